using System.Numerics;

namespace Engine;

/// <summary>
/// Feeds the window's mouse to <see cref="Input"/> once a frame, every press and release in its
/// order: from the X server's events where there are some (<see cref="XButtonEvents"/>), so a click
/// shorter than a frame is a tap; else, and whenever raylib's own state disagrees with no event to
/// explain it, from raylib's state.
/// </summary>
internal sealed class WindowPointer
{
    private readonly Action<List<bool>>? drainEvents;
    private readonly List<bool> changes = new();
    private bool fedDown;

    /// <param name="drainEvents">Adds the button's changes since the last call, oldest first (true: pressed); null without such events.</param>
    public WindowPointer(Action<List<bool>>? drainEvents) => this.drainEvents = drainEvents;

    /// <param name="at">The pointer in screen pixels (y up).</param>
    /// <param name="held">raylib's button state this frame.</param>
    /// <param name="overWindow">The pointer is over the window: a press elsewhere is not the game's.</param>
    /// <param name="scripted">A script drives the pointer: the events are read and dropped.</param>
    public void Feed(Vector2 at, bool held, bool overWindow, bool scripted)
    {
        changes.Clear();
        drainEvents?.Invoke(changes);
        if (scripted) return;
        foreach (bool down in changes)
        {
            if (down == fedDown || (down && !overWindow)) continue;
            Input.SetPointer(at, down);
            fedDown = down;
        }
        // No event this frame, yet raylib sees the button otherwise: no X, or its events come late.
        if (changes.Count == 0 && held != fedDown && (!held || overWindow)) fedDown = held;
        Input.SetPointer(at, fedDown);
    }
}
