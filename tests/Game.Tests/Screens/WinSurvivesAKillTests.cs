/*
 * Plays a win up to a chosen moment, copies the store there as a killed process would leave it,
 * and boots a second game from the copy. The screens still owed must come back in their order,
 * popup, chest room, win screen, and the win must still count as a first completion. A counterpart
 * test closes the store after the screens were seen and expects none of them again. The last test
 * takes its copy between the full skin bar and its offer, and follows the offer through the next
 * start and the next win.
 */
using Game.Screens.Flow;
using Game.Screens.Rewards;
using Game.Tests.Harness;
using static Game.Tests.Screens.TestLevelAtEveryPosition;

namespace Game.Tests.Screens;

/// <summary>
/// A win is stored at its last kill, before any screen after it opens: a process killed while the
/// finishing animation plays, the new-death-action popup or the chest room is up keeps the whole win,
/// and the next start opens the screens that were never seen. A full skin bar is stored back at 0
/// with its skin offer owed, which the next start honours.
/// </summary>
public class WinSurvivesAKillTests
{
    private static UIManager Ui => Singleton.Instance.m_UIMgr;

    /// <summary>
    /// Position 4 brings the popup and three bones bring the chest room, so the last row owes both.
    /// The view is the one expected first after the restart.
    /// </summary>
    public static TheoryData<string, int, int, ViewName> KillMoments => new()
    {
        // moment, position won, bones held, the screen up at the kill (the first to come back)
        { "during the finishing animation", 5, 0, ViewName.Win },
        { "on the new-death-action popup", 4, 0, ViewName.ActionGot },
        { "in the chest room", 5, 3, ViewName.BoxReward },
        { "on the popup, the chest room still to come", 4, 3, ViewName.ActionGot },
    };

    [Theory]
    [MemberData(nameof(KillMoments))]
    public void A_kill_keeps_the_win_and_the_screens_not_seen_come_back_at_the_next_start(string moment, int position, int bones, ViewName comesBack)
    {
        var folder = Directory.CreateTempSubdirectory("win-kill").FullName;
        string killed;
        using (var store = Prepare(SettingsStore.Open(folder), maxLevel: position))
        {
            // Set before the boot, so the game starts with these bones.
            store.SetInt("skeletonNum", bones);
            using var game = Boot(store);
            PressPlay(game);
            // Neither popup nor chest room is due in this row, so the kill falls 20 steps into the
            // finishing animation, with the in-level screen still open. The other rows wait until
            // their screen is up.
            if (comesBack == ViewName.Win)
            {
                WinNow(game);
                game.Step(20);
                Assert.NotNull(View(ViewName.GamePlay));
            }
            else
            {
                WinAndWaitForChain(game);
                game.Until("the screen of the kill opens", () => View(comesBack) is not null, 3f);
            }
            // Copied while the game is still running, so nothing written on closing can help the
            // win survive.
            killed = KilledStore.CopyOf(folder);
        }
        try
        {
            using var reopened = SettingsStore.Open(killed);
            // For position 4 this is (1, 1, 1, 5): played, completed, position 5 open, and 5 as
            // the highest level.
            Assert.Equal((1, 1, 1, position + 1), (reopened.GetInt("ActionPlayed" + position), reopened.GetInt("ActionComplate" + position),
                reopened.GetInt("ActionLock_" + (position + 1)), reopened.GetInt("MaxLevel")));
            using var game = Boot(reopened);
            Assert.NotNull(View(ViewName.Main));
            Assert.True(View(comesBack) is not null, $"killed {moment}: {comesBack} did not come back");
            // Answered as a player does, the chain goes on to the win screen of the first completion.
            if (View(ViewName.ActionGot) is ActionGotView popup)
            {
                game.Step(30);
                game.Tap(popup._loseItBtn!.GameObject);
            }
            // The chest room needs more than two bones. In the row that owes both screens it
            // follows the popup.
            if (bones > 2)
            {
                game.Until("the chest room", () => View(ViewName.BoxReward) is not null, 3f);
                ((BoxRewardView)View(ViewName.BoxReward)!).OnClickThanks();
            }
            game.Until("the win screen", () => View(ViewName.Win) is not null, 3f);
            var win = (WinView)View(ViewName.Win)!;
            // The store already calls the position complete, yet the returning win screen must
            // treat it as a first win, or its rewards would be lost.
            Assert.False(win.isComplete);
            Assert.Equal(position, Singleton.Instance.m_GameDataMgr.m_ActionLevel);
            win.OnClickContinue();
            // The continue moves on within the call, with no steps in between.
            Assert.Equal(position + 1, Singleton.Instance.m_GameDataMgr.m_ActionLevel);
            Assert.NotNull(View(ViewName.GamePlay));
        }
        finally
        {
            Directory.Delete(folder, true);
            Directory.Delete(killed, true);
        }
    }

