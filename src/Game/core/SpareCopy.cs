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
    private GameObject? holder;
    private GameObject? copy;
    private int takenInFrame = -1;

    public SpareCopy(string template, Transform owner)
    {
        this.template = template;
        this.owner = owner;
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
        return copy is not null;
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
