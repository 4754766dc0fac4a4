/*
 * Checks that a pooled runtime carries nothing from one test into the next. Seen boots a harness
 * and writes its observable state down as text, while Leave boots one and dirties it in a named
 * way. The theory takes a snapshot on a new runtime, dirties that same runtime under a second
 * harness, then takes a second snapshot with the first one's seed and start time and expects equal
 * lists. This relies on each harness being disposed before the next is made, since Dispose is what
 * puts the runtime back in the pool. The last test covers two harnesses alive at once on one
 * thread.
 */
using System.Numerics;
using Game.Levels;
using Game.Screens.Flow;

namespace Game.Tests.Harness;

/// <summary>A runtime that another test used and left in any state boots the game exactly as a new runtime does.</summary>
public class HarnessPoolTests
{
    /// <summary>
    /// Differs from the harness's default start time, which the dirtying harness runs on, so a
    /// clock left over from it would show in the snapshot.
    /// </summary>
    private static readonly DateTimeOffset Later = new(2027, 3, 14, 18, 30, 0, TimeSpan.Zero);

    /// <summary>What a test could tell about the game it was given: the world, the clocks, the tables, the flags beside them.</summary>
    private static List<string> Seen(GameHarness game)
    {
        // Both snapshots step the same number of frames after the boot; otherwise the times and
        // frame count below would differ by themselves.
        game.Boot();
        game.Step(20);
        var rt = game.Runtime;
        // Kept as strings, because the runtime is reset and reused before the lists are compared.
        var seen = rt.AllObjects(activeOnly: false)
            .Select(o => $"{Path(o)} {(o.ActiveSelf ? "on" : "off")} [{string.Join(",", o.components.Select(c => c.GetType().Name))}]")
            .ToList();
        var tables = TableMgr.Instance;
        seen.Add($"time {rt.Time:0.000} unscaled {rt.UnscaledTime:0.000} fixed {rt.FixedTime:0.000} frame {rt.FrameCount} scale {rt.TimeScale} step {rt.FixedDeltaTime}");
        seen.Add($"clock {game.Clock.UtcNow:O} pending {rt.PendingInvokeCount} coroutines {rt.RunningCoroutineCount}");
        seen.Add($"views {string.Join(",", Singleton.Instance.m_UIMgr.m_DicView.Keys.Order())} state {GameHarness.State}");
        seen.Add($"tables: levels {tables.GetActionSortList().Count} actions {tables.dicAction.Count} hints {tables.dicHelp.Count} skin rewards {tables.dicSkinReward.Count} rate-us {tables.GetDefault(10011)!.intValue}");
        seen.Add($"store {(Prefs.Store == game.Store ? "the harness's" : "another")}: max level {Prefs.GetInt("MaxLevel", 1)} bulbs {Singleton.Instance.m_GameDataMgr.KeyNum}");
        seen.Add($"dev {ActionBase.DevMode} panels {DevPanels.Allowed} screen {Screen.Width}x{Screen.Height} pointer {Input.GetMouseButton(0)} scripted {Input.Scripted} quit {Engine.Platform.QuitRequested}");
        // Equal draws need the same seed and the same number of draws taken during the boot, so
        // this also catches a boot that uses randomness differently.
        seen.Add($"draws {rt.Random.Range(0, 1000)} {rt.Random.Range(0, 1000)}");
        return seen;
    }

    private static string Path(GameObject o) => o.Transform.Parent is { } p ? Path(p.GameObject) + "/" + o.Name : o.Name;

    /// <summary>
    /// Each name has to match a case label in Leave; one without a case, like "nothing", leaves
    /// only a booted game and the changed MaxLevel.
    /// </summary>
    public static TheoryData<string> Leftovers() => new()
    {
        "nothing", "a level half played", "the test level's rows", "rows changed in place", "time stopped and the clock moved",
        "screens open", "the pointer held and the developer flags on", "a persistent object and a quit",
    };

    private static void Leave(GameHarness game, string leftover)
    {
        game.Boot();
        switch (leftover)
        {
            case "a level half played":
                game.PlayLevel<Action14>(14);
                game.Tap("WateringCan");
                game.Step(30);
                break;
            case "the test level's rows":
                game.PlayTestLevel();
                game.Step(30);
                break;
            case "rows changed in place":
                // Both edits show in Seen's tables line, and are undone only if the next harness
                // reads the tables afresh.
                TableMgr.Instance.GetDefault(10011)!.intValue = 0;
                TableMgr.Instance.dicSkinReward.Clear();
                break;
            case "time stopped and the clock moved":
                Time.TimeScale = 0f;
                Time.FixedDeltaTime = 0.05f;
                game.Clock.Advance(TimeSpan.FromDays(40));
                game.Step(10);
                break;
            case "screens open":
                game.CloseTutorial();
                Singleton.Instance.m_UIMgr.Show(ViewName.Main, new MainView());
                Singleton.Instance.m_UIMgr.Show(ViewName.SelectAction, new SelectActionView(ViewName.Main, false, false));
                game.Step(30);
                break;
            case "the pointer held and the developer flags on":
                ActionBase.DevMode = true;
                DevPanels.Allowed = true;
                Screen.Width = 1080;
                Input.Scripted = true;
                // No PointerUp follows, so the harness is disposed with the button down.
                game.PointerDown(new Vector2(270, 480));
                break;
            case "a persistent object and a quit":
                EngineObject.DontDestroyOnLoad(new GameObject("left behind"));
                Engine.Platform.Quit(1);
                game.Step();
                break;
        }
        // Written for every leftover: were this store still in use afterwards, Seen would read 30
        // as the max level.
        Prefs.SetInt("MaxLevel", 30);
    }

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void A_reused_runtime_boots_the_game_as_a_new_one(string leftover)
    {
        // Empties this thread's pool, so the first snapshot comes from a new runtime and the later
        // takes can only pop that one.
        HarnessPool.Drain();
        List<string> fresh;
        Runtime used;
        using (var first = new GameHarness(seed: 5, now: Later))
        {
            fresh = Seen(first);
            used = first.Runtime;
        }
        using (var dirty = new GameHarness(seed: 2))
        {
            Assert.Same(used, dirty.Runtime);
            Leave(dirty, leftover);
        }
        using var again = new GameHarness(seed: 5, now: Later);
        // Without this check the comparison could pass on a new runtime and prove nothing about
        // reuse.
        Assert.Same(used, again.Runtime);
        Assert.Equal(fresh, Seen(again));
    }

    [Fact]
    public void A_game_the_test_keeps_beside_a_disposed_one_stays_the_current_one()
    {
        var first = new GameHarness();
        using var second = new GameHarness();
        Assert.NotSame(first.Runtime, second.Runtime);
        // Returning the first runtime resets it, after which the pool makes the second current
        // again; Prefs.Store stays too, as Dispose clears it only when it is the disposed
        // harness's own.
        first.Dispose();
        Assert.Same(second.Runtime, Runtime.Current);
        second.Boot();
        Assert.Same(second.Store, Prefs.Store);
        Assert.True(second.StepUntil(() => GameHarness.State == GameState.Gaming || Singleton.Instance.m_UIMgr.GetView(ViewName.Main) is not null));
    }
}
