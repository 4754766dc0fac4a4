namespace Game.Screens.Flow;

/// <summary>The developer's SDK panel: asks for and shows an ad of the empty placement and prints what comes back.</summary>
public sealed class SdkView : ViewBase
{
    public const string TemplatePath = "UI/SdkTest";

    public GameObject? m_SdkView;
    public SdkTestUI? m_SdkTestUI;
    public Text? lbl_Param => m_SdkTestUI?.lbl_Ads;

    private static Singleton S => Singleton.Instance;

    public override void Init()
    {
        m_SdkView = Gutil.InstanceGameObject(TemplatePath, S.m_UIMgr.GetCanvas()?.Transform);
        m_UI = m_SdkView;
        // The panel sits on the canvas itself, with no screen manager's layer: without a canvas there is none.
        m_SdkTestUI = m_SdkView?.GetComponent<SdkTestUI>();
        if (m_SdkTestUI is { } ui)
        {
            ui.btn_GetAds.onClick.AddListener(OnClickGetAd);
            ui.btn_GetAdsbyJo.onClick.AddListener(OnClickGetAdByJo);
            ui.btn_ShowAd.onClick.AddListener(OnClickShowAd);
            ui.btn_IsHaveAds.onClick.AddListener(OnClickIsHaveAds);
            ui.btn_Close.onClick.AddListener(OnClickClose);
        }
        S.m_EventMgr.AddEvent(EventName.AdMoiveEnd, SdkCallBack);
    }

    public void OnClickGetAd() { }

    public void OnClickGetAdByJo() { }

    public void OnClickShowAd() => S.m_TolvikSdk.DisplayAd("", 0);

    public void OnClickIsHaveAds()
    {
        bool has = S.m_TolvikSdk.AdAvailable("", 0);
        if (lbl_Param is not null) lbl_Param.text = "Ads == " + (has ? "True" : "False");
    }

    public void SdkCallBack(int id, object? param)
    {
        if (lbl_Param is not null) lbl_Param.text = param?.ToString() ?? "";
    }

    /// <summary>Stops listening; the panel itself stays on screen.</summary>
    public void OnClickClose() => S.m_EventMgr.RemoveEvent(EventName.AdMoiveEnd, SdkCallBack);

    public override void Exit()
    {
        S.m_EventMgr.RemoveEvent(EventName.AdMoiveEnd, SdkCallBack);
        if (m_SdkView != null) EngineObject.Destroy(m_SdkView);
    }
}
