using Game.Screens.Flow;

namespace Game.UI;

public sealed partial class UIManager
{
    /// <summary>The popups a level can leave open; none of them outlives the win.</summary>
    private static readonly ViewName[] LevelPopups =
        { ViewName.GamePlay, ViewName.Skip, ViewName.Notice, ViewName.Failed, ViewName.PuzzlePart, ViewName.HelpGuide };

    /// <summary>
    /// The screens after a won level: the new-death-action popup when the position drops an action
    /// the player had neither unlocked nor got, then the chest room or the win screen. The win is
    /// stored before any of them opens (by the level at its last kill, or here for a skipped level).
    /// </summary>
    public void ShowSucess()
    {
        // Whichever way the chain goes, nothing of the finished level stays on screen.
        foreach (var popup in LevelPopups) CloseView(popup);
        var s = Singleton.Instance;
        var data = s.m_GameDataMgr;
        var level = s.m_GameMgr.m_ActionMgr?.m_ActionBase;
        var win = level != null && level!.storedWin && StoredWin.Pending() is { } stored && stored.Position == data.m_ActionLevel
            ? stored
            : null;
        if (win is null)
        {
            int position = data.m_ActionLevel;
            Prefs.Batch(() =>
            {
                if (position >= 1000 && !data.isActionSucess(position) && s.m_GameMgr.m_TaskMgr?.m_TaskDataMgr is { } tasks)
                    tasks.m_ChallengeAction += 1;
                win = StoredWin.Store();
            });
        }
        ShowChain(win!);
    }

    /// <summary>
    /// At a start: the screens of a stored win that were never seen open over the main screen, and a
    /// skin offer still owed after them (the win screen opens it itself at the end of its bar).
    /// </summary>
    public void ResumeAfterWin()
    {
        var data = Singleton.Instance.m_GameDataMgr;
        if (StoredWin.Pending() is { } win)
        {
            Log.Info($"The after-win screens of play position {win.Position} were not all seen; they open now.");
            data.m_ActionLevel = win.Position;
            data.m_CurActionLevel = win.Position;
            ShowChain(win);
        }
        else if (StoredWin.SkinOfferPending && ScreenCatalog.Has(ViewName.SkinReward))
            ScreenCatalog.Open(ViewName.SkinReward);
    }

    private void ShowChain(StoredWin win)
    {
        if (win.NewAction != 0)
        {
            Show(ViewName.ActionGot, new ActionGotView(win));
            return;
        }
        ShowBoxRewardOrWinUi(win);
    }

    /// <summary>The chest room with three or more bones (once a win), otherwise the win screen.</summary>
    public void ShowBoxRewardOrWinUi(StoredWin win)
    {
        if (!win.ChestSeen && Singleton.Instance.m_GameDataMgr.m_SkeletonNum > 2)
        {
            Show(ViewName.BoxReward, new BoxRewardView(win));
            return;
        }
        Show(ViewName.Win, new WinView(win));
        CloseView(ViewName.Skip);
        CloseView(ViewName.Notice);
    }
}
