/*
 * Each test opens the hell screen with eight unlocked floors whose bulbs wait, so the workstations
 * start idle. Collecting a row sets its machinery working, and ending the cycle returns it to
 * idle. The timing tests count from the collection and look at the animations shortly before and
 * after each expected change. Time moves in two ways: stepping frames plays animations and timers,
 * while advancing the clock only ends the production cycle, which a row notices on its next frame.
 */
using Game.Hell;
using Game.Tests.Harness;
using Game.Tests.Screens;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Hell;

/// <summary>The skeleton-driven workstations of floors 2 and 4 to 8: idle while the bulbs wait, working once they are collected.</summary>
public sealed class HellWorkstationTests
{
    private const int Floors = 8;

    /// <summary>Every floor open, each with its bulbs waiting (its cycle started long ago).</summary>
    private static (GameHarness game, HellView hell) OpenWithAllFloors()
    {
        var store = TestLevelAtEveryPosition.Store(maxLevel: 6);
        for (int id = 1; id <= Floors; id++)
        {
            store.SetInt($"Hell{id}_Unlock", 1);
            store.SetLong($"Hell{id}_Timestamp", 1);
        }
        var game = AtMainScreen(store);
        game.Tap(MainScreen.btn_Hell!.GameObject);
        game.Step(40);
        return (game, (HellView)View(ViewName.Hell)!);
    }

    /// <summary>
    /// Rounds to whole frames, so the times given are accurate to about half a frame; the checks
    /// below keep a margin around each change.
    /// </summary>
    private static void Wait(GameHarness game, float seconds) => game.Step((int)MathF.Round(seconds / GameHarness.Frame));

    /// <summary>
    /// Gives null when the skeleton has no state or nothing on track 0, so a comparison fails with
    /// a readable value. PlayedTime below throws in that case and needs a playing track.
    /// </summary>
    private static string? Playing(SkeletonGraphic skeleton) => skeleton.AnimationState?.GetCurrent(0)?.Animation.Name;

    private static float PlayedTime(SkeletonGraphic skeleton) => skeleton.AnimationState!.GetCurrent(0)!.AnimationTime;

    /// <summary>The floor's cycle ends; the next frame's update sees its bulbs waiting.</summary>
    private static void EndCycle(GameHarness game)
    {
        game.Clock.Advance(TimeSpan.FromHours(3));
        game.Step();
    }

    // Rows below the first lie outside the scroll view's window, so the press is made on the row itself.
    private static void Collect(GameHarness game, HellItem row)
    {
        row.OnClickReward();
        // The press changes the floor's data; this frame lets the row and its workstation react
        // before the caller looks.
        game.Step();
    }

