using System.Numerics;
using Game.UI;

namespace Game.Screens.Rewards;

/// <summary>The picture book's script on its template: its buttons and pages; the book's paging: the scroll view eases to the current page, and a drag snaps to the nearer page when released.</summary>
public sealed class PuzzleUI : Component
{
    public float moveSpeed = 5f;
    public int curPage = 1, maxPage;
    public float _step;
    public bool isScrollRectDraging;
    public Button btn_Back = null!, btn_Left = null!, btn_Right = null!;
    public ScrollRect m_ScrollRect = null!;
    public GridLayoutGroup m_Grid = null!;
    [NonSerializedState] public PuzzleView? _puzzleView;

    public void Init(int pages, PuzzleView view)
    {
        maxPage = pages;
        _puzzleView = view;
    }

    public void SetPage(int page)
    {
        isScrollRectDraging = false;
        curPage = page;
    }

    protected override void Start()
    {
        m_ScrollRect.onDrag.AddListener(_ => Draging());
        m_ScrollRect.onEndDrag.AddListener(_ => DragEnd());
    }

    public void Draging() => isScrollRectDraging = true;

    /// <summary>Where page <paramref name="page"/> lies in the scroll view's normalised x; a single page rests at 0.</summary>
    public static float PageX(int page, int pages) => pages <= 1 ? 0f : (page - 1) / (float)(pages - 1);

    /// <summary>The page (1-based) nearest to normalised x, halfway to the later one, as the skin pages snap; never past the last page.</summary>
    public static int NearestPage(float x, int pages) => Math.Clamp(ScrollFoldout.PageAt(x, pages), 1, Math.Max(pages, 1));

    public void DragEnd()
    {
        _step = ScrollFoldout.StepOf(maxPage);
        if (_puzzleView is not null) _puzzleView.m_CurPageIndex = NearestPage(m_ScrollRect.horizontalNormalizedPosition, maxPage);
        isScrollRectDraging = false;
    }

    protected override void Update()
    {
        if (isScrollRectDraging) return;
        float x = Mathf.Lerp(m_ScrollRect.horizontalNormalizedPosition, PageX(curPage, maxPage), Time.DeltaTime * moveSpeed);
        m_ScrollRect.normalizedPosition = new Vector2(x, 1f);
    }
}
