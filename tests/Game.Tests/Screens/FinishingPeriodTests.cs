/*
 * Guards the time between the last kill and the win screen, the time under a hint, and a retry
 * during an item's use. The first two tests find a button by name through Pick and judge its look
 * by opacity; the last works on a knife copy in the item layer. Presses go through Tap, as a
 * player's would, and the outcome is read from the level object, the open views and the store.
 */
using Game.Levels;
using Game.Screens.Flow;
using Game.Tests.Harness;
using static Game.Tests.Screens.TestLevelAtEveryPosition;

namespace Game.Tests.Screens;

/// <summary>
/// Retry, Skip and Back cannot throw a win away between the last kill and the win screen, nor act
/// under a hint: they refuse and look disabled; Retry leaves nothing of the last play behind.
/// </summary>
public class FinishingPeriodTests
{
    private const int Position = 5;

    /// <summary>
    /// Any name other than restart or skip gives the back button, so a misspelt name in the test
    /// data would silently test Back.
    /// </summary>
    private static Button Pick(GameView view, string button) => button switch
    {
        "restart" => view.btn_Restart!,
        "skip" => view.btn_Skip!,
        _ => view.btn_Back!,
    };

    private static bool LooksDisabled(Button button) => button.GetComponent<CanvasGroup>()!.alpha < 1f;

    [Theory]
    [InlineData("restart", 0.3f)]
    [InlineData("restart", 2.5f)]
    [InlineData("skip", 1f)]
    [InlineData("back", 1f)]
    [InlineData("back", 4f)]
    public void A_press_after_the_last_kill_keeps_the_win(string button, float secondsAfterKill)
    {
        using var store = Store(maxLevel: Position);
        using var game = Boot(store);
        PressPlay(game);
        var level = game.Level!;
        var view = game.InLevelScreen;
        Assert.False(LooksDisabled(Pick(view, button)));
        int bulbs = Singleton.Instance.m_GameDataMgr.KeyNum;

        WinNow(game);
        // Turns seconds into whole frames; the cast drops a remaining fraction, so the press never
        // comes later than asked.
        game.Step((int)(secondsAfterKill / GameHarness.Frame));
        Assert.NotNull(View(ViewName.GamePlay));
        var pressed = Pick(view, button);
        Assert.False(pressed.interactable);
        Assert.True(LooksDisabled(pressed), $"{button} does not look disabled in the finishing period");
        game.Tap(pressed.GameObject);

        // Each check rules out one button's effect: the same level object means no retry, no Skip
        // popup means no skip, and no Main screen means no way back.
        Assert.Same(level, game.Level);
        Assert.Null(View(ViewName.Skip));
        Assert.Null(View(ViewName.Main));
        Assert.True(game.StepUntil(() => View(ViewName.Win) is not null, 1500), "the win screen did not open");
        Assert.Equal(1, store.GetInt("ActionComplate" + Position));
        Assert.Equal(Position + 1, store.GetInt("MaxLevel"));
        // The bulbs are compared with the count before the win, so a skip charged in secret would
        // show.
        Assert.Equal(bulbs, Singleton.Instance.m_GameDataMgr.KeyNum);
    }

    [Fact]
    public void Under_a_hint_retry_skip_and_back_look_disabled_and_come_back_when_it_is_taken()
    {
        using var store = Store(maxLevel: Position);
        // Bulbs to pay for the hint; without them the hint button would open the notice instead.
        store.SetInt("KeyNum", 10);
        using var game = Boot(store);
        PressPlay(game);
        var view = game.InLevelScreen;
        var buttons = new[] { "restart", "skip", "back" }.Select(b => Pick(view, b)).ToArray();
        game.Tap(view.btn_Notice!.GameObject);
        Assert.True(game.Hints.isHelping);
        // The buttons take their look in a frame step, so one is needed after the hint starts and
        // again after it ends.
        game.Step();
        Assert.All(buttons, b => Assert.True(LooksDisabled(b), b.Name + " does not look disabled under the hint"));

        // Performs the very step the hint asks for, which is what ends it.
        game.Hints.DoStep(game.Hints.tdHelp!.Step);
        Assert.False(game.Hints.isHelping);
        game.Step();
        Assert.All(buttons, b => Assert.False(LooksDisabled(b), b.Name + " still looks disabled after the hint"));
    }

    [Fact]
    public void Retry_while_a_bar_items_copy_is_at_work_leaves_no_copy_on_the_new_play()
    {
        using var game = new GameHarness();
        var first = game.PlayLevel<Action1>(1);
        game.TakeIntoBar("Knife", Action1.KnifeItemId);
        game.Drag(game.BarItem(Action1.KnifeItemId), game.Object("Spire"));
        Assert.True(first.isUseKnife);
        var items = Singleton.Instance.m_UIMgr.m_Item!.Transform;
        Assert.NotEmpty(items.Children);

        game.Tap(game.InLevelScreen.btn_Restart!.GameObject);
        game.Step(2);
        Assert.NotSame(first, game.Level);
        // Two stages: after 2 frames a copy may still be listed, provided it is inactive or its
        // object is gone. After 100 frames the layer must be empty.
        Assert.DoesNotContain(items.Children, c => c.GameObject != null && c.GameObject.ActiveSelf);
        game.Step(100);
        Assert.Empty(items.Children);
    }
}
