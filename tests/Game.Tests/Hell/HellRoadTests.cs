using Game.Hell;
using Game.Tests.Harness;
using Game.Tests.Rewards;
using Game.Tests.Screens;
using static Game.Tests.Screens.TestLevelAtEveryPosition;

namespace Game.Tests.Hell;

/// <summary>
/// The idle mode as a player meets it: the win at position 5 brings its tutorial (open, unlock,
/// collect, back); workers and decorations bought; then the game closed and started again on a
/// moved clock, each start collecting exactly what the floor earns.
/// </summary>
public sealed class HellRoadTests
{
    private static readonly DateTimeOffset Start = new(2026, 12, 1, 9, 0, 0, TimeSpan.Zero);
    private static GameDataMgr Data => Singleton.Instance.m_GameDataMgr;

    private static HellGuideView Guide => (HellGuideView)View(ViewName.HellGuideUI)!;

    [Fact]
    public void The_tutorial_then_closed_games_on_a_moved_clock_pay_one_cycle_each_time()
    {
        var store = Store(maxLevel: 5);
        store.SetInt("HellGuide", 0);
        store.SetFloat("Coin", 1000f);
        store.SetInt("KeyNum", 10);
        long collectedAt;
        using (var game = Boot(store, now: Start))
        {
            PressPlay(game);
            WinAndWaitForChain(game);
            game.Until("the tutorial opens over the win screen", () => View(ViewName.HellGuideUI) is not null, 5f);
            Assert.Equal(1, store.GetInt("HellGuide"));
            Assert.True(Singleton.Instance.m_GameMgr.IsHellGuideing);

            game.Tap(Guide.btn_Hell!.GameObject);
            var hell = Assert.IsType<HellView>(View(ViewName.Hell));
            game.Until("page 2", () => Guide.guide2!.ActiveSelf, 1f);
            game.Tap(Guide.btn_UnLock!.GameObject);
            var row = hell.uiHellItemLDic[1];
            Assert.True(hell.hellFloorDataDic[1].IsUnlock);
            Assert.True(hell.hellFloorDataDic[1].IsTimeEnd());   // the first cycle is already over
            Assert.Equal("+5", row.lbl_BrainNum!.text);           // the tutorial's amount, not the floor's 2
            Assert.True(RewardsFixture.SentPair("1", "HellUser"));

            game.Until("page 3", () => Guide.guide3!.ActiveSelf, 1f);
            game.Tap(Guide.btn_Reward!.GameObject);
            Assert.Equal(15, Data.KeyNum);
            collectedAt = game.Clock.UtcNow.ToUnixTimeSeconds();
            Assert.Equal(collectedAt, store.GetLong("Hell1_Timestamp"));
            Assert.Equal("炼狱产出引导", RewardsFixture.Field(RewardsFixture.Events("gt_get_coins").Last(), "method"));
            Assert.Equal("+2", row.lbl_BrainNum.text);

            game.Until("page 4 and its back button", () => Guide.m_HellGuideUI!.btn_Back!.ActiveSelf, 3f);
            game.Tap(Guide.Btn_Skip!.GameObject);
            game.Until("the tutorial closes", () => View(ViewName.HellGuideUI) is null, 2f);
            Assert.False(Singleton.Instance.m_GameMgr.IsHellGuideing);
            Assert.False(hell.m_UI!.ActiveSelf);
            Assert.NotNull(View(ViewName.Win));

            // A worker and a decoration: a 480 s cycle of 3 bulbs.
            var floor = hell.hellFloorDataDic[1];
            Assert.True(floor.WorkerLevelUp());
            Assert.True(floor.UnlockDecWithIndex(1, false));
            Assert.Equal(550f, store.GetFloat("Coin", 0f));
            Assert.Equal(480L, floor.CycleSeconds());
        }

        // Closed; started again an hour later, a day after that, and with the clock set back an hour.
        var later = DateTimeOffset.FromUnixTimeSeconds(collectedAt);
        foreach (var (moved, pays) in new[] { (TimeSpan.FromHours(1), true), (TimeSpan.FromDays(1), true), (TimeSpan.FromHours(-1), false) })
        {
            later += moved;
            int bulbs = store.GetInt("KeyNum");
            long before = store.GetLong("Hell1_Timestamp");
            using var game = Boot(store, now: later);
            game.Step(30);
            game.Tap(RewardsFixture.MainScreen.btn_Hell!.GameObject);
            game.Step(40);
            var hell = (HellView)View(ViewName.Hell)!;
            var row = hell.uiHellItemLDic[1];
            Assert.Equal(pays, row.m_End!.ActiveSelf);
            if (pays) game.Tap(row.btn_Reward!.GameObject);
            else row.OnClickReward();                            // a tap on a running cycle does nothing
            Assert.Equal(bulbs + (pays ? 3 : 0), store.GetInt("KeyNum"));
            Assert.Equal(pays ? game.Clock.UtcNow.ToUnixTimeSeconds() : before, store.GetLong("Hell1_Timestamp"));
            Assert.Equal(2, store.GetInt("Hell1_WorkerNum"));
            Assert.Equal(1, store.GetInt("Hell1_UnlockDesIndex1_"));
            if (pays) Assert.Equal("3", RewardsFixture.Field(RewardsFixture.Events("gt_get_coins").Last(), "coin_num"));
        }
    }
}
