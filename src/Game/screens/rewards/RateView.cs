namespace Game.Screens.Rewards;

/// <summary>
/// The rate-us prompt: five stars and a close button. Any rating stores "RateUs" = 1, which stops
/// later prompts; a rating of four or five opens the store page when one is set ("rateStoreUrl").
/// </summary>
public sealed class RateView : ViewBase
{
    public const string StoreUrlSetting = "rateStoreUrl";

    public override void Init()
    {
        Create(PathMgr.pathRateUI);
        var root = m_UI!.Transform;
        for (int stars = 1; stars <= 5; stars++)
        {
            int rating = stars;
            Gutil.FindChirdInParent("btn_Star" + stars, root)?.GetComponent<Button>()?.onClick.AddListener(() => OnRate(rating));
        }
        Gutil.FindChirdInParent("btn_Close", root)?.GetComponent<Button>()?.onClick.AddListener(OnClose);
    }

    public void OnRate(int stars)
    {
        Prefs.SetInt("RateUs", 1);
        var url = Prefs.GetString(StoreUrlSetting, "");
        if (stars >= 4 && url.Length > 0) Engine.Platform.OpenUrl(url);
        OnClose();
    }

    public void OnClose() => Singleton.Instance.m_UIMgr.CloseView(ViewName.Rate);
}
