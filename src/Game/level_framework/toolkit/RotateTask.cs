namespace Game.LevelFramework;

/// <summary>A click-to-turn rotation easing to its target z angle.</summary>
public sealed class RotateTask
{
    public Transform? Target;
    /// <summary>Target z angle in degrees.</summary>
    public float DistRot;
    public Action? Callback;
    public bool Finished;
}
