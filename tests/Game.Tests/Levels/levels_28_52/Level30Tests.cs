using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 30: the painted board, the keypad, the hammer and the loft, through the real input and physics.</summary>
public class Level30Tests
{
    [Fact]
    public void The_hint_bot_wins_it_painting_the_code_free_and_dropping_the_loft()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action30>(30);
        var bot = game.RunHintBot(timeLimit: 120, maxFrames: 20000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome);
        Assert.Equal(new[] { 12, 13, 14, 11, 1, 15, 16 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.True(level.passwordPad!.isPasswordDoorOpen);
        Assert.True(level.isShelfFall);
    }

    [Theory]
    [InlineData(new[] { "Key4", "Key7", "Key2" }, false)]
    [InlineData(new[] { "Key4", "Key7", "Close" }, false)]
    [InlineData(new[] { "Key4", "Key7", "Key1" }, true)]
    public void The_keypad_opens_the_door_only_for_the_code_on_the_board(string[] presses, bool opens)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action30>(30);
        var pad = level.passwordPad!;
        game.Tap("Keypad");
        Assert.True(pad.isShowPassword);
        foreach (var key in presses) game.Tap(key);
        // A right code counts at once; the door opens 0.3 s later.
        Assert.Equal(opens, game.Hints.isDoStep((int)Action30.Step.Password1));
        Assert.False(pad.isPasswordDoorOpen);
        game.Step(40);
        Assert.Equal(opens, pad.isPasswordDoorOpen);
        Assert.Empty(pad.pressKey);
        // A wrong code or a closed pad clears the display; a right one folds the pad away.
        if (opens) Assert.False(pad.fllow!.ActiveSelf);
        else Assert.All(pad.passWordInputNum, slot => Assert.False(slot!.Transform.Parent!.GameObject.ActiveSelf));
        // Behind the closed door the hammer cannot be reached.
        game.Tap("Hammer");
        game.Step(80);
        Assert.Equal(opens, level.GetItem(Action30.HummerItemId) is not null);
    }

    [Fact]
    public void The_blue_brush_comes_back_after_each_stroke_and_the_board_counts_once()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action30>(30);
        game.Tap("Brush");
        game.DragFromBar(Action30.BrushItemId, "PaintPot");
        game.Until("the blue brush is in the bar", () => level.GetItem(Action30.BlueBrushItemId) is { ActiveInHierarchy: true });
        int reports = 0;
        var eraser = level.actionEaser!;
        var end = eraser.eraserEndEvent!;
        eraser.eraserEndEvent = () => { reports++; end(); };
        for (int stroke = 0; stroke < 2; stroke++)
        {
            game.Drag(level.GetItem(Action30.BlueBrushItemId)!, game.Object("Board"));
            game.Step(40);
            Assert.True(level.GetItem(Action30.BlueBrushItemId)!.ActiveInHierarchy, "the blue brush did not come back");
        }
        Assert.Equal(1, reports);
        Assert.True(game.Hints.isDoStep((int)Action30.Step.UseBlueBrush));
    }
}
