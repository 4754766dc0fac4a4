using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 33: the switches, the towel's drip, the hood dryer and the hairspray, through the real input and physics.</summary>
public class Level33Tests
{
    private const int TowelItemId = 33003;

    /// <summary>Taps each switch until it stands at its count.</summary>
    private static void SetSwitches(GameHarness game, Action33 level)
    {
        for (int i = 0; i < 3; i++)
            for (int turn = 0; turn < Action33.SwitchCounts[i]; turn++)
            {
                game.Tap("Switch" + (i + 1));
                game.Until("the switch stops turning", () => !level.PartsMoving, 3);
            }
        Assert.Equal(Action33.SwitchCounts, new[] { level._switch1State, level._switch2State, level._switch3State });
    }

    private static void HangTheWetTowel(GameHarness game, Action33 level)
    {
        game.Tap("Towel");
        game.DragFromBar(TowelItemId, "Basin");
        game.DragFromBar(Action33.WetTowelItemId, "TowelHook");
    }

    [Fact]
    public void The_hint_bot_wins_it_the_drip_closes_the_circuit_and_the_hairspray_blows()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action33>(33);
        var bot = game.RunHintBot(timeLimit: 150, maxFrames: 30000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome);
        Assert.Equal(new[] { 1, 2, 3, 3, 4, 5, 6, 7, 8 }, bot.steps.Select(s => s.Step));
        Assert.True(level._waterCount > Action33.WetEnough);
        Assert.True(level._dian2Pass && level._peopleFired);
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
    }

    [Fact]
    public void Without_the_hairspray_on_its_stool_everyone_flees_and_the_level_fails()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action33>(33);
        SetSwitches(game, level);
        HangTheWetTowel(game, level);
        game.Until("the dryer blows", () => level._peopleFired, 30);
        game.Until("the failed screen", () => game.FailedScreenOpen, 15);
        Assert.False(level._hairItemDone);
        Assert.Equal(level.peoples.Select(p => p.peopleType), level.listPeopleOut);
    }

    [Fact]
    public void A_switch_ignores_taps_while_it_turns_and_once_it_is_set()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action33>(33);
        game.Tap("Switch2");
        game.Tap("Switch2");
        game.Until("the switch stops turning", () => !level.PartsMoving, 3);
        Assert.Equal(1, level._switch2State);
        game.Tap("Switch2");
        game.Step(100);
        Assert.Equal(1, level._switch2State);
        Assert.Equal(0f, Mathf.DeltaAngle(Action33.SwitchRotStep, level.switch2Trans!.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void The_dry_towel_hung_on_the_hook_waits_there_and_is_taken_as_the_wet_towel()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action33>(33);
        game.Tap("Towel");
        game.DragFromBar(TowelItemId, "TowelHook");
        var hung = game.Object(Action33.TowelEventName);
        Assert.False(level.IsPreHelpFinish((int)Action33.Step.ClickTowel));
        Assert.Equal(Action33.WetTowelItemId, hung.GetComponent<InputItem>()!.itemId);
        Assert.False(game.Hints.isDoStep((int)Action33.Step.UseTowel));
        game.Tap(hung);
        game.Until("it is in the bar as the wet towel", () => level.GetItem(Action33.WetTowelItemId) is { ActiveInHierarchy: true });
    }
}