    [Fact]
    public void Screens_seen_before_a_kill_do_not_come_back()
    {
        var folder = Directory.CreateTempSubdirectory("win-kill").FullName;
        try
        {
            // Position 4 and no bones set: the chain is the popup, then the win screen.
            using (var store = Prepare(SettingsStore.Open(folder), maxLevel: 4))
            {
                using var game = Boot(store);
                PressPlay(game);
                WinAndWaitForChain(game);
                game.Until("the popup", () => View(ViewName.ActionGot) is not null, 3f);
                game.Step(30);
                game.Tap(((ActionGotView)View(ViewName.ActionGot)!)._loseItBtn!.GameObject);
                game.Until("the win screen", () => View(ViewName.Win) is not null, 3f);
            }
            // The original folder is opened again after a normal close; by then the popup was
            // answered and the win screen had opened.
            using var reopened = SettingsStore.Open(folder);
            using var again = Boot(reopened);
            // A screen that came back late would show within these steps.
            again.Step(30);
            Assert.NotNull(View(ViewName.Main));
            Assert.All(new[] { ViewName.ActionGot, ViewName.BoxReward, ViewName.Win, ViewName.SkinReward }, v => Assert.Null(View(v)));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_kill_while_the_full_bar_shows_keeps_the_skin_step_and_the_offer_opens_at_the_next_start()
    {
        const int Position = 5;
        var folder = Directory.CreateTempSubdirectory("win-kill").FullName;
        string killed;
        float step;
        using (var store = Prepare(SettingsStore.Open(folder), maxLevel: Position))
        {
            store.SetFloat("skinProgress", 0.75f);
            using var game = Boot(store);
            step = TableMgr.Instance.GetDefault(10001)!.floatValue;
            // The test needs a step that fills the bar exactly, 0.75 + 0.25; a changed table value
            // fails here and not further down.
            Assert.Equal(1f, 0.75f + step, 1e-5f);
            PressPlay(game);
            WinAndWaitForChain(game);
            game.Until("the win screen", () => View(ViewName.Win) is not null, 3f);
            var win = (WinView)View(ViewName.Win)!;
            // The kill belongs in the gap where the bar reads 100% and the offer has not opened,
            // which the next check confirms.
            game.Until("the bar is full on screen", () => win.skinProgressTxt!.text == "100%", 5f);
            Assert.Null(View(ViewName.SkinReward));
            killed = KilledStore.CopyOf(folder);
        }
        try
        {
            using var reopened = SettingsStore.Open(killed);
            // The default of -1 tells a stored 0 from a missing key.
            Assert.Equal(0f, reopened.GetFloat("skinProgress", -1f));
            // The offer is counted when it opens, so it is still at 0 here and at 1 after the
            // restart has shown it.
            Assert.Equal(0, reopened.GetInt("getSkinCount"));
            using var game = Boot(reopened);
            game.Until("the owed skin offer opens", () => View(ViewName.SkinReward) is not null, 2f);
            var offer = (SkinRewardView)View(ViewName.SkinReward)!;
            Assert.Equal(1, reopened.GetInt("getSkinCount"));
            game.Step(30);
            game.Tap(offer.btn_Skip!.GameObject);
            game.Until("the offer closes", () => View(ViewName.SkinReward) is null, 2f);

            PressPlay(game);
            Assert.Equal(Position + 1, Singleton.Instance.m_GameDataMgr.m_ActionLevel);
            WinAndWaitForChain(game);
            game.Until("the next win screen", () => View(ViewName.Win) is not null, 3f);
            // The bar started again from 0, so one more win leaves one step. The count staying at
            // 1 shows the offer was not given twice.
            Assert.Equal(step, reopened.GetFloat("skinProgress", -1f), 1e-5f);
            Assert.Equal(1, reopened.GetInt("getSkinCount"));
        }
        finally
        {
            Directory.Delete(folder, true);
            Directory.Delete(killed, true);
        }
    }
}
