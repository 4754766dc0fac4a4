/*
 * Drives the booted game from a won level through the screens that follow, checking their order,
 * what is saved and where play resumes. A typical test fills a settings store, boots the game on
 * it, presses play and wins, by the hint bot or by WinAndWaitForChain. It then polls with
 * StepUntil, since screens need frames to open, and inspects them through View. The managers
 * behind the screens are read through Singleton.Instance, so values the game needs at start go
 * into the store before Boot.
 */
using Game.Screens.Flow;
using Game.Tests.Harness;
using static Game.Tests.Screens.TestLevelAtEveryPosition;

namespace Game.Tests.Screens;

/// <summary>The road out of a won level: which screens open, in which order, and where it ends.</summary>
public class AfterWinChainTests
{
    private static UIManager Ui => Singleton.Instance.m_UIMgr;

    [Fact]
    public void Boot_main_play_the_hint_bot_wins_and_the_chain_ends_in_the_next_position_without_an_error()
    {
        // Created before the store and the boot so that errors logged during startup count too.
        // The using variables are disposed in reverse order: game, then store, then this log.
        using var errors = new ErrorLog();
        using var store = Store(maxLevel: 5);
        using var game = Boot(store);
        PressPlay(game);
        Assert.Equal(5, Singleton.Instance.m_GameDataMgr.m_ActionLevel);

        var bot = game.RunHintBot();
        // For an outcome other than Won, the failure message carries the bot's steps, its outcome
        // and the logged errors, which is what one needs to replay the failure.
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome + "\n" + string.Join("\n", errors.Errors));
        Assert.True(game.StepUntil(() => View(ViewName.Win) is not null, 3000), "the win screen did not open");
        var win = (WinView)View(ViewName.Win)!;
        // The win is already saved when the win screen opens, before continue is pressed: position
        // 5 is complete, the highest position is 6 and 6 is unlocked. The default of 0 makes a
        // missing key fail.
        Assert.Equal(1, store.GetInt("ActionComplate5", 0));
        Assert.Equal(6, store.GetInt("MaxLevel", 0));
        Assert.Equal(1, store.GetInt("ActionLock_6", 0));

