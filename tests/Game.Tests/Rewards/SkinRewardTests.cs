/*
 * Follows the skin reward popup from the filling of the skin bar to the skin being worn, and back
 * to the win screen beneath it. Two tests reach it through wins; the others open it directly over
 * the main screen with OpenTimes. Opening already spends a ladder step in getSkinCount and picks
 * the skin on offer, while owning and wearing that skin wait for the ad to finish. The checks
 * therefore read the store and the popup first, then run or close the ad and read them again.
 */
using Game.Screens.Flow;
using Game.Screens.Rewards;
using Game.Tests.Harness;
using Game.Tests.Screens;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Rewards;

/// <summary>The skin reward popup: the full skin bar opens it, each opening spends one ladder step, one ad gives the skin.</summary>
public class SkinRewardTests
{
    private static GameDataMgr Data => Singleton.Instance.m_GameDataMgr;

    /// <summary>Turns a free card and presses continue, as a player leaves the win screen.</summary>
    private static void LeaveWinScreen(GameHarness game, WinView win)
    {
        // Each wait has its own limit in seconds, so a stall fails at the named stage. The card
        // must be turned first: continue is awaited only after that tap.
        game.Until("a free card can be turned", () => win.FreeCard() is not null, 4f);
        game.Tap(win.FreeCard()!);
        game.Until("continue shows", () => win.btn_Skip!.GameObject.ActiveSelf, 4f);
        game.Tap(win.btn_Skip!.GameObject);
        game.Until("the next level starts", () => Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming, 2f);
    }

