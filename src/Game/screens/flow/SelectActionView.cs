/*
 * Builds the scrolling grid of level tiles, scrolls it to a chosen tile and records ads watched
 * for challenge tiles. Init creates the template first, because the widget properties read through
 * it; InitAction then fills the grid and remembers the current position's tile and the challenge
 * tiles by the position they follow. InitShowChallenge and BackToPos rely on those records, so
 * they run last. The ad path starts in ClickActionFree, which remembers the tile, and ends in
 * AdMoiveEnd, which stores a flag for its row and refreshes it.
 */
using System.Numerics;

namespace Game.Screens.Flow;

/// <summary>
/// The level list: a tile per play position in table order, the challenge tiles after the position
/// they follow, and a coming-soon tile. A playable tile builds its level and enters it.
/// </summary>
public sealed class SelectActionView : AdScreen
{
    public Button btn_Back => m_SelectActionUI.btn_Back;
    public GridLayoutGroup m_Grid => m_SelectActionUI.m_Grid;
    public ScrollRect m_ScrollView => m_SelectActionUI.m_ScrollView;
    public RectTransform viewRectTransform => m_SelectActionUI.viewRectTransform;
    public GameObject UnLockChallengeNotice => m_SelectActionUI.UnLockChallengeNotice;
    public readonly ViewName m_IntoView;
    public readonly bool isShowChallenge;
    public readonly bool isBackToActionPos;
    public int itemCount;
    /// <summary>
    /// Keyed by the position the challenges follow; an entry is made only together with its first
    /// tile, so no list starts out empty.
    /// </summary>
    public readonly Dictionary<int, List<SelectActionItem>> dicChallenge = new();
    public SelectActionUI m_SelectActionUI = null!;
    public SelectActionItem? m_SelectActionItem;
    public SelectActionItem? curAction;

    private static Singleton S => Singleton.Instance;

    public SelectActionView(ViewName intoView, bool isShowChallenge, bool isBackToActionPos)
    {
        m_IntoView = intoView;
        this.isShowChallenge = isShowChallenge;
        this.isBackToActionPos = isBackToActionPos;
    }

    public override ShowType OnShowType() => ShowType.Right;
    public override OutType OnOutType() => OutType.Right;

    public override void Init()
    {
        m_SelectActionUI = Create<SelectActionUI>(PathMgr.pathSelectActionUI);
        m_SelectActionUI.Init(this);
        btn_Back.onClick.AddListener(OnClickBack);
        InitAction();
        if (isShowChallenge) InitShowChallenge();
        if (isBackToActionPos && m_SelectActionItem is not null) BackToPos(m_SelectActionItem);
    }

    private SelectActionItem NewTile()
    {
        var go = Gutil.InstanceGameObject(PathMgr.pathSelectActionItem, m_Grid.Transform)!;
        itemCount++;
        return go.GetComponent<SelectActionItem>()!;
    }

    public void InitAction()
    {
        int position = S.m_GameDataMgr.m_ActionLevel;
        var specials = S.m_GameMgr.m_ActionMgr!.m_DicSpecial;
        foreach (var row in TableMgr.Instance.GetActionSortList())
        {
            var tile = NewTile();
            tile.Init(row);
            // With no match here or in InitChallenge the field stays null, and Init does not
            // scroll to a tile.
            if (row.ID == position) m_SelectActionItem = tile;
            // The grid shows tiles in creation order, so challenges must be made before the next
            // row's tile. The key check also matters because InitChallenge looks the key up
            // directly.
            if (specials.ContainsKey(row.ID)) InitChallenge(row.ID);
        }
        NewTile().Init(null);
        FitGridToTiles();
    }

    // The grid is the scrolled content: it grows to hold every row of tiles.
    private void FitGridToTiles()
    {
        float height = m_Grid.SizeFor(m_Grid.Transform.ChildCount).Y;
        var rect = m_Grid.RectTransform!;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        m_Grid.LayoutNow();
    }

    public void InitChallenge(int preActionLevel)
    {
        int position = S.m_GameDataMgr.m_ActionLevel;
        foreach (var row in S.m_GameMgr.m_ActionMgr!.m_DicSpecial[preActionLevel])
        {
            var tile = NewTile();
            tile.InitChallengeAction(row, this);
            if (row.ID == position) m_SelectActionItem = tile;
            if (!dicChallenge.TryGetValue(preActionLevel, out var list)) dicChallenge[preActionLevel] = list = new();
            list.Add(tile);
        }
    }

