/*
 * Checks that screen pixels, world points and a rectangle's local units convert into one another
 * consistently, with a camera and without one. Two tests put a panel on the UiFixture canvas, work
 * out by hand where it should appear in pixels, and compare that with RectTransformUtility. A
 * Runtime has to exist before the UiFixture is built, because the fixture's constructor picks up
 * Runtime.Current and resets the shared input and screen state.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI.Events;

public class RectTransformUtilityTests
{
    /// <summary>Windows: the design's 16:9, a taller phone (extra height) and a wider tablet (letterboxed width).</summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    public void Screen_points_map_to_canvas_units_and_back_on_any_window(int width, int height)
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture(width, height);
        rt.Step(0.01f);
        var canvasSize = ui.CanvasRect.RectSize;
        // A wide window is letterboxed: the canvas fills the camera's viewport, not the whole window.
        var view = ui.Camera.PixelRect;
        Assert.Equal(view.width / view.height, canvasSize.X / canvasSize.Y, 3);

        // The canvas's corners sit at the viewport's corners.
        var corners = ui.CanvasRect.GetWorldCorners();
        // Index 0 is the bottom-left corner and index 2 the top-right, so these two pairs pin both
        // the offset and the scale of the canvas.
        Assert.Equal(Round(new Vector2(view.xMin, view.yMin)), Round(RectTransformUtility.WorldToScreenPoint(ui.Camera, corners[0])));
        Assert.Equal(Round(new Vector2(view.xMax, view.yMax)), Round(RectTransformUtility.WorldToScreenPoint(ui.Camera, corners[2])));

        // A panel anchored to the top-right corner, 100 × 100 canvas units, inset by 50.
        var panel = UiFixture.Image("Panel", ui.CanvasRect, -100, -100, 100, 100).RectTransform!;
        // Moving both anchors to the corner makes the earlier (-100, -100) count from there: the
        // centre lies 100 units in, the near edges 50.
        panel.AnchorMin = panel.AnchorMax = Vector2.One;
        // In the 540 × 960 window this is 960 / 1920 = 0.5, which puts the panel's centre at pixel
        // (490, 910).
        float pixelsPerUnit = view.height / canvasSize.Y;
        var panelCentre = new Vector2(view.xMax, view.yMax) - new Vector2(100, 100) * pixelsPerUnit;
        Assert.Equal(panelCentre, RectTransformUtility.WorldToScreenPoint(ui.Camera, panel.Position), new Vector2Comparer(0.05f));

        var probe = panelCentre + new Vector2(30, -20) * pixelsPerUnit;
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(panel, probe, ui.Camera, out var local));
        Assert.Equal(new Vector2(30, -20), local, new Vector2Comparer(0.05f));
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(panel, probe, ui.Camera));
        Assert.Equal(new[] { "Panel" }, ui.HitNames(probe));
        // 60 units up is past the panel's half-height of 50, so the point misses although it is
        // still inside the window.
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(panel, panelCentre + new Vector2(0, 60) * pixelsPerUnit, ui.Camera));

        // The world point has no expected value of its own; projecting it back must give the
        // starting pixel.
        Assert.True(RectTransformUtility.ScreenPointToWorldPointInRectangle(panel, probe, ui.Camera, out var world));
        Assert.Equal(probe, RectTransformUtility.WorldToScreenPoint(ui.Camera, world), new Vector2Comparer(0.05f));
    }

    [Fact]
    public void A_rotated_and_scaled_rectangle_converts_through_its_own_frame()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var panel = UiFixture.Rect("Panel", ui.CanvasRect, 200, 0, 100, 50).RectTransform!;
        // The default window shows one canvas unit per pixel, so the panel's centre is at (740,
        // 960). The probe is 40 pixels above it; undoing the quarter turn and the scale of 2 gives
        // (20, 0).
        panel.LocalRotation = 90;
        panel.LocalScale = new Vector3(2, 2, 1);
        // Local +x points up the screen after the turn, twice as long.
        var screen = new Vector2(540 + 200, 960 + 40);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(panel, screen, ui.Camera, out var local);
        Assert.Equal(new Vector2(20, 0), local, new Vector2Comparer(0.01f));
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(panel, screen, ui.Camera));
    }

    [Fact]
    public void Without_a_camera_the_screen_point_is_the_world_point()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Overlay", rect: true);
        go.RectTransform!.SizeDelta = new Vector2(200, 100);
        go.Transform.Position = new Vector3(300, 200, 0);
        // Relative to the centre (300, 200) the point is (90, 40), inside the half-size of 100 ×
        // 50.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(go.RectTransform, new Vector2(390, 240), null));
        RectTransformUtility.ScreenPointToLocalPointInRectangle(go.RectTransform, new Vector2(390, 240), null, out var local);
        Assert.Equal(new Vector2(90, 40), local);
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
