using System.Globalization;
using System.Numerics;

namespace Game.Screens.Flow;

/// <summary>
/// The in-level screen over the resident level: label, kill progress, bones, bulbs with the hint
/// button, restart, skip and back, the item bar and the souls; after a numbered win its
/// <see cref="GameUI"/> plays the finishing animation and starts the after-win chain.
/// </summary>
public sealed class GameView : ViewBase
{
    /// <summary>Height/width ratio of a 16:9 screen, and the extra ratio at which the layout offsets are full.</summary>
    public const float BaseAspect = 1.7777778f, LongAspectSpan = 0.38755548f;

    public GameUI m_GameUI = null!;
    public Button btn_Restart => m_GameUI.btn_Restart;
    public Button btn_Skip => m_GameUI.btn_Skip;
    public Button btn_Back => m_GameUI.btn_Back;
    public Button btn_Notice => m_GameUI.btn_Notice;
    /// <summary>Nothing fills it: the screen's own counter is the script's (<see cref="GameUI.lbl_key"/>).</summary>
    public Text? lbl_key;
    public GameObject[] skeletonList => m_GameUI.skeletons;
    public Text lbl_ActionLevel => m_GameUI.lbl_ActionLevel;
    public Text lbl_Program => m_GameUI.lbl_Program;
    public Slider slider => m_GameUI.slider;
    public GridLayoutGroup ItemGrid => m_GameUI.ItemGrid;
    public GameObject pos1 => m_GameUI.itemSlots[0];
    public GameObject pos2 => m_GameUI.itemSlots[1];
    public GameObject pos3 => m_GameUI.itemSlots[2];
    public GameObject pos4 => m_GameUI.itemSlots[3];
    public GameObject pos5 => m_GameUI.itemSlots[4];
    public GameObject m_ActionLevel => m_GameUI.m_ActionLevel;
    public GameObject m_LeftDown => m_GameUI.m_LeftDown;
    public GameObject m_RightDown => m_GameUI.m_RightDown;
    public SkeletonGraphic noticeSpine => m_GameUI.Notice_Spine;
    public Coroutine? _noticeCor;
    public GameObject brainPos => m_GameUI.brainPos;
    /// <summary>The bar item created last (the bar keeps it).</summary>
    public Item? curItem => itemBar?.lastItem;
    public ItemBar? itemBar;

    private static Singleton S => Singleton.Instance;
    private static GameDataMgr Data => S.m_GameDataMgr;
    private static int KillsNeeded => S.m_GameMgr.m_ActionMgr?.m_TdAction?.People ?? 0;
    private static string Dec(int v) => v.ToString(CultureInfo.InvariantCulture);

    public override void Init()
    {
        m_GameUI = Create<GameUI>("UI/GameUI");
        m_GameUI.noticeCost.text = "×" + Dec(HintCost);
        // The bar answers 10016 itself while the screen is open: one pick-up path for every level.
        itemBar = m_UI!.AddComponent<ItemBar>();
        itemBar.Init(ItemGrid.Transform, m_GameUI.itemSlots.Select(p => p.Transform));
        var buttons = m_UI.AddComponent<InLevelButtons>();
        (buttons.restart, buttons.skip, buttons.back) = (btn_Restart, btn_Skip, btn_Back);
        btn_Restart.onClick.AddListener(OnClickReset);
        btn_Skip.onClick.AddListener(OnClickSkip);
        btn_Back.onClick.AddListener(OnClickBack);
        btn_Notice.onClick.AddListener(OnClickKey);

        ShowBones();
        UpdateLevel(0, null);
        lbl_Program.text = "0/" + Dec(KillsNeeded);

        int position = Data.m_ActionLevel;
        if (GuideView.OpensAt(position))
        {
            btn_Notice.GameObject.SetActive(false);
            btn_Skip.GameObject.SetActive(false);
            S.m_UIMgr.Show(ViewName.Guide, new GuideView());
        }
        if (Prefs.GetInt("ActionComplate" + Dec(position), 0) == 1) btn_Skip.GameObject.SetActive(false);
        InitPos();
        if (position > 3)
        {
            S.m_GameMgr.IsGuide = false;
            S.m_UIMgr.CloseView(ViewName.Guide);
        }
    }

    public override void OnRegister()
    {
        Subscriptions.Add(EventName.UpdateProgress, UpdateProgress);
        Subscriptions.Add(EventName.Restart, Restart);
        Subscriptions.Add(EventName.UpdateSkeleton, UpdateSkeleton);
        Subscriptions.Add(EventName.UpdateLevel, UpdateLevel);
        Subscriptions.Add(EventName.Soul, SoulCallBack);
        Subscriptions.Add(EventName.DeathCutSoul, DeathCutSoul);
        Subscriptions.Add(EventName.FindGuide, EventFindGuide);
    }

    public override void Exit()
    {
        base.Exit();
        if (_noticeCor is not null) m_GameUI.StopCoroutine(_noticeCor);
    }

    /// <summary>Long screens push the top group down and the bottom groups up, fully from a ratio of about 2.165.</summary>
    public void InitPos()
    {
        float t = LayoutOffset();
        Shift(m_ActionLevel, -110f * t);
        Shift(m_LeftDown, 100f * t);
        Shift(m_RightDown, 100f * t);
    }

    public static float LayoutOffset()
        => Mathf.Clamp01(((float)Screen.Height / Screen.Width - BaseAspect) / LongAspectSpan);

