using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// What both erasers share: a writable copy of the picture's texture scratched away with a round
/// brush, strokes filled between pointer samples along a quadratic Bezier curve, and the coverage
/// check "YellowRect" every 0.2 s from the first stamp inside the picture. Pointer events come
/// straight from the UI event system, so erasing works in every game state. Pointer samples are
/// screen pixels; a stamp converts its sample through the UI camera into the picture's space
/// (a picture whose rectangle differs from its texture's size is scaled to it).
/// </summary>
public abstract class ActionEaserBase : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float CheckEvery = 0.2f;
    public const int MaxSegments = 10;

    [NonSerializedState] public bool isStartEraser;
    [NonSerializedState] public bool isEndEraser;
    [NonSerializedState] public Action? eraserEndEvent;
    /// <summary>The picture; the raw image on the same object when not set.</summary>
    public RawImage? uiTex;
    [NonSerializedState] public Texture2D? tex;
    [NonSerializedState] public Texture2D? MyTex;
    [NonSerializedState] public int mWidth, mHeight;
    /// <summary>Watched pixels: x = first column, y = end column, width = first row, height = end row (ends excluded).</summary>
    public Rect rectYellow;
    public int brushSize = 50;
    public int rate = 90;
    [NonSerializedState] public float maxColorA;
    [NonSerializedState] public bool twoPoints;
    [NonSerializedState] public Vector2 lastPos, penultPos;
    public float radius = 12f;
    public float distance = 1f;
    [NonSerializedState] public double fate;

    [NonSerializedState] protected Eraser? eraser;
    /// <summary>The next level-driven sample starts a new stroke where it lies (see <see cref="RestartStroke"/>).</summary>
    [NonSerializedState] protected bool strokeRestarts;

    /// <summary>Pixels erased so far.</summary>
    public float colorA => eraser?.ErasedCount ?? 0;

    protected override void Awake() => SetUp();

    /// <summary>Copies the picture's pixels into the working texture, shows it, and marks what is watched.</summary>
    public void SetUp()
    {
        if (uiTex == null) uiTex = GetComponent<RawImage>();
        tex = uiTex?.texture;
        // A picture whose texture comes later (made by its level) is set up again then.
        if (tex is null) return;
        if (tex.Pixels is null)
        {
            Log.Error($"{GetType().Name} '{Name}': the picture's texture '{tex.Name}' has no readable pixels.");
            return;
        }
        MyTex = new Texture2D(tex.Width, tex.Height) { Name = tex.Name + " (erased)" };
        MyTex.SetPixels32(tex.GetPixels32());
        mWidth = MyTex.Width;
        mHeight = MyTex.Height;
        eraser = new Eraser(MyTex);
        Watch(eraser);
        MyTex.Apply();
        uiTex!.texture = MyTex;
        uiTex.SetDirty();
        isStartEraser = isEndEraser = false;
        maxColorA = mWidth * mHeight;
    }

    protected abstract void Watch(Eraser e);

    /// <summary>The uncovered share of the watched area, 0 to 1.</summary>
    protected abstract double Coverage();

    /// <summary>Whether the coverage ends the erasing.</summary>
    protected abstract bool Reached(double coverage);

    protected virtual void OnReached() => eraserEndEvent?.Invoke();

    protected PixelRect YellowPixels =>
        PixelRect.FromBounds((int)rectYellow.x, (int)rectYellow.width, (int)rectYellow.y, (int)rectYellow.height);

    protected double YellowArea => (rectYellow.y - rectYellow.x) * (rectYellow.height - rectYellow.width);

    // ---- pointer events ----

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isEndEraser) return;
        CheckPoint(new Vector3(eventData.position, 0f));
        penultPos = eventData.position;
    }

    public void OnDrag(PointerEventData eventData) => DragStep(eventData.position);

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isEndEraser) twoPoints = false;
    }

    public void DragStep(Vector2 q)
    {
        if (isEndEraser) return;
        if (twoPoints && Vector2.Distance(lastPos, q) > distance) Stroke(q);
        else
        {
            twoPoints = true;
            lastPos = q;
        }
    }

    /// <summary>A tool dragged over the picture: <paramref name="movePos"/> is the world position of the marker under the finger.</summary>
    public void CheckPointLerp(Vector3 movePos)
    {
        var screen = ToScreen(movePos);
        if (strokeRestarts)
        {
            strokeRestarts = false;
            lastPos = penultPos = screen;
            CheckPoint(new Vector3(screen, 0f));
        }
        else if (Vector2.Distance(lastPos, screen) > distance) Stroke(screen);
    }

    /// <summary>A new press: its first sample stamps where it lies instead of drawing a line from the last press's end.</summary>
    public void RestartStroke() => strokeRestarts = true;

    private void Stroke(Vector2 q)
    {
        float d = Vector2.Distance(lastPos, q);
        CheckPoint(new Vector3(q, 0f));
        int segments = Math.Clamp((int)(d / radius), 1, MaxSegments);
        var curve = Beizier(penultPos, lastPos, q, segments);
        foreach (var p in curve) CheckPoint(new Vector3(p, 0f));
        lastPos = q;
        if (curve.Length >= 3) penultPos = curve[^2];
    }

    /// <summary>The quadratic curve from <paramref name="mid"/> to <paramref name="end"/> with control point <paramref name="start"/>, segments + 1 points.</summary>
    public static Vector2[] Beizier(Vector2 start, Vector2 mid, Vector2 end, int segments)
    {
        segments = Math.Max(1, segments);
        var points = new Vector2[segments + 1];
        points[0] = mid;
        for (int k = 1; k < segments; k++)
        {
            float t = k / (float)segments;
            points[k] = (1 - t) * (1 - t) * mid + 2 * t * (1 - t) * start + t * t * end;
        }
        points[segments] = end;
        return points;
    }

    // ---- stamps ----

    /// <summary>One brush stamp at a screen position.</summary>
    public void CheckPoint(Vector3 pScreenPos)
    {
        var world = ToWorld(pScreenPos);
        var local = Transform.InverseTransformPoint(world);
        StampLocal(new Vector2(local.X, local.Y));
    }

    /// <summary>One brush stamp at a point of the picture's own space (origin at its centre).</summary>
    public void StampLocal(Vector2 local)
    {
        if (eraser is null || MyTex is null) return;
        var size = RectTransform?.Rect.size ?? new Vector2(mWidth, mHeight);
        float sx = size.X > 0 ? mWidth / size.X : 1f, sy = size.Y > 0 ? mHeight / size.Y : 1f;
        float a = local.X * sx, b = local.Y * sy;
        if (!(a > -mWidth / 2f && a < mWidth / 2f && b > -mHeight / 2f && b < mHeight / 2f)) return;
        eraser.EraseDisc(new Vector2(a + mWidth / 2, b + mHeight / 2), brushSize);
        if (!isStartEraser)
        {
            isStartEraser = true;
            StartChecks();
        }
        MyTex.Apply();
    }

    /// <summary>What the first stamp inside the picture starts: the coverage check every 0.2 s.</summary>
    protected virtual void StartChecks() => InvokeRepeating(nameof(YellowRect), 0f, CheckEvery);

    /// <summary>
    /// The texels of an area given in the picture's own units (centre and size, origin at the picture's
    /// centre), as the stamps scale them: columns and rows from the low edge up to the high edge, excluded.
    /// </summary>
    protected PixelRect TexelsOf(Vector2 centre, Vector2 size)
    {
        var own = RectTransform?.Rect.size ?? new Vector2(mWidth, mHeight);
        float sx = own.X > 0 ? mWidth / own.X : 1f, sy = own.Y > 0 ? mHeight / own.Y : 1f;
        int x0 = (int)((centre.X - 0.5f * size.X) * sx) + mWidth / 2, x1 = (int)((centre.X + 0.5f * size.X) * sx) + mWidth / 2;
        int y0 = (int)((centre.Y - 0.5f * size.Y) * sy) + mHeight / 2, y1 = (int)((centre.Y + 0.5f * size.Y) * sy) + mHeight / 2;
        return PixelRect.FromBounds(x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
    }

    public void YellowRect()
    {
        fate = Coverage();
        if (!Reached(fate)) return;
        OnReached();
        CancelInvoke(nameof(YellowRect));
    }

    private static Camera? UiCamera => Singleton.Exists ? Singleton.Instance.m_UIMgr.m_UICamera ?? Camera.Main : Camera.Main;

    private static Vector3 ToWorld(Vector3 screen) => UiCamera?.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f)) ?? screen;

    private static Vector2 ToScreen(Vector3 world)
    {
        var s = UiCamera?.WorldToScreenPoint(world) ?? world;
        return new Vector2(s.X, s.Y);
    }
}
