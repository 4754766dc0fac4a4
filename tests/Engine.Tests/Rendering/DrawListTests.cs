/*
 * Checks the list DrawListBuilder makes from a scene: the order of the items, and each one's
 * inherited alpha, clip rectangle and world matrix, as well as the layers a camera lets through.
 * Each test builds a small tree with UiScene on its own Runtime, builds the list and mostly looks
 * items up by the name of their graphic. Names must therefore be unique within a test that puts
 * the items into a dictionary.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI.Graphics;

namespace Engine.Tests.Rendering;

public class DrawListTests
{
    private static string Names(IEnumerable<DrawItem> items) => string.Join(",", items.Select(i => i.Graphic.Name));

    /// <summary>
    /// A new builder for each call, so no result can rest on an earlier build. Without a camera no
    /// layer is filtered out.
    /// </summary>
    private static IReadOnlyList<DrawItem> Build(Runtime rt, Camera? cam = null) => new DrawListBuilder().Build(rt, cam);

    [Fact]
    public void Graphics_draw_in_tree_order_and_override_canvases_by_sorting_order()
    {
        using var rt = new Runtime(seed: 1);
        var back = UiScene.Canvas("Back");
        var a = UiScene.Image(back, "A");
        UiScene.Image(a, "A1");
        var popup = UiScene.Rect(back, "Popup").GameObject.AddComponent<Canvas>();
        // The override takes the popup out of Back's order: at 5 it draws after Front, which is at
        // 1, although it sits between A and B in the tree.
        popup.overrideSorting = true; popup.sortingOrder = 5;
        UiScene.Image(popup, "P");
        var plainNested = UiScene.Rect(back, "Nested").GameObject.AddComponent<Canvas>();
        plainNested.sortingOrder = 99; // without override it stays in its parent's order
        UiScene.Image(plainNested, "N");
        UiScene.Image(back, "B");
        var front = UiScene.Canvas("Front");
        front.sortingOrder = 1;
        UiScene.Image(front, "F");
        // An inactive object takes its whole subtree out of the list, hence the child UnderHidden.
        var hidden = UiScene.Image(back, "Hidden");
        hidden.GameObject.SetActive(false);
        UiScene.Image(hidden, "UnderHidden");
        UiScene.Image(back, "Disabled").Enabled = false;

        Assert.Equal("A,A1,N,B,F,P", Names(Build(rt)));

        // A moves behind B and takes its child A1 with it, while F and P keep their places because
        // sorting order decides those.
        a.Transform.SetAsLastSibling();
        Assert.Equal("N,B,A,A1,F,P", Names(Build(rt)));
    }

    [Fact]
    public void Canvas_group_alphas_multiply_down_the_tree_unless_a_group_ignores_its_parents()
    {
        using var rt = new Runtime(seed: 1);
        var canvas = UiScene.Canvas();
        var outer = UiScene.Image(canvas, "Outer");
        outer.GameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UiScene.Image(outer, "Inner");
        inner.GameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var leaf = UiScene.Image(inner, "Leaf");
        var fresh = UiScene.Image(inner, "Fresh");
        var own = fresh.GameObject.AddComponent<CanvasGroup>();
        // With its parents ignored, Fresh keeps 0.8; multiplied down the tree it would be 0.8 ×
        // 0.5 × 0.5 = 0.2.
        own.alpha = 0.8f; own.ignoreParentGroups = true;
        var off = UiScene.Image(outer, "Off");
        // A disabled group counts for nothing, so Off gets only Outer's 0.5.
        off.GameObject.AddComponent<CanvasGroup>().Enabled = false;
        var nestedCanvas = UiScene.Rect(inner, "Popup").GameObject.AddComponent<Canvas>();
        // Overriding the sorting changes the order alone: InPopup still inherits 0.5 × 0.5 = 0.25
        // from the groups above it.
        nestedCanvas.overrideSorting = true;
        UiScene.Image(nestedCanvas, "InPopup");

        var alpha = Build(rt).ToDictionary(i => i.Graphic.Name, i => i.Alpha);
        Assert.Equal(0.5f, alpha["Outer"], 5);
        Assert.Equal(0.25f, alpha["Inner"], 5);
        Assert.Equal(0.25f, alpha["Leaf"], 5);
        Assert.Equal(0.8f, alpha["Fresh"], 5);
        Assert.Equal(0.5f, alpha["Off"], 5);
        Assert.Equal(0.25f, alpha["InPopup"], 5);
    }

    [Fact]
    public void A_camera_draws_only_the_layers_in_its_culling_mask()
    {
        using var rt = new Runtime(seed: 1);
        var canvas = UiScene.Canvas();
        var ui = UiScene.Image(canvas, "Ui", layer: Layers.UI);
        // The mask is applied to each graphic by itself: the main camera drops Water but keeps its
        // parent, and the liquid camera draws Water though its parent is filtered out.
        UiScene.Image(ui, "Water", layer: 4);   // a child on another layer
        UiScene.Image(canvas, "Default", layer: 0);
        var main = UiScene.Camera();
        main.cullingMask = Layers.AllLayers & ~(1 << 4);
        var liquid = UiScene.Camera("Liquid");
        liquid.cullingMask = 1 << 4;

        Assert.Equal("Ui,Default", Names(Build(rt, main)));
        Assert.Equal("Water", Names(Build(rt, liquid)));
        Assert.Equal("Ui,Water,Default", Names(Build(rt, null)));
    }

    [Fact]
    public void Cameras_built_in_one_walk_get_what_each_gets_alone_in_sorting_order()
    {
        using var rt = new Runtime(seed: 1);
        var back = UiScene.Canvas("Back");
        UiScene.Image(back, "Water1", layer: 4);
        var popup = UiScene.Rect(back, "Popup").GameObject.AddComponent<Canvas>();
        popup.overrideSorting = true; popup.sortingOrder = 5;
        UiScene.Image(popup, "P", layer: Layers.UI);
        UiScene.Image(popup, "Water2", layer: 4);
        UiScene.Image(back, "B", layer: Layers.UI);
        var front = UiScene.Canvas("Front");
        front.sortingOrder = 1;
        UiScene.Image(front, "F", layer: Layers.UI);
        var main = UiScene.Camera();
        main.cullingMask = Layers.AllLayers & ~(1 << 4);
        var liquid = UiScene.Camera("Liquid");
        liquid.cullingMask = 1 << 4;

        var builder = new DrawListBuilder();
        // Results are read back by position in this array: 0 is liquid, 1 is main, and 2 is the
        // null entry, which takes every layer.
        builder.BuildAll(rt, [liquid, main, null]);

        Assert.Equal("Water1,Water2", Names(builder.ItemsOf(0)));
        Assert.Equal("B,F,P", Names(builder.ItemsOf(1)));
        // Water2 comes last although it precedes B in the tree, because it belongs to the popup
        // canvas at order 5.
        Assert.Equal("Water1,B,F,P,Water2", Names(builder.ItemsOf(2)));
        // The shared walk must give the main camera the same list as a build for it alone.
        Assert.Equal(Names(Build(rt, main)), Names(builder.ItemsOf(1)));
    }

    /// <summary>
    /// The mask reaches from -100 to 100 and the cell is 100 wide. At 140 the cell spans 90 to 190
    /// and crosses the edge; at 170 it starts at 120, 20 outside; at 400 it starts at 350.
    /// </summary>
    [Theory]
    [InlineData(0f, true, true)]      // inside the viewport
    [InlineData(140f, true, true)]    // across its edge
    [InlineData(170f, true, true)]    // outside, but within the quarter allowed for overhangs
    [InlineData(400f, true, false)]   // far outside: the cell and what is under it are left out
    [InlineData(400f, false, true)]   // with no mask nothing is left out
    public void A_grid_cell_far_outside_its_mask_is_left_out_with_what_is_under_it(float cellX, bool masked, bool listed)
    {
        using var rt = new Runtime(seed: 1);
        var canvas = UiScene.Canvas();
        var viewport = UiScene.Rect(canvas, "Viewport", size: new Vector2(200, 200));
        if (masked) viewport.GameObject.AddComponent<RectMask2D>();
        var grid = UiScene.Rect(viewport, "Grid", new Vector2(cellX, 0), new Vector2(100, 100));
        var cell = UiScene.Image(grid, "Cell");
        UiScene.Image(cell, "Child");
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(100, 100);
        // No frame is stepped in this test, so the layout is run directly to place the cell before
        // the list is built.
        layout.LayoutNow();

        var names = Build(rt).Select(i => i.Graphic.Name).ToList();
        Assert.Equal(listed, names.Contains("Cell"));
        Assert.Equal(listed, names.Contains("Child"));
    }

    [Fact]
    public void Masks_clip_their_children_to_their_rect_and_nested_masks_intersect()
    {
        using var rt = new Runtime(seed: 1);
        var canvas = UiScene.Canvas();
        var outer = UiScene.Image(canvas, "Outer", new Vector2(0, 0), new Vector2(400, 400));
        outer.GameObject.AddComponent<RectMask2D>();
        var inner = UiScene.Image(outer, "Inner", new Vector2(150, 0), new Vector2(200, 100));
        // Mask clips as RectMask2D does, so the nesting here mixes both kinds.
        var mask = inner.GameObject.AddComponent<Mask>();
        UiScene.Image(inner, "Deep");
        var off = UiScene.Image(canvas, "OffMask", size: new Vector2(10, 10));
        // A disabled mask must leave its children unclipped, which the null clip of Free shows.
        off.GameObject.AddComponent<RectMask2D>().Enabled = false;
        UiScene.Image(off, "Free");

        var items = Build(rt).ToDictionary(i => i.Graphic.Name);
        Assert.Null(items["Outer"].Clip);                        // a mask does not clip its own graphic
        // World units: the root canvas is scaled by 1/100.
        AssertRect(new Rect(-2, -2, 4, 4), items["Inner"].Clip);
        // In height nothing is cut: Inner's -50..50 lies within Outer's -200..200, which leaves 1
        // world unit.
        AssertRect(new Rect(0.5f, -0.5f, 1.5f, 1), items["Deep"].Clip);  // 50..250 cut at 200
        Assert.Null(items["Free"].Clip);

        // The mask's own graphic then leaves the list altogether.
        mask.showMaskGraphic = false;
        Assert.DoesNotContain(Build(rt), i => i.Graphic.Name == "Inner");
    }

    [Fact]
    public void World_matrices_take_meshes_through_the_canvas_scale_to_world_units()
    {
        using var rt = new Runtime(seed: 1);
        Screen.Width = 540; Screen.Height = 960;
        UiScene.Camera();
        var canvas = UiScene.Canvas();
        var parent = UiScene.Rect(canvas, "Parent", new Vector2(100, 0));
        parent.LocalRotation = 90;
        var img = UiScene.Image(parent, "Img", new Vector2(50, 0), new Vector2(20, 20));
        rt.Step(0.01f);

        var item = Build(rt).Single(i => i.Graphic == img);
        // The image's mesh is centred on its own origin, so taking zero through the matrix gives
        // the centre in world units.
        var centre = Vector2.Transform(Vector2.Zero, item.World);
        Assert.Equal(1.0f, centre.X, 4);   // (100 + rotated (0, 50)) / 100
        Assert.Equal(0.5f, centre.Y, 4);
        Assert.Equal(img.Transform.Position.X, centre.X, 4);
    }

    [Fact]
    public void Objects_outside_any_canvas_still_draw_in_order_zero()
    {
        using var rt = new Runtime(seed: 1);
        var front = UiScene.Canvas("Front");
        front.sortingOrder = 1;
        UiScene.Image(front, "F");
        // Made after Front but with no canvas above it, so it must land between Back at -1 and
        // Front at 1.
        var loose = new GameObject("Loose");
        loose.AddComponent<TestGraphic>();
        var back = UiScene.Canvas("Back");
        back.sortingOrder = -1;
        UiScene.Image(back, "B");
        Assert.Equal("B,Loose,F", Names(Build(rt)));
    }

    private static void AssertRect(Rect expected, Rect? actual)
    {
        // Checked first, so that a missing clip fails as an assertion and not as an exception from
        // Value.
        Assert.NotNull(actual);
        var a = actual.Value;
        Assert.Equal(expected.x, a.x, 1e-4f); Assert.Equal(expected.y, a.y, 1e-4f);
        Assert.Equal(expected.width, a.width, 1e-4f); Assert.Equal(expected.height, a.height, 1e-4f);
    }

    /// <summary>
    /// Adds nothing to Graphic: the test needs only something that takes a place in the list.
    /// </summary>
    private sealed class TestGraphic : Graphic { }
}
