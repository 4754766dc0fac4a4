namespace Game.Levels;

/// <summary>
/// A piece of level 80's broken brick: it falls for a second, then fades out over a second and removes
/// itself. Added to each piece when its brick breaks.
/// </summary>
public class Action80HidePart : Component
{
    public const float FadeAfter = 1f;

    [NonSerializedState] public Image? spr_Image;
    [NonSerializedState] public float timer;
    [NonSerializedState] public bool isHide;

    protected virtual float HideDelay => FadeAfter;

    protected override void Start()
    {
        spr_Image = GetComponent<Image>();
        Invoke(nameof(HideHole), HideDelay);
    }

    public void HideHole() => isHide = true;

    protected override void Update()
    {
        if (!isHide) return;
        if (timer >= 1f)
        {
            isHide = false;
            Destroy(GameObject);
            return;
        }
        timer += Time.DeltaTime;
        if (spr_Image != null) spr_Image.color = new Color(1f, 1f, 1f, 1f - Math.Clamp(timer, 0f, 1f));
    }
}
