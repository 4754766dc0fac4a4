/*
 * Checks input handling at two levels. The first tests call the clamp and screen-fit arithmetic of
 * StandardInput directly, with no game running. The others build a Rig, which boots a harness with
 * a ScriptedLevel resident in it, add touchable objects, and play taps, holds, strokes or swipes
 * on them. The level records the steps that ran and the objects they were handed, and the
 * assertions read those lists. Gates, step limits and swipe bindings are set on the level before
 * the gesture that needs them.
 */
using System.Numerics;
using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>The shared input handlers and their variants, driven through the real input path.</summary>
public class StandardInputTests
{
    /// <summary>
    /// The Rect arguments serve as right, left, top and bottom limits, not as position and size:
    /// with (100, -100, 50, -50), the point (1000, 1000) lands on (100, 50), and (20, 10) is inside
    /// and stays.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 100, 50)]
    [InlineData(-1000, -1000, -100, -50)]
    [InlineData(20, 10, 20, 10)]
    public void The_drag_clamp_reads_its_rectangle_as_four_bounds(float x, float y, float ex, float ey)
        => Assert.Equal(new Vector3(ex, ey, 0), StandardInput.Clamp(new Vector3(x, y, 0), new Rect(100, -100, 50, -50)));

    /// <summary>
    /// Here the upper bound 10 lies below the lower bound 20. 15 is first cut to 10 and then raised
    /// to 20; comparing in the other order would end at 10.
    /// </summary>
    [Fact]
    public void With_crossed_bounds_the_later_comparison_wins()
        => Assert.Equal(20f, StandardInput.Clamp(new Vector3(15, 0, 0), new Rect(10, 20, 100, -100)).X);

    /// <summary>
    /// The divisor is (h / w) / (16 / 9): 2340 / 1080 is 2.1667, which gives 1.21875, and 1620 /
    /// 1080 is 1.5, which gives 0.84375. AtLeastOne lifts the latter to 1, Exact keeps it, and None
    /// yields 1 whatever the screen.
    /// </summary>
    [Theory]
    [InlineData(ScreenFitMode.AtLeastOne, 1080, 2340, 1.21875f)]
    [InlineData(ScreenFitMode.AtLeastOne, 1080, 1920, 1f)]
    [InlineData(ScreenFitMode.AtLeastOne, 1080, 1620, 1f)]
    [InlineData(ScreenFitMode.Exact, 1080, 1620, 0.84375f)]
    [InlineData(ScreenFitMode.None, 1080, 2340, 1f)]
    public void Screen_fit_divides_the_bounds_by_the_aspect_against_16_by_9(ScreenFitMode mode, int w, int h, float k)
        => Assert.Equal(k, StandardInput.FitDivisor(mode, w, h), 4);

    private sealed class Rig : IDisposable
    {
        public readonly GameHarness Game = new();
        public readonly ScriptedLevel Level;

        /// <summary>
        /// With no hints given, one row for step 99 is loaded, a step none of these tests uses for
        /// an object.
        /// </summary>
        public Rig(params object[] hints) => Level = ScriptedLevel.Resident(Game, hints.Length > 0 ? hints
            : [TestLevel.Hint(1, 1, (ActionTest.Step)99, HelpType.Click, obj: "Nothing")]);

        /// <summary>
        /// Makes a 200 by 200 image under the level, centred on the given position; objects placed
        /// further apart than that do not overlap.
        /// </summary>
        public InputItem Touchable(string name, TouchType kind, int step, Vector2 at)
        {
            var go = new GameObject(name, rect: true) { Layer = 5 };
            go.Transform.SetParent(Level.Transform, false);
            go.RectTransform!.SizeDelta = new Vector2(200, 200);
            go.RectTransform.AnchoredPosition = at;
            go.AddComponent<Image>();
            var item = go.AddComponent<InputItem>();
            item.touchType = kind;
            item.stepIndex = step;
            return item;
        }

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(0f, 150)]
    public void A_long_press_runs_its_step_once_after_its_time_or_on_every_frame_without_one(float needed, int atLeast)
    {
        using var rig = new Rig();
        var button = rig.Touchable("Button", TouchType.LongPress, 7, Vector2.Zero);
        button.pressNeedTime = needed;
        rig.Game.LongPress(button.GameObject, 2f);
        // The expected minimum also picks the check: 1 asks for exactly one run, anything else for
        // at least that many within the 2 second hold.
        if (atLeast == 1) Assert.Equal(new[] { 7 }, rig.Level.StepsRun);
        else Assert.True(rig.Level.StepsRun.Count >= atLeast, rig.Level.StepsRun.Count.ToString());
        rig.Game.LongPress(button.GameObject, 1f);       // a new hold starts from 0
        // The second hold lasts 1 second, short of the 1.5 needed. Time carried over from the
        // first hold would run the step again and break this.
        if (atLeast == 1) Assert.Single(rig.Level.StepsRun);
    }

