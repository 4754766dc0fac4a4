namespace Game.LevelFramework;

/// <summary>The empty template level: the standard handlers and the plainest gate (every step reported).</summary>
public sealed class ActionModel : LevelScript<ActionModel.Step>
{
    public enum Step { }

    protected override void OnStep(Step step, InputItem? item) { }
}
