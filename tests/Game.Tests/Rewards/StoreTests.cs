/*
 * Plays the store from opening to payment: a tile is found by the kind of good it sells, its
 * button starts an ad, and the end of the ad pays the good and closes the store. Results are read
 * from the settings store, the logged events and the top bar's counter. Tests that bend the shop
 * table do so before the store is opened, because the tiles are made from its rows at that point.
 * The last tests check the ways into the store, among them the failed screen, where the bought
 * bulbs pay for a skip.
 */
using Game.Screens.Flow;
using Game.Screens.Rewards;
using Game.Tests.Harness;
using Game.Tests.Screens;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Rewards;

/// <summary>The store's ad goods: a watched ad pays the pressed tile's good with flying icons and closes the store.</summary>
public class StoreTests
{
    private static StoreView OpenStore(GameHarness game) => Open<StoreView>(game, MainScreen.btn_Store, ViewName.Store);

    private static List<StoreItem> Tiles(StoreView shop) => shop.m_Grid!.Transform.Children.Select(t => t.GameObject.GetComponent<StoreItem>()!).ToList();

    /// <summary>
    /// Throws when no tile sells the kind, so a missing tile stops the test here.
    /// </summary>
    private static StoreItem TileOf(StoreView shop, DropItemType type) => Tiles(shop).First(t => StoreView.GoodOf(t.tdShop!)!.Type == (int)type);

    /// <summary>
    /// Coins are kept with a fraction but the flight's starting count is whole: 99.6 gives 99, cut
    /// and not rounded, while the stored sum keeps the fraction, 99.6 + 500 = 599.6.
    /// </summary>
    [Theory]
    [InlineData(DropItemType.Key, 12f, 12, 10)]
    [InlineData(DropItemType.Coin, 99.6f, 99, 500)]
    public void A_watched_ad_pays_the_good_closes_the_store_and_the_bar_climbs_to_the_new_count(DropItemType type, float before, int preNum, int gain)
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        store.SetInt("KeyNum", 12);
        store.SetFloat("Coin", 99.6f);
        using var game = AtMainScreen(store);
        var bar = MainScreen.m_UI!.GetComponentInChildren<TopBarUI>()!;
        var counter = type == DropItemType.Key ? bar.lbl_Key! : bar.lbl_Coin!;
        var shop = OpenStore(game);
        Assert.Equal(4, Tiles(shop).Count);
        Assert.Equal(4, AdButtonEvents("gt_ad_button_show", Adsit.BuyBrain).Count);
        FlyData? burst = null;
        // Keeps the first event that carries flight data: a payload of another type becomes null
        // and leaves the variable open for the next event. It has to listen before the tap, as the
        // payment raises the event.
        Singleton.Instance.m_EventMgr.AddEvent(type == DropItemType.Key ? EventName.UpdateKey : EventName.UpdateCoin, (_, p) => burst ??= p as FlyData);

        var tile = TileOf(shop, type);
        game.Tap(tile.btn_Free!.GameObject);
        // Blocked while the ad is up, so one press starts one ad.
        Assert.False(tile.btn_Free.interactable);
        Assert.True(SentPair("DisplayAd", Adsit.BuyBrain));
        var click = Assert.Single(AdButtonEvents("gt_ad_button_click", Adsit.BuyBrain));
        Assert.Equal(StoreView.AdPosition, Field(click, "ad_position"));
        game.Until("the ad is watched and the store closes", () => View(ViewName.Store) is null, 5f);

