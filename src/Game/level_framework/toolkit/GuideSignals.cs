namespace Game.LevelFramework;

/// <summary>
/// What the tutorial levels tell the tutorial overlay, and whether the overlay holds their input.
/// Levels raise these themselves; the overlay decides what follows.
/// </summary>
public static class GuideSignals
{
    private static GameMgr Game => Singleton.Instance.m_GameMgr;

    /// <summary>The tutorial overlay is set up (from its opening until it closes).</summary>
    public static bool OverlayOpen => Game.IsGuide;

    /// <summary>The overlay lets no tap through to the level while it is open.</summary>
    public static bool HoldsInput => Game.IsGuide && !Game.IsGuideCanClick;

    /// <summary>The step the overlay waits for was done.</summary>
    public static void Finished() => Singleton.Instance.m_EventMgr.DisEvent(EventName.GuideFinished, null);

    /// <summary>The overlay should look again for its next entry.</summary>
    public static void FindGuide() => Singleton.Instance.m_EventMgr.DisEvent(EventName.FindGuide, null);
}
