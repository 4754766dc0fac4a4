/*
 * Drives the in-level screen, its popups and its failed screen through edge cases, from stored
 * settings to what the player sees. A test usually seeds a store, starts a harness over it and
 * calls Enter, which boots the game and opens the screen; the test then dispatches events or taps
 * buttons and steps frames before it asserts. Stored settings go in before the boot, while live
 * values are set through Data, which with Events reaches the current Singleton and so needs a
 * booted game. Where two frame counts surround an assertion, the timing itself is under test.
 */
using System.Numerics;
using Game.Screens.Flow;
using Game.Tests.Harness;
using static Game.Tests.Screens.InLevelFixture;

namespace Game.Tests.Screens;

/// <summary>The in-level screen's smaller rules: bones, souls, the bulb count-up, labels, layout, and the popups' edges.</summary>
public class InLevelDetailsTests
{
    private static GameDataMgr Data => Singleton.Instance.m_GameDataMgr;
    private static EventMgr Events => Singleton.Instance.m_EventMgr;

    /// <summary>
    /// The slot aimed at is the new total capped at three, less one: holding 0 gives slot 0,
    /// holding 1 gives slot 1, and holding 5 gives min(6, 3) - 1 = 2, the last slot.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(5, 3, 2)]
    public void Bone_slots_show_the_bones_held_and_a_new_bone_flies_to_its_slot(int held, int shown, int targetSlot)
    {
        using var store = Store(bulbs: 10);
        store.SetInt("skeletonNum", held);
        using var game = new GameHarness(store);
        var view = Enter(game);
        Assert.Equal(shown, view.skeletonList.Count(s => s!.ActiveSelf));

        var bone = new GameObject("Bone", rect: true);
        bone.Transform.SetParent(game.Levels.m_Action!.Transform, false);
        // The total is raised before the event, because the event carries just the bone object and
        // no count.
        Data.m_SkeletonNum = held + 1;
        Events.DisEvent(EventName.UpdateSkeleton, bone);
        Assert.Equal(view.skeletonList[targetSlot]!.Transform.Position, bone.GetComponent<ItemMove>()!.endPos);
        game.Step(60);
        // The variable still holds a reference here; comparing it with null asks the engine
        // whether the object has been destroyed.
        Assert.True(bone == null, "the bone was not destroyed on arrival");
        Assert.Equal(Math.Min(held + 1, 3), view.skeletonList.Count(s => s!.ActiveSelf));
    }

    /// <summary>
    /// Three events arrive with no frame stepped between them, so the screen has to queue them: one
    /// soul appears at once, and the others follow after ten and twenty frames.
    /// </summary>
    [Fact]
    public void Three_deaths_in_one_frame_give_three_souls_a_tenth_of_a_second_apart()
    {
        using var store = Store(bulbs: 10);
        using var game = new GameHarness(store);
        var view = Enter(game);
        int Souls() => view.m_GameUI!.GetComponentsInChildren<Soul>(true).Length;
        foreach (var name in new[] { "Person0", "Person1", "Person2" }) Events.DisEvent(EventName.Soul, game.Object(name));
        Assert.Equal(1, Souls());
        game.Step(10);
        Assert.Equal(2, Souls());
        game.Step(10);
        Assert.Equal(3, Souls());
        // The first soul must start above the first person reported, so the queue keeps the order
        // of the events. Only X is compared, to two decimals.
        Assert.Equal(game.Object("Person0").Transform.Position.X, view.m_GameUI!.GetComponentsInChildren<Soul>(true)[0].Transform.Position.X, 2);
    }

