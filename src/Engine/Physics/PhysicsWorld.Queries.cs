using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>Casts longer than this are cut here (an endless ray).</summary>
    private const float LongestCast = 100000f;

    /// <summary>Every collider on a layer of <paramref name="layerMask"/> that overlaps the circle, in enable order.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        SyncStructure();
        var found = new List<Collider2D>();
        var circle = new CircleShape(MathF.Max(radius, 0f) + 1e-6f, 0f);
        var xf = new ATransform(centre.ToAether(), 0f);
        var r = new AVec(radius, radius);
        var box = new AABB(centre.ToAether() - r, centre.ToAether() + r);
        world.QueryAABB(f =>
        {
            if (f.Tag is not Collider2D c || !Accepts(c, layerMask) || found.Contains(c)) return true;
            f.Body.GetTransform(out var bxf);
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                if (Collision.TestOverlap(circle, 0, f.Shape, child, ref xf, ref bxf)) { found.Add(c); break; }
            }
            return true;
        }, ref box);
        found.Sort(static (x, y) => x.sequence.CompareTo(y.sequence));
        return found.ToArray();
    }

    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        var all = OverlapCircleAll(centre, radius, layerMask);
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>Every collider whose area holds the point (edges have none), in enable order.</summary>
    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        SyncStructure();
        var found = new List<Collider2D>();
        var p = point.ToAether();
        var e = new AVec(1e-4f, 1e-4f);
        var box = new AABB(p - e, p + e);
        world.QueryAABB(f =>
        {
            if (f.Tag is Collider2D c && Accepts(c, layerMask) && !found.Contains(c) && f.TestPoint(ref p)) found.Add(c);
            return true;
        }, ref box);
        found.Sort(static (x, y) => x.sequence.CompareTo(y.sequence));
        return found.ToArray();
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        var all = OverlapPointAll(point, layerMask);
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>
    /// The first collider along the ray. A ray that starts inside a collider hits it at distance 0
    /// (so a ray of length 0 asks what lies under a point).
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        var dir = Mathf.Normalized(direction);
        var under = OverlapPoint(origin, layerMask);
        if (under is not null) return new RaycastHit2D(under, origin, -dir, 0f, 0f);
        if (dir == Vector2.Zero || !(distance > 0f)) return default;

        float length = MathF.Min(distance, LongestCast);
        var end = origin + dir * length;
        Collider2D? best = null;
        float bestFraction = 2f;
        AVec bestPoint = default, bestNormal = default;
        world.RayCast((f, point, normal, fraction) =>
        {
            if (f.Tag is not Collider2D c || !Accepts(c, layerMask)) return -1f;
            if (fraction < bestFraction || (fraction == bestFraction && best is not null && c.sequence < best.sequence))
            {
                best = c; bestFraction = fraction; bestPoint = point; bestNormal = normal;
            }
            return fraction;
        }, origin.ToAether(), end.ToAether());
        if (best is null) return default;
        return new RaycastHit2D(best, bestPoint.ToNumerics(), bestNormal.ToNumerics(), bestFraction * length, bestFraction);
    }

    /// <summary>The first collider on the segment from <paramref name="start"/> to <paramref name="end"/>; the fraction runs along the segment.</summary>
    public RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = Physics2D.DefaultRaycastLayers)
        => Raycast(start, end - start, Vector2.Distance(start, end), layerMask);

    private bool Accepts(Collider2D c, int layerMask)
        => c.registered && Layers.InMask(Math.Clamp(c.GameObject.Layer, 0, 31), layerMask) && (QueriesHitTriggers || !c.isTrigger);
}
