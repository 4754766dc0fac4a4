/*
 * Checks that PixelMapping.For sends world points on the z = 0 plane to the same pixels as the
 * camera's own WorldToScreenPoint, with y counted down from the top of the target instead of up
 * from its bottom.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI.Graphics;

namespace Engine.Tests.Rendering;

public class PixelMappingTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void Pixels_match_the_camera_with_y_flipped(int w, int h)
    {
        using var rt = new Runtime(seed: 1);
        Screen.Width = w; Screen.Height = h;
        var cam = UiScene.Camera(position: new Vector3(1, -2, -10));
        UiScene.Canvas();
        rt.Step(0.01f);
        // A viewport that starts off the left edge makes a mapping that drops the offset fail.
        cam.viewport = cam.viewport with { x = 0.02f };

        var map = PixelMapping.For(cam, h);
        foreach (var world in new[] { new Vector2(0, 0), new Vector2(3, 4), new Vector2(-5.4f, 9.6f) })
        {
            var screen = cam.WorldToScreenPoint(new Vector3(world, 0));
            var pixel = Vector2.Transform(world, map.WorldToPixel);
            Assert.Equal(screen.X, pixel.X, 0.01f);
            Assert.Equal(h - screen.Y, pixel.Y, 0.01f);
        }
        var r = cam.PixelRect;
        Assert.Equal(new Rect(r.x, h - r.yMax, r.width, r.height), map.Viewport);
    }
}
