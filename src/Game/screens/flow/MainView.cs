namespace Game.Screens.Flow;

/// <summary>The main screen.</summary>
public sealed class MainView : ViewBase
{
    public override void Init() => Create("UI/MainUI");
}
