using System.Globalization;
using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>
/// The cover of one piece on a page, the script on it in the page's template: it names the level that hides the piece, and once the piece is
/// found it turns see-through and offers it, free or for an "UnlockPhoto" ad.
/// </summary>
public sealed class PUzzlePagePart : Component
{
    public const int NoticeText = 10102;
    private static readonly Color FoundLook = new(1f, 1f, 1f, 0.5f);

    [NonSerializedState] public Td_PuzzlePart.Param? tdPuzzlePart;
    public Button btn_Ads = null!, btn_Get = null!;
    public GameObject m_Lock = null!;
    public Text lbl_Notice = null!;
    public Animator _animAD = null!;
    [NonSerializedState] public Image? spr_Part;
    [NonSerializedState] public PuzzlePage? m_PuzzlePage;
    public float _adTimer;

    private static Singleton S => Singleton.Instance;

    protected override void Awake()
    {
        btn_Ads.onClick.AddListener(OnClickAds);
        btn_Get.onClick.AddListener(OnClickGet);
        spr_Part = GetComponent<Image>();
    }

    public void Init(int partId, PuzzlePage page)
    {
        m_PuzzlePage = page;
        tdPuzzlePart = TableMgr.Instance.GetPuzzlePart(partId);
        if (tdPuzzlePart is null) return;
        var sort = S.m_GameMgr.m_ActionMgr?.dicActionBySort;
        int level = sort is not null && sort.TryGetValue(tdPuzzlePart.ActionId, out int position) ? position : tdPuzzlePart.ActionId;
        lbl_Notice.text = string.Format(CultureInfo.InvariantCulture, S.m_GameLanguage.GetInfo(NoticeText, lbl_Notice), level);
        RefreshLook();
    }

    /// <summary>Not found: an opaque cover with the lock and the level; found: see-through with its take button.</summary>
    public void RefreshLook()
    {
        if (tdPuzzlePart is not { } row) return;
        var data = S.m_GameDataMgr;
        if (data.isPuzzlePartGet(row.ID))
        {
            GameObject.SetActive(false);
            return;
        }
        bool found = data.IsFindedPuzzlePart(row.ID);
        if (spr_Part is not null)
        {
            spr_Part.color = found ? FoundLook : Color.White;
            spr_Part.SetDirty();
        }
        m_Lock.SetActive(!found);
        lbl_Notice.GameObject.SetActive(!found);
        btn_Get.GameObject.SetActive(found && row.partType == 0);
        btn_Ads.GameObject.SetActive(found && row.partType != 0);
    }

    public void OnClickGet()
    {
        if (tdPuzzlePart is not { } row) return;
        S.m_GameDataMgr.GetPuzzlePart(row.ID);
        GameObject.SetActive(false);
        m_PuzzlePage?.UpdatePageState(false);
    }

    public void OnClickAds()
    {
        if (tdPuzzlePart is not { } row) return;
        var sdk = S.m_TolvikSdk;
        if (!sdk.AdAvailable(Adsit.UnlockPhoto, 0)) return;
        if (S.m_UIMgr.GetView(ViewName.Puzzle) is PuzzleView book) book.SetPageId(row.puzzleId, row.ID);
        sdk.DisplayAd(Adsit.UnlockPhoto, 0);
    }

    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAD, _animAD.GameObject, Adsit.UnlockPhoto);
}
