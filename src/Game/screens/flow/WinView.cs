using System.Collections;
using System.Numerics;
using Game.Hell;

namespace Game.Screens.Flow;

/// <summary>
/// The win screen: shows the win as it was stored (<see cref="StoredWin"/>); on a first completion
/// its skin-progress bar slides to the stored step and the card draw is dealt, on a replay it shows
/// the skin figure. Continue goes on to the next level or to the level list.
/// </summary>
public sealed partial class WinView : AdScreen
{
    public WinUI m_WinUI = null!;
    public Text lbl_ActionLevel => m_WinUI.lbl_ActionLevel;
    public bool isComplete;
    public OnlyTouch screenTouch => m_WinUI.screenTouch;
    public Button[] adGetBtns => m_WinUI.adGetBtns;
    public GameObject[] rewardGos => m_WinUI.rewardGos;
    public GameObject[] iconCanvases => m_WinUI.iconCanvases;
    public GameObject drawGo => m_WinUI.drawGo;
    public Button[] noAdGetBtns => m_WinUI.noAdGetBtns;
    public Image[] rewardLightImgs => m_WinUI.rewardLightImgs;
    public Button btn_Skip => m_WinUI.btn_Skip;
    public int _curLevel;
    public int _curRewardConfig = -1;
    public Td_DropItem.Param?[] _rewards = new Td_DropItem.Param?[3];
    public int _randomReward = -1;
    public int _curAdId = -1;
    public int _clickPos = -1;
    public Slider skinProgressSld => m_WinUI.skinProgressSld;
    public Text skinProgressTxt => m_WinUI.skinProgressTxt;
    public GameObject skinProgressFullGo => m_WinUI.skinProgressFullGo;
    public bool _getSkin;
    public Coroutine? _skinCor;
    public Coroutine? _rewardCor;
    public GameObject progressEffectGo => m_WinUI.progressEffectGo;
    public GameObject luckSlideGo => m_WinUI.luckSlideGo;
    public GameObject DeathPos => m_WinUI.DeathPos;
    public Button btn_Hell => m_WinUI.btn_Hell;
    public readonly List<string> iconPathList;
    public int _getCount;
    public List<int> _clickPosList = new();
    public Td_DropItem.Param? _bestReward;
    public Image _bestRewardIconImg => m_WinUI._bestRewardIconImg;
    public Text _bestRewardCountTxt => m_WinUI._bestRewardCountTxt;
    public GameObject _bestRewardGo => m_WinUI._bestRewardGo;
    public List<RandomReward>? _randomList;
    public bool _rewardAnimEnd;

    public const string DrawOpen2 = "WinUI_DrowOpen_2";
    public const string DrawOpen3 = "WinUI_DrowOpen_3";

    private static Singleton S => Singleton.Instance;
    private static GameDataMgr Data => S.m_GameDataMgr;
    private static int Position => Data.m_ActionLevel;

    private StoredWin? win;

    /// <summary>Opened by hand (a test, a developer): the win pending or, without one, the current position's as stored now.</summary>
    public WinView() => iconPathList = new List<string> { RewardIcon.Coin, RewardIcon.Key };

    public WinView(StoredWin win) : this() => this.win = win;

    public override FadeType OnFadeType() => FadeType.InOn;

