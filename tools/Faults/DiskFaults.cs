/*
 * Plays the game once to get a real settings.db, then starts it again on copies of that store, or
 * on an empty small disk, with writing made impossible. Game runs the child process and returns
 * its exit code and text; Expect judges them and only records the result, so a failed case does
 * not stop the next one. The report and exit code come from that list at the end. Within a case
 * the order matters: prepare the files, take the digest, run the game, then undo the mount or the
 * modes.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

/// <summary>
/// "disk-faults GAME_DLL": the game on a real full disk and on files it may not write. A full disk is
/// a small tmpfs mounted for the case and read-only files are tried as the user nobody (root may
/// write any file), so both need root; without it, or where mounting is refused, the cases are
/// reported as skipped (the tests cover the same answers through the store's seam). Every case: the
/// exit code, the one line that says what and where, no stack trace, and a store exactly as it was.
/// Exit 1 on a failure.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
internal static class DiskFaults
{
    /// <summary>
    /// A prefix for a command line: setpriv drops the user, the group and the extra groups, then
    /// runs what follows. Groups kept from root could still grant access that the case means to
    /// deny.
    /// </summary>
    private static readonly string[] Nobody = ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"];

    private sealed record Outcome(int Exit, string Output);

    public static int Run(string[] args)
    {
        if (args.Length == 0) { Console.Error.WriteLine("disk-faults needs the game's Game.dll"); return 2; }
        string dll = Path.GetFullPath(args[0]);
        string root = Directory.CreateTempSubdirectory("disk-faults-").FullName;
        // The temporary folder is created for its owner only (0700); 0755 lets the user nobody
        // pass through it to the data folders below.
        File.SetUnixFileMode(root, (UnixFileMode)0b111_101_101);
        var results = new List<(string name, List<string> problems, string output)>();
        var skipped = new List<string>();
        try
        {
            string won = Path.Combine(root, "won");
            // This run supplies the store that later cases copy, so its failure ends everything
            // with exit 1. It comes before the root check and therefore also runs without root.
            var road = Game(dll, won, ["--autoplay"], frames: "8000");
            if (road.Exit != 0) { Console.Error.WriteLine("disk faults: the tutorial road did not run:\n" + road.Output); return 1; }
            string wonDb = Path.Combine(won, "settings.db");
            using (var c = new SqliteConnection($"Data Source={wonDb};Pooling=False"))
            {
                c.Open();
                using var cmd = c.CreateCommand();
                // Moves what is still in the write-ahead log into settings.db and empties the log,
                // so that copying this one file takes the whole progress along. Pooling is off so
                // that the file is really closed afterwards.
                cmd.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
                cmd.ExecuteNonQuery();
            }

            // Adds one entry to results, with an empty problem list when the case passed. A caller
            // that passes store must pass its digest as before, taken just ahead of the run; more
            // returns null when it has nothing to object to.
            void Expect(string name, Outcome run, int exit, string line, string? store = null, string? before = null, Func<string, string?>? more = null)
            {
                var problems = new List<string>();
                if (run.Exit != exit) problems.Add($"exit code {run.Exit}, expected {exit}");
                if (!run.Output.Contains(line, StringComparison.Ordinal)) problems.Add($"no line '{line}'");
                // The second text is how .NET starts a stack frame line, which catches a trace
                // that the game caught and printed itself.
                if (run.Output.Contains("Unhandled exception", StringComparison.Ordinal) || run.Output.Contains("\n   at ", StringComparison.Ordinal)) problems.Add("a stack trace");
                if (store is not null && (!File.Exists(store) || Digest(store) != before)) problems.Add("the store changed");
                if (store is not null && Directory.EnumerateFiles(Path.GetDirectoryName(store)!, "*.unreadable*").Any()) problems.Add("the store was set aside");
                if (more?.Invoke(run.Output) is { } extra) problems.Add(extra);
                results.Add((name, problems, run.Output));
            }

            // Skipped cases do not count as failures: without root the exit code is still 0 if the
            // road ran.
            if (!Environment.IsPrivilegedProcess) skipped.Add("all (not root)");
            else
            {
                string mnt = Path.Combine(root, "full");
                if (Mount(mnt, "64k"))
                {
                    try
                    {
                        // A full disk at opening: the good store stays as it is.
                        string data = Path.Combine(mnt, "data");
                        Directory.CreateDirectory(data);
                        string store = Path.Combine(data, "settings.db");
                        File.Copy(wonDb, store);
                        // The log, like the store, must get its space before Fill takes the rest.
                        File.WriteAllText(Path.Combine(data, "game.log"), "x\n");
                        Fill(mnt, long.MaxValue);
                        string before = Digest(store);
                        Expect("full disk at opening", Game(dll, data, []), 1, $"Cannot open the saved game {store}: the disk is full. It was left as it is.", store, before);
                    }
                    finally { Unmount(mnt); }
                    Mount(mnt, "2m");
                    try
                    {
                        // A disk that fills during play: said once, the road goes on, the run ends with exit 1.
                        string data = Path.Combine(mnt, "data");
                        // Writes 1,945,600 of the 2,097,152 bytes, which leaves about 148 KiB:
                        // room to start a new store, but meant to run out along the road.
                        Fill(mnt, 1900 * 1024);
                        // No store is passed, because this run is expected to change it. The
                        // expected line says "could not be saved", so it does not add to the count
                        // of "could not save", which must be exactly 1.
                        Expect("disk fills during play", Game(dll, data, ["--autoplay"], frames: "8000"), 1,
                            $"Some progress of this run could not be saved to {data}/settings.db: the disk is full.",
                            more: output => Count(output, "could not save") != 1 || !output.Contains("Tutorial: the tutorial road is finished", StringComparison.Ordinal)
                                ? "the failure was not said exactly once, or the road stopped" : null);
                    }
                    finally { Unmount(mnt); }
                }
                else skipped.Add("full disk (tmpfs cannot be mounted here)");

                if (Exec([.. Nobody, "test", "-r", dll]) == 0)
                {
                    // A null line marks the case where the folder, not the store, refuses writing,
                    // and selects the other message below.
                    foreach (var (name, journal, folderMode, line) in new[]
                    {
                        ("read-only store, rollback journal", "DELETE", 0b111_101_101, "there is no permission to write it"),
                        ("read-only store, WAL journal", "WAL", 0b111_101_101, "there is no permission to write it"),
                        ("read-only data folder", "WAL", 0b101_101_101, (string?)null),
                    })
                    {
                        // For example "read-only store, WAL journal" becomes
                        // "read-only-store-WAL-journal".
                        string data = Path.Combine(root, name.Replace(' ', '-').Replace(",", ""));
                        Directory.CreateDirectory(data);
                        string store = Path.Combine(data, "settings.db");
                        File.Copy(wonDb, store);
                        // SQLite keeps WAL mode in the database file itself, so the game meets it
                        // on opening. This changes the file, so it has to come before the modes
                        // and the digest.
                        using (var c = new SqliteConnection($"Data Source={store};Pooling=False"))
                        {
                            c.Open();
                            using var cmd = c.CreateCommand();
                            cmd.CommandText = $"PRAGMA journal_mode={journal}";
                            cmd.ExecuteNonQuery();
                        }
                        // With nobody as the owner, the owner bits set next are the ones that
                        // decide.
                        Exec(["chown", "-R", "65534:65534", data]);
                        // Just one thing is blocked per case: the store is 0444 in a 0755 folder,
                        // or 0644 in a 0555 folder.
                        File.SetUnixFileMode(store, (UnixFileMode)(folderMode == 0b111_101_101 ? 0b100_100_100 : 0b110_100_100));
                        File.SetUnixFileMode(data, (UnixFileMode)folderMode);
                        string before = Digest(store);
                        string want = line is not null
                            ? $"Cannot open the saved game {store}: {line}. It was left as it is."
                            : $"Cannot use the data folder {data}: there is no permission to write in it.";
                        Expect(name, Game(dll, data, [], asNobody: true), 1, want, store, before);
                        File.SetUnixFileMode(data, (UnixFileMode)0b111_101_101);
                    }
                }
                else skipped.Add("read-only files (the user nobody cannot read the game)");
            }

            foreach (var (name, problems, _) in results) Console.WriteLine($"disk faults: {name}: {(problems.Count == 0 ? "ok" : string.Join("; ", problems))}");
            foreach (string s in skipped) Console.WriteLine($"disk faults: skipped {s}");
            var failed = results.Where(r => r.problems.Count > 0).ToList();
            // Shows the last 3000 characters: 5000 start at index 2000, and a shorter output
            // starts at 0.
            foreach (var (name, _, output) in failed) Console.WriteLine($"--- {name}\n{output[Math.Max(0, output.Length - 3000)..]}");
            return failed.Count == 0 ? 0 : 1;
        }
        finally
        {
            Exec(["chmod", "-R", "u+rwX", root]);
            Directory.Delete(root, true);
        }
    }

    private static Outcome Game(string dll, string data, string[] extra, string frames = "300", bool asNobody = false)
    {
        string[] game = ["dotnet", dll, "--headless", "--frames", frames, "--data-dir", data, .. extra];
        string[] command = asNobody ? [.. Nobody, .. game] : game;
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in command.Skip(1)) info.ArgumentList.Add(a);
        // HOME becomes the folder that holds the data folder, so the run does not depend on the
        // caller's home, which nobody may be unable to read.
        info.Environment["HOME"] = Path.GetDirectoryName(data)!;
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        using var p = Process.Start(info)!;
        // Both streams are read while the game runs; a full pipe that no one empties would block
        // it until the time limit.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        // The -1 matches no expected exit code, so a run that hangs is reported as a failure.
        if (!p.WaitForExit(180_000)) { p.Kill(true); return new Outcome(-1, "(did not end within 180 s)"); }
        return new Outcome(p.ExitCode, output.Result + errors.Result);
    }

    /// <summary>
    /// Drops the command's output and returns its exit code; a refusal is a plain nonzero result
    /// for the caller to judge.
    /// </summary>
    private static int Exec(string[] command)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in command.Skip(1)) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode;
    }

    /// <summary>
    /// False means the mount was refused. The folder may already exist, which lets the second case
    /// reuse the same mount point.
    /// </summary>
    private static bool Mount(string at, string size)
    {
        Directory.CreateDirectory(at);
        return Exec(["mount", "-t", "tmpfs", "-o", "size=" + size, "tmpfs", at]) == 0;
    }

    private static void Unmount(string at) => Exec(["umount", at]);

    /// <summary>Writes a file of zeros until the disk refuses more, or <paramref name="bytes"/> are written.</summary>
    private static void Fill(string folder, long bytes)
    {
        var block = new byte[1024];
        try
        {
            // A buffer size of 1 turns buffering off, so the refusal comes from the write that
            // meets the full disk. The file stays there and holds the space.
            using var f = new FileStream(Path.Combine(folder, "fill"), FileMode.Create, FileAccess.Write, FileShare.None, 1);
            for (long n = 0; n < bytes; n += block.Length) f.Write(block);
        }
        catch (IOException) { } // the disk is full
    }

    private static string Digest(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));

    /// <summary>
    /// Counts matches that do not overlap: "aa" in "aaaa" is found at 0 and 2, giving 2. The text
    /// sought must not be empty, or the search would never move on.
    /// </summary>
    private static int Count(string text, string what)
    {
        int n = 0;
        for (int i = text.IndexOf(what, StringComparison.Ordinal); i >= 0; i = text.IndexOf(what, i + what.Length, StringComparison.Ordinal)) n++;
        return n;
    }
}
