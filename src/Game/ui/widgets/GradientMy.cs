/*
 * Recolours a finished mesh by height: ModifyMesh measures the vertical extent, then ColorAt picks
 * a colour for each vertex, replacing the one it had.
 */
namespace Game.UI;

/// <summary>A vertical colour gradient over its graphic's mesh: bottom colour to top colour around a centre.</summary>
public sealed class GradientMy : Component, IMeshModifier
{
    public Color topColor = Color.White;
    public Color bottomColor = Color.Black;
    public float center = 0.5f;

    public int ModifierState => HashCode.Combine(topColor, bottomColor, center, Enabled);

    public void ModifyMesh(Mesh2D mesh)
    {
        if (!Enabled || mesh.VertexCount == 0) return;
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (var p in mesh.Positions) { lo = MathF.Min(lo, p.Y); hi = MathF.Max(hi, p.Y); }
        float span = hi - lo;
        var mid = Color.Lerp(bottomColor, topColor, 0.5f);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            // A mesh without height would divide by zero, so it takes the bottom end.
            float t = span <= 0 ? 0f : (mesh.Positions[i].Y - lo) / span;
            mesh.Colors[i] = ColorAt(t, mid);
        }
    }

    private Color ColorAt(float t, Color mid)
    {
        // These two exits also keep both divisions below from a zero divisor. With center 0.25, t
        // 0.625 is halfway from mid to topColor.
        if (center <= 0f) return bottomColor;
        if (center >= 1f) return topColor;
        return t < center ? Color.Lerp(bottomColor, mid, t / center) : Color.Lerp(mid, topColor, (t - center) / (1f - center));
    }
}
