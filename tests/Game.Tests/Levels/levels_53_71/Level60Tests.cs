/*
 * Plays one basketball level through simulated swipes, taps and drags, and checks the outcome by
 * animation names, the kill counter, the game state and the hints. Each test starts its own
 * harness with Play and then chains the helpers in the order the level demands. PickPerson0 comes
 * before a ball meant for person 0, since until then he is still on the screen, and
 * PumpAndTakeTheBall comes before GiveTheBall, which drags the ball out of the bar. The trampoline
 * decides whether a throw becomes a dunk or a harmless shot. Scene is shared and only names the
 * nodes; the running state belongs to the harness.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels5371;

/// <summary>
/// Level 60 (the basketball court: the screen's reels pick person 0, the pumped ball, the trampoline's
/// dunks), played by hand through the real input. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level60Tests
{
    private static readonly Level60 Scene = AllLevels.Get<Level60>();
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1);

    private static GameHarness Play()
    {
        var game = new GameHarness();
        game.PlaySettled(Scene);
        return game;
    }

    private static void SwitchOn(GameHarness game)
    {
        // Only the downward swipe lights the screen. The wait after it outlasts the reveal by 0.1,
        // so a caller can swipe the reels at once.
        game.Swipe(Scene.switchBox, Down);
        game.Until("the screen comes on", () => !game.Shown(Scene.screenClose), 2f);
        game.Wait(Action60.RevealMoveEndDelay + 0.1f);
    }

    private static void Turn(GameHarness game, Node reel, Vector2 direction, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            game.Swipe(reel, direction);
            // The pause is inside the loop because each swipe must find the reel at rest; two
            // turns therefore wait twice.
            game.Wait(Action60.ReelMoveEndDelay + 0.1f);
        }
    }

    /// <summary>The picture in the reel's middle window.</summary>
    private static string? Shows(GameHarness game, List<Node> windows) => game.Object(windows[1]).GetComponent<Image>()!.sprite;

    /// <summary>
    /// Compares world X alone, within 0.05, so a height difference between the person and the
    /// marker does not matter.
    /// </summary>
    private static bool Arrived(GameHarness game, int person, Node point) =>
        MathF.Abs(game.Object(Scene.people[person].Mover).Transform.Position.X - game.Object(point).Transform.Position.X) < 0.05f;

    /// <summary>The screen on and the ticket's pair turned up: person 0 runs onto the court.</summary>
    private static void PickPerson0(GameHarness game)
    {
        SwitchOn(game);
        // The spin rests with the left reel on 4 and the right on 6, so two swipes up bring the
        // right one to 8. A change to the resting symbols changes these counts too.
        Turn(game, Scene.leftReel, Up, 2);
        Turn(game, Scene.rightReel, Up, 2);
        game.Until("person 0 reaches his place on the court", () => Arrived(game, 0, Scene.basketPos[1]), 4f);
    }

    private static void PlaceTheTrampoline(GameHarness game)
    {
        game.TakeIntoBar(Scene.trampolineItem, Action60.JumpBedItemId);
        game.UseBarItem(Action60.JumpBedItemId, Scene.jumpBedRect);
        Assert.True(game.Shown(Scene.jumpBed));
    }

    private static void PumpAndTakeTheBall(GameHarness game)
    {
        game.TakeIntoBar(Scene.inflator, Action60.InflatorItemId);
        game.UseBarItem(Action60.InflatorItemId, Scene.basketBall);
        // The pump has to act on the ball where it lies, and the ball can be taken only once it is
        // full, hence the wait past BallFullDelay before it goes into the bar.
        Assert.Equal(Action60.FlatBall.Pump, game.Playing(Scene.basketBall));
        game.Wait(Action60.BallFullDelay + 0.1f);
        game.TakeIntoBar(Scene.basketBall, Action60.BallItemId);
    }

    /// <summary>
    /// The drop point is looked up under the person's own root, with ballTargets indexed by the
    /// same person number.
    /// </summary>
    private static void GiveTheBall(GameHarness game, int person) =>
        game.Drag(game.BarItem(Action60.BallItemId), game.Object(Scene.people[person].Root, Scene.ballTargets[person]));

    /// <summary>Person 1's dunk: he ends under the hoop and the ball lies where it dropped.</summary>
    private static void Person1Dunks(GameHarness game)
    {
        GiveTheBall(game, 1);
        game.Until("person 1 dunks and stands under the hoop", () => Arrived(game, 1, Scene.standPos[1]), 8f);
        // Open3 is the hoop after person 1's dunk; the breaking hoop plays Open4, which the tests
        // wait for after person 0's.
        Assert.Equal(Action60.Hoop.Open3, game.Playing(Scene.hoop));
    }

    [Fact]
    public void Person_0_dunking_after_person_1_breaks_the_hoop_on_all_three()
    {
        using var game = Play();
        PickPerson0(game);
        PlaceTheTrampoline(game);
        PumpAndTakeTheBall(game);
        Person1Dunks(game);
        // Person 1's dunk leaves the ball at ballEvent[1], so it must be picked up again from
        // there before person 0 can have it.
        game.TakeIntoBar(Scene.ballEvent[1], Action60.BallItemId);
        GiveTheBall(game, 0);
        // The break and the deaths are awaited separately, so a timeout tells which of the two
        // stages did not come.
        game.Until("the hoop breaks", () => game.Playing(Scene.hoop) == Action60.Hoop.Open4, 6f);
        game.Until("all three die", () => GameHarness.State == GameState.Win, 2f);
        Assert.Equal("3/3", game.KillCounter);
    }

    [Fact]
    public void Person_0_dunking_first_kills_him_and_the_spectator_and_person_1_runs_off()
    {
        using var game = Play();
        PickPerson0(game);
        PlaceTheTrampoline(game);
        PumpAndTakeTheBall(game);
        GiveTheBall(game, 0);
        game.Until("the hoop breaks", () => game.Playing(Scene.hoop) == Action60.Hoop.Open4, 6f);
        // Two of three are dead here, and the one survivor expected to run off is named by his
        // Look.
        game.FailsWith("2/3", [Scene.people[1].Look], 8f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Without_the_trampoline_a_shot_harms_nobody_and_leaves_the_ball_to_fetch(int person)
    {
        using var game = Play();
        // Person 1 can take the ball from the start, while person 0 must first be brought down
        // from the screen.
        if (person == 0) PickPerson0(game);
        PumpAndTakeTheBall(game);
        GiveTheBall(game, person);
        game.Until("the shooter reaches the shooting spot", () => Arrived(game, person, Scene.shootPos), 4f);
        game.Wait(0.1f);
        // Any entry of Action60.Shots is accepted: each one's Body is turned into an animation
        // name and the shooter must be playing one of them. The short wait before gives the shot
        // time to start.
        var shots = Action60.Shots.Select(s => GameHarness.BodyAnimation(s.Body)).ToList();
        Assert.Contains(game.Playing(Scene.people[person].Body), shots);
        game.Wait(3f);
        // Person 0 walks back to his place; person 1 stays where he shot.
        Assert.True(Arrived(game, person, person == 0 ? Scene.basketPos[1] : Scene.shootPos));
        Assert.Equal(GameState.Gaming, GameHarness.State);
        Assert.Equal("0/3", game.KillCounter);
        // Taking the ball from the shooter's own ballEvent node shows that a missed shot does not
        // use it up.
        game.TakeIntoBar(Scene.ballEvent[person], Action60.BallItemId);
    }

    [Fact]
    public void The_ball_goes_to_no_one_but_the_two_players_and_not_before_it_is_pumped()
    {
        using var game = Play();
        game.Tap(Scene.basketBall);
        game.Wait(0.5f);
        Assert.True(game.Shown(Scene.basketBall));
        PumpAndTakeTheBall(game);
        // Person 2 and person 0, still on the screen, hand the ball back.
        GiveTheBall(game, 0);
        game.UseBarItem(Action60.BallItemId, Scene.people[2].Mover);
        game.BarItem(Action60.BallItemId);
        // Checks all the people, so a dunk started by a refused hand-over would show up whoever
        // began it.
        Assert.All(Scene.people, p => Assert.NotEqual(GameHarness.BodyAnimation(AnimationType.Dunk), game.Playing(p.Body)));
    }

    [Fact]
    public void Swipes_on_the_dark_screen_do_nothing_and_the_spin_rests_short_of_the_ticket()
    {
        using var game = Play();
        // Both reels and the upward switch swipe are tried while the screen is dark; the cover
        // must still be shown afterwards.
        Turn(game, Scene.leftReel, Down);
        Turn(game, Scene.rightReel, Up);
        game.Swipe(Scene.switchBox, Up);
        game.Wait(1f);
        Assert.True(game.Shown(Scene.screenClose));
        SwitchOn(game);
        Assert.True(game.Shown(Scene.ticket));
        Assert.Equal(Action60.GetLeftNum(4), Shows(game, Scene.leftNum));
        Assert.Equal(Action60.GetRightNum(6), Shows(game, Scene.rightNum));
        // Nor does the spin pick person 0: he stays on the screen.
        game.Wait(1f);
        // His own root serves as the marker here: a mover still level with it has not set off for
        // the court.
        Assert.True(Arrived(game, 0, Scene.people[0].Root));
    }

    /// <summary>
    /// Each row holds the reel, the number of swipes and the symbol number expected, counted from
    /// 1. Three swipes stop at the end of the range and the fourth crosses it.
    /// </summary>
    public static TheoryData<string, int, int> Wraps() => new()
    {
        // Down from the fourth symbol three times to the first, once more to the last.
        { "left", 3, 1 },
        { "left", 4, Action60.LeftSymbols },
        // Up from the 6 three times to the 9, once more to the 1.
        { "right", 3, Action60.RightSymbols },
        { "right", 4, 1 },
    };

    [Theory]
    [MemberData(nameof(Wraps))]
    public void A_reel_wraps_round_its_symbols(string reel, int swipes, int shows)
    {
        using var game = Play();
        SwitchOn(game);
        if (reel == "left")
        {
            Turn(game, Scene.leftReel, Down, swipes);
            Assert.Equal(Action60.GetLeftNum(shows), Shows(game, Scene.leftNum));
        }
        else
        {
            Turn(game, Scene.rightReel, Up, swipes);
            Assert.Equal(Action60.GetRightNum(shows), Shows(game, Scene.rightNum));
        }
    }

    [Fact]
    public void After_person_1_has_had_the_ball_the_hints_fetch_it_and_hand_it_to_person_0()
    {
        using var game = Play();
        PickPerson0(game);
        PlaceTheTrampoline(game);
        PumpAndTakeTheBall(game);
        Person1Dunks(game);
        Assert.True(game.Hints.Help());
        Assert.Equal(Action60.FetchBallHint, game.Hints.tdHelp!.Id);
        game.TakeIntoBar(Scene.ballEvent[1], Action60.BallItemId);
        // Doing what the hint asked ends it, so Help must be called again to get the next one.
        Assert.False(game.Hints.isHelping);
        Assert.True(game.Hints.Help());
        Assert.Equal(Action60.BallToPerson0Hint, game.Hints.tdHelp!.Id);
    }
}
