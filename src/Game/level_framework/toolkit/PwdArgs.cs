namespace Game.LevelFramework;

/// <summary>The argument of a drum's slide task.</summary>
public sealed class PwdArgs
{
    public int CurHandle;
    /// <summary>+1 after a swipe up, −1 after a swipe down.</summary>
    public int SlideDir;
    /// <summary>The tiles have reached their targets; the next run turns the drum over.</summary>
    public bool Finished;
}
