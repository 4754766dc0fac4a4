using System.Numerics;

namespace Engine;

/// <summary>
/// A shape drawn on a slot, in its bone's space (canvas units). The outline of every shape is
/// precomputed once as a convex polygon, so drawing only transforms points.
/// </summary>
public sealed class SkeletonAttachment
{
    // Enough corners that a curve looks round at its size, and no more (meshes are rebuilt every frame).
    private const float SegmentLength = 8f;
    private const int MinEllipseSegments = 10, MaxEllipseSegments = 28;
    private const int CornerSegments = 3;

    private SkeletonAttachment(string name, AttachmentShape shape, Color fill, Color? outline, float outlineWidth,
                               string? spritePath, Vector2[] points)
    {
        Name = name; Shape = shape; Fill = fill; Outline = outline; OutlineWidth = outlineWidth; SpritePath = spritePath;
        if (SignedArea(points) < 0) Array.Reverse(points);
        FillPoints = points;
        OutlinePoints = outline is null || outlineWidth <= 0 ? Array.Empty<Vector2>() : Grow(points, outlineWidth);
    }

    public string Name { get; }
    public AttachmentShape Shape { get; }
    public Color Fill { get; }
    public Color? Outline { get; }
    public float OutlineWidth { get; }
    /// <summary>Resource path of the picture of a sprite attachment.</summary>
    public string? SpritePath { get; }

    /// <summary>The filled convex polygon, counter-clockwise, in bone space.</summary>
    internal Vector2[] FillPoints { get; }
    /// <summary>The outer edge of the outline ring (same count as <see cref="FillPoints"/>), or empty.</summary>
    internal Vector2[] OutlinePoints { get; }

    /// <summary>A rectangle centred at (x, y), turned by rotation degrees; a radius above 0 rounds its corners.</summary>
    public static SkeletonAttachment Rectangle(string name, float x, float y, float width, float height, float rotation,
                                               float cornerRadius, Color fill, Color? outline = null, float outlineWidth = 0)
    {
        float hw = width / 2, hh = height / 2;
        var pts = new List<Vector2>();
        float r = MathF.Min(cornerRadius, MathF.Min(hw, hh));
        if (r <= 0)
        {
            pts.AddRange([new(-hw, -hh), new(hw, -hh), new(hw, hh), new(-hw, hh)]);
        }
        else
        {
            Vector2[] centres = [new(hw - r, -hh + r), new(hw - r, hh - r), new(-hw + r, hh - r), new(-hw + r, -hh + r)];
            for (int c = 0; c < 4; c++)
                for (int s = 0; s <= CornerSegments; s++)
                {
                    float a = (-90f + c * 90f + s * 90f / CornerSegments) * Mathf.Deg2Rad;
                    pts.Add(centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
                }
        }
        var shape = r > 0 ? AttachmentShape.RoundedRectangle : AttachmentShape.Rectangle;
        return new SkeletonAttachment(name, shape, fill, outline, outlineWidth, null, Place(pts, x, y, rotation));
    }

    public static SkeletonAttachment Ellipse(string name, float x, float y, float width, float height, float rotation,
                                             Color fill, Color? outline = null, float outlineWidth = 0)
    {
        int segments = Math.Clamp((int)(MathF.PI * (width + height) / 2 / SegmentLength), MinEllipseSegments, MaxEllipseSegments);
        var pts = new List<Vector2>(segments);
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            pts.Add(new Vector2(MathF.Cos(a) * width / 2, MathF.Sin(a) * height / 2));
        }
        return new SkeletonAttachment(name, AttachmentShape.Ellipse, fill, outline, outlineWidth, null, Place(pts, x, y, rotation));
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
