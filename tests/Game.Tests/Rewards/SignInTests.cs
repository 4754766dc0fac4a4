/*
 * Plays the sign-in cycle as a series of launches that share one store, each a new game booted
 * with its clock on a chosen December day. What one launch claims or shows is carried to the next
 * only by the store, so each game is disposed before the following one boots. LaunchOn makes a
 * launch, SignIn reads whichever sign-in screen is open at that moment, and Close dismisses it.
 * Most checks pair a stored mark, such as SignInReward_3, with the tile or balance that should
 * agree with it. The last test skips the screens and checks the day arithmetic alone.
 */
using Game.Screens.Rewards;
using Game.Tests.Harness;
using Game.Tests.Screens;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Rewards;

/// <summary>
/// The seven-day sign-in on a moved clock: one launch a day, the screen opening by itself, days
/// claimed by a tap on their own day only, a missed day, the ad that claims every day, and the
/// main screen's red mark.
/// </summary>
public class SignInTests
{
    private static readonly DateTimeOffset Day1 = new(2026, 12, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// A store with one login already counted, so the next boot is the second launch and the screen
    /// opens by itself. Tests that read SignIn right after LaunchOn depend on this.
    /// </summary>
    private static SettingsStore SecondLaunchStore()
    {
        var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        store.SetInt("SignInRewardLoginCount", 1);
        return store;
    }

    /// <summary>
    /// Looked up again on each read, so it turns null once the screen closes and follows the newest
    /// game after a relaunch.
    /// </summary>
    private static SignInRewardView? SignIn => View(ViewName.SignInReward) as SignInRewardView;

    private static GameObject SignInRed => MainScreen._signInRewardBtn!.Transform.Find("Red")!.GameObject;

    /// <summary>A launch on <paramref name="day"/> of the cycle (day 1 = 1 December), at the main screen.</summary>
    private static GameHarness LaunchOn(SettingsStore store, int day, int hour = 9)
        => AtMainScreen(store, new DateTimeOffset(2026, 12, day, hour, 0, 0, TimeSpan.Zero));

    /// <summary>Day 1 claimed on its launch, then the launch of day 3, where the screen opens by itself.</summary>
    private static (GameHarness game, SignInRewardView screen) DayThreeWithOnlyDayOneClaimed(SettingsStore store)
    {
        // The inner game ends before day 3 boots; only the store carries the day 1 claim over. Day
        // 2 has no launch at all, which is what makes it missed. The caller owns the returned game
        // and must dispose it.
        using (var first = LaunchOn(store, 1))
        {
            first.Tap(SignIn!._items[0]._btn!.GameObject);
            Close(first);
        }
        var game = LaunchOn(store, 3);
        return (game, Assert.IsType<SignInRewardView>(SignIn));
    }

    private static void Close(GameHarness game)
    {
        // The screen has to be open already, and it needs steps after the tap before it is gone.
        game.Tap(SignIn!._closeBtn!.GameObject);
        game.Step(60);
        Assert.Null(SignIn);
    }

    [Fact]
    public void The_first_launch_does_not_open_it_and_the_second_does_starting_the_cycle_that_day()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        using (var first = AtMainScreen(store, Day1))
        {
            Assert.Null(SignIn);
            // The red mark does not wait for the popup: it already shows on the launch that leaves
            // the screen closed.
            Assert.True(SignInRed.ActiveSelf);
        }
        // Two hours later on the same date, so it is the launch count and not a new day that opens
        // the screen.
        using var game = AtMainScreen(store, Day1.AddHours(2));
        var screen = Assert.IsType<SignInRewardView>(SignIn);
        // The cycle starts at midnight of the launch date, not at the launch time: a launch at
        // 11:00 stores 00:00:00.
        Assert.Equal("2026-12-01 00:00:00", store.GetString("SignInRewardTriggerTime", ""));
        Assert.Equal(0, store.GetInt("SignInFirstPop", 1));
        Assert.True(screen._items[0]._today);
        Assert.True(screen._items[0]._anim!.IsPlaying(SignInRewardItem.WaitClip));
        // Days after today cannot be tapped, whatever their reward.
        Assert.All(screen._items.Skip(1), later => Assert.False(later._btn!.interactable));
    }

