using System.Numerics;

namespace Engine;

/// <summary>
/// A shape drawn on a slot, in its bone's space (canvas units). The outline of every shape is
/// precomputed as a convex polygon, once for each level of detail a curved shape needs, so drawing
/// only picks the level for the size the slot is drawn at and transforms points.
/// </summary>
public sealed class SkeletonAttachment
{
    // The most corners a curve gets (at full size), and the fewest.
    private const float SegmentLength = 8f;
    private const int MinEllipseSegments = 6, MaxEllipseSegments = 28;
    private const int CornerSegments = 3;

    /// <summary>A polygon and its outline ring's outer edge (empty without an outline).</summary>
    internal sealed record Detail(Vector2[] Fill, Vector2[] Outline);

    // levels[i] has the (i + 1)th fewest corners; the last is the full shape. A level is made when a
    // drawing first needs it: an ellipse has up to 23, and most are never drawn, while a skeleton's
    // file is read in a level's first build.
    private readonly Detail?[] levels;
    private readonly Func<int, Vector2[]> pointsOf;
    private readonly float curveRadius;
    private readonly int fewestSegments;

    private SkeletonAttachment(string name, AttachmentShape shape, Color fill, Color? outline, float outlineWidth,
                               string? spritePath, int levelCount, Func<int, Vector2[]> pointsOf, float curveRadius = 0, int fewestSegments = 0)
    {
        Name = name; Shape = shape; Fill = fill; Outline = outline; OutlineWidth = outlineWidth; SpritePath = spritePath;
        this.curveRadius = curveRadius;
        this.fewestSegments = fewestSegments;
        this.pointsOf = pointsOf;
        levels = new Detail?[levelCount];
    }

    private SkeletonAttachment(string name, AttachmentShape shape, Color fill, Color? outline, float outlineWidth, string? spritePath, Vector2[] points)
        : this(name, shape, fill, outline, outlineWidth, spritePath, 1, _ => points)
    {
        // Made at once: making turns the points in place, which two threads must not both do.
        levels[0] = Made(points);
    }

    // Threads that draw or measure the same shared data at once may both make a level from fresh points: they make the same one.
    private Detail Level(int i) => levels[i] ??= Made(pointsOf(i));

    private Detail Made(Vector2[] points)
    {
        if (SignedArea(points) < 0) Array.Reverse(points);
        return new Detail(points, Outline is null || OutlineWidth <= 0 ? Array.Empty<Vector2>() : Grow(points, OutlineWidth));
    }

    public string Name { get; }
    public AttachmentShape Shape { get; }
    public Color Fill { get; }
    public Color? Outline { get; }
    public float OutlineWidth { get; }
    /// <summary>Resource path of the picture of a sprite attachment.</summary>
    public string? SpritePath { get; }

    /// <summary>The full shape: the filled convex polygon, counter-clockwise, in bone space.</summary>
    internal Vector2[] FillPoints => Level(levels.Length - 1).Fill;

    /// <summary>The full shape's corners in bone space (what a layout check measures the drawing by).</summary>
    public IReadOnlyList<Vector2> Corners => Level(levels.Length - 1).Fill;
    /// <summary>The outer edge of the full shape's outline ring (same count as <see cref="FillPoints"/>), or empty.</summary>
    internal Vector2[] OutlinePoints => Level(levels.Length - 1).Outline;

    /// <summary>The polygon with just enough corners for a drawing at <paramref name="pixelsPerUnit"/> pixels per bone unit.</summary>
    internal Detail For(float pixelsPerUnit)
    {
        if (levels.Length == 1) return Level(0);
        float arc = Shape == AttachmentShape.Ellipse ? MathF.Tau : MathF.PI / 2;
        int needed = Tessellation.ArcSegments(curveRadius * pixelsPerUnit, arc);
        return Level(Math.Clamp(needed - fewestSegments, 0, levels.Length - 1));
    }

