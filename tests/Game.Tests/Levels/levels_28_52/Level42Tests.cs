using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 42, the building with two lifts, the bird, the blowtorch and the ball rack, through the real pointer and physics.</summary>
public class Level42Tests
{
    private static readonly Vector2 Up = new(0, 1), Right = new(1, 0);

    private static void OpenWindowAndSwatTheBird(GameHarness game, Action42 level)
    {
        game.Swipe(game.Object("Window"), Right, 100);
        Assert.True(level.isWindowOpen);
        Assert.False(level.window!.raycastTarget);
        game.Step(60);
        game.Tap("WindowBird");
        game.Until("person 0 swats the bird", () => level.isHitBird, 10);
    }

    private static void RideRightLiftDown(GameHarness game, Action42 level)
    {
        game.Tap("CallRight");
        game.Until("the right lift reaches the middle floor", () => !level.isElevatorRightMoving, 2);
        game.Tap("CallRight");
        game.Until("the right lift reaches the ground floor", () => !level.isElevatorRightMoving, 2);
        Assert.Equal(Action42.ElevatorRightFloor.floor1, level.m_ElevatorRightFloor);
    }

    private static void BurnPlanks(GameHarness game, Action42 level, string spot)
    {
        if (level.GetItem(Action42.FireItemId) is null) game.TakeIntoBar("Blowtorch", Action42.FireItemId);
        game.UseBarItem(Action42.FireItemId, spot);
        game.Step(130);
    }

    private static void RidePersonZeroDown(GameHarness game, Action42 level)
    {
        game.Tap("CallLeft");
        game.Until("the left lift reaches the middle floor", () => !level.isElevatorLeftMoving, 2);
        game.Tap("CallLeft");
        game.Until("person 0 is out of the lift on the ground floor", () => level.isPeopleOutElevator, 15);
        game.Step(60);
    }

    private static void TipTheRack(GameHarness game) => game.Swipe(game.Object("BallRack"), Up, 100);

