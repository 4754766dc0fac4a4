using System.Diagnostics;

namespace Engine.Tests.Core;

public class FramePhasesTests
{
    // Long beside a call that does nothing, even one the machine's load stretches.
    private const double SpinMs = 20;

    /// <summary>Busy for <see cref="SpinMs"/> of wall time in the one hook it is set to.</summary>
    public sealed class Spinner : Component
    {
        public string hook = "";

        private void SpinIf(string name)
        {
            if (hook != name) return;
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalMilliseconds < SpinMs) { }
        }

        protected internal override void FixedUpdate() => SpinIf(nameof(FixedUpdate));
        protected internal override void Update() => SpinIf(nameof(Update));
        protected internal override void LateUpdate() => SpinIf(nameof(LateUpdate));
    }

    [Theory]
    [InlineData(nameof(Spinner.FixedUpdate), FramePhases.Phase.Fixed)]
    [InlineData(nameof(Spinner.Update), FramePhases.Phase.Update)]
    [InlineData(nameof(Spinner.LateUpdate), FramePhases.Phase.LateUpdate)]
    public void A_slow_hook_counts_in_its_own_phase_and_names_its_component(string hook, FramePhases.Phase phase)
    {
        using var rt = new Runtime(1);
        var quiet = new GameObject("quiet").AddComponent<Spinner>();
        var slow = new GameObject("slow").AddComponent<Spinner>();
        // A first frame runs the hooks' first calls (and their compiles) before anything is timed.
        rt.Step(rt.FixedDeltaTime);
        var phases = new FramePhases();
        rt.Phases = phases;
        slow.hook = hook;
        // One frame of exactly one fixed step.
        rt.Step(rt.FixedDeltaTime);

        Assert.True(phases[phase] >= SpinMs, $"{phase} {phases[phase]:0.00} ms");
        Assert.Same(slow, phases.Slowest);
        Assert.True(phases.SlowestMs >= SpinMs);
        Assert.Contains($"{phase.ToString().ToLowerInvariant()} ", phases.Describe());
        Assert.Contains("Spinner on \"slow\"", phases.Describe());

        // The next frame starts from nothing: with the spinner off no component is the slowest.
        slow.Enabled = false;
        quiet.Enabled = false;
        rt.Step(rt.FixedDeltaTime);
        Assert.Null(phases.Slowest);
    }
}
