/*
 * Checks that SkeletonData hands out one shared instance per path, even when background parsing
 * and loads on several threads overlap. ParseAhead takes a batch of paths and skips those without
 * data, while Load is the call that reports a missing file.
 */
namespace Engine.Tests.Skeleton;

/// <summary>Skeleton data parsed ahead on workers while the objects that show it are still being built.</summary>
public class SkeletonDataCacheTests
{
    private const string Npc = "Spine/npc1/npc1_SkeletonData";

    [Fact]
    public async Task Loads_on_several_threads_while_workers_parse_ahead_all_get_one_data()
    {
        SkeletonData.ClearCache();
        // The path is listed twice so that the parse ahead also meets its own duplicate, besides
        // the five loads.
        SkeletonData.ParseAhead([Npc, Npc]);
        var others = Enumerable.Range(0, 4).Select(_ => Task.Run(() => SkeletonData.Load(Npc))).ToArray();
        var mine = SkeletonData.Load(Npc);
        // The time limit turns loads that block each other into a failure instead of a hung run.
        var theirs = await Task.WhenAll(others).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.All(theirs, d => Assert.Same(mine, d));
        Assert.Same(mine, SkeletonData.Load(Npc));
        Assert.NotEmpty(mine.Bones);
    }

    [Fact]
    public void A_path_without_data_is_passed_over_ahead_and_reported_by_the_load()
    {
        const string missing = "Spine/no_such/no_such_SkeletonData";
        SkeletonData.ParseAhead(["", missing]);
        var e = Assert.Throws<FileNotFoundException>(() => SkeletonData.Load(missing));
        Assert.Contains(missing, e.Message);
    }
}
