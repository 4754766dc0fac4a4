namespace Game.Core;

/// <summary>A calendar date stored as JSON text by the player data.</summary>
[Serializable]
public sealed class TimeData
{
    public int Year;
    public int Mouth;
    public int Day;
}

/// <summary>A local date and time stored as JSON under "OffLineJson".</summary>
[Serializable]
public class OffLineTime
{
    public int Year;
    public int Mouth;
    public int Day;
    public int Hour;
    public int Minute;
    public int Second;

    public void SetNow()
    {
        var now = TimeUtil.LocalNow;
        (Year, Mouth, Day, Hour, Minute, Second) = (now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
    }

    public DateTime GetDateTime() => new(Year, Math.Clamp(Mouth, 1, 12), Math.Clamp(Day, 1, 31), Hour, Minute, Second, DateTimeKind.Unspecified);
}

/// <summary>Same fields as <see cref="OffLineTime"/>; kept for stored data that may hold it.</summary>
[Serializable]
public sealed class BoxTimeData : OffLineTime
{
}
