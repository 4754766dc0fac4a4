using System.Numerics;

namespace Engine;

/// <summary>
/// A liquid particle's picture: a disc that fades from its colour at the centre to clear at the
/// rim. Many of them drawn into one texture and thresholded (<see cref="RawImage.alphaThreshold"/>)
/// merge into a smooth surface.
/// </summary>
public class SoftParticle : Graphic
{
    /// <summary>Rim segments of the disc.</summary>
    public int segments = 16;

    public override void BuildMesh(Mesh2D mesh)
    {
        var r = LocalRect;
        var c = r.center;
        float rx = r.width / 2, ry = r.height / 2;
        int centre = mesh.AddVertex(c, color);
        var rim = color.WithAlpha(0f);
        // The rim fades to clear, so a coarse ring at the drawn size looks the same.
        int n = Math.Clamp(Tessellation.ArcSegments(MathF.Max(rx, ry) * PixelsPerUnit, MathF.Tau), 6, Math.Max(6, segments));
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            mesh.AddVertex(c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry), rim);
        }
        for (int i = 0; i < n; i++) mesh.AddTriangle(centre, centre + 1 + i, centre + 1 + (i + 1) % n);
    }
}
