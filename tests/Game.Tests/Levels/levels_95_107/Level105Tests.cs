/*
 * Drives level 105 through GameHarness with taps, swipes and drops from the bar, then checks the
 * level's state and the animations playing. A played test starts its own game, settles the level
 * with PlaySettled and chains helpers that leave the game ready for the next gesture. The winning
 * road has an order: magnet, pull, both people waiting under the base clock, then the two gears
 * moved to the lower slots so that the clock falls. Other tests change that order or leave a piece
 * out. Scene names the objects to touch, while the Action105 that PlaySettled returns holds the
 * state that waits and asserts read.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action105;

namespace Game.Tests.Levels.Levels95107;

/// <summary>
/// Level 105, played by hand through the real input and physics. EveryLevelBotTests proves that its
/// hints win; these are the gestures a player makes: pulls with and without the magnet, the gears in
/// either order or left in the first slot, drops under a hint, the clock falling too soon, the drums, the
/// timer clock, and a speed curve that would never let the wheel stop.
/// </summary>
public class Level105Tests
{
    private static readonly Level105 Scene = AllLevels.Get<Level105>();
    private static readonly Vector2 Down = new(0, -1), Up = new(0, 1);

    private static void InstallMagnet(GameHarness game)
    {
        game.TakeIntoBar(Scene.magnet, MagnetItemId);
        game.UseBarItem(MagnetItemId, Scene.magnetRect);
        game.Wait(0.3f);
    }

    private static void Pull(GameHarness game) => game.Swipe(Scene.pullRodTouch, Down, 120);

    /// <summary>
    /// Watches the level's _rotateDraw flag, so it has to come after a pull: before one there is no
    /// spin to wait for. A wheel still turning at the limit of 15 fails the test here.
    /// </summary>
    private static void UntilSpinEnds(GameHarness game, Action105 level) =>
        game.Until("the wheel stops", () => !level._rotateDraw, 15f);

    /// <summary>
    /// Folds the wheel's local Z angle into the range above -360 up to 0, the form in which it is
    /// compared with PrizeLow and PrizeHigh. An angle read as 350 becomes -10, while 0 and angles
    /// already negative stay as they are.
    /// </summary>
    private static float WheelAngle(GameHarness game)
    {
        float z = game.Object(Scene.drawRect).Transform.LocalEulerAngles.Z % 360f;
        return z > 0 ? z - 360f : z;
    }

    private static void UntilBothWait(GameHarness game, Action105 level) =>
        game.Until("both wait under the base clock", () => level._people1Wait4Death && level._people2Wait4Death, 15f);

    /// <summary>
    /// Returns the slot's first child, or null when the slot is empty. Callers that write
    /// GearIn(...)! count on the slot being filled.
    /// </summary>
    private static GameObject? GearIn(GameHarness game, int slot)
    {
        var point = game.Object(Scene.wheelPoints[slot]).Transform;
        return point.ChildCount > 0 ? point.GetChild(0).GameObject : null;
    }

    /// <summary>
    /// The slot must hold a gear, since the tap goes to whatever GearIn finds there. The itemId has
    /// to match that gear, because it is what the bar is then asked for.
    /// </summary>
    private static void TakeOutOfSlot(GameHarness game, int slot, int itemId)
    {
        game.Tap(GearIn(game, slot)!);
        game.BarItem(itemId);
    }

    /// <summary>
    /// Turns drum after drum to RightPwd by swiping up as many times as its digit says: a 3 takes
    /// three swipes, a 0 none. This counts on the drums standing at 0, so it suits a lock that has
    /// not been touched yet.
    /// </summary>
    private static void OpenTheBox(GameHarness game)
    {
        game.Tap(Scene.boxTouch);
        // The panel needs this time to open; swipes made while it is still opening do not turn the
        // drums.
        game.Wait(0.6f);
        for (int drum = 0; drum < RightPwd.Count; drum++)
            for (int i = 0; i < RightPwd[drum]; i++)
            {
                game.Swipe(game.Object(Scene.drumMarks[drum]), Up, 100);
                game.Wait(0.5f);
            }
        game.Until("the box's gear shows", () => game.Shown(Scene.wheel2), 3f);
    }

    /// <summary>Both gears in the bar: the first slot's and the box's.</summary>
    private static void TakeBothGears(GameHarness game)
    {
        OpenTheBox(game);
        game.TakeIntoBar(Scene.wheel2, Wheel2ItemId);
        TakeOutOfSlot(game, 0, Wheel1ItemId);
        game.Wait(0.3f);
    }

    /// <summary>
    /// Two pulls in a row show that a miss resets the rod: it cannot be touched during the spin and
    /// can be touched again once the wheel stands still.
    /// </summary>
    [Fact]
    public void Without_the_magnet_a_pull_never_stops_on_the_heart_and_the_rod_takes_another_pull()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        for (int pull = 0; pull < 2; pull++)
        {
            Pull(game);
            game.Step(5);
            Assert.False(game.Touchable(Scene.pullRodTouch));
            UntilSpinEnds(game, level);
            float angle = WheelAngle(game);
            Assert.False(angle is >= PrizeLow and <= PrizeHigh, $"the wheel stopped at {angle} degrees, on the heart");
            Assert.True(game.Touchable(Scene.pullRodTouch));
        }
        // Gives the two people time to set off, so that the next check would catch a run started
        // by a miss.
        game.Wait(2f);
        Assert.False(level._people1Wait4Death || level._people2Wait4Death);
    }

    /// <summary>
    /// Calls the target picker directly 2000 times instead of playing spins, which covers far more
    /// stops than pulls could in the same time.
    /// </summary>
    [Fact]
    public void A_stop_drawn_without_the_magnet_never_lies_in_the_prize_sector()
    {
        using var game = new GameHarness();
        for (int i = 0; i < 2000; i++)
        {
            float target = RandomDrawRotateTarget();
            Assert.InRange(target, -RandomSpan - 240f, 0f);
            Assert.False(target is >= PrizeLow and <= PrizeHigh, $"{target}");
        }
    }

    public static TheoryData<bool> MagnetBeforePull => new() { true, false };

    /// <summary>
    /// With true the magnet is in place before the pull; with false it goes in half a second after
    /// the pull, during the spin. Both must end on the heart, with the rod closed to touch and
    /// nobody dead yet.
    /// </summary>
    [Theory, MemberData(nameof(MagnetBeforePull))]
    public void With_the_magnet_the_wheel_stops_on_the_heart_and_the_two_run_under_the_base_clock(bool magnetFirst)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        if (magnetFirst) InstallMagnet(game);
        Pull(game);
        game.Wait(0.5f);
        // Put in while the wheel spins, the magnet still draws that spin onto the heart.
        if (!magnetFirst) InstallMagnet(game);
        UntilSpinEnds(game, level);
        // Allows half a degree on either side of the sector for where the wheel comes to rest.
        Assert.InRange(WheelAngle(game), PrizeLow - 0.5f, PrizeHigh + 0.5f);
        Assert.False(game.Touchable(Scene.pullRodTouch));
        UntilBothWait(game, level);
        Assert.Equal("0/3", game.KillCounter);
    }

    [Fact]
    public void A_speed_curve_that_drops_to_nothing_still_lets_the_wheel_stop()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        // Both keys are 0, so the curve gives 0 at any time between them. It is set before the
        // pull so that the spin runs with it, and UntilSpinEnds must still see the wheel stop
        // within its limit.
        level.rotateSpeedCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 0f));
        level.rotateSpeed = 2000f;
        InstallMagnet(game);
        Pull(game);
        UntilSpinEnds(game, level);
        UntilBothWait(game, level);
    }

    /// <summary>
    /// Pairs of slots, the first slot's gear and then the box's gear: 1 and 2, or the two swapped.
    /// </summary>
    public static TheoryData<int, int> LowerSlots => new() { { 1, 2 }, { 2, 1 } };

    [Theory, MemberData(nameof(LowerSlots))]
    public void Both_gears_in_the_lower_slots_in_either_order_turn_the_last_gear_back_and_the_fall_kills_all_three(int firstGearSlot, int boxGearSlot)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        InstallMagnet(game);
        Pull(game);
        UntilSpinEnds(game, level);
        // The gears may move only after this wait. If the clock falls before both stand under it,
        // one person dies and the level is lost.
        UntilBothWait(game, level);
        TakeBothGears(game);
        game.UseBarItem(Wheel1ItemId, Scene.wheelPoints[firstGearSlot]);
        game.UseBarItem(Wheel2ItemId, Scene.wheelPoints[boxGearSlot]);
        Assert.Equal(Wheel1Item, GearIn(game, firstGearSlot)!.Name);
        Assert.Equal(Wheel2Item, GearIn(game, boxGearSlot)!.Name);
        game.Until("the base clock falls", () => game.Playing(Scene.baseClockSpine) == BaseClock.Fall, 3f);
        game.Until("the floor gives way", () => game.Playing(Scene.floorSpine) == Floor.GiveWay, 2f);
        game.Until("all three die", () => game.KillCounter == "3/3", 3f);
        Assert.Equal(BaseClock.Fall, game.Playing(Scene.baseClockSpine));
    }

    [Fact]
    public void A_gear_left_in_the_first_slot_keeps_the_last_gear_turning_forwards_and_the_clock_up()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        OpenTheBox(game);
        game.TakeIntoBar(Scene.wheel2, Wheel2ItemId);
        game.UseBarItem(Wheel2ItemId, Scene.wheelPoints[1]);
        // The last gear's direction is read from its local Z angle, taken here and again after the
        // wait: a larger angle means forwards, which keeps the clock up.
        var last = game.Object(Scene.gears[7]).Transform;
        float before = last.LocalEulerAngles.Z;
        game.Wait(2f);
        Assert.True(last.LocalEulerAngles.Z > before, "the last gear turns forwards");
        Assert.False(level._clockFallen);
        Assert.NotEqual(BaseClock.Fall, game.Playing(Scene.baseClockSpine));
        // The first slot's gear taken out and put back: still forwards.
        TakeOutOfSlot(game, 0, Wheel1ItemId);
        game.UseBarItem(Wheel1ItemId, Scene.wheelPoints[0]);
        Assert.Equal(Wheel1Item, GearIn(game, 0)!.Name);
        game.Wait(2f);
        Assert.False(level._clockFallen);
    }

    /// <summary>
    /// Sets the hint fields by hand, so the UseWheel1 step is active without playing the steps
    /// before it. Slots 0 and 3 must then refuse the gear and leave it in the bar, and slot 2 must
    /// take it.
    /// </summary>
    [Fact]
    public void Under_a_hint_the_first_and_last_slots_take_no_gear()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        TakeBothGears(game);
        // The hint that asks for the first slot's gear in a lower slot shows (the level's own row).
        game.Hints.tdHelp = TableMgr.Instance.GetHelp(Scene.Number * 1000 + 8);
        game.Hints.isHelping = true;
        game.Hints.helpStep = (int)Step.UseWheel1;
        game.UseBarItem(Wheel1ItemId, Scene.wheelPoints[0]);
        Assert.Null(GearIn(game, 0));
        game.UseBarItem(Wheel1ItemId, Scene.wheelPoints[3]);
        Assert.Null(GearIn(game, 3));
        Assert.True(game.BarItem(Wheel1ItemId).ActiveInHierarchy);
        game.UseBarItem(Wheel1ItemId, Scene.wheelPoints[2]);
        Assert.Equal(Wheel1Item, GearIn(game, 2)!.Name);
    }

    /// <summary>
    /// No pull is made, so nobody has run under the clock when the gears make it fall. The counter
    /// ends at 1/3 with persons 1 and 2 as the survivors.
    /// </summary>
    [Fact]
    public void The_clock_falling_before_the_two_wait_kills_person_0_and_the_others_run_off()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        TakeBothGears(game);
        game.UseBarItem(Wheel1ItemId, Scene.wheelPoints[1]);
        game.UseBarItem(Wheel2ItemId, Scene.wheelPoints[2]);
        game.FailsWith("1/3", [Scene.cast[1].Look, Scene.cast[2].Look], 10f);
    }

    [Fact]
    public void Drum_swipes_do_nothing_while_the_panel_is_shut_and_a_hinted_touch_elsewhere_shuts_an_open_panel()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        game.Tap(Scene.boxTouch);
        game.Step(5);
        // Still opening: the drums take no swipe yet.
        game.Swipe(game.Object(Scene.drumMarks[0]), Up, 100);
        game.Wait(0.6f);
        Assert.Equal(0, level.drumLock!._curPwd[0]);
        game.Swipe(game.Object(Scene.drumMarks[0]), Up, 100);
        game.Wait(0.6f);
        Assert.Equal(1, level.drumLock._curPwd[0]);

        // With nothing done yet the hint asks for the magnet, so a swipe on a drum counts as a
        // touch elsewhere: it shuts the panel and leaves drum 1 at 0.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.GetMagnet, game.Hints.helpStep);
        game.Swipe(game.Object(Scene.drumMarks[1]), Up, 100);
        game.Wait(0.6f);
        Assert.False(game.Shown(Scene.keyboardGo));
        Assert.Equal(0, level.drumLock._curPwd[1]);
    }

    /// <summary>
    /// The tap made early leaves Motion playing, and the one after TimerClockLength plays Click.
    /// After TimerReverseDelay the clock is back in Motion, and a further tap is ignored again, so
    /// the wait has started over.
    /// </summary>
    [Fact]
    public void The_timer_clock_answers_a_click_only_once_its_ten_seconds_are_up()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        game.Tap(Scene.timerClockTouch);
        game.Step(5);
        Assert.Equal(TimerClock.Motion, game.Playing(Scene.timerClockSpine));
        game.Wait(TimerClockLength);
        game.Tap(Scene.timerClockTouch);
        game.Step(5);
        Assert.Equal(TimerClock.Click, game.Playing(Scene.timerClockSpine));
        game.Wait(TimerReverseDelay);
        Assert.Equal(TimerClock.Motion, game.Playing(Scene.timerClockSpine));
        game.Tap(Scene.timerClockTouch);
        game.Step(5);
        Assert.Equal(TimerClock.Motion, game.Playing(Scene.timerClockSpine));
    }
}
