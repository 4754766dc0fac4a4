/*
 * Plays level 92 through simulated taps, swipes and drags, and checks animations, inventory items
 * and the kill counter. The helpers are the stages of the solution: Print sends person 0 to the
 * printer, MountProjector draws persons 1 and 2 under the air conditioner, and FitHose, PowerOn
 * and BookIntoOven prepare the accident that Blast waits for. The blast needs both power and the
 * book; it topples the statue and leaves the air conditioner hanging until a tap brings it down.
 * Tests leave out or reorder stages to show who survives, each in a fresh GameHarness with the
 * static Scene naming the objects.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action92;

namespace Game.Tests.Levels.Levels7294;

/// <summary>
/// Level 92 (the print, the projector, the hose, the powered microwave with the book, the statue and the air conditioner),
/// played by hand through the real input and physics. EveryLevelBotTests proves that its hints win.
/// </summary>
public class Level92Tests
{
    private static readonly Level92 Scene = AllLevels.Get<Level92>();
    /// <summary>
    /// Screen coordinates have y up, so an upward swipe has a positive y.
    /// </summary>
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);

    /// <summary>
    /// The print button appears only after an upward swipe to the second page. The helper returns
    /// when person 0, the first People component in the hierarchy, has stopped walking, since the
    /// statue hits only someone standing there.
    /// </summary>
    private static void Print(GameHarness game)
    {
        game.Tap(Scene.monitor);
        game.Step(40);
        game.Swipe(Scene.swipeArea, Up, 120);
        game.Step(40);
        game.Tap(Scene.print);
        game.Until("person 0 is at the printer", () => !game.Level!.GetComponentsInChildren<People>()[0].isMove, 10);
    }

    private static void MountProjector(GameHarness game)
    {
        game.TakeIntoBar(Scene.projector, ProjectorItemId);
        game.UseBarItem(ProjectorItemId, Scene.projectorRect);
        // Skipping the first component leaves persons 1 and 2, and both must stand still while the
        // projection is idle. The time limit covers the mounting delay plus 6 seconds of walking.
        game.Until("persons 1 and 2 are under the air conditioner", () => game.Level!.GetComponentsInChildren<People>().Skip(1).All(p => !p.isMove)
            && game.Playing(Scene.projection) == Projection.Idle, MoveProjectorDelay + 6);
    }

    private static void FitHose(GameHarness game)
    {
        game.Drag(Scene.hose, Scene.socketRect);
        game.Step(5);
    }

    /// <summary>
    /// The rack is rolled aside first, with 60 steps for its movement, before the socket is tapped.
    /// </summary>
    private static void PowerOn(GameHarness game)
    {
        game.Swipe(Scene.rack, Right, 120);
        game.Step(60);
        game.Tap(Scene.socket);
    }

    /// <summary>
    /// The drawer is opened before the book is taken, and the microwave before the book is dropped:
    /// on a shut oven the book goes back to the bar.
    /// </summary>
    private static void BookIntoOven(GameHarness game)
    {
        game.Tap(Scene.drawerTouches[0]);
        game.Step(30);
        game.TakeIntoBar(Scene.book, BookItemId);
        game.Tap(Scene.microwave);
        game.Step(40);
        game.UseBarItem(BookItemId, Scene.microwaveRect);
    }

    /// <summary>
    /// Expects the oven to be powered with the book just put in, so the limit is the door's closing
    /// plus the fuse. The second limit adds the delays of the chain that follows: the statue's
    /// fall, the move out and up, and the air conditioner's drop.
    /// </summary>
    private static void Blast(GameHarness game)
    {
        game.Until("the microwave blows up", () => game.Playing(Scene.bomb) == Bomb.Blast, CloseDoorDelay + BombDelay + 0.2f);
        game.Until("the air conditioner hangs half down", () => game.Level is Action92 { isAirConditionDrop: true }, GolemFallDelay + MoveOutUpDelay + AirConditionDropDelay + 0.2f);
    }

    [Fact]
    public void The_statue_the_air_conditioner_and_its_hose_kill_the_three()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Print(game);
        MountProjector(game);
        FitHose(game);
        // A fitted hose must no longer react: either it cannot be touched, or its touch type is
        // None.
        Assert.False(game.Touchable(Scene.hose) && game.Object(Scene.hose).GetComponent<InputItem>()!.touchType != TouchType.None);
        PowerOn(game);
        BookIntoOven(game);
        Blast(game);
        // The statue has killed person 0 already, while the other two wait for the tap on the air
        // conditioner.
        Assert.Equal("1/3", game.KillCounter);
        Assert.Equal(GolemSkeleton.Fall, game.Playing(Scene.golem));
        game.Tap(Scene.airCon);
        Assert.Equal(AirConditioner.DownPipe, game.Playing(Scene.airCon));
        game.Until("the air conditioner and the hose come down on the other two", () => GameHarness.State == GameState.Win, PipeOutDelay + 2);
        Assert.Equal("3/3", game.KillCounter);
    }

    /// <summary>
    /// Only FitHose is left out compared with the full solution. The air conditioner then falls
    /// with its other animation and reaches person 1 alone, giving 2/3, and person 2 is the one on
    /// the failed screen.
    /// </summary>
    [Fact]
    public void Without_the_hose_the_air_conditioner_kills_only_person_1_and_person_2_runs_off()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Print(game);
        MountProjector(game);
        PowerOn(game);
        BookIntoOven(game);
        Blast(game);
        game.Tap(Scene.airCon);
        Assert.Equal(AirConditioner.DownNoPipe, game.Playing(Scene.airCon));
        game.Until("the air conditioner lands", () => game.KillCounter == "2/3", 2);
        Assert.Equal([Scene.cast[2].Look], game.UntilFailedScreen(15));
    }

    /// <summary>
    /// Neither printing nor the projector is used, so the blast finds nobody in place. The check
    /// uses Contains because person 0 need not be the only survivor listed.
    /// </summary>
    [Fact]
    public void Person_0_away_from_the_printer_runs_off_after_the_blast_and_the_level_fails()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PowerOn(game);
        BookIntoOven(game);
        Blast(game);
        Assert.Equal("0/3", game.KillCounter);
        Assert.Contains(Scene.cast[0].Look, game.UntilFailedScreen(15));
    }

    [Fact]
    public void Plugged_in_after_the_book_the_oven_blows_two_seconds_later_and_every_shutting_blows_it_again()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Print(game);
        // The rack is moved but the socket is left alone, so the book goes into an oven without
        // power.
        game.Swipe(Scene.rack, Right, 120);
        game.Step(60);
        BookIntoOven(game);
        game.Wait(CloseDoorDelay + BombDelay + 0.5f);
        Assert.Equal(Bomb.Idle, game.Playing(Scene.bomb));
        game.Tap(Scene.socket);
        // The check stops 0.1 seconds before the blast is due, and the next wait allows 0.3, so
        // the blast must come between 0.1 seconds early and 0.2 late.
        game.Wait(PowerOnDelay + BombDelay - 0.1f);
        Assert.Equal(Bomb.Idle, game.Playing(Scene.bomb));
        game.Until("the blast", () => game.Playing(Scene.bomb) == Bomb.Blast, 0.3f);
        game.Wait(2);
        Assert.Equal("1/3", game.KillCounter);
        // The first tap opens the oven and the second shuts it, which starts the fuse anew. The
        // second blast adds no kill, so the counter stays at 1/3.
        game.Tap(Scene.microwave);
        game.Step(40);
        game.Tap(Scene.microwave);
        game.Wait(BombDelay + 0.1f);
        Assert.Equal(Bomb.Blast, game.Playing(Scene.bomb));
        game.Wait(1);
        Assert.Equal("1/3", game.KillCounter);
    }

    /// <summary>
    /// The number indexes the array of directions in the body, since attribute arguments cannot be
    /// vectors: 0 is up, 1 down, 2 left and 3 right.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_coat_rack_rolls_aside_only_when_swiped_right(int direction, bool moves)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Swipe(Scene.rack, new[] { Up, Down, Left, Right }[direction], 120);
        game.Step(5);
        Assert.Equal(moves ? ClothShelf.Move : ClothShelf.Idle, game.Playing(Scene.rack));
    }

    [Fact]
    public void Drops_beside_their_place_go_back_and_a_hose_let_go_in_the_air_falls()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.drawerTouches[0]);
        game.Step(30);
        game.TakeIntoBar(Scene.book, BookItemId);
        // The book is dropped on the right place, but the oven has not been opened, so it returns
        // to the bar.
        game.UseBarItem(BookItemId, Scene.microwaveRect);
        game.Step(3);
        Assert.True(game.BarItem(BookItemId).ActiveSelf);
        Assert.False(game.Shown(Scene.bookInOven));
        game.TakeIntoBar(Scene.projector, ProjectorItemId);
        // The projector is dropped on the projection instead of its own place, so it also returns.
        game.UseBarItem(ProjectorItemId, Scene.projection);
        game.Step(3);
        Assert.True(game.BarItem(ProjectorItemId).ActiveSelf);
        Assert.False(game.Shown(Scene.projectorDown));
        var hose = game.Object(Scene.hose);
        game.Drag(Scene.hose, Scene.projection);
        // The height is read right after release and compared 60 steps later, so the check proves
        // a fall, whatever its distance. The hose must stay draggable afterwards.
        float y = hose.Transform.Position.Y;
        game.Step(60);
        Assert.True(hose.Transform.Position.Y < y, "the hose falls");
        Assert.Equal(TouchType.Drag, hose.GetComponent<InputItem>()!.touchType);
    }

    [Fact]
    public void The_computer_opens_on_page_1_again_and_keeps_its_print_button_once_shown()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.monitor);
        game.Step(40);
        // A downward swipe on page 1 leads nowhere, so the print buttons stay hidden until the
        // upward one.
        game.Swipe(Scene.swipeArea, Down, 120);
        game.Step(40);
        Assert.False(game.Shown(Scene.printButtons));
        game.Swipe(Scene.swipeArea, Up, 120);
        game.Step(40);
        Assert.True(game.Shown(Scene.printButtons));
        game.Tap(Scene.screenClose);
        // The closing animation tells which page was open. After reopening, the last check expects
        // the one for page 1, although the print buttons are still shown.
        Assert.Equal(ComputerScreen.ClosePage2, game.Playing(Scene.screen));
        game.Step(40);
        game.Tap(Scene.monitor);
        game.Step(40);
        Assert.Equal(ComputerScreen.Open, game.Playing(Scene.screen));
        Assert.True(game.Shown(Scene.printButtons));
        game.Tap(Scene.cancel);
        Assert.False(game.Shown(Scene.screenContents));
        Assert.Equal(ComputerScreen.ClosePage1, game.Playing(Scene.screen));
    }
}
