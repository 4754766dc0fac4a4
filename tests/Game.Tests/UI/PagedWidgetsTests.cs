/*
 * Checks how three scrolling widgets turn a content offset into a page, a centred child or a range
 * of list data. The page test calls a pure function; the others build a small hierarchy in a
 * Runtime, move the content by hand and step frames until the widget has reacted. Expected
 * positions follow from cell size plus spacing, so changing a size in the setup means recomputing
 * them.
 */
using System.Numerics;

namespace Game.Tests.UI;

/// <summary>The paged scroll, the centring scroll and the recycling list.</summary>
public class PagedWidgetsTests
{
    /// <summary>
    /// Pages are spread evenly over 0 to 1. With four pages they rest at 0, 1/3, 2/3 and 1, so the
    /// first halfway point is 1/6: 0.16 still gives page 1, and 1/6 itself gives page 2. Page
    /// numbers start at 1, and positions past either end give the end page, as 1.4 and -0.3 show.
    /// </summary>
    [Theory]
    [InlineData(0f, 4, 1)]
    [InlineData(0.16f, 4, 1)]
    [InlineData(1f / 6f, 4, 2)]
    [InlineData(0.2f, 4, 2)]
    [InlineData(0.5f, 4, 3)]
    [InlineData(0.5f, 3, 2)]
    [InlineData(0.25f, 3, 2)]
    [InlineData(0.24f, 3, 1)]
    [InlineData(0.84f, 4, 4)]
    [InlineData(1f, 4, 4)]
    [InlineData(1.4f, 4, 4)]
    [InlineData(-0.3f, 4, 1)]
    [InlineData(0.5f, 2, 2)]
    [InlineData(0.49f, 2, 1)]
    [InlineData(0.3f, 1, 1)]
    [InlineData(0.7f, 1, 2)]
    public void A_released_page_view_reports_the_nearer_page_and_halfway_goes_to_the_later(float position, int pages, int page)
        => Assert.Equal(page, ScrollFoldout.PageAt(position, pages));

    /// <summary>A scroll view 400 wide whose content is a grid of five 200-wide cells with 20 between them.</summary>
    private static (Runtime rt, CenterOnChild centre, Transform content) Strip()
    {
        // The caller owns this runtime and must dispose it.
        var rt = new Runtime(1);
        var view = new GameObject("View", rect: true);
        view.RectTransform!.SizeDelta = new Vector2(400, 200);
        var content = new GameObject("Content", rect: true);
        content.Transform.SetParent(view.Transform, false);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(200, 200);
        grid.spacing = new Vector2(20, 0);
        for (int i = 0; i < 5; i++) new GameObject("Cell" + i, rect: true).Transform.SetParent(content.Transform, false);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = content.RectTransform;
        var centre = view.AddComponent<CenterOnChild>();
        // The frame has to run before returning: callers read _childrenPos at once and expect the
        // cells to be laid out.
        rt.Step(0.01f);
        return (rt, centre, content.Transform);
    }

    [Fact]
    public void A_finished_drag_centres_the_nearest_child_and_names_it()
    {
        var (rt, centre, content) = Strip();
        using var _ = rt;
        // Each value is the content's x that puts a cell in the middle of the view. The first is
        // 400/2 - 200/2 = 100, and each further cell lies 200 + 20 = 220 to the left.
        Assert.Equal(new[] { 100f, -120f, -340f, -560f, -780f }, centre._childrenPos);
        GameObject? centred = null;
        centre.onCenter = go => centred = go;
        // -400 is 60 away from Cell2's stop at -340 and 160 away from Cell3's at -560, so Cell2
        // must win.
        content.LocalPosition = new Vector3(-400f, 0f, 0f);
        centre.OnEndDrag(null!);
        // Centring moves over several frames; 200 frames of 0.01 s give it two seconds to settle.
        for (int i = 0; i < 200; i++) rt.Step(0.01f);
        Assert.Equal("Cell2", centred!.Name);
        Assert.Equal(-340f, content.LocalPosition.X, 2);
        Assert.False(centre._centering);

        centre.SetCenter(content.GetChild(4).GameObject);
        for (int i = 0; i < 200; i++) rt.Step(0.01f);
        Assert.Equal(-780f, content.LocalPosition.X, 2);
        // An object that is not a child of the content has no stop, so the strip must stay where
        // it is.
        centre.SetCenter(new GameObject("Stranger"));
        for (int i = 0; i < 50; i++) rt.Step(0.01f);
        Assert.Equal(-780f, content.LocalPosition.X, 2);
    }

    [Fact]
    public void Scrolling_a_long_list_moves_the_first_line_of_cells_to_the_end_with_the_next_data()
    {
        using var rt = new Runtime(1);
        var view = new GameObject("View", rect: true);
        view.RectTransform!.SizeDelta = new Vector2(300, 300);
        var scroll = view.AddComponent<ScrollRect>();
        var content = new GameObject("Content", rect: true);
        content.Transform.SetParent(view.Transform, false);
        scroll.content = content.RectTransform;
        var cell = new GameObject("Cell", rect: true);
        cell.RectTransform!.SizeDelta = new Vector2(90, 70);
        cell.AddComponent<UILoopItem>();
        var list = content.AddComponent<UILoopList>();
        list.m_Cell = cell.RectTransform;
        list.m_Page = new Vector2(3, 3);
        // Three visible lines plus two buffer lines of three cells make the 15 cells expected
        // below, however long the data is.
        list.m_BufferNo = 2;
        rt.Step(0.01f);
        list.Data(Enumerable.Range(0, 100).ToList());
        Assert.Equal(15, list.m_InstantiateItems.Count);
        Assert.False(scroll.horizontal);
        // 100 items in lines of three need 34 lines, the last one part filled, at 100 units each.
        Assert.Equal(new Vector2(300, 34 * 100), content.RectTransform!.SizeDelta);

        int[] Shown() => list.m_InstantiateItems.Select(i => (int)i.GetData()!).ToArray();
        Assert.Equal(Enumerable.Range(0, 15), Shown());
        // Three lines down (a line is 70 + 30 high): the first line's cells show 15 to 17, at their places.
        content.RectTransform.AnchoredPosition = new Vector2(0, 300);
        rt.Step(0.01f);
        // Sorted, because a recycled cell may sit anywhere in m_InstantiateItems. Items 0 to 2
        // have gone and 3 to 17 remain.
        Assert.Equal(Enumerable.Range(3, 15), Shown().Order());
        var seventeen = list.m_InstantiateItems.First(i => (int)i.GetData()! == 17);
        Assert.Equal(new Vector2(200, -500), seventeen.RectTransform!.AnchoredPosition);
        // And back to the top.
        content.RectTransform.AnchoredPosition = Vector2.Zero;
        rt.Step(0.01f);
        // Not sorted this time: scrolling back must restore the order of the item list as well as
        // its data.
        Assert.Equal(Enumerable.Range(0, 15), Shown());
    }
}
