/*
 * Sends pointer input through a UiFixture and checks which objects receive which events, in what
 * order and with what data. Each test creates a Runtime first, builds images on the fixture's
 * canvas, and puts recording components on them that usually share one log list. Moves, taps and
 * swipes then go through the fixture, and the log or the Pointer state of the event system is
 * compared. Where time or movement of the graphics matters, the test steps the Runtime itself.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI.Events;

public class PointerEventTests
{
    /// <summary>
    /// An image placed at (0, 0) on the canvas is hit here, and offsets from this point use the
    /// same numbers as image positions.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>
    /// Builds three upright lines whose recorders write to one list. They are 40 wide with centres
    /// at -200, 0 and 200, so they cover -220 to -180, -20 to 20 and 180 to 220, with gaps of 160
    /// between them.
    /// </summary>
    private static (UiFixture ui, List<string> log, EventRecorder[] cuts) ThreeLines()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        var cuts = new EventRecorder[3];
        for (int i = 0; i < 3; i++)
        {
            var g = UiFixture.Image($"Line{i}", ui.CanvasRect, -200 + 200 * i, 0, 40, 400);
            cuts[i] = g.GameObject.AddComponent<EventRecorder>();
            cuts[i].log = log;
        }
        return (ui, log, cuts);
    }

    [Fact]
    public void A_held_pointer_sliding_across_three_graphics_enters_each_in_order()
    {
        using var rt = new Runtime(seed: 1);
        var (ui, log, _) = ThreeLines();

        // The press lands 80 to the left of Line0, on no line, so no Down or drag entries mix with
        // the enters and exits.
        ui.Down(Centre + new Vector2(-300, 0));
        // Steps of 20 are shorter than a line's width of 40, so no line can be jumped over.
        for (int x = -280; x <= 300; x += 20) ui.MoveHeld(Centre + new Vector2(x, 0));
        Assert.Equal(new[] { "Line0:Enter", "Line0:Exit", "Line1:Enter", "Line1:Exit", "Line2:Enter", "Line2:Exit" }, log);
    }

    [Fact]
    public void A_fast_slide_that_jumps_from_one_graphic_to_the_next_exits_before_it_enters()
    {
        using var rt = new Runtime(seed: 1);
        var (ui, log, _) = ThreeLines();
        // This press does land on Line0, which therefore gets Down. Its recorder takes drags as
        // well, so the comparison below filters those entries out.
        ui.Down(Centre + new Vector2(-200, 0));
        ui.MoveHeld(Centre);
        // The pointer goes from line to line without a frame in a gap, so Exit and Enter fall in
        // the same move and their order is what counts.
        ui.MoveHeld(Centre + new Vector2(200, 0));
        Assert.Equal(new[] { "Line0:Enter", "Line0:Down", "Line0:Exit", "Line1:Enter", "Line1:Exit", "Line2:Enter" },
            log.Where(e => !e.Contains("Drag")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_still_pointer_enters_and_exits_each_graphic_that_slides_under_it(bool held)
    {
        // The pointer does not move, so only a raycast in every frame sees the lines come and go.
        using var rt = new Runtime(seed: 1);
        var (ui, log, cuts) = ThreeLines();
        var still = Centre + new Vector2(-300, 0);
        if (held) ui.Down(still); else ui.Hover(still);
        for (int frame = 0; frame < 30; frame++)
        {
            foreach (var cut in cuts) cut.RectTransform!.AnchoredPosition -= new Vector2(20, 0);
            rt.Step(0.01f);
        }
        Assert.Equal(new[] { "Line0:Enter", "Line0:Exit", "Line1:Enter", "Line1:Exit", "Line2:Enter", "Line2:Exit" }, log);
    }

    [Fact]
    public void Enter_and_exit_follow_a_hovering_pointer_and_skip_parents_it_stays_inside()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var log = new List<string>();
        var panel = UiFixture.Image("Panel", ui.CanvasRect, 0, 0, 600, 600);
        panel.GameObject.AddComponent<EventRecorder>().log = log;
        var child = UiFixture.Image("Child", panel.Transform, 0, 0);
        child.GameObject.AddComponent<EventRecorder>().log = log;

        // The panel reaches 300 to each side. At 200 the pointer is on the panel alone, at the
        // centre on the child too, and at 500 outside both. Moving onto the child and back must
        // not send the panel an Exit, since the pointer is still inside it.
        ui.Hover(Centre + new Vector2(200, 0));
        ui.Hover(Centre);
        ui.Hover(Centre + new Vector2(200, 0));
        ui.Hover(Centre + new Vector2(500, 0));
        Assert.Equal(new[] { "Panel:Enter", "Child:Enter", "Child:Exit", "Panel:Exit" }, log);
    }

    /// <summary>A button-like child inside a draggable parent: short moves click, long ones drag.</summary>
    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(9f, true, false)]
    [InlineData(10f, false, true)]
    [InlineData(60f, false, true)]
    public void A_press_clicks_unless_it_moves_past_the_drag_threshold(float distance, bool clicks, bool drags)
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var log = new List<string>();
        var list = UiFixture.Image("List", ui.CanvasRect, 0, 0, 800, 800);
        // The drag handler sits on the parent and the click handler on the child, so one press can
        // end as either the tile's click or the list's drag.
        var dragger = list.GameObject.AddComponent<DragOnly>();
        dragger.log = log;
        var tile = UiFixture.Image("Tile", list.Transform, 0, 0, 300, 300);
        tile.GameObject.AddComponent<ClickOnly>().log = log;

        // The longest move is 60 and the tile reaches 150 upwards, so the release stays on the
        // tile and a missing click is due to the drag alone. A move of 9 still clicks and one of
        // 10 already drags.
        ui.Swipe(Centre, Centre + new Vector2(0, distance), steps: 3);

        Assert.Equal(clicks, log.Contains("Tile:Click"));
        Assert.Equal(drags, log.Contains("List:BeginDrag") && log.Contains("List:EndDrag"));
        // The tile gets its Up right after the parent's drag begins, before the real release, and
        // this is how the press ends without a click.
        if (drags)
            Assert.Equal(new[] { "Tile:Down", "List:BeginDrag", "Tile:Up" }, log.Take(3));
    }

    [Fact]
    public void A_drag_reports_its_deltas_and_the_press_position()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var list = UiFixture.Image("List", ui.CanvasRect, 0, 0, 800, 800);
        var dragger = list.GameObject.AddComponent<DragOnly>();

        ui.Down(Centre);
        ui.MoveHeld(Centre + new Vector2(0, 30));
        ui.MoveHeld(Centre + new Vector2(0, 50));
        // The first delta is the full 30 from the press point, with nothing taken off for the
        // threshold; the second is 50 - 30 = 20.
        Assert.Equal(new[] { new Vector2(0, 30), new Vector2(0, 20) }, dragger.deltas);
        Assert.Equal(Centre, dragger.pressPosition);
        Assert.True(ui.Events.Pointer.dragging);
        Assert.Same(list.GameObject, ui.Events.Pointer.pointerDrag);
        ui.Up(Centre + new Vector2(0, 50));
        Assert.False(ui.Events.Pointer.dragging);
        Assert.Null(ui.Events.Pointer.pointerDrag);
    }

    [Fact]
    public void A_release_away_from_the_pressed_object_sends_up_but_no_click()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var log = new List<string>();
        var tile = UiFixture.Image("Tile", ui.CanvasRect, 0, 0, 100, 100);
        tile.GameObject.AddComponent<ClickOnly>().log = log;
        // The tile reaches 50 to each side, so a release at 300 is well outside it.
        ui.Swipe(Centre, Centre + new Vector2(300, 0));
        Assert.Equal(new[] { "Tile:Down", "Tile:Up" }, log);
    }

    [Fact]
    public void Events_bubble_from_a_plain_child_to_the_first_parent_with_a_handler()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var log = new List<string>();
        var button = UiFixture.Image("Button", ui.CanvasRect, 0, 0, 300, 300);
        button.GameObject.AddComponent<ClickOnly>().log = log;
        var label = UiFixture.Image("Label", button.Transform, 0, 0, 200, 100);
        // The icon is topmost at the centre, but neither it nor the label has a handler, so the
        // events climb two levels to the button.
        UiFixture.Image("Icon", label.Transform, 0, 0, 50, 50);

        ui.Tap(Centre);
        Assert.Equal(new[] { "Button:Down", "Button:Up", "Button:Click" }, log);
        // The raycast result keeps the object that was really hit, not the parent that handled the
        // events.
        Assert.Equal("Icon", ui.Events.Pointer.pointerCurrentRaycast.gameObject!.Name);
    }

    [Fact]
    public void Trigger_entries_added_at_run_time_get_the_pointer_data_and_leave_other_events_to_the_parents()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var list = UiFixture.Image("List", ui.CanvasRect, 0, 0, 800, 800);
        var dragger = list.GameObject.AddComponent<DragOnly>();
        var tile = UiFixture.Image("Tile", list.Transform, 0, 0, 300, 300);
        var seen = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            // Two triggers on one object: both are called.
            var trigger = tile.GameObject.AddComponent<EventTrigger>();
            var entry = new EventTrigger.Entry { eventID = EventTriggerType.PointerDown };
            // A lambda captures the loop variable itself, so without this copy both listeners
            // would report its final value, 2.
            int n = i;
            entry.callback.AddListener(d => seen.Add($"down{n}@{((PointerEventData)d).position.Y}"));
            trigger.triggers.Add(entry);
        }

        ui.Swipe(Centre, Centre + new Vector2(0, 100));
        Assert.Equal(new[] { "down0@960", "down1@960" }, seen);
        // The triggers have entries for PointerDown alone, so they must not swallow the drag,
        // which has to reach the list behind the tile.
        Assert.NotEmpty(dragger.deltas);
    }

    [Fact]
    public void A_quick_second_tap_on_the_same_object_counts_as_a_double_click()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var tile = UiFixture.Image("Tile", ui.CanvasRect, 0, 0);
        tile.GameObject.AddComponent<ClickOnly>();
        ui.Tap(Centre);
        Assert.Equal(1, ui.Events.Pointer.clickCount);
        ui.Tap(Centre);
        Assert.Equal(2, ui.Events.Pointer.clickCount);
        // Forty steps of 0.01 let 0.4 seconds pass, long enough for the next tap to start a new
        // count at 1.
        for (int i = 0; i < 40; i++) rt.Step(0.01f);
        ui.Tap(Centre);
        Assert.Equal(1, ui.Events.Pointer.clickCount);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_frame_goes_on()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var tile = UiFixture.Image("Tile", ui.CanvasRect, 0, 0);
        var trigger = tile.GameObject.AddComponent<EventTrigger>();
        var down = new EventTrigger.Entry { eventID = EventTriggerType.PointerDown };
        // The exception is thrown while the press is being handled. The tap must still go on to
        // its click, and nothing may escape from ui.Tap.
        down.callback.AddListener(_ => throw new InvalidOperationException("boom"));
        var click = new EventTrigger.Entry { eventID = EventTriggerType.PointerClick };
        int clicks = 0;
        click.callback.AddListener(_ => clicks++);
        trigger.triggers.Add(down);
        trigger.triggers.Add(click);

        ui.Tap(Centre);
        Assert.Equal(1, clicks);
    }
}
