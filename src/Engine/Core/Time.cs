namespace Engine;

/// <summary>The current runtime's clocks, in seconds.</summary>
public static class Time
{
    /// <summary>Game (scaled) time of this frame; inside a fixed step, the fixed step.</summary>
    public static float DeltaTime => Runtime.Current.DeltaTime;
    public static float UnscaledDeltaTime => Runtime.Current.UnscaledDeltaTime;
    public static float TimeSinceStart => Runtime.Current.Time;
    public static float UnscaledTime => Runtime.Current.UnscaledTime;
    public static float FixedDeltaTime { get => Runtime.Current.FixedDeltaTime; set => Runtime.Current.FixedDeltaTime = value; }
    public static float FixedTime => Runtime.Current.FixedTime;
    public static float TimeScale { get => Runtime.Current.TimeScale; set => Runtime.Current.TimeScale = value; }
    public static int FrameCount => Runtime.Current.FrameCount;
    public static int TargetFrameRate { get => Runtime.Current.TargetFrameRate; set => Runtime.Current.TargetFrameRate = value; }
    public static IClock Clock => Runtime.Current.Clock;
}