    public void InitShowChallenge()
    {
        // The key is the position just won, which WinView leaves unchanged when it opens the list
        // to show challenges; without tiles for it there is nothing to reveal.
        if (!dicChallenge.TryGetValue(S.m_GameDataMgr.m_ActionLevel, out var tiles) || tiles.Count == 0) return;
        BackToPos(tiles[0]);
        m_SelectActionUI.UnLockNotice();
        foreach (var tile in tiles) tile.ShowUnLockAni();
        m_SelectActionUI.UnLock(tiles);
    }

    /// <summary>Scrolls the list so that the tile sits in the middle of the viewport.</summary>
    public void BackToPos(SelectActionItem item)
    {
        var gridRect = m_Grid.RectTransform!;
        var itemRect = item.RectTransform!;
        // The grid lays its tiles out after this frame's updates; make sure positions are current.
        m_Grid.LayoutNow();
        float height = gridRect.SizeDelta.Y;
        // The tile's Y is negative below the grid's top, while a normalized position of 1 is the
        // top: -500 in a grid 2000 high gives 0.75. CenterOnItem then corrects this first
        // approximation.
        if (height > 0) m_ScrollView.normalizedPosition = new Vector2(0, itemRect.AnchoredPosition.Y / height + 1);
        CenterOnItem(itemRect);
    }

    public void CenterOnItem(RectTransform target)
    {
        var scroll = m_ScrollView.Transform;
        var p = scroll.InverseTransformPoint(GetWidgetWorldPoint(target));
        var v = scroll.InverseTransformPoint(GetWidgetWorldPoint(viewRectTransform));
        Log.Info("Item Anchor Pos In Scroll: " + p);
        Log.Info("Target Anchor Pos In Scroll: " + v);
        var d = v - p;
        var grid = m_Grid.RectTransform!.RectSize;
        var view = viewRectTransform.RectSize;
        // Only the height beyond the viewport scrolls, so the offset is divided by that: with a
        // grid of 2000, a view of 1000 and a tile 300 below the middle, ny is 0.3 and 0.75 becomes
        // 0.45. Equal heights would divide by zero.
        float ny = grid.Y - view.Y == 0 ? 0 : d.Y / (grid.Y - view.Y);
        m_ScrollView.normalizedPosition = new Vector2(0, Mathf.Clamp01(m_ScrollView.normalizedPosition.Y - ny));
    }

    public static Vector3 GetWidgetWorldPoint(RectTransform target)
    {
        var r = target.RectSize;
        // Moves from the pivot to the rectangle's centre, so that widgets with different pivots
        // compare alike: pivot (0, 1) and size 200 by 100 add (100, -50).
        var local = target.LocalPosition + new Vector3((0.5f - target.Pivot.X) * r.X, (0.5f - target.Pivot.Y) * r.Y, 0);
        return target.Parent is null ? local : target.Parent.TransformPoint(local);
    }

    public static Vector3 GetWorldPointInWidget(RectTransform target, Vector3 worldPoint) => target.InverseTransformPoint(worldPoint);

    public void ClickActionFree(SelectActionItem item)
    {
        curAction = item;
        var sdk = S.m_TolvikSdk;
        if (sdk.AdAvailable(Adsit.ChallengeAction, 0)) sdk.DisplayAd(Adsit.ChallengeAction, 0);
    }

    public override void AdMoiveEnd(int id, object? param)
    {
        if (AdPlacement.Of(param) != Adsit.ChallengeAction || curAction?.tdActionSpecial is not { } row) return;
        Prefs.SetInt("ActionAds_" + row.ID, 1);
        curAction.RefreshAds();
    }

    public override void AdClose(int id, object? param) { }

    public void OnClickBack()
    {
        S.m_UIMgr.CloseView(ViewName.SelectAction);
        // WinView closes itself before opening this list, so going back from there has to bring up
        // the main screen.
        if (m_IntoView == ViewName.Win) S.m_UIMgr.Show(ViewName.Main, new MainView());
    }
}
