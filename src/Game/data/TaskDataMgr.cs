/*
 * Keeps ten task counters in memory over the integer store behind Prefs, along with two per-task
 * flags that live only in the store. Each counter property goes through Read, which fills its
 * field from the store on demand, and Write, which updates field, store and listeners in that
 * order. GetValue picks the property by TaskType, so it loads lazily too. Nothing has to be loaded
 * beforehand, but the event manager must be reachable through Singleton before a counter is set.
 */
namespace Game.Data;

/// <summary>
/// The ten persistent task counters. Every write stores the value and raises the task-update
/// event with a new <see cref="TaskData"/>, also when the value did not change.
/// </summary>
public sealed class TaskDataMgr
{
    /// <summary>
    /// Zero also means "not loaded yet", so code in this class should use the properties rather
    /// than these fields.
    /// </summary>
    private int killNum, getCoinNum, getSkeletonNum, getSkinNum, unLockHellNum,
        octopusCatcherNum, easterEggNum, giftNum, airBallNum, challengeActionNum;

    public int m_KillNum { get => Read(ref killNum, "KillNum", 0); set => Write(ref killNum, "KillNum", TaskType.Kill, value); }
    public int m_GetCoinNum { get => Read(ref getCoinNum, "GetCoinNum", 0); set => Write(ref getCoinNum, "GetCoinNum", TaskType.GetCoin, value); }
    public int m_GetSkeletonNum { get => Read(ref getSkeletonNum, "GetSkeletonNum", 0); set => Write(ref getSkeletonNum, "GetSkeletonNum", TaskType.GetSkeleton, value); }
    /// <summary>
    /// The default here is 1, so with nothing stored, adding one to this counter writes 2 and not
    /// 1.
    /// </summary>
    public int m_GetSkinNum { get => Read(ref getSkinNum, "GetSkinNum", 1); set => Write(ref getSkinNum, "GetSkinNum", TaskType.GetSkin, value); }
    public int m_UnLockHellNum { get => Read(ref unLockHellNum, "UnLockHellNum", 0); set => Write(ref unLockHellNum, "UnLockHellNum", TaskType.UnLockHell, value); }
    public int m_OctopusCatcherNum { get => Read(ref octopusCatcherNum, "OctopusCatcherNum", 0); set => Write(ref octopusCatcherNum, "OctopusCatcherNum", TaskType.OctopusCatcher, value); }
    public int m_EasterEgg { get => Read(ref easterEggNum, "EasterEgg", 0); set => Write(ref easterEggNum, "EasterEgg", TaskType.EasterEgg, value); }
    public int m_GiftNum { get => Read(ref giftNum, "GiftNum", 0); set => Write(ref giftNum, "GiftNum", TaskType.Gift, value); }
    public int m_AirBallNum { get => Read(ref airBallNum, "AirBallNum", 0); set => Write(ref airBallNum, "AirBallNum", TaskType.AirBall, value); }
    public int m_ChallengeAction { get => Read(ref challengeActionNum, "ChallengeAction", 0); set => Write(ref challengeActionNum, "ChallengeAction", TaskType.ChallengeAction, value); }

    /// <summary>The counter of a task kind (0 for a value outside the ten).</summary>
    public int GetValue(TaskType type) => type switch
    {
        TaskType.Kill => m_KillNum,
        TaskType.GetCoin => m_GetCoinNum,
        TaskType.GetSkeleton => m_GetSkeletonNum,
        TaskType.GetSkin => m_GetSkinNum,
        TaskType.UnLockHell => m_UnLockHellNum,
        TaskType.OctopusCatcher => m_OctopusCatcherNum,
        TaskType.EasterEgg => m_EasterEgg,
        TaskType.Gift => m_GiftNum,
        TaskType.AirBall => m_AirBallNum,
        TaskType.ChallengeAction => m_ChallengeAction,
        _ => 0,
    };

    /// <summary>
    /// The id becomes part of the key, so task 7 uses "TaskFinish7". Unlike a counter write,
    /// setting a flag raises no event.
    /// </summary>
    public void SetTaskFinish(int taskId) => Prefs.SetInt("TaskFinish" + taskId, 1);
    public bool IsTaskFinish(int taskId) => Prefs.GetInt("TaskFinish" + taskId, 0) == 1;
    public void SetTaskMarquee(int taskId) => Prefs.SetInt("TaskMarquee" + taskId, 1);
    public bool IsTaskMarquee(int taskId) => Prefs.GetInt("TaskMarquee" + taskId, 0) == 1;

    // A stored 0 is read again on every access; anything else once per run.
    private static int Read(ref int field, string key, int defaultValue)
    {
        if (field != 0) return field;
        field = Prefs.GetInt(key, defaultValue);
        return field;
    }

    private static void Write(ref int field, string key, TaskType type, int value)
    {
        field = value;
        Prefs.SetInt(key, value);
        // Raised last, so a listener that calls GetValue already gets the new value: raising a
        // kill count of 4 by one stores 5, then sends 5.
        Singleton.Instance.m_EventMgr.DisEvent(EventName.UpdateTask, new TaskData(type, field));
    }
}
