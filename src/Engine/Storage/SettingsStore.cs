using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>
/// The persistent key-value settings: int, float and string values under arbitrary text keys,
/// one SQLite file per data folder.
/// <para>Durability: every write is its own transaction, in the file when the call returns (WAL journal,
/// synchronous=NORMAL: a killed process loses nothing written, and a crash mid-write only that write),
/// and synced to the disk right after by a thread of its own (<see cref="LogSyncer"/>), so a frame that
/// writes does not wait for the disk.
/// <see cref="Batch"/> commits several writes as one transaction: all of them are stored, or none.</para>
/// <para>Typing: a value keeps the type it was written with. Reading it as another type returns the
/// reader's default (an int read with GetFloat gives the float default, never a conversion); writing
/// a key with another type replaces the value and its type.</para>
/// <para>Failures: only a file whose contents are damaged (not a database, a failed integrity check, a
/// foreign table) is renamed aside with a UTC timestamp suffix, logged once, and a fresh store starts.
/// Any other problem at opening (a full disk, no permission) is a <see cref="StorageUnavailableException"/>
/// and the file is left as it is. A write that fails during play is logged once, named in
/// <see cref="WriteProblem"/> for the game to tell the player, and kept in memory for the rest of the
/// run, so that reads give back what was written; a failing read returns its default.</para>
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string DatabaseFileName = "settings.db";

    private enum ValueKind { Int = 0, Float = 1, String = 2 }

    private readonly object gate = new();
    private readonly SqliteConnection connection;
    private readonly UnsavedWrites unsaved = new();
    // What the file holds, as last read or written outside a batch (null: no such key). The store is
    // the file's only writer while it holds the folder, and screens read some keys every frame.
    private readonly Dictionary<string, (long Kind, object Value)?> known = new();
    private DataFolderLock? folderLock;
    private readonly LogSyncer? syncer;
    private bool disposed;

    // The open batch: its transaction (null once it failed and was undone) and the writes made in it.
    private bool inBatch;
    private SqliteTransaction? batch;
    private readonly List<(string Key, (long Kind, object Value)? Entry)> batchWrites = new();

    private SettingsStore(SqliteConnection connection, DataFolderLock? folderLock, string? databasePath)
    {
        this.connection = connection;
        this.folderLock = folderLock;
        DatabasePath = databasePath;
        if (databasePath is not null) syncer = new LogSyncer(databasePath);
    }

    /// <summary>The log's syncs: commits asked to be synced and the last one synced (for tests).</summary>
    internal (long Requested, long Synced) Syncs => syncer?.Counts ?? (0, 0);

    /// <summary>The database file, or null for an in-memory store.</summary>
    public string? DatabasePath { get; }

    /// <summary>Why writes failed ("the disk is full"), from the first write that failed; null while every write was stored.</summary>
    public string? WriteProblem { get; private set; }

    /// <summary>After each commit reaches the disk: the moments a killed process can leave the file in (for tests).</summary>
    internal event Action? Committed;

    /// <summary>
    /// Opens the store of a data folder (created when missing) and locks the folder for this store's lifetime.
    /// Throws <see cref="SettingsStoreLockedException"/> when another open store holds the folder, and
    /// <see cref="StorageUnavailableException"/> when the folder or the file cannot be used as they are.
    /// </summary>
    public static SettingsStore Open(string dataDir) => Open(dataDir, SqliteOpenMode.ReadWriteCreate);

    /// <summary>
    /// The seam for tests of what the disk can do: a SQLite open mode (read-only shows a write-protected
    /// file as root sees none), and a call on the fresh connection before it is checked (a fault to raise).
    /// </summary>
    internal static SettingsStore Open(string dataDir, SqliteOpenMode mode, Action<SqliteConnection>? onOpened = null)
    {
        string dir = DataFolders.Ensure(dataDir);
        var folderLock = DataFolderLock.Acquire(dir);
        try
        {
            string path = Path.Combine(dir, DatabaseFileName);
            return new SettingsStore(SettingsFile.OpenOrStartFresh(path, mode, onOpened), folderLock, path);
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
        return new SettingsStore(SettingsFile.OpenInMemory(), null, null);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, ValueKind.Int) is long n && n >= int.MinValue && n <= int.MaxValue ? (int)n : defaultValue;

    /// <summary>An integer key read whole (64 bits): the same kind of value as <see cref="GetInt"/>, so a key written either way reads either way while it fits.</summary>
    public long GetLong(string key, long defaultValue = 0L) => Read(key, ValueKind.Int) is long n ? n : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Read(key, ValueKind.Float) switch
    {
        double d => (float)d,
        DBNull => float.NaN, // SQLite has no NaN, so SetFloat stores it as NULL
        _ => defaultValue,
    };

    public string GetString(string key, string defaultValue = "") =>
        Read(key, ValueKind.String) as string ?? defaultValue;

    public void SetInt(string key, int value) => Write(key, ((long)ValueKind.Int, (long)value));

    public void SetLong(string key, long value) => Write(key, ((long)ValueKind.Int, value));

    public void SetFloat(string key, float value) => Write(key, ((long)ValueKind.Float, float.IsNaN(value) ? DBNull.Value : (double)value));

    /// <summary>Stores the text; null is stored as the empty text.</summary>
    public void SetString(string key, string? value) => Write(key, ((long)ValueKind.String, value ?? ""));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (unsaved.TryGet(key, out var entry)) return entry is not null;
            // Through the kept answers, an absent key's too: a value never stored (no coins yet) is asked
            // for every frame.
            return TryHeld(key, out entry) && entry is not null;
        }
    }

    public void DeleteKey(string key) => Write(key, null);

    public void DeleteAll()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            try
            {
                known.Clear();
                using var cmd = Command("DELETE FROM prefs");
                cmd.ExecuteNonQuery();
                unsaved.Clear();
                if (!inBatch) AfterCommit();
            }
            catch (SqliteException e)
            {
                ReportWriteFailure("delete every key", e);
            }
        }
    }

    /// <summary>
    /// Runs <paramref name="writes"/> as one transaction: when it returns, every write made inside is
    /// stored, or, when one failed, none of them (the failure is reported as any failed write is).
    /// Reads inside see the writes made so far; a batch inside a batch joins it. An exception out of
    /// <paramref name="writes"/> undoes its writes and goes on to the caller.
    /// </summary>
    public void Batch(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (inBatch)
            {
                writes();
                return;
            }
            inBatch = true;
            batchWrites.Clear();
            try
            {
                batch = connection.BeginTransaction();
            }
            catch (SqliteException e)
            {
                UndoBatch("start saving", e); // the writes still run, and wait unsaved
            }
            try
            {
                writes();
                if (batch is not null)
                {
                    batch.Commit();
                    foreach (var (key, _) in batchWrites) unsaved.Saved(key);
                    AfterCommit();
                }
            }
            catch (SqliteException e) // the commit
            {
                UndoBatch("save", e);
            }
            catch
            {
                // Game code failed half-way: nothing of it stays, as if it had never run.
                Rollback();
                throw;
            }
            finally
            {
                batch?.Dispose();
                batch = null;
                inBatch = false;
                batchWrites.Clear();
            }
        }
    }

    private void AfterCommit()
    {
        syncer?.Request();
        Committed?.Invoke();
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            syncer?.Dispose();
            select?.Dispose();
            upsert?.Dispose();
            delete?.Dispose();
            connection.Dispose();
            folderLock?.Dispose();
            folderLock = null;
        }
    }

    /// <summary>Runs one PRAGMA ("journal_mode", "query_only = 1") and returns its first value.</summary>
    internal string Pragma(string name)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return Reading("read " + name, "", () =>
            {
                using var cmd = Command("PRAGMA " + name);
                return Convert.ToString(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
            });
        }
    }

    // ---- reads and writes ----

    /// <summary>The stored value when its kind matches; null when absent or of another kind.</summary>
    private object? Read(string key, ValueKind kind)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (unsaved.TryGet(key, out var entry)) return entry is { } e && e.Kind == (long)kind ? e.Value : null;
            return TryHeld(key, out entry) && entry is { } s && s.Kind == (long)kind ? s.Value : null;
        }
    }

    /// <summary>What the file holds under the key (<paramref name="entry"/> null: no such key); false when it could not be read.</summary>
    private bool TryHeld(string key, out (long Kind, object Value)? entry)
    {
        if (known.TryGetValue(key, out entry)) return true;
        var read = Reading<(bool Ok, (long Kind, object Value)? Stored)>("read " + key, (false, null), () =>
        {
            var cmd = Prepared(ref select, "SELECT kind, value FROM prefs WHERE key = $key", "$key");
            cmd.Parameters[0].Value = key;
            using var reader = cmd.ExecuteReader();
            (long Kind, object Value)? stored = reader.Read() ? (reader.GetInt64(0), reader.GetValue(1)) : null;
            // Inside a batch the answer may still be undone.
            if (!inBatch) known[key] = stored;
            return (true, stored);
        });
        entry = read.Stored;
        return read.Ok;
    }

    /// <summary>Stores a value, or deletes the key for a null entry; a write the disk refuses is kept unsaved for the run.</summary>
    private void Write(string key, (long Kind, object Value)? entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            // The value the file already holds is not written again: a read costs microseconds, a write a
            // transaction and a sync of the log, and game code often stores what is there.
            if (!inBatch && !unsaved.TryGet(key, out _) && TryHeld(key, out var held) && Same(held, entry)) return;
            known.Remove(key);
            if (inBatch && batch is null)
            {
                unsaved.Set(key, entry); // the batch failed already: nothing more of it reaches the disk
                return;
            }
            try
            {
                var cmd = entry is { } e
                    ? Prepared(ref upsert, "INSERT OR REPLACE INTO prefs (key, kind, value) VALUES ($key, $kind, $value)", "$key", "$kind", "$value")
                    : Prepared(ref delete, "DELETE FROM prefs WHERE key = $key", "$key");
                cmd.Parameters[0].Value = key;
                if (entry is { } v)
                {
                    cmd.Parameters[1].Value = v.Kind;
                    cmd.Parameters[2].Value = v.Value;
                }
                cmd.ExecuteNonQuery();
                if (inBatch) batchWrites.Add((key, entry));
                else
                {
                    unsaved.Saved(key);
                    known[key] = entry;
                    AfterCommit();
                }
            }
            catch (SqliteException e)
            {
                unsaved.Set(key, entry);
                if (inBatch) UndoBatch((entry is null ? "delete " : "save ") + key, e);
                else ReportWriteFailure((entry is null ? "delete " : "save ") + key, e);
            }
        }
    }

    private static bool Same((long Kind, object Value)? a, (long Kind, object Value)? b) =>
        a is { } x ? b is { } y && x.Kind == y.Kind && Equals(x.Value, y.Value) : b is null;

    /// <summary>A batch whose write or commit failed: its transaction is undone and its writes wait unsaved.</summary>
    private void UndoBatch(string what, SqliteException e)
    {
        Rollback();
        batch?.Dispose();
        batch = null;
        foreach (var (key, entry) in batchWrites) unsaved.Set(key, entry);
        batchWrites.Clear();
        ReportWriteFailure(what, e);
    }

    // The three statements every read and write runs, each compiled by SQLite once for the store's life
    // rather than at every call (a batch of a dozen writes spent most of its time there).
    private SqliteCommand? select, upsert, delete;

    private SqliteCommand Prepared(ref SqliteCommand? cmd, string sql, params string[] parameters)
    {
        if (cmd is null)
        {
            cmd = connection.CreateCommand();
            cmd.CommandText = sql;
            foreach (var name in parameters) cmd.Parameters.Add(new SqliteParameter(name, null));
        }
        cmd.Transaction = batch;
        return cmd;
    }

    private SqliteCommand Command(string sql)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = batch;
        return cmd;
    }

    // Game code calls the store from everywhere; a failing disk must not take the frame loop down with it.
    private T Reading<T>(string what, T fallback, Func<T> action)
    {
        try
        {
            return action();
        }
        catch (SqliteException e)
        {
            Log.Error($"Settings store {Where}: could not {what}: {e.Message}");
            return fallback;
        }
    }

    private void Rollback()
    {
        try { batch?.Rollback(); }
        catch (Exception e) when (e is SqliteException or InvalidOperationException) { } // SQLite already ended it
    }

    // Said once: a failing disk fails every write after it, and one line tells all there is to tell.
    private void ReportWriteFailure(string what, SqliteException e)
    {
        if (WriteProblem is not null) return;
        WriteProblem = StorageProblem.Reason(e, Where);
        Log.Error($"Settings store {Where}: could not {what}: {WriteProblem}. The game goes on, but what it cannot save is lost when it closes.");
    }

    private string Where => DatabasePath ?? ":memory:";
}
