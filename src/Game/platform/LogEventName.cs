namespace Game.Platform;

/// <summary>Analytics event names; not used.</summary>
public static class LogEventName
{
    public const string setting = "Setting";
}
