using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 3 (play position 10): the hydrant, the generator and the cable over the pool, through the real input and physics.</summary>
public class Level3Tests
{
    /// <summary>A finger slid down across the link the cable parts at.</summary>
    private static void SlideAcrossTheCable(GameHarness game)
    {
        var at = game.ScreenPointOf(game.Object("Link8"));
        game.Stroke(at + new Vector2(0, 40), at - new Vector2(0, 40));
    }

    private static void MendTheGenerator(GameHarness game, Action3 level)
    {
        for (int i = 0; i < level.dropItemIndex; i++) game.Tap("PalmCrown");
        game.Until("the spanner lands", () => level.spner!.GetComponent<Rigidbody2D>() is { IsKinematic: false } body && body.Velocity.Length() < 0.05f, 4);
        game.TakeIntoBar("Spanner", Action3.SpnerItemId);
        game.Drag(game.BarItem(Action3.SpnerItemId), game.Object("Generator"));
        Assert.True(level.isAlternatorFixed);
    }

    [Fact]
    public void The_hint_bot_wins_it_by_spraying_character_0_in_and_cutting_the_cable_into_the_live_pool()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action3>(3);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 3, 0, 1, 2, 5, 6 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
    }

    /// <summary>Seeds 7 and 11 leave the cut cable resting on character 0's shoulders in the pool, above the surface.</summary>
    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    public void A_cable_that_comes_to_rest_on_character_0_in_the_pool_is_in_the_water(int seed)
    {
        using var game = new GameHarness(seed: seed);
        var level = game.PlayLevel<Action3>(3);
        var bot = game.WinByHints();
        Assert.True(level.isDrop);
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
    }

    [Fact]
    public void A_cable_cut_into_the_water_before_the_generator_runs_kills_when_its_lights_come_on()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action3>(3);
        SlideAcrossTheCable(game);
        Assert.True(level.isCutLine);
        game.Until("the cable reaches the water", () => level.isDrop, 3);
        game.Step(50);
        Assert.Equal(0, level.KillNum);
        MendTheGenerator(game, level);
        game.Until("the swimmers are electrocuted", () => level.KillNum == 3, Action3.AlternatorLightDelay + 0.2f);
        Assert.False(level.peoples[0].isDeath);
        Assert.True(level.eleSpine!.GameObject.ActiveSelf);
        Assert.False(level.ele!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_slide_across_the_cable_under_another_hint_spends_no_link_and_the_cable_cuts_later()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action3>(3);
        game.Tap(game.InLevelScreen.btn_Notice!.GameObject);
        game.Until("the first hint shows", () => game.Hints.isHelping, 2);
        SlideAcrossTheCable(game);
        Assert.False(level.isCutLine);
        Assert.DoesNotContain(level.lineRoot!.GetComponentsInChildren<Action3_Link>(), link => link.isCut);
        game.Hints.DoStep(0);
        SlideAcrossTheCable(game);
        Assert.True(level.isCutLine);
    }

    [Fact]
    public void A_coconut_makes_the_swimmer_it_hits_look_up_and_swim_again_and_the_third_shake_drops_the_spanner()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action3>(3);
        var swimmer = level.peoples[1];
        game.Tap("PalmCrown");
        game.Tap("PalmCrown");
        game.Until("the coconut hits swimmer 1", () => swimmer.peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name == "lookup", 2);
        Assert.False(level.spner!.ActiveSelf);
        game.Until("swimmer 1 swims again", () => swimmer.peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name == "swim", 1);
        Assert.Equal("swim", level.peoples[3].peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.False(game.Hints.isDoStep(0));
        game.Tap("PalmCrown");
        Assert.True(level.spner.ActiveSelf);
        Assert.True(game.Hints.isDoStep(0));
    }

    [Fact]
    public void The_hydrant_top_bursts_only_after_two_and_a_half_seconds_of_one_hold()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action3>(3);
        var hydrant = game.Object("Hydrant");
        game.LongPress(hydrant, 1.5f);
        game.LongPress(hydrant, 1.5f);
        Assert.False(level.isBreak);
        Assert.True(level.whydrTop!.IsKinematic);
        game.LongPress(hydrant, 2.8f);
        Assert.True(level.isBreak);
        Assert.False(level.whydrTop.IsKinematic);
        game.Until("character 0 is sprayed into the pool", () => level.isPeople1InWater, 4);
        Assert.False(level.peoples[0].isDeath);
    }
}