    public static void Shift(GameObject go, float dy) => go.Transform.LocalPosition += new Vector3(0, dy, 0);

    // ---- labels ----

    public void UpdateLevel(int id, object? param)
    {
        lbl_ActionLevel.text = LevelLabel(lbl_ActionLevel);
    }

    /// <summary>"Level N", or "Challenge N" above position 1000; also sets the label's font.</summary>
    public static string LevelLabel(Text? label)
    {
        int cur = Data.m_CurActionLevel;
        bool challenge = cur > 1000;
        return S.m_GameLanguage.GetInfo(challenge ? 10085 : 10016, label) + " " + Dec(challenge ? cur - 1000 : cur);
    }

    public void UpdateProgress(int id, object? param)
    {
        int k = param is int n ? n : 0;
        int total = KillsNeeded;
        slider.value = total == 0 ? 0f : (float)k / total;
        lbl_Program.text = Dec(k) + "/" + Dec(total);
    }

    public void Restart(int id, object? param)
    {
        Gutil.ClearList(ItemGrid.Transform);
        slider.value = 0f;
        lbl_Program.text = "0/" + Dec(KillsNeeded);
    }

    /// <summary>Nothing registers it; kept for the counter label that the template does not bind.</summary>
    public void UpdateKey(int id, object? param)
    {
        if (lbl_key is not null) lbl_key.text = "x" + Dec(Data.KeyNum);
    }

    // ---- buttons ----

    public void OnClickKey()
    {
        var help = S.m_GameMgr.m_HelpMgr;
        if (help is not null && help.isHelping) return;
        noticeSpine.AnimationState?.SetAnimation(0, "open1", false);
        int cost = HintCost;
        if (Data.KeyNum < cost)
        {
            S.m_UIMgr.Show(ViewName.Notice, new NoticeView());
            return;
        }
        if (!AskHint()) return;
        Data.KeyNum -= cost;
        VarnowEvent.Instance.CostCoin("灯泡", "关卡提示", cost);
        S.m_TolvikSdk.MyEvent(Dec(Data.m_CurActionLevel), "LevelKey");
    }

    public static int HintCost => TableMgr.Instance.GetDefault(10007)?.intValue ?? 0;

    public static int SkipCost => TableMgr.Instance.GetDefault(10008)?.intValue ?? 0;

    public static bool AskHint() => LevelHooks.AskHint();

    private static bool Helping => S.m_GameMgr.m_HelpMgr?.isHelping ?? false;

    /// <summary>Between the last kill and the win screen: nothing may throw the win away.</summary>
    private static bool Finishing => S.m_GameMgr.m_GameState == GameState.Win;

    public static bool CanRestart => !Helping && !Finishing;
    public static bool CanSkip => !S.m_GameMgr.IsGuide && !Helping && !Finishing;
    public static bool CanGoBack => !S.m_GameMgr.IsGuide && !Helping && !Finishing;

    public void OnClickReset()
    {
        if (!CanRestart) return;
        S.m_GameMgr.Restart();
    }

    public void OnClickSkip()
    {
        if (!CanSkip) return;
        S.m_UIMgr.Show(ViewName.Skip, new SkipView());
    }

    public void OnClickBack()
    {
        if (!CanGoBack) return;
        var gameMgr = S.m_GameMgr;
        S.m_UIMgr.ClearItemLayer();
        VarnowEvent.Instance.PlayEnd("关卡", "未完成", (int)gameMgr.duration, gameMgr.m_ActionMgr?.m_ActionBase?.KillNum ?? 0);
        gameMgr.Reset();
        gameMgr.m_GameState = GameState.Begin;
        S.m_UIMgr.CloseView(ViewName.GamePlay);
        S.m_UIMgr.Show(ViewName.Main, new MainView());
    }

    // ---- the item bar ----

    public void GetItem(int id, object? param) => itemBar?.OnGetItem(id, param);

    /// <summary>The flight target for the newest bar item: slot n for the n-th active item, none past five.</summary>
    public GameObject? GetItemPos()
    {
        int shown = ItemGrid.Transform.Children.Count(c => c.GameObject.ActiveSelf);
        return shown switch { 1 => pos1, 2 => pos2, 3 => pos3, 4 => pos4, 5 => pos5, _ => null };
    }

    // ---- bones ----

    /// <summary>Shows one slot per bone held, at most three.</summary>
    public void ShowBones()
    {
        int shown = Math.Min(Data.m_SkeletonNum, 3);
        for (int i = 0; i < skeletonList.Length; i++) skeletonList[i].SetActive(i < shown);
    }

    public void UpdateSkeleton(int id, object? param)
    {
        if (param is not GameObject bone || bone == null) return;
        if (S.m_UIMgr.m_Item != null) bone.Transform.SetParent(S.m_UIMgr.m_Item!.Transform, true);
        int held = Data.m_SkeletonNum;
        int slot = held >= 3 ? 2 : Math.Max(held - 1, 0);
        var target = skeletonList[slot];
        LevelHooks.FlyBone(bone, target, ShowBones);
    }

    // ---- souls, finishing animation and the tutorial ----

    public void SoulCallBack(int id, object? param)
    {
        if (param is GameObject body && body != null) m_GameUI.AddSoul(body);
    }

    public void DeathCutSoul(int id, object? param) => m_GameUI.InitSoul();

    public void EventFindGuide(int id, object? param) => btn_Notice.GameObject.SetActive(true);
}
