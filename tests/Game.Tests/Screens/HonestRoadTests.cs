using Game.Screens.Flow;
using Game.Tests.Harness;

namespace Game.Tests.Screens;

/// <summary>
/// The road past the levels that exist: a position whose level is not built yet is never played,
/// never shown as playable and never recorded as won; the road says it is coming.
/// </summary>
public class HonestRoadTests
{
    private static UIManager Ui => Singleton.Instance.m_UIMgr;
    private static GameDataMgr Data => Singleton.Instance.m_GameDataMgr;

    private const int FirstRoadLevel = 9;

    /// <summary>
    /// Every numbered level is built: the road's newest level (the highest number) is made one that is not, its
    /// row naming a template that is not there, in this game's own tables (they are the thread's).
    /// </summary>
    private static int TakeOutNewestLevel()
    {
        var tables = TableMgr.Instance;
        // Before a boot the tables are read here; the boot's reading keeps the rows already indexed.
        if (tables.GetActionLevel(FirstRoadLevel) is null) tables.Init();
        // A fixture may have put the test level on the road: it is not the newest.
        var last = tables.GetActionSortList().Where(r => r.ActionLevel != TestLevel.Level).MaxBy(r => r.ActionLevel)!;
        tables.GetActionLevel(last.ActionLevel)!.Prefab = "ActionNotBuiltYet";
        return last.ID;
    }

    /// <summary>Every challenge is built too: the last one is made one that is not, the same way.</summary>
    private static int TakeOutLastChallenge()
    {
        var last = TableMgr.Instance.GetSpeialActionList().MaxBy(r => r.ID)!;
        TableMgr.Instance.GetActionLevel(last.ActionLevel)!.Prefab = "ActionNotBuiltYet";
        return last.ID;
    }

    /// <summary>The first numbered position without its level: the one taken out.</summary>
    private static int FirstMissing(GameHarness game)
    {
        TakeOutNewestLevel();
        return TableMgr.Instance.GetActionSortList().Select(r => r.ID).First(p => !game.Levels.HasLevel(p));
    }

    private static int FirstMissingWithoutAGame()
    {
        using var probe = new GameHarness();
        probe.Boot();
        return FirstMissing(probe);
    }

    [Fact]
    public void Building_a_position_without_its_level_keeps_the_resident_level_its_rows_its_hints_and_its_position()
    {
        using var game = new GameHarness();
        game.Boot();
        game.CloseTutorial();
        game.PlayAtPosition(2);
        var levels = game.Levels;
        var (level, sort, action, hints) = (levels.m_ActionBase, levels.tdActionSort, levels.m_TdAction, game.Hints.listHelpAction.ToList());
        int missing = FirstMissing(game);
        Data.m_ActionLevel = Data.m_CurActionLevel = missing;
        Assert.False(levels.InitAction());
        Assert.Same(level, levels.m_ActionBase);
        Assert.Same(sort, levels.tdActionSort);
        Assert.Same(action, levels.m_TdAction);
        Assert.Equal(hints, game.Hints.listHelpAction);
        Assert.Equal((2, 2), (Data.m_ActionLevel, Data.m_CurActionLevel));
    }

    [Fact]
    public void An_unlocked_position_without_its_level_is_a_coming_tile_that_a_tap_does_not_enter()
    {
        using var store = SettingsStore.OpenInMemory();
        store.SetInt("FirstInGame", 1);
        using var game = new GameHarness(store);
        game.Boot();
        int missing = FirstMissing(game);
        Prefs.SetInt("ActionLock_" + missing, 1);
        ((MainView)Ui.GetView(ViewName.Main)!).OnClickSelectAction();
        game.Step(40);
        var list = (SelectActionView)Ui.GetView(ViewName.SelectAction)!;
        var tiles = list.m_Grid!.Transform.Children.Select(t => t.GameObject.GetComponent<SelectActionItem>()!).ToList();
        var tile = tiles.First(t => t.tdActionSort?.ID == missing);
        Assert.False(tile.isUnLock);
        Assert.True(tile.comeSoon!.ActiveSelf);
        Assert.False(tile.unLock!.ActiveSelf);
        // A challenge without its level offers no ad to unlock it.
        int missingChallenge = TakeOutLastChallenge();
        var challenge = tiles.Single(t => t.tdActionSpecial?.ID == missingChallenge);
        Assert.False(game.Levels.HasLevel(missingChallenge));
        Prefs.SetInt("ActionComplate" + challenge.tdActionSpecial!.preActionLevel, 1);
        challenge.RefreshAds();
        Assert.False(challenge.btn_Free!.GameObject.ActiveSelf);
        Assert.True(challenge.comeSoon!.ActiveSelf);

        game.Tap(tile.GameObject);
        Assert.NotNull(Ui.GetView(ViewName.SelectAction));
        Assert.NotEqual(missing, Data.m_ActionLevel);
    }

    [Fact]
    public void After_the_last_level_that_exists_continue_opens_the_list_and_no_win_is_recorded_past_it()
    {
        int last = FirstMissingWithoutAGame() - 1;
        using var store = InLevelFixture.Store(bulbs: 10);
        store.SetInt("RateUs", 1);
        using var game = new GameHarness(store);
        // Out for the boot's road, and again in the tables the fixture reads afresh.
        TakeOutNewestLevel();
        InLevelFixture.EnterAtPosition(game, last);
        TakeOutNewestLevel();
        TestLevelAtEveryPosition.WinNow(game);
        Assert.True(game.StepUntil(() => Ui.GetView(ViewName.Win) is not null, 3000), "the win screen did not open");
        var win = (WinView)Ui.GetView(ViewName.Win)!;
        Assert.True(win.m_UI!.Transform.Find("lbl_NextNotice")!.GameObject.ActiveSelf, "the win screen does not say more levels are coming");
        win.OnClickContinue();
        game.Step(10);
        Assert.NotNull(Ui.GetView(ViewName.SelectAction));
        Assert.Null(Ui.GetView(ViewName.GamePlay));
        Assert.Equal((last, last), (Data.m_ActionLevel, Data.m_CurActionLevel));
        Assert.Equal(last, game.Levels.residentPosition);
        Assert.Equal(0, Prefs.GetInt("ActionComplate" + (last + 1), 0));
    }

    [Fact]
    public void Past_the_last_level_that_exists_play_opens_the_list_and_a_restart_resumes_at_that_level()
    {
        int missing = FirstMissingWithoutAGame();
        using var store = SettingsStore.OpenInMemory();
        store.SetInt("FirstInGame", 1);
        store.SetInt("MaxLevel", missing);
        for (int p = 1; p <= missing; p++) store.SetInt("ActionLock_" + p, 1);
        for (int p = 1; p < missing; p++) store.SetInt("ActionComplate" + p, 1);
        using var game = new GameHarness(store);
        TakeOutNewestLevel();
        game.Boot();
        Assert.Equal(missing - 1, Data.m_ActionLevel);
        Assert.NotNull(game.Level);
        ((MainView)Ui.GetView(ViewName.Main)!).OnClickBegin();
        Assert.NotNull(Ui.GetView(ViewName.SelectAction));
        Assert.Null(Ui.GetView(ViewName.GamePlay));
        Assert.Equal(missing - 1, Data.m_ActionLevel);
    }
}
