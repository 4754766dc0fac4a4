namespace Game.Core;

/// <summary>
/// One copy of a template made ahead under a switched-off holder (nothing in it wakes, draws or is
/// found there): the frame that needs a copy moves this one in instead of copying the template, and
/// <see cref="Refill"/> makes the next in a later frame.
/// </summary>
public sealed class SpareCopy
{
    private readonly string template;
    private readonly Transform owner;
    private readonly Action<GameObject>? made;
    private GameObject? holder;
    private GameObject? copy;
    private int takenInFrame = -1;

    /// <param name="made">Runs on each copy as it is made, under the holder (a component it needs added there, so its Awake runs then).</param>
    public SpareCopy(string template, Transform owner, Action<GameObject>? made = null)
    {
        this.template = template;
        this.owner = owner;
        this.made = made;
    }

    /// <summary>Makes the copy unless one waits; false when the template is missing.</summary>
    public bool Prepare()
    {
        if (copy != null) return true;
        if (holder == null)
        {
            holder = new GameObject("Spare " + template);
            holder.Transform.SetParent(owner, false);
            holder.SetActive(false);
        }
        copy = Gutil.InstanceGameObject(template, holder!.Transform);
        if (copy is null) return false;
        made?.Invoke(copy);
        return true;
    }

    /// <summary>The waiting copy moved under <paramref name="parent"/>, placed as a fresh copy there would be; null when the template is missing.</summary>
    public GameObject? Take(Transform parent)
    {
        if (!Prepare()) return null;
        var go = copy!;
        copy = null;
        takenInFrame = Time.FrameCount;
        go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>Makes the next copy once a frame after the one that took the last has begun.</summary>
    public void Refill()
    {
        if (takenInFrame < 0 || Time.FrameCount == takenInFrame) return;
        takenInFrame = -1;
        Prepare();
    }
}