    /// <summary>
    /// The stored total jumps from 2 to 7 while the label lags behind the flying icons. The first
    /// arrival adds a fifth of the gain, 5 / 5 = 1, and shows 3; the second goes straight to 7, so
    /// the label doesn't depend on the remaining icons landing.
    /// </summary>
    [Fact]
    public void A_burst_of_five_bulbs_counts_up_by_a_fifth_then_jumps_to_the_total()
    {
        using var store = Store(bulbs: 2);
        using var game = new GameHarness(store);
        var view = Enter(game);
        var ui = view.m_GameUI!;
        Events.DisEvent(EventName.UpdateKey, new FlyData(2, view.btn_Skip!.GameObject, view.brainPos));
        Data.KeyNum = 7;
        Assert.Equal("2", ui.lbl_key!.text);

        Events.DisEvent(EventName.FlyCoinItem, new FlyItemData(5, 0, FlyType.Brain));
        game.Step(25);
        Assert.Equal("3", ui.lbl_key.text);
        Events.DisEvent(EventName.FlyCoinItem, new FlyItemData(5, 1, FlyType.Brain));
        game.Step(25);
        Assert.Equal("7", ui.lbl_key.text);
        // A coin arriving through the same event must leave the bulb count-up alone, hence the
        // check on the type.
        Events.DisEvent(EventName.FlyCoinItem, new FlyItemData(5, 2, FlyType.Coin));
        Assert.Equal(2, ui.keyNum);
    }

    /// <summary>
    /// Positions above 1000 are challenges and are shown less 1000, so 1003 reads as Challenge 3.
    /// Only the current position changes before the event; the level in play isn't rebuilt.
    /// </summary>
    [Theory]
    [InlineData(7, "Level 7")]
    [InlineData(1003, "Challenge 3")]
    public void The_level_label_names_numbered_and_challenge_positions(int position, string label)
    {
        using var store = Store(bulbs: 10);
        using var game = new GameHarness(store);
        var view = Enter(game);
        Data.m_CurActionLevel = position;
        Events.DisEvent(EventName.UpdateLevel);
        Assert.Equal(label, view.lbl_ActionLevel!.text);
    }

