using System.Numerics;

namespace Engine;

/// <summary>
/// From world space to a render target's pixels for one camera, in raylib's convention (origin
/// top-left, y down), with the camera's viewport rect in the same pixels.
/// </summary>
public readonly record struct PixelMapping(Matrix3x2 WorldToPixel, Rect Viewport)
{
    /// <summary>
    /// The mapping of <paramref name="camera"/> into a target <paramref name="targetHeight"/> pixels
    /// tall; a render texture stored at <paramref name="pixelScale"/> of its size maps into those fewer pixels.
    /// </summary>
    public static PixelMapping For(Camera camera, int targetHeight, float pixelScale = 1f)
    {
        var pr = camera.PixelRect;
        var r = new Rect(pr.x * pixelScale, pr.y * pixelScale, pr.width * pixelScale, pr.height * pixelScale);
        float k = camera.WorldPerPixel / pixelScale;
        var c = camera.Transform.Position;
        float inv = k > 0 ? 1f / k : 0f;
        var m = Matrix3x2.CreateTranslation(-c.X, -c.Y)
              * Matrix3x2.CreateScale(inv, -inv)
              * Matrix3x2.CreateTranslation(r.x + r.width / 2, targetHeight - (r.y + r.height / 2));
        return new PixelMapping(m, new Rect(r.x, targetHeight - r.yMax, r.width, r.height));
    }

    /// <summary>A world rect as pixels (y down).</summary>
    public Rect ToPixels(Rect world) => DrawListBuilder.WorldBounds(world, WorldToPixel);
}
