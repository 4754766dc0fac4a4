/*
 * Starts the game as a headless process over a data folder or assets folder spoiled in one chosen
 * way, and checks that it still exits with 0 and reports the fault in a single line. Each theory
 * row pairs a situation, which the switch turns into damage on disk, with the start of the line
 * expected for it. The order matters: a healthy settings store is written first, then one thing is
 * spoiled, then the game runs and its output is searched.
 */
using Game.Tests.Harness;
using Game.Tests.Screens;
using Microsoft.Data.Sqlite;

namespace Game.Tests.Core;

/// <summary>
/// The game started as a process on files that are wrong but let it go on: it goes on, and says so in
/// exactly one line (never nothing, never a line per event).
/// </summary>
public class QuietFaultsTests
{
    /// <summary>
    /// The texts are prefixes with {root} and {data} left open, since the temporary folder is known
    /// only at run time. A text stops where the rest varies, such as after "unreadable-" or "the
    /// assets at ". The first key must match a case label in the test's switch exactly, or nothing
    /// is spoiled.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "farthest template missing", "[warn] The template of play position 20 (\"Action/Action38\") is missing; the game goes on at position 19." },
        { "assets variable names no folder", "[warn] GAME_ASSETS names {root}/nowhere, which is not a folder; the assets at " },
        { "settings table renamed", "[error] Settings store {data}/settings.db is damaged (it has no table \"prefs\" but holds prefs_old); moved it to {data}/settings.db.unreadable-" },
        { "analytics file is a folder", "[warn] Analytics file {data}/analytics.jsonl not written: it is a folder, not a file; the events go on to the log only." },
    };

    [Theory, MemberData(nameof(Cases))]
    public void A_fault_the_game_can_go_on_with_is_said_in_exactly_one_line(string situation, string line)
    {
        var root = Directory.CreateTempSubdirectory("quiet-").FullName;
        try
        {
            string data = Path.Combine(root, "data");
            string? assets = null;
            // The empty body closes the store at once, so the rename below and the game's process
            // find the file released. Level 20 makes position 20 the farthest one, which is the
            // template the first case deletes.
            using (var store = TestLevelAtEveryPosition.Prepare(SettingsStore.Open(data), maxLevel: 20)) { }
            switch (situation)
            {
                case "farthest template missing": assets = GameProcess.AssetsWith(root, "Action/Action38.json", File.Delete); break;
                case "assets variable names no folder": assets = Path.Combine(root, "nowhere"); break;
                case "settings table renamed":
                    // Without pooling, disposing the connection really closes the file, so no
                    // handle of the test's stays on a database the game has to move.
                    using (var db = new SqliteConnection($"Data Source={Path.Combine(data, SettingsStore.DatabaseFileName)};Pooling=False"))
                    {
                        db.Open();
                        using var rename = db.CreateCommand();
                        rename.CommandText = "ALTER TABLE prefs RENAME TO prefs_old";
                        rename.ExecuteNonQuery();
                    }
                    break;
                case "analytics file is a folder": Directory.CreateDirectory(Path.Combine(data, "analytics.jsonl")); break;
            }

            var run = GameProcess.Run(["--headless", "--frames", "300", "--data-dir", data], root, assets);

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.All}");
            string expected = line.Replace("{data}", data).Replace("{root}", root);
            Assert.Single(run.All.Split('\n'), l => l.StartsWith(expected, StringComparison.Ordinal));
            // The first 30 characters catch a second line on the same subject with other details:
            // "[warn] The template of play po" would also match a warning about position 19.
            string topic = expected[..Math.Min(30, expected.Length)];
            Assert.Single(run.All.Split('\n'), l => l.StartsWith(topic, StringComparison.Ordinal));
            Assert.DoesNotContain("\n   at ", run.All);
            if (situation == "settings table renamed")
            {
                // The pattern also matches SQLite's -wal and -shm side files, so they are filtered
                // out. The row found in the moved file shows that the player's settings were kept,
                // not wiped.
                string aside = Assert.Single(Directory.GetFiles(data, "settings.db.unreadable-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
                using var kept = new SqliteConnection($"Data Source={aside};Mode=ReadOnly;Pooling=False");
                kept.Open();
                using var count = kept.CreateCommand();
                count.CommandText = "SELECT count(*) FROM prefs_old WHERE key = 'MaxLevel'";
                Assert.Equal(1L, count.ExecuteScalar());
            }
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
