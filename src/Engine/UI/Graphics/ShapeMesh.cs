using System.Numerics;

namespace Engine;

/// <summary>Outlines of the placeholder shapes as point loops, their fills and rings, and a fill cut.</summary>
public static class ShapeMesh
{
    /// <summary>
    /// The counter-clockwise outline of a shape in a rect, its curves cut for a drawing at
    /// <paramref name="pixelsPerUnit"/> screen pixels per unit of the rect.
    /// </summary>
    public static List<Vector2> Outline(ImageShape shape, Rect r, float cornerRadius, IReadOnlyList<Vector2>? normalisedPoints,
                                        float pixelsPerUnit = Tessellation.DefaultPixelsPerUnit)
    {
        switch (shape)
        {
            case ImageShape.RoundedRectangle: return RoundedRect(r, cornerRadius, pixelsPerUnit);
            case ImageShape.Circle:
            {
                float d = MathF.Min(r.width, r.height);
                return Ellipse(new Rect(r.center.X - d / 2, r.center.Y - d / 2, d, d), pixelsPerUnit);
            }
            case ImageShape.Ellipse: return Ellipse(r, pixelsPerUnit);
            case ImageShape.Polygon when normalisedPoints is { Count: >= 3 }:
            {
                var pts = normalisedPoints.Select(p => new Vector2(r.x + p.X * r.width, r.y + p.Y * r.height)).ToList();
                if (SignedArea(pts) < 0) pts.Reverse();
                return pts;
            }
            default:
                return [new(r.xMin, r.yMin), new(r.xMax, r.yMin), new(r.xMax, r.yMax), new(r.xMin, r.yMax)];
        }
    }

