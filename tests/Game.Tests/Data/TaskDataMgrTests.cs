/*
 * Checks the counters and flags of TaskDataMgr in a booted game. Writing a counter must reach
 * three places: the stored value, the UpdateTask event and GetValue for its task type.
 */
using Game.Tests.Harness;

namespace Game.Tests.Data;

public class TaskDataMgrTests
{
    /// <summary>
    /// Property name, task type and storage key; the test sets the property by reflection, so one
    /// body serves each counter.
    /// </summary>
    public static TheoryData<string, TaskType, string> Counters => new()
    {
        { nameof(TaskDataMgr.m_KillNum), TaskType.Kill, "KillNum" },
        { nameof(TaskDataMgr.m_GetCoinNum), TaskType.GetCoin, "GetCoinNum" },
        { nameof(TaskDataMgr.m_GetSkeletonNum), TaskType.GetSkeleton, "GetSkeletonNum" },
        { nameof(TaskDataMgr.m_GetSkinNum), TaskType.GetSkin, "GetSkinNum" },
        { nameof(TaskDataMgr.m_UnLockHellNum), TaskType.UnLockHell, "UnLockHellNum" },
        { nameof(TaskDataMgr.m_OctopusCatcherNum), TaskType.OctopusCatcher, "OctopusCatcherNum" },
        { nameof(TaskDataMgr.m_EasterEgg), TaskType.EasterEgg, "EasterEgg" },
        { nameof(TaskDataMgr.m_GiftNum), TaskType.Gift, "GiftNum" },
        { nameof(TaskDataMgr.m_AirBallNum), TaskType.AirBall, "AirBallNum" },
        { nameof(TaskDataMgr.m_ChallengeAction), TaskType.ChallengeAction, "ChallengeAction" },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void Every_write_stores_and_announces_also_an_unchanged_value(string property, TaskType type, string key)
    {
        using var game = new GameHarness();
        game.Boot();
        var tasks = Singleton.Instance.m_GameMgr.m_TaskMgr!.m_TaskDataMgr!;
        var seen = new List<TaskData>();
        // Subscribed after Boot, so announcements made during the start are not counted.
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateTask, (_, p) => seen.Add((TaskData)p!));
        var prop = typeof(TaskDataMgr).GetProperty(property)!;
        prop.SetValue(tasks, 4);
        // The same value again: it must still raise a second event, so listeners cannot take an
        // event as proof of a change.
        prop.SetValue(tasks, 4);
        // The default of -1 tells a missing key from a stored number.
        Assert.Equal(4, Prefs.GetInt(key, -1));
        Assert.Equal(2, seen.Count);
        Assert.All(seen, t => Assert.Equal((type, 4), (t.taskType, t.value)));
        Assert.Equal(4, tasks.GetValue(type));
    }

    [Fact]
    public void Task_flags_read_false_until_set()
    {
        using var game = new GameHarness();
        game.Boot();
        var tasks = Singleton.Instance.m_GameMgr.m_TaskMgr!.m_TaskDataMgr!;
        Assert.False(tasks.IsTaskFinish(7));
        tasks.SetTaskFinish(7);
        tasks.SetTaskMarquee(8);
        Assert.True(tasks.IsTaskFinish(7));
        Assert.True(tasks.IsTaskMarquee(8));
        // Task 7 is finished but has no marquee flag, so the two kinds of flag are kept apart.
        Assert.False(tasks.IsTaskMarquee(7));
    }
}
