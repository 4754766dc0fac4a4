using System.Globalization;
using System.Numerics;
using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>
/// The picture book: one page per picture side by side, paged with the arrows or a drag. Pieces not
/// yet taken lie under covers; a found one is taken there, free or by an "UnlockPhoto" ad. A page
/// completed since the last opening is shown first and plays its effect once.
/// </summary>
public sealed class PuzzleView : AdScreen
{
    public PuzzleUI m_PuzzleUI = null!;
    public Button btn_Back => m_PuzzleUI.btn_Back;
    public Button btn_Left => m_PuzzleUI.btn_Left;
    public Button btn_Right => m_PuzzleUI.btn_Right;
    public ScrollRect m_ScrollRect => m_PuzzleUI.m_ScrollRect;
    public GridLayoutGroup m_Grid => m_PuzzleUI.m_Grid;
    public readonly List<Td_Puzzle.Param> listPuzzleTable = new();
    public readonly Dictionary<int, PuzzlePage> dicPage = new();
    public int _adPageIndex = -1, _adPartId = -1, curPageIndex = 1, maxPageIndex;

    private static Singleton S => Singleton.Instance;

    public override ShowType OnShowType() => ShowType.Down;
    public override OutType OnOutType() => OutType.Down;

    public int m_CurPageIndex
    {
        get => curPageIndex;
        set
        {
            curPageIndex = value;
            btn_Left.GameObject.SetActive(value != 1);
            btn_Right.GameObject.SetActive(value != maxPageIndex);
            m_PuzzleUI.SetPage(value);
        }
    }

    public override void Init()
    {
        m_PuzzleUI = Create<PuzzleUI>(PathMgr.pathPuzzleUI);
        btn_Back.onClick.AddListener(OnClickBack);
        btn_Left.onClick.AddListener(OnClickLeft);
        btn_Right.onClick.AddListener(OnClickRight);
        m_CurPageIndex = 1;
        InitData();
    }

    public static string PageTemplate(int pieces) => pieces switch
    {
        3 => PathMgr.pathPuzzlePage3,
        4 => PathMgr.pathPuzzlePage4,
        6 => PathMgr.pathPuzzlePage6,
        _ => "",
    };

    public void InitData()
    {
        listPuzzleTable.Clear();
        listPuzzleTable.AddRange(TableMgr.Instance.GetPuzzleList());
        foreach (var row in listPuzzleTable)
        {
            string template = PageTemplate(row.partIds.Count);
            if (template.Length == 0)
            {
                Log.Error("Puzzle " + row.Id.ToString(CultureInfo.InvariantCulture) + ": no page for " + row.partIds.Count.ToString(CultureInfo.InvariantCulture) + " pieces");
                continue;
            }
            var go = Gutil.InstanceGameObject(template, m_Grid.Transform);
            if (go is null) continue;
            var page = go.GetComponent<PuzzlePage>()!;
            page.Init(row, m_UI!);
            dicPage[row.Id] = page;
        }
        // The grid is the scrolled content: as wide as its pages.
        var rect = m_Grid.RectTransform!;
        rect.SizeDelta = new Vector2(m_Grid.SizeFor(m_Grid.Transform.ChildCount).X, rect.SizeDelta.Y);
        m_Grid.LayoutNow();
        maxPageIndex = dicPage.Count;
        m_PuzzleUI.Init(maxPageIndex, this);
        m_CurPageIndex = curPageIndex;
        ShowEffect();
    }

    /// <summary>A picture completed since its effect last played is the page shown, and plays it now.</summary>
    public void ShowEffect()
    {
        var data = S.m_GameDataMgr;
        foreach (var row in listPuzzleTable)
        {
            if (!dicPage.TryGetValue(row.Id, out var page)) continue;
            if (!row.partIds.All(data.isPuzzlePartGet) || Prefs.GetInt(PuzzlePage.FullEffectKey + row.Id.ToString(CultureInfo.InvariantCulture), 0) != 0) continue;
            m_CurPageIndex = PageNumber(row.Id);
            page.UpdatePageState(false);
        }
    }

    /// <summary>The 1-based place of a picture's page in the book.</summary>
    public int PageNumber(int pictureId) => listPuzzleTable.FindIndex(r => r.Id == pictureId) + 1;

    public void SetPageId(int adPageIndex, int adPartId)
    {
        _adPageIndex = adPageIndex;
        _adPartId = adPartId;
        Log.Info("Puzzle ad piece " + adPartId.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickLeft()
    {
        if (curPageIndex > 1) m_CurPageIndex = curPageIndex - 1;
    }

    public void OnClickRight()
    {
        if (curPageIndex < maxPageIndex) m_CurPageIndex = curPageIndex + 1;
    }

    public void OnClickBack()
    {
        S.m_UIMgr.CloseView(ViewName.Puzzle);
        (S.m_UIMgr.GetView(ViewName.Main) as MainView)?.BackToMe();
    }

    /// <summary>A watched "UnlockPhoto" ad takes the piece whose ad button was pressed last.</summary>
    public override void AdMoiveEnd(int id, object? param)
    {
        if (AdPlacement.Of(param) != Adsit.UnlockPhoto) return;
        if (_adPageIndex != -1 && dicPage.TryGetValue(_adPageIndex, out var page))
        {
            S.m_GameDataMgr.GetPuzzlePart(_adPartId);
            page.UpdatePageState(false);
        }
        _adPageIndex = -1;
        _adPartId = -1;
    }
}
