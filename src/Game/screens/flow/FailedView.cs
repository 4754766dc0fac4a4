/*
 * Shows a lost level and offers the ways on from it. Init fills the texts, reports and counts the
 * failure and adds the survivors. Retry sets the action up again and opens a new GameView. Skip
 * takes keys and goes to ShowSucess, or opens the store if there are too few; a finished ad for
 * the Skip placement reaches ShowSucess without a charge.
 */
using System.Globalization;
using System.Numerics;

namespace Game.Screens.Flow;

/// <summary>The failed screen: the level, up to four survivors running away, retry and a paid skip.</summary>
public sealed class FailedView : AdScreen
{
    public const int MaxSurvivors = 4;

    public FailedUI m_FailedUI = null!;
    public Button btn_Retry => m_FailedUI.btn_Retry;
    public Text lbl_ActionLevel => m_FailedUI.lbl_ActionLevel;
    public Button btn_Skip => m_FailedUI.btn_Skip;
    public GameObject peopleOutGrid => m_FailedUI.peopleOutGrid;
    /// <summary>Where <see cref="InitSkin"/> would put the skin; the template has no such place.</summary>
    public GameObject? DeathPos;

    private static Singleton S => Singleton.Instance;

    public override FadeType OnFadeType() => FadeType.InOn;

    public override void Init()
    {
        m_FailedUI = Create<FailedUI>("UI/FailedUI");
        btn_Retry.onClick.AddListener(OnClickRetry);
        btn_Skip.onClick.AddListener(OnClickSkip);
        m_FailedUI.Txt_Skip.text = "×" + GameView.SkipCost.ToString(CultureInfo.InvariantCulture);
        var data = S.m_GameDataMgr;
        S.m_TolvikSdk.MyEvent(data.m_CurActionLevel.ToString(CultureInfo.InvariantCulture), "LevelFaild");
        // The flag is looked up by m_ActionLevel, while the event above reports m_CurActionLevel.
        // A stored 1 hides the skip button; with nothing stored the default 0 keeps it.
        if (Prefs.GetInt("ActionComplate" + data.m_ActionLevel.ToString(CultureInfo.InvariantCulture), 0) == 1) btn_Skip.GameObject.SetActive(false);
        lbl_ActionLevel.text = GameView.LevelLabel(lbl_ActionLevel);
        InitPeopleOut();
        // Counts one failure each time the screen is set up.
        data.m_FailedTimes += 1;
    }

    /// <summary>The first four survivors of the level, running.</summary>
    public void InitPeopleOut()
    {
        // With no action manager, action or list, the list is empty and no figure is made.
        var survivors = S.m_GameMgr.m_ActionMgr?.m_ActionBase?.listPeopleOut ?? new List<PeopleType>();
        // Six survivors give four figures, two give two.
        int n = Math.Min(survivors.Count, MaxSurvivors);
        for (int i = 0; i < n; i++) Figures.Make(peopleOutGrid.Transform, survivors[i], AnimationType.Run1, outside: false);
    }

    public void OnClickRetry()
    {
        var gameMgr = S.m_GameMgr;
        // The state is Ready before the Restart event and InitAction, so code run by either
        // already finds it.
        gameMgr.m_GameState = GameState.Ready;
        S.m_EventMgr.DisEvent(EventName.Restart);
        gameMgr.m_ActionMgr?.InitAction();
        S.m_UIMgr.CloseView(ViewName.Failed);
        S.m_UIMgr.Show(ViewName.GamePlay, new GameView());
    }

    public void OnClickSkip()
    {
        // Read once, so that the check, the charge and the event share one amount.
        int cost = GameView.SkipCost;
        var data = S.m_GameDataMgr;
        // Having exactly the cost is enough. With less, the store opens, nothing is charged and
        // this screen is not closed here.
        if (data.KeyNum < cost)
        {
            ScreenCatalog.Open(ViewName.Store);
            return;
        }
        // Charged before the event, because CostCoin reports the keys left: 5 keys at a cost of 2
        // would go out as coin_left 3.
        data.KeyNum -= cost;
        VarnowEvent.Instance.CostCoin("灯泡", "失败跳过", cost);
        S.m_UIMgr.CloseView(ViewName.Failed);
        S.m_UIMgr.ShowSucess();
    }

    public override void AdMoiveEnd(int id, object? param)
    {
        // Only an ad for the Skip placement counts. This path takes no keys and sends no CostCoin
        // event.
        if (AdPlacement.Of(param) != Adsit.Skip) return;
        S.m_UIMgr.CloseView(ViewName.Failed);
        S.m_UIMgr.ShowSucess();
    }

    public override void AdClose(int id, object? param)
    {
        if (AdPlacement.Of(param) != Adsit.Skip) return;
        btn_Skip.interactable = true;
    }

    /// <summary>The player's skin idling beside the survivors; nothing calls it.</summary>
    public void InitSkin()
    {
        var skin = TableMgr.Instance.GetSkin(S.m_GameDataMgr.m_CurSkinID);
        // An unknown skin or an unset DeathPos ends the method before anything is created.
        if (skin is null || DeathPos == null) return;
        var figure = Gutil.InstanceGameObject("UI/DeathPrefab/" + skin.SkinName, DeathPos!.Transform);
        if (figure is null) return;
        figure.GetComponentInChildren<SkeletonGraphic>()?.AnimationState?.SetAnimation(0, "idle", true);
        // Scales relative to the size the figure already has, rather than setting a fixed one.
        figure.Transform.LocalScale *= 0.7f;
        figure.Transform.LocalPosition = new Vector3(-21, -104, 0);
    }
}
