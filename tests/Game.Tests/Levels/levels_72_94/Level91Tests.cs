/*
 * Plays level 91 through a simulated pointer and checks the animations, visible pages, live
 * positions and kill counter that result. Each test starts its own GameHarness, while the static
 * Scene only names the objects to look up in it. The helpers act and then wait slightly longer
 * than the matching delay from Action91, so the next input or check meets a settled game. The main
 * path runs from the desk phone's code to the mobile's missed call, then the unlocking pattern,
 * the call back, and the books that bring the shelf down. Other tests change that order or spoil
 * one step to pin down what the level does then.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action91;

namespace Game.Tests.Levels.Levels7294;

/// <summary>
/// Level 91 (the desk phone's keypad, the mobile's pattern and missed calls, the lens, the books on the shelf), played
/// by hand through the real input. EveryLevelBotTests proves that its hints win.
/// </summary>
public class Level91Tests
{
    private static readonly Level91 Scene = AllLevels.Get<Level91>();

    /// <summary>
    /// The first wait lets the keypad finish opening before keys are pressed. The second outlasts
    /// the error display, so after a wrong code the caller sees the cleared pad, and after a right
    /// one the closed pad.
    /// </summary>
    private static void TypeCode(GameHarness game, IEnumerable<int> code)
    {
        game.Tap(Scene.deskPhone);
        game.Wait(NumKeyboard.OpenSeconds + 0.1f);
        game.PressKeys(code);
        game.Wait(NumKeyboard.ErrorSeconds + 0.2f);
    }

    /// <summary>
    /// Which page appears depends on progress: page 1 with the pattern while locked, page 2 once
    /// unlocked, and page 3 when the right code has brought a missed call.
    /// </summary>
    private static void OpenMobile(GameHarness game)
    {
        game.Tap(Scene.mobile);
        game.Wait(PhoneOpenedDelay + 0.1f);
    }

    /// <summary>One stroke from point to point of the mobile's pattern, in 12-pixel steps.</summary>
    private static void DrawPattern(GameHarness game, IEnumerable<int> path, Vector2? endAt = null)
    {
        // Paths number the points from 1, as on a keypad, so point 1 is phonePoints[0].
        var at = path.Select(n => game.ScreenPointOf(game.Object(Scene.phonePoints[n - 1]))).ToList();
        // The extra end adds a last leg past the final point, so the finger is lifted there and
        // not on a point.
        if (endAt is { } end) at.Add(end);
        game.WaitUntilPressesReachTheGame();
        game.PointerDown(at[0]);
        for (int i = 1; i < at.Count; i++)
        {
            // Rounding up keeps neighbouring moves at most 12 pixels apart: a leg of 100 pixels
            // gives 9 moves of about 11. The minimum of 1 still sends a move when two positions
            // coincide.
            int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(at[i - 1], at[i]) / 12));
            for (int s = 1; s <= n; s++) game.PointerMove(Vector2.Lerp(at[i - 1], at[i], (float)s / n));
        }
        game.PointerUp(at[^1]);
        game.Step(3);
    }

    /// <summary>
    /// Counting restarts at the first book on every call, so a call with 4 after a call with 3
    /// drags the first three again and adds only the fourth.
    /// </summary>
    private static void ShelveBooks(GameHarness game, int count)
    {
        for (int i = 0; i < count; i++)
        {
            game.Drag(Scene.books[i], Scene.bookRect);
            game.Step(3);
        }
    }

    /// <summary>
    /// Pages are numbered from 1 here, so page 3 reads pages[2].
    /// </summary>
    private static bool Shown(GameHarness game, int page) => game.Shown(Scene.pages[page - 1]);

    /// <summary>
    /// The mobile is still locked when the missed call is tapped, so the pattern page comes first
    /// and the desk phone rings only after the right stroke. The fourth book must wait until
    /// character 0 stands at the phone, or the shelf would kill character 1 alone.
    /// </summary>
    [Fact]
    public void The_call_back_brings_character_0_under_the_shelf_and_the_fourth_book_brings_it_down_on_both()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        TypeCode(game, RightPwd);
        Assert.False(game.Shown(Scene.pad));
        Assert.Equal(Mobile.MissedCalls, game.Playing(Scene.mobile));
        OpenMobile(game);
        Assert.True(Shown(game, 3));
        game.Tap(Scene.missedCall);
        game.Until("the pattern page comes back", () => Shown(game, 1), AfterMissedCallsDelay + 0.2f);
        DrawPattern(game, RightPath);
        Assert.Equal(DeskPhone.Ring, game.Playing(Scene.deskPhone));
        game.Until("the mobile shuts", () => !game.Shown(Scene.phoneGo), 1);
        game.Until("character 0 waits at the phone", () => level._people0Wait4Death, 10);
        Assert.Equal(DeskPhone.Idle, game.Playing(Scene.deskPhone));
        // Three books leave the shelf idle, which shows that the fourth is the one that tips it.
        ShelveBooks(game, 3);
        Assert.Equal(Shelf.Idle, game.Playing(Scene.shelf));
        ShelveBooks(game, 4);
        Assert.Equal(Shelf.Fall, game.Playing(Scene.shelf));
        game.Until("both die", () => GameHarness.State == GameState.Win, BookFallDelay + 0.3f);
        Assert.Equal("2/2", game.KillCounter);
    }

    /// <summary>
    /// Here the pattern is drawn before the code. The mobile is already unlocked when the missed
    /// call arrives, so the tap on it leads to the ring after one delay, with no second stroke.
    /// </summary>
    [Fact]
    public void Unlocked_first_the_mobile_opens_on_its_home_page_and_after_the_code_its_missed_call_calls_back_at_once()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenMobile(game);
        Assert.True(Shown(game, 1));
        DrawPattern(game, RightPath);
        Assert.True(Shown(game, 2));
        // An accepted pattern stops taking touches, unlike a wrong one, whose points stay
        // touchable.
        Assert.False(game.Touchable(Scene.phonePoints[0].Children[0]));
        game.Tap(Scene.phoneClose);
        game.Wait(PhoneClosedDelay + 0.1f);
        TypeCode(game, RightPwd);
        OpenMobile(game);
        Assert.True(Shown(game, 3));
        game.Tap(Scene.missedCall);
        game.Until("the desk phone rings", () => game.Playing(Scene.deskPhone) == DeskPhone.Ring, AfterMissedCallsDelay + 0.2f);
    }

    /// <summary>
    /// No code is typed, so nothing calls character 0 to the phone. The falling shelf counts one
    /// kill, and the failed screen then names character 0 only.
    /// </summary>
    [Fact]
    public void The_shelf_down_before_character_0_reaches_the_phone_kills_only_character_1_and_the_level_fails()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        ShelveBooks(game, 4);
        game.Until("the shelf falls", () => game.KillCounter == "1/2", BookFallDelay + 0.3f);
        Assert.Equal([Scene.cast[0].Look], game.UntilFailedScreen(10));
    }

    [Fact]
    public void A_wrong_code_clears_and_a_book_dropped_off_the_shelf_goes_back()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TypeCode(game, [1, 2, 3, 4]);
        Assert.True(game.Shown(Scene.pad));
        // The search includes inactive children, so the slots are found even when hidden; none may
        // be active, meaning the typed digits are gone.
        Assert.DoesNotContain(game.Object(Scene.pad).GetComponentsInChildren<Transform>(includeInactive: true),
            t => t.GameObject.Name.StartsWith("Slot", StringComparison.Ordinal) && t.GameObject.ActiveSelf);
        Assert.Equal(Mobile.Idle, game.Playing(Scene.mobile));
        var book = game.Object(Scene.books[0]);
        var start = book.Transform.Position;
        // The mobile lies outside the shelf's drop area, so the book must return to exactly its
        // starting position and stay draggable.
        game.Drag(Scene.books[0], Scene.mobile);
        game.Step(3);
        Assert.Equal(start, book.Transform.Position);
        Assert.True(game.Touchable(Scene.books[0]));
    }

    /// <summary>
    /// The unlocking, the code and the call back are done first, so that the hint's next step is
    /// the first book. The mobile is then reopened on page 2, where a tap on an app would otherwise
    /// be an ordinary tap.
    /// </summary>
    [Fact]
    public void Under_the_books_hint_a_tap_on_the_open_mobile_shuts_it_and_does_nothing_else()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenMobile(game);
        DrawPattern(game, RightPath);
        Assert.True(Shown(game, 2));
        TypeCode(game, RightPwd);
        OpenMobile(game);
        game.Tap(Scene.missedCall);
        game.Until("the call back shuts the mobile", () => !game.Shown(Scene.phoneGo), AfterMissedCallsDelay + 1);
        OpenMobile(game);
        Assert.True(Shown(game, 2));
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.DragBook1, game.Hints.helpStep);
        game.Tap(Scene.apps[0]);
        Assert.Equal(PhoneScreen.Close2, game.Playing(Scene.phoneScreen));
        game.Until("the mobile is put away", () => !game.Shown(Scene.phoneGo), PhoneClosedDelay + 0.1f);
        // The tap that shuts the mobile must not end the running hint.
        Assert.True(game.Hints.isHelping);
    }

    /// <summary>
    /// Each array is one test case, in the 1-based numbering that DrawPattern uses.
    /// </summary>
    public static TheoryData<int[]> WrongStrokes() => new()
    {
        new[] { 1, 2, 3, 5, 7, 8 },
        new[] { 1, 2, 3, 6, 9, 8, 7 },
        new[] { 3, 2, 1, 5, 9, 8, 7 },
    };

    [Theory]
    [MemberData(nameof(WrongStrokes))]
    public void A_wrong_pattern_resets_its_lines_and_keeps_the_mobile_locked(int[] stroke)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenMobile(game);
        DrawPattern(game, stroke);
        Assert.True(Shown(game, 1));
        // After a wrong stroke the points can be touched again and the lines nested under them are
        // hidden, so the player can start over.
        Assert.All(Scene.phonePoints, p => Assert.True(game.Touchable(p.Children[0])));
        Assert.All(Scene.phonePoints, p => Assert.False(game.Shown(p.Children[0].Children[0])));
    }

    [Fact]
    public void A_stroke_that_leaves_the_pattern_ends_there_and_is_judged_on_the_points_it_took()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenMobile(game);
        // Screen points have y up, as the canvas.
        var below = game.ScreenPointOf(game.Object(Scene.phonePoints[8])) - new Vector2(0, 200);
        // The last leg runs on to 200 pixels below point 9 and the finger is lifted there. Page 2
        // still appears, so the empty stretch does not spoil the right points already taken.
        DrawPattern(game, RightPath, endAt: below);
        Assert.True(Shown(game, 2));
    }

    [Fact]
    public void The_lens_turned_to_its_angle_snaps_locks_and_twinkles_when_opened_again()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.lensOnDesk);
        game.Wait(LensDelay + 0.1f);
        var ring = game.Object(Scene.lensRing);
        // A whole turn is offered so that the right angle is passed wherever the ring starts; the
        // gesture ends as soon as the ring locks and stops being touchable.
        game.Circle(ring, 200, -360, until: () => !game.Touchable(Scene.lensRing));
        Assert.Equal(LensRightAngle, ring.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(LensView.Sharp, game.Playing(Scene.lensView));
        // Once locked, another quarter turn must leave the angle as it was.
        game.Circle(ring, 200, -90);
        Assert.Equal(LensRightAngle, ring.Transform.LocalEulerAngles.Z, 1);
        game.Tap(Scene.lensClose);
        game.Wait(LensDelay + 0.1f);
        Assert.False(game.Shown(Scene.lensGo));
        game.Tap(Scene.lensOnDesk);
        Assert.Equal(LensView.AppearSharp, game.Playing(Scene.lensView));
        game.Until("the pattern twinkles", () => game.Playing(Scene.lensView) == LensView.Twinkle, LensDelay + 0.2f);
        // The pause lets the first twinkle pass, so that the next check waits for a new one
        // instead of matching the same play.
        game.Wait(1);
        game.Until("and again", () => game.Playing(Scene.lensView) == LensView.Twinkle, TwinklePeriod + 0.2f);
    }
}
