using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 12 (the petrol station and the live wire), played through the real input and physics.</summary>
public class Level12Tests
{
    private static GameState State => Singleton.Instance.m_GameMgr.m_GameState;

    private static void CutWire(GameHarness game)
    {
        var at = game.ScreenPointOf(game.Object("LooseWire"));
        game.Stroke(at + new Vector2(30, 0), at - new Vector2(30, 0));
    }

    private static void OpenPump(GameHarness game)
    {
        game.Tap("PriceBoard");
        game.Step(5);
        game.Tap("Key");
        game.Drag(game.BarItem(Action12.KeyItemId), game.Object("PumpLock"));
    }

    [Fact]
    public void The_hint_bot_wins_it_and_each_death_is_counted_as_it_comes()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action12>(12);
        var progress = new List<int>();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateProgress, (_, count) => progress.Add((int)count!));
        var bot = game.RunHintBot(timeLimit: 120f, maxFrames: 20000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome + " kills " + level.KillNum);
        Assert.Equal(new[] { 1, 3, 4, 5 }, bot.steps.Select(s => s.Step));
        Assert.Equal(new[] { 1, 2, 3 }, progress);
        Assert.True(level.boom!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fuel_and_the_fallen_wire_blow_the_station_up_in_either_order(bool wireFirst)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action12>(12);
        if (wireFirst)
        {
            CutWire(game);
            Assert.All(level.peopleFace, face => Assert.Equal(1f, face.timeScale));
            game.Until("the wire lands", () => level.isHit, 3);
            Assert.False(level.boom!.ActiveSelf);
            OpenPump(game);
            game.Until("the fuel flows", () => level.isOil, 4);
            game.Step(150);
            Assert.False(level.boom.ActiveSelf);
            game.Until("the explosion, 2 s after the fuel", () => level.boom.ActiveSelf, 1);
        }
        else
        {
            OpenPump(game);
            game.Until("the fuel flows", () => level.isOil, 4);
            CutWire(game);
            Assert.All(level.peopleFace, face => Assert.Equal(0f, face.timeScale));
            game.Until("the wire lands", () => level.isHit, 3);
            Assert.True(level.boom!.ActiveSelf);
        }
        Assert.Equal(3, level.KillNum);
        Assert.Equal(GameState.Win, State);
    }

    [Fact]
    public void The_wire_swiped_under_another_hint_stays_whole_and_can_be_cut_afterwards()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action12>(12);
        Assert.True(game.Hints.Help());
        CutWire(game);
        Assert.True(game.Object("LooseWire").ActiveSelf);
        Assert.False(game.Object("LooseWire").GetComponent<LineSwipe>()!.isCut);
        Assert.False(level.isHit);
        Singleton.Instance.m_GameMgr.m_HelpMgr!.DoStep(0);
        CutWire(game);
        Assert.False(game.Object("LooseWire").ActiveSelf);
        game.Until("the wire lands", () => level.isHit, 3);
    }

    [Fact]
    public void The_board_reveals_one_key_and_the_lock_only_rattles_while_the_pump_is_shut()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action12>(12);
        game.Tap("PumpLock");
        Assert.Equal("oil_click", level.oilLock!.AnimationState!.GetCurrent(0)!.Animation.Name);
        OpenPump(game);
        Assert.True(level.isOilUnLock);
        Assert.False(level.key!.ActiveSelf);
        game.Step(100);
        game.Tap("PriceBoard");
        game.Step(5);
        Assert.False(level.key.ActiveSelf);
        Assert.Equal("flagup", level.flagBoard!.AnimationState!.GetCurrent(0)!.Animation.Name);
        game.Tap("PumpLock");
        Assert.Equal("oil_open", level.oilLock.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.True(game.Hints.isDoStep((int)Action12.Step.Oil));
    }
}