    [Fact]
    public void A_drag_follows_the_finger_stops_at_its_bounds_and_runs_its_step_at_release()
    {
        using var rig = new Rig();
        var block = rig.Touchable("Block", TouchType.Drag, 3, Vector2.Zero);
        block.isNeedRect = true;
        block.DragRect = new Rect(1f, -1f, 0.5f, -0.5f);
        var at = rig.Game.ScreenPointOf(block.GameObject);
        // The stroke has to carry the block past both upper bounds, or the position below would
        // show the finger's travel and not the clamp.
        rig.Game.Stroke(at, at + new Vector2(400, 400));
        Assert.Equal(new Vector3(1f, 0.5f, block.Transform.Position.Z), block.Transform.Position);
        Assert.Equal(new[] { 3 }, rig.Level.StepsRun);
        Assert.Equal(block.Transform.Position, block.beginPos);   // not snapping back: the new rest position
    }

    [Fact]
    public void During_a_hint_for_another_step_a_hint_gated_drag_does_not_move()
    {
        using var rig = new Rig(TestLevel.Hint(1, 1, (ActionTest.Step)5, HelpType.Click, obj: "Nothing"));
        rig.Level.Standard.HintGatedDrag = true;
        var block = rig.Touchable("Block", TouchType.Drag, 3, Vector2.Zero);
        var start = block.Transform.Position;
        // The hint must really be up, otherwise the drag below would not meet the gate at all.
        Assert.True(rig.Game.Hints.Help());
        var at = rig.Game.ScreenPointOf(block.GameObject);
        rig.Game.Stroke(at, at + new Vector2(100, 0));
        Assert.Equal(start, block.Transform.Position);
        Assert.Empty(rig.Level.StepsRun);                          // the gate ignored the drop too
    }

    [Fact]
    public void A_tool_step_runs_on_every_drag_event_and_once_more_at_release_with_the_flag_set()
    {
        using var rig = new Rig();
        rig.Level.Standard.ToolStep = 4;
        var flags = new List<bool>();
        // The flag is sampled inside the hook, as the step is run; read after the stroke, it would
        // show only its last state.
        rig.Level.Gate.BeforeGate = step => { flags.Add(rig.Level.isToolEnd); return true; };
        var tool = rig.Touchable("Tool", TouchType.Drag, 4, Vector2.Zero);
        var at = rig.Game.ScreenPointOf(tool.GameObject);
        rig.Game.Stroke(at, at + new Vector2(60, 0));
        // With a single entry, SkipLast would leave nothing and the check on the earlier flags
        // would pass unproved.
        Assert.True(flags.Count >= 3);
        Assert.All(flags.SkipLast(1), f => Assert.False(f));
        Assert.True(flags[^1]);
    }

    [Theory]
    [InlineData(TouchType.Swipe, 0, 1, InputType.Up)]
    [InlineData(TouchType.Swipe, 1, 0, InputType.Right)]
    [InlineData(TouchType.Click, 0, 1, InputType.None)]
    public void A_swipe_over_a_swipe_object_notes_its_direction_and_runs_its_step(TouchType kind, float dx, float dy, InputType noted)
    {
        using var rig = new Rig();
        rig.Level.BindSwipes(InputType.Up, InputType.Right);
        var rope = rig.Touchable("Rope", kind, 8, Vector2.Zero);
        rig.Game.Swipe(rope.GameObject, new Vector2(dx, dy), 60);
        Assert.Equal(noted, rig.Level.m_InputType);
        // Distinct makes this a check of which step ran, not how often. The click object expects
        // an empty list.
        Assert.Equal(kind == TouchType.Swipe ? new[] { 8 } : Array.Empty<int>(), rig.Level.StepsRun.Distinct());
        rig.Level.OnUnRegister();
        // Unregistering the level must also take its swipe listener off the event manager, which
        // is reached through the singleton and not through the level.
        Assert.False(Singleton.Instance.m_EventMgr.HasListener(EventName.Up, rig.Level.Up));
    }

