/*
 * Starts the game through GameProcess in a temporary folder and judges it by its exit code, its
 * output and the files it leaves. The theory sets up one named situation on disk or in the
 * arguments, runs the game once and compares it with the row; the other test runs two copies on
 * the same data folder at the same time. In these cases 0 means the game went on, 1 that a file or
 * folder stopped it, 2 that the arguments were refused and 3 that the folder was in use.
 */
using Game.Tests.Harness;

namespace Game.Tests.Core;

/// <summary>
/// The game started as a process on real files that stop it or get in its way: each ends with a clear
/// line and the exit code a script can trust, and none with an unhandled exception and its stack trace.
/// Each runs a process of its own (not a pooled harness): the console and the exit code are the process's.
/// </summary>
[Trait(Tier.Name, Tier.Long)]
public class LaunchFailureTests
{
    /// <summary>
    /// The first value must match a case label in the test's switch; an unmatched name would just
    /// run the game with nothing wrong. {data} and {root} are filled in when the output is checked.
    /// Some lines stop early, at "(" or "1 to ", because what follows varies.
    /// </summary>
    public static TheoryData<string, int, string> Cases => new()
    {
        { "data folder is a file", 1, "[error] Cannot use the data folder {data}: it is a file, not a folder." },
        { "data folder under a file", 1, "[error] Cannot use the data folder {data}: {root}/blocker is a file, not a folder." },
        { "store is a folder", 1, "[error] Cannot open the saved game {data}/settings.db: it is a folder, not a file. It was left as it is." },
        { "log is a folder", 0, "[warn] Cannot write the log {data}/game.log: it is a folder, not a file; the game goes on without it." },
        { "damaged store", 0, "[error] Settings store {data}/settings.db is damaged (" },
        { "missing table", 1, "[error] The game could not start: The data tables are broken (" },
        { "cut table", 1, "  Td_Skin: table file Table/Td_Skin.json cannot be read: " },
        { "broken first level", 1, "[error] The game could not start: Action/Action9: object '<root>': invalid JSON: " },
        { "level not built", 2, "--level 99: level 99 is not built yet (built levels: 1 to " },
        { "position out of range", 2, "--position 9999: there is no such play position (positions 1 to 107, challenges 1001 to 1006)." },
        { "autoplay on the player's own data", 2, "--level, --position and --autoplay record progress the player did not earn: add --dev, or give a --data-dir for it." },
    };

