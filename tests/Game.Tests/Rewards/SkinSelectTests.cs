/*
 * Drives the skin and finishing-move screen through a running game: a test fills a settings store,
 * starts the game on it, opens the screen with a tap and then compares the view, the store and the
 * logged events. Ownership flags and table rows are put in place before the screen is opened, so
 * that the opened view is built from them. Paging is checked from three sides at once: the page
 * number, the lit dot and the scroll position. After the screen is closed and opened again the
 * view has to be fetched anew, as the earlier reference belongs to the closed one.
 */
using System.Numerics;
using Game.Screens.Rewards;
using Game.Tests.Harness;
using Game.Tests.Screens;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Rewards;

/// <summary>The skins and finishing moves screen, played through the pointer from the main screen.</summary>
public class SkinSelectTests
{
    /// <summary>
    /// Looked up through the singleton on every use, so it follows the game that is running at that
    /// moment.
    /// </summary>
    private static GameDataMgr Data => Singleton.Instance.m_GameDataMgr;

    /// <summary>Skins 2 and 3 owned, move 2 owned, the first position won.</summary>
    private static SettingsStore Player()
    {
        var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        store.SetInt("SkinUnlocked2", 1);
        store.SetInt("SkinUnlocked3", 1);
        store.SetInt("DeathAction_Got_2", 1);
        return store;
    }

    private static SkinSelectView OpenScreen(GameHarness game) => Open<SkinSelectView>(game, MainScreen.btn_Skin, ViewName.SkinSelect);

    /// <summary>Drags the view sideways by <paramref name="pixels"/> (negative: towards later pages) and lets it settle.</summary>
    private static void Swipe(GameHarness game, ScrollRect view, float pixels)
    {
        // The stroke is centred on the view: -300 runs from 150 right of the centre to 150 left of
        // it, so both ends lie the same distance from the middle.
        var centre = game.ScreenPointOf(view.GameObject);
        game.Stroke(centre - new Vector2(pixels / 2, 0), centre + new Vector2(pixels / 2, 0));
        // The scroll goes on moving after the release; a position read before it has settled would
        // match no page.
        game.Step(150);
    }

    /// <summary>
    /// Pages count from 1 while FindIndex counts from 0. With no dot lit FindIndex gives -1, so the
    /// result is 0, which equals no page.
    /// </summary>
    private static int ShownDot(List<GameObject> dots) => dots.FindIndex(d => d.ActiveSelf) + 1;

    [Fact]
    public void The_skin_tab_pages_by_swiping_and_wears_an_owned_skin()
    {
        using var store = Player();
        using var game = AtMainScreen(store);
        var view = OpenScreen(game);
        var language = Singleton.Instance.m_GameLanguage;
        Assert.Equal(1, view.SkinPage);
        Assert.Equal(language.GetInfo(10020), view._pageContent!.text);
        Assert.Equal(18, view._itemList.Count);

        // The fourth swipe repeats page 4 on purpose: pushing past the last page has to leave
        // page, dot, caption and position as they were. The way back then starts from 4, not from
        // a page beyond it.
        foreach (var (pixels, page, caption) in new[] { (-300f, 2, 10021), (-300f, 3, 10079), (-300f, 4, 10100), (-300f, 4, 10100), (300f, 3, 10079), (300f, 2, 10021), (300f, 1, 10020) })
        {
            Swipe(game, view._skinScroll!, pixels);
            Assert.Equal(page, view.SkinPage);
            Assert.Equal(page, ShownDot(view._skinPagePoints));
            Assert.Equal(language.GetInfo(caption), view._pageContent.text);
            Assert.Equal(SkinSelectUI.PagePosition(page, 4), view._skinScroll!.horizontalNormalizedPosition, 2);
        }

        // Counts the change events, so that a tap that does nothing can be told from one that puts
        // on the same skin again.
        int changes = 0;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateDeathIcon, (_, _) => changes++);
        SkinSelectItem Item(int id) => view._itemList.First(i => i._id == id);
        // Skin 4 has no unlock flag in the store and skin 1 is the one already worn, so neither
        // tap may raise a change.
        game.Tap(Item(4).GameObject);
        game.Tap(Item(1).GameObject);
        Assert.Equal(0, changes);
        game.Tap(Item(2).GameObject);
        Assert.Equal(1, changes);
        Assert.Equal(2, store.GetInt("CurSkinID", 0));
        // Comparing the whole list of marked items also proves that the mark has left skin 1.
        Assert.Equal(new[] { 2 }, view._itemList.Where(i => i.Img_Selected!.GameObject.ActiveSelf).Select(i => i._id));
        // The icon is looked for as the last child of its root, and the suffix that instantiation
        // adds to the name is cut off before comparing.
        Assert.Equal("death2", view._iconRoot!.Transform.GetChild(view._iconRoot.Transform.ChildCount - 1).GameObject.Name.Replace("(Clone)", ""));

