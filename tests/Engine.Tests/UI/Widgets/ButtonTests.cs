/*
 * Checks when a button accepts a tap and which colour it shows in each state. Each test creates a
 * Runtime, then a UiFixture that supplies the canvas and simulates the pointer, and puts a button
 * at the canvas centre. Pointer calls at Centre therefore land on the button, and the result is
 * read from a click counter or from the image's colour.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI.Events;

namespace Engine.Tests.UI.Widgets;

public class ButtonTests
{
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>
    /// Names the ways a button can be blocked; the switch in the test turns each into component
    /// settings.
    /// </summary>
    public enum Setup { Plain, NotInteractable, GroupNotInteractable, GroupOffButInnerIgnoresParents, GroupOffTwoLevelsUp, Disabled }

    [Theory]
    [InlineData(Setup.Plain, 1)]
    [InlineData(Setup.NotInteractable, 0)]
    [InlineData(Setup.GroupNotInteractable, 0)]
    [InlineData(Setup.GroupOffTwoLevelsUp, 0)]
    [InlineData(Setup.GroupOffButInnerIgnoresParents, 1)]
    [InlineData(Setup.Disabled, 0)]
    public void A_tap_clicks_only_an_interactable_button(Setup setup, int expectedClicks)
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        // Popup, panel and button are nested so that a group can sit one or two levels above the
        // button.
        var popup = UiFixture.Rect("Popup", ui.CanvasRect, 0, 0, 600, 600);
        var panel = UiFixture.Rect("Panel", popup.Transform, 0, 0, 600, 600);
        var image = UiFixture.Image("btn_Ok", panel.Transform, 0, 0, 200, 100);
        var button = image.GameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        switch (setup)
        {
            case Setup.NotInteractable: button.interactable = false; break;
            case Setup.GroupNotInteractable: panel.AddComponent<CanvasGroup>().interactable = false; break;
            case Setup.GroupOffTwoLevelsUp: popup.AddComponent<CanvasGroup>().interactable = false; break;
            // The popup's group would block the button, but the panel's group lies between them
            // and stops the search upwards, so the click counts.
            case Setup.GroupOffButInnerIgnoresParents:
                popup.AddComponent<CanvasGroup>().interactable = false;
                panel.AddComponent<CanvasGroup>().ignoreParentGroups = true;
                break;
            case Setup.Disabled: button.Enabled = false; break;
        }

        ui.Tap(Centre);
        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void A_colour_tint_follows_press_and_the_interactable_switch()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var image = UiFixture.Image("btn", ui.CanvasRect, 0, 0);
        var button = image.GameObject.AddComponent<Button>();
        button.transition = Selectable.Transition.ColorTint;

        ui.Down(Centre);
        Assert.Equal(button.pressedColor, image.color);
        ui.Up(Centre);
        Assert.Equal(button.normalColor, image.color);
        button.interactable = false;
        // The tap must not bring back the pressed or normal colour while the button is switched
        // off.
        ui.Tap(Centre);
        Assert.Equal(button.disabledColor, image.color);
    }
}
