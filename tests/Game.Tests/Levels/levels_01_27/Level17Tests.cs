using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using static Game.Tests.Harness.GameHarness;
using Medicine = Game.Levels.Action17.MedicinalType;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 17, the laboratory with the gorilla and the swapped labels, played through the real input and physics.</summary>
public class Level17Tests
{
    private static readonly Dictionary<Medicine, string> LabelOf = new()
    {
        [Medicine.Power] = "PowerTitle", [Medicine.Cure] = "CureLabel", [Medicine.Quiet] = "QuietLabel",
    };

    /// <summary>The trolley pushed aside (the strength label in view) and the switch uncovered.</summary>
    private static void Prepare(GameHarness game, Action17 level)
    {
        game.Swipe(game.Object("Trolley"), new Vector2(-1, 0), 120);
        game.Until("the strength label is in place", () => level.powerTitle!.Transform.Parent != level.aniPower!.Transform, 2f);
        game.Swipe(game.Object("SwichMask"), new Vector2(0, 1), 120);
        game.Step(50);
    }

    private static void MoveLabel(GameHarness game, Medicine label, Medicine onto) => game.Drag(game.Object(LabelOf[label]), game.Object(LabelOf[onto]));

    /// <summary>Presses the switch and waits until the assistant is back and the line has come down.</summary>
    private static void Fetch(GameHarness game, Action17 level)
    {
        game.Tap("Swich");
        game.Until("the assistant is back", () => !level.IsInvoking(nameof(Action17.PeopleMoveBack)) && !level.people[0].isMove, 5f);
        game.Step(70);
    }

    private static string NeedleName(Medicine m) => m + "Needle";

    [Fact]
    public void The_hint_bot_wins_it_with_the_cure_label_on_the_strength_cubby()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action17>(17);
        var bot = game.RunHintBot(timeLimit: 120f, maxFrames: 15000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome + " kills " + level.KillNum);
        Assert.Equal(new[] { 1, 3, 12, 4, 5, 6 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peopleState, Assert.True);
        Assert.Equal(1, level.dicPos[Medicine.Cure]);
    }

