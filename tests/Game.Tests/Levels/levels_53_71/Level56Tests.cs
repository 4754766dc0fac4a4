/*
 * Drives a running Action56 through GameHarness with taps, swipes, key presses and drawn circles,
 * then reads the action's public state to judge the result. Scene supplies the authored nodes to
 * touch, while the object returned by PlaySettled holds the live state. The helpers build on one
 * another: OpenTheTank calls SteamTheMirror, then TurnHand, then carries the dropped wheel to its
 * mount and taps it to start the flood. Whether the door code was typed before that flood decides
 * between a win and a failure. Tests that play the level make and dispose their own harness, so no
 * progress carries over between them.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action56;

namespace Game.Tests.Levels.Levels5371;

/// <summary>Level 56: the door's code, the hot water and the mirror, the clock's hand, the wheel and the flood, through the real input and physics.</summary>
public class Level56Tests
{
    private static readonly Level56 Scene = AllLevels.Get<Level56>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0);
    private const float HandRadius = 60;

    private static void TypeCode(GameHarness game, Action56 level, IEnumerable<int> digits)
    {
        // A wrong code leaves the pad open, so a second call types straight into it; the keypad is
        // tapped only when the pad is not showing.
        if (!level.isShowPassword) game.Tap(Scene.keypad);
        game.Step(20);
        game.PressKeys(digits);
        game.Step(30);
    }

    /// <summary>
    /// The right end of the tap is the hot water, and a swipe moves one step, so this works from
    /// the middle position; from the left end it would only reach the middle and the wait would run
    /// out.
    /// </summary>
    private static void SteamTheMirror(GameHarness game, Action56 level)
    {
        game.Swipe(Scene.outlet, Right);
        game.Until("the clock counts as shown", () => level.isShowClock, 2);
    }

    /// <summary>The hand turned clockwise until the wheel drops, or for a full turn at most.</summary>
    private static void TurnHand(GameHarness game, Action56 level, float degrees = 360) =>
        game.Circle(game.Object(Scene.clock), HandRadius, degrees, () => level.isWheelDrop);

    /// <summary>
    /// The steam has to come before the hand: turning through the hour with the mirror still clear
    /// drops nothing. The code is not typed here, so the caller chooses where person 1 is when the
    /// flood comes.
    /// </summary>
    private static void OpenTheTank(GameHarness game, Action56 level)
    {
        SteamTheMirror(game, level);
        TurnHand(game, level);
        Assert.True(level.isWheelDrop);
        // Low speed alone would also hold before the wheel has begun to fall, so its height is
        // checked too: more than 0.8 below the clock's hand.
        game.Until("the wheel lies on the floor under the clock", () => level.wheel!.Transform.Position.Y < level.hourNewYork!.Transform.Position.Y - 0.8f
            && level.wheel.Velocity.Length() < 0.05f, 3);
        game.TakeIntoBar(Scene.wheel, WheelItemId);
        game.UseBarItem(WheelItemId, Scene.mount);
        Assert.True(level.wheelTop!.GameObject.ActiveSelf);
        game.Tap(Scene.wheelTop);
    }

    [Fact]
    public void With_person_1_in_the_flood_drops_person_2_and_the_floors_on_the_two_below()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Tap(Scene.pizzaBox);
        TypeCode(game, level, RightKey);
        // The flood must wait for this: opening the door only starts person 1 on his way in, and
        // the win needs him inside.
        game.Until("person 1 is in the house", () => level.isPeopleInHouse, 6);
        OpenTheTank(game, level);
        game.Until("all three die", () => GameHarness.State == GameState.Win, 15);
        Assert.Equal("3/3", game.KillCounter);
        Assert.False(game.Shown(Scene.fullFloor2));
        Assert.True(game.Shown(Scene.partFloor2));
    }

    [Fact]
    public void A_flood_while_person_1_is_outside_sends_him_off_and_the_level_fails()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        OpenTheTank(game, level);
        var listed = game.UntilFailedScreen(15);
        // The failed screen lists the survivors, here just person 1; persons 0 and 2 still drown,
        // which gives the count of 2.
        Assert.Equal(new[] { level.peoples[1].peopleType }, listed);
        Assert.True(level.peoples[0].isDeath && level.peoples[2].isDeath);
        Assert.Equal(2, level.KillNum);
    }

    [Fact]
    public void The_keypad_takes_four_digits_a_wrong_code_clears_and_closing_it_discards_a_partial_entry()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Tap(Scene.pizzaBox);
        Assert.True(level.isPizza);
        // Opening the pad puts the pizza's lid down.
        TypeCode(game, level, [1, 2, 3, 4]);
        Assert.False(level.pizza!.ActiveSelf);
        // The fourth digit sets off the check. A wrong code empties the entry but leaves the pad
        // showing, so the next digits start a new code.
        Assert.Empty(level.pressKey);
        Assert.False(level.isPasswordDoorOpen);
        Assert.True(level.isShowPassword);
        // Two correct digits are left standing and then discarded by closing the pad. If they
        // survived, the full code typed afterwards would not start at its first digit.
        TypeCode(game, level, RightKey.Take(2));
        Assert.Equal(2, level.pressKey.Count);
        game.Tap(Scene.closePad);
        game.Step(10);
        Assert.Empty(level.pressKey);
        TypeCode(game, level, RightKey);
        Assert.True(level.isPasswordDoorOpen);
        Assert.True(game.Hints.isDoStep((int)Step.Password1));
        game.Until("person 1 stands by the phone", () => level.isPeopleMovePhone, 6);
        Assert.Same(level.peoples[0].Transform.Parent, level.peoples[1].Transform.Parent);
        Assert.Equal(Phone.Ring, GameHarness.Playing(level.phone));
        // Once the door is open the pad stays shut.
        game.Tap(Scene.keypad);
        Assert.False(level.passwordPad!.fllow!.ActiveSelf);
    }

    [Fact]
    public void The_tap_moves_one_step_a_swipe_and_only_the_hot_water_steams_the_mirror()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Swipe(Scene.outlet, Left);
        Assert.Equal(WaterType.Left, level.m_WaterType);
        Assert.True(level.water!.ActiveSelf);
        game.Swipe(Scene.outlet, Left);
        Assert.Equal(WaterType.Left, level.m_WaterType);
        game.Swipe(Scene.outlet, Right);
        Assert.Equal(WaterType.Mid, level.m_WaterType);
        Assert.False(level.water.ActiveSelf);
        // Gives the mirror time to steam, so that a clock shown by the left or middle position
        // would be caught here.
        game.Step(80);
        Assert.False(level.isShowClock);
        SteamTheMirror(game, level);
        Assert.True(level.effectMirror!.ActiveSelf);
        // One step back from hot is the middle, not the left end; the clock stays counted as shown
        // although the hot water is off.
        game.Swipe(Scene.outlet, Left);
        Assert.Equal(WaterType.Mid, level.m_WaterType);
        Assert.True(level.isShowClock);
    }

    [Fact]
    public void The_hand_does_not_turn_back_past_its_start_and_releases_the_wheel_only_once_the_mirror_showed_the_hour()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // A negative angle turns the hand anticlockwise. The total stays at 0 instead of going to
        // -90, so the clockwise turn that follows counts from the start position.
        TurnHand(game, level, -90);
        Assert.Equal(0f, level.totalAngle);
        Assert.Equal(0f, level.hourNewYork!.Transform.LocalEulerAngles.Z, 2);
        // Past the hour before the mirror showed it: nothing drops, the hand goes on.
        TurnHand(game, level, 150);
        Assert.False(level.isWheelDrop);
        Assert.InRange(level.totalAngle, TargetAngle + AngleTolerance, 360);
        SteamTheMirror(game, level);
        // The hand stands near 150, beyond the window's upper edge of 95. The window comes round
        // again at 85 on the next turn, about 295 degrees further, so a full turn is enough to
        // reach it.
        TurnHand(game, level);
        Assert.True(level.isWheelDrop);
        Assert.True(InWindow(level.totalAngle));
        Assert.True(game.Hints.isDoStep((int)Step.Clock));
        Assert.True(level.wheel!.GameObject.ActiveSelf);
        float locked = level.totalAngle;
        TurnHand(game, level, 60);
        Assert.Equal(locked, level.totalAngle);
    }

    /// <summary>
    /// Both edges count as inside: 85 and 95 pass, 84.9 and 95.1 do not. 450 is one full turn plus
    /// 90, so it passes as well.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(84.9f, false)]
    [InlineData(85f, true)]
    [InlineData(95f, true)]
    [InlineData(95.1f, false)]
    [InlineData(450f, true)]
    public void The_hours_window_is_five_degrees_either_side_of_three_oclock_on_every_turn(float turned, bool inside) =>
        Assert.Equal(inside, InWindow(turned));

    [Fact]
    public void Only_the_hot_water_takes_the_taps_hint_row()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Swipe(Scene.outlet, Left);
        // Two swipes that do move the tap, to the left and back to the middle, must leave the hint
        // row in place; only the third position, reached in SteamTheMirror, removes it.
        game.Swipe(Scene.outlet, Right);
        Assert.Equal(WaterType.Mid, level.m_WaterType);
        Assert.Contains(game.Hints.listHelpAction, row => row.Step == (int)Step.WaterOut);
        SteamTheMirror(game, level);
        Assert.DoesNotContain(game.Hints.listHelpAction, row => row.Step == (int)Step.WaterOut);
    }
}
