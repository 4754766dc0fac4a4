namespace Engine;

/// <summary>
/// Holds a capped frame rate on a schedule: each frame is due one period after the one before, so a
/// frame that ran late is made up by a shorter wait after the next one, and a capped run averages the
/// cap whenever the frames' mean cost allows. (raylib's own cap waits each frame out on its own: every
/// late frame, and every wait that oversleeps, lowers the rate.) More than a period behind (a load, a
/// stall), the schedule starts again from now instead of racing to catch up.
/// </summary>
internal sealed class FramePacer
{
    private double due = double.NaN;
    private int rate;

    /// <summary>How long to wait (ms) after a frame that ended at <paramref name="nowMs"/>; 0 when uncapped (a rate of 0).</summary>
    public double WaitAfter(double nowMs, int framesPerSecond)
    {
        if (framesPerSecond <= 0)
        {
            due = double.NaN;
            return 0;
        }
        double period = 1000.0 / framesPerSecond;
        if (double.IsNaN(due) || framesPerSecond != rate) due = nowMs;
        else due += period;
        rate = framesPerSecond;
        if (nowMs - due > period) due = nowMs;
        return Math.Max(0, due - nowMs);
    }
}
