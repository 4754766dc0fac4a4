namespace Engine;

/// <summary>
/// Counts changes to the poses and parents of one world's transforms (objects in no world share one
/// count): a value derived from the parents' rectangles and stored with the clock and the count it was
/// worked out under is still right while both are unchanged. One per world, not one for the process:
/// worlds stepped side by side (tests, on their own threads) no longer throw away each other's kept
/// sizes nor fight over one counter.
/// </summary>
internal sealed class LayoutClock
{
    /// <summary>The count of objects in no world (templates being built, on any thread).</summary>
    public static readonly LayoutClock Detached = new();

    private long count;

    public long Count => Interlocked.Read(ref count);

    public void Changed() => Interlocked.Increment(ref count);
}
