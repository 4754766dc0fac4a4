/*
 * Checks which graphics a screen point hits and in what order, topmost first. Most tests build
 * overlapping images on a UiFixture, ask HitNames for the names at a point, then change one
 * setting and ask again, so the first answer proves that the setting made the difference. Depth
 * numbers and result fields are read from the RaycastResult lists directly. Positions are offsets
 * from Centre, in the same units as the images' own positions.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI.Events;

public class RaycastTests
{
    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void Hits_come_topmost_first_later_siblings_and_children_over_their_parents()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var back = UiFixture.Image("Back", ui.CanvasRect, 0, 0, 400, 400);
        UiFixture.Image("BackChild", back.Transform, 0, 0);
        UiFixture.Image("Front", ui.CanvasRect, 0, 0, 200, 200);

        // Front beats Back as the later sibling, even though Back's child lies between them;
        // BackChild in turn beats its parent.
        Assert.Equal(new[] { "Front", "BackChild", "Back" }, ui.HitNames(Centre));
        // Outside the small ones only the big one answers.
        Assert.Equal(new[] { "Back" }, ui.HitNames(Centre + new Vector2(150, 150)));
        // Back reaches 200 to each side, so a point at 300 is past all three images.
        Assert.Empty(ui.HitNames(Centre + new Vector2(300, 0)));
    }

    [Fact]
    public void Every_raycast_numbers_its_hits_afresh()
    {
        // Hits of two canvases are ordered by these numbers against each other: a raycaster that kept
        // counting from its last raycast would sink under the other canvas.
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var back = UiFixture.Image("Back", ui.CanvasRect, 0, 0, 400, 400);
        UiFixture.Image("Front", back.Transform, 0, 0, 200, 200);
        List<int> Depths()
        {
            var hits = new List<RaycastResult>();
            // The raycaster is called directly with a new list, so the numbers are those it hands
            // out itself.
            ui.Raycaster.Raycast(Centre, hits);
            return hits.Select(h => h.depth).ToList();
        }

        var first = Depths();
        Assert.Equal(2, first.Count);
        Assert.Equal(first, Depths());
    }

    [Fact]
    public void An_override_sorting_canvas_draws_over_later_siblings_and_a_lower_order_under_them()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var popup = UiFixture.Image("Popup", ui.CanvasRect, 0, 0, 300, 300);
        var nested = popup.GameObject.AddComponent<Canvas>();
        nested.overrideSorting = true;
        // Later would cover Popup as the later sibling. An order of 5 of its own lifts Popup above
        // it, and -1 further down sinks it below.
        nested.sortingOrder = 5;
        UiFixture.Image("Later", ui.CanvasRect, 0, 0);

        Assert.Equal(new[] { "Popup", "Later" }, ui.HitNames(Centre));
        nested.sortingOrder = -1;
        Assert.Equal(new[] { "Later", "Popup" }, ui.HitNames(Centre));
    }

    [Fact]
    public void A_later_root_canvas_of_equal_order_is_on_top_and_a_higher_order_wins()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        UiFixture.Image("InFirst", ui.CanvasRect, 0, 0);
        var second = new GameObject("Second", rect: true) { Layer = Layers.UI };
        var c2 = second.AddComponent<Canvas>();
        // The second canvas gets the same camera as the first, so one screen point can hit images
        // on both.
        c2.worldCamera = ui.Camera;
        second.AddComponent<GraphicRaycaster>();
        second.RectTransform!.SizeDelta = new Vector2(1080, 1920);
        // At this scale 1080 by 1920 canvas units become 10.8 by 19.2 world units, the 0.01 per
        // pixel that the world positions in the last test also show.
        second.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        UiFixture.Image("InSecond", second.Transform, 0, 0);

        // No order has been set on either canvas yet, so the one created later wins; the 3 given
        // to the first canvas below turns this round.
        Assert.Equal(new[] { "InSecond", "InFirst" }, ui.HitNames(Centre));
        ui.Canvas.sortingOrder = 3;
        Assert.Equal(new[] { "InFirst", "InSecond" }, ui.HitNames(Centre));
    }

    /// <summary>
    /// Names the ways in which the next test takes its top image out of the raycast. A value needs
    /// both an InlineData row to be run and a case in the switch; without the case Top stays
    /// hittable and the last assertion fails.
    /// </summary>
    public enum Blocker
    {
        NotARaycastTarget, GraphicDisabled, ObjectInactive, MaskedOut, RectMaskedOut,
        GroupBlocksRaycastsOff, LayerNotInEventMask, LayerNotCulled,
    }

    /// <summary>A small image over a big one; each case makes the small one untouchable in one way.</summary>
    [Theory]
    [InlineData(Blocker.NotARaycastTarget)]
    [InlineData(Blocker.GraphicDisabled)]
    [InlineData(Blocker.ObjectInactive)]
    [InlineData(Blocker.MaskedOut)]
    [InlineData(Blocker.RectMaskedOut)]
    [InlineData(Blocker.GroupBlocksRaycastsOff)]
    [InlineData(Blocker.LayerNotInEventMask)]
    [InlineData(Blocker.LayerNotCulled)]
    public void A_graphic_that_cannot_be_hit_lets_the_touch_through_to_the_one_below(Blocker blocker)
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        UiFixture.Image("Below", ui.CanvasRect, 0, 0, 600, 600);
        var holder = UiFixture.Rect("Holder", ui.CanvasRect, 0, 0, 400, 400);
        var top = UiFixture.Image("Top", holder.Transform, 0, 0, 400, 400);
        // Top must be hittable before the change, or the final check would pass for the wrong
        // reason.
        Assert.Equal(new[] { "Top", "Below" }, ui.HitNames(Centre));

        switch (blocker)
        {
            case Blocker.NotARaycastTarget: top.raycastTarget = false; break;
            case Blocker.GraphicDisabled: top.Enabled = false; break;
            case Blocker.ObjectInactive: top.GameObject.SetActive(false); break;
            case Blocker.MaskedOut:
            case Blocker.RectMaskedOut:
                // The mask covers only the right half of the top image; the centre lies outside it.
                holder.RectTransform!.SizeDelta = new Vector2(180, 400);
                // The holder now covers 20 to 200 across. Moving Top by -110 inside it cancels the
                // shift, so Top still covers -200 to 200 and lies under the centre, where the
                // holder does not reach.
                holder.RectTransform.AnchoredPosition = new Vector2(110, 0);
                top.RectTransform!.AnchoredPosition = new Vector2(-110, 0);
                if (blocker == Blocker.MaskedOut) holder.AddComponent<Mask>(); else holder.AddComponent<RectMask2D>();
                // Inside the mask Top is still hit, so the mask clips by area and does not switch
                // the whole image off.
                Assert.Equal(new[] { "Top", "Below" }, ui.HitNames(Centre + new Vector2(100, 0)));
                break;
            // The group sits on the holder, so it affects Top, its child, but not Below, its
            // sibling.
            case Blocker.GroupBlocksRaycastsOff: holder.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case Blocker.LayerNotInEventMask:
                top.GameObject.Layer = 11;
                // This mask belongs to the raycaster and leaves the camera alone; the next case
                // does the reverse. In both, Below stays on a layer that is let through.
                ui.Raycaster.eventMask = Layers.MaskOf(Layers.UI);
                break;
            case Blocker.LayerNotCulled:
                top.GameObject.Layer = 11;
                ui.Camera.cullingMask = Layers.MaskOf(Layers.UI);
                break;
        }
        Assert.Equal(new[] { "Below" }, ui.HitNames(Centre));
    }

    [Fact]
    public void Disabling_a_mask_stops_its_clipping()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var holder = UiFixture.Rect("Holder", ui.CanvasRect, 200, 0, 100, 100);
        // The holder covers 150 to 250 across, while Wide is shifted back by 200 and covers -50 to
        // 50. It is thus wholly outside its mask, yet right under the centre.
        UiFixture.Image("Wide", holder.Transform, -200, 0, 100, 100);
        var mask = holder.AddComponent<RectMask2D>();
        Assert.Empty(ui.HitNames(Centre));
        mask.Enabled = false;
        Assert.Equal(new[] { "Wide" }, ui.HitNames(Centre));
    }

    [Fact]
    public void A_group_that_ignores_its_parents_takes_touches_again_under_a_blocking_group()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var outer = UiFixture.Rect("Outer", ui.CanvasRect, 0, 0, 400, 400);
        outer.AddComponent<CanvasGroup>().blocksRaycasts = false;
        UiFixture.Image("Blocked", outer.Transform, 0, 0, 400, 400);
        var inner = UiFixture.Rect("Inner", outer.Transform, 0, 0, 200, 200);
        var group = inner.AddComponent<CanvasGroup>();
        UiFixture.Image("Free", inner.Transform, 0, 0);

        // The inner group's own settings do not help yet: the outer group's switched-off raycasts
        // reach through it to Free.
        Assert.Empty(ui.HitNames(Centre));
        group.ignoreParentGroups = true;
        // Blocked is at the same point and stays out of the result, since ignoring the parents
        // frees just the inner group's own branch.
        Assert.Equal(new[] { "Free" }, ui.HitNames(Centre));
    }

    [Fact]
    public void Each_graphic_is_tested_where_its_own_chain_puts_it_whatever_was_visited_before_it()
    {
        // A deep, scaled branch is walked before a turned one: each target's centre must hit it alone and a point
        // just past its right edge (in its own axes) must miss, so no matrix of one branch stands in for the other's.
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var left = UiFixture.Rect("Left", ui.CanvasRect, -300, 0, 100, 100);
        left.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var link = left.Transform;
        // Twenty links of (5, 3) add up to (100, 60), which Left's scale of 0.8 turns into (80,
        // 48) on the canvas.
        for (int i = 0; i < 20; i++) link = UiFixture.Rect($"Link{i}", link, 5, 3, 100, 100).Transform;
        var deep = UiFixture.Image("Deep", link, 0, 0, 60, 60);
        UiFixture.Rect("Plain", ui.CanvasRect, 0, 300, 50, 50);
        var right = UiFixture.Rect("Right", ui.CanvasRect, 300, 0, 100, 100);
        right.Transform.LocalRotation = 30;
        var turned = UiFixture.Image("Turned", right.Transform, 0, 100, 80, 80);

        // Deep is tried again after Turned, so a result left over from the turned branch would
        // show.
        foreach (var target in new Graphic[] { deep, turned, deep })
        {
            var half = target.RectTransform!.SizeDelta.X / 2;
            Assert.Equal(new[] { target.GameObject.Name }, ui.HitNames(ui.ScreenOf(target)));
            // The point is given in the target's own axes: 34 for Deep with its half width of 30,
            // and 44 for Turned with 40. TransformPoint then applies the scale or the turn, so it
            // falls just outside the right edge in either case.
            Assert.Empty(ui.HitNames(ui.ScreenOfWorld(target.Transform.TransformPoint(new Vector3(half + 4, 0, 0)))));
        }
    }

    [Fact]
    public void The_layer_mask_argument_keeps_only_the_touch_layers_in_order()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        // The images are created in this order, so layer 12 is on top and layer 5 at the bottom.
        // Dropping layers 0 and 8 must leave the rest in the same order.
        var layers = new[] { 5, 0, 11, 8, 12 };
        for (int i = 0; i < layers.Length; i++)
            UiFixture.Image($"L{layers[i]}", ui.CanvasRect, 0, 0).GameObject.Layer = layers[i];

        var touchLayers = Layers.MaskOf(5, 11, 12);
        // One bit per layer: 32 for 5, 2048 for 11 and 4096 for 12 add up to 6176.
        Assert.Equal(6176, touchLayers);
        Assert.Equal(new[] { "L12", "L11", "L5" }, ui.HitNames(Centre, touchLayers));
    }

    [Fact]
    public void Results_carry_the_graphic_the_positions_and_their_index()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var a = UiFixture.Image("A", ui.CanvasRect, 100, 50);
        UiFixture.Image("B", ui.CanvasRect, 100, 50);
        var hits = new List<RaycastResult>();
        var point = Centre + new Vector2(110, 40);
        ui.Events.RaycastAll(point, hits);

        Assert.Equal(2, hits.Count);
        // A was created before B at the same place, so it is the lower hit and comes second.
        Assert.Same(a, hits[1].graphic);
        Assert.Equal(1, hits[1].index);
        Assert.True(hits[0].depth > hits[1].depth);
        Assert.Equal(point, hits[0].screenPosition);
        // The point lies 110 right of and 40 above the centre; at 0.01 world units per pixel that
        // gives 1.1 and 0.4, compared to four decimals.
        Assert.Equal(1.1f, hits[0].worldPosition.X, 4);
        Assert.Equal(0.4f, hits[0].worldPosition.Y, 4);
    }
}
