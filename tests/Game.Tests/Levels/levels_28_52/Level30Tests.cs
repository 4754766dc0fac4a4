using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 30: the painted board, the keypad, the hammer and the loft, played by hand through the real input and
/// physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level30Tests
{
    private static readonly Level30 Scene = AllLevels.Get<Level30>();

    /// <summary>The brush dipped in the pot turns blue and comes into the bar.</summary>
    private static void DipTheBrush(GameHarness game, Action30 level)
    {
        game.TakeIntoBar(Scene.brush, Action30.BrushItemId);
        game.UseBarItem(Action30.BrushItemId, Scene.pot);
        game.Until("the blue brush is in the bar", () => level.GetItem(Action30.BlueBrushItemId) is { ActiveInHierarchy: true });
    }

    private static void PaintTheBoard(GameHarness game, Action30 level)
    {
        for (int stroke = 0; stroke < 5 && !game.Hints.isDoStep((int)Action30.Step.UseBlueBrush); stroke++)
        {
            game.Drag(level.GetItem(Action30.BlueBrushItemId)!, game.Object(Scene.board));
            game.Step(40);
        }
        Assert.True(game.Hints.isDoStep((int)Action30.Step.UseBlueBrush), "the code is still under the sheet");
    }

    private static void EnterTheCode(GameHarness game, IEnumerable<int> digits)
    {
        game.Tap(Scene.keypad);
        Assert.True(game.Shown(Scene.pad), "the keypad's panel did not open");
        foreach (var digit in digits) game.Tap(Scene.keys[digit]);
    }

    private static bool DoorOpen(GameHarness game) => game.Playing(Scene.doorSpine) == Action30.Door.Open;

    [Fact]
    public void The_code_painted_free_opens_the_door_and_the_hammer_drops_the_loft_on_all_three()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        DipTheBrush(game, level);
        PaintTheBoard(game, level);
        EnterTheCode(game, Action30.RightKey);
        game.Until("the door opens", () => DoorOpen(game), 1);
        game.TakeIntoBar(Scene.hammer, Action30.HummerItemId);
        game.UseBarItem(Action30.HummerItemId, Scene.hold);
        game.Until("the loft comes down on them", () => GameHarness.State == GameState.Win, 6);
        Assert.Equal("3/3", game.KillCounter);
        Assert.False(game.Object(Scene.bucket).GetComponent<Rigidbody2D>()!.IsKinematic, "the bucket stayed on the loft");
    }

    [Theory]
    [InlineData(new[] { 4, 7, 2 }, false, false)]
    [InlineData(new[] { 4, 7 }, true, false)]
    [InlineData(new[] { 4, 7, 1 }, false, true)]
    public void The_keypad_opens_the_door_only_for_the_code_on_the_board(int[] digits, bool thenClose, bool opens)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        EnterTheCode(game, digits);
        if (thenClose) game.Tap(Scene.close);
        // A right code counts at once; the door opens 0.3 s later.
        Assert.Equal(opens, game.Hints.isDoStep((int)Action30.Step.Password1));
        Assert.False(DoorOpen(game));
        game.Step(40);
        Assert.Equal(opens, DoorOpen(game));
        // A wrong code or a closed pad clears the display; a right one folds the pad away.
        if (opens) Assert.False(game.Shown(Scene.pad));
        else Assert.All(level.passwordPad!.passWordInputNum, slot => Assert.False(slot!.Transform.Parent!.GameObject.ActiveSelf));
        // Behind the closed door the hammer cannot be reached.
        game.Tap(Scene.hammer);
        game.Step(80);
        Assert.Equal(opens, level.GetItem(Action30.HummerItemId) is not null);
    }

    [Fact]
    public void The_blue_brush_comes_back_after_each_stroke_and_the_board_counts_once()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        DipTheBrush(game, level);
        int reports = 0;
        var eraser = level.actionEaser!;
        var end = eraser.eraserEndEvent!;
        eraser.eraserEndEvent = () => { reports++; end(); };
        for (int stroke = 0; stroke < 2; stroke++)
        {
            game.Drag(level.GetItem(Action30.BlueBrushItemId)!, game.Object(Scene.board));
            game.Step(40);
            Assert.True(level.GetItem(Action30.BlueBrushItemId)!.ActiveInHierarchy, "the blue brush did not come back");
        }
        Assert.Equal(1, reports);
        Assert.True(game.Hints.isDoStep((int)Action30.Step.UseBlueBrush));
    }
}
