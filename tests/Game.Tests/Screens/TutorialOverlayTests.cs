/*
 * Follows the tutorial overlay through two play positions by watching which guide row is current.
 * EnterAsTutorial boots the game, puts the test level in place and starts it under the chosen
 * position number. The tests then tap the overlay's controls and raise the finishing events by
 * hand, since the test level stands in for the level that would raise them. Rows already finished
 * are remembered in the store under guideId_ keys, which decide where the overlay starts.
 */
using Game.Screens.Flow;
using Game.Tests.Harness;
using static Game.Tests.Screens.InLevelFixture;

namespace Game.Tests.Screens;

/// <summary>The tutorial overlay as the tutorial levels drive it with 10028 and 10029, over the test level.</summary>
public class TutorialOverlayTests
{
    private static EventMgr Events => Singleton.Instance.m_EventMgr;

    /// <summary>Enters the test level as play position <paramref name="position"/> on its first play, so the overlay opens.</summary>
    private static GameView EnterAsTutorial(GameHarness game, int position)
    {
        game.Boot();
        TableMgr.Instance.Init(TestLevel.Source());
        game.Levels.InitAction(TestLevel.Level);
        // The level data is already the test level, so the position set here changes which
        // tutorial opens and not which level is played. It has to be in place before StartPlaying.
        Singleton.Instance.m_GameDataMgr.m_ActionLevel = position;
        Singleton.Instance.m_GameDataMgr.m_CurActionLevel = position;
        game.StartPlaying();
        game.Step(60);
        return Screen<GameView>(ViewName.GamePlay)!;
    }

    [Fact]
    public void Position_one_walks_its_three_rows_and_blocks_skip_and_back_meanwhile()
    {
        using var store = Store(bulbs: 10, tutorialDone: false);
        using var game = new GameHarness(store);
        var view = EnterAsTutorial(game, 1);
        var guide = Screen<GuideView>(ViewName.Guide)!;
        Assert.True(Singleton.Instance.m_GameMgr.IsGuide);
        Assert.False(view.btn_Skip!.GameObject.ActiveSelf);
        Assert.False(view.btn_Notice!.GameObject.ActiveSelf);
        // The position's tutorial is offered again until the position is won.
        Assert.Equal(1, Prefs.GetInt("GuideAction1", 1));
        Assert.Equal(1, guide._curGuideId);

        game.Tap(view.btn_Back!.GameObject);
        // The skip button is hidden, so its handler is called directly to show that the handler
        // itself refuses during the tutorial.
        view.OnClickSkip();
        Assert.NotNull(Screen<GameView>(ViewName.GamePlay));
        Assert.Null(Screen<SkipView>(ViewName.Skip));

        game.Tap(guide._nextGuideBtn!.GameObject);
        Assert.Equal(2, guide._curGuideId);
        // Row 2 shows its target page after a delay, and the next button's refusal is meaningful
        // once that page is up.
        game.Step(80);
        Assert.True(guide._targetShow);
        // The next button does nothing on the target page's row; 10028 finishes it as the got-it button would.
        guide.OnClickNextGuide();
        Assert.Equal(2, guide._curGuideId);
        Events.DisEvent(EventName.GuideFinished);
        Assert.Equal(3, guide._curGuideId);
        Assert.True(game.StepUntil(() => game.Hints.isHelping, 200), "row 3 gives no free hint");
        // Still the 10 bulbs of the store, so the hint that row 3 started cost nothing.
        Assert.Equal(10, Singleton.Instance.m_GameDataMgr.KeyNum);

        Events.DisEvent(EventName.GuideFinished);
        Assert.True(game.StepUntil(() => Screen<GuideView>(ViewName.Guide) is null, 40), "the overlay stays after its last row");
        Assert.False(Singleton.Instance.m_GameMgr.IsGuide);
        Assert.All(new[] { 1, 2, 3 }, id => Assert.True(GuideView.CheckGuideFinish(id)));
        game.Hints.DoStep(0);
        // The same tap was refused above; with IsGuide off it closes the in-level screen.
        game.Tap(view.btn_Back.GameObject);
        Assert.Null(Screen<GameView>(ViewName.GamePlay));
    }

    [Fact]
    public void At_position_three_the_finger_hides_the_overlay_until_10029_brings_the_last_dialog_and_the_hint_button()
    {
        using var store = Store(bulbs: 10, tutorialDone: false);
        // Row 7 counts as finished, so the overlay opens on row 8.
        store.SetInt("guideId_7", 1);
        using var game = new GameHarness(store);
        var view = EnterAsTutorial(game, 3);
        var guide = Screen<GuideView>(ViewName.Guide)!;
        Assert.Equal(8, guide._curGuideId);
        Assert.True(game.StepUntil(() => guide._leftDown!.ActiveSelf, 150), "no finger after 1 s");

        game.Tap(guide._fingerGo!);
        Assert.True(game.Hints.isHelping);
        Assert.False(guide._leftDown!.ActiveSelf);
        Assert.False(guide._dialogShow);
        Assert.NotNull(Screen<GuideView>(ViewName.Guide));

        Events.DisEvent(EventName.FindGuide);
        // The finger tap and this event together carry the overlay from row 8 to row 10.
        Assert.Equal(10, guide._curGuideId);
        Assert.True(view.btn_Notice!.GameObject.ActiveSelf);
        Assert.False(view.btn_Skip!.GameObject.ActiveSelf);
    }
}
