/*
 * Plays level 43 through its pointer and checks how each order of moves ends. Every test builds
 * its own harness and loads the shared, static scene description, whose nodes serve as keys to the
 * live objects. The helpers cover the three moves: hooking the link, striking the iron with the
 * spear, and turning the dial. Order decides the ending: the link must be hooked before the spear
 * strikes for the octopus to come free, and the dial must reach its opening mark before the box is
 * tapped.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 43, under the sea: the lever, the spear, the dial and the box, played by hand through the real
/// pointer. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level43Tests
{
    private static readonly Level43 Scene = AllLevels.Get<Level43>();

    /// <summary>
    /// Proves the hook by parentage: after the drag the link's transform must hang under the
    /// stick's, so a later failure can't come from a link that merely lies near the lever.
    /// </summary>
    private static void HookTheLink(GameHarness game)
    {
        game.Drag(Scene.link, Scene.hookSpot);
        Assert.Same(game.Object(Scene.stick).Transform, game.Object(Scene.link).Transform.Parent);
    }

    private static void StrikeTheIron(GameHarness game)
    {
        game.TakeIntoBar(Scene.spear, Action43.SpearItemId);
        game.UseBarItem(Action43.SpearItemId, Scene.ironDown);
    }

    /// <summary>
    /// The dial starts at the right, so the first tap brings it to the middle and the second to the
    /// left, the mark at which the box opens. Calling this on a dial that was already tapped ends
    /// on another mark and fails the assertion.
    /// </summary>
    private static void TurnTheDialToTheGoldMark(GameHarness game)
    {
        game.Tap(Scene.diver);
        game.Tap(Scene.diver);
        Assert.Equal(Action43.Dial.AtLeft, game.Playing(Scene.diver));
    }

    /// <summary>
    /// Keeps the order of the cast, so index 0 is the first person; the failed screen's survivors
    /// are compared in this same order.
    /// </summary>
    private static List<PeopleType> Looks => Scene.cast.Select(p => p.Look).ToList();

    [Fact]
    public void The_octopus_freed_before_the_box_opens_and_the_anchor_kill_all_three()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        HookTheLink(game);
        StrikeTheIron(game);
        // The box must wait for this state: opened while the octopus is still pinned, it kills one
        // person instead of three.
        game.Until("the octopus floats free", () => game.Playing(Scene.octopus) == Action43.Octopus.Free, 5);
        TurnTheDialToTheGoldMark(game);
        game.Tap(Scene.box);
        Assert.Equal(Action43.Box.Opened, game.Playing(Scene.box));
        var seen = new HashSet<string>();
        // The condition doubles as a recorder. Both attack animations may be over by the time the
        // win is reported, so what is playing is collected on every check and examined afterwards.
        game.Until("all three die", () =>
        {
            seen.Add(game.Playing(Scene.ship));
            seen.Add(game.Playing(Scene.octopus));
            return GameHarness.State == GameState.Win;
        }, 10);
        Assert.Equal("3/3", game.KillCounter);
        Assert.Contains(Action43.Ship.Attack, seen);
        Assert.Contains(Action43.Octopus.Attack, seen);
        // The dead sink: each body ends lower than where it died.
        Vector3 Body(Person p) => game.Object(p.Root).Transform.Find(Person.Collider)!.Position;
        // ToList takes the positions now. Left lazy, the query would run after the 100 frames and
        // compare each body with itself.
        var diedAt = Scene.cast.Select(Body).ToList();
        game.Step(100);
        Assert.All(Scene.cast.Zip(diedAt), c => Assert.True(Body(c.First).Y < c.Second.Y - 0.3f, $"{c.First.Root.Name} stays at {Body(c.First)}"));
    }

    [Fact]
    public void The_spear_without_the_link_knocks_the_top_iron_down_and_all_three_swim_off()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var ball = game.Object(Scene.ironTop);
        float ballAt = ball.Transform.Position.Y;
        StrikeTheIron(game);
        game.Step(50);
        Assert.True(ball.Transform.Position.Y < ballAt - 1f, "the top iron did not fall");
        Assert.Equal(Looks, game.UntilFailedScreen(15));
        Assert.Equal(Action43.Octopus.Pinned, game.Playing(Scene.octopus));
    }

    [Fact]
    public void The_box_opened_with_the_octopus_pinned_kills_person_1_and_the_others_swim_off()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TurnTheDialToTheGoldMark(game);
        game.Tap(Scene.box);
        Assert.Equal(Action43.Box.Opened, game.Playing(Scene.box));
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 15);
        Assert.Equal("1/3", game.KillCounter);
        // Person 1 is the one killed, so the looks at 0 and 2 remain, in cast order.
        Assert.Equal(new[] { Looks[0], Looks[2] }, game.UntilFailedScreen(15));
    }

    [Fact]
    public void The_dial_sweeps_right_mid_left_mid_right_and_only_the_gold_mark_opens_the_box()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Assert.Equal(Action43.Dial.AtRight, game.Playing(Scene.diver));
        // Four taps from the right cover one full sweep and end at the right again, which is where
        // the tap on the box below finds the dial.
        foreach (var mark in new[] { Action43.DiverArray.Mid, Action43.DiverArray.Left, Action43.DiverArray.Mid, Action43.DiverArray.Right })
        {
            game.Tap(Scene.diver);
            Assert.Equal(Action43.Dial.At(mark), game.Playing(Scene.diver));
            Assert.Equal(mark == Action43.OpenPosition ? Action43.Box.Lit : Action43.Box.Dark, game.Playing(Scene.box));
        }
        game.Tap(Scene.box);
        Assert.Equal(Action43.Box.Dark, game.Playing(Scene.box));
    }

    [Fact]
    public void A_dial_turned_past_the_gold_mark_is_hinted_again_before_the_box()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TurnTheDialToTheGoldMark(game);
        // A third tap carries the dial from the left back to the middle, undoing a step that was
        // already complete. With link and spear done as well, the hint has to return to the dial.
        game.Tap(Scene.diver);
        HookTheLink(game);
        StrikeTheIron(game);
        game.Step(200);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action43.Step.Diver, game.Hints.helpStep);
    }

    [Fact]
    public void A_link_dropped_off_the_lever_stays_loose_and_a_hooked_one_drags_no_more()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var link = game.Object(Scene.link);
        var loose = link.Transform.Parent;
        game.Stroke(game.ScreenPointOf(link), game.ScreenPointOf(link) + new Vector2(-60, 0));
        Assert.Same(loose, link.Transform.Parent);
        HookTheLink(game);
        // Vector3 is a value type, so this stays the position before the stroke even if the link
        // moves.
        var hooked = link.Transform.Position;
        game.Stroke(game.ScreenPointOf(link), game.ScreenPointOf(link) + new Vector2(80, 80));
        Assert.Equal(hooked, link.Transform.Position);
        Assert.Same(game.Object(Scene.stick).Transform, link.Transform.Parent);
    }
}
