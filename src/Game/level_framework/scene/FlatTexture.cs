namespace Game.LevelFramework;

/// <summary>
/// Gives the raw image on its object a texture of its own, with pixels on the CPU: one colour, with
/// darker lines every <see cref="lineEvery"/> rows when set (paper, dust, a sheet over a board). Put it
/// before an eraser on the same object, so the eraser finds the picture it scratches away.
/// </summary>
public sealed class FlatTexture : Component
{
    public int width = 64, height = 64;
    public Color color = Color.White;
    public Color lineColor = Color.Black;
    /// <summary>A line every so many rows; 0 draws none.</summary>
    public int lineEvery;

    protected override void Awake()
    {
        var image = GetComponent<RawImage>();
        if (image is null) return;
        var texture = new Texture2D(Math.Max(1, width), Math.Max(1, height)) { Name = GameObject.Name };
        // A row at a time: converting the colour for every pixel made this a third of a level's build.
        uint plain = ((Color32)color).Packed, line = ((Color32)lineColor).Packed;
        var pixels = texture.Pixels!;
        for (int y = 0; y < texture.Height; y++)
            pixels.AsSpan(texture.IndexOf(0, y), texture.Width).Fill(lineEvery > 0 && y % lineEvery == 0 ? line : plain);
        texture.Apply();
        image.texture = texture;
        image.SetDirty();
    }
}
