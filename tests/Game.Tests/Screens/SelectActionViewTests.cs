/*
 * Checks the level list: the order of its tiles, which of them are locked, what a press and a
 * click on one start, and how the list is left. OpenList boots a game on the given store and opens
 * the list from the main screen, and Tiles reads the tile scripts in the order of the grid's
 * children. Most steps call the view's handlers directly; the pointer and the wheel are used where
 * the input path itself matters. Every test has its own in-memory or fixture store, so unlocks do
 * not carry over.
 */
using Game.Screens.Flow;
using Game.Tests.Harness;

namespace Game.Tests.Screens;

public class SelectActionViewTests
{
    /// <summary>
    /// The settings, those of prepare included, are written before Boot so that the game starts
    /// with them. The game is returned running, and the caller has to dispose it.
    /// </summary>
    private static (GameHarness game, SelectActionView list) OpenList(SettingsStore store, Action<SettingsStore>? prepare = null)
    {
        store.SetInt("FirstInGame", 1);
        prepare?.Invoke(store);
        var game = new GameHarness(store);
        game.Boot();
        var main = (MainView)Singleton.Instance.m_UIMgr.GetView(ViewName.Main)!;
        main.OnClickSelectAction();
        game.Step(40);
        return (game, (SelectActionView)Singleton.Instance.m_UIMgr.GetView(ViewName.SelectAction)!);
    }

    /// <summary>
    /// Evaluated anew at each use; callers that index the tiles or keep them across steps make a
    /// list first.
    /// </summary>
    private static IEnumerable<SelectActionItem> Tiles(SelectActionView list)
        => list.m_Grid!.Transform.Children.Select(t => t.GameObject.GetComponent<SelectActionItem>()!);

    [Fact]
    public void Tiles_follow_the_level_order_with_challenges_after_their_position_and_a_coming_soon_tile_last()
    {
        using var store = SettingsStore.OpenInMemory();
        var (game, list) = OpenList(store);
        using var _ = game;
        var tiles = Tiles(list).ToList();
        var sort = TableMgr.Instance.GetActionSortList();
        var specials = TableMgr.Instance.GetSpeialActionList();
        // One tile for each position, one for each challenge, and one more for "coming soon".
        Assert.Equal(sort.Count + specials.Count + 1, tiles.Count);
        Assert.Null(tiles[^1].tdActionSort);
        Assert.True(tiles[^1].comeSoon!.ActiveSelf);
        // The first challenge must sit directly after the tile of the position named by its
        // preActionLevel. Its label shows the ID less 1000, so a challenge with ID 1001 ends in "
        // 1".
        var first = specials[0];
        int after = tiles.FindIndex(t => t.tdActionSort?.ID == first.preActionLevel);
        Assert.Equal(first.ID, tiles[after + 1].tdActionSpecial?.ID);
        Assert.EndsWith(" " + (first.ID - 1000), tiles[after + 1].lbl_ActionLevel!.text);
    }

    [Fact]
    public void Only_unlocked_positions_can_be_entered_and_a_tap_builds_and_enters_the_level()
    {
        using var store = SettingsStore.OpenInMemory();
        // The mark for position 2 is the only one set, and position 1 is open without one, so the
        // third tile is the first locked one.
        var (game, list) = OpenList(store, s => s.SetInt("ActionLock_2", 1));
        using var _ = game;
        var tiles = Tiles(list).ToList();
        Assert.True(tiles[0].isUnLock);
        Assert.True(tiles[1].isUnLock);
        Assert.False(tiles[2].isUnLock);
        // A press reads the level ahead of the click that builds it, on an unlocked tile only.
        game.PointerDown(game.ScreenPointOf(tiles[0].GameObject));
        // Finish returns true only if a read of this template was begun, which shows that the
        // press alone started it.
        Assert.True(LevelWarmUp.Finish(ActionMgr.TemplatePathOf(1)!));
        // Released at the corner of the screen and not on the tile, so that the press does not
        // become a click that enters level 1.
        game.PointerUp(System.Numerics.Vector2.Zero);
        // Presses the second tile, unlocked, and the third, locked; only the second may start a
        // read.
        foreach (var tile in tiles.Skip(1).Take(2)) tile.OnPointerDown(new PointerEventData(null));
        Assert.False(LevelWarmUp.Finish(ActionMgr.TemplatePathOf(3)!));
        tiles[2].OnClickItem();
        // The click on the locked tile did nothing: the list is still open.
        Assert.NotNull(Singleton.Instance.m_UIMgr.GetView(ViewName.SelectAction));
        tiles[1].OnClickItem();
        // The press began a read for position 2, and entering the level has used it up, so nothing
        // is left to finish.
        Assert.False(LevelWarmUp.Finish(ActionMgr.TemplatePathOf(2)!));
        var ui = Singleton.Instance.m_UIMgr;
        Assert.Null(ui.GetView(ViewName.SelectAction));
        Assert.Null(ui.GetView(ViewName.Main));
        Assert.NotNull(ui.GetView(ViewName.GamePlay));
        Assert.Equal(2, Singleton.Instance.m_GameDataMgr.m_ActionLevel);
        Assert.Equal(GameState.Ready, Singleton.Instance.m_GameMgr.m_GameState);
    }

