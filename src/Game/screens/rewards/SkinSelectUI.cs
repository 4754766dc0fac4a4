namespace Game.Screens.Rewards;

/// <summary>
/// The skin screen's component: every frame it eases each scroll view that is not being dragged
/// towards its page; the preview's timed sequence runs on it and stops when it is switched off.
/// </summary>
public sealed class SkinSelectUI : Component
{
    public const float MoveSpeed = 5.0f;

    [NonSerializedState] public ScrollRect? _skinScroll, _actionScroll;
    public int _skinPage = 1, _actionPage = 1;
    public bool _isSkinDragging, _isActionDragging;

    protected override void Start()
    {
        _skinScroll = Gutil.FindChirdInParent("Scroll_Skin", Transform)?.GetComponent<ScrollRect>();
        _actionScroll = Transform.Find("Action/Scroll_Action")?.GameObject.GetComponent<ScrollRect>();
    }

    /// <summary>The normalised position of a page; a single page rests at the start.</summary>
    public static float PagePosition(int page, int pageCount) => pageCount > 1 ? (page - 1) / (float)(pageCount - 1) : 0f;

    public void InitSkinPage(int curPage)
    {
        _skinPage = curPage;
        _isSkinDragging = false;
    }

    public void InitActionPage(int actionPage)
    {
        _actionPage = actionPage;
        _isActionDragging = false;
    }

    public void OnSkinDrag() => _isSkinDragging = true;

    public void OnActionDrag() => _isActionDragging = true;

    protected override void Update()
    {
        float k = Time.DeltaTime * MoveSpeed;
        if (!_isSkinDragging) Ease(_skinScroll, _skinPage, GameDataMgr.SkinMaxPage, k);
        if (!_isActionDragging) Ease(_actionScroll, _actionPage, Singleton.Instance.m_GameDataMgr.ActionMaxPage, k);
    }

    private static void Ease(ScrollRect? view, int page, int pageCount, float k)
    {
        if (view == null || !view!.IsActiveAndEnabled) return;
        view.horizontalNormalizedPosition = Mathf.Lerp(view.horizontalNormalizedPosition, PagePosition(page, pageCount), k);
    }

    protected override void OnDisable() => StopAllCoroutines();
}
