using Game.Screens.Flow;

namespace Game.Tests.Screens;

public class GuideUITimingTests
{
    [Fact]
    public void A_dialog_that_comes_back_quickly_is_not_hidden_by_the_last_ones_late_clean_up()
    {
        using var rt = new Runtime(1);
        GameBoot.DefineLayers();
        var ui = EngineObject.Instantiate(TemplateLoader.LoadPrototype("UI/GuideUI")!).GetComponent<GuideUI>()!;
        var guide = ui._guideGo[0];

        ui.Dialog2Target();                 // the dialog leaves; its clean-up is due in 1/3 s
        for (int i = 0; i < 10; i++) rt.Step(0.01f);
        ui.Target2Dialog();                 // the task was done at once: the next dialog is on its way
        guide.SetActive(true);
        for (int i = 0; i < 100; i++) rt.Step(0.01f);
        Assert.True(guide.ActiveSelf);
    }
}
