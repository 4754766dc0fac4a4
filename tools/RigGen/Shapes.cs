/*
 * Makes the JSON objects for drawings and slots that the skeleton builders put together. Rect,
 * Ellipse, Circle and Polygon start from Base, which writes the common properties, and then add
 * their own; Cap computes points and passes them to Polygon. Numbers go through R, and position,
 * rotation and corner radius are left out when zero. Each call returns a new object without a
 * parent, ready to be added to one slot.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace RigGen;

/// <summary>Attachment objects of the skeleton format, rounded so the output stays small and stable.</summary>
internal static class Shapes
{
    public const string Ink = "#2b2b2b";
    /// <summary>
    /// Full transparency as a fill: with an outline it leaves just the ring or frame visible.
    /// </summary>
    public const string None = "#00000000";

    /// <summary>
    /// Rounds to two decimals, with exact halves going to the even digit: 0.125 becomes 0.12.
    /// </summary>
    public static float R(float v) => MathF.Round(v, 2);

    public static JsonObject Rect(float x, float y, float w, float h, string fill, float rotation = 0, float radius = 0,
                                  string? outline = Ink, float outlineWidth = 3)
    {
        // A positive radius changes the type as well as adding a property, so a plain rectangle
        // never carries a radius.
        var o = Base(radius > 0 ? "roundedRectangle" : "rectangle", x, y, fill, outline, outlineWidth);
        o["width"] = R(w); o["height"] = R(h);
        if (rotation != 0) o["rotation"] = R(rotation);
        if (radius > 0) o["radius"] = R(radius);
        return o;
    }

    public static JsonObject Ellipse(float x, float y, float w, float h, string fill, float rotation = 0,
                                     string? outline = Ink, float outlineWidth = 3)
    {
        var o = Base("ellipse", x, y, fill, outline, outlineWidth);
        o["width"] = R(w); o["height"] = R(h);
        if (rotation != 0) o["rotation"] = R(rotation);
        return o;
    }

    public static JsonObject Circle(float x, float y, float radius, string fill, string? outline = Ink, float outlineWidth = 3)
    {
        var o = Base("circle", x, y, fill, outline, outlineWidth);
        o["radius"] = R(radius);
        return o;
    }

    /// <summary>A convex polygon from x, y pairs.</summary>
    public static JsonObject Polygon(string fill, string? outline, float outlineWidth, params float[] xy)
    {
        // The position stays at zero and is therefore not written; the points themselves are
        // relative to the bone. The xy values must come in pairs.
        var o = Base("polygon", 0, 0, fill, outline, outlineWidth);
        var arr = new JsonArray();
        foreach (var v in xy) arr.Add(R(v));
        o["points"] = arr;
        return o;
    }

    /// <summary>The part of a circle above a chord: a cap of hair or a hat's dome (convex).</summary>
    public static JsonObject Cap(float cx, float cy, float radius, float fromDegrees, float toDegrees, string fill,
                                 string? outline = Ink, float outlineWidth = 3, int segments = 12)
    {
        var pts = new List<float>();
        // Both ends are included, so 12 segments give 13 points. The chord is not added as a
        // point, because the polygon closes from the last point to the first. From 180 to 360
        // degrees the step is 15.
        for (int i = 0; i <= segments; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180f;
            pts.Add(cx + MathF.Cos(a) * radius);
            pts.Add(cy + MathF.Sin(a) * radius);
        }
        return Polygon(fill, outline, outlineWidth, pts.ToArray());
    }

    private static JsonObject Base(string type, float x, float y, string fill, string? outline, float outlineWidth)
    {
        var o = new JsonObject { ["type"] = type };
        if (x != 0) o["x"] = R(x);
        if (y != 0) o["y"] = R(y);
        o["fill"] = fill;
        // Outline and width are written together or not at all; a null colour or a width of 0
        // means no outline.
        if (outline is not null && outlineWidth > 0) { o["outline"] = outline; o["outlineWidth"] = R(outlineWidth); }
        return o;
    }

    /// <summary>A colour scaled towards black (factor below 1) or white (above 1).</summary>
    public static string Shade(string hex, float factor)
    {
        // Reads the first six digits and ignores any alpha, so the result is opaque. A factor of
        // 0.5 turns a channel of 200 into 100; 1.2 moves 100 a fifth of the way to 255, giving
        // 131. From 2 upwards everything is white.
        var s = hex.TrimStart('#');
        int r = int.Parse(s[0..2], NumberStyles.HexNumber), g = int.Parse(s[2..4], NumberStyles.HexNumber), b = int.Parse(s[4..6], NumberStyles.HexNumber);
        int F(int c) => (int)Math.Clamp(factor <= 1 ? c * factor : c + (255 - c) * (factor - 1), 0, 255);
        return $"#{F(r):x2}{F(g):x2}{F(b):x2}";
    }

    /// <summary>A slot on a bone with its attachments; <paramref name="shown"/> is the one drawn at setup.</summary>
    public static JsonObject Slot(string name, string bone, (string name, JsonObject shape)? shown, params (string name, JsonObject shape)[] extra)
    {
        var atts = new JsonObject();
        // The setup attachment goes in first and the extras after it; an extra with the same name
        // would replace its shape. With null the slot starts empty.
        if (shown is { } s) atts[s.name] = s.shape;
        foreach (var (n, shape) in extra) atts[n] = shape;
        var o = new JsonObject { ["name"] = name, ["bone"] = bone };
        if (shown is { } sh) o["attachment"] = sh.name;
        o["attachments"] = atts;
        return o;
    }
}