    [Fact]
    public void Winning_until_the_skin_bar_fills_offers_a_skin_that_one_ad_gives_and_wears()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 5);
        // One win moves the bar from 0.5 to 0.75, so the first win must not offer a skin and the
        // second fills it.
        store.SetFloat("skinProgress", 0.5f);
        using var game = TestLevelAtEveryPosition.Boot(store);
        // The count is taken before any win, so the later check measures only the skin given here.
        int skinsOwned = Singleton.Instance.m_GameMgr.m_TaskMgr!.m_TaskDataMgr!.m_GetSkinNum;
        TestLevelAtEveryPosition.PressPlay(game);

        TestLevelAtEveryPosition.WinAndWaitForChain(game);
        game.Until("the first win screen", () => View(ViewName.Win) is not null, 5f);
        var win = (WinView)View(ViewName.Win)!;
        Assert.False(win._getSkin);
        Assert.Equal(0.75f, store.GetFloat("skinProgress", 0f), 4);
        LeaveWinScreen(game, win);

        TestLevelAtEveryPosition.WinAndWaitForChain(game);
        game.Until("the second win screen", () => View(ViewName.Win) is not null, 5f);
        // Fetched again, because the view held from the first win belongs to a screen the player
        // has left.
        win = (WinView)View(ViewName.Win)!;
        Assert.True(win._getSkin);
        game.Until("the full bar opens the skin reward", () => View(ViewName.SkinReward) is not null, 5f);
        // The bar is already emptied when the popup is up, before the player answers the offer.
        // The fallback of 1 makes a missing key fail.
        Assert.Equal(0f, store.GetFloat("skinProgress", 1f));
        var reward = (SkinRewardView)View(ViewName.SkinReward)!;
        // The step is spent by the opening itself, before any ad is watched.
        Assert.Equal(1, store.GetInt("getSkinCount", 0));
        Assert.Equal(7, reward._getSkin);
        Assert.Single(AdButtonEvents("gt_ad_button_show", Adsit.GetSkin));

        game.Step(30);
        game.Tap(reward.btn_GetIt!.GameObject);
        var click = Assert.Single(AdButtonEvents("gt_ad_button_click", Adsit.GetSkin));
        Assert.Equal(SkinRewardView.AdPosition, Field(click, "ad_position"));
        Assert.True(SentPair("DisplayAd", Adsit.GetSkin));
        game.Until("the ad is watched and the popup closes", () => View(ViewName.SkinReward) is null, 5f);

        // One ad both unlocks skin 7 and puts it on; the task counter and the item event must each
        // record it once.
        Assert.Equal(1, store.GetInt("SkinUnlocked7", 0));
        Assert.Equal(7, store.GetInt("CurSkinID", 0));
        Assert.True(Singleton.Instance.m_GameMgr.IsSeeAdInAction);
        Assert.Equal(skinsOwned + 1, Singleton.Instance.m_GameMgr.m_TaskMgr.m_TaskDataMgr.m_GetSkinNum);
        var item = Assert.Single(Events("gt_get_item"), e => Field(e, "item_type") == "皮肤");
        Assert.Equal("7", Field(item, "item_id"));
        // The win screen goes on: the card draw comes up.
        Assert.Same(win, View(ViewName.Win));
        game.Step(60);
        Assert.Equal(1f, win.drawGo!.Transform.LocalScale.X, 3);
        Assert.True(win._bestRewardGo!.ActiveSelf);
    }

    /// <summary>Opens the popup over the main screen and gives it up, <paramref name="times"/> times; returns the last one, still open.</summary>
    private static SkinRewardView OpenTimes(GameHarness game, int times)
    {
        // The loop ends only through the return, so times has to be at least 1. Openings before
        // the last are given up with btn_Skip, which closes the popup at once, without a step.
        for (int i = 1; ; i++)
        {
            ScreenCatalog.Open(ViewName.SkinReward);
            game.Step(5);
            var popup = (SkinRewardView)View(ViewName.SkinReward)!;
            if (i == times) return popup;
            game.Tap(popup.btn_Skip!.GameObject);
            Assert.Null(View(ViewName.SkinReward));
        }
    }

    /// <summary>
    /// With nothing owned, step 1 offers skin 7 and step 3 offers skin 9. If 9 is owned, step 3
    /// moves on to 10; step 6 with 12 and 7 owned goes round to 8. The eighth opening stays on step
    /// 6, the last one, and if the step has no skin left the offer falls back to skin 1.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0], 1, 7)]
    [InlineData(3, new int[0], 3, 9)]
    [InlineData(3, new[] { 9 }, 3, 10)]
    [InlineData(6, new[] { 12, 7 }, 6, 8)]
    [InlineData(8, new int[0], 6, 12)]
    [InlineData(2, new[] { 7, 8, 9, 10, 11, 12 }, 2, 1)]
    public void Every_opening_spends_a_ladder_step_and_offers_its_first_skin_not_owned(int openings, int[] owned, int step, int skin)
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        foreach (int id in owned) store.SetInt("SkinUnlocked" + id, 1);
        using var game = AtMainScreen(store);
        var popup = OpenTimes(game, openings);
        Assert.Equal(step, popup._step!.ID);
        // The stored count stops with the ladder too: after eight openings it is 6, not 8.
        Assert.Equal(step, store.GetInt("getSkinCount", 0));
        Assert.Equal(skin, popup._getSkin);
        // The preview must show the offered skin. An instantiated object's name carries "(Clone)",
        // which is removed before comparing.
        Assert.Equal("death" + skin, popup.deathRoot!.Transform.GetChild(0).GameObject.Name.Replace("(Clone)", ""));
    }

    [Fact]
    public void With_every_skin_of_the_step_owned_the_ad_wears_skin_one_and_counts_no_new_skin()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        foreach (int id in new[] { 7, 8, 9, 10, 11, 12 }) store.SetInt("SkinUnlocked" + id, 1);
        // Wearing 9 at the start makes the change to skin 1 visible; from the default of 1 the
        // last checks would prove nothing.
        store.SetInt("CurSkinID", 9);
        using var game = AtMainScreen(store);
        var tasks = Singleton.Instance.m_GameMgr.m_TaskMgr!.m_TaskDataMgr!;
        int owned = tasks.m_GetSkinNum;
        var popup = OpenTimes(game, 1);
        game.Tap(popup.btn_GetIt!.GameObject);
        game.Until("the ad is watched and the popup closes", () => View(ViewName.SkinReward) is null, 5f);
        Assert.Equal(1, Data.m_CurSkinID);
        // Skin 1 is worn but is no new skin, so the task counter must not grow.
        Assert.Equal(owned, tasks.m_GetSkinNum);
    }

    [Fact]
    public void The_skin_an_ad_gives_is_owned_and_worn_in_the_same_commit()
    {
        // A store in a real folder is needed here, since each commit is judged by copying its
        // files and opening the copy.
        var folder = Directory.CreateTempSubdirectory("skin-write").FullName;
        var copies = new List<string>();
        try
        {
            int skin;
            using (var store = TestLevelAtEveryPosition.Prepare(SettingsStore.Open(folder), maxLevel: 2))
            {
                // Nested inside the store's using, so the game is disposed while the store is
                // still open.
                using var game = AtMainScreen(store);
                var popup = OpenTimes(game, 1);
                skin = popup._getSkin;
                // Each commit is a moment a kill can leave the file in.
                store.Committed += () => copies.Add(KilledStore.CopyOf(folder, "skin-write"));
                game.Tap(popup.btn_GetIt!.GameObject);
                game.Until("the ad is watched and the popup closes", () => View(ViewName.SkinReward) is null, 5f);
            }
            var moments = copies.Select(copy =>
            {
                // Reads the copy as a relaunch after a kill would. The fallbacks stand for a
                // player without the skin who wears skin 1.
                using var killed = SettingsStore.Open(copy);
                return (owned: killed.GetInt("SkinUnlocked" + skin, 0), worn: killed.GetInt("CurSkinID", 1));
            }).ToList();
            // Proves that the finished state was committed. Without it the next check would pass
            // on an empty list.
            Assert.Contains((1, skin), moments);
            // The forbidden moment is owned but not yet worn, which two separate commits would
            // leave between them.
            Assert.DoesNotContain(moments, m => m.owned == 1 && m.worn != skin);
        }
        finally
        {
            // Runs after a failed assertion as well, so neither the store's folder nor its copies
            // are left behind.
            Directory.Delete(folder, true);
            foreach (var copy in copies) Directory.Delete(copy, true);
        }
    }

    [Fact]
    public void A_closed_ad_gives_nothing_and_the_offer_stays()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        using var game = AtMainScreen(store);
        var popup = OpenTimes(game, 1);
        game.Tap(popup.btn_GetIt!.GameObject);
        // Closes the ad through its own close button before the video has run out, so no reward is
        // due.
        game.Tap(AdService.Current.Overlay!.CloseButton.GameObject);
        game.Step(5);
        Assert.Same(popup, View(ViewName.SkinReward));
        // The offer must be usable again: the same popup stays open and its button accepts another
        // tap.
        Assert.True(popup.btn_GetIt.interactable);
        Assert.Equal(0, store.GetInt("SkinUnlocked7", 0));
        Assert.Equal(1, Data.m_CurSkinID);
    }

    [Fact]
    public void An_empty_ladder_offers_nothing_and_the_win_screen_goes_on()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 5);
        // At 0.9 a single win is enough to fill the bar.
        store.SetFloat("skinProgress", 0.9f);
        using var game = TestLevelAtEveryPosition.Boot(store);
        // Emptied before the win, so the popup finds no step when the full bar opens it.
        TableMgr.Instance.dicSkinReward.Clear();
        var ui = Singleton.Instance.m_UIMgr;
        ui.CloseView(ViewName.Main);
        // Brings up the win screen directly, with the main view closed first, so no level has to
        // be played.
        ui.ShowSucess();
        game.Until("the full bar opens the skin reward", () => View(ViewName.SkinReward) is not null, 5f);
        // No button is pressed: with nothing to offer the popup has to close by itself within a
        // second.
        game.Until("the popup gives way", () => View(ViewName.SkinReward) is null, 1f);
        var win = (WinView)View(ViewName.Win)!;
        game.Step(60);
        // Full scale means the card draw has come up, so the win screen is not left waiting for
        // the popup.
        Assert.Equal(1f, win.drawGo!.Transform.LocalScale.X, 3);
        Assert.Equal(1, Data.m_CurSkinID);
    }
}
