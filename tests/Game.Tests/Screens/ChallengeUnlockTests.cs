/*
 * Follows one player from a first win at position 15 to playing the challenge behind it. Continue
 * opens the level list with the new tile, an ad taken from the tile's free button unlocks it, and
 * a tap on the tile then starts it. The steps depend on each other, so their order matters.
 */
using Game.Screens.Flow;
using Game.Tests.Harness;
using static Game.Tests.Screens.TestLevelAtEveryPosition;

namespace Game.Tests.Screens;

/// <summary>From the first win of a position that a challenge follows to playing that challenge.</summary>
public class ChallengeUnlockTests
{
    [Fact]
    public void The_list_shows_the_new_challenge_and_one_ad_opens_it_for_play()
    {
        using var store = Store(maxLevel: 15);
        using var game = Boot(store);
        var main = (MainView)View(ViewName.Main)!;
        game.Tap(main.btn_Begin!.GameObject);
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming, 20));
        WinNow(game);
        Assert.True(game.StepUntil(() => View(ViewName.Win) is not null, 3000));
        ((WinView)View(ViewName.Win)!).OnClickContinue();

        var list = (SelectActionView)View(ViewName.SelectAction)!;
        Assert.True(list.isShowChallenge);
        var tile = list.dicChallenge[15][0];
        Assert.True(list.UnLockChallengeNotice!.ActiveSelf);
        game.Step(120);
        Assert.True(tile.btn_Free!.GameObject.ActiveInHierarchy);
        // The tile is still locked, so this tap must leave the list open. The same tap after the
        // ad starts play.
        game.Tap(tile.GameObject);
        Assert.NotNull(View(ViewName.SelectAction));

        game.Tap(tile.btn_Free.GameObject);
        Assert.True(game.StepUntil(() => tile.isUnLock, 1000), "the ad did not open the challenge");
        // Ads are counted under the challenge's own ID, not position 15. That ID also becomes the
        // play position below.
        Assert.Equal(1, store.GetInt("ActionAds_" + tile.tdActionSpecial!.ID, 0));
        game.Tap(tile.GameObject);
        Assert.Null(View(ViewName.SelectAction));
        Assert.Equal(tile.tdActionSpecial.ID, Singleton.Instance.m_GameDataMgr.m_ActionLevel);
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming, 20));
    }
}
