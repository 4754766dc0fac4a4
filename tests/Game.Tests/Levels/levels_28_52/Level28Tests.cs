using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 28: the pliers, the nail, the three-stop switch and the roofer's fall, through the real input and physics.</summary>
public class Level28Tests
{
    /// <summary>Takes the pliers into the bar and pulls the nail with them.</summary>
    private static void PullNail(GameHarness game, Action28 level)
    {
        game.Tap("Pliers");
        game.DragFromBar(Action28.PliersItemId, "Nail");
        game.Until("the nail is out", () => level._canMoveRight, 3);
    }

    private static void SlideRight(GameHarness game, Action28 level) => game.Drag(game.Object("Switch"), game.Object("SwitchStop3"));

    [Fact]
    public void The_hint_bot_wins_it_the_roofer_bounces_off_the_bed_onto_the_neighbour()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action28>(28);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 1, 2, 3 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.True(level.peoples[0].peopleCollider!.GetComponent<ClipPlayer>()!.Enabled, "the bed did not throw him");
        Assert.Equal(level.peopleParent, level.peoples[0].Transform.Parent);
    }

    [Fact]
    public void Poked_into_a_swing_the_roofer_misses_the_bed_and_the_neighbour_runs_off()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action28>(28);
        PullNail(game, level);
        game.Tap("Anchor");
        SlideRight(game, level);
        game.Until("the failed screen", () => game.FailedScreenOpen, 8);
        Assert.True(level.peoples[0].isDeath);
        Assert.False(level.peoples[1].isDeath);
        Assert.False(level.peoples[0].peopleCollider!.GetComponent<ClipPlayer>()!.Enabled, "he landed on the bed");
        Assert.Equal(new[] { level.peoples[1].peopleType }, level.listPeopleOut);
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
        var level = game.PlayLevel<Action28>(28);
        PullNail(game, level);
        game.Tap("Anchor");
        game.Step((int)(afterPoke / GameHarness.Frame));
        SlideRight(game, level);
        game.Until("the level ends", () => GameHarness.State is GameState.Faild or GameState.Win, 10);
        Assert.True(level.peoples[0].isDeath);
    }

    [Theory]
    [InlineData(false, Action28.MiddleStop)]
    [InlineData(true, Action28.LastStop)]
    public void A_drag_to_the_right_stops_at_the_nail_until_it_is_pulled(bool nailPulled, int stop)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action28>(28);
        if (nailPulled) PullNail(game, level);
        SlideRight(game, level);
        game.Until("the switch stops", () => !level._scrolling && level._curSliderPos != Action28.FirstStop, 3);
        Assert.Equal(stop, level._curSliderPos);
        Assert.Equal(stop == Action28.LastStop, level.isDrop);
        // Only the slide that lets the line go counts: one that stops at the nail leaves the switch's hint to give.
        Assert.Equal(stop == Action28.LastStop, game.Hints.isDoStep((int)Action28.Step.ScrollSwitch));
        // A drag to the left always goes back to the first stop.
        game.Drag(game.Object("Switch"), game.Object("SwitchStop1"));
        game.Until("back at the first stop", () => level._curSliderPos == Action28.FirstStop, 3);
    }

    [Fact]
    public void Under_the_pliers_hint_the_switch_does_not_move()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action28>(28);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action28.Step.GetPliers, game.Hints.helpStep);
        SlideRight(game, level);
        game.Step(80);
        Assert.Equal(Action28.FirstStop, level._curSliderPos);
        Assert.Equal(Action28.FirstStop, level._sliderTargetPos);
    }
}
