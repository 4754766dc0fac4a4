using System.Numerics;
using Engine;

namespace Engine.Tests.UI.Events;

/// <summary>
/// A camera at the origin (half-height 9.6), a root canvas seen through it and an event system.
/// The canvas is 1920 units tall in a 16:9 or wider window; a taller window gets extra height
/// with the width kept at 1080. The canvas's local scale maps its height onto the camera's view.
/// </summary>
public sealed class UiFixture
{
    public readonly Runtime Runtime;
    public readonly Camera Camera;
    public readonly Canvas Canvas;
    public readonly GraphicRaycaster Raycaster;
    public readonly EventSystem Events;

    public UiFixture(int screenWidth = 1080, int screenHeight = 1920)
    {
        Runtime = Runtime.Current;
        Input.Reset();
        Screen.Width = screenWidth;
        Screen.Height = screenHeight;

        Camera = new GameObject("Camera").AddComponent<Camera>();
        Camera.orthographicSize = 9.6f;

        var canvasGo = new GameObject("Canvas", rect: true) { Layer = Layers.UI };
        Canvas = canvasGo.AddComponent<Canvas>();
        Canvas.worldCamera = Camera;
        Raycaster = canvasGo.AddComponent<GraphicRaycaster>();
        float aspect = (float)screenWidth / screenHeight;
        var size = aspect < 1080f / 1920f ? new Vector2(1080, 1080 / aspect) : new Vector2(1920 * aspect, 1920);
        canvasGo.RectTransform!.SizeDelta = size;
        canvasGo.Transform.LocalScale = new Vector3(19.2f / size.Y, 19.2f / size.Y, 1);

        Events = new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    public RectTransform CanvasRect => Canvas.RectTransform!;

    /// <summary>A rectangle at <paramref name="position"/> (canvas units from the parent's centre).</summary>
    public static GameObject Rect(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, rect: true) { Layer = Layers.UI };
        go.Transform.SetParent(parent, false);
        go.RectTransform!.AnchoredPosition = new Vector2(x, y);
        go.RectTransform.SizeDelta = new Vector2(w, h);
        return go;
    }

    public static TestGraphic Image(string name, Transform parent, float x, float y, float w = 100, float h = 100) =>
        Rect(name, parent, x, y, w, h).AddComponent<TestGraphic>();

    public Vector2 ScreenOf(Component c) => ScreenOfWorld(c.Transform.Position);

    public Vector2 ScreenOfWorld(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public List<string> HitNames(Vector2 screen, int layerMask = Layers.AllLayers)
    {
        var hits = new List<RaycastResult>();
        Events.RaycastAll(screen, hits, layerMask);
        return hits.Select(h => h.gameObject!.Name).ToList();
    }

    // ---- the real input path: queue the pointer, run a frame ----
    public void Down(Vector2 p) { Input.SetPointer(p, true); Runtime.Step(0.01f); }
    public void MoveHeld(Vector2 p) { Input.SetPointer(p, true); Runtime.Step(0.01f); }
    public void Hover(Vector2 p) { Input.SetPointer(p, false); Runtime.Step(0.01f); }
    public void Up(Vector2 p) { Input.SetPointer(p, false); Runtime.Step(0.01f); }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> frames to <paramref name="to"/>, release there.</summary>
    public void Swipe(Vector2 from, Vector2 to, int steps = 5)
    {
        Down(from);
        for (int i = 1; i <= steps; i++) MoveHeld(Vector2.Lerp(from, to, (float)i / steps));
        Up(to);
    }

    public void Tap(Vector2 p) { Down(p); Up(p); }
}
