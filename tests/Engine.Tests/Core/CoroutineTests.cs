/*
 * Pins down when coroutines advance, wait and end. Host's routines write to its log as they pass
 * each point, and the tests start one, step the runtime by hand and compare the log. Since the log
 * holds entries in the order they were made, it shows both how far a routine got and what ran
 * before what.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class CoroutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> log = new();

        public IEnumerator Frames()
        {
            log.Add("start");
            yield return null;
            log.Add("frame1");
            yield return null;
            log.Add("frame2");
        }

        public IEnumerator Seconds(float s)
        {
            yield return new WaitForSeconds(s);
            log.Add("waited");
        }

        public IEnumerator Outer()
        {
            // Yielding another enumerator makes this routine wait for all of it, so "outer-done"
            // may come only after "frame2".
            yield return Frames();
            log.Add("outer-done");
        }
    }

    [Fact]
    public void Runs_to_the_first_yield_at_once_then_one_step_per_frame()
    {
        using var rt = new Runtime(1);
        var h = new GameObject("h").AddComponent<Host>();
        h.StartCoroutine(h.Frames());
        Assert.Equal(new[] { "start" }, h.log);
        rt.Step(0.01f);
        Assert.Equal(new[] { "start", "frame1" }, h.log);
        rt.Step(0.01f);
        Assert.Equal(new[] { "start", "frame1", "frame2" }, h.log);
        Assert.Equal(0, rt.RunningCoroutineCount);
    }

    [Fact]
    public void Waits_for_seconds_of_game_time()
    {
        using var rt = new Runtime(1);
        var h = new GameObject("h").AddComponent<Host>();
        h.StartCoroutine(h.Seconds(0.1f));
        // Nine steps make about 0.09 s, short of the 0.1 s wait. The two steps after the check
        // bring it to about 0.11 s, so the result does not hang on float steps adding up to
        // exactly 0.1.
        for (int i = 0; i < 9; i++) rt.Step(0.01f);
        Assert.Empty(h.log);
        rt.Step(0.01f);
        rt.Step(0.01f);
        Assert.Equal(new[] { "waited" }, h.log);
    }

    [Fact]
    public void Nested_routines_finish_before_the_outer_resumes()
    {
        using var rt = new Runtime(1);
        var h = new GameObject("h").AddComponent<Host>();
        h.StartCoroutine(h.Outer());
        for (int i = 0; i < 4; i++) rt.Step(0.01f);
        Assert.Equal(new[] { "start", "frame1", "frame2", "outer-done" }, h.log);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void Stops_on_deactivation_destruction_or_stop(string how)
    {
        using var rt = new Runtime(1);
        var go = new GameObject("h");
        var h = go.AddComponent<Host>();
        var co = h.StartCoroutine(h.Frames());
        switch (how)
        {
            case "deactivate": go.SetActive(false); break;
            case "destroy": EngineObject.DestroyImmediate(go); break;
            case "stop": h.StopCoroutine(co); break;
        }
        rt.Step(0.01f);
        // Switching the object back on shows that a routine cut off by deactivation has ended and
        // is not merely paused: a further step still adds no "frame1". In the "destroy" row this
        // call reaches a destroyed object and must not throw.
        go.SetActive(true);
        rt.Step(0.01f);
        Assert.Equal(new[] { "start" }, h.log);
    }

    [Fact]
    public void Disabling_only_the_component_keeps_it_running()
    {
        using var rt = new Runtime(1);
        var h = new GameObject("h").AddComponent<Host>();
        h.StartCoroutine(h.Frames());
        // Unlike switching off the whole object, this leaves the routine alive, so the next step
        // still reaches "frame1".
        h.Enabled = false;
        rt.Step(0.01f);
        Assert.Equal(new[] { "start", "frame1" }, h.log);
    }

    [Fact]
    public void Starting_on_an_inactive_object_does_nothing()
    {
        using var rt = new Runtime(1);
        var go = new GameObject("h");
        var h = go.AddComponent<Host>();
        go.SetActive(false);
        var co = h.StartCoroutine(h.Frames());
        // The caller gets a finished handle, not null, and even the part before the first yield,
        // which would log "start", is not run.
        Assert.True(co.IsDone);
        Assert.Empty(h.log);
    }
}
