namespace LevelBuilder.Authoring;

/// <summary>Words on the scene: a caption on a plate, for things whose shape alone would not say what they are.</summary>
public static class Label
{
    public const float CaptionSize = 24;

    public static Node Plate(string name, string text, float x, float y, float width, float height,
        string plate = Palette.White, string textColor = Palette.Ink, float font = 34) =>
        new Node(name, x, y, width, height).With(C.Image(plate, "RoundedRectangle", text, captionSize: font, captionColor: textColor, radius: 12));

    /// <summary>The small caption under or over a touchable prop.</summary>
    public static Node Caption(string text, float x, float y, float width, float height = 34, float font = CaptionSize) =>
        Plate("Caption", text, x, y, width, height, Palette.CaptionPlate, font: font);
}
