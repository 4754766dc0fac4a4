/*
 * Plays level 71 through a GameHarness, in which four people die in three stages: the two boxers
 * by gas, the one at the desk by the lamp, and the one by the wire box by its sparks. The helpers
 * prepare the stages, and the first test runs them in the order that wins. The others take a
 * shortcut, such as smashing the unfrozen screen or swapping the wires early, and check who is
 * left on the failed screen. The running Action71 supplies the flags and the list of people the
 * tests wait on.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action71;

namespace Game.Tests.Levels.Levels5371;

/// <summary>Level 71: the gloves, the hair on the screen, the gas, the lamp and the wire box, played by hand through the real input and physics.</summary>
public class Level71Tests
{
    private static readonly Level71 Scene = AllLevels.Get<Level71>();
    private static readonly Vector2 Down = new(0, -1), Left = new(-1, 0);

    /// <summary>
    /// The sandbag must be swiped down first, since the gloves appear only when it splits. Each
    /// pair then goes on the boxer of its own colour.
    /// </summary>
    private static void GloveBoth(GameHarness game)
    {
        game.Swipe(Scene.sandBag, Down);
        game.TakeIntoBar(Scene.glovesBlue, GlovesBlueItemId);
        game.UseBarItem(GlovesBlueItemId, Scene.blueHands);
        game.TakeIntoBar(Scene.glovesRed, GlovesRedItemId);
        game.UseBarItem(GlovesRedItemId, Scene.redHands);
    }

    private static void ColourTheHair(GameHarness game, Action71 level)
    {
        game.TakeIntoBar(Scene.pen, PenItemId);
        game.UseBarItem(PenItemId, Scene.hair);
        game.Until("the hair is coloured", () => level.isHairColorChanged, 2);
    }

    /// <summary>
    /// Needs both the gloves and the coloured hair. The fight counts as started when the atomizer
    /// takes touches and person 1 has stopped walking; waiting for one alone could let the test go
    /// on while the other is still unfinished.
    /// </summary>
    private static void StartTheFight(GameHarness game, Action71 level)
    {
        GloveBoth(game);
        ColourTheHair(game, level);
        game.Until("the fight starts", () => level.atomizingBoxEvent!.raycastTarget && !level.peoples[1].isMove, 10);
    }

    /// <summary>
    /// The order is what matters: the freezing item goes on the screen, 120 steps let it work, and
    /// only then does the hammer strike. The hammer on an unfrozen screen just frightens the
    /// spectators.
    /// </summary>
    private static void SmashTheFrozenScreen(GameHarness game)
    {
        game.TakeIntoBar(Scene.freezing, FreezingItemId);
        game.UseBarItem(FreezingItemId, Scene.screenRect);
        game.Step(120);
        game.TakeIntoBar(Scene.hummer, HummerItemId);
        game.UseBarItem(HummerItemId, Scene.screenRect);
    }

    /// <summary>
    /// Follows the counter stage by stage: 2/4 when persons 2 and 3 die in the gas, 3/4 when the
    /// lamp falls on person 1, and 4/4 when the sparks reach person 0.
    /// </summary>
    [Fact]
    public void The_gas_on_the_fight_the_lamp_on_the_desk_and_the_sparks_of_the_wire_box_kill_all_four()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        StartTheFight(game, level);
        game.Tap(Scene.atomizerTouch);
        game.Until("the boxers die in the gas", () => game.KillCounter == "2/4", 3);
        Assert.True(level.peoples[2].isDeath && level.peoples[3].isDeath);
        SmashTheFrozenScreen(game);
        game.Until("the lamp falls on the one at the desk", () => game.KillCounter == "3/4", 4);
        Assert.True(level.peoples[1].isDeath);
        game.Tap(Scene.boxTouch);
        // Dragging one nail onto another swaps the two wire ends, and that is what makes the box
        // spark.
        game.Drag(Scene.nailUL, Scene.nailUR);
        game.Until("the sparks reach the last one", () => GameHarness.State == GameState.Win, 4);
        Assert.Equal("4/4", game.KillCounter);
    }

    /// <summary>
    /// The hammer is used with no freezing before it. The screen plays KnockUnfrozen, no one dies,
    /// and persons 0 and 1 both run out.
    /// </summary>
    [Fact]
    public void The_unfrozen_screen_smashed_only_frightens_the_spectators_out_and_the_level_fails()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        game.TakeIntoBar(Scene.hummer, HummerItemId);
        game.UseBarItem(HummerItemId, Scene.screenRect);
        game.Until("the screen is knocked", () => game.Playing(Scene.screen) == BigScreen.KnockUnfrozen, 2);
        Assert.Equal("0/4", game.KillCounter);
        var left = game.UntilFailedScreen(8);
        Assert.Contains(Scene.people[0].Look, left);
        Assert.Contains(Scene.people[1].Look, left);
    }

    /// <summary>
    /// Opens the wire box as the very first move, with no gas or lamp before it. Person 0 by the
    /// box still dies, but person 1 is alive to run, so the level fails at one kill.
    /// </summary>
    [Fact]
    public void Two_wire_ends_swapped_overload_the_screen_whose_sparks_kill_the_one_by_the_box_and_the_other_spectator_runs_out()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Tap(Scene.boxTouch);
        Assert.True(level.isBoxOpen);
        // An end dropped on no other end goes back; dropped on the other end of its own wire it still swaps.
        game.Drag(Scene.nailUL, Scene.screenRect);
        // After the drop on the screen no explosion is pending and the box stays usable. The next
        // drop, on another nail, closes the box and sets off the blast.
        Assert.False(level.IsInvoking(nameof(Action71.ScreenBomb)));
        game.Drag(Scene.nailUL, Scene.nailDL);
        Assert.False(level.isBoxOpen);
        game.Until("the screen explodes", () => game.Playing(Scene.bomb) == Bomb.Blast, 1);
        game.Until("the sparks kill the one by the box", () => level.peoples[0].isDeath, 2);
        Assert.Equal("1/4", game.KillCounter);
        Assert.Contains(Scene.people[1].Look, game.UntilFailedScreen(8));
    }

    /// <summary>
    /// Wrong moves cost nothing here. After the swipe left the SandBag step is still in the hint's
    /// list, and after the drop on the red boxer the blue gloves can be used again on the right
    /// one.
    /// </summary>
    [Fact]
    public void The_sandbag_splits_only_on_a_swipe_down_and_gloves_on_the_wrong_boxer_go_back_to_the_bar()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Swipe(Scene.sandBag, Left);
        Assert.False(game.Shown(Scene.glovesBlue));
        Assert.Contains(game.Hints.listHelpAction, row => row.Step == (int)Step.SandBag);
        game.Swipe(Scene.sandBag, Down);
        Assert.True(game.Shown(Scene.glovesBlue));
        game.TakeIntoBar(Scene.glovesBlue, GlovesBlueItemId);
        game.UseBarItem(GlovesBlueItemId, Scene.redHands);
        game.BarItem(GlovesBlueItemId);
        Assert.False(level.isGlovesBlue);
        game.UseBarItem(GlovesBlueItemId, Scene.blueHands);
        Assert.True(level.isGlovesBlue);
    }
}
