namespace Game.LevelFramework;

/// <summary>The empty template level: the standard handlers and the plainest gate (every step reported).</summary>
public sealed class ActionModel : LevelScript
{
    public enum Step { }

    public override void DoStep(int stepIndex)
    {
        if (!Gate.Enter(this, stepIndex)) return;
    }
}
