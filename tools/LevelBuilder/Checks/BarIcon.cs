using System.Numerics;
using System.Text.Json.Nodes;

namespace LevelBuilder.Checks;

/// <summary>
/// A bar item's picture drawn from its copy's own shapes: the images and the skeleton the copy shows as it is
/// dragged, flattened into a vector sprite that fits the bar's icon, so the bar shows the thing itself (the
/// knife, the bottle) in the props' style. A copy that draws nothing but words (or nothing seen) has no picture:
/// it would be a word tile, which the builder's check names.
/// </summary>
public static class BarIcon
{
    /// <summary>The derived pictures' folder: one per item id.</summary>
    public const string Folder = "Texture/BarItems/";

    /// <summary>The bar's icon holds a picture this big on its longer side.</summary>
    public const float Fits = 110;

    /// <summary>The thinnest ink line the icon keeps, however much the drawing shrinks.</summary>
    private const float ThinnestInk = 2;

    public static string PathOf(int itemId) => Folder + "Item" + itemId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The picture of the copy of template <paramref name="template"/>, or null when it draws nothing the player sees.</summary>
    public static JsonObject? Draw(LevelBuild level, string template)
    {
        if (!level.OwnTemplates().TryGetValue(template, out var root)) return null;
        var drawing = Drawing.Of(root, level, new Rect(0, 0, 0, 0));
        var shapes = drawing.Shapes.Where(s => s.Owner.Active && !s.Words && s.Fill.a >= Drawing.Visible).ToList();
        if (shapes.Count == 0) return null;
        var box = Drawing.Box("", shapes.SelectMany(s => s.Outline).ToList());
        float w = box.XMax - box.XMin, h = box.YMax - box.YMin;
        if (w < 1 || h < 1) return null;
        float scale = Fits / MathF.Max(w, h);
        var size = new Vector2(w * scale, h * scale);
        var list = new JsonArray();
        foreach (var s in shapes)
        {
            var o = new JsonObject
            {
                ["shape"] = nameof(ImageShape.Polygon), ["rect"] = Json.Of(0f, 0f, 1f, 1f), ["fill"] = Hex(s.Fill),
                ["points"] = new JsonArray(s.Outline.SelectMany(p => new JsonNode?[] { Round((p.X - box.XMin) / w), Round((p.Y - box.YMin) / h) }).ToArray()),
            };
            if (s.InkWidth > 0 && s.Ink.a > 0)
            {
                o["outline"] = Hex(s.Ink);
                o["outlineWidth"] = Json.Number(MathF.Round(MathF.Max(ThinnestInk, s.InkWidth * scale), 1));
            }
            list.Add(o);
        }
        return new JsonObject { ["vectorSprite"] = 1, ["size"] = Json.Of(MathF.Round(size.X, 1), MathF.Round(size.Y, 1)), ["shapes"] = list };
    }

    private static JsonNode Round(float v) => Json.Number(MathF.Round(v, 4));

    private static string Hex(Color c)
    {
        static string B(float v) => ((int)MathF.Round(Mathf.Clamp01(v) * 255)).ToString("x2", System.Globalization.CultureInfo.InvariantCulture);
        return "#" + B(c.r) + B(c.g) + B(c.b) + B(c.a);
    }
}
