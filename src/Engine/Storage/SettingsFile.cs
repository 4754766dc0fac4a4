using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>
/// Opening the settings database: the checks that tell a damaged file (set aside, and a fresh one
/// started) from a disk or a permission that is at fault (a <see cref="StorageUnavailableException"/>,
/// the file left as it is), and the WAL and sync settings every store runs with.
/// </summary>
internal static class SettingsFile
{
    // SQLite's own files beside the database; they belong to it and move aside with it.
    private static readonly string[] CompanionSuffixes = { "-wal", "-shm", "-journal" };

    /// <summary>A private database that lives as long as the connection.</summary>
    public static SqliteConnection OpenInMemory()
    {
        var connection = new SqliteConnection(ConnectionString(":memory:", SqliteOpenMode.ReadWriteCreate));
        connection.Open();
        PrepareSchema(connection);
        return connection;
    }

    private static string ConnectionString(string dataSource, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = dataSource,
        Mode = mode,
        Pooling = false, // a pooled handle would keep the file open after Dispose
    }.ToString();

    /// <summary>The checked connection to <paramref name="path"/>; a damaged file is first set aside for a fresh one.</summary>
    public static SqliteConnection OpenOrStartFresh(string path, SqliteOpenMode mode, Action<SqliteConnection>? onOpened = null)
    {
        try
        {
            return OpenFile(path, mode, onOpened);
        }
        catch (DamagedStoreException damaged)
        {
            string aside = MoveAside(path);
            Log.Error($"Settings store {path} is damaged ({damaged.Message}); moved it to {aside} and started a fresh store.");
            return OpenFile(path, mode, onOpened);
        }
    }

    /// <summary>
    /// Opens and checks the file. A <see cref="DamagedStoreException"/> when its contents cannot be this
    /// store; a <see cref="StorageUnavailableException"/> for anything else (the file is left as it was).
    /// </summary>
    private static SqliteConnection OpenFile(string path, SqliteOpenMode mode, Action<SqliteConnection>? onOpened)
    {
        var connection = new SqliteConnection(ConnectionString(path, mode));
        try
        {
            connection.Open();
            onOpened?.Invoke(connection);
            // Checks first, so that a file we end up setting aside is left exactly as it was found.
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "PRAGMA quick_check";
            string verdict = Convert.ToString(cmd.ExecuteScalar()) ?? "";
            if (verdict != "ok") throw new DamagedStoreException("integrity check failed: " + verdict);
            // SQLite opens a file it may not write read-only without a word; every save would then fail.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new SqliteException("attempt to write a readonly database", 8);
            PrepareSchema(connection);
            // NORMAL: a commit is in the file when it returns; the store syncs the log on a thread of its own.
            cmd.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;";
            cmd.ExecuteNonQuery();
            return connection;
        }
        catch (Exception e)
        {
            connection.Dispose();
            switch (e)
            {
                case DamagedStoreException: throw;
                case SqliteException { SqliteErrorCode: 11 or 26 }: // CORRUPT, NOTADB
                    throw new DamagedStoreException(e.Message, e);
                case SqliteException or IOException or UnauthorizedAccessException:
                    throw new StorageUnavailableException($"Cannot open the saved game {path}: {StorageProblem.Reason(e, path)}. It was left as it is.", e);
                default: throw;
            }
        }
    }

    private static void PrepareSchema(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        // Tables without ours are someone's rows (a renamed table, another program's file): they are
        // set aside whole rather than left beside a fresh, empty settings table.
        cmd.CommandText = "SELECT group_concat(name, ', ') FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%'"
            + " AND NOT EXISTS (SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = 'prefs')";
        if (cmd.ExecuteScalar() is string others && others.Length > 0)
            throw new DamagedStoreException($"it has no table \"prefs\" but holds {others}");
        cmd.CommandText = "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)";
        cmd.ExecuteNonQuery();
        // A table of that name from something else fails here, not mid-game.
        cmd.CommandText = "SELECT key, kind, value FROM prefs LIMIT 0";
        try
        {
            cmd.ExecuteNonQuery();
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 1) // SQL error: the columns are not ours
        {
            throw new DamagedStoreException("its table \"prefs\" is not a settings table: " + e.Message, e);
        }
    }

    /// <summary>Renames the database and its companion files to "&lt;name&gt;.unreadable-&lt;UTC time&gt;"; returns the new database name.</summary>
    private static string MoveAside(string path)
    {
        string suffix = ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string target = path + suffix;
        for (int n = 2; File.Exists(target); n++) target = $"{path}{suffix}-{n}";
        try
        {
            File.Move(path, target);
            foreach (string companion in CompanionSuffixes)
            {
                string from = path + companion;
                if (File.Exists(from)) File.Move(from, target + companion, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageUnavailableException(
                $"Settings store {path} is damaged and could not be moved aside: {StorageProblem.Reason(e, Path.GetDirectoryName(path)!, isFolder: true)}. It was left as it is.", e);
        }
        return target;
    }

    /// <summary>The file is not a store of ours: its contents, not the disk, are at fault.</summary>
    private sealed class DamagedStoreException : Exception
    {
        public DamagedStoreException(string message, Exception? inner = null) : base(message, inner) { }
    }
}
