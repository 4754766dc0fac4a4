using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 44: the curtains, the camera, the lift on its two ropes, through the real input and physics.</summary>
public class Level44Tests
{
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0);

    private static void InstallCamera(GameHarness game, Action44 level)
    {
        game.Swipe(game.Object("LeftClothTouch"), Left);
        game.TakeIntoBar("Camera", Action44.CameraItemId);
        game.UseBarItem(Action44.CameraItemId, "CameraRect");
        game.Until("person 0 stands on the lift", () => level._peopleReady, 5);
    }

    private static void OpenRightCloth(GameHarness game, Action44 level)
    {
        game.Swipe(game.Object("RightClothTouch"), Right);
        game.Until("the curtain takes a second swipe", () => level.rightClothTouch!.raycastTarget, 2);
        game.Swipe(game.Object("RightClothTouch"), Right);
        game.Until("the curtain is open", () => level._rightSlideState == 2 && !level.IsInvoking(nameof(Action44.RightClothSlideEnd)), 2);
    }

    private static void RideUp(GameHarness game, Action44 level)
    {
        InstallCamera(game, level);
        OpenRightCloth(game, level);
        game.Tap("ControlBtn");
        game.Until("the lift is at the top", () => level._peopleEnd, 3);
        game.Step(60);
    }

    private static void Cut(GameHarness game, GameObject link) => game.Swipe(link, Right);

    [Fact]
    public void The_hint_bot_wins_it_the_lift_swings_into_the_lamp_and_both_die()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action44>(44);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.True(level._triggerLightOnce);
        Assert.False(level._triggerOnce);
        Assert.Equal(Action44.LightShock, GameHarness.Playing(level.lightSpine));
        Assert.False(level.cameraRig!.IsKinematic);
    }

    public enum Ending { CutAtOnce, CutUnderTheLoweredLift, CutTheRightRopeAtTheTop }

    [Theory]
    [InlineData(Ending.CutAtOnce, new[] { 0, 1 })]
    [InlineData(Ending.CutUnderTheLoweredLift, new[] { 1 })]
    [InlineData(Ending.CutTheRightRopeAtTheTop, new[] { 1 })]
    public void A_wrong_cut_ends_on_the_failed_screen_with_the_survivors(Ending ending, int[] survivors)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action44>(44);
        game.Step(40);
        switch (ending)
        {
            case Ending.CutAtOnce:
                Cut(game, level._leftRopeList[6]);
                // The links above hear the enter too; only the link under the finger is cut.
                Assert.Same(level._leftRopeList[6], level.CutLineObj);
                Assert.False(level._leftRopeList[6].GetComponent<HingeJoint2D>()!.Enabled);
                Assert.True(level._leftRopeList[5].GetComponent<HingeJoint2D>()!.Enabled);
                break;
            case Ending.CutUnderTheLoweredLift:
                InstallCamera(game, level);
                Cut(game, level._leftRopeList[6]);
                break;
            case Ending.CutTheRightRopeAtTheTop:
                RideUp(game, level);
                Cut(game, level._rightRopeList[13]);
                game.Until("the lift swings into the mirror", () => level._triggerOnce, 5);
                break;
        }
        var listed = game.UntilFailedScreen(15);
        Assert.Equal(survivors.Select(i => level.peoples[i].peopleType), listed);
        Assert.Equal(survivors.Length == 1, level.peoples[0].isDeath);
        Assert.Equal(survivors.Length == 1 ? 1 : 0, level.KillNum);
    }

    [Fact]
    public void The_right_curtain_opens_only_to_the_right_in_two_swipes_and_the_left_one_only_to_the_left()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action44>(44);
        game.Step(40);
        game.Swipe(game.Object("RightClothTouch"), Left);
        game.Swipe(game.Object("LeftClothTouch"), Right);
        game.Step(10);
        Assert.Equal(0, level._rightSlideState);
        Assert.True(level.leftClothTouch!.raycastTarget);

        game.Swipe(game.Object("RightClothTouch"), Right);
        game.Step(2);
        Assert.Equal(1, level._rightSlideState);
        Assert.Equal(Action44.RightClothStep + "1", GameHarness.Playing(level.rightClothSpine));
        Assert.False(level.rightClothTouch!.raycastTarget);
        game.Until("the curtain takes a second swipe", () => level.rightClothTouch!.raycastTarget, 2);
        game.Swipe(game.Object("RightClothTouch"), Right);
        game.Step(2);
        Assert.Equal(Action44.RightClothStep + "2", GameHarness.Playing(level.rightClothSpine));
        game.Step(90);
        Assert.False(level.rightClothTouch!.raycastTarget);
    }

    [Fact]
    public void The_button_sends_the_empty_lift_up_and_down_and_a_cut_on_its_ride_is_ignored()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action44>(44);
        game.Step(40);
        OpenRightCloth(game, level);
        game.Tap("ControlBtn");
        Assert.True(level._liftRunning);
        Cut(game, level._leftRopeList[3]);
        Assert.False(level._peopleRun);
        game.Until("the lift is back", () => !level._liftRunning, 2);
        Assert.True(level.controlBtnTouch!.raycastTarget, "the empty ride must leave the button to press again");
        game.Step(120);
        Assert.Equal(GameState.Gaming, GameHarness.State);
        Assert.Equal(0, level.KillNum);
    }
}