        // The click event is invoked directly, with no tap on the screen. Continue stays hidden
        // until the card has turned, hence the wait before it is tapped.
        win.noAdGetBtns[0]!.onClick.Invoke();
        Assert.True(game.StepUntil(() => win.btn_Skip!.GameObject.ActiveSelf, 300), "continue did not show after the card turned");
        game.Tap(win.btn_Skip!.GameObject);
        // No step is taken between the tap and these checks, so the win screen must have given way
        // to position 6 by the time Tap returns.
        Assert.Null(View(ViewName.Win));
        Assert.NotNull(View(ViewName.GamePlay));
        Assert.Equal(6, Singleton.Instance.m_GameDataMgr.m_ActionLevel);
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming, 20));
        Assert.Empty(errors.Errors);
    }

    /// <summary>
    /// Varies two conditions independently. Position 4 drops a new death action and position 5 does
    /// not; three or more bones add the chest room. So position 4 with 4 bones gives all three
    /// screens, and position 5 with none gives just the win screen.
    /// </summary>
    public static TheoryData<int, int, ViewName[]> Chains => new()
    {
        // position, bones held, the screens in the order they open
        { 5, 0, new[] { ViewName.Win } },
        { 5, 3, new[] { ViewName.BoxReward, ViewName.Win } },
        { 4, 0, new[] { ViewName.ActionGot, ViewName.Win } },
        { 4, 4, new[] { ViewName.ActionGot, ViewName.BoxReward, ViewName.Win } },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void The_chain_opens_the_new_action_popup_only_for_a_new_drop_and_the_chest_room_only_with_three_bones(int position, int bones, ViewName[] expected)
    {
        using var store = Store(maxLevel: position);
        store.SetInt("skeletonNum", bones);
        using var game = Boot(store);
        PressPlay(game);
        WinAndWaitForChain(game);
        var seen = new List<ViewName>();
        foreach (var step in expected)
        {
            Assert.True(game.StepUntil(() => View(step) is not null, 300), $"{step} did not open after {string.Join(", ", seen)}");
            seen.Add(step);
            // The other two screens must be closed at each stage, so a chain that opened two at
            // once would fail even with the right order.
            foreach (var other in new[] { ViewName.ActionGot, ViewName.BoxReward, ViewName.Win }.Where(v => v != step))
                Assert.Null(View(other));
            // The popup and the chest room hold the chain until they are dismissed, so each is
            // left here without taking its offer. Win is last in each row and needs no case.
            switch (View(step))
            {
                case ActionGotView popup: game.Tap(popup._loseItBtn!.GameObject); break;
                case BoxRewardView room: room.OnClickThanks(); break;
            }
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_passed_death_action_stays_unlocked_and_is_not_offered_again()
    {
        using var store = Store(maxLevel: 4);
        using var game = Boot(store);
        PressPlay(game);
        WinAndWaitForChain(game);
        Assert.True(game.StepUntil(() => View(ViewName.ActionGot) is not null, 300));
        var popup = (ActionGotView)View(ViewName.ActionGot)!;
        game.Tap(popup._loseItBtn!.GameObject);
        var data = Singleton.Instance.m_GameDataMgr;
        // Refusing the popup leaves the action unlocked but not owned, and the chosen action stays
        // 1. Unlocked here means already offered, which is what the second run below depends on.
        Assert.True(data.CheckActionUnlock(popup._actionId));
        Assert.False(data.CheckActionGot(popup._actionId));
        Assert.Equal(1, data.CurActionId);

        // Runs the chain again for the same position without another win. The action is now
        // unlocked, so the popup is skipped and Win opens within the call, with no steps between.
        Ui.CloseView(ViewName.Win);
        Ui.ShowSucess();
        Assert.Null(View(ViewName.ActionGot));
        Assert.NotNull(View(ViewName.Win));
    }

    [Fact]
    public void The_ad_of_the_new_action_popup_gives_and_chooses_the_action_and_another_placement_changes_nothing()
    {
        using var store = Store(maxLevel: 4);
        using var game = Boot(store);
        PressPlay(game);
        WinAndWaitForChain(game);
        Assert.True(game.StepUntil(() => View(ViewName.ActionGot) is not null, 300));
        var popup = (ActionGotView)View(ViewName.ActionGot)!;
        // An ad's end is broadcast with its placement in JSON, and the popup must ignore one that
        // is not its own. The foreign event comes first, while the popup is open, so a wrong
        // reaction would close it.
        Singleton.Instance.m_EventMgr.DisEvent(EventName.AdMoiveEnd, "{\"adSite\":\"MoreBone\"}");
        Assert.Same(popup, View(ViewName.ActionGot));

        popup.OnAdGetBtnClick();
        // The press itself disables the button, before the ad has run; the reward comes later,
        // when the popup closes.
        Assert.False(popup._adGetBtn!.interactable);
        Assert.True(game.StepUntil(() => View(ViewName.ActionGot) is null, 1000), "the ad did not complete");
        var data = Singleton.Instance.m_GameDataMgr;
        Assert.True(data.CheckActionGot(popup._actionId));
        Assert.Equal(popup._actionId, data.CurActionId);
        Assert.NotNull(View(ViewName.Win));
    }

    [Fact]
    public void Popups_of_the_finished_level_are_closed_whichever_way_the_chain_goes()
    {
        using var store = Store(maxLevel: 4);
        using var game = Boot(store);
        PressPlay(game);
        Ui.Show(ViewName.Skip, new SkipView());
        Ui.Show(ViewName.Notice, new NoticeView());
        // Starts the chain without a win. At position 4 it stops at the new action popup, so the
        // old popups must be gone by then and not merely once Win opens.
        Ui.ShowSucess();
        Assert.NotNull(View(ViewName.ActionGot));
        Assert.Null(View(ViewName.Skip));
        Assert.Null(View(ViewName.Notice));
        Assert.Null(View(ViewName.GamePlay));
    }

    /// <summary>
    /// A first win of 5 leads straight into 6. A first win of 15 goes to the list, because a
    /// challenge follows it, and the position stays 15. A replayed 5 also returns to the list and
    /// stays 5.
    /// </summary>
    [Theory]
    [InlineData(5, false, ViewName.GamePlay, 6)]
    [InlineData(15, false, ViewName.SelectAction, 15)]
    [InlineData(5, true, ViewName.SelectAction, 5)]
    public void Continue_goes_to_the_next_level_or_to_the_level_list(int position, bool replay, ViewName opens, int positionAfter)
    {
        // A replay needs the highest position to lie past the one played, for example 6 for a
        // replay of 5.
        using var store = Store(maxLevel: replay ? position + 1 : position);
        using var game = Boot(store);
        if (replay) PlayFromList(game, position);
        else PressPlay(game);
        WinAndWaitForChain(game);
        Assert.True(game.StepUntil(() => View(ViewName.Win) is not null, 300));
        var win = (WinView)View(ViewName.Win)!;
        Assert.Equal(replay, win.isComplete);
        // On a replay continue shows at once, whereas a first win hides it until a card is turned.
        // Calling OnClickContinue below works in both cases without turning one.
        Assert.Equal(replay, win.btn_Skip!.GameObject.ActiveSelf);
        win.OnClickContinue();
        Assert.Null(View(ViewName.Win));
        Assert.NotNull(View(opens));
        Assert.Equal(positionAfter, Singleton.Instance.m_GameDataMgr.m_ActionLevel);
        // When the next level opened instead, the list is null, the pattern does not match and
        // this check is skipped.
        if (View(ViewName.SelectAction) is SelectActionView list)
            Assert.Equal(position == 15 && !replay, list.isShowChallenge);
    }

    [Fact]
    public void Progress_survives_a_restart_on_the_same_data_folder()
    {
        var folder = Directory.CreateTempSubdirectory("after-win").FullName;
        try
        {
            // This inner scope closes the game and then the store before the folder is opened
            // again, so the second boot sees what was written to disk and nothing kept by the
            // first store.
            using (var store = Prepare(SettingsStore.Open(folder), maxLevel: 5))
            using (var game = Boot(store))
            {
                PressPlay(game);
                WinAndWaitForChain(game);
                Assert.True(game.StepUntil(() => View(ViewName.Win) is not null, 300));
                ((WinView)View(ViewName.Win)!).OnClickContinue();
            }
            // Both of these belong to the try block, so they are closed before the finally clause
            // deletes the folder.
            using var reopened = SettingsStore.Open(folder);
            using var again = Boot(reopened);
            var actionMgr = Singleton.Instance.m_GameMgr.m_ActionMgr!;
            Assert.Equal(6, actionMgr.MaxLevel);
            Assert.True(actionMgr.IsActionComplate(5));
            Assert.NotNull(View(ViewName.Main));
            PressPlay(again);
            Assert.Equal(6, Singleton.Instance.m_GameDataMgr.m_ActionLevel);
        }
        finally { Directory.Delete(folder, true); }
    }
}
