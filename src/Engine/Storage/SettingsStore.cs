using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>
/// The persistent key-value settings: int, float and string values under arbitrary text keys,
/// one SQLite file per data folder.
/// <para>Durability: every write is its own transaction, committed and synced before the call returns
/// (WAL journal, synchronous=FULL: one fsync of the log per write, and a crash mid-write loses only that write).</para>
/// <para>Typing: a value keeps the type it was written with. Reading it as another type returns the
/// reader's default (an int read with GetFloat gives the float default, never a conversion); writing
/// a key with another type replaces the value and its type.</para>
/// <para>Failures: a file that cannot be read as this store is renamed aside with a UTC timestamp suffix,
/// logged once, and a fresh store starts. A database error during play is logged and a read returns its default.</para>
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string DatabaseFileName = "settings.db";

    private enum ValueKind { Int = 0, Float = 1, String = 2 }

    // SQLite's own files beside the database; they belong to it and move aside with it.
    private static readonly string[] CompanionSuffixes = { "-wal", "-shm", "-journal" };

    private readonly object gate = new();
    private readonly SqliteConnection connection;
    private DataFolderLock? folderLock;
    private bool disposed;

    private SettingsStore(SqliteConnection connection, DataFolderLock? folderLock, string? databasePath)
    {
        this.connection = connection;
        this.folderLock = folderLock;
        DatabasePath = databasePath;
    }

    /// <summary>The database file, or null for an in-memory store.</summary>
    public string? DatabasePath { get; }

    /// <summary>
    /// Opens the store of a data folder (created when missing) and locks the folder for this store's lifetime.
    /// Throws <see cref="SettingsStoreLockedException"/> when another open store holds the folder.
    /// </summary>
    public static SettingsStore Open(string dataDir)
    {
        string dir = DataFolders.Ensure(dataDir);
        var folderLock = DataFolderLock.Acquire(dir);
        try
        {
            string path = Path.Combine(dir, DatabaseFileName);
            return new SettingsStore(OpenFileOrStartFresh(path), folderLock, path);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>A private store that lives as long as the object (for tests).</summary>
    public static SettingsStore OpenInMemory()
    {
        var connection = new SqliteConnection(ConnectionString(":memory:"));
        connection.Open();
        PrepareSchema(connection);
        return new SettingsStore(connection, null, null);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, ValueKind.Int) is long n && n >= int.MinValue && n <= int.MaxValue ? (int)n : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Read(key, ValueKind.Float) switch
    {
        double d => (float)d,
        DBNull => float.NaN, // SQLite has no NaN, so SetFloat stores it as NULL
        _ => defaultValue,
    };

    public string GetString(string key, string defaultValue = "") =>
        Read(key, ValueKind.String) as string ?? defaultValue;

    public void SetInt(string key, int value) => Write(key, ValueKind.Int, value);

    public void SetFloat(string key, float value) => Write(key, ValueKind.Float, float.IsNaN(value) ? DBNull.Value : (double)value);

    /// <summary>Stores the text; null is stored as the empty text.</summary>
    public void SetString(string key, string? value) => Write(key, ValueKind.String, value ?? "");

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Guarded("read " + key, false, () =>
        {
            using var cmd = Command("SELECT 1 FROM prefs WHERE key = $key");
            cmd.Parameters.AddWithValue("$key", key);
            return cmd.ExecuteScalar() is not null;
        });
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Guarded("delete " + key, 0, () =>
        {
            using var cmd = Command("DELETE FROM prefs WHERE key = $key");
            cmd.Parameters.AddWithValue("$key", key);
            return cmd.ExecuteNonQuery();
        });
    }

    public void DeleteAll() => Guarded("delete every key", 0, () =>
    {
        using var cmd = Command("DELETE FROM prefs");
        return cmd.ExecuteNonQuery();
    });

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            connection.Dispose();
            folderLock?.Dispose();
            folderLock = null;
        }
    }

    internal string Pragma(string name) => Guarded("read " + name, "", () =>
    {
        using var cmd = Command("PRAGMA " + name);
        return Convert.ToString(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    });

    // ---- reads and writes ----

    /// <summary>The stored value when its kind matches; null when absent or of another kind.</summary>
    private object? Read(string key, ValueKind kind)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Guarded("read " + key, null, () =>
        {
            using var cmd = Command("SELECT kind, value FROM prefs WHERE key = $key");
            cmd.Parameters.AddWithValue("$key", key);
            using var reader = cmd.ExecuteReader();
            if (!reader.Read() || reader.GetInt64(0) != (long)kind) return null;
            return reader.GetValue(1);
        });
    }

    private void Write(string key, ValueKind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Guarded("write " + key, 0, () =>
        {
            using var cmd = Command("INSERT OR REPLACE INTO prefs (key, kind, value) VALUES ($key, $kind, $value)");
            cmd.Parameters.AddWithValue("$key", key);
            cmd.Parameters.AddWithValue("$kind", (long)kind);
            cmd.Parameters.AddWithValue("$value", value);
            return cmd.ExecuteNonQuery();
        });
    }

    private SqliteCommand Command(string sql)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd;
    }

    // Game code calls the store from everywhere; a failing disk must not take the frame loop down with it.
    private T Guarded<T>(string what, T fallback, Func<T> action)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            try
            {
                return action();
            }
            catch (SqliteException e)
            {
                Log.Error($"Settings store {DatabasePath ?? ":memory:"}: could not {what}: {e.Message}");
                return fallback;
            }
        }
    }

    // ---- opening ----

    private static string ConnectionString(string dataSource) => new SqliteConnectionStringBuilder
    {
        DataSource = dataSource,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = false, // a pooled handle would keep the file open after Dispose
    }.ToString();

    private static SqliteConnection OpenFileOrStartFresh(string path)
    {
        try
        {
            return OpenFile(path);
        }
        catch (SqliteException e) when (!IsTransient(e))
        {
            string aside = MoveAside(path);
            Log.Error($"Settings store {path} is unreadable ({e.Message}); moved it to {aside} and started a fresh store.");
            return OpenFile(path);
        }
    }

    // Busy or out of resources says nothing about the file itself; setting it aside would lose good data.
    private static bool IsTransient(SqliteException e) => e.SqliteErrorCode is 5 or 6 or 7 or 13; // BUSY, LOCKED, NOMEM, FULL

    private static SqliteConnection OpenFile(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path));
        try
        {
            connection.Open();
            // Checks first, so that a file we end up setting aside is left exactly as it was found.
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "PRAGMA quick_check";
            string verdict = Convert.ToString(cmd.ExecuteScalar()) ?? "";
            if (verdict != "ok") throw new SqliteException("integrity check failed: " + verdict, 11); // CORRUPT
            PrepareSchema(connection);
            cmd.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;";
            cmd.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void PrepareSchema(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText =
            "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value);" +
            "SELECT key, kind, value FROM prefs LIMIT 0;"; // a foreign table of that name fails here, not mid-game
        cmd.ExecuteNonQuery();
    }

    /// <summary>Renames the database and its companion files to "&lt;name&gt;.unreadable-&lt;UTC time&gt;"; returns the new database name.</summary>
    private static string MoveAside(string path)
    {
        string suffix = ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string target = path + suffix;
        for (int n = 2; File.Exists(target); n++) target = $"{path}{suffix}-{n}";
        try
        {
            if (File.Exists(path)) File.Move(path, target);
            foreach (string companion in CompanionSuffixes)
            {
                string from = path + companion;
                if (File.Exists(from)) File.Move(from, target + companion, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Settings store {path} is unreadable and could not be moved aside: {e.Message}", e);
        }
        return target;
    }
}
