/*
 * Checks when a pointer entering a line or link counts as a cut. Most tests set the finger and
 * hint state by hand and call PointEnter directly; one sends a real slide through the event system
 * instead. The level given as the line's action records the step indexes it receives, so the tests
 * compare both isCut and that record. PassingLevel supplies a level with its own gate rule for the
 * last test.
 */
using System.Numerics;

namespace Game.Tests.LevelFramework.Scene;

public class CutLineTests
{
    /// <summary>
    /// The line reports to the fixture's level through action, so a cut shows up as the step number
    /// in f.Level.steps.
    /// </summary>
    private static LineSwipe Line(LevelFixture f, int step = 8, bool repeat = false)
    {
        var go = new GameObject("Line", rect: true) { Layer = 5 };
        go.Transform.SetParent(f.Level.Transform, false);
        go.RectTransform!.SizeDelta = new Vector2(40, 600);
        go.AddComponent<Image>();
        var line = go.AddComponent<LineSwipe>();
        line.action = f.Level;
        line.stepIndex = step;
        line.isRepeate = repeat;
        return line;
    }

    /// <summary>
    /// The frame step comes after the pointer is set, so that the new finger state has been through
    /// a frame before a test calls PointEnter.
    /// </summary>
    private static void FingerDown(LevelFixture f, bool down) { Input.SetPointer(new Vector2(5, 5), down); f.Step(); }

    [Fact]
    public void A_line_is_cut_only_when_its_step_runs()
    {
        using var f = new LevelFixture();
        var line = Line(f);
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr!;
        FingerDown(f, true);
        help.isHelping = true;
        help.helpStep = 5;
        // The finger is down, so the hint alone blocks this cut: it shows step 5 while the line
        // belongs to step 8.
        line.PointEnter(null);
        Assert.False(line.isCut);
        Assert.Empty(f.Level.steps);
        help.helpStep = 8;
        line.PointEnter(null);
        Assert.True(line.isCut);
        Assert.Equal(new[] { 8 }, f.Level.steps);
        Assert.Same(line.GameObject, f.Level.CutLineObj);
        // Entering a line that is already cut adds no second step while isRepeate is false.
        line.PointEnter(null);
        Assert.Single(f.Level.steps);
    }

    /// <summary>
    /// Each row enters the line three times, so a repeating line gives 3 steps and a plain one
    /// gives 1. A raised finger or an object being dragged gives 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0)]
    [InlineData(true, true, false, 0)]
    [InlineData(true, false, false, 1)]
    [InlineData(true, false, true, 3)]
    public void A_line_needs_a_finger_down_and_no_dragged_object_and_repeats_only_when_asked(bool down, bool dragging, bool repeat, int steps)
    {
        using var f = new LevelFixture();
        var line = Line(f, repeat: repeat);
        FingerDown(f, down);
        Singleton.Instance.m_InputMgr.isDraging = dragging;
        for (int i = 0; i < 3; i++) line.PointEnter(null);
        Assert.Equal(steps, f.Level.steps.Count);
    }

    [Fact]
    public void A_finger_sliding_onto_the_line_cuts_it_through_the_event_system()
    {
        using var f = new LevelFixture();
        var line = Line(f);
        f.Step();
        var at = f.Game.ScreenPointOf(line.GameObject);
        f.Game.PointerDown(at + new Vector2(150, 0));
        // The press lands 150 to the right of the line's centre and the moves run from +120 to -60
        // in steps of 30, so one of them falls exactly on the centre.
        for (int dx = 120; dx >= -60; dx -= 30) f.Game.PointerMove(at + new Vector2(dx, 0));
        f.Game.PointerUp(at + new Vector2(-60, 0));
        Assert.True(line.isCut);
        Assert.Contains(8, f.Level.steps);
    }

    [Fact]
    public void A_link_hides_when_a_finger_slides_over_it()
    {
        using var f = new LevelFixture();
        var go = new GameObject("Link", rect: true);
        go.Transform.SetParent(f.Level.Transform, false);
        var link = go.AddComponent<Link>();
        FingerDown(f, false);
        link.PointEnter(null);
        Assert.True(go.ActiveSelf);
        FingerDown(f, true);
        link.PointEnter(null);
        Assert.True(link.isCut);
        Assert.False(go.ActiveSelf);
    }
}

/// <summary>A toolkit level whose gate lets the cut step through while hint 5 shows.</summary>
public sealed class PassingLevel : LevelScript
{
    public readonly List<int> steps = new();
    public PassingLevel() => Gate.PassWhile(new[] { 5 }, new[] { 8 });
    protected override void OnStep(int stepIndex, InputItem? item) => steps.Add(stepIndex);
}

public class CutLineGateTests
{
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void A_toolkit_levels_pass_through_rule_decides_whether_the_line_is_cut(int hinted, bool cut)
    {
        using var f = new LevelFixture();
        var go = new GameObject("Gated", rect: true);
        go.Transform.SetParent(f.Level.Transform, false);
        var level = go.AddComponent<PassingLevel>();
        var lineGo = new GameObject("Line", rect: true);
        lineGo.Transform.SetParent(go.Transform, false);
        var line = lineGo.AddComponent<LineSwipe>();
        // stepIndex is left unset, and the expected step 8 relies on its default. Hint 5 with step
        // 8 is the pair PassingLevel lets through; hint 6 has no such rule, so the cut is refused.
        line.action = level;
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr!;
        help.isHelping = true;
        help.helpStep = hinted;
        Input.SetPointer(new System.Numerics.Vector2(5, 5), true);
        f.Step();
        line.PointEnter(null);
        Assert.Equal(cut, line.isCut);
        Assert.Equal(cut ? new[] { 8 } : Array.Empty<int>(), level.steps);
    }
}
