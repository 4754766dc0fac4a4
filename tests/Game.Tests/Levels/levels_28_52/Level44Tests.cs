/*
 * Plays level 44 by swipes, taps and bar items, then cuts a rope link and checks where the lift
 * swings and who dies. The helpers build on each other: installing the camera brings person 0 onto
 * the lift, opening the right curtain gives access to the button, and the full ride does both
 * before pressing it. When and where the rope is cut decides the result, so the tests differ
 * mainly in how much of that setup runs before the cut. Waits are derived from the level's own
 * delays, converted to frames.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 44: the curtains, the camera, the lift on its two ropes, played by hand through the real input
/// and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level44Tests
{
    private static readonly Level44 Scene = AllLevels.Get<Level44>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0);

    /// <summary>
    /// Reads the raycast flag of the node's graphic, which the tests use as the sign that a control
    /// currently accepts input.
    /// </summary>
    private static bool TakesTouches(GameHarness game, Node node) => game.Object(node).GetComponent<Graphic>()!.raycastTarget;

    /// <summary>
    /// Height of the lift rig as its anchored Y. The tests treat a value within 1 of zero as the
    /// bottom and anything above 1 as risen.
    /// </summary>
    private static float LiftRise(GameHarness game) => game.Object(Scene.liftRig).RectTransform!.AnchoredPosition.Y;

    /// <summary>
    /// The cast drops a partial frame, so the five extra frames make sure the delay has fully
    /// passed when stepping ends.
    /// </summary>
    private static int Frames(float seconds) => (int)(seconds / GameHarness.Frame) + 5;

    private static void InstallCamera(GameHarness game)
    {
        game.Swipe(Scene.leftClothTouch, Left);
        game.TakeIntoBar(Scene.camera, Action44.CameraItemId);
        game.UseBarItem(Action44.CameraItemId, Scene.cameraRect);
        // Person 0 counts as aboard once his root is reparented under the lift's people node.
        // Waiting for that matters, since a cut made earlier would find him off the lift.
        var onLift = game.Object(Scene.peopleParent).Transform;
        game.Until("person 0 stands on the lift", () => game.Object(Scene.people[0].Root).Transform.Parent == onLift, 5);
        Assert.Equal(Action44.Camera.Watch, game.Playing(Scene.cameraSpine));
    }

    private static void OpenRightCloth(GameHarness game)
    {
        game.Swipe(Scene.rightClothTouch, Right);
        // The first swipe opens the curtain halfway and switches its touches off for a while; a
        // second swipe sent at once would be lost.
        game.Until("the curtain takes a second swipe", () => TakesTouches(game, Scene.rightClothTouch), 2);
        game.Swipe(Scene.rightClothTouch, Right);
        Assert.Equal(Action44.RightCloth.Open, game.Playing(Scene.rightCloth));
        // Lets the slide finish before the caller goes on to tap the button.
        game.Step(Frames(Action44.RightClothSlideEndDelay));
    }

    private static void RideUp(GameHarness game)
    {
        InstallCamera(game);
        OpenRightCloth(game);
        game.Tap(Scene.controlBtn);
        // Waits out the ride with 60 frames to spare, because a cut made while the lift is moving
        // is ignored.
        game.Step(Frames(Action44.PeopleUpDoneDelay) + 60);
    }

    private static void Cut(GameHarness game, Node link) => game.Swipe(link, Right);

    private static HingeJoint2D HingeOf(GameHarness game, Node link) => game.Object(link).GetComponent<HingeJoint2D>()!;

    [Fact]
    public void Cutting_the_left_rope_at_the_top_swings_the_lift_into_the_lamp_and_both_die()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        RideUp(game);
        // Taken before the cut, so the drop of more than one unit can be measured against the
        // camera's place at the top.
        float cameraAt = game.Object(Scene.cameraRig).Transform.Position.Y;
        Cut(game, Scene.leftLinks[14]);
        game.Until("both die", () => GameHarness.State == GameState.Win, 10);
        Assert.Equal("2/2", game.KillCounter);
        Assert.Equal(Action44.Lamp.Shock, game.Playing(Scene.lamp));
        Assert.False(game.Object(Scene.mirrorFx).GetComponent<ParticleSystem>()!.IsPlaying, "the lift hit the mirror too");
        Assert.True(game.Object(Scene.cameraRig).Transform.Position.Y < cameraAt - 1f, "the camera did not drop");
        // Person 1 dies in his run, where the player sees him fall.
        float x = game.Object(Scene.people[1].Root).Transform.Position.X * 100f;
        // The position is multiplied by 100 to bring world units to the stage's units. The lower
        // bound keeps him clear of the hint button, the upper one 100 units inside the right edge.
        Assert.InRange(x, LevelStage.HintButton.XMax, LevelStage.Width / 2 - 100);
    }

    /// <summary>
    /// Names the setup and the link to cut; the switch in the test below turns each value into
    /// moves.
    /// </summary>
    public enum Ending { CutAtOnce, CutUnderTheLoweredLift, CutTheRightRopeAtTheTop }

    /// <summary>
    /// The array holds the indexes of those who survive. With { 1 } the counter must read 2 - 1 =
    /// "1/2" and the failed screen must show person 1 alone; with { 0, 1 } it reads "0/2".
    /// </summary>
    [Theory]
    [InlineData(Ending.CutAtOnce, new[] { 0, 1 })]
    [InlineData(Ending.CutUnderTheLoweredLift, new[] { 1 })]
    [InlineData(Ending.CutTheRightRopeAtTheTop, new[] { 1 })]
    public void A_wrong_cut_ends_on_the_failed_screen_with_the_survivors(Ending ending, int[] survivors)
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        switch (ending)
        {
            case Ending.CutAtOnce:
                Cut(game, Scene.leftLinks[6]);
                // The links above hear the enter too; only the link under the finger is cut.
                Assert.False(HingeOf(game, Scene.leftLinks[6]).Enabled);
                Assert.True(HingeOf(game, Scene.leftLinks[5]).Enabled);
                break;
            case Ending.CutUnderTheLoweredLift:
                InstallCamera(game);
                Cut(game, Scene.leftLinks[6]);
                break;
            case Ending.CutTheRightRopeAtTheTop:
                RideUp(game);
                Cut(game, Scene.rightLinks[13]);
                var shards = game.Object(Scene.mirrorFx).GetComponent<ParticleSystem>()!;
                // Waiting for the shards proves that the right rope sends the lift into the
                // mirror, the opposite of the left cut, where they must not play.
                game.Until("the lift swings into the mirror", () => shards.IsPlaying, 5);
                break;
        }
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 15);
        Assert.Equal($"{2 - survivors.Length}/2", game.KillCounter);
        Assert.Equal(survivors.Select(i => Scene.people[i].Look), game.UntilFailedScreen(15));
    }

    [Fact]
    public void The_right_curtain_opens_only_to_the_right_in_two_swipes_and_the_left_one_only_to_the_left()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        var rightShut = game.Playing(Scene.rightCloth);
        var leftShut = game.Playing(Scene.leftCloth);
        game.Swipe(Scene.rightClothTouch, Left);
        game.Swipe(Scene.leftClothTouch, Right);
        // Gives a wrongly accepted swipe time to change an animation before the curtains are
        // compared with their starting state.
        game.Step(10);
        Assert.Equal(rightShut, game.Playing(Scene.rightCloth));
        Assert.Equal(leftShut, game.Playing(Scene.leftCloth));
        Assert.True(TakesTouches(game, Scene.leftClothTouch));

        game.Swipe(Scene.rightClothTouch, Right);
        game.Step(2);
        Assert.Equal(Action44.RightCloth.Half, game.Playing(Scene.rightCloth));
        Assert.False(TakesTouches(game, Scene.rightClothTouch));
        game.Until("the curtain takes a second swipe", () => TakesTouches(game, Scene.rightClothTouch), 2);
        game.Swipe(Scene.rightClothTouch, Right);
        game.Step(2);
        Assert.Equal(Action44.RightCloth.Open, game.Playing(Scene.rightCloth));
        // Long enough for the slide to end: unlike the half-open curtain, the fully open one must
        // not take touches again.
        game.Step(90);
        Assert.False(TakesTouches(game, Scene.rightClothTouch));
    }

    [Fact]
    public void The_button_sends_the_empty_lift_up_and_down_and_a_cut_on_its_ride_is_ignored()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        OpenRightCloth(game);
        game.Tap(Scene.controlBtn);
        game.Step(5);
        Assert.True(LiftRise(game) > 1f, "the empty lift did not ride up");
        // Only five frames have passed since the press, so the lift is still riding and the hinge
        // has to stay enabled.
        Cut(game, Scene.leftLinks[3]);
        Assert.True(HingeOf(game, Scene.leftLinks[3]).Enabled, "a link was cut on the ride");
        // The sum covers both the wait before the descent and the return, so the lift should be
        // back near zero.
        game.Step(Frames(Action44.LiftDownDelay + Action44.LiftBackDelay));
        Assert.True(Math.Abs(LiftRise(game)) < 1f, "the empty lift did not come back down");
        Assert.True(TakesTouches(game, Scene.controlBtn), "the empty ride must leave the button to press again");
        game.Tap(Scene.controlBtn);
        game.Step(5);
        Assert.True(LiftRise(game) > 1f, "the second press did not send the lift up");
        // The second ride runs on with nobody aboard; the level must still be in play with no
        // kills.
        game.Step(120);
        Assert.Equal(GameState.Gaming, GameHarness.State);
        Assert.Equal("0/2", game.KillCounter);
    }
}