    [Fact]
    public void A_challenge_opens_after_its_position_is_completed_and_one_ad_is_watched()
    {
        // Every position plays the test level, so the challenge has a level to open.
        using var store = TestLevelAtEveryPosition.Store();
        using var game = TestLevelAtEveryPosition.Boot(store);
        ((MainView)Singleton.Instance.m_UIMgr.GetView(ViewName.Main)!).OnClickSelectAction();
        game.Step(40);
        var list = (SelectActionView)Singleton.Instance.m_UIMgr.GetView(ViewName.SelectAction)!;
        var first = TableMgr.Instance.GetSpeialActionList()[0];
        var tile = Tiles(list).First(t => t.tdActionSpecial?.ID == first.ID);
        // Before its position is completed a challenge shows the lock and does not yet offer the
        // ad.
        Assert.False(tile.isUnLock);
        Assert.False(tile.btn_Free!.GameObject.ActiveSelf);
        Assert.True(tile.LockChallenge!.ActiveSelf);

        // Sets the completion mark directly instead of playing the position; the tile takes it up
        // when RefreshAds is called.
        Prefs.SetInt("ActionComplate" + first.preActionLevel, 1);
        tile.RefreshAds();
        Assert.True(tile.btn_Free.GameObject.ActiveSelf);
        tile.OnClickFree();
        // Long enough for the ad to run to its end. Only then is the view counted under ActionAds_
        // and the tile unlocked.
        game.Step(600);
        Assert.Equal(1, Prefs.GetInt("ActionAds_" + first.ID, 0));
        Assert.True(tile.isUnLock);
        Assert.False(tile.btn_Free.GameObject.ActiveSelf);
    }

    [Fact]
    public void Back_closes_the_list_and_opens_the_main_screen_only_when_it_came_from_the_win_screen()
    {
        using var store = SettingsStore.OpenInMemory();
        var (game, list) = OpenList(store);
        using var _ = game;
        var ui = Singleton.Instance.m_UIMgr;
        list.OnClickBack();
        Assert.Null(ui.GetView(ViewName.SelectAction));
        Assert.NotNull(ui.GetView(ViewName.Main));
        // With the main screen closed, the last check can hold only if Back opens it again.
        ui.CloseView(ViewName.Main);
        ui.Show(ViewName.SelectAction, new SelectActionView(ViewName.Win, false, false));
        ((SelectActionView)ui.GetView(ViewName.SelectAction)!).OnClickBack();
        Assert.NotNull(ui.GetView(ViewName.Main));
    }
}

/// <summary>
/// Reaches the list through the input path, with the wheel over it and a tap on the main screen's
/// button.
/// </summary>
public class LevelListFromMainTests
{
    [Fact]
    public void The_mouse_wheel_scrolls_the_list()
    {
        using var store = SettingsStore.OpenInMemory();
        store.SetInt("FirstInGame", 1);
        using var game = new GameHarness(store);
        game.Boot();
        ((MainView)Singleton.Instance.m_UIMgr.GetView(ViewName.Main)!).OnClickSelectAction();
        game.Step(60);
        var list = (SelectActionView)Singleton.Instance.m_UIMgr.GetView(ViewName.SelectAction)!;
        // 1 is the top of the list, where it opens; scrolling down moves the value towards 0.
        Assert.Equal(1f, list.m_ScrollView!.verticalNormalizedPosition, 3);
        // The pointer is placed over the list without pressing, so that the wheel has a target
        // under it and no drag begins.
        Input.SetPointer(game.ScreenPointOf(list.m_ScrollView.GameObject), false);
        game.Step();
        // A negative amount scrolls down. From the top a positive one would have nowhere to go,
        // and the check below would fail.
        Input.AddScroll(-3f);
        game.Step(30);
        Assert.True(list.m_ScrollView.verticalNormalizedPosition < 0.99f, "the wheel did not scroll the level list");
    }

    [Fact]
    public void Tapping_the_levels_button_opens_the_list()
    {
        using var store = SettingsStore.OpenInMemory();
        store.SetInt("FirstInGame", 1);
        using var game = new GameHarness(store);
        game.Boot();
        game.Step(40);
        var main = (MainView)Singleton.Instance.m_UIMgr.GetView(ViewName.Main)!;
        game.Tap(main.btn_SelectAction!.GameObject);
        // No further step is needed: the list is already registered when Tap returns.
        Assert.NotNull(Singleton.Instance.m_UIMgr.GetView(ViewName.SelectAction));
    }
}
