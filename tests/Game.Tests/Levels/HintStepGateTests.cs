/*
 * Pins down what becomes of a step touched while a hint may be showing. The table of cases calls
 * Decide on a gate built by Form, without a game, and checks both the verdict and the tag it gives
 * out. The other tests call DoStep on a resident level, where the verdict decides whether the step
 * runs and whether the hint ends.
 */
using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>Every form of the hint step gate: hinted step × touched step → ignored, reported or passed.</summary>
public class HintStepGateTests
{
    /// <summary>
    /// Builds a new gate for each case from a name, which keeps the theory data to plain values. In
    /// the keypad form both ends of Steps count: 6 to 15 are excluded, 6 to 14 pass during any
    /// hint, and 15 passes only while 6 is hinted.
    /// </summary>
    private static HintStepGate Form(string form) => form switch
    {
        "plain" => new HintStepGate(),
        "exclude 3" => new HintStepGate().Exclude(3),
        "keypad" => new HintStepGate().Exclude(HintStepGate.Steps(6, 15).ToArray())
            .PassWhile(null, HintStepGate.Steps(6, 14), "dd").PassWhile([6], [15], "dd"),
        "all while 1" => new HintStepGate().PassWhile([1], null),
        "log only" => new HintStepGate { LogOnly = true },
        "reports none" => new HintStepGate { ReportNone = true },
        _ => throw new ArgumentException(form),
    };

    /// <summary>
    /// Columns: form, hint showing, hinted step, touched step, verdict, tag. Excluding a step turns
    /// Reported into Passed, even when it is the hinted one, but does not let it through another
    /// step's hint: with 3 excluded and 4 hinted, 3 is still ignored. A null step list in PassWhile
    /// means any step, as when 9 gets through while 1 is hinted.
    /// </summary>
    public static TheoryData<string, bool, int, int, GateVerdict, string?> Cases => new()
    {
        { "plain", false, 0, 4, GateVerdict.Reported, null },
        { "plain", true, 4, 4, GateVerdict.Reported, null },
        { "plain", true, 4, 5, GateVerdict.Ignored, null },
        { "plain", true, 4, 101, GateVerdict.Ignored, null },
        { "exclude 3", false, 0, 3, GateVerdict.Passed, null },
        { "exclude 3", true, 3, 3, GateVerdict.Passed, null },
        { "exclude 3", true, 4, 3, GateVerdict.Ignored, null },
        { "exclude 3", false, 0, 4, GateVerdict.Reported, null },
        { "keypad", true, 2, 7, GateVerdict.Passed, "dd" },
        { "keypad", true, 2, 15, GateVerdict.Ignored, null },
        { "keypad", true, 6, 15, GateVerdict.Passed, "dd" },
        { "keypad", true, 2, 16, GateVerdict.Ignored, null },
        { "keypad", true, 16, 16, GateVerdict.Reported, null },
        { "all while 1", true, 1, 9, GateVerdict.Reported, "ddd" },
        { "all while 1", true, 2, 9, GateVerdict.Ignored, null },
        { "log only", true, 4, 5, GateVerdict.Reported, "ddd" },
        { "reports none", false, 0, 5, GateVerdict.Passed, null },
        { "reports none", true, 5, 6, GateVerdict.Ignored, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Verdicts(string form, bool isHelping, int helpStep, int step, GateVerdict expected, string? tag)
    {
        Assert.Equal(expected, Form(form).Decide(isHelping, helpStep, step, out var logged));
        Assert.Equal(tag, logged);
    }

    [Fact]
    public void During_a_hint_only_its_step_runs_and_ends_it_and_the_level_hears_of_each_step_dropped()
    {
        using var game = new GameHarness();
        var level = ScriptedLevel.Resident(game, TestLevel.Hint(1, 1, (ActionTest.Step)4, HelpType.Click, obj: "Nothing"));
        var dropped = new List<(int Step, int Hinted)>();
        level.Gate.OnIgnored = (step, hinted) => dropped.Add((step, hinted));
        Assert.True(game.Hints.Help());
        // Step 5 comes while 4 is hinted, so it must neither run nor end the hint.
        level.DoStep(5);
        Assert.Empty(level.StepsRun);
        Assert.True(game.Hints.isHelping);
        level.DoStep(4);
        Assert.Equal(new[] { 4 }, level.StepsRun);
        Assert.False(game.Hints.isHelping);
        Assert.Empty(game.Hints.listHelpAction);
        // The hint is over by now, so this second 5 is not dropped and the list keeps its single
        // pair.
        level.DoStep(5);
        Assert.Equal([(5, 4)], dropped);
    }

    [Fact]
    public void An_excluded_step_that_fails_keeps_its_hint_and_a_prologue_can_drop_a_step()
    {
        using var game = new GameHarness();
        var level = ScriptedLevel.Resident(game, TestLevel.Hint(1, 1, (ActionTest.Step)6, HelpType.Click, obj: "Nothing"));
        level.Gate.Exclude(6);
        Assert.True(game.Hints.Help());
        // An excluded step is passed without being reported, so it runs and the hint stays up.
        level.DoStep(6);
        Assert.Equal(new[] { 6 }, level.StepsRun);
        Assert.True(game.Hints.isHelping);
        // A false result drops the step before it runs, so the count of steps run stays at one.
        level.Gate.BeforeGate = step => step != 6;
        level.DoStep(6);
        Assert.Single(level.StepsRun);
    }

    [Theory]
    [InlineData(101, "Skeleton_999pos1")]
    [InlineData(102, "Skeleton_999pos2")]
    [InlineData(103, "Skeleton_999pos3")]
    public void Reserved_bone_steps_store_the_bone_of_the_play_position(int step, string key)
    {
        using var game = new GameHarness();
        // The hint is only defined, never started with Help; a showing hint for another step would
        // make the gate ignore these steps.
        var level = ScriptedLevel.Resident(game, TestLevel.Hint(1, 1, ActionTest.Step.OpenBox, HelpType.Click, obj: "Nothing"));
        var data = Singleton.Instance.m_GameDataMgr;
        int bones = data.m_SkeletonNum;
        // The event may carry null, so a marker string tells an event raised with null from one
        // never raised.
        object? raised = "none";
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateSkeleton, (_, p) => raised = p);
        level.DoStep(step);
        Assert.Equal(1, Prefs.GetInt(key, 0));
        Assert.Equal(bones + 1, data.m_SkeletonNum);
        Assert.NotEqual("none", raised);
        Assert.Equal(new[] { step }, level.StepsRun);
    }
}
