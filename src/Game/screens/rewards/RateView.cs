using System.Globalization;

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

    public Button? btn_Later, btn_Star1, btn_Star2, btn_Star3, btn_Star4, btn_Star5;
    public GameObject? rate, thank;
    public readonly List<GameObject> listStar = new();
    public readonly string pathAndroid;
    public RateUI? m_RateUI;

    public RateView() => pathAndroid = GameDefine.StorePageUrl;

    public override void Init()
    {
        Create(PathMgr.pathRateUI);
        var root = m_UI!.Transform;
        m_RateUI = m_UI.AddComponent<RateUI>();
        thank = Gutil.FindChirdInParent("thank", root);
        rate = Gutil.FindChirdInParent("Rate", root);
        btn_Later = Bind(root, "btn_Later", OnClickLater);
        btn_Star1 = Bind(root, "star1", OnClickStar1);
        btn_Star2 = Bind(root, "star2", OnClickStar2);
        btn_Star3 = Bind(root, "star3", OnClickStar3);
        btn_Star4 = Bind(root, "star4", OnClickStar4);
        btn_Star5 = Bind(root, "star5", OnClickStar5);
        foreach (var star in new[] { btn_Star1, btn_Star2, btn_Star3, btn_Star4, btn_Star5 })
            if (star is not null) listStar.Add(star.GameObject);
    }

    private static Button? Bind(Transform root, string name, Action handler)
    {
        var button = Gutil.FindChirdInParent(name, root)?.GetComponent<Button>();
        button?.onClick.AddListener(handler);
        return button;
    }

    public void OnClickLater() => m_RateUI?.ShowClose();

    public void OnClickStar1() => InitStar(1);
    public void OnClickStar2() => InitStar(2);
    public void OnClickStar3() => InitStar(3);
    public void OnClickStar4() => InitStar(4);
    public void OnClickStar5() => InitStar(5);

    public void InitStar(int num)
    {
        if (thank is not null && thank.ActiveSelf) return;
        Prefs.SetInt("RateUs", 1);
        if (num >= StorePageFrom)
        {
            m_RateUI?.Jump();
            Jump();
            return;
        }
        rate?.SetActive(false);
        thank?.SetActive(true);
        m_RateUI?.InitClose();
        for (int k = 1; k <= listStar.Count; k++)
        {
            var star = listStar[k - 1];
            star.SetActive(k <= num);
            if (k <= num) star.Transform.Find("starFull" + k.ToString(CultureInfo.InvariantCulture))?.GameObject.SetActive(true);
        }
    }

    /// <summary>Opens the game's store page outside the game (only an http or https address ever opens).</summary>
    public void Jump() => Engine.Platform.OpenUrl(pathAndroid);
}
