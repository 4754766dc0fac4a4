/*
 * Opens the info screen of floor 1 from its row on the hell screen and checks what it shows and
 * what each purchase does. OpenInfo seeds the floor, walks through the main and hell screens and
 * returns the game with both views. A purchase is saved at the tap or when its ad ends; the screen
 * then closes, and the row behind it shows the new worker or decoration.
 */
using Game.Hell;
using Game.Tests.Harness;
using Game.Tests.Screens;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Hell;

/// <summary>A floor's info screen opened from its row: the figures in force, a worker, a decoration bought or got by ad.</summary>
public sealed class HellInfoScreenTests
{
    /// <summary>
    /// The game is handed over undisposed, and the caller has to dispose it.
    /// </summary>
    private static (GameHarness game, HellView hell, HellInfoView info) OpenInfo(float coins, int workers = 1)
    {
        var store = TestLevelAtEveryPosition.Store(maxLevel: 6);
        store.SetInt("Hell1_Unlock", 1);
        store.SetInt("Hell1_WorkerNum", workers);
        store.SetFloat("Coin", coins);
        var game = AtMainScreen(store);
        game.Tap(MainScreen.btn_Hell!.GameObject);
        game.Step(40);
        var hell = (HellView)View(ViewName.Hell)!;
        var info = Open<HellInfoView>(game, hell.uiHellItemLDic[1].btn_Info, ViewName.HellInfo);
        return (game, hell, info);
    }

    [Theory]
    [InlineData(149f, 1, true, false)]
    [InlineData(150f, 1, true, true)]                     // the price exactly is enough
    [InlineData(9999f, 5, false, false)]                  // every worker hired
    [InlineData(9999f, 3, true, true)]
    public void The_screen_shows_the_floor_as_it_stands(float coins, int workers, bool buyShown, bool buyable)
    {
        var (game, _, info) = OpenInfo(coins, workers);
        // Variables from a deconstruction cannot be declared with using, so this second name is
        // what disposes the game at the end of the test.
        using var _game = game;
        Assert.Equal("+2", info.lbl_Product!.text);
        // The default decoration's 10 % is included: three workers give 20 + 10 = 30 % off 600 s,
        // which is 420 s or 7:00.
        Assert.Equal(workers switch { 1 => "9:00", 3 => "7:00", _ => "5:00" }, info.lbl_ProductTime!.text);
        Assert.Equal(workers switch { 1 => "(-10%)", 3 => "(-30%)", _ => "(-50%)" }, info.lbl_Persent!.text);
        Assert.Equal("", info.lbl_ProductAdd!.text);
        Assert.Equal($"{workers}/5", info.lbl_WorkerNum!.text);
        Assert.Equal(buyShown, info.btn_WorkerLevelUp!.GameObject.ActiveSelf);
        // Whether the button can be pressed matters only while it is shown; with five workers it
        // is hidden however many coins there are.
        if (buyShown) Assert.Equal(buyable, info.btn_WorkerLevelUp.interactable);
        Assert.EndsWith(" -10%", info.lbl_WorkPerOutPut!.text);

        Assert.Equal(4, info.listItem.Count);
        Assert.True(info.listItem[0].lbl_Owned!.GameObject.ActiveSelf);   // the decoration the floor comes with
        Assert.False(info.listItem[0].unlockRoot!.ActiveSelf);
        Assert.True(info.listItem[1].product!.ActiveSelf);
        Assert.Equal("+1", info.listItem[1].lbl_Product!.text);
        Assert.True(info.listItem[2].coolTime!.ActiveSelf);
        Assert.True(info.listItem[3].btn_UnlockDec_AD!.GameObject.ActiveSelf);
        Assert.False(info.listItem[3].btn_UnlockDec_Coin!.GameObject.ActiveSelf);
        // Of the four decorations only the last is offered for an ad, so one show event is
        // expected.
        Assert.Single(AdButtonEvents("gt_ad_button_show", Adsit.Hellprop));
    }

    [Fact]
    public void Hiring_closes_the_screen_and_the_row_pops_the_new_devil_in()
    {
        var (game, hell, info) = OpenInfo(200f);
        using var _game = game;
        var row = hell.uiHellItemLDic[1];
        Assert.False(row._listWorker[1].ActiveSelf);
        game.Tap(info.btn_WorkerLevelUp!.GameObject);
        // The worker and the price (200 - 150 = 50) are saved as soon as the tap is handled,
        // before the screen has closed.
        Assert.Equal(2, game.Store.GetInt("Hell1_WorkerNum"));
        Assert.Equal(50f, game.Store.GetFloat("Coin", 0f));
        game.Until("the info screen closes", () => View(ViewName.HellInfo) is null, 2f);
        game.Until("the new devil shows", () => row._listWorker[1].ActiveSelf, 2f);
    }

    [Fact]
    public void A_decoration_bought_with_coins_closes_the_screen_and_shows_on_the_wall()
    {
        // Exactly the price of 300, so the purchase leaves zero; the -1 default below shows that
        // the zero was really stored.
        var (game, hell, info) = OpenInfo(300f);
        using var _game = game;
        var row = hell.uiHellItemLDic[1];
        game.Tap(info.listItem[1].btn_UnlockDec_Coin!.GameObject);
        Assert.Equal(1, game.Store.GetInt("Hell1_UnlockDesIndex1_"));
        Assert.Equal(0f, game.Store.GetFloat("Coin", -1f));
        game.Until("the info screen closes", () => View(ViewName.HellInfo) is null, 2f);
        game.Until("the decoration shows", () => row._listDes[1].ActiveSelf, 2f);
        // Checked as soon as the decoration becomes active, while its entrance state still plays.
        // Decoration 0 was there before and must not play it again.
        Assert.True(row._listDes[1].GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(HellDecorate.DefaultShow), "it did not pop in");
        Assert.False(row._listDes[0].GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(HellDecorate.DefaultShow));
        Assert.Equal("+3", row.lbl_BrainProductNum!.text);
    }

    [Fact]
    public void An_ad_decoration_is_given_when_its_ad_ends_and_the_screen_closes()
    {
        var (game, hell, info) = OpenInfo(0f);
        using var _game = game;
        AdService.Current.Mode = AdAvailability.Always;
        game.Tap(info.listItem[3].btn_UnlockDec_AD!.GameObject);
        // While the ad plays, the hell view remembers which floor and decoration it is for. The
        // pair must return to -1 afterwards, so that no purchase is left pending.
        Assert.Equal((1, 3), (hell._propADFloorID, hell._propADDecIndex));
        game.Until("the ad is watched and the info screen closes", () => View(ViewName.HellInfo) is null, 5f);
        Assert.True(hell.hellFloorDataDic[1].DesIsUnlockWithIndex(3));
        Assert.Equal(1, game.Store.GetInt("Hell1_UnlockDesIndex3_"));
        Assert.Equal((-1, -1), (hell._propADFloorID, hell._propADDecIndex));
        Assert.Equal(0f, game.Store.GetFloat("Coin", -1f));
    }
}
