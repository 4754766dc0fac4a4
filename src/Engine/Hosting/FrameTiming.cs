namespace Engine;

/// <summary>
/// One window frame as the host measured it, in milliseconds, from the swap before it to its own swap:
/// the step run in that interval (input, <see cref="Runtime.Step"/> and the host's per-frame callback:
/// the next frame's, which runs while the driver rasterizes this one; the first frame's also holds its
/// own), the draw (this frame's GL submission, the next frame's draw preparation and the swap), the
/// swap's own wait for the driver (part of the draw) and the whole frame.
/// </summary>
public readonly record struct FrameTiming(int Frame, double UpdateMs, double DrawMs, double FrameMs, double SwapMs = 0);
