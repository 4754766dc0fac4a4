/*
 * Proves which orders of play kill people in the pool, and which leave the cable, hydrant and
 * spanner as they were. A test opens its own harness, loads the level with PlayLevel, then sends
 * taps, holds and strokes and steps the game until a named condition holds or its time runs out.
 * The helpers carry the shared moves: spraying character 0 in, mending the generator and sliding
 * over the cable. Electrocution needs both a running generator and a parted cable lying in the
 * water, so the tests vary which comes first. Scene is the one static description they share, and
 * its nodes serve as keys for finding the live objects.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 3 (play position 10): the hydrant, the generator and the cable over the pool, played by hand
/// through the real input and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level3Tests
{
    private static readonly Level03 Scene = AllLevels.Get<Level03>();
    private static readonly string ElectricDeath = GameHarness.BodyAnimation(AnimationType.Death_electr);

    /// <summary>A finger slid down across the link the cable parts at.</summary>
    private static void SlideAcrossTheCable(GameHarness game)
    {
        // The stroke starts 40 above the link and ends 40 below it, so it crosses the link
        // wherever the cable hangs at that moment. The point is read on each call because the
        // cable moves with the physics.
        var at = game.ScreenPointOf(game.Object(Scene.links[Level03.CutLink]));
        game.Stroke(at + new Vector2(0, 40), at - new Vector2(0, 40));
    }

    private static void MendTheGenerator(GameHarness game)
    {
        // Fewer shakes than SpannerShake leave the spanner in the tree, so the wait below would
        // run out.
        for (int i = 0; i < Action3.SpannerShake; i++) game.Tap(Scene.crown);
        // Low speed alone proves nothing, as a spanner still fixed in the tree is motionless too.
        // The body must also have stopped being kinematic, which is how its release shows. A
        // missing Rigidbody2D fails the pattern, and the wait simply goes on.
        game.Until("the spanner lands", () => game.Object(Scene.spanner).GetComponent<Rigidbody2D>() is { IsKinematic: false } body && body.Velocity.Length() < 0.05f, 4);
        game.TakeIntoBar(Scene.spanner, Action3.SpnerItemId);
        game.UseBarItem(Action3.SpnerItemId, Scene.generator);
        Assert.Equal(Action3.Generator.Start, game.Playing(Scene.generator));
    }

    private static void SprayCharacter0In(GameHarness game)
    {
        // A hold of 1.5 seconds is enough to spray him in but stays below the 2.5 seconds that
        // burst the hydrant top.
        game.LongPress(Scene.hydrant, 1.5f);
        game.Until("character 0 is sprayed into the pool", () => game.Playing(Scene.bystander.Body) == GameHarness.BodyAnimation(AnimationType.Idle_water), 4);
    }

    [Fact]
    public void Character_0_sprayed_in_the_generator_mended_and_the_cable_snipped_into_the_pool_kill_all_four()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        SprayCharacter0In(game);
        MendTheGenerator(game);
        game.TakeIntoBar(Scene.pliers, Action3.CutItemId);
        // Dropped where the cable is seen to hang lowest.
        game.UseBarItem(Action3.CutItemId, Scene.links.MinBy(l => l.Pos.Y)!);
        game.Until("the cable parts", () => !game.Shown(Scene.links[Level03.CutLink]), Action3.CutEndDelay + 0.2f);
        game.Until("the win", () => GameHarness.State == GameState.Win, 4);
        Assert.Equal("4/4", game.KillCounter);
        Assert.Equal(Action3.Water.Live, game.Playing(Scene.waterSpine));
        // Prepend adds the bystander to the three swimmers, so all four deaths are checked to be
        // electric ones and not just counted.
        Assert.All(Scene.swimmers.Prepend(Scene.bystander), p => Assert.Equal(ElectricDeath, game.Playing(p.Body)));
    }

    /// <summary>Seeds 7 and 11 leave the cut cable resting on character 0's shoulders in the pool, above the surface.</summary>
    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    public void A_cable_that_comes_to_rest_on_character_0_in_the_pool_is_in_the_water(int seed)
    {
        using var game = new GameHarness(seed: seed);
        game.PlayLevel(Scene);
        SprayCharacter0In(game);
        game.Step(150);
        MendTheGenerator(game);
        game.Step(200);
        game.TakeIntoBar(Scene.pliers, Action3.CutItemId);
        game.UseBarItem(Action3.CutItemId, Scene.lineCutRect);
        game.Until("the win", () => GameHarness.State == GameState.Win, 6);
        // A win alone could come from a cable that fell straight into the water. This makes sure
        // the seed really left a link on character 0, which is the case under test.
        Assert.Contains(Scene.links, link => game.Object(link).GetComponent<Action3_Link>()!.onCharacter0);
        Assert.Equal("4/4", game.KillCounter);
    }

    [Fact]
    public void A_cable_cut_into_the_water_before_the_generator_runs_kills_when_its_lights_come_on()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        SlideAcrossTheCable(game);
        Assert.False(game.Shown(Scene.links[Level03.CutLink]));
        // 350 frames give the cut cable time to fall and settle while the generator is still dead,
        // so the zero kills below are not just a matter of timing.
        game.Step(350);
        Assert.Equal("0/4", game.KillCounter);
        Assert.False(game.Shown(Scene.eleSpine), "the dead cable sparks in the water");
        MendTheGenerator(game);
        // The limit is the light delay plus 0.2 seconds, which ties the deaths to the lights
        // coming on. The count stops at 3 of 4 because character 0 was not sprayed into the pool
        // here.
        game.Until("the swimmers are electrocuted", () => game.KillCounter == "3/4", Action3.AlternatorLightDelay + 0.2f);
        Assert.NotEqual(ElectricDeath, game.Playing(Scene.bystander.Body));
        Assert.True(game.Shown(Scene.eleSpine));
        Assert.False(game.Shown(Scene.ele));
    }

    [Fact]
    public void A_slide_across_the_cable_under_another_hint_spends_no_link_and_the_cable_cuts_later()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(game.InLevelScreen.btn_Notice!.GameObject);
        game.Until("the first hint shows", () => game.Hints.isHelping, 2);
        SlideAcrossTheCable(game);
        Assert.True(game.Shown(Scene.links[Level03.CutLink]));
        // The link being visible is not enough: a link marked as cut behind the scenes could not
        // be cut again by the second slide.
        Assert.DoesNotContain(Scene.links, link => game.Object(link).GetComponent<Action3_Link>()!.isCut);
        // Completing step 0 moves the hints on, and the same stroke that was refused above must
        // now part the cable.
        game.Hints.DoStep(0);
        SlideAcrossTheCable(game);
        Assert.False(game.Shown(Scene.links[Level03.CutLink]));
    }

    [Fact]
    public void A_coconut_makes_the_swimmer_it_hits_look_up_and_swim_again_and_the_third_shake_drops_the_spanner()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var swimmer = Scene.swimmers[0];
        game.Tap(Scene.crown);
        game.Tap(Scene.crown);
        game.Until("the coconut hits swimmer 1", () => game.Playing(swimmer.Body) == GameHarness.BodyAnimation(AnimationType.LookUp), 2);
        Assert.False(game.Shown(Scene.spanner));
        game.Until("swimmer 1 swims again", () => game.Playing(swimmer.Body) == AnimationVocabulary.SwimName, 1);
        // Swimmer 3 still swims, so the coconut disturbed the one it hit and not the whole pool.
        Assert.Equal(AnimationVocabulary.SwimName, game.Playing(Scene.swimmers[2].Body));
        // Two shakes must not complete the hint step, since only the shake that drops the spanner
        // counts for it.
        Assert.False(game.Hints.isDoStep((int)Action3.Step.CoconutDrop_L));
        game.Tap(Scene.crown);
        Assert.True(game.Shown(Scene.spanner));
        Assert.True(game.Hints.isDoStep((int)Action3.Step.CoconutDrop_L));
    }

    [Fact]
    public void The_hydrant_top_bursts_only_after_two_and_a_half_seconds_of_one_hold()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var top = game.Object(Scene.hydrantTop).GetComponent<Rigidbody2D>()!;
        SprayCharacter0In(game);
        // SprayCharacter0In has already held for 1.5 seconds, so this makes 3.0 in total. If holds
        // added up, the top would have burst past 2.5; it stays kinematic because a release starts
        // the count again.
        game.LongPress(Scene.hydrant, 1.5f);
        Assert.True(top.IsKinematic, "two short holds burst the top");
        game.LongPress(Scene.hydrant, 2.8f);
        Assert.False(top.IsKinematic);
        Assert.Equal("0/4", game.KillCounter);
    }
}
