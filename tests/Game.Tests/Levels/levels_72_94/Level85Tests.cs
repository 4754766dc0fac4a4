/*
 * Plays level 85 with taps, swipes and bar items, then reads the kill counter, the playing
 * animations and what is shown or touchable. A test starts its own GameHarness, loads the shared
 * Scene and chains the private helpers. Their order matters: PourCoffee comes before UnlockAndPlay
 * because the cup yields a print only once it has been drunk from, and TakeTape must already have
 * put the tape in the bar. From there the level runs by itself through the music box, its fall and
 * the live water, and the tests wait on those states. The remaining tests leave a step out or do
 * it too early and check what the level refuses.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels7294;

/// <summary>
/// Level 85 (the flood let in by the window, the coffee and the fingerprint, the tablet's app, the music box kicked
/// into the water), played by hand through the real input and physics. EveryLevelBotTests proves that its hints win.
/// </summary>
public class Level85Tests
{
    private static readonly Level85 Scene = AllLevels.Get<Level85>();

    private static string Body(GameHarness game, int person) => game.Playing(Scene.people[person].Body);

    /// <summary>
    /// Returns only after the cup is back on show, because the tape is refused on a cup that has
    /// not been used. The cup is hidden during the drink, so its return marks the end; the limit is
    /// DrinkSeconds plus 0.2 s of slack.
    /// </summary>
    private static void PourCoffee(GameHarness game)
    {
        game.TakeIntoBar(Scene.coffeePot, Action85.CoffeeCupItemId);
        game.UseBarItem(Action85.CoffeeCupItemId, Scene.cupRect);
        game.Until("character 0 drinks", () => Body(game, 0) == GameHarness.BodyAnimation(AnimationType.Drink_Coffee), 15);
        Assert.False(game.Shown(Scene.cup));
        game.Until("he puts the cup back", () => game.Shown(Scene.cup), Action85.DrinkSeconds + 0.2f);
    }

    private static void TakeTape(GameHarness game)
    {
        game.Tap(Scene.chest);
        // The tap on the chest does not give the tape at once, so picking it up has to wait until
        // it takes touches.
        game.Until("the tape can be taken", () => game.Touchable(Scene.tape), 1);
        game.TakeIntoBar(Scene.tape, Action85.TapeItemId);
    }

    private static void OpenTablet(GameHarness game)
    {
        game.Tap(Scene.tablet);
        // Turns a duration into whole frames. The cast drops the fraction and the 2 makes up for
        // it: a quotient of 30.7 becomes 30, and 32 frames are run, so the opening is over when
        // the method returns.
        game.Step((int)(Action85.MoltaOpenSeconds / GameHarness.Frame) + 2);
    }

    /// <summary>
    /// Needs the tape in the bar and the cup already drunk from. The tape on the cup becomes the
    /// finger tape, and the tablet has to be open before that is used, since on the closed tablet
    /// it stays in the bar.
    /// </summary>
    private static void UnlockAndPlay(GameHarness game)
    {
        game.UseBarItem(Action85.TapeItemId, Scene.cupRect);
        game.BarItem(Action85.FingerTapeItemId);
        OpenTablet(game);
        game.UseBarItem(Action85.FingerTapeItemId, Scene.printPad);
        game.Until("the app can be tapped", () => game.Touchable(Scene.appIcon), 1);
        game.Tap(Scene.appIcon);
    }

    [Fact]
    public void The_music_box_kicked_into_the_live_water_kills_the_kicker_and_the_drinker_under_the_window()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // Lets the water in. Without this tap the box is still kicked over, but the counter stays
        // at 0/2, as the next test shows.
        game.Tap(Scene.windowSpine);
        PourCoffee(game);
        TakeTape(game);
        UnlockAndPlay(game);
        game.Until("the music box plays", () => game.Playing(Scene.musicBox) == Action85.MusicBox.Playing, 2);
        game.Until("it is kicked over", () => game.Playing(Scene.musicBox) == Action85.MusicBox.Falls, 10);
        game.Until("the water is live", () => game.Playing(Scene.electric) == Action85.Electric.Live, 2);
        game.Until("both die", () => GameHarness.State == GameState.Win, 3);
        Assert.Equal("2/2", game.KillCounter);
    }

    [Fact]
    public void With_the_window_shut_the_kicker_dies_but_the_drinker_stays_dry_and_the_level_waits()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PourCoffee(game);
        TakeTape(game);
        UnlockAndPlay(game);
        game.Until("it is kicked over", () => game.Playing(Scene.musicBox) == Action85.MusicBox.Falls, 10);
        // Runs 300 frames past the kick so that a death that was going to happen would have been
        // counted. The later tap on the window then wins with no other input, so the order of
        // window and kick is free.
        game.Step(300);
        Assert.Equal("0/2", game.KillCounter);
        game.Tap(Scene.windowSpine);
        game.Until("the water reaches them", () => GameHarness.State == GameState.Win, 5);
    }

    [Fact]
    public void The_tape_on_character_0_or_on_the_unused_cup_goes_back_and_the_print_needs_the_open_tablet()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeTape(game);
        game.UseBarItem(Action85.TapeItemId, Scene.cupRect);
        game.Step(3);
        // An item still active in the bar was not spent. The cup has not been drunk from yet, so
        // the tape comes back.
        Assert.True(game.BarItem(Action85.TapeItemId).ActiveSelf);
        game.Drag(game.BarItem(Action85.TapeItemId), game.Object(Scene.people[0].Mover));
        game.Step(3);
        Assert.Equal(GameHarness.BodyAnimation(AnimationType.LookUp), Body(game, 0));
        Assert.True(game.BarItem(Action85.TapeItemId).ActiveSelf);
        PourCoffee(game);
        game.UseBarItem(Action85.TapeItemId, Scene.cupRect);
        // The object is fetched before the drop so that its active state can be read afterwards.
        var print = game.BarItem(Action85.FingerTapeItemId);
        game.UseBarItem(Action85.FingerTapeItemId, Scene.tablet);
        game.Step(3);
        Assert.True(print.ActiveSelf);
        OpenTablet(game);
        // The print is dropped on the whole screen here and on the pad in UnlockAndPlay; both
        // unlock the tablet.
        game.UseBarItem(Action85.FingerTapeItemId, Scene.screenRect);
        game.Step(3);
        Assert.Equal(Action85.Molta.Unlock, game.Playing(Scene.moltaSpine));
    }

    [Fact]
    public void The_tablet_refuses_its_own_unlock_button_until_the_print_unlocks_it()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenTablet(game);
        game.Tap(Scene.unlock);
        Assert.Equal(Action85.Molta.Refused, game.Playing(Scene.moltaSpine));
        // A tap on the app while the tablet is locked must leave the refusal playing and not start
        // anything.
        game.Tap(Scene.appIcon);
        Assert.Equal(Action85.Molta.Refused, game.Playing(Scene.moltaSpine));
        game.Tap(Scene.closeTablet);
        game.Step((int)(Action85.MoltaCloseSeconds / GameHarness.Frame) + 2);
        Assert.False(game.Shown(Scene.moltaGo));
    }

    /// <summary>
    /// If the clock starts at place 1, the rows trace as 1, 0, 0, then 1, 2, 2, then 1, 0, 1, 2. A
    /// swipe below place 0 changes nothing, and the last place takes no swipe back.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1, -1 }, 0)]
    [InlineData(new[] { 1, -1 }, 2)]
    [InlineData(new[] { -1, 1, 1 }, 2)]
    public void The_clock_turns_one_place_a_swipe_and_stops_at_its_last(int[] swipes, int place)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        foreach (var dir in swipes)
        {
            game.Swipe(Scene.clock, new Vector2(dir, 0), 100);
            game.Step(60);
        }
        Assert.Equal(Action85.ClockAngles[place], Angle(game), 1);
        // Reaching the last place is also what stops the clock from taking touches, which is why a
        // later swipe cannot move it.
        Assert.Equal(place != Action85.ClockLast, game.Touchable(Scene.clock));
    }

    /// <summary>
    /// Folds a positive angle into the negative turn so it can be compared with ClockAngles: 270
    /// becomes -90, while 0 stays 0.
    /// </summary>
    private static float Angle(GameHarness game)
    {
        float z = game.Object(Scene.clockHand).Transform.LocalEulerAngles.Z;
        return z > 0 ? z - 360 : z;
    }
}
