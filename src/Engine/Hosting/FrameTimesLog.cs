using System.Globalization;

namespace Engine;

/// <summary>
/// Every window frame's times as CSV, for measuring smoothness: "frame,update_ms,draw_ms,frame_ms,since_launch_ms,swap_ms"
/// (see <see cref="FrameTiming"/>; since_launch_ms is when the frame was shown, counted from the
/// process's start). Each line is written through, so a run that is killed keeps its frames. A file
/// that cannot be written is reported once and the game goes on without it.
/// </summary>
public sealed class FrameTimesLog : IDisposable
{
    public const string Header = "frame,update_ms,draw_ms,frame_ms,since_launch_ms,swap_ms";

    private StreamWriter? writer;

    public FrameTimesLog(string file)
    {
        try
        {
            var path = Path.GetFullPath(file);
            if (Path.GetDirectoryName(path) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            writer = new StreamWriter(path, append: false) { AutoFlush = true };
            writer.WriteLine(Header);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Frame times are not written: {e.Message}");
            writer = null;
        }
    }

    public void Write(FrameTiming t, double sinceLaunchMs)
    {
        if (writer is null) return;
        try
        {
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{t.Frame},{t.UpdateMs:0.000},{t.DrawMs:0.000},{t.FrameMs:0.000},{sinceLaunchMs:0.0},{t.SwapMs:0.000}"));
        }
        catch (IOException e)
        {
            Log.Warning($"Frame times stop here: {e.Message}");
            Dispose();
        }
    }

    public void Dispose()
    {
        try { writer?.Dispose(); }
        catch (IOException) { }
        writer = null;
    }
}
