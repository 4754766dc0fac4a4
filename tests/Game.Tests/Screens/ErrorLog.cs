namespace Game.Tests.Screens;

/// <summary>Collects the errors this test's thread logs (the log is shared by tests running in parallel).</summary>
public sealed class ErrorLog : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    public List<string> Errors { get; } = new();

    public ErrorLog() => Log.Written += OnWritten;

    private void OnWritten(LogLevel level, string message)
    {
        if (level == LogLevel.Error && Environment.CurrentManagedThreadId == thread) lock (Errors) Errors.Add(message);
    }

    public void Dispose() => Log.Written -= OnWritten;
}
