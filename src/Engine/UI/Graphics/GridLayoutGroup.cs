using System.Numerics;

namespace Engine;

/// <summary>
/// Places its active children in a grid of equal cells, row by row from the upper-left corner.
/// Runs every frame after LateUpdate (through the canvas system) and on <see cref="LayoutNow"/>;
/// children get top-left anchors and the cell size, keeping their own pivots.
/// </summary>
public sealed class GridLayoutGroup : Component
{
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public RectOffset padding = new();
    public GridConstraint constraint = GridConstraint.Flexible;
    public int constraintCount = 2;

    // Laid out every frame: the active children are gathered into the same list each time.
    private readonly List<RectTransform> placed = new();

    protected internal override void OnEnable()
    {
        GameObject.Runtime?.GetSystem<CanvasSystem>().Register(this);
        LayoutNow();
    }

    protected internal override void OnDisable() => GameObject.Runtime?.FindSystem<CanvasSystem>()?.Unregister(this);

    /// <summary>The number of columns for <paramref name="childCount"/> children in the current rect.</summary>
    public int ColumnCount(int childCount)
    {
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount: return Math.Max(1, constraintCount);
            case GridConstraint.FixedRowCount:
                int rows = Math.Max(1, constraintCount);
                return Math.Max(1, (childCount + rows - 1) / rows);
            default:
                float width = (RectTransform?.RectSize.X ?? 0) - padding.horizontal;
                float step = cellSize.X + spacing.X;
                return step <= 0 ? 1 : Math.Max(1, (int)MathF.Floor((width + spacing.X + 0.001f) / step));
        }
    }

    /// <summary>The size that holds <paramref name="childCount"/> cells with the padding, as a content fitted to its grid.</summary>
    public Vector2 SizeFor(int childCount)
    {
        int columns = Math.Min(ColumnCount(childCount), Math.Max(childCount, 1));
        int rows = (childCount + columns - 1) / columns;
        float width = padding.horizontal + columns * cellSize.X + Math.Max(0, columns - 1) * spacing.X;
        float height = padding.top + padding.bottom + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
        return new Vector2(width, height);
    }

    /// <summary>Lays the children out now.</summary>
    public void LayoutNow()
    {
        if (RectTransform is not { } rt) return;
        var children = placed;
        children.Clear();
        foreach (var t in rt.Children)
            if (t is RectTransform c && t.GameObject.ActiveSelf) children.Add(c);
        int columns = ColumnCount(children.Count);
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            int col = i % columns, row = i / columns;
            float left = padding.left + col * (cellSize.X + spacing.X);
            float top = padding.top + row * (cellSize.Y + spacing.Y);
            var anchor = new Vector2(0, 1);
            if (c.AnchorMin != anchor) c.AnchorMin = anchor;
            if (c.AnchorMax != anchor) c.AnchorMax = anchor;
            if (c.SizeDelta != cellSize) c.SizeDelta = cellSize;
            var pos = new Vector2(left + c.Pivot.X * cellSize.X, -top - (1 - c.Pivot.Y) * cellSize.Y);
            if (c.AnchoredPosition != pos) c.AnchoredPosition = pos;
        }
        children.Clear();
    }
}
