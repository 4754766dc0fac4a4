using System.Diagnostics.Tracing;

/// <summary>
/// "BENCH_ALLOC=1": the runtime's allocation samples (one about every 100 KB) of the main thread, counted
/// by type over a measured run's frames ("--measure") or a "--bench-level" play and printed at its end,
/// to find what a frame allocates.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private readonly Dictionary<string, int> counts = new();
    private static AllocationTypes? listener;
    private static volatile bool counting;
    // The main thread's system id (the events name the thread that allocated by it).
    private static long thread;

    public static void StartIfAsked()
    {
        if (Environment.GetEnvironmentVariable("BENCH_ALLOC") == "1") listener = new AllocationTypes();
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int gettid();

    /// <summary>From the first measured frame on, what the calling thread (the main one) allocates.</summary>
    public static void Begin()
    {
        thread = OperatingSystem.IsLinux() ? gettid() : 0;
        counting = listener is not null;
    }

    /// <summary>At the last measured frame: what was counted, most samples first.</summary>
    public static void End()
    {
        counting = false;
        listener?.Print();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        // The GC keyword at verbose level carries the allocation ticks.
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!counting || (thread != 0 && e.OSThreadId != thread) || e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        int at = e.PayloadNames!.IndexOf("TypeName");
        string type = at >= 0 ? e.Payload[at]?.ToString() ?? "?" : "?";
        lock (counts) counts[type] = counts.GetValueOrDefault(type) + 1;
    }

    private void Print()
    {
        lock (counts)
            foreach (var (type, n) in counts.OrderByDescending(p => p.Value).Take(25))
                Console.Error.WriteLine($"alloc samples {n,5}  {type}");
    }
}
