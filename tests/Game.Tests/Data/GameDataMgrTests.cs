/*
 * Exercises the player's saved data on a booted game: defaults, currencies, sound, skins and the
 * daily sign-in. Each test gets its game from Boot, changes a property or the fake clock, and then
 * reads the stored settings, the task counters or the list of raised events. Several of the
 * members under test change state when they are read or called, so the order and number of calls
 * in a test are part of what it checks.
 */
using Game.Tests.Harness;

namespace Game.Tests.Data;

public class GameDataMgrTests
{
    /// <summary>
    /// The listeners are added after the boot, so the list holds nothing raised during start-up.
    /// The caller owns the returned game and must dispose it, which the tests do through _g.
    /// </summary>
    private static (GameHarness game, GameDataMgr data, List<EventName> events) Boot(DateTimeOffset? now = null)
    {
        var game = new GameHarness(now: now);
        game.Boot();
        var events = new List<EventName>();
        var bus = Singleton.Instance.m_EventMgr;
        foreach (var id in new[] { EventName.UpdateCoin, EventName.UpdateKey, EventName.MusicUpdate, EventName.UpdateTask, EventName.UpdateDeathIcon })
            bus.AddEvent(id, (i, _) => events.Add((EventName)i));
        return (game, Singleton.Instance.m_GameDataMgr, events);
    }

    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        var (game, d, _) = Boot();
        using var _g = game;
        Assert.Equal(TableMgr.Instance.GetDefault(10005)!.intValue, d.KeyNum);
        Assert.Equal(0f, d.m_Coin);
        Assert.Equal(0, d.m_SkeletonNum);
        Assert.Equal((1, 1, 1, 1), (d.m_ActionLevel, d.m_CurActionLevel, d.m_CurSkinID, d.CurActionId));
        Assert.True(d.m_MusicOpen && d.m_SoundOpen && d.m_Vibration);
        Assert.True(d.SkinIsUnlocked(1));
        Assert.True(d.CheckActionGot(1));
        Assert.True(d.CheckActionUnlock(1));
        Assert.Equal(1, Singleton.Instance.m_GameMgr.m_TaskMgr!.m_TaskDataMgr!.m_GetSkinNum);
    }

    [Fact]
    public void A_cached_zero_is_read_from_the_store_again()
    {
        var (game, d, _) = Boot();
        using var _g = game;
        // Zero doubles as "not read yet" in the cache, so a value written straight to the store
        // shows up after a zero but not after the 7.
        d.KeyNum = 0;
        Assert.Equal(0, d.KeyNum);
        Prefs.SetInt("KeyNum", 7);
        Assert.Equal(7, d.KeyNum);
        Prefs.SetInt("KeyNum", 9);
        Assert.Equal(7, d.KeyNum); // a non-zero value is cached for the run
    }

    /// <summary>
    /// Whole coins gained are counted: 10 to 12.9 gives 2, half a coin gives 0, and a loss leaves
    /// the counter alone instead of lowering it.
    /// </summary>
    [Theory]
    [InlineData(10f, 12.9f, 2)]
    [InlineData(12.9f, 5f, 0)]
    [InlineData(0f, 0.5f, 0)]
    public void Coin_gains_feed_the_coins_gained_counter(float from, float to, int gained)
    {
        var (game, d, _) = Boot();
        using var _g = game;
        var tasks = Singleton.Instance.m_GameMgr.m_TaskMgr!.m_TaskDataMgr!;
        d.m_Coin = from;
        // Read after the starting amount is set, because that first assignment can itself count as
        // a gain.
        int before = tasks.m_GetCoinNum;
        d.m_Coin = to;
        Assert.Equal(gained, tasks.m_GetCoinNum - before);
        Assert.Equal(to, Prefs.GetFloat("Coin", -1f));
    }

    [Fact]
    public void The_fly_flag_silences_exactly_the_next_change_of_either_currency()
    {
        var (game, d, events) = Boot();
        using var _g = game;
        // One flag serves both currencies and is used up by the change it silences: 5 passes
        // quietly and 6 is announced, and the flag must be set again before the coins repeat the
        // pattern.
        d.m_IsKeyFly = true;
        d.KeyNum = 5;
        d.KeyNum = 6;
        d.m_IsKeyFly = true;
        d.m_Coin = 3f;
        d.m_Coin = 4f;
        Assert.Equal(new[] { EventName.UpdateKey, EventName.UpdateCoin }, events.Where(e => e is EventName.UpdateKey or EventName.UpdateCoin));
    }

    [Fact]
    public void The_sound_switch_sets_both_and_raises_the_music_event_twice()
    {
        var (game, d, events) = Boot();
        using var _g = game;
        d.m_SoundOpen = false;
        Assert.Equal(2, events.Count(e => e == EventName.MusicUpdate));
        // The default of -1 proves that both keys were written, since a missing key would not read
        // as 0.
        Assert.Equal((0, 0), (Prefs.GetInt("Music", -1), Prefs.GetInt("Sound", -1)));
    }

    [Fact]
    public void The_skin_reward_step_advances_per_read_and_stops_at_the_last_row()
    {
        var (game, d, _) = Boot();
        using var _g = game;
        int last = TableMgr.Instance.GetMaxSkinRewardId();
        // Reading the property moves the step on, so ToList makes each read happen once. With a
        // last row of 3 the reads would be 1, 2, 3, 3, 3.
        var reads = Enumerable.Range(0, last + 2).Select(_ => d.GetSkinCount).ToList();
        Assert.Equal(Enumerable.Range(1, last).Concat(new[] { last, last }), reads);
    }

    [Fact]
    public void Unlocking_a_new_skin_counts_once_and_the_first_skin_never()
    {
        var (game, d, _) = Boot();
        using var _g = game;
        var tasks = Singleton.Instance.m_GameMgr.m_TaskMgr!.m_TaskDataMgr!;
        int before = tasks.m_GetSkinNum;
        // Of the three calls just one counts: skin 1 is left out and the second unlock of skin 2
        // adds nothing.
        d.UnlockSkin(1);
        d.UnlockSkin(2);
        d.UnlockSkin(2);
        Assert.Equal(before + 1, tasks.m_GetSkinNum);
        Assert.Contains(Singleton.Instance.m_TolvikSdk.VarnowEvents, e => e.name == "gt_get_item" && e.json.Contains("\"item_type\":\"皮肤\""));
    }

    /// <summary>
    /// The day is the difference in dates plus one, not the hours elapsed. 7.5 days later is the
    /// eighth date, and 1.5 days earlier falls two dates back, so -2 + 1 = -1.
    /// </summary>
    public static TheoryData<double, int> SignInDays => new()
    {
        { 0.0001, 1 },   // just after the trigger midnight
        { 0.99, 1 },
        { 1.01, 2 },     // across midnight
        { 7.5, 8 },      // day 8
        { -1.5, -1 },    // a clock set back before the start
    };

    [Theory]
    [MemberData(nameof(SignInDays))]
    public void The_sign_in_day_counts_local_calendar_days(double daysAfterTrigger, int expected)
    {
        var start = new DateTimeOffset(2026, 12, 1, 0, 0, 0, TimeSpan.Zero);
        var (game, d, _) = Boot(start);
        using var _g = game;
        // The clock is set again after the boot so that the trigger falls on midnight exactly,
        // however far the boot moved the time.
        game.Clock.UtcNow = start;
        d.SetTriggerDay();
        game.Clock.UtcNow = start.AddDays(daysAfterTrigger);
        Assert.Equal(expected, d.SignInDayToday());
    }

    [Fact]
    public void The_sign_in_pops_once_a_day_on_days_two_to_seven_only()
    {
        var start = new DateTimeOffset(2026, 12, 7, 0, 0, 0, TimeSpan.Zero);
        var (game, d, _) = Boot(start);
        using var _g = game;
        game.Clock.UtcNow = start.AddHours(10);
        d.SetTriggerDay();
        Assert.False(d.TodayNoPopSignIn());
        game.Clock.UtcNow = start.AddDays(1).AddHours(10);
        Assert.True(d.TodayNoPopSignIn());
        // The first call that answers true also marks the day as popped, so the same question on
        // the same day now gets false.
        Assert.False(d.TodayNoPopSignIn());
        game.Clock.UtcNow = start.AddDays(2).AddHours(10);
        // Day 3 would be due for a pop, but signing it beforehand suppresses it.
        d.SetDaySigned(3);
        Assert.False(d.TodayNoPopSignIn());
        // Eight days on is day 9, past the seven days that can pop. The button still shows then,
        // with its red mark set.
        game.Clock.UtcNow = start.AddDays(8);
        Assert.False(d.TodayNoPopSignIn());
        d.HandleSignInBtn(out var hide, out var red);
        Assert.False(hide);
        Assert.True(red);
    }
}
