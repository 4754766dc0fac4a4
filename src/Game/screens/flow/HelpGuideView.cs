namespace Game.Screens.Flow;

/// <summary>The one-time interaction help, opened on one page.</summary>
public sealed class HelpGuideView : ViewBase
{
    public readonly int aniId;

    public HelpGuideView(int aniId) => this.aniId = aniId;

    public override void Init() => Create("UI/GuideAniUI");
}
