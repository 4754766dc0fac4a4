/*
 * Exercises SettingsStore, a typed key-value store kept in a SQLite file, through its whole life:
 * defaults, typed reads and writes, reopening, damaged files, syncing, locking and disposal. Most
 * tests write through one store, dispose it and open the same folder again, because only then does
 * a read prove what is in the file. That order is required, since a folder can be open in one
 * store at a time. Set, Get and DefaultOf let tables of cases run over the three kinds of value,
 * while Apply and Held do the same for sequences of writes.
 */
namespace Engine.Tests.Storage;

public class SettingsStoreTests
{
    public enum Kind { Int, Float, String }

    /// <summary>
    /// The casts unbox, so the value must be exactly the type that the kind names; an int passed
    /// with Kind.Float throws.
    /// </summary>
    private static void Set(SettingsStore s, string key, Kind kind, object value)
    {
        switch (kind)
        {
            case Kind.Int: s.SetInt(key, (int)value); break;
            case Kind.Float: s.SetFloat(key, (float)value); break;
            default: s.SetString(key, (string)value); break;
        }
    }

    /// <summary>
    /// The defaults are values that no case here stores, so a read that falls back to one cannot be
    /// mistaken for a stored value.
    /// </summary>
    private static object Get(SettingsStore s, string key, Kind kind) => kind switch
    {
        Kind.Int => s.GetInt(key, -777),
        Kind.Float => s.GetFloat(key, -777f),
        _ => s.GetString(key, "default"),
    };

    /// <summary>
    /// Must give the same defaults as Get; change the two together.
    /// </summary>
    private static object DefaultOf(Kind kind) => kind switch { Kind.Int => -777, Kind.Float => -777f, _ => "default" };

    [Fact]
    public void FreshStoreReadsEveryDefault()
    {
        using var dir = new TempDataDir();
        using var store = SettingsStore.Open(dir.Path);
        Assert.Equal(1, store.GetInt("Music", 1));
        Assert.Equal(0, store.GetInt("Music"));
        Assert.Equal(2.5f, store.GetFloat("Coin", 2.5f));
        Assert.Equal("", store.GetString("LoginData"));
        Assert.Equal("x", store.GetString("LoginData", "x"));
        Assert.False(store.HasKey("Music"));
    }

    /// <summary>
    /// The rows sit at the edges: the ends of the int range, the smallest positive float, infinity
    /// and NaN, an empty key and an empty string, and keys and values with quotes and SQL that must
    /// be stored as plain text. NaN can be compared here because the boxed values are compared with
    /// Equals, under which NaN equals itself.
    /// </summary>
    public static TheoryData<string, Kind, object> StoredValues => new()
    {
        { "Coin", Kind.Float, 2.5f },
        { "Coin", Kind.Float, -0.1f },
        { "Coin", Kind.Float, float.PositiveInfinity },
        { "Coin", Kind.Float, float.NaN },
        { "Coin", Kind.Float, float.Epsilon },
        { "KeyNum", Kind.Int, 0 },
        { "KeyNum", Kind.Int, int.MinValue },
        { "KeyNum", Kind.Int, int.MaxValue },
        { "LoginData", Kind.String, "" },
        { "LoginData", Kind.String, "2026/12/26 中文 にほんご 한국어" },
        { "ActionLock_12", Kind.String, "it's \"quoted\"; DROP TABLE prefs; --" },
        { "", Kind.Int, 5 },
        { "key with spaces and 中文", Kind.Int, 7 },
        { "'; DELETE FROM prefs; --", Kind.String, "value" },
    };

    [Theory, MemberData(nameof(StoredValues))]
    public void ValueSurvivesCloseAndReopen(string key, Kind kind, object value)
    {
        using var dir = new TempDataDir();
        using (var store = SettingsStore.Open(dir.Path))
        {
            Set(store, key, kind, value);
            Assert.Equal(value, Get(store, key, kind));
        }
        // This store has seen no writes of its own, so what it returns was read from the file.
        using (var reopened = SettingsStore.Open(dir.Path))
        {
            Assert.True(reopened.HasKey(key));
            Assert.Equal(value, Get(reopened, key, kind));
        }
    }