    public static List<Vector2> RoundedRect(Rect r, float radius, float pixelsPerUnit = Tessellation.DefaultPixelsPerUnit)
    {
        float rad = Mathf.Clamp(radius, 0, MathF.Min(r.width, r.height) / 2);
        if (rad <= 0.01f) return Outline(ImageShape.Rectangle, r, 0, null);
        // Small corners need few steps: the vertex count is what a frame of many shapes costs.
        int steps = Math.Clamp(Tessellation.ArcSegments(rad * pixelsPerUnit, MathF.PI / 2), 1, 8);
        var pts = new List<Vector2>(4 * (steps + 1));
        (Vector2 c, float start)[] corners =
        [
            (new(r.xMax - rad, r.yMin + rad), -90), (new(r.xMax - rad, r.yMax - rad), 0),
            (new(r.xMin + rad, r.yMax - rad), 90), (new(r.xMin + rad, r.yMin + rad), 180),
        ];
        foreach (var (c, start) in corners)
            for (int i = 0; i <= steps; i++)
            {
                float a = (start + 90f * i / steps) * Mathf.Deg2Rad;
                pts.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad);
            }
        return pts;
    }

    public static List<Vector2> Ellipse(Rect r, float pixelsPerUnit = Tessellation.DefaultPixelsPerUnit)
    {
        int steps = Math.Clamp(Tessellation.ArcSegments(MathF.Max(r.width, r.height) / 2 * pixelsPerUnit, MathF.Tau), 8, 96);
        var pts = new List<Vector2>(steps);
        for (int i = 0; i < steps; i++)
        {
            float a = MathF.Tau * i / steps;
            pts.Add(r.center + new Vector2(MathF.Cos(a) * r.width / 2, MathF.Sin(a) * r.height / 2));
        }
        return pts;
    }

    public static float SignedArea(IReadOnlyList<Vector2> pts)
    {
        float a = 0;
        for (int i = 0; i < pts.Count; i++)
        {
            var p = pts[i]; var q = pts[(i + 1) % pts.Count];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a / 2;
    }

    /// <summary>Fills a simple counter-clockwise polygon (concave allowed) by ear clipping.</summary>
    public static void Fill(Mesh2D mesh, IReadOnlyList<Vector2> pts, Color color)
    {
        if (pts.Count < 3) return;
        int baseIndex = mesh.VertexCount;
        foreach (var p in pts) mesh.AddVertex(p, color);
        var idx = Enumerable.Range(0, pts.Count).ToList();
        int guard = pts.Count * pts.Count;
        while (idx.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int a = idx[(i + idx.Count - 1) % idx.Count], b = idx[i], c = idx[(i + 1) % idx.Count];
                if (Cross(pts[a], pts[b], pts[c]) <= 1e-6f) continue;
                bool inside = false;
                foreach (int k in idx)
                    if (k != a && k != b && k != c && InTriangle(pts[k], pts[a], pts[b], pts[c])) { inside = true; break; }
                if (inside) continue;
                mesh.AddTriangle(baseIndex + a, baseIndex + b, baseIndex + c);
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break; // degenerate input: fan the rest rather than loop forever
        }
        for (int i = 1; i < idx.Count - 1; i++) mesh.AddTriangle(baseIndex + idx[0], baseIndex + idx[i], baseIndex + idx[i + 1]);
    }

    /// <summary>A band of the given width just inside the outline.</summary>
    public static void Ring(Mesh2D mesh, IReadOnlyList<Vector2> pts, float width, Color color)
    {
        int n = pts.Count;
        if (n < 3 || width <= 0) return;
        int baseIndex = mesh.VertexCount;
        for (int i = 0; i < n; i++)
        {
            var prev = pts[(i + n - 1) % n]; var p = pts[i]; var next = pts[(i + 1) % n];
            var n1 = InwardNormal(prev, p); var n2 = InwardNormal(p, next);
            var miter = Mathf.Normalized(n1 + n2);
            float cos = Vector2.Dot(miter, n1);
            float len = cos > 0.25f ? width / cos : width * 4;
            mesh.AddVertex(p, color);
            mesh.AddVertex(p + miter * len, color);
        }
        for (int i = 0; i < n; i++)
        {
            int o0 = baseIndex + 2 * i, i0 = o0 + 1, o1 = baseIndex + 2 * ((i + 1) % n), i1 = o1 + 1;
            mesh.AddTriangle(o0, o1, i1);
            mesh.AddTriangle(o0, i1, i0);
        }
    }

    private static Vector2 InwardNormal(Vector2 a, Vector2 b)
    {
        var d = Mathf.Normalized(b - a);
        return new Vector2(-d.Y, d.X); // left of the edge is inside for a counter-clockwise loop
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
        => Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0;

    /// <summary>Keeps only the part of the mesh left of <paramref name="cutX"/> (a horizontal fill).</summary>
    public static void CutRightOf(Mesh2D mesh, float cutX)
    {
        // Arrays and the lists' indexers, which the renderer uses anyway: a list's copy or a list of tuples
        // over these structs would be compiled in the frame of the first fill drawn (an ad's progress bar).
        int n = mesh.VertexCount;
        var pos = new Vector2[n]; var col = new Color[n]; var uv = new Vector2[n];
        for (int i = 0; i < n; i++) { pos[i] = mesh.Positions[i]; col[i] = mesh.Colors[i]; uv[i] = mesh.Uvs[i]; }
        var tris = mesh.Indices.ToArray();
        var texture = mesh.Texture;
        mesh.Clear();
        mesh.Texture = texture;
        Span<int> tri = stackalloc int[3];
        // A triangle cut by a vertical line keeps at most four corners.
        var polyP = new Vector2[4]; var polyC = new Color[4]; var polyUv = new Vector2[4];
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            tri[0] = tris[t]; tri[1] = tris[t + 1]; tri[2] = tris[t + 2];
            int count = 0;
            for (int k = 0; k < 3; k++)
            {
                int a = tri[k], b = tri[(k + 1) % 3];
                bool aIn = pos[a].X <= cutX, bIn = pos[b].X <= cutX;
                if (aIn) { polyP[count] = pos[a]; polyC[count] = col[a]; polyUv[count] = uv[a]; count++; }
                if (aIn != bIn)
                {
                    float f = (cutX - pos[a].X) / (pos[b].X - pos[a].X);
                    polyP[count] = Vector2.Lerp(pos[a], pos[b], f); polyC[count] = Color.Lerp(col[a], col[b], f); polyUv[count] = Vector2.Lerp(uv[a], uv[b], f);
                    count++;
                }
            }
            if (count < 3) continue;
            int first = mesh.VertexCount;
            for (int v = 0; v < count; v++) mesh.AddVertex(polyP[v], polyC[v], polyUv[v]);
            for (int k = 1; k < count - 1; k++) mesh.AddTriangle(first, first + k, first + k + 1);
        }
    }
}
