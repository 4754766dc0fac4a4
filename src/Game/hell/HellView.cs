namespace Game.Hell;

/// <summary>The idle-mode screen: registered hidden at start-up and only ever hidden when closed.</summary>
public sealed class HellView : ViewBase
{
    public override ViewState GetViewState() => ViewState.OnlyHide;
    public override void Init() => Create("UI/HellUI");
}
