/*
 * Covers calls scheduled by method name: which method a name resolves to, when it runs, and what
 * cancels or outlives it. The Caller classes note each call in a shared list, so a test schedules
 * by name, advances game time with Run or Step, and reads the list. The pending state is checked
 * through IsInvoking, IsInvokingOnce and the runtime's own count.
 */
namespace Engine.Tests.Core;

public class InvokeTests
{
    private class Caller : Component
    {
        public readonly List<string> calls = new();
        /// <summary>
        /// The "base." prefix tells this method from the one of the same name in LoudCaller.
        /// </summary>
        public void Ring() => calls.Add("base.Ring");
        private void Secret() => calls.Add("Secret");
        public void Tick() => calls.Add("Tick");
        public int Count() { calls.Add("Count"); return calls.Count; }
        public void Fail() => throw new InvalidOperationException("fuse blew");
    }

    private sealed class OverloadedCaller : Caller
    {
        // Only a parameterless method answers to its name: the base's Tick runs, not this one.
        public void Tick(int times) => calls.Add("Tick x" + times);
    }

    private sealed class LoudCaller : Caller
    {
        /// <summary>
        /// This hides the base method instead of overriding it, so only a lookup that starts from
        /// the component's runtime type picks it.
        /// </summary>
        public new void Ring() => calls.Add("derived.Ring");
    }

    private static void Run(Runtime rt, float seconds)
    {
        // Rounding guards against a float quotient just under a whole number, which a bare cast
        // would cut to one frame too few: 0.06 s must give 6 frames, not 5.
        int frames = (int)Math.Round(seconds / 0.01f);
        for (int i = 0; i < frames; i++) rt.Step(0.01f);
    }

    [Fact]
    public void The_most_derived_method_of_the_name_wins()
    {
        using var rt = new Runtime(1);
        var c = new GameObject("c").AddComponent<LoudCaller>();
        c.Invoke(nameof(Caller.Ring), 0.05f);
        Run(rt, 0.1f);
        Assert.Equal(new[] { "derived.Ring" }, c.calls);
    }

    [Fact]
    public void Private_methods_are_found()
    {
        using var rt = new Runtime(1);
        var c = new GameObject("c").AddComponent<Caller>();
        // The name is a literal because nameof cannot reach a private member of the nested class
        // from here.
        c.Invoke("Secret", 0f);
        rt.Step(0.01f);
        Assert.Equal(new[] { "Secret" }, c.calls);
    }

