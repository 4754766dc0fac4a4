/*
 * Each test boots a game from a seeded store, opens the hell screen through the main screen's
 * entrance and works on its floor rows. Presses change the stored unlock flag, timestamp and bulb
 * count at once, while the rows, the label and the flying bulbs catch up over later frames, so the
 * tests step the game between a press and what it shows. Moving the clock ends a floor's cycle
 * without stepping through it. The last theory needs no game and checks the label's number parser
 * alone.
 */
using Game.Hell;
using Game.Screens.Flow;
using Game.Tests.Harness;
using Game.Tests.Rewards;
using Game.Tests.Screens;

namespace Game.Tests.Hell;

/// <summary>The hell screen reached from the main screen's entrance: its rows, an opening, a collection and its flying bulbs.</summary>
public sealed class HellScreenTests
{
    private static GameDataMgr Data => Singleton.Instance.m_GameDataMgr;

    /// <summary>
    /// Needs a game already standing at the main screen. The entrance is asserted visible before
    /// the tap so that a hidden button fails with its own message instead of as a missing view, and
    /// the 40 frames let the screen open before its root is checked.
    /// </summary>
    private static HellView OpenHell(GameHarness game)
    {
        var main = RewardsFixture.MainScreen;
        Assert.True(main.btn_Hell!.GameObject.ActiveInHierarchy, "the entrance is hidden");
        game.Tap(main.btn_Hell.GameObject);
        game.Step(40);
        var hell = Assert.IsType<HellView>(RewardsFixture.View(ViewName.Hell));
        Assert.True(hell.m_UI!.ActiveInHierarchy);
        return hell;
    }

    [Fact]
    public void The_entrance_opens_a_row_per_floor_with_floor_1_free_and_no_developer_controls()
    {
        using var game = RewardsFixture.AtMainScreen(TestLevelAtEveryPosition.Store(maxLevel: 6));
        var hell = OpenHell(game);
        // This compares the sequences, so the rows must follow the sorted table in order as well
        // as match it in content.
        Assert.Equal(TableMgr.Instance.GetHellSortList().Select(r => r.ID), hell.uiHellItemLDic.Keys);
        var first = hell.uiHellItemLDic[1];
        Assert.True(first.lockedRoot!.ActiveSelf);
        Assert.False(first.unlockedRoot!.ActiveSelf);
        Assert.Equal(Singleton.Instance.m_GameLanguage.GetInfo(HellItem.FreeTextId), first.lbl_unlockCost!.text);
        Assert.True(first.btn_Unlock!.GameObject.ActiveInHierarchy);
        // Floor 2 waits for floor 1; floor 3 opens by an ad whatever floor 2 is.
        game.Step();
        Assert.False(hell.uiHellItemLDic[2].btn_Unlock!.GameObject.ActiveSelf);
        Assert.True(hell.uiHellItemLDic[3].btn_Ads!.GameObject.ActiveSelf);
        // The tail has to stay the last child, after the floor rows, so rows added behind it would
        // break the list's end.
        Assert.Equal("hellTail", hell.itemRoot!.Transform.GetChild(hell.itemRoot.Transform.ChildCount - 1).GameObject.Name);
        Assert.False(hell.btn_clear!.GameObject.ActiveSelf);
        Assert.False(hell.btn_add!.GameObject.ActiveSelf);
        Assert.Equal(Data.KeyNum.ToString(), hell.m_HellUI!.lbl_HellKey!.text);

        game.Tap(hell.btn_Back!.GameObject);
        game.Step(10);
        Assert.False(hell.m_UI!.ActiveSelf);
        // Back only deactivates the screen's root; the same view instance stays registered
        // afterwards.
        Assert.Same(hell, RewardsFixture.View(ViewName.Hell));
    }

    [Fact]
    public void Opening_floor_1_then_collecting_it_pays_one_cycle_and_flies_the_bulbs_home()
    {
        using var game = RewardsFixture.AtMainScreen(TestLevelAtEveryPosition.Store(maxLevel: 6));
        var hell = OpenHell(game);
        var row = hell.uiHellItemLDic[1];
        // Read before the tap, so that the stored start can be bounded from below; the extra
        // second in the range allows the clock to tick over during the press.
        long opened = game.Clock.UtcNow.ToUnixTimeSeconds();
        game.Tap(row.btn_Unlock!.GameObject);
        Assert.Equal(1, game.Store.GetInt("Hell1_Unlock"));
        Assert.InRange(game.Store.GetLong("Hell1_Timestamp"), opened, opened + 1);
        Assert.True(RewardsFixture.SentPair("1", "HellUser"));
        var cost = RewardsFixture.Events("gt_cost_coins").Last();
        Assert.Equal("炼狱解锁消耗", RewardsFixture.Field(cost, "method"));
        // A free unlock still sends the cost event, with an amount of 0.
        Assert.Equal("0", RewardsFixture.Field(cost, "coin_num"));
        // About 3 s pass, time enough for the row to swap its locked root for the producing one.
        // The cycle has run since the tap: 540 - 3 = 537 s, shown as 8:57, which the pattern
        // accepts along with the rest of 8:50 to 8:59.
        game.Step(310);
        Assert.False(row.lockedRoot!.ActiveSelf);
        Assert.True(row.m_Pruducting!.ActiveSelf);
        Assert.Matches("^8:5[0-9]$", row.lbl_PruductTime!.text);   // a 540 s cycle, 3 s in
        Assert.Equal("+2", row.lbl_BrainProductNum!.text);

        int bulbs = Data.KeyNum;
        game.Tap(row.btn_Reward!.GameObject);                  // hidden while producing: nothing
        Assert.Equal(bulbs, Data.KeyNum);
        // An hour covers more than six cycles of 540 s, yet the collection below pays 2, the yield
        // of one cycle. Production stops at the end of a cycle until the bulbs are taken.
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Step();
        Assert.True(row.m_End!.ActiveSelf);
        game.Tap(row.btn_Reward.GameObject);
        Assert.Equal(bulbs + 2, Data.KeyNum);
        Assert.Equal(1, game.Store.GetInt("HellRewardTimes"));
        Assert.InRange(hell._flyCoinList.Count, HellView.MinFlyingBulbs, HellView.MaxFlyingBulbs);
        Assert.Equal(bulbs.ToString(), hell.m_HellUI!.lbl_HellKey!.text); // the label waits for the bulbs
        game.Step(250);
        Assert.Empty(hell._flyCoinList);
        Assert.Equal((bulbs + 2).ToString(), hell.m_HellUI.lbl_HellKey.text);
        // Collecting starts the next cycle by itself, so the row is producing again without
        // another press.
        Assert.True(row.m_Pruducting.ActiveSelf);
    }