    [Fact]
    public void An_up_swipe_on_the_trolley_spends_its_hint_but_the_label_hint_points_back_at_the_trolley()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action17>(17);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action17.Step.Trolley, game.Hints.helpStep);
        game.Swipe(game.Object("Trolley"), new Vector2(0, 1), 120);
        Assert.False(game.Hints.isHelping);
        Assert.True(game.Hints.isDoStep((int)Action17.Step.Trolley));
        Assert.False(level.aniPower!.GameObject.ActiveSelf);
        game.Hints.DoStep((int)Action17.Step.DragSwichMask);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action17.Step.Trolley, game.Hints.helpStep);
        // Before the trolley moves the strength label takes no part in a swap.
        MoveLabel(game, Medicine.Cure, Medicine.Quiet);
        Assert.Equal(3, level.dicPos[Medicine.Cure]);
        game.Swipe(game.Object("Trolley"), new Vector2(-1, 0), 120);
        game.Until("the strength label shows", () => level.aniPower.GameObject.ActiveSelf, 1f);
    }

    [Fact]
    public void Labels_swap_places_and_keep_them_and_the_cure_label_on_the_strength_cubby_reports_its_step_at_every_release()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action17>(17);
        Prepare(game, level);
        var cubby1 = game.Object("Slot1Label").Transform;
        MoveLabel(game, Medicine.Quiet, Medicine.Cure);
        Assert.Equal((1, 3, 2), (level.dicPos[Medicine.Power], level.dicPos[Medicine.Cure], level.dicPos[Medicine.Quiet]));
        game.Step(5);
        Assert.True(Vector3.Distance(game.Object("Slot2Label").Transform.Position, level.quietRect!.Transform.Position) < 1e-3f);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action17.Step.cureChange, game.Hints.helpStep);
        MoveLabel(game, Medicine.Cure, Medicine.Power);
        Assert.False(game.Hints.isHelping);
        Assert.Equal(cubby1, level.cureRect!.Transform.Parent);
        Assert.Equal(1, level.dicPos[Medicine.Cure]);
        // With the Cure label on the strength cubby any release reports step 12, which ends whatever hint shows.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action17.Step.Swich, game.Hints.helpStep);
        game.Drag(game.Object(LabelOf[Medicine.Quiet]), game.Object("Cabinet"));
        Assert.False(game.Hints.isHelping);
        Assert.Equal(1, level.dicPos[Medicine.Cure]);
    }

    [Fact]
    public void A_label_over_two_others_swaps_with_the_strength_label_first()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action17>(17);
        Prepare(game, level);
        var between = (game.ScreenPointOf(game.Object(LabelOf[Medicine.Power])) + game.ScreenPointOf(game.Object(LabelOf[Medicine.Cure]))) / 2;
        game.Stroke(game.ScreenPointOf(game.Object(LabelOf[Medicine.Quiet])), between);
        Assert.Equal((3, 2, 1), (level.dicPos[Medicine.Power], level.dicPos[Medicine.Cure], level.dicPos[Medicine.Quiet]));
    }

    [Fact]
    public void With_the_cure_label_on_its_own_cubby_the_switch_brings_the_cure_and_keeps_its_hint()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action17>(17);
        Prepare(game, level);
        MoveLabel(game, Medicine.Cure, Medicine.Power);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action17.Step.Swich, game.Hints.helpStep);
        // Under the switch's hint the labels still swap: the Cure label goes back to its own cubby.
        MoveLabel(game, Medicine.Cure, Medicine.Power);
        Assert.Equal(2, level.dicPos[Medicine.Cure]);
        game.Tap("Swich");
        Assert.True(game.Hints.isHelping);
        Assert.False(level.isSwichCanUse);
        Assert.True(level.Board!.ActiveSelf);
        game.Hints.DoStep(0);
        Fetch(game, level);
        Assert.True(level.cureNeedle!.ActiveSelf);
        Assert.Equal(level.linePos!.Transform, level.cureNeedle.Transform.Parent);
        game.Until("the board is put away 3 s after the press", () => !level.Board.ActiveSelf, 0.5f);
        // A wrong syringe on the line comes first in the switch's hint; the switch stays dead until it is taken.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action17.Step.GetCure, game.Hints.helpStep);
        game.TakeIntoBar(NeedleName(Medicine.Cure), Action17.CureItemId);
        Assert.True(level.isSwichCanUse && level.isGetCure);
        // The cure is in the bar: fetched again, the assistant is puzzled and comes back empty-handed.
        Fetch(game, level);
        Assert.Equal(Action17.QuestionFace, Playing(level.peopleFace[0]));
        Assert.True(level.isSwichCanUse);
        Assert.False(level.cureNeedle.ActiveSelf);
    }

    [Fact]
    public void The_cure_and_the_sedative_only_calm_the_gorilla_for_a_while_and_their_drops_report_through_the_gate()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action17>(17);
        Prepare(game, level);
        Fetch(game, level);
        game.TakeIntoBar(NeedleName(Medicine.Cure), Action17.CureItemId);
        game.UseBarItem(Action17.CureItemId, "Cabinet");
        Assert.True(game.BarItem(Action17.CureItemId).ActiveSelf);
        Assert.True(game.Hints.isDoStep((int)Action17.Step.UseCure));
        game.UseBarItem(Action17.CureItemId, "MonkeyRect");
        Assert.True(level.isNeedling && !level.isGetCure);
        game.Until("the cure works", () => Playing(level.monkey) == Action17.HealAnimation, 1.2f);
        Assert.True(level.zhiyuEffect!.ActiveSelf);
        game.Until("the gorilla is itself again", () => !level.isNeedling, 2.2f);
        Assert.Equal(Action17.MonkeyIdleAnimation, Playing(level.monkey));
        Assert.False(level.zhiyuEffect.ActiveSelf);
        // The cure can be fetched again; the sedative puts the gorilla to sleep for three seconds.
        Fetch(game, level);
        Assert.True(level.cureNeedle!.ActiveSelf);
        MoveLabel(game, Medicine.Cure, Medicine.Quiet);
        game.TakeIntoBar(NeedleName(Medicine.Cure), Action17.CureItemId);
        Fetch(game, level);
        game.TakeIntoBar(NeedleName(Medicine.Quiet), Action17.QuietItemId);
        game.UseBarItem(Action17.QuietItemId, "MonkeyRect");
        game.UseBarItem(Action17.CureItemId, "MonkeyRect");
        Assert.True(game.BarItem(Action17.CureItemId).ActiveSelf);
        game.Until("asleep", () => Playing(level.monkey) == Action17.SleepLoop, 2.2f);
        game.Until("awake", () => !level.isNeedling, 2.2f);
        Assert.Equal(0, level.KillNum);
    }

    [Fact]
    public void The_strength_turns_the_gorilla_into_a_giant_that_kills_and_shakes_the_lab_and_kills_nobody_twice()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action17>(17);
        var souls = new List<object?>();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, p) => souls.Add(p));
        Prepare(game, level);
        MoveLabel(game, Medicine.Cure, Medicine.Power);
        Fetch(game, level);
        game.TakeIntoBar(NeedleName(Medicine.Power), Action17.PowerItemId);
        game.UseBarItem(Action17.PowerItemId, "Floor");
        Assert.False(game.Hints.isDoStep((int)Action17.Step.UsePower));
        game.UseBarItem(Action17.PowerItemId, "MonkeyRect");
        Assert.True(game.Hints.isDoStep((int)Action17.Step.UsePower));
        Assert.False(level.isSwichCanUse);
        game.Until("the two downstairs die", () => level.KillNum == 2, 3.2f);
        Assert.True(level.effectFogFloor1!.ActiveSelf && level.isShake17);
        game.Step(10);
        Assert.NotEqual(Vector3.Zero, level.Transform.LocalPosition);
        Assert.True(MathF.Abs(level.Transform.LocalPosition.X) <= Action17.MaxShakeDelta);
        game.Until("the shake ends", () => !level.isShake17, 1f);
        Assert.Equal(Vector3.Zero, level.Transform.LocalPosition);
        level.People2Die();
        Assert.Equal(2, level.KillNum);
        Assert.True(level.isShake17);
        Assert.Equal(new object?[] { level.people[1].GameObject, level.people[2].GameObject }, souls);
        game.Until("the giant reaches the assistant", () => State == GameState.Win, 2.5f);
        Assert.True(level.effectFogFloor2!.ActiveSelf);
    }
}
