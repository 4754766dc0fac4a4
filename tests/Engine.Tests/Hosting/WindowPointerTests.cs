/*
 * Feeds made-up mouse frames to a WindowPointer and notes, one word a frame, what the game would
 * read from Input. For each frame Run queues the events, lets Feed fetch them through the
 * callback, steps the runtime and only then reads the button. Changing that order would shift the
 * words by a frame.
 */
using System.Numerics;

namespace Engine.Tests.Hosting;

/// <summary>The window's mouse reaches the input in order: the X server's events when there are some, else raylib's state.</summary>
public class WindowPointerTests
{
    private static readonly Vector2 At = new(5, 5);

    /// <summary>One frame of the host: the events since the last, raylib's held state, over the window or not.</summary>
    public readonly record struct Frame(bool[] Events, bool Held, bool Over = true);

    private static string Run(bool withEvents, params Frame[] frames)
    {
        using var rt = new Runtime(1);
        // Input is static, so a button left down by an earlier run is cleared first.
        Input.Reset();
        var pending = new Queue<bool[]>();
        var pointer = new WindowPointer(withEvents ? into => into.AddRange(pending.Dequeue()) : null);
        var seen = new List<string>();
        // Two idle frames follow, since a frame shows only one change: three frames with press,
        // release and press, release need a fourth for "down up down up".
        foreach (var f in frames.Concat(new[] { new Frame(Array.Empty<bool>(), false), new Frame(Array.Empty<bool>(), false) }))
        {
            pending.Enqueue(f.Events);
            pointer.Feed(At, f.Held, f.Over, scripted: false);
            rt.Step(0.01f);
            // Down and up are asked before held, so the frame of a press reads "down" and not
            // "held".
            seen.Add(Input.GetMouseButtonDown(0) ? "down" : Input.GetMouseButtonUp(0) ? "up" : Input.GetMouseButton(0) ? "held" : "-");
        }
        // Cuts idle frames at the end only; one in the middle stays and fails the case.
        return string.Join(" ", seen).TrimEnd('-', ' ');
    }

    private static readonly bool[] None = Array.Empty<bool>();

    public static TheoryData<string, bool, Frame[], string> Cases() => new()
    {
        { "a click inside one frame, which raylib never saw: a tap", true, new[] { new Frame(new[] { true, false }, false) }, "down up" },
        { "a held press and its release", true, new[] { new Frame(new[] { true }, true), new Frame(None, true), new Frame(new[] { false }, false) }, "down held up" },
        { "a release and a press inside one frame", true, new[] { new Frame(new[] { true }, true), new Frame(new[] { false, true }, true), new Frame(new[] { false }, false) }, "down up down up" },
        { "a press outside the window is not the game's, nor its release", true, new[] { new Frame(new[] { true }, false, Over: false), new Frame(new[] { false }, false, Over: false) }, "" },
        { "a press inside released outside ends there", true, new[] { new Frame(new[] { true }, true), new Frame(new[] { false }, false, Over: false) }, "down up" },
        { "events that come a frame late after raylib's: nothing twice", true, new[] { new Frame(None, true), new Frame(new[] { true }, true), new Frame(None, false), new Frame(new[] { false }, false) }, "down held up" },
        { "no events: raylib's state", false, new[] { new Frame(None, true), new Frame(None, true), new Frame(None, false) }, "down held up" },
    };

    /// <summary>
    /// Run is called twice, for the check and for the message. Each call opens its own runtime,
    /// resets Input and fills a new queue, so both give the same words.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_mouse_reaches_the_input_in_order(string because, bool withEvents, Frame[] frames, string expected)
        => Assert.True(expected == Run(withEvents, frames), because + ": " + Run(withEvents, frames));
}
