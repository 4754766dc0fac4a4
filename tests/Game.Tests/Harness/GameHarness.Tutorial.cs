using Game.Screens.Flow;

namespace Game.Tests.Harness;

/// <summary>
/// The tutorial overlay from the harness's side: close it for level tests that play without it, or
/// follow it as a first-time player does: its next and got-it buttons, its finger, and the free
/// hint's gesture, all through the real input path.
/// </summary>
public sealed partial class GameHarness
{
    public GuideView? Tutorial => Singleton.Instance.m_UIMgr.GetView(ViewName.Guide) as GuideView;
    public WinView? WinScreen => Singleton.Instance.m_UIMgr.GetView(ViewName.Win) as WinView;

    public const int ReadingFrames = 100;

    /// <summary>Closes the overlay and keeps it from opening again at positions 1 to 3.</summary>
    public void CloseTutorial()
    {
        for (int p = 1; p <= 3; p++) Prefs.SetInt("GuideAction" + p, 0);
        Singleton.Instance.m_UIMgr.CloseView(ViewName.Guide);
        Singleton.Instance.m_GameMgr.IsGuide = false;
        Step();
    }

    /// <summary>Follows the overlay and its hints until <paramref name="done"/> holds; false when it did not within the frames.</summary>
    public bool FollowTutorial(Func<bool> done, int maxFrames = 4000)
    {
        int frames = 0;
        while (!done() && frames < maxFrames)
        {
            int before = Runtime.FrameCount;
            // A player reads before the next touch: the overlay's animations end first.
            if (PressTutorialButton()) Step(ReadingFrames);
            else if (Hints.isHelping && Hints.tdHelp is { } row) PerformHint(row);
            Step(5);
            frames += Math.Max(1, Runtime.FrameCount - before);
        }
        return done();
    }

    private bool PressTutorialButton()
    {
        var guide = Tutorial;
        if (guide?.m_UI is not { ActiveInHierarchy: true }) return false;
        if (guide._targetShow && guide._gotItBtn is { } gotIt && gotIt.GameObject.ActiveInHierarchy) { Tap(gotIt.GameObject); return true; }
        if (guide._dialogShow && guide._curGuideConfig is { IsDoHelp: 0, CallAction: "" } && guide._nextGuideBtn is { } next
            && next.GameObject.ActiveInHierarchy) { Tap(next.GameObject); return true; }
        if (guide._leftDown is { ActiveInHierarchy: true } && guide._fingerGo is { } finger && !Hints.isHelping) { Tap(finger); return true; }
        return false;
    }

    /// <summary>The finger's gesture: a tap on its object, or a drag from its object (a bar item) to its target.</summary>
    public void PerformHint(Td_Help.Param row)
    {
        switch ((HelpType)row.Type)
        {
            case HelpType.Click:
                Tap(Object(row.Obj));
                break;
            case HelpType.Drag:
                var from = Level!.GetHelpObj(row.DragFromObj, row.IsItem == 1, row.ItemId);
                if (from is not null) Drag(from, Object(row.DragToObj));
                break;
            default:
                throw new NotSupportedException($"hint type {row.Type} in the tutorial");
        }
        Step(20);
    }

    /// <summary>
    /// Waits for the win screen and taps its continue button. A first win shows that button only at the
    /// end of the card draw; when it has not shown after <paramref name="drawFrames"/>, its handler runs.
    /// </summary>
    public bool ContinueAfterWin(int maxFrames = 3000, int drawFrames = 300)
    {
        int shownFor = 0;
        return StepUntil(() =>
        {
            if (WinScreen is not { } win) return shownFor > 0;
            shownFor++;
            if (win.btn_Skip is { } next && next.GameObject.ActiveInHierarchy) Tap(next.GameObject);
            else if (shownFor > drawFrames) win.OnClickContinue();
            return false;
        }, maxFrames);
    }
}
