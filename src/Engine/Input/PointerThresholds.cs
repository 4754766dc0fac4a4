namespace Engine;

/// <summary>
/// The pointer's distances in screen pixels, in one place because they work together: a held pointer
/// counts as moving only past <see cref="TouchSlop"/>; the event system begins a drag past
/// <see cref="DragThreshold"/>; a gesture is a click when released within <see cref="ClickMaxPixels"/>
/// of its press and a swipe once past <see cref="SwipeMinPixels"/> (so a 10–20 px flick is both).
/// </summary>
public static class PointerThresholds
{
    public const float TouchSlop = 10f;
    public const int DragThreshold = 10;
    public const float ClickMaxPixels = 20f;
    public const float SwipeMinPixels = 10f;
}
