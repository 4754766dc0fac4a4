using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using Medicine = Game.Levels.Action17.MedicinalType;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 17, the laboratory with the gorilla and the swapped labels, played by hand through the real input and
/// physics. The hint bot's win is proven by the per-position bot test; these are the roads a player takes.
/// </summary>
public class Level17Tests
{
    private static readonly Level17 Scene = AllLevels.Get<Level17>();

    /// <summary>The cubby a label stands on: 1 the strength cubby, 2 the cure cubby, 3 the sedative cubby.</summary>
    private static int SlotOf(GameHarness game, Medicine label)
    {
        for (var t = game.Object(Scene.labels[label]).Transform; t is not null; t = t.Parent)
            foreach (var (cubby, holder) in Scene.holders)
                if (t == game.Object(holder).Transform) return (int)cubby + 1;
        return 0;
    }

    private static (int, int, int) Slots(GameHarness game) => (SlotOf(game, Medicine.Power), SlotOf(game, Medicine.Cure), SlotOf(game, Medicine.Quiet));

    /// <summary>The switch's lamp shows it on: the assistant is on his way, or the switch is dead.</summary>
    private static bool SwitchLit(GameHarness game)
    {
        var lamp = game.Object(Scene.switchLamp);
        var swap = lamp.GetComponent<SpriteSwap>()!;
        return lamp.GetComponent<Image>()!.color == swap.colours[swap.paths.IndexOf(Action17.SwitchOn)];
    }

    /// <summary>The trolley pushed aside (the strength label in view) and the switch uncovered.</summary>
    private static void Prepare(GameHarness game)
    {
        game.Swipe(Scene.trolley, new Vector2(-1, 0), 120);
        game.Until("the strength label is in place", () => game.Object(Scene.labels[Medicine.Power]).Transform.Parent != game.Object(Scene.aniPower).Transform, 2f);
        game.Swipe(Scene.cover, new Vector2(0, 1), 120);
        game.Step(50);
    }

    private static void MoveLabel(GameHarness game, Medicine label, Medicine onto) => game.Drag(Scene.labels[label], Scene.labels[onto]);

    /// <summary>Presses the switch and waits until the assistant has been to the cubby and back and the line has come down.</summary>
    private static void Fetch(GameHarness game)
    {
        var walk = game.Object(Scene.walkers[Action17.Assistant].Root).GetComponent<Move>()!;
        game.Tap(Scene.switchLamp);
        game.Until("the assistant sets off", () => walk.isMove, 1f);
        game.Until("he reaches the cubby", () => !walk.isMove, 3f);
        game.Until("he heads back", () => walk.isMove, 3f);
        game.Until("he is back", () => !walk.isMove, 3f);
        game.Step(70);
    }

