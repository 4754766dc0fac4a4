/*
 * Feeds one pointer state a frame and checks the phase of the first touch after each step.
 */
using System.Numerics;

namespace Engine.Tests.Pointer;

public class TouchPhaseTests
{
    private static TouchPhase[] Phases(params (float x, bool down)[] frames)
    {
        using var rt = new Runtime(1);
        Input.Reset();
        var result = new List<TouchPhase>();
        foreach (var (x, down) in frames)
        {
            Input.SetPointer(new Vector2(x, 0), down);
            rt.Step(0.01f);
            result.Add(Input.GetTouch(0).phase);
        }
        return result.ToArray();
    }

    /// <summary>
    /// Measured from the press at 0, 4 and 9 still rest and 15 moves. After that a single unit, 15
    /// to 16, is enough for Moved, and an unchanged 16 is Stationary.
    /// </summary>
    [Fact]
    public void A_press_begins_rests_inside_the_slop_then_moves_and_ends()
        => Assert.Equal(
            new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended },
            Phases((0, true), (4, true), (9, true), (15, true), (16, true), (16, true), (16, false)));

    [Fact]
    public void Back_inside_the_slop_a_touch_that_has_moved_keeps_moving()
        => Assert.Equal(TouchPhase.Moved, Phases((0, true), (20, true), (3, true))[^1]);
}
