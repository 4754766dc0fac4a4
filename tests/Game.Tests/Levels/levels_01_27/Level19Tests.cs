/*
 * Plays the stage level through GameHarness and checks what the amplifier, the crowd and the bar
 * items do. The winning road has a fixed order: FitCells swipes the cover away and fills the
 * sockets, PowerUp then presses the cell buttons, and FitKnob can only then get the knob out of
 * its case. With the knob fitted the volume can be raised to 5, which kills everyone after a
 * delay. The other tests cover gestures and drops that must be refused, and the fan who runs after
 * the photo. The static scene and cell table are only read, and each test has its own harness.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 19 (the concert stage), played by hand through the real input and physics. The hint bot's win is
/// proven by the per-position bot test; these are the roads a player takes.
/// </summary>
public class Level19Tests
{
    private static readonly Level19 Scene = AllLevels.Get<Level19>();

    /// <summary>
    /// Each row ties a loose cell to its bar item, its socket and the button that is the first
    /// child of the fitted cell. The indices of sockets and cells must stay in step with the colour
    /// order.
    /// </summary>
    private static readonly (Node Cell, int ItemId, Node Socket, Node Button)[] Cells =
    [
        (Scene.looseYellow, Action19.CellYellowItemId, Scene.sockets[0], Scene.cells[0].Children[0]),
        (Scene.looseOrange, Action19.CellOrangeItemId, Scene.sockets[1], Scene.cells[1].Children[0]),
        (Scene.looseGreen, Action19.CellGreenItemId, Scene.sockets[2], Scene.cells[2].Children[0]),
    ];

    private static People Person(GameHarness game, int slot) => game.Object(Scene.cast[slot].Root).GetComponent<People>()!;

    /// <summary>The volume the amplifier's bars show.</summary>
    private static int Volume(GameHarness game) => Scene.soundValue.Count(game.Shown);

    private static Animator Music(GameHarness game) => game.Object(Scene.aniSound).GetComponent<Animator>()!;

    private static void FitCells(GameHarness game)
    {
        // The cover goes first, since the sockets refuse a cell while it is in place.
        game.Swipe(Scene.cover, Vector2.UnitX, 150);
        foreach (var (cell, id, socket, _) in Cells) game.Drag(game.TakeIntoBar(cell, id), socket);
    }

    private static void PowerUp(GameHarness game)
    {
        FitCells(game);
        foreach (var (_, _, _, button) in Cells) game.Tap(button);
        // The screen's Show animation is the sign that power is on; steps that need power must
        // wait for it.
        game.Until("the band plays and the screen lights up", () => game.Playing(Scene.bremo) == Action19.StageScreen.Show, 4);
    }

    /// <summary>
    /// Needs PowerUp beforehand, because a tap on the case without power does nothing.
    /// </summary>
    private static void FitKnob(GameHarness game)
    {
        game.Tap(Scene.platform);
        game.Until("the knob drops out of the case", () => game.Shown(Scene.soundAddItem), 1);
        // Gives the dropped knob time to fall before it is picked up.
        game.Step(60);
        game.Drag(game.TakeIntoBar(Scene.soundAddItem, Action19.SoundAddItemId), Scene.soundAddPos);
    }

    // A swipe the wrong way, or the case before the power, does nothing, and leaves the step's hint to give.
    [Theory]
    [InlineData(0f, 1f, Action19.Step.MixMask)]
    [InlineData(1f, 0f, Action19.Step.Drum)]
    [InlineData(0f, 0f, Action19.Step.Platform)]
    public void A_wrong_gesture_changes_nothing_and_leaves_its_hint_to_give(float dx, float dy, Action19.Step step)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var target = step switch { Action19.Step.MixMask => Scene.cover, Action19.Step.Drum => Scene.drum, _ => Scene.platform };
        // A zero direction in the row data stands for a tap rather than a swipe.
        if (dx == 0 && dy == 0) game.Tap(target);
        else game.Swipe(target, new Vector2(dx, dy), 120);
        Assert.False(game.Hints.isDoStep((int)step));
        // The input settings of all three props must be as they were at the start, so the right
        // gesture can still be made afterwards.
        Assert.Equal(TouchType.Swipe, game.Object(Scene.cover).GetComponent<InputItem>()!.touchType);
        Assert.True(game.Object(Scene.drum).GetComponent<SkeletonGraphic>()!.raycastTarget);
        Assert.Equal(TouchType.Click, game.Object(Scene.platform).GetComponent<InputItem>()!.touchType);
        Assert.False(game.Shown(Scene.soundAddItem));
        // The knob drops a moment after a successful tap, so its absence is checked again later.
        game.Step(60);
        Assert.False(game.Shown(Scene.soundAddItem));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cell_goes_back_to_the_bar_before_the_cover_is_away_or_in_another_socket(bool coverAway)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        if (coverAway) game.Swipe(Scene.cover, Vector2.UnitX, 150);
        var entry = game.TakeIntoBar(Scene.looseYellow, Action19.CellYellowItemId);
        // Before the cover is away its own socket refuses it; after, the orange one does.
        game.Drag(entry, coverAway ? Scene.sockets[1] : Scene.sockets[0]);
        game.Step(5);
        // A refused cell must leave no trace: the bar entry is back, the fitted cell stays hidden,
        // the step is open and no dragged copy remains on the item layer.
        Assert.True(entry.ActiveSelf);
        Assert.False(game.Shown(Scene.cells[0]));
        Assert.False(game.Hints.isDoStep((int)Action19.Step.UseCellYellow));
        Assert.Empty(Singleton.Instance.m_UIMgr.m_Item!.Transform.Children);
    }

    [Fact]
    public void The_volume_goes_down_to_0_and_up_again_until_5_which_kills_everyone_once_39_s_later()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        PowerUp(game);
        Assert.Equal(new[] { true, true, true, false, false }, Scene.soundValue.Select(game.Shown));
        // The volume starts at 3, so four taps give 2, 1, 0 and 0, and the last one tests the
        // lower limit.
        for (int i = 0; i < 4; i++) game.Tap(Scene.minus);
        Assert.Equal(0, Volume(game));
        var display = game.Object(Scene.soundSpine).GetComponent<SkeletonGraphic>()!;
        var held = display.AnimationState!.GetCurrent(0)!;
        // At volume 0 the display keeps the Volume1 animation with start and end both at 0, which
        // holds it on its first frame.
        Assert.Equal((Action19.Display.Volume1, 0f, 0f), (held.Animation.Name, held.AnimationStart, held.AnimationEnd));
        Assert.False(game.Shown(Scene.aniSound));
        FitKnob(game);
        game.Tap(Scene.soundAdd);
        Assert.Equal(Action19.Display.Volume1, game.Playing(Scene.soundSpine));
        Assert.Equal(Action19.Music1, Music(game).GetCurrentAnimatorStateInfo().name);
        // One of the crowd dies on a contact first; the music counts everyone once.
        level.OnTriggerEnterEvent(null!, game.Object(Scene.cast[3].Root));
        Assert.Equal("1/11", game.KillCounter);
        // One earlier tap plus these three makes 4, which must not yet complete the step. The next
        // tap reaches 5, and from there the minus button is dead.
        for (int i = 0; i < 3; i++) game.Tap(Scene.soundAdd);
        Assert.Equal(4, Volume(game));
        Assert.False(game.Hints.isDoStep((int)Action19.Step.SoundAdd));
        game.Tap(Scene.soundAdd);
        Assert.Equal(5, Volume(game));
        Assert.True(game.Hints.isDoStep((int)Action19.Step.SoundAdd));
        Assert.Equal(Action19.Music3, Music(game).GetCurrentAnimatorStateInfo().name);
        game.Tap(Scene.minus);
        Assert.Equal(5, Volume(game));
        // Stops just short of the kill: only the earlier contact death is counted, and the rest
        // must follow within the next 0.2 s.
        game.Step(380);
        Assert.Equal("1/11", game.KillCounter);
        game.Until("the music kills", () => GameHarness.State == GameState.Win, 0.2f);
        Assert.Equal("11/11", game.KillCounter);
        Assert.All(Enumerable.Range(0, Scene.cast.Count), i => Assert.True(Person(game, i).isDeath, $"person {i} lives"));
    }

    [Fact]
    public void The_photo_sends_the_fan_running_to_and_fro_until_she_dies()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        var fan = Person(game, Action19.Fan);
        game.Step(60);
        game.Drag(game.TakeIntoBar(Scene.photo, Action19.PicItemId), fan.GameObject);
        Assert.True(fan.isMove);
        var ends = new List<float>();
        game.Until("the fan has run twice each way", () =>
        {
            // Records a turning point when the fan stands still more than 1 unit away from the
            // last one, so repeated polls during one stop count once.
            if (!fan.isMove && (ends.Count == 0 || MathF.Abs(ends[^1] - fan.moveRoot!.Transform.Position.X) > 1)) ends.Add(fan.moveRoot!.Transform.Position.X);
            return ends.Count >= 4;
        }, 8);
        var sides = new[] { game.Object(Scene.leftPos), game.Object(Scene.rightPos) }.Select(p => MathF.Round(p.Transform.Position.X, 1)).ToArray();
        // Left, right, left, right: the fan goes to the left end first. Rounding to one decimal
        // absorbs small stopping differences.
        Assert.Equal(new[] { sides[0], sides[1], sides[0], sides[1] }, ends.Select(x => MathF.Round(x, 1)));
        level.PeopleDie();
        // Long enough for another run to begin if death had not ended the running.
        game.Step(300);
        Assert.False(fan.isMove);
        Assert.Equal("11/11", game.KillCounter);
    }
}
