namespace Game.Screens.Rewards;

/// <summary>
/// The banner of a completed task, the script on its template: its title for 2 s, then a 1-second fade (the title's outline goes
/// first, in 2/3 s), then it removes itself.
/// </summary>
public sealed class TaskMarqueeUI : Component
{
    public const float ShowSeconds = 2f, OutlineFadeRate = 1.5f;

    public Text lbl_TaskMarquee = null!;
    public Image spr_Task = null!;
    public bool isHide;
    public float hideTimer;
    private float outlineAlpha = 1f, labelAlpha = 1f, imageAlpha = 1f;

    protected override void Awake()
    {
        // Each graphic fades from the alpha its template gives it.
        labelAlpha = lbl_TaskMarquee.color.a;
        outlineAlpha = lbl_TaskMarquee.outlineColor.a;
        imageAlpha = spr_Task.color.a;
    }

    public void Init(int taskId)
    {
        var task = TableMgr.Instance.GetTask(taskId);
        if (task is not null)
            lbl_TaskMarquee.text = Singleton.Instance.m_GameLanguage.GetInfo(task.TaskName, lbl_TaskMarquee);
        Invoke(nameof(Hide), ShowSeconds);
    }

    public void Hide() => isHide = true;

    protected override void Update()
    {
        if (!isHide) return;
        if (hideTimer >= 1f)
        {
            EngineObject.Destroy(GameObject);
            isHide = false;
            return;
        }
        hideTimer += Time.DeltaTime;
        var label = lbl_TaskMarquee;
        label.outlineColor = label.outlineColor with { a = outlineAlpha * Mathf.Lerp(1f, 0f, hideTimer * OutlineFadeRate) };
        label.color = label.color with { a = labelAlpha * Mathf.Lerp(1f, 0f, hideTimer) };
        label.SetDirty();
        spr_Task.color = spr_Task.color with { a = imageAlpha * Mathf.Lerp(1f, 0f, hideTimer) };
        spr_Task.SetDirty();
    }
}
