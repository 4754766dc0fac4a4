namespace Game.Screens.Rewards;

/// <summary>The picture-piece popup for a piece touched in a level.</summary>
public sealed class PuzzlePartView : ViewBase
{
    public readonly PuzzleItem m_PuzzleItem;

    public PuzzlePartView(PuzzleItem puzzleItem) => m_PuzzleItem = puzzleItem;

    public override void Init() => Create("UI/Puzzle/PuzzlePartUI");
}
