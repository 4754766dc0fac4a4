using System.Globalization;

namespace Game.Screens.Flow;

/// <summary>The hint-refill popup: a "MoreBrain" ad for bulbs, or the hint itself when the bulbs suffice.</summary>
public sealed class NoticeView : AdScreen
{
    public const string AdPosition = "道具_提示获取脑力点", AdPositionType = "道具";

    public Button? btn_Close, btn_Tips, btn_Ads;
    public GameObject? brainPos;
    public NoticeUI? m_NoticeUI;

    private static Singleton S => Singleton.Instance;

    public override OutType OnOutType() => OutType.Up;

    public override void Init()
    {
        Create("UI/NoticeUI");
        var root = m_UI!.Transform;
        m_NoticeUI = m_UI.AddComponent<NoticeUI>();
        T? Find<T>(string name) where T : class => Gutil.FindChirdInParent(name, root)?.GetComponent<T>();
        btn_Close = Find<Button>("btn_Close");
        btn_Close?.onClick.AddListener(OnClickClose);
        btn_Tips = Find<Button>("btn_Tips");
        btn_Tips?.onClick.AddListener(OnClickTips);
        btn_Ads = Find<Button>("btn_Ads");
        btn_Ads?.onClick.AddListener(OnClickAds);
        if (S.m_GameDataMgr.KeyNum < GameView.HintCost)
        {
            btn_Ads?.GameObject.SetActive(true);
            VarnowEvent.Instance.AdShow(AdType.Video, AdPosition, AdPositionType, Adsit.MoreBrain);
        }
        else btn_Tips?.GameObject.SetActive(true);
        brainPos = (S.m_UIMgr.GetView(ViewName.GamePlay) as GameView)?.brainPos;
    }



    public void OnClickClose() => m_NoticeUI?.Close();

    public void OnClickTips()
    {
        OnClickClose();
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
        if (AdPlacement.Of(param) != Adsit.MoreBrain) return;
        var data = S.m_GameDataMgr;
        // The burst starts at the popup's hint button, which is hidden on this path: fall back to the ad button.
        var from = btn_Tips?.GameObject ?? btn_Ads?.GameObject;
        if (from is not null) S.m_EventMgr.DisEvent(EventName.UpdateKey, new FlyData(data.KeyNum, from, brainPos));
        int gain = GameView.HintCost;
        data.KeyNum += gain;
        VarnowEvent.Instance.GetCoin("灯泡", "引导广告获取", gain);
        OnClickClose();
    }

    public override void AdClose(int id, object? param) { }
}
