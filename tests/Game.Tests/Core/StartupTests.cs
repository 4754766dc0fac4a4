/*
 * Follows the game's start-up frame by frame through the test harness: the first launch, later
 * launches on the same settings, a first level that cannot load, and the idle mode's screen built
 * in pieces. Loading.AllProgress serves as the clock of these tests, telling which step is done
 * and so when a table may be changed or a manager asked for. What a launch did is then read back
 * from the open views, the stored settings and the events recorded by the SDK object.
 */
using Game.Tests.Harness;

namespace Game.Tests.Core;

public class StartupTests
{
    /// <summary>
    /// Position in this array is meaningful: entry i must be reported as module_id i + 1, so a step
    /// added or moved in the start-up needs the same change here.
    /// </summary>
    private static readonly string[] Modules =
    {
        "sdk初始化", "多语言初始化", "表初始化", "时间控制器初始化", "音效控制器初始化", "手势控制器初始化",
        "游戏初始化", "广告初始化", "炼狱初始化", "主界面初始化", "加载结束",
    };

    [Fact]
    public void The_first_launch_runs_one_step_a_frame_and_opens_the_first_level_ready()
    {
        using var game = new GameHarness();
        var frames = new List<(int frame, bool loading, float steps, GameState? state, float bar)>();
        int startFrame = -1;
        // Frames are counted from the loading of "Start", not from the runtime's first frame, and
        // the loop below records nothing and leaves the singleton alone until then.
        SceneManager.Of(game.Runtime).SceneLoaded += (s, _) => { if (s.Name == "Start") startFrame = game.Runtime.FrameCount; };
        for (int i = 0; i < 40; i++)
        {
            game.Step();
            if (startFrame < 0) continue;
            var loc = Singleton.Instance;
            float bar = GameObject.Find("Loading/BootCanvas/Bar")?.GetComponent<Slider>()?.value ?? 1f;
            // The state stays null until the game manager has its action manager, so a frame
            // before that cannot pass for a ready one. A bar that is not found counts as full.
            frames.Add((game.Runtime.FrameCount - startFrame, loc.IsLoading, Loading.AllProgress, loc.m_GameMgr.m_ActionMgr is null ? null : loc.m_GameMgr.m_GameState, bar));
        }
        // One step a frame from the frame "Start" activates (frame 0); the game manager's step takes four
        // frames (its managers, the resident level, a frame left to the level, the music) and the idle
        // mode's hidden screen three (its first row, the other rows, the screen): the first level is
        // ready on frame 11.
        var done = frames.First(f => !f.loading);
        Assert.Equal(12, done.frame);
        Assert.Equal(GameState.Ready, frames.Single(f => f.frame == 11).state);
        Assert.Equal(GameState.Gaming, done.state);
        // The bar may not run ahead of the work: with 0 steps done it may show at most 0.4, with 3
        // steps 0.7, and it can be full only at 6. The small addition absorbs float rounding.
        Assert.All(frames.Where(f => f.loading), f => Assert.True(f.bar <= (f.steps + 4f) / 10f + 1e-4f, $"bar {f.bar} at {f.steps} steps"));
        Assert.Equal(6f, Loading.AllProgress);

        var sdk = Singleton.Instance.m_TolvikSdk;
        // Progress ends at 6 while eleven modules are reported, so one progress step can cover
        // several of these events.
        var modules = sdk.VarnowEvents.Where(e => e.name == "gt_module_conversion").Select(e => e.json).ToList();
        Assert.Equal(Modules.Length, modules.Count);
        for (int i = 0; i < Modules.Length; i++) Assert.Contains($"\"module_id\":{i + 1},\"module_name\":\"{Modules[i]}\"", modules[i]);

        var gameMgr = Singleton.Instance.m_GameMgr;
        Assert.NotNull(Singleton.Instance.m_UIMgr.GetView(ViewName.GamePlay));
        Assert.Equal(1, Prefs.GetInt("FirstInGame", 0));
        Assert.Equal(new[] { ("IntoGame", "IntoGame"), ("IntoGameUser", "IntoGameUser") },
            sdk.SentEvents.Where(e => e.type.StartsWith("IntoGame")));

        Assert.Contains(("1", "LevelPlay"), sdk.SentEvents);
        Assert.Contains(("1", "LevelUser"), sdk.SentEvents);
        Assert.Equal(1, Prefs.GetInt("SignInRewardLoginCount", 0));
    }

