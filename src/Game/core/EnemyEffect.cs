namespace Game.Core;

/// <summary>A paint splash: one of five paint sprites on its "Image", gone when its "Paint" clip ends.</summary>
public sealed class EnemyEffect : Component
{
    public const string PaintClip = "Paint";

    [NonSerializedState] public Image? image;

    protected override void Awake()
    {
        image = Gutil.FindChirdInParent("Image", Transform)?.GetComponent<Image>();
        if (image is not null) image.sprite = "Sprite/Effect/paint0" + Rand.Shared.Range(1, 6);
        float length = GetComponent<ClipPlayer>()?.GetClip(PaintClip)?.Length ?? 0f;
        Destroy(GameObject, length);
    }

    public void Init(Color color)
    {
        if (image is not null) image.color = color;
    }
}
