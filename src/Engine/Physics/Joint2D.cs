using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine;

/// <summary>
/// Base of the 2D joints. A joint ties the <see cref="Rigidbody2D"/> on its own object to
/// <see cref="connectedBody"/>, or to a fixed point of the world when that is null.
/// <see cref="anchor"/> is in this object's local space; <see cref="connectedAnchor"/> in the
/// connected object's local space (world space without a connected body). With
/// <see cref="autoConfigureConnectedAnchor"/> the connected anchor is worked out, when the joint is
/// made, as the point under the anchor, and written back to the field.
/// The joint is made at the next fixed step (or query) after it is enabled and remade when its
/// connected body changes; disabling it takes it out of the world.
/// </summary>
public abstract class Joint2D : Component
{
    public Rigidbody2D? connectedBody;
    public bool autoConfigureConnectedAnchor = true;
    public Vector2 anchor;
    public Vector2 connectedAnchor;
    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool enableCollision;

    // ---- runtime state, owned by the physics world ----
    internal Joint? joint;
    internal Rigidbody2D? madeWithBody;
    internal Rigidbody2D? madeWithConnected;
    internal Body? madeWithAetherBody;
    internal Body? madeWithAetherConnected;

    protected internal override bool HasEnableSwitch => true;

    protected internal override void OnEnable() => (GameObject.Runtime ?? Runtime.Current).GetSystem<PhysicsWorld>().Register(this);

    protected internal override void OnDisable() => (GameObject.Runtime ?? Runtime.CurrentOrNull)?.FindSystem<PhysicsWorld>()?.Unregister(this);

    /// <summary>The rigidbody this joint belongs to (on its own object).</summary>
    public Rigidbody2D? AttachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>True while the joint is part of the world.</summary>
    public bool IsConnected => joint is not null;

    /// <summary>Makes the solver's joint between the two bodies; anchors are already in each body's frame.</summary>
    internal abstract Joint Create(Body connected, Body own, nkast.Aether.Physics2D.Common.Vector2 connectedLocal, nkast.Aether.Physics2D.Common.Vector2 ownLocal, float worldDistance);

    /// <summary>Copies the settings that may change while the joint lives (motor, limits, spring).</summary>
    internal virtual void Refresh() { }
}