    public override void Init()
    {
        m_WinUI = Create<WinUI>(PathMgr.pathWinUI);
        btn_Skip.onClick.AddListener(OnClickContinue);
        btn_Skip.GameObject.SetActive(false);
        btn_Hell.onClick.AddListener(OnClickHell);
        Action[] free = { OnNoAdGetBtnClick1, OnNoAdGetBtnClick2, OnNoAdGetBtnClick3 };
        Action[] ads = { OnGetBtn1Click, OnGetBtn2Click, OnGetBtn3Click };
        for (int i = 0; i < 3; i++)
        {
            adGetBtns[i].onClick.AddListener(ads[i]);
            noAdGetBtns[i].onClick.AddListener(free[i]);
        }
        _clickPosList = new List<int>();
        progressEffectGo.SetActive(true);

        _curLevel = Data.m_CurActionLevel;
        if (lbl_ActionLevel is not null)
            lbl_ActionLevel.text = _curLevel > 1000
                ? S.m_GameLanguage.GetInfo(10085, lbl_ActionLevel) + " " + (_curLevel - 1000)
                : S.m_GameLanguage.GetInfo(10016, lbl_ActionLevel) + " " + _curLevel;

        var actionMgr = S.m_GameMgr.m_ActionMgr!;
        var shown = win ??= StoredWin.Pending() ?? StoredWin.Store();
        // The chain ends here: from now on a quit does not bring its screens back.
        shown.Seen();
        isComplete = !shown.FirstCompletion;
        bool allLuckSkins = CheckLuckSinAllUnlock();
        if (shown.MovesSkinBar) InitSkin(shown);
        if (Position > 1000) luckSlideGo?.SetActive(false);
        if (!isComplete) InitReward();
        if (allLuckSkins)
        {
            luckSlideGo?.SetActive(false);
            _rewardAnimEnd = true;
        }
        if (_getSkin)
        {
            SetDrawScale(0f);
            _bestRewardGo?.SetActive(false);
            btn_Hell?.GameObject.SetActive(false);
        }
        else
        {
            InitHell(shown.MaxLevelBefore);
            m_WinUI.StartCoroutine(PlayDrawOpen3());
        }
        if (isComplete)
        {
            InitDeath();
            luckSlideGo?.SetActive(false);
            btn_Skip?.GameObject.SetActive(true);
            SetDrawScale(0f);
            _bestRewardGo?.SetActive(false);
        }
        // Continue then leads to the level list, which shows what is still to come.
        bool nextMissing = !isComplete && Position < 1000 && !actionMgr.m_DicSpecial.ContainsKey(Position) && !actionMgr.HasLevel(Position + 1);
        m_WinUI.lbl_NextNotice.SetActive(nextMissing);
    }

    public override void OnRegister()
    {
        base.OnRegister();
        Subscriptions.Add(EventName.UpdateDeathIcon, UpdateDeath);
    }

    public override void OnUnRegister()
    {
        base.OnUnRegister();
        m_WinUI?.StopAllCoroutines();
    }

    /// <summary>Back from the skin-reward screen: the card draw comes up now.</summary>
    public override void BackToMe()
    {
        SetDrawScale(1f);
        PlayDrawClip(DrawOpen2);
        _bestRewardGo?.SetActive(true);
        m_WinUI?.StartCoroutine(PlayDrawOpen3());
        InitHell(S.m_GameMgr.m_ActionMgr!.MaxLevel);
    }

    public void UpdateDeath(int id, object? param)
    {
        if (isComplete) InitDeath();
    }

    public static bool CheckLuckSinAllUnlock()
        => TableMgr.Instance.GetSkinList().Where(s => s.type == 2).All(s => Data.SkinIsUnlocked(s.ID));

