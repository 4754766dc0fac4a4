using System.Numerics;

namespace Game.Tests.Harness;

/// <summary>
/// The whole game in-process and headless: a fresh store (or a given one), a fake clock, a fixed
/// seed, the headless host's frames, and pointer input injected through the real input path. The
/// runtime comes from <see cref="HarnessPool"/> and goes back to it on Dispose; the boot is the game's
/// own, with tables read afresh (tests change rows in place).
/// </summary>
public sealed partial class GameHarness : IDisposable
{
    public const float Frame = HeadlessHost.FrameSeconds;

    public Runtime Runtime { get; }
    public SettingsStore Store { get; }
    public FakeClock Clock { get; }
    private readonly bool ownsStore;

    public GameHarness(SettingsStore? store = null, int seed = 1, DateTimeOffset? now = null)
    {
        Clock = new FakeClock(now ?? new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero));
        Runtime = HarnessPool.Take(seed, Clock);
        ownsStore = store is null;
        Store = store ?? SettingsStore.OpenInMemory();
        Screen.Width = 540;
        Screen.Height = 960;
        Input.Reset();
        TableMgr.Forget();
        GameBoot.Start(Runtime, Store);
    }

    /// <summary>
    /// What the game keeps per thread beside its runtime goes back to a launch without options, for the
    /// thread's next test (a test sets the developer flags before it makes its harness, as the launcher does).
    /// </summary>
    private static void ResetThreadState()
    {
        Input.Reset();
        Input.Scripted = false;
        ActionBase.DevMode = false;
        Game.Screens.Flow.DevPanels.Allowed = false;
    }

    public Singleton Locator => Singleton.Instance;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) HeadlessHost.Step(Runtime);
    }

    /// <summary>One frame of <paramref name="seconds"/>, as a window's frame on a slow or loaded machine; the fake clock moves on with it.</summary>
    public void StepFrameOf(float seconds)
    {
        Runtime.Step(seconds);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>Steps the frames of <paramref name="seconds"/> of game time (a gag's delay a player waits out).</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 1000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>A named wait of a play-through: steps until the moment comes, and fails naming it when it does not within the seconds.</summary>
    public void Until(string moment, Func<bool> condition, float seconds = 10f) =>
        Assert.True(StepUntil(condition, (int)MathF.Ceiling(seconds / Frame)), $"{moment}: did not happen within {seconds:0.##} s");

    /// <summary>Runs the start-up to its end.</summary>
    public void Boot()
    {
        Assert.True(StepUntil(() => Singleton.Exists && Singleton.Instance.m_GameMgr.m_ActionMgr is not null && !Singleton.Instance.IsLoading && Loading.AllProgress >= 6, 200),
            "the start-up did not finish");
        Step();
    }

    public GameObject? Find(string path) => GameObject.Find(path);

    /// <summary>The screen pixel (origin bottom-left) at the centre of a UI object.</summary>
    public Vector2 ScreenPointOf(GameObject go) => HintBot.ScreenPoint(go, Vector3.Zero);

    /// <summary>A press, made once presses reach the game again (a popup that just closed swallows them for a moment), as a player waits for it to go.</summary>
    public void PointerDown(Vector2 at)
    {
        WaitUntilPressesReachTheGame();
        Input.SetPointer(at, true);
        Step();
    }

    /// <summary>Steps through the moment after a popup closed, in which a press reaches nothing.</summary>
    public void WaitUntilPressesReachTheGame() => StepUntil(() => !Input.IgnoringPresses, 100);

    public void PointerMove(Vector2 to) { Input.SetPointer(to, true); Step(); }
    public void PointerUp(Vector2 at) { Input.SetPointer(at, false); Step(); }

    public void Tap(Vector2 at)
    {
        PointerDown(at);
        PointerUp(at);
    }

    public void Tap(GameObject go)
    {
        WaitUntilPressesReachTheGame();
        Tap(ScreenPointOf(go));
    }

    private bool disposed;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        bool current = Runtime.CurrentOrNull == Runtime;
        HarnessPool.Return(Runtime);
        if (ownsStore) Store.Dispose();
        if (Prefs.Store == Store) Prefs.Store = null;
        if (current) ResetThreadState();
    }
}
