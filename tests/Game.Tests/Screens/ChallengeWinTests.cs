/*
 * Checks the win screen in two cases without a skin bar: a first challenge win and a player who
 * owns the luck skins. The first enters challenge 1001 through AutoplayDirector, wins it and
 * follows continue into the list. The second calls ShowSucess straight from the main screen, so no
 * level is played.
 */
using Game.Screens.Flow;
using Game.Tests.Harness;
using static Game.Tests.Screens.TestLevelAtEveryPosition;

namespace Game.Tests.Screens;

/// <summary>A challenge level's first win: no skin bar, a card draw, and continue into the level list at its tile.</summary>
public class ChallengeWinTests
{
    [Fact]
    public void A_first_challenge_win_deals_cards_hides_the_bar_and_continue_opens_the_list_at_its_tile()
    {
        using var store = Store(maxLevel: 16);
        // One counted ad, stored before the boot, opens challenge 1001 without playing the ad
        // here.
        store.SetInt("ActionAds_1001", 1);
        using var game = Boot(store);
        AutoplayDirector.BuildAtPosition(1001);
        AutoplayDirector.EnterLevel();
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming, 20));
        WinNow(game);
        Assert.True(game.StepUntil(() => View(ViewName.Win) is not null, 9000), $"the challenge did not end; open: {string.Join(", ", Singleton.Instance.m_UIMgr.m_DicView.Keys)}");
        var win = (WinView)View(ViewName.Win)!;
        Assert.False(win.luckSlideGo!.ActiveSelf);
        Assert.All(win._rewards, r => Assert.NotNull(r));
        Assert.Equal(1, store.GetInt("ActionComplate1001", 0));

        win.OnClickContinue();
        var list = (SelectActionView)View(ViewName.SelectAction)!;
        Assert.True(list.isBackToActionPos);
        Assert.False(list.isShowChallenge);
        Assert.Equal(1001, list.m_SelectActionItem!.tdActionSpecial!.ID);
    }

    [Fact]
    public void With_every_luck_skin_unlocked_the_bar_is_hidden_and_does_not_move()
    {
        using var store = Store(maxLevel: 5);
        // A stored value other than zero lets the last check catch both a reset and an advance of
        // the bar.
        store.SetFloat("skinProgress", 0.25f);
        using var game = Boot(store);
        // Skins of type 2 are the ones the bar offers; with all of them owned it has nothing left
        // to fill towards.
        foreach (var skin in TableMgr.Instance.GetSkinList().Where(s => s.type == 2)) Singleton.Instance.m_GameDataMgr.UnlockSkin(skin.ID);
        var ui = Singleton.Instance.m_UIMgr;
        ui.CloseView(ViewName.Main);
        ui.ShowSucess();
        game.Step(200);
        var win = (WinView)ui.GetView(ViewName.Win)!;
        Assert.False(win.luckSlideGo!.ActiveSelf);
        // With no bar to animate, the reward animation must still count as ended.
        Assert.True(win._rewardAnimEnd);
        Assert.Equal(0.25f, store.GetFloat("skinProgress", 0f));
    }
}
