/*
 * Checks how a root canvas and its camera are fitted to the window: canvas size in units,
 * orthographic size, letterbox bars and viewport offset. Each test sets the static Screen size,
 * builds objects through UiScene or by hand, and usually steps one frame so that the fit is
 * applied before reading results. The numbers share one scale of 0.01 world units per canvas unit,
 * so a canvas 1920 units tall needs a camera half-height of 9.6.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI.Graphics;

public class CanvasFitTests
{
    // screen, expected canvas height, orthographic size, letterbox x and width
    public static TheoryData<int, int, float, float, float, float> Screens => new()
    {
        { 540, 960, 1920f, 9.6f, 0f, 1f },          // the design aspect
        { 1080, 2400, 2400f, 12f, 0f, 1f },         // a long phone: extra height
        { 1920, 1080, 1920f, 9.6f, 0.341797f, 0.316406f }, // wide: bars left and right
    };

    /// <summary>
    /// For 1920 × 1080 the picture keeps 9:16, so it is 1080 × 9 / 16 = 607.5 pixels wide. That is
    /// 0.316406 of the window, and half of the remainder, 0.341797, is the left bar.
    /// </summary>
    [Theory, MemberData(nameof(Screens))]
    public void Root_canvas_and_camera_fit_the_screen(int w, int h, float canvasHeight, float ortho, float barX, float barWidth)
    {
        using var rt = new Runtime(seed: 1);
        Screen.Width = w; Screen.Height = h;
        // The camera stands away from the origin so that the position checks below prove the
        // canvas follows it.
        var cam = UiScene.Camera(position: new Vector3(2, 3, -10));
        var canvas = UiScene.Canvas();
        rt.Step(0.01f);

        var crt = canvas.RectTransform!;
        Assert.Equal(new Vector2(1080, canvasHeight), crt.RectSize);
        Assert.Equal(0.01f, crt.LossyScale.X, 5);
        Assert.Equal(2f, crt.Position.X, 4);
        Assert.Equal(3f, crt.Position.Y, 4);
        Assert.Equal(ortho, cam.orthographicSize, 4);
        Assert.Equal(barX, cam.letterbox.x, 4);
        Assert.Equal(barWidth, cam.letterbox.width, 4);

        // The canvas's corners land exactly on the camera's picture.
        var corners = crt.GetWorldCorners();
        var bottomLeft = cam.WorldToScreenPoint(corners[0]);
        var topRight = cam.WorldToScreenPoint(corners[2]);
        // A float as third argument is a tolerance, here half a pixel, while the whole numbers
        // above are decimal places.
        Assert.Equal(barX * w, bottomLeft.X, 0.5f);
        Assert.Equal(0f, bottomLeft.Y, 0.5f);
        Assert.Equal((barX + barWidth) * w, topRight.X, 0.5f);
        Assert.Equal(h, topRight.Y, 0.5f);
    }

    [Fact]
    public void Resizing_the_window_refits_and_children_follow_their_anchors()
    {
        using var rt = new Runtime(seed: 1);
        Screen.Width = 540; Screen.Height = 960;
        UiScene.Camera();
        var canvas = UiScene.Canvas();
        var top = UiScene.Rect(canvas, "TopBar");
        // The anchors span the full top edge, so a width delta of 0 means as wide as the canvas,
        // and the centre sits 50 units, or 0.5 world units, below the top.
        top.AnchorMin = new Vector2(0, 1); top.AnchorMax = new Vector2(1, 1);
        top.SizeDelta = new Vector2(0, 100);
        top.AnchoredPosition = new Vector2(0, -50);
        rt.Step(0.01f);
        Assert.Equal(9.6f - 0.5f, top.Position.Y, 3);

        // At 1:2 the width stays 1080 and the height becomes 2160, so the camera's half-height is
        // 10.8 and the bar moves up to 10.3.
        Screen.Width = 500; Screen.Height = 1000;
        rt.Step(0.01f);
        Assert.Equal(10.8f - 0.5f, top.Position.Y, 3);
        Assert.Equal(1080f, top.RectSize.X, 3);
    }

    [Fact]
    public void A_canvas_has_its_screen_size_before_its_first_frame()
    {
        using var rt = new Runtime(seed: 1);
        Screen.Width = 1080; Screen.Height = 2400;
        UiScene.Camera();
        var probe = new GameObject("Canvas", rect: true);
        probe.AddComponent<Canvas>();
        // No size is set on this object, so what the probe reads in Start must already have been
        // supplied by the canvas.
        var seen = probe.AddComponent<SizeProbe>();
        rt.Step(0.01f);
        Assert.Equal(new Vector2(1080, 2400), seen.SizeAtStart);
    }

    private sealed class SizeProbe : Component
    {
        public Vector2 SizeAtStart;
        protected internal override void Start() => SizeAtStart = RectTransform!.RectSize;
    }

    [Fact]
    public void A_viewport_offset_shifts_the_picture_inside_the_letterbox()
    {
        using var rt = new Runtime(seed: 1);
        Screen.Width = 1920; Screen.Height = 1080;
        var cam = UiScene.Camera();
        UiScene.Canvas();
        rt.Step(0.01f);
        var before = cam.WorldToScreenPoint(Vector3.Zero);
        // The offset is a fraction of the letterboxed picture, not of the window: 0.1 × 607.5
        // moves the point 60.75 pixels, and -0.05 × 1080 moves it down 54. No frame is stepped, so
        // the projection has to read the new viewport directly.
        cam.viewport = cam.viewport with { x = 0.1f, y = -0.05f };
        var after = cam.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(0.1f * cam.letterbox.width * 1920, after.X - before.X, 2);
        Assert.Equal(-0.05f * 1080, after.Y - before.Y, 2);
    }

    [Theory]
    [InlineData(true, 9.6f)]
    [InlineData(false, 5f)]
    public void A_camera_with_a_target_texture_sees_the_canvas_unless_it_opts_out(bool fit, float ortho)
    {
        using var rt = new Runtime(seed: 1);
        Screen.Width = 1920; Screen.Height = 1080; // wide: the screen is letterboxed, the texture is not
        var cam = UiScene.Camera("Liquid Camera");
        cam.GameObject.Tag = "Untagged";
        // With fitting on, this 5 must be replaced by 9.6; with it off, it must survive the frame.
        cam.orthographicSize = 5f;
        cam.fitToCanvas = fit;
        cam.targetTexture = new RenderTexture(256, 256);
        rt.Step(0.01f);
        Assert.Equal(ortho, cam.orthographicSize);
        Assert.Equal(new Rect(0, 0, 256, 256), cam.PixelRect);
    }
}
