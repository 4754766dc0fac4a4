/*
 * Fades in `Update`, which does nothing until `BeginHide` sets `isHide`, the call `InitHide`
 * schedules by method name. `Start` gathers the graphics once into three lists, so children added
 * later are not faded. Each fading frame then writes one shared alpha to everything listed.
 */
namespace Game.LevelFramework;

/// <summary>
/// Fades an object and its visible parts out over 1 s from full opacity, then destroys it. Code adds
/// it and calls <see cref="InitHide"/> at once.
/// </summary>
public class HideObj : Component
{
    /// <summary>
    /// Descendants at or below this alpha are left out: the fade writes absolute values, so a
    /// hidden part would flash up near full opacity.
    /// </summary>
    public const float VisibleAlpha = 0.01f;

    [NonSerializedState] public List<Image> listImage = new();
    [NonSerializedState] public List<SkeletonGraphic> listSkeleton = new();
    [NonSerializedState] public List<Text> listText = new();
    [NonSerializedState] public bool isHide;
    [NonSerializedState] public float hideTimer;

    public void InitHide(float waitTime) => Invoke(nameof(BeginHide), waitTime);

    public void BeginHide() => isHide = true;

    protected override void Start()
    {
        if (GetComponent<Image>() is { } image) listImage.Add(image);
        if (GetComponent<SkeletonGraphic>() is { } spine) listSkeleton.Add(spine);
        if (GetComponent<Text>() is { } text) listText.Add(text);
        Collect(Transform);
    }

    private void Collect(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.GetComponent<Image>() is { } image && image.color.a > VisibleAlpha) listImage.Add(image);
            if (child.GameObject.GetComponent<SkeletonGraphic>() is { } spine && SkeletonAlpha(spine) > VisibleAlpha) listSkeleton.Add(spine);
            if (child.GameObject.GetComponent<Text>() is { } text && text.color.a > VisibleAlpha) listText.Add(text);
            // Descends even below a child that was itself left out.
            Collect(child);
        }
    }

    private static float SkeletonAlpha(SkeletonGraphic s) => s.Skeleton?.A ?? s.color.a;

    protected override void Update()
    {
        if (!isHide) return;
        // Tested before the timer advances, so alpha 0 is set one update before destruction: steps
        // of 0.25 s give 0.75, 0.5, 0.25, 0, then the destroy.
        if (hideTimer >= 1f)
        {
            isHide = false;
            Destroy(GameObject);
            return;
        }
        hideTimer += Time.DeltaTime;
        float alpha = Mathf.Clamp01(1f - hideTimer);
        // Entries may have been destroyed since `Start` listed them.
        foreach (var i in listImage) if (i != null) i.color = i.color with { a = alpha };
        foreach (var t in listText) if (t != null) t.color = t.color with { a = alpha };
        foreach (var s in listSkeleton)
        {
            if (s == null) continue;
            if (s.Skeleton is { } sk) sk.A = alpha;
            s.SetDirty();
        }
    }
}
