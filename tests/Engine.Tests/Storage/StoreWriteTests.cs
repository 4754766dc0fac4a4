/*
 * Drives a SettingsStore through writes that are refused or abandoned, then checks both what the
 * running store answers and what reaches the disk. The tests on files use a TempDataDir and open a
 * second store on the folder, or on a copy of it, because the first store can answer from memory
 * for values the file does not hold. The last two tests use an in-memory store, where the undoing
 * of a batch is seen through reads alone. Limits are set after a first good write, so that value
 * is already stored when the trouble starts.
 */
namespace Engine.Tests.Storage;

/// <summary>
/// Writes that must be stored together (a batch), and writes the disk refuses during play: the real
/// SQLite errors come from limits set on the live connection (query_only refuses every write as a
/// read-only file does; max_page_count makes the file full).
/// </summary>
public class StoreWriteTests
{
    public static TheoryData<string, string> Refusals => new()
    {
        { "query_only = 1", "there is no permission to write it" },
        { "max_page_count = 2", "the disk is full" },
    };

    [Theory, MemberData(nameof(Refusals))]
    public void A_refused_write_is_said_once_and_read_back_for_the_rest_of_the_run(string limit, string reason)
    {
        // Declared first so that it is disposed last, after the stores that hold files in the
        // folder are closed.
        using var dir = new TempDataDir();
        using (var store = SettingsStore.Open(dir.Path))
        {
            store.SetInt("MaxLevel", 2);
            using var errors = new LogLines(dir.Path);
            store.Pragma(limit);
            store.SetInt("MaxLevel", 3);
            // Fifty values of 500 characters make 25,000, far more than the few pages the size
            // limit leaves, so that case must run out of room too.
            for (int i = 0; i < 50; i++) store.SetString("Key" + i, new string('x', 500));
            store.DeleteKey("MaxLevel");
            // MaxLevel goes from 3 to deleted to 4 while writes are being refused, so the read
            // below must follow the latest change and not the 2 in the file.
            store.SetInt("MaxLevel", 4);

            Assert.Equal(reason, store.WriteProblem);
            // With query_only all 53 writes since the limit are refused, yet one line is logged.
            string line = Assert.Single(errors.Lines);
            Assert.StartsWith($"Settings store {dir.File(SettingsStore.DatabaseFileName)}: could not save ", line);
            Assert.EndsWith($": {reason}. The game goes on, but what it cannot save is lost when it closes.", line);
            Assert.Equal(4, store.GetInt("MaxLevel"));
            // Key49 does not reach the file, as the reopened store shows, so this value can come
            // only from what the running store remembers.
            Assert.Equal(new string('x', 500), store.GetString("Key49"));
            Assert.True(store.HasKey("Key0"));
        }
        // What was refused is gone with the run; what the disk took (small values may still fit) stays.
        using var reopened = SettingsStore.Open(dir.Path);
        // Key49 is written when the file is long full, so its absence holds for both limits.
        // MaxLevel is not checked here because its small value may have fitted.
        Assert.False(reopened.HasKey("Key49"));
        Assert.Null(reopened.WriteProblem);
    }

    [Fact]
    public void A_batch_is_on_disk_whole_or_not_at_all()
    {
        // A copy taken inside the batch is what a kill at that moment leaves behind.
        using var dir = new TempDataDir();
        using var during = new TempDataDir();
        using var after = new TempDataDir();
        using var store = SettingsStore.Open(dir.Path);
        store.SetInt("MaxLevel", 2);
        store.Batch(() =>
        {
            store.SetInt("ActionPlayed2", 1);
            store.SetInt("MaxLevel", 3);
            store.SetFloat("skinProgress", 0.5f);
            store.SetInt("ActionComplate2", 1);
            Assert.Equal(3, store.GetInt("MaxLevel")); // reads inside see the batch
            dir.CopyStoreTo(during);
        });
        // Taken while the store is still open, so the finished batch must be readable from the
        // files without a clean close.
        dir.CopyStoreTo(after);

        using (var killed = SettingsStore.Open(during.Path))
        {
            // The 2 was stored before the batch began and has to survive it, while the 3 inside
            // must not show.
            Assert.Equal(2, killed.GetInt("MaxLevel"));
            Assert.False(killed.HasKey("ActionPlayed2") || killed.HasKey("ActionComplate2") || killed.HasKey("skinProgress"));
        }
        using (var done = SettingsStore.Open(after.Path))
        {
            Assert.Equal((3, 1, 0.5f, 1), (done.GetInt("MaxLevel"), done.GetInt("ActionPlayed2"), done.GetFloat("skinProgress"), done.GetInt("ActionComplate2")));
        }
    }

