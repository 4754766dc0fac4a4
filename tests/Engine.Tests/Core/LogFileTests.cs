using Engine.Tests.Storage;

namespace Engine.Tests.Core;

/// <summary>The log file: shared safely by two copies of the game, and never the reason the game stops.</summary>
public class LogFileTests
{
    [Fact]
    public void Two_writers_appending_to_one_file_keep_every_line()
    {
        // Two copies of the game on one data folder each hold game.log open; neither may overwrite the other.
        using var dir = new TempDataDir();
        string path = dir.File("game.log");
        File.WriteAllText(path, "older run\n");
        using var first = AppendOnlyFile.Open(path);
        using var second = AppendOnlyFile.Open(path);
        for (int i = 0; i < 100; i++)
        {
            first.WriteLine("first " + i);
            second.WriteLine("second " + i);
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal(201, lines.Length);
        Assert.Equal("older run", lines[0]);
        Assert.Equal(Enumerable.Range(0, 100).SelectMany(i => new[] { "first " + i, "second " + i }), lines.Skip(1));
    }

    [Fact]
    public void A_log_that_cannot_be_opened_or_written_is_dropped_with_one_warning()
    {
        using var dir = new TempDataDir();
        string folder = dir.File("game.log");
        Directory.CreateDirectory(folder);
        var warnings = new List<string>();
        void Listen(LogLevel level, string message) { if (level == LogLevel.Warning && message.StartsWith("Cannot write the log")) lock (warnings) warnings.Add(message); }
        Log.Written += Listen;
        try
        {
            Assert.False(Log.OpenFile(folder));
            Log.Info("the game goes on");
            // Writing to /dev/full fails as a full disk does, on every write.
            bool full = OperatingSystem.IsLinux() && File.Exists("/dev/full") && Log.OpenFile("/dev/full");
            Log.Info("a line the disk refuses");
            Log.Info("and the next one");
            Assert.Equal($"Cannot write the log {folder}: it is a folder, not a file; the game goes on without it.", warnings[0]);
            if (full) Assert.Equal("Cannot write the log /dev/full: the disk is full; the game goes on without it.", Assert.Single(warnings.Skip(1)));
        }
        finally
        {
            Log.Written -= Listen;
            Log.OpenFile(null);
        }
    }
}
