using System.Globalization;
using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>
/// The popup of a picture piece touched in a level: the piece counts as found once the popup opens;
/// a free piece is taken with a button, an ad piece by an "UnlockPhoto" ad. A taken piece leaves the
/// level and flies off before the popup closes.
/// </summary>
public sealed class PuzzlePartView : AdScreen
{
    public const string ProgressColour = "#00FF39";

    public readonly PuzzleItem m_PuzzleItem;
    public PuzzlePartUI m_PuzzlPartUI = null!;
    public Button btn_Close => m_PuzzlPartUI.btn_Close;
    public Button btn_Ads => m_PuzzlPartUI.btn_Ads;
    public Button btn_Get => m_PuzzlPartUI.btn_Get;
    public Image spr_Part => m_PuzzlPartUI.spr_Part;
    public Text lbl_Progress => m_PuzzlPartUI.lbl_Progress;
    public Text lbl_Name => m_PuzzlPartUI.lbl_Name;
    public bool isGet;

    private static Singleton S => Singleton.Instance;

    public PuzzlePartView(PuzzleItem puzzleItem) => m_PuzzleItem = puzzleItem;

    public override void Init()
    {
        m_PuzzlPartUI = Create<PuzzlePartUI>(PathMgr.pathPuzzlePartUI);
        m_PuzzlPartUI.Init(this);
        btn_Close.onClick.AddListener(OnClickClose);
        btn_Ads.onClick.AddListener(OnClickAds);
        btn_Get.onClick.AddListener(OnClickGet);
        InitData();
    }

    public void InitData()
    {
        var (picture, part) = (m_PuzzleItem.tdPuzzle, m_PuzzleItem.tdPuzzlePart);
        if (picture is null || part is null) return;
        RefreshData();
        lbl_Name.text = S.m_GameLanguage.GetInfo(picture.titleId, lbl_Name);
        PicturePiece.Show(spr_Part, m_PuzzlPartUI.window, picture, part);
        bool ad = part.partType != 0;
        btn_Get.GameObject.SetActive(!ad);
        btn_Ads.GameObject.SetActive(ad);
    }

    /// <summary>The picture's taken pieces out of all, and the piece marked found.</summary>
    public void RefreshData()
    {
        var (picture, part) = (m_PuzzleItem.tdPuzzle, m_PuzzleItem.tdPuzzlePart);
        if (picture is null || part is null) return;
        var data = S.m_GameDataMgr;
        int taken = picture.partIds.Count(data.isPuzzlePartGet);
        var inv = CultureInfo.InvariantCulture;
        lbl_Progress.text = $"<color={ProgressColour}>{taken.ToString(inv)}</color>/{picture.partIds.Count.ToString(inv)}";
        data.FindedPuzzlePart(part.ID);
    }

    public void OnClickGet()
    {
        if (m_PuzzleItem.tdPuzzlePart is not { } part) return;
        S.m_GameDataMgr.GetPuzzlePart(part.ID);
        if (m_PuzzleItem != null) m_PuzzleItem.GameObject.SetActive(false);
        isGet = true;
        OnClickClose();
    }

    public void OnClickAds()
    {
        var sdk = S.m_TolvikSdk;
        if (sdk.AdAvailable(Adsit.UnlockPhoto, 0)) sdk.DisplayAd(Adsit.UnlockPhoto, 0);
    }

    public void OnClickClose()
    {
        if (isGet) RefreshData();
        m_PuzzlPartUI.Close(isGet);
    }

    public override void AdMoiveEnd(int id, object? param)
    {
        if (AdPlacement.Of(param) == Adsit.UnlockPhoto) OnClickGet();
    }
}
