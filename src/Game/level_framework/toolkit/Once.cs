namespace Game.LevelFramework;

/// <summary>
/// A latch for what happens once (a door that opens, a floor that drops): <see cref="First"/> is true
/// the first time it is asked and false ever after. A level holds one per such event in a readonly
/// field; a restart builds the level anew, and with it its latches.
/// </summary>
public sealed class Once
{
    public bool Done { get; private set; }

    /// <summary>True on the first call only: <c>if (!floorDrops.First()) return;</c></summary>
    public bool First()
    {
        if (Done) return false;
        Done = true;
        return true;
    }
}
