/*
 * Follows the task chains from a counter to the claimed reward. Setting a counter is what
 * completes a task; this raises a banner, stores a flag that it was announced and lights the red
 * mark on the task tab. A claim stores a second flag, pays the coins and moves the chain's row on
 * to the next task. The tests read these flags from the settings store and count the banners in
 * the normal UI layer, and they rely on banners being shown one at a time.
 */
using Game.Screens.Rewards;
using Game.Tests.Harness;
using Game.Tests.Screens;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Rewards;

/// <summary>The task chains: the current task of a kind, the completion banner, and a claim on the sign-in screen's task tab.</summary>
public class TaskTests
{
    private static TaskMgr Tasks => Singleton.Instance.m_GameMgr.m_TaskMgr!;
    private static TaskDataMgr Counters => Tasks.m_TaskDataMgr!;

    /// <summary>
    /// Counts the banner components now under the normal layer, so a banner that has finished and
    /// been removed no longer counts.
    /// </summary>
    private static int Banners() => Singleton.Instance.m_UIMgr.m_Normal!.GetComponentsInChildren<TaskMarqueeUI>().Length;

    /// <summary>
    /// Returns with the task tab open. The caller has to dispose the game, and before the store it
    /// runs on.
    /// </summary>
    private static (GameHarness game, SignInRewardView screen) TaskTab(SettingsStore store)
    {
        var game = AtMainScreen(store);
        var screen = Open<SignInRewardView>(game, MainScreen._signInRewardBtn, ViewName.SignInReward);
        game.Tap(screen.btn_TaskTab!.GameObject);
        Assert.True(screen.Task!.ActiveSelf);
        return (game, screen);
    }

    /// <summary>
    /// The open task comes first and the claimed ones follow in chain order. When all seven are
    /// claimed, the last one stays current and is not listed twice. In the last case 102 is claimed
    /// while 101 is open: 101 is current and 102 is left out of the list.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 101, new[] { 101 })]
    [InlineData(new[] { 101 }, 102, new[] { 102, 101 })]
    [InlineData(new[] { 101, 102, 103 }, 104, new[] { 104, 101, 102, 103 })]
    [InlineData(new[] { 101, 102, 103, 104, 105, 106, 107 }, 107, new[] { 101, 102, 103, 104, 105, 106, 107 })]
    // A row whose previous task is not claimed stays locked, so the chain waits at its first open row.
    [InlineData(new[] { 102 }, 101, new[] { 101 })]
    public void The_current_task_is_the_first_open_row_of_its_chain_and_the_list_holds_the_claimed_ones_after_it(int[] claimed, int current, int[] listed)
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        foreach (int id in claimed) store.SetInt("TaskFinish" + id, 1);
        using var game = AtMainScreen(store);
        // The chains are worked out when the game starts, which is why the claimed flags are
        // stored before that.
        Assert.Equal(current, Tasks.dicCurTask[TaskType.Kill].ID);
        Assert.Equal(listed, Tasks.listCurTask.Where(t => t.TaskType == (int)TaskType.Kill).Select(t => t.ID));
    }

    [Fact]
    public void A_completed_task_is_announced_once_lights_the_mark_and_its_claim_pays_and_moves_the_chain_on()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        // Today's sign-in is claimed, so the main screen's mark is the tasks' alone.
        store.SetInt("SignInFirstPop", 0);
        store.SetString("SignInRewardTriggerTime", "2026-12-01 00:00:00");
        store.SetInt("SignInReward_1", 1);
        var (game, screen) = TaskTab(store);
        using var _ = game;
        Assert.Equal(0, Banners());
        Assert.False(screen.RedTask!.ActiveSelf);

        // Ten kills complete task 101. The setter itself raises the banner, with no step needed in
        // between.
        Counters.m_KillNum = 10;
        Assert.Equal(1, Banners());
        Assert.Equal(1, store.GetInt("TaskMarquee101", 0));
        Assert.True(screen.RedTask.ActiveSelf);
        // One kill more while the banner is up, and another after it has gone: the stored flag
        // must stop a second banner in both cases.
        Counters.m_KillNum = 11;
        game.Step(320);
        Assert.Equal(0, Banners());
        Counters.m_KillNum = 12;
        game.Step(5);
        Assert.Equal(0, Banners());

        var row = screen.dicTaskItem[TaskType.Kill];
        Assert.Equal(101, row.tdTask!.ID);
        Assert.True(row.btn_GetReward!.interactable);
        float coins = Singleton.Instance.m_GameDataMgr.m_Coin;
        game.Tap(row.btn_GetReward.GameObject);
        Assert.Equal(1, store.GetInt("TaskFinish101", 0));
        Assert.Equal(coins + 100, Singleton.Instance.m_GameDataMgr.m_Coin);
        // Filtered by method, so coins paid from another source would not disturb the count.
        var paid = Assert.Single(Events("gt_get_coins"), e => Field(e, "method") == "任务获取");
        Assert.Equal("100", Field(paid, "coin_num"));
        // The row shows the next task of the chain; the claimed one is a new row at the end, stamped.
        Assert.Equal(102, row.tdTask!.ID);
        Assert.False(row.btn_GetReward.interactable);
        var last = screen.m_Grid!.Transform.GetChild(screen.m_Grid.Transform.ChildCount - 1).GetComponent<TaskItem>()!;
        Assert.Equal(101, last.tdTask!.ID);
        Assert.True(last.spr_Get!.ActiveSelf);
        Assert.False(last.ItemGrid!.GameObject.ActiveSelf);
        // The next task is not complete and the claimed one no longer counts, so nothing is left
        // to light the mark.
        Assert.False(screen.RedTask.ActiveSelf);

        game.Tap(screen._closeBtn!.GameObject);
        game.Step(60);
        Assert.False(MainScreen._signInRewardBtn!.Transform.Find("Red")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_banner_waiting_its_turn_announces_nothing_when_its_task_was_claimed_meanwhile()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        var (game, screen) = TaskTab(store);
        using var _ = game;
        // Two tasks are completed in a row, so the second banner has to wait while the first is
        // up; its task is claimed during that wait.
        Counters.m_KillNum = 10;
        Counters.m_GetCoinNum = 500;
        Assert.Equal(1, Banners());
        var coinRow = screen.dicTaskItem[TaskType.GetCoin];
        Assert.Equal(201, coinRow.tdTask!.ID);
        game.Tap(coinRow.btn_GetReward!.GameObject);
        Assert.Equal(1, store.GetInt("TaskFinish201", 0));

        game.Step(220);
        // One banner component is still there, so the count alone proves little. The flags show
        // it: neither the claimed 201 nor its successor 202 was marked as announced.
        Assert.Equal(1, Banners());
        Assert.Equal(0, store.GetInt("TaskMarquee201", 0));
        Assert.Equal(0, store.GetInt("TaskMarquee202", 0));
    }
}
