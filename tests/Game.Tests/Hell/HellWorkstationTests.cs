using Game.Hell;
using Game.Tests.Harness;
using Game.Tests.Screens;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Hell;

/// <summary>The skeleton-driven workstations of floors 2, 4, 5 and 6: idle while the bulbs wait, working once they are collected.</summary>
public sealed class HellWorkstationTests
{
    /// <summary>Every floor open, each with its bulbs waiting (its cycle started long ago).</summary>
    private static (GameHarness game, HellView hell) OpenWithAllFloors()
    {
        var store = TestLevelAtEveryPosition.Store(maxLevel: 6);
        for (int id = 1; id <= 6; id++)
        {
            store.SetInt($"Hell{id}_Unlock", 1);
            store.SetLong($"Hell{id}_Timestamp", 1);
        }
        var game = AtMainScreen(store);
        game.Tap(MainScreen.btn_Hell!.GameObject);
        game.Step(40);
        return (game, (HellView)View(ViewName.Hell)!);
    }

    private static void Wait(GameHarness game, float seconds) => game.Step((int)MathF.Round(seconds / GameHarness.Frame));

    private static string? Playing(SkeletonGraphic skeleton) => skeleton.AnimationState?.GetCurrent(0)?.Animation.Name;

    // Rows below the first lie outside the scroll view's window, so the press is made on the row itself.
    private static void Collect(GameHarness game, HellItem row)
    {
        row.OnClickReward();
        game.Step();
    }

    [Theory]
    [InlineData(2, typeof(AlchemyProp_Hit))]
    [InlineData(4, typeof(AlchemyProp_Electr))]
    [InlineData(5, typeof(AlchemyProp_Rot))]
    [InlineData(6, typeof(AlchemyProp_Cat))]
    public void A_floors_machinery_idles_while_its_bulbs_wait_and_works_after_a_collection(int floor, Type propType)
    {
        var (game, hell) = OpenWithAllFloors();
        using var _game = game;
        var row = hell.uiHellItemLDic[floor];
        var prop = row._alchemyProp!;
        Assert.IsType(propType, prop);
        var machinery = Assert.Single(prop._alchemyList);
        Assert.True(machinery.IsValid, "the workstation's skeleton did not load");
        Assert.True(prop._isIdle);
        Assert.Equal("idle", Playing(machinery));
        Collect(game, row);
        Assert.False(prop._isIdle);
        // The hit and electric rounds start on another step; within a second every machine works.
        Assert.True(game.StepUntil(() => Playing(machinery) == "work", (int)(1f / GameHarness.Frame)), "the machinery never worked");
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Step();
        Assert.True(prop._isIdle);
        Assert.Equal("idle", Playing(machinery));
    }

    [Fact]
    public void The_hammer_strikes_first_then_the_spikes_jab_and_the_round_starts_again_after_3_1_seconds()
    {
        var (game, hell) = OpenWithAllFloors();
        using var _game = game;
        var row = hell.uiHellItemLDic[2];
        var prop = Assert.IsType<AlchemyProp_Hit>(row._alchemyProp);
        var spikes = prop._alchemyList[0];
        Collect(game, row);
        Assert.Equal("attack", Playing(prop.worker!));
        Assert.Equal("idle", Playing(spikes));
        Wait(game, 0.7f);
        Assert.Equal("work", Playing(spikes));
        Wait(game, 1.6f);
        Assert.Equal("idle", Playing(spikes));
        prop.worker!.AnimationState!.SetAnimation(0, "idle", true);
        Wait(game, 1f);
        Assert.Equal("attack", Playing(prop.worker));
    }

    [Fact]
    public void The_cat_swipes_only_from_the_second_pass_on()
    {
        var (game, hell) = OpenWithAllFloors();
        using var _game = game;
        var row = hell.uiHellItemLDic[6];
        var prop = Assert.IsType<AlchemyProp_Cat>(row._alchemyProp);
        Assert.Equal("idle", Playing(prop.cat!));
        Collect(game, row);
        Wait(game, 1.9f);
        Assert.Equal("idle", Playing(prop.cat!));
        Wait(game, 0.2f);
        Assert.Equal("attack", Playing(prop.cat!));
    }

    [Fact]
    public void The_mill_stone_turns_while_it_works_and_idle_freezes_the_hopper_where_it_stands()
    {
        var (game, hell) = OpenWithAllFloors();
        using var _game = game;
        var row = hell.uiHellItemLDic[5];
        var prop = Assert.IsType<AlchemyProp_Rot>(row._alchemyProp);
        var hopper = prop._alchemyList[0];
        Assert.Equal(0f, hopper.AnimationState!.TimeScale);
        Collect(game, row);
        Assert.True(prop.PlayerRot!.IsPlaying(prop.aniName));
        Assert.Equal(1f, hopper.AnimationState.TimeScale);
        Wait(game, 1f);
        var stone = prop.Transform.Find("Station/Stone")!;
        Assert.NotEqual(0f, stone.LocalEulerAngles.Z);
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Step();
        Assert.False(prop.PlayerRot.isPlaying);
        Assert.Equal(0f, hopper.AnimationState.TimeScale);
    }
}
