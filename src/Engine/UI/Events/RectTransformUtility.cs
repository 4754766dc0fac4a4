using System.Numerics;

namespace Engine;

/// <summary>
/// Conversions between screen pixels (origin bottom-left) and rectangles, through the camera that
/// renders the canvas. A null camera means the screen point is taken as the world point, as for a
/// canvas drawn straight onto the screen.
/// </summary>
public static class RectTransformUtility
{
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world)
    {
        if (camera == null) return new Vector2(world.X, world.Y);
        var s = camera!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The world point under <paramref name="screenPoint"/> on the rectangle's plane.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 world)
    {
        // The camera is orthographic and looks straight down z, so every screen point meets the plane.
        var w = camera == null ? new Vector3(screenPoint, 0) : camera!.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        world = new Vector3(w.X, w.Y, rect.Position.Z);
        return true;
    }

    /// <summary>The point under <paramref name="screenPoint"/> in the rectangle's local space (pivot at the origin).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world);
        var l = rect.InverseTransformPoint(world);
        local = new Vector2(l.X, l.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera)
    {
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local);
        return rect.Rect.Contains(local);
    }
}
