/*
 * The guided tutorial is walked by calling its step handlers in order (entrance, unlock, collect)
 * with a price above the player's coins. The guide works on the same floor data as the hell view,
 * so raising the price there is enough to make the unlock fail.
 */
using Game.Hell;
using Game.Screens.Flow;
using Game.Tests.Rewards;
using Game.Tests.Screens;

namespace Game.Tests.Hell;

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
        // Floor 1 is normally free, so the price is raised in the loaded data after the boot; 500
        // against 10 coins cannot be paid.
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
        // The floor is still locked, so the collect step must leave bulbs, coins and the stored
        // unlock key untouched.
        guide.ClickReward();
        game.Step(50);
        Assert.Equal(bulbs, data.KeyNum);
        Assert.Equal(10f, data.m_Coin);
        Assert.False(store.HasKey("Hell1_Unlock"));
    }
}