        game.Tap(view._btnBack!.GameObject);
        game.Step(30);
        Assert.Null(View(ViewName.SkinSelect));
        Assert.Equal(2, Data.m_CurSkinID);
    }

    /// <summary>
    /// Follows move 3 from unlocked to owned by way of an ad, with move 2 as the equipped one
    /// throughout, so any unwanted equipping would show in the stored id.
    /// </summary>
    [Fact]
    public void The_moves_tab_pages_previews_equips_an_owned_move_and_owns_an_unlocked_one_for_one_ad()
    {
        using var store = Player();
        // Won positions unlock moves without granting them; position 10 is the one that drops move
        // 3.
        store.SetInt("ActionComplate4", 1);
        store.SetInt("ActionComplate10", 1);
        using var game = AtMainScreen(store);
        var view = OpenScreen(game);
        game.Tap(view._actionTabBtn!.GameObject);
        game.Step(10);
        Assert.False(view._skinGo!.ActiveSelf);
        Assert.True(view._actionTabSelectGo!.ActiveSelf);
        Assert.Equal(3, view._actionSelectBgList.Count);
        Assert.Equal(12, view._actionItemList.Count);
        ActionSelectItem Move(int id) => view._actionItemList.First(i => i.Id == id);
        // Moves 1 to 3 carry no lock, yet the ad button appears on 3 alone: it is for a move that
        // is unlocked but not yet owned, and 2 is owned through the store.
        Assert.Equal(new[] { 1, 2, 3 }, view._actionItemList.Where(i => !i._lockGo!.ActiveSelf).Select(i => i.Id));
        Assert.Equal(new[] { 3 }, view._actionItemList.Where(i => i._adGetBtn!.GameObject.ActiveSelf).Select(i => i.Id));
        Assert.Single(AdButtonEvents("gt_ad_button_show", Adsit.UnlockAction));

        // Twelve moves fill three pages of four, so the third swipe stays on page 3. The last
        // swipe returns to page 1, where moves 1 to 4 lie ready for the taps below.
        foreach (var (pixels, page) in new[] { (-300f, 2), (-300f, 3), (-300f, 3), (300f, 2), (300f, 1) })
        {
            Swipe(game, view._actionScroll!, pixels);
            Assert.Equal(page, view.ActionPage);
            Assert.Equal(page, ShownDot(view._actionPagePoints));
        }

        // Move 4 is locked, so the tap leaves the selection on 1: a locked move cannot even be
        // previewed.
        game.Tap(Move(4)._btn!.GameObject);
        Assert.Equal(1, view.SelectActionId);
        game.Tap(Move(2)._btn!.GameObject);
        Assert.Equal(2, view.SelectActionId);
        Assert.Equal(2, store.GetInt("DeathAction_CurActionID", 0));
        Assert.Equal("action_fart", view._curSpine!.AnimationState!.GetCurrent(0)!.Animation.Name);
        // An unlocked move that is not owned is previewed but not equipped.
        game.Tap(Move(3)._btn!.GameObject);
        Assert.Equal(3, view.SelectActionId);
        Assert.Equal(2, store.GetInt("DeathAction_CurActionID", 0));
        // The offer is counted as shown at the opening and again at each of the two selections.
        Assert.Equal(3, AdButtonEvents("gt_ad_button_show", Adsit.UnlockAction).Count);

        game.Tap(Move(3)._adGetBtn!.GameObject);
        // The button is blocked from the press on, so a second press cannot ask for another ad.
        Assert.False(Move(3)._adGetBtn!.interactable);
        var click = Assert.Single(AdButtonEvents("gt_ad_button_click", Adsit.UnlockAction));
        Assert.Equal(ActionSelectItem.AdPosition, Field(click, "ad_position"));
        game.Until("the move is owned", () => store.GetInt("DeathAction_Got_3", 0) == 1, 5f);
        game.Step(5);
        // Twelve items heard the ad; one of them granted it.
        var got = Assert.Single(Events("gt_get_item"), e => Field(e, "item_name") == "动作3");
        Assert.Equal("皮肤结算动作", Field(got, "item_type"));
        Assert.False(Move(3)._adGetBtn!.GameObject.ActiveSelf);
        Assert.False(Move(3)._lockGo!.ActiveSelf);
        // Owning a move through the ad does not equip it; move 2 stays the current one.
        Assert.Equal(2, store.GetInt("DeathAction_CurActionID", 0));

        game.Tap(view._btnBack!.GameObject);
        game.Step(30);
        // A second opening rebuilds the items from what was saved, which shows that the ownership
        // outlives the view.
        view = OpenScreen(game);
        Assert.True(view._actionItemList.First(i => i.Id == 3)._got);
        Assert.DoesNotContain(view._actionItemList, i => i._adGetBtn!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The store skin is number 19 and sits on page 3. The screen is opened three times: not owned,
    /// owned, and worn.
    /// </summary>
    [Fact]
    public void Wearing_the_store_skin_opens_its_page_with_its_marker_and_its_button_acts_only_once_owned()
    {
        using var store = Player();
        using var game = AtMainScreen(store);
        var view = OpenScreen(game);
        // Setting the page from code scrolls there as a swipe would, so it needs the same time to
        // settle before the button is tapped.
        view.SkinPage = 3;
        game.Step(150);
        Assert.False(view._storeSkinBtn!.interactable);
        game.Tap(view._storeSkinBtn.GameObject);
        Assert.Equal(1, Data.m_CurSkinID);
        game.Tap(view._btnBack!.GameObject);
        game.Step(30);

        // Written while the screen is closed; the next opening picks it up and the button comes
        // alive.
        store.SetInt("SkinUnlocked19", 1);
        view = OpenScreen(game);
        view.SkinPage = 3;
        game.Step(150);
        game.Tap(view._storeSkinBtn!.GameObject);
        Assert.Equal(19, store.GetInt("CurSkinID", 0));
        Assert.True(view._selectStoreSkin!.ActiveSelf);
        game.Tap(view._btnBack!.GameObject);
        game.Step(30);

        view = OpenScreen(game);
        Assert.Equal(3, view.SkinPage);
        Assert.Equal(3, ShownDot(view._skinPagePoints));
        Assert.True(view._selectStoreSkin!.ActiveSelf);
    }

    /// <summary>
    /// With four moves to a page the page is (id - 1) / 4 + 1 in whole numbers: 9 gives 3, 4 gives
    /// 1, 5 gives 2. Moves 4 and 5 test both sides of a page edge.
    /// </summary>
    [Theory]
    [InlineData(9, 3)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    public void The_moves_tab_opens_on_the_page_of_the_equipped_move(int equipped, int page)
    {
        using var store = Player();
        store.SetInt("DeathAction_CurActionID", equipped);
        using var game = AtMainScreen(store);
        var view = OpenScreen(game);
        // The moves tab is not tapped here: its page and scroll position are already set when the
        // screen opens.
        Assert.Equal(page, view.ActionPage);
        Assert.Equal(SkinSelectUI.PagePosition(page, 3), view._actionScroll!.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Four_moves_make_one_page_that_rests_at_its_start()
    {
        using var store = Player();
        using var game = AtMainScreen(store);
        var list = TableMgr.Instance.GetDeathActionList();
        // Shortens the very list that the page count is taken from, which the next check confirms,
        // and does so before the view is built.
        list.RemoveRange(4, list.Count - 4);
        Assert.Equal(1, Data.ActionMaxPage);
        var view = OpenScreen(game);
        game.Tap(view._actionTabBtn!.GameObject);
        Swipe(game, view._actionScroll!, -300f);
        Assert.Equal(1, view.ActionPage);
        Assert.Single(view._actionSelectBgList);
        // With one page there is no distance to divide up: a position worked out as (page - 1) /
        // (pages - 1) would be 0 / 0, which is NaN and not a place to rest.
        Assert.Equal(0f, view._actionScroll!.horizontalNormalizedPosition);
        Assert.False(float.IsNaN(view._actionScroll.horizontalNormalizedPosition));
    }

    /// <summary>
    /// For a move marked 1 as dropped by a level the won slot alone decides and the move's own flag
    /// is ignored; for a move marked 0 it is the other way round. The mixed rows hold one source on
    /// and the other off, so reading the wrong one fails.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(1, true, false, true)]
    [InlineData(1, false, true, false)]
    [InlineData(0, false, true, true)]
    [InlineData(0, true, false, false)]
    public void A_move_dropped_by_a_level_unlocks_exactly_when_its_slot_is_won(int dropInLevel, bool slotWon, bool ownFlag, bool unlocked)
    {
        using var store = Player();
        // Move 3 is dropped by play position 10.
        if (slotWon) store.SetInt("ActionComplate10", 1);
        if (ownFlag) store.SetInt("DeathAction_Unlock_3", 1);
        using var game = AtMainScreen(store);
        // The row is changed once the game is up and before the screen opens, since the item works
        // out its lock while the view is being built.
        TableMgr.Instance.GetActionsById(3)!.DropInLevel = dropInLevel;
        var view = OpenScreen(game);
        var move = view._actionItemList.First(i => i.Id == 3);
        Assert.Equal(unlocked, move._unlock);
        Assert.Equal(!unlocked, move._lockGo!.ActiveSelf);
    }

    [Fact]
    public void A_move_dropped_by_a_level_that_no_slot_drops_stays_locked()
    {
        using var store = Player();
        // Wins all positions from 1 to 107, so the lock cannot be put down to a slot not yet won.
        for (int p = 1; p <= 107; p++) store.SetInt("ActionComplate" + p, 1);
        using var game = AtMainScreen(store);
        // Move 10 is granted elsewhere; marked as dropped, no slot names it.
        TableMgr.Instance.GetActionsById(10)!.DropInLevel = 1;
        var view = OpenScreen(game);
        Assert.False(view._actionItemList.First(i => i.Id == 10)._unlock);
    }
}
