using System.Numerics;

namespace Engine;

/// <summary>
/// The physics queries and settings of the current runtime's <see cref="PhysicsWorld"/>: the
/// layer collision matrix, overlaps and casts. Queries see bodies as of the last step, plus any
/// made since; they include triggers unless <see cref="QueriesHitTriggers"/> is off.
/// </summary>
public static class Physics2D
{
    /// <summary>What queries look at unless told otherwise: every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    private static PhysicsWorld World => Runtime.Current.GetSystem<PhysicsWorld>();

    public static Vector2 Gravity { get => World.Gravity; set => World.Gravity = value; }

    public static bool QueriesHitTriggers { get => World.QueriesHitTriggers; set => World.QueriesHitTriggers = value; }

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);
    public static int GetLayerCollisionMask(int layer) => World.GetLayerCollisionMask(layer);
    public static void SetLayerCollisionMask(int layer, int mask) => World.SetLayerCollisionMask(layer, mask);

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = Physics2D.DefaultRaycastLayers) => World.OverlapCircle(point, radius, layerMask);
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = Physics2D.DefaultRaycastLayers) => World.OverlapCircleAll(point, radius, layerMask);
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers) => World.OverlapPoint(point, layerMask);
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers) => World.OverlapPointAll(point, layerMask);

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
        => World.Raycast(origin, direction, distance, layerMask);

    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = Physics2D.DefaultRaycastLayers) => World.Linecast(start, end, layerMask);
}