    [Fact]
    public void An_up_swipe_on_the_trolley_spends_its_hint_but_the_label_hint_points_back_at_the_trolley()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action17.Step.Trolley, game.Hints.helpStep);
        game.Swipe(Scene.trolley, new Vector2(0, 1), 120);
        Assert.False(game.Hints.isHelping);
        Assert.True(game.Hints.isDoStep((int)Action17.Step.Trolley));
        Assert.False(game.Shown(Scene.aniPower));
        game.Hints.DoStep((int)Action17.Step.DragSwichMask);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action17.Step.Trolley, game.Hints.helpStep);
        // Before the trolley moves the strength label takes no part in a swap.
        MoveLabel(game, Medicine.Cure, Medicine.Quiet);
        Assert.Equal(3, SlotOf(game, Medicine.Cure));
        game.Swipe(Scene.trolley, new Vector2(-1, 0), 120);
        game.Until("the strength label shows", () => game.Shown(Scene.aniPower), 1f);
    }

    [Fact]
    public void Labels_swap_places_and_keep_them_and_the_cure_label_on_the_strength_cubby_reports_its_step_at_every_release()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Prepare(game);
        MoveLabel(game, Medicine.Quiet, Medicine.Cure);
        Assert.Equal((1, 3, 2), Slots(game));
        game.Step(5);
        Assert.True(Vector3.Distance(game.Object(Scene.holders[Medicine.Cure]).Transform.Position, game.Object(Scene.labels[Medicine.Quiet]).Transform.Position) < 1e-3f);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action17.Step.cureChange, game.Hints.helpStep);
        MoveLabel(game, Medicine.Cure, Medicine.Power);
        Assert.False(game.Hints.isHelping);
        Assert.Equal(game.Object(Scene.holders[Medicine.Power]).Transform, game.Object(Scene.labels[Medicine.Cure]).Transform.Parent);
        // With the Cure label on the strength cubby any release reports step 12, which ends whatever hint shows.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action17.Step.Swich, game.Hints.helpStep);
        game.Drag(Scene.labels[Medicine.Quiet], Scene.tv);
        Assert.False(game.Hints.isHelping);
        Assert.Equal(1, SlotOf(game, Medicine.Cure));
    }

    [Fact]
    public void A_label_over_two_others_swaps_with_the_strength_label_first()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Prepare(game);
        var between = (game.ScreenPointOf(game.Object(Scene.labels[Medicine.Power])) + game.ScreenPointOf(game.Object(Scene.labels[Medicine.Cure]))) / 2;
        game.Stroke(game.ScreenPointOf(game.Object(Scene.labels[Medicine.Quiet])), between);
        Assert.Equal((3, 2, 1), Slots(game));
    }

    [Fact]
    public void With_the_cure_label_on_its_own_cubby_the_switch_brings_the_cure_and_keeps_its_hint()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Prepare(game);
        MoveLabel(game, Medicine.Cure, Medicine.Power);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action17.Step.Swich, game.Hints.helpStep);
        // Under the switch's hint the labels still swap: the Cure label goes back to its own cubby.
        MoveLabel(game, Medicine.Cure, Medicine.Power);
        Assert.Equal(2, SlotOf(game, Medicine.Cure));
        game.Tap(Scene.switchLamp);
        Assert.True(game.Hints.isHelping);
        Assert.True(SwitchLit(game));
        Assert.True(game.Shown(Scene.board));
        game.Hints.DoStep(0);
        game.Until("the assistant is back with the cure", () => game.Shown(Scene.needles[Medicine.Cure]), 6f);
        game.Step(70);
        Assert.Equal(game.Object(Scene.linePos).Transform, game.Object(Scene.needles[Medicine.Cure]).Transform.Parent);
        game.Until("the board is put away 3 s after the press", () => !game.Shown(Scene.board), 0.5f);
        // A wrong syringe on the line comes first in the switch's hint; the switch stays dead until it is taken.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action17.Step.GetCure, game.Hints.helpStep);
        game.TakeIntoBar(Scene.needles[Medicine.Cure], Action17.CureItemId);
        Assert.False(SwitchLit(game));
        // The cure is in the bar: fetched again, the assistant is puzzled and comes back empty-handed.
        Fetch(game);
        Assert.Equal(AnimationVocabulary.Face(FaceType.wenhao), game.Playing(Scene.walkers[Action17.Assistant].Face));
        Assert.False(SwitchLit(game));
        Assert.False(game.Shown(Scene.needles[Medicine.Cure]));
    }

    [Fact]
    public void The_cure_and_the_sedative_only_calm_the_gorilla_for_a_while_and_their_drops_report_through_the_gate()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Prepare(game);
        Fetch(game);
        game.TakeIntoBar(Scene.needles[Medicine.Cure], Action17.CureItemId);
        game.UseBarItem(Action17.CureItemId, Scene.tv);
        Assert.True(game.BarItem(Action17.CureItemId).ActiveSelf);
        Assert.True(game.Hints.isDoStep((int)Action17.Step.UseCure));
        game.UseBarItem(Action17.CureItemId, Scene.monkeyRect);
        Assert.False(game.Level!.GetItem(Action17.CureItemId)!.ActiveSelf, "the injected cure went back to the bar");
        game.Until("the cure works", () => game.Playing(Scene.monkey) == Action17.Gorilla.Heal, 1.2f);
        Assert.True(game.Shown(Scene.heal));
        game.Until("the gorilla is itself again", () => game.Playing(Scene.monkey) == Action17.Gorilla.Rest, 2.2f);
        Assert.False(game.Shown(Scene.heal));
        Assert.Equal(Action17.Monitor.Calm, game.Playing(Scene.tv));
        // The cure can be fetched again; the sedative puts the gorilla to sleep for three seconds.
        Fetch(game);
        Assert.True(game.Shown(Scene.needles[Medicine.Cure]));
        MoveLabel(game, Medicine.Cure, Medicine.Quiet);
        game.TakeIntoBar(Scene.needles[Medicine.Cure], Action17.CureItemId);
        Fetch(game);
        game.TakeIntoBar(Scene.needles[Medicine.Quiet], Action17.QuietItemId);
        game.UseBarItem(Action17.QuietItemId, Scene.monkeyRect);
        // During an injection the gorilla takes no second syringe.
        game.UseBarItem(Action17.CureItemId, Scene.monkeyRect);
        Assert.True(game.BarItem(Action17.CureItemId).ActiveSelf);
        game.Until("asleep", () => game.Playing(Scene.monkey) == Action17.Gorilla.Sleep, 2.2f);
        game.Until("awake", () => game.Playing(Scene.monkey) == Action17.Gorilla.Rest, 2.2f);
        Assert.Equal("0/3", game.KillCounter);
    }

    [Fact]
    public void The_strength_turns_the_gorilla_into_a_giant_that_kills_and_shakes_the_lab_and_kills_nobody_twice()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        var souls = new List<object?>();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, p) => souls.Add(p));
        Prepare(game);
        MoveLabel(game, Medicine.Cure, Medicine.Power);
        Fetch(game);
        game.TakeIntoBar(Scene.needles[Medicine.Power], Action17.PowerItemId);
        game.UseBarItem(Action17.PowerItemId, Scene.tv);
        Assert.False(game.Hints.isDoStep((int)Action17.Step.UsePower));
        game.UseBarItem(Action17.PowerItemId, Scene.monkeyRect);
        Assert.True(game.Hints.isDoStep((int)Action17.Step.UsePower));
        Assert.True(SwitchLit(game), "the switch lives on after the strength");
        game.Until("the two downstairs die", () => game.KillCounter == "2/3", 3.2f);
        Assert.True(game.Shown(Scene.fog1));
        game.Step(10);
        var lab = game.Level!.Transform;
        Assert.NotEqual(Vector3.Zero, lab.LocalPosition);
        Assert.True(MathF.Abs(lab.LocalPosition.X) <= Action17.MaxShakeDelta);
        game.Until("the shake ends", () => lab.LocalPosition == Vector3.Zero, 1f);
        level.People2Die();
        Assert.Equal("2/3", game.KillCounter);
        game.Step(5);
        Assert.NotEqual(Vector3.Zero, lab.LocalPosition);
        Assert.Equal(new object?[] { game.Object(Scene.walkers[1].Root), game.Object(Scene.walkers[2].Root) }, souls);
        game.Until("the giant reaches the assistant", () => GameHarness.State == GameState.Win, 2.5f);
        Assert.True(game.Shown(Scene.fog2));
        Assert.Equal(Action17.Gorilla.Attack, game.Playing(Scene.monkey));
    }
}
