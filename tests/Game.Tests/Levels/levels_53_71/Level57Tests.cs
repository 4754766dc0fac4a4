/*
 * Plays level 57 through GameHarness and checks the state of the running Action57 after real taps,
 * swipes and drags. PlaceA, PlaceC, Place1 and Place2 bring one tile each from its puzzle to its
 * slot, and together they open the whole panel for Press. TakeFallen serves the two pieces that
 * drop from drawers, and OpenTheView sets up the magnifier that Place1 needs. The other tests stop
 * partway along this route, or leave it, to check closed buttons, wrong sets, screen limits,
 * repeated drawer use and hints.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action57;

namespace Game.Tests.Levels.Levels5371;

/// <summary>Level 57: the tiles, the magnifier, the screens and the panel of nine buttons, played by hand through the real input and physics.</summary>
public class Level57Tests
{
    private static readonly Level57 Scene = AllLevels.Get<Level57>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0);

    /// <summary>
    /// Buttons are given by their number from 1, so button 5 is buttons[4]. The few frames after a
    /// tap let the game take one press before the next.
    /// </summary>
    private static void Press(GameHarness game, params int[] buttons)
    {
        foreach (var n in buttons)
        {
            game.Tap(Scene.buttons[n - 1]);
            game.Step(3);
        }
    }

    /// <summary>A piece the drawer drops, taken once it lies on the floor.</summary>
    private static void TakeFallen(GameHarness game, LevelBuilder.Authoring.Node piece, int itemId)
    {
        var body = game.Object(piece).GetComponent<Rigidbody2D>()!;
        // A piece still held by the drawer is kinematic and also at rest, so speed alone would
        // pass too early. The height limit rules out a piece that is loose but has not yet reached
        // the floor.
        game.Until("the piece lies on the floor", () => !body.IsKinematic && body.Velocity.Length() < 0.05f && body.Transform.Position.Y < -3.6f, 4);
        game.TakeIntoBar(piece, itemId);
    }

    private static void PlaceA(GameHarness game)
    {
        game.Tap(Scene.upFront);
        TakeFallen(game, Scene.tileA, TileAItemId);
        game.UseBarItem(TileAItemId, Scene.rectA);
    }

    /// <summary>
    /// This tile does not fall: tapping the cube turns it, and the 90 frames let that finish before
    /// the tile is taken.
    /// </summary>
    private static void PlaceC(GameHarness game)
    {
        game.Tap(Scene.cubeRot);
        game.Step(90);
        game.TakeIntoBar(Scene.tileC, TileCItemId);
        game.UseBarItem(TileCItemId, Scene.rectC);
    }

    private static void OpenTheView(GameHarness game, Action57 level)
    {
        game.Tap(Scene.downFront);
        TakeFallen(game, Scene.magnifier, MagnifierItemId);
        game.UseBarItem(MagnifierItemId, Scene.hook);
        // Showing the view is not enough: a SetDragPos call may still be pending, and a drag of
        // the lens begun before it has run would start too early.
        game.Until("the view opens", () => level.isShowMagnifying && !level.IsInvoking(nameof(Action57.SetDragPos)), 2);
    }

    private static void Place1(GameHarness game, Action57 level)
    {
        OpenTheView(game, level);
        game.Drag(Scene.lens, Scene.spot);
        game.Until("tile 1 shows", () => game.Shown(Scene.tile1), 3);
        game.TakeIntoBar(Scene.tile1, Tile1ItemId);
        game.UseBarItem(Tile1ItemId, Scene.rect1);
    }

    /// <summary>
    /// Needs the screens at their start places: screen 2 at 1, screen 3 at 2, screen 1 at 3. Screen
    /// 3 swiped right changes places with screen 1, giving 2, 1, 3 from left to right; screen 1
    /// swiped left then changes with screen 2, giving 1, 2, 3.
    /// </summary>
    private static void Place2(GameHarness game)
    {
        game.Swipe(Scene.screens[2], Right);
        game.Swipe(Scene.screens[0], Left);
        game.Until("tile 2 shows", () => game.Shown(Scene.tile2), 4);
        game.TakeIntoBar(Scene.tile2, Tile2ItemId);
        game.UseBarItem(Tile2ItemId, Scene.rect2);
    }

    [Fact]
    public void The_four_tiles_open_the_panel_and_the_posters_three_buttons_kill_everyone()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        PlaceA(game);
        PlaceC(game);
        Place1(game, level);
        Place2(game);
        // Must hold before the buttons are pressed, because a row or column whose tile is missing
        // ignores its buttons.
        Assert.True(level.isAllNumberFit);
        Press(game, NeedKey.ToArray());
        Assert.True(level.isMagicOpen);
        game.Until("everyone dies", () => GameHarness.State == GameState.Win, 6);
        Assert.Equal("3/3", game.KillCounter);
        Assert.Equal(PlayState.Playing, level.magic!.State);
    }

    [Fact]
    public void A_closed_row_or_column_takes_no_press_and_a_wrong_set_lights_the_red_lamp_and_resets()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // Column 0 is closed without tile A, row 1 without tile 2: buttons 1 and 5 do nothing.
        Press(game, 1, 5);
        Assert.Empty(level.listPressKey);
        PlaceA(game);
        PlaceC(game);
        // 3 is right; 3 again is not taken twice; 2 is not right, and replays the first green lamp.
        Press(game, 3, 3);
        Assert.Single(level.listPressKey);
        Assert.Equal(Lamp.Lighten, GameHarness.Playing(level.lightGreens[0]));
        // A wrong button is still counted as pressed, but the number of right ones stays at 1, so
        // the first green lamp plays again and the second stays unlit.
        Press(game, 2);
        Assert.Equal(1, level.rightNum);
        Assert.Equal(Lamp.Lighten, GameHarness.Playing(level.lightGreens[0]));
        Assert.NotEqual(Lamp.Lighten, GameHarness.Playing(level.lightGreens[1]));
        // The third different button completes the set. With 3, 2 and 1 only part of it is right,
        // so the entry is emptied and the green lamps go off at once, while the red lamp and the
        // buttons are given 90 frames to go out.
        Press(game, 1);
        Assert.True(game.Shown(Scene.red));
        Assert.Empty(level.listPressKey);
        Assert.All(level.lightGreens, lamp => Assert.Equal(Lamp.Off, GameHarness.Playing(lamp)));
        game.Step(90);
        Assert.False(game.Shown(Scene.red));
        Assert.All(level.btns, button => Assert.Equal(Lamp.Off, GameHarness.Playing(button)));
        Assert.False(level.isMagicOpen);
    }

    [Fact]
    public void A_screen_moves_one_place_a_swipe_never_past_an_end_and_the_order_lights_them_and_opens_the_drawer()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // Screen 2 stands at the left end: a left swipe moves nothing, and the order is checked all the same.
        game.Swipe(Scene.screens[1], Left);
        Assert.Equal(StartPositions, level.dicPos);
        game.Swipe(Scene.screens[1], Right);
        // Screen 2 moves from place 1 to 2 and screen 3 takes its old place; screen 1 stays at 3.
        Assert.Equal(new Dictionary<int, int> { [1] = 3, [2] = 2, [3] = 1 }, level.dicPos);
        // The swap is undone because Place2 reaches the right order only from the start places.
        game.Swipe(Scene.screens[1], Left);
        Assert.Equal(StartPositions, level.dicPos);
        Place2(game);
        Assert.True(level.isScreenPosFit);
        Assert.Equal(SideDrawer.Open, GameHarness.Playing(level.drawerL));
        Assert.All([level.screenSpine1, level.screenSpine2, level.screenSpine3], light => Assert.Equal(Lamp.Lighten, GameHarness.Playing(light)));
        // Once in order the screens move no more.
        game.Swipe(Scene.screens[0], Right);
        Assert.Equal(1, level.dicPos[1]);
    }

    [Fact]
    public void The_view_closes_and_opens_again_until_the_lens_finds_the_number_which_drops_tile_1_and_closes_it()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        OpenTheView(game, level);
        game.Tap(Scene.closeView);
        game.Until("the view is closed", () => !game.Shown(Scene.viewRoot), 1);
        Assert.False(level.isShowMagnifying);
        game.Tap(Scene.hook);
        game.Until("the view is open again", () => level.isShowMagnifying && game.Shown(Scene.viewRoot), 2);
        game.Drag(Scene.lens, Scene.spot);
        // Finding the number ends the drag by itself: the lens no longer accepts touch, and the
        // hint step is marked done before tile 1 appears.
        Assert.True(level.isDragEnd);
        Assert.Equal(TouchType.None, level.magnifyingDrag!.touchType);
        Assert.True(game.Hints.isDoStep((int)Step.DragMagnifing));
        game.Until("tile 1 shows", () => game.Shown(Scene.tile1), 3);
        game.Until("the view closes", () => !game.Shown(Scene.viewRoot), 1);
        // After the number is found the view stays shut.
        game.Tap(Scene.hook);
        game.Step(40);
        Assert.False(level.isShowMagnifying);
    }

    [Fact]
    public void The_drawers_open_and_close_any_number_of_times_and_drop_their_piece_once()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // The first round drops the tile; the second opens the same drawer when it has nothing
        // left to drop, and must work just the same.
        for (int i = 0; i < 2; i++)
        {
            game.Tap(Scene.upFront);
            // The tile it drops falls past the drawer's front: it is closed once the tile lies on the floor.
            game.Step(150);
            Assert.True(level.isCubUpOpen);
            game.Tap(Scene.upFront);
            game.Step(60);
            Assert.False(level.isCubUpOpen);
            Assert.Equal(Drawer.Closing, GameHarness.Playing(level.cubUpFront));
        }
        Assert.True(level.isShowKeyA);
        Assert.Same(level.cubRoot!.Transform, game.Object(Scene.tileA).Transform.Parent);
        TakeFallen(game, Scene.tileA, TileAItemId);
        game.Tap(Scene.downFront);
        game.Until("the magnifier falls", () => level.isShowMagnifyingCub, 1);
        // Being no longer kinematic means that physics now moves the magnifier, which is what
        // makes it fall.
        Assert.False(level.MagnifyingEvent!.IsKinematic);
    }

    [Fact]
    public void Under_the_panels_hint_every_step_runs_and_a_reported_one_ends_it_but_a_button_does_not()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        PlaceA(game);
        PlaceC(game);
        Place1(game, level);
        Place2(game);
        // With the four tiles placed, the next step for the hint is the first panel button.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.Btn1, game.Hints.helpStep);
        Press(game, 1);
        Assert.True(game.Hints.isHelping);
        // The cube's work is already done, yet tapping it still reports its step. That ends the
        // hint for the button, and the cube's turn plays all the same.
        game.Tap(Scene.cubeRot);
        Assert.False(game.Hints.isHelping);
        Assert.Equal(CubeRot, level.cube_Rot!.States.First(s => s.Enabled || s.Time > 0).Name);
    }

    [Fact]
    public void A_screen_swipe_that_moves_nothing_or_leaves_them_out_of_order_keeps_the_screens_hint_row()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // Screen 2 is already at the left end, so this moves nothing. The next swipe takes screen
        // 1 from place 3 to 2, leaving the order 2, 1, 3, which is still wrong.
        game.Swipe(Scene.screens[1], Left);
        game.Swipe(Scene.screens[0], Left);
        Assert.False(level.isScreenPosFit);
        Assert.Contains(game.Hints.listHelpAction, row => row.Step == (int)Step.Screen1);
        // Screen 1 goes from place 2 to 1 and pushes screen 2 to 2. With screen 3 already at 3 the
        // order is right, and only now does the hint row go.
        game.Swipe(Scene.screens[0], Left);
        Assert.True(level.isScreenPosFit);
        Assert.DoesNotContain(game.Hints.listHelpAction, row => row.Step == (int)Step.Screen1);
    }
}
