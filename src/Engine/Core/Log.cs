namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine log: console plus an optional file, and listeners for tests. The file gets every
/// line; the console only lines of <see cref="ConsoleLevel"/> or above, and headlines.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? file;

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
        lock (Gate)
        {
            if (EchoToConsole && toConsole)
            {
                if (level == LogLevel.Error) Console.Error.WriteLine(line); else Console.WriteLine(line);
            }
            file?.WriteLine($"{DateTime.UtcNow:O} {line}");
        }
        Written?.Invoke(level, message);
    }

    /// <summary>Also writes every line to the given file (appending); null stops it.</summary>
    public static void OpenFile(string? path)
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            if (path is null) return;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }
}
