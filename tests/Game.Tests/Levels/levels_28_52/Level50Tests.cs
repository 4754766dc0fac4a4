/*
 * Plays level 50 in a simulated game, from filling the shelf to the shooting and the falling lamp,
 * and checks both the win and the ways to fail. The helpers build on each other: TakeAllThree
 * fills the bar, OpenTheSafe puts the items in their right places, and SoundTheAlarm presses the
 * button this uncovers. WaitUntilTheFirstHides and CutTheLamp then let a test choose when the
 * later events happen, which decides who dies. The remaining tests take the shelf, the hint, the
 * camera, the cloth and a sliding door by themselves. Each test has its own GameHarness, while
 * Scene is shared and serves to look up live objects.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 50: the shelf, the safe, the chase and the lamp, played by hand through the real input and
/// physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level50Tests
{
    private static readonly Level50 Scene = AllLevels.Get<Level50>();
    private static readonly Vector2 Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);

    private static Node Place(int index) => Scene.itemPos[index];

    /// <summary>
    /// A graphic that is no raycast target lets the pointer pass, so this flag tells whether a
    /// control can be used now. The node must carry a Graphic, or the call throws.
    /// </summary>
    private static bool TakesTouches(GameHarness game, Node node) => game.Object(node).GetComponent<Graphic>()!.raycastTarget;

    /// <summary>The shelf places that hold something, left to right.</summary>
    private static List<int> Taken(GameHarness game) =>
        Enumerable.Range(0, Scene.itemPos.Count).Where(i => game.Object(Place(i)).Transform.ChildCount > 0).ToList();

    /// <summary>
    /// The position is local because the door's start and end constants are compared with its local
    /// X.
    /// </summary>
    private static float DoorAt(GameHarness game, Node door) => game.Object(door).Transform.LocalPosition.X;

    /// <summary>The moving part of a person, found from his root: the three change parent on their way to the storeroom.</summary>
    private static Transform MoverOf(GameHarness game, Person person) => game.Object(person.Root).Transform.Find(Person.Collider)!;

    /// <summary>
    /// Only the horizontal distance counts, so a person and a point at different heights can still
    /// be near each other.
    /// </summary>
    private static bool Near(GameHarness game, Person person, Node point, float within = 0.1f) =>
        Math.Abs(MoverOf(game, person).Position.X - game.Object(point).Transform.Position.X) < within;

    private static void TakeAllThree(GameHarness game)
    {
        // The bucket is moved first and given 70 frames before the spoon is taken. Afterwards all
        // three items are in the bar and none is on the shelf.
        game.Tap(Scene.bucketTouch);
        game.Step(70);
        game.TakeIntoBar(Scene.spoon, Action50.SpoonItemId);
        game.TakeIntoBar(Scene.apple, Action50.AppleItemId);
        game.TakeIntoBar(Scene.clock, Action50.ClockItemId);
    }

    private static void OpenTheSafe(GameHarness game)
    {
        TakeAllThree(game);
        game.UseBarItem(Action50.AppleItemId, Place(Action50.AppleRightPos));
        game.UseBarItem(Action50.ClockItemId, Place(Action50.ClockRightPos));
        game.UseBarItem(Action50.SpoonItemId, Place(Action50.SpoonRightPos));
        // Exact comparison works here because a door snaps to its end position when it gets close.
        // The button is part of the condition, since the next step for most callers is to tap it.
        game.Until("the sliding doors are open", () => DoorAt(game, Scene.leftDoor) == Action50_Door.L_EndPos
            && DoorAt(game, Scene.rightDoor) == Action50_Door.R_EndPos && TakesTouches(game, Scene.controlBtn), 3);
    }

    private static void SoundTheAlarm(GameHarness game)
    {
        // The button takes no touches until all three items stand in their right places, so the
        // alarm cannot be sounded without opening the safe first.
        OpenTheSafe(game);
        game.Tap(Scene.controlBtn);
        Assert.Equal(Action50.StairsDoor.Open, game.Playing(Scene.stairsDoor));
    }

    /// <summary>He has reached his place behind the cloth (a frame for his arrival to count).</summary>
    private static void WaitUntilTheFirstHides(GameHarness game)
    {
        // The tolerance is much tighter than the default 0.1, so that passing close to the place
        // does not yet count as hiding there.
        game.Until("the first one hides behind the cloth", () => Near(game, Scene.characters[0], Scene.points[2], 1e-3f), 8);
        game.Step(2);
    }

    private static void CutTheLamp(GameHarness game) => game.Swipe(Scene.lampTouch, Right);

    [Fact]
    public void Found_behind_the_cloth_the_three_are_shot_and_the_lamp_s_stones_kill_the_policeman_under_it()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        SoundTheAlarm(game);
        WaitUntilTheFirstHides(game);
        // The cloth comes down only after the alarm, and the moment matters: pulled once the first
        // one hides, it brings the policeman to the spot under the lamp.
        game.Swipe(Scene.clothTouch, Down);
        Assert.Equal(Action50.Cloth.Down, game.Playing(Scene.cloth));
        game.Until("the three are shot", () => game.KillCounter == "3/4", 8);
        Assert.True(Near(game, Scene.police, Scene.points[5]), "he shoots from under the lamp");
        // Shot in a row by the door, each body seen apart from the others.
        var fallen = Scene.characters.Select(c => MoverOf(game, c).Position.X).Order().ToList();
        // The positions are sorted, and zipping the list with itself shifted by one pairs each
        // body with its right-hand neighbour: three bodies give two gaps. A gap may fall short of
        // DoorRowGap by 0.1.
        Assert.All(fallen.Zip(fallen.Skip(1)), pair => Assert.True(pair.Second - pair.First >= Action50.DoorRowGap - 0.1f, $"bodies at {string.Join(", ", fallen)}"));
        CutTheLamp(game);
        Assert.Equal(Action50.Lamp.Fall, game.Playing(Scene.lamp));
        game.Until("the stones kill him", () => GameHarness.State == GameState.Win, 5);
        Assert.Equal("4/4", game.KillCounter);
        // Dead, he lets the other stones through.
        Assert.False(MoverOf(game, Scene.police).GetComponent<CapsuleCollider2D>()!.Enabled);
    }

    public enum Ending { LampAtOnce, ClothBeforeTheyHide, PolicemanKilledBeforeTheChase }

    /// <summary>
    /// The survivors index the cast built in the test, where 0 is the policeman and 1 to 3 are the
    /// characters. The counter is 4 minus their number: { 0 } gives "3/4", { 1, 2, 3 } gives "1/4",
    /// and all four give "0/4".
    /// </summary>
    [Theory]
    [InlineData(Ending.LampAtOnce, new[] { 0, 1, 2, 3 })]
    [InlineData(Ending.ClothBeforeTheyHide, new[] { 0 })]
    [InlineData(Ending.PolicemanKilledBeforeTheChase, new[] { 1, 2, 3 })]
    public void Each_failure_ends_on_the_failed_screen_with_the_survivors(Ending ending, int[] survivors)
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        Person[] cast = [Scene.police, .. Scene.characters];
        switch (ending)
        {
            case Ending.LampAtOnce:
                // Nobody stands under the lamp yet, so its stones are spent without a kill.
                CutTheLamp(game);
                break;
            case Ending.ClothBeforeTheyHide:
                SoundTheAlarm(game);
                // After 30 frames the three are still on their way, so the cloth is down before
                // the first one gets there.
                game.Step(30);
                game.Swipe(Scene.clothTouch, Down);
                Assert.Equal(Action50.Cloth.Down, game.Playing(Scene.cloth));
                // He shoots from where he stands as soon as the first reaches the cloth; then he is nowhere near the lamp.
                game.Until("the three are shot", () => game.KillCounter == "3/4", 8);
                Assert.False(Near(game, Scene.police, Scene.points[5]));
                // The lamp now falls where the policeman is not, so he is the one survivor.
                CutTheLamp(game);
                break;
            case Ending.PolicemanKilledBeforeTheChase:
                // He stands under the lamp before the alarm: the stones kill him, so nobody shoots the three.
                MoverOf(game, Scene.police).Position = game.Object(Scene.points[5]).Transform.Position;
                // The mover was placed directly, not walked there, so two frames pass before the
                // stones are released.
                game.Step(2);
                CutTheLamp(game);
                game.Until("the stones kill the policeman", () => game.KillCounter == "1/4", 5);
                SoundTheAlarm(game);
                WaitUntilTheFirstHides(game);
                game.Swipe(Scene.clothTouch, Down);
                break;
        }
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 15);
        Assert.Equal($"{4 - survivors.Length}/4", game.KillCounter);
        // The order counts here: the failed screen must list the policeman first and then the
        // characters in scene order.
        Assert.Equal(survivors.Select(i => cast[i].Look), game.UntilFailedScreen(15));
        // The front door is checked only where the policeman lives to the end; in the remaining
        // case he is already dead.
        if (ending != Ending.PolicemanKilledBeforeTheChase)
            Assert.Equal(Action50.FrontDoor.Open, game.Playing(Scene.frontDoor));
    }

    [Fact]
    public void The_shelf_takes_an_item_on_a_free_place_refuses_a_taken_one_and_gives_a_picked_up_one_back()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        TakeAllThree(game);

        // A free place accepts an item even if it is the wrong one: the apple goes where the spoon
        // belongs.
        game.UseBarItem(Action50.AppleItemId, Place(Action50.SpoonRightPos));
        var apple = game.Object(Place(Action50.SpoonRightPos)).Transform.GetChild(0).GameObject;
        Assert.Equal(Scene.apple.Name, apple.Name);
        Assert.Equal((int)Action50.Step.GetApple, apple.GetComponent<InputItem>()!.stepIndex);
        // Place 0 is occupied from the start, so it appears in each expected list although no test
        // step fills it.
        Assert.Equal(new[] { 0, Action50.SpoonRightPos }, Taken(game));

        // The vase's place and the apple's are taken: the clock and the spoon go back into the bar.
        game.UseBarItem(Action50.ClockItemId, Place(Action50.SpoonRightPos));
        game.UseBarItem(Action50.SpoonItemId, Place(0));
        game.Step(5);
        Assert.True(game.BarItem(Action50.ClockItemId).ActiveInHierarchy);
        Assert.True(game.BarItem(Action50.SpoonItemId).ActiveInHierarchy);
        Assert.Equal(new[] { 0, Action50.SpoonRightPos }, Taken(game));

        // Tapping a placed item takes it off the shelf again, which frees its place for another.
        game.Tap(apple);
        game.BarItem(Action50.AppleItemId);
        Assert.Equal(new[] { 0 }, Taken(game));

        game.UseBarItem(Action50.AppleItemId, Place(Action50.AppleRightPos));
        game.UseBarItem(Action50.ClockItemId, Place(Action50.ClockRightPos));
        // Two right items are not enough; the button starts taking touches only with the third.
        Assert.False(TakesTouches(game, Scene.controlBtn));
        game.UseBarItem(Action50.SpoonItemId, Place(Action50.SpoonRightPos));
        Assert.True(TakesTouches(game, Scene.controlBtn));
        game.Until("the doors are open", () => DoorAt(game, Scene.leftDoor) == Action50_Door.L_EndPos && DoorAt(game, Scene.rightDoor) == Action50_Door.R_EndPos, 3);
        // The placed things are frozen now.
        Assert.All(Taken(game), i => Assert.False(game.Object(Place(i)).GetComponentInChildren<Image>()!.raycastTarget));

        game.Tap(Scene.controlBtn);
        // One press uses the button up: it stops taking touches, and the doors slide back to where
        // they started.
        Assert.False(TakesTouches(game, Scene.controlBtn));
        game.Until("the doors are shut", () => DoorAt(game, Scene.leftDoor) == Action50_Door.L_StartPos && DoorAt(game, Scene.rightDoor) == Action50_Door.R_StartPos, 3);
    }

    [Fact]
    public void Under_a_hint_the_hinted_item_takes_its_place_and_sends_the_one_there_back_to_the_bar()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        TakeAllThree(game);
        // The spoon is put in the apple's place first, so that the hinted move meets an occupied
        // place. Without a hint such a drop is refused, as the shelf test shows.
        game.UseBarItem(Action50.SpoonItemId, Place(Action50.AppleRightPos));
        Assert.Equal(new[] { 0, Action50.AppleRightPos }, Taken(game));

        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action50.Step.UseApple, game.Hints.helpStep);
        game.UseBarItem(Action50.AppleItemId, Place(Action50.AppleRightPos));
        // Carrying out the hinted step ends the hint, and the displaced spoon is back in the bar,
        // not lost.
        Assert.False(game.Hints.isHelping);
        Assert.Equal(Scene.apple.Name, game.Object(Place(Action50.AppleRightPos)).Transform.GetChild(0).GameObject.Name);
        Assert.True(game.BarItem(Action50.SpoonItemId).ActiveInHierarchy);
        Assert.Equal(new[] { 0, Action50.AppleRightPos }, Taken(game));
    }

    [Fact]
    public void The_pull_rod_turns_the_camera_round_its_three_views_and_the_cloth_refuses_before_the_alarm()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        var camera = game.Object(Scene.camera).GetComponent<ClipPlayer>()!;
        game.Swipe(Scene.pullRodTouch, Left);
        // The clip name is formatted from the view left and the view entered. A left swipe goes
        // from 1 straight to 3, so the views form a ring, and a right swipe leads back from 3 to
        // 1.
        Assert.True(camera.IsPlaying(string.Format(System.Globalization.CultureInfo.InvariantCulture, Action50.CameraClip, 1, 3)));
        // The monitor is read only after the turn has had 30 frames to finish.
        game.Step(30);
        Assert.Equal(Action50.Monitor.View3, game.Playing(Scene.screen));
        game.Swipe(Scene.pullRodTouch, Right);
        Assert.True(camera.IsPlaying(string.Format(System.Globalization.CultureInfo.InvariantCulture, Action50.CameraClip, 3, 1)));
        game.Step(30);
        Assert.Equal(Action50.Monitor.View1, game.Playing(Scene.screen));
        // A downward swipe is the cloth's: on the rod it turns nothing.
        game.Swipe(Scene.pullRodTouch, Down);
        game.Step(30);
        Assert.Equal(Action50.Monitor.View1, game.Playing(Scene.screen));

        game.Swipe(Scene.clothTouch, Down);
        Assert.Equal(Action50.Cloth.Refuse, game.Playing(Scene.cloth));
        // While the refusal plays, the cloth takes no touches; 30 frames later it can be swiped
        // again and has still not come down.
        Assert.False(TakesTouches(game, Scene.clothTouch));
        game.Step(30);
        Assert.True(TakesTouches(game, Scene.clothTouch));
        Assert.NotEqual(Action50.Cloth.Down, game.Playing(Scene.cloth));
    }

    [Fact]
    public void A_sliding_door_eases_five_percent_a_frame_snaps_within_one_unit_and_turns_back_at_once()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        var door = game.Object(Scene.leftDoor).GetComponent<Action50_Door>()!;
        Assert.Equal(Action50_Door.L_StartPos, door.Transform.LocalPosition.X);
        door.Open();
        game.Step(1);
        // One frame covers a twentieth of the whole way, compared to three decimals.
        Assert.Equal(Action50_Door.L_StartPos + (Action50_Door.L_EndPos - Action50_Door.L_StartPos) * 0.05f, door.Transform.LocalPosition.X, 3);
        // After 11 frames in all, 0.95 to the power of 11, or about 57 percent of the way, is
        // still left, so Close meets the door in the middle of its slide.
        game.Step(10);
        float opening = door.Transform.LocalPosition.X;
        door.Close();
        game.Step(1);
        // The left door opens towards smaller X, so a growing X means that it is closing.
        Assert.True(door.Transform.LocalPosition.X > opening, "Close during the slide turns the door back at once");
        game.Until("the door is shut again", () => !door.IsMoving, 3);
        // Easing by a share of the remaining way would only approach the target; the exact match
        // comes from the final snap.
        Assert.Equal(Action50_Door.L_StartPos, door.Transform.LocalPosition.X);
        Assert.Equal(0, door.Transform.LocalPosition.Z);
    }
}