    [Fact]
    public void Two_pending_calls_of_one_name_both_run_at_their_times()
    {
        using var rt = new Runtime(1);
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke(nameof(Caller.Tick), 0.05f);
        c.Invoke(nameof(Caller.Tick), 0.1f);
        // Six frames pass 0.05 but not 0.1, so one call has run and one is pending. The five
        // frames below bring the time to about 0.11, past the second.
        Run(rt, 0.06f);
        Assert.Single(c.calls);
        Assert.True(c.IsInvoking(nameof(Caller.Tick)));
        Run(rt, 0.05f);
        Assert.Equal(2, c.calls.Count);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void A_repeating_call_is_pending_but_not_as_a_one_off()
    {
        using var rt = new Runtime(1);
        var c = new GameObject("c").AddComponent<Caller>();
        c.InvokeRepeating(nameof(Caller.Tick), 0.05f, 1f);
        Assert.True(c.IsInvoking());
        Assert.False(c.IsInvokingOnce());
        c.Invoke(nameof(Caller.Ring), 0.05f);
        Assert.True(c.IsInvokingOnce());
        // By 0.1 s the one-off Ring has run and is forgotten, while Tick, having run at 0.05,
        // waits for its next turn at 1.05.
        Run(rt, 0.1f);
        Assert.False(c.IsInvokingOnce());
        Assert.True(c.IsInvoking());
    }

    [Theory]
    [InlineData("Tick", new[] { "Ring" })]
    [InlineData(null, new string[0])]
    public void Cancel_by_name_or_all(string? cancel, string[] expectedLeft)
    {
        using var rt = new Runtime(1);
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke(nameof(Caller.Tick), 0.05f);
        c.Invoke(nameof(Caller.Ring), 0.05f);
        if (cancel is null) c.CancelInvoke(); else c.CancelInvoke(cancel);
        Run(rt, 0.1f);
        // The rows name the methods left, and Ring logs itself as "base.Ring", hence the prefix. A
        // null cancel takes the overload without a name, which drops both calls.
        Assert.Equal(expectedLeft.Select(n => "base." + n), c.calls);
    }

    [Fact]
    public void Calls_die_with_their_component()
    {
        using var rt = new Runtime(1);
        var go = new GameObject("c");
        var c = go.AddComponent<Caller>();
        c.Invoke(nameof(Caller.Tick), 0.05f);
        // The object goes at the end of the first frame, well before the call is due at 0.05, and
        // the runtime must drop the pending entry too, not just skip it.
        EngineObject.Destroy(go);
        Run(rt, 0.1f);
        Assert.Empty(c.calls);
        Assert.Equal(0, rt.PendingInvokeCount);
    }

    [Fact]
    public void Calls_survive_deactivation_and_repeat_on_their_rate()
    {
        using var rt = new Runtime(1);
        var go = new GameObject("c");
        var c = go.AddComponent<Caller>();
        c.InvokeRepeating(nameof(Caller.Tick), 0.02f, 0.03f);
        go.SetActive(false);
        // The fourth call would be due at 0.11, after the run ends, so the count is exactly 3
        // although the object is off throughout.
        Run(rt, 0.1f);
        Assert.Equal(3, c.calls.Count); // 0.02, 0.05, 0.08
    }

    [Fact]
    public void An_unknown_name_logs_and_schedules_nothing()
    {
        using var rt = new Runtime(1);
        var c = new GameObject("c").AddComponent<Caller>();
        // Only this call's warning: other tests log from their own threads meanwhile.
        using (var warnings = new Storage.LogLines("Caller.Nope"))
        {
            c.Invoke("Nope", 0f);
            Assert.Single(warnings.Lines);
        }
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void A_zero_time_scale_holds_every_call()
    {
        using var rt = new Runtime(1);
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke(nameof(Caller.Tick), 0.02f);
        rt.TimeScale = 0f;
        // Ten frames pass without any game time, so the call is still 0.02 s away when the scale
        // returns to 1, and the three frames after that reach it.
        Run(rt, 0.1f);
        Assert.Empty(c.calls);
        rt.TimeScale = 1f;
        Run(rt, 0.03f);
        Assert.Single(c.calls);
    }

    [Theory]
    [InlineData(typeof(Caller), "Count", "Count")] // a method that returns a value is called for its effect
    [InlineData(typeof(OverloadedCaller), "Tick", "Tick")] // a derived overload with parameters is passed over
    public void Methods_other_than_plain_void_ones_resolve_as_named(Type type, string name, string expected)
    {
        using var rt = new Runtime(1);
        // The type comes from the row, so the component is added by Type and cast to the base that
        // holds the list.
        var c = (Caller)new GameObject("c").AddComponent(type);
        c.Invoke(name, 0f);
        rt.Step(0.01f);
        Assert.Equal(new[] { expected }, c.calls);
    }

    [Fact]
    public void A_call_that_throws_is_reported_with_its_own_exception_and_the_next_still_runs()
    {
        using var rt = new Runtime(1);
        var c = new GameObject("c").AddComponent<Caller>();
        using var errors = new Storage.LogLines("Invoke Fail");
        c.Invoke("Fail", 0f);
        // Due at once and then every 0.01 s, Tick runs in each of the three frames, including the
        // one in which Fail throws.
        c.InvokeRepeating(nameof(Caller.Tick), 0f, 0.01f);
        Run(rt, 0.03f);
        var line = Assert.Single(errors.Lines);
        Assert.Contains("InvalidOperationException: fuse blew", line);
        // Reflection wraps what an invoked method throws in this type; the log must show the inner
        // exception instead.
        Assert.DoesNotContain("TargetInvocationException", line);
        Assert.Equal(3, c.calls.Count);
    }
}
