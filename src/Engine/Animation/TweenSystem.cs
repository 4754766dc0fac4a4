namespace Engine;

/// <summary>
/// Steps the running tweens once a frame, after every component's LateUpdate and before the
/// animation system samples clips (so a playing clip wins over a tween on the same value). A
/// tween made during a frame is first stepped in that frame's pass, by the whole frame time.
/// Tweens made while tweens step (in a completion call) wait for the next frame.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    public const int RunOrder = 100;

    private readonly List<Tween> running = new();
    private readonly List<Tween> added = new();

    public override int Order => RunOrder;

    /// <summary>Tweens still running or waiting to start.</summary>
    public int Count => running.Count(t => t.IsActive) + added.Count(t => t.IsActive);

    internal void Add(Tween t) => added.Add(t);

    public override void LateUpdate()
    {
        if (added.Count > 0) { running.AddRange(added); added.Clear(); }
        if (running.Count == 0) return;
        float scaled = Runtime.DeltaTime, unscaled = Runtime.UnscaledDeltaTime;
        foreach (var t in running)
        {
            try { t.Step(t.UnscaledTime ? unscaled : scaled); }
            catch (Exception e)
            {
                Log.Error($"Tween on '{t.Target?.Name ?? "?"}': {e}");
                t.Kill();
            }
        }
        running.RemoveAll(static t => !t.IsActive);
    }

    internal int KillTarget(EngineObject target, bool complete)
    {
        int n = 0;
        foreach (var t in running.Concat(added).ToArray())
            if (t.IsActive && ReferenceEquals(t.Target, target)) { t.Kill(complete); n++; }
        return n;
    }

    internal int KillAll()
    {
        int n = 0;
        foreach (var t in running.Concat(added).ToArray())
            if (t.IsActive) { t.Kill(); n++; }
        return n;
    }
}
