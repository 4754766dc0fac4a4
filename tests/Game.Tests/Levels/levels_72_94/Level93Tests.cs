/*
 * Plays level 93 through simulated gestures and checks both the scene and the public fields of the
 * level's action. Dialling the right number rings the phone upstairs and brings character 0 down;
 * cutting the boxing machine loose and giving it a battery makes a full punch deadly to those
 * below. The helpers perform these stages and wait out their delays, so tests can combine them in
 * different orders. Separate tests cover the needle's strength limits and the film screen. Each
 * harness is new, and the static Scene only names the objects to look up.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action93;

namespace Game.Tests.Levels.Levels7294;

/// <summary>
/// Level 93, played by hand through the real input and physics. EveryLevelBotTests proves that its
/// hints win; these are the gestures a player makes: the dial turned short of its stop, a wrong number,
/// punches without the battery or before the cut, the drop before character 0 has come down, the screen.
/// </summary>
public class Level93Tests
{
    private static readonly Level93 Scene = AllLevels.Get<Level93>();

    /// <summary>A finger in a hole, dragged clockwise round the dial's centre by <paramref name="degrees"/>, then lifted.</summary>
    private static void Dial(GameHarness game, int digit, float degrees)
    {
        var dial = game.Object(Scene.dial);
        var centre = HintBot.WorldCentre(dial);
        // The finger's start is taken relative to the dial's centre, which gives the radius and
        // angle that the whole drag keeps to.
        var start = HintBot.WorldCentre(game.Object(Scene.holes[digit])) - centre;
        float radius = new Vector2(start.X, start.Y).Length(), angle = MathF.Atan2(start.Y, start.X) * Mathf.Rad2Deg;
        // Turns an angle in degrees into a screen point on that circle, by way of world
        // coordinates.
        Vector2 At(float a) => HintBot.ScreenPointOf(centre + new Vector3(radius * MathF.Cos(a * Mathf.Deg2Rad), radius * MathF.Sin(a * Mathf.Deg2Rad), 0));
        game.WaitUntilPressesReachTheGame();
        game.PointerDown(At(angle));
        // With y up, a falling angle is a clockwise turn. Moves come every 3 degrees and the lift
        // lands on the exact end: for 10 degrees the moves are at 0, 3, 6 and 9, and the release
        // is at 10.
        for (float turned = 0; turned < degrees; turned += 3f) game.PointerMove(At(angle - turned));
        game.PointerUp(At(angle - degrees));
        // Gives the dial time to run back to zero, since a digit is checked only after the return.
        game.Wait(0.6f);
    }

    /// <summary>
    /// A digit's hole lies one place further than its value, so 5 needs six holes' worth of
    /// turning, while 0 has a stop of its own.
    /// </summary>
    private static float FullTurn(int digit) => digit == 0 ? ZeroStop : DegreesPerHole * (digit + 1);

    private static void DialNumber(GameHarness game, IEnumerable<int> digits)
    {
        // Six degrees beyond the stop make sure that it is reached; a turn that falls short adds
        // no digit.
        foreach (var d in digits) Dial(game, d, FullTurn(d) + 6);
    }

    /// <summary>
    /// A missing sprite becomes an empty string, so the display can be compared as plain text.
    /// </summary>
    private static string[] Display(GameHarness game) => Scene.dialled.Select(n => game.Object(n).GetComponent<Image>()!.sprite ?? "").ToArray();

    /// <summary>A quick tug on the handle: let go with the needle still near the middle.</summary>
    private static void QuickPunch(GameHarness game)
    {
        game.Drag(Scene.handle, Scene.pullTo);
        // Waits until the punch is over, so that results can be checked at once and the next pull
        // starts a new swing.
        game.Wait(BoxingEndDelay + 0.2f);
    }

    /// <summary>
    /// The tap on the joker comes first, and the pliers are taken only after the delay in which
    /// they appear. Using them on the boxing machine cuts it loose, which the last wait covers.
    /// </summary>
    private static void CutLoose(GameHarness game)
    {
        game.Tap(Scene.joker);
        game.Wait(ShowHydraulicDelay + 0.3f);
        game.TakeIntoBar(Scene.pliers, HydraulicItemId);
        game.UseBarItem(HydraulicItemId, Scene.boxingRect);
        game.Wait(BrokenBoxingDelay + 0.7f);
    }

    /// <summary>
    /// The hammer breaks the fence and so uncovers the cell, which must be visible before it can be
    /// taken and put into the machine.
    /// </summary>
    private static void BatteryIn(GameHarness game)
    {
        game.TakeIntoBar(Scene.hammer, HummerItemId);
        game.UseBarItem(HummerItemId, Scene.fence);
        game.Until("the fence is down", () => game.Shown(Scene.cell), 3f);
        game.TakeIntoBar(Scene.cell, CellItemId);
        game.UseBarItem(CellItemId, Scene.cellRect);
        game.Wait(0.3f);
    }

    [Fact]
    public void The_dial_turned_short_of_its_stop_adds_nothing_and_reaching_the_stop_adds_the_digit_after_the_return()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        game.Tap(Scene.phone);
        game.Wait(0.5f);
        Assert.True(game.Shown(Scene.phoneFllow));

        // Forty degrees short of the stop, the dial returns to zero and the list of digits stays
        // empty.
        Dial(game, 5, FullTurn(5) - 40);
        Assert.Empty(level.listPressNum);
        Assert.Equal(0f, game.Object(Scene.dial).Transform.LocalEulerAngles.Z, 1);

        Dial(game, 5, FullTurn(5) + 6);
        Assert.Equal([5], level.listPressNum);
        Assert.Equal(DigitSprite + 5, Display(game)[0]);
        Assert.Equal(0f, game.Object(Scene.dial).Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void A_wrong_number_clears_the_display_and_the_right_one_rings_the_phone_upstairs_and_brings_character_0_down()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        game.Tap(Scene.phone);
        game.Wait(0.5f);
        // The number is judged at its fourth digit: the list is empty again and the display shows
        // blank digits.
        DialNumber(game, [5, 2, 8, 1]);
        Assert.Empty(level.listPressNum);
        Assert.All(Display(game), sprite => Assert.Equal(EmptyDigit, sprite));

        DialNumber(game, RightNumber);
        game.Wait(0.5f);
        Assert.False(game.Shown(Scene.phoneFllow));
        Assert.Equal(SecondPhone.Ring, game.Playing(Scene.phone2));
        // The phone opens no more once the number is right.
        game.Tap(Scene.phone);
        game.Wait(0.5f);
        Assert.False(game.Shown(Scene.phoneFllow));
        // This wait compares only the horizontal position, within 0.05, and asks that he stands
        // still. The height check after it proves that he is below the upstairs door.
        game.Until("character 0 is down on the ground floor", () =>
            MathF.Abs(level.peoples[0].moveRoot!.Transform.Position.X - game.Object(Scene.floor1Pos).Transform.Position.X) < 0.05f
            && !level.peoples[0].isMove, 15f);
        Assert.True(level.peoples[0].moveRoot!.Transform.Position.Y < game.Object(Scene.door2Pos).Transform.Position.Y);
    }

    /// <summary>
    /// Two punches, neither of them deadly: the first without a battery, the second with one but
    /// before the machine is cut loose. The animation is the same, while the score picture changes
    /// once the battery is in.
    /// </summary>
    [Fact]
    public void A_full_punch_kills_nobody_without_the_battery_or_before_the_cut()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        QuickPunch(game);
        Assert.Equal(BoxingMachine.FullPunch, game.Playing(Scene.boxing));
        Assert.Equal(Sprites + "m93_5_1", game.Object(Scene.score[0]).GetComponent<Image>()!.sprite);

        BatteryIn(game);
        QuickPunch(game);
        Assert.Equal(BoxingMachine.FullPunch, game.Playing(Scene.boxing));
        Assert.Equal(Sprites + "m93_9_2", game.Object(Scene.score[0]).GetComponent<Image>()!.sprite);
        Assert.Equal("0/3", game.KillCounter);
        Assert.Equal(GameState.Gaming, GameHarness.State);
    }

    /// <summary>
    /// With character 0 still upstairs, the drop kills two and play goes on. Once he has been
    /// called down, a second full punch kills him and wins the level.
    /// </summary>
    [Fact]
    public void The_drop_before_character_0_comes_down_kills_the_two_below_and_a_later_punch_kills_him()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        CutLoose(game);
        BatteryIn(game);
        QuickPunch(game);
        Assert.Equal("2/3", game.KillCounter);
        Assert.False(level.peoples[0].isDeath);

        game.Tap(Scene.phone);
        game.Wait(0.5f);
        DialNumber(game, RightNumber);
        game.Until("character 0 is down", () => level.isPeopleDown && !level.peoples[0].isMove, 15f);
        QuickPunch(game);
        game.Until("the win", () => GameHarness.State == GameState.Win, 5f);
        Assert.Equal("3/3", game.KillCounter);
    }

    [Fact]
    public void A_punch_let_go_with_the_needle_out_wide_is_weak_a_pull_within_two_seconds_starts_no_new_swing_and_the_next_swings_from_the_middle()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        CutLoose(game);
        BatteryIn(game);
        var from = game.ScreenPointOf(game.Object(Scene.handle));
        game.WaitUntilPressesReachTheGame();
        game.PointerDown(from);
        // Eight moves of 6 pixels pull the handle 48 to the right, and holding it for 0.7 seconds
        // lets the needle swing away from the middle, so the strength is below 3.
        for (int i = 1; i <= 8; i++) game.PointerMove(from + new Vector2(i * 6, 0));
        game.Wait(0.7f);
        game.PointerUp(from + new Vector2(48, 0));
        Assert.NotEqual(3, level.boxingLevel);
        game.Wait(0.5f);
        // Within two seconds of the release a new pull starts nothing: the needle stays where it stopped.
        float stopped = game.Object(Scene.needle).Transform.LocalEulerAngles.Z;
        game.Drag(Scene.handle, Scene.pullTo);
        game.Wait(0.3f);
        Assert.Equal(stopped, game.Object(Scene.needle).Transform.LocalEulerAngles.Z, 2);
        game.Wait(BoxingEndDelay + 0.5f);
        Assert.Equal("0/3", game.KillCounter);
        // Either of the two lesser strengths is accepted, because the test does not fix where the
        // needle stops.
        Assert.Contains(game.Playing(Scene.boxing), new[] { BoxingMachine.LooseWeak, BoxingMachine.LooseMiddle });

        // The next pull swings the needle out from the middle again, so a quick tug is a full punch.
        QuickPunch(game);
        // Two kills and not three, since character 0 has not been called down.
        Assert.Equal("2/3", game.KillCounter);
    }

    /// <summary>
    /// The cases sit on both sides of the limits, which are not symmetric: strength 3 holds from
    /// -17.7 to 22.3, and 58 still gives 2 where 58.1 gives 1. Angles above 180 count as negative
    /// turns, so 350 acts as -10 and gives 3, and 320 acts as -40 and gives 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 3)]
    [InlineData(22.3f, 3)]
    [InlineData(22.4f, 2)]
    [InlineData(-17.8f, 2)]
    [InlineData(-17.7f, 3)]
    [InlineData(58f, 2)]
    [InlineData(58.1f, 1)]
    [InlineData(-51f, 1)]
    [InlineData(350f, 3)]
    [InlineData(320f, 2)]
    [InlineData(200f, 1)]
    public void The_needle_angle_gives_the_strength(float degrees, int strength) => Assert.Equal(strength, StrengthAt(degrees));

    [Fact]
    public void The_screen_comes_down_only_with_a_down_swipe_and_its_movies_switch_only_once_the_reel_plays()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        // An upward swipe must leave the rolled-up screen alone; the same swipe downwards opens
        // it.
        game.Swipe(Scene.screenBar, new Vector2(0, 1), 120);
        game.Wait(0.5f);
        Assert.False(level.isScreenOpen);
        game.Swipe(Scene.screenBar, new Vector2(0, -1), 120);
        game.Wait(ShowMovieAfterScreen + 0.3f);
        Assert.Equal(MovieScreen.PullDown, game.Playing(Scene.screen));
        // Without the reel there is nothing to switch, so the movie index stays at 2.
        game.Swipe(Scene.screenCloth, new Vector2(0, 1), 120);
        game.Wait(0.5f);
        Assert.Equal(2, level.moiveIndex);

        game.TakeIntoBar(Scene.reel, MovieWheelItemId);
        game.UseBarItem(MovieWheelItemId, Scene.projector);
        game.Wait(ShowMovieAfterReel + 0.6f);
        Assert.Equal(MovieScreen.Appear, game.Playing(Scene.screen));
        game.Swipe(Scene.screenCloth, new Vector2(0, 1), 120);
        game.Wait(0.5f);
        // Index and animation are compared together. Swiping up goes from 2 to 3 and a further one
        // stays at 3, while swiping down returns to 2.
        Assert.Equal((3, MovieScreen.TwoToThree), (level.moiveIndex, game.Playing(Scene.screen)));
        game.Swipe(Scene.screenCloth, new Vector2(0, 1), 120);
        game.Wait(0.5f);
        Assert.Equal(3, level.moiveIndex);
        game.Swipe(Scene.screenCloth, new Vector2(0, -1), 120);
        game.Wait(0.5f);
        Assert.Equal((2, MovieScreen.ThreeToTwo), (level.moiveIndex, game.Playing(Scene.screen)));
    }
}
