/*
 * Plays the building puzzle along its winning, failing and harmless routes and checks who dies,
 * who runs off and in what order. The ball from the rack hits person 0 on the top floor, fatally
 * only after the bird gag has cost him his tree, and falls on persons 1 and 2 if the lower planks
 * are burnt. The helpers each perform one stage, and their order makes the route: the right lift
 * has to be down before the torch can be taken, and the planks burnt before the rack is tipped.
 * Tests share only the static Scene, each with its own harness.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 42, the building with two lifts, the bird, the blowtorch and the ball rack, played by hand through the
/// real pointer and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level42Tests
{
    private static readonly Level42 Scene = AllLevels.Get<Level42>();
    private static readonly Vector2 Up = new(0, 1), Right = new(1, 0);

    /// <summary>
    /// Rounds up and adds a frame, so at least the given time has passed when it returns and an
    /// event due at exactly that moment has had its chance to run.
    /// </summary>
    private static void Wait(GameHarness game, float seconds) => game.Step((int)MathF.Ceiling(seconds / GameHarness.Frame) + 1);

    /// <summary>
    /// Death is read from the body animation and not from the kill counter, because the counter
    /// does not tell which person died.
    /// </summary>
    private static bool Dead(GameHarness game, int person) => game.Playing(Scene.cast[person].Body) == GameHarness.BodyAnimation(AnimationType.Death);

    /// <summary>
    /// The tree is held as a kinematic body, which gravity does not move; the flag going off marks
    /// the moment it is let go.
    /// </summary>
    private static bool TreeFalls(GameHarness game) => !game.Object(Scene.tree).GetComponent<Rigidbody2D>()!.IsKinematic;

    private static Vector3 At(GameHarness game, Node node) => game.Object(node).Transform.Position;

    /// <summary>A bird perches on its rest point.</summary>
    private static bool Perched(GameHarness game, Node bird, Node rest) =>
        Vector3.Distance(At(game, bird), At(game, rest)) < 0.01f && game.Playing(bird.Children[0]) == Action42.Bird.Rest;

    /// <summary>Presses a lift's call button and waits until the lift stands at the next floor.</summary>
    private static void CallLift(GameHarness game, Node button)
    {
        game.Tap(button);
        // Without this wait a second press would come while the lift is still between floors.
        Wait(game, Action42.FloorEndDelay);
    }

    /// <summary>
    /// The window is swiped open and given 60 frames before the bird is tapped. The bird then flies
    /// to person 0, who strikes at it and loses the tree; the closing wait covers the delay after
    /// which his People type has changed. It works on the top floor and also after he has ridden
    /// down.
    /// </summary>
    private static void OpenWindowAndSwatTheBird(GameHarness game)
    {
        game.Swipe(Scene.window, Right, 100);
        Assert.Equal(Action42.Window.Open, game.Playing(Scene.window));
        // An opened window stops taking raycasts, so it no longer catches touches.
        Assert.False(game.Object(Scene.window).GetComponent<Graphic>()!.raycastTarget);
        game.Step(60);
        game.Tap(Scene.birdWindow);
        game.Until("person 0 swats the bird and the tree falls off his head", () => TreeFalls(game), 10);
        Assert.Equal(GameHarness.BodyAnimation(AnimationType.Attack), game.Playing(Scene.cast[0].Body));
        Wait(game, Action42.HitBirdDelay);
        Assert.Equal(PeopleType.People29, game.Object(Scene.cast[0].Root).GetComponent<People>()!.peopleType);
    }

    /// <summary>
    /// The right lift starts at the third floor, so it takes two calls, with a stop at the second.
    /// Afterwards the torch inside it can be taken.
    /// </summary>
    private static void RideRightLiftDown(GameHarness game)
    {
        CallLift(game, Scene.elevatorSwichRight);
        Assert.Equal(Action42.Cabin.Arrive2, game.Playing(Scene.elevatorRightSpine));
        CallLift(game, Scene.elevatorSwichRight);
        Assert.Equal(Action42.Cabin.Arrive1, game.Playing(Scene.elevatorRightSpine));
    }

    /// <summary>
    /// Takes the torch only if it is not yet in the bar, and needs the right lift on the ground
    /// floor in that case. The 130 frames give the planks time to melt before the caller tips the
    /// rack.
    /// </summary>
    private static void BurnPlanks(GameHarness game, Node spot)
    {
        if (game.Level!.GetItem(Action42.FireItemId) is null) game.TakeIntoBar(Scene.fire, Action42.FireItemId);
        game.UseBarItem(Action42.FireItemId, spot);
        game.Step(130);
    }

    /// <summary>The left lift up to the top floor: person 0 walks in.</summary>
    private static void BringLeftLiftUp(GameHarness game)
    {
        CallLift(game, Scene.elevatorSwichLeft);
        // A plain tap replaces CallLift for the second floor, as the helper waits for more than
        // the arrival: Open3 plays only once person 0 has walked to the lift.
        game.Tap(Scene.elevatorSwichLeft);
        game.Until("person 0 is on the lift", () => game.Playing(Scene.elevatorLeftSpine) == Action42.Cabin.Open3, 10);
    }

    /// <summary>Person 0 rides the left lift down and steps out on the ground floor.</summary>
    private static void RidePersonZeroDown(GameHarness game)
    {
        BringLeftLiftUp(game);
        // Close1 is the cabin closing behind him on the ground floor; 60 more frames let him get
        // clear of it.
        game.Until("person 0 is out of the lift on the ground floor", () => game.Playing(Scene.elevatorLeftSpine) == Action42.Cabin.Close1, 15);
        game.Step(60);
    }

    /// <summary>
    /// Releases the ball. What it does depends on the state at that moment: the planks burnt and
    /// where person 0 is.
    /// </summary>
    private static void TipTheRack(GameHarness game) => game.Swipe(Scene.dropShelf, Up, 100);

    /// <summary>
    /// All three die from one ball, so the left lift must play no part; its height is noted first
    /// and compared at the end.
    /// </summary>
    [Fact]
    public void With_the_bird_gag_the_ball_knocks_person_0_out_on_the_top_floor_then_drops_through_the_burnt_planks_on_the_others()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        float leftLiftAt = game.Object(Scene.elevatorLeft).Transform.LocalPosition.Y;
        OpenWindowAndSwatTheBird(game);
        RideRightLiftDown(game);
        BurnPlanks(game, Scene.shelfDownRect);
        Assert.Equal(Action42.PlanksDown.MeltDown, game.Playing(Scene.shelfDown));
        TipTheRack(game);
        Assert.Equal(Action42.Rack.DropThrough, game.Playing(Scene.dropShelf));
        game.Until("all three die", () => GameHarness.State == GameState.Win, 6);
        Assert.Equal("3/3", game.KillCounter);
        Assert.Equal(leftLiftAt, game.Object(Scene.elevatorLeft).Transform.LocalPosition.Y);
    }

    /// <summary>
    /// The bird gag is done after the ride here, so person 0 is on the ground floor without his
    /// tree when the ball comes.
    /// </summary>
    [Fact]
    public void Person_0_ridden_down_by_the_left_lift_dies_on_the_ground_floor_after_the_other_two()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        RidePersonZeroDown(game);
        OpenWindowAndSwatTheBird(game);
        RideRightLiftDown(game);
        BurnPlanks(game, Scene.shelfDownRect);
        Assert.Equal(Action42.PlanksDown.MeltDown, game.Playing(Scene.shelfDown));
        TipTheRack(game);
        game.Until("persons 1 and 2 die", () => Dead(game, 1) && Dead(game, 2), 3);
        // The wait above ends on the first frame with both others dead, so this pins the order:
        // person 0 must still be alive then and die within the next three seconds.
        Assert.False(Dead(game, 0));
        game.Until("the level is won", () => GameHarness.State == GameState.Win, 3);
        Assert.True(Dead(game, 0));
    }

    /// <summary>
    /// With the tree still on his head person 0 survives the hit. Unburnt planks keep the ball from
    /// the others, so 400 frames later the counter reads 0/3 and play continues.
    /// </summary>
    [Fact]
    public void Without_the_bird_gag_the_ball_only_hits_person_0_and_the_level_goes_on()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TipTheRack(game);
        game.Step(400);
        Assert.Equal("0/3", game.KillCounter);
        Assert.Equal(GameState.Gaming, GameHarness.State);
        // The next ball rolled forward and a new one waits behind it.
        Assert.Equal(Action42.Ball.Forward, game.Playing(Scene.ball2));
        var balls = game.Object(Scene.dropShelfPos).Transform.Children.Select(t => t.GameObject).ToList();
        // Exactly one child of the rack may be neither of the two authored balls; it is the
        // refill, waiting in the back position.
        var fresh = Assert.Single(balls, b => b != game.Object(Scene.ball1) && b != game.Object(Scene.ball2));
        Assert.Equal(Action42.Ball.Back, GameHarness.Playing(fresh.GetComponent<SkeletonGraphic>()));
    }

    /// <summary>
    /// Each key names a route in the switch below and must match its case text, since any other
    /// string runs the default route. The numbers are indexes into the cast of those who must
    /// survive.
    /// </summary>
    public static TheoryData<string, int[]> Failures => new()
    {
        // The ball through the burnt lower planks kills persons 1 and 2; person 0, only hit, runs off.
        { "ball without the bird gag", [0] },
        // The burnt top planks drop person 0 a storey; persons 1 and 2 run off.
        { "top planks burnt under person 0", [1, 2] },
        // He rides down and finds the other two dead: he runs off.
        { "person 0 reaches the ground floor after the others died", [0] },
        // With person 0 safe downstairs, a ball through the burnt top planks sends all three off.
        { "ball through the burnt top planks", [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_survivor_runs_off_and_the_failed_screen_lists_him(string path, int[] survivors)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        switch (path)
        {
            case "ball without the bird gag":
                RideRightLiftDown(game);
                BurnPlanks(game, Scene.shelfDownRect);
                TipTheRack(game);
                break;
            case "top planks burnt under person 0":
                RideRightLiftDown(game);
                BurnPlanks(game, Scene.shelfTopRect);
                Assert.Equal(Action42.PlanksTop.MeltTop, game.Playing(Scene.shelfTop));
                game.Until("person 0 falls to his death", () => Dead(game, 0), 5);
                // His body stays where he fell, on the stage, while the others run off.
                game.Step(150);
                // The position is scaled by 100 to the units of the stage width. The stage is
                // centred on zero, so a body within half the width on either side is still in
                // view.
                float x = game.Object(Scene.cast[0].Root).Transform.Find(Person.Collider)!.Position.X * 100f;
                Assert.InRange(x, -LevelStage.Width / 2, LevelStage.Width / 2);
                break;
            case "ball through the burnt top planks":
                RidePersonZeroDown(game);
                RideRightLiftDown(game);
                BurnPlanks(game, Scene.shelfTopRect);
                // Downstairs, person 0 is not standing on the top planks, so burning them must not
                // kill him as it does in the earlier route.
                Assert.False(Dead(game, 0));
                TipTheRack(game);
                break;
            default:
                RideRightLiftDown(game);
                BurnPlanks(game, Scene.shelfDownRect);
                // Puts person 0 in the lift before the rack is tipped, so the ball misses him and
                // kills only the other two; he arrives afterwards.
                BringLeftLiftUp(game);
                TipTheRack(game);
                game.Until("persons 1 and 2 die", () => game.KillCounter == "2/3", 4);
                break;
        }
        var listed = game.UntilFailedScreen(15);
        // Both lists are sorted, as only who survived matters and not the order on the screen.
        Assert.Equal(survivors.Select(i => Scene.cast[i].Look).Order(), listed.Order());
    }

    /// <summary>
    /// A hint step that needs two calls must stay active after the first and end with the second.
    /// The bird gag is played first so that the right lift is the next step offered.
    /// </summary>
    [Fact]
    public void One_hint_leads_through_both_rides_of_the_right_lift_and_a_hint_keeps_the_torch_off_the_top_planks()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenWindowAndSwatTheBird(game);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action42.Step.ElevatorSwichRight, game.Hints.helpStep);
        CallLift(game, Scene.elevatorSwichRight);
        Assert.True(game.Hints.isHelping);
        Assert.Equal((int)Action42.Step.ElevatorSwichRight, game.Hints.helpStep);
        CallLift(game, Scene.elevatorSwichRight);
        Assert.False(game.Hints.isHelping);
        game.TakeIntoBar(Scene.fire, Action42.FireItemId);
        Assert.True(game.Hints.Help());
        // While the hint is active the torch must not work on the wrong planks: they do not melt
        // and it is back in the bar. Without a hint the same move does burn them.
        game.UseBarItem(Action42.FireItemId, Scene.shelfTopRect);
        game.Step(130);
        Assert.NotEqual(Action42.PlanksTop.MeltTop, game.Playing(Scene.shelfTop));
        Assert.True(game.BarItem(Action42.FireItemId).ActiveSelf);
    }

    [Fact]
    public void The_fire_stays_in_the_lift_until_it_stands_on_the_ground_floor()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // A tap on the torch with the lift still upstairs must put nothing in the bar; 60 frames
        // leave time for it to arrive if it did.
        game.Tap(Scene.fire);
        game.Step(60);
        Assert.Null(game.Level!.GetItem(Action42.FireItemId));
        RideRightLiftDown(game);
        game.TakeIntoBar(Scene.fire, Action42.FireItemId);
    }

    /// <summary>
    /// Covers the call that interrupts a walk: person 0 must stand still once the lift has left and
    /// must not board an absent cabin.
    /// </summary>
    [Fact]
    public void Sending_the_left_lift_away_stops_person_0_and_bringing_it_back_starts_his_walk_again()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        CallLift(game, Scene.elevatorSwichLeft);
        game.Tap(Scene.elevatorSwichLeft);
        game.Until("the left lift reaches the top", () => game.Playing(Scene.elevatorLeftSpine) == Action42.Cabin.Arrive3, 2);
        game.Step(5);
        game.Tap(Scene.elevatorSwichLeft);
        game.Step(10);
        // Taken ten frames after the call, so he has had time to stop; the same position 60 frames
        // later proves he is not still walking.
        var stoppedAt = At(game, Scene.cast[0].Mover);
        game.Step(60);
        Assert.Equal(stoppedAt, At(game, Scene.cast[0].Mover));
        Wait(game, Action42.FloorEndDelay);
        Assert.NotEqual(Action42.Cabin.Open3, game.Playing(Scene.elevatorLeftSpine));
        // Down to the ground floor, then up again to the top.
        for (int ride = 0; ride < 3; ride++) CallLift(game, Scene.elevatorSwichLeft);
        game.Until("person 0 reaches the lift", () => game.Playing(Scene.elevatorLeftSpine) == Action42.Cabin.Open3, 10);
    }

    /// <summary>
    /// The roof bird's flight has no effect on the people, and the window bird works once: after
    /// the swat another tap must leave it at rest on its perch.
    /// </summary>
    [Fact]
    public void The_roof_bird_flies_its_circuit_home_and_the_swatted_window_bird_ignores_taps()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.birdLeft);
        game.Step(5);
        Assert.Equal(Action42.Bird.Fly, game.Playing(Scene.birdLeft.Children[0]));
        game.Until("the roof bird is home", () => Perched(game, Scene.birdLeft, Scene.birdBeginPos), 10);
        OpenWindowAndSwatTheBird(game);
        game.Until("the window bird is home", () => Perched(game, Scene.birdWindow, Scene.birdBeginWindowPos), 10);
        game.Tap(Scene.birdWindow);
        game.Step(100);
        Assert.True(Perched(game, Scene.birdWindow, Scene.birdBeginWindowPos), "the swatted bird took off again");
        Assert.Equal("0/3", game.KillCounter);
    }

    /// <summary>
    /// The same tap has two outcomes depending on where person 0 is. During the ride the bird
    /// returns without the tree falling and the hint step stays undone; once he is out of the lift,
    /// the tap leads to the swat and completes it.
    /// </summary>
    [Fact]
    public void A_bird_tapped_while_person_0_rides_only_circles_and_its_hint_stays_for_the_tap_that_works()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Swipe(Scene.window, Right, 100);
        BringLeftLiftUp(game);
        game.Step(60);
        game.Tap(Scene.birdWindow);
        game.Step(5);
        Assert.Equal(Action42.Bird.Fly, game.Playing(Scene.birdWindow.Children[0]));
        game.Until("the window bird is back", () => Perched(game, Scene.birdWindow, Scene.birdBeginWindowPos), 10);
        Assert.False(TreeFalls(game));
        Assert.False(game.Hints.isDoStep((int)Action42.Step.BirdWindow));
        game.Until("person 0 is out on the ground floor", () => game.Playing(Scene.elevatorLeftSpine) == Action42.Cabin.Close1, 15);
        // Now the bird pesters him and he swats it: that tap counts.
        game.Tap(Scene.birdWindow);
        game.Until("person 0 swats the bird and the tree falls off his head", () => TreeFalls(game), 10);
        Assert.True(game.Hints.isDoStep((int)Action42.Step.BirdWindow));
    }
}
