/*
 * Follows a single touch from its start to its release and raises an event on the shared bus for
 * what it recognises. TouchBegan records the start point and the topmost object hit; that object's
 * InputItem, if it has one, then decides whether later frames mean a drag, a long press or a
 * repeatable swipe. onUpdate must be called once per frame, since the phases and the timer advance
 * by polling. The begin flags carry state between frames so that a begin event is raised once.
 */
using System.Numerics;
using Game.LevelFramework;

namespace Game.Core;

/// <summary>
/// Turns touch 0 into the game's gestures on the event bus: swipes, click, drag, long press and
/// the touch trail. Polled by the main loop only while a level is played. Positions are screen
/// pixels (origin bottom-left).
/// </summary>
public sealed class InputMgr : Component
{
    public const float ClickMaxSeconds = 0.2f;
    public const float ClickMaxPixels = PointerThresholds.ClickMaxPixels;
    public const float SwipeMinPixels = PointerThresholds.SwipeMinPixels;
    public const float TrailMinPixels = 20f;
    /// <summary>The UI layers that touches can hit.</summary>
    public const int TouchLayerMask = GameLayers.TouchMask;

    /// <summary>
    /// True while a swipe test is due. TouchBegan and Rearm set it, and SwipeTest clears it
    /// whatever the outcome.
    /// </summary>
    public bool activeInput;
    /// <summary>
    /// Start of the current gesture, not always of the touch: Rearm moves it, and the click, drag
    /// and trail distances are then measured from the new point.
    /// </summary>
    public Vector3 beginPos;
    /// <summary>
    /// Latest position inside the screen; lastPos is the one before it. Positions outside leave
    /// both unchanged.
    /// </summary>
    public Vector3 screenPos;
    public Vector3 lastPos;
    /// <summary>
    /// Chosen when the touch begins and kept until the next one begins, even if the finger slides
    /// off the object.
    /// </summary>
    [NonSerializedState] public GameObject? TouchedUI;
    [NonSerializedState] public GameObject? TouchedUI2;
    /// <summary>
    /// Sum of the frame times of the Moved frames since the touch began.
    /// </summary>
    public float pressTimer;
    /// <summary>
    /// Direction of the last swipe raised. A new touch does not reset it, so Rearm may compare with
    /// a swipe of an earlier touch.
    /// </summary>
    public InputType tempType;
    public bool isEffectMove;
    public bool isDraging;
    public bool isDragBegin;
    public bool isPressBegin;

    /// <summary>Raycast used for touches: screen point → objects hit, topmost first (the UI event system's by default).</summary>
    [NonSerializedState] public Func<Vector2, IReadOnlyList<GameObject>> Raycaster;

    private readonly List<RaycastResult> uiHits = new(10);
    /// <summary>
    /// Reused for each raycast to avoid allocating; the next call overwrites the list handed out
    /// before.
    /// </summary>
    private readonly List<GameObject> uiObjects = new(10);

    /// <summary>
    /// Assigned here because a field initialiser cannot refer to an instance method. Another
    /// function may replace it.
    /// </summary>
    public InputMgr() => Raycaster = RaycastUi;

    private IReadOnlyList<GameObject> RaycastUi(Vector2 at)
    {
        uiObjects.Clear();
        var system = EventSystem.Current;
        if (system is null) return uiObjects;
        system.RaycastAll(at, uiHits);
        // Indexed as the event system reads the list: its enumerator over the struct would be compiled at the first touch.
        for (int i = 0; i < uiHits.Count; i++)
            if (uiHits[i].gameObject is { } go) uiObjects.Add(go);
        return uiObjects;
    }

    private readonly List<GameObject> tempRaycastResults = new(10);

    private static EventMgr Events => Singleton.Instance.m_EventMgr;

    public void Init() { }

    public List<GameObject> RaycastGui(Vector3 screenPosition) => RaycastGui(screenPosition, TouchLayerMask);

