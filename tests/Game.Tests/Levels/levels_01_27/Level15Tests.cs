/*
 * Checks level 15 by scripted play: each test starts its own harness, loads the level, performs
 * taps, swipes and item drops, and then polls what is shown or playing, the kill counter and the
 * game state. Two chains meet here. Water from the pot makes the socket deadly for the walker the
 * phone calls, while a closed oven with wine in it starts a fire whose smoke kills the three
 * upstairs only if the top window is open. All four deaths win; a survivor who gets out fails the
 * level. The last test sets the level's flags directly to check which hint it picks.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 15, the house with the wet socket and the oven fire, played by hand through the real input and
/// physics. The hint bot's win is proven by the per-position bot test; these are the roads a player takes.
/// </summary>
public class Level15Tests
{
    private static readonly Level15 Scene = AllLevels.Get<Level15>();
    private static readonly string Startled = WalkerLevel<Action15.Step>.StartleAnimation;

    private static void SwipeWindow(GameHarness game, float up) => game.Swipe(Scene.topWindow, new Vector2(0, up), 120);

    /// <summary>
    /// Returns the body animation now playing, so tests can tell startled, electrocuted and dead
    /// walkers apart without reading the level's private state.
    /// </summary>
    private static string Body(GameHarness game, int walker) => game.Playing(Scene.walkers[walker].Spine);

    /// <summary>Rings the phone, puts the wine in the oven and closes it: the fire starts a second later.</summary>
    private static void WineInOven(GameHarness game)
    {
        // The phone has to ring first, because the level refuses the wine until then.
        game.Tap(Scene.phone);
        game.TakeIntoBar(Scene.wine, Action15.WineItemId);
        // This tap opens the oven; the same tap after the drop closes it, and the closing is what
        // schedules the fire.
        game.Tap(Scene.cupboard);
        game.UseBarItem(Action15.WineItemId, Scene.cupBoardRect);
        Assert.True(game.Shown(Scene.wineBoard), "the open oven refused the wine");
        game.Tap(Scene.cupboard);
    }

    [Fact]
    public void The_socket_electrocutes_the_one_the_phone_calls_and_the_smoke_through_the_open_window_kills_the_three_upstairs()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.pot);
        game.Until("the water reaches the socket", () => game.Shown(Scene.ele), 3f);
        WineInOven(game);
        game.Until("she reaches the phone and dies", () => game.KillCounter == "1/4", 3f);
        // The window opens in the second before the fire, so the smoke goes inside from the start.
        SwipeWindow(game, 1);
        game.Until("the fire", () => game.Shown(Scene.fire), 1.2f);
        Assert.True(game.Shown(Scene.smokeInside) && !game.Shown(Scene.smokeOutside));
        game.Until("the three upstairs die", () => GameHarness.State == GameState.Win, 6f);
        Assert.Equal("4/4", game.KillCounter);
        Assert.Equal(Action15.ElectricDeath, Body(game, Action15.PhoneCharacter));
    }

    /// <summary>
    /// The pot is never tapped, so the phone character survives at the phone, panics with the
    /// others and is the only one on the failed screen's list.
    /// </summary>
    [Fact]
    public void With_the_socket_dry_the_phone_character_runs_out_after_the_three_die_and_the_level_fails()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        SwipeWindow(game, 1);
        WineInOven(game);
        game.Until("the three upstairs die", () => game.KillCounter == "3/4", 6f);
        Assert.Equal(Startled, Body(game, Action15.PhoneCharacter));
        Assert.Equal(new[] { Scene.walkers[Action15.PhoneCharacter].Look }, game.UntilFailedScreen(4f));
    }

    [Fact]
    public void Water_in_the_socket_before_anyone_is_there_only_sparks_and_kills_the_one_who_comes()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.pot);
        // One tap is enough to send the water, so this second one checks that a repeat does no
        // harm.
        game.Tap(Scene.pot);
        game.Until("the water reaches the socket", () => game.Shown(Scene.ele), 3f);
        Assert.Equal("0/4", game.KillCounter);
        game.Tap(Scene.phone);
        game.Until("she reaches the phone and dies", () => game.KillCounter == "1/4", 2f);
        Assert.Equal(Action15.ElectricDeath, Body(game, Action15.PhoneCharacter));
        // Ringing again after her death must neither revive her nor count her twice.
        game.Tap(Scene.phone);
        game.Step(100);
        Assert.Equal("1/4", game.KillCounter);
    }

    /// <summary>
    /// Removes one obstacle at a time: shut oven and silent phone, then only the silent phone, then
    /// only a missed drop, until the last drop is accepted. The wine stays in the bar after the
    /// early refusals, so the same item can be tried again.
    /// </summary>
    [Fact]
    public void The_wine_is_refused_before_the_phone_rings_when_the_oven_is_shut_or_the_drop_misses()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.wine, Action15.WineItemId);
        game.UseBarItem(Action15.WineItemId, Scene.cupBoardRect);
        Assert.True(game.BarItem(Action15.WineItemId).ActiveSelf);
        game.Tap(Scene.cupboard);
        game.UseBarItem(Action15.WineItemId, Scene.cupBoardRect);
        Assert.Equal(AnimationVocabulary.Face(FaceType.wenhao), game.Playing(Scene.walkers[Action15.PhoneCharacter].Face));
        Assert.True(game.BarItem(Action15.WineItemId).ActiveSelf);
        game.Tap(Scene.phone);
        game.UseBarItem(Action15.WineItemId, Scene.phone);
        // A missed drop must not mark the UseWine step as done, or its hint would be lost while
        // the wine is still unused.
        Assert.False(game.Shown(Scene.wineBoard) || game.Hints.isDoStep((int)Action15.Step.UseWine));
        game.UseBarItem(Action15.WineItemId, Scene.cupBoardRect);
        Assert.True(game.Shown(Scene.wineBoard) && game.Hints.isDoStep((int)Action15.Step.UseWine));
    }

    [Fact]
    public void Every_close_with_the_wine_inside_lights_the_fire_again_but_the_panic_runs_once()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        WineInOven(game);
        Assert.False(game.Shown(Scene.fire));
        game.Until("the fire", () => game.Shown(Scene.fire), 1.2f);
        Assert.True(game.Shown(Scene.smokeOutside) && !game.Shown(Scene.smokeInside));
        Assert.Equal(Action15.LowWindow.Smoke, game.Playing(Scene.downWindow));
        // A down swipe leaves the window shut and the smoke outside.
        SwipeWindow(game, -1);
        Assert.NotEqual(Action15.TopWindow.Open, game.Playing(Scene.topWindow));
        Assert.NotEqual(Startled, Body(game, 0));
        // The fire is already burning, so opening the window starts the panic at once, with no
        // further delay.
        SwipeWindow(game, 1);
        Assert.Equal(Startled, Body(game, 0));
        Assert.True(game.Shown(Scene.smokeInside) && !game.Shown(Scene.smokeOutside));
        // The two taps open and close the oven with the wine still inside, which schedules the
        // fire once more.
        game.Tap(Scene.cupboard);
        game.Tap(Scene.cupboard);
        Assert.True(level.IsInvoking(nameof(Action15.CupBoardFire)));
        game.Until("the deaths upstairs", () => game.KillCounter == "3/4", 5f);
        // The second fire starts no second panic: the dead stay down.
        game.Step(300);
        // A second panic would replace the death animation with the startle, so checking the
        // animation catches what the counter would miss.
        Assert.All(Enumerable.Range(0, Action15.Upstairs), i => Assert.Equal(WalkerLevel<Action15.Step>.DeathAnimation, Body(game, i)));
    }

    [Fact]
    public void With_the_window_open_first_the_panic_starts_a_second_after_the_oven_closes()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        SwipeWindow(game, 1);
        Assert.Equal(Action15.TopWindow.Open, game.Playing(Scene.topWindow));
        WineInOven(game);
        // Stops just short of the one-second delay: the open window alone frightens nobody.
        game.Step(90);
        Assert.NotEqual(Startled, Body(game, 0));
        game.Until("the panic", () => Body(game, 0) == Startled, 0.3f);
    }

    [Fact]
    public void Water_that_reaches_the_socket_while_she_flees_still_kills_her_and_wins()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var walk = game.Object(Scene.walkers[Action15.PhoneCharacter].Root).GetComponent<Move>()!;
        SwipeWindow(game, 1);
        WineInOven(game);
        game.Until("the three upstairs die", () => game.KillCounter == "3/4", 6f);
        // The pot waits until she is running, so the water meets her on the way out and not at the
        // phone.
        game.Until("she starts to flee", () => walk.isMove, 2f);
        game.Tap(Scene.pot);
        game.Until("the water gets her on the way", () => game.KillCounter == "4/4", 1f);
        Assert.True(walk.isMove);
        Assert.Equal(GameState.Win, GameHarness.State);
        // Runs on to show that her interrupted escape neither adds her to the list of those who
        // got out nor overturns the win.
        game.Step(150);
        Assert.Equal(GameState.Win, GameHarness.State);
        Assert.Empty(game.Level!.listPeopleOut);
    }

    /// <summary>
    /// A hint of 0 means none is left. For example, a shut oven with wine inside and a shut window
    /// gives the window hint; with the window open too, Help returns false.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, Action15.HintWine)]
    [InlineData(true, true, false, Action15.HintCupBoard)]
    [InlineData(false, false, true, Action15.HintCupBoard)]
    [InlineData(false, true, false, Action15.HintWindow)]
    [InlineData(false, true, true, 0)]
    public void After_the_fixed_hints_the_level_picks_the_oven_the_wine_or_the_window(bool open, bool wineInside, bool window, int hint)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        // Marks the fixed steps as done, so that Help reaches the choice the level makes from its
        // flags.
        foreach (var step in new[] { Action15.Step.Pot, Action15.Step.Phone, Action15.Step.GetWine }) game.Hints.DoStep((int)step);
        (level.isCupBoardOpen, level.isWineInCupBoard, level.isWindwindowOpen) = (open, wineInside, window);
        Assert.Equal(hint != 0, game.Hints.Help());
        if (hint != 0) Assert.Equal(hint, game.Hints.tdHelp!.Id);
    }
}