    [Fact]
    public void A_later_launch_opens_the_main_screen_and_counts_logins_up_to_two()
    {
        // One store outlives the three harnesses, so each pass of the loop starts a new game on
        // the settings the previous one left, as a restart would.
        using var store = SettingsStore.OpenInMemory();
        for (int launch = 1; launch <= 3; launch++)
        {
            using var game = new GameHarness(store);
            game.Boot();
            var ui = Singleton.Instance.m_UIMgr;
            var sent = Singleton.Instance.m_TolvikSdk.SentEvents;
            if (launch == 1) Assert.NotNull(ui.GetView(ViewName.GamePlay));
            else
            {
                Assert.NotNull(ui.GetView(ViewName.Main));
                Assert.Null(ui.GetView(ViewName.GamePlay));
                Assert.DoesNotContain(("IntoGameUser", "IntoGameUser"), sent);
            }
            Assert.Contains(("IntoGame", "IntoGame"), sent);
            // The stored count runs 1, 2, 2 over the three launches.
            Assert.Equal(Math.Min(launch, 2), store.GetInt("SignInRewardLoginCount", 0));
        }
    }

    [Fact]
    public void A_first_level_that_does_not_load_stops_the_game_with_the_loaders_message()
    {
        using var game = new GameHarness();
        using var errors = new Game.Tests.Screens.ErrorLog();
        // The tables must be loaded before a row can be changed, and the first level must not have
        // been opened yet; two finished steps fall between the two.
        Assert.True(game.StepUntil(() => Loading.AllProgress >= 2, 50), "the tables did not load");
        var tables = TableMgr.Instance;
        // The path climbs out of Action/ into Table/, so the loader is led to table data instead
        // of a level template. Pointing the first play position at row 777 makes this the level
        // that start-up opens.
        tables.dicAction[777] = new Td_Action.Param { ActionLevel = 777, Prefab = "../Table/Td_Action", People = 1 };
        tables.GetActionSort(1)!.ActionLevel = 777;
        Assert.True(game.StepUntil(() => Engine.Platform.QuitRequested, 20), "the game did not stop");
        Assert.Equal(GameLauncher.ExitFailed, Engine.Platform.ExitCode);
        string line = Assert.Single(errors.Errors);
        Assert.StartsWith("The game could not start: Action/../Table/Td_Action: ", line);
        // Running the host on the runtime that has already stopped must still give the failure
        // code, so a failed start cannot end as a success.
        Assert.Equal(GameLauncher.ExitFailed, HeadlessHost.Run(new HostOptions { Frames = 5 }, game.Runtime));
    }

    [Fact]
    public void The_idle_mode_screen_is_built_over_frames_with_nothing_of_it_active_between_them()
    {
        using var game = new GameHarness();
        Game.Hell.HellView? hell = null;
        var rowsSeen = new List<int>();
        // Singleton.Exists is tested first, so Instance is not touched before the object is there.
        // The limit of 200 frames turns a start-up that hangs into a failed test instead of an
        // endless loop.
        for (int frame = 0; !(Singleton.Exists && Loading.AllProgress >= 6 && !Singleton.Instance.IsLoading); frame++)
        {
            game.Step();
            Assert.True(frame < 200, $"the start-up did not end");
            // The screen manager is asked only once the game manager's step made it (it finds the canvas then).
            hell ??= Loading.AllProgress >= 4 ? Singleton.Instance.m_UIMgr.GetView(ViewName.Hell) as Game.Hell.HellView : null;
            if (hell is null) continue;
            // Row counts are gathered on each frame so that a half-filled screen can be proved
            // afterwards; a screen built in a single frame would fail that check.
            rowsSeen.Add(hell.uiHellItemLDic.Count);
            // A screen whose m_UI is still null counts as not showing.
            Assert.False(hell.m_UI?.ActiveInHierarchy ?? false, $"the screen shows on frame {game.Runtime.FrameCount}");
            Assert.All(hell.uiHellItemLDic.Values, row => Assert.False(row.GameObject.ActiveInHierarchy, $"row {row.GameObject.Name} is active on frame {game.Runtime.FrameCount}"));
        }
        Assert.NotNull(hell);
        // Built in pieces: some rows stood parked for a frame before the screen took them in.
        Assert.Contains(rowsSeen, n => n > 0 && n < hell!.uiHellItemLDic.Count);

        var floors = TableMgr.Instance.GetHellSortList().Select(r => r.ID).ToList();
        var children = Enumerable.Range(0, hell!.itemRoot.Transform.ChildCount).Select(i => hell.itemRoot.Transform.GetChild(i).GameObject).ToList();
        // Each child is looked up among the rows by its object. A child that is no row yields the
        // default pair with key 0 and is dropped, which leaves the floor IDs in display order to
        // compare with the table's sort order.
        var rowsInOrder = children.Select(c => hell.uiHellItemLDic.FirstOrDefault(kv => kv.Value.GameObject == c).Key).Where(id => id != 0).ToList();
        Assert.Equal(floors, rowsInOrder);
        Assert.Same(hell.hellTail, children[^1]);
        // The rows must end up under the item root, with no HellRows object left behind in the
        // normal layer.
        Assert.DoesNotContain(Singleton.Instance.m_UIMgr.m_Normal!.Transform.Children, t => t.GameObject.Name == "HellRows");
    }
}