    [Theory, MemberData(nameof(Cases))]
    public void A_start_that_cannot_go_on_says_why_in_one_line_and_exits_with_its_code(string situation, int exitCode, string line)
    {
        var root = Directory.CreateTempSubdirectory("launch-").FullName;
        try
        {
            // The folder is not created here, since some cases need a file in its place; the cases
            // that need it as a folder create it.
            string data = Path.Combine(root, "data");
            string? assets = null;
            // The frame limit makes a game that does start end by itself. --data-dir and its value
            // stay last, which the "data folder under a file" case relies on.
            var args = new List<string> { "--headless", "--frames", "30", "--data-dir", data };
            switch (situation)
            {
                case "data folder is a file": File.WriteAllText(data, "not a folder"); break;
                case "data folder under a file":
                    File.WriteAllText(Path.Combine(root, "blocker"), "");
                    // Changes both the last argument and the local variable, so that {data} in the
                    // expected line becomes the path really used.
                    args[^1] = data = Path.Combine(root, "blocker", "data");
                    break;
                case "store is a folder": Directory.CreateDirectory(Path.Combine(data, "settings.db")); break;
                case "log is a folder": Directory.CreateDirectory(Path.Combine(data, "game.log")); break;
                case "damaged store":
                    Directory.CreateDirectory(data);
                    // A fixed pattern (11, 48, 85 and so on, wrapping at 256), so each run meets
                    // the same 5000 bytes of damage.
                    File.WriteAllBytes(Path.Combine(data, "settings.db"), Enumerable.Range(0, 5000).Select(i => (byte)(i * 37 + 11)).ToArray());
                    break;
                case "missing table": assets = GameProcess.AssetsWith(root, "Table/Td_Action.json", File.Delete); break;
                // Keeps the first 1000 characters, which leaves the JSON unfinished. The table
                // must be longer than that, or the range itself throws.
                case "cut table": assets = GameProcess.AssetsWith(root, "Table/Td_Skin.json", f => File.WriteAllText(f, File.ReadAllText(f)[..1000])); break;
                // Level 9 is the one at play position 1, so a fresh start has to build it.
                case "broken first level": assets = GameProcess.AssetsWith(root, "Action/Action9.json", f => File.WriteAllText(f, "{ broken")); break;
                case "level not built":
                    // Its template taken out of the assets, so the case holds whichever levels are built.
                    assets = GameProcess.AssetsWith(root, "Action/Action99.json", File.Delete);
                    args.AddRange(["--level", "99", "--dev"]);
                    break;
                case "position out of range": args.AddRange(["--position", "9999", "--dev"]); break;
                // Replaces the list instead of adding to it, because the --data-dir it holds would
                // make --autoplay acceptable.
                case "autoplay on the player's own data": args = ["--headless", "--autoplay"]; break;
            }

            var run = GameProcess.Run(args, root, assets);

            // Assert.True is used for its message: a wrong exit code then shows the whole output
            // of the process.
            Assert.True(exitCode == run.ExitCode, $"exit code {run.ExitCode}, expected {exitCode}:\n{run.All}");
            Assert.Contains(line.Replace("{data}", data).Replace("{root}", root), run.All);
            Assert.DoesNotContain("Unhandled exception", run.All);
            // The table loader's own trace lines belong to the log file, not the console.
            Assert.DoesNotContain("Table Error", run.All);
            // A line of a .NET stack trace starts this way.
            Assert.DoesNotContain("\n   at ", run.All);
            // Refused arguments must put their message on the error stream, first and alone. These
            // rows have no placeholders, so the line is compared as it stands.
            if (exitCode == 2) Assert.StartsWith(line, run.Err);
            if (exitCode == 2) Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            // The damaged file is kept under a new name beside the store, so the game can go on
            // without destroying it.
            if (situation == "damaged store") Assert.Single(Directory.GetFiles(data, "settings.db.unreadable-*"));
            // The store exists, which shows that the start went on past the log it could not
            // write.
            if (situation == "log is a folder") Assert.True(File.Exists(Path.Combine(data, "settings.db")));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void A_copy_refused_for_a_folder_in_use_still_writes_its_lines_to_the_log()
    {
        var root = Directory.CreateTempSubdirectory("two-copies-").FullName;
        string data = Path.Combine(root, "data");
        string log = Path.Combine(data, "game.log");
        // The first copy plays the tutorial road, so it goes on logging after the second copy's lines.
        using var first = GameProcess.Start(["--headless", "--autoplay", "--frames", "8000", "--data-dir", data], root);
        try
        {
            // The second copy may start once the first has logged "IntoGame", which shows it is
            // running on the folder. After 30 seconds the wait gives up and leaves the assertions
            // to fail, so the test cannot hang here.
            var until = DateTime.UtcNow.AddSeconds(30);
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("IntoGame")) && DateTime.UtcNow < until) Thread.Sleep(20);

            var second = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", data], root);

            Assert.Equal(3, second.ExitCode);
            // The log is read after the first copy ends, so its last lines are there too.
            Assert.True(first.WaitForExit(60_000), "the first copy did not end");
            var lines = File.ReadAllLines(log);
            // A timestamp at the start of each line shows that two processes writing to one file
            // did not cut into each other's lines.
            Assert.All(lines, l => Assert.Matches(@"^\d{4}-\d\d-\d\dT", l));
            Assert.Equal(2, lines.Count(l => l.Contains(" Starting (data folder ")));
            Assert.Single(lines, l => l.Contains("is in use by another running copy of the game"));
            // The Assert.Single above ensures a match, so the index cannot be -1. Finding the
            // tutorial's end after it shows that the first copy kept logging once the second had
            // written.
            int refused = Array.FindIndex(lines, l => l.Contains("is in use by another running copy"));
            Assert.Contains(lines.Skip(refused), l => l.Contains("Tutorial: the tutorial road is finished"));
        }
        finally
        {
            // The first copy may still be running if an assertion failed. It is stopped and waited
            // for before the delete, as a live process can hold files in the folder open.
            if (!first.HasExited) first.Kill();
            first.WaitForExit();
            Directory.Delete(root, true);
        }
    }
}
