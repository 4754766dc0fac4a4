using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using static Game.Tests.Harness.GameHarness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 15, the house with the wet socket and the oven fire, played through the real input and physics.</summary>
public class Level15Tests
{
    private static void SwipeWindow(GameHarness game, float up) => game.Swipe(game.Object("TopWindWindow"), new Vector2(0, up), 120);

    /// <summary>Rings the phone, puts the wine in the oven and closes it: the fire starts a second later.</summary>
    private static void WineInOven(GameHarness game, Action15 level)
    {
        if (!level.isClickPhone) game.Tap("Phone");
        game.TakeIntoBar("Wine", Action15.WineItemId);
        game.Tap("CupBoard");
        game.UseBarItem(Action15.WineItemId, "CupBoardRect");
        Assert.True(level.isWineInCupBoard);
        game.Tap("CupBoard");
    }

    [Fact]
    public void The_hint_bot_wins_it_with_the_socket_first_and_the_smoke_upstairs()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action15>(15);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 1, 2, 3, 6, 4, 6, 5 }, bot.steps.Select(s => s.Step));
        Assert.Equal(new[] { 15001, 15002, 15003, Action15.HintCupBoard, Action15.HintWine, Action15.HintCupBoard, Action15.HintWindow }, bot.steps.Select(s => s.HelpId));
        Assert.All(level.peopleState, Assert.True);
        Assert.Equal(4, level.KillNum);
    }

    [Fact]
    public void With_the_socket_dry_the_phone_character_runs_out_after_the_three_die_and_the_level_fails()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action15>(15);
        SwipeWindow(game, 1);
        WineInOven(game, level);
        game.Until("the three upstairs die", () => level.KillNum == 3, 6f);
        Assert.Equal(WalkerLevel<Action15.Step>.StartleAnimation, Playing(level.peopleSpine[3]));
        Assert.Equal(new[] { PeopleType.People9 }, game.UntilFailedScreen(4f));
    }

    [Fact]
    public void Water_in_the_socket_before_anyone_is_there_only_sparks_and_kills_the_one_who_comes()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action15>(15);
        game.Tap("Pot");
        game.Tap("Pot");
        game.Until("the water reaches the socket", () => level.isWaterIn, 3f);
        Assert.True(level.ele!.GameObject.ActiveSelf);
        Assert.Equal(0, level.KillNum);
        game.Tap("Phone");
        game.Until("she reaches the phone and dies", () => level.peopleState[3], 2f);
        Assert.Equal(Action15.ElectricDeath, Playing(level.peopleSpine[3]));
        Assert.Equal(1, level.KillNum);
        game.Tap("Phone");
        Assert.Equal(1, level.KillNum);
    }

    [Fact]
    public void The_wine_is_refused_before_the_phone_rings_when_the_oven_is_shut_or_the_drop_misses()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action15>(15);
        game.TakeIntoBar("Wine", Action15.WineItemId);
        game.UseBarItem(Action15.WineItemId, "CupBoardRect");
        Assert.True(game.BarItem(Action15.WineItemId).ActiveSelf);
        game.Tap("CupBoard");
        game.UseBarItem(Action15.WineItemId, "CupBoardRect");
        Assert.Equal(Action15.QuestionFace, Playing(level.peopleFace[3]));
        Assert.True(game.BarItem(Action15.WineItemId).ActiveSelf);
        game.Tap("Phone");
        game.UseBarItem(Action15.WineItemId, "Picture");
        Assert.False(level.isWineInCupBoard || game.Hints.isDoStep((int)Action15.Step.UseWine));
        game.UseBarItem(Action15.WineItemId, "CupBoardRect");
        Assert.True(level.isWineInCupBoard && level.wineBoard!.ActiveSelf && game.Hints.isDoStep((int)Action15.Step.UseWine));
    }

    [Fact]
    public void Every_close_with_the_wine_inside_lights_the_fire_again_but_the_panic_runs_once()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action15>(15);
        WineInOven(game, level);
        Assert.False(level.isCupBoardFire);
        game.Until("the fire", () => level.isCupBoardFire, 1.2f);
        Assert.True(level.effectChuangYan1!.ActiveSelf && !level.effectChuangYan2!.ActiveSelf);
        Assert.Equal(Action15.SmokeAnimation, Playing(level.downWindWindow));
        // A down swipe leaves the window shut and the smoke outside.
        SwipeWindow(game, -1);
        Assert.False(level.isWindwindowOpen || level.isPeopleFaceTan);
        SwipeWindow(game, 1);
        Assert.True(level.isPeopleFaceTan && level.effectChuangYan2.ActiveSelf && !level.effectChuangYan1.ActiveSelf);
        game.Tap("CupBoard");
        game.Tap("CupBoard");
        Assert.True(level.IsInvoking(nameof(Action15.CupBoardFire)));
        game.Until("the deaths upstairs", () => level.KillNum == 3, 5f);
        Assert.False(level.IsInvoking(nameof(Action15.PeopleMoveLeft)));
    }

    [Fact]
    public void With_the_window_open_first_the_panic_starts_a_second_after_the_oven_closes()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action15>(15);
        SwipeWindow(game, 1);
        Assert.True(level.isWindwindowOpen);
        WineInOven(game, level);
        game.Step(90);
        Assert.False(level.isPeopleFaceTan);
        game.Until("the panic", () => level.isPeopleFaceTan, 0.3f);
    }

    [Fact]
    public void Water_that_reaches_the_socket_while_she_flees_still_kills_her_and_wins()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action15>(15);
        SwipeWindow(game, 1);
        WineInOven(game, level);
        game.Until("the three upstairs die", () => level.KillNum == 3, 6f);
        game.Until("she starts to flee", () => level.people[3].isMove, 2f);
        game.Tap("Pot");
        game.Until("the water gets her on the way", () => level.peopleState[3], 1f);
        Assert.True(level.people[3].isMove);
        Assert.Equal(GameState.Win, State);
        game.Step(150);
        Assert.Equal(GameState.Win, State);
        Assert.Empty(level.listPeopleOut);
    }

    [Theory]
    [InlineData(true, false, false, Action15.HintWine)]
    [InlineData(true, true, false, Action15.HintCupBoard)]
    [InlineData(false, false, true, Action15.HintCupBoard)]
    [InlineData(false, true, false, Action15.HintWindow)]
    [InlineData(false, true, true, 0)]
    public void After_the_fixed_hints_the_level_picks_the_oven_the_wine_or_the_window(bool open, bool wineInside, bool window, int hint)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action15>(15);
        foreach (var step in new[] { Action15.Step.Pot, Action15.Step.Phone, Action15.Step.GetWine }) game.Hints.DoStep((int)step);
        (level.isCupBoardOpen, level.isWineInCupBoard, level.isWindwindowOpen) = (open, wineInside, window);
        Assert.Equal(hint != 0, game.Hints.Help());
        if (hint != 0) Assert.Equal(hint, game.Hints.tdHelp!.Id);
    }
}
