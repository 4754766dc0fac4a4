using System.Numerics;
using Engine;
using Engine.Tests.UI.Graphics;

namespace Engine.Tests.Rendering;

/// <summary>What the renderer may leave undrawn: only what an opaque rectangle over the whole view hides.</summary>
public class CoverTests
{
    public enum Top { Plain, Outlined, Translucent, Turned, Small, Circle, FadedGroup, ClippedByMask }

    private static (string cover, Color? plain) Cover(Top top)
    {
        using var rt = new Runtime(seed: 1);
        var (items, map) = Scene(rt, top);
        int index = CanvasRenderer.LastCover(items, map, map.Viewport, out var plain);
        return (index < 0 ? "none" : items[index].Graphic.Name, plain);
    }

    private static (IReadOnlyList<DrawItem> items, PixelMapping map) Scene(Runtime rt, Top top)
    {
        Screen.Width = 540; Screen.Height = 960;
        var cam = UiScene.Camera(position: new Vector3(0, 0, -10));
        var canvas = UiScene.Canvas();
        canvas.worldCamera = cam;
        rt.Step(0.01f);
        UiScene.Image(canvas, "Level", size: new Vector2(1080, 1920));
        Component parent = canvas;
        if (top == Top.FadedGroup) parent.GameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        if (top == Top.ClippedByMask) parent = UiScene.Rect(canvas, "Mask", size: new Vector2(500, 500)).GameObject.AddComponent<RectMask2D>();
        var screen = UiScene.Image(parent, "Screen", size: top == Top.Small ? new Vector2(900, 1920) : new Vector2(1080, 1920));
        screen.color = new Color(0.2f, 0.4f, 0.6f, top == Top.Translucent ? 0.9f : 1f);
        if (top == Top.Outlined) { screen.outlineWidth = 8; screen.outlineColor = Color.Black; }
        if (top == Top.Turned) screen.Transform.LocalRotation = 5f;
        if (top == Top.Circle) screen.shape = ImageShape.Circle;
        UiScene.Image(canvas, "Button", size: new Vector2(200, 100));

        var map = PixelMapping.For(cam, Screen.Height);
        var items = new DrawListBuilder().Build(rt, cam);
        foreach (var item in items) item.Graphic.GetMesh();
        return (items.ToList(), map);
    }

    // The level's backdrop under the screen is itself a plain full-view rectangle: it is the cover
    // whenever the screen above it does not hide everything.
    [Theory]
    [InlineData(Top.Plain, "Screen")]
    [InlineData(Top.Outlined, "Level")]
    [InlineData(Top.Translucent, "Level")]
    [InlineData(Top.Turned, "Level")]
    [InlineData(Top.Small, "Level")]
    [InlineData(Top.Circle, "Level")]
    [InlineData(Top.ClippedByMask, "Level")]
    [InlineData(Top.FadedGroup, "none")]
    public void Only_an_opaque_rectangle_over_the_whole_view_hides_what_is_under_it(Top top, string expected)
    {
        var (cover, colour) = Cover(top);
        Assert.Equal(expected, cover);
        Assert.Equal(expected != "none", colour is not null);
    }

    // A dim is folded into the colours under it only when it lays one translucent colour over the whole view.
    [Theory]
    [InlineData(Top.Translucent, "Screen", 0.9f)]
    [InlineData(Top.FadedGroup, "Screen", 0.5f)]
    [InlineData(Top.Plain, "none", 0f)]
    [InlineData(Top.Outlined, "none", 0f)]
    [InlineData(Top.Turned, "none", 0f)]
    [InlineData(Top.Small, "none", 0f)]
    [InlineData(Top.Circle, "none", 0f)]
    [InlineData(Top.ClippedByMask, "none", 0f)]
    public void Only_a_translucent_rectangle_over_the_whole_view_is_a_dim(Top top, string expected, float alpha)
    {
        using var rt = new Runtime(seed: 1);
        var (items, map) = Scene(rt, top);
        int index = CanvasRenderer.LastDim(items, 0, map, map.Viewport, out var dim);
        Assert.Equal(expected, index < 0 ? "none" : items[index].Graphic.Name);
        if (index >= 0) Assert.Equal(alpha, dim.a, 3);
    }