    [Fact]
    public void A_batch_that_fills_the_disk_stores_none_of_its_writes()
    {
        using var dir = new TempDataDir();
        using (var store = SettingsStore.Open(dir.Path))
        {
            store.SetInt("MaxLevel", 2);
            // The limit is the file's present page count, so the file cannot grow by a single
            // page.
            store.Pragma("max_page_count = " + store.Pragma("page_count"));
            store.Batch(() =>
            {
                store.SetInt("MaxLevel", 3);
                store.SetString("big", new string('x', 20000)); // needs pages the file may not have
                store.SetInt("ActionComplate2", 1);
            });
            // Batch returns normally here: a full disk is reported through WriteProblem, not
            // thrown at the caller.
            Assert.Equal("the disk is full", store.WriteProblem);
            Assert.Equal(3, store.GetInt("MaxLevel"));
            // This write came after the one that did not fit, and the running store still
            // remembers it.
            Assert.Equal(1, store.GetInt("ActionComplate2"));
        }
        using var reopened = SettingsStore.Open(dir.Path);
        // Setting MaxLevel to 3 might have fitted by itself, but it shares the batch with the big
        // value, so the file keeps 2.
        Assert.Equal(2, reopened.GetInt("MaxLevel"));
        Assert.False(reopened.HasKey("ActionComplate2"));
        Assert.False(reopened.HasKey("big"));
    }

    [Fact]
    public void A_batch_whose_code_throws_stores_nothing_and_a_batch_inside_joins_it()
    {
        using var store = SettingsStore.OpenInMemory();
        Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
        {
            store.SetInt("MaxLevel", 3);
            // The inner batch ends without an error, but it must not commit by itself, or this key
            // would outlive the exception thrown by the outer one.
            store.Batch(() => store.SetInt("ActionComplate2", 1));
            throw new InvalidOperationException("a bug half-way");
        }));
        Assert.False(store.HasKey("MaxLevel"));
        Assert.False(store.HasKey("ActionComplate2"));
        // An exception from the caller's own code undoes the batch but does not count as a storage
        // problem.
        Assert.Null(store.WriteProblem);

        store.Batch(() => store.Batch(() => store.SetInt("MaxLevel", 5)));
        Assert.Equal(5, store.GetInt("MaxLevel"));
    }

    [Fact]
    public void An_undone_batch_gives_back_what_was_read_and_written_before_it()
    {
        using var store = SettingsStore.OpenInMemory();
        store.SetInt("MaxLevel", 3);
        // Reading the missing key first matters: the undo has to bring back its absence, not the
        // 50 written inside the batch.
        Assert.Equal(0f, store.GetFloat("Coin"));
        Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
        {
            store.SetInt("MaxLevel", 4);
            store.SetFloat("Coin", 50f);
            store.DeleteKey("MaxLevel");
            Assert.False(store.HasKey("MaxLevel"));
            // The same key is set, deleted and set again, so the undo must go back to the 3 from
            // before the batch and not to a step in between.
            store.SetInt("MaxLevel", 6);
            Assert.Equal(6, store.GetInt("MaxLevel"));
            Assert.Equal(50f, store.GetFloat("Coin"));
            throw new InvalidOperationException("a bug half-way");
        }));
        Assert.Equal(3, store.GetInt("MaxLevel"));
        Assert.False(store.HasKey("Coin"));

        store.DeleteAll();
        Assert.False(store.HasKey("MaxLevel"));
        // The fallback 7 comes back only if no remembered value, neither 3 nor 6, is left after
        // DeleteAll.
        Assert.Equal(7, store.GetInt("MaxLevel", 7));
    }
}
