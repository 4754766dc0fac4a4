/*
 * Checks the game's timers by stepping a bare runtime in slices of 0.01 s, and its time texts and
 * clock conversions by direct calls. No game is booted: a TimeUtil component on a fresh object is
 * enough, provided the Runtime is created before it.
 */
using Engine;

namespace Game.Tests.Core;

public class TimeUtilTests
{
    private static TimeUtil NewTimer(Runtime rt) => new GameObject("TimeUti").AddComponent<TimeUtil>();

    [Fact]
    public void Timers_fire_in_the_frame_their_time_runs_out()
    {
        using var rt = new Runtime(1);
        var t = NewTimer(rt);
        var fired = new List<(string, int)>();
        t.AddTimer(new TimerData(0.5f, () => fired.Add(("long", rt.FrameCount))));
        t.AddTimer(new TimerData(0.2f, () => fired.Add(("short", rt.FrameCount))));
        t.AddTimer(new TimerData(0f, () => fired.Add(("zero", rt.FrameCount))));
        for (int i = 0; i < 60; i++) rt.Step(0.01f);
        // At 0.01 s a step, 0.2 s runs out on frame 20 and 0.5 s on frame 50, while a zero timer
        // waits for the first step. The order follows the time left, not the order of adding.
        Assert.Equal(new[] { ("zero", 1), ("short", 20), ("long", 50) }, fired);
        Assert.Empty(t.list);
    }

    [Fact]
    public void A_callback_that_cancels_all_and_adds_one_keeps_the_new_timer()
    {
        using var rt = new Runtime(1);
        var t = NewTimer(rt);
        int later = 0, cancelled = 0;
        // Both timers fall due in the same step, so the cancel happens while the timers are being
        // worked through. The second must stay silent although its time is up, and the one added
        // after the cancel must survive it.
        t.AddTimer(new TimerData(0.01f, () => { t.CancelTimerAll(); t.AddTimer(new TimerData(0.05f, () => later++)); }));
        t.AddTimer(new TimerData(0.01f, () => cancelled++));
        for (int i = 0; i < 10; i++) rt.Step(0.01f);
        Assert.Equal(1, later);
        Assert.Equal(0, cancelled);
    }

    [Fact]
    public void Cancelled_timers_never_call_back()
    {
        using var rt = new Runtime(1);
        var t = NewTimer(rt);
        int n = 0;
        t.AddTimer(new TimerData(0.1f, () => n++));
        // One step first, so that a timer already running is cancelled; the 20 steps after it
        // cover twice its 0.1 s.
        rt.Step(0.01f);
        t.CancelTimerAll();
        for (int i = 0; i < 20; i++) rt.Step(0.01f);
        Assert.Equal(0, n);
    }

    /// <summary>
    /// Minutes do not roll over into hours: 3600 s gives "60:00".
    /// </summary>
    [Theory]
    [InlineData(59, "0:59")]
    [InlineData(125, "2:05")]
    [InlineData(3600, "60:00")]
    public void Hell_bonus_time_text(int seconds, string expected) => Assert.Equal(expected, TimeUtil.ConvertTimeHellDoubleBonus(seconds));

    /// <summary>
    /// 90,061,000 ms is 25 h 1 min 1 s: the hours run past 24 and the seconds are dropped.
    /// </summary>
    [Theory]
    [InlineData(90_061_000L, "25H 01M")]
    [InlineData(18_420_000L, "05H 07M")]
    [InlineData(0L, "00H 00M")]
    public void Wheel_cooldown_text(long ms, string expected) => Assert.Equal(expected, TimeUtil.ConvertLongTimeRotarytable(ms));

    [Fact]
    public void Unix_time_is_taken_from_utc_whatever_the_local_zone()
    {
        // A made-up zone nine hours ahead keeps the result independent of the machine: 01:30 UTC
        // reads as 10:30 local, and converting that local time back must give the same instant.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Plus9", TimeSpan.FromHours(9), "Plus9", "Plus9");
        var clock = new FakeClock(new DateTimeOffset(2026, 3, 29, 1, 30, 0, TimeSpan.Zero), zone);
        using var rt = new Runtime(1, clock);
        Assert.Equal(clock.UtcNow.ToUnixTimeSeconds(), TimeUtil.GetNowTimeSecontFrom1970());
        Assert.Equal(clock.UtcNow.ToUnixTimeMilliseconds(), TimeUtil.GetNowTimeFrom1970());
        Assert.Equal(new DateTime(2026, 3, 29, 10, 30, 0), TimeUtil.LocalNow);
        Assert.Equal(clock.UtcNow.ToUnixTimeMilliseconds(), TimeUtil.GetTimeFrom1970(new DateTime(2026, 3, 29, 10, 30, 0)));
    }
}
