namespace Game.Screens.Rewards;

/// <summary>A hidden picture piece in a level.</summary>
public sealed class PuzzleItem : Component
{
    [NonSerializedState] public Td_PuzzlePart.Param? tdPuzzlePart;
}
