namespace Game.Screens.Flow;

/// <summary>The developer's SDK panel: asks for and shows an ad of the empty placement and prints what comes back.</summary>
public sealed class SdkView : ViewBase
{
    public const string TemplatePath = "UI/SdkTest";

    public GameObject? m_SdkView;
    public Button? btn_GetAd, btn_GetAdsbyJo, btn_ShowAd, btn_IsHaveAds, btn_Close;
    public Text? lbl_Param;

    private static Singleton S => Singleton.Instance;

    public override void Init()
    {
        m_SdkView = Gutil.InstanceGameObject(TemplatePath, S.m_UIMgr.GetCanvas()?.Transform);
        m_UI = m_SdkView;
        var root = m_SdkView?.Transform;
        Button? Bind(string name, Action handler) => Gutil.BindButton(name, root, handler);
        btn_GetAd = Bind("btn_GetAds", OnClickGetAd);
        btn_GetAdsbyJo = Bind("btn_GetAdsbyJo", OnClickGetAdByJo);
        btn_ShowAd = Bind("btn_ShowAd", OnClickShowAd);
        btn_IsHaveAds = Bind("btn_IsHaveAds", OnClickIsHaveAds);
        btn_Close = Bind("btn_Close", OnClickClose);
        lbl_Param = Gutil.FindChirdInParent("lbl_Ads", root)?.GetComponent<Text>();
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
