using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps this object on a bone of a <see cref="SkeletonGraphic"/>: its world position, and
/// optionally the bone's rotation and scale. Runs in LateUpdate, after the skeleton has posed in
/// Update. A collider on this object moves with it (the physics keeps kinematic bodies on their objects).
/// </summary>
public class BoneFollower : Component
{
    public SkeletonGraphic? skeletonGraphic;
    public string boneName = "";
    public bool followPosition = true;
    public bool followBoneRotation = true;
    /// <summary>Takes the bone's world scale (and so the skeleton's flip) as this object's local scale.</summary>
    public bool followScale;
    /// <summary>Mirrors this object in x while the bone is mirrored (a flipped skeleton).</summary>
    public bool followSkeletonFlip = true;

    protected internal override void Start() => FollowNow();

    protected internal override void LateUpdate() => FollowNow();

    /// <summary>Moves onto the bone at once (the bone's current pose).</summary>
    public void FollowNow()
    {
        var graphic = skeletonGraphic;
        if (graphic is null || graphic.IsDestroyed) return;
        var bone = graphic.FindBone(boneName);
        if (bone is null) return;
        if (followPosition)
        {
            var p = graphic.Transform.TransformPoint(new Vector3(bone.WorldPosition, 0));
            Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        }
        if (!followBoneRotation && !followScale && !followSkeletonFlip) return;

        // The bone's axes in world space; a mirrored skeleton is read as a rotation plus a flip in x.
        var m = bone.WorldMatrix;
        var xAxis = graphic.Transform.TransformVector(new Vector3(m.M11, m.M12, 0));
        var yAxis = graphic.Transform.TransformVector(new Vector3(m.M21, m.M22, 0));
        bool mirrored = xAxis.X * yAxis.Y - xAxis.Y * yAxis.X < 0;
        if (followBoneRotation)
        {
            var dir = mirrored ? -xAxis : xAxis;
            Transform.Rotation = Mathf.NormalizeAngle(MathF.Atan2(dir.Y, dir.X) / Mathf.Deg2Rad);
        }
        var scale = Transform.LocalScale;
        if (followScale)
        {
            var parent = Transform.Parent?.LossyScale ?? Vector3.One;
            scale = new Vector3(new Vector2(xAxis.X, xAxis.Y).Length() / MathF.Abs(parent.X == 0 ? 1 : parent.X),
                                new Vector2(yAxis.X, yAxis.Y).Length() / MathF.Abs(parent.Y == 0 ? 1 : parent.Y), scale.Z);
        }
        if (followSkeletonFlip || followScale)
        {
            var parent = Transform.Parent?.LossyScale ?? Vector3.One;
            bool parentMirrored = parent.X * parent.Y < 0;
            float sign = mirrored != parentMirrored ? -1f : 1f;
            scale = scale with { X = MathF.Abs(scale.X) * sign };
        }
        Transform.LocalScale = scale;
    }
}
