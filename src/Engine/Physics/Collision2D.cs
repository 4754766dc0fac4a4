using System.Numerics;

namespace Engine;

/// <summary>What a collision callback receives: the other collider and the contact details.</summary>
public sealed partial class Collision2D
{
    private static readonly ContactPoint2D[] NoContacts = Array.Empty<ContactPoint2D>();

    public Collision2D(Collider2D collider, Collider2D otherCollider)
    {
        this.Collider = collider;
        this.OtherCollider = otherCollider;
        this.Contacts = NoContacts;
    }

    internal Collision2D(Collider2D collider, Collider2D otherCollider, ContactPoint2D[] contacts, Vector2 relativeVelocity)
        : this(collider, otherCollider)
    {
        this.Contacts = contacts;
        this.RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>This object's own collider.</summary>
    public Collider2D OtherCollider { get; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The other object's rigidbody (null when it is static).</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>This object's own rigidbody.</summary>
    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;

    /// <summary>The touching points when the contact began (none on exit).</summary>
    public ContactPoint2D[] Contacts { get; }

    public int ContactCount => Contacts.Length;

    /// <summary>The other body's velocity minus this one's, just before the contact was resolved.</summary>
    public Vector2 RelativeVelocity { get; }
}
