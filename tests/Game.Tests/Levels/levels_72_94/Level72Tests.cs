/*
 * Plays level 72 through a GameHarness, where the result hangs on three things: where person 0 is,
 * whether gas leaks at the floor, and whether the cover has been moved when the match is lit. The
 * helpers each bring about one of these or fetch the match, and the tests combine them in
 * different orders. The wine has to come before moving the cover, because person 0 stands on it.
 * The running Action72 supplies the flags to wait on, and the timing tests count steps at 100 to
 * the second.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action72;

namespace Game.Tests.Levels.Levels7294;

/// <summary>Level 72: the wine, the gas, the pump and the match, played by hand through the real input.</summary>
public class Level72Tests
{
    private static readonly Level72 Scene = AllLevels.Get<Level72>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0), Up = new(0, 1), Down = new(0, -1);

    /// <summary>The wine poured into the glass; person 0 walks off the cover and into the house.</summary>
    private static void PourWine(GameHarness game, Action72 level)
    {
        game.Swipe(Scene.chest, Left);
        game.TakeIntoBar(Scene.wine, WineItemId);
        game.UseBarItem(WineItemId, Scene.cup);
        game.Until("person 0 is in the house", () => level._people0InHouse, 5);
    }

    /// <summary>
    /// Opens the canister and presses the button, then waits for _canDragMatch, the flag that the
    /// gas has come through to the floor. Either order of the two works, as the pipeline test
    /// shows.
    /// </summary>
    private static void GasToTheFloor(GameHarness game, Action72 level)
    {
        game.Swipe(Scene.canister, Right);
        game.Tap(Scene.button);
        game.Until("the gas leaks at the floor", () => level._canDragMatch, 8);
    }

    /// <summary>
    /// The match is reached through a chain: the board swiped down uncovers the pump, the pump used
    /// on the vending machine drops the match, and the match goes to the bar without being lit.
    /// </summary>
    private static void GetMatch(GameHarness game)
    {
        game.Swipe(Scene.board, Down);
        game.TakeIntoBar(Scene.pump, PumpItemId);
        game.UseBarItem(PumpItemId, Scene.vending);
        game.Until("the vending machine drops the match", () => game.Shown(Scene.match), 5);
        game.TakeIntoBar(Scene.match, MatchItemId);
    }

    /// <summary>
    /// Only drops the match on the cover. It takes effect when gas leaks at the floor and person 0
    /// is off the cover; otherwise it returns to the bar.
    /// </summary>
    private static void LightMatch(GameHarness game) => game.UseBarItem(MatchItemId, Scene.cover);

    /// <summary>
    /// The winning road. PourWine runs before the swipe on the cover, since the cover will not move
    /// while person 0 stands on it, and the small blast must not show beside the big one.
    /// </summary>
    [Fact]
    public void With_the_cover_moved_the_lit_match_blows_the_gas_up_and_kills_everyone()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        PourWine(game, level);
        GasToTheFloor(game, level);
        GetMatch(game);
        game.Swipe(Scene.cover, Right);
        LightMatch(game);
        game.Until("the big blast", () => game.Shown(Scene.bigBoom), 2);
        Assert.False(game.Shown(Scene.smallBoom));
        game.Until("everyone dies", () => GameHarness.State == GameState.Win, 3);
        Assert.Equal("3/3", game.KillCounter);
    }

    /// <summary>
    /// The cover stays closed in both rows, so both get the small blast. In the house person 0 is
    /// out of its reach and the counter ends at 0/3; on his way he is caught and it ends at 1/3.
    /// </summary>
    [Theory]
    [InlineData("person 0 in the house", true, "0/3")]
    [InlineData("person 0 on his way in", false, "1/3")]
    public void With_the_cover_closed_the_small_blast_kills_person_0_only_outside_and_the_rest_run_off(string where, bool inHouse, string kills)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        GasToTheFloor(game, level);
        GetMatch(game);
        if (inHouse) PourWine(game, level);
        else
        {
            // He crosses the room in a blink; a table set far off keeps him on his way in when the match is lit.
            game.Object(Scene.points[4]).Transform.Position += new Vector3(40, 0, 0);
            game.Swipe(Scene.chest, Left);
            game.TakeIntoBar(Scene.wine, WineItemId);
            game.UseBarItem(WineItemId, Scene.cup);
            // Stops waiting as soon as he is off the cover, the earliest moment the match is
            // accepted, and long before he could reach the distant table.
            game.Until("person 0 steps off the cover", () => level._peopleLeaveCover, 5);
        }
        LightMatch(game);
        // Confirms that he really is where the row says, so that the kill count is judged for the
        // right case.
        Assert.Equal(inHouse, level._people0InHouse);
        game.Until("the small blast", () => game.Shown(Scene.smallBoom), 2);
        Assert.False(game.Shown(Scene.bigBoom), where);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 4);
        Assert.Equal(kills, game.KillCounter);
        var listed = game.UntilFailedScreen(2);
        // In the first row everyone survives, in the second everyone but person 0. Both lists are
        // sorted before comparing, because the order on the failed screen does not matter here.
        var survivors = level.peoples.Where(p => inHouse || p != level.peoples[0]).Select(p => p.peopleType);
        Assert.Equal(survivors.OrderBy(t => t), listed.OrderBy(t => t));
    }

    /// <summary>
    /// The leak needs both a full house and the button, and its delay runs from whichever comes
    /// last. Each row therefore measures from a different moment and with a different constant.
    /// </summary>
    [Theory]
    [InlineData("the button first", true)]
    [InlineData("the canister first", false)]
    public void Whichever_of_canister_and_button_comes_last_starts_one_leak_from_the_pipeline(string order, bool buttonFirst)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // From the button: 1.5 s once the house is full; from the full house: 1 s once the button is on.
        float wait;
        if (buttonFirst)
        {
            game.Tap(Scene.button);
            game.Swipe(Scene.canister, Right);
            game.Until("the house is full of gas", () => level._gasFullHouse, 4);
            wait = PipelineAfterFullDelay;
        }
        else
        {
            game.Swipe(Scene.canister, Right);
            game.Until("the house is full of gas", () => level._gasFullHouse, 4);
            // Puts a clear gap between the full house and the button, so that a delay wrongly
            // counted from the full house would show the leak too early.
            game.Step(50);
            game.Tap(Scene.button);
            wait = PipelineAfterButtonDelay;
        }
        // Brackets the moment of the leak, at 100 steps to the second. A wait of 1.5 s gives 140
        // steps with no leak and then 155 with it; a wait of 1 s gives 90 and 105.
        game.Step((int)(wait * 100) - 10);
        Assert.False(game.Shown(Scene.pipeLeak), order);
        game.Step(15);
        Assert.True(game.Shown(Scene.pipeLeak), order);
        // With the leak showing, no further GasLeavePipeline may be pending, or a second leak
        // would follow the first.
        Assert.False(level.IsInvoking(nameof(Action72.GasLeavePipeline)), order);
        game.Until("the floor leak", () => level.isGasFullFloor, 3);
        Assert.True(game.Shown(Scene.smallLeak));
        Assert.Equal(GasInPipeline.Flow, game.Playing(Scene.pipeGas));
    }

    /// <summary>
    /// Reaches the big leak from both sides: by moving the cover over a running small leak, and by
    /// moving it first and letting the gas arrive later.
    /// </summary>
    [Theory]
    [InlineData("after the leak starts", true)]
    [InlineData("before the leak starts", false)]
    public void The_leak_at_the_cover_is_small_while_it_is_closed_and_big_once_it_is_moved(string when, bool afterLeak)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        PourWine(game, level);
        if (afterLeak)
        {
            GasToTheFloor(game, level);
            Assert.True(game.Shown(Scene.smallLeak));
            game.Swipe(Scene.cover, Right);
            // The small leak lasts at least 90 steps after the swipe and has turned into the big
            // one by 105, so the change does not come at once with the swipe.
            game.Step(90);
            Assert.True(game.Shown(Scene.smallLeak), when);
            game.Step(15);
        }
        else
        {
            game.Swipe(Scene.cover, Right);
            // A moved cover alone shows no leak, since the gas has not been let out yet.
            game.Step(120);
            Assert.False(game.Shown(Scene.bigLeak), when);
            GasToTheFloor(game, level);
        }
        Assert.True(game.Shown(Scene.bigLeak), when);
        Assert.False(game.Shown(Scene.smallLeak), when);
    }

    /// <summary>
    /// Plays two separate games, the first closed before the second begins, with only the wine
    /// differing. Without it person 0 is still on the cover and looks up at the gas; after it he is
    /// in the house and does not.
    /// </summary>
    [Fact]
    public void Gas_at_the_floor_before_the_wine_makes_person_0_look_up_and_after_it_he_does_not()
    {
        using (var game = new GameHarness())
        {
            var level = game.PlaySettled(Scene);
            GasToTheFloor(game, level);
            Assert.Equal(GameHarness.BodyAnimation(AnimationType.LookUp), game.Playing(Scene.people[0].Body));
        }
        using (var game = new GameHarness())
        {
            var level = game.PlaySettled(Scene);
            PourWine(game, level);
            GasToTheFloor(game, level);
            Assert.NotEqual(GameHarness.BodyAnimation(AnimationType.LookUp), game.Playing(Scene.people[0].Body));
        }
    }

    /// <summary>
    /// Takes the match's conditions one at a time. With gas but person 0 still on the cover, the
    /// match returns, the UseMatch step stays undone and UseMatchEnd is not pending; once he has
    /// left, the same drop sets both.
    /// </summary>
    [Fact]
    public void The_match_goes_back_to_the_bar_until_gas_leaks_and_person_0_is_off_the_cover_and_the_cover_waits_for_him()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // On the cover, person 0 keeps it shut: a swipe does nothing.
        game.Swipe(Scene.cover, Right);
        game.Step(60);
        Assert.False(level._coverMoved);
        GetMatch(game);
        GasToTheFloor(game, level);
        LightMatch(game);
        game.Step(10);
        Assert.True(game.BarItem(MatchItemId).ActiveSelf);
        Assert.False(game.Hints.isDoStep((int)Step.UseMatch));
        Assert.False(level.IsInvoking(nameof(Action72.UseMatchEnd)));
        PourWine(game, level);
        // Off target it goes back too.
        game.UseBarItem(MatchItemId, Scene.canister);
        game.Step(10);
        Assert.True(game.BarItem(MatchItemId).ActiveSelf);
        LightMatch(game);
        Assert.True(game.Hints.isDoStep((int)Step.UseMatch));
        Assert.True(level.IsInvoking(nameof(Action72.UseMatchEnd)));
    }

    /// <summary>
    /// The wrong swipes are given 60 steps to show an effect before the checks. The second chest
    /// opens but holds no wine, so person 0 has nothing to leave the cover for.
    /// </summary>
    [Fact]
    public void Swipes_the_wrong_way_do_nothing_and_the_second_chest_only_opens()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Swipe(Scene.chest, Right);
        game.Swipe(Scene.canister, Left);
        game.Swipe(Scene.board, Up);
        game.Step(60);
        Assert.False(game.Shown(Scene.wine));
        Assert.False(game.Shown(Scene.pump));
        Assert.Equal(Canister.Idle, game.Playing(Scene.canister));
        game.Swipe(Scene.chest1, Left);
        game.Step(60);
        Assert.Equal(WineChest.Opened, game.Playing(Scene.chest1));
        Assert.False(game.Shown(Scene.wine));
        Assert.False(level._people0Moved);
    }
}
