using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>An open line through <see cref="points"/> in local units; it has no area and so no mass.</summary>
public class EdgeCollider2D : Collider2D
{
    public Vector2[] points = { new(-0.5f, 0f), new(0.5f, 0f) };

    internal override void BuildFixtures(Body target, Matrix3x2 toBody, Vector2 lossyScale)
    {
        if (points.Length < 2) return;
        var v = new nkast.Aether.Physics2D.Common.Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) v[i] = Map(points[i] + offset, toBody);
        // One edge per segment, each told its neighbours so bodies slide across the joins.
        // (Aether's chain shape shares a static scratch edge, unsafe with worlds on several threads.)
        for (int i = 0; i + 1 < v.Length; i++)
        {
            if (v[i] == v[i + 1]) continue;
            var edge = new EdgeShape(v[i], v[i + 1]);
            if (i > 0) { edge.Vertex0 = v[i - 1]; edge.HasVertex0 = true; }
            if (i + 2 < v.Length) { edge.Vertex3 = v[i + 2]; edge.HasVertex3 = true; }
            fixtures.Add(target.CreateFixture(edge));
        }
    }

    internal override int GeometrySignature()
    {
        var h = new HashCode();
        h.Add(offset);
        foreach (var p in points) h.Add(p);
        return h.ToHashCode();
    }
}
