using System.Numerics;

namespace Engine;

/// <summary>
/// A graphic's corners as the renderer last recorded them: in target pixels, colours packed, with their
/// bounds, and what they were made from (the mesh's build, the place on the target, the alpha, the
/// dim folded in, how the texture is read). A graphic drawn again from the same makes copies them
/// instead of transforming and packing every corner anew; anything else makes them afresh.
/// </summary>
internal sealed class DrawnCorners
{
    private int meshBuild = -1;
    private Matrix3x2 place;
    private float alpha;
    private Color? dim;
    private bool textured, flipV;

    public VertexBatch.Vertex[] Corners = [];
    public int Count;
    public Rect Bounds;
    /// <summary>Some corner has any opacity (a mesh with none changes no pixel).</summary>
    public bool AnyOpacity;
    /// <summary>Every corner's own colour is opaque.</summary>
    public bool OpaqueColours;
    /// <summary>The last <see cref="Of"/> made the corners afresh rather than keep them.</summary>
    public bool Remade;

    /// <summary>The corners of <paramref name="graphic"/>'s current mesh drawn so, kept with the graphic.</summary>
    public static DrawnCorners Of(Graphic graphic, Mesh2D mesh, in Matrix3x2 toPixels, float alpha, Color? dim, bool textured, bool flipV)
    {
        var kept = graphic.drawnCorners ??= new DrawnCorners();
        kept.Remade = kept.meshBuild != graphic.MeshBuild || kept.place != toPixels || kept.alpha != alpha || kept.dim != dim
            || kept.textured != textured || kept.flipV != flipV;
        if (kept.Remade)
        {
            kept.Make(mesh, toPixels, alpha, dim, textured, flipV);
            kept.meshBuild = graphic.MeshBuild;
        }
        return kept;
    }

    private void Make(Mesh2D mesh, in Matrix3x2 m, float alpha, Color? dim, bool textured, bool flipV)
    {
        place = m;
        this.alpha = alpha;
        this.dim = dim;
        this.textured = textured;
        this.flipV = flipV;
        var pos = mesh.Positions; var col = mesh.Colors; var uv = mesh.Uvs;
        int n = mesh.VertexCount;
        if (Corners.Length < n) Corners = new VertexBatch.Vertex[Math.Max(n, Corners.Length * 2)];
        Count = n;
        AnyOpacity = false;
        OpaqueColours = true;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        // Flat meshes are mostly one colour: a corner's colour is packed only when it differs from the last.
        Color last = default;
        uint packed = 0;
        for (int v = 0; v < n; v++)
        {
            var c = col[v];
            AnyOpacity |= c.a > 0f;
            OpaqueColours &= c.a >= 1f;
            if (v == 0 || c != last) { packed = VertexBatch.Pack(dim is { } d ? CanvasRenderer.DimmedBy(c, d) : c, alpha); last = c; }
            var p = Vector2.Transform(pos[v], m);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
            if (!textured) Corners[v] = new VertexBatch.Vertex { X = p.X, Y = p.Y, Rgba = packed };
            else
            {
                var u = uv[v];
                Corners[v] = new VertexBatch.Vertex { X = p.X, Y = p.Y, U = u.X, V = flipV ? 1f - u.Y : u.Y, Rgba = packed };
            }
        }
        Bounds = new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
