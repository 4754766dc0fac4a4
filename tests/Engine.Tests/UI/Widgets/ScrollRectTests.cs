/*
 * Checks how a scroll view moves its content by drag, flick, mouse wheel and code, and what it
 * reports while doing so. The tests use the vertical ListView, apart from the horizontal strip,
 * which builds its own tree. A test sends pointer input through the fixture, steps the runtime to
 * let time pass, and then reads the content's anchored position and the normalized position. Tests
 * that need an exact resting place switch inertia off first, because a released drag would
 * otherwise glide on.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI.Events;

namespace Engine.Tests.UI.Widgets;

public class ScrollRectTests
{
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>
    /// A 600 × 800 view at the screen's centre with a 600 × 2000 list whose top starts at the
    /// view's top (vertical position 1), and a tile button 400 units below the list's top (at the view's centre).
    /// </summary>
    private sealed class ListView
    {
        /// <summary>
        /// The content can travel 2000 - 800 = 1200 units, the figure behind the expected positions
        /// in the tests.
        /// </summary>
        public readonly UiFixture ui;
        public readonly ScrollRect scroll;
        public readonly RectTransform content;
        public readonly Button tile;
        public int clicks;

        public ListView()
        {
            ui = new UiFixture();
            var view = UiFixture.Image("Scroll View", ui.CanvasRect, 0, 0, 600, 800);
            view.GameObject.AddComponent<RectMask2D>();
            var list = UiFixture.Rect("Content", view.Transform, 0, 0, 600, 2000);
            content = list.RectTransform!;
            // Anchors and pivot at the top centre make AnchoredPosition.Y the distance scrolled
            // down: 0 shows the top of the list and 1200 its end.
            content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
            content.Pivot = new Vector2(0.5f, 1);
            // Set after the anchors and pivot, since the same position means another place once
            // those change.
            content.AnchoredPosition = Vector2.Zero;
            scroll = view.GameObject.AddComponent<ScrollRect>();
            scroll.content = content;
            scroll.horizontal = false;
            // The offset is from the list's centre: 600 above it is 1000 - 600 = 400 below the
            // top. A press at Centre thus starts on the tile, which lets tests see whether a drag
            // also clicks it.
            tile = UiFixture.Image("Tile", list.Transform, 0, 600, 500, 300).GameObject.AddComponent<Button>();
            tile.onClick.AddListener(() => clicks++);
            // One frame runs before any input, so the tests begin with a view that has already
            // been updated.
            ui.Runtime.Step(0.01f);
        }

        /// <summary>
        /// Advances time in frames of 0.01 s, so half a second is about 50 steps. Movement over
        /// time, such as gliding and springing back, happens in these steps.
        /// </summary>
        public void Settle(float seconds = 2f)
        {
            for (float t = 0; t < seconds; t += 0.01f) ui.Runtime.Step(0.01f);
        }
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_finger_and_sets_the_normalized_position()
    {
        using var rt = new Runtime(seed: 1);
        var v = new ListView();
        v.scroll.inertia = false;
        Assert.Equal(1f, v.scroll.verticalNormalizedPosition, 4);

        v.ui.Swipe(Centre, Centre + new Vector2(0, 300));
        Assert.Equal(300f, v.content.AnchoredPosition.Y, 2);
        // 300 of 1200 units have been scrolled, and the position counts down from 1 at the top: 1
        // - 0.25 = 0.75.
        Assert.Equal(0.75f, v.scroll.verticalNormalizedPosition, 3);
        // The press began on the tile, but turning into a drag cancels its click.
        Assert.Equal(0, v.clicks);
        v.Settle(0.5f);
        Assert.Equal(300f, v.content.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// One notch moves the list 120 units. At -100 notches that would be 12000, which is cut to the
    /// 1200 available.
    /// </summary>
    [Theory]
    [InlineData(-2f, 240f)]      // towards the user: two notches further down the list
    [InlineData(3f, 0f)]         // away from the user at the top: nowhere further up
    [InlineData(-100f, 1200f)]   // a long turn stops at the list's end, without springing back
    public void The_mouse_wheel_over_the_list_scrolls_it_within_its_edges(float notches, float contentY)
    {
        using var rt = new Runtime(seed: 1);
        var v = new ListView();
        // The pointer is placed without being pressed, and a frame passes before the wheel turns,
        // so this is hovering and not a drag.
        Input.SetPointer(Centre, false);    // over the tile: the turn bubbles up to the list
        v.ui.Runtime.Step(0.01f);
        Input.AddScroll(notches);
        v.ui.Runtime.Step(0.01f);
        Assert.Equal(contentY, v.content.AnchoredPosition.Y, 2);
        // Checked again after half a second to show that neither a glide nor a spring follows the
        // wheel.
        v.Settle(0.5f);
        Assert.Equal(contentY, v.content.AnchoredPosition.Y, 2);
        Assert.Equal(0, v.clicks);
    }

    [Fact]
    public void A_tap_on_a_tile_clicks_it_and_does_not_scroll()
    {
        using var rt = new Runtime(seed: 1);
        var v = new ListView();
        // Five units are too few to start a drag, so the press stays a click and the content does
        // not move at all.
        v.ui.Swipe(Centre, Centre + new Vector2(0, 5), steps: 2);
        Assert.Equal(1, v.clicks);
        Assert.Equal(0f, v.content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_flick_keeps_moving_after_release_and_slows_to_a_stop()
    {
        using var rt = new Runtime(seed: 1);
        var v = new ListView();
        // Inertia is left on here; the few, large steps give the content speed at release.
        v.ui.Swipe(Centre, Centre + new Vector2(0, 200), steps: 4);
        float atRelease = v.content.AnchoredPosition.Y;
        v.ui.Runtime.Step(0.01f);
        float after = v.content.AnchoredPosition.Y;
        Assert.True(after > atRelease, $"no glide: {atRelease} -> {after}");
        v.Settle(5f);
        float rest = v.content.AnchoredPosition.Y;
        // The velocity must become exactly zero and not just small, which is why the position can
        // then be compared without a tolerance.
        Assert.Equal(Vector2.Zero, v.scroll.velocity);
        v.Settle(0.5f);
        Assert.Equal(rest, v.content.AnchoredPosition.Y);
        Assert.InRange(rest, after, 1200f);
    }

    [Theory]
    [InlineData(ScrollRect.MovementType.Elastic)]
    [InlineData(ScrollRect.MovementType.Clamped)]
    [InlineData(ScrollRect.MovementType.Unrestricted)]
    public void Pulling_past_the_top_gives_way_as_the_movement_type_says(ScrollRect.MovementType type)
    {
        using var rt = new Runtime(seed: 1);
        var v = new ListView();
        v.scroll.movementType = type;
        // Without inertia, any movement after release can only be the spring back to the edge.
        v.scroll.inertia = false;

        v.ui.Down(Centre);
        // Drags down by 400 units in four moves while the list is already at its top, and reads
        // the position before letting go.
        for (int i = 1; i <= 4; i++) v.ui.MoveHeld(Centre - new Vector2(0, 100 * i));
        float pulled = v.content.AnchoredPosition.Y;
        v.ui.Up(Centre - new Vector2(0, 400));
        v.Settle(1f);
        float settled = v.content.AnchoredPosition.Y;

        switch (type)
        {
            case ScrollRect.MovementType.Elastic:
                Assert.InRange(pulled, -399f, -50f); // follows, but less than the finger
                Assert.Equal(0f, settled, 1);         // and springs back
                break;
            case ScrollRect.MovementType.Clamped:
                Assert.Equal(0f, pulled, 3);
                Assert.Equal(0f, settled, 3);
                break;
            // No edge applies, so the content follows the finger fully and stays where it was
            // left.
            case ScrollRect.MovementType.Unrestricted:
                Assert.Equal(-400f, pulled, 2);
                Assert.Equal(-400f, settled, 2);
                break;
        }
    }

    /// <summary>
    /// The expected offset is (1 - position) × 1200, so 0.5 gives 600.
    /// </summary>
    [Theory]
    [InlineData(0f, 1200f)]
    [InlineData(0.5f, 600f)]
    [InlineData(1f, 0f)]
    public void Setting_the_vertical_position_scrolls_the_content(float normalized, float contentY)
    {
        using var rt = new Runtime(seed: 1);
        var v = new ListView();
        var seen = new List<Vector2>();
        v.scroll.onValueChanged.AddListener(seen.Add);
        v.scroll.verticalNormalizedPosition = normalized;
        Assert.Equal(contentY, v.content.AnchoredPosition.Y, 2);
        Assert.Equal(normalized, v.scroll.verticalNormalizedPosition, 4);
        // The list starts at position 1, so setting 1 again changes nothing and raises no event.
        Assert.Equal(normalized == 1f ? 0 : 1, seen.Count);
    }

    [Fact]
    public void End_drag_reaches_a_trigger_and_the_forwarded_event_so_a_listener_can_snap()
    {
        using var rt = new Runtime(seed: 1);
        var v = new ListView();
        var trigger = v.scroll.GameObject.AddComponent<EventTrigger>();
        var end = new EventTrigger.Entry { eventID = EventTriggerType.EndDrag };
        int triggerEnds = 0;
        end.callback.AddListener(_ => triggerEnds++);
        trigger.triggers.Add(end);
        var pages = new[] { 0f, 0.5f, 1f };
        // The drag of 450 ends at 1 - 450 / 1200 = 0.625, and the nearest page is 0.5.
        v.scroll.onEndDrag.AddListener(_ =>
        {
            float at = v.scroll.verticalNormalizedPosition;
            // The drag leaves speed behind as inertia is on; without stopping it first, the
            // content would glide away from the chosen page.
            v.scroll.StopMovement();
            v.scroll.verticalNormalizedPosition = pages.OrderBy(p => MathF.Abs(p - at)).First();
        });

        v.ui.Swipe(Centre, Centre + new Vector2(0, 450));
        // The trigger and the scroll view sit on the same object, and both must hear the one end
        // of drag.
        Assert.Equal(1, triggerEnds);
        Assert.Equal(0.5f, v.scroll.verticalNormalizedPosition, 3);
        v.Settle(0.5f);
        Assert.Equal(0.5f, v.scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_horizontal_strip_scrolls_left_and_reports_its_horizontal_position()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var view = UiFixture.Image("Strip", ui.CanvasRect, 0, 0, 800, 300);
        var content = UiFixture.Rect("Content", view.Transform, 0, 0, 2400, 300).RectTransform!;
        // Anchored at the left edge, the content has X = 0 at the start and negative X as it
        // scrolls. It can travel 2400 - 800 = 1600 units.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.vertical = false;
        scroll.inertia = false;
        rt.Step(0.01f);
        Assert.Equal(0f, scroll.horizontalNormalizedPosition, 4);

        ui.Swipe(Centre, Centre + new Vector2(-400, 80));
        Assert.Equal(-400f, content.AnchoredPosition.X, 2);
        Assert.Equal(0f, content.AnchoredPosition.Y); // the locked axis does not follow the finger
        // 400 of 1600 units is 0.25; unlike the vertical position, this one grows from 0 as the
        // content scrolls.
        Assert.Equal(0.25f, scroll.horizontalNormalizedPosition, 3);
        scroll.normalizedPosition = new Vector2(1, 0.3f);
        Assert.Equal(-1600f, content.AnchoredPosition.X, 2);
    }

    /// <summary>
    /// Overrides the handler directly, where the other trigger test registers an entry with a
    /// callback.
    /// </summary>
    private sealed class EndDragCounter : EventTrigger
    {
        public int ends;
        public override void OnEndDrag(PointerEventData eventData) => ends++;
    }

    [Fact]
    public void A_trigger_subclass_on_the_view_observes_end_drag_without_taking_the_drag()
    {
        using var rt = new Runtime(seed: 1);
        var v = new ListView();
        var counter = v.scroll.GameObject.AddComponent<EndDragCounter>();
        v.scroll.inertia = false;
        v.ui.Swipe(Centre, Centre + new Vector2(0, 300));
        Assert.Equal(1, counter.ends);
        // The trigger shares the object with the scroll view, and the content still has to follow
        // the full 300 units.
        Assert.Equal(300f, v.content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_content_smaller_than_the_view_stays_at_its_top()
    {
        using var rt = new Runtime(seed: 1);
        var v = new ListView();
        // At 300 units high the list fits inside the 800-unit view, so there is nothing to scroll
        // to and it must end at the top again.
        v.content.SizeDelta = new Vector2(600, 300);
        v.scroll.inertia = false;
        v.ui.Swipe(Centre, Centre + new Vector2(0, 300));
        v.Settle(1f);
        Assert.Equal(0f, v.content.AnchoredPosition.Y, 1);
    }
}
