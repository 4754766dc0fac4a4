/*
 * Plays Level 99 through simulated taps, swipes and bar items, then checks animations,
 * touchability, flags on the running Action99 and the kill counter. The private helpers perform
 * one stage each and wait just past the level's own delay constants, so a test can chain them in
 * story order or skip a stage to provoke a failure. Stages depend on one another: the lift must be
 * open before the drum panel, the drums must be solved before the gun, and the ice must draw
 * person 3 away before the dart goes into the tank. The remaining tests cover hints, drum
 * wrap-around and the melting drops.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action99;

namespace Game.Tests.Levels.Levels95107;

/// <summary>
/// Level 99 (the lift, the drum lock and the gun, the melting ice, the dart, the gas tank and the water tower), played by
/// hand through the real input and physics. EveryLevelBotTests proves that its hints win.
/// </summary>
public class Level99Tests
{
    private static readonly Level99 Scene = AllLevels.Get<Level99>();
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);

    /// <summary>
    /// Indexes the People components in the order the level's hierarchy lists them, so the result
    /// depends on the level being loaded and on that order staying as it is.
    /// </summary>
    private static People Person(GameHarness game, int i) => game.Level!.GetComponentsInChildren<People>()[i];

    private static Action99 Level(GameHarness game) => (Action99)game.Level!;

    /// <summary>
    /// The extra 0.1 s carries the clock past the lift's own delay; before that the cabinet inside
    /// does not take touches.
    /// </summary>
    private static void OpenLift(GameHarness game)
    {
        game.Tap(Scene.liftButton);
        game.Wait(AfterOpenLiftDelay + 0.1f);
    }

    private static void OpenPanel(GameHarness game)
    {
        game.Tap(Scene.board);
        game.Wait(KeyboardOpenedDelay + 0.1f);
    }

    /// <summary>Each drum one swipe from 0: up to 1, down to 9.</summary>
    private static void TurnDrums(GameHarness game)
    {
        // The direction test has two outcomes, so this solves codes made of 1s and 9s alone: a 1
        // is one swipe up from 0, and any other digit gets one swipe down, which lands on 9. The
        // half second lets a drum finish turning before the next swipe.
        for (int i = 0; i < Level99.Code.Length; i++)
        {
            game.Swipe(Scene.drums[i].Children[1], Level99.Code[i] == 1 ? Up : Down, 60);
            game.Wait(0.5f);
        }
    }

    private static void TakeGun(GameHarness game)
    {
        OpenLift(game);
        OpenPanel(game);
        TurnDrums(game);
        // Polls instead of waiting a fixed time, because the code check, the panel closing and the
        // board opening all have to pass before the gun accepts a touch.
        game.Until("the gun can be taken", () => game.Touchable(Scene.gunTouch), BoardOpenedDelay + 1);
        game.TakeIntoBar(Scene.gunTouch, GunItemId);
    }

    /// <summary>
    /// Tapping the cold box has to come first, since the ice is picked up from it. Using the ice on
    /// its target starts the melting, which later makes person 3 walk away from the tank.
    /// </summary>
    private static void MeltIce(GameHarness game)
    {
        game.Tap(Scene.coldBox);
        game.Wait(AfterColdBoxDelay + 0.1f);
        game.TakeIntoBar(Scene.ice, IceItemId);
        game.UseBarItem(IceItemId, Scene.iceRect);
    }

    /// <summary>
    /// Both plates are pulled outwards, and the dart is taken after the time they need to fall.
    /// </summary>
    private static void TakeDart(GameHarness game)
    {
        game.Swipe(Scene.leftPlate, Left, 100);
        game.Swipe(Scene.rightPlate, Right, 100);
        game.Wait(PlateFallenDelay + 0.1f);
        game.TakeIntoBar(Scene.dart, DartItemId);
    }

    [Fact]
    public void The_blast_kills_the_three_and_the_tower_kills_person_0_who_waits_under_it()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.stick, StickItemId);
        OpenLift(game);
        game.UseBarItem(StickItemId, Scene.stickRect);
        // With the stick wedged in, the lift settles into its CantClose animation, and both the
        // close control and the lift button stop being available. The cabinet still works, as the
        // following steps show.
        game.Wait(LiftCantCloseDelay + 0.1f);
        Assert.Equal(Lift.CantClose, game.Playing(Scene.lift));
        Assert.False(game.Shown(Scene.liftCloseGo));
        Assert.False(game.Touchable(Scene.liftButton));
        OpenPanel(game);
        TurnDrums(game);
        // Covers the two delays in a row: the lock's pause on a right code, then the panel's
        // closing.
        game.Wait(KeyboardClosedDelay + DigitDrumLock.RightDelay);
        Assert.False(game.Shown(Scene.keyboardGo));
        Assert.Equal(Board.Open, game.Playing(Scene.board));
        game.Until("the gun can be taken", () => game.Touchable(Scene.gunTouch), BoardOpenedDelay + 1);
        game.TakeIntoBar(Scene.gunTouch, GunItemId);
        MeltIce(game);
        // The dart must wait for this flag. Used while person 3 still stands by the tank, it sends
        // him off and the level is lost.
        game.Until("person 3 has left the tank", () => Level(game)._people3LeaveGasCan, 5);
        TakeDart(game);
        game.UseBarItem(DartItemId, Scene.gasCanRect);
        Assert.True(game.Shown(Scene.gas));
        game.UseBarItem(GunItemId, Scene.gasCanRect);
        game.Until("the blast kills persons 1, 2 and 3", () => game.KillCounter == "3/4", GunFireSeconds + DeathDelay + 1);
        Assert.True(game.Shown(Scene.fire));
        // The second shot also depends on timing: the tower has to fall while person 0 is standing
        // under it, and he goes there after the blast. The gun is used twice, so the first shot
        // must not consume it.
        game.Until("person 0 waits under the tower", () => Level(game)._people0Wait4Death, 5);
        game.UseBarItem(GunItemId, Scene.mBuildRect);
        Assert.Equal(Build.Fall, game.Playing(Scene.tower));
        game.Until("the tower comes down on person 0", () => GameHarness.State == GameState.Win, BuildFallDelay + 2);
        Assert.Equal("4/4", game.KillCounter);
    }

    [Fact]
    public void The_dart_in_the_tank_while_person_3_stands_by_it_sends_him_off_and_the_level_fails()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // The ice is skipped on purpose, so person 3 is still at the tank when the dart pierces
        // it. Nobody dies, and the failed screen reports four entries to match the 0/4 counter.
        TakeDart(game);
        game.UseBarItem(DartItemId, Scene.gasCanRect);
        Assert.Equal(GasTank.Pierced, game.Playing(Scene.gasTank));
        Assert.Equal("0/4", game.KillCounter);
        Assert.Equal(4, game.UntilFailedScreen(10).Count);
    }

    [Fact]
    public void The_tower_brought_down_before_person_0_waits_under_it_sends_him_off_and_the_level_fails()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeGun(game);
        game.UseBarItem(GunItemId, Scene.mBuildRect);
        // After the firing time the gun is back in the bar even though the shot came too early, so
        // the failure comes from person 0 leaving and not from a lost item.
        game.Wait(GunFireSeconds + 0.1f);
        Assert.True(game.BarItem(GunItemId).ActiveSelf);
        Assert.Contains(Scene.cast[0].Look, game.UntilFailedScreen(BuildFallDelay + 6));
    }

    [Fact]
    public void Fired_while_person_3_runs_off_the_blast_kills_only_persons_1_and_2_and_the_level_still_fails()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeGun(game);
        TakeDart(game);
        game.UseBarItem(DartItemId, Scene.gasCanRect);
        // Fired straight after the dart, while person 3 is already running. The blast reaches
        // persons 1 and 2, giving 2/4, and his look must then be among those on the failed screen.
        game.UseBarItem(GunItemId, Scene.gasCanRect);
        game.Until("the blast", () => game.KillCounter == "2/4", GunFireSeconds + DeathDelay + 1);
        Assert.False(Person(game, 3).isDeath);
        Assert.Contains(Scene.cast[3].Look, game.UntilFailedScreen(10));
    }

    [Fact]
    public void The_hint_bot_waits_while_the_drum_panel_opens_and_while_it_closes()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenLift(game);
        game.Until("at rest", HintBot.LevelAtRest, 3);
        // Runs the same check for opening and closing: the first pass ends with the panel shown,
        // the second with it hidden. Right after each tap the level must count as busy, or the bot
        // would act on a half-open panel.
        foreach (var (press, shows) in new[] { (Scene.board, true), (Scene.closePanel, false) })
        {
            game.Tap(press);
            Assert.False(HintBot.LevelAtRest(), "the panel's own calls keep the level busy");
            game.Until("at rest", HintBot.LevelAtRest, 2);
            Assert.Equal(shows, Level(game).drumLock!._keyboardOpened);
            Assert.Equal(shows, game.Shown(Scene.keyboardGo));
        }
    }

    [Fact]
    public void Under_a_hint_for_another_step_a_touch_beside_the_drums_shuts_the_open_panel()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenLift(game);
        OpenPanel(game);
        // Strips the hint list down to the cold box step, so that Help has to point there while
        // the drum panel is still open.
        game.Hints.listHelpAction.RemoveAll(row => row.Step != (int)Step.ClickColdBox);
        Assert.True(game.Hints.Help());
        // The lift button serves here as a spot away from the drums. The tap has to close the
        // panel and go no further, which is why the lift is still open at the end.
        game.Tap(Scene.liftButton);
        Assert.Equal(DrumPanel.Close, game.Playing(Scene.keyboardSpine));
        game.Wait(KeyboardClosedDelay + 0.1f);
        Assert.False(game.Shown(Scene.keyboardGo));
        Assert.Equal(Lift.Open, game.Playing(Scene.lift));
    }

    [Fact]
    public void Under_the_darts_hint_a_dart_dropped_while_person_3_is_by_the_tank_goes_back_to_the_bar()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeDart(game);
        // Leaves the dart's step as the sole hint, though person 3 has not been lured away yet.
        game.Hints.listHelpAction.RemoveAll(row => row.Step != (int)Step.UseDart);
        Assert.True(game.Hints.Help());
        game.UseBarItem(DartItemId, Scene.gasCanRect);
        game.Step(5);
        // A refused drop has to undo itself fully: the dart is active in the bar again, nothing is
        // left under the dragged-item holder, the hint is still running and the tank is untouched.
        Assert.True(game.BarItem(DartItemId).ActiveSelf);
        Assert.Equal(0, Singleton.Instance.m_UIMgr.m_Item!.Transform.ChildCount);
        Assert.True(game.Hints.isHelping);
        Assert.Equal(GasTank.Idle, game.Playing(Scene.gasTank));
    }

    [Fact]
    public void The_cabinet_and_the_stick_wait_for_the_open_lift_and_a_closed_lift_opens_again()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Assert.False(game.Touchable(Scene.board));
        game.TakeIntoBar(Scene.stick, StickItemId);
        // Used on a closed lift, the stick has no effect and stays in the bar.
        game.UseBarItem(StickItemId, Scene.stickRect);
        Assert.True(game.BarItem(StickItemId).ActiveSelf);
        OpenLift(game);
        Assert.True(game.Touchable(Scene.board));
        game.Tap(Scene.liftCloseGo);
        Assert.Equal(Lift.Close, game.Playing(Scene.lift));
        Assert.False(game.Touchable(Scene.board));
        game.Wait(AfterCloseLiftDelay + 0.1f);
        OpenLift(game);
        Assert.Equal(Lift.Open, game.Playing(Scene.lift));
        Assert.True(game.Touchable(Scene.board));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 9)]
    public void A_drum_turns_one_digit_each_way_with_wrap_and_not_before_the_panel_is_open(int direction, int digit)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenLift(game);
        game.Tap(Scene.board);
        var drum = Scene.drums[0].Children[1];
        game.Swipe(drum, direction > 0 ? Up : Down, 60);
        game.Wait(0.5f);
        // The first swipe comes while the panel is still opening and must be ignored, so the digit
        // is still 0. If it counted, the second swipe would end on 2 or 8 instead of 1 or 9.
        Assert.Equal(0, Level(game).drumLock!._curPwd[0]);
        game.Wait(KeyboardOpenedDelay);
        game.Swipe(drum, direction > 0 ? Up : Down, 60);
        game.Wait(0.5f);
        Assert.Equal(digit, Level(game).drumLock!._curPwd[0]);
    }

    [Fact]
    public void The_drops_of_the_melting_ice_draw_person_3_from_the_tank_to_the_others_and_none_is_left()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        MeltIce(game);
        game.Until("person 3 walks off", () => Person(game, 3).isMove, 3);
        // Both conditions are needed: the flag shows he has left the tank, and isMove turning
        // false shows he has arrived.
        game.Until("he stops by the others", () => !Person(game, 3).isMove && Level(game)._people3LeaveGasCan, 6);
        game.Until("the ice has melted", () => !game.Level!.IsInvoking(nameof(Action99.SpawnWater)), StopWaterDelay + 1);
        // Spawning has ended by now, but drops already in the air need a little longer to
        // disappear before the count can be zero.
        game.Wait(2);
        Assert.Empty(game.Level!.GetComponentsInChildren<Game.LevelFramework.DynamicParticle>());
    }
}
