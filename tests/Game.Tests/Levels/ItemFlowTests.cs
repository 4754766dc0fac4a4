/*
 * Follows an item from the level into the bar and back out onto a target. The tests call PickUp,
 * DropTest and OnPointDown directly instead of sending touches, then look at the level, the entry
 * and the hint state. A flight takes frames, so the game is stepped between a pick-up and the
 * checks on its end. Tests that need no flight make their entry with BarEntry.
 */
using System.Numerics;
using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>Pick-ups into the bar, taking an entry, and the drop test of the dragged copy.</summary>
public class ItemFlowTests
{
    /// <summary>
    /// Makes a knife entry under the normal UI layer without adding it to the level's items; a test
    /// that needs it as the current item sets that itself.
    /// </summary>
    private static Item BarEntry(GameHarness game)
    {
        var entry = Gutil.InstanceGameObject(ItemBar.EntryTemplate, Singleton.Instance.m_UIMgr.m_Normal!.Transform)!;
        var item = entry.GetComponent<Item>()!;
        item.Init(TableMgr.Instance.GetItem(TestLevel.Knife)!);
        return item;
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(179f, true)]
    [InlineData(180f, false)]    // edges touching (160 and 200 wide): no overlap
    [InlineData(300f, false)]
    public void A_copy_dropped_on_the_target_is_used_and_one_that_misses_goes_back_to_the_bar(float dx, bool used)
    {
        // Centres must be closer than half the summed widths, (160 + 200) / 2 = 180: at 179 the
        // two overlap by 1, at 180 by nothing.
        using var game = new GameHarness();
        game.Boot();
        var level = game.PlayTestLevel([TestLevel.Hint(1, 1, ActionTest.Step.UseKnife, HelpType.Click, obj: "Person0")]);
        Assert.True(game.Hints.Help());
        var target = game.Object("Person0");
        var entry = BarEntry(game);
        // Hidden as during a drag, and set as the current item, so that a miss has an entry to
        // show again.
        entry.GameObject.SetActive(false);
        level.curItem = entry;
        var copy = Gutil.InstanceGameObject("Action/ActionTestKnife", Singleton.Instance.m_UIMgr.m_Item!.Transform)!;
        // TransformVector applies the target's scale, so dx counts in the target's own units.
        copy.Transform.Position = target.Transform.Position + target.Transform.TransformVector(new Vector3(dx, 0, 0));

        Assert.Equal(used, level.DropTest(copy.GetComponent<InputItem>(), target));
        game.Step();
        // A miss destroys the copy and shows the entry again; a use leaves the copy in place and
        // the entry hidden. The step before lets the destruction take effect.
        Assert.Equal(used, copy != null);
        Assert.Equal(!used, entry.GameObject.ActiveSelf);
        Assert.Equal(!used, game.Hints.isHelping);        // only a use reports the step
    }

    [Fact]
    public void A_kept_pick_up_comes_back_hidden_to_its_place_in_the_level_as_its_entry_shows()
    {
        using var game = new GameHarness();
        game.Boot();
        var level = game.PlayTestLevel();
        var box = game.Object("Box");
        // Read before the pick-up, as the flight moves the box itself.
        var at = box.Transform.Position;
        level.PickUp(box, TestLevel.Knife, isDestory: false);
        var entry = level.listItem.Single();
        Assert.False(entry.root!.ActiveSelf);
        // After 20 frames the item is still flying and after 55 it has landed, which bounds the
        // flight's length from both sides.
        game.Step(20);
        Assert.False(entry.isFlyEnd);
        game.Step(35);
        Assert.True(entry.isFlyEnd);
        Assert.True(entry.root.ActiveSelf);
        Assert.False(box.ActiveSelf);
        Assert.Equal(at, box.Transform.Position);
        Assert.Same(level.Transform, box.Transform.Parent);
        Assert.Null(box.GetComponent<ItemMove>());
    }

    [Fact]
    public void Pick_ups_fly_to_the_slots_in_order_a_flying_one_is_not_taken_twice_and_a_sixth_finds_no_slot()
    {
        using var game = new GameHarness();
        game.Boot();
        var level = game.PlayTestLevel();
        var view = game.InLevelScreen;
        var slots = new[] { view.pos1, view.pos2, view.pos3, view.pos4, view.pos5 };
        var things = Enumerable.Range(0, 6).Select(i =>
        {
            var go = new GameObject("Thing" + i, rect: true);
            go.Transform.SetParent(level.Transform, false);
            return go;
        }).ToArray();
        level.PickUp(things[0], TestLevel.Knife);
        level.PickUp(things[1], TestLevel.Knife);          // the same item while the first flies: ignored
        Assert.Equal(1, view.itemBar!.ShownEntries());
        Assert.Null(things[1].GetComponent<ItemMove>());
        for (int i = 1; i < 6; i++)
        {
            // Sixty frames let the flight before end, so the same item id is accepted again.
            // Things 1 to 4 take the second to fifth slots, and thing 5 finds the bar full and
            // stays in the level without a mover.
            game.Step(60);
            level.PickUp(things[i], TestLevel.Knife);
            if (i < 5) Assert.Equal(slots[i]!.Transform.Position, things[i].GetComponent<ItemMove>()!.endPos);
        }
        Assert.Equal(ItemBar.SlotCount, view.itemBar!.ShownEntries());
        Assert.True(things[5] != null && things[5].ActiveSelf && things[5].GetComponent<ItemMove>() is null);   // no sixth slot
        // The entry added last is the current one, and the refused sixth pick-up does not change
        // that.
        Assert.Same(view.curItem, level.listItem[^1]);
    }

    [Theory]
    [InlineData("knife hint", true)]
    [InlineData("tap hint", false)]
    [InlineData("no hint", true)]
    [InlineData("not playing", false)]
    public void A_bar_entry_is_taken_only_while_playing_and_during_a_hint_only_the_hinted_one(string situation, bool taken)
    {
        using var game = new GameHarness();
        game.Boot();
        game.PlayTestLevel([
            TestLevel.Hint(1, 1, ActionTest.Step.UseKnife, HelpType.Drag, isItem: situation == "knife hint" ? 1 : 0,
                itemId: situation == "knife hint" ? TestLevel.Knife : 0, from: "Box", to: "Person0"),
        ]);
        var entry = BarEntry(game);
        // "no hint" also ends with "hint", so it has to be ruled out by name.
        if (situation.EndsWith("hint") && situation != "no hint") Assert.True(game.Hints.Help());
        if (situation == "not playing") Singleton.Instance.m_GameMgr.m_GameState = GameState.Win;
        object? used = null;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UseItem, (_, p) => used = p);
        // A taken entry raises UseItem with itself as the payload; a refused one raises nothing
        // and leaves used null.
        entry.OnPointDown(null);
        Assert.Equal(taken, ReferenceEquals(used, entry));
    }
}
