using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 28: the pliers, the nail, the three-stop switch and the roofer's fall, played by hand through the real
/// input and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level28Tests
{
    private static readonly Level28 Scene = AllLevels.Get<Level28>();

    /// <summary>Takes the pliers into the bar and pulls the nail with them.</summary>
    private static void PullNail(GameHarness game)
    {
        game.TakeIntoBar(Scene.pliers, Action28.PliersItemId);
        game.UseBarItem(Action28.PliersItemId, Scene.nail);
        Assert.Equal(Action28.Nail.Pull, game.Playing(Scene.nailSpine));
        game.Step((int)(Action28.PliersEndDelay / GameHarness.Frame) + 2);
    }

    private static void SlideRight(GameHarness game) => game.Drag(Scene.handle, Scene.switchPoints[2]);

    /// <summary>The stop (1 to 3) the switch's handle rests on, or 0 between stops.</summary>
    private static int SwitchStop(GameHarness game)
    {
        float x = game.Object(Scene.handle).Transform.LocalPosition.X;
        int i = Scene.switchPoints.FindIndex(p => MathF.Abs(game.Object(p).Transform.LocalPosition.X - x) < 0.01f);
        return i + 1;
    }

    /// <summary>The line has let go: the roofer hangs no more under the trolley.</summary>
    private static bool Dropped(GameHarness game) => game.Object(Scene.roofer.Root).Transform.Parent == game.Object(Scene.peopleParent).Transform;

    private static bool Thrown(GameHarness game) => game.Object(Scene.roofer.Mover).GetComponent<ClipPlayer>()!.Enabled;

    private static People Person(GameHarness game, Person person) => game.Object(person.Root).GetComponent<People>()!;

    [Fact]
    public void Let_go_over_the_bed_the_roofer_bounces_off_it_onto_the_neighbour()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PullNail(game);
        SlideRight(game);
        game.Until("both die", () => GameHarness.State == GameState.Win, 8);
        Assert.Equal("2/2", game.KillCounter);
        Assert.True(Thrown(game), "the bed did not throw him");
        Assert.True(Dropped(game));
    }

    [Fact]
    public void Poked_into_a_swing_the_roofer_misses_the_bed_and_the_neighbour_runs_off()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PullNail(game);
        game.Tap(Scene.trolley);
        SlideRight(game);
        game.FailsWith("1/2", [Scene.neighbour.Look], 8);
        Assert.True(Person(game, Scene.roofer).isDeath);
        Assert.False(Thrown(game), "he landed on the bed");
    }

    /// <summary>Released at any moment of his swing, the roofer ends the level: flung off the stage, he has hit the ground there.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    [InlineData(1.2f)]
    public void Released_mid_swing_the_roofer_never_leaves_the_level_stuck(float afterPoke)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PullNail(game);
        game.Tap(Scene.trolley);
        game.Step((int)(afterPoke / GameHarness.Frame));
        SlideRight(game);
        game.Until("the level ends", () => GameHarness.State is GameState.Faild or GameState.Win, 10);
        Assert.True(Person(game, Scene.roofer).isDeath);
    }

    [Theory]
    [InlineData(false, Action28.MiddleStop)]
    [InlineData(true, Action28.LastStop)]
    public void A_drag_to_the_right_stops_at_the_nail_until_it_is_pulled(bool nailPulled, int stop)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        if (nailPulled) PullNail(game);
        SlideRight(game);
        game.Until("the switch stops", () => SwitchStop(game) > Action28.FirstStop, 3);
        Assert.Equal(stop, SwitchStop(game));
        Assert.Equal(stop == Action28.LastStop, Dropped(game));
        // Only the slide that lets the line go counts: one that stops at the nail leaves the switch's hint to give.
        Assert.Equal(stop == Action28.LastStop, game.Hints.isDoStep((int)Action28.Step.ScrollSwitch));
        // A drag to the left always goes back to the first stop.
        game.Drag(Scene.handle, Scene.switchPoints[0]);
        game.Until("back at the first stop", () => SwitchStop(game) == Action28.FirstStop, 3);
    }

    [Fact]
    public void Under_the_pliers_hint_the_switch_does_not_move()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action28.Step.GetPliers, game.Hints.helpStep);
        var rest = game.Object(Scene.handle).Transform.LocalPosition;
        SlideRight(game);
        game.Step(80);
        Assert.Equal(rest, game.Object(Scene.handle).Transform.LocalPosition);
    }
}
