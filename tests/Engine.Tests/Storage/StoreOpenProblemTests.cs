using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

/// <summary>
/// A good store is never set aside: a disk or a permission at fault stops the opening with one line
/// that says what and where, and the files stay exactly as they were. Read-only files are opened
/// read-only through the store's seam, because root (as tests often run) may write any file.
/// </summary>
public class StoreOpenProblemTests
{
    public static TheoryData<string, string> Problems => new()
    {
        { "read-only, rollback journal", "there is no permission to write it" },
        { "read-only, WAL journal", "there is no permission to write it" },
        { "full disk", "the disk is full" },
        { "read-only folder", "there is no permission to write in its folder" },
        { "store is a folder", "it is a folder, not a file" },
    };

    [Theory, MemberData(nameof(Problems))]
    public void The_store_is_kept_as_it_is_and_the_reason_is_one_line(string problem, string reason)
    {
        using var dir = new TempDataDir();
        string db = dir.File(SettingsStore.DatabaseFileName);
        if (problem == "store is a folder") Directory.CreateDirectory(db);
        else WriteWonStore(dir, journal: problem.Contains("rollback") ? "DELETE" : "WAL");
        var before = Snapshot(dir);

        using var errors = new LogLines(dir.Path);
        var e = Assert.Throws<StorageUnavailableException>(() => Open(dir, problem));

        Assert.Equal($"Cannot open the saved game {db}: {reason}. It was left as it is.", e.Message);
        Assert.Equal(before, Snapshot(dir));
        Assert.Empty(errors.Lines);
        // Nothing was lost: once the problem is gone the same store opens with its progress.
        if (problem == "store is a folder") return;
        using var store = SettingsStore.Open(dir.Path);
        Assert.Equal(4, store.GetInt("MaxLevel"));
    }

    private static SettingsStore Open(TempDataDir dir, string problem) => problem switch
    {
        "read-only, rollback journal" or "read-only, WAL journal" => SettingsStore.Open(dir.Path, SqliteOpenMode.ReadOnly),
        "full disk" => SettingsStore.Open(dir.Path, SqliteOpenMode.ReadWriteCreate, _ => throw new SqliteException("database or disk is full", 13)),
        "read-only folder" => SettingsStore.Open(dir.Path, SqliteOpenMode.ReadWriteCreate, _ => throw new SqliteException("attempt to write a readonly database", 8, 1544)),
        _ => SettingsStore.Open(dir.Path),
    };

    [Fact]
    public void A_lock_file_that_is_a_folder_is_named()
    {
        using var dir = new TempDataDir();
        Directory.CreateDirectory(dir.File("settings.lock"));
        var e = Assert.Throws<StorageUnavailableException>(() => SettingsStore.Open(dir.Path));
        Assert.Equal($"Cannot use the data folder {dir.Path}: {dir.File("settings.lock")} is a folder, not a file.", e.Message);
    }

    /// <summary>A store as a won tutorial road leaves it, in the given journal mode.</summary>
    private static void WriteWonStore(TempDataDir dir, string journal)
    {
        using (var store = SettingsStore.Open(dir.Path))
        {
            store.SetInt("MaxLevel", 4);
            store.SetFloat("skinProgress", 0.75f);
            for (int p = 1; p <= 3; p++) store.SetInt("ActionComplate" + p, 1);
        }
        using var c = new SqliteConnection($"Data Source={dir.File(SettingsStore.DatabaseFileName)};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = $"PRAGMA journal_mode = {journal}";
        cmd.ExecuteNonQuery();
    }

    // SQLite's index (-shm) and an empty log beside a WAL file hold no data of the store.
    private static Dictionary<string, string> Snapshot(TempDataDir dir) =>
        Directory.GetFileSystemEntries(dir.Path)
            .Where(f => !f.EndsWith(".lock") && !f.EndsWith("-shm") && !(f.EndsWith("-wal") && new FileInfo(f).Length == 0))
            .ToDictionary(f => Path.GetFileName(f), f => Directory.Exists(f) ? "folder" : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))))!;
}
