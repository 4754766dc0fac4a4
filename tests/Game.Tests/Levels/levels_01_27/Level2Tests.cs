/*
 * Plays level 2 through GameHarness, using its two palms, the barrels and the boat held by a rope.
 * Closing the left blind drops the saw, which fells one palm; cutting the rope sends the boat into
 * the barrels. The win needs the left palm for three characters and wood on the barrels for the
 * other two, while other orders fail the level. Further tests cover blinds and ropes swiped at the
 * wrong time or in the wrong direction, and two coconut hits that overlap.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 2 (play position 14): the palms, the barrels and the boat, played by hand through the real input
/// and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level2Tests
{
    private static readonly Level02 Scene = AllLevels.Get<Level02>();
    /// <summary>
    /// Y grows upwards here, so a swipe with +1 closes a blind and one with -1 opens it or cuts the
    /// rope.
    /// </summary>
    private static readonly Vector2 ScreenUp = new(0, 1), ScreenDown = new(0, -1);

    /// <summary>
    /// Needs the left blind still open, since the saw drops on the first closing.
    /// </summary>
    private static void TakeTheSaw(GameHarness game)
    {
        game.Swipe(Scene.blindL, ScreenUp);
        Assert.True(game.Shown(Scene.saw), "the blind did not drop the saw");
        // A saw that still hangs is motionless too, so the body must have left its kinematic state
        // as well as slowed down. If the component is missing the pattern does not match, and the
        // wait runs out.
        game.Until("the saw lands", () => game.Object(Scene.saw).GetComponent<Rigidbody2D>() is { IsKinematic: false } body && body.Velocity.Length() < 0.05f, 3);
        game.TakeIntoBar(Scene.saw, Action2.SawItemId);
    }

    /// <summary>
    /// Checks for the cut right after the swipe, so it is meant for moments when no other hint is
    /// active; while one is, the rope stays whole.
    /// </summary>
    private static void CutTheRope(GameHarness game)
    {
        game.Swipe(Scene.rope, ScreenDown, 120);
        Assert.False(game.Shown(Scene.rope), "the rope was not cut");
    }

    /// <summary>
    /// True only while the clip is running, so with Opening also false it shows that a swipe was
    /// ignored.
    /// </summary>
    private static bool Closing(GameHarness game, Node blind) => game.Object(blind).GetComponent<ClipPlayer>()!.IsPlaying(Action2.BlindCloseClip);

    private static bool Opening(GameHarness game, Node blind) => game.Object(blind).GetComponent<ClipPlayer>()!.IsPlaying(Action2.BlindOpenClip);

    [Fact]
    public void The_left_palm_falls_on_2_3_and_4_and_the_wood_on_the_barrels_is_thrown_into_0_and_1()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeTheSaw(game);
        game.UseBarItem(Action2.SawItemId, Scene.treel1);
        Assert.Equal(Action2.PalmLeft.Fall, game.Playing(Scene.treeL));
        // The palm accounts for 3 of the 5 deaths; the remaining 2 must come from the barrels,
        // which need the wood before the rope is cut.
        game.Until("the palm lands on them", () => game.KillCounter == "3/5", 3);
        game.TakeIntoBar(Scene.wood, Action2.WoodItemId);
        // Dropped on a barrel itself, not only on the strip above them.
        game.UseBarItem(Action2.WoodItemId, Scene.oil1);
        CutTheRope(game);
        game.Until("the boat sets the barrels off", () => game.Playing(Scene.bomb1) == Action2.Fireball.Burst, 4);
        game.Until("the win", () => GameHarness.State == GameState.Win, 4);
        Assert.Equal("5/5", game.KillCounter);
    }

    /// <summary>
    /// The other palm reaches only two characters, and the saw is used up, so the left palm can no
    /// longer be felled.
    /// </summary>
    [Fact]
    public void Felling_the_right_palm_kills_3_and_4_and_character_2_runs_off_and_fails_it()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeTheSaw(game);
        game.UseBarItem(Action2.SawItemId, Scene.treer1);
        Assert.Equal(Action2.PalmRight.Fall, game.Playing(Scene.treeR));
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 6);
        Assert.Equal("2/5", game.KillCounter);
        Assert.False(game.BarItem(Action2.SawItemId).ActiveSelf, "the saw came back to the bar");
        // Five characters less two deaths leaves three looks, compared in the order in which the
        // failed screen gives them.
        Assert.Equal(new[] { PeopleType.People4, PeopleType.People16, PeopleType.People1 }, game.UntilFailedScreen());
    }

    /// <summary>
    /// Without the wood the burst reaches nobody, so all five looks are expected on the failed
    /// screen.
    /// </summary>
    [Fact]
    public void Barrels_set_off_without_the_wood_send_0_and_1_running_and_fail_it_with_everyone_alive()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        CutTheRope(game);
        game.Until("the boat reaches the barrels", () => game.Playing(Scene.bomb1) == Action2.Fireball.Burst, 4);
        Assert.Equal(GameHarness.BodyAnimation(AnimationType.Startle), game.Playing(Scene.people[0].Body));
        game.FailsWith("0/5", Scene.people.Select(p => p.Look), 6);
    }

    /// <summary>
    /// While a hint for another step is showing, the rope ignores the swipe, and that swipe must
    /// not spoil a later one.
    /// </summary>
    [Fact]
    public void A_swipe_across_the_rope_under_another_hint_leaves_it_whole_and_it_cuts_later()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(game.InLevelScreen.btn_Notice!.GameObject);
        game.Until("the first hint shows", () => game.Hints.isHelping, 2);
        game.Swipe(Scene.rope, ScreenDown);
        Assert.True(game.Shown(Scene.rope));
        Assert.False(game.Object(Scene.rope).GetComponent<LineSwipe>()!.isCut);
        // Does the move that the hint asks for, which ends the hint and lets the rope react again.
        game.Swipe(Scene.blindL, ScreenUp);
        Assert.False(game.Hints.isHelping);
        game.Swipe(Scene.rope, ScreenDown);
        Assert.False(game.Shown(Scene.rope), "the rope did not cut once the hint was over");
    }

    [Fact]
    public void The_left_blind_drops_the_saw_on_its_first_closing_only_and_swipes_the_wrong_way_do_nothing()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Swipe(Scene.blindL, ScreenDown);
        Assert.False(Closing(game, Scene.blindL) || Opening(game, Scene.blindL), "an open blind opened again");
        Assert.False(game.Shown(Scene.saw));
        game.Swipe(Scene.blindL, ScreenUp);
        Assert.True(Closing(game, Scene.blindL));
        Assert.True(game.Shown(Scene.saw));
        // Lets the closing clip run out; otherwise it would still read as playing and the check
        // for an ignored second swipe would fail.
        game.Step(50);
        game.Swipe(Scene.blindL, ScreenUp);
        Assert.False(Closing(game, Scene.blindL) || Opening(game, Scene.blindL), "a closed blind closed again");
        game.Swipe(Scene.blindL, ScreenDown);
        Assert.True(Opening(game, Scene.blindL));
        game.Step(50);
        game.Swipe(Scene.blindL, ScreenUp);
        Assert.True(Closing(game, Scene.blindL));
        // The left blind's second closing reveals no skull; that belongs to the right blind, which
        // shows it when it closes.
        Assert.False(game.Shown(Scene.skull));
        game.Swipe(Scene.blindR, ScreenUp);
        Assert.True(Closing(game, Scene.blindR));
        Assert.True(game.Shown(Scene.skull));
    }

    /// <summary>
    /// The coconuts are created directly above characters 2 and 3, which avoids any dependence on
    /// how the palms drop them.
    /// </summary>
    [Fact]
    public void Two_characters_hit_by_coconuts_within_a_moment_both_stop_looking_up()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        foreach (int i in new[] { 2, 3 })
        {
            var coconut = Gutil.InstanceGameObject(Action2.PathCoconut, game.Level!.Transform)!;
            // The heights differ by 0.2: character 2 gets 3.6 + 0.4 = 4.0 and character 3 gets 3.6
            // + 0.6 = 4.2, so the second hit comes shortly after the first.
            coconut.Transform.Position = game.Object(Scene.people[i].Mover).Transform.Position + new Vector3(0, 3.6f + i * 0.2f, 0);
        }
        var lookUp = GameHarness.BodyAnimation(AnimationType.LookUp);
        // Both must be looking up at the same time; only then do the two reactions overlap, which
        // is the case under test.
        game.Until("both look up", () => game.Playing(Scene.people[2].Body) == lookUp && game.Playing(Scene.people[3].Body) == lookUp, 2);
        game.Step(100);
        Assert.All(new[] { 2, 3 }, i => Assert.Equal(PeopleLevel<Action2.Step>.IdleAnimation, game.Playing(Scene.people[i].Body)));
    }
}
