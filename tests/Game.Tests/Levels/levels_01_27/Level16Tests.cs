using Game.Levels;
using Game.Tests.Harness;
using static Game.Tests.Harness.GameHarness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 16, the construction site with the crane, the lift and the cutter, played through the real input and physics.</summary>
public class Level16Tests
{
    /// <summary>Cover off, crate smashed, box on the lowered lift, control box open.</summary>
    private static void BoxOnLift(GameHarness game, Action16 level)
    {
        game.Tap("BuildSwichMask");
        game.Tap("BrokenBox");
        game.Until("the crate is gone", () => level.isBoxBroken, 1f);
        game.TakeIntoBar("SceneBox", Action16.BoxItemId);
        game.UseBarItem(Action16.BoxItemId, "BoxRect");
        Assert.True(level.isBoxOnPower);
        game.Until("the cover has fallen away", () => !level.buildSwichMask!.GameObject.ActiveSelf, 4f);
        game.Tap("Door");
    }

    /// <summary>The box raised to the top, the trolley moved in to burst it, and the cutter taken.</summary>
    private static void CutterInHand(GameHarness game, Action16 level)
    {
        BoxOnLift(game, level);
        game.Tap("SprBoxSwich");
        game.Until("the box is at the top", () => level.isBoxOn, 1f);
        game.Tap("BuildSwich");
        game.Until("the box bursts", () => level.isShowHydraulic, 1f);
        game.TakeIntoBar("Hydraulic", Action16.HydraulicItemId);
    }

    [Fact]
    public void The_hint_bot_wins_it_by_bursting_the_box_and_cutting_the_rope_with_the_trolley_out()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action16>(16);
        int paidHints = Singleton.Instance.m_GameDataMgr.KeyNum / Game.Screens.Flow.GameView.HintCost;
        var bot = game.RunHintBot(timeLimit: 180f, maxFrames: 20000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome + " kills " + level.KillNum);
        // The rope let go is still for a step before it falls: the bot waits for the load instead of asking for one more hint.
        Assert.Equal(bot.steps.Count - paidHints, bot.adsWatched);
        Assert.Equal(new[] { 1, 7, 8, 9, 3, 4, 2, 5, 2, 6 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peopleState, Assert.True);
        Assert.Equal(3, level.KillNum);
    }

