/*
 * Builds the cameras, canvases, rects and images that UI tests start from. Image goes through
 * Rect, which makes the object, parents it and then sizes and places it. Nothing here creates a
 * Runtime; the tests do that before calling in.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI.Graphics;

/// <summary>Small builders for UI trees in tests.</summary>
internal static class UiScene
{
    public static Camera Camera(string name = "Main Camera", Vector3 position = default)
    {
        var go = new GameObject(name) { Tag = "MainCamera" };
        go.Transform.LocalPosition = position;
        return go.AddComponent<Camera>();
    }

    public static Canvas Canvas(string name = "Canvas")
    {
        var go = new GameObject(name, rect: true);
        return go.AddComponent<Canvas>();
    }

    /// <summary>
    /// A null size stands for 100 × 100, since a vector with those values cannot be a default
    /// argument.
    /// </summary>
    public static RectTransform Rect(Component parent, string name, Vector2 position = default, Vector2? size = null, int layer = 0)
    {
        var go = new GameObject(name, rect: true) { Layer = layer };
        go.Transform.SetParent(parent.Transform, false);
        var rt = go.RectTransform!;
        rt.SizeDelta = size ?? new Vector2(100, 100);
        rt.AnchoredPosition = position;
        return rt;
    }

    public static Image Image(Component parent, string name, Vector2 position = default, Vector2? size = null, int layer = 0)
        => Rect(parent, name, position, size, layer).GameObject.AddComponent<Image>();
}
