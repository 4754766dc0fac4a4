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
        public Vector2 Position, Previous, Pending, PressedAt;
        public float Scroll, PendingScroll;
        public bool Down, WasDown, PendingDown, PastSlop;
        public bool HasPending;
        public readonly HashSet<int> KeysDown = new(), KeysPressed = new(), PendingKeys = new();
    }

    [ThreadStatic] private static State? state;
    private static State S => state ??= new State();

    [ThreadStatic] private static bool scripted;

    /// <summary>While set, the pointer belongs to a script (a game's autoplay): hosts leave it alone. Per thread, as the state.</summary>
    public static bool Scripted { get => scripted; set => scripted = value; }

    /// <summary>Queues the pointer state for the next frame (hosts: every frame; tests: when it changes).</summary>
    public static void SetPointer(Vector2 screenPosition, bool down)
    {
        S.Pending = screenPosition; S.PendingDown = down; S.HasPending = true;
    }

    /// <summary>Adds mouse-wheel notches for the next frame (positive: the wheel turned away from the user, content moves down).</summary>
    public static void AddScroll(float notches) => S.PendingScroll += notches;

    /// <summary>Wheel notches turned this frame.</summary>
    public static float MouseScrollDelta => S.Scroll;

    /// <summary>Queues a key press for the next frame (raylib key codes).</summary>
    public static void PressKey(int key) => S.PendingKeys.Add(key);

    /// <summary>Moves the queued state into the current frame. Called once per frame by the input system.</summary>
    public static void BeginFrame()
    {
        var s = S;
        s.Previous = s.Position;
        s.WasDown = s.Down;
        if (s.HasPending) { s.Position = s.Pending; s.Down = s.PendingDown; }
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
    public override void PreUpdate() => Input.BeginFrame();
}
