/*
 * Checks the log that writes a line of comma-separated values for each frame. One test reads the
 * file while the log still holds it open; the other gives it a path that cannot be made and
 * listens for the warning.
 */
using Engine;

namespace Engine.Tests.Hosting;

public class FrameTimesLogTests
{
    [Fact]
    public void Each_frame_is_a_line_on_disk_as_soon_as_it_is_written()
    {
        // The folder does not exist yet, so the log has to create it.
        var file = Path.Combine(Path.GetTempPath(), "frame-times-" + Guid.NewGuid().ToString("N"), "times.csv");
        using (var log = new FrameTimesLog(file))
        {
            log.Write(new FrameTiming(1, 0.25, 52.5, 60, 41.25), 640.04);
            // The last timing value is left out and is written as 0.000; 10.0004 is rounded to
            // three decimals.
            log.Write(new FrameTiming(2, 0.3, 4, 10.0004), 650);
            // Read while the log is still open: a killed run keeps what it wrote.
            using var read = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            Assert.Equal(
                [FrameTimesLog.Header, "1,0.250,52.500,60.000,640.0,41.250", "2,0.300,4.000,10.000,650.0,0.000"],
                new StreamReader(read).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        Directory.Delete(Path.GetDirectoryName(file)!, true);
    }

    [Fact]
    public void A_file_that_cannot_be_made_is_reported_and_the_frames_go_on()
    {
        var blocker = Path.GetTempFileName();
        var logged = new List<string>();
        void Capture(LogLevel level, string message) { if (level == LogLevel.Warning) logged.Add(message); }
        Log.Written += Capture;
        try
        {
            // A file where the folder should be.
            using var log = new FrameTimesLog(Path.Combine(blocker, "times.csv"));
            // Must not throw, although the file was never opened.
            log.Write(new FrameTiming(1, 1, 1, 1), 1);
        }
        finally
        {
            // The event is static, so the handler is removed even when the test fails.
            Log.Written -= Capture;
            File.Delete(blocker);
        }
        Assert.Contains(logged, m => m.StartsWith("Frame times are not written"));
    }
}
