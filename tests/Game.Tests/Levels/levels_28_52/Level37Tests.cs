/*
 * Plays level 37, where a robot needs a disc, a wheel and a heart before its attack knocks the
 * lift loose. The disc is freed by tipping the bucket, the wheel and heart come from the safe
 * behind the keypad, and the heart fits only after the lift has been lowered, so OpenSafe and
 * LowerLift must come before it is placed. The button can be pressed at any stage, and what the
 * robot and screen then play depends on the parts fitted so far. The finished robot leaves the
 * rest to physics: the falling lift kills the man below and then its riders.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 37 (the robot's three parts, the safe's keypad, the lift knocked loose), played by hand through the
/// real input and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level37Tests
{
    private static readonly Level37 Scene = AllLevels.Get<Level37>();

    private static bool Touchable(GameHarness game, LevelBuilder.Authoring.Node node) => game.Object(node).GetComponent<Image>()!.raycastTarget;

    private static float LiftY(GameHarness game) => game.Object(Scene.lift).Transform.LocalPosition.Y;

    /// <summary>How many digits the keypad's display shows.</summary>
    private static int Entered(GameHarness game) => Scene.slots.Count(slot => game.Object(slot).Transform.Parent!.GameObject.ActiveSelf);

    private static void OpenKeypad(GameHarness game)
    {
        game.Tap(Scene.keypad);
        // The cast drops a part of a frame, and the two extra steps make up for it so that the pad
        // is fully open.
        game.Step((int)(NumKeyboard.OpenSeconds / GameHarness.Frame) + 2);
    }

    private static void OpenSafe(GameHarness game)
    {
        OpenKeypad(game);
        game.PressKeys(Action37.RightPwd);
        // The wheel becoming touchable is the sign that the safe is really open; taking a part any
        // earlier would do nothing.
        game.Until("the safe's parts can be taken", () => Touchable(game, Scene.wheel), 2);
    }

    private static void InsertDisc(GameHarness game)
    {
        game.Swipe(Scene.bucket, new Vector2(1, 0), 100);
        game.Step(2);
        game.TakeIntoBar(Scene.disc, Action37.CdItemId);
        game.UseBarItem(Action37.CdItemId, Scene.cdSocket);
        Assert.Equal(Action37.Socket.Take, game.Playing(Scene.cdSocket));
        Assert.Equal(Action37.Screen.Snow, game.Playing(Scene.screen));
    }

    private static void LowerLift(GameHarness game)
    {
        game.Swipe(Scene.liftTouch, new Vector2(0, -1), 100);
        // The exact comparison works because the lift comes to rest on LiftEndPosY itself and not
        // merely close to it.
        game.Until("the lift stops at its stop", () => LiftY(game) == Action37.LiftEndPosY, 3);
    }

    /// <summary>
    /// Side gives the swipe's X direction, and 0 stands for a downward swipe. With -1 or 1 the
    /// bucket tips and the disc can be touched; with 0 nothing changes.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_sideways_swipe_tips_the_bucket_towards_it_and_frees_the_disc_and_a_down_swipe_does_not(int side, bool tips)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // Recorded because a downward swipe also lowers the lift when made on its own touch area;
        // made on the bucket, it must leave the lift where it was.
        float liftAt = LiftY(game);
        game.Swipe(Scene.bucket, side == 0 ? new Vector2(0, -1) : new Vector2(side, 0), 100);
        game.Step(2);
        Assert.Equal(tips, Touchable(game, Scene.disc));
        Assert.Equal(!tips, Touchable(game, Scene.bucket));
        // The one tipping animation is mirrored for the side: a swipe to the left gives a scale of
        // -1 along X, one to the right gives 1.
        if (tips) Assert.Equal(side, game.Object(Scene.bucketSpine).Transform.LocalScale.X);
        Assert.Equal(tips ? Action37.Bucket.Tip : Action37.Bucket.Idle, game.Playing(Scene.bucketSpine));
        game.Step(20);
        Assert.Equal(liftAt, LiftY(game));
    }

    [Fact]
    public void The_heart_waits_for_the_lift_and_a_wrong_code_clears_the_entry()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenKeypad(game);
        // Three digits complete an entry, so the code is judged after the last key, and the digits
        // stay on display until the wrong entry clears.
        game.PressKeys([1, 2, 3]);
        Assert.Equal(3, Entered(game));
        Assert.Equal(LockSkins.Wrong, game.Playing(Scene.padSpine));
        game.Until("the wrong entry clears", () => Entered(game) == 0, 1);
        Assert.NotEqual(Action37.Safe.Open, game.Playing(Scene.safeSpine));
        game.PressKeys(Action37.RightPwd);
        game.Until("the safe's parts can be taken", () => Touchable(game, Scene.heart), 2);
        Assert.Equal(Action37.Safe.Open, game.Playing(Scene.safeSpine));
        Assert.False(Touchable(game, Scene.keypad));
        game.TakeIntoBar(Scene.heart, Action37.HeartItemId);
        // The lift is still up, so the heart goes back to the bar; the same move succeeds after
        // LowerLift.
        game.UseBarItem(Action37.HeartItemId, Scene.heartRect);
        Assert.False(game.Shown(Scene.heartGo));
        Assert.True(game.BarItem(Action37.HeartItemId).ActiveSelf);
        LowerLift(game);
        Assert.False(Touchable(game, Scene.liftTouch));
        game.UseBarItem(Action37.HeartItemId, Scene.heartRect);
        Assert.True(game.Shown(Scene.heartGo));
    }

    [Fact]
    public void The_button_with_some_parts_only_animates_the_robot_and_rests_through_its_press()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.button);
        Assert.Equal(Action37.Screen.NoPower, game.Playing(Scene.screen));
        game.Step(20);
        // This tap falls within the first press, so the button is still held and the screen keeps
        // its NoPower animation.
        game.Tap(Scene.button);
        Assert.Equal(Action37.Button.Held, game.Playing(Scene.buttonSpine));
        Assert.Equal(Action37.Screen.NoPower, game.Playing(Scene.screen));
        game.Until("the button is up again", () => game.Playing(Scene.buttonSpine) == Action37.Button.Up, 1);
        OpenSafe(game);
        game.TakeIntoBar(Scene.wheel, Action37.WheelItemId);
        game.UseBarItem(Action37.WheelItemId, Scene.wheelRect);
        Assert.Equal(Action37.Robot.Idle3, game.Playing(Scene.robot));
        game.Tap(Scene.button);
        // With only the wheel fitted the robot plays Open1 and returns to Idle3, and the lift's
        // body stays kinematic, so it cannot fall.
        Assert.Equal(Action37.Robot.Open1, game.Playing(Scene.robot));
        game.Until("the robot settles", () => game.Playing(Scene.robot) == Action37.Robot.Idle3, 3);
        Assert.Equal("0/3", game.KillCounter);
        Assert.True(game.Object(Scene.lift).GetComponent<Rigidbody2D>()!.IsKinematic);
    }

    [Fact]
    public void With_all_three_parts_the_attack_knocks_the_lift_onto_the_man_below_and_then_the_floor()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        InsertDisc(game);
        OpenSafe(game);
        game.TakeIntoBar(Scene.wheel, Action37.WheelItemId);
        game.UseBarItem(Action37.WheelItemId, Scene.wheelRect);
        // Lowering the lift has to come before the heart is used, or the heart would return to the
        // bar and the robot would lack a part.
        LowerLift(game);
        game.TakeIntoBar(Scene.heart, Action37.HeartItemId);
        game.UseBarItem(Action37.HeartItemId, Scene.heartRect);
        Assert.Equal(Action37.Screen.NoPowerStill, game.Playing(Scene.screen));
        game.Tap(Scene.button);
        Assert.False(game.Shown(Scene.heartGo));
        Assert.Equal(Action37.Robot.Attack, game.Playing(Scene.robot));
        // The deaths come in order, person 0 under the falling lift first and the riders when it
        // reaches the floor, so the win is awaited separately.
        game.Until("the man below is crushed", () => game.Playing(Scene.people[0].Body) == GameHarness.BodyAnimation(AnimationType.Death), 4);
        game.Until("the riders die on the floor", () => GameHarness.State == GameState.Win, 4);
        Assert.Equal("3/3", game.KillCounter);
    }
}
