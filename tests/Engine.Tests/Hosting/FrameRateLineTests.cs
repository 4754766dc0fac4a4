/*
 * Checks the summary line made from the end times of a run's frames, given in milliseconds from
 * its start.
 */
using Engine;

namespace Engine.Tests.Hosting;

public class FrameRateLineTests
{
    [Fact]
    public void The_window_reports_the_whole_run_and_its_second_half_apart()
    {
        // A slow first second (a start-up), then 100 frames at 10 ms.
        var ends = new List<double> { 1000 };
        for (int i = 1; i < 100; i++) ends.Add(1000 + 10 * i);
        // 100 frames in 1.99 s make 50.3 fps; the last 50 take 0.5 s.
        Assert.Equal("Window: 100 frames in 1.99 s (50.3 fps); the last 50 frames at 100.0 fps.", WindowHost.FrameRateLine(ends));
    }

    [Fact]
    public void A_run_too_short_to_halve_reports_only_its_whole()
    {
        Assert.Equal("Window: 2 frames in 0.02 s (100.0 fps).", WindowHost.FrameRateLine([10, 20]));
    }
}
