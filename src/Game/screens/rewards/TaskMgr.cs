namespace Game.Screens.Rewards;

/// <summary>
/// The task manager: owns the task counters, keeps the current task of each kind (the first of its
/// chain in table order that is unlocked and not claimed, else the chain's last row) and the task
/// tab's list, and shows a completion banner when a counter brings its kind's current task to its
/// target. Banners follow each other in 2-second slots.
/// </summary>
public sealed class TaskMgr : Component
{
    public const string MarqueePath = "UI/Task/TaskMarqueeUI";
    public const float MarqueeSlot = 2f;

    [NonSerializedState] public TaskDataMgr? m_TaskDataMgr;
    /// <summary>The tasks of each kind in table order; the map keeps the order in which the kinds first occur.</summary>
    [NonSerializedState] public Dictionary<TaskType, List<Td_Task.Param>> dicTask = new();
    [NonSerializedState] public Dictionary<TaskType, Td_Task.Param> dicCurTask = new();
    /// <summary>The task tab's rows: every kind's claimed tasks and its current task, unclaimed first, then by Sort.</summary>
    [NonSerializedState] public List<Td_Task.Param> listCurTask = new();
    /// <summary>Counter changes waiting for a banner, first in first out.</summary>
    [NonSerializedState] public List<TaskData> listTaskData = new();
    public bool isShowTask;

    private static Singleton S => Singleton.Instance;

    public void Init()
    {
        m_TaskDataMgr = new TaskDataMgr();
        InitData();
        InitTable();
        InitCurTable();
        // Added after the recount, so a task already complete at start shows no banner then.
        S.m_EventMgr.AddEvent(EventName.UpdateTask, UpdateTask);
    }

    /// <summary>Rewrites the counters that follow from stored state.</summary>
    public void InitData()
    {
        var tables = TableMgr.Instance;
        var data = S.m_GameDataMgr;
        m_TaskDataMgr!.m_GetSkinNum = tables.GetSkinList().Count(s => data.SkinIsUnlocked(s.ID));
        m_TaskDataMgr.m_UnLockHellNum = tables.GetHellSortList().Count(h => data.HellFloorIsUnlocked(h.ID));
        m_TaskDataMgr.m_ChallengeAction = tables.GetSpeialActionList().Count(a => Prefs.GetInt("ActionComplate" + a.ID, 0) == 1);
    }

    public void InitTable()
    {
        dicTask.Clear();
        foreach (var row in TableMgr.Instance.GetTaskList())
        {
            var kind = (TaskType)row.TaskType;
            if (!dicTask.TryGetValue(kind, out var chain)) dicTask[kind] = chain = new List<Td_Task.Param>();
            chain.Add(row);
        }
    }

    public void InitCurTable()
    {
        foreach (var kind in dicTask.Keys) ChooseCurrent(kind);
        SortList();
    }

    public bool IsClaimed(Td_Task.Param task) => m_TaskDataMgr!.IsTaskFinish(task.ID);

    public bool IsLocked(Td_Task.Param task) => task.preTask != 0 && !m_TaskDataMgr!.IsTaskFinish(task.preTask);

    /// <summary>Not claimed and its counter at or past the target.</summary>
    public bool IsComplete(Td_Task.Param task) => !IsClaimed(task) && GetTaskValue((TaskType)task.TaskType) >= task.Num;

    /// <summary>
    /// The first unlocked, unclaimed row of the kind becomes current; claimed rows before it join the
    /// list; when none qualifies the last row of the kind stays current whatever its state.
    /// </summary>
    private void ChooseCurrent(TaskType kind)
    {
        if (!dicTask.TryGetValue(kind, out var chain)) return;
        for (int i = 0; i < chain.Count; i++)
        {
            var row = chain[i];
            bool last = i == chain.Count - 1;
            if (!IsLocked(row))
            {
                if (!IsClaimed(row))
                {
                    MakeCurrent(kind, row);
                    return;
                }
                RefreshList(row);
            }
            if (last) MakeCurrent(kind, row);
        }
    }

    private void MakeCurrent(TaskType kind, Td_Task.Param row)
    {
        dicCurTask[kind] = row;
        RefreshList(row);
    }

    public int GetTaskValue(TaskType taskType) => m_TaskDataMgr?.GetValue(taskType) ?? 0;

    /// <summary>Chooses the kind's current task again, re-sorts the list and tells the task tab.</summary>
    public void RefreashData(TaskType taskType)
    {
        ChooseCurrent(taskType);
        SortList();
        S.m_EventMgr.DisEvent(EventName.UpdateTaskData, taskType);
    }

    public void RefreshList(Td_Task.Param row)
    {
        if (!listCurTask.Contains(row)) listCurTask.Add(row);
    }

    /// <summary>Unclaimed rows before claimed ones, each group by Sort.</summary>
    public int SortTask(Td_Task.Param a, Td_Task.Param b)
    {
        int claim = IsClaimed(a).CompareTo(IsClaimed(b));
        return claim != 0 ? claim : a.Sort.CompareTo(b.Sort);
    }

    private void SortList()
    {
        var sorted = listCurTask.OrderBy(t => t, Comparer<Td_Task.Param>.Create(SortTask)).ToList();
        listCurTask.Clear();
        listCurTask.AddRange(sorted);
    }

    /// <summary>A counter was written: queue a banner when it completes its kind's current task for the first time.</summary>
    public void UpdateTask(int id, object? param)
    {
        if (param is not TaskData data || !dicCurTask.TryGetValue(data.taskType, out var cur)) return;
        if (!m_TaskDataMgr!.IsTaskMarquee(cur.ID) && data.value >= cur.Num)
        {
            listTaskData.Add(data);
            if (!isShowTask) ShowNextMarquee();
        }
        RefreashData(data.taskType);
    }

    /// <summary>
    /// Shows the banner of the queue's head: the current task of its kind at this moment. An entry
    /// whose current task is not complete now (claimed meanwhile) announces nothing and is dropped.
    /// </summary>
    private void ShowNextMarquee()
    {
        while (listTaskData.Count > 0)
        {
            var cur = dicCurTask[listTaskData[0].taskType];
            if (IsComplete(cur))
            {
                isShowTask = true;
                Invoke(nameof(ShowMarqueeEnd), MarqueeSlot);
                m_TaskDataMgr!.SetTaskMarquee(cur.ID);
                ShowTaskMarquee(cur.ID);
                return;
            }
            listTaskData.RemoveAt(0);
        }
    }

    public void ShowTaskMarquee(int taskId)
    {
        var banner = Gutil.InstanceGameObject(MarqueePath, S.m_UIMgr.m_Normal!.Transform);
        if (banner is null) return;
        banner.GetComponent<TaskMarqueeUI>()!.Init(taskId);
    }

    public void ShowMarqueeEnd()
    {
        if (listTaskData.Count > 0) listTaskData.RemoveAt(0);
        isShowTask = false;
        ShowNextMarquee();
    }

    /// <summary>Whether a current task is complete and not yet claimed.</summary>
    public bool IsHaveTaskCanGet() => dicCurTask.Values.Any(IsComplete);

    protected override void OnDestroy()
    {
        if (Singleton.Exists) S.m_EventMgr.RemoveEvent(EventName.UpdateTask, UpdateTask);
    }
}
