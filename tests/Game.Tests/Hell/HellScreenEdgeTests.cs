using Game.Hell;
using Game.Screens.Flow;
using Game.Tests.Rewards;
using Game.Tests.Screens;

namespace Game.Tests.Hell;

/// <summary>The bulb label when collections overlap, and the hell buttons of the win screen.</summary>
public sealed class HellScreenEdgeTests
{
    private static GameDataMgr Data => Singleton.Instance.m_GameDataMgr;

    [Fact]
    public void Two_collections_half_a_second_apart_leave_the_label_on_the_later_total()
    {
        var store = TestLevelAtEveryPosition.Store(maxLevel: 6);
        foreach (int floor in new[] { 1, 2 })
        {
            store.SetInt($"Hell{floor}_Unlock", 1);
            store.SetLong($"Hell{floor}_Timestamp", 1);
        }
        using var game = RewardsFixture.AtMainScreen(store);
        game.Tap(RewardsFixture.MainScreen.btn_Hell!.GameObject);
        game.Step(40);
        var hell = (HellView)RewardsFixture.View(ViewName.Hell)!;
        int bulbs = Data.KeyNum;
        hell.uiHellItemLDic[1].OnClickReward();
        game.Step(50);
        hell.uiHellItemLDic[2].OnClickReward();
        int total = bulbs + 2 + 5;
        Assert.Equal(total, Data.KeyNum);
        game.Step(300);
        Assert.Equal(total.ToString(), hell.m_HellUI!.lbl_HellKey!.text);
    }

    [Fact]
    public void The_win_screens_hell_button_opens_the_hell_screen_and_its_back_brings_the_cards_back()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 5);
        using var game = TestLevelAtEveryPosition.Boot(store);
        TestLevelAtEveryPosition.PressPlay(game);
        TestLevelAtEveryPosition.WinAndWaitForChain(game);
        game.Until("the win screen opens", () => RewardsFixture.View(ViewName.Win) is not null, 5f);
        var win = (WinView)RewardsFixture.View(ViewName.Win)!;
        game.Step(100);
        Assert.True(win.btn_Hell!.GameObject.ActiveInHierarchy);
        Assert.Null(RewardsFixture.View(ViewName.HellGuideUI));   // seen already
        win.btn_Hell.onClick.Invoke();
        var hell = Assert.IsType<HellView>(RewardsFixture.View(ViewName.Hell));
        Assert.False(win.drawGo!.ActiveSelf);
        game.Step(20);
        hell.OnClickBack();
        Assert.True(win.drawGo.ActiveSelf);
        Assert.False(hell.m_UI!.ActiveSelf);
    }
}

/// <summary>The tutorial on a floor 1 that costs more than the player has.</summary>
public sealed class HellTutorialUnaffordableTests
{
    [Fact]
    public void The_unlock_step_opens_the_coin_popup_and_the_collect_step_pays_nothing()
    {
        var store = TestLevelAtEveryPosition.Store(maxLevel: 6);
        store.SetFloat("Coin", 10f);
        using var game = RewardsFixture.AtMainScreen(store);
        var hell = (HellView)RewardsFixture.View(ViewName.Hell)!;
        hell.hellFloorDataDic[1]._tdHellSort.unlockCost = 500;
        var data = Singleton.Instance.m_GameDataMgr;
        int bulbs = data.KeyNum;
        ScreenCatalog.Open(ViewName.HellGuideUI);
        game.Step(5);
        var guide = (HellGuideView)RewardsFixture.View(ViewName.HellGuideUI)!;
        guide.OnClickHell();
        game.Step(50);
        guide.OnClickUnLock();
        game.Step(50);
        Assert.IsType<HellCoinView>(RewardsFixture.View(ViewName.HellCoin));
        Assert.False(hell.hellFloorDataDic[1].IsUnlock);
        guide.ClickReward();
        game.Step(50);
        Assert.Equal(bulbs, data.KeyNum);
        Assert.Equal(10f, data.m_Coin);
        Assert.False(store.HasKey("Hell1_Unlock"));
    }
}

/// <summary>On screens wider than 9:16 the floor list and the tutorial pages grow to fill the width.</summary>
public sealed class HellWideScreenTests
{
    [Theory]
    [InlineData(540, 960, 1f)]
    [InlineData(720, 960, 1.3333334f)]
    public void The_list_scales_by_how_much_wider_than_9_16_the_screen_is(int width, int height, float scale)
    {
        var store = TestLevelAtEveryPosition.Store(maxLevel: 6);
        using var game = new Harness.GameHarness(store);
        Screen.Width = width;
        Screen.Height = height;
        game.Boot();
        var hell = (HellView)RewardsFixture.View(ViewName.Hell)!;
        Assert.Equal(scale, hell.itemRoot!.Transform.LocalScale.X, 4);
        ScreenCatalog.Open(ViewName.HellGuideUI);
        var guide = (HellGuideView)RewardsFixture.View(ViewName.HellGuideUI)!;
        Assert.Equal(scale, guide.guide1!.Transform.LocalScale.X, 4);
        if (scale > 1f) Assert.Equal(new System.Numerics.Vector2(268f, -87f), guide.Btn_Skip!.RectTransform!.AnchoredPosition);
    }
}
