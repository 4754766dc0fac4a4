/*
 * Checks that storing a win is all or nothing, and that it pays once. The first test hooks the
 * store's commit event and copies the store folder at each commit, then reopens every copy and
 * sorts it into won or not won, allowing no mixture. The second wins a position, goes back to the
 * main screen and wins it again from the level list, comparing the stored skin progress after both
 * wins.
 */
using Game.Screens.Flow;
using Game.Tests.Harness;
using static Game.Tests.Screens.TestLevelAtEveryPosition;

namespace Game.Tests.Screens;

/// <summary>
/// A win is stored whole: the store is copied before the last kill and at every commit from then to
/// the next level, each copy being what a process killed at that moment leaves, and every copy holds
/// the win either not at all or complete (played, completed, next position open, the skin step paid once).
/// </summary>
public class WinStoredWholeTests
{
    private const int Position = 5;
    private const float StartProgress = 0.5f;

    [Fact]
    public void A_kill_at_any_moment_after_the_win_leaves_it_unrecorded_or_whole()
    {
        var folder = Directory.CreateTempSubdirectory("win-whole").FullName;
        // Folders of the copies, in the order they were taken; the finally block deletes them.
        var copies = new List<string>();
        try
        {
            float step;
            using (var store = Prepare(SettingsStore.Open(folder), maxLevel: Position))
            {
                store.SetFloat("skinProgress", StartProgress);
                using var game = Boot(store);
                step = TableMgr.Instance.GetDefault(10001)!.floatValue;
                PressPlay(game);
                // Taken before the win, so at least one copy must read as unrecorded. The commit
                // handler is attached after it, when the level is already running.
                copies.Add(KilledStore.CopyOf(folder, "win-kill"));
                store.Committed += () => copies.Add(KilledStore.CopyOf(folder, "win-kill"));
                WinAndWaitForChain(game);
                Assert.True(game.StepUntil(() => View(ViewName.Win) is not null, 300), "the win screen did not open");
                game.Step(300); // the bar has long finished its slide
                ((WinView)View(ViewName.Win)!).OnClickContinue();
                Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming, 20), "the next level did not start");
            }
            // Guards the loop below, which would pass with nothing to check if the commit event
            // did not fire.
            Assert.True(copies.Count > 3, $"only {copies.Count} commits seen");
            int whole = 0;
            foreach (var copy in copies)
            {
                using var killed = SettingsStore.Open(copy);
                // For position 5 a whole win reads (1, 1, 1, 6) and an unrecorded one (0, 0, 0,
                // 5). A tuple such as (1, 0, 0, 5) matches neither and fails.
                var win = (killed.GetInt("ActionPlayed" + Position), killed.GetInt("ActionComplate" + Position),
                           killed.GetInt("ActionLock_" + (Position + 1)), killed.GetInt("MaxLevel"));
                float progress = killed.GetFloat("skinProgress");
                if (win == (1, 1, 1, Position + 1))
                {
                    // The progress must agree with the flags of the same copy, so a step stored in
                    // a different commit from the win is caught.
                    Assert.Equal(StartProgress + step, progress, 1e-5f);
                    whole++;
                }
                else
                {
                    Assert.Equal((0, 0, 0, Position), win);
                    Assert.Equal(StartProgress, progress, 1e-5f);
                }
            }
            // Both states have to occur: some copy holds the win, and the first does not.
            Assert.InRange(whole, 1, copies.Count - 1);
        }
        finally
        {
            Directory.Delete(folder, true);
            foreach (var copy in copies) Directory.Delete(copy, true);
        }
    }

    [Fact]
    public void Replaying_a_won_position_pays_no_first_win_reward_again()
    {
        using var store = Store(maxLevel: Position);
        store.SetFloat("skinProgress", StartProgress);
        using var game = Boot(store);
        float step = TableMgr.Instance.GetDefault(10001)!.floatValue;
        PressPlay(game);
        WinAndWaitForChain(game);
        Assert.True(game.StepUntil(() => View(ViewName.Win) is not null, 300));
        game.Step(300);
        var first = (WinView)View(ViewName.Win)!;
        Assert.False(first.isComplete);
        first.OnClickContinue();
        Assert.Equal(StartProgress + step, store.GetFloat("skinProgress", 0f), 1e-5f);

        // The continue has started the next level, so its screen is replaced by the main screen,
        // from which the list opens.
        Singleton.Instance.m_UIMgr.CloseView(ViewName.GamePlay);
        Singleton.Instance.m_UIMgr.Show(ViewName.Main, new MainView());
        PlayFromList(game, Position);
        WinAndWaitForChain(game);
        Assert.True(game.StepUntil(() => View(ViewName.Win) is not null, 300));
        var replay = (WinView)View(ViewName.Win)!;
        // Leaves time for a second skin step or reward to reach the store before it is compared.
        game.Step(300);
        // The win screen knows the position was completed before, and so deals no rewards and
        // hides the draw.
        Assert.True(replay.isComplete);
        Assert.False(replay.luckSlideGo!.ActiveSelf);
        Assert.All(replay._rewards, r => Assert.Null(r));
        Assert.Equal(StartProgress + step, store.GetFloat("skinProgress", 0f), 1e-5f);
    }
}
