/*
 * Builds the skin and finishing move screen and keeps it in step with the saved choice. Init
 * creates the UI, the pages, captions and dots, then the item tiles, and finally scrolls to the
 * pages of the worn skin and the equipped move. Later, tiles and buttons call SelectSkin,
 * SelectAction or UnlockAction, which write to the game data first and then have the tiles and the
 * preview read it again. A finished swipe arrives through ScrollFoldout and ends in the SkinPage
 * or ActionPage setter. The preview plays according to the open tab, so tab changes and new
 * figures both end in RefreshSpineAnim.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>
/// The skins and finishing moves screen. The skin tab shows the skins on four swipeable pages (the
/// third holds the store skin alone) and wears any owned one; the moves tab shows the finishing
/// moves four to a page, previews the chosen one on the worn skin, equips owned ones and owns an
/// unlocked one for one "UnlockAction" ad.
/// </summary>
public sealed class SkinSelectView : ViewBase
{
    public const int StoreSkinId = 19;
    /// <summary>
    /// The page arithmetic in InitData and InitActionPage uses the factor 0.25 for the same number,
    /// so the three have to change together.
    /// </summary>
    public const int PerActionPage = 4;
    /// <summary>The captions of the skin pages, page 1 first.</summary>
    public static readonly int[] PageCaptions = { 10020, 10021, 10079, 10100 };
    public const float ActionPauseSeconds = 2f;

    /// <summary>
    /// Holds the moves pages in order, page n at index n - 1. CreateActionPage fills it, and
    /// InitData needs it filled to place the tiles.
    /// </summary>
    public readonly List<GameObject> _actionSelectBgList = new();
    public SkeletonGraphic? _curSpine;
    private GameObject? _preview;
    /// <summary>
    /// Holds the tiles of skin types 1, 2 and 4. The store skin has its own button and is brought
    /// up to date by RefreshStoreSkin instead.
    /// </summary>
    public readonly List<SkinSelectItem> _itemList = new();
    public ScrollRect _skinScroll => _skinSelectUi._skinScroll;
    public ScrollRect _actionScroll => _skinSelectUi._actionScroll;
    public readonly List<string> _pageContentList = new();
    public SkinSelectUI _skinSelectUi = null!;
    private int _skinPage = 1;
    public readonly List<GameObject> _skinPagePoints = new();
    public GameObject _skinGo => _skinSelectUi.skinTab;
    public GameObject _actionGo => _skinSelectUi.actionTab;
    public Button _skinTabBtn => _skinSelectUi.skinTabButton;
    public Button _actionTabBtn => _skinSelectUi.actionTabButton;
    public Button _btnBack => _skinSelectUi.btn_Back;
    public Button _storeSkinBtn => _skinSelectUi.storeSkinButton;
    public GameObject _selectStoreSkin => _skinSelectUi.selectStoreSkin;
    public GameObject _iconRoot => _skinSelectUi.iconRoot;
    public Text _pageContent => _skinSelectUi.pageCaption;
    public GameObject _actionTabSelectGo => _skinSelectUi.actionTabSelect;
    public GameObject _skinTabSelectGo => _skinSelectUi.skinTabSelect;
    public readonly List<ActionSelectItem> _actionItemList = new();
    private int _actionPage = 1;
    public readonly List<GameObject> _actionPagePoints = new();
    /// <summary>
    /// The running preview loop of the moves tab, or null. It must be stopped before another
    /// starts, or two loops would set animations on the same figure.
    /// </summary>
    public Coroutine? _spineAnimCor;
    public int _curUnlockActionId = 1;
    /// <summary>An "UnlockAction" ad was started here and has not granted yet; every item hears its end, one grants.</summary>
    public bool _unlockPending;
    /// <summary>
    /// The move being previewed, which may not be owned. Data.CurActionId is the equipped one, and
    /// the two differ while an unowned move is selected.
    /// </summary>
    public int SelectActionId;

    private static Singleton S => Singleton.Instance;
    private static GameDataMgr Data => S.m_GameDataMgr;
    /// <summary>
    /// At least 1 even when the game data reports no pages: page 1 exists in the template, and
    /// Math.Clamp in the ActionPage setter throws if its upper bound is below 1.
    /// </summary>
    private static int ActionMaxPage => Math.Max(1, Data.ActionMaxPage);

    public SkinSelectView() => SelectActionId = Data.CurActionId;

    public override ShowType OnShowType() => ShowType.Left;
    public override OutType OnOutType() => OutType.Left;

    public override void Init()
    {
        // This has to come first, because the button, scroll and tab properties all read through
        // _skinSelectUi.
        var ui = _skinSelectUi = Create<SkinSelectUI>(PathMgr.pathSkinSelectUI);
        _skinTabBtn.onClick.AddListener(OnSkinTabClick);
        _actionTabBtn.onClick.AddListener(OnActionTabClick);
        ui.btn_Back.onClick.AddListener(OnClickBack);

        // The pages are copied before InitData puts tiles on them; afterwards the copies would
        // carry the tiles of page 1 as well.
        CreateActionPage();

        foreach (int id in PageCaptions) _pageContentList.Add(S.m_GameLanguage.GetInfo(id, ui.pageCaption));

        Foldout(_skinScroll, ChangeSkinPage, OnSkinDrag, GameDataMgr.SkinMaxPage);
        Foldout(_actionScroll, ChangeActionPage, OnActionDrag, ActionMaxPage);

        ui.storeSkinButton.onClick.AddListener(OnClickStoreSkin);
        ui.storeSkinPage.SetActive(true);
        ui.storeSkinPoint.SetActive(true);
        RefreshStoreSkin();

        _skinPagePoints.AddRange(MakeDots(ui.skinDots, GameDataMgr.SkinMaxPage, "PagePoint{0}"));
        _actionPagePoints.AddRange(MakeDots(ui.actionDots, ActionMaxPage, "ActionPagePoint{0}"));

        // The order matters from here: InitData sets both scrolls back to zero, so the two page
        // calls must follow it, and their setters need the captions and dots made above.
        InitData();
        InitSkinPage();
        InitActionPage();
        ShowSkinOrAction(true);
    }

    private static void Foldout(ScrollRect view, Action<int> end, Action drag, int pages)
    {
        // A ScrollFoldout already on the view is reused, so its callbacks are replaced rather than
        // a second one being added.
        var foldout = view.GetComponent<ScrollFoldout>() ?? view.GameObject.AddComponent<ScrollFoldout>();
        foldout.scrollEnd = end;
        foldout.scrollDrag = drag;
        foldout.pageCount = pages;
    }

    /// <summary>Back over the screen: the skin markers, the preview and the store skin follow the worn skin again.</summary>
    public override void BackToMe()
    {
        RefreshAllItem();
        ChangeSkinSpine();
        RefreshStoreSkin();
    }

    // ---- building ----

    /// <summary>Page 1 of the moves and a copy of it for every further page, side by side.</summary>
    public void CreateActionPage()
    {
        var first = _skinSelectUi.firstActionPage;
        _actionSelectBgList.Add(first);
        for (int i = 2; i <= ActionMaxPage; i++)
        {
            var page = Gutil.InstanceGameObject(first, first.Transform.Parent);
            page.Name = string.Format(CultureInfo.InvariantCulture, "Content_Page{0}", i);
            _actionSelectBgList.Add(page);
        }
        if (first.Transform.Parent?.GameObject.GetComponent<GridLayoutGroup>() is { } pages) FitToCells(pages, ActionMaxPage);
    }

    /// <summary>A tab's dots, one per page, copies of the first; returns the marks that light up, the first <paramref name="count"/>.</summary>
    private static List<GameObject> MakeDots(Transform holder, int count, string dotFormat)
    {
        // Without a first dot there is nothing to copy. The empty list is harmless, as ShowDot
        // then loops over nothing.
        if (holder.ChildCount == 0) return [];
        var first = holder.GetChild(0).GameObject;
        while (holder.ChildCount < count)
        {
            // The count is taken before copying, so it is the new dot's zero-based index: with one
            // dot in the template and four pages the copies are Point1, Point2 and Point3. The
            // loop ends because each copy becomes a child of the holder.
            int i = holder.ChildCount;
            var copy = Gutil.InstanceGameObject(first, holder);
            copy.Name = string.Format(CultureInfo.InvariantCulture, "Point{0}", i);
            if (copy.Transform.ChildCount > 0) copy.Transform.GetChild(0).GameObject.Name = string.Format(CultureInfo.InvariantCulture, dotFormat, i);
        }
        // A template with more dots than pages keeps the surplus, hidden.
        for (int i = count; i < holder.ChildCount; i++) holder.GetChild(i).GameObject.SetActive(false);
        if (holder.GameObject.GetComponent<GridLayoutGroup>() is { } row) FitToCells(row, count);
        return [.. Enumerable.Range(0, Math.Min(count, holder.ChildCount)).Select(i => holder.GetChild(i)).Where(p => p.ChildCount > 0)
            .Select(p => p.GetChild(0).GameObject)];
    }

    // A row of cells as wide as what it holds, so that it stays centred.
    private static void FitToCells(GridLayoutGroup grid, int count)
    {
        var rect = grid.RectTransform!;
        rect.SizeDelta = new Vector2(grid.SizeFor(count).X, rect.SizeDelta.Y);
        grid.LayoutNow();
    }

    public void InitData()
    {
        ChangeSkinSpine();
        var skins = TableMgr.Instance.GetSkinList();
        // Pairs the types with the page objects by position, so skinPages must be in the order 1,
        // 2, 4. Type 3 gets no tiles here.
        foreach (var (type, page) in new[] { 1, 2, 4 }.Zip(_skinSelectUi.skinPages))
        {
            var rows = skins.Where(s => s.type == type).ToList();
            rows.Sort(SkinComp);
            foreach (var row in rows)
            {
                if (Gutil.InstanceGameObject(PathMgr.pathSkinSelectItem, page.Transform) is not { } go) continue;
                var item = go.GetComponent<SkinSelectItem>()!;
                item.Init(row.ID, this);
                _itemList.Add(item);
            }
        }
        // Sorted as a copy: the table's own list stays in its order for every other reader.
        var actions = TableMgr.Instance.GetDeathActionList().ToList();
        actions.Sort(ActionComp);
        for (int i = 0; i < actions.Count; i++)
        {
            // Four tiles to a page by sorted position: indexes 0 to 3 give page index 0, and 4
            // gives floor(1.001) = 1. The 0.001 guards against a quotient just under a whole
            // number, and Min puts any overflow on the last page.
            int page = Math.Min((int)MathF.Floor(i * 0.25f + 0.001f), _actionSelectBgList.Count - 1);
            if (page < 0 || Gutil.InstanceGameObject(PathMgr.pathDeathActionSelectItem, _actionSelectBgList[page].Transform) is not { } go) continue;
            var item = go.GetComponent<ActionSelectItem>()!;
            item.Init(actions[i].ID, this);
            _actionItemList.Add(item);
        }
        _skinScroll.normalizedPosition = Vector2.Zero;
        _actionScroll.normalizedPosition = Vector2.Zero;
    }

    /// <summary>Skins by page type, then by id.</summary>
    public static int SkinComp(Td_Skin.Param a, Td_Skin.Param b)
        => ReferenceEquals(a, b) ? 0 : a.type != b.type ? a.type.CompareTo(b.type) : a.ID < b.ID ? -1 : 1;

    /// <summary>Finishing moves by id.</summary>
    public static int ActionComp(Td_Actions.Param a, Td_Actions.Param b) => ReferenceEquals(a, b) ? 0 : a.ID < b.ID ? -1 : 1;

    /// <summary>
    /// A skin row's type doubles as its page number. If the worn skin has no row, the page and the
    /// scroll stay as they are.
    /// </summary>
    public void InitSkinPage()
    {
        var row = TableMgr.Instance.GetSkin(Data.m_CurSkinID);
        if (row is null) return;
        SkinPage = row.type;
        _skinScroll.horizontalNormalizedPosition = SkinSelectUI.PagePosition(SkinPage, GameDataMgr.SkinMaxPage);
    }

    public void InitActionPage()
    {
        // Ids 1 to 4 give page 1 (4 gives ceil(0.999)) and 5 gives ceil(1.249) = 2; an id of 0 is
        // clamped to 1. This works from the id, while InitData places tiles by sorted position, so
        // the two agree as long as ids run from 1 without gaps.
        ActionPage = (int)MathF.Ceiling(Data.CurActionId * 0.25f - 0.001f);
        _actionScroll.horizontalNormalizedPosition = SkinSelectUI.PagePosition(ActionPage, ActionMaxPage);
    }

    // ---- pages ----

    public int SkinPage
    {
        get => _skinPage;
        set
        {
            // The clamped page is stored first, because the dots and the caption below read the
            // field and not the value passed in.
            _skinPage = Math.Clamp(value, 1, GameDataMgr.SkinMaxPage);
            _skinSelectUi.InitSkinPage(_skinPage);
            SetSkinPagePoint();
            SetSkinPageContent();
        }
    }

    public int ActionPage
    {
        get => _actionPage;
        set
        {
            _actionPage = Math.Clamp(value, 1, ActionMaxPage);
            _skinSelectUi.InitActionPage(_actionPage);
            SetActionPagePoint();
        }
    }

    public void SetSkinPagePoint() => ShowDot(_skinPagePoints, _skinPage);

    public void SetActionPagePoint() => ShowDot(_actionPagePoints, _actionPage);

    private static void ShowDot(List<GameObject> dots, int page)
    {
        // Pages count from 1 and the list from 0. A page beyond the last dot leaves them all dark.
        for (int i = 1; i <= dots.Count; i++) dots[i - 1].SetActive(i == page);
    }

    public void SetSkinPageContent()
    {
        if (_skinPage - 1 < _pageContentList.Count) _skinSelectUi.pageCaption.text = _pageContentList[_skinPage - 1];
    }

    public void ChangeSkinPage(int page) => SkinPage = page;

    public void ChangeActionPage(int page) => ActionPage = page;

    public void OnSkinDrag() => _skinSelectUi.OnSkinDrag();

    public void OnActionDrag() => _skinSelectUi.OnActionDrag();

    // ---- tabs ----

    public void OnSkinTabClick() => ShowSkinOrAction(true);

    public void OnActionTabClick() => ShowSkinOrAction(false);

    public void ShowSkinOrAction(bool showSkin)
    {
        _skinGo.SetActive(showSkin);
        _skinSelectUi.skinTabSelect.SetActive(showSkin);
        _actionGo.SetActive(!showSkin);
        _skinSelectUi.actionTabSelect.SetActive(!showSkin);
        // Must come after the tabs are switched, since it reads whether the skin tab is active to
        // choose the animation.
        RefreshSpineAnim();
    }

    // ---- choosing ----

    public void SelectSkin(int id)
    {
        // Written before the refreshes, which all read it back. Ownership is not checked here; for
        // the store skin, the button's interactable state set in RefreshStoreSkin does that.
        Data.m_CurSkinID = id;
        RefreshAllItem();
        ChangeSkinSpine();
        RefreshStoreSkin();
    }

    /// <summary>Highlights and previews a move; an owned one also becomes the one the skin plays.</summary>
    public void SelectAction(int id)
    {
        SelectActionId = id;
        // An unowned move leaves the equipped one untouched and is just previewed.
        if (Data.CheckActionGot(id)) Data.CurActionId = id;
        RefreshAllActionItem();
        ChangeSkinSpine();
    }

    /// <summary>
    /// Remembers which move the ad is for, so selecting another one meanwhile does not change what
    /// UnlockAction grants.
    /// </summary>
    public void SetUnlockAction(int id)
    {
        _curUnlockActionId = id;
        _unlockPending = true;
    }

    /// <summary>The "UnlockAction" ad started here was watched: the move is owned. Only the first item to hear it grants.</summary>
    public void UnlockAction()
    {
        if (!_unlockPending) return;
        // Cleared before granting, so the same ad's end reported by further tiles stops at the
        // check above.
        _unlockPending = false;
        Data.SetActionGot(_curUnlockActionId);
        _actionItemList.FirstOrDefault(item => item.Id == _curUnlockActionId)?.GotAction();
    }

    public void RefreshAllItem()
    {
        foreach (var item in _itemList) item.RefreshUI();
    }

    public void RefreshAllActionItem()
    {
        foreach (var item in _actionItemList) item.RefreshUi();
    }

    public void RefreshStoreSkin()
    {
        _skinSelectUi.selectStoreSkin.SetActive(Data.m_CurSkinID == StoreSkinId);
        _skinSelectUi.storeSkinButton.interactable = Data.SkinIsUnlocked(StoreSkinId);
    }

    public void OnClickStoreSkin()
    {
        // Pressing the skin already worn does nothing, which spares rebuilding the preview and
        // restarting its animation.
        if (Data.m_CurSkinID != StoreSkinId) SelectSkin(StoreSkinId);
    }

    public void OnClickBack() => S.m_UIMgr.CloseView(ViewName.SkinSelect);

    // ---- the preview ----

    /// <summary>The worn skin's figure, built afresh; its animation starts over.</summary>
    public void ChangeSkinSpine()
    {
        if (_preview != null) EngineObject.Destroy(_preview);
        _preview = null;
        // Both references are dropped before spawning. If no figure comes back, a loop still
        // running finds _curSpine null and plays nothing instead of touching the destroyed one.
        _curSpine = null;
        _preview = SkinFigure.Spawn(_skinSelectUi.iconRoot.Transform, Data.m_CurSkinID);
        if (_preview is null) return;
        _curSpine = _preview.GetComponentInChildren<SkeletonGraphic>(true);
        RefreshSpineAnim();
    }

    public void RefreshSpineAnim()
    {
        if (_spineAnimCor is not null) _skinSelectUi.StopCoroutine(_spineAnimCor);
        _spineAnimCor = null;
        if (_curSpine == null) return;
        // The skin tab needs one looping idle and no coroutine; the moves tab alternates two
        // animations and so needs the loop.
        if (_skinGo.ActiveSelf) _curSpine!.AnimationState?.SetAnimation(0, "idle", true);
        else _spineAnimCor = _skinSelectUi.StartCoroutine(PlaySpineAction());
    }

    /// <summary>The selected move, then two seconds of idling, over and over.</summary>
    public IEnumerator PlaySpineAction()
    {
        // The row is read once, when the loop starts. A newly selected move therefore shows after
        // a restart, which SelectAction brings about through ChangeSkinSpine. An unknown id ends
        // the loop at once.
        var row = TableMgr.Instance.GetActionsById(SelectActionId);
        if (row is null) yield break;
        while (true)
        {
            _curSpine?.AnimationState?.SetAnimation(0, row.AnimName, false);
            // The wait is the table's AnimTime, not the animation's own end, so a value that is
            // too short cuts the move off with the idle.
            yield return new WaitForSeconds(row.AnimTime);
            _curSpine?.AnimationState?.SetAnimation(0, "idle", true);
            yield return new WaitForSeconds(ActionPauseSeconds);
        }
    }
}
