using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 51, the attic: the skylights, the pump, the wrench and the mirror, through the real pointer and physics.</summary>
public class Level51Tests
{
    private static void Pump(GameHarness game, Action51 level, int times)
    {
        game.Swipe(game.Object("Window4"), new Vector2(0, 1));
        game.Step(10);
        game.Tap("DrawerFront");
        game.Until("the pump can be taken", () => level.pumpTouch!.raycastTarget, 2);
        game.TakeIntoBar("Pump", Action51.PumpItemId);
        for (int i = 0; i < times; i++)
        {
            game.UseBarItem(Action51.PumpItemId, "Valve");
            game.Step(200);
        }
    }

    private static void LetTheSunIn(GameHarness game)
    {
        game.TakeIntoBar("Wrench", Action51.WrenchItemId);
        game.UseBarItem(Action51.WrenchItemId, "NailSpot");
    }

    private static void HangTheMirror(GameHarness game)
    {
        game.Swipe(game.Object("Window3"), new Vector2(0, -1));
        game.Step(10);
        game.TakeIntoBar("Mirror", Action51.MirrorItemId);
        game.UseBarItem(Action51.MirrorItemId, "MirrorFrame");
    }

    [Fact]
    public void The_hint_bot_wins_it_the_burst_bed_throws_both_into_the_tools()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action51>(51);
        game.WinByHints(timeLimit: 120f, maxFrames: 20000);
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.Equal(Action51.Pumpings, level._pumpUseCount);
    }

    [Fact]
    public void The_mirror_and_the_sun_first_set_the_bed_smoking_and_it_bursts_once_it_is_pumped_past_full()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action51>(51);
        HangTheMirror(game);
        LetTheSunIn(game);
        game.Until("the bed smokes", () => level._smoking, 6);
        Assert.False(level._boomed);
        Pump(game, level, Action51.Pumpings);
        game.Until("both are dead", () => level.peoples.All(p => p.isDeath), 8);
        Assert.Equal(GameState.Win, GameHarness.State);
    }

    [Fact]
    public void After_two_pumpings_the_pump_is_gone_from_the_bar()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action51>(51);
        Pump(game, level, 1);
        Assert.True(level.GetItem(Action51.PumpItemId) is { ActiveInHierarchy: true });
        game.UseBarItem(Action51.PumpItemId, "Valve");
        game.Step(200);
        Assert.False(level.GetItem(Action51.PumpItemId) is { ActiveInHierarchy: true });
        game.Until("the bed waits to burst", () => level._airBedWaitBoom, 4);
        Assert.True(level.IsPreHelpFinish((int)Action51.Step.UsePump));
    }

    [Theory]
    [InlineData("Window1", 1, false)]
    [InlineData("Window1", -1, true)]
    [InlineData("Window4", -1, false)]
    [InlineData("Window4", 1, true)]
    public void Windows_one_to_three_open_downwards_and_window_four_upwards(string window, int up, bool opens)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action51>(51);
        int index = window[^1] - '1';
        game.Swipe(game.Object(window), new Vector2(0, up));
        Assert.Equal(opens ? Action51.WindowOpen : "idle", GameHarness.Playing(level.windowSpines[index]));
    }

    [Fact]
    public void A_bed_ready_while_it_smokes_bursts_only_once()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action51>(51);
        var body = level.peoples[0].GetComponentInChildren<Rigidbody2D>()!;
        level._smoking = true;
        level.AirBedWaitBoom();
        game.Step(5);
        var afterFirst = body.Velocity;
        level.HandleAirBedBoomLogic();
        game.Step(5);
        Assert.True(Vector2.Distance(afterFirst, body.Velocity) < 1f, $"{afterFirst} then {body.Velocity}");
    }
}
