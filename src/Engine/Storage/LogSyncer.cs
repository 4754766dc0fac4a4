namespace Engine;

/// <summary>
/// Syncs the store's write-ahead log to the disk on a thread of its own, right after each commit.
/// A commit is in the file (safe from a killed process) when it returns; the sync, which makes it
/// safe from a power cut too, costs 0.3-20 ms on a real disk and would otherwise land in the frame
/// that wrote. Commits close together share one sync; <see cref="Dispose"/> makes the last one.
/// </summary>
internal sealed class LogSyncer : IDisposable
{
    private readonly string logPath;
    private readonly Thread thread;
    private readonly object gate = new();
    private bool wanted, stopping;
    private long requested, synced;
    private bool warned;

    public LogSyncer(string databasePath)
    {
        logPath = databasePath + "-wal";
        thread = new Thread(Run) { IsBackground = true, Name = "settings log sync" };
        thread.Start();
    }

    /// <summary>Commits asked for so far, and the last one a finished sync covers (for tests).</summary>
    internal (long Requested, long Synced) Counts { get { lock (gate) return (requested, synced); } }

    /// <summary>Asks for a sync of everything committed so far.</summary>
    public void Request()
    {
        lock (gate)
        {
            requested++;
            wanted = true;
            Monitor.Pulse(gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            long upTo;
            lock (gate)
            {
                while (!wanted && !stopping) Monitor.Wait(gate);
                if (!wanted) return;
                wanted = false;
                upTo = requested;
            }
            Sync();
            lock (gate)
            {
                synced = upTo;
                Monitor.PulseAll(gate);
            }
        }
    }

    private void Sync()
    {
        try
        {
            // fsync of any handle flushes the file's pages, the ones SQLite's own handle wrote included.
            using var log = new FileStream(logPath, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            log.Flush(flushToDisk: true);
        }
        catch (FileNotFoundException) { } // nothing written since the log was folded into the file
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (warned) return;
            warned = true;
            Log.Warning($"The saved game's log could not be synced to the disk ({e.Message}); what was saved is in the file, safe unless the machine loses power.");
        }
    }

    /// <summary>Makes the sync still asked for and stops the thread.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.Pulse(gate);
        }
        thread.Join();
    }
}
