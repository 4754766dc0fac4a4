/*
 * Lays out data cells by index and reuses a small set of them while the content scrolls. Data
 * resets the state, sizes the content for the whole list, then takes cells from the pool or clones
 * m_Cell and fills them. From then on Update compares the content's position with m_PrevPos and
 * moves whole lines of cells from one end of m_InstantiateItems to the other, refilling each
 * through Fill. That list therefore stays in data order. Assign onSelectedEvent before calling
 * Data, because Fill attaches click handlers only while it is set.
 */
using System.Collections;
using System.Numerics;

namespace Game.UI;

/// <summary>
/// Shows a long data list with a fixed set of recycled cells. It sits on the scrolled content of
/// the nearest scroll view above it; <see cref="m_Page"/> is the visible (rows, columns), with
/// <see cref="m_BufferNo"/> more lines kept beyond it. As the content scrolls past two lines the
/// first line of cells moves to the end with the next data (and back when it scrolls back).
/// </summary>
public sealed class UILoopList : Component
{
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public float topPadding, bottomPadding;
    public RectTransform? m_Cell;
    public Vector2 m_Page = new(1, 3);
    public Direction direction = Direction.Vertical;
    public int m_BufferNo;
    public float cellGapX = 10f, cellGapY = 30f;
    [NonSerializedState] public Action<UILoopItem>? onSelectedEvent;
    [NonSerializedState] public List<UILoopItem> m_InstantiateItems = new();
    /// <summary>
    /// Pool of hidden cells: Reset and RemoveItem put them here, and CreateItem takes from it
    /// before cloning.
    /// </summary>
    [NonSerializedState] public List<UILoopItem> m_oldItems = new();
    [NonSerializedState] public IList m_Datas = Array.Empty<object>();
    /// <summary>
    /// Scroll offset already answered by recycling: zero at the start and one CellScale lower for
    /// each line moved on. It changes in step with m_CurrentIndex, the data line held by the first
    /// line of cells.
    /// </summary>
    public float m_PrevPos;
    public int m_CurrentIndex;
    public Vector2 m_InstantiateSize;
    [NonSerializedState] public ScrollRect? m_ScrollRect;
    [NonSerializedState] public RectTransform? m_Rect;
    public bool isFirst = true;
    [NonSerializedState] public object? selectedObject;
    [NonSerializedState] public UILoopItem? selectedItem;
    [NonSerializedState] public List<Button> addClickEventList = new();

    protected override void Awake()
    {
        m_ScrollRect = GetComponentInParent<ScrollRect>();
        if (m_ScrollRect is not null)
        {
            m_ScrollRect.horizontal = direction == Direction.Horizontal;
            m_ScrollRect.vertical = direction == Direction.Vertical;
        }
        m_Rect = RectTransform;
        if (m_Rect is null) return;
        // With anchors and pivot at the top left, a position of zero means the start of the list,
        // which PositionOf and Update both count from.
        m_Rect.AnchorMin = TopLeft;
        m_Rect.AnchorMax = TopLeft;
        m_Rect.Pivot = TopLeft;
        m_Rect.AnchoredPosition = Vector2.Zero;
    }

    // ---- measures ----

    public Vector2 CellRect => m_Cell != null ? m_Cell!.SizeDelta + new Vector2(cellGapX, cellGapY) : new Vector2(100, 100);

    public float CellScale => direction == Direction.Horizontal ? CellRect.X : CellRect.Y;

    public Vector2 InstantiateSize
    {
        get
        {
            // Computed once, on the first read while zero; later changes to m_Page, m_BufferNo or
            // direction have no effect until the field is zero again. The buffer adds rows when
            // scrolling down, columns when scrolling sideways.
            if (m_InstantiateSize == Vector2.Zero)
                m_InstantiateSize = direction == Direction.Vertical ? m_Page + new Vector2(m_BufferNo, 0) : m_Page + new Vector2(0, m_BufferNo);
            return m_InstantiateSize;
        }
    }

    private int Rows => Math.Max(1, (int)InstantiateSize.X);
    private int Columns => Math.Max(1, (int)InstantiateSize.Y);

    public int InstantiateCount => Rows * Columns;

    public int PageCount => (int)m_Page.X * (int)m_Page.Y;

    /// <summary>Cells per line: a column of rows when it scrolls sideways, a row of columns when it scrolls down.</summary>
    public int PageScale => Math.Max(1, direction == Direction.Horizontal ? (int)m_Page.X : (int)m_Page.Y);

