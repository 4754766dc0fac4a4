using System.Globalization;

namespace Game.Screens.Rewards;

/// <summary>
/// One row of the task tab, the script on its template: title, description with the level or the progress, reward icons, the
/// claim button and the stamp of a claimed task. A claim grants the rewards once and tells the task
/// manager, whose refresh the sign-in screen turns into the row's next look.
/// </summary>
public sealed class TaskItem : Component
{
    public const string ProgressColour = "#00FF39";
    public const int LevelLabel = 10016, ChallengeLabel = 10085;
    public const float ClickGuard = 1f, InProgressAlpha = 0.5f;

    public Text lbl_TaskInfo = null!, lbl_TaskTitle = null!;
    public GridLayoutGroup ItemGrid = null!;
    /// <summary>The stamp of a claimed task.</summary>
    public GameObject spr_Get = null!;
    public Button btn_GetReward = null!;
    [NonSerializedState] public Td_Task.Param? tdTask;
    public TaskType m_TaskType;
    public bool isCanClick = true;

    private static Singleton S => Singleton.Instance;
    private static TaskMgr Tasks => S.m_GameMgr.m_TaskMgr!;

    protected override void Awake() => btn_GetReward.onClick.AddListener(OnClickReward);

    public void Init(Td_Task.Param task)
    {
        tdTask = task;
        m_TaskType = (TaskType)task.TaskType;
        RefreshData();
    }

    public void RefreshData()
    {
        if (tdTask is not { } task) return;
        var language = S.m_GameLanguage;
        lbl_TaskTitle.text = language.GetInfo(task.TaskName, lbl_TaskTitle);
        int value = Tasks.GetTaskValue(m_TaskType);
        lbl_TaskInfo.text = Description(task, value, language.GetInfo(task.TaskInfo, lbl_TaskInfo));
        RebuildRewards(task);
        bool claimed = Tasks.IsClaimed(task);
        bool inProgress = value < task.Num;
        ItemGrid.GameObject.SetActive(inProgress || !claimed);
        if (ItemGrid.GetComponent<CanvasGroup>() is { } group) group.alpha = inProgress ? InProgressAlpha : 1f;
        spr_Get.SetActive(!inProgress && claimed);
        btn_GetReward.interactable = !inProgress && !claimed;
    }

    /// <summary>
    /// The description line: the task's text with its target, then the level it names in brackets, or,
    /// for a target other than 1, the progress with the count in green.
    /// </summary>
    public static string Description(Td_Task.Param task, int value, string format)
    {
        var inv = CultureInfo.InvariantCulture;
        string text = format.Contains("{0}") ? string.Format(inv, format, task.Num) : format;
        if (task.Num != 1)
            return text + $"(<color={ProgressColour}>{Math.Min(value, task.Num).ToString(inv)}</color>/{task.Num.ToString(inv)})";
        var language = S.m_GameLanguage;
        if (task.ActionId > 1000) return text + "(" + language.GetInfo(ChallengeLabel) + (task.ActionId - 1000).ToString(inv) + ")";
        if (task.ActionId >= 1 && S.m_GameMgr.m_ActionMgr?.dicActionBySort.TryGetValue(task.ActionId, out int position) == true)
            return text + "(" + language.GetInfo(LevelLabel) + position.ToString(inv) + ")";
        return text;
    }

    private void RebuildRewards(Td_Task.Param task)
    {
        Gutil.ClearList(ItemGrid.Transform);
        foreach (int drop in task.DropId)
        {
            var icon = Gutil.InstanceGameObject(PathMgr.pathTaskRewardItem, ItemGrid.Transform);
            icon?.GetComponent<TaskRewardItem>()!.InitItem(drop);
        }
    }

    public void OnClickReward()
    {
        if (!isCanClick || tdTask is not { } task) return;
        isCanClick = false;
        Invoke(nameof(CanClick), ClickGuard);
        if (Tasks.GetTaskValue(m_TaskType) < task.Num || Tasks.IsClaimed(task)) return;
        var from = ItemGrid.GameObject;
        // The rewards and the claim are stored together: a kill can neither pay twice nor mark a claim unpaid.
        Prefs.Batch(() =>
        {
            foreach (int id in task.DropId)
            {
                var drop = TableMgr.Instance.GetDropItem(id);
                if (drop is null) continue;
                if (drop.Type == (int)DropItemType.Skin) RewardGrant.SkinWithShow(drop.itemid, S.m_UIMgr.m_Normal!.Transform);
                else RewardGrant.Currency(drop, from, "任务获取");
            }
            Tasks.m_TaskDataMgr!.SetTaskFinish(task.ID);
        });
        Log.Info("Finish - " + task.ID.ToString(CultureInfo.InvariantCulture));
        Tasks.RefreashData(m_TaskType);
    }

    public void CanClick() => isCanClick = true;
}
