using Game.Screens.Flow;

namespace Game.Tests.Screens;

public class GuideUITimingTests
{
    [Fact]
    public void A_dialog_that_comes_back_quickly_is_not_hidden_by_the_last_ones_late_clean_up()
    {
        using var rt = new Runtime(1);
        var go = new GameObject("GuideUI", rect: true);
        var dialog = new GameObject("Dialog", rect: true);
        dialog.Transform.SetParent(go.Transform, false);
        var guide = new GameObject("Guide1", rect: true);
        guide.Transform.SetParent(dialog.Transform, false);
        new GameObject("TargetPage", rect: true).Transform.SetParent(go.Transform, false);
        var ui = go.AddComponent<GuideUI>();

        ui.Dialog2Target();                 // the dialog leaves; its clean-up is due in 1/3 s
        for (int i = 0; i < 10; i++) rt.Step(0.01f);
        ui.Target2Dialog();                 // the task was done at once: the next dialog is on its way
        guide.SetActive(true);
        for (int i = 0; i < 100; i++) rt.Step(0.01f);
        Assert.True(guide.ActiveSelf);
    }
}
