namespace Game.Screens.Rewards;

/// <summary>The show of a skin a reward gives ("UI/Puzzle/puzzleDeathShow"), the script on its template: where the figure stands.</summary>
public sealed class SkinShow : Component
{
    public GameObject figure = null!;
}
