namespace Game.Screens.Rewards;

/// <summary>
/// The skin screen's script on its template: its objects; every frame it eases each scroll view that is
/// not being dragged towards its page; the preview's timed sequence runs on it and stops when it is switched off.
/// </summary>
public sealed class SkinSelectUI : Component
{
    public const float MoveSpeed = 5.0f;

    public ScrollRect _skinScroll = null!, _actionScroll = null!;
    /// <summary>The two tabs' contents, their selection marks and buttons, and the back button.</summary>
    public GameObject skinTab = null!, actionTab = null!, skinTabSelect = null!, actionTabSelect = null!;
    public Button skinTabButton = null!, actionTabButton = null!, btn_Back = null!;
    /// <summary>Where the preview figure stands, and the caption of the skin page.</summary>
    public GameObject iconRoot = null!;
    public Text pageCaption = null!;
    /// <summary>The skin pages that hold items (classic, lucky, collector), and the moves' first page, copied for the others.</summary>
    public GameObject[] skinPages = [];
    public GameObject firstActionPage = null!;
    /// <summary>The store skin's page, its button, its worn mark and its dot.</summary>
    public GameObject storeSkinPage = null!, selectStoreSkin = null!, storeSkinPoint = null!;
    public Button storeSkinButton = null!;
    /// <summary>The rows of page dots of both tabs.</summary>
    public Transform skinDots = null!, actionDots = null!;
    public int _skinPage = 1, _actionPage = 1;
    public bool _isSkinDragging, _isActionDragging;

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

    private static void Ease(ScrollRect view, int page, int pageCount, float k)
    {
        if (!view.IsActiveAndEnabled) return;
        view.horizontalNormalizedPosition = Mathf.Lerp(view.horizontalNormalizedPosition, PagePosition(page, pageCount), k);
    }

    protected override void OnDisable() => StopAllCoroutines();
}