    // The press and the organ have no idle animation: idle, they hold their work animation's first frame.
    [Theory]
    [InlineData(2, typeof(AlchemyProp_Hit), "idle")]
    [InlineData(4, typeof(AlchemyProp_Electr), "idle")]
    [InlineData(5, typeof(AlchemyProp_Rot), "idle")]
    [InlineData(6, typeof(AlchemyProp_Cat), "idle")]
    [InlineData(7, typeof(AlchemyProp_Machine), "work")]
    [InlineData(8, typeof(AlchemyProp_Sound), "work")]
    public void A_floors_machinery_idles_while_its_bulbs_wait_and_works_after_a_collection(int floor, Type propType, string idle)
    {
        var (game, hell) = OpenWithAllFloors();
        // A deconstructed tuple cannot be declared with using, so a second variable holds the game
        // for disposal at the end of the test.
        using var _game = game;
        var row = hell.uiHellItemLDic[floor];
        var prop = row._alchemyProp!;
        Assert.IsType(propType, prop);
        var machinery = Assert.Single(prop._alchemyList);
        // Checked first, because a skeleton that failed to load would otherwise show up below only
        // as a missing animation name.
        Assert.True(machinery.IsValid, "the workstation's skeleton did not load");
        Assert.True(prop._isIdle);
        Assert.Equal(idle, Playing(machinery));
        Collect(game, row);
        Assert.False(prop._isIdle);
        // The hit and electric rounds start on another step; within a second every machine works.
        Assert.True(game.StepUntil(() => Playing(machinery) == "work" && PlayedTime(machinery) > 0f, (int)(1f / GameHarness.Frame)),
            "the machinery never worked");
        EndCycle(game);
        Assert.True(prop._isIdle);
        Assert.Equal(idle, Playing(machinery));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void Going_idle_holds_the_work_animations_first_frame(int floor)
    {
        var (game, hell) = OpenWithAllFloors();
        using var _game = game;
        var row = hell.uiHellItemLDic[floor];
        var machinery = row._alchemyProp!._alchemyList[0];
        Wait(game, 0.5f);
        // Half a second has passed and the time is still 0, so the animation is being held rather
        // than played. Its name is "work" in both states on these floors, and only the played time
        // tells idle from working.
        Assert.Equal(0f, PlayedTime(machinery));
        Collect(game, row);
        Wait(game, 0.3f);
        Assert.True(PlayedTime(machinery) > 0.2f, "the machinery did not work");
        EndCycle(game);
        Wait(game, 0.6f);
        Assert.Equal("work", Playing(machinery));
        Assert.Equal(0f, PlayedTime(machinery));
    }

    /// <summary>
    /// One round, counted from the collection: a stroke until 0.5 s, plate down until 3.5 s, plate
    /// up until 6.5 s, then the next round. The waits add up to looks at 0.4, 0.6, 3.4, 3.6, 6.4,
    /// 6.6 and 7.1 s, bracketing each change.
    /// </summary>
    [Fact]
    public void The_press_strokes_then_its_plate_goes_down_for_3_seconds_and_up_for_3_with_the_rider_stomping()
    {
        var (game, hell) = OpenWithAllFloors();
        using var _game = game;
        var row = hell.uiHellItemLDic[7];
        var prop = Assert.IsType<AlchemyProp_Machine>(row._alchemyProp);
        var plate = (RectTransform)prop.Transform.Find("Station/Ram")!;
        float rest = plate.AnchoredPosition.Y;
        var clips = prop.peopleAni!;
        bool Pressing(string clip) => clips.IsPlaying(clip);
        Collect(game, row);
        var rider = prop._curPeople!;
        // The rider hangs under the plate and so travels up and down with it, without a movement
        // of its own.
        Assert.Same(prop.Transform.Find("Station/Ram/RiderRoot"), rider.Transform.Parent);
        Assert.Equal("work", Playing(prop._alchemyList[0]));
        Wait(game, 0.4f);
        Assert.False(Pressing(AlchemyProp_Machine.PressDown));
        Wait(game, 0.2f);
        Assert.True(Pressing(AlchemyProp_Machine.PressDown));
        Assert.Equal("work", Playing(rider));
        Wait(game, 2.8f);
        Assert.True(Pressing(AlchemyProp_Machine.PressDown));
        Assert.True(plate.AnchoredPosition.Y < rest - 50f, "the plate did not come down");
        Wait(game, 0.2f);
        Assert.True(Pressing(AlchemyProp_Machine.PressUp));
        Assert.False(Pressing(AlchemyProp_Machine.PressDown));
        Wait(game, 2.8f);
        Assert.True(Pressing(AlchemyProp_Machine.PressUp));
        Assert.Equal(rest, plate.AnchoredPosition.Y, 1);
        // 6.5 s: the next round strokes again.
        Wait(game, 0.2f);
        Assert.True(PlayedTime(prop._alchemyList[0]) < 0.15f, "the second round did not stroke");
        // Now 7.1 s in, or 0.6 s into the second round, which is past its 0.5 s stroke.
        Wait(game, 0.5f);
        Assert.True(Pressing(AlchemyProp_Machine.PressDown));
    }

    [Fact]
    public void A_collection_while_the_press_works_restarts_its_round_with_a_new_rider()
    {
        var (game, hell) = OpenWithAllFloors();
        using var _game = game;
        var row = hell.uiHellItemLDic[7];
        var prop = Assert.IsType<AlchemyProp_Machine>(row._alchemyProp);
        Collect(game, row);
        // The first round is now 2 s in, with its plate going down; left alone it would turn
        // upward at 3.5 s.
        Wait(game, 2f);
        var first = prop._curPeople!;
        // The cycle is over but no frame has shown it yet: the press still works when the bulbs are taken.
        game.Clock.Advance(TimeSpan.FromHours(3));
        Collect(game, row);
        Assert.NotSame(first, prop._curPeople);
        Assert.True(first.GameObject.IsDestroyed, "the old rider stayed");
        Assert.True(PlayedTime(prop._alchemyList[0]) < 0.05f, "the round did not start again with a stroke");
        // The old round would have lifted the plate 1.5 s from here; the new one presses until 3.5 s.
        Wait(game, 2f);
        Assert.True(prop.peopleAni!.IsPlaying(AlchemyProp_Machine.PressDown));
        // This makes 3.6 s since the second collection, just past the 3.5 s at which the new round
        // lifts the plate.
        Wait(game, 1.6f);
        Assert.True(prop.peopleAni.IsPlaying(AlchemyProp_Machine.PressUp));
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
        // The spikes start after the hammer: still idle at the collection, working at 0.7 s and
        // idle again by 2.3 s, before the round ends at 3.1 s.
        Wait(game, 0.7f);
        Assert.Equal("work", Playing(spikes));
        Wait(game, 1.6f);
        Assert.Equal("idle", Playing(spikes));
        // The worker is put on idle by hand so that finding "attack" at 3.3 s proves a new round
        // has begun, rather than showing the first round's animation still on the track.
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
        // The looks at 1.9 and 2.1 s bracket the start of the second pass; the first goes by with
        // the cat on idle.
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
        // The hopper is stopped through its time scale, not by changing its animation, so it keeps
        // the pose it had reached. The stone is driven by a separate clip, which has to be stopped
        // as well.
        Assert.Equal(0f, hopper.AnimationState!.TimeScale);
        Collect(game, row);
        Assert.True(prop.PlayerRot!.IsPlaying(prop.aniName));
        Assert.Equal(1f, hopper.AnimationState.TimeScale);
        Wait(game, 1f);
        var stone = prop.Transform.Find("Station/Stone")!;
        Assert.NotEqual(0f, stone.LocalEulerAngles.Z);
        EndCycle(game);
        Assert.False(prop.PlayerRot.isPlaying);
        Assert.Equal(0f, hopper.AnimationState.TimeScale);
    }
}
