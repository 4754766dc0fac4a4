/*
 * Checks the popup's animation loop by stepping the game to just past each change, at 100 steps a
 * second, and reading the name of the animation on track 0.
 */
using Game.Screens.Flow;
using Game.Tests.Harness;
using static Game.Tests.Screens.TestLevelAtEveryPosition;

namespace Game.Tests.Screens;

/// <summary>The new-death-action popup's figure: the action, a second of idle, again, until the ad starts.</summary>
public class ActionGotLoopTests
{
    [Fact]
    public void The_figure_alternates_the_action_and_idle_until_the_ad_starts()
    {
        using var store = Store(maxLevel: 4);
        using var game = Boot(store);
        var ui = Singleton.Instance.m_UIMgr;
        ui.CloseView(ViewName.Main);
        ui.ShowSucess();
        var popup = (ActionGotView)ui.GetView(ViewName.ActionGot)!;
        var action = TableMgr.Instance.GetActionsById(popup._actionId)!;
        string Playing() => popup._curSpine!.AnimationState!.GetCurrent(0)!.Animation.Name;

        Assert.Equal(action.AnimName, Playing());
        // The action's length in steps plus five to spare, so the check falls inside the idle
        // phase and not on its edge.
        game.Step((int)(action.AnimTime * 100) + 5);
        Assert.Equal("idle", Playing());
        game.Step(100);
        Assert.Equal(action.AnimName, Playing());

        // Keeps the ad on screen until it is closed by a click, so the popup is still there to be
        // read.
        game.Runtime.GetSystem<AdService>().WaitForCloseClick = true;
        popup.OnAdGetBtnClick();
        // The same span brought idle before; now the action stays, because the loop has stopped.
        game.Step((int)(action.AnimTime * 100) + 5);
        Assert.Equal(action.AnimName, Playing());
    }
}
