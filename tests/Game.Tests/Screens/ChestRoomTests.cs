/*
 * Exercises the chest room that the win chain opens for a player with enough bones. OpenRoom
 * stores the bones, boots and starts the chain directly; the tests then tap chests and compare the
 * wallet, the stored bones and the room's buttons. Two counts matter: the bones in the store,
 * which may exceed three, and the room's SkeletonNum, which covers the three usable per round.
 * Paying happens at the tap, while the bone's flight and the button changes need frames.
 */
using Game.Screens.Flow;
using Game.Tests.Harness;
using static Game.Tests.Screens.TestLevelAtEveryPosition;

namespace Game.Tests.Screens;

/// <summary>The chest room: rewards in tap order, bones charged at the pay-out, the ad's three bones, the table row per visit.</summary>
public class ChestRoomTests
{
    /// <summary>
    /// Needs at least three bones, or the chain goes past the room. The caller owns the returned
    /// game and must dispose it before the store.
    /// </summary>
    private static (GameHarness game, BoxRewardView room) OpenRoom(SettingsStore store, int bones = 5)
    {
        store.SetInt("skeletonNum", bones);
        var game = Boot(store);
        var ui = Singleton.Instance.m_UIMgr;
        ui.CloseView(ViewName.Main);
        ui.ShowSucess();
        game.Step(60);
        return (game, (BoxRewardView)ui.GetView(ViewName.BoxReward)!);
    }

    private static BoxRewardItem Chest(BoxRewardView room, int index)
        => room.m_Box!.Transform.GetChild(index).GameObject.GetComponent<BoxRewardItem>()!;

    [Fact]
    public void Three_quick_taps_pay_the_first_three_rewards_in_tap_order_and_charge_a_bone_at_each()
    {
        using var store = Store(maxLevel: 5);
        var (game, room) = OpenRoom(store, bones: 5);
        // Here the underscore is a real variable, not a discard: it disposes the game at the end
        // of the test, ahead of the store declared earlier.
        using var _ = game;
        var data = Singleton.Instance.m_GameDataMgr;
        // Rewards follow the order of taps, not the place of the chest. Tapping chests 8, 0 and 4
        // pays list entries 0, 1 and 2, so chest 0, tapped second, must show the second reward.
        var expected = room.listRewardList.Take(3).ToList();
        float coins = data.m_Coin;
        int bulbs = data.KeyNum;
        foreach (var (index, n) in new[] { (8, 1), (0, 2), (4, 3) })
        {
            game.Tap(Chest(room, index).GameObject);
            // Checked right after each tap, with no steps: 5 bones become 4, 3 and 2. The charge
            // must not wait for the bone's flight.
            Assert.Equal(5 - n, store.GetInt("skeletonNum", 0));
        }
        Assert.Equal(0, room.SkeletonNum);
        // Type 1 rewards add coins and type 2 add bulbs; rewards of another type count in neither
        // sum.
        Assert.Equal(coins + expected.Where(r => r.Type == 1).Sum(r => r.Num), data.m_Coin);
        Assert.Equal(bulbs + expected.Where(r => r.Type == 2).Sum(r => r.Num), data.KeyNum);
        Assert.Equal("x" + expected[1].Num, Chest(room, 0).lbl_ItemNum!.text);
        Assert.False(room.btn_Ads!.GameObject.ActiveSelf);

        Assert.True(game.StepUntil(() => room.btn_Ads.GameObject.ActiveSelf, 100), "the ad button did not come when the first bone landed");
        Assert.True(room.btn_Thanks!.GameObject.ActiveSelf);
        Assert.False(room.m_Skeleton!.ActiveSelf);
        game.Step(60);
        // The landings must not charge a second time, so the stored count is still 5 - 3 = 2.
        Assert.Equal(2, store.GetInt("skeletonNum", 0));
    }

    [Fact]
    public void Leaving_before_a_bone_lands_keeps_no_bone_whose_reward_was_paid_and_opens_the_win_screen()
    {
        using var store = Store(maxLevel: 5);
        var (game, room) = OpenRoom(store, bones: 3);
        using var _ = game;
        game.Tap(Chest(room, 0).GameObject);
        // Leaves with the bone still in flight. The reward is already paid, so the store must hold
        // 3 - 1 = 2 bones.
        room.OnClickBack();
        Assert.Equal(2, store.GetInt("skeletonNum", 0));
        Assert.Null(View(ViewName.BoxReward));
        Assert.NotNull(View(ViewName.Win));
    }

