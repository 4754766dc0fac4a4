using System.Numerics;

namespace Engine;

/// <summary>What a ray or line cast met; an empty hit (no collider) converts to false.</summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    public readonly Collider2D? collider;
    public readonly Vector2 point;
    public readonly Vector2 normal;
    public readonly float distance;
    /// <summary>Where along the cast the hit lies, 0 at its start and 1 at its end.</summary>
    public readonly float fraction;

    public Transform? transform => collider?.Transform;
    public Rigidbody2D? rigidbody => collider?.AttachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
