using System.Collections;
using System.Globalization;

namespace Game.Screens.Flow;

/// <summary>
/// The tutorial overlay of the first three play positions: dialogs, the target page, free hints
/// and the finger that teaches the hint button. The tutorial levels drive it with 10028 (the
/// current row is done) and 10029 (look for the next row). While it exists IsGuide is set.
/// </summary>
public sealed class GuideView : ViewBase
{
    public const float HelpDelay = 1.5f, FingerDelay = 1f;

    public GuideUI _guideUi = null!;
    public int _curGuideId;
    public GuideConfig? _curGuideConfig;
    public bool _dialogShow, _targetShow;
    public Button _gotItBtn => _guideUi.btn_GotIt;
    public Button _nextGuideBtn => _guideUi.btn_NextGuide;
    public GameObject _leftDown => _guideUi.leftDown;
    public GameObject _fingerGo => _guideUi.finger.GameObject;
    public readonly List<GuideConfig> _guideConfigs = new();

    private static Singleton S => Singleton.Instance;

    public override void Init()
    {
        S.m_GameMgr.IsGuide = true;
        Subscriptions.Add(EventName.GuideFinished, GuideFinished);
        Subscriptions.Add(EventName.FindGuide, EventFindGuide);
        _guideUi = Create<GuideUI>("UI/GuideUI");
        _gotItBtn.onClick.AddListener(InternalGuideFinished);
        _nextGuideBtn.onClick.AddListener(OnClickNextGuide);
        _guideUi.finger.onClick.AddListener(ClickFinger);
        InitPos();
        _guideUi.InitView();
        InitGuideConfigs();
        if (FindGuide()) ExecuteGuide();
        else CloseView();
    }

    public override void Exit()
    {
        base.Exit();
        S.m_GameMgr.IsGuide = false;
    }

    public void InitPos() => GameView.Shift(_leftDown, 100f * GameView.LayoutOffset());

    public void InitGuideConfigs()
    {
        _guideConfigs.Clear();
        _guideConfigs.AddRange(Rows());
    }

    /// <summary>The tutorial's rows, in order.</summary>
    public static IEnumerable<GuideConfig> Rows()
    {
        static GuideConfig Row(int level, int id, int next, int dialog, int key, int doHelp, string call)
            => new() { TriggerLevel = level, Id = id, Next = next, IsDialog = dialog, DialogKey = key, IsDoHelp = doHelp, HelpIndex = 0, CallAction = call };
        yield return Row(1, 1, 2, 1, 10068, 0, "");
        yield return Row(1, 2, 3, 0, 0, 0, "ShowTarget");
        yield return Row(1, 3, -1, 2, 10069, 1, "");
        yield return Row(2, 4, 5, 0, 0, 0, "ShowTarget");
        yield return Row(2, 5, 6, 2, 10070, 1, "");
        yield return Row(2, 6, -1, 2, 10071, 1, "");
        yield return Row(3, 7, 8, 0, 0, 0, "ShowTarget");
        yield return Row(3, 8, 0, 2, 10072, 0, "ShowFinger");
        yield return Row(3, 10, -1, 1, 10073, 0, "");
    }

    /// <summary>
    /// Whether the in-level screen opens the overlay at <paramref name="position"/>: at every entry of
    /// a tutorial position until it is won ("GuideAction" + position then becomes 0 for good). A level
    /// starts afresh at each entry, so on a later entry the rows that ask for a step in the level (from
    /// its first hint or finger on) are played again, while what the overlay only showed (the first
    /// dialog, the target page) stays done. A quit at any moment thus resumes the tutorial, never past
    /// a step the player has not done in the level being played.
    /// </summary>
    public static bool OpensAt(int position)
    {
        var actionMgr = S.m_GameMgr.m_ActionMgr;
        if ((actionMgr?.MaxLevel ?? 1) > 3) return false;
        string key = "GuideAction" + position.ToString(CultureInfo.InvariantCulture);
        if (actionMgr?.IsActionComplate(position) ?? false) Prefs.SetInt(key, 0);
        if (Prefs.GetInt(key, 1) != 1) return false;
        var rows = Rows().Where(r => r.TriggerLevel == position).ToList();
        int firstStep = rows.FindIndex(r => r.IsDoHelp == 1 || r.CallAction == "ShowFinger");
        if (firstStep >= 0)
            foreach (var row in rows.Skip(firstStep)) Prefs.SetInt("guideId_" + row.Id.ToString(CultureInfo.InvariantCulture), 0);
        return true;
    }

    public bool FindGuide()
    {
        int position = S.m_GameDataMgr.m_CurActionLevel;
        var row = _guideConfigs.FirstOrDefault(c => c.TriggerLevel == position && !CheckGuideFinish(c.Id));
        if (row is null) return false;
        _curGuideId = row.Id;
        _curGuideConfig = row;
        return true;
    }

