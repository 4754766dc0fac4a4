namespace Game.LevelFramework;

/// <summary>One hint the bot followed: the row, its step and kind, when it started and how long until the level took it.</summary>
public sealed record HintBotStep(int HelpId, int Step, HelpType Kind, float StartedAt, float Seconds, bool Taken)
{
    public override string ToString()
        => $"hint {HelpId} step {Step} {Kind} at {StartedAt:0.00} s: {(Taken ? "taken" : "not taken")} after {Seconds:0.00} s";
}
