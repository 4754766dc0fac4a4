namespace Game.Screens.Rewards;

/// <summary>
/// The rate-us popup: one to five stars. Any rating stores "RateUs" = 1, which ends the asking;
/// four or five stars open the game's store page and the popup closes when the player comes back;
/// one to three show a thank-you and close. "Later" only closes it.
/// </summary>
public sealed class RateView : ViewBase
{
    public const int Stars = 5;
    public const int StorePageFrom = 4;

    public RateUI m_RateUI = null!;
    public Button btn_Later => m_RateUI.btn_Later;
    public GameObject rate => m_RateUI.rate;
    public GameObject thank => m_RateUI.thank;
    public readonly List<GameObject> listStar = new();
    public readonly string pathAndroid;

    public RateView() => pathAndroid = GameDefine.StorePageUrl;

    public override void Init()
    {
        m_RateUI = Create<RateUI>(PathMgr.pathRateUI);
        btn_Later.onClick.AddListener(OnClickLater);
        Action[] taps = [OnClickStar1, OnClickStar2, OnClickStar3, OnClickStar4, OnClickStar5];
        for (int k = 0; k < m_RateUI.stars.Length; k++)
        {
            m_RateUI.stars[k].onClick.AddListener(taps[k]);
            listStar.Add(m_RateUI.stars[k].GameObject);
        }
    }

    public void OnClickLater() => m_RateUI.ShowClose();

    public void OnClickStar1() => InitStar(1);
    public void OnClickStar2() => InitStar(2);
    public void OnClickStar3() => InitStar(3);
    public void OnClickStar4() => InitStar(4);
    public void OnClickStar5() => InitStar(5);

    public void InitStar(int num)
    {
        if (thank.ActiveSelf) return;
        Prefs.SetInt("RateUs", 1);
        if (num >= StorePageFrom)
        {
            m_RateUI.Jump();
            Jump();
            return;
        }
        rate.SetActive(false);
        thank.SetActive(true);
        m_RateUI.InitClose();
        for (int k = 1; k <= listStar.Count; k++)
        {
            var star = listStar[k - 1];
            star.SetActive(k <= num);
            if (k <= num) m_RateUI.fullStars[k - 1].SetActive(true);
        }
    }

    /// <summary>Opens the game's store page outside the game (only an http or https address ever opens).</summary>
    public void Jump() => Engine.Platform.OpenUrl(pathAndroid);
}