    /// <summary>
    /// At 540 x 960 the share is 0 and the groups keep their offsets of -160 and 960. At 500 x 1100
    /// it is 1, which gives -160 - 110 = -270 at the top and 960 + 100 = 1060 at the bottom.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f)]
    [InlineData(500, 1100, 1f)]
    public void Long_screens_move_the_top_group_down_and_the_bottom_groups_up(int width, int height, float share)
    {
        using var store = Store(bulbs: 10);
        using var game = new GameHarness(store);
        game.Boot();
        // The size is set before the screen opens, since nothing afterwards tells the view to lay
        // itself out again. No level is needed for this, so the view is shown directly instead of
        // through Enter.
        Engine.Screen.Width = width;
        Engine.Screen.Height = height;
        Singleton.Instance.m_UIMgr.Show(ViewName.GamePlay, new GameView());
        var view = Screen<GameView>(ViewName.GamePlay)!;
        // The groups hang from the top and stand on the bottom edge; the screen moves them further by the share.
        Assert.Equal(-160f - 110f * share, view.m_ActionLevel!.RectTransform!.AnchoredPosition.Y, 2);
        Assert.Equal(960f + 100f * share, view.m_RightDown!.RectTransform!.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// A skip costs 10 bulbs. With 9 the popup still opens but its skip button is disabled; the ad
    /// adds 3, and at 12 the button comes alive without the popup being reopened.
    /// </summary>
    [Fact]
    public void The_skip_button_waits_for_enough_bulbs_which_the_ad_brings()
    {
        using var store = Store(bulbs: 9);
        using var game = new GameHarness(store);
        var view = Enter(game);
        UseAds(AdAvailability.Always);
        game.Tap(view.btn_Skip!.GameObject);
        var skip = Screen<SkipView>(ViewName.Skip)!;
        game.Step(50);
        Assert.False(skip.btn_Skip!.interactable);
        Assert.False(skip.btn_Hell!.GameObject.ActiveSelf);

        game.Tap(skip.btn_GetNotice!.GameObject);
        // The ad button is locked while its ad runs, so a second tap can't request another; it
        // unlocks once the reward is in.
        Assert.False(skip.btn_GetNotice.interactable);
        Assert.True(game.StepUntil(() => Data.KeyNum == 12, 600), "the ad granted nothing");
        Assert.True(skip.btn_Skip.interactable);
        Assert.True(skip.btn_GetNotice.interactable);
    }

    /// <summary>
    /// One bulb is below the hint's cost of 3, so the tap opens the refill popup. The three events
    /// are a closed ad, a finished ad for another site, and a payload that doesn't parse; none may
    /// grant bulbs or close the popup.
    /// </summary>
    [Fact]
    public void A_closed_ad_grants_nothing_and_leaves_the_refill_popup_open()
    {
        using var store = Store(bulbs: 1);
        using var game = new GameHarness(store);
        var view = Enter(game);
        game.Tap(view.btn_Notice!.GameObject);
        Events.DisEvent(EventName.AdClose, "{\"adSite\":\"MoreBrain\",\"adReqTime\":0}");
        Events.DisEvent(EventName.AdMoiveEnd, "{\"adSite\":\"MoreReward\",\"adReqTime\":0}");
        Events.DisEvent(EventName.AdMoiveEnd, "not json");
        game.Step(100);
        Assert.Equal(1, Data.KeyNum);
        Assert.NotNull(Screen<NoticeView>(ViewName.Notice));
    }

    /// <summary>
    /// The stored completion mark is what makes this a replay. It is written before the boot, and
    /// both the in-level screen and the failed screen must honour it.
    /// </summary>
    [Fact]
    public void A_replayed_level_shows_no_skip_button_in_play_or_after_a_failure()
    {
        using var store = Store(bulbs: 10);
        store.SetInt("ActionComplate" + TestLevel.Level, 1);
        using var game = new GameHarness(store);
        var view = Enter(game);
        Assert.False(view.btn_Skip!.GameObject.ActiveSelf);
        Assert.False(FailByCuttingTheRope(game).btn_Skip!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The first two rows both have a finished cycle and differ only in coins: 2000 shows the
    /// upgrade mark and hides the bulbs, 0 shows +2. The third has neither the coins nor a finished
    /// cycle, so both badges stay hidden.
    /// </summary>
    [Theory]
    [InlineData(2000f, false, true, null)]
    [InlineData(0f, false, false, "+2")]
    [InlineData(0f, true, false, null)]
    public void The_skip_popups_idle_badge_prefers_a_floor_to_buy_over_waiting_bulbs(float coins, bool cycleRunning, bool up, string? bulbs)
    {
        using var store = Store(bulbs: 10);
        // The first floor is open; its cycle has ended unless it started just now.
        long now = new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        store.SetInt("Hell1_Unlock", 1);
        store.SetLong("Hell1_Timestamp", cycleRunning ? now : now - 1000);
        using var game = new GameHarness(store);
        var view = Enter(game);
        // Coins are set before the tap, so the popup already finds them when it opens.
        Data.m_Coin = coins;
        game.Tap(view.btn_Skip!.GameObject);
        game.Step(5);
        var ui = Screen<SkipView>(ViewName.Skip)!.m_SkipUI!;
        Assert.Equal(up, ui.hellUp!.ActiveSelf);
        Assert.Equal(bulbs is not null, ui.BrainPoint!.ActiveSelf);
        if (bulbs is not null) Assert.Equal(bulbs, ui.lbl_HellPointNum!.text);
    }

    /// <summary>
    /// Nine bulbs are one short of the cost of 10. The failed screen must remain the very same
    /// instance, which rules out a close and reopen, and no win screen may appear.
    /// </summary>
    [Fact]
    public void A_skip_from_the_failed_screen_with_one_bulb_too_few_charges_nothing_and_stays()
    {
        using var store = Store(bulbs: 9);
        using var game = new GameHarness(store);
        Enter(game);
        var failed = FailByCuttingTheRope(game);
        game.Step(60);
        game.Tap(failed.btn_Skip!.GameObject);
        game.Step(30);
        Assert.Equal(9, Data.KeyNum);
        Assert.Same(failed, Screen<FailedView>(ViewName.Failed));
        Assert.Null(Singleton.Instance.m_UIMgr.GetView(ViewName.Win));
    }

    /// <summary>
    /// Page numbers start at 1. Page 3 shows Ani3 alone and settles in that page's idle state; 9
    /// matches no page, so nothing is shown and the animator stays in its general state.
    /// </summary>
    [Theory]
    [InlineData(3, "Ani3", "GuideAniUI_anim_Ani3")]
    [InlineData(9, null, null)]
    public void The_interaction_help_shows_its_page_and_idles_on_it_and_its_button_closes_it(int page, string? shown, string? idle)
    {
        using var store = Store(bulbs: 10);
        using var game = new GameHarness(store);
        Enter(game);
        Singleton.Instance.m_UIMgr.Show(ViewName.HelpGuide, new HelpGuideView(page));
        var help = Screen<HelpGuideView>(ViewName.HelpGuide)!;
        var pages = new[] { help.Ani1, help.Ani2, help.Ani3, help.Ani4, help.Ani5 };
        Assert.Equal(shown is null ? Array.Empty<string>() : new[] { shown }, pages.Where(p => p!.ActiveSelf).Select(p => p!.Name));
        game.Step(45);
        var animator = help.m_HelpGuideUI!.m_Animator!;
        if (idle is not null) Assert.True(animator.GetCurrentAnimatorStateInfo().IsName(idle));
        else Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("GuideAniUI_anim"));

        game.Tap(help.btn_Close!.GameObject);
        Assert.True(game.StepUntil(() => Screen<HelpGuideView>(ViewName.HelpGuide) is null, 60));
    }

    /// <summary>
    /// The cast popup opens on the first play of a challenge position and records that it was seen,
    /// so opening the in-level screen again doesn't bring it back.
    /// </summary>
    [Fact]
    public void A_challenge_position_shows_its_cast_once()
    {
        using var store = Store(bulbs: 10);
        // The fixture marks the tutorial done just for the test level's own position. This test
        // plays at 1001, which needs its own mark.
        store.SetInt("GuideAction1001", 0);
        using var game = new GameHarness(store);
        game.Boot();
        TableMgr.Instance.Init(TestLevel.Source());
        game.Levels.InitAction(TestLevel.Level);
        // The test level is built first and both position fields are moved to 1001 afterwards, so
        // the game treats the resident test level as a challenge.
        Data.m_ActionLevel = 1001;
        Data.m_CurActionLevel = 1001;
        game.StartPlaying();
        Assert.True(game.StepUntil(() => Screen<GuideChallengeView>(ViewName.GuideChallenge) is not null, 100));
        var challenge = Screen<GuideChallengeView>(ViewName.GuideChallenge)!;
        game.Step(50);
        Assert.Equal(3, challenge.levelRoot!.GetComponentsInChildren<People>().Length);
        // The fallback is 1, so reading 0 proves that the mark was really written.
        Assert.Equal(0, Prefs.GetInt("GuideChallenge1001", 1));

        game.Tap(challenge.btn_GotIt!.GameObject);
        Assert.True(game.StepUntil(() => Screen<GuideChallengeView>(ViewName.GuideChallenge) is null, 80));
        // Closing and showing the screen again repeats the moment at which the popup opened
        // before; the stored mark is now what holds it back.
        Singleton.Instance.m_UIMgr.CloseView(ViewName.GamePlay);
        Singleton.Instance.m_UIMgr.Show(ViewName.GamePlay, new GameView());
        game.Step(80);
        Assert.Null(Screen<GuideChallengeView>(ViewName.GuideChallenge));
    }
}