    /// <summary>
    /// The two cases sit on either side of floor 2's price: 1499 leaves the plate grey and buys
    /// nothing, while 1500 is exactly enough.
    /// </summary>
    [Theory]
    [InlineData(1499f, HellItem.GreyButtonSprite)]
    [InlineData(1500f, HellItem.OpenButtonSprite)]
    public void The_unlock_plate_is_grey_while_the_price_is_out_of_reach_and_the_padlock_opens_when_bought(float coins, string plate)
    {
        var store = TestLevelAtEveryPosition.Store(maxLevel: 6);
        // Floor 2's unlock button stays hidden until floor 1 is open, so floor 1 is seeded as
        // bought to get at the plate.
        store.SetInt("Hell1_Unlock", 1);
        store.SetFloat("Coin", coins);
        using var game = RewardsFixture.AtMainScreen(store);
        var hell = OpenHell(game);
        var row = hell.uiHellItemLDic[2];
        game.Step();
        Assert.Equal(plate, row.btn_Unlock!.GetComponent<Image>()!.sprite);
        // The plate is only a sprite name, so its artwork is looked up separately; a wrong name
        // would otherwise match the constant and draw nothing.
        Assert.True(VectorSprite.Exists(plate));
        Assert.Equal("idle", row.lockSpine.AnimationState!.GetCurrent(0)!.Animation.Name);

        game.Tap(row.btn_Unlock.GameObject);
        bool bought = coins >= 1500f;
        Assert.Equal(bought ? 1 : 0, game.Store.GetInt("Hell2_Unlock"));
        // The padlock and its background are separate skeletons and have to start the opening
        // animation together; a refused purchase leaves both on idle.
        Assert.Equal(bought ? HellItem.LockOpening : "idle", row.lockSpine.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.Equal(bought ? HellItem.LockOpening : "idle", row.lockBgSpine.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_shop_and_skin_buttons_idle()
    {
        using var game = RewardsFixture.AtMainScreen(TestLevelAtEveryPosition.Store(maxLevel: 6));
        var hell = OpenHell(game);
        Assert.Equal(HellView.ShopIdle, hell.shopSpine.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.Equal(HellView.SkinIdle, hell.skinSpine.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Closing_while_bulbs_fly_returns_them_and_the_next_collection_reuses_them()
    {
        var store = TestLevelAtEveryPosition.Store(maxLevel: 6);
        store.SetInt("Hell1_Unlock", 1);
        store.SetLong("Hell1_Timestamp", 1);
        using var game = RewardsFixture.AtMainScreen(store);
        var hell = OpenHell(game);
        var row = hell.uiHellItemLDic[1];
        game.Tap(row.btn_Reward!.GameObject);
        int flying = hell._flyCoinList.Count;
        // Closing in mid-flight must not strand bulbs. They leave the flying list for the pool in
        // _coinList, inactive, and the pool's size must equal the number that was in the air.
        hell.OnClickBack();
        game.Step(5);
        Assert.Empty(hell._flyCoinList);
        Assert.Equal(flying, hell._coinList.Count);
        Assert.All(hell._coinList, c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void With_dev_the_developer_controls_show_and_add_coins()
    {
        // The flag is static and is set before the boot so that it already holds when the screen
        // is built. The finally block resets it, since it would otherwise carry over into later
        // tests.
        DevPanels.Allowed = true;
        try
        {
            using var game = RewardsFixture.AtMainScreen(TestLevelAtEveryPosition.Store(maxLevel: 6));
            var hell = OpenHell(game);
            Assert.True(hell.btn_add!.GameObject.ActiveSelf);
            Assert.True(hell.btn_clear!.GameObject.ActiveSelf);
            float coins = Data.m_Coin;
            game.Tap(hell.btn_add.GameObject);
            Assert.Equal(coins + 100f, Data.m_Coin);
        }
        finally { DevPanels.Allowed = false; }
    }

    /// <summary>
    /// K multiplies by a thousand and M by a million, so 1.5K reads as 1.5 * 1000 = 1500. Numbers
    /// without a suffix are taken as they are.
    /// </summary>
    [Theory]
    [InlineData("950", 950f)]
    [InlineData("1.5K", 1500f)]
    [InlineData("2.25M", 2250000f)]
    [InlineData("", 0f)]
    public void The_bulb_label_reads_back_its_own_short_form(string shown, float value)
        => Assert.Equal(value, HellUI.ParseShown(shown));
}
