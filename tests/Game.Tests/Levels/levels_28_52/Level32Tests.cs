/*
 * Checks how level 32 ends depending on whether the rope is cut before the alarm is tapped: a
 * crash that kills all four, or a ride down that fails with 0/4. The alarm responds only once the
 * safe is open, so OpenTheSafe comes before the tap that counts. CutTheRope must also come before
 * it, because the pliers no longer cut afterwards.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 32: the pliers, the safe's dial, the alarm and the lift, played by hand through the real input and
/// physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level32Tests
{
    private static readonly Level32 Scene = AllLevels.Get<Level32>();

    private static void CutTheRope(GameHarness game)
    {
        // Fetched while the rope still exists. The variable is never reassigned, so the wait
        // relies on a destroyed object comparing equal to null.
        var rope = game.Object(Scene.rope);
        game.TakeIntoBar(Scene.pliers, Action32.PliersItemId);
        game.UseBarItem(Action32.PliersItemId, Scene.ropeCut);
        game.Until("the rope is gone", () => rope == null, 3);
    }

    private static void OpenTheSafe(GameHarness game)
    {
        // Turns at most one full circle and stops once the safe opens, which leaves the dial
        // within ErrorRange of MatchAngle.
        game.Circle(game.Object(Scene.dial), 45, -360, until: () => game.Playing(Scene.safe) == Action32.Safe.Open);
        Assert.Equal(Action32.Safe.Open, game.Playing(Scene.safe));
    }

    private static bool AlarmRings(GameHarness game) => Scene.lamps.All(lamp => game.Playing(lamp) == Action32.Lamp.Ring);

    [Fact]
    public void With_the_rope_cut_the_alarm_sends_them_into_the_loose_cabin_and_its_crash_kills_all_four()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        CutTheRope(game);
        OpenTheSafe(game);
        Assert.InRange(game.Object(Scene.dial).Transform.LocalEulerAngles.Z, Action32.MatchAngle - Action32.ErrorRange, Action32.MatchAngle + Action32.ErrorRange);
        game.Tap(Scene.alarm);
        Assert.True(AlarmRings(game));
        game.Until("the cabin crashes", () => GameHarness.State == GameState.Win, 10);
        Assert.Equal("4/4", game.KillCounter);
    }

    [Fact]
    public void With_the_rope_whole_the_lift_rides_down_and_the_first_to_reach_the_exit_fails_the_level()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenTheSafe(game);
        game.Tap(Scene.alarm);
        game.FailsWith("0/4", Scene.people.Select(p => p.Look), 12);
        // Compared to two decimals: the cabin came to rest at its lower stop.
        Assert.Equal(Action32.LiftEndPosY, game.Object(Scene.cabin).Transform.LocalPosition.Y, 2);
        Assert.Same(game.Object(Scene.peopleArea).Transform, game.Object(Scene.peopleParent).Transform.Parent);
    }

    [Fact]
    public void The_alarm_waits_for_the_safe_and_after_it_the_pliers_only_go_back_to_the_bar()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        game.Tap(Scene.alarm);
        Assert.False(AlarmRings(game));
        Assert.False(game.Hints.isDoStep((int)Action32.Step.ClickAlarm));
        // Taken before the alarm, so the later drag tests the cut itself and not the pick-up.
        game.TakeIntoBar(Scene.pliers, Action32.PliersItemId);
        OpenTheSafe(game);
        game.Tap(Scene.alarm);
        Assert.True(AlarmRings(game));
        var bar = level.GetItem(Action32.PliersItemId)!;
        game.Drag(bar, Scene.ropeCut);
        game.Step(10);
        Assert.True(bar.ActiveInHierarchy, "the pliers did not come back");
        // A real cut removes the rope only after a delay, so the check waits before trusting that
        // it is still there.
        game.Step(150);
        Assert.True(game.Shown(Scene.rope), "the rope was cut after the alarm");
    }
}