    [Fact]
    public void The_ad_brings_three_bones_back_and_after_nine_chests_only_continue_is_left()
    {
        using var store = Store(maxLevel: 5);
        var (game, room) = OpenRoom(store, bones: 3);
        using var _ = game;
        // Remembered before the bones fly off, because after the ad they must be back at exactly
        // these places.
        var start = room.listSkeleton.Select(b => b.Transform.Position).ToList();
        for (int round = 0; round < 3; round++)
        {
            // Three chests a round: 0 to 2, then 3 to 5, then 6 to 8.
            for (int k = 0; k < 3; k++) game.Tap(Chest(room, round * 3 + k).GameObject);
            game.Step(60);
            // All nine chests are open after the third round, so no ad is offered and the loop
            // ends before asking for one.
            if (round == 2) break;
            Assert.True(room.btn_Ads!.GameObject.ActiveSelf);
            game.Tap(room.btn_Ads.GameObject);
            Assert.True(game.StepUntil(() => room.SkeletonNum == 3, 1000), "the ad did not complete");
            Assert.True(room.m_Skeleton!.ActiveSelf);
            Assert.Equal(start, room.listSkeleton.Select(b => b.Transform.Position));
            Assert.All(room.listSkeleton, b => Assert.True(b.ActiveSelf));
            Assert.All(room.listSkeletonBg, b => Assert.False(b.ActiveSelf));
        }
        Assert.Equal(9, room.BoxOpenNum);
        Assert.True(room.btn_TapToContinue!.GameObject.ActiveSelf);
        Assert.False(room.btn_Ads!.GameObject.ActiveSelf);
        Assert.False(room.btn_Thanks!.GameObject.ActiveSelf);
        // Three bones at the start plus two ads of three, less nine chests, leaves 0. The default
        // of -1 tells a stored 0 from a missing key.
        Assert.Equal(3 + 6 - 9, store.GetInt("skeletonNum", -1));
    }

    [Fact]
    public void Each_visit_takes_the_next_chest_row_and_the_last_row_wraps_to_the_first()
    {
        using var store = Store(maxLevel: 5);
        int rows = 0;
        // The counter holds the row for the coming visit. At 5, the last row, this visit uses row
        // 5 and the counter wraps to 1.
        store.SetInt("BoxRewardTimes", 5);
        var (game, room) = OpenRoom(store);
        using var _ = game;
        rows = TableMgr.Instance.GetRewardChestList().Count;
        Assert.Equal(5, rows);
        Assert.Equal(rows, room.tdRewardChest!.ID);
        Assert.Equal(1, store.GetInt("BoxRewardTimes", 0));
        Assert.Equal(9, room.m_Box!.Transform.ChildCount);
        // Compares priorities rather than rewards, so a tie for the highest does not matter.
        Assert.Equal(room.listRewardList.Max(r => r.priority), room.tdBestDrop!.priority);
    }

    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void A_coin_reward_of_five_hundred_or_more_is_highlighted(int coins, bool highlighted)
    {
        using var store = Store(maxLevel: 5);
        var (game, room) = OpenRoom(store);
        using var _ = game;
        // Replaced before the first tap, so whichever chest is tapped first pays it. This puts the
        // amount exactly on either side of the limit: 499 is plain, 500 is highlighted.
        room.listRewardList[0] = new Td_DropItem.Param { ID = 9001, Type = 1, Num = coins };
        var chest = Chest(room, 2);
        game.Tap(chest.GameObject);
        Assert.Equal(highlighted, chest.redBgGo!.ActiveSelf);
        Assert.Equal("x" + coins, chest.lbl_ItemNum!.text);
    }

    [Fact]
    public void A_drop_row_of_owned_skins_only_falls_back_to_the_first_reward_of_row_1000()
    {
        using var store = Store(maxLevel: 5);
        using var game = Boot(store);
        var tables = TableMgr.Instance;
        var skins = tables.GetDropItemList().Where(d => d.Type == 3).ToList();
        var row = tables.GetRewardDrop(1)!;
        // Changes the loaded row itself, which GetRewardData then looks up by ID. Its skins are
        // unlocked by itemid, since a drop's own ID is not the skin's ID.
        row.DropList = skins.Select(s => s.ID).ToList();
        foreach (var s in skins) Singleton.Instance.m_GameDataMgr.UnlockSkin(s.itemid);
        var fallback = tables.GetDropItem(tables.GetRewardDrop(1000)!.DropList[0]);
        Assert.Same(fallback, BoxRewardView.GetRewardData(row.ID));
    }
}
