/*
 * Plays one short world on a new runtime and again on a runtime that was used and then reset, and
 * compares what each shows as lists of strings. Leave dirties the used runtime in one chosen way,
 * Reset gives it the seed and clock of the new one, and Play turns what follows into text. Tickers
 * write their calls to a shared list, which has to be cleared before each measurement. Game
 * objects are made without naming a runtime, so a runtime has to be opened before them.
 */
namespace Engine.Tests.Core;

/// <summary>A runtime that was used and then reset runs a world exactly as a new runtime of the same seed does.</summary>
public class RuntimeResetTests
{
    private sealed class Ticker : Component
    {
        /// <summary>
        /// Held per async flow, so tests that run side by side do not write into each other's list.
        /// Heard makes the list on first use.
        /// </summary>
        public static readonly AsyncLocal<List<string>> Slot = new();
        public static List<string> Heard => Slot.Value ??= new List<string>();
        public string label = "";

        protected internal override void Start() => Heard.Add($"{label} starts at {Time.TimeSinceStart:0.00}");
        protected internal override void OnDestroy() => Heard.Add($"{label} destroyed");
        public void Ring() => Heard.Add($"{label} rings at {Time.TimeSinceStart:0.00}");
    }

    private static readonly DateTimeOffset Noon = new(2026, 12, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>What a short world shows: its clocks, its random draws, its calls and what is left at the end.</summary>
    private static List<string> Play(Runtime rt)
    {
        // The ticker made in Leave, and its destruction by the reset, have added lines that the
        // fresh run lacks, so they go first.
        Ticker.Heard.Clear();
        var ticker = new GameObject("ticker").AddComponent<Ticker>();
        ticker.label = "t";
        // Due at 0.05 s, inside the ten steps of 0.01 s, so the ring is heard before the list is
        // copied.
        ticker.Invoke(nameof(Ticker.Ring), 0.05f);
        for (int i = 0; i < 10; i++) rt.Step(0.01f);
        var seen = new List<string>(Ticker.Heard)
        {
            $"time {rt.Time:0.000} unscaled {rt.UnscaledTime:0.000} fixed {rt.FixedTime:0.000} frame {rt.FrameCount} scale {rt.TimeScale}",
            $"draws {rt.Random.Range(0, 1000)} {rt.Random.Range(0, 1000)}",
            $"clock {rt.Clock.UtcNow:O}",
            $"roots {string.Join(",", rt.Roots.Select(r => r.Name))}",
            $"pending {rt.PendingInvokeCount} coroutines {rt.RunningCoroutineCount} quit {Engine.Platform.QuitRequested}",
        };
        return seen;
    }

    private static IEnumerator<object?> Forever()
    {
        while (true) yield return null;
    }

    public static TheoryData<string> Leftovers() => new() { "nothing", "a persistent object", "time stopped", "calls and coroutines pending", "a quit asked", "a destruction due later", "a fixed step half done" };

    private static void Leave(Runtime rt, string leftover)
    {
        // Made for each leftover. "nothing" matches no case below, yet still leaves an object,
        // seven steps and a random draw behind.
        var go = new GameObject("left");
        var ticker = go.AddComponent<Ticker>();
        ticker.label = "left";
        switch (leftover)
        {
            case "a persistent object": EngineObject.DontDestroyOnLoad(go); break;
            case "time stopped": rt.TimeScale = 0f; rt.FixedDeltaTime = 0.03f; break;
            case "calls and coroutines pending": ticker.InvokeRepeating(nameof(Ticker.Ring), 0.5f, 0.5f); ticker.StartCoroutine(Forever()); break;
            case "a quit asked": Engine.Platform.Quit(3); break;
            case "a destruction due later": EngineObject.Destroy(go, 5f); break;
            case "a fixed step half done": rt.Step(0.013f); break;
        }
        for (int i = 0; i < 7; i++) rt.Step(0.01f);
        rt.Random.Range(0, 10);
    }

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void A_reset_runtime_plays_as_a_new_one(string leftover)
    {
        List<string> fresh;
        using (var rt = new Runtime(7, new FakeClock(Noon))) fresh = Play(rt);

        // Seed and clock both differ from the fresh run, so either one surviving the reset would
        // show in the draws or the clock line.
        using var used = new Runtime(3, new FakeClock(Noon.AddDays(-4)));
        Leave(used, leftover);
        used.Reset(7, new FakeClock(Noon));
        Assert.Equal(fresh, Play(used));
    }

    [Fact]
    public void A_reset_destroys_every_object_persistent_ones_too_and_calls_their_OnDestroy()
    {
        using var rt = new Runtime(1);
        var kept = new GameObject("kept");
        kept.AddComponent<Ticker>().label = "kept";
        EngineObject.DontDestroyOnLoad(kept);
        var child = new GameObject("child");
        // The child is not marked persistent itself; it hangs under a parent that is.
        child.Transform.SetParent(kept.Transform);
        child.AddComponent<Ticker>().label = "child";
        rt.Step(0.01f);
        Ticker.Heard.Clear();

        rt.Reset(1);

        Assert.Equal(new[] { "kept destroyed", "child destroyed" }, Ticker.Heard);
        Assert.True(kept.IsDestroyed && child.IsDestroyed);
        Assert.Empty(rt.Roots);
        Assert.Same(rt, Runtime.Current);
    }
}
