using System.Numerics;

namespace Engine;

/// <summary>
/// Orthographic camera looking down -z at the xy plane. <see cref="orthographicSize"/> is half the
/// view height in world units. With a target texture it renders into that texture instead of the screen.
/// </summary>
public class Camera : Component
{
    public float orthographicSize = 9.6f;
    public Color backgroundColor = new(0.12f, 0.12f, 0.16f);
    /// <summary>Layers this camera draws.</summary>
    public int cullingMask = Layers.AllLayers;
    public int depth;
    /// <summary>Normalised viewport (x, y, width, height) on its target; shifting x/y shakes the view.</summary>
    public Rect viewport = new(0, 0, 1, 1);
    [NonSerializedState] public RenderTexture? targetTexture;
    /// <summary>
    /// Lets the canvas system keep <see cref="orthographicSize"/> at half the canvas height, so this
    /// camera sees what the canvas covers (a camera rendering into a texture too, as a layer drawn
    /// off-screen and shown over the canvas must line up with it). Off: the size is left as set.
    /// </summary>
    public bool fitToCanvas = true;
    /// <summary>
    /// Normalised area of the screen this camera may use, set by the canvas system (narrower than
    /// the screen when a wide window is letterboxed). <see cref="viewport"/> is taken inside it.
    /// </summary>
    [NonSerializedState] public Rect letterbox = new(0, 0, 1, 1);

    protected internal override void OnEnable() => GameObject.Runtime?.GetSystem<CanvasSystem>().Register(this);

    protected internal override void OnDisable() => GameObject.Runtime?.FindSystem<CanvasSystem>()?.Unregister(this);

    /// <summary>
    /// The main camera: the first enabled camera in tree order tagged "MainCamera", else the first enabled one
    /// (an object's first camera only). Read from the cameras the canvas system holds, since every enabled
    /// camera registers there: the event system asks every frame, and walking the whole tree each time was a
    /// large share of a frame.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            if (Runtime.CurrentOrNull?.FindSystem<CanvasSystem>() is not { } system) return null;
            Camera? tagged = null, first = null;
            foreach (var c in system.Cameras)
            {
                if (c.IsDestroyed || !c.IsActiveAndEnabled || c.GameObject.GetComponent<Camera>() != c) continue;
                if (c.CompareTag("MainCamera")) { if (tagged is null || TreeOrder.Compare(c, tagged) < 0) tagged = c; }
                else if (first is null || TreeOrder.Compare(c, first) < 0) first = c;
            }
            return tagged ?? first;
        }
    }

    private Vector2 TargetSize => targetTexture is null
        ? new Vector2(Screen.Width, Screen.Height)
        : new Vector2(targetTexture.Width, targetTexture.Height);

    /// <summary>Pixel rectangle of the viewport on the target (y up from the bottom).</summary>
    public Rect PixelRect
    {
        get
        {
            var s = TargetSize;
            var area = targetTexture is null ? letterbox : new Rect(0, 0, 1, 1);
            return new Rect((area.x + viewport.x * area.width) * s.X, (area.y + viewport.y * area.height) * s.Y,
                            viewport.width * area.width * s.X, viewport.height * area.height * s.Y);
        }
    }

    public float Aspect
    {
        get { var r = PixelRect; return r.height <= 0 ? 1f : r.width / r.height; }
    }

    /// <summary>World units per pixel.</summary>
    public float WorldPerPixel
    {
        get { var r = PixelRect; return r.height <= 0 ? 0f : orthographicSize * 2f / r.height; }
    }

    /// <summary>World point → screen pixels (origin bottom-left, y up, as pointer positions are given).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var r = PixelRect;
        var c = Transform.Position;
        float k = WorldPerPixel;
        if (k == 0) return Vector3.Zero;
        return new Vector3(r.x + r.width / 2 + (world.X - c.X) / k, r.y + r.height / 2 + (world.Y - c.Y) / k, world.Z - c.Z);
    }

    /// <summary>Screen pixels (origin bottom-left) → world point on the camera's plane.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = PixelRect;
        var c = Transform.Position;
        float k = WorldPerPixel;
        return new Vector3(c.X + (screen.X - r.x - r.width / 2) * k, c.Y + (screen.Y - r.y - r.height / 2) * k, screen.Z + c.Z);
    }
}

/// <summary>A texture a camera renders into, shown by a raw image. Release it when done.</summary>
public class RenderTexture : Texture2D
{
    // A canvas-sized target would otherwise hold an 8 MB pixel store nothing reads.
    public RenderTexture(int width, int height) : base(width, height, cpuPixels: false) { }

    public bool Released { get; private set; }

    /// <summary>Set by the renderer to free its GPU side.</summary>
    public static Action<RenderTexture>? OnRelease;

    public void Release()
    {
        if (Released) return;
        Released = true;
        OnRelease?.Invoke(this);
        GpuHandle = null;
    }
}
