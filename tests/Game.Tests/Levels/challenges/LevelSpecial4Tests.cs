/*
 * Drives challenge 4 through taps, swipes and drags in a fresh GameHarness for each test, then
 * reads the outcome from playing animations, slot parents, KillCounter and the level's own fields.
 * The private helpers bring the level to a known stage, and their order matters: the stick does
 * nothing at the fan before PowerOn, StickItemId reaches the bar only through CutAndTakeStick, and
 * ClearBigSlots needs the cut made first because big slot 4 is shut until then. Waits are built
 * from the delays in ActionSpecial4 plus or minus a small margin, so they follow the level's
 * timing when those delays change.
 */
using System.Numerics;
using Game.Levels;
using Game.Screens.Flow;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;
using static Game.Levels.ActionSpecial4;

namespace Game.Tests.Levels.Challenges;

/// <summary>
/// Challenge 4 (the switch box, the shelf of slots, the lamp, the fan and the electric chair), played by hand through
/// the real input. EveryLevelBotTests proves that its hints win; these are the other roads, the refusals and the
/// shelf's hint, which a swipe at the full shelf must not take away.
/// </summary>
public class LevelSpecial4Tests
{
    /// <summary>
    /// Holds the authored nodes, not live objects: the harness resolves a node such as Scene.sword
    /// to the object of the running game, so one static scene serves each test.
    /// </summary>
    private static readonly Special4 Scene = AllLevels.Get<Special4>();
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1), Right = new(1, 0);

    /// <summary>
    /// Needs a level whose cover is still shut. The switch ignores a swipe until the cover has
    /// opened, hence the wait between tap and swipe; the lamp playing On is the sign that power has
    /// arrived.
    /// </summary>
    private static void PowerOn(GameHarness game)
    {
        game.Tap(Scene.cover);
        game.Wait(AfterClickCoverDelay + 0.1f);
        game.Swipe(Scene.switchTouch, Up, 100);
        game.Wait(AfterElectricSwitchOpenDelay + 0.1f);
        Assert.Equal(Light.On, game.Playing(Scene.light));
    }

    /// <summary>The pliers cut the shelf's stick; the freed stick goes into the bar.</summary>
    private static void CutAndTakeStick(GameHarness game)
    {
        game.TakeIntoBar(Scene.pliers, PliersItemId);
        game.UseBarItem(PliersItemId, Scene.pliersRect);
        // The stick can be taken only after the pliers finish and its own click delay has passed,
        // so the limit is the sum of both delays with 0.3 to spare.
        game.Until("the freed stick shows", () => game.Shown(Scene.stick), UsePliersEndDelay + CanClickStickDelay + 0.3f);
        game.TakeIntoBar(Scene.stick, StickItemId);
    }

    /// <summary>
    /// Empties big slots 1 to 3, which the shelf needs before it rolls: the pot leaves slot 1, the
    /// iron slot 2 and the sword slot 3. Indexes start at zero, so bigSlots[3] is big slot 4, which
    /// must already be open.
    /// </summary>
    private static void ClearBigSlots(GameHarness game)
    {
        game.Drag(Scene.coinPot, Scene.smallSlots[0]);
        game.Drag(Scene.iron, Scene.smallSlots[1]);
        game.Drag(Scene.sword, Scene.bigSlots[3]);
    }

    /// <summary>A drag in three moves, quicker than a chest's lid.</summary>
    private static void QuickDrag(GameHarness game, Node from, Node to)
    {
        // Both ends are worked out before the press, so the path stays fixed even if an object
        // moves during the drag.
        Vector2 a = HintBot.ScreenPoint(game.Object(from), Vector3.Zero), b = HintBot.ScreenPoint(game.Object(to), Vector3.Zero);
        game.PointerDown(a);
        game.PointerMove(Vector2.Lerp(a, b, 0.5f));
        game.PointerMove(b);
        game.PointerUp(b);
    }

    /// <summary>
    /// A slot holds its item as a child, so the item's transform parent tells where the last drop
    /// left it.
    /// </summary>
    private static Transform SlotOf(GameHarness game, Node item) => game.Object(item).Transform.Parent!;

    private static string[] Survivors(ActionSpecial4 level) => level.peoples.Where(p => !p.isDeath).Select(p => p.GameObject.Name).ToArray();

    /// <summary>
    /// Character 0 dies only when the live wire and the rolled shelf are both there, so either
    /// action may come last. The two rows swap them, and the delay that leads up to the kill
    /// changes with the order.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fan_throws_one_into_the_chair_and_the_live_wire_fries_the_one_the_shelf_rolls_into(bool lampFirst)
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        PowerOn(game);
        CutAndTakeStick(game);
        game.UseBarItem(StickItemId, Scene.fanRect);
        Assert.Equal(Fan.Jammed, game.Playing(Scene.fan));
        // The fan's victim and the chair's victim die at different moments; waiting for 2/3 covers
        // both, with the three delays of that chain and 3 more as the limit.
        game.Until("the one by the fan and the one in the chair die", () => game.KillCounter == "2/3",
            People1FallenDelay + ChairCapFlyDelay + People2DeathDelay + 3);
        Assert.Equal(new[] { "People0" }, Survivors(level));
        ClearBigSlots(game);
        // Confirms that slot 4 took the sword. Had it been laid back in slot 3, the swipe below
        // would only shake the shelf.
        Assert.Equal(Scene.bigSlots[3].Name, SlotOf(game, Scene.sword).GameObject.Name);
        if (lampFirst)
        {
            game.UseBarItem(StickItemId, Scene.lightRect);
            game.Wait(UseStickEndDelay + LightBrokenDelay + 0.2f);
            Assert.True(game.Shown(Scene.liveWire), "the lamp's live wire hangs on the shelf");
            Assert.Equal("2/3", game.KillCounter);
            game.Swipe(Scene.shelf, Right, 120);
            Assert.Equal(Shelf.Slide, game.Playing(Scene.shelf));
            // Stops 0.2 short of the contact, where the count must still be 2/3. The wait for the
            // win after this branch allows 1, so the kill has to fall between 0.2 before and 0.8
            // after the delay.
            game.Wait(ShelfConnectedDelay - 0.2f);
            Assert.Equal("2/3", game.KillCounter);
        }
        else
        {
            game.Swipe(Scene.shelf, Right, 120);
            // Here the shelf is well past its contact time and the count has not moved: without
            // the broken lamp's wire the contact kills nobody.
            game.Wait(ShelfConnectedDelay + 0.2f);
            Assert.Equal("2/3", game.KillCounter);
            game.UseBarItem(StickItemId, Scene.lightRect);
            // The same window as in the other branch, now measured from the stick's use on the
            // lamp: 0.2 early there is no kill yet.
            game.Wait(UseStickEndDelay + LightBrokenDelay - 0.2f);
            Assert.Equal("2/3", game.KillCounter);
        }
        game.Until("character 0 is fried", () => GameHarness.State == GameState.Win, 1);
        Assert.Equal("3/3", game.KillCounter);
        Assert.True(game.Shown(Scene.electricGo));
        // The copy keeps its references whatever the level does with its own list, so an entry can
        // turn equal to null only through the equality of its type, once the character is gone.
        var people = level.peoples.ToList();
        game.Until("everyone is carried off", () => people.All(p => p == null), 20);
    }

    /// <summary>
    /// Goes through the refusals before the success: a right swipe at a shut cover, the stick at a
    /// fan without power, then wrong swipes at an open cover. The last swipe repeats the first one
    /// exactly, so the open cover alone makes the difference.
    /// </summary>
    [Fact]
    public void The_switch_takes_only_an_upward_swipe_once_the_cover_is_open_and_the_stick_does_nothing_without_power()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        game.Swipe(Scene.switchTouch, Up, 100);
        // Waits beyond the delay after which power would come on, so that a switch which wrongly
        // accepted the swipe would be caught.
        game.Wait(AfterElectricSwitchOpenDelay + 0.2f);
        Assert.False(level._hadElectric, "the cover still shuts the switch");
        CutAndTakeStick(game);
        game.UseBarItem(StickItemId, Scene.fanRect);
        Assert.NotEqual(Fan.Jammed, game.Playing(Scene.fan));
        Assert.True(game.Level!.GetItem(StickItemId)!.ActiveInHierarchy, "without power the stick goes back to the bar");
        game.Tap(Scene.cover);
        game.Wait(AfterClickCoverDelay + 0.1f);
        // Negating Right gives (-1, 0), so with the cover open the three directions other than up
        // are each tried at the same length as the good swipe.
        foreach (var direction in new[] { Down, Right, -Right })
        {
            game.Swipe(Scene.switchTouch, direction, 100);
            game.Wait(AfterElectricSwitchOpenDelay + 0.2f);
            Assert.False(level._hadElectric, $"a swipe {direction} turns nothing on");
        }
        game.Swipe(Scene.switchTouch, Up, 100);
        game.Wait(AfterElectricSwitchOpenDelay + 0.2f);
        Assert.True(level._hadElectric);
        Assert.Equal(Chair.Hum, game.Playing(Scene.chair));
    }

    [Fact]
    public void The_chest_gives_its_coin_to_the_pot_and_its_sticks_to_the_iron_only_once_open()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        var iron = (RectTransform)game.Object(Scene.iron).Transform;
        var start = iron.SizeDelta;
        // No wait follows this tap on purpose: the quick drags have to end before the lid is up.
        game.Tap(Scene.chestSpine);
        // Let go on their targets while the lid is still rising, they go back into the chest.
        QuickDrag(game, Scene.coin, Scene.coinPot);
        Assert.Equal(CoinPlace, game.Object(Scene.coin).Transform.LocalPosition);
        QuickDrag(game, Scene.stick1, Scene.iron);
        Assert.Equal(Stick1Place, game.Object(Scene.stick1).Transform.LocalPosition);
        Assert.Equal(start, iron.SizeDelta);
        // Guards the checks above: if the chest had already opened, the two refusals would have
        // had some other cause than the lid.
        Assert.False(level._chestOpened, "the drops came before the chest was open");
        // Counted from after the quick drags, so more than the full delay has passed since the tap
        // and the chest is open for the same drops.
        game.Wait(ChestOpenedDelay);
        game.Drag(Scene.coin, Scene.coinPot);
        Assert.Equal(CoinPot.Coin, game.Playing(Scene.coinPot.Children[0]));
        // The iron lies in big slot 2: each stick changes the rectangle it is tested by and where it sits.
        game.Drag(Scene.stick1, Scene.iron);
        Assert.Equal(IronOneStickSize, iron.SizeDelta);
        // Measured in the slot's own space: the second stick lifts the iron from -29 to 16, by 45.
        Assert.Equal(new Vector3(0, -29, 0), iron.LocalPosition);
        game.Drag(Scene.stick2, Scene.iron);
        Assert.Equal(IronTwoSticksSize, iron.SizeDelta);
        Assert.Equal(new Vector3(0, 16, 0), iron.LocalPosition);
        Assert.Equal(2, level._halfStickIron);
    }

    /// <summary>The iron with 0, 1 or 2 sticks fitted: the place and size it takes in small slot 2, slot 4 open beside it.</summary>
    [Theory]
    [InlineData(0, -2f, -32f, 0.6f, 0f)]
    [InlineData(1, -1.7f, -5.2f, 0.8f, -50f)]
    [InlineData(2, 0f, 0f, 1f, 0f)]
    public void The_iron_sits_in_small_slot_two_by_the_sticks_fitted_to_it(int sticks, float x, float y, float scale, float turn)
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        game.TakeIntoBar(Scene.pliers, PliersItemId);
        game.UseBarItem(PliersItemId, Scene.pliersRect);
        game.Wait(UsePliersEndDelay + 0.2f);
        game.Tap(Scene.chestSpine);
        game.Wait(ChestOpenedDelay + 0.2f);
        // Take(0) drags nothing and Take(1) only stick1, so the row's number is the number of
        // sticks fitted. It has to happen before the iron moves, while the chest stands open.
        foreach (var stick in new[] { Scene.stick1, Scene.stick2 }.Take(sticks)) game.Drag(stick, Scene.iron);
        Assert.Equal(sticks, level._halfStickIron);
        game.Drag(Scene.coinPot, Scene.smallSlots[0]);
        game.Drag(Scene.iron, Scene.smallSlots[1]);
        var iron = game.Object(Scene.iron).Transform;
        Assert.Equal(SmallSlot2, iron.Parent!.GameObject.Name);
        Assert.Equal(new Vector3(x, y, 0), iron.LocalPosition);
        Assert.Equal(scale, iron.LocalScale.Y, 3);
        // The turn is on the iron's first child, not on the iron. The % operator keeps the sign,
        // so 360 is added first: a turn of -50 becomes 310, and so does an angle reported as
        // either -50 or 310.
        Assert.Equal((turn + 360) % 360, (iron.GetChild(0).LocalEulerAngles.Z + 360) % 360, 3);
    }

    [Fact]
    public void Slot_four_opens_only_when_the_stick_is_cut_and_slots_three_and_four_are_empty()
    {
        using var game = new GameHarness();
        game.PlayChallenge(Scene);
        // Looks the parent up again on each call, so it reports the slot after the latest drag.
        string SwordSlot() => SlotOf(game, Scene.sword).GameObject.Name;
        // The sword is a big thing: a small slot never takes it, and slot 4 is shut while the stick stands.
        game.Drag(Scene.sword, Scene.smallSlots[0]);
        Assert.Equal(BigSlot3, SwordSlot());
        game.Drag(Scene.sword, Scene.bigSlots[3]);
        Assert.Equal(BigSlot3, SwordSlot());
        // The coin pot goes into small slot 3 before the cut, and stays there after it.
        game.Drag(Scene.coinPot, Scene.smallSlots[2]);
        Assert.Equal(SmallSlot3, SlotOf(game, Scene.coinPot).GameObject.Name);
        game.TakeIntoBar(Scene.pliers, PliersItemId);
        game.UseBarItem(PliersItemId, Scene.pliersRect);
        game.Wait(UsePliersEndDelay + CanClickStickDelay + 0.2f);
        Assert.Equal(SmallSlot3, SlotOf(game, Scene.coinPot).GameObject.Name);
        // The stick is cut by now, but the pot in small slot 3 still blocks slot 4, so the sword
        // goes back to big slot 3.
        game.Drag(Scene.sword, Scene.bigSlots[3]);
        Assert.Equal(BigSlot3, SwordSlot());
        // An occupied slot lays the dropped thing back where it came from.
        game.Drag(Scene.iron, Scene.bigSlots[2]);
        Assert.Equal(BigSlot2, SlotOf(game, Scene.iron).GameObject.Name);
        // Moving the pot to small slot 1 meets the last condition; the same sword drag that failed
        // twice now succeeds.
        game.Drag(Scene.coinPot, Scene.smallSlots[0]);
        game.Drag(Scene.sword, Scene.bigSlots[3]);
        Assert.Equal(BigSlot4, SwordSlot());
        Assert.Equal(new Vector3(0, -22, 0), game.Object(Scene.sword).Transform.LocalPosition);
    }

    [Fact]
    public void A_swipe_at_the_full_shelf_only_shakes_it_and_its_hint_shows_only_once_it_can_roll()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        game.Swipe(Scene.shelf, Right, 120);
        Assert.Equal(Shelf.Shake, game.Playing(Scene.shelf));
        Assert.False(level._shelfMoved);
        // Everything but the shelf done by hand: the hints are left with the shelf, which they clear first.
        PowerOn(game);
        CutAndTakeStick(game);
        game.UseBarItem(StickItemId, Scene.fanRect);
        game.Wait(People1FallenDelay + 0.5f);
        game.UseBarItem(StickItemId, Scene.lightRect);
        // Long enough for the lamp to break and its wire to hang live, so the next swipe shows
        // that a loaded shelf shakes and kills nobody even then.
        game.Wait(UseStickEndDelay + LightBrokenDelay + 2f);
        game.Swipe(Scene.shelf, Right, 120);
        Assert.Equal(Shelf.Shake, game.Playing(Scene.shelf));
        Assert.Equal("2/3", game.KillCounter);
        var hints = game.Hints;
        var shown = new List<Step>();
        // Ends when the shelf moves. Four hints are expected; the cap of 6 keeps a hint that
        // repeats from looping forever, and the list comparison below then shows it.
        for (int i = 0; i < 6 && !level._shelfMoved; i++)
        {
            Assert.True(hints.Help(), "a hint is left for the shelf");
            var step = ActionSpecial4.StepOf(hints.helpStep);
            shown.Add(step);
            switch (step)
            {
                case Step.DragCoinPot:
                    // Slot 4 is open, but not the pot's place under its hint.
                    game.Drag(Scene.coinPot, Scene.bigSlots[3]);
                    Assert.Equal(BigSlot1, SlotOf(game, Scene.coinPot).GameObject.Name);
                    // A drop in the wrong place must neither move the pot nor end its hint; only
                    // the drag to small slot 1 does.
                    Assert.True(hints.isHelping);
                    game.Drag(Scene.coinPot, Scene.smallSlots[0]);
                    break;
                case Step.DragStickIron: game.Drag(Scene.iron, Scene.smallSlots[1]); break;
                case Step.DragSword: game.Drag(Scene.sword, Scene.bigSlots[3]); break;
                case Step.SlideShelf:
                    // The slide may be hinted only when big slots 1 to 3 are empty, otherwise the
                    // player would be told to swipe a shelf that just shakes.
                    Assert.DoesNotContain(level.bigSlotRectList.Take(3), slot => slot.ChildCount > 0);
                    game.Swipe(Scene.shelf, Right, 120);
                    break;
            }
            Assert.False(hints.isHelping, $"the hint for {step} was taken");
        }
        Assert.Equal([Step.DragCoinPot, Step.DragStickIron, Step.DragSword, Step.SlideShelf], shown);
        // The wire is already live here, so only the shelf's contact delay stands between the
        // swipe and the win.
        game.Until("character 0 is fried", () => GameHarness.State == GameState.Win, ShelfConnectedDelay + 1);
        Assert.False(hints.Help(), "nothing is left to hint once the shelf rolls");
    }

    /// <summary>
    /// UseStick2 is the fan's step and UseStick the lamp's, so the names do not follow the order of
    /// play. Both use the same bar item, which is why the stick has to come back after the fan for
    /// the lamp's hint to be possible.
    /// </summary>
    [Fact]
    public void Under_the_fans_hint_the_stick_of_the_lamps_step_jams_the_fan_and_the_lamps_hint_follows()
    {
        using var game = new GameHarness();
        game.PlayChallenge(Scene);
        var hints = game.Hints;
        PowerOn(game);
        CutAndTakeStick(game);
        Assert.True(hints.Help());
        Assert.Equal(ActionSpecial4.Number(Step.UseStick2), hints.helpStep);
        game.UseBarItem(StickItemId, Scene.fanRect);
        Assert.Equal(Fan.Jammed, game.Playing(Scene.fan));
        Assert.False(hints.isHelping);
        Assert.True(game.Level!.GetItem(StickItemId)!.ActiveInHierarchy, "the stick comes back to the bar");
        Assert.True(hints.Help());
        Assert.Equal(ActionSpecial4.Number(Step.UseStick), hints.helpStep);
    }
}
