/*
 * Measures one EventSystem raycast through a canvas whose size in world units matches the camera's
 * view. Setup builds the panels with Rect and Add, checks the graphic count and probes the point
 * once, so a broken scene fails before anything is timed. The benchmark then repeats that same
 * probe into the same result list. The scene does not change between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks;

/// <summary>
/// One UI raycast over a busy screen: 500 graphics in 10 full-screen panels of 50 (a badge and 16
/// tiles with an icon and a label each), one panel under a rectangle mask, one behind a group that blocks
/// raycasts. The point lies over a few overlapping graphics. Target: under 0.2 ms.
/// </summary>
[MemoryDiagnoser]
public class RaycastBenchmarks
{
    private sealed class Box : Graphic { }

    private Runtime runtime = null!;
    private EventSystem events = null!;
    private readonly List<RaycastResult> hits = new();
    private Vector2 point;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(seed: 1);
        Screen.Width = 1080;
        Screen.Height = 1920;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.orthographicSize = 9.6f;
        var canvasGo = new GameObject("Canvas", rect: true) { Layer = Layers.UI };
        canvasGo.AddComponent<Canvas>().worldCamera = camera;
        canvasGo.AddComponent<GraphicRaycaster>();
        canvasGo.RectTransform!.SizeDelta = new Vector2(1080, 1920);
        // At 0.01 the 1,920-unit canvas is 19.2 world units high, twice the orthographic size of
        // 9.6, so one canvas unit covers one screen pixel.
        canvasGo.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        events = new GameObject("EventSystem").AddComponent<EventSystem>();

        int made = 0;
        for (int p = 0; p < 10; p++)
        {
            var panel = Rect("Panel" + p, canvasGo.Transform, 0, 0, 1080, 1920);
            if (p == 3) panel.AddComponent<RectMask2D>();
            if (p == 6) panel.AddComponent<CanvasGroup>().blocksRaycasts = false;
            made += Add(panel);
            made += Add(Rect("Badge", panel.Transform, 400, 800, 120, 120));
            for (int t = 0; t < 16; t++)
            {
                // Tiles stand 100 apart but are 160 wide, so neighbours overlap; each panel shifts
                // its two rows by another 40 so that the panels do not line up exactly.
                var tile = Rect($"Tile{t}", panel.Transform, -400 + 100 * (t % 8), -800 + 200 * (t / 8) + 40 * p, 160, 160);
                made += Add(tile);
                made += Add(Rect("Icon", tile.Transform, 0, 10, 100, 100));
                made += Add(Rect("Label", tile.Transform, 0, -60, 140, 30), raycastTarget: false);
            }
        }
        // Each panel adds 1 for itself, 1 badge and 16 × 3 tile graphics, which is 50, and ten
        // panels make 500.
        if (made != 500) throw new InvalidOperationException($"made {made} graphics");
        // This is 100 and 400 pixels from the screen centre, the offset at which tile 11 of panel
        // 5 is placed: x = -400 + 300, y = -800 + 200 + 200.
        point = new Vector2(540 - 100, 960 - 400);
        events.RaycastAll(point, hits);
        if (hits.Count == 0) throw new InvalidOperationException("the probe point hits nothing");
    }

    private static GameObject Rect(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, rect: true) { Layer = Layers.UI };
        go.Transform.SetParent(parent, false);
        go.RectTransform!.AnchoredPosition = new Vector2(x, y);
        go.RectTransform.SizeDelta = new Vector2(w, h);
        return go;
    }

    /// <summary>
    /// Returns 1 so that callers can sum their calls into the graphic count.
    /// </summary>
    private static int Add(GameObject go, bool raycastTarget = true)
    {
        go.AddComponent<Box>().raycastTarget = raycastTarget;
        return 1;
    }

    [Benchmark]
    public int RaycastAllAtAPoint()
    {
        runtime.MakeCurrent();
        events.RaycastAll(point, hits);
        return hits.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
