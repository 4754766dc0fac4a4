using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 5 (play position 17): the bath house's signs, soap and water jets, through the real input and physics.</summary>
public class Level5Tests
{
    private static bool Lost => Singleton.Instance.m_GameMgr.m_GameState == GameState.Faild;

    /// <summary>Bucket, soap, valve wheel onto the water main: the jets open 1.8 s later.</summary>
    private static void TurnTheWaterOn(GameHarness game, Action5 level)
    {
        game.Tap("Bucket");
        game.Until("the water soaks the soap", () => level.isWaterIn, 3);
        game.Tap("Soap");
        Assert.False(level.swichWheelEvent!.ActiveSelf);
        game.Until("the soap is soft", () => level.isBarBlack, Action5.BarBlackDelay + 0.1f);
        game.Tap("Soap");
        game.TakeIntoBar("ValveWheel", Action5.WheelItemId);
        game.Drag(game.BarItem(Action5.WheelItemId), game.Object("ValveSeat"));
        game.Until("the wheel is turned", () => level.isSwichOn, Action5.SwichOnDelay + 0.1f);
    }

    private static void SwapTheSigns(GameHarness game) => game.Drag(game.Object("GirlSign"), game.Object("BoySign"));

    [Fact]
    public void The_hint_bot_wins_it_with_the_signs_swapped_first()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action5>(5);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 5, 4, 3, 9, 10 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
    }

    [Fact]
    public void Jets_that_open_before_the_signs_are_swapped_send_3_and_4_running_and_fail_it_with_them()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action5>(5);
        TurnTheWaterOn(game, level);
        game.Until("the level fails", () => Lost, 5);
        game.Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 2);
        Assert.False(level.peoples[3].isDeath || level.peoples[4].isDeath);
        Assert.Equal(new[] { PeopleType.People2, PeopleType.People3 }, level.listPeopleOut);
    }

    [Fact]
    public void Signs_swapped_while_the_late_two_are_startled_send_them_in_to_be_blasted_and_the_level_is_won()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action5>(5);
        TurnTheWaterOn(game, level);
        game.Until("both jets of the waiting two are open", () => level.isOpenWater2 && level.isOpenWater3, 3);
        Assert.True(level.IsInvoking(nameof(Action5.People4RunOut)) && level.IsInvoking(nameof(Action5.People5RunOut)));
        SwapTheSigns(game);
        game.Until("the level is won", () => Singleton.Instance.m_GameMgr.m_GameState == GameState.Win, 4);
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.True(level.isPeople4Reach && level.isPeople5Reach);
    }

    [Fact]
    public void The_boy_sign_on_the_girl_sign_swaps_them_too_and_then_neither_moves()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action5>(5);
        game.Drag(game.Object("BoySign"), game.Object("GirlSign"));
        Assert.Equal(Action5.BoySignPlace, level.boyEvent!.Transform.LocalPosition);
        Assert.Equal(Action5.GirlSignPlace, level.girlEvent!.Transform.LocalPosition);
        Assert.True(game.Hints.isDoStep(LevelScript<Action5.Step>.Number(Action5.Step.girlDrag)));
        game.Drag(game.Object("BoySign"), game.Object("Soap"));
        Assert.Equal(Action5.BoySignPlace, level.boyEvent.Transform.LocalPosition);
        game.Until("the waiting two reach their cubicles", () => level.isPeople4Reach && level.isPeople5Reach, 2);
    }
}
