namespace LevelBuilder.Authoring;

/// <summary>
/// Words on the scene: a caption on a plate, for things whose shape alone would not say what they are.
/// The words come from the language table by id (a level's <c>Say</c>), so the template holds none.
/// </summary>
public static class Label
{
    public const float CaptionSize = 28;

    public static Node Plate(string name, int text, float x, float y, float width, float height,
        string plate = Palette.White, string textColor = Palette.Ink, float font = 34) =>
        new Node(name, x, y, width, height).With(Shape(plate, ImageShape.RoundedRectangle, text, font, textColor, radius: 12));

    /// <summary>The small caption under or over a touchable prop.</summary>
    public static Node Caption(int text, float x, float y, float width, float height = 40, float font = CaptionSize) =>
        Plate("Caption", text, x, y, width, height, Palette.CaptionPlate, font: font);

    /// <summary>A shape that carries its own words (a crate that says "crate").</summary>
    public static System.Text.Json.Nodes.JsonObject[] Shape(string color, ImageShape shape, int text, float font, string? textColor = null,
        bool touch = false, bool outline = true, float? radius = null) =>
        [C.Image(color, shape, touch: touch, outline: outline, captionSize: font, captionColor: textColor, radius: radius),
         C.Of(nameof(Game.Core.LanguageText), new { key = text })];
}
