/*
 * Checks when a toggle changes state, shows its check mark and raises its event, alone and in a
 * group. MakeToggle gives each toggle a listener that writes "name=state" into a list shared by
 * the test, so the order of events across several toggles can be compared. Changes come either
 * from code through isOn or from a tap through the fixture.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI.Events;

namespace Engine.Tests.UI.Widgets;

public class ToggleTests
{
    private static readonly Vector2 Centre = new(540, 960);

    private static Toggle MakeToggle(UiFixture ui, string name, float x, List<string> seen)
    {
        var t = UiFixture.Image(name, ui.CanvasRect, x, 0).GameObject.AddComponent<Toggle>();
        // The check mark is a separate child image; the toggle shows or hides it by its Enabled
        // flag.
        t.graphic = UiFixture.Image(name + "Check", t.Transform, 0, 0, 50, 50);
        t.onValueChanged.AddListener(on => seen.Add($"{name}={on}"));
        return t;
    }

    [Fact]
    public void Changing_isOn_from_code_raises_the_event_once_per_change_and_shows_the_check_mark()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var seen = new List<string>();
        var sound = MakeToggle(ui, "Sound", 0, seen);

        sound.isOn = true;
        // The second assignment changes nothing, so it must not add an entry.
        sound.isOn = true;
        Assert.Equal(new[] { "Sound=True" }, seen);
        Assert.True(sound.graphic!.Enabled);

        // State and check mark change while the list stays at one entry. The tap that follows
        // turns the toggle on again and does raise the event.
        sound.SetIsOnWithoutNotify(false);
        Assert.False(sound.isOn);
        Assert.False(sound.graphic.Enabled);
        Assert.Single(seen);

        ui.Tap(Centre);
        Assert.True(sound.isOn);
        Assert.Equal(new[] { "Sound=True", "Sound=True" }, seen);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_a_tap_cannot_turn_it_off()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var group = ui.Canvas.GameObject.AddComponent<ToggleGroup>();
        var seen = new List<string>();
        var a = MakeToggle(ui, "A", -200, seen);
        var b = MakeToggle(ui, "B", 200, seen);
        // Both join the group before either is on, so switching A on and then B is seen by the
        // group.
        a.group = b.group = group;
        a.isOn = true;

        ui.Tap(Centre + new Vector2(200, 0));
        Assert.Equal((false, true), (a.isOn, b.isOn));
        // B is already on, and with switching off not allowed a second tap leaves it on and raises
        // no event.
        ui.Tap(Centre + new Vector2(200, 0));
        Assert.True(b.isOn);
        // The old one reports going off before the new one reports going on.
        Assert.Equal(new[] { "A=True", "A=False", "B=True" }, seen);

        // Now the same tap may turn B off, leaving the group with none on.
        group.allowSwitchOff = true;
        ui.Tap(Centre + new Vector2(200, 0));
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_toggle_in_a_non_interactable_group_ignores_taps_but_not_code()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        // The group sits on the canvas, above the toggle, and blocks pointer input only; setting
        // isOn still works and raises the event.
        ui.Canvas.GameObject.AddComponent<CanvasGroup>().interactable = false;
        var seen = new List<string>();
        var t = MakeToggle(ui, "T", 0, seen);
        ui.Tap(Centre);
        Assert.False(t.isOn);
        t.isOn = true;
        Assert.Equal(new[] { "T=True" }, seen);
    }
}