    [Fact]
    public void WriteIsOnDiskWhenTheCallReturns()
    {
        // Copying the files while the store is open and undisposed sees exactly what a killed process leaves behind.
        using var dir = new TempDataDir();
        using var copy1 = new TempDataDir();
        using var copy2 = new TempDataDir();
        using var store = SettingsStore.Open(dir.Path);
        Assert.Equal("wal", store.Pragma("journal_mode"));
        Assert.Equal("1", store.Pragma("synchronous")); // NORMAL: in the file at once, synced by the store's own thread

        store.SetFloat("Coin", 12.5f);
        store.SetString("netOfferName", "第一");
        // The two copies catch two moments: this one after the first writes, the second after an
        // overwrite and a delete.
        dir.CopyStoreTo(copy1);
        store.SetFloat("Coin", 13f);
        store.DeleteKey("netOfferName");
        dir.CopyStoreTo(copy2);

        // No store ever closed the copied files, so the latest commits may still be in the
        // write-ahead log, from which SQLite recovers them on opening.
        using (var crashed = SettingsStore.Open(copy1.Path))
        {
            Assert.Equal(12.5f, crashed.GetFloat("Coin"));
            Assert.Equal("第一", crashed.GetString("netOfferName"));
        }
        using (var crashed = SettingsStore.Open(copy2.Path))
        {
            Assert.Equal(13f, crashed.GetFloat("Coin"));
            Assert.False(crashed.HasKey("netOfferName"));
        }
    }

    /// <summary>
    /// The names select the branches of MakeDamaged; "damaged pages" is the one that falls to its
    /// default.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new() { "garbage", "foreign table", "damaged pages" };

