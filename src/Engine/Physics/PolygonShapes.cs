/*
 * Adds fixtures to the target body and lists them on the owner, whose list PhysicsWorld later uses
 * to tag, filter and remove them.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>Turns an outline into Aether polygons: fixes the winding and splits concave or large outlines.</summary>
internal static class PolygonShapes
{
    public static void Add(Collider2D owner, Body target, Vertices outline)
    {
        // Clockwise outlines have negative area, hence the Abs; three points in a line have area 0
        // and add nothing.
        if (outline.Count < 3 || MathF.Abs(outline.GetSignedArea()) < 1e-8f) return;
        outline.ForceCounterClockWise();
        if (outline.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && outline.IsConvex())
        {
            owner.fixtures.Add(target.CreateFixture(new PolygonShape(outline, owner.density)));
            return;
        }
        // Bayazit needs the counter-clockwise order set above; parts with almost no area are
        // skipped.
        foreach (var part in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
            if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) > 1e-8f)
                owner.fixtures.Add(target.CreateFixture(new PolygonShape(part, owner.density)));
    }
}
