using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 8 (the farmyard, the cows and the rope), played through the real input and physics.</summary>
public class Level8Tests
{
    private static GameState State => Singleton.Instance.m_GameMgr.m_GameState;

    private static void SwipeCurtain(GameHarness game, Vector2 direction) => game.Swipe(game.Object("Curtain"), direction, 90);

    private static void CutRope(GameHarness game)
    {
        var at = game.ScreenPointOf(game.Object("Rope"));
        game.Stroke(at + new Vector2(0, 30), at - new Vector2(0, 30));
    }

    private static void TakeCurtain(GameHarness game)
    {
        SwipeCurtain(game, -Vector2.UnitY);
        game.Until("the curtain lies on the sill", () => game.Object("FallenCurtain").ActiveSelf, 1);
        game.Step(40);
        game.Tap("FallenCurtain");
    }

    private static void MakeRedCurtain(GameHarness game)
    {
        TakeCurtain(game);
        game.Drag(game.BarItem(Action8.CurtainItemId), game.Object("Bucket"));
    }

    [Fact]
    public void The_hint_bot_wins_it_with_the_cows_then_the_rope()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action8>(8);
        var bot = game.RunHintBot(timeLimit: 120f, maxFrames: 20000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome + " kills " + level.KillNum);
        Assert.Equal(new[] { 2, 3, 4, 5, 8 }, bot.steps.Select(s => s.Step));
        Assert.Equal(new[] { true, true, true }, level.peopleState);
        game.Step(200);
        Assert.Equal(3, level.KillNum);
    }

    [Fact]
    public void Cutting_the_rope_before_the_cows_charge_sends_persons_2_and_3_running_and_fails_with_both_listed()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action8>(8);
        CutRope(game);
        game.Until("person 1 hits the ground", () => level.IsDead(Action8.Person1), 3);
        Assert.Equal(1, level.KillNum);
        game.Until("the level fails", () => State == GameState.Faild, 4);
        Assert.Equal(new[] { PeopleType.People1, PeopleType.People6 }, level.listPeopleOut);
        game.Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 3);
        Assert.Equal(new[] { PeopleType.People1, PeopleType.People6 }, level.listPeopleOut);
    }

    [Fact]
    public void Runners_the_cows_throw_on_their_way_finish_the_walk_without_failing_the_level()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action8>(8);
        CutRope(game);
        game.Until("the runners are off", () => level.people[Action8.Person2].isMove && level.people[Action8.Person3].isMove, 4);
        // The cows charge while both run for the way out.
        level.CowMove();
        game.Until("both are thrown", () => level.IsDead(Action8.Person2) && level.IsDead(Action8.Person3), 1);
        game.Until("the runners arrive", () => !level.people[Action8.Person2].isMove && !level.people[Action8.Person3].isMove, 2);
        Assert.NotEqual(GameState.Faild, State);
        game.Until("the win", () => State == GameState.Win, 2);
        Assert.Equal(3, level.KillNum);
    }

    [Fact]
    public void A_drawn_back_curtain_must_be_spread_again_before_it_can_be_pulled_down()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action8>(8);
        SwipeCurtain(game, Vector2.UnitX);
        Assert.True(level.isWindowOpen);
        SwipeCurtain(game, -Vector2.UnitY);
        Assert.False(level.isWindwoBroken);
        // The hint now starts with spreading it; spreading ends that hint without marking the step.
        Assert.True(game.Hints.Help());
        Assert.Equal(8001, game.Hints.tdHelp!.Id);
        SwipeCurtain(game, -Vector2.UnitX);
        Assert.False(level.isWindowOpen);
        Assert.False(game.Hints.isHelping);
        Assert.False(game.Hints.isDoStep((int)Action8.Step.Window));
        game.Step(60);
        Assert.True(game.Hints.Help());
        Assert.Equal(8002, game.Hints.tdHelp!.Id);
        SwipeCurtain(game, -Vector2.UnitY);
        Assert.True(level.isWindwoBroken);
        Assert.True(game.Hints.isDoStep((int)Action8.Step.Window));
    }

    [Fact]
    public void The_plain_curtain_hangs_on_the_fence_and_the_hint_asks_for_it_back_before_the_bucket()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action8>(8);
        TakeCurtain(game);
        game.Drag(game.BarItem(Action8.CurtainItemId), game.Object("Fence"));
        game.Step(5);
        Assert.True(level.windowPartFence!.ActiveSelf);
        Assert.False(level.GetItem(Action8.CurtainItemId)!.ActiveSelf);
        Assert.True(game.Hints.Help());
        Assert.Equal(8005, game.Hints.tdHelp!.Id);
        game.Tap("CurtainOnFence");
        game.Drag(game.BarItem(Action8.CurtainItemId), game.Object("Bucket"));
        game.BarItem(Action8.RedCurtainItemId);
        Assert.True(game.Hints.isDoStep((int)Action8.Step.UseWindowPart));
    }

    [Fact]
    public void The_rope_swiped_under_another_hint_stays_whole_and_is_cut_afterwards()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action8>(8);
        Assert.True(game.Hints.Help());
        CutRope(game);
        Assert.True(game.Object("Rope").ActiveSelf);
        Assert.False(game.Object("Rope").GetComponent<Action8_Line>()!.isCut);
        Singleton.Instance.m_GameMgr.m_HelpMgr!.DoStep(0);
        CutRope(game);
        Assert.False(game.Object("Rope").ActiveSelf);
        Assert.False(level.people1!.IsKinematic);
    }

    [Fact]
    public void The_red_curtain_on_the_fence_makes_the_cows_charge_and_throw_persons_2_and_3()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action8>(8);
        MakeRedCurtain(game);
        game.Drag(game.BarItem(Action8.RedCurtainItemId), game.Object("Fence"));
        game.Until("the cows charge", () => level.isCowMove, 3);
        game.Until("both are thrown", () => level.IsDead(Action8.Person2) && level.IsDead(Action8.Person3), 1);
        Assert.Equal(0, level.KillNum);
        game.Until("they die", () => level.KillNum == 2, 2);
        Assert.False(level.isCowMove);
        Assert.Equal(GameState.Gaming, State);
    }
}