    public void ExecuteGuide()
    {
        var row = _curGuideConfig;
        if (row is null) return;
        if (row.IsDialog != 0) ShowDialog();
        if (row.IsDoHelp == 1) ExecuteGuideDoHelp();
        if (row.CallAction == "ShowTarget") ShowTarget();
        else if (row.CallAction == "ShowFinger") _guideUi.StartCoroutine(ShowFingerLater());
    }

    public void ExecuteGuideDialog() => ShowDialog();

    public void ShowDialog()
    {
        var row = _curGuideConfig;
        if (row is null) return;
        foreach (var child in _guideUi.dialogGroup.Transform.Children) child.GameObject.SetActive(false);
        _guideUi._guideGo[row.IsDialog - 1].SetActive(true);
        if (_targetShow)
        {
            _dialogShow = true;
            _targetShow = false;
            _guideUi.Target2Dialog();
        }
        else if (!_dialogShow)
        {
            _guideUi.ShowDialog();
            _dialogShow = true;
        }
        var label = _guideUi.dialogLabels[row.IsDialog - 1];
        string text = S.m_GameLanguage.GetInfo(row.DialogKey, label);
        // The typewriter takes its words from the label when it first runs, so the label carries them too.
        label.text = text;
        label.GetComponent<TypewriteEffect>()?.Reset(text);
    }

    public void ShowTarget()
    {
        if (_dialogShow)
        {
            _dialogShow = false;
            _targetShow = true;
            _guideUi.Dialog2Target();
        }
        else if (!_targetShow)
        {
            _targetShow = true;
            _guideUi.ShowTarget();
        }
        int position = S.m_GameDataMgr.m_CurActionLevel, i = 0;
        foreach (var child in _guideUi.levelRoot.Transform.Children) child.GameObject.SetActive(++i == position);
    }

    public void ExecuteGuideDoHelp()
    {
        if (_curGuideConfig?.HelpIndex == 0) _guideUi.StartCoroutine(HelpLater());
    }

    private static IEnumerator HelpLater()
    {
        yield return new WaitForSeconds(HelpDelay);
        GameView.AskHint();
    }

    private IEnumerator ShowFingerLater()
    {
        yield return new WaitForSeconds(FingerDelay);
        _leftDown.SetActive(true);
    }

    /// <summary>Never started: the finger's own click path finishes the row instead.</summary>
    public IEnumerator WaitFinger()
    {
        yield return new WaitForSeconds(FingerDelay);
        GameView.AskHint();
        S.m_GameMgr.IsGuideCanClick = true;
        InternalGuideFinished();
    }

    private static readonly Dictionary<int, (int id, string text)> GuideAnalytics = new()
    {
        [3] = (1, "点击冰淇淋"), [5] = (2, "获取锯子"), [6] = (3, "使用锯子锯断木桩"), [7] = (4, "点击放大镜引导"), [8] = (5, "点击破碎的地板"),
    };

    public void InternalGuideFinished()
    {
        var row = _curGuideConfig;
        if (row is null) return;
        if (GuideAnalytics.TryGetValue(_curGuideId, out var a)) VarnowEvent.Instance.Guide(a.id, a.text);
        SetGuideFinished(_curGuideId);
        if (_curGuideId == 8) _leftDown.SetActive(false);
        switch (row.Next)
        {
            case 0: HideView(); break;
            case -1: CloseView(); break;
            default:
                var next = _guideConfigs.FirstOrDefault(c => c.Id == row.Next);
                if (next is null) return;
                _curGuideId = next.Id;
                _curGuideConfig = next;
                ExecuteGuide();
                break;
        }
    }

    public void HideView()
    {
        if (_dialogShow) _guideUi.HideDialog();
        else if (_targetShow) _guideUi.HideTarget();
        _dialogShow = _targetShow = false;
    }

    public void CloseView()
    {
        if (_dialogShow) _guideUi.CloseViewByDialog();
        else if (_targetShow) _guideUi.CloseViewByTarget();
    }

    public void ClickFinger()
    {
        if (S.m_GameMgr.m_HelpMgr?.isHelping ?? false) return;
        GameView.AskHint();
        InternalGuideFinished();
    }

    public void OnClickNextGuide()
    {
        var row = _curGuideConfig;
        if (row is null || row.IsDoHelp != 0 || row.HelpIndex != 0 || row.CallAction != "") return;
        InternalGuideFinished();
    }

    public void GuideFinished(int id, object? param) => InternalGuideFinished();

    public void EventFindGuide(int id, object? param)
    {
        if (FindGuide()) ExecuteGuide();
    }

    public static void SetGuideFinished(int id) => Prefs.SetInt("guideId_" + id.ToString(CultureInfo.InvariantCulture), 1);

    public static bool CheckGuideFinish(int id) => Prefs.GetInt("guideId_" + id.ToString(CultureInfo.InvariantCulture), 0) == 1;
}
