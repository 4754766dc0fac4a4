/*
 * Checks what the Resources cache keeps when loads overlap, when it is cleared during a read and
 * when unused assets are unloaded. Probe objects carry the number of the read that made them,
 * which shows whether a load came from the cache. SlowLoader holds its first read until the test
 * releases it, so the order of the two threads is fixed and not left to chance.
 */
namespace Engine.Tests.Assets;

// Clearing the cache is felt by every test that loads at the same moment: these run alone.
[CollectionDefinition(nameof(ResourcesCacheTests), DisableParallelization = true)]
public class ResourcesCacheTests { }

/// <summary>A cache shared by the game and its read-ahead workers.</summary>
[Collection(nameof(ResourcesCacheTests))]
public class ResourcesTests
{
    /// <summary>
    /// Loaders are registered by type, so a probe type per test keeps the loaders and read counts
    /// apart.
    /// </summary>
    private sealed class StaleProbe(int read) { public int Read { get; } = read; }
    private sealed class SharedProbe(int read) { public int Read { get; } = read; }
    private sealed class UnloadedProbe(int read) { public int Read { get; } = read; }

    // A loader whose first read waits for the test's signal, as a worker's slow read would.
    private sealed class SlowLoader<T>(Func<int, T> make) where T : class
    {
        /// <summary>
        /// Started tells the test that the worker is inside the loader; Release lets that read
        /// finish.
        /// </summary>
        public readonly ManualResetEventSlim Started = new(), Release = new();
        private int reads;

        private T Load(string path)
        {
            // Reads can run on the worker and on the test's thread at once, so the count is raised
            // atomically.
            int read = Interlocked.Increment(ref reads);
            // The wait has a limit, so a test that fails before its signal does not leave the
            // worker blocked for good.
            if (read == 1) { Started.Set(); Release.Wait(TimeSpan.FromSeconds(10)); }
            return make(read);
        }

        /// <summary>Registers the loader and starts a worker's read, which waits inside the loader.</summary>
        public Task<T?> BeginSlowRead(string path)
        {
            Resources.RegisterLoader<T>(Load);
            var reading = Task.Run(() => Resources.Load<T>(path));
            // Returning only after the read has begun ensures that whatever the caller does next
            // falls in the middle of it.
            Assert.True(Started.Wait(TimeSpan.FromSeconds(10)));
            return reading;
        }
    }

    [Fact]
    public async Task A_read_begun_before_a_clear_is_not_kept_so_the_next_load_reads_the_files_again()
    {
        var loader = new SlowLoader<StaleProbe>(read => new StaleProbe(read));
        var early = loader.BeginSlowRead("Fixture/Stale");
        Resources.ClearCache();
        loader.Release.Set();
        // The early caller still gets its own result; it is just not stored for later loads.
        Assert.Equal(1, (await early)!.Read);

        var fresh = Resources.Load<StaleProbe>("Fixture/Stale");
        Assert.Equal(2, fresh!.Read);
        Assert.Same(fresh, Resources.Load<StaleProbe>("Fixture/Stale"));
    }

    [Fact]
    public async Task Two_reads_of_one_asset_at_once_both_get_the_one_stored_first()
    {
        var loader = new SlowLoader<SharedProbe>(read => new SharedProbe(read));
        var slow = loader.BeginSlowRead("Fixture/Shared");
        // This load runs while the first is held in the loader, so it is the second read and the
        // first to be stored.
        var quick = Resources.Load<SharedProbe>("Fixture/Shared");
        loader.Release.Set();
        Assert.Equal(2, quick!.Read);
        // The slow read made its own probe, but its caller receives the stored one, so both share
        // one instance.
        Assert.Same(quick, await slow);
    }

    [Fact]
    public void Unloading_unused_assets_keeps_the_templates_and_reads_the_rest_again()
    {
        int reads = 0;
        Resources.RegisterLoader<UnloadedProbe>(_ => new UnloadedProbe(++reads));
        var template = Resources.Load<GameObject>("Samples/Physics/Drop");
        Assert.NotNull(template);
        Assert.Equal(1, Resources.Load<UnloadedProbe>("Fixture/Unloaded")!.Read);

        Resources.UnloadUnusedAssets();

        Assert.Same(template, Resources.Load<GameObject>("Samples/Physics/Drop"));
        Assert.Equal(2, Resources.Load<UnloadedProbe>("Fixture/Unloaded")!.Read);
        // The same number again shows that the asset read after the unload is cached as usual.
        Assert.Equal(2, Resources.Load<UnloadedProbe>("Fixture/Unloaded")!.Read);
    }
}