    [Fact]
    public void Seven_launches_on_seven_days_each_claim_their_day_then_the_screen_opens_on_the_tasks()
    {
        using var store = SecondLaunchStore();
        float coins = 0f;
        int bulbs = 0;
        for (int day = 1; day <= 7; day++)
        {
            // Disposed at the end of each pass, before the next day's launch boots on the same
            // store.
            using var game = LaunchOn(store, day);
            var screen = Assert.IsType<SignInRewardView>(SignIn);
            // Balances are read after the launch and just before the tap, so the difference is
            // this day's reward alone.
            coins = Singleton.Instance.m_GameDataMgr.m_Coin;
            bulbs = Singleton.Instance.m_GameDataMgr.KeyNum;
            // Tiles are held from index 0, so day 1 is _items[0] and day 7 is _items[6].
            var tile = screen._items[day - 1];
            Assert.True(tile._today && tile._btn!.interactable, $"day {day} is not claimable on its day");
            game.Tap(tile._btn.GameObject);
            Assert.Equal(1, store.GetInt("SignInReward_" + day, 0));
            Assert.Equal(1, store.GetInt("SignInPopDay_" + day, 0));
            Assert.True(tile._gotGo!.ActiveSelf);
            Assert.False(tile._btn.interactable);
            // The expected reward comes from the game's tables: the day gives a Reward id, and
            // that id gives the drop item with its type, number and item id. The test therefore
            // follows a change of amounts in the tables.
            var reward = TableMgr.Instance.GetDropItem(TableMgr.Instance.GetSignInReward(day)!.Reward)!;
            var data = Singleton.Instance.m_GameDataMgr;
            // Each kind of reward leaves its trace elsewhere: coins and bulbs in a balance and an
            // event, a skin as owned and worn at once, an action as the current one.
            switch ((DropItemType)reward.Type)
            {
                case DropItemType.Coin:
                    Assert.Equal(coins + reward.Num, data.m_Coin);
                    Assert.Contains(Events("gt_get_coins"), e => Field(e, "coin_type") == "金币" && Field(e, "method") == "签到获取");
                    break;
                case DropItemType.Key:
                    Assert.Equal(bulbs + reward.Num, data.KeyNum);
                    Assert.Contains(Events("gt_get_coins"), e => Field(e, "coin_type") == "灯泡" && Field(e, "method") == "签到获取");
                    break;
                case DropItemType.Skin:
                    Assert.True(data.SkinIsUnlocked(reward.itemid));
                    Assert.Equal(reward.itemid, data.m_CurSkinID);
                    break;
                case DropItemType.Action:
                    Assert.Equal(reward.itemid, data.CurActionId);
                    break;
            }
            Close(game);
            // Claimed today, the mark is left to the tasks (the coins of these days complete one).
            Assert.Equal(Singleton.Instance.m_GameMgr.m_TaskMgr!.IsHaveTaskCanGet(), SignInRed.ActiveSelf);
        }

        // With the seven days claimed nothing opens by itself. Opened by its button, the screen
        // hides the sign-in tab and puts the task tab in its place.
        using var eighth = LaunchOn(store, 8);
        Assert.Null(SignIn);
        var again = Open<SignInRewardView>(eighth, MainScreen._signInRewardBtn, ViewName.SignInReward);
        Assert.False(again.btn_SignTab!.GameObject.ActiveSelf);
        Assert.False(again.Rewards!.ActiveSelf);
        Assert.True(again.Task!.ActiveSelf);
        Assert.Equal(again.btn_SignTab.Transform.LocalPosition, again.btn_TaskTab!.Transform.LocalPosition);
    }

    [Fact]
    public void A_missed_day_shows_its_mark_and_cannot_be_tapped_while_today_pulses()
    {
        using var store = SecondLaunchStore();
        var (game, screen) = DayThreeWithOnlyDayOneClaimed(store);
        // Deconstruction cannot declare a using, so this second name hands the game to the scope
        // for disposal.
        using var _ = game;
        var (missed, today) = (screen._items[1], screen._items[2]);
        Assert.True(missed._missedGo!.ActiveSelf);
        Assert.False(missed._btn!.interactable);
        float coins = Singleton.Instance.m_GameDataMgr.m_Coin;
        // The tap is sent although the button is disabled, to prove that neither the mark nor the
        // coins move.
        game.Tap(missed._btn.GameObject);
        Assert.Equal(0, store.GetInt("SignInReward_2", 0));
        Assert.Equal(coins, Singleton.Instance.m_GameDataMgr.m_Coin);
        Assert.True(today._curDayGo!.ActiveSelf && today._btn!.interactable);
        Assert.True(today._anim!.IsPlaying(SignInRewardItem.WaitClip));
        // Skips days 1 to 3, leaving days 4 to 7: neither current, missed nor tappable.
        Assert.All(screen._items.Skip(3), later => Assert.False(later._curDayGo!.ActiveSelf || later._missedGo!.ActiveSelf || later._btn!.interactable));
        Assert.True(screen.RedSign!.ActiveSelf);
    }

