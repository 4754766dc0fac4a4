namespace Engine.Tests.Storage;

/// <summary>The warnings and errors logged about one folder while it lives (the log is shared by tests running in parallel).</summary>
internal sealed class LogLines : IDisposable
{
    private readonly string about;
    public List<string> Lines { get; } = new();

    public LogLines(string about)
    {
        this.about = about;
        Log.Written += OnWritten;
    }

    private void OnWritten(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning && message.Contains(about)) lock (Lines) Lines.Add(message);
    }

    public void Dispose() => Log.Written -= OnWritten;
}
