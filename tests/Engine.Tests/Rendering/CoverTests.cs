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
        int index = CanvasRenderer.LastCover(items, map, map.Viewport, out var plain);
        return (index < 0 ? "none" : items[index].Graphic.Name, plain);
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
}
