namespace Game.LevelFramework;

/// <summary>One scheduled task of a level's <see cref="TimerTaskScheduler"/>.</summary>
public sealed class TimerTask
{
    public int Id;
    /// <summary>Due time on the unscaled clock, in seconds.</summary>
    public double Dist;
    public Action<int, object?>? Task;
    /// <summary>Handed back to <see cref="Task"/>; a running task may replace it.</summary>
    public object? Args;
    public bool Repeating;
    /// <summary>Added to <see cref="Dist"/> after each run; 0 runs a repeating task on every tick once due.</summary>
    public double RepeatTime;
}