    private int PageLines => direction == Direction.Horizontal ? (int)m_Page.Y : (int)m_Page.X;

    /// <summary>
    /// The distance at which the last page fills the view, where recycling stops. Ten entries, two
    /// per line and three visible lines, give 5 - 3 = 2 lines.
    /// </summary>
    private float MaxPrevPos => CellScale * (MathF.Ceiling(m_Datas.Count / (float)PageScale) - PageLines);

    /// <summary>The anchored position, from the content's top-left, of the cell of data index <paramref name="i"/>.</summary>
    public Vector2 PositionOf(int i)
    {
        // Integer division gives the line and the remainder the place in it: index 5 with three
        // columns is column 2, row 1. Y is negative because it grows upwards.
        var step = CellRect;
        return direction == Direction.Vertical
            ? new Vector2(step.X * (i % Columns), -step.Y * (i / Columns) - topPadding)
            : new Vector2(step.X * (i / Rows), -step.Y * (i % Rows));
    }

    // ---- data ----

    public void Data(IList data)
    {
        Reset();
        m_Datas = data;
        int n = data.Count;
        var step = CellRect;
        int rows = (int)m_Page.X, columns = (int)m_Page.Y;
        // Past one page the content grows only along the scroll direction: ten entries on a page
        // of 3 rows by 2 columns need 5 rows.
        if (n > PageCount)
        {
            if (direction == Direction.Vertical) rows = (int)MathF.Ceiling(n / (float)Math.Max(1, columns));
            else columns = (int)MathF.Ceiling(n / (float)Math.Max(1, rows));
        }
        if (m_Rect is not null) m_Rect.SizeDelta = new Vector2(step.X * columns, step.Y * rows + topPadding + bottomPadding);
        int wanted = Math.Min(n, InstantiateCount);
        while (m_InstantiateItems.Count > wanted) RemoveItem(m_InstantiateItems.Count - 1);
        while (m_InstantiateItems.Count < wanted) CreateItem(m_InstantiateItems.Count);
        for (int i = 0; i < m_InstantiateItems.Count; i++) Fill(m_InstantiateItems[i], i);
    }

    public void Reset()
    {
        foreach (var item in m_InstantiateItems)
        {
            item.GameObject.SetActive(false);
            m_oldItems.Add(item);
        }
        m_InstantiateItems.Clear();
        // Offset, line index and content position must return to zero together, or Update would
        // recycle against a stale start. The selection is dropped too, so call SetSelectedIndex
        // after Data.
        m_PrevPos = 0f;
        m_CurrentIndex = 0;
        selectedObject = null;
        selectedItem = null;
        if (m_Rect is not null) m_Rect.AnchoredPosition = Vector2.Zero;
    }

    private void CreateItem(int k)
    {
        UILoopItem? item = null;
        if (m_oldItems.Count > 0)
        {
            item = m_oldItems[^1];
            m_oldItems.RemoveAt(m_oldItems.Count - 1);
        }
        else if (m_Cell != null)
        {
            var go = Gutil.InstanceGameObject(m_Cell!.GameObject, Transform);
            if (go.RectTransform is { } rt)
            {
                rt.AnchorMin = TopLeft;
                rt.AnchorMax = TopLeft;
                rt.Pivot = TopLeft;
            }
            item = go.GetComponent<UILoopItem>() ?? go.AddComponent<UILoopItem>();
        }
        if (item is null) return;
        item.GameObject.Name = "item" + k;
        Place(item, k);
        m_InstantiateItems.Add(item);
        item.GameObject.SetActive(true);
    }

    private void RemoveItem(int k)
    {
        var item = m_InstantiateItems[k];
        m_InstantiateItems.RemoveAt(k);
        item.GameObject.SetActive(false);
        m_oldItems.Add(item);
    }

    private static void Place(UILoopItem item, Vector2 position)
    {
        if (item.RectTransform is { } rt) rt.AnchoredPosition = position;
    }

    private void Place(UILoopItem item, int index) => Place(item, PositionOf(index));

    private void Fill(UILoopItem item, int i)
    {
        // Recycling can ask for an index past the end when the last line is only partly filled;
        // such a cell is hidden but still placed.
        bool shown = i < m_Datas.Count;
        item.GameObject.SetActive(shown);
        Place(item, i);
        if (!shown) return;
        item.itemIndex = i;
        item.itemObject = item.GameObject;
        item.Data(m_Datas[i]);
        item.SetSelected(Equals(m_Datas[i], selectedObject));
        // Cells are refilled many times, so the list of known buttons keeps each from getting a
        // second listener. The listener holds the cell, not its data, and so reports whatever the
        // cell shows when pressed.
        if (onSelectedEvent is null || item.GetComponent<Button>() is not { } button || addClickEventList.Contains(button)) return;
        addClickEventList.Add(button);
        button.onClick.AddListener(() => Select(item));
    }

