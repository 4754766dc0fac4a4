namespace Game.Screens.Rewards;

/// <summary>
/// The task manager: owns the task counters, keeps the current task of each kind (the first of its
/// chain not yet claimed) and re-evaluates a kind whenever its counter changes.
/// </summary>
public sealed class TaskMgr : Component
{
    [NonSerializedState] public TaskDataMgr? m_TaskDataMgr;
    [NonSerializedState] public Dictionary<TaskType, Td_Task.Param> dicCurTask = new();

    public void Init()
    {
        m_TaskDataMgr = new TaskDataMgr();
        InitData();
        PickCurrentTasks();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateTask, UpdateTask);
    }

    /// <summary>Rewrites the counters that follow from stored state.</summary>
    public void InitData()
    {
        var tables = TableMgr.Instance;
        var data = Singleton.Instance.m_GameDataMgr;
        m_TaskDataMgr!.m_GetSkinNum = tables.GetSkinList().Count(s => data.SkinIsUnlocked(s.ID));
        m_TaskDataMgr.m_UnLockHellNum = tables.GetHellSortList().Count(h => data.HellFloorIsUnlocked(h.ID));
        m_TaskDataMgr.m_ChallengeAction = tables.GetSpeialActionList().Count(a => Prefs.GetInt("ActionComplate" + a.ID, 0) == 1);
    }

    private void PickCurrentTasks()
    {
        dicCurTask.Clear();
        foreach (var group in TableMgr.Instance.GetTaskList().GroupBy(t => (TaskType)t.TaskType))
            PickCurrent(group.Key);
    }

    private void PickCurrent(TaskType type)
    {
        var chain = TableMgr.Instance.GetTaskList().Where(t => (TaskType)t.TaskType == type).OrderBy(t => t.Sort).ToList();
        if (chain.Count == 0) return;
        dicCurTask[type] = chain.FirstOrDefault(t => !m_TaskDataMgr!.IsTaskFinish(t.ID)) ?? chain[^1];
    }

    public void UpdateTask(int id, object? param)
    {
        if (param is not TaskData data) return;
        PickCurrent(data.taskType);
        Singleton.Instance.m_EventMgr.DisEvent(EventName.UpdateTaskData, data.taskType);
    }

    public int GetTaskValue(TaskType taskType) => m_TaskDataMgr?.GetValue(taskType) ?? 0;

    /// <summary>Whether a current task is complete and not yet claimed.</summary>
    public bool IsHaveTaskCanGet()
        => dicCurTask.Values.Any(t => !m_TaskDataMgr!.IsTaskFinish(t.ID) && GetTaskValue((TaskType)t.TaskType) >= t.Num);

    protected override void OnDestroy()
    {
        if (Singleton.Exists) Singleton.Instance.m_EventMgr.RemoveEvent(EventName.UpdateTask, UpdateTask);
    }
}
