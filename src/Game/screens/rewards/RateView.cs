namespace Game.Screens.Rewards;

/// <summary>The rate-us prompt.</summary>
public sealed class RateView : ViewBase
{
    public override void Init() => Create("UI/RateUI");
}
