using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>
/// Base of every 2D collider. A collider joins the body of the nearest <see cref="Rigidbody2D"/> on
/// its object or an ancestor; without one it is static. Its geometry is given in its object's local
/// space (offset, size, points), so the object's scale and its place under the body count.
/// The physics world rebuilds the shape when the geometry or the object's pose relative to its body
/// changes, and re-reads <see cref="isTrigger"/> and the layer every step.
/// </summary>
public abstract partial class Collider2D : Component
{
    protected internal override bool HasEnableSwitch => true;

    /// <summary>A trigger reports overlaps (OnTriggerEnter2D/Exit2D) and pushes nothing.</summary>
    public bool isTrigger;
    /// <summary>Centre of the shape relative to the object's pivot, in local units.</summary>
    public Vector2 offset;
    public float density = 1f;
    public float friction = 0.4f;
    public float bounciness;

    // ---- runtime state, owned by the physics world ----
    internal int sequence;
    internal Rigidbody2D? ownerBody;
    internal Body? body;
    /// <summary>The static body this collider made for itself when no rigidbody owns it.</summary>
    internal Body? ownStaticBody;
    internal readonly List<Fixture> fixtures = new();
    internal int shapeSignature;
    internal int shapeTransformVersion = -1;
    internal int appliedLayer = -1;
    internal bool appliedTrigger;
    internal bool registered;
    internal bool built;
    internal System.Numerics.Matrix3x2 shapeMatrix;
    internal int poseVersion = -1;

    /// <summary>The rigidbody whose body carries this collider, or null when it is static.</summary>
    public Rigidbody2D? AttachedRigidbody => ownerBody;

    protected internal override void OnEnable()
    {
        (GameObject.Runtime ?? Runtime.Current).GetSystem<PhysicsWorld>().Register(this);
    }

    protected internal override void OnDisable()
    {
        (GameObject.Runtime ?? Runtime.CurrentOrNull)?.FindSystem<PhysicsWorld>()?.Unregister(this);
    }

    /// <summary>True when the world point lies inside this collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var world = (GameObject.Runtime ?? Runtime.Current).GetSystem<PhysicsWorld>();
        world.SyncStructure();
        var p = point.ToAether();
        foreach (var f in fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>The shape's fixtures in the body's frame. <paramref name="toBody"/> maps local points into it.</summary>
    internal abstract void BuildFixtures(Body target, Matrix3x2 toBody, Vector2 lossyScale);

    /// <summary>A hash of the settings that shape the collider (not its pose).</summary>
    internal abstract int GeometrySignature();

    /// <summary>The local rectangle of a UI object, or null for a plain object.</summary>
    internal Rect? LocalRect => (Transform as RectTransform)?.Rect;

    internal static AVec Map(Vector2 local, Matrix3x2 toBody) => Vector2.Transform(local, toBody).ToAether();

    internal static float ScaleOf(Vector2 lossyScale) => MathF.Max(MathF.Abs(lossyScale.X), MathF.Abs(lossyScale.Y));
}
