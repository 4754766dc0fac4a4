using System.Numerics;

namespace Game.LevelFramework;

/// <summary>Keeps its object at its target's position plus the offset it had at creation.</summary>
public class Fllow : Component
{
    public GameObject? targent;
    public Vector3 offset;

    protected override void Awake()
    {
        if (targent != null) offset = Transform.Position - targent!.Transform.Position;
    }

    protected override void Update()
    {
        if (targent != null) Transform.Position = targent!.Transform.Position + offset;
    }
}
