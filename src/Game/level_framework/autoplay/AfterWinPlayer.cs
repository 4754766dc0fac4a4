using System.Collections;
using Game.Screens.Flow;
using Game.Screens.Rewards;

namespace Game.LevelFramework;

/// <summary>
/// Goes through the after-win screens as a player does, with the pointer: the new-death-action popup
/// is given up, the chest room's bones are spent on its chests and the room left, a skin offer is
/// skipped, and the win screen's free card is turned before continue. It never writes the store
/// itself: every write is the screens' own answer to the press.
/// </summary>
public static class AfterWinPlayer
{
    /// <summary>Seconds a player looks at a screen before pressing.</summary>
    public const float ReadingSeconds = 1f;
    /// <summary>Longest the screens may take before the player gives up on them.</summary>
    public const float GiveUpSeconds = 60f;

    private static UIManager Ui => Singleton.Instance.m_UIMgr;

    /// <summary>An after-win screen is open.</summary>
    public static bool Showing =>
        Ui.GetView(ViewName.ActionGot) is not null || Ui.GetView(ViewName.BoxReward) is not null
        || Ui.GetView(ViewName.SkinReward) is not null || Ui.GetView(ViewName.Win) is not null;

    /// <summary>Answers every after-win screen until none is open (or the player gives up).</summary>
    public static IEnumerator AnswerAll()
    {
        float started = Time.UnscaledTime;
        bool cardTaken = false;
        while (Showing && Time.UnscaledTime - started < GiveUpSeconds)
        {
            if (Ui.GetView(ViewName.SkinReward) is SkinRewardView offer && offer.btn_Skip is { } skip)
                yield return Press(skip.GameObject);
            else if (Ui.GetView(ViewName.ActionGot) is ActionGotView popup && popup._loseItBtn is { } loseIt)
                yield return Press(loseIt.GameObject);
            else if (Ui.GetView(ViewName.BoxReward) is BoxRewardView room)
                yield return SpendBones(room);
            else if (Ui.GetView(ViewName.Win) is WinView win)
            {
                if (win.btn_Skip is { } next && next.GameObject.ActiveInHierarchy) yield return Tap(next.GameObject);
                else if (!cardTaken && win.FreeCard() is { } card)
                {
                    cardTaken = true;
                    yield return Press(card);
                }
                else yield return null;
            }
            else yield return null;
        }
    }

    /// <summary>From the win screen on: a free card, then continue, until the next level plays or the level list shows.</summary>
    public static IEnumerator Continue()
    {
        while (Ui.GetView(ViewName.Win) is null) yield return null;
        yield return AnswerAll();
        var game = Singleton.Instance.m_GameMgr;
        while (game.m_GameState != GameState.Gaming && Ui.GetView(ViewName.SelectAction) is null) yield return null;
    }

    private static IEnumerator SpendBones(BoxRewardView room)
    {
        var leave = new[] { room.btn_TapToContinue, room.btn_Thanks }.FirstOrDefault(b => b is not null && b.GameObject.ActiveInHierarchy);
        if (leave is not null)
        {
            yield return Press(leave.GameObject);
            yield break;
        }
        var chest = room.SkeletonNum > 0 && room.m_Box is { } grid
            ? grid.Transform.Children.Select(c => c.GameObject.GetComponent<BoxRewardItem>()).FirstOrDefault(c => c is { isGet: false })
            : null;
        if (chest is null || room.m_Box!.Transform.Children.Any(c => c.GameObject.GetComponent<BoxRewardItem>() is { isSkeletonMove: true }))
        {
            yield return null;
            yield break;
        }
        yield return Press(chest.GameObject);
    }

    private static IEnumerator Press(GameObject button)
    {
        yield return new WaitForSeconds(ReadingSeconds);
        if (button != null && button.ActiveInHierarchy) yield return Tap(button);
    }

    public static IEnumerator Tap(GameObject go)
    {
        yield return HintBot.PressesReachTheGame();
        var at = HintBot.ScreenPoint(go, System.Numerics.Vector3.Zero);
        // The hint bot of a level gives the input back when it is removed.
        Engine.Input.Scripted = true;
        Engine.Input.SetPointer(at, true);
        yield return null;
        Engine.Input.SetPointer(at, false);
        yield return null;
    }
}
