namespace Engine;

/// <summary>
/// One window frame as the host measured it, in milliseconds: the step (input, <see cref="Runtime.Step"/>
/// and the host's per-frame callback), the draw (from BeginDrawing to the flush, and the buffer swap;
/// the next frame's step runs between the two) and the whole frame.
/// </summary>
public readonly record struct FrameTiming(int Frame, double UpdateMs, double DrawMs, double FrameMs);
