/*
 * Two journeys through a booted game check the hell screen where it meets other state. The first
 * seeds a store so floors 1 and 2 have bulbs waiting, then collects both before the first flight
 * has settled on the label. The second wins a level, enters the hell screen from the win screen
 * and leaves it again. In both, the store has to be filled before the game boots from it.
 */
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
            // The timestamp is in Unix seconds, so 1 puts the start of the cycle in 1970 and the
            // bulbs are waiting as soon as the screen opens.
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
        // Floor 1 pays 2 and floor 2 pays 5, so starting from 10 bulbs the count is 17. The data
        // is credited on the press, while the label follows only once the bulbs have flown.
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
        // Opening the hell screen hides the win screen's cards, and going back has to show them
        // again without the win screen being reopened.
        Assert.False(win.drawGo!.ActiveSelf);
        game.Step(20);
        hell.OnClickBack();
        Assert.True(win.drawGo.ActiveSelf);
        Assert.False(hell.m_UI!.ActiveSelf);
    }
}
