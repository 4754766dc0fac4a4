/*
 * Feeds PhysicsWorld an outline's fixtures, plus a hash it compares each fixed step to decide on
 * rebuilding them.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>A closed outline in local units (any winding; concave outlines are split into convex parts).</summary>
public class PolygonCollider2D : Collider2D
{
    public Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    internal override void BuildFixtures(Body target, Matrix3x2 toBody, Vector2 lossyScale)
    {
        var verts = new Vertices(points.Length);
        // The offset is added before the mapping, so the object's scale stretches it too.
        foreach (var p in points) verts.Add(Map(p + offset, toBody));
        PolygonShapes.Add(this, target, verts);
    }

    /// <summary>
    /// Hashes the point values in order, so editing an element in place also triggers a rebuild.
    /// </summary>
    internal override int GeometrySignature()
    {
        var h = new HashCode();
        h.Add(offset); h.Add(density);
        foreach (var p in points) h.Add(p);
        return h.ToHashCode();
    }
}
