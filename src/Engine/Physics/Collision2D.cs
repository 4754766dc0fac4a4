namespace Engine;

/// <summary>What a collision callback receives: the other collider and the contact details.</summary>
public sealed partial class Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider)
    {
        this.Collider = collider;
        this.OtherCollider = otherCollider;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>This object's own collider.</summary>
    public Collider2D OtherCollider { get; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}