    private void SetDrawScale(float scale)
    {
        if (drawGo != null) drawGo!.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void PlayDrawClip(string clip) => drawGo?.GetComponent<ClipPlayer>()?.Play(clip);

    private IEnumerator PlayDrawOpen3()
    {
        yield return new WaitForSeconds(1.8f);
        PlayDrawClip(DrawOpen3);
    }

    // ---- the skin-progress bar ----

    // Where the bar starts and the step it slides to (stored already; 1 for a full bar, stored back at 0).
    private float _skinTarget;
    private float _skinShown;

    /// <summary>Shows the bar where the win found it; it then slides to the step the win stored.</summary>
    public void InitSkin(StoredWin shown)
    {
        _skinShown = shown.SkinFrom ?? 0f;
        _skinTarget = shown.SkinTo ?? _skinShown;
        ShowProgress(_skinShown);
        skinProgressFullGo?.SetActive(false);
        _getSkin = shown.SkinOffer;
        _skinCor = m_WinUI!.StartCoroutine(SlideAnim());
    }

    private void ShowProgress(float v)
    {
        skinProgressSld?.SetValueWithoutNotify(v);
        if (skinProgressTxt is not null) skinProgressTxt.text = (int)MathF.Ceiling(v * 100f) + "%";
    }

    /// <summary>The bar's slide: a picture of the progress already stored when the win happened.</summary>
    private IEnumerator SlideAnim()
    {
        float target = _skinTarget;
        while (_skinShown < target)
        {
            float v = Mathf.Lerp(_skinShown, target, 2f * Time.DeltaTime);
            if (v > target - 0.01f) v = target;
            _skinShown = v;
            ShowProgress(v);
            skinProgressFullGo?.SetActive(v >= 1f);
            yield return null;
        }
        if (target < 1f || !_getSkin) yield break;
        var full = skinProgressFullGo?.GetComponent<SkeletonGraphic>();
        full?.AnimationState?.SetAnimation(0, "animation", false);
        yield return new WaitForSeconds(0.9f);
        progressEffectGo?.SetActive(false);
        SetDrawScale(0f);
        _bestRewardGo?.SetActive(false);
        ScreenCatalog.Open(ViewName.SkinReward);
        ShowProgress(0f);
        skinProgressFullGo?.SetActive(false);
    }

    // ---- hell ----

    /// <summary>The hell button from the farthest position 5 on (on opening, as the store stood before this win).</summary>
    public void InitHell(int maxLevel)
    {
        if (btn_Hell is null) return;
        if (maxLevel < 5 || !ScreenCatalog.Has(ViewName.Hell))
        {
            btn_Hell.GameObject.SetActive(false);
            return;
        }
        btn_Hell.GameObject.SetActive(true);
        if (Prefs.GetInt("HellGuide", 0) == 0 && !Data.HellFloorIsUnlocked(1) && ScreenCatalog.Has(ViewName.HellGuideUI))
        {
            Prefs.SetInt("HellGuide", 1);
            ScreenCatalog.Open(ViewName.HellGuideUI);
        }
    }

    public void OnClickHell()
    {
        drawGo?.SetActive(false);
        _bestRewardGo?.SetActive(false);
        S.m_UIMgr.Show(ViewName.Hell, new HellView());
    }

    public void HellBack()
    {
        drawGo?.SetActive(true);
        PlayDrawClip(DrawOpen3);
        _bestRewardGo?.SetActive(true);
    }

    // ---- the replay figure ----

    public void InitDeath()
    {
        if (DeathPos == null) return;
        Gutil.ClearList(DeathPos!.Transform);
        DeathPos.SetActive(true);
        SkinFigure.PlayLoop(SkinFigure.SpawnPosed(DeathPos.Transform, Data.m_CurSkinID), "idle");
    }

    // ---- continue ----

    public void StopCor()
    {
        if (_skinCor is not null) m_WinUI?.StopCoroutine(_skinCor);
        if (_rewardCor is not null) m_WinUI?.StopCoroutine(_rewardCor);
    }

    /// <summary>A free card the player can turn now, if any (a first win deals them; continue shows once one is turned).</summary>
    public GameObject? FreeCard() => noAdGetBtns.FirstOrDefault(b => b is not null && b.GameObject.ActiveInHierarchy && b.interactable)?.GameObject;

    public void OnClickContinue()
    {
        StopCor();
        var ui = S.m_UIMgr;
        var actionMgr = S.m_GameMgr.m_ActionMgr!;
        int position = Position;
        if (position >= 1000)
        {
            CommonExit();
            ui.Show(ViewName.SelectAction, new SelectActionView(ViewName.Win, false, !isComplete));
            return;
        }
        if (!isComplete && position < TableMgr.Instance.GetActionSortList().Count)
        {
            bool challengesFollow = actionMgr.m_DicSpecial.ContainsKey(position);
            if (!challengesFollow && actionMgr.HasLevel(position + 1))
            {
                Data.m_CurActionLevel += 1;
                Data.m_ActionLevel += 1;
                S.m_GameMgr.m_GameState = GameState.Ready;
                CommonExit();
                ui.Show(ViewName.GamePlay, new GameView());
                S.m_GameMgr.ShowRateUs();
                S.m_GameMgr.InitHelpGuide();
                return;
            }
            // A next position without its level is not there yet: the list says so.
            CommonExit();
            ui.Show(ViewName.SelectAction, new SelectActionView(ViewName.Win, challengesFollow, false));
            return;
        }
        CommonExit();
        ui.Show(ViewName.SelectAction, new SelectActionView(ViewName.Win, false, false));
    }

    private static void CommonExit()
    {
        S.m_EventMgr.DisEvent(EventName.Restart);
        S.m_GameMgr.m_ActionMgr!.InitAction();
        S.m_UIMgr.CloseView(ViewName.Win);
    }

    /// <summary>Fades the continue label in; from half alpha on it takes touches.</summary>
    public IEnumerator SkipBtnFadeIn()
    {
        var label = btn_Skip?.GetComponentInChildren<Text>();
        if (label is null) yield break;
        while (true)
        {
            var c = label.color;
            float a = Mathf.Lerp(c.a, 1f, 4f * Time.DeltaTime);
            if (a >= 0.99f) a = 1f;
            label.color = c with { a = a };
            label.raycastTarget = a >= 0.5f;
            if (a >= 1f) yield break;
            yield return null;
        }
    }
}