    [Fact]
    public void A_cut_with_the_trolley_in_drops_the_load_on_the_lift_and_all_three_run_off()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action16>(16);
        CutterInHand(game, level);
        game.UseBarItem(Action16.HydraulicItemId, "Line3");
        // The cutter also covers Line4, the first of the links in child order (top down) that it overlaps.
        Assert.Equal(4, level.cutIndex);
        game.Until("the load lands", () => level.isFloor, 2f);
        Assert.Equal(0, level.KillNum);
        Assert.Equal(new[] { PeopleType.People1, PeopleType.People6, PeopleType.People10 }, game.UntilFailedScreen(5f));
    }

    [Fact]
    public void The_cut_link_parts_the_rope_the_links_above_stay_with_the_trolley_and_the_load_kills_the_three_below()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action16>(16);
        var souls = new List<object?>();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, p) => souls.Add(p));
        CutterInHand(game, level);
        game.Tap("BuildSwich");
        Assert.True(level.isBuildOut);
        game.Step(70);
        game.UseBarItem(Action16.HydraulicItemId, "Line3");
        game.Until("the rope parts", () => !level.lineObj!.ActiveSelf, 1f);
        Assert.Equal(4, level.cutIndex);
        Assert.Equal(level.build!.Transform, game.Object("Line5").Transform.Parent);
        Assert.Equal(level.line!.Transform, game.Object("Line3").Transform.Parent);
        Assert.Equal(level.cementEvent!.Transform, level.cement!.Transform.Parent);
        game.Until("the load falls on them", () => State == GameState.Win, 2f);
        Assert.Equal(level.people.Select(p => (object?)p.GameObject), souls);
        // A second contact on a dead walker counts nothing.
        level.OnPeopleHit(null!, level.people[1].GameObject);
        Assert.Equal(3, level.KillNum);
        Assert.Equal(3, souls.Count);
    }

    [Fact]
    public void A_runner_killed_on_the_way_does_not_fail_the_level_when_he_arrives()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action16>(16);
        CutterInHand(game, level);
        game.UseBarItem(Action16.HydraulicItemId, "Line2");
        game.Until("they run", () => level.people[0].isMove, 3f);
        level.OnPeopleHit(null!, level.people[0].GameObject);
        game.Until("the dead runner gets out", () => !level.people[0].isMove, 2f);
        Assert.Equal(GameState.Gaming, State);
        Assert.Equal(new[] { PeopleType.People6, PeopleType.People10 }, game.UntilFailedScreen(3f));
    }

    [Fact]
    public void The_box_waits_behind_the_crate_and_goes_only_onto_a_lowered_lift_that_stands_still()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action16>(16);
        Assert.True(game.Hints.Help());
        game.Hints.DoStep(1);
        game.Tap("BrokenBox");
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action16.Step.GetBox, game.Hints.helpStep);
        // Before the crate is gone the box does nothing and its hint stays.
        game.Tap("SceneBox");
        Assert.True(game.Hints.isHelping);
        Assert.Null(level.GetItem(Action16.BoxItemId));
        game.Until("the crate is gone", () => level.isBoxBroken, 1f);
        game.TakeIntoBar("SceneBox", Action16.BoxItemId);
        game.Tap("BuildSwichMask");
        game.Until("the cover has fallen away", () => !level.buildSwichMask!.GameObject.ActiveSelf, 4f);
        game.Tap("Door");
        game.Tap("SprBoxSwich");
        game.UseBarItem(Action16.BoxItemId, "BoxRect");
        Assert.True(game.BarItem(Action16.BoxItemId).ActiveSelf);
        Assert.False(level.isBoxOnPower);
        game.Until("the lift is up", () => !level.isUping, 1f);
        game.Tap("SprBoxSwich");
        game.UseBarItem(Action16.BoxItemId, "BoxRect");
        Assert.False(level.isBoxOnPower);
        game.Until("the lift is down", () => !level.isUping, 1f);
        game.UseBarItem(Action16.BoxItemId, "BoxRect");
        Assert.True(level.isBoxOnPower && level.box!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_lift_switch_press_during_the_travel_changes_nothing_but_ends_its_hint()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action16>(16);
        BoxOnLift(game, level);
        game.Tap("SprBoxSwich");
        Assert.True(level.isBoxUp && level.isUping);
        game.Hints.DoStep(0);
        foreach (var step in new[] { 1, 7, 8, 9 }) game.Hints.DoStep(step);
        level.isBoxUp = false;
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action16.Step.boxSwich, game.Hints.helpStep);
        game.Tap("SprBoxSwich");
        Assert.False(game.Hints.isHelping);
        Assert.True(game.Hints.isDoStep((int)Action16.Step.boxSwich));
        Assert.False(level.isBoxUp);
    }

    [Fact]
    public void The_trolley_bursts_the_box_on_the_first_move_in_that_ends_with_the_box_at_the_top()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action16>(16);
        BoxOnLift(game, level);
        game.Tap("BuildSwich");
        game.Step(80);
        Assert.False(level.isShowHydraulic);
        game.Tap("BuildSwich");
        game.Tap("BuildSwich");
        // The lift finishes rising within the 0.6 s: the move in still bursts the box.
        game.Tap("SprBoxSwich");
        game.Until("the box bursts", () => level.isShowHydraulic, 1f);
        Assert.Equal(Action16.BoxBurstAnimation, Playing(level.box));
        Assert.True(level.Hydraulic!.ActiveSelf);
    }

    [Fact]
    public void After_the_load_reaches_the_ground_the_crane_still_moves_but_the_load_stays()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action16>(16);
        CutterInHand(game, level);
        game.UseBarItem(Action16.HydraulicItemId, "Line4");
        game.Until("the load lands", () => level.isFloor, 2f);
        level.cement!.AnimationState!.SetAnimation(0, "idle", true);
        level.buildSwich!.AnimationState!.SetAnimation(0, "idle", true);
        game.Tap("BuildSwich");
        Assert.Equal(Action16.SwitchAnimation, Playing(level.buildSwich));
        Assert.Equal(Action16.TrolleyOut, Playing(level.build));
        Assert.Equal("idle", Playing(level.cement));
    }

    [Theory]
    [InlineData(false, false, true, false, false, false, Action16.HintCrane)]
    [InlineData(false, false, true, false, true, false, 16003)]
    [InlineData(false, false, true, false, true, true, 16004)]
    [InlineData(false, false, true, true, false, true, 16004)]
    [InlineData(true, false, false, true, true, true, Action16.HintGetCutter)]
    [InlineData(true, true, false, true, true, true, Action16.HintCrane)]
    [InlineData(true, true, true, true, true, true, Action16.HintCut)]
    public void After_the_box_rows_the_level_picks_the_crane_the_cutter_or_the_cut_and_the_lift_and_door_come_first(
        bool shown, bool got, bool trolleyOut, bool liftUp, bool boxFitted, bool doorOpen, int hint)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action16>(16);
        foreach (var step in new[] { 1, 7, 8, 9 }) game.Hints.DoStep(step);
        (level.isShowHydraulic, level.isGetHydraulic, level.isBuildOut) = (shown, got, trolleyOut);
        (level.isBoxUp, level.isBoxOnPower, level.isDoorOpen) = (liftUp, boxFitted, doorOpen);
        Assert.True(game.Hints.Help());
        Assert.Equal(hint, game.Hints.tdHelp!.Id);
    }
}
