namespace Game.LevelFramework;

/// <summary>One hint the bot followed: the row, its step and kind, when it started and how long until the level took it.</summary>
public sealed record HintBotStep(int HelpId, int Step, HelpType Kind, float StartedAt, float Seconds, bool Taken)
{
    // The enum and the times through their own ToString: as holes of their own they would compile the
    // framework's generic formatting at the first hint's frame.
    public override string ToString()
        => $"hint {HelpId} step {Step} {Kind.ToString()} at {StartedAt.ToString("0.00")} s: {(Taken ? "taken" : "not taken")} after {Seconds.ToString("0.00")} s";
}
