using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 19 (the concert stage), played through the real input and physics.</summary>
public class Level19Tests
{
    private static readonly (string Cell, int ItemId, string Socket, string Button)[] Cells =
    [
        ("CellYellow", Action19.CellYellowItemId, "cellYellowPos", "YellowBtn"),
        ("CellOrange", Action19.CellOrangeItemId, "cellOrangePos", "OrangeBtn"),
        ("CellGreen", Action19.CellGreenItemId, "cellGreenPos", "GreenBtn"),
    ];

    private static void FitCells(GameHarness game)
    {
        game.Swipe(game.Object("MixMask"), Vector2.UnitX, 150);
        foreach (var (cell, id, socket, _) in Cells) game.Drag(game.TakeIntoBar(cell, id), game.Object(socket));
    }

    private static void PowerUp(GameHarness game, Action19 level)
    {
        FitCells(game);
        foreach (var (_, _, _, button) in Cells) game.Tap(button);
        game.Until("the band plays and the screen lights up", () => level.isBremoFull, 4);
    }

    private static void FitKnob(GameHarness game)
    {
        game.Tap("Platform");
        game.Until("the knob drops out of the case", () => game.Object("Knob").ActiveSelf, 1);
        game.Step(60);
        game.Drag(game.TakeIntoBar("Knob", Action19.SoundAddItemId), game.Object("soundAddPos"));
    }

    [Fact]
    public void The_hint_bot_wins_it_and_the_music_kills_all_eleven()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action19>(19);
        var bot = game.WinByHints(timeLimit: 180f, maxFrames: 20000);
        Assert.Equal(new[] { 16, 1, 2, 3, 4, 5, 6, 13, 14, 15, 7, 11, 12, 9 }, bot.steps.Select(s => s.Step));
        Assert.Equal(11, level.KillNum);
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
    }

    // A swipe the wrong way, or the case before the power, does nothing, and leaves the step's hint to give.
    [Theory]
    [InlineData("MixMask", 0f, 1f, Action19.Step.MixMask)]
    [InlineData("Drum", 1f, 0f, Action19.Step.Drum)]
    [InlineData("Platform", 0f, 0f, Action19.Step.Platform)]
    public void A_wrong_gesture_changes_nothing_and_leaves_its_hint_to_give(string name, float dx, float dy, Action19.Step step)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action19>(19);
        var target = game.Object(name);
        if (dx == 0 && dy == 0) game.Tap(target);
        else game.Swipe(target, new Vector2(dx, dy), 120);
        Assert.False(game.Hints.isDoStep((int)step));
        Assert.False(level.isMixMaskOut);
        Assert.True(level.drum!.raycastTarget);
        Assert.Equal(TouchType.Click, game.Object("Platform").GetComponent<InputItem>()!.touchType);
        Assert.False(game.Object("Knob").ActiveSelf);
        game.Step(60);
        Assert.False(game.Object("Knob").ActiveSelf);
    }

    [Theory]
    [InlineData(false, "cellYellowPos")]
    [InlineData(true, "cellOrangePos")]
    public void A_cell_goes_back_to_the_bar_before_the_cover_is_away_or_in_another_socket(bool coverAway, string socket)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action19>(19);
        if (coverAway) game.Swipe(game.Object("MixMask"), Vector2.UnitX, 150);
        var entry = game.TakeIntoBar("CellYellow", Action19.CellYellowItemId);
        game.Drag(entry, game.Object(socket));
        game.Step(5);
        Assert.True(entry.ActiveSelf);
        Assert.False(level.cellYellow!.ActiveSelf);
        Assert.False(game.Hints.isDoStep((int)Action19.Step.UseCellYellow));
        Assert.Empty(Singleton.Instance.m_UIMgr.m_Item!.Transform.Children);
    }

    [Fact]
    public void The_volume_goes_down_to_0_and_up_again_until_5_which_kills_everyone_once_39_s_later()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action19>(19);
        PowerUp(game, level);
        Assert.Equal(Action19.PoweredVolume, level.soundVolmue);
        Assert.Equal(new[] { true, true, true, false, false }, level.soundValue.Select(b => b.ActiveSelf));
        for (int i = 0; i < 4; i++) game.Tap("SoundMinus");
        Assert.Equal(0, level.soundVolmue);
        var held = level.soundSpine!.AnimationState!.GetCurrent(0)!;
        Assert.Equal(("vfx_1", 0f, 0f), (held.Animation.Name, held.AnimationStart, held.AnimationEnd));
        Assert.False(level.aniSound!.GameObject.ActiveSelf);
        FitKnob(game);
        game.Tap("SoundAdd");
        Assert.Equal("vfx_1", level.soundSpine.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.Equal(Action19.Music1, level.aniSound.GetCurrentAnimatorStateInfo().name);
        // One of the crowd dies on a contact first; the music counts everyone once.
        level.OnTriggerEnterEvent(null!, level.peoples[3].GameObject);
        Assert.Equal(1, level.KillNum);
        for (int i = 0; i < 3; i++) game.Tap("SoundAdd");
        Assert.Equal(4, level.soundVolmue);
        Assert.False(game.Hints.isDoStep((int)Action19.Step.SoundAdd));
        game.Tap("SoundAdd");
        Assert.True(level.isSoundMax && game.Hints.isDoStep((int)Action19.Step.SoundAdd));
        Assert.Equal(Action19.Music3, level.aniSound.GetCurrentAnimatorStateInfo().name);
        game.Tap("SoundMinus");
        Assert.Equal(5, level.soundVolmue);
        game.Step(380);
        Assert.Equal(1, level.KillNum);
        game.Until("the music kills", () => level.KillNum == 11, 0.2f);
        Assert.Equal(GameState.Win, Singleton.Instance.m_GameMgr.m_GameState);
    }

    [Fact]
    public void The_photo_sends_the_fan_running_to_and_fro_until_she_dies()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action19>(19);
        var fan = level.peoples[Action19.Fan];
        game.Step(60);
        game.Drag(game.TakeIntoBar("Photo", Action19.PicItemId), fan.GameObject);
        Assert.True(fan.isMove);
        var ends = new List<float>();
        game.Until("the fan has run twice each way", () =>
        {
            if (!fan.isMove && (ends.Count == 0 || MathF.Abs(ends[^1] - fan.moveRoot!.Transform.Position.X) > 1)) ends.Add(fan.moveRoot!.Transform.Position.X);
            return ends.Count >= 4;
        }, 8);
        Assert.Equal(new[] { -4.2f, 4.2f, -4.2f, 4.2f }, ends.Select(x => MathF.Round(x, 1)));
        level.PeopleDie();
        game.Step(300);
        Assert.False(fan.isMove);
        Assert.Equal(11, level.KillNum);
    }
}
