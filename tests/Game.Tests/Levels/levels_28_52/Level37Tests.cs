using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 37 (the robot's three parts, the safe's keypad, the lift knocked loose), played through the real input and physics.</summary>
public class Level37Tests
{
    private static void OpenKeypad(GameHarness game, Action37 level)
    {
        game.Tap("Keypad");
        game.Until("the keypad takes keys", () => level.keyboard!._canInput, 1);
    }

    private static void OpenSafe(GameHarness game, Action37 level)
    {
        OpenKeypad(game, level);
        game.PressKeys(Action37.RightPwd);
        game.Until("the safe's parts can be taken", () => level.wheelTouch!.raycastTarget, 2);
    }

    private static void InsertDisc(GameHarness game, Action37 level)
    {
        game.Swipe(game.Object("Bucket"), new Vector2(1, 0), 100);
        game.Step(2);
        game.TakeIntoBar("Disc", Action37.CdItemId);
        game.UseBarItem(Action37.CdItemId, "DiscSocket");
        Assert.True(level.Has(Action37.CdState));
    }

    private static void LowerLift(GameHarness game, Action37 level)
    {
        game.Swipe(game.Object("Cage"), new Vector2(0, -1), 100);
        game.Until("the lift stops", () => level._liftMoved, 3);
    }

    [Fact]
    public void The_hint_bot_wins_it_the_cage_crushing_the_man_below_and_its_riders_dying_on_the_floor()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action37>(37);
        var bot = game.RunHintBot(timeLimit: 120f, maxFrames: 20000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome);
        Assert.Equal(new[] { 0, 17, 20, 4, 6, 2, 3, 18, 16, 19, 21 }, bot.steps.Select(s => s.Step));
        Assert.Equal(3, level.KillNum);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_sideways_swipe_tips_the_bucket_towards_it_and_frees_the_disc_and_a_down_swipe_does_not(int side, bool tips)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action37>(37);
        game.Swipe(game.Object("Bucket"), side == 0 ? new Vector2(0, -1) : new Vector2(side, 0), 100);
        game.Step(2);
        Assert.Equal(tips, level.cdTouch!.raycastTarget);
        Assert.Equal(!tips, level.bucketTouch!.raycastTarget);
        if (tips) Assert.Equal(side, level.bucketSpine!.Transform.LocalScale.X);
        Assert.False(level._moveLift);
    }

    [Fact]
    public void The_heart_waits_for_the_lift_and_a_wrong_code_clears_the_entry()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action37>(37);
        OpenKeypad(game, level);
        game.PressKeys([1, 2, 3]);
        Assert.Equal(3, level._inputPwd.Count);
        Assert.Equal(LockSkins.Wrong, GameHarness.Playing(level.keyboard!.keyboardSpine));
        game.Until("the wrong entry clears", () => level._inputPwd.Count == 0, 1);
        Assert.False(level._isPwdRight);
        game.PressKeys(Action37.RightPwd);
        game.Until("the safe's parts can be taken", () => level.heartTouch!.raycastTarget, 2);
        Assert.False(level.keyboardTouch!.raycastTarget);
        game.TakeIntoBar("Heart", Action37.HeartItemId);
        game.UseBarItem(Action37.HeartItemId, "HeartSocket");
        Assert.False(level.Has(Action37.HeartState));
        Assert.True(game.BarItem(Action37.HeartItemId).ActiveSelf);
        LowerLift(game, level);
        Assert.Equal(Action37.LiftEndPosY, level.liftTrans!.LocalPosition.Y);
        Assert.False(level.liftTouch!.raycastTarget);
        game.UseBarItem(Action37.HeartItemId, "HeartSocket");
        Assert.True(level.Has(Action37.HeartState));
        Assert.True(level.heartGo!.ActiveSelf);
    }

    [Fact]
    public void The_button_with_some_parts_only_animates_the_robot_and_rests_through_its_press()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action37>(37);
        game.Tap("ControlButton");
        Assert.Equal(Action37.ScreenNoPower, GameHarness.Playing(level.screenSpine));
        Assert.False(level._canControl);
        game.Step(20);
        game.Tap("ControlButton");
        Assert.Equal(Action37.ScreenNoPower, GameHarness.Playing(level.screenSpine));
        game.Until("the button is up again", () => level._canControl, 1);
        OpenSafe(game, level);
        game.TakeIntoBar("Wheel", Action37.WheelItemId);
        game.UseBarItem(Action37.WheelItemId, "WheelSocket");
        Assert.Equal(Action37.RobotIdle3, GameHarness.Playing(level.robotSpine));
        game.Tap("ControlButton");
        Assert.Equal(Action37.RobotOpen1, GameHarness.Playing(level.robotSpine));
        game.Until("the robot settles", () => GameHarness.Playing(level.robotSpine) == Action37.RobotIdle3, 3);
        Assert.Equal(0, level.KillNum);
        Assert.True(level.liftRig!.IsKinematic);
    }

    [Fact]
    public void With_all_three_parts_the_attack_knocks_the_lift_onto_the_man_below_and_then_the_floor()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action37>(37);
        InsertDisc(game, level);
        OpenSafe(game, level);
        game.TakeIntoBar("Wheel", Action37.WheelItemId);
        game.UseBarItem(Action37.WheelItemId, "WheelSocket");
        LowerLift(game, level);
        game.TakeIntoBar("Heart", Action37.HeartItemId);
        game.UseBarItem(Action37.HeartItemId, "HeartSocket");
        Assert.Equal(Action37.ScreenNoPowerStill, GameHarness.Playing(level.screenSpine));
        game.Tap("ControlButton");
        Assert.False(level.heartGo!.ActiveSelf);
        Assert.Equal(Action37.RobotAttack, GameHarness.Playing(level.robotSpine));
        game.Until("the man below is crushed", () => level.peoples[0].isDeath, 4);
        game.Until("the riders die on the floor", () => level.peoples[1].isDeath && level.peoples[2].isDeath, 4);
        Assert.Equal(3, level.KillNum);
    }
}
