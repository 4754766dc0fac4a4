using Game.Screens.Flow;
using Game.Tests.Harness;

namespace Game.Tests.Screens;

/// <summary>
/// A game whose every play position (numbered and challenge) plays the framework's test level, so
/// that the screens around the levels run against a real, winnable level from the first frame.
/// </summary>
public static class TestLevelAtEveryPosition
{
    public static GameHarness Boot(SettingsStore store, int seed = 1, DateTimeOffset? now = null)
    {
        var game = new GameHarness(store, seed, now);
        // The rows change once the tables are loaded and before the start-up builds the first level.
        Assert.True(game.StepUntil(() => Loading.AllProgress >= 2, 50), "the tables did not load");
        var tables = TableMgr.Instance;
        tables.Init(TestLevel.Source());
        foreach (var row in tables.GetActionSortList())
        {
            row.ActionLevel = TestLevel.Level;
            tables.GetActionSort(row.ID)!.ActionLevel = TestLevel.Level;
        }
        foreach (var row in tables.GetSpeialActionList())
        {
            row.ActionLevel = TestLevel.Level;
            tables.GetSpecialAction(row.ID)!.ActionLevel = TestLevel.Level;
        }
        game.Boot();
        return game;
    }

    /// <summary>A store as the second launch finds it, with <paramref name="maxLevel"/> positions open.</summary>
    public static SettingsStore Store(int maxLevel = 1) => Prepare(SettingsStore.OpenInMemory(), maxLevel);

    /// <summary>Rated already (the rate-us prompt belongs to another screen set) and the idle mode's tutorial seen (it would cover the win screen from position 5 on).</summary>
    public static SettingsStore Prepare(SettingsStore store, int maxLevel) => PlayedStore.Played(store, maxLevel);

    /// <summary>Wins the resident level at once, as its last kill would.</summary>
    public static void WinNow(GameHarness game)
    {
        var level = game.Level!;
        level.KillNum = level.tdAction!.People;
    }

    public static ViewBase? View(ViewName name) => Singleton.Instance.m_UIMgr.GetView(name);

    /// <summary>Taps the main screen's play button and waits for the level to start; a sign-in the main screen opened is closed first, as a player does.</summary>
    public static void PressPlay(GameHarness game)
    {
        CloseSignIn(game);
        var main = (MainView)View(ViewName.Main)!;
        game.Tap(main.btn_Begin!.GameObject);
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming, 20), "the level did not start");
    }

    /// <summary>Closes the sign-in screen by its close button when the main screen opened it by itself (from the second launch on).</summary>
    public static void CloseSignIn(GameHarness game)
    {
        if (View(ViewName.SignInReward) is not Game.Screens.Rewards.SignInRewardView signIn) return;
        game.Tap(signIn._closeBtn!.GameObject);
        Assert.True(game.StepUntil(() => View(ViewName.SignInReward) is null, 100), "the sign-in did not close");
    }

    /// <summary>Opens the level list from the main screen and taps the tile of <paramref name="position"/>.</summary>
    public static void PlayFromList(GameHarness game, int position)
    {
        CloseSignIn(game);
        var main = (MainView)View(ViewName.Main)!;
        game.Tap(main.btn_SelectAction!.GameObject);
        game.Step(60);
        var list = (SelectActionView)View(ViewName.SelectAction)!;
        var tile = list.m_Grid!.Transform.Children.Select(t => t.GameObject.GetComponent<SelectActionItem>()!)
            .First(t => t.tdActionSort?.ID == position);
        game.Tap(tile.GameObject);
        Assert.Null(View(ViewName.SelectAction));
        Assert.Equal(position, Singleton.Instance.m_GameDataMgr.m_ActionLevel);
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming, 20), "the level did not start");
    }

    /// <summary>Steps until the finishing animation has closed the in-level screen and the chain has begun.</summary>
    public static void WinAndWaitForChain(GameHarness game)
    {
        WinNow(game);
        Assert.True(game.StepUntil(() => View(ViewName.GamePlay) is null, 3000), "the in-level screen did not close after the win");
    }
}
