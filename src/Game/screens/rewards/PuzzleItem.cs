namespace Game.Screens.Rewards;

/// <summary>
/// A hidden picture piece in a level (touched, it runs step 300 and opens the piece popup). Which
/// piece it is comes from the tables: the piece whose level is the one that holds it.
/// </summary>
public sealed class PuzzleItem : Component
{
    [NonSerializedState] public Td_Puzzle.Param? tdPuzzle;
    [NonSerializedState] public Td_PuzzlePart.Param? tdPuzzlePart;

    public void Init(int actionId)
    {
        var tables = TableMgr.Instance;
        tdPuzzlePart = tables.GetPuzzlePartList().FirstOrDefault(p => p.ActionId == actionId);
        tdPuzzle = tdPuzzlePart is null ? null : tables.GetPuzzle(tdPuzzlePart.puzzleId);
    }

    /// <summary>Taken pieces never show again; neither does a piece the tables do not place in this level.</summary>
    public bool ShowsInLevel => tdPuzzlePart is { } row && tdPuzzle is not null && !Singleton.Instance.m_GameDataMgr.isPuzzlePartGet(row.ID);
}