    [Fact]
    public void The_hint_bot_wins_it_the_ball_knocks_person_0_out_on_the_top_floor_then_drops_on_the_others()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action42>(42);
        game.WinByHints(timeLimit: 90f, maxFrames: 12000);
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.False(level.isPeopleInElevator);
        Assert.Equal(PeopleType.People29, level.peoples[0].peopleType);
    }

    [Fact]
    public void Person_0_ridden_down_by_the_left_lift_dies_on_the_ground_floor_after_the_other_two()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action42>(42);
        RidePersonZeroDown(game, level);
        OpenWindowAndSwatTheBird(game, level);
        RideRightLiftDown(game, level);
        BurnPlanks(game, level, "PlanksDownSpot");
        Assert.True(level.isFireDown);
        TipTheRack(game);
        game.Until("persons 1 and 2 die", () => level.peoples[1].isDeath && level.peoples[2].isDeath, 3);
        Assert.False(level.peoples[0].isDeath);
        game.Until("the level is won", () => GameHarness.State == GameState.Win, 3);
        Assert.True(level.peoples[0].isDeath);
    }

    [Fact]
    public void Without_the_bird_gag_the_ball_only_hits_person_0_and_the_level_goes_on()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action42>(42);
        TipTheRack(game);
        game.Step(400);
        Assert.Equal(0, level.KillNum);
        Assert.Equal(GameState.Gaming, GameHarness.State);
        // The next ball rolled forward and a new one waits behind it.
        Assert.Equal(2, level.listDrop.Count);
        Assert.NotSame(level.ball1, level.listDrop[0]);
    }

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
        var level = game.PlayLevel<Action42>(42);
        switch (path)
        {
            case "ball without the bird gag":
                RideRightLiftDown(game, level);
                BurnPlanks(game, level, "PlanksDownSpot");
                TipTheRack(game);
                break;
            case "top planks burnt under person 0":
                RideRightLiftDown(game, level);
                BurnPlanks(game, level, "PlanksTopSpot");
                Assert.True(level.isFireTop);
                game.Until("person 0 falls to his death", () => level.peoples[0].isDeath, 5);
                break;
            case "ball through the burnt top planks":
                RidePersonZeroDown(game, level);
                RideRightLiftDown(game, level);
                BurnPlanks(game, level, "PlanksTopSpot");
                Assert.False(level.peoples[0].isDeath);
                TipTheRack(game);
                break;
            default:
                RideRightLiftDown(game, level);
                BurnPlanks(game, level, "PlanksDownSpot");
                game.Tap("CallLeft");
                game.Until("the left lift reaches the middle floor", () => !level.isElevatorLeftMoving, 2);
                game.Tap("CallLeft");
                game.Until("person 0 is on the lift", () => level.isPeopleOnElevator, 10);
                TipTheRack(game);
                game.Until("persons 1 and 2 die", () => level.isDownDeath, 4);
                break;
        }
        var listed = game.UntilFailedScreen(15);
        Assert.Equal(survivors.Select(i => level.peoples[i].peopleType).OrderBy(t => t), listed.OrderBy(t => t));
    }

    [Fact]
    public void One_hint_leads_through_both_rides_of_the_right_lift_and_a_hint_keeps_the_torch_off_the_top_planks()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action42>(42);
        OpenWindowAndSwatTheBird(game, level);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action42.Step.ElevatorSwichRight, game.Hints.helpStep);
        game.Tap("CallRight");
        game.Until("the right lift reaches the middle floor", () => !level.isElevatorRightMoving, 2);
        Assert.True(game.Hints.isHelping);
        Assert.Equal((int)Action42.Step.ElevatorSwichRight, game.Hints.helpStep);
        game.Tap("CallRight");
        game.Until("the right lift reaches the ground floor", () => !level.isElevatorRightMoving, 2);
        Assert.False(game.Hints.isHelping);
        game.TakeIntoBar("Blowtorch", Action42.FireItemId);
        Assert.True(game.Hints.Help());
        game.UseBarItem(Action42.FireItemId, "PlanksTopSpot");
        game.Step(130);
        Assert.False(level.isFireTop);
        Assert.True(game.BarItem(Action42.FireItemId).ActiveSelf);
    }

    [Fact]
    public void The_fire_stays_in_the_lift_until_it_stands_on_the_ground_floor()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action42>(42);
        game.Tap("Blowtorch");
        game.Step(60);
        Assert.Null(level.GetItem(Action42.FireItemId));
        RideRightLiftDown(game, level);
        game.TakeIntoBar("Blowtorch", Action42.FireItemId);
    }

    [Fact]
    public void Sending_the_left_lift_away_stops_person_0_and_bringing_it_back_starts_his_walk_again()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action42>(42);
        game.Tap("CallLeft");
        game.Until("the left lift reaches the middle floor", () => !level.isElevatorLeftMoving, 2);
        game.Tap("CallLeft");
        game.Until("the left lift reaches the top", () => level.isPeopleInElevator, 2);
        game.Step(5);
        game.Tap("CallLeft");
        game.Step(10);
        var stoppedAt = level.peoples[0].moveRoot!.Transform.Position;
        game.Step(60);
        Assert.Equal(stoppedAt, level.peoples[0].moveRoot!.Transform.Position);
        Assert.False(level.isPeopleOnElevator);
        // Down to the ground floor, then up again to the top.
        for (int ride = 0; ride < 3; ride++)
        {
            game.Until("the left lift stands", () => !level.isElevatorLeftMoving, 2);
            game.Tap("CallLeft");
        }
        game.Until("person 0 reaches the lift", () => level.isPeopleOnElevator, 10);
    }

    [Fact]
    public void The_roof_bird_flies_its_circuit_home_and_the_swatted_window_bird_ignores_taps()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action42>(42);
        var home = level.birdBeginPos!.Transform.Position;
        game.Tap("RoofBird");
        Assert.True(level.isBirdMoving);
        game.Until("the roof bird is home", () => !level.isBirdMoving && Vector3.Distance(level.birdLeft!.Transform.Position, home) < 0.01f, 10);
        OpenWindowAndSwatTheBird(game, level);
        game.Step(100);
        int legs = level.birdWindowMoveIndex;
        game.Tap("WindowBird");
        game.Step(100);
        Assert.True(level.isBirdWindowMoving);
        Assert.Equal(legs, level.birdWindowMoveIndex);
        Assert.Equal(0, level.KillNum);
    }

    [Fact]
    public void A_bird_tapped_while_person_0_rides_only_circles_and_its_hint_stays_for_the_tap_that_works()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action42>(42);
        game.Swipe(game.Object("Window"), Right, 100);
        game.Tap("CallLeft");
        game.Until("the left lift reaches the middle floor", () => !level.isElevatorLeftMoving, 2);
        game.Tap("CallLeft");
        game.Until("person 0 is on the lift", () => level.isPeopleOnElevator, 10);
        game.Tap("WindowBird");
        game.Until("the window bird is back", () => !level.isBirdWindowMoving, 10);
        Assert.False(level.isHitBird);
        game.Until("person 0 is out on the ground floor", () => level.isPeopleOutElevator, 15);
        // The hints then still win from here.
        game.WinByHints(timeLimit: 90f, maxFrames: 12000);
        Assert.True(level.isHitBird);
    }
}
