using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 21 (the block behind the electric net), played through the real input and physics.</summary>
public class Level21Tests
{
    private static readonly int[] Residents = [0, 3, 4, 5, 6, 7, 8, 9, 10];

    private static void Lever(GameHarness game, float direction) => game.Swipe(game.Object("Lever"), new Vector2(direction, 0), 120);

    private static void AllSwitches(GameHarness game)
    {
        foreach (var s in new[] { "Switch1", "Switch2", "Switch3" }) game.Tap(s);
    }

    [Fact]
    public void The_hint_bot_wins_it_net_on_before_the_last_switch()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action21>(21);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 1, 2, 4, 3 }, bot.steps.Select(s => s.Step));
        Assert.Equal(new[] { 1, 2, 4, 3 }, bot.steps.Select(s => s.HelpId % 100));
        Assert.All(Residents, i => Assert.True(level.peoples[i].isDeath, $"resident {i} lives"));
        Assert.False(level.peoples[1].isDeath || level.peoples[2].isDeath);
    }

    // The lever's row is asked for only while the net is off and two switches are on; a row the level chooses is the lever's only while the net is off.
    [Theory]
    [InlineData(false, 1, true, 21004)]
    [InlineData(false, 2, false, 21004)]
    [InlineData(true, 2, true, 0)]
    public void The_hints_ask_for_the_net_before_the_last_switch(bool netOn, int switches, bool leverDone, int chosenRow)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action21>(21);
        if (netOn)
        {
            Lever(game, -1);
            game.Step(70);
        }
        for (int i = 0; i < switches; i++) game.Tap($"Switch{i + 1}");
        Assert.Equal(leverDone, level.IsPreHelpFinish((int)Action21.Step.PullRod));
        Assert.Equal(chosenRow, level.HelpIndex());
        while (game.Hints.listHelpAction.Count > 0 && game.Hints.listHelpAction[0].Step != (int)Action21.Step.Swich3) game.Hints.listHelpAction.RemoveAt(0);
        Assert.True(game.Hints.Help());
        Assert.Equal(leverDone ? (int)Action21.Step.Swich3 : (int)Action21.Step.PullRod, game.Hints.helpStep);
    }

    [Fact]
    public void Residents_wait_at_a_dead_net_and_die_together_when_it_comes_on_each_counted_once()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action21>(21);
        AllSwitches(game);
        game.Until("every resident waits at the net", () => level.listArrayPeopleIndex.Count == 7, 6);
        Assert.Equal(2, level.KillNum);
        Assert.True(level.peoples[6].isDeath && level.peoples[10].isDeath);
        Assert.All(new[] { 0, 3, 7 }, i => Assert.Equal("open", level.peoples[i].peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name));
        Lever(game, -1);
        Assert.True(level.isPulling);
        Assert.Equal(2, level.KillNum);
        game.Until("the net comes on", () => level.KillNum > 2, 0.6f);
        Assert.Equal(9, level.KillNum);
        Assert.Equal(GameState.Win, Singleton.Instance.m_GameMgr.m_GameState);
        level.ShowEle();
        Assert.Equal(9, level.KillNum);
    }

    [Fact]
    public void The_lever_takes_only_its_direction_and_not_while_it_moves_but_passes_the_hint_gate()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action21>(21);
        Lever(game, 1);
        Assert.True(game.Hints.isDoStep((int)Action21.Step.PullRod));
        Assert.False(level.isPullRodOpen || level.isPulling);
        Lever(game, -1);
        Assert.True(level.isPullRodOpen && level.isPulling);
        Lever(game, 1);
        Assert.True(level.isPullRodOpen);
        game.Until("the net comes on", () => !level.isPulling, 1);
        Assert.Equal(Action21.NetOn, level.ele!.AnimationState!.GetCurrent(0)!.Animation.Name);
        Lever(game, 1);
        game.Until("the net goes off", () => !level.isPulling && !level.isPullRodOpen, 1);
        var held = level.warning!.AnimationState!.GetCurrent(0)!;
        Assert.Equal(("animation", 0f, 0f), (held.Animation.Name, held.AnimationStart, held.AnimationEnd));
        Assert.Equal(Action21.NetOff, level.ele.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_cheese_brings_the_rat_out_and_character_6_over_and_the_attack_still_finds_him()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action21>(21);
        game.Tap("Rubbish");
        Assert.True(level.cheese!.GameObject.ActiveSelf);
        game.Step(80);
        var entry = game.TakeIntoBar("Cheese", Action21.CheeseItemId);
        game.Drag(entry, game.Object("Switch1"));
        game.Step(3);
        Assert.True(entry.ActiveSelf);
        game.Drag(entry, level.cheesePos!.GameObject);
        Assert.True(game.Hints.isDoStep((int)Action21.Step.UseCheese));
        game.Until("character 6 walks over to the eating rat", () => level.peoples[6].isMove, 3);
        Assert.True(level.eatCheeseEffect!.ActiveSelf);
        game.Until("the rat flees", () => level.mouse!.Transform.Position.X < level.mouseOutPos!.Transform.Position.X + 0.01f, 4);
        Assert.False(level.eatCheeseEffect.ActiveSelf);
        Assert.Equal(level.movePos6!.Transform.Position.X, level.peoples[6].moveRoot!.Transform.Position.X, 0.01f);
        AllSwitches(game);
        game.Until("character 4 kills character 6", () => level.peoples[6].isDeath, 4);
    }

    [Fact]
    public void The_crowbar_from_the_sign_breaks_the_lamp_and_character_10_comes_to_look()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action21>(21);
        game.Tap("Danger");
        Assert.False(level.crowbar!.IsKinematic);
        game.Step(80);
        var entry = game.TakeIntoBar("Crowbar", Action21.CrowbarItemId);
        game.Drag(entry, level.lightPos!.GameObject);
        Assert.Equal("death", level.lightTop!.AnimationState!.GetCurrent(0)!.Animation.Name);
        var copy = level.crowBarObj!;
        game.Until("character 10 looks up at the lamp", () => level.peoples[10].peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name == "lookup", 3);
        game.Step(110);
        Assert.True(copy == null, "the crowbar was not put away after a second");
        Assert.Equal("idle", level.peoples[10].peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name);
    }
}
