/*
 * Plays the two laser puzzles of a level and checks beams, kills and locks. Laser 1 kills only
 * once the mirror is mounted, while laser 2 hits whatever the sliding screen has selected and
 * kills only after the card has locked that screen. Because the card lies behind the keypad door,
 * OpenRightDoor has to run before ScanCard. Each test has its own harness and reads outcomes from
 * animation names, touch flags and the kill counter.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 39 (the cupboard, the mirror for laser 1, the card that locks the screen for laser 2), played by hand
/// through the real input. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level39Tests
{
    private static readonly Level39 Scene = AllLevels.Get<Level39>();

    /// <summary>
    /// An object counts as touchable while its image accepts raycasts; the tests use this to see
    /// when an item is released or a laser is ready again.
    /// </summary>
    private static bool Touchable(GameHarness game, Node node) => game.Object(node).GetComponent<Image>()!.raycastTarget;

    private static string Beam(GameHarness game, Node beams) => game.Object(beams).GetComponent<Animator>()!.GetCurrentAnimatorStateInfo().name;

    private static void OpenRightDoor(GameHarness game)
    {
        game.Tap(Scene.keypad);
        // The keypad's opening time is turned into whole frames, with two added because the cast
        // rounds down; keys pressed earlier would meet a keypad that is still opening.
        game.Step((int)(NumKeyboard.OpenSeconds / GameHarness.Frame) + 2);
        game.PressKeys(Action39.RightPwd);
        game.Until("the card can be taken", () => Touchable(game, Scene.card), 2);
        Assert.False(game.Shown(Scene.keypad));
        Assert.Equal(Action39.RightDoor.Open, game.Playing(Scene.rightDoorSpine));
    }

    /// <summary>The card scanned: the screen locks on the selected board and laser 2 rises.</summary>
    private static void ScanCard(GameHarness game)
    {
        game.TakeIntoBar(Scene.card, Action39.IdCardItemId);
        game.UseBarItem(Action39.IdCardItemId, Scene.scanner);
        game.Until("the screen locks", () => game.Playing(Scene.laser2Spine) == Action39.Turret.Rise, 2);
    }

    /// <summary>
    /// A dir of 1 moves the selection on to the next board and -1 moves it back.
    /// </summary>
    private static void SlideScreen(GameHarness game, int dir) => game.Swipe(Scene.screen, new Vector2(dir, 0), 100);

    [Fact]
    public void Laser_1_turned_by_the_mirror_kills_the_man_under_it_and_laser_2_on_the_locked_screen_kills_the_other()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.leftDoor);
        Assert.Equal(Action39.LeftDoor.Open, game.Playing(Scene.leftDoorSpine));
        game.Until("the note and the mirror show", () => game.Shown(Scene.note) && Touchable(game, Scene.mirror), 1);
        game.TakeIntoBar(Scene.mirror, Action39.MirrorItemId);
        game.UseBarItem(Action39.MirrorItemId, Scene.mount);
        Assert.True(game.Shown(Scene.mirrorGo));
        game.Tap(Scene.laser1);
        // The number added to the state name tells the beams apart: 1 is the beam turned by the
        // mirror, 2 the one fired without it.
        Assert.Equal(Action39.Laser1State + 1, Beam(game, Scene.beams1));
        game.Until("laser 1 kills the man under the mirror", () => game.KillCounter == "1/2", Action39.Laser1KillDelay + 0.2f);
        Assert.Equal(GameHarness.BodyAnimation(AnimationType.Death), game.Playing(Scene.people[1].Body));
        OpenRightDoor(game);
        ScanCard(game);
        Assert.Equal(Action39.Screen.Locked1, game.Playing(Scene.screenSpine));
        game.Tap(Scene.laser2);
        // Beam 4 belongs to the locked screen; the unlocked boards use 1 to 3.
        Assert.Equal(Action39.Laser2State + 4, Beam(game, Scene.beams2));
        game.Until("laser 2 kills the other", () => GameHarness.State == GameState.Win, Action39.Laser2KillDelay + 0.2f);
        Assert.Equal("2/2", game.KillCounter);
    }

    /// <summary>
    /// Using the wrench on laser 2 stands for a wrong target: the item must still be active in the
    /// bar five frames later.
    /// </summary>
    [Fact]
    public void The_wrench_fits_nothing_and_goes_back_into_the_bar()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.wrench, Action39.WrenchItemId);
        game.UseBarItem(Action39.WrenchItemId, Scene.laser2);
        game.Step(5);
        Assert.True(game.BarItem(Action39.WrenchItemId).ActiveSelf);
    }

    /// <summary>
    /// The first board is selected at the start and each swipe of 1 moves one further. Three swipes
    /// still end on board 3, so the selection stops at the last board and does not wrap round. Note
    /// that board 2 plays Fall3 and board 3 plays Fall2.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1, Action39.Board.Fall1, 0.514f)]
    [InlineData(new[] { 1 }, 2, Action39.Board.Fall3, 0.347f)]
    [InlineData(new[] { 1, 1, 1 }, 3, Action39.Board.Fall2, 0.18f)]
    public void Unlocked_laser_2_knocks_down_the_selected_board_later_the_farther_it_stands(int[] swipes, int target, string fall, float seconds)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // Swiping back from the first board must change nothing, otherwise the targets in the data
        // would be off by one.
        SlideScreen(game, -1);
        game.Step(40);
        Assert.Equal(Action39.Screen.Idle, game.Playing(Scene.screenSpine));
        foreach (var dir in swipes)
        {
            SlideScreen(game, dir);
            game.Step(40);
        }
        game.Tap(Scene.laser2);
        // Beam numbers run against board numbers: target 1 expects beam 3, target 2 beam 2 and
        // target 3 beam 1.
        Assert.Equal(Action39.Laser2State + (4 - target), Beam(game, Scene.beams2));
        var board = Scene.boards[target - 1];
        // Stops a few frames short of the expected fall to prove it has not come early: 0.514 s
        // gives 30 whole frames, less 4 is 26. The 0.3 s wait below then bounds how late it may
        // be.
        game.Step((int)(seconds * 60) - 4);
        Assert.NotEqual(fall, game.Playing(board));
        game.Until("the board falls", () => game.Playing(board) == fall, 0.3f);
        Assert.All(Scene.boards.Where(b => b != board), other => Assert.Equal(Action39.Board.Idle, game.Playing(other)));
        game.Until("laser 2 can fire again", () => Touchable(game, Scene.laser2), 1);
        Assert.Equal("0/2", game.KillCounter);
    }

    [Fact]
    public void Laser_1_without_the_mirror_only_flashes_and_the_card_locks_the_screen_for_good()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.laser1);
        Assert.Equal(Action39.Laser1State + 2, Beam(game, Scene.beams1));
        game.Until("laser 1 can fire again", () => Touchable(game, Scene.laser1), 1.5f);
        Assert.Equal("0/2", game.KillCounter);
        OpenRightDoor(game);
        SlideScreen(game, 1);
        game.Step(40);
        ScanCard(game);
        Assert.Equal(Action39.Screen.Locked2, game.Playing(Scene.screenSpine));
        // A swipe on the locked screen must leave Locked2 in place, so the laser's target can no
        // longer be changed.
        SlideScreen(game, 1);
        game.Step(40);
        Assert.Equal(Action39.Screen.Locked2, game.Playing(Scene.screenSpine));
        game.Tap(Scene.laser2);
        game.Until("the man is shot", () => game.KillCounter == "1/2", 0.5f);
        Assert.Equal(GameHarness.BodyAnimation(AnimationType.Death), game.Playing(Scene.people[0].Body));
        Assert.NotEqual(GameHarness.BodyAnimation(AnimationType.Death), game.Playing(Scene.people[1].Body));
    }
}
