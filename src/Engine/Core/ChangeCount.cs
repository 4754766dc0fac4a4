namespace Engine;

/// <summary>
/// Counts one kind of change to one world's objects: parents, anchors and sizes of transforms (the sizes rects keep),
/// active flags and parents (whether an object is active up its chain). A value worked out from the parents
/// and stored with the count it was worked out under, and which count, is still right while both are unchanged.
/// One per world, not one for the process: worlds stepped side by side (tests, on their own threads) no longer
/// throw away each other's kept values nor fight over one counter. Objects in no world (templates built on
/// worker threads) share one count of each kind.
/// </summary>
internal sealed class ChangeCount
{
    public static readonly ChangeCount LayoutOutsideWorlds = new(), ChainsOutsideWorlds = new();

    private long count;

    public long Count => Interlocked.Read(ref count);

    public void Changed() => Interlocked.Increment(ref count);
}