    // What is drawn under a folded dim, blended over the folded colour under it, comes out as the dim
    // drawn over the two would have left it.
    [Theory]
    [InlineData(1f, 0.2f, 0.9f)]
    [InlineData(0.5f, 0.7f, 0.9f)]
    [InlineData(0.25f, 0f, 0.5f)]
    [InlineData(0f, 1f, 0.3f)]
    public void A_folded_dim_leaves_what_the_dim_drawn_over_it_would(float alpha, float under, float dimAlpha)
    {
        var dim = new Color(0.1f, 0.2f, 0.35f, dimAlpha);
        var top = new Color(0.9f, 0.6f, 0.3f, alpha);
        var below = new Color(under, under, under, 1f);
        static Color Over(Color src, Color dst, float a) =>
            new(src.r * a + dst.r * (1 - a), src.g * a + dst.g * (1 - a), src.b * a + dst.b * (1 - a), 1f);
        var drawn = Over(dim, Over(top, below, alpha), dim.a);
        var folded = Over(CanvasRenderer.DimmedBy(top, dim), CanvasRenderer.DimmedBy(below, dim), alpha);
        Assert.Equal(drawn.r, folded.r, 5);
        Assert.Equal(drawn.g, folded.g, 5);
        Assert.Equal(drawn.b, folded.b, 5);
        Assert.Equal(alpha, CanvasRenderer.DimmedBy(top, dim).a);
    }

    // Screen cameras in drawing order, as "x,y,w,h" viewports with a cover ("*") or without: which of them
    // another drawn after them hides completely.
    [Theory]
    [InlineData("0,0,540,960* 0,0,540,960*", "hidden shown")]
    [InlineData("0,0,540,960 0,0,540,960*", "hidden shown")]
    [InlineData("0,0,540,960* 0,0,540,960", "shown shown")]
    [InlineData("0,0,540,960 0,100,540,760*", "shown shown")]
    [InlineData("0,100,540,760 0,0,540,960*", "hidden shown")]
    [InlineData("0,0,540,960 0,0,540,960* 0,0,270,960", "hidden shown shown")]
    [InlineData("0,0,540,960 0,0,540,960.4*", "hidden shown")]
    [InlineData("0,0,540,960 0,0,539,960*", "shown shown")]
    [InlineData("0,0,540,960*", "shown")]
    public void A_screen_camera_is_left_out_only_under_a_later_cover_over_all_its_view(string cameras, string expected)
    {
        var screens = cameras.Split(' ').Select(c =>
        {
            var v = c.TrimEnd('*').Split(',').Select(x => float.Parse(x, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            return new CanvasRenderer.ScreenView(new Rect(v[0], v[1], v[2], v[3]), c.EndsWith('*'));
        }).ToList();
        var shown = Enumerable.Range(0, screens.Count).Select(i => CanvasRenderer.HiddenByLater(screens, i) ? "hidden" : "shown");
        Assert.Equal(expected, string.Join(' ', shown));
    }

    // The clear to black before a frame is needed only where the first camera drawn leaves pixels of the
    // frame before: outside its viewport (a letterbox), or all of it when it starts with a cover it draws
    // rather than clears (a rectangle in several colours).
    [Theory]
    [InlineData(0f, 0f, 540f, 960f, false, false, true)]
    [InlineData(0f, 0f, 540f, 960f, true, true, true)]
    [InlineData(0f, 0f, 540f, 960f, false, true, false)]
    [InlineData(0.3f, 0f, 540f, 960f, true, true, true)]
    [InlineData(0f, 60f, 540f, 840f, false, false, false)]
    [InlineData(10f, 0f, 520f, 960f, true, true, false)]
    public void The_window_is_cleared_to_black_unless_the_first_camera_clears_all_of_it(float x, float y, float w, float h, bool plainCover, bool covered, bool clears) =>
        Assert.Equal(clears, CanvasRenderer.ClearsWindow(new Rect(x, y, w, h), plainCover, covered, 540, 960));
}
