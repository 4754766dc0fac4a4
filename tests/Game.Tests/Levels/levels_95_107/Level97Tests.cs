/*
 * Each test plays the level afresh in its own GameHarness and joins the stages it needs from
 * shared helpers. Drill and WheelOnTheSeat can run in either order, but the oil flows only when
 * the valve is tapped after both. UpToTheCloth runs them, taps the valve and waits until the car
 * has gone; the cloth, the pipe and the jacking up of the rig follow from there. Waits use the
 * delays of Action97 with a margin, and falling objects are watched through their rigid bodies.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action97;

namespace Game.Tests.Levels.Levels95107;

/// <summary>
/// Level 97 (the timed press that drills the small tank, the wrench, the hand wheel on the valve seat, the oil into the
/// car, the cloth and the pipe), played by hand through the real input and physics. EveryLevelBotTests proves that its
/// hints win.
/// </summary>
public class Level97Tests
{
    private static readonly Level97 Scene = AllLevels.Get<Level97>();
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);

    /// <summary>
    /// A press of 1.5 seconds lies inside the right window; the theory below shows that 0.5 is too
    /// short and 3 too long. The wait at the end carries the level past the start of the sucking,
    /// which the valve needs.
    /// </summary>
    private static void Drill(GameHarness game)
    {
        game.LongPress(Scene.buttonTouch, 1.5f);
        Assert.True(game.Shown(Scene.drillInTank));
        game.Wait(StartSuckOilDelay + 0.1f);
    }

    private static void WheelOnTheSeat(GameHarness game)
    {
        game.Tap(Scene.oilBox);
        // The wrench falls under physics, so its landing time is not fixed. It is taken only when
        // it is touchable and almost still, with four seconds allowed beyond the delay for the
        // fall.
        game.Until("the wrench lies on the sand", () => game.Touchable(Scene.wrench) && game.Object(Scene.wrench).GetComponent<Rigidbody2D>()!.Velocity.Length() < 0.05f,
            DropWrenchDelay + 4);
        game.TakeIntoBar(Scene.wrench, WrenchItemId);
        game.UseBarItem(WrenchItemId, Scene.wrenchRect);
        // The wheel comes loose only when the wrench has finished. Without this wait the wheel,
        // still bolted and motionless, would pass the check for lying still.
        game.Wait(UseWrenchEndDelay + 0.1f);
        game.Until("the wheel lies on the sand", () => game.Object(Scene.wheel).GetComponent<Rigidbody2D>()!.Velocity.Length() < 0.05f, 4);
        game.TakeIntoBar(Scene.wheel, ValveItemId);
        game.UseBarItem(ValveItemId, Scene.wheelRect);
    }

    /// <summary>The drill, the wheel on its seat, the oil into the car and the car gone: the cloth can be swiped.</summary>
    private static void UpToTheCloth(GameHarness game)
    {
        Drill(game);
        WheelOnTheSeat(game);
        game.Tap(Valve(game).GameObject);
        game.Wait(AfterClickValveDelay + 0.5f);
        Assert.True(OilFlowing(game), "the oil runs into the car");
        // The car must have left before the cloth accepts a swipe, so both delays are waited out
        // in turn.
        game.Wait(CarMoveDelay + CanSlideClothDelay);
    }

    /// <summary>
    /// Inactive drops are searched too and then judged by their own flag, so a pool holding nothing
    /// but switched-off drops counts as no flow.
    /// </summary>
    private static bool OilFlowing(GameHarness game) =>
        game.Object(Scene.oil).GetComponentsInChildren<DynamicParticle>(includeInactive: true).Any(drop => drop.GameObject.ActiveSelf);

    /// <summary>
    /// Looks for the wheel's input item under its seat at each call. The wheel must have been
    /// placed first, as the null-forgiving mark checks nothing at run time.
    /// </summary>
    private static InputItem Valve(GameHarness game) => game.Object(Scene.wheelRect).GetComponentInChildren<InputItem>()!;

    [Fact]
    public void The_filled_small_tank_jacks_the_rig_up_and_kills_all_three()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        UpToTheCloth(game);
        Assert.Equal(Light.Green, game.Playing(Scene.light));
        Assert.Equal(Car.Move, game.Playing(Scene.car));
        game.Swipe(Scene.cloth, Up, 120);
        game.Wait(CanGetPipeDelay + 0.1f);
        game.TakeIntoBar(Scene.pipe, PipeItemId);
        game.UseBarItem(PipeItemId, Scene.pipeRect);
        Assert.True(game.Shown(Scene.installPipeEffect));
        // The small tank fills in two stages, and the rig is jacked up only after both.
        game.Wait(HalfFullSmallOilDelay + FullSmallOilDelay + 0.1f);
        Assert.Equal(Machine.JackUp, game.Playing(Scene.machine));
        game.Until("all three die", () => GameHarness.State == GameState.Win, AllPeopleDeathDelay + 1);
        Assert.Equal("3/3", game.KillCounter);
    }

    [Theory]
    // Too short: the drill shows at its short place; too long: lower the longer, at its deepest from four seconds on.
    [InlineData(0.5f, 1f)]
    [InlineData(3f, 0.5f)]
    [InlineData(5f, 0f)]
    public void A_press_outside_the_window_shows_the_drill_and_rewinds_the_rig_for_another_try(float held, float height)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.LongPress(Scene.buttonTouch, held);
        Assert.True(game.Shown(Scene.drill));
        Assert.False(game.Shown(Scene.drillInTank));
        Assert.False(game.Touchable(Scene.buttonTouch));
        float top = game.Object(Scene.showBeginTrans).Transform.Position.Y, bottom = game.Object(Scene.showEndTrans).Transform.Position.Y;
        float y = game.Object(Scene.drill).Transform.Position.Y;
        // Height is the fraction of the way up from the deepest place: 0.5 for three seconds means
        // halfway, and 0 for five means the bottom. A press shorter than RightStartTime has its
        // own fixed place, so the 1 in its row is not used.
        float expected = held < RightStartTime ? game.Object(Scene.showTrans).Transform.Position.Y : bottom + height * (top - bottom);
        Assert.Equal(expected, y, 0.1f);
        // The time allowed for the rewind grows with the press but stops at DrillSeconds, as the
        // drill goes no deeper after that; one second is added as margin.
        game.Until("the rig has rewound and the button can be pressed again", () => game.Touchable(Scene.buttonTouch), MathF.Min(held, DrillSeconds) + 1);
        Assert.False(game.Shown(Scene.drill));
        Drill(game);
        Assert.Equal(Light.Green, game.Playing(Scene.light));
    }

    [Fact]
    public void The_valve_clicked_before_the_sucking_starts_stays_shut_and_opens_later()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        WheelOnTheSeat(game);
        game.Tap(Valve(game).GameObject);
        game.Wait(AfterClickValveDelay + 0.3f);
        Assert.False(OilFlowing(game));
        Assert.Equal(Car.Open, game.Playing(Scene.car));
        // The early click must not use the valve up: it has to stay clickable for the second tap,
        // after the drilling.
        Assert.Equal(TouchType.Click, Valve(game).touchType);
        Drill(game);
        game.Tap(Valve(game).GameObject);
        game.Wait(AfterClickValveDelay + CarMoveDelay + 0.1f);
        Assert.Equal(Car.Move, game.Playing(Scene.car));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_cloth_blows_away_when_swiped_up_or_right(int direction, bool blows)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        UpToTheCloth(game);
        // The direction comes as an index because attribute arguments must be constants and a
        // Vector2 is not one. Index 0 is up, 1 down, 2 left and 3 right.
        game.Swipe(Scene.cloth, new[] { Up, Down, Left, Right }[direction], 120);
        game.Wait(CanGetPipeDelay + 0.1f);
        Assert.Equal(blows ? Cloth.Open : Cloth.Idle, game.Playing(Scene.cloth));
        // The pipe can be reached only when the cloth has blown away.
        Assert.Equal(blows, game.Touchable(Scene.pipe));
    }

    [Fact]
    public void Drops_beside_their_places_go_back_to_the_bar()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.oilBox);
        game.Wait(DropWrenchDelay + 2);
        game.TakeIntoBar(Scene.wrench, WrenchItemId);
        game.UseBarItem(WrenchItemId, Scene.pipeRect);
        game.Step(3);
        Assert.True(game.BarItem(WrenchItemId).ActiveSelf);
        // Long enough for a wrench used in the right place to have freed the wheel. A kinematic
        // body is not moved by gravity, so the flag shows that it was not freed.
        game.Wait(UseWrenchEndDelay + 0.2f);
        Assert.True(game.Object(Scene.wheel).GetComponent<Rigidbody2D>()!.IsKinematic, "the wheel stays bolted");
    }
}
