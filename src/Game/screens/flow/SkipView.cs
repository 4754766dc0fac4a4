/*
 * Sells a level skip for bulbs and pays out bulbs for a watched ad. Init wires the buttons of
 * SkipUI and sets the skip button by the balance in KeyNum, which both paths change. OnClickSkip
 * marks the level won, takes the cost and swaps the game view for the win flow; AdMoiveEnd adds
 * the gain and runs RefreshSkip again.
 */
using System.Globalization;
using Game.Hell;

namespace Game.Screens.Flow;

/// <summary>The skip popup: pay bulbs to take the road of a won level, or watch a "MoreBrain" ad for bulbs.</summary>
public sealed class SkipView : AdScreen
{
    public const string AdPosition = "道具_跳过获取脑力点", AdPositionType = "道具";

    public SkipUI m_SkipUI = null!;
    public Button btn_Close => m_SkipUI.btn_Close;
    public Button btn_Skip => m_SkipUI.btn_Skip;
    public Button btn_GetNotice => m_SkipUI.btn_GetNotice;
    public Button btn_Hell => m_SkipUI.btn_Hell;
    public GameObject? brainPos;

    private static Singleton S => Singleton.Instance;

    public override void Init()
    {
        m_SkipUI = Create<SkipUI>("UI/SkipUI");
        btn_Close.onClick.AddListener(OnClickClose);
        btn_Skip.onClick.AddListener(OnClickSkip);
        RefreshSkip();
        btn_Hell.onClick.AddListener(OnClickHell);
        InitHell();
        m_SkipUI.Txt_Skip.text = "×" + GameView.SkipCost.ToString(CultureInfo.InvariantCulture);
        btn_GetNotice.onClick.AddListener(OnClickGetNotice);
        // Target for the flying bulbs, borrowed from the game view; null when that view is not
        // open.
        brainPos = (S.m_UIMgr.GetView(ViewName.GamePlay) as GameView)?.brainPos;
        VarnowEvent.Instance.AdShow(AdType.Video, AdPosition, AdPositionType, Adsit.MoreBrain);
    }



    /// <summary>
    /// Shown from level 5 on; without an action manager the level counts as 1, which hides the
    /// button.
    /// </summary>
    public void InitHell() => btn_Hell.GameObject.SetActive((S.m_GameMgr.m_ActionMgr?.MaxLevel ?? 1) > 4 && ScreenCatalog.Has(ViewName.Hell));

    private void RefreshSkip()
    {
        // A balance equal to the cost is enough. Run this again after KeyNum changes, or the
        // button keeps its old state.
        btn_Skip.interactable = S.m_GameDataMgr.KeyNum >= GameView.SkipCost;
    }

    public void OnClickClose() => m_SkipUI.Close();

    public void OnClickSkip()
    {
        var level = S.m_GameMgr.m_ActionMgr?.m_ActionBase;
        // The popup stays up for SkipUI.CloseDelay after a skip, so the success flag also stops a
        // second click from charging again.
        if (level is null || level.isSucess) return;
        level.isSucess = true;
        OnClickClose();
        int cost = GameView.SkipCost;
        S.m_GameDataMgr.KeyNum -= cost;
        VarnowEvent.Instance.CostCoin("灯泡", "关卡跳过", cost);
        S.m_UIMgr.CloseView(ViewName.GamePlay);
        S.m_UIMgr.ShowSucess();
        S.m_GameMgr.m_GameState = GameState.Win;
        S.m_EventMgr.DisEvent(EventName.Restart);
        S.m_TolvikSdk.MyEvent(S.m_GameDataMgr.m_CurActionLevel.ToString(CultureInfo.InvariantCulture), "LevelSkip");
    }

    public void OnClickGetNotice()
    {
        btn_GetNotice.interactable = false;
        VarnowEvent.Instance.AdClick(AdType.Video, AdPosition, AdPositionType, Adsit.MoreBrain);
        var sdk = S.m_TolvikSdk;
        if (sdk.AdAvailable(Adsit.MoreBrain, 0)) sdk.DisplayAd(Adsit.MoreBrain, 0);
    }

    public void OnClickHell() => ScreenCatalog.Open(ViewName.Hell);

    public override void AdMoiveEnd(int id, object? param)
    {
        if (AdPlacement.Of(param) != Adsit.MoreBrain) return;
        btn_GetNotice.interactable = true;
        var data = S.m_GameDataMgr;
        // Sent before KeyNum grows, so FlyData carries the balance from before the gain.
        S.m_EventMgr.DisEvent(EventName.UpdateKey, new FlyData(data.KeyNum, btn_GetNotice.GameObject, brainPos));
        int gain = GameView.HintCost;
        data.KeyNum += gain;
        VarnowEvent.Instance.GetCoin("灯泡", "跳过广告获取", gain);
        RefreshSkip();
    }

    public override void AdClose(int id, object? param)
    {
        if (AdPlacement.Of(param) != Adsit.MoreBrain) return;
        btn_GetNotice.interactable = true;
    }
}
