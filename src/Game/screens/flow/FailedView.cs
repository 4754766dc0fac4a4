namespace Game.Screens.Flow;

/// <summary>The failed screen.</summary>
public sealed class FailedView : ViewBase
{
    public override FadeType OnFadeType() => FadeType.InOn;
    public override void Init() => Create("UI/FailedUI");
}
