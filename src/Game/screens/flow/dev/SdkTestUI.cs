namespace Game.Screens.Flow;

/// <summary>The SDK panel's script on its template: its buttons and the line it prints to.</summary>
public sealed class SdkTestUI : Component
{
    public Button btn_GetAds = null!, btn_GetAdsbyJo = null!, btn_ShowAd = null!, btn_IsHaveAds = null!, btn_Close = null!;
    public Text lbl_Ads = null!;
}