        Assert.Equal(preNum, burst!.preNum);
        Assert.Equal(before + gain, type == DropItemType.Key ? store.GetInt("KeyNum", 0) : store.GetFloat("Coin", 0f), 3);
        var paid = Assert.Single(Events("gt_get_coins"));
        Assert.Equal(type == DropItemType.Key ? "灯泡" : "金币", Field(paid, "coin_type"));
        Assert.Equal("商城广告获取", Field(paid, "method"));
        Assert.Equal(gain.ToString(), Field(paid, "coin_num"));
        var shown = new List<string>();
        game.Until("the counter reaches the new count", () =>
        {
            // Notes a text when it differs from the one before, so the list is the course of the
            // counter without its standing frames.
            if (shown.Count == 0 || shown[^1] != counter.text) shown.Add(counter.text);
            return counter.text == Gutil.ConvertLongNum(before + gain);
        }, 4f);
        Assert.Equal(Gutil.ConvertLongNum(before), shown[0]);
        // The first entry is the old count and the last is the new one, so more than two entries
        // mean that at least one value in between was shown.
        Assert.True(shown.Count > 2, "the counter jumped instead of climbing: " + string.Join(", ", shown));
    }

    /// <summary>
    /// Two ways to get no reward: an ad closed early, and no ad to be had. In both the button must
    /// end up pressable, or the tile would be dead until the store is opened again.
    /// </summary>
    [Fact]
    public void A_closed_ad_frees_the_button_and_pays_nothing_and_without_an_ad_a_press_only_counts()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        store.SetInt("KeyNum", 12);
        using var game = AtMainScreen(store);
        var shop = OpenStore(game);
        var tile = TileOf(shop, DropItemType.Key);
        game.Tap(tile.btn_Free!.GameObject);
        game.Tap(AdService.Current.Overlay!.CloseButton.GameObject);
        game.Step(5);
        Assert.True(tile.btn_Free.interactable);
        Assert.Same(shop, View(ViewName.Store));
        Assert.Equal(12, store.GetInt("KeyNum", 0));

        // With no ad on offer the press is still logged, hence two clicks in all, but nothing
        // starts and the button is not blocked.
        AdService.Current.Mode = AdAvailability.Never;
        game.Tap(tile.btn_Free.GameObject);
        Assert.True(tile.btn_Free.interactable);
        Assert.False(AdService.Current.IsShowing);
        Assert.Equal(2, AdButtonEvents("gt_ad_button_click", Adsit.BuyBrain).Count);
        Assert.Empty(Events("gt_get_coins"));
    }

    [Fact]
    public void Rows_kept_out_of_the_store_get_no_tile_and_a_good_of_another_kind_pays_nothing()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        store.SetInt("KeyNum", 12);
        using var game = AtMainScreen(store);
        var rows = TableMgr.Instance.GetShopList();
        // Either mark alone keeps a row out: the first has ISshop set, the second IsFree, and both
        // lose their tile.
        rows[0].ISshop = 1;
        rows[1].IsFree = 1;
        // The third row sells a skin: the store has nothing to pay with it.
        rows[2].DropItemId = new List<int> { TableMgr.Instance.GetDropItemList().First(d => d.Type == (int)DropItemType.Skin).ID };
        var shop = OpenStore(game);
        Assert.Equal(new[] { rows[2], rows[3] }, Tiles(shop).Select(t => t.tdShop));

        game.Tap(Tiles(shop)[0].btn_Free!.GameObject);
        // The ad runs and the store closes as for any other good; the difference is that bulbs and
        // coin events stay as they were.
        game.Until("the ad is watched and the store closes", () => View(ViewName.Store) is null, 5f);
        Assert.Equal(12, store.GetInt("KeyNum", 0));
        Assert.Empty(Events("gt_get_coins"));
    }

    /// <summary>
    /// The end of a store ad is sent by hand to a store in which no tile was pressed. Without a
    /// pressed tile there is no good to pay, so the store stays open and the bulbs stay at 12.
    /// </summary>
    [Fact]
    public void A_late_reward_reaching_a_fresh_store_is_ignored()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        store.SetInt("KeyNum", 12);
        using var game = AtMainScreen(store);
        var shop = OpenStore(game);
        Singleton.Instance.m_EventMgr.DisEvent(EventName.AdMoiveEnd, AdText(Adsit.BuyBrain));
        game.Step();
        Assert.Same(shop, View(ViewName.Store));
        Assert.Equal(12, store.GetInt("KeyNum", 0));
    }

    /// <summary>
    /// Null stands for a hidden badge. The value has to be greater than 0.001, so exactly 0.001
    /// shows none.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "50%")]
    [InlineData(0.25f, "25%")]
    [InlineData(0.001f, null)]
    public void The_bonus_badge_shows_the_percentage_above_a_thousandth(float off, string? badge)
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        using var game = AtMainScreen(store);
        // Changed before the store opens, as the tile takes its badge from the row when it is
        // made; the first tile belongs to the first row.
        TableMgr.Instance.GetShopList()[0].OffPersent = off;
        var tile = Tiles(OpenStore(game))[0];
        Assert.Equal(badge is not null, tile.extra!.ActiveSelf);
        if (badge is not null) Assert.Equal(badge, tile.lbl_Extra!.text);
    }

    /// <summary>
    /// The margin depends on height over width and is held between 150 and 180. In between it rises
    /// in a straight line: 2160 / 1080 = 2 lies 0.573 of the way from 1.778 to 2.165, and 0.573 *
    /// 30 = 17.2 gives 167.2.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 150f)]
    [InlineData(1600, 1080, 150f)]
    [InlineData(2160, 1080, 167.2f)]
    [InlineData(2436, 1125, 180f)]
    [InlineData(3000, 1000, 180f)]
    public void The_list_ends_higher_on_taller_screens(int height, int width, float bottom)
        => Assert.Equal(bottom, StoreView.ListBottomFor(height, width), 1);

    public static TheoryData<string> Entrances() => new() { "store button", "coin +", "bulb +" };

    [Theory]
    [MemberData(nameof(Entrances))]
    public void The_main_screen_and_both_plus_buttons_open_the_store_over_the_main_screen(string entrance)
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        using var game = AtMainScreen(store);
        var bar = MainScreen.m_UI!.GetComponentInChildren<TopBarUI>()!;
        // The names come from Entrances; the last arm takes any other text as the bulb button, so
        // a new entrance needs an arm of its own.
        var button = entrance switch { "store button" => MainScreen.btn_Store, "coin +" => bar.btn_AddCoin, _ => bar.btn_AddKey };
        var shop = Open<StoreView>(game, button, ViewName.Store);
        game.Tap(shop.btn_Close!.GameObject);
        game.Step(30);
        Assert.Null(View(ViewName.Store));
        // The store lies over the main screen, which must still be active once the store is gone.
        Assert.True(MainScreen.m_UI!.ActiveInHierarchy);
    }

    /// <summary>
    /// Four bulbs are fewer than a skip costs, so the first press leads to the store; the ad adds
    /// ten, and the second press can pay out of 14.
    /// </summary>
    [Fact]
    public void A_short_skip_on_the_failed_screen_opens_the_store_and_the_bulbs_bought_there_pay_the_skip()
    {
        using var store = InLevelFixture.Store(bulbs: 4);
        // Built directly, without the main-screen helper, because this test goes into a level.
        using var game = new GameHarness(store);
        InLevelFixture.Enter(game);
        var failed = InLevelFixture.FailByCuttingTheRope(game);
        game.Step(60);
        game.Tap(failed.btn_Skip!.GameObject);
        game.Step(40);
        var shop = Assert.IsType<StoreView>(View(ViewName.Store));
        game.Tap(TileOf(shop, DropItemType.Key).btn_Free!.GameObject);
        game.Until("the ad is watched and the store closes", () => View(ViewName.Store) is null, 5f);
        Assert.Equal(14, store.GetInt("KeyNum", 0));
        // The failed screen waits under the store as the same object, so its skip button can be
        // pressed again.
        Assert.Same(failed, View(ViewName.Failed));

        game.Step(30);
        game.Tap(failed.btn_Skip.GameObject);
        game.Until("the skip takes the road of a win", () => View(ViewName.Win) is not null, 3f);
        Assert.Equal(14 - GameView.SkipCost, store.GetInt("KeyNum", 0));
    }
}
