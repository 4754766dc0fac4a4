using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Tutorial;

/// <summary>
/// The first launch from an empty store: position 1 (level 9) opens with the tutorial overlay, and a
/// player who follows its buttons and fingers wins levels 9, 11 and 10 in turn through the win screens.
/// </summary>
public class TutorialRoadTests
{
    private static GameMgr Game => Singleton.Instance.m_GameMgr;

    private static bool Won(GameHarness game) => game.Level is { isSucess: true } && Game.m_GameState == GameState.Win;

    [Fact]
    public void Following_the_overlay_wins_the_three_tutorial_levels_and_ends_with_the_hint_button_back()
    {
        using var game = new GameHarness();
        game.Boot();
        Assert.IsType<Action9>(game.Level);
        Assert.NotNull(game.Tutorial);
        Assert.True(Game.IsGuide);

        Assert.True(game.FollowTutorial(() => Won(game)), $"level 9 not won; guide row {game.Tutorial?._curGuideId}");
        Assert.True(game.StepUntil(() => game.Tutorial is null, 100), "the overlay stayed after level 9");
        Assert.True(game.ContinueAfterWin(), "no way on from level 9's win screen");

        var level11 = Assert.IsType<Action11>(game.Level);
        Assert.True(game.StepUntil(() => game.Tutorial is not null, 60), "no overlay at position 2");
        Assert.True(game.FollowTutorial(() => Won(game)), $"level 11 not won; guide row {game.Tutorial?._curGuideId}, kills {level11.KillNum}");
        Assert.True(level11.isCutLeft);
        Assert.True(game.StepUntil(() => game.Tutorial is null, 100), "the overlay stayed after level 11");
        Assert.True(game.ContinueAfterWin(), "no way on from level 11's win screen");

        var level10 = Assert.IsType<Action10>(game.Level);
        Assert.True(game.StepUntil(() => game.Tutorial is not null, 60), "no overlay at position 3");
        Assert.True(game.FollowTutorial(() => game.Tutorial is null || Won(game)), $"the overlay at position 3 did not close; row {game.Tutorial?._curGuideId}");
        Assert.False(Game.IsGuide);
        var view = (Game.Screens.Flow.GameView)Singleton.Instance.m_UIMgr.GetView(ViewName.GamePlay)!;
        Assert.True(view.btn_Notice!.GameObject.ActiveSelf);
        var bot = game.RunHintBot();
        Assert.Equal(HintBotOutcome.Won, bot.outcome);
        Assert.All(level10.peopleState, Assert.True);
    }
}
