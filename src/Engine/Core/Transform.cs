using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation (degrees about z; x and y angles only flip or foreshorten), scale and the
/// ordered children of an object. Sibling order is also the UI draw order. Y points up.
/// </summary>
public class Transform : Component
{
    internal readonly List<Transform> children = new();
    private Transform? parent;
    private Vector3 localPosition;
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;

    /// <summary>Bumped on every change to this transform or any ancestor's, so followers can cache poses.</summary>
    public int Version => version + (parent?.Version ?? 0);
    private int version;

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root => parent is null ? this : parent.Root;
    public int ChildCount => children.Count;
    public ListView<Transform> Children => new(children);
    public Transform GetChild(int index) => children[index];

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    /// <summary>Euler angles in degrees, z normalised to [0, 360) when read.</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(Mathf.NormalizeAngle(localEuler.X), Mathf.NormalizeAngle(localEuler.Y), Mathf.NormalizeAngle(localEuler.Z));
        set { localEuler = value; Touch(); }
    }

    /// <summary>The in-plane rotation in degrees (z angle), as set (not normalised).</summary>
    public float LocalRotation
    {
        get => localEuler.Z;
        set { localEuler.Z = value; Touch(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    /// <summary>The matrix from this object's local space to its parent's (row vectors: p * M).</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            // Most UI objects are neither turned nor flipped: their matrix is a scale and a move.
            if (localEuler == Vector3.Zero)
            {
                var p = LocalPosition;
                return new Matrix3x2(localScale.X, 0f, 0f, localScale.Y, p.X, p.Y);
            }
            float fx = MathF.Cos(localEuler.Y * Mathf.Deg2Rad);
            float fy = MathF.Cos(localEuler.X * Mathf.Deg2Rad);
            var lp = LocalPosition;
            return Matrix3x2.CreateScale(localScale.X, localScale.Y)
                 * Matrix3x2.CreateRotation(localEuler.Z * Mathf.Deg2Rad)
                 * Matrix3x2.CreateScale(Snap(fx), Snap(fy))
                 * Matrix3x2.CreateTranslation(lp.X, lp.Y);
        }
    }

    private static float Snap(float c) => MathF.Abs(c) < 1e-6f ? 0f : MathF.Abs(MathF.Abs(c) - 1f) < 1e-6f ? MathF.Sign(c) : c;

    public Matrix3x2 LocalToWorldMatrix => parent is null ? LocalMatrix : LocalMatrix * parent.LocalToWorldMatrix;

    public Matrix3x2 WorldToLocalMatrix
    {
        get
        {
            Matrix3x2.Invert(LocalToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, LocalToWorldMatrix);
            return new Vector3(p, WorldZ);
        }
        set
        {
            if (parent is null) { LocalPosition = value; return; }
            var p = Vector2.Transform(new Vector2(value.X, value.Y), parent.WorldToLocalMatrix);
            LocalPosition = new Vector3(p, value.Z - parent.WorldZ);
        }
    }

    private float WorldZ => LocalPosition.Z + (parent?.WorldZ ?? 0f);

    /// <summary>World rotation about z in degrees, in [0, 360).</summary>
    public float Rotation
    {
        get => Mathf.NormalizeAngle(RawWorldRotation);
        set => LocalRotation = value - (parent?.RawWorldRotation ?? 0f);
    }

    private float RawWorldRotation => localEuler.Z * (MirrorSign) + (parent?.RawWorldRotation ?? 0f);

    private float MirrorSign => Snap(MathF.Cos(localEuler.X * Mathf.Deg2Rad)) * Snap(MathF.Cos(localEuler.Y * Mathf.Deg2Rad)) < 0 ? -1f : 1f;

    /// <summary>What a child reads up its chain, worked out once for many children (a pour's drops share one parent).</summary>
    internal readonly record struct ChainFrame(int Version, Matrix3x2 ToWorld, Matrix3x2 ToLocal, float RawRotation, float Z);

    /// <summary>This transform's frame as its children see it.</summary>
    internal ChainFrame FrameForChildren()
    {
        var toWorld = LocalToWorldMatrix;
        Matrix3x2.Invert(toWorld, out var toLocal);
        return new(Version, toWorld, toLocal, RawWorldRotation, WorldZ);
    }

    // The same arithmetic as LocalToWorldMatrix, Position and Rotation, with the parent's part taken from its frame.
    internal Matrix3x2 LocalToWorldIn(in ChainFrame parentFrame) => parent is null ? LocalMatrix : LocalMatrix * parentFrame.ToWorld;

    internal float RotationIn(in ChainFrame parentFrame) => Mathf.NormalizeAngle(localEuler.Z * (MirrorSign) + (parent is null ? 0f : parentFrame.RawRotation));

    internal Vector3 PositionIn(in ChainFrame parentFrame)
    {
        var p = Vector2.Transform(Vector2.Zero, LocalToWorldIn(parentFrame));
        return new Vector3(p, LocalPosition.Z + (parent is null ? 0f : parentFrame.Z));
    }

    internal void SetPositionIn(in ChainFrame parentFrame, Vector3 value)
    {
        if (parent is null) { LocalPosition = value; return; }
        var p = Vector2.Transform(new Vector2(value.X, value.Y), parentFrame.ToLocal);
        LocalPosition = new Vector3(p, value.Z - parentFrame.Z);
    }

    internal void SetRotationIn(in ChainFrame parentFrame, float value) => LocalRotation = value - (parent is null ? 0f : parentFrame.RawRotation);

    public Vector3 EulerAngles
    {
        get => new(0, 0, Rotation);
        set => Rotation = value.Z;
    }

    /// <summary>The scale of this object in world space, the product of the scales up the tree.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            return parent is null ? s : s * parent.LossyScale;
        }
    }

    public Vector3 Right => new(Mathf.Rotate(Vector2.UnitX, Rotation), 0);
    public Vector3 Up => new(Mathf.Rotate(Vector2.UnitY, Rotation), 0);

    public Vector3 TransformPoint(Vector3 local)
        => new(Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorldMatrix), local.Z + WorldZ);

    public Vector3 InverseTransformPoint(Vector3 world)
        => new(Vector2.Transform(new Vector2(world.X, world.Y), WorldToLocalMatrix), world.Z - WorldZ);

    public Vector3 TransformVector(Vector3 local)
        => new(Vector2.TransformNormal(new Vector2(local.X, local.Y), LocalToWorldMatrix), local.Z);

    public Vector3 InverseTransformVector(Vector3 world)
        => new(Vector2.TransformNormal(new Vector2(world.X, world.Y), WorldToLocalMatrix), world.Z);

    public Vector3 TransformDirection(Vector3 local) => new(Mathf.Rotate(new Vector2(local.X, local.Y), Rotation), local.Z);

    public void Translate(Vector3 delta) => Position += delta;

    public void Rotate(float degrees) => LocalRotation += degrees;

    /// <summary>
    /// Moves this object under <paramref name="newParent"/> (null: a root of the scene). With
    /// <paramref name="worldPositionStays"/> the world pose is kept, else the local values are.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent)) return;
        if (newParent is not null && (ReferenceEquals(newParent, this) || newParent.IsChildOf(this)))
            throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{newParent.Name}'.");

        Vector3 worldPos = default; float worldRot = 0; Vector3 worldScale = default;
        if (worldPositionStays) { worldPos = Position; worldRot = RawWorldRotation; worldScale = LossyScale; }

        bool wasActive = GameObject.ActiveInHierarchy;
        var oldRootWorld = GameObject.Runtime;
        parent?.children.Remove(this);
        if (parent is null) oldRootWorld?.RemoveRoot(GameObject);
        parent = newParent;
        GameObject.ChainChanged();
        if (newParent is null) GameObject.Runtime?.AddRoot(GameObject);
        else
        {
            newParent.children.Add(this);
            GameObject.Runtime = newParent.GameObject.Runtime;
            GameObject.PropagateRuntime();
        }

        if (worldPositionStays)
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            localEuler.Z = worldRot - (parent?.RawWorldRotation ?? 0f);
            Position = worldPos;
        }
        OnParentChanged();
        TouchSize();
        GameObject.Runtime?.MarkTreeDirty();
        GameObject.AfterHierarchyChange(wasActive);
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>Called after the parent changed, before activation changes are applied.</summary>
    protected virtual void OnParentChanged() { }

    public bool IsChildOf(Transform other)
    {
        for (var t = parent; t is not null; t = t.parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public int GetSiblingIndex() => parent is null ? (GameObject.Runtime?.RootIndex(GameObject) ?? 0) : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null) { GameObject.Runtime?.SetRootIndex(GameObject, index); return; }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        GameObject.Runtime?.MarkTreeDirty();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a "/"-separated path of names (direct children only per segment).</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment == ".") continue;
            if (segment == "..") { current = current.parent; if (current is null) return null; continue; }
            Transform? next = null;
            foreach (var c in current!.children)
                if (c.GameObject.Name == segment) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of the whole subtree (this object excluded), in child order.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.GameObject.Name == name) return c;
            var r = c.FindDeep(name);
            if (r is not null) return r;
        }
        return null;
    }

    /// <summary>The path of names from <paramref name="ancestor"/> (exclusive) down to this object.</summary>
    public string PathFrom(Transform? ancestor)
    {
        var names = new List<string>();
        for (var t = this; t is not null && !ReferenceEquals(t, ancestor); t = t.parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    public void DetachChildren()
    {
        foreach (var c in children.ToArray()) c.SetParent(null, true);
    }

    /// <summary>A change of pose: what follows this transform sees a new <see cref="Version"/>.</summary>
    protected void Touch() => version++;

    /// <summary>A change that can resize rects below (a parent, anchors, a size): the sizes they keep are worked out again.</summary>
    protected void TouchSize()
    {
        version++;
        LayoutChanged();
    }

    /// <summary>The count of changes to the parents, anchors and sizes of this world's transforms (a move is not one).</summary>
    internal ChangeCount LayoutChanges => GameObject.Runtime?.LayoutChanges ?? ChangeCount.LayoutOutsideWorlds;

    private protected void LayoutChanged() => LayoutChanges.Changed();

    /// <summary>Copies the local pose from another transform (used when cloning).</summary>
    internal virtual void CopyPoseFrom(Transform other)
    {
        localPosition = other.localPosition;
        localEuler = other.localEuler;
        localScale = other.localScale;
        TouchSize();
    }

    /// <summary>Links a child under this transform without any lifecycle or pose work (tree building).</summary>
    internal void SetParentRaw(Transform newParent)
    {
        LayoutChanged();
        newParent.LayoutChanged();
        parent = newParent;
        GameObject.ChainChanged();
        newParent.children.Add(this);
    }

    /// <summary>Unlinks this transform from its parent without any lifecycle or pose work.</summary>
    internal void DetachRaw()
    {
        parent?.children.Remove(this);
        parent = null;
        GameObject.ChainChanged();
        LayoutChanged();
    }

    internal Vector3 RawLocalPosition { get => localPosition; set { localPosition = value; Touch(); } }
}
