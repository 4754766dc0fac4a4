using Engine;

namespace Engine.Tests.Hosting;

public class FramePacerTests
{
    /// <summary>Frames of the given costs (ms) run one after the other, each followed by the pacer's wait.</summary>
    [Theory]
    [InlineData(100, "6,6,6", "0,4,4")]
    // A late frame is made up after the next one: the fourth frame ends on the schedule (6 + 3 × 10 ms).
    [InlineData(100, "6,14,6,6", "0,0,0,4")]
    // After a stall the schedule starts again from its end: no burst of unpaced frames.
    [InlineData(100, "6,50,6,6", "0,0,4,4")]
    [InlineData(50, "6,6", "0,14")]
    [InlineData(0, "6,6,6", "0,0,0")]
    public void Frames_are_held_to_a_schedule_that_makes_up_late_frames(int fps, string costs, string waits)
    {
        var pacer = new FramePacer();
        double now = 0;
        var got = new List<double>();
        foreach (var cost in costs.Split(',').Select(double.Parse))
        {
            now += cost;
            double wait = pacer.WaitAfter(now, fps);
            got.Add(Math.Round(wait, 6));
            now += wait;
        }
        Assert.Equal(waits.Split(',').Select(double.Parse), got);
    }
}
