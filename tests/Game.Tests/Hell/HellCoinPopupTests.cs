/*
 * Drives the coin popup from the player's side: each test seeds a settings store, boots to the
 * main screen, enters the hell screen through OpenHell and reaches the popup by its button or by a
 * refused floor. Outcomes are read back from the store, the event log and the open views, so a
 * payout has to show in the saved balance as well as on screen.
 */
using Game.Hell;
using Game.Tests.Harness;
using Game.Tests.Screens;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Hell;

/// <summary>The hell coin popup: opened from the hell screen or by a floor the player cannot afford; its ad pays what it shows.</summary>
public sealed class HellCoinPopupTests
{
    /// <summary>
    /// Needs the main screen to be up. A hell screen that failed to open comes back as null, since
    /// the cast lets null through, and only fails at the caller's first use of it.
    /// </summary>
    private static HellView OpenHell(GameHarness game)
    {
        game.Tap(MainScreen.btn_Hell!.GameObject);
        game.Step(40);
        return (HellView)View(ViewName.Hell)!;
    }

    [Fact]
    public void A_watched_ad_flies_the_shown_coins_in_once_and_closes_the_popup()
    {
        var store = TestLevelAtEveryPosition.Store(maxLevel: 6);
        store.SetFloat("Coin", 40.5f);
        using var game = AtMainScreen(store);
        AdService.Current.Mode = AdAvailability.Always;
        var hell = OpenHell(game);
        Assert.Equal("+300", hell.m_HellUI!.lbl_GetCoin!.text);
        var popup = Open<HellCoinView>(game, hell.m_HellUI.btn_GetCoin, ViewName.HellCoin);
        Assert.Equal("+300", popup.lbl_Coin!.text);
        Assert.Single(AdButtonEvents("gt_ad_button_show", Adsit.HellCoin));
        // Subscribed before the ad button is tapped, so a second payout would add a second entry
        // and fail the Assert.Single below.
        var bursts = new List<object?>();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateCoin, (_, p) => bursts.Add(p));

        game.Tap(popup.btn_GetCoin!.GameObject);
        Assert.Equal(HellCoinView.AdPosition, Field(Assert.Single(AdButtonEvents("gt_ad_button_click", Adsit.HellCoin)), "ad_position"));
        game.Until("the ad is watched and the popup closes", () => View(ViewName.HellCoin) is null, 5f);
        // 40.5 + 300 = 340.5: the half coin has to survive the payout, so a balance rounded to
        // whole coins would fail here.
        Assert.Equal(340.5f, store.GetFloat("Coin", 0f), 3);
        var burst = Assert.IsType<FlyData>(Assert.Single(bursts));
        Assert.Equal(40, burst.preNum);
        var paid = Events("gt_get_coins").Last();
        Assert.Equal("炼狱广告获取", Field(paid, "method"));
        Assert.Equal("300", Field(paid, "coin_num"));
        Assert.Same(hell, View(ViewName.Hell));
    }

    [Fact]
    public void A_floor_the_player_cannot_afford_opens_the_popup_and_changes_nothing()
    {
        var store = TestLevelAtEveryPosition.Store(maxLevel: 6);
        store.SetInt("Hell1_Unlock", 1);
        store.SetFloat("Coin", 1499f);
        using var game = AtMainScreen(store);
        var hell = OpenHell(game);
        game.Step();
        var second = hell.uiHellItemLDic[2];
        Assert.True(second.btn_Unlock!.GameObject.ActiveInHierarchy);
        // Calls the button's handler directly instead of tapping, after checking that the button
        // is on show.
        second.OnClickUnlock();
        game.Step(40);
        Assert.IsType<HellCoinView>(View(ViewName.HellCoin));
        // The refusal is checked in the floor model, the balance and the store, where not even the
        // floor's key may appear.
        Assert.False(hell.hellFloorDataDic[2].IsUnlock);
        Assert.Equal(1499f, store.GetFloat("Coin", 0f));
        Assert.False(store.HasKey("Hell2_Unlock"));
    }

    [Fact]
    public void An_ad_closed_early_or_of_another_placement_pays_nothing_and_the_popup_stays()
    {
        var store = TestLevelAtEveryPosition.Store(maxLevel: 6);
        store.SetFloat("Coin", 10f);
        using var game = AtMainScreen(store);
        var hell = OpenHell(game);
        var popup = Open<HellCoinView>(game, hell.m_HellUI!.btn_GetCoin, ViewName.HellCoin);
        // Both events are raised by hand with no ad played: a finished ad of another placement,
        // then a closed ad of this one. Neither may pay, and the 60 steps leave time for a late
        // payout or closing to show.
        Singleton.Instance.m_EventMgr.DisEvent(EventName.AdMoiveEnd, AdText(Adsit.BuyBrain));
        Singleton.Instance.m_EventMgr.DisEvent(EventName.AdClose, AdText(Adsit.HellCoin));
        game.Step(60);
        Assert.Equal(10f, store.GetFloat("Coin", 0f));
        Assert.Same(popup, View(ViewName.HellCoin));
        game.Tap(popup.btn_Close!.GameObject);
        game.Until("the popup closes", () => View(ViewName.HellCoin) is null, 2f);
    }
}
