/*
 * Counts live objects, liquid textures, pending calls, coroutines and event listeners before and
 * after 100 rebuilds of the test level, and expects equal counts.
 */
using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>Rebuilding a level leaves nothing of the old one behind.</summary>
public class LevelLifecycleTests
{
    private static (int Objects, int Textures, int Calls, int Coroutines, int Listeners) Census(Runtime rt)
        => (rt.AllObjects(activeOnly: false).Count(), LevelScript.LiveLiquidTextures, rt.PendingInvokeCount, rt.RunningCoroutineCount,
            Singleton.Instance.m_EventMgr.m_DicEvent.Values.Sum(l => l.Count));

    [Fact]
    public void Building_and_tearing_down_the_test_level_100_times_leaves_no_objects_textures_calls_or_listeners()
    {
        using var game = new GameHarness();
        game.Boot();
        game.PlayTestLevel();
        game.Step(100);
        // The first level also gets 100 steps before it is counted, so both counts are taken at
        // the same age of a level.
        var before = Census(game.Runtime);
        for (int i = 0; i < 100; i++)
        {
            game.Levels.InitAction(TestLevel.Level);
            game.Step(100);
        }
        Assert.Equal(before, Census(game.Runtime));
    }
}
