/*
 * Drives the engine's pointer input through a Runtime: states are queued with Input.SetPointer,
 * Step takes a frame, and the static Input getters are read after it. The first class checks that
 * presses and releases queued together come out on successive frames; the second checks which
 * presses Input.IgnorePressesFor keeps from the readers. Input is static, so each scenario calls
 * Input.Reset before it queues anything.
 */
using System.Numerics;

namespace Engine.Tests.Pointer;

/// <summary>Pointer states queued between frames reach the readers in order, one change of the button a frame.</summary>
public class PointerQueueTests
{
    /// <summary>
    /// The two points differ in X alone, so the X written by Frames is enough to tell which one a
    /// reader saw.
    /// </summary>
    private static readonly Vector2 A = new(10, 10), B = new(40, 10);

    /// <summary>Queues each frame's states, steps, and writes what a reader saw: "down", "up", "held", "-" (nothing), with the position.</summary>
    private static string[] Frames(params (Vector2 at, bool down)[][] queued)
    {
        using var rt = new Runtime(1);
        Input.Reset();
        var seen = new List<string>();
        // Three frames with nothing queued follow the fed ones, so states still waiting get steps
        // in which to come out.
        foreach (var frame in queued.Concat(Enumerable.Repeat(Array.Empty<(Vector2, bool)>(), 3)))
        {
            foreach (var (at, down) in frame) Input.SetPointer(at, down);
            rt.Step(0.01f);
            // The order of the tests matters: the button also reads as held on the frame it goes
            // down, so testing "held" first would hide every "down".
            string what = Input.GetMouseButtonDown(0) ? "down" : Input.GetMouseButtonUp(0) ? "up" : Input.GetMouseButton(0) ? "held" : "-";
            seen.Add($"{what}@{Input.MousePosition.X}");
        }
        return seen.ToArray();
    }

    /// <summary>
    /// In the second case frame 2 queues a release at A and a press at B. Step 2 shows only up@10,
    /// the press waits for step 3 (down@40), and the release queued in frame 3 comes out at step 4
    /// (up@40). In the third case the button is already down, so the two leading states change
    /// nothing but position and one step reaches up@40.
    /// </summary>
    public static TheoryData<string, (Vector2, bool)[][], string[]> Cases() => new()
    {
        { "a press and release inside one frame: a tap over two frames", new[] { new[] { (A, true), (A, false) } },
            new[] { "down@10", "up@10", "-@10", "-@10" } },
        { "a release and a new press inside one frame: both seen", new[] { new[] { (A, true) }, new[] { (A, false), (B, true) }, new[] { (B, false) } },
            new[] { "down@10", "up@10", "down@40", "up@40", "-@40" } },
        { "moves before a change only move the pointer", new[] { new[] { (A, true) }, new[] { (A, true), (B, true), (B, false) } },
            new[] { "down@10", "up@40", "-@40", "-@40" } },
        { "two taps queued at once are two taps", new[] { new[] { (A, true), (A, false), (B, true), (B, false) } },
            new[] { "down@10", "up@10", "down@40", "up@40" } },
        { "a held pointer fed every frame", new[] { new[] { (A, true) }, new[] { (B, true) }, new[] { (B, false) } },
            new[] { "down@10", "held@40", "up@40", "-@40", "-@40" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Queued_states_reach_the_frames_in_order(string because, (Vector2, bool)[][] queued, string[] expected)
    {
        var seen = Frames(queued);
        // Only the expected length is compared, as the added empty frames can make the result
        // longer than a case lists.
        Assert.True(expected.SequenceEqual(seen.Take(expected.Length)), because + ": " + string.Join(" ", seen));
    }

    [Fact]
    public void A_tap_inside_one_frame_begins_and_ends_a_touch()
    {
        using var rt = new Runtime(1);
        Input.Reset();
        Input.SetPointer(A, true);
        Input.SetPointer(A, false);
        var phases = new List<TouchPhase>();
        // Two queued states need two steps; the third shows that no touch is left, since a further
        // phase would make the list too long.
        for (int i = 0; i < 3; i++)
        {
            rt.Step(0.01f);
            if (Input.TouchCount > 0) phases.Add(Input.GetTouch(0).phase);
        }
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Ended }, phases);
    }
}

/// <summary>A press that begins while presses are ignored is swallowed down to its release; one held from before goes on.</summary>
public class IgnoredPressTests
{
    private static readonly Vector2 At = new(10, 10);

    /// <summary>
    /// The caller must dispose the runtime. Each call of the returned action feeds one state and
    /// advances 0.1 s, the unit in which the cases count their windows.
    /// </summary>
    private static (Runtime rt, Action<bool> frame) Start()
    {
        var rt = new Runtime(1);
        Input.Reset();
        rt.Step(0.01f);
        return (rt, down => { Input.SetPointer(At, down); rt.Step(0.1f); });
    }

    /// <summary>
    /// With a 0.5 s window, the press fed on frame 1 is still down on frame 7, past the window's
    /// end, yet stays unseen until its release on frame 8; the new press on frame 9 is seen. With
    /// 0.25 s, the press comes on frame 4, when the window is over.
    /// </summary>
    public static TheoryData<string, float, bool[], bool[]> Cases() => new()
    {
        // seconds ignored, then the button fed each 0.1 s frame, and what readers see held each frame
        { "a press in the window is swallowed whole, also after the window ends", 0.5f,
            new[] { true, true, true, true, true, true, true, false, true }, new[] { false, false, false, false, false, false, false, false, true } },
        { "a press after the window is taken", 0.25f,
            new[] { false, false, false, true, false }, new[] { false, false, false, true, false } },
        { "no window: every press is taken", 0f,
            new[] { true, false, true }, new[] { true, false, true } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Presses_in_the_window_reach_nothing(string because, float seconds, bool[] fed, bool[] seen)
    {
        var (rt, frame) = Start();
        using (rt)
        {
            Input.IgnorePressesFor(seconds);
            var held = new List<bool>();
            foreach (bool down in fed)
            {
                frame(down);
                held.Add(Input.GetMouseButton(0));
                // On a frame with an edge the held state must agree with it: true for a press,
                // false for a release.
                if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0)) Assert.Equal(Input.GetMouseButton(0), Input.GetMouseButtonDown(0));
            }
            Assert.True(seen.SequenceEqual(held), because + ": " + string.Join(",", held));
        }
    }

    [Fact]
    public void A_press_held_when_the_window_starts_goes_on_to_its_release()
    {
        var (rt, frame) = Start();
        using (rt)
        {
            frame(true);
            // The window outlasts the two 0.1 s frames that follow, so the release falls inside it
            // and must still be reported.
            Input.IgnorePressesFor(1f);
            frame(true);
            Assert.True(Input.GetMouseButton(0));
            frame(false);
            Assert.True(Input.GetMouseButtonUp(0));
        }
    }
}
