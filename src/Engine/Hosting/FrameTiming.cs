namespace Engine;

/// <summary>
/// One window frame as the host measured it, in milliseconds: the step (input, <see cref="Runtime.Step"/>
/// and the host's per-frame callback), the draw (from BeginDrawing to the end of EndDrawing, so the
/// buffer swap and any wait for the frame-rate cap are in it) and the whole frame.
/// </summary>
public readonly record struct FrameTiming(int Frame, double UpdateMs, double DrawMs, double FrameMs);
