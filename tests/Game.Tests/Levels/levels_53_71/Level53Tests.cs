/*
 * Checks level 53 along two chains of actions that meet at the end. LayRamp and Pass bring the
 * football into the stall and draw the keeper and the players into a quarrel; BreakKite and
 * SteerRight bring the drone to a live string, where it is shocked and falls. The order matters: a
 * drone that falls before the quarrel leaves the keeper alive and the level fails. PlaySettled
 * returns the running Action53, whose flags, pending invokes and physics bodies the tests read
 * directly.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action53;

namespace Game.Tests.Levels.Levels5371;

/// <summary>Level 53: the sign as a ramp, the football, the kite's live string and the drone, through the real input and physics.</summary>
public class Level53Tests
{
    private static readonly Level53 Scene = AllLevels.Get<Level53>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0), Up = new(0, 1);

    /// <summary>
    /// The players are persons 2 and 3, left and right, and the keeper is person 1; the tests use
    /// the same indices on level.peoples.
    /// </summary>
    private static GameObject LeftPlayer(GameHarness game) => game.Object(Scene.people[2].Root, Scene.leftPlayerTouch);

    private static GameObject RightPlayer(GameHarness game) => game.Object(Scene.people[3].Root, Scene.rightPlayerTouch);

    /// <summary>
    /// The tap brings the sign down, and its InputItem moves on to GetSign when it can be picked
    /// up, so the wait goes by that index. The ramp exists once the sign is dropped on the stone,
    /// which sets _signInFloor at once.
    /// </summary>
    private static void LayRamp(GameHarness game, Action53 level)
    {
        game.Tap(Scene.sign);
        game.Until("the sign lies on the lawn", () => level.signTouch!.GetComponent<InputItem>()!.stepIndex == (int)Step.GetSign, 3);
        game.TakeIntoBar(Scene.sign, SignItemId);
        game.UseBarItem(SignItemId, Scene.stone);
        Assert.True(level._signInFloor);
    }

    /// <summary>
    /// The tapped player must be the one who has the ball, since a kick out of turn does nothing
    /// and the wait would run out. The ball passes through Flying before it reaches the expected
    /// state.
    /// </summary>
    private static void Pass(GameHarness game, Action53 level, GameObject player, FootballState arrives)
    {
        game.Tap(player);
        game.Until($"the ball reaches {arrives}", () => level._footballState == arrives, 3);
    }

    /// <summary>
    /// The direction is left to the caller because the string breaks under swipes to the right, to
    /// the left and upwards alike.
    /// </summary>
    private static void BreakKite(GameHarness game, Action53 level, Vector2 direction)
    {
        game.Swipe(Scene.kiteString, direction);
        game.Until("the string is broken", () => level._kiteBroken, 3);
    }

    /// <summary>
    /// Expects the drone at the left, where it starts; the flag changes on arrival, not at the
    /// swipe.
    /// </summary>
    private static void SteerRight(GameHarness game, Action53 level)
    {
        game.Swipe(Scene.remote, Right);
        game.Until("the drone is at the right", () => !level._droneInLeft, 3);
    }

    [Fact]
    public void The_ramp_the_quarrel_the_kite_and_the_drone_win_it_person_0_runs_into_the_live_string()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        LayRamp(game, level);
        Pass(game, level, LeftPlayer(game), FootballState.Right);
        game.Tap(RightPlayer(game));
        // A pending People1Anger means that the keeper and the players have met. Breaking the
        // string and steering the drone earlier would bring it down while the keeper is still out
        // of its reach.
        game.Until("the quarrel is on", () => level.IsInvoking(nameof(Action53.People1Anger)), 6);
        BreakKite(game, level, Right);
        SteerRight(game, level);
        game.Until("all four die", () => GameHarness.State == GameState.Win, 8);
        Assert.Equal("4/4", game.KillCounter);
        Assert.Equal(Drone.Death, GameHarness.Playing(level.droneSpine));
        // Person 0 fell where the string lies, not at his way out.
        Assert.InRange(level.peoples[0].moveRoot!.Transform.Position.X, level.movePoints[2].Transform.Position.X + 1f, float.MaxValue);
    }

    [Fact]
    public void Without_the_ramp_the_ball_goes_back_and_forth_and_a_kick_out_of_turn_does_nothing()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // The ball starts at the left, so a tap on the right player must leave it there.
        game.Tap(RightPlayer(game));
        game.Step(60);
        Assert.Equal(FootballState.Left, level._footballState);
        game.Tap(LeftPlayer(game));
        game.Until("the ball flies", () => level._footballState == FootballState.Flying, 1);
        // Neither player can kick a ball in flight; it still arrives at the right, with the
        // PassRight animation.
        game.Tap(LeftPlayer(game));
        game.Tap(RightPlayer(game));
        game.Until("the ball reaches the right", () => level._footballState == FootballState.Right, 2);
        Assert.Equal(Football.PassRight, GameHarness.Playing(level.footballSpine));
        Pass(game, level, RightPlayer(game), FootballState.Left);
        Assert.Equal(Football.PassLeft, GameHarness.Playing(level.footballSpine));
        // Fruits that are still kinematic show that the ball never struck the stall.
        Assert.All(level.fruitsRigs, f => Assert.True(f.IsKinematic));
    }

    [Fact]
    public void With_the_ramp_the_ball_flies_into_the_stall_and_the_keeper_and_players_meet_to_quarrel()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        LayRamp(game, level);
        Pass(game, level, LeftPlayer(game), FootballState.Right);
        game.Tap(RightPlayer(game));
        // The waits follow the chain of events: the ball flies out, the keeper reaches his place,
        // the fruits are released to physics under fruitsFallParent, and the anger faces begin to
        // repeat.
        game.Until("the ball flies out", () => level._footballState == FootballState.FlyOut, 1);
        game.Until("the keeper reaches his quarrel place", () => level._people1Wait4Death, 4);
        game.Until("the fruits fall", () => level.fruitsRigs.All(f => !f.IsKinematic), 1);
        Assert.All(level.fruitsRigs, f => Assert.Same(level.fruitsFallParent!.Transform, f.Transform.Parent));
        game.Until("the anger faces repeat", () => level.IsInvoking(nameof(Action53.People1Anger)), 4);
        Assert.False(level.peoples[2].ScaleX);
        // A kick once the ball is out does nothing.
        game.Tap(RightPlayer(game));
        game.Step(30);
        Assert.Equal(FootballState.FlyOut, level._footballState);
    }

    [Fact]
    public void A_missed_sign_drop_goes_back_to_the_bar_and_reports_nothing()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Tap(Scene.sign);
        game.Until("the sign lies on the lawn", () => level.signTouch!.GetComponent<InputItem>()!.stepIndex == (int)Step.GetSign, 3);
        game.TakeIntoBar(Scene.sign, SignItemId);
        // The remote is a wrong target for the sign, which belongs on the stone, so the item must
        // return to the bar and UseSign must stay undone.
        game.UseBarItem(SignItemId, Scene.remote);
        Assert.False(level._signInFloor);
        Assert.True(game.BarItem(SignItemId).ActiveSelf);
        Assert.False(game.Hints.isDoStep((int)Step.UseSign));
    }

    [Fact]
    public void The_remote_turns_the_drone_only_towards_its_other_side_and_only_by_a_sideways_swipe()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // With the drone at the left, a left swipe asks for the side it is already on and an
        // upward swipe for no side. A pending Console2RightEnd would betray a flight that had
        // begun, even before the flag changed.
        foreach (var wrong in new[] { Left, Up })
        {
            game.Swipe(Scene.remote, wrong);
            game.Step(60);
            Assert.True(level._droneInLeft);
            Assert.False(level.IsInvoking(nameof(Action53.Console2RightEnd)));
        }
        SteerRight(game, level);
        // A repeated right swipe is refused for the same reason, now that the drone is at the
        // right.
        game.Swipe(Scene.remote, Right);
        game.Step(60);
        Assert.False(level._droneInLeft);
        game.Swipe(Scene.remote, Left);
        game.Until("the drone is back at the left", () => level._droneInLeft, 3);
        // After the flight the remote takes touches again, so the drone can be steered more than
        // once.
        Assert.True(level.consoleTouch!.raycastTarget);
    }

    /// <summary>
    /// The shock needs two things, a broken string and the drone at the right, and whichever comes
    /// second sets it off. The bool chooses the order; the text only labels a failed assert.
    /// </summary>
    [Theory]
    [InlineData("the kite first", true)]
    [InlineData("the drone first", false)]
    public void The_drone_is_shocked_at_the_right_once_the_string_is_broken_whichever_came_last(string order, bool kiteFirst)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        if (kiteFirst)
        {
            BreakKite(game, level, Up);
            // The broken string alone does not shock the drone, as it is still at the left.
            Assert.False(level.droneEle!.ActiveSelf);
            SteerRight(game, level);
        }
        else
        {
            SteerRight(game, level);
            Assert.True(level.consoleTouch!.raycastTarget);
            BreakKite(game, level, Left);
        }
        Assert.True(level.droneEle!.ActiveSelf, order);
        Assert.Equal(Drone.Shock, GameHarness.Playing(level.droneSpine));
        // Arriving at a broken string, the remote stays untouchable; a string breaking later leaves it be.
        Assert.Equal(!kiteFirst, level.consoleTouch!.raycastTarget);
        // The drone hangs shocked for a while and falls when its body stops being kinematic.
        game.Until("the drone falls", () => !level.droneRig2D!.IsKinematic, 2);
    }

    [Fact]
    public void A_drone_down_before_the_quarrel_kills_the_players_and_the_keeper_runs_off_the_level_fails()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // No ramp is laid, so there is no quarrel and the keeper is not near the players when the
        // drone comes down.
        BreakKite(game, level, Right);
        SteerRight(game, level);
        var listed = game.UntilFailedScreen(10);
        Assert.True(level.peoples[2].isDeath && level.peoples[3].isDeath);
        Assert.False(level.peoples[1].isDeath);
        // Person 0 ran from the blast into the live string.
        Assert.True(level.peoples[0].isDeath);
        // Two players and person 0 make three of the four, which leaves the keeper as the one name
        // on the failed screen.
        Assert.Equal(3, level.KillNum);
        Assert.Equal(new[] { level.peoples[1].peopleType }, listed);
    }

    [Fact]
    public void A_swipe_the_remote_refuses_keeps_its_hint_row_and_the_one_that_turns_the_drone_takes_it()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // The drone is already at the left, so this swipe is refused and the SlideConsole row must
        // stay in the list. A row removed here would cost the player a hint still needed.
        game.Swipe(Scene.remote, Left);
        game.Step(30);
        Assert.Contains(game.Hints.listHelpAction, row => row.Step == (int)Step.SlideConsole);
        SteerRight(game, level);
        Assert.DoesNotContain(game.Hints.listHelpAction, row => row.Step == (int)Step.SlideConsole);
    }
}
