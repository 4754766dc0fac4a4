using System.Numerics;

namespace Engine;

/// <summary>
/// A skeleton drawn on the UI canvas. Skeleton units are canvas units and the skeleton's origin is
/// the object's pivot, so a 300-unit character is 3 world units tall.
///
/// Frame order: Update advances the animation state by Time.DeltaTime × <see cref="timeScale"/>,
/// poses the skeleton and marks the mesh dirty; so anything reading bones in LateUpdate (the
/// <see cref="BoneFollower"/>) sees this frame's pose. Animations set after this graphic's Update
/// show from the next frame.
/// </summary>
public class SkeletonGraphic : Graphic
{
    /// <summary>Resource path of the skeleton data ("Spine/npc1/npc1_SkeletonData"). Changing it rebuilds the
    /// skeleton on its next use, as <see cref="Initialize"/>(true) does.</summary>
    public string skeletonDataPath = "";
    public string startingAnimation = "";
    public bool startingLoop;
    public float timeScale = 1f;
    /// <summary>Stops the animation where it is (nothing advances while set).</summary>
    public bool freeze;
    public bool initialFlipX;

    private SkeletonData? skeletonData;
    private Skeleton? skeleton;
    private AnimationState? state;
    private string? builtFrom;

    public SkeletonData? SkeletonData { get { EnsureBuilt(); return skeletonData; } }
    public Skeleton? Skeleton { get { EnsureBuilt(); return skeleton; } }
    public AnimationState? AnimationState { get { EnsureBuilt(); return state; } }

    /// <summary>Whether the skeleton data was found and built.</summary>
    public bool IsValid => Skeleton is not null;

    protected internal override void Awake() => EnsureBuilt();

    // Fields are often set after the component is added (and so after Awake): a path that differs
    // from the one built rebuilds on the next use.
    private void EnsureBuilt()
    {
        if (builtFrom != (skeletonDataPath ?? "")) Initialize(true);
    }

