using System.Globalization;
using Engine;

namespace Game.Core;

/// <summary>
/// One-shot timers counted down every frame (in every game state), plus wall-clock helpers.
/// Unix time comes from UTC in 64 bits, so daylight-saving changes never move it.
/// </summary>
public sealed class TimeUtil : Component
{
    public readonly List<TimerData> list = new();
    private Action? m_WaitCallBack;

    public void Init() { }

    public void AddTimer(TimerData timerData) => list.Add(timerData);

    public void CancelTimerAll() => list.Clear();

    public void WaitTime(float time, Action? waitCallBack) => m_WaitCallBack = waitCallBack;

    public void WaitCallBack()
    {
        var cb = m_WaitCallBack;
        m_WaitCallBack = null;
        cb?.Invoke();
    }

    protected override void Update() => CountDown(Time.DeltaTime);

    /// <summary>One pass of the countdown; timers fire in list order.</summary>
    public void CountDown(float delta)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var timer = list[i];
            timer.waitTime -= delta;
            // A whisker of float rounding left over still counts as run out.
            if (timer.waitTime > 1e-5f) continue;
            timer.m_CallBack?.Invoke();
            // The callback may have cancelled everything (a screen closed) and added new timers:
            // remove this timer only if it is still listed, and end the pass if it was cancelled.
            int at = list.IndexOf(timer);
            if (at < 0) return;
            list.RemoveAt(at);
            i = at - 1;
        }
    }

    // ---- wall clock ----

    private static IClock Clock => Runtime.CurrentOrNull?.Clock ?? new SystemClock();

    /// <summary>The local date and time of the game's clock.</summary>
    public static DateTime LocalNow => Clock.LocalNow();

    public static long GetNowTimeSecontFrom1970() => Clock.UnixSeconds();

    public static long GetNowTimeFrom1970() => Clock.UnixMilliseconds();

    /// <summary>Milliseconds from the epoch to a local date and time of the game's clock zone.</summary>
    public static long GetTimeFrom1970(DateTime dateTime)
    {
        var local = DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified);
        var zone = Clock.LocalZone;
        var utc = zone.IsInvalidTime(local) ? local - zone.GetUtcOffset(local.AddHours(-2)) : TimeZoneInfo.ConvertTimeToUtc(local, zone);
        return new DateTimeOffset(utc, TimeSpan.Zero).ToUnixTimeMilliseconds();
    }

    public static double ExecDateDiff(DateTime dateBegin, DateTime dateEnd) => Math.Abs((dateEnd - dateBegin).TotalSeconds);

    public static int Days(DateTime dateBegin, DateTime dateEnd) => (int)(dateEnd - dateBegin.Date).TotalDays;

    public static string ConvertLongTimeRotarytable(long time)
    {
        long h = time / 3_600_000;
        long m = (time - h * 3_600_000) / 60_000;
        return $"{h:00}H {m:00}M".ToString(CultureInfo.InvariantCulture);
    }

    public static string ConvertTimeHellDoubleBonus(int time)
        => string.Create(CultureInfo.InvariantCulture, $"{time / 60}:{time % 60:00}");

    public static string ConvertLongTime(long time)
    {
        long s = time / 1000;
        return string.Create(CultureInfo.InvariantCulture, $"{s / 3600:00}:{s % 3600 / 60:00}:{s % 60:00}");
    }

    public static string ConvertTime(float time) => ConvertLongTime((long)(time * 1000));
}
