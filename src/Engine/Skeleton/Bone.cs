using System.Numerics;

namespace Engine;

/// <summary>A bone's live pose (relative to its parent) and its world matrix in skeleton space.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data; Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Bone? Parent { get; }
    public string Name => Data.Name;
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>Bone space to skeleton space (row vectors), valid after <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 WorldMatrix { get; internal set; } = Matrix3x2.Identity;

    public Vector2 WorldPosition => WorldMatrix.Translation;

    /// <summary>The direction of the bone's x axis in skeleton space, degrees in [0, 360).</summary>
    public float WorldRotation => Mathf.NormalizeAngle(MathF.Atan2(WorldMatrix.M12, WorldMatrix.M11) / Mathf.Deg2Rad);

    public Vector2 LocalToSkeleton(Vector2 p) => Vector2.Transform(p, WorldMatrix);

    public void SetToSetupPose()
    {
        X = Data.X; Y = Data.Y; Rotation = Data.Rotation; ScaleX = Data.ScaleX; ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld(in Matrix3x2 parentWorld)
    {
        float r = Rotation * Mathf.Deg2Rad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        var local = new Matrix3x2(c * ScaleX, s * ScaleX, -s * ScaleY, c * ScaleY, X, Y);
        WorldMatrix = local * parentWorld;
    }
}
