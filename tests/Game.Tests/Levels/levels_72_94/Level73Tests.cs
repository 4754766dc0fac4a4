/*
 * Plays level 73 through simulated taps, swipes and drags and checks which ending follows. The
 * helpers are stages of one route: the code makes the cola, the cap has to be open before the
 * candies go in, and they reach the cola once the board is out. Whether the cap is shut again by
 * then decides between a burst tank, which wins, and a fountain, which fails. Further tests cover
 * the blinking screen, the code hint, refused candies, the board and the book.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action73;

namespace Game.Tests.Levels.Levels7294;

/// <summary>Level 73: the code, the cola, the cap, the candies and the board, played by hand through the real input.</summary>
public class Level73Tests
{
    private static readonly Level73 Scene = AllLevels.Get<Level73>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0);

    /// <summary>Each digit's keys pressed until it shows the torn page's code.</summary>
    private static void SetCode(GameHarness game, Action73 level)
    {
        // The digit is read again after a tap, so this works from any starting value and leaves a
        // right digit alone: 3 with code 5 takes two taps of plus, 5 with code 2 three of minus. A
        // key that is ignored, as while a hint for another key shows, would keep it looping.
        for (int i = 0; i < Digits; i++)
            while (level._curPwd[i] != RightPwd[i])
                game.Tap(level._curPwd[i] < RightPwd[i] ? Scene.plus[i] : Scene.minus[i]);
    }

    private static void MakeCola(GameHarness game, Action73 level)
    {
        SetCode(game, level);
        game.Tap(Scene.screen);
        game.Until("the cola is made", () => game.Shown(Scene.bubbles), 8);
    }

    /// <summary>
    /// Waits out AfterSlideCapDelay, at 100 steps to the second plus 10 to spare, because candies
    /// used on the mouth while the cap is still opening go back to the bar.
    /// </summary>
    private static void OpenCap(GameHarness game)
    {
        game.Swipe(Scene.cap, Right, 120);
        game.Step((int)(AfterSlideCapDelay * 100) + 10);
    }

    /// <summary>
    /// Needs the cap fully open. The wait runs past UseVorbelEndDelay because the cap ignores taps
    /// while the candies fall, and a caller may want to shut it next.
    /// </summary>
    private static void DropCandies(GameHarness game)
    {
        game.TakeIntoBar(Scene.pack, VorbelItemId);
        game.UseBarItem(VorbelItemId, Scene.mouth);
        game.Step((int)(UseVorbelEndDelay * 100) + 20);
    }

    private static void SlideBoardOut(GameHarness game) => game.Drag(Scene.board, Scene.boardMarks[2]);

    private static float BoardX(GameHarness game) => game.Object(Scene.board).Transform.Position.X;

    /// <summary>
    /// The cap is shut after the candies go in but before the board moves, so they meet the cola in
    /// a closed tank. With the board out earlier they would reach it under an open cap.
    /// </summary>
    [Fact]
    public void Candies_let_into_the_cola_under_the_shut_cap_burst_the_tank_and_kill_everyone()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        MakeCola(game, level);
        Assert.Equal(Canister.Fill, game.Playing(Scene.cola));
        OpenCap(game);
        DropCandies(game);
        game.Tap(Scene.cap);
        Assert.Equal(Cap.ClosedOverCola, game.Playing(Scene.cap));
        SlideBoardOut(game);
        game.Until("the tank bursts", () => game.Shown(Scene.burst), 3);
        Assert.False(game.Shown(Scene.fountain));
        game.Until("everyone dies", () => GameHarness.State == GameState.Win, 5);
        Assert.Equal("3/3", game.KillCounter);
    }

    /// <summary>
    /// Both orders leave the cap open, so they must end alike: a board in place holds the candies
    /// until it slides out, and a board already out lets them drop straight through.
    /// </summary>
    [Theory]
    [InlineData("the board slid out after the candies", false)]
    [InlineData("the board slid out before the candies", true)]
    public void Candies_let_into_the_cola_under_the_open_cap_only_make_a_fountain_and_everyone_runs_off(string road, bool boardFirst)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        MakeCola(game, level);
        OpenCap(game);
        if (boardFirst) SlideBoardOut(game);
        DropCandies(game);
        if (!boardFirst) SlideBoardOut(game);
        game.Until("the cola fountains", () => game.Shown(Scene.fountain), 3);
        Assert.False(game.Shown(Scene.burst), road);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 8);
        Assert.Equal("0/3", game.KillCounter);
        var listed = game.UntilFailedScreen(2);
        Assert.Equal(level.peoples.Select(p => p.peopleType).OrderBy(t => t), listed.OrderBy(t => t));
    }

    [Fact]
    public void A_wrong_code_blinks_the_screen_until_a_second_after_the_last_press_and_a_digit_stops_at_1_and_9()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        Assert.Equal(ControlScreen.Idle, game.Playing(Scene.screen));
        game.Tap(Scene.screen);
        Assert.Equal(ControlScreen.Wrong, game.Playing(Scene.screen));
        // The second press comes 60 steps after the first. Another 60 steps make the first 120 old
        // but the second just 60, so the screen still blinks: a press restarts the second. The
        // last 50 bring it to 110, and the blinking ends.
        game.Step(60);
        game.Tap(Scene.screen);
        game.Step(60);
        Assert.Equal(ControlScreen.Wrong, game.Playing(Scene.screen));
        game.Step(50);
        Assert.Equal(ControlScreen.Ok, game.Playing(Scene.screen));
        // The last digit starts at 8: two presses of its plus reach 9 and stay there.
        for (int i = 0; i < 3; i++) game.Tap(Scene.plus[3]);
        Assert.Equal(MaxDigit, level._curPwd[3]);
        Assert.Equal(PlusButton.Press, game.Playing(Scene.plus[3]));
        while (level._curPwd[0] > MinDigit) game.Tap(Scene.minus[0]);
        game.Tap(Scene.minus[0]);
        Assert.Equal(MinDigit, level._curPwd[0]);
        // ControlScreen.Ok played above although the code was wrong, so that animation means the
        // blinking is over; isScreenOk is what stays false until the code is accepted.
        Assert.False(level.isScreenOk);
    }

    [Fact]
    public void The_code_hint_skips_a_digit_already_right_and_points_at_the_key_that_moves_the_next_one_towards_the_code()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // Digit 1 (3, code 5) needs raising: its minus counts as done, its plus is shown.
        Assert.True(game.Hints.Help());
        Assert.Equal(Action73.Number(Step.ClickAdd1), game.Hints.helpStep);
        Assert.False(game.Hints.isDoStep(Action73.Number(Step.ClickAdd2)));
        // A press of another key is ignored while the hint shows.
        game.Tap(Scene.minus[2]);
        Assert.Equal(StartPwd[2], level._curPwd[2]);
        // 3 becomes 4, still short of 5, so the hint stays up; the next tap reaches 5 and
        // dismisses it.
        game.Tap(Scene.plus[0]);
        Assert.True(game.Hints.isHelping);
        game.Tap(Scene.plus[0]);
        Assert.False(game.Hints.isHelping);
        // Digit 2 starts right: the walk reports both its keys from inside the hint's own look-up, and
        // goes on to digit 3 (5, code 2), which needs lowering.
        Assert.True(game.Hints.Help());
        Assert.Equal(Action73.Number(Step.ClickReduce3), game.Hints.helpStep);
        Assert.True(game.Hints.isHelping);
        Assert.True(game.Hints.isDoStep(Action73.Number(Step.ClickAdd2)));
        Assert.True(game.Hints.isDoStep(Action73.Number(Step.ClickReduce2)));
        Assert.NotNull(game.Hints.m_HelpItem);
    }

    [Fact]
    public void The_candies_go_back_to_the_bar_while_the_cap_is_shut_or_still_opening_and_the_cap_stays_open_while_they_fall()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        MakeCola(game, level);
        game.TakeIntoBar(Scene.pack, VorbelItemId);
        game.UseBarItem(VorbelItemId, Scene.mouth);
        game.Step(10);
        Assert.True(game.BarItem(VorbelItemId).ActiveSelf);
        game.Swipe(Scene.cap, Right, 120);
        // 50 steps are less than AfterSlideCapDelay, so the candies are offered to a half-open
        // cap; an active bar item afterwards means they were handed back.
        game.Step(50);
        game.UseBarItem(VorbelItemId, Scene.mouth);
        game.Step(10);
        Assert.True(game.BarItem(VorbelItemId).ActiveSelf);
        game.Step((int)(AfterSlideCapDelay * 100));
        game.UseBarItem(VorbelItemId, Scene.mouth);
        // 20 steps fall short of UseVorbelEndDelay, so the tap comes while the candies fall and
        // must be ignored. The same tap after the full delay shuts the cap.
        game.Step(20);
        game.Tap(Scene.cap);
        Assert.Equal(Cap.Open, game.Playing(Scene.cap));
        game.Step((int)(UseVorbelEndDelay * 100));
        game.Tap(Scene.cap);
        Assert.Equal(Cap.ClosedOverCola, game.Playing(Scene.cap));
        // The candies rest on the board; nothing has reached the cola yet.
        game.Step(100);
        Assert.False(game.Shown(Scene.fountain));
        Assert.False(game.Shown(Scene.burst));
    }

    [Fact]
    public void A_board_released_short_of_its_mark_slides_back_shut_and_can_be_slid_out_again()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        float shut = BoardX(game);
        game.Drag(Scene.board, Scene.mouth);
        game.Step(60);
        Assert.Equal(shut, BoardX(game), 2);
        Assert.False(level._boardOpened);
        SlideBoardOut(game);
        game.Step(30);
        Assert.True(BoardX(game) >= game.Object(Scene.boardMarks[1]).Transform.Position.X);
        Assert.True(level._boardOpened);
    }

    [Fact]
    public void The_book_leafs_from_page_0_to_3_and_no_further_and_the_torn_page_opens()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Tap(Scene.book);
        game.Step(60);
        Assert.Equal(BookIdlePrefix + 1, game.Playing(Scene.book));
        // From page 1 the first swipe reaches page 0 and the second tests the stop there.
        game.Swipe(Scene.bookLeaf, Right);
        game.Step(60);
        game.Swipe(Scene.bookLeaf, Right);
        game.Step(60);
        Assert.Equal(BookIdlePrefix + FirstPage, game.Playing(Scene.book));
        // Four swipes for three pages: 0 to 1, 2 and 3, then one that must change nothing.
        for (int i = 0; i < 4; i++)
        {
            game.Swipe(Scene.bookLeaf, Left);
            game.Step(60);
        }
        Assert.Equal(BookIdlePrefix + LastPage, game.Playing(Scene.book));
        Assert.Equal(LastPage, level._curPage);
        game.Tap(Scene.bookClose);
        game.Step(60);
        Assert.Equal(BookClosePrefix + LastPage, game.Playing(Scene.book));
        game.Tap(Scene.page);
        Assert.Equal(BrokenPage.Open, game.Playing(Scene.page));
    }
}
