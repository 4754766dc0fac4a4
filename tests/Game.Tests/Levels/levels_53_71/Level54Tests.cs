using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using static Game.Levels.Action54;

namespace Game.Tests.Levels.Levels5371;

/// <summary>Level 54: the cloth, the pot hook, the shelf and sofa on the hoist, the banana, the window man and the cat, through the real input and physics.</summary>
public class Level54Tests
{
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1);

    private static Action54 Start(GameHarness game)
    {
        var level = game.PlayLevel<Action54>(54);
        game.Step(40);
        return level;
    }

    private static void HangShelf(GameHarness game, Action54 level)
    {
        game.Swipe(game.Object("ClothTouch"), Down);
        Assert.True(level.isDragCloth);
        game.Step(40);
        game.TakeIntoBar("PothookOnWall", PothookItemId);
        game.UseBarItem(PothookItemId, "HookEye");
        Assert.True(level.isPotHookOn);
        game.TakeIntoBar("ShelfBoard", ShelfItemId);
        game.UseBarItem(ShelfItemId, "CarriageSpot");
        Assert.True(level.isShelfOn);
    }

    private static void LoadSofa(GameHarness game, Action54 level)
    {
        HangShelf(game, level);
        game.TakeIntoBar("SofaOnPavement", SofaItemId);
        game.UseBarItem(SofaItemId, "CarriageSpot");
        Assert.True(level.isSofaOn);
        Assert.True(level.sofa!.ActiveSelf);
    }

    private static void GiveBanana(GameHarness game, Action54 level)
    {
        game.TakeIntoBar("Banana", BananaItemId);
        game.UseBarItem(BananaItemId, "BananaMan");
        game.Until("the third man stands angry under the mast", () => level.IsInvoking(nameof(Action54.PeopleAngry)), 6);
    }

    private static void Mast(GameHarness game, Action54 level, Vector2 direction)
    {
        game.Swipe(game.Object("Mast"), direction);
        game.Until("the carriage stops", () => !level.isMoving, 2);
    }

    [Fact]
    public void The_hint_bot_wins_it_the_window_man_falls_and_the_shelf_and_sofa_fall_on_the_two_below()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action54>(54);
        var bot = game.WinByHints(timeLimit: 120f, maxFrames: 20000);
        Assert.Equal(new[] { 9, 5, 6, 1, 2, 3, 4, 7, 8, 12, 14 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.Equal(3, level.KillNum);
        Assert.True(level.isShelfDrop && level.isPeopleGetSofa);
        Assert.False(level.lineCut!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true, new[] { 0 })]
    [InlineData(false, new[] { 0, 2 })]
    public void The_cat_shakes_the_shelf_loose_at_the_top_and_the_window_man_runs_off(bool banana, int[] survivors)
    {
        using var game = new GameHarness();
        var level = Start(game);
        LoadSofa(game, level);
        if (banana) GiveBanana(game, level);
        Mast(game, level, Up);
        Mast(game, level, Up);
        Assert.Equal(MasterFloor.floor3, level.m_MasterFloor);
        game.Tap("Cat");
        Assert.True(level.isCatMove);
        // The mast is locked while the cat walks.
        game.Swipe(game.Object("Mast"), Down);
        Assert.False(level.isMoving);
        var listed = game.UntilFailedScreen(12);
        Assert.Equal(survivors.Select(i => level.peoples[i].peopleType), listed);
        Assert.Equal(3 - survivors.Length, level.KillNum);
    }

    [Fact]
    public void The_preparation_order_is_forced_by_refusing_what_comes_too_early()
    {
        using var game = new GameHarness();
        var level = Start(game);
        // The pot hook under the cloth cannot be taken; an up swipe does not pull the cloth.
        game.Swipe(game.Object("ClothTouch"), Up);
        Assert.False(level.isDragCloth);
        game.Tap("ClothTouch");
        game.Step(30);
        Assert.Null(level.GetItem(PothookItemId));
        // The shelf without the pot hook goes back to the bar.
        game.TakeIntoBar("ShelfBoard", ShelfItemId);
        game.UseBarItem(ShelfItemId, "CarriageSpot");
        Assert.False(level.isShelfOn);
        Assert.True(game.BarItem(ShelfItemId).ActiveSelf);
        Assert.False(game.Hints.isDoStep((int)Step.UseShelf));
        game.Swipe(game.Object("ClothTouch"), Down);
        game.Step(40);
        game.TakeIntoBar("PothookOnWall", PothookItemId);
        game.UseBarItem(PothookItemId, "HookEye");
        game.UseBarItem(ShelfItemId, "CarriageSpot");
        Assert.True(level.isShelfOn);
        // Away from the street the sofa is refused.
        Mast(game, level, Up);
        game.TakeIntoBar("SofaOnPavement", SofaItemId);
        game.UseBarItem(SofaItemId, "CarriageSpot");
        Assert.False(level.isSofaOn);
        Mast(game, level, Down);
        game.UseBarItem(SofaItemId, "CarriageSpot");
        Assert.True(level.isSofaOn);
    }

    [Fact]
    public void The_mast_moves_one_height_a_swipe_and_not_past_its_ends_nor_during_a_move()
    {
        using var game = new GameHarness();
        var level = Start(game);
        Mast(game, level, Down);
        Assert.Equal(MasterFloor.floor1, level.m_MasterFloor);
        game.Swipe(game.Object("Mast"), Up);
        Assert.True(level.isMoving);
        game.Swipe(game.Object("Mast"), Up);
        game.Until("the carriage stops", () => !level.isMoving, 2);
        Assert.Equal(MasterFloor.floor2, level.m_MasterFloor);
        Mast(game, level, Up);
        Mast(game, level, Up);
        Assert.Equal(MasterFloor.floor3, level.m_MasterFloor);
        Mast(game, level, Up);
        Assert.Equal(MasterFloor.floor3, level.m_MasterFloor);
        Assert.False(game.Hints.isDoStep((int)Step.Line));
    }

    [Fact]
    public void At_the_top_the_window_man_goes_back_angry_and_in_the_middle_he_goes_for_the_sofa_and_the_mast_locks()
    {
        using var game = new GameHarness();
        var level = Start(game);
        LoadSofa(game, level);
        Mast(game, level, Up);
        Mast(game, level, Up);
        var home = level.windowBeginPos!.Transform.Position;
        game.Tap("WindowMan");
        game.Until("he is back at his place", () => level.IsInvoking(nameof(Action54.MoveBackMid)), 4);
        game.Until("he is home", () => !level.peoples[0].isMove && !level.IsInvoking(nameof(Action54.MoveBackMid)), 4);
        Assert.Equal(home.X, level.peoples[0].moveRoot!.Transform.Position.X, 2);
        Assert.False(level.peoples[0].ScaleX);
        Assert.False(level.isPeopleGetSofa);
        Mast(game, level, Down);
        game.Tap("WindowMan");
        game.Until("he goes for the sofa", () => level.isPeopleGetSofa, 4);
        game.Swipe(game.Object("Mast"), Down);
        Assert.False(level.isMoving);
        game.Until("he has fallen to his death", () => level.peoples[0].isDeath, 6);
        Assert.Equal(0, level.HelpIndex());
    }

    [Fact]
    public void Under_the_hint_to_lower_the_mast_every_step_runs_and_the_mast_reaching_the_street_ends_it()
    {
        using var game = new GameHarness();
        var level = Start(game);
        HangShelf(game, level);
        game.TakeIntoBar("SofaOnPavement", SofaItemId);
        Mast(game, level, Up);
        Mast(game, level, Up);
        // The sofa's row is next; with the carriage up its prerequisite, the mast down, shows.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.LineDown, game.Hints.helpStep);
        // The cake runs under it, and being reported it ends the hint.
        game.Tap("Cake");
        Assert.Equal(CakeClick, GameHarness.Playing(level.cake));
        Assert.False(game.Hints.isHelping);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.LineDown, game.Hints.helpStep);
        Mast(game, level, Down);
        Assert.True(game.Hints.isHelping);
        Mast(game, level, Down);
        Assert.False(game.Hints.isHelping);
        Assert.Equal(MasterFloor.floor1, level.m_MasterFloor);
    }
}
