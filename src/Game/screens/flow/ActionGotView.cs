using System.Collections;

namespace Game.Screens.Flow;

/// <summary>
/// The new-death-action popup after a win of a position that drops one: the win stored the action as
/// unlocked; one "UnlockAction" ad makes it owned and chosen; either way the after-win chain goes on.
/// It comes back at the next start until it is answered.
/// </summary>
public sealed class ActionGotView : AdScreen
{
    public ActionGotUI _actionGotUi = null!;
    public GameObject _deathParent => _actionGotUi.deathParent;
    public Button _adGetBtn => _actionGotUi.btn_AdGet;
    public Button _loseItBtn => _actionGotUi.btn_LoseIt;
    public int _actionId;
    public SkeletonGraphic? _curSpine;
    public Coroutine? _cor;

    private StoredWin? win;

    private static Singleton S => Singleton.Instance;
    private static GameDataMgr Data => S.m_GameDataMgr;

    /// <summary>Opened by hand (a test, a developer): the win pending or, without one, the current position's as stored now.</summary>
    public ActionGotView() { }

    public ActionGotView(StoredWin win) => this.win = win;

    public override FadeType OnFadeType() => FadeType.InOn;

    public override void Init()
    {
        _actionGotUi = Create<ActionGotUI>(PathMgr.pathActionGotUI);
        win ??= StoredWin.Pending() ?? StoredWin.Store();
        _actionId = win.NewAction != 0 ? win.NewAction : TableMgr.Instance.GetActionSort(Data.m_ActionLevel)?.DropAction ?? 0;
        if (win.NewAction == 0) Data.SetActionUnlock(_actionId);
        _adGetBtn.onClick.AddListener(OnAdGetBtnClick);
        _loseItBtn.onClick.AddListener(OnLoseItBtnClick);
        InitDeath();
    }

    public void InitDeath()
    {
        var figure = SkinFigure.SpawnPosed(_deathParent.Transform, Data.m_CurSkinID);
        _curSpine = figure?.GetComponentInChildren<SkeletonGraphic>(true);
        if (_curSpine is null) return;
        _cor = _actionGotUi.StartCoroutine(PlaySpineAnim());
    }

    /// <summary>The action, then a second of idle, over and over.</summary>
    private IEnumerator PlaySpineAnim()
    {
        var action = TableMgr.Instance.GetActionsById(_actionId);
        if (action is null) yield break;
        while (true)
        {
            _curSpine?.AnimationState?.SetAnimation(0, action.AnimName, false);
            yield return new WaitForSeconds(action.AnimTime);
            _curSpine?.AnimationState?.SetAnimation(0, "idle", true);
            yield return new WaitForSeconds(1f);
        }
    }

    public void OnAdGetBtnClick()
    {
        var sdk = S.m_TolvikSdk;
        if (!sdk.AdAvailable(Adsit.UnlockAction, 0)) return;
        _adGetBtn.interactable = false;
        sdk.DisplayAd(Adsit.UnlockAction, 0);
        if (_cor is not null) _actionGotUi.StopCoroutine(_cor);
    }

    public void OnLoseItBtnClick()
    {
        var answered = win!.WithActionSeen();
        GoOn(answered);
    }

    private static void GoOn(StoredWin answered)
    {
        S.m_UIMgr.CloseView(ViewName.ActionGot);
        S.m_UIMgr.ShowBoxRewardOrWinUi(answered);
    }

    public override void AdMoiveEnd(int id, object? param)
    {
        if (AdPlacement.Of(param) != Adsit.UnlockAction) return;
        _adGetBtn.GameObject.SetActive(false);
        StoredWin answered = win!;
        Prefs.Batch(() =>
        {
            Data.SetActionGot(_actionId);
            Data.CurActionId = _actionId;
            answered = answered.WithActionSeen();
        });
        GoOn(answered);
    }

    public override void AdClose(int id, object? param)
    {
        if (AdPlacement.Of(param) != Adsit.UnlockAction) return;
        _adGetBtn.interactable = true;
    }
}
