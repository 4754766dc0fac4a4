/*
 * Apart from the zone-name theory, each test starts its own GameHarness, loads the shared Scene
 * with PlaySettled, makes gestures, and then reads animation states, touchability and the level's
 * own fields. Scene holds authored nodes only; game.Object turns a node into the running object,
 * so the tests share nodes but not running state. The helpers chain the early part of the level:
 * the shelf frees the strong liquor, and the liquor has to be in before the wine switch is tapped.
 * Waits are built from the delays in Action96 plus a small margin, so they follow the level's
 * timing.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;
using static Game.Levels.Action96;

namespace Game.Tests.Levels.Levels95107;

/// <summary>
/// Level 96, played by hand through the real input and physics. EveryLevelBotTests proves that its
/// hints win; these are the gestures a player makes: the shelf sorted by hand and under its hint, ordinary
/// wine, the phone's zones, the light brought down too early, and the mends (a bad zone name, the spilt
/// wine kept few).
/// </summary>
public class Level96Tests
{
    private static readonly Level96 Scene = AllLevels.Get<Level96>();

    /// <summary>
    /// The name must match exactly, so "Red" finds "Red_Bottle"; Single throws when no bottle or
    /// more than one has that name.
    /// </summary>
    private static Node Bottle(string colour) => Scene.bottles.Single(b => b.Name == colour + "_Bottle");

    /// <summary>
    /// Accepts a gap of up to a hundredth of a unit, since positions reached through movement and
    /// parenting need not be equal to the last bit.
    /// </summary>
    private static void AtSamePlace(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual) =>
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, at {actual}");

    private static Node Slot(int i) => Scene.slots[i];

    /// <summary>
    /// A bottle's slot is its parent in the transform tree, so an empty slot is one without
    /// children and reads as an empty string. The first child alone is read.
    /// </summary>
    private static string ColourIn(GameHarness game, int slot)
    {
        var t = game.Object(Slot(slot)).Transform;
        return t.ChildCount == 0 ? "" : ColourOf(t.GetChild(0));
    }

    /// <summary>The three moves that sort the starting shelf: green to the empty green slot, red home, blue home.</summary>
    private static void SortShelf(GameHarness game)
    {
        // The order matters because a full slot refuses a bottle. The shelf starts as Green, Blue,
        // Red, Yellow, empty: Green leaves slot 0 free for Red, Red leaves slot 2 free for Blue,
        // and slot 1 ends up empty.
        game.Drag(Bottle("Green"), Slot(4));
        game.Drag(Bottle("Red"), Slot(0));
        game.Drag(Bottle("Blue"), Slot(2));
    }

    /// <summary>
    /// Sorts the shelf itself, so it needs the starting shelf. The liquor can be taken only once
    /// SignUpDelay has passed, and the switch is tapped only after the pouring time. It returns
    /// right after that tap, so callers must still wait for the drinkers.
    /// </summary>
    private static void PourStrongLiquor(GameHarness game)
    {
        SortShelf(game);
        game.Wait(SignUpDelay + 0.2f);
        game.TakeIntoBar(Scene.strongWine, StrongWineItemId);
        game.UseBarItem(StrongWineItemId, Scene.inlet);
        game.Wait(UseStrongWineDelay + 0.2f);
        game.Tap(Scene.wineSwitch);
    }

    /// <summary>
    /// Needs the phone touchable and closed. The globe is tapped only after the close-up has had
    /// time to open, and the last wait lets the zone page come up before a zone is tapped.
    /// </summary>
    private static void OpenZones(GameHarness game)
    {
        game.Tap(Scene.phone);
        game.Wait(PhoneOpenedDelay + 0.1f);
        game.Tap(Scene.earth);
        game.Wait(0.4f);
    }

    [Fact]
    public void Bottles_sorted_by_hand_raise_the_sign_and_free_the_strong_liquor_and_a_drop_on_a_full_slot_sends_the_bottle_back()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        Assert.False(game.Touchable(Scene.strongWine));
        // A full slot refuses: the red bottle stays where it stood.
        game.Drag(Bottle("Red"), Slot(1));
        Assert.Equal("Red", ColourIn(game, 2));
        // Being the child of slot 2 does not prove that the bottle moved back there, so its
        // position is checked as well.
        AtSamePlace(game.Object(Slot(2)).Transform.Position, game.Object(Bottle("Red")).Transform.Position);
        SortShelf(game);
        // Yellow stood in its right slot from the start, which is why three drags are enough for
        // four bottles.
        Assert.Equal(["Red", "", "Blue", "Yellow", "Green"], Enumerable.Range(0, 5).Select(i => ColourIn(game, i)));
        Assert.Equal(Sign.Up, game.Playing(Scene.sign));
        // Brackets the delay from both sides: 0.3 seconds before SignUpDelay ends the liquor is
        // still locked, and 0.2 seconds after it the liquor is free.
        game.Wait(SignUpDelay - 0.3f);
        Assert.False(game.Touchable(Scene.strongWine));
        game.Wait(0.5f);
        Assert.True(game.Touchable(Scene.strongWine));
        // Once solved, a bottle moved out of its slot changes nothing.
        game.Drag(Bottle("Green"), Slot(1));
        Assert.Equal("Green", ColourIn(game, 1));
        Assert.True(game.Touchable(Scene.strongWine));
    }

    [Fact]
    public void One_hint_guides_every_move_of_the_shelf_and_a_bottle_other_than_the_hinted_one_goes_back()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.DragBottleInHelp, game.Hints.helpStep);
        // The first wrong bottle with an empty slot of its colour: green, to the last slot.
        AtSamePlace(game.Object(Bottle("Green")).Transform.Position, game.Object(Scene.startAnchor).Transform.Position);
        AtSamePlace(game.Object(Slot(4)).Transform.Position, game.Object(Scene.targetAnchor).Transform.Position);
        // Slot 4 is empty, so it is the running hint and not a full slot that sends Blue back to
        // slot 1.
        game.Drag(Bottle("Blue"), Slot(4));
        Assert.Equal("Blue", ColourIn(game, 1));
        // The hinted bottle into another empty slot than the hinted one goes back too.
        Assert.True(game.Hints.isHelping);
        game.Drag(Bottle("Green"), Slot(4));
        Assert.Equal("Green", ColourIn(game, 4));
        Assert.True(game.Hints.isHelping);
        // The step stays the same for the entire shelf; only the anchors move on. With Green gone
        // from slot 0, Red is the next bottle whose own slot is empty.
        Assert.Equal((int)Step.DragBottleInHelp, game.Hints.helpStep);
        AtSamePlace(game.Object(Bottle("Red")).Transform.Position, game.Object(Scene.startAnchor).Transform.Position);
        game.Drag(Bottle("Red"), Slot(0));
        game.Drag(Bottle("Blue"), Slot(2));
        Assert.True(level._allBottleRight);
        Assert.False(game.Hints.isHelping);
        Assert.Equal(Sign.Up, game.Playing(Scene.sign));
    }

    [Fact]
    public void Ordinary_wine_is_drunk_again_and_again_and_leads_nowhere()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        // The second round shows that the first one put everything back: the switch free, the cup
        // empty and the drinkers in their places.
        for (int round = 0; round < 2; round++)
        {
            game.Tap(Scene.wineSwitch);
            Assert.False(game.Touchable(Scene.wineSwitch));
            game.Until("the cup fills", () => game.Playing(Scene.cup) == Cup.Full, 5);
            game.Until("they have drunk and gone back", () => game.Touchable(Scene.wineSwitch) && level._cupEmpty, 10);
            // Waited for apart from the switch, because a free switch does not by itself say that
            // both drinkers have stopped walking.
            game.Until("they are back in their places", () => !level.peoples[1].isMove && !level.peoples[2].isMove, 10);
            Assert.Equal(Cup.Empty, game.Playing(Scene.cup));
        }
        Assert.Equal("0/3", game.KillCounter);
        Assert.False(game.Touchable(Scene.handle));
    }

    [Fact]
    public void A_wrong_zone_goes_back_to_the_timer_page_and_the_right_one_rings_the_phone_and_wakes_the_sleeper()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        OpenZones(game);
        Assert.True(game.Shown(Scene.timeAreaPage));
        game.Tap(Scene.zones[1]);
        game.Wait(BackToTimerDelay + 0.2f);
        Assert.True(game.Shown(Scene.timerPage));
        // The wrong choice is remembered, and the highlight checked below has moved to it.
        Assert.Equal(1, level._curTimeArea);
        Assert.True(game.Touchable(Scene.phone));
        AtSamePlace(game.Object(Scene.zones[1]).Transform.Position, game.Object(Scene.zoneHighlight).Transform.Position);
        // The phone is still open on its timer page, so the second try starts from the globe and
        // OpenZones would be wrong here.
        game.Tap(Scene.earth);
        game.Wait(0.4f);
        game.Tap(Scene.zones[RightTimeArea]);
        game.Wait(BackToTimerDelay + 0.2f);
        // Unlike the wrong zone, the right one locks the phone, so the choice is final.
        Assert.False(game.Touchable(Scene.phone));
        game.Until("the window closes", () => !game.Shown(Scene.phoneWindow), 2);
        // The window's closing has been waited for already, so only the part of PhoneClockDelay
        // beyond ClosePhoneDelay is left.
        game.Wait(PhoneClockDelay - ClosePhoneDelay);
        Assert.Equal(Phone.Ring, game.Playing(Scene.phoneSpine));
        game.Until("he turns the phone off", () => game.Playing(Scene.phoneSpine) == Phone.Still, 10);
        // Without the alarm he waits upstairs.
        game.Until("he stops", () => !level.peoples[0].isMove, 5);
        Assert.Equal(game.Object(Scene.movePoints[10]).Transform.Position.X, level.peoples[0].moveRoot!.Transform.Position.X, 2);
    }

    [Fact]
    public void The_light_brought_down_before_the_strong_liquor_sends_everyone_out()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        game.Swipe(Scene.light, new(1, 0));
        // Nobody has been killed, so the list of those who get out is the entire cast.
        game.FailsWith("0/3", Scene.cast.Select(p => p.Look), 8);
    }

    [Fact]
    public void With_the_strong_liquor_in_and_the_sleeper_asleep_the_fire_kills_the_drinkers_and_he_runs_out()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        PourStrongLiquor(game);
        // The light must wait for _startCounter, which is set once the drinkers are drunk; brought
        // down too early it kills nobody.
        game.Until("the drinkers are drunk", () => level._startCounter, 10);
        game.Swipe(Scene.light, new(1, 0));
        game.Until("the bar burns", () => game.Shown(Scene.fire1) && game.Shown(Scene.fire2), 2);
        // Two of the three are dead, which leaves the sleeper, cast[0], as the one who gets out.
        game.FailsWith("2/3", [Scene.cast[0].Look], 8);
    }

    [Fact]
    public void After_the_strong_drink_the_drunks_stagger_the_spilt_wine_is_kept_few_and_the_handle_wakes_when_the_bucket_falls()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        PourStrongLiquor(game);
        game.Until("the bucket falls", () => game.Playing(Scene.bucket) == Bucket.Fall, 20);
        // The handle does not wake with the fall itself but CanSlideHandleDelay later.
        game.Wait(CanSlideHandleDelay + 0.1f);
        Assert.True(game.Touchable(Scene.handle));
        // The drunks' endless staggering and the wine running on the floor are no gag for the hint bot to wait for.
        game.Until("the bar is at rest", HintBot.LevelAtRest, 2);
        // Shows that the rest just reported did not come from the drunks standing still.
        Assert.True(level.peoples[1].isMove || level.peoples[2].isMove);
        // A right swipe moves no handle; a left one slides it home and starts the air conditioner.
        game.Swipe(Scene.handle, new(1, 0));
        Assert.False(level._handleMove);
        game.Swipe(Scene.handle, new(-1, 0));
        game.Until("the alarm rings", () => level._alarm, 3);
        Assert.Equal(game.Object(Scene.handleEnd).Transform.Position.X, game.Object(Scene.handle).Transform.Position.X, 3);
        Assert.Equal(AirConditioner.On, game.Playing(Scene.airCon));
        // At one drop per spawnSpeedDefault this is time for two and a half times the limit. A
        // limit of 100, for example, would give 25 seconds, enough for 250 drops, so a spout that
        // kept them all would break the bound below.
        game.Wait(FloorDropLimit * spawnSpeedDefault * 2.5f);
        // The drunks stagger on without end, between the stage's edge marks.
        float left = game.Object(Scene.leftScreen).Transform.Position.X, right = game.Object(Scene.rightScreen).Transform.Position.X;
        // Skip(1) leaves out the sleeper, who does not stagger.
        foreach (var drunk in level.peoples.Skip(1)) Assert.InRange(drunk.moveRoot!.Transform.Position.X, left - 0.01f, right + 0.01f);
        Assert.True(level.peoples[1].isMove || level.peoples[2].isMove);
        int drops = game.Object(Scene.spout).GetComponentsInChildren<DynamicParticle>().Count(d => d.GameObject.ActiveSelf);
        // The lower bound shows that wine is still there at all; the upper one allows 40 drops
        // above the limit.
        Assert.InRange(drops, 1, FloorDropLimit + 40);
    }

    /// <summary>
    /// Taken as the seconds between two drops. Only the length of the wait above depends on it:
    /// were the level to spawn more slowly, that wait might end before the limit had been put to
    /// the test.
    /// </summary>
    private const float spawnSpeedDefault = 0.1f;

    [Fact]
    public void The_whole_chain_by_hand_kills_the_three_and_the_lights_hint_waits_until_the_sleeper_stands_under_it()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        PourStrongLiquor(game);
        game.Until("the handle wakes", () => game.Touchable(Scene.handle), 20);
        game.Swipe(Scene.handle, new(-1, 0));
        game.Until("the alarm rings", () => level._alarm, 3);
        Assert.True(game.Shown(Scene.wind));
        // The alarm has to be ringing before the phone wakes the sleeper, because without it he
        // stops upstairs and does not ride down to the light.
        OpenZones(game);
        game.Tap(Scene.zones[RightTimeArea]);
        game.Until("the phone rings", () => game.Playing(Scene.phoneSpine) == Phone.Ring, 5);
        // Only the light is left to hint, and he is not under it yet: no hint, no bulb spent.
        Assert.False(game.Hints.Help());
        // He has not taken the lift yet, which confirms that the hint was refused while he was
        // still on his way.
        Assert.Equal(Lift.Idle, game.Playing(Scene.lift));
        game.Until("he rides down", () => game.Playing(Scene.lift) == Lift.Down, 15);
        game.Until("he stands under the light", () => level._people0Wait4Death, 15);
        game.Step(2);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.SlideLight, game.Hints.helpStep);
        game.Swipe(Scene.light, new(1, 0));
        game.Until("the three die", () => GameHarness.State == GameState.Win, 3);
        Assert.Equal("3/3", game.KillCounter);
        Assert.True(game.Shown(Scene.fire1));
    }

    [Fact]
    public void A_hint_asked_for_with_the_phone_open_first_closes_it_and_a_left_swipe_on_the_light_brings_it_down_too()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        game.Tap(Scene.phone);
        game.Wait(PhoneOpenedDelay + 0.1f);
        Assert.True(game.Hints.Help());
        // Closing the phone comes before the shelf, although the shelf is unsorted; the shelf step
        // is offered by the second call, once the window has gone.
        Assert.Equal((int)Step.ClosePhone, game.Hints.helpStep);
        game.Tap(Scene.closePhone);
        game.Until("the close-up is gone", () => !game.Shown(Scene.phoneWindow), 1);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.DragBottleInHelp, game.Hints.helpStep);
        game.Hints.DoStep(0);
        // Any swipe item takes a left swipe: the light falls, with no liquor in, and everyone runs.
        game.Swipe(Scene.light, new(-1, 0));
        game.Until("the light falls", () => !game.Touchable(Scene.light), 1);
        game.FailsWith("0/3", Scene.cast.Select(p => p.Look), 8);
    }

    [Fact]
    public void After_ordinary_wine_the_switch_is_hinted_again_once_the_strong_liquor_is_in_and_not_before_it_pours()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        game.Tap(Scene.wineSwitch);
        game.Until("the switch is free again", () => level._peopleDrinkCount == 0 && game.Touchable(Scene.wineSwitch) && !level.peoples[1].isMove, 10);
        // PourStrongLiquor cannot be used here, since it ends by tapping the switch, and that tap
        // is what the hint is expected to ask for.
        SortShelf(game);
        game.Wait(SignUpDelay + 0.2f);
        game.TakeIntoBar(Scene.strongWine, StrongWineItemId);
        game.UseBarItem(StrongWineItemId, Scene.inlet);
        game.Wait(UseStrongWineDelay + 0.2f);
        // The switch's own row went with the ordinary wine; the handle's row asks for it again.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.ClickWineSwitch, game.Hints.helpStep);
        game.Tap(Scene.wineSwitch);
        game.Until("the drinkers are drunk", () => level._startCounter, 10);
    }

    /// <summary>
    /// The entire number after the underscore counts, so "TimeArea_12" gives 12 and not 1 or 2. A
    /// letter, nothing at all or a missing underscore gives 0, which is also the proper result for
    /// "TimeArea_0", so a caller cannot tell a bad name from the starting zone.
    /// </summary>
    [Theory]
    [InlineData("TimeArea_3", 3)]
    [InlineData("TimeArea_0", 0)]
    [InlineData("TimeArea_12", 12)]
    [InlineData("TimeArea_x", 0)]
    [InlineData("TimeArea_", 0)]
    [InlineData("Zone", 0)]
    public void A_zone_entrys_number_is_read_from_its_name_and_a_bad_name_reads_as_the_starting_zone(string name, int zone) =>
        Assert.Equal(zone, TimeAreaNumber(name));
}
