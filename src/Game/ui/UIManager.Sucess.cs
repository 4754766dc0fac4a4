using Game.Screens.Flow;

namespace Game.UI;

public sealed partial class UIManager
{
    /// <summary>The popups a level can leave open; none of them outlives the win.</summary>
    private static readonly ViewName[] LevelPopups =
        { ViewName.GamePlay, ViewName.Skip, ViewName.Notice, ViewName.Failed, ViewName.PuzzlePart, ViewName.HelpGuide };

    /// <summary>
    /// The screens after a won level: the new-death-action popup when the position drops an action
    /// the player has neither unlocked nor got, then the chest room or the win screen.
    /// </summary>
    public void ShowSucess()
    {
        // Whichever way the chain goes, nothing of the finished level stays on screen.
        foreach (var popup in LevelPopups) CloseView(popup);
        var s = Singleton.Instance;
        var data = s.m_GameDataMgr;
        int position = data.m_ActionLevel;
        if (position < 1000)
        {
            var row = TableMgr.Instance.GetActionSort(position);
            if (row is not null && row.DropAction != 0 && !data.CheckActionUnlock(row.DropAction) && !data.CheckActionGot(row.DropAction))
            {
                Show(ViewName.ActionGot, new ActionGotView());
                return;
            }
        }
        else if (!data.isActionSucess(position) && s.m_GameMgr.m_TaskMgr?.m_TaskDataMgr is { } tasks)
            tasks.m_ChallengeAction += 1;
        ShowBoxRewardOrWinUi();
    }

    /// <summary>The chest room with three or more bones, otherwise the win screen.</summary>
    public void ShowBoxRewardOrWinUi()
    {
        if (Singleton.Instance.m_GameDataMgr.m_SkeletonNum > 2)
        {
            Show(ViewName.BoxReward, new BoxRewardView());
            return;
        }
        Show(ViewName.Win, new WinView());
        CloseView(ViewName.Skip);
        CloseView(ViewName.Notice);
    }
}
