using System.Diagnostics.Tracing;

/// <summary>
/// "BENCH_ALLOC=1": the runtime's allocation samples (one about every 100 KB) counted by type over a
/// measured run's frames and printed at its end, to find what a frame allocates.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private readonly Dictionary<string, int> counts = new();
    private static AllocationTypes? listener;
    private static volatile bool counting;

    public static void StartIfAsked()
    {
        if (Environment.GetEnvironmentVariable("BENCH_ALLOC") == "1") listener = new AllocationTypes();
    }

    /// <summary>From the first measured frame on.</summary>
    public static void Begin() => counting = listener is not null;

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
        if (!counting || e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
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
