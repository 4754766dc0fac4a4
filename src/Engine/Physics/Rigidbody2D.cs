using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>
/// Puts its object under physics. Dynamic bodies fall and are pushed; their pose is written back to
/// the object after each fixed step. Kinematic bodies follow their object when code or an animation
/// moves it (pushing dynamic bodies on the way) and otherwise move by their own velocity. Static
/// bodies never move by physics. Colliders on this object and on descendants without their own
/// rigidbody make up the body's shape; mass comes from their area × density unless
/// <see cref="useAutoMass"/> is off. Field changes take effect at the next fixed step.
/// Angles are degrees, angular velocity degrees per second (counter-clockwise positive).
/// </summary>
public class Rigidbody2D : Component
{
    public RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    /// <summary>Off: the body and its colliders take no part in the simulation.</summary>
    public bool simulated = true;
    public float gravityScale = 1f;
    public bool useAutoMass = true;
    /// <summary>The mass used when <see cref="useAutoMass"/> is off.</summary>
    public float mass = 1f;
    /// <summary>Linear damping.</summary>
    public float drag;
    public float angularDrag = 0.05f;
    public RigidbodyConstraints2D constraints;

    // ---- runtime state, owned by the physics world ----
    internal Body? body;
    internal PhysicsWorld? world;
    internal int poseVersion = -1;
    internal bool massDirty = true;
    internal RigidbodyType2D appliedType;
    internal bool appliedSimulated = true;
    internal float appliedMass = float.NaN;
    internal bool appliedAutoMass;
    internal float writtenAngle = float.NaN;
    internal bool following;
    internal bool restoreVelocity;
    /// <summary>The body type changed this step; the solver rebuilds its contacts a step late.</summary>
    internal bool retyped;
    internal Vector2 followTarget;
    internal float followAngle;
    internal Vector2 userVelocity;
    internal float userAngularVelocity;
    internal Vector2? moveTarget;
    internal float? moveRotationTarget;
    internal Vector2 frozenPosition;
    private Vector2 velocityBeforeBody;
    private float angularVelocityBeforeBody;

    protected internal override bool HasEnableSwitch => false;

    protected internal override void OnEnable() => (GameObject.Runtime ?? Runtime.Current).GetSystem<PhysicsWorld>().Register(this);

    protected internal override void OnDisable() => (GameObject.Runtime ?? Runtime.CurrentOrNull)?.FindSystem<PhysicsWorld>()?.Unregister(this);

    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector2 Velocity
    {
        get => Live(out var b) ? b.LinearVelocity.ToNumerics() : velocityBeforeBody;
        set
        {
            if (Live(out var b)) { if (bodyType != RigidbodyType2D.Static) { b.LinearVelocity = value.ToAether(); b.Awake = true; } }
            else velocityBeforeBody = value;
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Live(out var b) ? b.AngularVelocity * Mathf.Rad2Deg : angularVelocityBeforeBody;
        set
        {
            if (Live(out var b)) { if (bodyType != RigidbodyType2D.Static) { b.AngularVelocity = value * Mathf.Deg2Rad; b.Awake = true; } }
            else angularVelocityBeforeBody = value;
        }
    }

    /// <summary>The mass in use (auto or explicit); 0 for bodies that are not dynamic.</summary>
    public float Mass => Live(out var b) ? b.Mass : useAutoMass ? 0f : mass;

    /// <summary>The body's world position as the physics world has it; setting it moves body and object at once, pushing nothing.</summary>
    public Vector2 Position
    {
        get => Live(out var b) ? b.Position.ToNumerics() : new Vector2(Transform.Position.X, Transform.Position.Y);
        set
        {
            var z = Transform.Position.Z;
            Transform.Position = new Vector3(value, z);
            if (Live(out var b)) { b.SetTransform(value.ToAether(), b.Rotation); poseVersion = Transform.Version; }
        }
    }

    /// <summary>The body's rotation in degrees; setting it turns body and object at once.</summary>
    public float Rotation
    {
        get => Live(out var b) ? b.Rotation * Mathf.Rad2Deg : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (Live(out var b)) { b.SetTransform(b.Position, value * Mathf.Deg2Rad); writtenAngle = b.Rotation; poseVersion = Transform.Version; }
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector2 WorldCenterOfMass => Live(out var b) ? b.WorldCenter.ToNumerics() : Position;

    /// <summary>Pushes the body: <see cref="ForceMode2D.Force"/> acts over the next fixed step, an impulse at once. Only dynamic bodies move.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Pushable(out var b)) return;
        if (mode == ForceMode2D.Force) b.ApplyForce(force.ToAether());
        else b.ApplyLinearImpulse(force.ToAether());
    }

    /// <summary>Pushes at a world point; off the centre of mass this also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Pushable(out var b)) return;
        if (mode == ForceMode2D.Force) b.ApplyForce(force.ToAether(), position.ToAether());
        else b.ApplyLinearImpulse(force.ToAether(), position.ToAether());
    }

    /// <summary>Torque in the solver's units (radians): Force mode acts over one step, Impulse at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Pushable(out var b)) return;
        if (mode == ForceMode2D.Force) b.ApplyTorque(torque);
        else b.ApplyAngularImpulse(torque);
    }

    /// <summary>Moves the body to a world position during the next fixed step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 position) => moveTarget = position;

    /// <summary>Turns the body to an angle (degrees) during the next fixed step.</summary>
    public void MoveRotation(float angle) => moveRotationTarget = angle;

    public void Sleep() { if (Live(out var b)) b.Awake = false; }
    public void WakeUp() { if (Live(out var b)) b.Awake = true; }
    public bool IsSleeping() => Live(out var b) && !b.Awake;
    public bool IsAwake() => Live(out var b) && b.Awake;

    /// <summary>The body, created first if this rigidbody was just enabled.</summary>
    private bool Live(out Body b)
    {
        if (body is null) world?.SyncStructure();
        b = body!;
        return body is not null;
    }

    private bool Pushable(out Body b)
    {
        if (!Live(out b) || bodyType != RigidbodyType2D.Dynamic || !simulated) return false;
        // A body made dynamic this frame takes a push at once (the solver would drop it on a kinematic body).
        if (appliedType != bodyType)
        {
            b.BodyType = BodyType.Dynamic;
            appliedType = bodyType;
            retyped = true;
            massDirty = true;
            b.Awake = true;
        }
        return true;
    }

    internal void TakeVelocityBeforeBody(Body b)
    {
        if (bodyType == RigidbodyType2D.Static) return;
        b.LinearVelocity = velocityBeforeBody.ToAether();
        b.AngularVelocity = angularVelocityBeforeBody * Mathf.Deg2Rad;
    }
}
