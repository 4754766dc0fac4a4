namespace Game.Screens.Flow;

/// <summary>The in-level screen.</summary>
public sealed class GameView : ViewBase
{
    public override void Init() => Create("UI/GameUI");
}