    private void Select(UILoopItem item)
    {
        if (selectedItem is not null && selectedItem != item) selectedItem.SetSelected(false);
        selectedItem = item;
        selectedObject = item.GetData();
        item.SetSelected(true);
        onSelectedEvent?.Invoke(item);
    }

    // ---- recycling ----

    protected override void Update()
    {
        if (isFirst)
        {
            isFirst = false;
            return;
        }
        if (m_Rect is null || m_InstantiateItems.Count == 0) return;
        // The sign makes scrolling on negative in both directions: content moves left when
        // horizontal, up when vertical.
        float s = direction == Direction.Horizontal ? 1f : -1f;
        float p = direction == Direction.Horizontal ? m_Rect.AnchoredPosition.X : m_Rect.AnchoredPosition.Y;
        int perLine = PageScale;
        // Recycling keeps the offset from m_PrevPos between one and two lines, so a spare line
        // stays ahead of the view's start. With CellScale 100, scrolling to 250 moves one line and
        // leaves 150.
        if (s * p - m_PrevPos < -2f * CellScale)
        {
            // Scrolled on by more than two lines: the first line of cells becomes the next last line.
            while (s * p - m_PrevPos < -2f * CellScale && m_PrevPos > -MaxPrevPos)
            {
                m_PrevPos -= CellScale;
                for (int j = 0; j < perLine; j++)
                {
                    var item = m_InstantiateItems[0];
                    m_InstantiateItems.RemoveAt(0);
                    m_InstantiateItems.Add(item);
                    // Count is full again after the Add, so this is the index just after the last
                    // cell: with four cells, two per line, the first move fills 4 and 5.
                    Fill(item, m_CurrentIndex * perLine + m_InstantiateItems.Count + j);
                }
                m_CurrentIndex += 1;
            }
        }
        else
        {
            // Scrolled back: the last line of cells becomes the line before the first.
            while (s * p - m_PrevPos > -CellScale && MathF.Round(m_PrevPos) < 0f)
            {
                m_PrevPos += CellScale;
                m_CurrentIndex -= 1;
                if (m_CurrentIndex < 0)
                {
                    m_CurrentIndex = 0;
                    break;
                }
                // Runs backwards because each cell is inserted at the front; the line then ends up
                // in ascending order, exactly undoing a forward move.
                for (int j = perLine - 1; j >= 0; j--)
                {
                    var item = m_InstantiateItems[^1];
                    m_InstantiateItems.RemoveAt(m_InstantiateItems.Count - 1);
                    m_InstantiateItems.Insert(0, item);
                    Fill(item, m_CurrentIndex * perLine + j);
                }
            }
        }
    }

    // ---- selection and placement ----

    public void SetSelectedIndex(int selectedIndex)
    {
        if (selectedIndex < 0 || selectedIndex >= m_Datas.Count) return;
        selectedObject = m_Datas[selectedIndex];
        selectedItem?.SetSelected(false);
        selectedItem = null;
        // Marks matching cells without raising onSelectedEvent or scrolling. If none shows the
        // entry, selectedItem stays null and Fill marks the cell when the entry scrolls in.
        foreach (var item in m_InstantiateItems)
        {
            if (!Equals(item.GetData(), selectedObject)) continue;
            item.SetSelected(true);
            selectedItem = item;
        }
    }

    public object? GetSelectedData() => selectedObject;

    /// <summary>Scrolls so that the cell of <paramref name="itemIndex"/> sits near the view's bottom.</summary>
    public void SetIndexToBottom(int itemIndex)
    {
        if (m_Rect is null) return;
        float viewHeight = m_ScrollRect?.RectTransform?.RectSize.Y ?? 0f;
        // Counts one entry per row and leaves a spare row below. With a step of 100, a view of 500
        // and no padding, index 9 gives 600: the view spans 600 to 1100 and the cell starts at
        // 900.
        m_Rect.AnchoredPosition = new Vector2(0f, CellRect.Y * (itemIndex + 2) - viewHeight + topPadding + bottomPadding);
    }
}
