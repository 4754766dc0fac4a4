using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// Gives the raw image on its object a picture made in memory, so an eraser on it has pixels to
/// scratch: a ground colour with round smudges of a second colour, one texel per
/// <see cref="texelSize"/> canvas units. The smudges come from <see cref="seed"/>, so a level looks
/// the same every time. An eraser on the same object is set up again on the new picture.
/// </summary>
public class PaintedPicture : Component
{
    public Color ground = new(0.45f, 0.42f, 0.33f);
    public Color smudge = new(0.33f, 0.3f, 0.22f);
    public int smudges = 40;
    public float texelSize = 2f;
    public int seed = 1;

    [NonSerializedState] public Texture2D? picture;

    protected override void Awake()
    {
        var image = GetComponent<RawImage>();
        if (image is null) return;
        var size = RectTransform?.Rect.size ?? new Vector2(100, 100);
        float texel = texelSize > 0 ? texelSize : 1f;
        picture = Paint(Math.Max(1, (int)MathF.Round(size.X / texel)), Math.Max(1, (int)MathF.Round(size.Y / texel)));
        image.texture = picture;
        image.SetDirty();
        if (GetComponent<ActionEaserBase>() is { } eraser && eraser.MyTex is null)
        {
            eraser.uiTex = image;
            eraser.SetUp();
        }
    }

    private Texture2D Paint(int width, int height)
    {
        var t = new Texture2D(width, height) { Name = GameObject.Name + " (painted)" };
        Color32 g = ground, s = smudge;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                t.SetPixel32(x, y, g);
        var random = new Random(seed);
        int most = Math.Max(2, Math.Min(width, height) / 6);
        for (int i = 0; i < smudges; i++)
        {
            int cx = random.Next(width), cy = random.Next(height), r = random.Next(2, most + 1);
            for (int y = Math.Max(0, cy - r); y < Math.Min(height, cy + r + 1); y++)
                for (int x = Math.Max(0, cx - r); x < Math.Min(width, cx + r + 1); x++)
                    if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r) t.SetPixel32(x, y, s);
        }
        t.Apply();
        return t;
    }
}
