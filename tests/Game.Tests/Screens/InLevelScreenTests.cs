/*
 * Plays the in-level screen's main roads through its buttons: hint, refill by ad, skip, failure
 * with retry, and win. A test seeds a store with a bulb count, enters the test level through the
 * fixture, taps buttons and compares the bulbs, the game state and the open screens. A hint costs
 * 3 bulbs, a skip costs 10 and an ad brings 3, which explains the starting counts. Assertions
 * straight after a tap check what happens within that tap, while those after stepped frames allow
 * for animations and delays.
 */
using System.Numerics;
using Game.Screens.Flow;
using Game.Tests.Harness;
using static Game.Tests.Screens.InLevelFixture;

namespace Game.Tests.Screens;

/// <summary>The in-level screen and its popups, driven through their buttons over the framework's test level.</summary>
public class InLevelScreenTests
{
    /// <summary>
    /// Read through the Singleton on each use, so it follows the game of the running test.
    /// </summary>
    private static GameDataMgr Data => Singleton.Instance.m_GameDataMgr;

    /// <summary>
    /// The cost of 3 is taken at the press, 5 - 3 = 2, and the label follows without a frame being
    /// stepped.
    /// </summary>
    [Fact]
    public void A_hint_with_enough_bulbs_charges_the_cost_and_shows_the_finger()
    {
        using var store = Store(bulbs: 5);
        using var game = new GameHarness(store);
        var view = Enter(game);
        Assert.Equal("5", view.m_GameUI!.lbl_key!.text);

        game.Tap(view.btn_Notice!.GameObject);
        Assert.True(game.Hints.isHelping);
        Assert.NotNull(game.Hints.m_HelpItem);
        Assert.Equal(2, Data.KeyNum);
        Assert.Equal("2", view.m_GameUI.lbl_key.text);

        // A second press while the hint shows does nothing at all.
        game.Tap(view.btn_Notice.GameObject);
        // The 2 bulbs left are fewer than a hint costs, so a press that was not ignored would open
        // the refill popup. That is why both the count and the missing popup are checked.
        Assert.Equal(2, Data.KeyNum);
        Assert.Null(Screen<NoticeView>(ViewName.Notice));
    }

    /// <summary>
    /// Two bulbs are one short of a hint, so the press charges nothing, starts no hint and opens
    /// the popup instead. The ad then brings 2 + 3 = 5.
    /// </summary>
    [Fact]
    public void Too_few_bulbs_open_the_refill_popup_whose_ad_grants_them_with_a_burst()
    {
        using var store = Store(bulbs: 2);
        using var game = new GameHarness(store);
        var view = Enter(game);
        UseAds(AdAvailability.Always);

        game.Tap(view.btn_Notice!.GameObject);
        Assert.False(game.Hints.isHelping);
        Assert.Equal(2, Data.KeyNum);
        var notice = Screen<NoticeView>(ViewName.Notice)!;
        game.Step(50);
        Assert.True(notice.btn_Ads!.GameObject.ActiveSelf);
        Assert.False(notice.btn_Tips!.GameObject.ActiveSelf);

        game.Tap(notice.btn_Ads.GameObject);
        Assert.True(AdService.Current.IsShowing);
        Assert.True(game.StepUntil(() => Data.KeyNum == 5, 600), "the ad granted nothing");
        // Icons are counted on the frame the grant lands, while they are still in flight; their
        // number may vary between the two limits.
        var flying = Singleton.Instance.m_GameMgr.m_FlyEffectMgr!.GetComponentsInChildren<FlyItem>().Length;
        Assert.InRange(flying, FlyEffectMgr.MinIcons, FlyEffectMgr.MaxIcons);
        // The stored total is already 5 at this point, but the label catches up as icons arrive,
        // so the label and the popup's closing are awaited together.
        Assert.True(game.StepUntil(() => Screen<NoticeView>(ViewName.Notice) is null && view.m_GameUI!.lbl_key!.text == "5", 600));
    }

    /// <summary>
    /// Ten bulbs are exactly the price, so the boundary counts as enough and the balance ends at 0.
    /// </summary>
    [Fact]
    public void Skip_pays_and_takes_the_win_road()
    {
        using var store = Store(bulbs: 10);
        using var game = new GameHarness(store);
        var view = Enter(game);
        var level = game.Level!;

        game.Tap(view.btn_Skip!.GameObject);
        var skip = Screen<SkipView>(ViewName.Skip)!;
        game.Step(50);
        Assert.True(skip.btn_Skip!.interactable);
        game.Tap(skip.btn_Skip.GameObject);

        // No frame is stepped after the tap: payment, win state, closing both screens and opening
        // the win screen must have happened within the click.
        Assert.Equal(0, Data.KeyNum);
        Assert.True(level.isSucess);
        Assert.Equal(GameState.Win, Singleton.Instance.m_GameMgr.m_GameState);
        Assert.Null(Screen<GameView>(ViewName.GamePlay));
        Assert.Null(Screen<SkipView>(ViewName.Skip));
        Assert.NotNull(Singleton.Instance.m_UIMgr.GetView(ViewName.Win));
    }

