/*
 * Builds live bones and slots from the setup data and turns the bones' local poses into matrices
 * in skeleton space. Posing, such as AnimationState.Apply, only changes local values; the world
 * matrices stay stale until UpdateWorldTransform runs. So the order is pose, set the placement,
 * update, then read world positions.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The live pose of one <see cref="SkeletonData"/>: bones, slots, a tint and a placement
/// (position and scale of the root; ScaleX −1 mirrors the figure).
/// </summary>
public sealed class Skeleton
{
    private readonly Dictionary<string, Bone> bonesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Slot> slotsByName = new(StringComparer.Ordinal);
    private readonly Bone[] boneArray;
    private readonly Slot[] slotArray;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        var bones = new Bone[data.Bones.Count];
        foreach (var bd in data.Bones)
        {
            // The parent is looked up among bones already built, so the data must list parents
            // first; a parent listed later would still be null here and the bone would become a
            // root.
            var b = new Bone(bd, bd.Parent is null ? null : bones[bd.Parent.Index]);
            bones[bd.Index] = b;
            // With duplicate names the last bone wins the lookup, though both stay in the array.
            bonesByName[bd.Name] = b;
        }
        Bones = boneArray = bones;
        var slots = new Slot[data.Slots.Count];
        foreach (var sd in data.Slots)
        {
            var s = new Slot(sd, bones[sd.Bone.Index]);
            slots[sd.Index] = s;
            slotsByName[sd.Name] = s;
        }
        Slots = slotArray = slots;
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<Bone> Bones { get; }
    /// <summary>In draw order.</summary>
    public IReadOnlyList<Slot> Slots { get; }
    public Bone? RootBone => Bones.Count > 0 ? Bones[0] : null;

    /// <summary>Tint multiplied into every slot's colour (alpha fades the whole figure).</summary>
    public Color Color { get; set; } = Color.White;
    public float R { get => Color.r; set => Color = Color with { r = value }; }
    public float G { get => Color.g; set => Color = Color with { g = value }; }
    public float B { get => Color.b; set => Color = Color with { b = value }; }
    public float A { get => Color.a; set => Color = Color with { a = value }; }

    public float X { get; set; }
    public float Y { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
    /// <summary>
    /// Keeps the size of ScaleX and changes only its sign. At a scale of 0 there is no sign to
    /// hold, so it reads false even after being set to true.
    /// </summary>
    public bool FlipX { get => ScaleX < 0; set => ScaleX = MathF.Abs(ScaleX) * (value ? -1f : 1f); }

    public Bone? FindBone(string name) => bonesByName.GetValueOrDefault(name);
    public Slot? FindSlot(string name) => slotsByName.GetValueOrDefault(name);

    /// <summary>
    /// Leaves placement, tint and world matrices as they are.
    /// </summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in boneArray) b.SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var s in slotArray) s.SetToSetupPose();
    }

    /// <summary>Recomputes every bone's world matrix from the local poses.</summary>
    public void UpdateWorldTransform()
    {
        // Scales first, then moves: with ScaleX −1 and X 100, a root bone at x 10 lands at 90.
        var placement = new Matrix3x2(ScaleX, 0, 0, ScaleY, X, Y);
        var bones = boneArray;
        for (int i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            // One forward pass is enough because the parent's matrix was already refreshed earlier
            // in this loop.
            b.UpdateWorld(b.Parent is null ? placement : b.Parent.WorldMatrix);
        }
    }
}
