using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 32: the pliers, the safe's dial, the alarm and the lift, through the real input and physics.</summary>
public class Level32Tests
{
    private const int PliersItemId = 32001;

    private static void CutTheRope(GameHarness game, Action32 level)
    {
        game.Tap("Pliers");
        game.DragFromBar(PliersItemId, "RopeCut");
        game.Until("the rope is gone", () => level._ropeBroken, 3);
    }

    private static void OpenTheSafe(GameHarness game, Action32 level)
    {
        game.Circle(game.Object("Dial"), 45, -360, until: () => level._safeBoxOpen);
        Assert.True(level._safeBoxOpen, "the dial did not open the safe");
    }

    [Fact]
    public void The_hint_bot_wins_it_the_loose_cabin_crashes_and_kills_all_four()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action32>(32);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 1, 2, 3, 4 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.InRange(level.safeBoxRect!.LocalEulerAngles.Z, Action32.MatchAngle - Action32.ErrorRange, Action32.MatchAngle + Action32.ErrorRange);
    }

    [Fact]
    public void With_the_rope_whole_the_lift_rides_down_and_the_first_to_reach_the_exit_fails_the_level()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action32>(32);
        OpenTheSafe(game, level);
        game.Tap("AlarmButton");
        game.Until("the failed screen", () => game.FailedScreenOpen, 12);
        Assert.Equal(Action32.LiftEndPosY, level.liftTrans!.LocalPosition.Y, 2);
        Assert.Equal(level.peopleInLiftArea, level.peopleParent!.Parent);
        Assert.Equal(level.peoples.Select(p => p.peopleType), level.listPeopleOut);
    }

    [Fact]
    public void The_alarm_waits_for_the_safe_and_after_it_the_pliers_only_go_back_to_the_bar()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action32>(32);
        game.Tap("AlarmButton");
        Assert.False(level._alarmClicked);
        game.Tap("Pliers");
        game.Until("the pliers are in the bar", () => level.GetItem(PliersItemId) is { ActiveInHierarchy: true });
        OpenTheSafe(game, level);
        game.Tap("AlarmButton");
        Assert.True(level._alarmClicked);
        var bar = level.GetItem(PliersItemId)!;
        game.Drag(bar, game.Object("RopeCut"));
        game.Step(10);
        Assert.True(bar.ActiveInHierarchy, "the pliers did not come back");
        game.Step(150);
        Assert.False(level._ropeBroken);
    }
}
