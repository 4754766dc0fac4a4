using System.Numerics;

namespace Engine;

/// <summary>
/// A polyline drawn as one quad strip: two vertices per point, offset half the width to either
/// side (mitred at the joints). Points are local to the object, or world positions with
/// <see cref="useWorldSpace"/>; the width and colour run from start to end along the line's length.
/// </summary>
public class LineRenderer : Graphic
{
    /// <summary>A joint's offset is held to this many half-widths, so sharp turns do not spike.</summary>
    private const float MiterLimit = 2f;

    public List<Vector3> positions = new();
    public float startWidth = 10f;
    public float endWidth = 10f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public bool useWorldSpace;

    private int drawnTransformVersion = -1;

    public LineRenderer() => raycastTarget = false;

    public int PositionCount
    {
        get => positions.Count;
        set
        {
            value = Math.Max(0, value);
            if (value < positions.Count) positions.RemoveRange(value, positions.Count - value);
            while (positions.Count < value) positions.Add(Vector3.Zero);
            SetDirty();
        }
    }

    /// <summary>Sets one width for the whole line.</summary>
    public float Width { set { startWidth = endWidth = value; SetDirty(); } }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position)
    {
        positions[index] = position;
        SetDirty();
    }

    /// <summary>Replaces every point (the count follows the array).</summary>
    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        positions.Clear();
        positions.AddRange(points);
        SetDirty();
    }

    protected internal override void LateUpdate()
    {
        // World points move on screen when the object does: redraw then.
        if (useWorldSpace && Transform.Version != drawnTransformVersion) SetDirty();
    }

    public override void BuildMesh(Mesh2D mesh)
    {
        mesh.Clear();
        meshDirty = false;
        drawnTransformVersion = Transform.Version;
        int n = positions.Count;
        if (n < 2) return;

        var pts = new Vector2[n];
        var toLocal = useWorldSpace ? Transform.WorldToLocalMatrix : Matrix3x2.Identity;
        for (int i = 0; i < n; i++) pts[i] = Vector2.Transform(new Vector2(positions[i].X, positions[i].Y), toLocal);

        var along = new float[n];
        for (int i = 1; i < n; i++) along[i] = along[i - 1] + Vector2.Distance(pts[i - 1], pts[i]);
        float total = along[n - 1];

        for (int i = 0; i < n; i++)
        {
            float t = total > 0f ? along[i] / total : i / (float)(n - 1);
            float half = Mathf.Lerp(startWidth, endWidth, t) * 0.5f;
            var offset = JointNormal(pts, i) * half;
            var tint = Color.Lerp(startColor, endColor, t) * color;
            mesh.AddVertex(pts[i] + offset, tint, new Vector2(t, 0f));
            mesh.AddVertex(pts[i] - offset, tint, new Vector2(t, 1f));
        }
        for (int i = 0; i < n - 1; i++)
        {
            int a = 2 * i;
            mesh.AddTriangle(a, a + 1, a + 3);
            mesh.AddTriangle(a, a + 3, a + 2);
        }
    }

    // The left normal of the line at a point, scaled so both sides stay a half-width from each segment.
    private static Vector2 JointNormal(Vector2[] pts, int i)
    {
        var before = i > 0 ? Direction(pts[i - 1], pts[i]) : Vector2.Zero;
        var after = i < pts.Length - 1 ? Direction(pts[i], pts[i + 1]) : Vector2.Zero;
        if (before == Vector2.Zero) before = after;
        if (after == Vector2.Zero) after = before;
        var nb = Left(before);
        var sum = before + after;
        if (sum.LengthSquared() < 1e-8f) return nb;
        var n = Left(Vector2.Normalize(sum));
        float cos = Vector2.Dot(n, nb);
        float scale = cos > 1f / MiterLimit ? 1f / cos : MiterLimit;
        return n * scale;
    }

    private static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return d.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(d);
    }

    private static Vector2 Left(Vector2 d) => new(-d.Y, d.X);
}
