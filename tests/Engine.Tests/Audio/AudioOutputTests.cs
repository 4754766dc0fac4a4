/*
 * Drives a recording output through two failures: a device that stops reading, and one whose close
 * blocks. Playing builds a runtime with a looping clip on the device, and Step advances the game's
 * clock, reading the mix only when a device is passed. Leaving that argument out is how a test
 * stalls the output. Both tests collect matching log lines through Log.Written and unsubscribe in
 * a finally block, because the log is shared.
 */
using System.Diagnostics;
using Engine;

namespace Engine.Tests.Audio;

/// <summary>An output that goes away mid-run, and one whose shutdown never returns.</summary>
public class AudioOutputTests
{
    private const float Dt = 0.01f;

    // A world playing a looping clip on the device.
    private static Runtime Playing(RecordingAudioDevice device)
    {
        var rt = new Runtime(seed: 1);
        rt.GetSystem<AudioSystem>().AllowDevice(device);
        var source = new GameObject("Music").AddComponent<AudioSource>();
        source.clip = AudioClip.Load("Music/click");
        source.loop = true;
        source.Play();
        return rt;
    }

    private static void Step(Runtime rt, float seconds, RecordingAudioDevice? reading = null)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Dt); i++)
        {
            rt.Step(Dt);
            reading?.Record(Dt);
        }
    }

    [Fact]
    public void An_output_that_stops_reading_is_reported_once_and_left_unclosed()
    {
        // The log is shared with tests running alongside: only what this output says counts.
        string[] said = ["stopped playing", "plays again", "left unclosed"];
        var lines = new List<(LogLevel level, string message)>();
        // The handler can be called from the threads of other tests, so the list is locked while
        // it grows.
        void OnLog(LogLevel level, string message) { if (said.Any(message.Contains)) lock (lines) lines.Add((level, message)); }
        var device = new RecordingAudioDevice();
        var rt = Playing(device);
        Log.Written += OnLog;
        try
        {
            Step(rt, 1f, device);
            Assert.False(device.Lost);
            // Nothing reads during this step, and the extra 0.1 s carries the clock past the stall
            // limit.
            Step(rt, MixingAudioDevice.StallSeconds + 0.1f);
            Assert.True(device.Lost);
            Step(rt, 0.5f, device);
            Assert.False(device.Lost);
            Step(rt, MixingAudioDevice.StallSeconds + 0.1f);
            Assert.True(device.Lost);
            rt.Dispose();

            // The device is lost when the runtime is disposed, so CloseOutput must not have been
            // entered at all.
            Assert.Equal(0, device.Closes);
            // Two stalls happen but only one line may be a warning, so a device that comes and
            // goes does not repeat it.
            Assert.Single(lines, l => l.level == LogLevel.Warning);
            Assert.Equal(4, lines.Count); // stopped, plays again, stopped, left unclosed
        }
        finally { Log.Written -= OnLog; }
    }

    [Fact]
    public void A_shutdown_that_never_returns_does_not_hold_up_the_exit()
    {
        var lines = new List<string>();
        void OnLog(LogLevel level, string message) { if (level == LogLevel.Warning && message.Contains("did not close")) lock (lines) lines.Add(message); }
        var device = new RecordingAudioDevice(closeHangs: true) { CloseTimeout = TimeSpan.FromMilliseconds(200) };
        var rt = Playing(device);
        Log.Written += OnLog;
        try
        {
            Step(rt, 0.2f, device);
            var clock = Stopwatch.StartNew();
            rt.Dispose();
            // The lower bound is CloseTimeout, which shows that Dispose did wait for the close;
            // the upper one shows that it gave up.
            Assert.InRange(clock.Elapsed.TotalSeconds, 0.2, 3);
            Assert.Equal(1, device.Closes);
            Assert.Single(lines);
        }
        finally
        {
            Log.Written -= OnLog;
            device.ReleaseClose();
        }
    }
}
