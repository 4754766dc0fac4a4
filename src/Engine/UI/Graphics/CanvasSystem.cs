using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps root canvases sized to the screen and runs the grid layouts. Before Update and again
/// after LateUpdate it fits every camera (orthographic size unless the camera opts out; the
/// letterbox for cameras drawing to the screen) and every root
/// canvas (size in canvas units, scale 1/100, centred on its camera); after LateUpdate it lays
/// out the grids. Canvases, cameras and grids register themselves when enabled.
/// </summary>
public sealed class CanvasSystem : EngineSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Camera> cameras = new();
    private readonly List<GridLayoutGroup> grids = new();

    /// <summary>After other systems' LateUpdate (animation), so layouts see final values.</summary>
    public override int Order => 1000;

    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Registers an enabled canvas and fits it at once, so its first Awake and Start see its real size.</summary>
    public void Register(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
        FitCanvas(c, MainCamera);
    }
    public void Unregister(Canvas c) => canvases.Remove(c);
    public void Register(Camera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
        FitCamera(c, ScreenFit.For(Screen.Width, Screen.Height));
    }
    public void Unregister(Camera c) => cameras.Remove(c);
    public void Register(GridLayoutGroup g) { if (!grids.Contains(g)) grids.Add(g); }
    public void Unregister(GridLayoutGroup g) => grids.Remove(g);

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in cameras)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    public override void PreUpdate() => FitToScreen();

    public override void LateUpdate()
    {
        RunLayouts();
        FitToScreen();
    }

    public void RunLayouts()
    {
        foreach (var g in grids.ToArray())
            if (g.IsActiveAndEnabled) g.LayoutNow();
    }

    /// <summary>Fits cameras and root canvases to <see cref="Screen"/>'s current size.</summary>
    public void FitToScreen()
    {
        var fit = ScreenFit.For(Screen.Width, Screen.Height);
        foreach (var cam in cameras) FitCamera(cam, fit);
        var main = MainCamera;
        foreach (var canvas in canvases) FitCanvas(canvas, main);
    }

    private static void FitCamera(Camera cam, ScreenFit fit)
    {
        if (!cam.IsActiveAndEnabled) return;
        if (cam.fitToCanvas) cam.orthographicSize = fit.OrthographicSize;
        // Only the screen is letterboxed; a texture target is filled whole.
        if (cam.targetTexture is null) cam.letterbox = fit.Letterbox;
    }

    private static void FitCanvas(Canvas canvas, Camera? main)
    {
        if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas || canvas.RectTransform is not { } rt) return;
        var cam = canvas.worldCamera is { } wc && wc.IsActiveAndEnabled ? wc : main;
        var own = ScreenFit.For(Screen.Width, Screen.Height, canvas.referenceWidth, canvas.referenceHeight);
        var size = new Vector2(own.CanvasWidth, own.CanvasHeight);
        if (rt.SizeDelta != size) rt.SizeDelta = size;
        var scale = new Vector3(1f / ScreenFit.UnitsPerWorldUnit, 1f / ScreenFit.UnitsPerWorldUnit, 1f);
        if (rt.LocalScale != scale) rt.LocalScale = scale;
        if (rt.LocalRotation != 0) rt.LocalRotation = 0;
        if (cam is null) return;
        var c = cam.Transform.Position;
        var p = rt.Position;
        if (MathF.Abs(p.X - c.X) > 1e-5f || MathF.Abs(p.Y - c.Y) > 1e-5f) rt.Position = new Vector3(c.X, c.Y, p.Z);
    }
}