    /// <summary>
    /// Copies the hits into its own list before filtering, so the Raycaster's list is left alone.
    /// The result is shared: use it before the next call, and note that PointOverGui also refills
    /// it.
    /// </summary>
    public List<GameObject> RaycastGui(Vector3 screenPosition, int layerMask)
    {
        tempRaycastResults.Clear();
        tempRaycastResults.AddRange(Raycaster(new Vector2(screenPosition.X, screenPosition.Y)));
        // Runs backwards so that RemoveAt does not shift entries still to be checked; the
        // topmost-first order survives.
        for (int i = tempRaycastResults.Count - 1; i >= 0; i--)
            if (!Layers.InMask(tempRaycastResults[i].Layer, layerMask)) tempRaycastResults.RemoveAt(i);
        return tempRaycastResults;
    }

    public bool PointOverGui(Vector3 screenPosition) => RaycastGui(screenPosition).Count > 0;

    /// <summary>One poll of the touch, called by the main loop.</summary>
    public void onUpdate()
    {
        // With two or more touches nothing is polled and the gesture state stays as it was.
        if (Input.TouchCount == 1) PollSingleTouch(Input.GetTouch(0));
        UpdateAcceleration();
    }

    private void PollSingleTouch(Touch touch)
    {
        var pos = new Vector3(touch.position, 0);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                TouchBegan(pos);
                return;
            case TouchPhase.Moved:
                // Must come before Move. Move may re-arm the swipe with beginPos at this very
                // position; a test after that would measure zero distance and disarm it at once.
                if (activeInput) SwipeTest(pos);
                Move(pos);
                Hold(pos);
                return;
            case TouchPhase.Stationary:
                Hold(pos);
                return;
            case TouchPhase.Ended:
                Release(pos);
                return;
        }
    }

    private void TouchBegan(Vector3 pos)
    {
        activeInput = true;
        // All three start equal, so the first step seen by Rearm runs from the touch point.
        beginPos = lastPos = screenPos = pos;
        pressTimer = 0f;
        isDragBegin = isPressBegin = false;
        var hits = RaycastGui(beginPos);
        TouchedUI = hits.Count > 0 ? hits[0] : null;
        if (TouchedUI is not null) Log.Info("Touched 1 " + TouchedUI.Name);
    }

    private void SwipeTest(Vector3 pos)
    {
        var d = pos - beginPos;
        if (d.Length() > SwipeMinPixels)
        {
            var dir = Classify(d);
            if (dir != InputType.None) RaiseSwipe(dir);
        }
        activeInput = false;
    }

    private void Move(Vector3 pos)
    {
        pressTimer += Time.DeltaTime;
        // The edges count as inside. Only the stored positions are held back; drag offsets and the
        // swipe test still use the raw position.
        if (pos.X >= 0 && pos.Y >= 0 && pos.X <= Screen.Width && pos.Y <= Screen.Height)
        {
            lastPos = screenPos;
            screenPos = pos;
        }
        var item = TouchedItem();
        if (item is null) return;
        if (item.touchType == TouchType.Drag)
        {
            DragBegin();
            // The offset is the whole way from beginPos, not this frame's step: from (100, 200) to
            // (130, 180) it is (30, -20).
            Drag(pos - beginPos);
        }
        else if (item.touchType == TouchType.Swipe) Rearm(pos);
    }

    private void Hold(Vector3 pos)
    {
        var item = TouchedItem();
        if (item is not null && item.touchType == TouchType.LongPress)
        {
            // PressBegin raises its event once per touch, while Press is raised on every held
            // frame, moving or still.
            PressBegin(TouchedUI!);
            Press(TouchedUI!);
        }
        // The trail is drawn over empty space or over an object that is neither flagged isItem nor
        // dragged.
        bool trailAllowed = item is null || (!item.isItem && item.touchType != TouchType.Drag);
        if (Vector3.Distance(beginPos, pos) >= TrailMinPixels && trailAllowed)
        {
            EffectBegin();
            EffectMove();
        }
    }

    private void Release(Vector3 pos)
    {
        // Both limits are inclusive. Click goes out before DragEnd, so a short, quick drag raises
        // both, in that order.
        if (pressTimer <= ClickMaxSeconds && Vector3.Distance(pos, beginPos) <= ClickMaxPixels) OnClick();
        if (isDragBegin) DragEnd();
        var item = TouchedItem();
        if (item is not null && item.touchType == TouchType.LongPress && isPressBegin) PressEnd(TouchedUI!);
        // Raised on every release, even when no trail had begun, so listeners must accept an end
        // without a begin.
        EffectMoveEnd();
    }

    private InputItem? TouchedItem() => TouchedUI == null ? null : TouchedUI!.GetComponent<InputItem>();

    private void Rearm(Vector3 pos)
    {
        // Looks at the latest step only, so a turn is noticed while the finger is still far from
        // beginPos.
        var dir = Classify(screenPos - lastPos);
        // A vertical step re-arms only against the opposite vertical swipe, a horizontal one
        // against any other direction. After Right, a step left re-arms but a step up does not;
        // after Up, both left and down do.
        bool rearm = dir switch
        {
            InputType.Up => tempType == InputType.Down,
            InputType.Down => tempType == InputType.Up,
            InputType.Right => tempType != InputType.Right,
            InputType.Left => tempType != InputType.Left,
            _ => false,
        };
        if (!rearm) return;
        beginPos = pos;
        activeInput = true;
    }

    /// <summary>
    /// The swipe direction of a movement: up within 45° of straight up (inclusive), down within 45° of
    /// straight down (inclusive), else right or left; a zero vector has no direction.
    /// </summary>
    public static InputType Classify(Vector3 v)
    {
        var n = Mathf.Normalized(v);
        // Rounding can push the dot product slightly past 1, where Acos would return NaN; the
        // clamp prevents that. For (-4, 3) this angle is about 53°, neither up nor down, and the
        // angle to the X axis is about 143°, so the result is Left.
        float a = MathF.Acos(Math.Clamp(Vector3.Dot(n, Vector3.UnitY), -1f, 1f)) * 57.29578f;
        if (a <= 45f) return InputType.Up;
        if (a >= 135f) return InputType.Down;
        float b = MathF.Acos(Math.Clamp(Vector3.Dot(n, Vector3.UnitX), -1f, 1f)) * 57.29578f;
        if (b < 45f) return InputType.Right;
        if (b >= 135f) return InputType.Left;
        return InputType.None;
    }

    private void RaiseSwipe(InputType dir)
    {
        // Stored before the event goes out, so listeners already read the new direction.
        tempType = dir;
        Events.DisEvent(dir switch
        {
            InputType.Up => EventName.Up,
            InputType.Down => EventName.Down,
            InputType.Left => EventName.Left,
            _ => EventName.Right,
        });
    }

    // ---- the raising operations ----

    public void DragBegin()
    {
        if (isDragBegin) return;
        isDragBegin = true;
        Events.DisEvent(EventName.DragBegin);
    }

    public void Drag(Vector3 pos)
    {
        isDraging = true;
        Events.DisEvent(EventName.Drag, pos);
    }

    public void DragEnd()
    {
        // isDragBegin stays set until the next touch begins.
        isDraging = false;
        Events.DisEvent(EventName.DragEnd);
    }

    public void PressBegin(GameObject pressObj)
    {
        if (isPressBegin) return;
        isPressBegin = true;
        Events.DisEvent(EventName.pressBegin, pressObj);
    }

    public void Press(GameObject pressObj) => Events.DisEvent(EventName.Press, pressObj);

    public void PressEnd(GameObject pressObj) => Events.DisEvent(EventName.PressEnd, pressObj);

    public void EffectBegin()
    {
        if (isEffectMove) return;
        isEffectMove = true;
        Events.DisEvent(EventName.EffectBegin);
    }

    public void EffectMove() => Events.DisEvent(EventName.EffectMove);

    public void EffectMoveEnd()
    {
        // TouchBegan does not clear this flag, so clearing it here is what lets the next trail
        // raise EffectBegin again.
        isEffectMove = false;
        Events.DisEvent(EventName.EffectEnd);
    }

    public void OnClick()
    {
        Log.Info("Click");
        Events.DisEvent(EventName.Click);
    }

    /// <summary>
    /// Raised on every poll, with or without a touch.
    /// </summary>
    public void UpdateAcceleration() => Events.DisEvent(EventName.Acceleration);
}