    /// <summary>A rectangle centred at (x, y), turned by rotation degrees; a radius above 0 rounds its corners.</summary>
    public static SkeletonAttachment Rectangle(string name, float x, float y, float width, float height, float rotation,
                                               float cornerRadius, Color fill, Color? outline = null, float outlineWidth = 0)
    {
        float hw = width / 2, hh = height / 2;
        float r = MathF.Min(cornerRadius, MathF.Min(hw, hh));
        if (r <= 0)
        {
            List<Vector2> corners = [new(-hw, -hh), new(hw, -hh), new(hw, hh), new(-hw, hh)];
            return new SkeletonAttachment(name, AttachmentShape.Rectangle, fill, outline, outlineWidth, null, Place(corners, x, y, rotation));
        }
        Vector2[] centres = [new(hw - r, -hh + r), new(hw - r, hh - r), new(-hw + r, hh - r), new(-hw + r, -hh + r)];
        Vector2[] Rounded(int level)
        {
            int steps = level + 1;
            var pts = new List<Vector2>(4 * (steps + 1));
            for (int c = 0; c < 4; c++)
                for (int s = 0; s <= steps; s++)
                {
                    float a = (-90f + c * 90f + s * 90f / steps) * Mathf.Deg2Rad;
                    pts.Add(centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
                }
            return Place(pts, x, y, rotation);
        }
        return new SkeletonAttachment(name, AttachmentShape.RoundedRectangle, fill, outline, outlineWidth, null, CornerSegments, Rounded, r, 1);
    }

    public static SkeletonAttachment Ellipse(string name, float x, float y, float width, float height, float rotation,
                                             Color fill, Color? outline = null, float outlineWidth = 0)
    {
        int most = Math.Clamp((int)(MathF.PI * (width + height) / 2 / SegmentLength), MinEllipseSegments, MaxEllipseSegments);
        Vector2[] Ring(int level)
        {
            int segments = MinEllipseSegments + level;
            var pts = new List<Vector2>(segments);
            for (int i = 0; i < segments; i++)
            {
                float a = i * MathF.Tau / segments;
                pts.Add(new Vector2(MathF.Cos(a) * width / 2, MathF.Sin(a) * height / 2));
            }
            return Place(pts, x, y, rotation);
        }
        return new SkeletonAttachment(name, AttachmentShape.Ellipse, fill, outline, outlineWidth, null, most - MinEllipseSegments + 1, Ring,
            MathF.Max(width, height) / 2, MinEllipseSegments);
    }

    /// <summary>A convex polygon (points in bone space); it is drawn as a fan from its first point.</summary>
    public static SkeletonAttachment Polygon(string name, IReadOnlyList<Vector2> points, Color fill, Color? outline = null, float outlineWidth = 0)
    {
        if (points.Count < 3) throw new ArgumentException($"Polygon attachment '{name}' needs at least 3 points.", nameof(points));
        return new SkeletonAttachment(name, AttachmentShape.Polygon, fill, outline, outlineWidth, null, points.ToArray());
    }

    public static SkeletonAttachment Sprite(string name, string path, float x, float y, float width, float height, float rotation, Color tint)
    {
        float hw = width / 2, hh = height / 2;
        List<Vector2> pts = [new(-hw, -hh), new(hw, -hh), new(hw, hh), new(-hw, hh)];
        return new SkeletonAttachment(name, AttachmentShape.Sprite, tint, null, 0, path, Place(pts, x, y, rotation));
    }

    private static Vector2[] Place(List<Vector2> pts, float x, float y, float rotation)
    {
        var result = new Vector2[pts.Count];
        for (int i = 0; i < pts.Count; i++) result[i] = Mathf.Rotate(pts[i], rotation) + new Vector2(x, y);
        return result;
    }

    private static float SignedArea(Vector2[] p)
    {
        float a = 0;
        for (int i = 0; i < p.Length; i++)
        {
            var q = p[(i + 1) % p.Length];
            a += p[i].X * q.Y - q.X * p[i].Y;
        }
        return a / 2;
    }

    // Pushes every corner outward along the mean of its two edge normals (a mitred ring for convex shapes).
    private static Vector2[] Grow(Vector2[] p, float width)
    {
        var result = new Vector2[p.Length];
        for (int i = 0; i < p.Length; i++)
        {
            var prev = p[(i + p.Length - 1) % p.Length];
            var next = p[(i + 1) % p.Length];
            var n1 = Normal(p[i] - prev);
            var n2 = Normal(next - p[i]);
            var n = Mathf.Normalized(n1 + n2);
            float cos = Vector2.Dot(n, n1);
            float miter = cos > 0.25f ? width / cos : width * 4f;
            result[i] = p[i] + n * miter;
        }
        return result;
    }

    private static Vector2 Normal(Vector2 edge) => Mathf.Normalized(new Vector2(edge.Y, -edge.X));
}
