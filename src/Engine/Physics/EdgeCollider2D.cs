using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>An open line through <see cref="points"/> in local units; it has no area and so no mass.</summary>
public class EdgeCollider2D : Collider2D
{
    public Vector2[] points = { new(-0.5f, 0f), new(0.5f, 0f) };

    internal override void BuildFixtures(Body target, Matrix3x2 toBody, Vector2 lossyScale)
    {
        if (points.Length < 2) return;
        if (points.Length == 2)
        {
            fixtures.Add(target.CreateFixture(new EdgeShape(Map(points[0] + offset, toBody), Map(points[1] + offset, toBody))));
            return;
        }
        var verts = new Vertices(points.Length);
        foreach (var p in points) verts.Add(Map(p + offset, toBody));
        fixtures.Add(target.CreateFixture(new ChainShape(verts, false)));
    }

    internal override int GeometrySignature()
    {
        var h = new HashCode();
        h.Add(offset);
        foreach (var p in points) h.Add(p);
        return h.ToHashCode();
    }
}
