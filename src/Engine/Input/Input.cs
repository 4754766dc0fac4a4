using System.Numerics;

namespace Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);

/// <summary>
/// The pointer as touch 0 (mouse or injected), plus keys for developer shortcuts. Hosts and tests
/// feed it with <see cref="SetPointer"/> before each frame; readers see one consistent state per frame.
/// Screen positions are pixels from the bottom-left corner.
/// </summary>
public static class Input
{
    private sealed class State
    {
        public Vector2 Position, Previous, PressedAt;
        public float Scroll, PendingScroll;
        public bool Down, WasDown, PastSlop;
        /// <summary>The button as fed, before a swallowed press is hidden from the readers.</summary>
        public bool RawDown, Swallowing;
        public double Now, IgnorePressesUntil = double.NegativeInfinity;
        public readonly Queue<(Vector2 at, bool down)> Pending = new();
        public readonly HashSet<int> KeysDown = new(), KeysPressed = new(), PendingKeys = new();
    }

    [ThreadStatic] private static State? state;
    private static State S => state ??= new State();

    [ThreadStatic] private static bool scripted;

    /// <summary>While set, the pointer belongs to a script (a game's autoplay): hosts leave it alone. Per thread, as the state.</summary>
    public static bool Scripted { get => scripted; set => scripted = value; }

    /// <summary>
    /// Queues a pointer state for the next frame (hosts: every frame; tests: when it changes). States
    /// are kept in order: a press and its release queued before one frame reach the readers as a press
    /// that frame and a release the next, so a click shorter than a frame is a tap, not lost.
    /// </summary>
    public static void SetPointer(Vector2 screenPosition, bool down) => S.Pending.Enqueue((screenPosition, down));

    /// <summary>Adds mouse-wheel notches for the next frame (positive: the wheel turned away from the user, content moves down).</summary>
    public static void AddScroll(float notches) => S.PendingScroll += notches;

    /// <summary>Wheel notches turned this frame.</summary>
    public static float MouseScrollDelta => S.Scroll;

    /// <summary>Queues a key press for the next frame (raylib key codes).</summary>
    public static void PressKey(int key) => S.PendingKeys.Add(key);

    /// <summary>
    /// A press that begins within the next <paramref name="seconds"/> of unscaled time is swallowed, down
    /// to its release: readers see the pointer up. Screens that close under a finger start it, so a
    /// second tap meant for them does not land on what lay beneath.
    /// </summary>
    public static void IgnorePressesFor(float seconds)
    {
        var s = S;
        s.IgnorePressesUntil = Math.Max(s.IgnorePressesUntil, s.Now + seconds);
    }

    /// <summary>A press beginning now would be swallowed.</summary>
    public static bool IgnoringPresses => S.Now < S.IgnorePressesUntil;

    /// <summary>Moves the queued state into the current frame. Called once per frame by the input system, with the frame's unscaled time.</summary>
    public static void BeginFrame(double unscaledTime)
    {
        var s = S;
        s.Now = unscaledTime;
        s.Previous = s.Position;
        s.WasDown = s.Down;
        bool wasRawDown = s.RawDown;
        // At most one change of the button a frame, so each press and each release is seen; the
        // states before it only move the pointer.
        while (s.Pending.TryDequeue(out var next))
        {
            s.Position = next.at;
            bool changes = next.down != s.RawDown;
            s.RawDown = next.down;
            if (changes) break;
        }
        if (s.RawDown && !wasRawDown && IgnoringPresses) s.Swallowing = true;
        if (!s.RawDown) s.Swallowing = false;
        s.Down = s.RawDown && !s.Swallowing;
        if (s.Down && !s.WasDown) { s.PressedAt = s.Position; s.PastSlop = false; }
        if (s.Down && Vector2.Distance(s.Position, s.PressedAt) > TouchSlop) s.PastSlop = true;
        s.Scroll = s.PendingScroll;
        s.PendingScroll = 0f;
        s.KeysPressed.Clear();
        foreach (var k in s.PendingKeys) s.KeysPressed.Add(k);
        s.PendingKeys.Clear();
    }

    public static void Reset() => state = new State();

    /// <summary>
    /// Pixels a held pointer must travel from its press point before the touch counts as moving,
    /// as a touch screen's slop works; until then it is stationary.
    /// </summary>
    public static float TouchSlop { get; set; } = PointerThresholds.TouchSlop;

    public static Vector2 MousePosition => S.Position;
    public static bool GetMouseButton(int button) => button == 0 && S.Down;
    public static bool GetMouseButtonDown(int button) => button == 0 && S.Down && !S.WasDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && !S.Down && S.WasDown;
    public static bool GetKeyDown(int key) => S.KeysPressed.Contains(key);

    public static int TouchCount => S.Down || S.WasDown ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var s = S;
        var delta = s.Position - s.Previous;
        TouchPhase phase = !s.WasDown ? TouchPhase.Began
            : !s.Down ? TouchPhase.Ended
            : delta != Vector2.Zero && s.PastSlop ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(0, s.Position, delta, phase);
    }
}

/// <summary>Advances <see cref="Input"/> at the start of every frame.</summary>
public sealed class InputSystem : EngineSystem
{
    public override int Order => -100;
    public override void PreUpdate() => Input.BeginFrame(Runtime.PreciseUnscaledTime);
}
