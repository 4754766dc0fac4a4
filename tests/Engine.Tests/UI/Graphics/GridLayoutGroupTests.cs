/*
 * Checks where GridLayoutGroup puts its children, measured from the grid's top-left corner. Grid
 * builds a host with fixed cell size, spacing and padding; a test then sets the constraint, steps
 * one frame to run the layout, and reads positions through TopLeftInGrid.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI.Graphics;

public class GridLayoutGroupTests
{
    private static (GridLayoutGroup grid, List<RectTransform> cells) Grid(Runtime rt, int cells, Vector2 size)
    {
        var canvas = UiScene.Canvas();
        var host = UiScene.Rect(canvas, "Grid", size: size);
        var grid = host.GameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 50);
        grid.spacing = new Vector2(10, 20);
        // The expected positions use 5 as the left inset and 7 as the top inset.
        grid.padding = new RectOffset(5, 0, 7, 0);
        var list = Enumerable.Range(0, cells).Select(i => UiScene.Rect(host, "Cell" + i)).ToList();
        return (grid, list);
    }

    /// <summary>The cell's top-left corner relative to the grid's top-left corner.</summary>
    private static Vector2 TopLeftInGrid(RectTransform cell)
    {
        var grid = (RectTransform)cell.Parent!;
        var r = cell.Rect;
        var local = cell.LocalPosition;
        // Adding the cell's own rect edges cancels its pivot, and subtracting the grid's edges
        // cancels the grid's. Y grows upwards, so cells below the top edge give negative values.
        return new Vector2(local.X + r.xMin - grid.Rect.xMin, local.Y + r.yMax - grid.Rect.yMax);
    }

    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, 400f, 3)]
    [InlineData(GridConstraint.FixedRowCount, 2, 400f, 3)]    // 5 cells in 2 rows need 3 columns
    [InlineData(GridConstraint.Flexible, 0, 335f, 3)]         // 5 + 3 × 100 + 2 × 10 = 325 fits, a fourth would not
    [InlineData(GridConstraint.Flexible, 0, 50f, 1)]          // never fewer than one column
    public void Cells_go_row_by_row_from_the_upper_left(GridConstraint constraint, int count, float width, int columns)
    {
        using var rt = new Runtime(seed: 1);
        var (grid, cells) = Grid(rt, 5, new Vector2(width, 300));
        grid.constraint = constraint; grid.constraintCount = count;
        rt.Step(0.01f);

        // Two fixed rows for five cells round up to three columns. In the flexible case a fourth
        // column would need 5 + 400 + 30 = 435 units, more than the 335 available.
        Assert.Equal(columns, grid.ColumnCount(5));
        for (int i = 0; i < cells.Count; i++)
        {
            int col = i % columns, row = i / columns;
            // One step is cell plus spacing, 110 across and 70 down, so with three columns cell 4
            // lands at (115, -77).
            var expected = new Vector2(5 + col * 110, -(7 + row * 70));
            var actual = TopLeftInGrid(cells[i]);
            Assert.Equal(expected.X, actual.X, 3);
            Assert.Equal(expected.Y, actual.Y, 3);
            Assert.Equal(new Vector2(100, 50), cells[i].RectSize);
        }
    }

    [Fact]
    public void Inactive_children_leave_no_gap_and_a_pivot_does_not_shift_the_cell()
    {
        using var rt = new Runtime(seed: 1);
        var (grid, cells) = Grid(rt, 3, new Vector2(400, 300));
        grid.constraint = GridConstraint.FixedColumnCount; grid.constraintCount = 3;
        // The hidden first child gives up its slot, so cell 1 moves to the first column and cell 2
        // to the second, at 5 + 110 = 115.
        cells[0].GameObject.SetActive(false);
        cells[2].Pivot = new Vector2(0, 1);
        rt.Step(0.01f);
        Assert.Equal(new Vector2(5, -7), TopLeftInGrid(cells[1]));
        Assert.Equal(new Vector2(115, -7), TopLeftInGrid(cells[2]));
    }
}
