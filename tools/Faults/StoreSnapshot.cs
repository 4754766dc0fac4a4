/*
 * Loads one data folder's SQLite store into memory, so that two moments of the same folder can be
 * compared key by key. Of copies the database with its side files into a scratch folder, opens the
 * copy, and keeps SQLite's integrity verdict and the rows of prefs; Int and Number then read
 * single values with a fallback. The copy folder is emptied and reused on each call, so calls that
 * share a scratch folder must not overlap.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

/// <summary>
/// A data folder's store as the next start finds it: its files are copied aside first, so that the
/// copy does its own recovery of the log and the folder stays as the killed game left it.
/// </summary>
internal sealed class StoreSnapshot
{
    public string Integrity { get; }
    public IReadOnlyDictionary<string, object?> Values { get; }
    public bool SetAside { get; }

    private StoreSnapshot(string integrity, IReadOnlyDictionary<string, object?> values, bool setAside)
    {
        Integrity = integrity;
        Values = values;
        SetAside = setAside;
    }

    public static StoreSnapshot Of(string dataDir, string scratch)
    {
        bool setAside = Directory.Exists(dataDir) && Directory.EnumerateFiles(dataDir, "settings.db.unreadable*").Any();
        string copy = Path.Combine(scratch, "copy");
        if (Directory.Exists(copy)) Directory.Delete(copy, true);
        Directory.CreateDirectory(copy);
        // The three files are copied one after another, so the game must not be writing meanwhile,
        // or the database and its log could come from different moments.
        foreach (string suffix in new[] { "", "-wal", "-shm" })
        {
            string from = Path.Combine(dataDir, "settings.db" + suffix);
            if (!File.Exists(from)) continue;
            using var src = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var dst = File.Create(Path.Combine(copy, "settings.db" + suffix));
            src.CopyTo(dst);
        }
        string db = Path.Combine(copy, "settings.db");
        // No database counts as a sound, empty store: each lookup then gives its fallback.
        if (!File.Exists(db)) return new StoreSnapshot("ok", new Dictionary<string, object?>(), setAside);
        var values = new Dictionary<string, object?>();
        string verdict;
        // Without pooling, disposing the connection closes the file, so the next call can delete
        // the copy.
        using (var connection = new SqliteConnection($"Data Source={db};Pooling=False"))
        {
            connection.Open();
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "PRAGMA integrity_check";
            verdict = Convert.ToString(cmd.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
            // A database may exist without its table yet; selecting from prefs would then throw,
            // so Values stays empty.
            cmd.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name = 'prefs'";
            if (cmd.ExecuteScalar() is not null)
            {
                cmd.CommandText = "SELECT key, value FROM prefs";
                using var reader = cmd.ExecuteReader();
                while (reader.Read()) values[reader.GetString(0)] = reader.IsDBNull(1) ? null : reader.GetValue(1);
            }
        }
        return new StoreSnapshot(verdict, values, setAside);
    }

    /// <summary>A whole number under <paramref name="key"/>, or <paramref name="absent"/>.</summary>
    public long Int(string key, long absent = 0) => Values.TryGetValue(key, out var v) && v is long n ? n : absent;

    /// <summary>
    /// Takes integers and reals alike, where Int gives its fallback for a real: a stored 0.5 reads
    /// as 0.5 here and as 0 through Int.
    /// </summary>
    public double Number(string key, double absent = 0) => Values.TryGetValue(key, out var v) ? v switch
    {
        double d => d,
        long n => n,
        _ => absent,
    } : absent;

    public IEnumerable<string> Keys => Values.Keys;
}
