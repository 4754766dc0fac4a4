using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 4 (play position 37): the ferris wheel, the booth and its queue, through the real input and physics.</summary>
public class Level4Tests
{
    private static GameObject Wrench(GameHarness game) => game.BarItem(Action4.RawItemId);

    /// <summary>Opens the booth, takes the wrench when it has fallen, and switches the wheel off.</summary>
    private static void ReadyTheWrench(GameHarness game, Action4 level)
    {
        game.Tap("Shutter");
        game.Until("the wrench lands", () => level.raw!.GetComponent<Rigidbody2D>() is { IsKinematic: false } body && body.Velocity.Length() < 0.05f, 3);
        game.TakeIntoBar("Wrench", Action4.RawItemId);
        game.Tap("Switch");
        Assert.False(level.isSwichOpen);
    }

    private static void Unscrew(GameHarness game, Action4 level)
    {
        game.Drag(Wrench(game), game.Object("Screw"));
        Assert.True(level.isScrewing, "the wrench did not take the screw");
        game.Until("the screw is out", () => level.isScrewDisappear, Action4.UseRawEndDelay + 0.5f);
    }

    [Fact]
    public void The_hint_bot_wins_it_and_the_seller_is_never_hit()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action4>(4);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 4002, 4003, 4005, 4001, 4004, 4001 }, bot.steps.Select(s => s.HelpId));
        Assert.False(level.peoples[0].isDeath);
        Assert.All(level.peoples.Skip(1), p => Assert.True(p.isDeath));
    }

    [Fact]
    public void A_wheel_that_rolls_past_the_customers_sends_the_living_off_and_the_level_fails_with_them()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action4>(4);
        ReadyTheWrench(game, level);
        Unscrew(game, level);
        game.Tap("Switch");
        game.Until("the wheel lands", () => level.isFloor, 8);
        game.Until("the level fails", () => Singleton.Instance.m_GameMgr.m_GameState == GameState.Faild, 12);
        Assert.Equal(4, level.KillNum);
        game.Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 2);
        Assert.Equal(new[] { PeopleType.People3, PeopleType.People14, PeopleType.People7, PeopleType.People21 }, level.listPeopleOut);
    }

    [Fact]
    public void The_wrench_on_the_screw_with_the_wheel_running_goes_back_to_the_bar_and_ends_no_hint()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action4>(4);
        ReadyTheWrench(game, level);
        game.Tap("Switch");
        Assert.True(level.isSwichOpen);
        game.Drag(Wrench(game), game.Object("Screw"));
        game.Step(3);
        Assert.True(Wrench(game).ActiveSelf, "the wrench did not come back");
        Assert.False(level.isUsedRaw);
        Assert.False(game.Hints.isDoStep(LevelScript<Action4.Step>.Number(Action4.Step.UseRaw)));
    }

    [Fact]
    public void The_switch_does_nothing_while_the_screw_turns_and_once_the_screw_is_out_it_puzzles_everyone()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action4>(4);
        ReadyTheWrench(game, level);
        game.Drag(Wrench(game), game.Object("Screw"));
        game.Tap("Switch");
        Assert.False(level.isSwichOpen);
        Assert.True(game.Hints.isDoStep(LevelScript<Action4.Step>.Number(Action4.Step.skyWheelSwitch)));
        game.Until("the screw is out", () => level.isScrewDisappear, Action4.UseRawEndDelay + 0.5f);
        Assert.False(game.Object("Screw").ActiveSelf);
        game.Tap("Switch");
        Assert.True(level.isSwichOpen);
        Assert.All(level.peoples.Skip(1), p => Assert.Equal("wenhao", p.peopleFace!.AnimationState!.GetCurrent(0)!.Animation.Name));
        Assert.NotEqual("wenhao", level.peoples[0].peopleFace!.AnimationState!.GetCurrent(0)?.Animation.Name);
    }

    [Fact]
    public void Opening_the_window_sends_the_three_customers_to_the_queue_and_a_second_opening_sends_nobody()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action4>(4);
        game.Tap("TicketWindow");
        Assert.False(level.IsInvoking(nameof(Action4.ShowFace)));
        game.Until("the customers queue", () => level.index > 3 && !level.peoples[3].isMove, 4);
        for (int i = 1; i <= 3; i++)
        {
            Assert.Equal(level.pos[i].Transform.Position.X, level.peoples[i].moveRoot!.Transform.Position.X, 2);
            Assert.False(level.peoples[i].ScaleX);
        }
        var queued = level.peoples.Take(4).Select(p => p.moveRoot!.Transform.Position).ToArray();
        game.Tap("TicketWindow");
        game.Step(100);
        Assert.Equal(queued, level.peoples.Take(4).Select(p => p.moveRoot!.Transform.Position));
    }
}
