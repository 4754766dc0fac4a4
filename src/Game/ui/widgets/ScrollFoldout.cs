namespace Game.UI;

/// <summary>
/// Page snapping for a horizontal scroll view of <see cref="pageCount"/> pages (set right after
/// creation, read on the first frame): every drag step calls <see cref="scrollDrag"/>; a finished
/// drag reports the nearer page, counted from 1, to <see cref="scrollEnd"/> (halfway goes to the
/// later page). It moves nothing itself: its owner eases the view to the page.
/// </summary>
public sealed class ScrollFoldout : Component, IDragHandler, IEndDragHandler
{
    /// <summary>Positions this close to halfway count as halfway, so float rounding cannot pick the earlier page.</summary>
    private const float TieTolerance = 1e-4f;

    public int pageCount = 2;
    [NonSerializedState] public ScrollRect? _scrollRect;
    public float _step;
    [NonSerializedState] public Action<int>? scrollEnd;
    [NonSerializedState] public Action? scrollDrag;

    protected override void Start()
    {
        _scrollRect = GetComponent<ScrollRect>();
        _step = StepOf(pageCount);
    }

    /// <summary>The normalised distance between two pages; a single page has the whole range.</summary>
    public static float StepOf(int pageCount) => pageCount <= 1 ? 1f : 1f / (pageCount - 1);

    /// <summary>The page, from 1, nearest the horizontal normalised <paramref name="position"/>.</summary>
    public static int PageAt(float position, int pageCount) => PageAt(position, StepOf(pageCount), out _, out _, out _);

    private static int PageAt(float position, float step, out float a, out float lower, out float upper)
    {
        float x = Mathf.Clamp01(position);
        a = x / step;
        float floor = MathF.Floor(a), ceiling = MathF.Ceiling(a);
        lower = step * floor;
        upper = step * ceiling;
        bool lowerNearer = (x - lower) < (upper - x) - TieTolerance * step;
        return (int)(lowerNearer ? floor : ceiling) + 1;
    }

    public void OnDrag(PointerEventData eventData) => scrollDrag?.Invoke();

    public void OnEndDrag(PointerEventData eventData)
    {
        float x = Mathf.Clamp01(_scrollRect?.horizontalNormalizedPosition ?? 0f);
        int page = PageAt(x, _step > 0f ? _step : StepOf(pageCount), out float a, out float lower, out float upper);
        Log.Info($"{x}|{a}|{lower}|{upper}|{page}");
        scrollEnd?.Invoke(page);
    }
}
