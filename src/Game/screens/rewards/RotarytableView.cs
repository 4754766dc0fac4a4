using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>
/// The daily spin wheel: one free spin a day and two more for "Wheel" ads. The screen slides in from
/// the right; back is refused while a spin or its slot renewal runs.
/// </summary>
public sealed class RotarytableView : AdScreen
{
    public RotarytableUI m_RotarytableUI = null!;
    public Button btn_Back => m_RotarytableUI.btn_Back;
    public Button btn_Free => m_RotarytableUI.btn_Free;
    public Button btn_Ads => m_RotarytableUI.btn_Ads;

    private static Singleton S => Singleton.Instance;

    public override ShowType OnShowType() => ShowType.Right;
    public override OutType OnOutType() => OutType.Right;

    public override void Init()
    {
        m_RotarytableUI = Create<RotarytableUI>(PathMgr.pathRotarytableUI);
        m_RotarytableUI.view = this;
        btn_Back.onClick.AddListener(OnClickBack);
        btn_Free.onClick.AddListener(OnClickFree);
        btn_Ads.onClick.AddListener(OnClickAds);
        InitData();
    }

    /// <summary>The free button while today's free spin is left; otherwise the ad button while spins are left.</summary>
    public void InitData()
    {
        bool free = RotarytableUI.IsFree();
        btn_Free.GameObject.SetActive(free);
        btn_Ads.GameObject.SetActive(!free && RotarytableUI.GetPlayTimes() > 0);
    }

    public void OnClickBack()
    {
        if (m_RotarytableUI is { isSpining: true }) return;
        S.m_UIMgr.CloseView(ViewName.Rotarytable);
    }

    public void OnClickFree() => m_RotarytableUI.Spin();

    public void OnClickAds()
    {
        // The button is off while the wheel turns; a press that slips through starts no ad whose spin would be lost.
        if (m_RotarytableUI is { isSpining: true }) return;
        var sdk = S.m_TolvikSdk;
        if (sdk.AdAvailable(Adsit.RotarytableSpin, 0)) sdk.DisplayAd(Adsit.RotarytableSpin, 0);
    }

    public override void AdMoiveEnd(int id, object? param)
    {
        if (AdPlacement.Of(param) == Adsit.RotarytableSpin) m_RotarytableUI.Spin();
    }

    public override void AdClose(int id, object? param)
    {
        if (AdPlacement.Of(param) == Adsit.RotarytableSpin) btn_Ads.interactable = m_RotarytableUI is not { isSpining: true };
    }
}
