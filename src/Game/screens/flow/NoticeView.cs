/*
 * Offers one of two ways to a hint, decided once in Init from the bulb count: the ad button when
 * there are fewer bulbs than a hint costs, otherwise the hint button. The hint path closes the
 * popup, asks for the hint and then charges for it. The ad path only starts the ad; the bulbs are
 * granted in AdMoiveEnd, which also closes the popup.
 */
using System.Globalization;

namespace Game.Screens.Flow;

/// <summary>The hint-refill popup: a "MoreBrain" ad for bulbs, or the hint itself when the bulbs suffice.</summary>
public sealed class NoticeView : AdScreen
{
    public const string AdPosition = "道具_提示获取脑力点", AdPositionType = "道具";

    public NoticeUI m_NoticeUI = null!;
    public Button btn_Close => m_NoticeUI.btn_Close;
    public Button btn_Tips => m_NoticeUI.btn_Tips;
    public Button btn_Ads => m_NoticeUI.btn_Ads;
    public GameObject? brainPos;

    private static Singleton S => Singleton.Instance;

    public override OutType OnOutType() => OutType.Up;

    public override void Init()
    {
        m_NoticeUI = Create<NoticeUI>("UI/NoticeUI");
        btn_Close.onClick.AddListener(OnClickClose);
        btn_Tips.onClick.AddListener(OnClickTips);
        btn_Ads.onClick.AddListener(OnClickAds);
        if (S.m_GameDataMgr.KeyNum < GameView.HintCost)
        {
            btn_Ads.GameObject.SetActive(true);
            VarnowEvent.Instance.AdShow(AdType.Video, AdPosition, AdPositionType, Adsit.MoreBrain);
        }
        else btn_Tips.GameObject.SetActive(true);
        // Null when no GameView is registered; it is passed on as the target of the bulb flight.
        brainPos = (S.m_UIMgr.GetView(ViewName.GamePlay) as GameView)?.brainPos;
    }

    public void OnClickClose() => m_NoticeUI.Close();

    public void OnClickTips()
    {
        OnClickClose();
        // The price is taken only after AskHint returns true, so a refused request costs no bulbs.
        if (!GameView.AskHint()) return;
        S.m_TolvikSdk.MyEvent(S.m_GameDataMgr.m_CurActionLevel.ToString(CultureInfo.InvariantCulture), "LevelKey");
        S.m_GameDataMgr.KeyNum -= GameView.HintCost;
    }

    public void OnClickAds()
    {
        VarnowEvent.Instance.AdClick(AdType.Video, AdPosition, AdPositionType, Adsit.MoreBrain);
        var sdk = S.m_TolvikSdk;
        if (sdk.AdAvailable(Adsit.MoreBrain, 0)) sdk.DisplayAd(Adsit.MoreBrain, 0);
    }

    public override void AdMoiveEnd(int id, object? param)
    {
        // Ads of other placements can end while this popup is open, so anything but MoreBrain is
        // ignored.
        if (AdPlacement.Of(param) != Adsit.MoreBrain) return;
        var data = S.m_GameDataMgr;
        // The burst starts where the popup's two buttons lie, one over the other.
        S.m_EventMgr.DisEvent(EventName.UpdateKey, new FlyData(data.KeyNum, btn_Tips.GameObject, brainPos));
        int gain = GameView.HintCost;
        data.KeyNum += gain;
        VarnowEvent.Instance.GetCoin("灯泡", "引导广告获取", gain);
        OnClickClose();
    }

    public override void AdClose(int id, object? param) { }
}
