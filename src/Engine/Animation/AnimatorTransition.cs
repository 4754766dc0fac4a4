namespace Engine;

/// <summary>
/// A move from one state (null: from any state) to another when every condition holds and, with
/// an exit time, once the source state's normalised time has reached it; blended over
/// <see cref="Duration"/> seconds.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions,
    float? ExitTime = null, float Duration = 0f);
