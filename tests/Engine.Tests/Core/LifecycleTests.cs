/*
 * Fixes the order and timing of component callbacks, destruction and the active state. Most tests
 * add Probe components through AddProbe, step the runtime and compare the shared journal entry by
 * entry, so an extra, missing or swapped callback fails them. Those that care only about later
 * frames step once and clear the journal first, to leave out the creation callbacks. The rest
 * check counters, comparison with null or ActiveInHierarchy directly.
 */
namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each begins with an empty journal.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    /// <summary>
    /// The label is set after AddComponent returns. On an active object Awake and OnEnable have run
    /// by then and are noted with an empty label, as ".Awake"; on an inactive one they come later
    /// and carry the label.
    /// </summary>
    private static Probe AddProbe(GameObject go, string label)
    {
        var p = go.AddComponent<Probe>();
        p.label = label;
        return p;
    }

    [Fact]
    public void Awake_and_enable_run_at_once_start_before_first_update()
    {
        using var rt = new Runtime(1);
        var go = new GameObject("a");
        Probe.Journal.Clear();
        AddProbe(go, "a");
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, Probe.Journal);
        rt.Step(0.01f);
        Assert.Equal(new[] { ".Awake", ".OnEnable", "a.Start", "a.Update" }, Probe.Journal);
    }

    [Fact]
    public void Creation_is_deferred_while_the_object_is_inactive()
    {
        using var rt = new Runtime(1);
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var p = AddProbe(child, "c");
        rt.Step(0.01f);
        // Even a full frame brings no callback, not even Awake, because the parent is off although
        // the child's own flag is on.
        Assert.Empty(Probe.Journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, Probe.Journal);
        rt.Step(0.01f);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update" }, Probe.Journal);
        Assert.True(p.IsActiveAndEnabled);
    }

    [Fact]
    public void Disable_and_enable_follow_the_component_switch_and_the_object_flag()
    {
        using var rt = new Runtime(1);
        var go = new GameObject("a");
        var p = AddProbe(go, "a");
        rt.Step(0.01f);
        Probe.Journal.Clear();

        p.Enabled = false;
        // No Update may appear from this frame, since the component is off; the four entries below
        // come only from the switches.
        rt.Step(0.01f);
        p.Enabled = true;
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable", "a.OnDisable", "a.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_and_reads_as_gone_after()
    {
        using var rt = new Runtime(1);
        var go = new GameObject("a");
        var child = new GameObject("b");
        child.Transform.SetParent(go.Transform);
        var p = AddProbe(go, "a");
        AddProbe(child, "b");
        rt.Step(0.01f);
        Probe.Journal.Clear();

        EngineObject.Destroy(go);
        // Destroy only schedules the end: until the frame is over the object compares as live, and
        // it still gets that frame's Update.
        Assert.False(go == null);
        Assert.Empty(Probe.Journal);
        rt.Step(0.01f);

        Assert.True(go == null);
        Assert.True(p == null);
        Assert.True(child == null);
        // Both objects are disabled before either gets OnDestroy, and the parent comes before its
        // child in each round.
        Assert.Equal(new[] { "a.Update", "b.Update", "a.OnDisable", "b.OnDisable", "a.OnDestroy", "b.OnDestroy" }, Probe.Journal);
        Assert.DoesNotContain(go, rt.Roots);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_for_game_time()
    {
        using var rt = new Runtime(1);
        var go = new GameObject("a");
        EngineObject.Destroy(go, 0.05f);
        // Four steps make 0.04 s, short of the 0.05 s delay; the fifth reaches it.
        for (int i = 0; i < 4; i++) rt.Step(0.01f);
        Assert.False(go == null);
        rt.Step(0.01f);
        Assert.True(go == null);
    }

    [Fact]
    public void Update_runs_in_tree_order_then_in_order_added()
    {
        using var rt = new Runtime(1);
        var root = new GameObject("root");
        // Creation and adding order are mixed on purpose. "first" is created later but parented
        // earlier, and the root's probe is added last yet must update first, so only tree order
        // explains the result; f1 and f2 share an object and keep the order in which they were
        // added.
        var second = new GameObject("second");
        var first = new GameObject("first");
        first.Transform.SetParent(root.Transform);
        second.Transform.SetParent(root.Transform);
        AddProbe(second, "s");
        AddProbe(first, "f1");
        AddProbe(first, "f2");
        AddProbe(root, "r");
        rt.Step(0.01f);
        Probe.Journal.Clear();
        rt.Step(0.01f);
        Assert.Equal(new[] { "r.Update", "f1.Update", "f2.Update", "s.Update" }, Probe.Journal);
    }

    private class Base : Component
    {
        public int baseCalls;
        protected internal override void Update() => baseCalls++;
    }

    private sealed class Derived : Base
    {
        public int derivedCalls;
        /// <summary>
        /// The override does not call the base, so a base counter above 0 would mean that the
        /// runtime ran both versions.
        /// </summary>
        protected internal override void Update() => derivedCalls++;
    }

    [Fact]
    public void A_derived_per_frame_method_replaces_the_base_one()
    {
        using var rt = new Runtime(1);
        var d = new GameObject("d").AddComponent<Derived>();
        rt.Step(0.01f);
        rt.Step(0.01f);
        Assert.Equal(2, d.derivedCalls);
        Assert.Equal(0, d.baseCalls);
    }

    [Fact]
    public void Destroyed_objects_compare_equal_to_null_but_live_ones_do_not()
    {
        using var rt = new Runtime(1);
        var a = new GameObject("a");
        var b = new GameObject("b");
        EngineObject.DestroyImmediate(a);
        Assert.True(a == null);
        // The cast gives null the base type, so the comparison must hold for a null typed as
        // EngineObject as well as for a bare one.
        Assert.True(a == (EngineObject?)null);
        Assert.False(b == null);
        Assert.True(EngineObject.Alive(b));
        Assert.False(EngineObject.Alive(a));
    }

    /// <summary>
    /// Each row pairs a change, matched by its text in the switch below, with whether the child is
    /// active once it is made.
    /// </summary>
    public static TheoryData<string, bool> ChainChanges => new()
    {
        { "grandparent off", false },
        { "grandparent off and on", true },
        { "moved under an inactive object", false },
        { "moved under an inactive object, then to the root", true },
        { "parent off, child moved out to the root", true },
    };

    [Theory, MemberData(nameof(ChainChanges))]
    public void Active_in_hierarchy_follows_every_change_above_after_it_was_asked(string change, bool expected)
    {
        using var rt = new Runtime(1);
        var grandparent = new GameObject("grandparent");
        var parent = new GameObject("parent");
        parent.Transform.SetParent(grandparent.Transform);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var off = new GameObject("off");
        off.SetActive(false);
        // Asking first matters: it lets an answer be kept, which the change above the child must
        // then overturn. The checks inside the switch do the same between two changes.
        Assert.True(child.ActiveInHierarchy);

        switch (change)
        {
            case "grandparent off": grandparent.SetActive(false); break;
            case "grandparent off and on": grandparent.SetActive(false); Assert.False(child.ActiveInHierarchy); grandparent.SetActive(true); break;
            case "moved under an inactive object": parent.Transform.SetParent(off.Transform); break;
            case "moved under an inactive object, then to the root":
                parent.Transform.SetParent(off.Transform); Assert.False(child.ActiveInHierarchy); parent.Transform.SetParent(null); break;
            case "parent off, child moved out to the root":
                // The parent stays off, but the child no longer hangs under it, so only its own
                // flag counts and it is active again.
                parent.SetActive(false); Assert.False(child.ActiveInHierarchy); child.Transform.SetParent(null); break;
        }
        Assert.Equal(expected, child.ActiveInHierarchy);
    }
}