    // Up is bound to step 8 only; right, not listed, runs any swipe object's step.
    [Theory]
    [InlineData(8, 0, 1, true)]
    [InlineData(9, 0, 1, false)]
    [InlineData(9, 1, 0, true)]
    public void A_direction_bound_with_its_steps_runs_only_those(int step, float dx, float dy, bool runs)
    {
        using var rig = new Rig();
        rig.Level.Swipes.LimitSteps(InputType.Up, [8]);
        rig.Level.BindSwipes(InputType.Up, InputType.Right);
        var rope = rig.Touchable("Rope", TouchType.Swipe, step, Vector2.Zero);
        rig.Game.Swipe(rope.GameObject, new Vector2(dx, dy), 60);
        Assert.Equal(runs ? new[] { step } : Array.Empty<int>(), rig.Level.StepsRun.Distinct());
    }

    [Fact]
    public void A_level_that_unregisters_fires_none_of_its_delayed_calls()
    {
        using var rig = new Rig();
        rig.Level.Invoke(nameof(ScriptedLevel.Fire), 0.1f);
        rig.Level.InvokeRepeating(nameof(ScriptedLevel.Fire), 0.1f, 0.1f);
        // Unregistering comes before any time passes, so both the single and the repeating call
        // are still pending. The wait of 0.5 is longer than their 0.1 delay, so a surviving call
        // would be counted.
        rig.Level.OnUnRegister();
        rig.Game.Wait(0.5f);
        Assert.Equal(0, rig.Level.Fired);
    }

    [Theory]
    [InlineData(TouchType.Click)]
    [InlineData(TouchType.LongPress)]
    [InlineData(TouchType.Drag)]
    [InlineData(TouchType.Swipe)]
    public void Every_gesture_hands_its_step_the_object_it_touched(TouchType kind)
    {
        using var rig = new Rig();
        rig.Level.BindSwipes(InputType.Right);
        var decoy = rig.Touchable("Decoy", TouchType.Click, 2, new Vector2(0, 400));
        var touched = rig.Touchable("Touched", kind, 6, Vector2.Zero);
        // Tapping the decoy first leaves another object as the last touch. A gesture that failed
        // to set its own object would then hand over the decoy and be caught.
        rig.Game.Tap(decoy.GameObject);
        var at = rig.Game.ScreenPointOf(touched.GameObject);
        switch (kind)
        {
            case TouchType.Click: rig.Game.Tap(touched.GameObject); break;
            case TouchType.LongPress: rig.Game.LongPress(touched.GameObject, 0.2f); break;
            case TouchType.Drag: rig.Game.Stroke(at, at + new Vector2(60, 0)); break;
            default: rig.Game.Swipe(touched.GameObject, Vector2.UnitX, 60); break;
        }
        // Fails if the gesture ran nothing, as the last entry would then be the decoy's 2. The two
        // checks below skip that first entry and would pass on an empty rest.
        Assert.Equal(6, rig.Level.StepsRun[^1]);
        Assert.All(rig.Level.StepsRun.Skip(1), step => Assert.Equal(6, step));
        Assert.All(rig.Level.Handed.Skip(1), handed => Assert.Same(touched.GameObject, handed));
    }

    [Fact]
    public void A_cut_line_hands_its_step_the_line_and_a_step_run_by_number_the_last_touch()
    {
        using var rig = new Rig();
        var button = rig.Touchable("Button", TouchType.Click, 2, Vector2.Zero);
        rig.Game.Tap(button.GameObject);
        var line = new GameObject("Line", rect: true);
        line.Transform.SetParent(rig.Level.Transform, false);
        rig.Level.CutLine(8, line);
        // DoStep is given only a number, so the step receives the last touched object. That is
        // still the button: cutting the line handed the line to its own step without making it the
        // last touch.
        rig.Level.DoStep(9);
        Assert.Equal(new[] { 2, 8, 9 }, rig.Level.StepsRun);
        Assert.Equal(new GameObject?[] { button.GameObject, line, button.GameObject }, rig.Level.Handed);
    }
}
