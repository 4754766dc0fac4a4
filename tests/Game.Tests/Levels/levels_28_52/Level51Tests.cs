using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 51, the attic: the skylights, the pump, the wrench and the mirror, played by hand through the
/// real pointer and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level51Tests
{
    private static readonly Level51 Scene = AllLevels.Get<Level51>();
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1);

    private static void TakeThePump(GameHarness game)
    {
        game.Swipe(Scene.windows[3], Up);
        game.Step(10);
        game.Tap(Scene.drawerTouch);
        game.Until("the pump can be taken", () => game.Object(Scene.pump).GetComponent<Graphic>()!.raycastTarget, 2);
        game.TakeIntoBar(Scene.pump, Action51.PumpItemId);
    }

    private static void PumpOnce(GameHarness game)
    {
        game.UseBarItem(Action51.PumpItemId, Scene.pumpRect);
        game.Step(200);
    }

    private static void Pump(GameHarness game, int times)
    {
        TakeThePump(game);
        for (int i = 0; i < times; i++) PumpOnce(game);
    }

    private static void LetTheSunIn(GameHarness game)
    {
        game.TakeIntoBar(Scene.wrench, Action51.WrenchItemId);
        game.UseBarItem(Action51.WrenchItemId, Scene.wrenchRect);
    }

    private static void HangTheMirror(GameHarness game)
    {
        game.Swipe(Scene.windows[2], Down);
        game.Step(10);
        game.TakeIntoBar(Scene.mirror, Action51.MirrorItemId);
        game.UseBarItem(Action51.MirrorItemId, Scene.mirrorRect);
    }

    private static void BothDie(GameHarness game)
    {
        game.Until("both are dead", () => game.KillCounter == "2/2", 8);
        Assert.Equal(GameState.Win, GameHarness.State);
    }

    [Fact]
    public void Pumped_past_full_before_the_light_comes_the_bed_bursts_once_it_smokes_and_throws_both_into_the_tools()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Pump(game, Action51.Pumpings);
        game.Until("the bed waits swollen", () => game.Playing(Scene.airBed) == Action51.Bed.Waiting, 4);
        LetTheSunIn(game);
        HangTheMirror(game);
        game.Until("the bed smokes", () => game.Playing(Scene.smoke) == Action51.Smoke.Rise, 6);
        BothDie(game);
    }

    [Fact]
    public void The_mirror_and_the_sun_first_set_the_bed_smoking_and_it_bursts_once_it_is_pumped_past_full()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        HangTheMirror(game);
        LetTheSunIn(game);
        game.Until("the bed smokes", () => game.Playing(Scene.smoke) == Action51.Smoke.Rise, 6);
        Assert.NotEqual(Action51.Bed.Burst, game.Playing(Scene.airBed));
        Pump(game, Action51.Pumpings);
        BothDie(game);
    }

    [Fact]
    public void After_two_pumpings_the_pump_is_gone_from_the_bar()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        Pump(game, 1);
        Assert.True(level.GetItem(Action51.PumpItemId) is { ActiveInHierarchy: true });
        PumpOnce(game);
        Assert.False(level.GetItem(Action51.PumpItemId) is { ActiveInHierarchy: true });
        game.Until("the bed waits to burst", () => game.Playing(Scene.airBed) == Action51.Bed.Waiting, 4);
        Assert.True(level.IsPreHelpFinish((int)Action51.Step.UsePump));
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, -1, true)]
    [InlineData(3, -1, false)]
    [InlineData(3, 1, true)]
    public void Windows_one_to_three_open_downwards_and_window_four_upwards(int window, int up, bool opens)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Swipe(Scene.windows[window], new Vector2(0, up));
        Assert.Equal(opens ? Action51.Window.Open : Action51.Window.Idle, game.Playing(Scene.windows[window]));
    }

    /// <summary>
    /// The bed that comes to wait swollen while the smoke's own check is still due bursts then, and the
    /// check that follows finds it burst already: the burst is not played over again.
    /// </summary>
    [Fact]
    public void A_bed_ready_while_it_smokes_bursts_only_once()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Pump(game, 1);
        HangTheMirror(game);
        LetTheSunIn(game);
        // The smoke comes about 3.5 s after the wrench, the bed waits 3 s after the second pumping:
        // pumped a second later, it waits within the second before the smoke's check.
        game.Step((int)(1f / GameHarness.Frame));
        game.UseBarItem(Action51.PumpItemId, Scene.pumpRect);
        var bed = game.Object(Scene.airBed).GetComponent<SkeletonGraphic>()!;
        game.Until("the bed bursts", () => GameHarness.Playing(bed) == Action51.Bed.Burst, 6);
        Assert.Equal(Action51.Smoke.Rise, game.Playing(Scene.smoke));
        var burst = bed.AnimationState!.GetCurrent(0);
        game.Step((int)((Action51.HandleBoomDelay + 0.2f) / GameHarness.Frame));
        Assert.Same(burst, bed.AnimationState.GetCurrent(0));
        BothDie(game);
    }
}
