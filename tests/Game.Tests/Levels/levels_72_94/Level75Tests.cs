/*
 * Plays level 75 through simulated input and checks the winning route, the failing one and the
 * conditions on its props. Matching the three windows opens the building and frees the light ball,
 * which has to lie by the door before the axe breaks it; the snow then kills everyone. Breaking
 * the door without the ball makes everyone run off. The bird, fox and pillar form a separate chain
 * with its own order.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;
using static Game.Levels.Action75;

namespace Game.Tests.Levels.Levels7294;

/// <summary>Level 75: the windows, the light ball, the axe and the tree, and the bird, fox and pillar gag, played by hand through the real input.</summary>
public class Level75Tests
{
    private static readonly Level75 Scene = AllLevels.Get<Level75>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0);

    /// <summary>
    /// Counts the forward taps round a cycle of three colours. Adding 3 keeps the sum from going
    /// negative, since % in C# keeps the sign of its left operand: from 2 to 0 gives (0 - 2 + 3) %
    /// 3 = 1, and equal colours give 0.
    /// </summary>
    private static int TapsFrom(WindowColor from, WindowColor to) => ((int)to - (int)from + 3) % 3;

    /// <summary>
    /// The taps are counted from the starting colours, not from what the windows show, so call this
    /// before any window has been touched.
    /// </summary>
    private static void SetWindows(GameHarness game)
    {
        foreach (var (window, from, to) in new[] { (Scene.windowUp, StartUp, TargetUp), (Scene.windowLeft, StartLeft, TargetLeft), (Scene.windowRight, StartRight, TargetRight) })
            for (int i = 0; i < TapsFrom(from, to); i++) game.Tap(window);
    }

    /// <summary>
    /// Call SetWindows first: until the windows match, a touch leaves the ball where it is.
    /// </summary>
    private static void PlaceBall(GameHarness game)
    {
        game.TakeIntoBar(Scene.lightBall, LightBallItemId);
        game.UseBarItem(LightBallItemId, Scene.ballSpot);
    }

    /// <summary>
    /// The axe does not depend on the windows or the ball, so a test can break the door straight
    /// away to get the failing ending.
    /// </summary>
    private static void BreakDoor(GameHarness game)
    {
        game.TakeIntoBar(Scene.axe, AxeItemId);
        game.UseBarItem(AxeItemId, Scene.door);
    }

    [Fact]
    public void The_ball_rolled_out_by_the_broken_door_brings_the_trees_snow_down_on_everyone()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        SetWindows(game);
        Assert.Equal(Building.Open, game.Playing(Scene.building));
        PlaceBall(game);
        Assert.True(game.Shown(Scene.ballAtDoor));
        BreakDoor(game);
        game.Until("the door breaks", () => game.Playing(Scene.door) == Door.Break, 2);
        game.Until("the snow comes down", () => game.Shown(Scene.snowfall), 6);
        Assert.Equal(Snow.Fall, game.Playing(Scene.snowHeaps[0]));
        game.Until("everyone dies", () => GameHarness.State == GameState.Win, 2);
        Assert.Equal("3/3", game.KillCounter);
    }

    [Fact]
    public void A_door_broken_with_no_ball_by_it_sends_everyone_running_off()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        BreakDoor(game);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 10);
        Assert.Equal("0/3", game.KillCounter);
        Assert.False(game.Shown(Scene.snowfall));
        Assert.Equal(3, game.UntilFailedScreen(2).Count);
    }

    [Fact]
    public void Each_tap_moves_a_window_round_its_colours_only_its_target_reports_it_and_the_set_windows_stop()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Tap(Scene.windowUp);
        Assert.Equal(Window.OrangeToPurple, game.Playing(Scene.windowUp));
        Assert.Equal(WindowColor.Purple, level.windowUpColor);
        // The first tap gives purple, which is not the target, so the step stays open; the second
        // tap reaches the target and reports it.
        Assert.False(game.Hints.isDoStep(Action75.Number(Step.WindowUp)));
        Assert.Equal(StartLeft, level.windowLeftColor);
        game.Tap(Scene.windowUp);
        Assert.Equal(TargetUp, level.windowUpColor);
        Assert.True(game.Hints.isDoStep(Action75.Number(Step.WindowUp)));
        // Once all three match the building opens and no window changes any more.
        for (int i = 0; i < TapsFrom(StartLeft, TargetLeft); i++) game.Tap(Scene.windowLeft);
        for (int i = 0; i < TapsFrom(StartRight, TargetRight); i++) game.Tap(Scene.windowRight);
        Assert.True(level.isWindowSortRight);
        game.Tap(Scene.windowUp);
        Assert.Equal(TargetUp, level.windowUpColor);
    }

    [Fact]
    public void The_light_ball_is_out_of_reach_until_the_windows_match_and_a_touch_before_keeps_its_hint()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Tap(Scene.lightBall);
        game.Step(70);
        Assert.True(game.Shown(Scene.lightBall));
        Assert.False(game.Hints.isDoStep(Action75.Number(Step.GetLightBall)));
        SetWindows(game);
        PlaceBall(game);
        Assert.True(game.Hints.isDoStep(Action75.Number(Step.GetLightBall)));
        Assert.True(level.isLightFit);
    }

    [Fact]
    public void The_pillar_falls_to_a_left_swipe_only_once_the_bird_has_sent_the_fox_running()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        var pillar = game.Object(Scene.pillar).Transform;
        game.Tap(Scene.fox);
        Assert.Equal(FoxFaceProp.Angry, game.Playing(Scene.foxFace));
        // The same swipe is tried before and after the fox runs, with a swipe to the right in
        // between, so the final fall depends on both the fox and the direction. The angle is
        // compared to one decimal place.
        game.Swipe(Scene.pillar, Left);
        game.Step(100);
        Assert.Equal(0f, pillar.LocalEulerAngles.Z, 1);
        game.Tap(Scene.bird);
        game.Until("the fox runs", () => level.isFoxMove, 5);
        game.Swipe(Scene.pillar, Right);
        game.Step(100);
        Assert.Equal(0f, pillar.LocalEulerAngles.Z, 1);
        game.Swipe(Scene.pillar, Left);
        game.Step(100);
        Assert.True(level.isPillarMove);
        Assert.NotEqual(0f, pillar.LocalEulerAngles.Z, 1);
    }
}
