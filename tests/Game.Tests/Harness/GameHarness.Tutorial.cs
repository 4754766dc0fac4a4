using Game.Screens.Flow;

namespace Game.Tests.Harness;

/// <summary>The first launch opens the tutorial overlay over position 1; level tests that play without it close it.</summary>
public sealed partial class GameHarness
{
    public GuideView? Tutorial => Singleton.Instance.m_UIMgr.GetView(ViewName.Guide) as GuideView;

    /// <summary>Closes the overlay and keeps it from opening again at positions 1 to 3.</summary>
    public void CloseTutorial()
    {
        for (int p = 1; p <= 3; p++) Prefs.SetInt("GuideAction" + p, 0);
        Singleton.Instance.m_UIMgr.CloseView(ViewName.Guide);
        Singleton.Instance.m_GameMgr.IsGuide = false;
        Step();
    }
}
