namespace Game.Tests.Screens;

/// <summary>Collects what this test's thread logs at or above a level (the log is shared by tests running in parallel).</summary>
public sealed class ErrorLog : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly LogLevel least;
    public List<string> Errors { get; } = new();

    public ErrorLog(LogLevel least = LogLevel.Error)
    {
        this.least = least;
        Log.Written += OnWritten;
    }

    private void OnWritten(LogLevel level, string message)
    {
        if (level >= least && Environment.CurrentManagedThreadId == thread) lock (Errors) Errors.Add(message);
    }

    public void Dispose() => Log.Written -= OnWritten;
}
