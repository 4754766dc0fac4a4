namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine log: console plus an optional file, and listeners for tests. Logging never stops the
/// program: a file that cannot be opened or written is dropped with one warning on the console.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static AppendOnlyFile? file;

    public static event Action<LogLevel, string>? Written;

    public static bool EchoToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        string line = level switch
        {
            LogLevel.Warning => "[warn] " + message,
            LogLevel.Error => "[error] " + message,
            _ => message,
        };
        string? lost = null;
        lock (Gate)
        {
            if (EchoToConsole)
            {
                if (level == LogLevel.Error) Console.Error.WriteLine(line); else Console.WriteLine(line);
            }
            if (file is not null)
            {
                try
                {
                    file.WriteLine($"{DateTime.UtcNow:O} {line}");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    lost = $"Cannot write the log {file.Path}: {StorageProblem.Reason(e, file.Path)}; the game goes on without it.";
                    file.Dispose();
                    file = null;
                }
            }
        }
        Written?.Invoke(level, message);
        if (lost is not null) Warning(lost);
    }

    /// <summary>
    /// Also writes every line to the given file (appending, safe beside other processes appending to it);
    /// null stops it. Returns false, after one warning, when the file cannot be opened.
    /// </summary>
    public static bool OpenFile(string? path)
    {
        Exception? failure = null;
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            if (path is null) return true;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = AppendOnlyFile.Open(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e;
            }
        }
        if (failure is null) return true;
        Warning($"Cannot write the log {path}: {StorageProblem.Reason(failure, path)}; the game goes on without it.");
        return false;
    }
}
