namespace Game.LevelFramework;

/// <summary>
/// A pass-through rule of the hint step gate: while a hint for one of <see cref="WhileHinted"/> shows
/// (null: any hint), the steps of <see cref="Steps"/> (null: every step) still run, logged with <see cref="LogTag"/>.
/// </summary>
public sealed record PassThrough(IReadOnlySet<int>? WhileHinted, IReadOnlySet<int>? Steps, string LogTag = PassThrough.DefaultTag)
{
    public const string DefaultTag = "ddd";

    public bool Matches(int helpStep, int step)
        => (WhileHinted is null || WhileHinted.Contains(helpStep)) && (Steps is null || Steps.Contains(step));
}
