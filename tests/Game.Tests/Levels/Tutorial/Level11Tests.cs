using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Tutorial;

/// <summary>Level 11 (play position 2): the saw and the platform, through the real input and physics.</summary>
public class Level11Tests
{
    private static Action11 Play(GameHarness game)
    {
        game.Boot();
        game.CloseTutorial();
        game.PlayAtPosition(2);
        return Assert.IsType<Action11>(game.Level);
    }

    private static GameObject BarSaw(GameHarness game) =>
        Assert.IsType<Action11>(game.Level).GetItem(11001) ?? throw new InvalidOperationException("the saw is not in the bar");

    private static void TakeSaw(GameHarness game)
    {
        game.Tap("Saw");
        Assert.True(game.StepUntil(() => game.Level!.GetItem(11001) is { } item && item.GetComponent<Item>()!.isFlyEnd, 300), "the saw did not reach the bar");
    }

    [Fact]
    public void The_hint_bot_wins_it_by_sawing_the_left_legs()
    {
        using var game = new GameHarness();
        var level = Play(game);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 1, 2 }, bot.steps.Select(s => s.Step));
        Assert.True(level.isCutLeft);
        Assert.All(level.peopleState, Assert.True);
    }

    [Fact]
    public void Sawing_the_right_legs_first_makes_everyone_run_off_and_fails_with_all_three_listed()
    {
        using var game = new GameHarness();
        var level = Play(game);
        TakeSaw(game);
        game.Drag(BarSaw(game), game.Object("woodLeg1"));
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Faild, 600), "the level did not fail");
        Assert.Equal(0, level.KillNum);
        Assert.Equal(new[] { PeopleType.People4, PeopleType.People6, PeopleType.People7 }, level.listPeopleOut);
        Assert.True(game.StepUntil(() => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 150), "no failed screen");
        Assert.Equal(new[] { PeopleType.People4, PeopleType.People6, PeopleType.People7 }, level.listPeopleOut);
        Assert.False(game.Object("woodLeg1").ActiveSelf);
        Assert.True(game.Object("woodLeg3").ActiveSelf);
    }

    [Fact]
    public void A_drop_beside_every_leg_puts_the_saw_back_in_the_bar()
    {
        using var game = new GameHarness();
        var level = Play(game);
        TakeSaw(game);
        game.Drag(BarSaw(game), game.Object("Tree"));
        game.Step(5);
        Assert.True(BarSaw(game).ActiveSelf);
        Assert.True(level.sawObj == null, "the copy was not destroyed");
        Assert.True(game.Object("woodLeg1").ActiveSelf && game.Object("woodLeg3").ActiveSelf);
    }

    [Fact]
    public void With_the_tutorial_open_leg_1_refuses_the_saw_and_leg_3_hands_over()
    {
        using var game = new GameHarness();
        var level = Play(game);
        var finished = 0;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.GuideFinished, (_, _) => finished++);
        TakeSaw(game);
        Assert.Equal(1, finished);
        Singleton.Instance.m_GameMgr.IsGuide = true;
        game.Drag(BarSaw(game), game.Object("woodLeg1"));
        game.Step(5);
        Assert.True(BarSaw(game).ActiveSelf);
        Assert.True(game.Object("woodLeg1").ActiveSelf);
        game.Drag(BarSaw(game), game.Object("woodLeg3"));
        Assert.Equal(2, finished);
        Assert.True(level.isCutLeft);
    }

    [Fact]
    public void A_walker_killed_on_his_way_out_neither_counts_twice_nor_fails_the_level_on_arrival()
    {
        using var game = new GameHarness();
        var level = Play(game);
        level.PeopleMoveOut();
        level.WoodHitPeople(null!, level.people[2].GameObject);
        level.WoodHitPeople(null!, level.people[2].GameObject);
        Assert.Equal(1, level.KillNum);
        Assert.True(level.people[2].isMove, "a killed walker's run was stopped");
        level.PeopleMoveOutEnd(2);
        Assert.Equal(GameState.Gaming, Singleton.Instance.m_GameMgr.m_GameState);
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Faild, 300), "the living runners did not fail it");
        game.Step(100);
        Assert.Equal(new[] { PeopleType.People4, PeopleType.People6 }, level.listPeopleOut);
    }
}
