/*
 * Runs level 54 through its forced preparation and its possible endings. HangShelf and LoadSofa
 * build up the hoist step by step, GiveBanana lures the third man under it, and Mast moves the
 * carriage between three heights. The height then decides the outcome: from the middle the window
 * man goes for the sofa and falls, while at the top he turns back and the cat can shake the shelf
 * loose. The tests follow this through the flags and pending invokes of the Action54 that
 * PlaySettled returns.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action54;

namespace Game.Tests.Levels.Levels5371;

/// <summary>Level 54: the cloth, the pot hook, the shelf and sofa on the hoist, the banana, the window man and the cat, through the real input and physics.</summary>
public class Level54Tests
{
    private static readonly Level54 Scene = AllLevels.Get<Level54>();
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1);

    private static GameObject WindowMan(GameHarness game) => game.Object(Scene.people[0].Root, Scene.windowManTouch);

    /// <summary>
    /// The order is forced: the cloth covers the pot hook, and the shelf is refused until the hook
    /// is in place. The steps after the swipe give the cloth time to clear the hook. The carriage
    /// is left at the street, where the sofa can be loaded.
    /// </summary>
    private static void HangShelf(GameHarness game, Action54 level)
    {
        game.Swipe(Scene.clothTouch, Down);
        Assert.True(level.isDragCloth);
        game.Step(40);
        game.TakeIntoBar(Scene.pothookPick, PothookItemId);
        game.UseBarItem(PothookItemId, Scene.pothookRect);
        Assert.True(level.isPotHookOn);
        game.TakeIntoBar(Scene.shelfPick, ShelfItemId);
        game.UseBarItem(ShelfItemId, Scene.mastRect);
        Assert.True(level.isShelfOn);
    }

    /// <summary>
    /// Hangs the shelf itself, so it must not follow a separate HangShelf call. It needs the
    /// carriage at the street, because the sofa is refused higher up.
    /// </summary>
    private static void LoadSofa(GameHarness game, Action54 level)
    {
        HangShelf(game, level);
        game.TakeIntoBar(Scene.sofaPick, SofaItemId);
        game.UseBarItem(SofaItemId, Scene.mastRect);
        Assert.True(level.isSofaOn);
        Assert.True(level.sofa!.ActiveSelf);
    }

    /// <summary>
    /// PeopleAngry starts to repeat once the man has walked to his spot, so the wait ends with him
    /// standing where the load will fall.
    /// </summary>
    private static void GiveBanana(GameHarness game, Action54 level)
    {
        game.TakeIntoBar(Scene.bananaPick, BananaItemId);
        game.UseBarItem(BananaItemId, Scene.bananaRect);
        game.Until("the third man stands angry under the mast", () => level.IsInvoking(nameof(Action54.PeopleAngry)), 6);
    }

    /// <summary>
    /// One swipe moves the carriage by one height at most. A refused swipe leaves isMoving false
    /// and the wait passes at once, so returning from here does not prove a move; callers that care
    /// check m_MasterFloor.
    /// </summary>
    private static void Mast(GameHarness game, Action54 level, Vector2 direction)
    {
        game.Swipe(Scene.mastTouch, direction);
        game.Until("the carriage stops", () => !level.isMoving, 2);
    }

    [Fact]
    public void The_window_man_falls_from_the_sofa_and_the_shelf_and_sofa_fall_on_the_two_below()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        LoadSofa(game, level);
        GiveBanana(game, level);
        // One swipe from the street brings the carriage to the middle, the height from which the
        // window man goes for the sofa. The shelf and the sofa then drop on the two below.
        Mast(game, level, Up);
        game.Tap(WindowMan(game));
        game.Until("all three die", () => GameHarness.State == GameState.Win, 10);
        Assert.Equal("3/3", game.KillCounter);
        Assert.True(level.isShelfDrop && level.isPeopleGetSofa);
        Assert.False(game.Shown(Scene.ropes));
    }

    /// <summary>
    /// The banana decides whether person 2 stands under the load. With it he dies along with person
    /// 1 and KillNum is 3 - 1 = 2; without it he survives as well and KillNum is 1. The window man,
    /// person 0, gets away in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0 })]
    [InlineData(false, new[] { 0, 2 })]
    public void The_cat_shakes_the_shelf_loose_at_the_top_and_the_window_man_runs_off(bool banana, int[] survivors)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        LoadSofa(game, level);
        if (banana) GiveBanana(game, level);
        Mast(game, level, Up);
        Mast(game, level, Up);
        Assert.Equal(MasterFloor.floor3, level.m_MasterFloor);
        game.Tap(Scene.cat);
        Assert.True(level.isCatMove);
        // The mast is locked while the cat walks.
        game.Swipe(Scene.mastTouch, Down);
        Assert.False(level.isMoving);
        var listed = game.UntilFailedScreen(12);
        Assert.Equal(survivors.Select(i => level.peoples[i].peopleType), listed);
        Assert.Equal(3 - survivors.Length, level.KillNum);
    }

    [Fact]
    public void The_preparation_order_is_forced_by_refusing_what_comes_too_early()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // The pot hook under the cloth cannot be taken; an up swipe does not pull the cloth.
        game.Swipe(Scene.clothTouch, Up);
        Assert.False(level.isDragCloth);
        game.Tap(Scene.clothTouch);
        game.Step(30);
        // GetItem returning null shows that the tap put no pot hook into the bar.
        Assert.Null(level.GetItem(PothookItemId));
        // The shelf without the pot hook goes back to the bar.
        game.TakeIntoBar(Scene.shelfPick, ShelfItemId);
        game.UseBarItem(ShelfItemId, Scene.mastRect);
        Assert.False(level.isShelfOn);
        Assert.True(game.BarItem(ShelfItemId).ActiveSelf);
        Assert.False(game.Hints.isDoStep((int)Step.UseShelf));
        game.Swipe(Scene.clothTouch, Down);
        game.Step(40);
        game.TakeIntoBar(Scene.pothookPick, PothookItemId);
        game.UseBarItem(PothookItemId, Scene.pothookRect);
        // The shelf refused earlier is now accepted from the bar, with nothing changed but the
        // hook in place.
        game.UseBarItem(ShelfItemId, Scene.mastRect);
        Assert.True(level.isShelfOn);
        // Away from the street the sofa is refused.
        Mast(game, level, Up);
        game.TakeIntoBar(Scene.sofaPick, SofaItemId);
        game.UseBarItem(SofaItemId, Scene.mastRect);
        Assert.False(level.isSofaOn);
        // Back at the street, the sofa refused at the middle height is accepted.
        Mast(game, level, Down);
        game.UseBarItem(SofaItemId, Scene.mastRect);
        Assert.True(level.isSofaOn);
    }

    [Fact]
    public void The_mast_moves_one_height_a_swipe_and_not_past_its_ends_nor_during_a_move()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // The carriage starts at floor1, so a swipe down has nowhere to go.
        Mast(game, level, Down);
        Assert.Equal(MasterFloor.floor1, level.m_MasterFloor);
        game.Swipe(Scene.mastTouch, Up);
        Assert.True(level.isMoving);
        // This second swipe falls within the first move and must be dropped, not queued: the
        // carriage ends at floor2, not floor3.
        game.Swipe(Scene.mastTouch, Up);
        game.Until("the carriage stops", () => !level.isMoving, 2);
        Assert.Equal(MasterFloor.floor2, level.m_MasterFloor);
        Mast(game, level, Up);
        // Already at floor3, the carriage ignores this swipe and the next one up.
        Mast(game, level, Up);
        Assert.Equal(MasterFloor.floor3, level.m_MasterFloor);
        Mast(game, level, Up);
        Assert.Equal(MasterFloor.floor3, level.m_MasterFloor);
        // The moves above, made with nothing hung on the mast, must not mark the Line step as
        // done.
        Assert.False(game.Hints.isDoStep((int)Step.Line));
    }

    [Fact]
    public void At_the_top_the_window_man_goes_back_angry_and_in_the_middle_he_goes_for_the_sofa_and_the_mast_locks()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        LoadSofa(game, level);
        Mast(game, level, Up);
        Mast(game, level, Up);
        // Read before the tap, as the place he must return to, to two decimals.
        var home = level.windowBeginPos!.Transform.Position;
        game.Tap(WindowMan(game));
        game.Until("he is back at his place", () => level.IsInvoking(nameof(Action54.MoveBackMid)), 4);
        // Both conditions are needed: he can stand still while MoveBackMid is pending, and that
        // pause is not yet his return.
        game.Until("he is home", () => !level.peoples[0].isMove && !level.IsInvoking(nameof(Action54.MoveBackMid)), 4);
        Assert.Equal(home.X, level.peoples[0].moveRoot!.Transform.Position.X, 2);
        Assert.False(level.peoples[0].ScaleX);
        Assert.False(level.isPeopleGetSofa);
        // One height down from floor3 is the middle, where the same man, tapped again, goes for
        // the sofa.
        Mast(game, level, Down);
        game.Tap(WindowMan(game));
        game.Until("he goes for the sofa", () => level.isPeopleGetSofa, 4);
        // The carriage could go down from here, so staying still proves the lock.
        game.Swipe(Scene.mastTouch, Down);
        Assert.False(level.isMoving);
        game.Until("he has fallen to his death", () => level.peoples[0].isDeath, 6);
        Assert.Equal(0, level.HelpIndex());
    }

    [Fact]
    public void Under_the_hint_to_lower_the_mast_every_step_runs_and_the_mast_reaching_the_street_ends_it()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        HangShelf(game, level);
        game.TakeIntoBar(Scene.sofaPick, SofaItemId);
        // Two moves up put the carriage at floor3 with the sofa still in the bar, so the sofa
        // cannot be loaded until the mast is lowered twice.
        Mast(game, level, Up);
        Mast(game, level, Up);
        // The sofa's row is next; with the carriage up its prerequisite, the mast down, shows.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.LineDown, game.Hints.helpStep);
        // The cake runs under it, and being reported it ends the hint.
        game.Tap(Scene.cake);
        Assert.Equal(Cake.Click, GameHarness.Playing(level.cake));
        Assert.False(game.Hints.isHelping);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.LineDown, game.Hints.helpStep);
        // The first move down reaches only floor2, so the hint must stay up; the second reaches
        // floor1 and ends it.
        Mast(game, level, Down);
        Assert.True(game.Hints.isHelping);
        Mast(game, level, Down);
        Assert.False(game.Hints.isHelping);
        Assert.Equal(MasterFloor.floor1, level.m_MasterFloor);
    }

    [Fact]
    public void An_up_swipe_on_the_cloth_and_a_tap_on_the_covered_pot_hook_keep_their_hint_rows()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Swipe(Scene.clothTouch, Up);
        game.Tap(Scene.pothookPick);
        game.Step(30);
        Assert.False(level.isDragCloth);
        Assert.Contains(game.Hints.listHelpAction, row => row.Step == (int)Step.DragCloth);
        Assert.Contains(game.Hints.listHelpAction, row => row.Step == (int)Step.GetPothook);
        // The hint still starts from the cloth.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.DragCloth, game.Hints.helpStep);
        game.Swipe(Scene.clothTouch, Down);
        Assert.False(game.Hints.isHelping);
        game.Step(40);
        game.TakeIntoBar(Scene.pothookPick, PothookItemId);
        // Both rows go once the real actions have succeeded, the pull down and the pick-up of the
        // uncovered hook.
        Assert.DoesNotContain(game.Hints.listHelpAction, row => row.Step == (int)Step.DragCloth || row.Step == (int)Step.GetPothook);
    }
}
