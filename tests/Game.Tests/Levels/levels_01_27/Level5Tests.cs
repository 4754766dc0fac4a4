/*
 * Checks that the outcome depends on when the signs are swapped relative to the water jets.
 * TurnTheWaterOn runs the whole chain from bucket to valve wheel and returns when the pipes
 * rattle, before the jets open; SwapTheSigns sends persons 3 and 4 into their cubicles. Swapping
 * first, or in the short time while those two are startled, wins with five kills, and not swapping
 * fails the level with both listed. The position helpers compare live movers with the marked
 * places.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 5 (play position 17): the bath house's signs, soap and water jets, played by hand through the real
/// input and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level5Tests
{
    private static readonly Level05 Scene = AllLevels.Get<Level05>();

    /// <summary>Bucket, soap, valve wheel onto the water main: the jets open 1.8 s later.</summary>
    private static void TurnTheWaterOn(GameHarness game)
    {
        game.Tap(Scene.bucket);
        // The soap must have begun to soak before it is tapped, or the early tap below would test
        // dry soap instead.
        game.Until("the water soaks the soap", () => game.Playing(Scene.bar) == Action5.Soap.Soak, 3);
        game.Tap(Scene.bar);
        Assert.False(game.Shown(Scene.wheel), "the soap broke before it was soft");
        // BarBlackDelay is how long the soap needs to soften. The extra 0.1 seconds covers the
        // fraction of a frame lost when the cast rounds down.
        game.Step((int)((Action5.BarBlackDelay + 0.1f) / GameHarness.Frame));
        // This second tap breaks the softened soap, which sets free the fish bones and the wheel
        // needed next.
        game.Tap(Scene.bar);
        Assert.True(game.Shown(Scene.fishBones));
        game.TakeIntoBar(Scene.wheel, Action5.WheelItemId);
        game.UseBarItem(Action5.WheelItemId, Scene.seat);
        // Rattling pipes mark the end of the wheel's turn. The jets are still shut here, so
        // callers can act before they open.
        game.Until("the wheel is turned", () => game.Playing(Scene.pipes) == Action5.Pipes.Rattle, Action5.SwichOnDelay + 0.1f);
    }

    private static void SwapTheSigns(GameHarness game) => game.Drag(Scene.girlSign, Scene.boySign);

    /// <summary>
    /// Compares X only, within 0.02 units, so a difference in height between the mover and the
    /// marker does not matter.
    /// </summary>
    private static bool AtItsCubicle(GameHarness game, Person person, Node place) =>
        MathF.Abs(game.Object(person.Mover).Transform.Position.X - game.Object(place).Transform.Position.X) < 0.02f;

    private static bool BothInTheirCubicles(GameHarness game) =>
        AtItsCubicle(game, Scene.people[3], Scene.peoplePos1) && AtItsCubicle(game, Scene.people[4], Scene.peoplePos2);

    [Fact]
    public void Signs_swapped_first_put_everyone_in_a_cubicle_and_the_jets_blast_all_five()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        SwapTheSigns(game);
        game.Until("the cubicles' doors close behind the waiting two", () => game.Shown(Scene.doorRed2) && game.Shown(Scene.doorRed3), 2);
        // The doors could close on empty cubicles, so the positions are checked as well.
        Assert.True(BothInTheirCubicles(game));
        TurnTheWaterOn(game);
        game.Until("the win", () => GameHarness.State == GameState.Win, 4);
        Assert.Equal("5/5", game.KillCounter);
    }

    [Fact]
    public void Jets_that_open_before_the_signs_are_swapped_send_3_and_4_running_and_fail_it_with_them()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TurnTheWaterOn(game);
        // Persons 3 and 4 were never sent in, so they escape the jets and are the two types the
        // failed screen lists.
        Assert.Equal(new[] { PeopleType.People2, PeopleType.People3 }, game.UntilFailedScreen(5));
    }

    [Fact]
    public void Signs_swapped_while_the_late_two_are_startled_send_them_in_to_be_blasted_and_the_level_is_won()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TurnTheWaterOn(game);
        game.Until("both jets of the waiting two are open", () => game.Shown(Scene.jets[1]) && game.Shown(Scene.jets[2]), 3);
        // Startled by their jets, they are about to run off.
        Assert.All(new[] { 3, 4 }, i => Assert.Equal(AnimationVocabulary.Face(FaceType.tanhao), game.Playing(Scene.people[i].Face)));
        // The swap has to land between the fright and the flight: earlier would repeat the first
        // test, and later the two would be gone.
        SwapTheSigns(game);
        game.Until("the level is won", () => GameHarness.State == GameState.Win, 4);
        Assert.Equal("5/5", game.KillCounter);
    }

    [Fact]
    public void The_boy_sign_on_the_girl_sign_swaps_them_too_and_then_neither_moves()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // Holding on to the transforms lets the later assertions read current positions without
        // looking the signs up again.
        var boy = game.Object(Scene.boySign).Transform;
        var girl = game.Object(Scene.girlSign).Transform;
        game.Drag(Scene.boySign, Scene.girlSign);
        Assert.Equal(Action5.BoySignPlace, boy.LocalPosition);
        Assert.Equal(Action5.GirlSignPlace, girl.LocalPosition);
        // The step is named for dragging the girl sign, but the drag in the other direction
        // completes it too.
        Assert.True(game.Hints.isDoStep(LevelScript<Action5.Step>.Number(Action5.Step.girlDrag)));
        // Once swapped, a sign dragged elsewhere must end up at its new place and not at the drop
        // point.
        game.Drag(Scene.boySign, Scene.bar);
        Assert.Equal(Action5.BoySignPlace, boy.LocalPosition);
        game.Until("the waiting two reach their cubicles", () => BothInTheirCubicles(game), 2);
    }
}
