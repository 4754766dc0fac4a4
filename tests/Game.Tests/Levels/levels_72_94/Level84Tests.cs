/*
 * Plays level 84 with a new GameHarness per test and small helpers that each carry out one part of
 * the solution. The flower, the cut rope, the cat lured by the bird box and the gold from the safe
 * each add one landing on the board, and Landings waits for the sway that belongs to a count.
 * Window 1 must be shut before the bird box can lure the cat, and the safe must be open before the
 * gold can be tapped. The tests change the order of these parts to see who lands fourth, and check
 * the keypad's handling of entries, closing and hints.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels7294;

/// <summary>
/// Level 84 (three windows, the keypad safe, the board that breaks at its fourth landing), played by hand
/// through the real input and physics. EveryLevelBotTests proves that its hints win.
/// </summary>
public class Level84Tests
{
    private static readonly Level84 Scene = AllLevels.Get<Level84>();

    /// <summary>
    /// Returns before the flower has come down, so callers that depend on its landing wait with
    /// Landings.
    /// </summary>
    private static void DropFlower(GameHarness game)
    {
        game.TakeIntoBar(Scene.flower, Action84.FlowerItemId);
        game.UseBarItem(Action84.FlowerItemId, Scene.flowerSpot);
    }

    private static void CutRope(GameHarness game) => game.Swipe(Scene.rope, new Vector2(-1, 0), 120);

    /// <summary>
    /// Waits for the thing behind to become touchable, not for the window's animation, because the
    /// caller's next input goes to that thing.
    /// </summary>
    private static void OpenWindow(GameHarness game, Node window, Node behind)
    {
        game.Tap(window);
        game.Until("what is behind the window can be touched", () => game.Touchable(behind), 1);
    }

    /// <summary>
    /// The cast drops the fraction of a step, so 2 is added to be past the closing time: a quotient
    /// of 24.9 becomes 24, then 26.
    /// </summary>
    private static void ShutWindow1(GameHarness game)
    {
        game.Tap(Scene.window1);
        game.Step((int)(Action84.WindowCloseSeconds / GameHarness.Frame) + 2);
    }

    /// <summary>
    /// Does not check whether the box stayed on the hook, since that depends on window 1. Callers
    /// read it from the cat, which plays Move when the window is shut and Watch when it is open.
    /// </summary>
    private static void HangBirdBox(GameHarness game)
    {
        OpenWindow(game, Scene.window3, Scene.birdBox);
        Assert.Equal("0/3", game.KillCounter);
        game.TakeIntoBar(Scene.birdBox, Action84.BirdBoxItemId);
        game.UseBarItem(Action84.BirdBoxItemId, Scene.hook);
        game.Step(3);
    }

    /// <summary>
    /// The keys are pressed after the pad has finished opening. The method stops once the gold
    /// shows; the caller taps it to get its landing.
    /// </summary>
    private static void OpenSafe(GameHarness game)
    {
        OpenWindow(game, Scene.window2, Scene.safe);
        game.Tap(Scene.safe);
        game.Step((int)(NumKeyboard.OpenSeconds / GameHarness.Frame) + 2);
        game.PressKeys(Action84.RightPwd);
        game.Until("the gold shows", () => game.Shown(Scene.gold), 2);
    }

    /// <summary>The board sways as far as that many landings make it.</summary>
    private static void Landings(GameHarness game, int count) =>
        game.Until(count + " landings", () => game.Playing(Scene.board) == Action84.Board.AtLandings(count), 4);

    /// <summary>
    /// Counts the slots whose parent object is active, so it checks how many digits are displayed
    /// and not which ones.
    /// </summary>
    private static void Display(GameHarness game, int shown) =>
        Assert.Equal(shown, Scene.keypadSlots.Count(slot => game.Object(slot).Transform.Parent!.GameObject.ActiveSelf));

    [Fact]
    public void Four_landings_break_the_board_and_it_falls_on_the_three_people()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        DropFlower(game);
        Landings(game, 1);
        CutRope(game);
        Landings(game, 2);
        ShutWindow1(game);
        HangBirdBox(game);
        Assert.Equal(Action84.Cat.Move, game.Playing(Scene.cat));
        // Flower, rope and cat make three, which leaves the gold as the fourth landing while the
        // cat is already on the board. That is why the cat jumps off here.
        Landings(game, 3);
        OpenSafe(game);
        game.Tap(Scene.gold);
        game.Until("the board breaks and the cat jumps off", () => game.Playing(Scene.cat) == Action84.Cat.JumpOff, 3);
        game.Until("the board falls", () => game.Playing(Scene.board) == Action84.Board.Fall, Action84.BoardFallDelay + 0.2f);
        game.Until("the board kills everyone", () => GameHarness.State == GameState.Win, 3);
        Assert.Equal("3/3", game.KillCounter);
    }

    [Fact]
    public void When_the_cat_lands_fourth_it_stays_sitting_on_the_board_as_it_breaks()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        DropFlower(game);
        CutRope(game);
        OpenSafe(game);
        game.Tap(Scene.gold);
        // Flower, rope and gold must all have landed before the cat is lured, or the cat would not
        // be the fourth.
        Landings(game, 3);
        ShutWindow1(game);
        HangBirdBox(game);
        game.Until("the cat lands and the board breaks", () => game.Playing(Scene.cat) == Action84.Cat.Idle, 1);
        game.Until("the board falls", () => game.Playing(Scene.board) == Action84.Board.Fall, Action84.BoardFallDelay + 0.2f);
        game.Until("the board kills everyone", () => GameHarness.State == GameState.Win, 3);
    }

    [Fact]
    public void A_thing_resting_on_the_swaying_board_lands_only_once()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        DropFlower(game);
        Landings(game, 1);
        // The flower stays in contact with the moving board for 300 steps. If renewed contact
        // counted as a landing, the sway would have gone past Sway1.
        game.Step(300);
        Assert.Equal(Action84.Board.Sway1, game.Playing(Scene.board));
        CutRope(game);
        Landings(game, 2);
        game.Step(300);
        Assert.Equal(Action84.Board.Sway2, game.Playing(Scene.board));
        Assert.Equal("0/3", game.KillCounter);
    }

    [Fact]
    public void The_bird_box_goes_back_into_the_bar_while_window_1_is_open_and_window_1_stays_shut_once_closed()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // Window 1 has not been shut yet, so the drop is refused and the box returns to the bar,
        // ready for the second try below.
        HangBirdBox(game);
        Assert.True(game.BarItem(Action84.BirdBoxItemId).ActiveSelf);
        Assert.Equal(Action84.Cat.Watch, game.Playing(Scene.cat));
        ShutWindow1(game);
        Assert.False(game.Touchable(Scene.window1));
        game.UseBarItem(Action84.BirdBoxItemId, Scene.hook);
        game.Step(3);
        Assert.Equal(Action84.Cat.Move, game.Playing(Scene.cat));
    }

    /// <summary>
    /// Neither row presses a confirming key: the fourth digit alone sets off the check.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, false)]
    [InlineData(new[] { 8, 4, 2, 6 }, true)]
    public void A_full_entry_is_checked_at_once(int[] digits, bool right)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenWindow(game, Scene.window2, Scene.safe);
        game.Tap(Scene.safe);
        game.Step((int)(NumKeyboard.OpenSeconds / GameHarness.Frame) + 2);
        game.PressKeys(digits);
        if (right)
        {
            game.Until("the safe opens", () => game.Playing(Scene.safeSpine) == Action84.Safe.Open, 1);
            game.Until("the gold shows", () => game.Shown(Scene.gold), 1);
            Assert.False(game.Touchable(Scene.safe));
            return;
        }
        Assert.Equal(LockSkins.Wrong, game.Playing(Scene.padSpine));
        // A fifth key during the error is ignored, so the display stays at four. After
        // ErrorSeconds it is cleared, and the same key starts a new entry with one digit.
        game.PressKeys([5]);
        Display(game, 4);
        game.Step((int)(NumKeyboard.ErrorSeconds / GameHarness.Frame) + 2);
        Display(game, 0);
        game.PressKeys([5]);
        Display(game, 1);
    }

    [Fact]
    public void Closing_the_keypad_drops_the_digits_and_keys_pressed_while_it_closes_count_for_nothing()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenWindow(game, Scene.window2, Scene.safe);
        game.Tap(Scene.safe);
        game.Step((int)(NumKeyboard.OpenSeconds / GameHarness.Frame) + 2);
        game.PressKeys([8, 4]);
        Display(game, 2);
        game.Tap(Scene.padClose);
        // The pad is still closing, so this key must not add a third digit to the two on display.
        game.PressKeys([2]);
        Display(game, 2);
        game.Step((int)(NumKeyboard.CloseSeconds / GameHarness.Frame) + 2);
        Assert.False(game.Shown(Scene.pad));
        game.Tap(Scene.safe);
        // Nothing is kept from the earlier 8 and 4, so the new entry starts empty.
        Display(game, 0);
    }

    [Fact]
    public void Under_a_hint_a_drop_while_the_keypad_is_open_only_closes_it_and_the_bar_item_comes_back()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.flower, Action84.FlowerItemId);
        OpenWindow(game, Scene.window2, Scene.safe);
        game.Tap(Scene.safe);
        game.Step((int)(NumKeyboard.OpenSeconds / GameHarness.Frame) + 2);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action84.Step.UseFlower, game.Hints.helpStep);
        // The hint asks for this very drop, yet with the keypad open it just starts closing the
        // pad. Once CloseSeconds have passed, the same drop works and gives the first landing.
        game.UseBarItem(Action84.FlowerItemId, Scene.flowerSpot);
        game.Step(3);
        Assert.Equal(LockSkins.Close, game.Playing(Scene.padSpine));
        Assert.True(game.BarItem(Action84.FlowerItemId).ActiveSelf);
        game.Step((int)(NumKeyboard.CloseSeconds / GameHarness.Frame) + 2);
        game.UseBarItem(Action84.FlowerItemId, Scene.flowerSpot);
        Landings(game, 1);
    }
}
