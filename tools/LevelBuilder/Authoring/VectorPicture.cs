using System.Text.Json.Nodes;

namespace LevelBuilder.Authoring;

/// <summary>
/// A sprite drawn from shapes (the engine's vector sprite), for the sprites a level script shows by
/// resource path. Shapes are placed in the picture's own units, origin at its bottom-left corner.
/// Texts carry numbers and signs only: words come from the language table.
/// </summary>
public sealed class VectorPicture
{
    private readonly float width, height;
    private readonly JsonArray shapes = new();

    public VectorPicture(float width, float height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>A shape over the box from (x0, y0) to (x1, y1); inked unless <paramref name="outline"/> is off.</summary>
    public VectorPicture Shape(ImageShape shape, float x0, float y0, float x1, float y1, string fill, bool outline = true, float radius = 12,
        float[]? points = null) => Shape(shape.ToString(), x0, y0, x1, y1, fill, outline, radius, points);

    /// <summary>A shape named as the vector sprite file names it ("RoundedRectangle").</summary>
    public VectorPicture Shape(string shape, float x0, float y0, float x1, float y1, string fill, bool outline = true, float radius = 12,
        float[]? points = null)
    {
        var o = new JsonObject { ["shape"] = shape, ["rect"] = Rect(x0, y0, x1, y1), ["fill"] = fill };
        if (outline)
        {
            o["outline"] = Palette.Ink;
            o["outlineWidth"] = Json.Number(Palette.OutlineWidth);
        }
        if (shape == "RoundedRectangle") o["radius"] = Json.Number(radius);
        if (points is not null) o["points"] = Json.Of(points);
        shapes.Add(o);
        return this;
    }

    /// <summary>A line of digits or signs centred in the box, <paramref name="size"/> canvas units high at the picture's size.</summary>
    public VectorPicture Text(string text, float x0, float y0, float x1, float y1, string fill, float size)
    {
        if (text.Any(char.IsLetter)) throw new ArgumentException($"'{text}': words on a picture belong in the language table.", nameof(text));
        shapes.Add(new JsonObject { ["text"] = text, ["rect"] = Rect(x0, y0, x1, y1), ["fill"] = fill, ["size"] = Json.Number(size) });
        return this;
    }

    private JsonArray Rect(float x0, float y0, float x1, float y1) => Json.Of(x0 / width, y0 / height, x1 / width, y1 / height);

    public JsonObject ToJson() => new() { ["vectorSprite"] = 1, ["size"] = Json.Of(width, height), ["shapes"] = shapes.DeepClone() };
}
