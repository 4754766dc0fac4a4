using System.Numerics;
using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>
/// The seven-day sign-in with its task tab. The cycle starts on the first opening; a day's tile is
/// claimed by a tap on that day only; a "SignIn" ad claims every day not yet claimed. Once all seven
/// are claimed the screen opens on the tasks, with the sign-in tab gone.
/// </summary>
public sealed class SignInRewardView : AdScreen
{
    public const string AdPosition = "功能_全部签到奖励", AdPositionType = "功能";

    public readonly List<SignInRewardItem> _items = new();
    public SignInRewardUI _signInRewardUi = null!;
    public Button _closeBtn => _signInRewardUi.btn_Close;
    public Button _adGetBtn => _signInRewardUi.btn_Ads;
    public Button btn_SignTab => _signInRewardUi.btn_SignTab;
    public Button btn_TaskTab => _signInRewardUi.btn_TaskTab;
    public GameObject Rewards => _signInRewardUi.Rewards;
    public GameObject RedSign => _signInRewardUi.RedSign;
    public GameObject RedTask => _signInRewardUi.RedTask;
    public GameObject Task => _signInRewardUi.Task;
    public Image bgSign => _signInRewardUi.bgSign;
    public Image bgTask => _signInRewardUi.bgTask;
    public GridLayoutGroup m_Grid => _signInRewardUi.m_Grid;
    public readonly Dictionary<TaskType, TaskItem> dicTaskItem = new();

    private static Singleton S => Singleton.Instance;
    private static TaskMgr Tasks => S.m_GameMgr.m_TaskMgr!;

    public override void Init()
    {
        _signInRewardUi = Create<SignInRewardUI>(PathMgr.pathSignInRewardUI);
        var data = S.m_GameDataMgr;
        if (data.SignInFirstPop())
        {
            data.SetTriggerDay();
            data.SetSignInFirstPop();
        }
        _items.Clear();
        _items.AddRange(m_UI!.GetComponentsInChildren<SignInRewardItem>().Where(i => i.GameObject.ActiveInHierarchy));
        for (int i = 0; i < _items.Count; i++) _items[i].Init(i + 1);

        _closeBtn.onClick.AddListener(OnCloseBtnClick);
        _adGetBtn.onClick.AddListener(OnAdGetBtnClick);
        VarnowEvent.Instance.AdShow(AdType.Video, AdPosition, AdPositionType, Adsit.SignIn);
        btn_SignTab.onClick.AddListener(OnClickSignin);
        btn_TaskTab.onClick.AddListener(OnClickTask);
        InitTask();
        InitData();
    }

    public override void OnRegister()
    {
        base.OnRegister();
        Subscriptions.Add(EventName.UpdateTaskData, UpdateTaskData);
    }

    public void InitTask()
    {
        foreach (var task in Tasks.listCurTask)
        {
            var row = AddRow(task);
            if (row is not null && Tasks.dicCurTask.TryGetValue((TaskType)task.TaskType, out var cur) && cur == task)
                dicTaskItem[(TaskType)task.TaskType] = row;
        }
        FitGrid();
    }

    private TaskItem? AddRow(Td_Task.Param task)
    {
        var go = Gutil.InstanceGameObject(PathMgr.pathTaskItem, m_Grid.Transform);
        if (go is null) return null;
        var row = go.GetComponent<TaskItem>()!;
        row.Init(task);
        return row;
    }

    /// <summary>The rows' grid is the scrolled content: it grows to hold every row.</summary>
    private void FitGrid()
    {
        var rect = m_Grid.RectTransform!;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, m_Grid.SizeFor(m_Grid.Transform.ChildCount).Y);
        m_Grid.LayoutNow();
    }

    /// <summary>The tab layout and both red dots.</summary>
    public void InitData()
    {
        S.m_GameDataMgr.HandleSignInBtn(out bool hide, out bool showRed);
        if (hide)
        {
            btn_SignTab.GameObject.SetActive(false);
            Rewards.SetActive(false);
            Task.SetActive(true);
            btn_TaskTab.Transform.LocalPosition = btn_SignTab.Transform.LocalPosition;
            bgTask.GameObject.SetActive(true);
            bgSign.GameObject.SetActive(false);
        }
        RedSign.SetActive(showRed);
        RedTask.SetActive(Tasks.IsHaveTaskCanGet());
    }

    /// <summary>A kind's current task or list changed: refresh its row, or turn it into the new task and add a row for the claimed one.</summary>
    public void UpdateTaskData(int id, object? param)
    {
        if (param is not TaskType kind || !Tasks.dicCurTask.TryGetValue(kind, out var cur)) return;
        if (dicTaskItem.TryGetValue(kind, out var row) && row.tdTask is { } old)
        {
            if (old == cur)
            {
                row.Init(cur);
                if (Tasks.IsClaimed(cur)) row.Transform.SetAsLastSibling();
            }
            else
            {
                bool oldClaimed = Tasks.IsClaimed(old);
                row.Init(cur);
                if (oldClaimed && AddRow(old) is { } claimed) claimed.Transform.SetAsLastSibling();
                FitGrid();
            }
            m_Grid.LayoutNow();
        }
        InitData();
    }

    public void OnClickSignin() => ShowTab(sign: true);

    public void OnClickTask() => ShowTab(sign: false);

    private void ShowTab(bool sign)
    {
        Rewards.SetActive(sign);
        bgSign.GameObject.SetActive(sign);
        Task.SetActive(!sign);
        bgTask.GameObject.SetActive(!sign);
    }

    /// <summary>The screen plays its closing animation and goes; the main screen's dots are refreshed at once.</summary>
    public void OnCloseBtnClick()
    {
        _signInRewardUi.CloseView();
        (S.m_UIMgr.GetView(ViewName.Main) as MainView)?.BackToMe();
    }

    public void OnAdGetBtnClick()
    {
        VarnowEvent.Instance.AdClick(AdType.Video, AdPosition, AdPositionType, Adsit.SignIn);
        var sdk = S.m_TolvikSdk;
        if (!sdk.AdAvailable(Adsit.SignIn, 0)) return;
        _adGetBtn.interactable = false;
        sdk.DisplayAd(Adsit.SignIn, 0);
    }

    /// <summary>A watched "SignIn" ad claims every day not yet claimed, in day order.</summary>
    public override void AdMoiveEnd(int id, object? param)
    {
        if (AdPlacement.Of(param) != Adsit.SignIn) return;
        foreach (var item in _items) item.OnRewardBtnClick();
    }

    public override void AdClose(int id, object? param)
    {
        if (AdPlacement.Of(param) == Adsit.SignIn) _adGetBtn.interactable = true;
    }
}
