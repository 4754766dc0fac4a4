using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>
/// The 2D physics of one runtime, over an Aether world in world units.
/// Each fixed step, after the components' FixedUpdate:
///   1. bodies, shapes and joints are brought up to date with their components (new, removed,
///      re-parented, resized, retyped, trigger or layer switched);
///   2. objects moved by code or animation move their bodies: kinematic ones by velocity, so they
///      push what is in the way, others by teleport;
///   3. the solver steps;
///   4. awake bodies write their pose back to their objects;
///   5. trigger and collision enter/exit calls go out, exits first, each list in the order the
///      colliders were first enabled; never from inside the solver.
/// Components register themselves when enabled; get the world with <c>runtime.GetSystem&lt;PhysicsWorld&gt;()</c>.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    /// <summary>A kinematic object moved further than this in one step jumps instead of sweeping.</summary>
    private const float MaxFollowDistancePerStep = 2f;

    private readonly World world;
    private readonly Body ground;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Joint2D> joints = new();
    private readonly int[] layerMasks = new int[32];
    private int nextSequence;
    private bool structureDirty;
    private bool filtersDirty;
    private SolverIterations iterations;
    private readonly Dictionary<Transform, Transform.ChainFrame> parentFrames = new(ReferenceEqualityComparer.Instance);
    private bool keepFrames;

    public PhysicsWorld()
    {
        world = new World(new AVec(0f, -9.81f));
        // Keep the solver single-threaded so runs repeat exactly.
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        world.ContactManager.BeginContact = OnBeginContact;
        ground = world.CreateBody(AVec.Zero, 0f, BodyType.Static);
        Array.Fill(layerMasks, ~0);
        iterations.AutoClearForces = true;
        // Extra position passes let piles settle fully and sleep; the solver stops them early once solved.
        VelocityIterations = 6;
        PositionIterations = 10;
    }

    public override int Order => -100;

    public Vector2 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToAether();
    }

    /// <summary>Whether queries (overlaps, casts) report trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int VelocityIterations
    {
        get => iterations.VelocityIterations;
        set { iterations.VelocityIterations = value; iterations.TOIVelocityIterations = value; }
    }

    public int PositionIterations
    {
        get => iterations.PositionIterations;
        set { iterations.PositionIterations = value; iterations.TOIPositionIterations = Math.Max(value, 20); }
    }

    public int BodyCount => bodies.Count;
    public int ColliderCount => colliders.Count;
    public int ContactCount => world.ContactCount;

    /// <summary>How long the solver itself took in the last fixed step (the rest is syncing and calls).</summary>
    public TimeSpan LastSolverTime { get; private set; }

    // ---- the collision matrix ----

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA); CheckLayer(layerB);
        SetBit(layerA, layerB, !ignore);
        SetBit(layerB, layerA, !ignore);
        filtersDirty = true;
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA); CheckLayer(layerB);
        return (layerMasks[layerA] & (1 << layerB)) == 0;
    }

    /// <summary>The layers that colliders on <paramref name="layer"/> collide with.</summary>
    public int GetLayerCollisionMask(int layer) { CheckLayer(layer); return layerMasks[layer]; }

    public void SetLayerCollisionMask(int layer, int mask)
    {
        CheckLayer(layer);
        for (int other = 0; other < 32; other++)
        {
            bool on = (mask & (1 << other)) != 0;
            SetBit(layer, other, on);
            SetBit(other, layer, on);
        }
        filtersDirty = true;
    }

    private void SetBit(int row, int bit, bool on)
    {
        if (on) layerMasks[row] |= 1 << bit;
        else layerMasks[row] &= ~(1 << bit);
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }

    // ---- registration ----

    internal void Register(Collider2D c)
    {
        if (c.registered) return;
        if (c.sequence == 0) c.sequence = ++nextSequence;
        c.registered = true;
        colliders.Add(c);
        structureDirty = true;
    }

    internal void Unregister(Collider2D c)
    {
        if (!c.registered) return;
        DetachFixtures(c);
        c.ownerBody = null;
        c.registered = false;
        colliders.Remove(c);
    }

    internal void Register(Rigidbody2D rb)
    {
        if (rb.world == this && bodies.Contains(rb)) return;
        rb.world = this;
        bodies.Add(rb);
        structureDirty = true;
    }

    internal void Unregister(Rigidbody2D rb)
    {
        if (!bodies.Remove(rb)) return;
        foreach (var c in colliders)
            if (ReferenceEquals(c.ownerBody, rb)) { DetachFixtures(c); c.ownerBody = null; }
        if (rb.body is not null)
        {
            DropJointsOn(rb.body);
            world.Remove(rb.body);
            rb.body = null;
        }
        rb.world = null;
        structureDirty = true;
    }

    internal void Register(Joint2D j)
    {
        if (!joints.Contains(j)) joints.Add(j);
        structureDirty = true;
    }

    internal void Unregister(Joint2D j)
    {
        joints.Remove(j);
        RemoveJoint(j);
    }

    // ---- the step ----

    public override void FixedStep(float dt)
    {
        if (dt <= 0f) return;
        // Frames of parents are kept through the step's own passes, where nothing but the bodies' objects moves.
        keepFrames = true;
        CheckOwners();
        SyncStructure();
        foreach (var rb in bodies) BeforeStep(rb, dt);
        foreach (var c in colliders) RefreshCollider(c);
        filtersDirty = false;
        foreach (var j in joints) SyncJoint(j);

        long solveStart = System.Diagnostics.Stopwatch.GetTimestamp();
        world.Step(dt, ref iterations);
        LastSolverTime = System.Diagnostics.Stopwatch.GetElapsedTime(solveStart);

        foreach (var rb in bodies) AfterStep(rb, dt);
        foreach (var rb in bodies)
            if (rb.body is not null) rb.poseVersion = rb.Transform.Version;
        keepFrames = false;
        parentFrames.Clear();
        CollectContacts();
        DeliverContacts();
    }

    /// <summary>
    /// Makes the bodies, shapes and joints that newly enabled components need. Runs before every
    /// step and before every query, so an object made this frame is found at once.
    /// </summary>
    internal void SyncStructure()
    {
        if (!structureDirty) return;
        structureDirty = false;
        foreach (var rb in bodies)
            if (rb.body is null) CreateBody(rb);
        foreach (var c in colliders)
        {
            var owner = FindOwner(c);
            if (c.body is null || !ReferenceEquals(owner, c.ownerBody)) Attach(c, owner);
        }
        foreach (var rb in bodies)
            if (rb.massDirty) ApplyMass(rb);
        foreach (var j in joints) SyncJoint(j);
    }

    private void CheckOwners()
    {
        foreach (var c in colliders)
            if (!ReferenceEquals(FindOwner(c), c.ownerBody)) { structureDirty = true; return; }
    }

    private static Rigidbody2D? FindOwner(Collider2D c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody2D>();
            if (rb is not null && rb.world is not null && rb.body is not null) return rb;
        }
        return null;
    }

    private void CreateBody(Rigidbody2D rb)
    {
        var (pos, angle) = FrameOf(rb.Transform);
        var b = world.CreateBody(pos.ToAether(), angle, ToAether(rb.bodyType));
        b.Tag = rb;
        b.Enabled = rb.simulated;
        rb.body = b;
        rb.appliedType = rb.bodyType;
        rb.appliedSimulated = rb.simulated;
        rb.appliedMass = float.NaN;
        rb.writtenAngle = angle;
        rb.poseVersion = rb.Transform.Version;
        rb.massDirty = true;
        ApplySettings(rb, b);
        rb.TakeVelocityBeforeBody(b);
    }

    private void Attach(Collider2D c, Rigidbody2D? owner)
    {
        DetachFixtures(c);
        c.ownerBody = owner;
        if (owner?.body is { } b) c.body = b;
        else
        {
            var (pos, angle) = FrameOf(c.Transform);
            c.ownStaticBody = world.CreateBody(pos.ToAether(), angle, BodyType.Static);
            c.ownStaticBody.Tag = c;
            c.body = c.ownStaticBody;
            c.poseVersion = c.Transform.Version;
        }
        BuildShape(c, ShapeMatrix(c));
        WakeAround(c);
    }

    private void DetachFixtures(Collider2D c)
    {
        if (c.ownStaticBody is not null)
        {
            world.Remove(c.ownStaticBody);
            c.ownStaticBody = null;
        }
        else if (c.body is not null && c.body.World is not null)
        {
            foreach (var f in c.fixtures) c.body.Remove(f);
        }
        if (c.ownerBody is not null) c.ownerBody.massDirty = true;
        c.fixtures.Clear();
        c.body = null;
        c.built = false;
    }

    private void BuildShape(Collider2D c, Matrix3x2 toBody)
    {
        if (c.body is null) return;
        if (c.body.World is not null) foreach (var f in c.fixtures) c.body.Remove(f);
        c.fixtures.Clear();
        var ls = c.Transform.LossyScale;
        try { c.BuildFixtures(c.body, toBody, new Vector2(ls.X, ls.Y)); }
        catch (Exception e) { Log.Error($"{c.GetType().Name} on '{c.Transform.PathFrom(null)}' has a shape the solver refuses: {e.Message}"); }
        foreach (var f in c.fixtures)
        {
            f.Tag = c;
            f.IsSensor = c.isTrigger;
            f.Friction = c.friction;
            f.Restitution = c.bounciness;
        }
        ApplyFilter(c);
        c.appliedTrigger = c.isTrigger;
        c.shapeMatrix = toBody;
        c.shapeSignature = c.GeometrySignature();
        c.shapeTransformVersion = c.Transform.Version;
        c.built = true;
        if (c.ownerBody is not null) c.ownerBody.massDirty = true;
    }

    private void ApplyFilter(Collider2D c)
    {
        int layer = Math.Clamp(c.GameObject.Layer, 0, 31);
        var category = (Category)(1 << layer);
        var with = (Category)layerMasks[layer];
        foreach (var f in c.fixtures)
        {
            if (f.CollisionCategories != category) f.CollisionCategories = category;
            if (f.CollidesWith != with) f.CollidesWith = with;
        }
        c.appliedLayer = c.GameObject.Layer;
    }

    /// <summary>Maps the collider's local space into its body's frame (the owner object's pivot and rotation, no scale).</summary>
    private Matrix3x2 ShapeMatrix(Collider2D c)
    {
        var t = c.Transform;
        var frameT = c.ownerBody?.Transform ?? t;
        var own = ParentFrame(t);
        var toWorld = t.LocalToWorldIn(own);
        // On the body's own object (a drop, a ball) its pivot is the one just worked out.
        var (pos, angle) = ReferenceEquals(frameT, t)
            ? (Vector2.Transform(Vector2.Zero, toWorld), t.RotationIn(own) * Mathf.Deg2Rad)
            : FrameIn(frameT, ParentFrame(frameT));
        var toFrame = Matrix3x2.CreateTranslation(-pos) * Matrix3x2.CreateRotation(-angle);
        return toWorld * toFrame;
    }

    /// <summary>
    /// The frame of <paramref name="t"/>'s parent. During a step each is worked out once for all its children
    /// (a pour's drops share one parent) and kept while nothing above it changes; otherwise afresh.
    /// </summary>
    private Transform.ChainFrame ParentFrame(Transform t)
    {
        var p = t.Parent;
        if (p is null) return default;
        if (!keepFrames) return p.FrameForChildren();
        int version = p.Version;
        if (parentFrames.TryGetValue(p, out var f) && f.Version == version) return f;
        f = p.FrameForChildren();
        parentFrames[p] = f;
        return f;
    }

    /// <summary><see cref="FrameOf"/>, with the parent's part from <paramref name="parentFrame"/>.</summary>
    private static (Vector2 pos, float angle) FrameIn(Transform t, in Transform.ChainFrame parentFrame)
    {
        var p = t.PositionIn(parentFrame);
        return (new Vector2(p.X, p.Y), t.RotationIn(parentFrame) * Mathf.Deg2Rad);
    }

    /// <summary>Rebuilds the shape when the geometry or its place on the body changed; re-reads trigger and layer.</summary>
    private void RefreshCollider(Collider2D c)
    {
        if (c.body is null) return;
        int version = c.Transform.Version;
        bool wake = false;
        if (c.ownStaticBody is not null && version != c.poseVersion)
        {
            var (pos, angle) = FrameIn(c.Transform, ParentFrame(c.Transform));
            var old = c.ownStaticBody.Position;
            if (old != pos.ToAether() || c.ownStaticBody.Rotation != angle)
            {
                c.ownStaticBody.SetTransform(pos.ToAether(), angle);
                wake = true;
            }
            c.poseVersion = version;
        }
        int signature = c.GeometrySignature();
        if (version != c.shapeTransformVersion || signature != c.shapeSignature || !c.built)
        {
            var m = ShapeMatrix(c);
            if (!c.built || signature != c.shapeSignature || !Near(m, c.shapeMatrix)) { BuildShape(c, m); wake = true; }
            else c.shapeTransformVersion = version;
        }
        if (c.isTrigger != c.appliedTrigger)
        {
            foreach (var f in c.fixtures) f.IsSensor = c.isTrigger;
            c.appliedTrigger = c.isTrigger;
            wake = true;
        }
        if (filtersDirty || c.GameObject.Layer != c.appliedLayer) { ApplyFilter(c); wake = true; }
        if (wake) WakeAround(c);
    }

    /// <summary>
    /// Sleeping bodies keep their contacts as they were; wake those under a collider that moved,
    /// changed shape, trigger or layer, or just appeared, so they notice it.
    /// </summary>
    private void WakeAround(Collider2D c)
    {
        var b = c.body;
        if (b is null || !b.Enabled) return;
        if (b.BodyType != BodyType.Static) b.Awake = true;
        b.GetTransform(out var xf);
        foreach (var f in c.fixtures)
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                f.Shape.ComputeAABB(out var box, ref xf, child);
                world.QueryAABB(static other =>
                {
                    if (other.Body.BodyType == BodyType.Dynamic && !other.Body.Awake) other.Body.Awake = true;
                    return true;
                }, ref box);
            }
    }

    private static bool Near(Matrix3x2 a, Matrix3x2 b)
    {
        const float eps = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps
            && MathF.Abs(a.M21 - b.M21) < eps && MathF.Abs(a.M22 - b.M22) < eps
            && MathF.Abs(a.M31 - b.M31) < eps && MathF.Abs(a.M32 - b.M32) < eps;
    }

    private static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    /// <summary>A body's frame: the object's world pivot and world rotation (radians).</summary>
    internal static (Vector2 pos, float angle) FrameOf(Transform t)
    {
        var p = t.Position;
        return (new Vector2(p.X, p.Y), t.Rotation * Mathf.Deg2Rad);
    }

    /// <summary>A world point in the frame of the body on <paramref name="t"/>.</summary>
    internal static Vector2 ToFrame(Transform t, Vector2 world)
    {
        var (pos, angle) = FrameOf(t);
        return Mathf.Rotate(world - pos, -angle * Mathf.Rad2Deg);
    }
}
