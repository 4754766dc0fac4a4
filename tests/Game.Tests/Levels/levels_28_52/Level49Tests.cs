using System.Reflection;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 49: the oil, the yellow glass, the ribbon and the cat, through the real input and physics.</summary>
public class Level49Tests
{
    private static void PourOil(GameHarness game)
    {
        game.TakeIntoBar("OilCan", Action49.OilItemId);
        game.UseBarItem(Action49.OilItemId, "BottleRect");
    }

    private static void TakeRibbon(GameHarness game)
    {
        game.Tap("DoorTouch");
        game.Step(70);
        game.TakeIntoBar("Ribbon", Action49.RibbonItemId);
    }

    /// <summary>The listeners on the glass skeleton's end notification.</summary>
    private static int EndListeners(Action49 level)
    {
        var state = level.yellowBottle!.AnimationState!;
        var field = typeof(AnimationState).GetField(nameof(AnimationState.End), BindingFlags.Instance | BindingFlags.NonPublic)!;
        return (field.GetValue(state) as Delegate)?.GetInvocationList().Length ?? 0;
    }

    [Fact]
    public void The_hint_bot_wins_it_the_fire_runs_along_the_liquor_to_all_three()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action49>(49);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 2, 3, 6, 1, 4, 5 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.Equal(3, level.KillNum);
        int oilInBottle = level.bottleCollider!.GetComponentsInChildren<CircleCollider2D>(includeInactive: true).Length;
        Assert.True(oilInBottle > 0, "the poured oil reaches the bottle");
        Assert.NotNull(level.Transform.Find("CounterTop"));
        Assert.True(level.effectFireLine!.ActiveSelf);
        Assert.False(level.yellowWater!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false, new[] { 0, 1, 2 })]
    [InlineData(false, true, new[] { 0, 1, 2 })]
    [InlineData(true, false, new[] { 0, 1 })]
    public void Without_oil_or_without_the_trail_the_survivors_run_out_and_the_level_fails(bool pourOil, bool breakGlass, int[] survivors)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action49>(49);
        game.Step(60);
        if (pourOil) PourOil(game);
        if (breakGlass) game.Tap("YellowGlass");
        TakeRibbon(game);
        game.UseBarItem(Action49.RibbonItemId, "AirConditioner");
        var listed = game.UntilFailedScreen(12);
        Assert.Equal(survivors.Select(i => level.peoples[i].peopleType).Order(), listed.Order());
        Assert.Equal(3 - survivors.Length, level.KillNum);
        Assert.Equal(pourOil, level.peoples[2].isDeath);
        Assert.Equal(pourOil, level.effectFire!.ActiveSelf);
    }

    [Fact]
    public void Oil_and_glass_after_the_ribbon_still_count_within_the_fall()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action49>(49);
        game.Step(60);
        game.TakeIntoBar("OilCan", Action49.OilItemId);
        TakeRibbon(game);
        game.UseBarItem(Action49.RibbonItemId, "AirConditioner");
        game.Step(20);
        game.UseBarItem(Action49.OilItemId, "BottleRect");
        game.Tap("YellowGlass");
        game.Until("the win", () => GameHarness.State != GameState.Gaming, 10);
        Assert.Equal(3, level.KillNum);
    }

    [Fact]
    public void Every_click_on_the_glass_replays_its_break_but_adds_its_end_listener_once()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action49>(49);
        game.Step(60);
        int before = EndListeners(level);
        for (int i = 0; i < 3; i++)
        {
            game.Tap("YellowGlass");
            game.Step(30);
            Assert.Equal(Action49.GlassBreak, GameHarness.Playing(level.yellowBottle));
        }
        Assert.Equal(before + 1, EndListeners(level));
        Assert.True(level.yellowWater!.ActiveSelf, "the liquor runs over the floor");
        Assert.True(level.isYellowBottleBroken);
    }

    [Fact]
    public void A_drop_of_oil_that_misses_the_bottle_is_gone_on_the_counter_and_the_counter_stays()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action49>(49);
        game.Step(60);
        PourOil(game);
        game.Step(100);
        var drop = level.bottleCollider!.GetComponentsInChildren<CircleCollider2D>(includeInactive: true).First().GameObject;
        drop.Transform.SetParent(level.Transform, true);
        drop.Transform.Position = game.Object("CounterTop").Transform.Position + new System.Numerics.Vector3(1.5f, 0.4f, 0);
        game.Until("the drop lands on the counter", () => drop.IsDestroyed, 2);
        Assert.NotNull(level.Transform.Find("CounterTop"));
    }

    [Fact]
    public void The_door_opens_once_and_then_the_ribbon_behind_it_takes_the_tap_while_a_picture_swings_at_every_tap()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action49>(49);
        game.Step(60);
        game.Tap("DoorTouch");
        game.Step(70);
        Assert.Equal(Action49.Open, GameHarness.Playing(level.door));
        game.Tap("DoorTouch");
        Assert.True(game.BarItem(Action49.RibbonItemId).ActiveSelf);
        for (int i = 0; i < 2; i++)
        {
            game.Tap("Picture2");
            game.Step(5);
            Assert.Equal(Action49.Open, GameHarness.Playing(level.pic2));
            Assert.True(level.pic2!.AnimationState!.GetCurrent(0)!.TrackTime < 0.2f, "each tap starts the swing again");
        }
    }

    [Fact]
    public void Wrong_drops_go_back_to_the_bar_and_start_nothing()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action49>(49);
        game.Step(60);
        game.TakeIntoBar("OilCan", Action49.OilItemId);
        TakeRibbon(game);
        game.UseBarItem(Action49.OilItemId, "AirConditioner");
        game.UseBarItem(Action49.RibbonItemId, "BottleRect");
        game.Step(10);
        Assert.True(game.BarItem(Action49.OilItemId).ActiveSelf);
        Assert.True(game.BarItem(Action49.RibbonItemId).ActiveSelf);
        Assert.False(level.isOilInBottle);
        Assert.False(level.ribbonAirConditioner!.ActiveSelf);
        game.Step(700);
        Assert.Equal(GameState.Gaming, GameHarness.State);
    }
}