    /// <summary>
    /// The hint leaves 10 - 3 = 7 bulbs, which doesn't explain the missing popup, since the skip
    /// popup opens even when the player can't pay. It is the running hint that blocks it, and the
    /// unchanged level shows that restart was blocked too.
    /// </summary>
    [Fact]
    public void Skip_and_restart_refuse_while_a_hint_shows()
    {
        using var store = Store(bulbs: 10);
        using var game = new GameHarness(store);
        var view = Enter(game);
        var level = game.Level;
        game.Tap(view.btn_Notice!.GameObject);
        Assert.True(game.Hints.isHelping);

        game.Tap(view.btn_Skip!.GameObject);
        game.Tap(view.btn_Restart!.GameObject);
        Assert.Null(Screen<SkipView>(ViewName.Skip));
        Assert.Same(level, game.Level);
    }

    /// <summary>
    /// The level is entered as position 5 because retry rebuilds by position; with that row
    /// pointing at the test level, the fresh copy is the test level again.
    /// </summary>
    [Fact]
    public void A_failure_opens_the_failed_screen_with_the_survivor_and_retry_builds_a_fresh_level()
    {
        using var store = Store(bulbs: 10);
        store.SetInt("MaxLevel", 5);
        using var game = new GameHarness(store);
        EnterAtPosition(game, 5);
        var first = game.Level!;
        game.Swipe(game.Object("Rope"), Vector2.UnitY);
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Faild, 500));
        // These two waits bracket the delay: after 90 frames the failed screen must still be
        // absent, and it must open within the next 20, so around one second after the failure.
        game.Step(90);
        Assert.Null(Screen<FailedView>(ViewName.Failed));
        Assert.True(game.StepUntil(() => Screen<FailedView>(ViewName.Failed) is not null, 20), "no failed screen 1 s after the failure");
        Assert.Null(Screen<GameView>(ViewName.GamePlay));
        var failed = Screen<FailedView>(ViewName.Failed)!;
        var figures = failed.peopleOutGrid!.GetComponentsInChildren<People>();
        // Just the one survivor is drawn on the failed screen, and the list comparison also fails
        // if a dead figure is included.
        Assert.Equal(new[] { PeopleType.People3 }, figures.Select(p => p.peopleType));
        Assert.Equal(1, Data.m_FailedTimes);

        game.Step(60);
        game.Tap(failed.btn_Retry!.GameObject);
        Assert.Null(Screen<FailedView>(ViewName.Failed));
        // One frame is allowed for the rebuild before the old and new levels are compared.
        game.Step();
        Assert.NotSame(first, game.Level);
        // The reference is still held, so this null comparison reports that the engine destroyed
        // the old level. A leftover copy would mean two levels standing at once.
        Assert.True(first == null, "the failed copy was not torn down");
        Assert.Equal(0, game.Level!.KillNum);
        Assert.NotNull(Screen<GameView>(ViewName.GamePlay));
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming, 10));

    }

    /// <summary>
    /// The same cost of 10 applies here as in play. The bulbs go at the tap, while the screen may
    /// take up to 200 frames to close before the win screen is checked.
    /// </summary>
    [Fact]
    public void Skip_from_the_failed_screen_pays()
    {
        using var store = Store(bulbs: 10);
        using var game = new GameHarness(store);
        Enter(game);
        var failed = FailByCuttingTheRope(game);
        game.Step(60);
        game.Tap(failed.btn_Skip!.GameObject);
        Assert.Equal(0, Data.KeyNum);
        Assert.True(game.StepUntil(() => Screen<FailedView>(ViewName.Failed) is null, 200));
        Assert.NotNull(Singleton.Instance.m_UIMgr.GetView(ViewName.Win));
    }

    /// <summary>
    /// The finishing figure is hidden at the moment of the win, appears later with the animation
    /// named in the current action's row, falls back to idle when that animation's time is over,
    /// and only then does the screen close.
    /// </summary>
    [Fact]
    public void The_hint_bots_win_plays_the_finishing_animation_and_then_closes_the_screen()
    {
        using var store = Store(bulbs: 10);
        using var game = new GameHarness(store);
        var view = Enter(game);
        var ui = view.m_GameUI!;
        var bot = game.RunHintBot();
        Assert.Equal(HintBotOutcome.Won, bot.outcome);
        Assert.False(ui.Death!.GameObject.ActiveSelf);

        Assert.True(game.StepUntil(() => ui.Death.GameObject.ActiveSelf, 300), "no finishing animation after the win");
        var action = TableMgr.Instance.GetActionsById(Data.CurActionId)!;
        Assert.Equal(action.AnimName, ui.Death.AnimationState!.GetCurrent(0)!.Animation.Name);
        // The cast drops any fraction of a frame, so two extra frames are stepped below to be past
        // the end of the animation.
        int framesToIdle = (int)(action.AnimTime / GameHarness.Frame);
        game.Step(framesToIdle + 2);
        Assert.Equal("idle", ui.Death.AnimationState.GetCurrent(0)!.Animation.Name);
        // The screen must outlast the animation: it is still open when idle begins and gone within
        // the next 200 frames.
        Assert.NotNull(Screen<GameView>(ViewName.GamePlay));
        game.Step(200);
        Assert.Null(Screen<GameView>(ViewName.GamePlay));
        // The after-win chain's first screen: with no bones and no dropped action, the win screen.
        Assert.NotNull(Singleton.Instance.m_UIMgr.GetView(ViewName.Win));
    }
}
