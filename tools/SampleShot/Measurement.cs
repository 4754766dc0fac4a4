using System.Globalization;
using Engine;

/// <summary>
/// A shot measured instead of photographed ("--measure N"): game time keeps running (the walks do
/// not freeze it), and once the walk has reached its moment and a short settling time has passed, the
/// next N frames' timings go to "--timings FILE"; then the window closes.
/// </summary>
internal static class Measurement
{
    private const int SettleFrames = 30;

    /// <summary>Walks leave game time running (set for measured runs).</summary>
    public static bool Live { get; private set; }

    /// <summary>Set by the walk once the screen to measure is showing.</summary>
    public static bool SceneReady { get; set; }

    private static int wanted, settled;
    private static bool bootGone;
    private static string? file;
    private static readonly List<FrameTiming> Frames = new();
    private static TimeSpan cpuAtStart;
    private static double mainCpuAtStart;
    private static long allocatedAtStart;
    private static int collectionsAtStart;

    public static HostOptions Attach(HostOptions options, int frames, string? timingsFile)
    {
        Live = true;
        wanted = frames;
        file = timingsFile;
        return options with { FrameTimed = Record };
    }

    private static void Record(FrameTiming t)
    {
        if (!SceneReady || Frames.Count >= wanted) return;
        // The boot screen's camera draws everything until the boot object goes (about a second after the start-up).
        if (!bootGone && GameObject.Find("Loading") is not null) return;
        bootGone = true;
        if (settled++ < SettleFrames) return;
        if (Frames.Count == 0)
        {
            cpuAtStart = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
            mainCpuAtStart = ThreadCpu.Ms;
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            collectionsAtStart = GC.CollectionCount(0);
            AllocationTypes.Begin();
        }
        Frames.Add(t);
        if (Frames.Count < wanted) return;
        AllocationTypes.End();
        if (file is not null)
        {
            File.WriteAllLines(file, Frames.Select(f => string.Create(CultureInfo.InvariantCulture,
                $"{f.Frame},{f.UpdateMs:0.000},{f.DrawMs:0.000},{f.FrameMs:0.000}")));
            // The process's CPU over the measured frames (every thread: the game's and the driver's), for CPU-time yardsticks.
            var cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart;
            int spans = Frames.Count - 1;
            File.WriteAllText(file + ".cpu", string.Create(CultureInfo.InvariantCulture, $"{cpu.TotalMilliseconds / spans:0.000}"));
            // The main thread's own share (the engine and the driver's serial work), what it allocates and the collections it saw.
            File.WriteAllText(file + ".main", string.Create(CultureInfo.InvariantCulture,
                $"main thread CPU ms a frame {(ThreadCpu.Ms - mainCpuAtStart) / spans:0.000}, bytes allocated a frame {(GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart) / (double)spans:0}, gen0 collections {GC.CollectionCount(0) - collectionsAtStart}"));
        }
        Engine.Platform.Quit();
    }
}
