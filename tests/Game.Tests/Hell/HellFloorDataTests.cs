/*
 * Tests the floor model against a fixed clock. OpenFloor writes the saved state of floor 1, Boot
 * starts a game on that store at a chosen moment, and Floor takes the model out of the hell view;
 * the store has to be filled before Boot. Tests then move the clock or buy things and compare the
 * model, the store and the logged coin events. Two tests build a HellFloorData directly from a
 * table row instead, to reach values the shipped floors do not have.
 */
using Game.Hell;
using Game.Tests.Harness;
using Game.Tests.Rewards;
using Game.Tests.Screens;

namespace Game.Tests.Hell;

/// <summary>
/// The floor model's timing and purchases on floor 1 of the shipped tables: a 600 s base cycle, 2
/// bulbs, 10 % off per extra worker, decorations 0 and 2 taking 10 % off, 1 and 3 adding a bulb
/// (0 comes with the floor; 3 comes by ad).
/// </summary>
public sealed class HellFloorDataTests
{
    private static readonly DateTimeOffset Start = new(2026, 12, 1, 9, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// The start in Unix seconds, the unit in which the floor's timestamp is stored.
    /// </summary>
    private static long T0 => Start.ToUnixTimeSeconds();

    /// <summary>
    /// Looked up at each use, so no test holds on to a manager from an earlier game.
    /// </summary>
    private static GameDataMgr Data => Singleton.Instance.m_GameDataMgr;

    /// <summary>A store whose floor 1 is open, with its cycle begun at <paramref name="cycleStart"/>.</summary>
    private static SettingsStore OpenFloor(long cycleStart, int workers = 1, params int[] decorations)
    {
        // Decoration 0 is not written unless the caller lists it, so tests that find it owned show
        // that the game itself gave it.
        var store = TestLevelAtEveryPosition.Store(maxLevel: 6);
        store.SetInt("Hell1_Unlock", 1);
        store.SetLong("Hell1_Timestamp", cycleStart);
        store.SetInt("Hell1_WorkerNum", workers);
        foreach (int i in decorations) store.SetInt($"Hell1_UnlockDesIndex{i}_", 1);
        return store;
    }

    /// <summary>
    /// The caller owns the returned game and disposes it. The clock stands at now, against which
    /// the stored cycle start is measured.
    /// </summary>
    private static GameHarness Boot(SettingsStore store, DateTimeOffset now)
    {
        var game = new GameHarness(store, now: now);
        game.Boot();
        return game;
    }

    /// <summary>
    /// Valid only after Boot. The hell view and its floor models can be reached without the screen
    /// being opened by a tap.
    /// </summary>
    private static HellFloorData Floor(int id = 1)
        => ((HellView)Singleton.Instance.m_UIMgr.GetView(ViewName.Hell)!).hellFloorDataDic[id];

    /// <summary>
    /// The reductions add up and are taken off the 600 s base once. Five workers with decorations 0
    /// and 2 give 40 + 10 + 10 = 60 % off, so 240 s; two workers with 0 and 2 give 30 % off, so 420
    /// s, where compounding would give 437 s.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0], 540, 2f)]          // the default decoration 0 is always there
    [InlineData(3, new int[0], 420, 2f)]
    [InlineData(5, new[] { 2 }, 240, 2f)]
    [InlineData(1, new[] { 1 }, 540, 3f)]
    [InlineData(2, new[] { 1, 2, 3 }, 420, 4f)]
    public void The_cycle_follows_the_workers_and_decorations(int workers, int[] decorations, long cycle, float output)
    {
        using var game = Boot(OpenFloor(T0, workers, decorations), Start);
        var floor = Floor();
        Assert.Equal(cycle, floor.CycleSeconds());
        Assert.Equal(output, floor.ProductNum);
        Assert.Equal(cycle, floor.LeftTime(), 1f);
    }

    /// <summary>
    /// The time left is 540 minus the seconds passed and may go below zero: 540 - 3600 = -3060. The
    /// cycle counts as over at exactly 0, and one second before it does not.
    /// </summary>
    [Theory]
    [InlineData(0, 540f, false)]
    [InlineData(539, 1f, false)]
    [InlineData(540, 0f, true)]
    [InlineData(3600, -3060f, true)]              // an hour later: one cycle's output, no more
    [InlineData(86400, -85860f, true)]            // a day later: still one cycle's output
    [InlineData(-3600, 4140f, false)]             // the clock set back an hour lengthens the wait
    public void A_closed_game_finds_at_most_one_cycle_ready(int secondsLater, float left, bool ready)
    {
        using var game = Boot(OpenFloor(T0), Start.AddSeconds(secondsLater));
        var floor = Floor();
        Assert.Equal(left, floor.LeftTime(), 1f);
        Assert.Equal(ready, floor.IsTimeEnd());
        if (!ready) return;

        // The new cycle starts at the moment of collection, not at the end of the old one, which
        // is why waiting time beyond one cycle earns nothing.
        long now = game.Clock.UtcNow.ToUnixTimeSeconds();
        int bulbs = Data.KeyNum;
        Assert.True(floor.RewardCoin());
        Assert.Equal(bulbs + 2, Data.KeyNum);
        Assert.Equal(bulbs + 2, game.Store.GetInt("KeyNum"));
        Assert.Equal(now, game.Store.GetLong("Hell1_Timestamp"));
        // The default of -1 tells a stored zero from a key that was never written.
        Assert.Equal(0, game.Store.GetInt("Hell1_UnclaimedOutput", -1));
        Assert.False(floor.IsTimeEnd());
        Assert.Equal(540f, floor.LeftTime(), 1f);
        var got = RewardsFixture.Events("gt_get_coins").Last();
        Assert.Equal("炼狱产出", RewardsFixture.Field(got, "method"));
        Assert.Equal("2", RewardsFixture.Field(got, "coin_num"));
    }

    [Fact]
    public void A_cycle_started_after_2038_keeps_its_whole_timestamp()
    {
        var late = new DateTimeOffset(2040, 6, 1, 12, 0, 0, TimeSpan.Zero);
        long start = late.ToUnixTimeSeconds();
        // Guards the test's own premise: with a start that fitted in 32 bits, the checks below
        // would prove nothing.
        Assert.True(start > int.MaxValue);
        using var game = Boot(OpenFloor(start), late.AddSeconds(100));
        var floor = Floor();
        Assert.Equal(440f, floor.LeftTime(), 1f);
        // The cycle ended at 540 s but is collected at 600 s, so the stored start must be start +
        // 600.
        game.Clock.UtcNow = late.AddSeconds(600);
        Assert.True(floor.RewardCoin());
        Assert.Equal(start + 600, game.Store.GetLong("Hell1_Timestamp"));
        Assert.Equal(540f, floor.LeftTime(), 1f);
    }

    [Fact]
    public void A_purchase_during_a_cycle_shortens_or_enlarges_the_running_cycle()
    {
        // 100 s into a 540 s cycle leaves 440 s. A second worker cuts the cycle to 480 s, and with
        // the start unchanged 380 s remain. The coins go from 500 to 350 for the worker, then to
        // 50 for the decoration.
        using var game = Boot(OpenFloor(T0), Start.AddSeconds(100));
        var floor = Floor();
        Data.m_Coin = 500;
        Assert.Equal(440f, floor.LeftTime(), 1f);

        Assert.True(floor.WorkerLevelUp());
        Assert.Equal(350f, Data.m_Coin);
        Assert.Equal(2, game.Store.GetInt("Hell1_WorkerNum"));
        Assert.Equal(T0, floor.LastTime);                  // the cycle keeps its start
        Assert.Equal(380f, floor.LeftTime(), 1f);

        Assert.True(floor.UnlockDecWithIndex(1, false));
        Assert.Equal(50f, Data.m_Coin);
        Assert.Equal(1, game.Store.GetInt("Hell1_UnlockDesIndex1_"));
        Assert.Equal(3f, floor.ProductNum);
        // Each cost event is joined as method:amount, and only the last two are compared, so both
        // the order and the prices of the purchases are checked.
        var costs = RewardsFixture.Events("gt_cost_coins").Select(e => RewardsFixture.Field(e, "method") + ":" + RewardsFixture.Field(e, "coin_num"));
        Assert.Equal(new[] { "炼狱工人获取消耗:150", "炼狱装饰获取消耗:300" }, costs.TakeLast(2));
    }

    [Fact]
    public void Purchases_that_cannot_happen_change_nothing()
    {
        // Each call fails for a different reason: five workers are hired already, and 299 coins
        // are one short of the decoration's 300.
        using var game = Boot(OpenFloor(T0, workers: 5), Start);
        var floor = Floor();
        Data.m_Coin = 299;
        // Counted before the attempts, so that a refused purchase that still logged a cost would
        // show.
        int sent = RewardsFixture.Events("gt_cost_coins").Count;
        Assert.False(floor.WorkerLevelUp());               // five is the most
        Assert.False(floor.UnlockDecWithIndex(1, false));  // 300 coins
        Assert.False(floor.UnlockDecWithIndex(0, false));  // owned
        Assert.False(floor.UnlockDecWithIndex(9, false));  // no such decoration
        Assert.Equal(299f, Data.m_Coin);
        Assert.False(game.Store.HasKey("Hell1_UnlockDesIndex1_"));
        Assert.Equal(sent, RewardsFixture.Events("gt_cost_coins").Count);

        Assert.True(floor.UnlockDecWithIndex(3, true));    // an ad's reward charges nothing
        Assert.Equal(299f, Data.m_Coin);
        Assert.True(floor.DesIsUnlockWithIndex(3));
    }

    [Fact]
    public void A_default_decoration_is_given_without_touching_the_coins()
    {
        var store = OpenFloor(T0);
        // A balance well above zero, so that a charge for the gift would be visible.
        store.SetFloat("Coin", 1000f);
        using var game = Boot(store, Start);
        var floor = Floor();
        Assert.True(floor.DesIsUnlockWithIndex(0));
        Assert.Equal(1, game.Store.GetInt("Hell1_UnlockDesIndex0_"));
        Assert.Equal(1000f, Data.m_Coin);
        Assert.DoesNotContain(RewardsFixture.Events("gt_cost_coins"), e => RewardsFixture.Field(e, "method") == "炼狱装饰获取消耗");
    }

    [Fact]
    public void Opening_starts_the_first_cycle_once_and_counts_once()
    {
        using var game = Boot(TestLevelAtEveryPosition.Store(maxLevel: 6), Start);
        var floor = Floor();
        var tasks = Singleton.Instance.m_GameMgr.m_TaskMgr!.m_TaskDataMgr!;
        // The task counter is compared with its value before the opening, not with a fixed number.
        int opened = tasks.m_UnLockHellNum;
        Assert.False(floor.IsUnlock);
        Assert.Equal(0L, floor.LastTime);

        // Moving the clock 30 s past the boot tells a cycle begun at the opening from one begun at
        // start-up. The repeated assignment must neither restart the cycle nor count a second
        // opening.
        game.Clock.UtcNow = Start.AddSeconds(30);
        floor.IsUnlock = true;
        floor.IsUnlock = true;
        Assert.Equal(1, game.Store.GetInt("Hell1_Unlock"));
        Assert.Equal(T0 + 30, game.Store.GetLong("Hell1_Timestamp"));
        Assert.Equal(opened + 1, tasks.m_UnLockHellNum);
        Assert.Equal(540f, floor.LeftTime(), 1f);
    }

    [Fact]
    public void The_tutorials_first_cycle_is_over_at_the_opening_and_pays_the_tutorial_amount()
    {
        using var game = Boot(TestLevelAtEveryPosition.Store(maxLevel: 6), Start);
        var floor = Floor();
        // A locked floor's LastTime is 0, so this makes it negative before the opening. The shift
        // of 1000 s is longer than the 540 s cycle, hence the floor is ready at once instead of
        // after a full wait.
        floor.LastTime -= 1000;                            // what the floor row does during the tutorial
        floor.IsUnlock = true;
        Assert.True(floor.IsTimeEnd());

        int bulbs = Data.KeyNum;
        floor.RewardGuideCoin();
        Assert.Equal(bulbs + HellFloorData.GuideOutput, Data.KeyNum);
        Assert.Equal(5, HellFloorData.GuideOutput);
        Assert.Equal("炼狱产出引导", RewardsFixture.Field(RewardsFixture.Events("gt_get_coins").Last(), "method"));
        // Only the first collection is special: afterwards an ordinary 540 s cycle runs.
        Assert.Equal(540f, floor.LeftTime(), 1f);
    }

    /// <summary>
    /// Decoration 2 adds to the default 0.1 and the sum stops at 0.9: 1.5 + 0.1 and 0.995 + 0.1
    /// both end there, leaving 60 s of 600, while 0.5 + 0.1 = 0.6 leaves 240 s.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 60L)]                            // taken down to 90 % off: never a cycle of zero
    [InlineData(0.995f, 60L)]
    [InlineData(0.5f, 240L)]                           // 0.5 + the default 0.1
    public void A_cooldown_fraction_cannot_bring_the_cycle_to_zero(float decorationTwo, long cycle)
    {
        using var game = Boot(OpenFloor(T0, 1, 2), Start);
        var row = TableMgr.Instance.GetHellSort(1)!;
        // The list has to be replaced before the floor is built from the row. The entries of 1
        // belong to decorations 1 and 3, which this store does not own.
        row.DecCoolTime = new List<float> { 0.1f, 1f, decorationTwo, 1f };
        var floor = new HellFloorData(row, null, null);
        Assert.Equal(cycle, floor.CycleSeconds());
        Assert.True(floor.TotalProductTime() > 0f);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void Nothing_is_left_to_buy_when_the_look_the_floor_names_is_complete(int decorations, bool complete)
    {
        var store = TestLevelAtEveryPosition.Store(maxLevel: 6);
        // A floor past the table has no look row of its own id: its decorations are those of look 1, which it names.
        const int past = 99;
        // The workers are at their maximum, so the decorations alone decide the result; with three
        // of them, decoration 3 is still missing.
        store.SetInt($"Hell{past}_WorkerNum", 5);
        for (int i = 0; i < decorations; i++) store.SetInt($"Hell{past}_UnlockDesIndex{i}_", 1);
        using var game = Boot(store, Start);
        var row = TableMgr.Instance.GetHellSort(1)!;
        // ID and HellId differ on purpose: the saved state is found under 99, while the list of
        // decorations comes from look 1.
        var pastTable = new Td_HellSort.Param
        {
            ID = past, HellId = 1, baseTime = row.baseTime, basicOutput = row.basicOutput, unlockWorkerCostList = row.unlockWorkerCostList,
            unLockDecIDLIstCost = row.unLockDecIDLIstCost, DecAddType = row.DecAddType, DecCoolTime = row.DecCoolTime,
        };
        Assert.Null(TableMgr.Instance.GetHell(past));
        Assert.Equal(complete, new HellFloorData(pastTable, null, null).IsAllUnlockedAndLevelMax());
    }
}
