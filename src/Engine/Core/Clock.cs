/*
 * Gives the time as a UTC instant and a zone; the extensions derive local and Unix time from these
 * alone, whichever clock supplies them.
 */
namespace Engine;

/// <summary>The wall clock, injectable so tests can move it.</summary>
public interface IClock
{
    DateTimeOffset UtcNow { get; }
    TimeZoneInfo LocalZone { get; }
}

public sealed class SystemClock : IClock
{
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}

public sealed class FakeClock : IClock
{
    /// <summary>
    /// Without a zone local time is UTC, so results do not depend on the machine's settings.
    /// </summary>
    public FakeClock(DateTimeOffset start, TimeZoneInfo? zone = null) { UtcNow = start.ToUniversalTime(); LocalZone = zone ?? TimeZoneInfo.Utc; }

    public DateTimeOffset UtcNow { get; set; }
    public TimeZoneInfo LocalZone { get; set; }

    public void Advance(TimeSpan by) => UtcNow += by;
}

public static class ClockExtensions
{
    /// <summary>
    /// The returned DateTime has Kind Unspecified: it no longer carries its zone.
    /// </summary>
    public static DateTime LocalNow(this IClock clock) => TimeZoneInfo.ConvertTime(clock.UtcNow, clock.LocalZone).DateTime;
    public static long UnixSeconds(this IClock clock) => clock.UtcNow.ToUnixTimeSeconds();
    public static long UnixMilliseconds(this IClock clock) => clock.UtcNow.ToUnixTimeMilliseconds();
}