    [Theory, MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsSetAsideAndAFreshStoreStarts(string damage)
    {
        using var dir = new TempDataDir();
        string db = dir.File(SettingsStore.DatabaseFileName);
        byte[] original = MakeDamaged(dir, damage);

        // Listening starts after the damage is done, so the single line expected below comes from
        // the opening of the damaged file or the use of the new store.
        using var errors = new LogLines(dir.Path);
        using (var store = SettingsStore.Open(dir.Path))
        {
            Assert.Equal(3, store.GetInt("KeyNum", 3));
            Assert.False(store.HasKey("KeyNum"));
            store.SetInt("KeyNum", 4);
            Assert.Equal(4, store.GetInt("KeyNum"));
        }

        string line = Assert.Single(errors.Lines);
        // SQLite may keep "-wal" and "-shm" files beside a database; those may be set aside too
        // and are not counted.
        string aside = Assert.Single(Directory.GetFiles(dir.Path, SettingsStore.DatabaseFileName + ".unreadable-*"),
            f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Contains(aside, line);
        Assert.Contains("is damaged", line);
        // The damaged file is kept byte for byte, so its content is still there for a rescue by
        // hand.
        Assert.Equal(original, File.ReadAllBytes(aside));
        // A second opening must find the new store healthy and keep the value written to it.
        using var reopened = SettingsStore.Open(dir.Path);
        Assert.Equal(4, reopened.GetInt("KeyNum"));
        Assert.True(File.Exists(db));
    }

    /// <summary>
    /// Leaves a database file in the folder that the store cannot use, and returns its bytes so
    /// that the caller can compare them with the file set aside.
    /// </summary>
    private static byte[] MakeDamaged(TempDataDir dir, string damage)
    {
        string db = dir.File(SettingsStore.DatabaseFileName);
        switch (damage)
        {
            case "garbage":
                // The cast wraps at 256, so i = 7 gives 270 and is stored as 14. The first byte is
                // 11, whereas a SQLite file begins with the letter S.
                File.WriteAllBytes(db, Enumerable.Range(0, 5000).Select(i => (byte)(i * 37 + 11)).ToArray());
                break;
            case "foreign table":
                // This is a valid SQLite file whose prefs table has other columns than the store
                // needs. Pooling is off so that disposing the connection really closes the file
                // before it is read and moved.
                using (var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={db};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    cmd.CommandText = "CREATE TABLE prefs (name TEXT)";
                    cmd.ExecuteNonQuery();
                }
                break;
            default:
                // 400 values of 200 characters are about 80,000 bytes, enough to fill many pages
                // after the first. The store is closed before the bytes are read, so that the data
                // is in the main file and not only in the log.
                using (var store = SettingsStore.Open(dir.Path))
                    for (int i = 0; i < 400; i++) store.SetString("Key" + i, new string('x', 200));
                byte[] bytes = File.ReadAllBytes(db);
                // XOR with a value other than zero changes each byte it touches. The header in the
                // first page stays whole, so the file still looks like a SQLite database at first.
                for (int i = 4096; i < bytes.Length; i += 7) bytes[i] ^= 0x5A; // everything past the first page
                File.WriteAllBytes(db, bytes);
                break;
        }
        return File.ReadAllBytes(db);
    }

    /// <summary>
    /// 2,208,988,800 is above int.MaxValue (2,147,483,647), so GetInt returns the default -7 and
    /// not a wrapped number; -1000 fits and reads the same both ways.
    /// </summary>
    [Theory]
    [InlineData(2_208_988_800L)]
    [InlineData(-1000L)]
    [InlineData(long.MaxValue)]
    public void A_whole_number_keeps_64_bits_and_reads_as_an_int_only_while_it_fits(long value)
    {
        using var dir = new TempDataDir();
        using (var store = SettingsStore.Open(dir.Path)) store.SetLong("Hell1_Timestamp", value);
        using var reopened = SettingsStore.Open(dir.Path);
        Assert.Equal(value, reopened.GetLong("Hell1_Timestamp", -7));
        Assert.Equal(value is >= int.MinValue and <= int.MaxValue ? (int)value : -7, reopened.GetInt("Hell1_Timestamp", -7));
        reopened.SetInt("Hell2_Timestamp", 1_700_000_000);
        // An int and a long are one kind of value to the store, so a number written with SetInt
        // can be read with GetLong.
        Assert.Equal(1_700_000_000L, reopened.GetLong("Hell2_Timestamp"));
        reopened.SetString("Hell3_Timestamp", "1");
        // Text is not parsed, even when it looks like a number.
        Assert.Equal(-7, reopened.GetLong("Hell3_Timestamp", -7));
    }

    /// <summary>
    /// All six ordered pairs of two different kinds.
    /// </summary>
    public static TheoryData<Kind, Kind> Mismatches => new()
    {
        { Kind.Int, Kind.Float }, { Kind.Int, Kind.String },
        { Kind.Float, Kind.Int }, { Kind.Float, Kind.String },
        { Kind.String, Kind.Int }, { Kind.String, Kind.Float },
    };

    [Theory, MemberData(nameof(Mismatches))]
    public void ReadingAnotherTypeGivesTheDefault(Kind written, Kind read)
    {
        using var store = SettingsStore.OpenInMemory();
        // The values are chosen to tempt a conversion: 1, 1f and "1" could each be read as another
        // kind, yet the store must not do so.
        object value = written switch { Kind.Int => 1, Kind.Float => 1f, _ => "1" };
        Set(store, "Music", written, value);

        Assert.Equal(DefaultOf(read), Get(store, "Music", read));
        // The key is still there, so the default above came from the type and not from a missing
        // key.
        Assert.True(store.HasKey("Music"));

        // Writing the key with the other type replaces value and type.
        object other = read switch { Kind.Int => 2, Kind.Float => 2f, _ => "2" };
        Set(store, "Music", read, other);
        Assert.Equal(other, Get(store, "Music", read));
        Assert.Equal(DefaultOf(written), Get(store, "Music", written));
    }

    [Fact]
    public void DeleteKeyRemovesOneAndDeleteAllRemovesEveryKeyDurably()
    {
        using var dir = new TempDataDir();
        using (var store = SettingsStore.Open(dir.Path))
        {
            store.SetInt("SkinUnlocked1", 1);
            store.SetInt("SkinUnlocked12", 1);
            store.SetString("netClickUrl", "https://example.com");
            // This key is a prefix of "SkinUnlocked12", which must stay: a delete matches the
            // whole key.
            store.DeleteKey("SkinUnlocked1");
            // Deleting a key that does not exist is allowed and does nothing.
            store.DeleteKey("never written");
            Assert.False(store.HasKey("SkinUnlocked1"));
            Assert.Equal(0, store.GetInt("SkinUnlocked1"));
            Assert.True(store.HasKey("SkinUnlocked12"));
        }
        using (var store = SettingsStore.Open(dir.Path))
        {
            Assert.False(store.HasKey("SkinUnlocked1"));
            Assert.Equal(1, store.GetInt("SkinUnlocked12"));
            store.DeleteAll();
            Assert.False(store.HasKey("SkinUnlocked12"));
            Assert.False(store.HasKey("netClickUrl"));
        }
        using (var store = SettingsStore.Open(dir.Path))
            Assert.False(store.HasKey("netClickUrl"));
    }

    // "int:3", "float:NaN", "string:a", "delete", "none" (nothing written first).
    private static void Apply(SettingsStore s, string op)
    {
        // Splits at the first colon: "int:3" gives ("int", "3") and "string:" gives ("string",
        // ""). Without a colon IndexOf returns -1 and the whole text is the kind, so "none"
        // matches no case below and writes nothing.
        var (kind, value) = op.IndexOf(':') is var colon and > 0 ? (op[..colon], op[(colon + 1)..]) : (op, "");
        switch (kind)
        {
            case "int": s.SetInt("KeyNum", int.Parse(value)); break;
            // The invariant culture keeps "2.5" readable on machines that use a decimal comma.
            case "float": s.SetFloat("KeyNum", float.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            case "string": s.SetString("KeyNum", value); break;
            case "delete": s.DeleteKey("KeyNum"); break;
        }
    }

    /// <summary>
    /// The flag tells whether the second step must commit. NaN over NaN counts as unchanged,
    /// although == would call them different. The same number in another type is a change, and so
    /// is 0 or an empty string where no key existed.
    /// </summary>
    public static TheoryData<string, string, bool> Rewrites => new()
    {
        { "int:3", "int:3", false },
        { "float:2.5", "float:2.5", false },
        { "float:NaN", "float:NaN", false },
        { "string:第一", "string:第一", false },
        { "none", "delete", false },
        { "int:3", "delete", true },
        { "int:3", "int:4", true },
        { "int:1", "float:1", true },
        { "string:1", "int:1", true },
        { "none", "int:0", true },
        { "none", "string:", true },
    };

    [Theory, MemberData(nameof(Rewrites))]
    public void A_write_of_what_the_file_holds_commits_nothing_and_any_change_commits(string first, string second, bool commits)
    {
        // The first round compares with what the store itself wrote, the second with what a newly
        // opened store finds in the file. Each round has its own folder.
        foreach (bool reopened in new[] { false, true })
        {
            using var dir = new TempDataDir();
            var store = SettingsStore.Open(dir.Path);
            // The variable is assigned again on reopening, which a using declaration does not
            // permit, so the store is disposed in a finally block.
            try
            {
                Apply(store, first);
                if (reopened)
                {
                    // Known only from the file, not from this run's own writes.
                    store.Dispose();
                    store = SettingsStore.Open(dir.Path);
                }
                int committed = 0;
                // Subscribed after the first step, so only commits of the second are counted.
                store.Committed += () => committed++;
                Apply(store, second);
                Assert.Equal(commits ? 1 : 0, committed);
            }
            finally { store.Dispose(); }
            // Either way the file ends as both writes leave it.
            using var expected = SettingsStore.OpenInMemory();
            Apply(expected, first);
            Apply(expected, second);
            // Opened after the finally block has released the folder; the in-memory store above
            // went through the same two steps and gives the expected state.
            using var stored = SettingsStore.Open(dir.Path);
            Assert.Equal(Held(expected), Held(stored));
        }
    }

    /// <summary>
    /// Reads the key as all three kinds. A mismatched kind gives its default, so two equal results
    /// agree on the type as well as on the value.
    /// </summary>
    private static (bool, int, float, string) Held(SettingsStore s) =>
        (s.HasKey("KeyNum"), s.GetInt("KeyNum", -777), s.GetFloat("KeyNum", -777f), s.GetString("KeyNum", "default"));

    [Fact]
    public void Every_commit_is_synced_by_the_log_syncer_and_the_last_before_the_store_closes()
    {
        using var dir = new TempDataDir();
        var store = SettingsStore.Open(dir.Path);
        store.SetInt("KeyNum", 1);
        // Two writes in one batch make one commit, so with the write before it and the delete
        // after it the total is 3.
        store.Batch(() => { store.SetInt("KeyNum", 2); store.SetString("name", "x"); });
        store.DeleteKey("name");
        // Syncing happens on another thread, so the test polls for it, for at most 10 seconds.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (store.Syncs.Synced < 3 && DateTime.UtcNow < deadline) Thread.Sleep(5);
        Assert.Equal((3L, 3L), store.Syncs);

        // Commits made just before the close are synced by it, not left to the disk's own time.
        for (int i = 0; i < 20; i++) store.SetInt("KeyNum", 10 + i);
        store.Dispose();
        // The counts can still be read after the dispose, which must not return before the last
        // commit is synced.
        Assert.Equal((23L, 23L), store.Syncs);
        using var reopened = SettingsStore.Open(dir.Path);
        Assert.Equal(29, reopened.GetInt("KeyNum"));
    }

    [Fact]
    public void SecondOpenOfAFolderIsRefusedUntilTheFirstIsDisposed()
    {
        using var dir = new TempDataDir();
        var first = SettingsStore.Open(dir.Path);
        first.SetInt("ActionLevel", 9);

        var refused = Assert.Throws<SettingsStoreLockedException>(() => SettingsStore.Open(dir.Path));
        // The exception carries the full path, even if the folder was given as a relative one.
        Assert.Equal(Path.GetFullPath(dir.Path), refused.DataDir);
        Assert.Contains(dir.Path, refused.Message);
        Assert.Equal(9, first.GetInt("ActionLevel")); // the refused open did not disturb the first

        // Disposing the first store releases the folder, and the next open then succeeds and sees
        // its data.
        first.Dispose();
        using var second = SettingsStore.Open(dir.Path);
        Assert.Equal(9, second.GetInt("ActionLevel"));
    }

    [Fact]
    public void InMemoryStoresAreSeparate()
    {
        using var a = SettingsStore.OpenInMemory();
        using var b = SettingsStore.OpenInMemory();
        a.SetInt("Coin", 1);
        Assert.False(b.HasKey("Coin"));
        // A store in memory has no file, so its path is null.
        Assert.Null(a.DatabasePath);
    }

    [Fact]
    public void UseAfterDisposeThrows()
    {
        var store = SettingsStore.OpenInMemory();
        store.Dispose();
        // A second dispose must do nothing; only reads and writes after it throw.
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("Coin"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("Coin", 1));
    }
}
