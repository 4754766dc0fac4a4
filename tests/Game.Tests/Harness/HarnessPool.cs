namespace Game.Tests.Harness;

/// <summary>
/// Runtimes kept warm between tests, per test thread (the game's services live per thread too). A
/// harness takes one and resets it to a new world (the engine's reset: every object and system gone,
/// clocks, frame count and seed as new); its Dispose tears that world down and hands the runtime back.
/// The game's services are not reset one by one: every boot builds them again from the store and the
/// tables it reads, so a test cannot see what another left behind.
/// </summary>
internal static class HarnessPool
{
    [ThreadStatic] private static Stack<Runtime>? idle;

    public static Runtime Take(int seed, IClock clock)
    {
        if (idle is null || !idle.TryPop(out var runtime)) return new Runtime(seed, clock);
        runtime.Reset(seed, clock);
        return runtime;
    }

    /// <summary>Tears the runtime's world down now (its OnDestroy calls run in the test that made them) and keeps it.</summary>
    public static void Return(Runtime runtime)
    {
        var current = Runtime.CurrentOrNull;
        runtime.Reset();
        // A test's other game (a second launch beside the first) stays the one its thread works with.
        if (current is not null && current != runtime) current.MakeCurrent();
        (idle ??= new()).Push(runtime);
    }

    /// <summary>Forgets this thread's idle runtimes, so its next harness starts on a new one.</summary>
    public static void Drain()
    {
        while (idle?.TryPop(out var runtime) == true) runtime.Dispose();
    }
}
