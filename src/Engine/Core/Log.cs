namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine log: console plus an optional file, and listeners for tests. The file gets every
/// line; the console only lines of <see cref="ConsoleLevel"/> or above, and headlines. Logging never
/// stops the program: a file that cannot be opened or written is dropped with one warning on the console.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static AppendOnlyFile? file;

    public static event Action<LogLevel, string>? Written;

    public static bool EchoToConsole { get; set; } = true;

    /// <summary>The least severe level the console shows (the game shows warnings and errors only).</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An info line that the console shows whatever its level: one per start, say.</summary>
    public static void Headline(string message) => Write(LogLevel.Info, message, toConsole: true);

    public static void Write(LogLevel level, string message) => Write(level, message, toConsole: level >= ConsoleLevel);

    private static void Write(LogLevel level, string message, bool toConsole)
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
            if (EchoToConsole && toConsole)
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
