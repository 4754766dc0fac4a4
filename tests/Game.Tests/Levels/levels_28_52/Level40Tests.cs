using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 40, the arcade: played through the real pointer and physics.</summary>
public class Level40Tests
{
    /// <summary>Coin from the cabinet, coin into the pusher, the pushed-down cake onto the hook: the mice set off.</summary>
    private static void SetTheMiceRunning(GameHarness game, Action40 level)
    {
        game.Tap("PacManScreen");
        game.Until("the coin lands", () => level.coinGo!.ActiveInHierarchy, 6);
        game.TakeIntoBar("Coin", Action40.CoinItemId);
        game.UseBarItem(Action40.CoinItemId, "CoinSlot");
        game.Until("the cake lands", () => level.cakeGo!.ActiveInHierarchy, 6);
        game.TakeIntoBar("Cake", Action40.CakeItemId);
        game.UseBarItem(Action40.CakeItemId, "CakeHook");
        Assert.Equal(0, level._mouseIndex);
    }

    private static void TakeTheMoney(GameHarness game, Action40 level)
    {
        game.Tap("Jackpot");
        game.Until("the money can be taken", () => level.moneyTouch!.raycastTarget, 3);
        game.TakeIntoBar("Money", Action40.MoneyItemId);
    }

    [Fact]
    public void The_hint_bot_wins_it_with_person_0_lured_under_the_swing()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action40>(40);
        var bot = game.WinByHints(timeLimit: 120f, maxFrames: 15000);
        Assert.Equal(new[] { 8, 5, 6, 1, 2, 3, 4, 7 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.Empty(level.listPeopleOut);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_person_0_in_place_the_fall_kills_person_1_and_he_runs_off_to_fail_it(bool moneyOfferedAsHeRuns)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action40>(40);
        if (moneyOfferedAsHeRuns) TakeTheMoney(game, level);
        SetTheMiceRunning(game, level);
        game.Until("the swing falls", () => level._leave, 20);
        Assert.True(level.peoples[1].isDeath);
        Assert.False(level.peoples[0].isDeath);
        if (moneyOfferedAsHeRuns)
        {
            game.UseBarItem(Action40.MoneyItemId, "People0Spot");
            Assert.False(level._peopleWait4Death);
        }
        Assert.Equal(new[] { level.peoples[0].peopleType }, game.UntilFailedScreen());
        Assert.Equal(1, level.KillNum);
    }

    [Fact]
    public void Tapping_the_jackpot_again_after_the_money_only_lights_it_and_it_stays_off()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action40>(40);
        TakeTheMoney(game, level);
        Assert.True(level.titleTouch!.raycastTarget);
        game.Tap("Jackpot");
        Assert.Equal(Action40.TitleClick, GameHarness.Playing(level.titleSpine));
        game.Step(200);
        Assert.False(level.titleTouch.raycastTarget);
        Assert.True(level.GetItem(Action40.MoneyItemId) is { ActiveInHierarchy: true }, "the money left the bar");
    }

    [Fact]
    public void The_wheel_turns_only_while_the_level_is_played_and_races_once_a_mouse_is_in()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action40>(40);
        var wheel = level.rotate!.Transform;
        float before = wheel.LocalEulerAngles.Z;
        game.Step(10);
        Assert.NotEqual(before, wheel.LocalEulerAngles.Z);
        var mgr = Singleton.Instance.m_GameMgr;
        mgr.m_GameState = GameState.Begin;
        before = wheel.LocalEulerAngles.Z;
        game.Step(10);
        Assert.Equal(before, wheel.LocalEulerAngles.Z);
        mgr.m_GameState = GameState.Gaming;
        SetTheMiceRunning(game, level);
        game.Until("a mouse is in the wheel", () => !level.rotate.stayLowSpeed, 15);
        Assert.Equal(0, level._mouseSpineIndex);
    }
}