    [Fact]
    public void The_ad_claims_every_day_not_yet_claimed_past_present_and_future_in_day_order()
    {
        using var store = SecondLaunchStore();
        var (game, screen) = DayThreeWithOnlyDayOneClaimed(store);
        using var _ = game;
        // The offer is reported once, although the helper has launched the game twice on this
        // store.
        Assert.Single(AdButtonEvents("gt_ad_button_show", "SignIn"));
        var data = Singleton.Instance.m_GameDataMgr;
        float coins = data.m_Coin;
        int bulbs = data.KeyNum;
        game.Tap(screen._adGetBtn!.GameObject);
        // Disabled as soon as it is tapped, before the ad ends, so a second tap cannot start
        // another claim.
        Assert.False(screen._adGetBtn.interactable);
        var click = Assert.Single(AdButtonEvents("gt_ad_button_click", "SignIn"));
        Assert.Equal(SignInRewardView.AdPosition, Field(click, "ad_position"));
        WatchAdToTheEnd(game, "the sign-in ad");
        game.Step(5);

        for (int day = 1; day <= 7; day++) Assert.Equal(1, store.GetInt("SignInReward_" + day, 0));
        // Day 1 was claimed before these balances were read, so only days 2 to 7 count: 300 + 500
        // coins and 3 + 5 bulbs.
        Assert.Equal(coins + 300 + 500, data.m_Coin);
        Assert.Equal(bulbs + 3 + 5, data.KeyNum);
        Assert.True(data.SkinIsUnlocked(19));
        var signInCoins = Events("gt_get_coins").Where(e => Field(e, "method") == "签到获取").Select(e => Field(e, "coin_num")).ToList();
        // Coins and bulbs share one event name, so the amounts mix both. Their sequence shows the
        // payments run from the earliest day to the latest, since any other order would rearrange
        // the list.
        Assert.Equal(new[] { "3", "300", "5", "500" }, signInCoins);
        // Days 2 to 6 have their claim effect; the last day its own look.
        Assert.All(screen._items.Skip(1).Take(5), tile => Assert.True(tile._effectShowOnce));
        Assert.False(screen._items[6]._effectShowOnce);
    }

    [Fact]
    public void The_main_screen_opens_it_by_itself_once_a_day_only_on_unclaimed_days_two_to_seven()
    {
        using var store = SecondLaunchStore();
        // Day 1 opens and is closed unclaimed, which starts the cycle that the later launches
        // count from.
        using (var first = LaunchOn(store, 1)) Close(first);
        using (var morning = LaunchOn(store, 2, hour: 8))
        {
            Assert.NotNull(SignIn);
            Close(morning);
        }
        // Day 2 is still unclaimed, but its one automatic opening was used in the morning.
        using (var evening = LaunchOn(store, 2, hour: 20)) Assert.Null(SignIn);
        // Writes only the claim mark, with no tap and no reward, to show that the mark alone keeps
        // the screen closed.
        store.SetInt("SignInReward_3", 1);
        using (var claimed = LaunchOn(store, 3)) Assert.Null(SignIn);
        // Day 9 is past the cycle, so the unclaimed days left behind no longer open the screen,
        // yet the red mark still shows.
        using (var ninth = LaunchOn(store, 9))
        {
            Assert.Null(SignIn);
            Assert.True(SignInRed.ActiveSelf);
        }
    }

    /// <summary>
    /// The results equal the days elapsed since the start, rounded up. 7 December 18:00 is 6.75
    /// days in and gives 7; exactly one day gives 1, and a second more gives 2. Before the start
    /// the same rounding goes towards zero: -0.5 gives 0 and -2.5 gives -2.
    /// </summary>
    [Theory]
    [InlineData("2026-12-01 00:00:00", 0)]
    [InlineData("2026-12-01 00:00:01", 1)]
    [InlineData("2026-12-01 23:59:59", 1)]
    [InlineData("2026-12-02 00:00:00", 1)]
    [InlineData("2026-12-02 00:00:01", 2)]
    [InlineData("2026-12-07 18:00:00", 7)]
    [InlineData("2026-12-08 00:00:01", 8)]
    [InlineData("2026-11-30 12:00:00", 0)]
    [InlineData("2026-11-28 12:00:00", -2)]
    public void The_day_number_counts_local_days_from_the_cycle_start_a_midnight_still_the_day_before(string now, int day)
    {
        var at = DateTime.ParseExact(now, "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        // Local time an hour ahead of UTC, so the count is of local days.
        var zone = TimeZoneInfo.CreateCustomTimeZone("UTC+1", TimeSpan.FromHours(1), "UTC+1", "UTC+1");
        // In this zone 2 December 00:00:01 is still 1 December 23:00:01 in UTC. A count made in
        // UTC would give 1 there instead of the expected 2.
        using var game = new GameHarness();
        game.Boot();
        game.Clock.LocalZone = zone;
        game.Clock.UtcNow = new DateTimeOffset(at, TimeSpan.FromHours(1));
        game.Store.SetString("SignInRewardTriggerTime", "2026-12-01 00:00:00");
        Assert.Equal(day, Singleton.Instance.m_GameDataMgr.SignInDayToday());
    }
}