    /// <summary>
    /// Builds the skeleton and a fresh animation state from <see cref="skeletonDataPath"/> and plays
    /// <see cref="startingAnimation"/>. Without <paramref name="overwrite"/> a built graphic is left as it is.
    /// A missing data file logs an error and leaves the graphic empty.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (builtFrom is not null && !overwrite) return;
        builtFrom = skeletonDataPath ?? "";
        skeletonData = string.IsNullOrEmpty(builtFrom) ? null : SkeletonData.TryLoad(builtFrom);
        if (skeletonData is null)
        {
            if (!string.IsNullOrEmpty(builtFrom)) Log.Error($"SkeletonGraphic '{Name}': no skeleton data at '{builtFrom}'.");
            skeleton = null; state = null;
            SetDirty();
            return;
        }
        var oldSkeleton = skeleton;
        skeleton = new Skeleton(skeletonData);
        if (oldSkeleton is not null) skeleton.Color = oldSkeleton.Color;
        skeleton.ScaleX = initialFlipX ? -1f : 1f;
        state = new AnimationState(skeletonData);
        if (!string.IsNullOrEmpty(startingAnimation)) state.SetAnimation(0, startingAnimation, startingLoop);
        UpdateAnimation(0f);
    }

    /// <summary>
    /// Swaps in other skeleton data while playing: the animation state (with its callbacks) stays and
    /// every track keeps its animation by name where the new data has it. Colour and flip are kept.
    /// </summary>
    public void ChangeSkeletonData(string resourcePath)
    {
        var data = SkeletonData.TryLoad(resourcePath);
        if (data is null) return;
        EnsureBuilt();
        skeletonDataPath = resourcePath;
        ChangeSkeletonData(data);
    }

    public void ChangeSkeletonData(SkeletonData data)
    {
        if (builtFrom is null) Initialize(false);
        var old = skeleton;
        skeletonData = data;
        skeleton = new Skeleton(data);
        if (old is not null)
        {
            skeleton.Color = old.Color;
            skeleton.ScaleX = old.ScaleX; skeleton.ScaleY = old.ScaleY;
            skeleton.X = old.X; skeleton.Y = old.Y;
        }
        else skeleton.ScaleX = initialFlipX ? -1f : 1f;
        if (state is null)
        {
            state = new AnimationState(data);
            if (!string.IsNullOrEmpty(startingAnimation)) state.SetAnimation(0, startingAnimation, startingLoop);
        }
        else state.SetSkeletonData(data);
        builtFrom = skeletonDataPath ?? "";
        UpdateAnimation(0f);
    }

    protected internal override void Update()
    {
        EnsureBuilt();
        if (!freeze) UpdateAnimation(Time.DeltaTime * timeScale);
    }

    /// <summary>Advances the animation by <paramref name="deltaTime"/> seconds and poses the skeleton now.</summary>
    public void UpdateAnimation(float deltaTime)
    {
        if (state is null || skeleton is null) return;
        state.Update(deltaTime);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        SetDirty();
    }

    public Bone? FindBone(string boneName) => Skeleton?.FindBone(boneName);

    /// <summary>The bone's origin in this object's local space (canvas units); zero when the bone is missing.</summary>
    public Vector3 GetBoneLocalPosition(string boneName)
    {
        var bone = FindBone(boneName);
        return bone is null ? Vector3.Zero : new Vector3(bone.WorldPosition, 0);
    }

    public Vector3 GetBoneWorldPosition(string boneName) => Transform.TransformPoint(GetBoneLocalPosition(boneName));

    /// <summary>The direction of the bone's x axis in this object's local space, degrees in [0, 360).</summary>
    public float GetBoneLocalRotation(string boneName) => FindBone(boneName)?.WorldRotation ?? 0f;

    /// <summary>The direction of the bone's x axis in world space, degrees in [0, 360).</summary>
    public float GetBoneWorldRotation(string boneName)
    {
        var bone = FindBone(boneName);
        if (bone is null) return Transform.Rotation;
        var m = bone.WorldMatrix;
        var axis = Transform.TransformVector(new Vector3(m.M11, m.M12, 0));
        return Mathf.NormalizeAngle(MathF.Atan2(axis.Y, axis.X) / Mathf.Deg2Rad);
    }

    public override void BuildMesh(Mesh2D mesh)
    {
        EnsureBuilt();
        var s = skeleton;
        if (s is null) return;
        var tint = color * s.Color;
        if (tint.a <= 0) return;
        var slots = s.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var a = slot.Attachment;
            if (a is null) continue;
            var slotTint = tint * slot.Color;
            if (slotTint.a <= 0) continue;
            var m = slot.Bone.WorldMatrix;
            // Curves get the corners the slot's size on screen needs.
            var shape = a.For(PixelsPerUnit * Tessellation.PixelsPerUnit(m));
            var fill = slotTint * a.Fill;
            if (shape.Outline.Length > 0)
            {
                // Under an opaque fill the outline can be its whole outer shape (fewer, fatter triangles than a ring).
                if (fill.a >= 1f) AddFan(mesh, a, shape.Outline, m, slotTint * a.Outline!.Value);
                else AddRing(mesh, shape.Fill, shape.Outline, m, slotTint * a.Outline!.Value);
            }
            AddFan(mesh, a, shape.Fill, m, fill);
        }
    }

    private static void AddFan(Mesh2D mesh, SkeletonAttachment a, Vector2[] pts, in Matrix3x2 m, Color c)
    {
        bool sprite = a.Shape == AttachmentShape.Sprite;
        int first = mesh.VertexCount;
        for (int i = 0; i < pts.Length; i++)
        {
            var uv = sprite ? new Vector2(i is 1 or 2 ? 1 : 0, i >= 2 ? 0 : 1) : default;
            mesh.AddVertex(Vector2.Transform(pts[i], m), c, uv);
        }
        for (int i = 1; i < pts.Length - 1; i++) mesh.AddTriangle(first, first + i, first + i + 1);
    }

    private static void AddRing(Mesh2D mesh, Vector2[] inner, Vector2[] outer, in Matrix3x2 m, Color c)
    {
        int n = inner.Length, first = mesh.VertexCount;
        for (int i = 0; i < n; i++)
        {
            mesh.AddVertex(Vector2.Transform(inner[i], m), c);
            mesh.AddVertex(Vector2.Transform(outer[i], m), c);
        }
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            int a = first + 2 * i, b = a + 1, c2 = first + 2 * j, d = c2 + 1;
            mesh.AddTriangle(a, b, d);
            mesh.AddTriangle(a, d, c2);
        }
    }
}
