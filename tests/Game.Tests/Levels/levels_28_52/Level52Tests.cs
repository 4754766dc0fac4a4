/*
 * Plays level 52 with simulated taps, swipes and bar items, and checks who is eaten, which actions
 * are refused and what the hints record. Each test opens its own GameHarness, starts the scene and
 * chains the private helpers, several of which wait for an animation or movement state that the
 * next step depends on. The fish and the wrench must be in the bar before Bait and LoosenNut, and
 * Bait must come before a cut that is meant to work. DropAnchor closes a run and decides the fate
 * of whoever is still on the pier.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 52: the gull, the bait, the shark, the cut line and the falling pier, played by hand through
/// the real input and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level52Tests
{
    /// <summary>
    /// Serves as a set of keys: the tests pass its members to the harness, which returns the live
    /// objects, so no run state is kept here between tests.
    /// </summary>
    private static readonly Level52 Scene = AllLevels.Get<Level52>();
    private static readonly Vector2 Down = new(0, -1), Right = new(1, 0);

    private static People PersonAt(GameHarness game, int index) => game.Object(Scene.people[index].Root).GetComponent<People>()!;

    private static Move Shark(GameHarness game) => game.Object(Scene.shark).GetComponent<Move>()!;

    /// <summary>
    /// The fish is taken after the bucket's animation has reached Still, so the tap on the bird has
    /// to come first.
    /// </summary>
    private static void TakeFish(GameHarness game)
    {
        game.Tap(Scene.bird);
        game.Until("the bucket lies tipped over", () => game.Playing(Scene.bucket) == Action52.Bucket.Still, 3);
        game.TakeIntoBar(Scene.fish, Action52.FishItemId);
    }

    /// <summary>
    /// Waits for the open line and the visible wrench together, because TakeWrench usually follows
    /// at once.
    /// </summary>
    private static void Cast(GameHarness game)
    {
        game.Swipe(Scene.rodTouch, Down);
        game.Until("the line is out and the wrench shows", () => game.Playing(Scene.line) == Action52.Line.Open && game.Shown(Scene.wrench), 3);
    }

    private static void TakeWrench(GameHarness game) => game.TakeIntoBar(Scene.wrench, Action52.WrenchItemId);

    /// <summary>
    /// The shark counts as waiting when it has stopped and is within 0.01 of sharkPoint; distance
    /// alone could also match a shark passing by. The second wait is for BiteHeld, the tight line
    /// that CutLine needs to have an effect.
    /// </summary>
    private static void Bait(GameHarness game)
    {
        game.UseBarItem(Action52.FishItemId, Scene.fishRect);
        game.Until("the shark waits at the hook", () => !Shark(game).isMove
            && Vector3.Distance(game.Object(Scene.shark).Transform.Position, game.Object(Scene.sharkPoint).Transform.Position) < 0.01f, 4);
        game.Until("the line is tight", () => game.Playing(Scene.line) == Action52.Line.BiteHeld, 4);
    }

    /// <summary>
    /// Checks nothing itself, because it is used both for a cut that works and for one on a slack
    /// line that must do nothing.
    /// </summary>
    private static void CutLine(GameHarness game) => game.Swipe(Scene.segments[2], Right);

    /// <summary>
    /// The nut must read Loose straight after the drop, while the pier's Wobble comes later and is
    /// waited for, so that an anchor dropped next meets a sagging pier.
    /// </summary>
    private static void LoosenNut(GameHarness game)
    {
        game.UseBarItem(Action52.WrenchItemId, Scene.rightNut);
        Assert.Equal(Action52.Nut.Loose, game.Playing(Scene.rightNut));
        game.Until("the wrench is put away and the pier sags", () => game.Playing(Scene.side) == Action52.Side.Wobble, 3);
    }

    private static void DropAnchor(GameHarness game) => game.Swipe(Scene.anchorTouch, Down);

    /// <summary>
    /// Leaves both the fish and the wrench in the bar, so a caller may go on with Bait or LoosenNut
    /// in either order. The steps at the start let the level run a little before the first tap, as
    /// some callers start it without settling.
    /// </summary>
    private static void ReadyTheWrench(GameHarness game)
    {
        game.Step(40);
        TakeFish(game);
        Cast(game);
        TakeWrench(game);
    }

    [Fact]
    public void Person_0_flung_off_by_the_cut_line_and_the_rest_off_the_falling_pier_are_all_eaten()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        ReadyTheWrench(game);
        Bait(game);
        CutLine(game);
        // Person 0 has to be counted before the nut is loosened, so that the last wait, from 1/3
        // to 3/3, covers just the two people who fall with the pier.
        game.Until("person 0 is eaten", () => game.KillCounter == "1/3", 3);
        LoosenNut(game);
        DropAnchor(game);
        Assert.Equal(Action52.Ship.Tilt, game.Playing(Scene.ship));
        game.Until("the shark eats the rest", () => game.KillCounter == "3/3", 8);
        Assert.Equal(GameState.Win, GameHarness.State);
    }

    /// <summary>
    /// Names what has been done when the anchor drops. A loose nut makes the pier fall with persons
    /// 1 and 2, and a cut of the tight line removes person 0; whatever was left out decides the
    /// survivors.
    /// </summary>
    public enum Ending { AnchorFirst, AnchorAfterTheCutWithoutTheNut, AnchorWithTheNutBeforeTheCut, AnchorWithTheNutBeforeTheBait }

    [Theory]
    [InlineData(Ending.AnchorFirst, new[] { 0, 1, 2 })]
    [InlineData(Ending.AnchorAfterTheCutWithoutTheNut, new[] { 1, 2 })]
    [InlineData(Ending.AnchorWithTheNutBeforeTheCut, new[] { 0 })]
    [InlineData(Ending.AnchorWithTheNutBeforeTheBait, new[] { 0 })]
    public void A_run_off_ends_on_the_failed_screen_with_the_survivors(Ending ending, int[] survivors)
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        // AnchorFirst skips the preparation and matches no case below, so it goes straight to the
        // anchor with nothing done and all three survive.
        if (ending != Ending.AnchorFirst) ReadyTheWrench(game);
        switch (ending)
        {
            case Ending.AnchorAfterTheCutWithoutTheNut:
                Bait(game);
                CutLine(game);
                game.Until("person 0 is eaten", () => game.KillCounter == "1/3", 3);
                break;
            case Ending.AnchorWithTheNutBeforeTheCut:
                Bait(game);
                LoosenNut(game);
                break;
            case Ending.AnchorWithTheNutBeforeTheBait:
                LoosenNut(game);
                break;
        }
        DropAnchor(game);
        game.Until("the survivors run off", () => GameHarness.State == GameState.Faild, 10);
        // The kills follow from the survivors: with persons 1 and 2 left, 3 - 2 gives "1/3", and
        // with all three left the counter stays at "0/3".
        Assert.Equal($"{3 - survivors.Length}/3", game.KillCounter);
        // Compares the types in sequence, so the failed screen must list the survivors in the
        // order of their indices.
        Assert.Equal(survivors.Select(i => PersonAt(game, i).peopleType), game.UntilFailedScreen());
    }

    [Fact]
    public void The_bait_before_the_wrench_is_taken_goes_back_to_the_bar()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        TakeFish(game);
        Cast(game);
        // The wrench still hangs there, so the level refuses the bait: the fish stays active in
        // the bar and the shark keeps its endless swim.
        game.UseBarItem(Action52.FishItemId, Scene.fishRect);
        game.Step(20);
        Assert.True(game.BarItem(Action52.FishItemId).ActiveSelf);
        Assert.Equal(Action52.Shark.Swim, game.Playing(Scene.sharkSpine));
        Assert.True(Shark(game).isEndless, "the shark goes on patrolling");
        // Once the wrench is taken the same fish is accepted, which shows that the refusal did not
        // use it up.
        TakeWrench(game);
        Bait(game);
    }

    [Fact]
    public void The_wrench_on_the_left_nut_goes_back_to_the_bar()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        ReadyTheWrench(game);
        game.UseBarItem(Action52.WrenchItemId, Scene.leftNut);
        game.Step(20);
        Assert.True(game.BarItem(Action52.WrenchItemId).ActiveSelf);
        Assert.NotEqual(Action52.Nut.Loose, game.Playing(Scene.leftNut));
        Assert.NotEqual(Action52.Nut.Loose, game.Playing(Scene.rightNut));
        // The wrench still works on the right nut, so the wrong drop cost nothing.
        LoosenNut(game);
    }

    [Fact]
    public void A_cut_of_the_slack_line_does_nothing_and_keeps_the_cuts_hint()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        ReadyTheWrench(game);
        CutLine(game);
        game.Step(20);
        Assert.NotEqual(Action52.Line.Snap, game.Playing(Scene.line));
        Assert.True(game.Object(Scene.segments[2]).ActiveSelf);
        Assert.False(game.Hints.isDoStep((int)Action52.Step.CutLine));
        // The same segment cuts once the line is tight.
        Bait(game);
        CutLine(game);
        Assert.Equal(Action52.Line.Snap, game.Playing(Scene.line));
        Assert.True(game.Hints.isDoStep((int)Action52.Step.CutLine));
        Assert.False(game.Object(Scene.segments[2]).ActiveSelf);
        game.Until("person 0 is flung into the sea and eaten", () => game.KillCounter == "1/3", 3);
        Assert.False(game.Object(Scene.people[0].Root).ActiveSelf);
    }

    /// <summary>
    /// The index is the number after "People", read with all its digits and not checked against the
    /// three people here, so "People12" gives 12. A name of another form gives -1. Person 1 is the
    /// one renamed, so a result of 0 or 2 can come from the name alone.
    /// </summary>
    [Theory]
    [InlineData("People0", 0)]
    [InlineData("People2", 2)]
    [InlineData("People12", 12)]
    [InlineData("Fisher", -1)]
    public void A_persons_place_comes_from_his_name(string name, int index)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var person = PersonAt(game, 1);
        person.GameObject.Name = name;
        Assert.Equal(index, Action52.PersonIndex(person));
    }

    [Fact]
    public void A_person_whose_name_is_out_of_range_still_swims_and_dies_with_the_others()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // The name now gives index 9 in a level of three. Without a cut, persons 1 and 2 should
        // still die with the pier and person 0 run off, hence "2/3" below.
        PersonAt(game, 2).GameObject.Name = "People9";
        ReadyTheWrench(game);
        LoosenNut(game);
        DropAnchor(game);
        game.Until("person 0 runs off", () => GameHarness.State == GameState.Faild, 10);
        Assert.Equal("2/3", game.KillCounter);
        Assert.Equal(new[] { PersonAt(game, 0).peopleType }, game.UntilFailedScreen());
    }

    [Fact]
    public void The_sharks_patrol_does_not_keep_the_hint_bot_waiting_but_its_rise_to_the_hook_does()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        // isMove is true on patrol and on the rise alike, so it cannot tell the hint bot when to
        // wait. The difference is isEndless: the endless patrol counts as rest, the rise does not.
        Assert.True(Shark(game).isMove);
        Assert.True(HintBot.LevelAtRest(), "the patrol keeps the level busy");
        TakeFish(game);
        Cast(game);
        TakeWrench(game);
        game.UseBarItem(Action52.FishItemId, Scene.fishRect);
        game.Until("the shark rises", () => Shark(game).isMove, 3);
        Assert.False(Shark(game).isEndless);
        Assert.False(HintBot.LevelAtRest());
    }
}
