using System.Numerics;

namespace Game.LevelFramework;

/// <summary>A vertical mirror image of another object's scale (a reflection).</summary>
public class CopyScale : Component
{
    public GameObject? copy;

    protected override void Update()
    {
        if (copy == null) return;
        var s = copy!.Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X, -s.Y, s.Z);
    }
}
