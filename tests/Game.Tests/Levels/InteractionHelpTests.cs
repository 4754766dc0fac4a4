using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>A level that brings in a new kind of touch shows its page of the interaction help on its first entry, and never again.</summary>
public class InteractionHelpTests
{
    [Theory]
    [InlineData(26, 2)] // the drag page
    [InlineData(52, 5)] // the bar items page
    [InlineData(55, 3)]
    public void The_first_entry_from_the_level_list_shows_the_levels_page_of_the_interaction_help_once(int level, int page)
    {
        using var game = new GameHarness();
        game.PlayLevel<ActionBase>(level);
        Singleton.Instance.m_GameMgr.InitHelpGuide();
        game.Step(5);
        var help = Assert.IsType<Game.Screens.Flow.HelpGuideView>(Singleton.Instance.m_UIMgr.GetView(ViewName.HelpGuide));
        Assert.Equal(page, help.pageIndex);
        Singleton.Instance.m_UIMgr.CloseView(ViewName.HelpGuide);
        game.Step(60);
        Singleton.Instance.m_GameMgr.InitHelpGuide();
        Assert.Null(Singleton.Instance.m_UIMgr.GetView(ViewName.HelpGuide));
    }
}
