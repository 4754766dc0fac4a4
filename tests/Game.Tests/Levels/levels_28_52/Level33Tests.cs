/*
 * Plays level 33 to a win or a failure by taps, drags and stepped frames, then checks animations,
 * visibility and the kill count. Each test builds its own GameHarness and calls PlayLevel before
 * any input. SetSwitches and HangTheWetTowel are the two steps that come before the dryer blows,
 * and the hairspray on its stool decides whether the blast follows. Scene is the static level
 * description shared by the tests; its nodes are handles that the harness resolves to live
 * objects.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 33 (the switches, the towel's drip, the hood dryer and the hairspray), played by hand through the
/// real input and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level33Tests
{
    private static readonly Level33 Scene = AllLevels.Get<Level33>();

    private static float KnobAngle(GameHarness game, int i) => game.Object(Scene.pointers[i]).Transform.LocalEulerAngles.Z;

    /// <summary>Taps each switch until its pointer rests on its contact.</summary>
    private static void SetSwitches(GameHarness game, Action33 level)
    {
        for (int i = 0; i < 3; i++)
            for (int turn = 0; turn < Action33.SwitchCounts[i]; turn++)
            {
                game.Tap(Scene.switches[i]);
                // Taps on a turning switch are dropped, so the next tap must wait for rest or the
                // switch would end up short of its count.
                game.Until("the switch stops turning", () => !level.PartsMoving, 3);
            }
        // DeltaAngle compares around the circle: a pointer at 359.999 against a set angle of 0
        // differs by about 0.001, not by 359.999.
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(0f, Mathf.DeltaAngle(Level33.SetAngle[i], KnobAngle(game, i)), 2));
    }

    private static void HangTheWetTowel(GameHarness game)
    {
        // The towel changes id on the way: it goes to the basin as TowelItemId, and only
        // WetTowelItemId can then be used from the bar on the hook.
        game.TakeIntoBar(Scene.towel, Action33.TowelItemId);
        game.UseBarItem(Action33.TowelItemId, Scene.basin);
        game.UseBarItem(Action33.WetTowelItemId, Scene.hook);
    }

    [Fact]
    public void The_drip_closes_the_circuit_the_dryer_sets_person_0_alight_and_the_hairspray_on_its_stool_blows_everyone_up()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.hairspray, Action33.HairItemId);
        game.UseBarItem(Action33.HairItemId, Scene.hairSpot);
        SetSwitches(game, level);
        HangTheWetTowel(game);
        game.Until("the wire lights up to the gap and across it", () => game.Playing(Scene.wire) == Action33.Wire.Closed, 30);
        game.Until("the dryer blows", () => game.Playing(Scene.dryer) == Action33.Dryer.Blow, 10);
        game.Until("person 0 burns", () => game.Shown(Scene.fire), 3);
        game.Until("the hairspray blows", () => game.Playing(Scene.boom) == Action33.Boom.Bomb, 15);
        Assert.True(game.Shown(Scene.rift));
        game.Until("all three die", () => GameHarness.State == GameState.Win, 5);
        Assert.Equal("3/3", game.KillCounter);
    }

    [Fact]
    public void Without_the_hairspray_on_its_stool_everyone_flees_and_the_level_fails()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        SetSwitches(game, level);
        HangTheWetTowel(game);
        game.Until("the dryer blows", () => game.Playing(Scene.dryer) == Action33.Dryer.Blow, 30);
        game.Until("person 0 burns", () => game.Shown(Scene.fire), 3);
        // Person 0 is alight here but not counted as killed, and in the end he is among the
        // survivors too.
        Assert.Equal("0/3", game.KillCounter);
        var survivors = game.UntilFailedScreen(15);
        Assert.False(game.Shown(Scene.itemFire));
        Assert.False(game.Shown(Scene.rift));
        Assert.Equal(Scene.people.Select(p => p.Look), survivors);
    }

    [Fact]
    public void A_switch_ignores_taps_while_it_turns_and_once_it_is_set()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        game.Tap(Scene.switches[1]);
        // This second tap lands while the first turn is still running, so the pointer must end one
        // SwitchRotStep on, not two.
        game.Tap(Scene.switches[1]);
        game.Until("the switch stops turning", () => !level.PartsMoving, 3);
        Assert.Equal(0f, Mathf.DeltaAngle(Action33.SwitchRotStep, KnobAngle(game, 1)), 2);
        game.Tap(Scene.switches[1]);
        game.Step(100);
        Assert.Equal(0f, Mathf.DeltaAngle(Action33.SwitchRotStep, KnobAngle(game, 1)), 2);
        // Switch 1 is set after a single step, since the same angle matches both SwitchRotStep and
        // SetAngle[1]; that is why the later tap moves nothing.
        Assert.Equal(0f, Mathf.DeltaAngle(Level33.SetAngle[1], KnobAngle(game, 1)), 2);
    }

    [Fact]
    public void The_dry_towel_hung_on_the_hook_waits_there_and_is_taken_as_the_wet_towel()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.towel, Action33.TowelItemId);
        game.UseBarItem(Action33.TowelItemId, Scene.hook);
        var hung = game.Object(Action33.TowelEventName);
        Assert.False(level.IsPreHelpFinish((int)Action33.Step.ClickTowel));
        // The object on the hook already carries the wet towel's id, so tapping it puts the wet
        // towel in the bar.
        Assert.Equal(Action33.WetTowelItemId, hung.GetComponent<InputItem>()!.itemId);
        Assert.False(game.Hints.isDoStep((int)Action33.Step.UseTowel));
        game.Tap(hung);
        Assert.True(game.BarItem(Action33.WetTowelItemId).ActiveInHierarchy);
    }
}
