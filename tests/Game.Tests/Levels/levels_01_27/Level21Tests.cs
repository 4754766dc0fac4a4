/*
 * Plays level 21 in a simulated game: switches send the residents out, a lever turns the electric
 * net on and off, and the net kills those who reach it. Lever and AllSwitches do the moves, and
 * the tests read the result from animations, hint steps, the kill counter and the People
 * components. The net follows the lever with a delay, so tests wait for the net's own animation or
 * for the counter before relying on it. Two further tests follow the cheese and the crowbar, which
 * move or distract single characters.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 21 (the block behind the electric net), played by hand through the real input and physics. The hint
/// bot's win is proven by the per-position bot test; these are the roads a player takes.
/// </summary>
public class Level21Tests
{
    private static readonly Level21 Scene = AllLevels.Get<Level21>();
    /// <summary>
    /// Cast slots that count towards "9/9". Slots 1 and 2 are left out because those two stay at
    /// home and must outlive a win.
    /// </summary>
    private static readonly int[] Residents = [0, 3, 4, 5, 6, 7, 8, 9, 10];

    private static People Person(GameHarness game, int slot) => game.Object(Scene.cast[slot].Root).GetComponent<People>()!;

    private static string Body(AnimationType type) => AnimationVocabulary.TryBody(type, false, out var name, out _) ? name : "";

    /// <summary>
    /// A level swipe whose sign picks the side: -1 throws the lever on, 1 throws it back off.
    /// </summary>
    private static void Lever(GameHarness game, float direction) => game.Swipe(Scene.pullRod, new Vector2(direction, 0), 120);

    private static void AllSwitches(GameHarness game)
    {
        foreach (var s in Scene.swichs) game.Tap(s);
    }

    [Fact]
    public void With_the_net_on_before_the_last_switch_every_resident_dies_at_it_and_the_two_at_home_live()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.swichs[0]);
        game.Tap(Scene.swichs[1]);
        Lever(game, -1);
        // The lever's animation starts before the net is live, so the last switch waits for the
        // net itself.
        game.Until("the net comes on", () => game.Playing(Scene.ele) == Action21.Net.On, 1);
        game.Tap(Scene.swichs[2]);
        game.Until("the residents run into the net", () => GameHarness.State == GameState.Win, 8);
        Assert.Equal("9/9", game.KillCounter);
        Assert.All(Residents, i => Assert.True(Person(game, i).isDeath, $"resident {i} lives"));
        // The win needs nine deaths, so it would not show by itself that the two at home were
        // spared.
        Assert.False(Person(game, 1).isDeath || Person(game, 2).isDeath);
    }

    // The lever's row is asked for only while the net is off and two switches are on; a row the level chooses is the lever's only while the net is off.
    [Theory]
    [InlineData(false, 1, true, Action21.LeverHintId)]
    [InlineData(false, 2, false, Action21.LeverHintId)]
    [InlineData(true, 2, true, 0)]
    public void The_hints_ask_for_the_net_before_the_last_switch(bool netOn, int switches, bool leverDone, int chosenRow)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        if (netOn)
        {
            Lever(game, -1);
            // Gives the net time to come on before the switches are tapped, so the hints are asked
            // with the net already live.
            game.Step(70);
        }
        for (int i = 0; i < switches; i++) game.Tap(Scene.swichs[i]);
        Assert.Equal(leverDone, level.IsPreHelpFinish((int)Action21.Step.PullRod));
        Assert.Equal(chosenRow, level.HelpIndex());
        while (game.Hints.listHelpAction.Count > 0 && game.Hints.listHelpAction[0].Step != (int)Action21.Step.Swich3) game.Hints.listHelpAction.RemoveAt(0);
        // With Swich3 first in the list, Help shows that step if its precondition is met and
        // otherwise falls back to PullRod. Net off with two switches on is the case that falls
        // back; one switch, or a live net, gives Swich3.
        Assert.True(game.Hints.Help());
        Assert.Equal(leverDone ? (int)Action21.Step.Swich3 : (int)Action21.Step.PullRod, game.Hints.helpStep);
    }

    [Fact]
    public void Residents_wait_at_a_dead_net_and_die_together_when_it_comes_on_each_counted_once()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        AllSwitches(game);
        // Victim2 and Victim3 die without the net, which gives "2/9"; the other seven are the ones
        // who gather at it.
        var waiting = Residents.Where(i => i is not (Action21.Victim2 or Action21.Victim3)).ToList();
        game.Until("every resident waits at the net", () => game.KillCounter == "2/9" && waiting.All(i => !Person(game, i).isMove), 6);
        Assert.True(Person(game, Action21.Victim2).isDeath && Person(game, Action21.Victim3).isDeath);
        Assert.All(new[] { 0, 3, 7 }, i => Assert.Equal(Body(AnimationType.Open), game.Playing(Scene.cast[i].Body)));
        Lever(game, -1);
        Assert.Equal(Action21.Lever.On, game.Playing(Scene.pullRod));
        // Throwing the lever kills nobody at that moment; the deaths come with the net.
        Assert.Equal("2/9", game.KillCounter);
        game.Until("the net comes on", () => game.KillCounter != "2/9", 0.6f);
        // The wait ends at the first change of the counter, so finding "9/9" here means all seven
        // died together and were not counted one after another.
        Assert.Equal("9/9", game.KillCounter);
        Assert.Equal(GameState.Win, GameHarness.State);
        // Switching the net on again over the dead must add nothing to the count.
        level.ShowEle();
        Assert.Equal("9/9", game.KillCounter);
    }

    [Fact]
    public void The_lever_takes_only_its_direction_and_not_while_it_moves_but_passes_the_hint_gate()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Lever(game, 1);
        // A swipe the wrong way still marks the hint step as done, although the lever stays idle.
        Assert.True(game.Hints.isDoStep((int)Action21.Step.PullRod));
        Assert.Equal(Action21.Lever.Idle, game.Playing(Scene.pullRod));
        Lever(game, -1);
        Assert.Equal(Action21.Lever.On, game.Playing(Scene.pullRod));
        // Thrown back while it still moves: nothing.
        Lever(game, 1);
        Assert.Equal(Action21.Lever.On, game.Playing(Scene.pullRod));
        // Once the net has come on, the lever accepts a throw again; the one just before, made
        // during its movement, was ignored.
        game.Until("the net comes on", () => game.Playing(Scene.ele) == Action21.Net.On, 1);
        Lever(game, 1);
        Assert.Equal(Action21.Lever.Off, game.Playing(Scene.pullRod));
        game.Until("the net goes off", () => game.Playing(Scene.ele) == Action21.Net.Off, 1);
        var held = game.Object(Scene.warning).GetComponent<SkeletonGraphic>()!.AnimationState!.GetCurrent(0)!;
        // Start and end are both 0, so the flash animation is held on its first frame instead of
        // playing.
        Assert.Equal((Action21.Warning.Flash, 0f, 0f), (held.Animation.Name, held.AnimationStart, held.AnimationEnd));
    }

    [Fact]
    public void The_cheese_brings_the_rat_out_and_character_6_over_and_the_attack_still_finds_him()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var victim = Person(game, Action21.Victim2);
        game.Tap(Scene.rubbish);
        Assert.True(game.Shown(Scene.cheese));
        game.Step(80);
        var entry = game.TakeIntoBar(Scene.cheese, Action21.CheeseItemId);
        // A switch is no place for the cheese, so the entry must return to the bar and stay usable
        // for the real drop.
        game.Drag(entry, Scene.swichs[0]);
        game.Step(3);
        Assert.True(entry.ActiveSelf);
        game.Drag(entry, Scene.cheesePos);
        Assert.True(game.Hints.isDoStep((int)Action21.Step.UseCheese));
        game.Until("character 6 walks over to the eating rat", () => victim.isMove, 3);
        Assert.True(game.Shown(Scene.eatCheeseEffect));
        Assert.Equal(Action21.Mouse.Eat, game.Playing(Scene.mouse));
        var rat = game.Object(Scene.mouse).Transform;
        // The rat leaves towards smaller x, so it counts as gone once it is at most 0.01 to the
        // right of the exit point.
        game.Until("the rat flees", () => rat.Position.X < game.Object(Scene.mouseOutPos).Transform.Position.X + 0.01f, 4);
        Assert.False(game.Shown(Scene.eatCheeseEffect));
        Assert.Equal(game.Object(Scene.movePos6).Transform.Position.X, victim.moveRoot!.Transform.Position.X, 0.01f);
        // Victim2 now stands at movePos6 and not at his starting place; the switches are tapped to
        // show that his killer still reaches him there.
        AllSwitches(game);
        game.Until("character 4 kills character 6", () => victim.isDeath, 4);
    }

    [Fact]
    public void The_crowbar_from_the_sign_breaks_the_lamp_and_character_10_comes_to_look()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.dangerSpine);
        Assert.Equal(Action21.DangerSign.Swing, game.Playing(Scene.dangerSpine));
        // A body that is no longer kinematic is moved by gravity, so the tap on the sign has let
        // the crowbar fall.
        Assert.False(game.Object(Scene.crowbar).GetComponent<Rigidbody2D>()!.IsKinematic);
        game.Step(80);
        var entry = game.TakeIntoBar(Scene.crowbar, Action21.CrowbarItemId);
        game.Drag(entry, Scene.lightTop);
        Assert.Equal(Action21.LightTop.Break, game.Playing(Scene.lightTop));
        // The copy in use hangs under the UI's item root. It is fetched now because it is removed
        // later, and the check at the end needs the reference.
        var copy = Singleton.Instance.m_UIMgr.m_Item!.GetComponentInChildren<InputItem>()!.GameObject;
        Assert.Equal(Action21.Crowbar.Strike, LevelScript.SkeletonOf(copy)!.AnimationState!.GetCurrent(0)!.Animation.Name);
        game.Until("character 10 looks up at the lamp", () => game.Playing(Scene.cast[Action21.Victim3].Body) == Body(AnimationType.LookUp), 3);
        game.Step(110);
        // The variable still holds a reference, so this relies on == treating a destroyed object
        // as null. Assert.Null would look at the reference itself and fail.
        Assert.True(copy == null, "the crowbar was not put away after a second");
        Assert.Equal(Body(AnimationType.Idle), game.Playing(Scene.cast[Action21.Victim3].Body));
    }
}
