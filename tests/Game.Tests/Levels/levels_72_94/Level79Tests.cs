/*
 * Plays the level through its showcase, claw machine, hammer and lamp, and checks the fields of
 * the running Action79 and the kill counter. ArmInTheMachine fetches the claw's arm from the
 * turning display; BuyersDown builds on it and makes the purchase that brings the two buyers
 * downstairs. BreakTheExtinguisher then decides what the fire does, and dragging the lamp to
 * lightRect lights it, so that drag comes last. The failing tests light the fire too early or with
 * the extinguisher whole, and the rest look at the display, the buy box, the claw's choice and the
 * lamp by themselves.
 */
using System.Numerics;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action79;

namespace Game.Tests.Levels.Levels7294;

/// <summary>Level 79: the showcase, the claw machine and its buy box, the hammer, the extinguisher and the lamp, played by hand.</summary>
public class Level79Tests
{
    private static readonly Level79 Scene = AllLevels.Get<Level79>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0);

    /// <summary>
    /// Waiting for slideChestTouch to take touches again is part of the turn: a swipe made sooner
    /// is refused, and two calls in a row would then move the display by one place.
    /// </summary>
    private static void Turn(GameHarness game, Game.Levels.Action79 level, Vector2 way)
    {
        game.Swipe(Scene.turntable, way);
        game.Until("the display has turned", () => level.slideChestTouch!.raycastTarget, 2);
    }

    private static void ArmInTheMachine(GameHarness game, Game.Levels.Action79 level)
    {
        game.Tap(Scene.chestDoor);
        game.Until("the display can turn", () => level.slideChestTouch!.raycastTarget, 2);
        // Two turns to the left reach the arm from the first position. Two to the right reach it
        // as well, as the ring test shows, so either way works.
        Turn(game, level, Left);
        Turn(game, level, Left);
        Assert.Equal(ArmShow, level._curShow);
        game.TakeIntoBar(Scene.display, ArmItemId);
        game.UseBarItem(ArmItemId, Scene.armRect);
        Assert.True(game.Shown(Scene.arm));
    }

    /// <summary>Presses the button and waits until the claw is back and its catch, if any, has landed.</summary>
    private static void Claw(GameHarness game, Game.Levels.Action79 level)
    {
        // btnTouch serves as the claw's busy flag. It is awaited before the tap so the press is
        // not lost, and again afterwards for the claw's return; the 90 steps then let the catch
        // drop into the box.
        game.Until("the button can be pressed", () => level.btnTouch!.raycastTarget, 3);
        game.Tap(Scene.button);
        game.Until("the claw is back", () => level.btnTouch!.raycastTarget, 3);
        game.Step(90);
    }

    private static void BuyersDown(GameHarness game, Game.Levels.Action79 level)
    {
        ArmInTheMachine(game, level);
        game.TakeIntoBar(Scene.flower, FlowerItemId);
        game.UseBarItem(FlowerItemId, Scene.buyBoxRect);
        // With the hint on the button, the claw goes for the dearest priced toy and not for
        // whatever it hangs over. That makes the catch independent of timing, and together with
        // the flower it is enough for the purchase.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.ClickBtn, game.Hints.helpStep);
        Claw(game, level);
        // Both flags are needed: the buyers walk separately, and the fire is meant to find the two
        // of them downstairs.
        game.Until("both buyers wait downstairs", () => level._people1InLevel1 && level._people2InLevel1, 20);
    }

    private static void BreakTheExtinguisher(GameHarness game, Game.Levels.Action79 level)
    {
        game.TakeIntoBar(Scene.hammer, HammerItemId);
        game.UseBarItem(HammerItemId, Scene.hammerRect);
        game.Until("the extinguisher cracks", () => level._fireItemBroken, 2);
    }

    /// <summary>
    /// The order matters. The buyers must be down and the extinguisher cracked before the lamp
    /// lights the fire, since either one missing ends in a failure below.
    /// </summary>
    [Fact]
    public void The_buyers_downstairs_and_the_cracked_extinguisher_flying_kill_all_three()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        BuyersDown(game, level);
        BreakTheExtinguisher(game, level);
        game.Drag(Scene.light, Scene.lightRect);
        Assert.True(game.Shown(Scene.fire));
        game.Until("all three die", () => GameHarness.State == GameState.Win, 10);
        Assert.Equal("3/3", game.KillCounter);
    }

    /// <summary>
    /// The window's longest frames make person 0's short run to the extinguisher two frames long and, with one
    /// frame of <paramref name="odd"/> seconds after it, its take-off up to a frame late: the buyers have run on
    /// meanwhile and must still be caught on their way out.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.05f)]
    [InlineData(0.09f)]
    public void The_flying_extinguisher_catches_both_buyers_in_long_frames(float odd)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        BuyersDown(game, level);
        BreakTheExtinguisher(game, level);
        game.Drag(Scene.light, Scene.lightRect);
        const float Long = WindowHost.MaxFrameTime;
        // Plays whole long frames until smoke appears, with three seconds of game time as a limit.
        // The loop tests for smoke between frames, so the odd frame comes right after the one in
        // which it showed.
        for (float played = 0; played < 3 && !game.Shown(Scene.smoke); played += Long) game.StepFrameOf(Long);
        game.StepFrameOf(odd);
        // Stops as soon as the level is decided, or after five seconds. The state is asserted
        // afterwards, so running out of time and losing both fail the test.
        for (float played = 0; played < 5 && GameHarness.State == GameState.Gaming; played += Long) game.StepFrameOf(Long);
        Assert.Equal(GameState.Win, GameHarness.State);
        Assert.Equal("3/3", game.KillCounter);
    }

    /// <summary>
    /// No arm is fitted and nothing is bought, so the buyers are still upstairs when the fire
    /// starts. Nobody dies and all three turn up on the failed screen.
    /// </summary>
    [Fact]
    public void The_fire_before_the_purchase_sends_the_buyers_out_upstairs_and_person_2_fails_the_level()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Drag(Scene.light, Scene.lightRect);
        Assert.True(game.Shown(Scene.fire));
        game.Until("person 2 is gone", () => GameHarness.State == GameState.Faild, 5);
        Assert.Equal("0/3", game.KillCounter);
        Assert.Equal(3, game.UntilFailedScreen().Count);
    }

    /// <summary>
    /// Leaves out BreakTheExtinguisher: person 0 then gets a working extinguisher, and the same
    /// drag that wins the level elsewhere loses it.
    /// </summary>
    [Fact]
    public void A_whole_extinguisher_puts_the_fire_out_and_the_level_fails_with_nobody_dead()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        BuyersDown(game, level);
        game.Drag(Scene.light, Scene.lightRect);
        // Taking hold of the extinguisher shows as a change of parent, so the test compares
        // transforms. Smoke and fire are both visible at that moment, which proves the fire goes
        // out after the spraying starts and not with it.
        game.Until("person 0 holds the extinguisher", () => game.Object(Scene.fireItem).Transform.Parent == game.Object(Scene.fireItemParent).Transform, 3);
        Assert.True(game.Shown(Scene.smoke));
        Assert.True(game.Shown(Scene.fire));
        game.Until("the fire is out", () => !game.Shown(Scene.fire), 3);
        Assert.Equal(GameState.Faild, GameHarness.State);
        Assert.Equal("0/3", game.KillCounter);
    }

    [Fact]
    public void The_display_turns_round_its_ring_either_way_and_its_arm_once_taken_stays_gone()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // Shut, the display takes no swipe.
        game.Swipe(Scene.turntable, Left);
        // A swipe before the door is opened must leave the display at its first position.
        Assert.Equal(FirstShow, level._curShow);
        game.Tap(Scene.chestDoor);
        game.Until("the display can turn", () => level.slideChestTouch!.raycastTarget, 2);
        // Right leads from the first position to the stick and then to the arm. As two left turns
        // also end at the arm, the ring closes after four places.
        Turn(game, level, Right);
        Assert.Equal(StickShow, level._curShow);
        Assert.Equal(ChestShow.T0201, game.Playing(Scene.display));
        Turn(game, level, Right);
        Assert.Equal(ArmShow, level._curShow);
        Assert.Equal(ChestShow.T0104, game.Playing(Scene.display));
        // The hint to turn the display is dropped once the arm has come to the front, even before
        // it is taken.
        Assert.DoesNotContain(game.Hints.listHelpAction, row => row.Step == (int)Step.SlideChest);
        game.TakeIntoBar(Scene.display, ArmItemId);
        Assert.True(level._armGat);
        // The turn straight after a swipe is refused until the display stops.
        game.Swipe(Scene.turntable, Left);
        game.Swipe(Scene.turntable, Left);
        // Two swipes in a row move one place, from the arm to the stick. Had the second one
        // counted, the display would be back at its first position.
        Assert.Equal(StickShow, level._curShow);
        Assert.Equal(ChestShow.T0401Taken, game.Playing(Scene.display));
        game.Until("the display has turned", () => level.slideChestTouch!.raycastTarget, 2);
        Turn(game, level, Right);
        Assert.Equal(ChestShow.T0104Taken, game.Playing(Scene.display));
        // With the arm gone, its place plays the Taken animation and the item takes no touch, so
        // it cannot be collected twice.
        Assert.False(level.showItemInput!.GetComponent<Graphic>()!.raycastTarget);
        // Elsewhere the item answers: the stick wobbles at position 1.
        Turn(game, level, Left);
        game.Tap(Scene.display);
        Assert.Equal(ChestShow.StickClick, game.Playing(Scene.display));
    }

    /// <summary>
    /// Towel, flower and ball fill the three places without reaching the price. The box then has to
    /// empty itself, or the player could neither add goods nor buy.
    /// </summary>
    [Fact]
    public void A_full_box_below_the_price_flies_over_the_machine_and_drops_its_goods_back_among_the_toys()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        ArmInTheMachine(game, level);
        game.TakeIntoBar(Scene.towel, TowelItemId);
        game.UseBarItem(TowelItemId, Scene.buyBoxRect);
        game.TakeIntoBar(Scene.flower, FlowerItemId);
        game.UseBarItem(FlowerItemId, Scene.buyBoxRect);
        game.Step(90);
        Assert.Equal(2, level._buyBoxUsedPos.Count);
        Assert.Equal([true, true, false], level.priceGoList.Select(r => r.ActiveSelf));
        // The claw over the ball, the cheapest toy, at the right end of its swing.
        var arm = level.arm!.Transform;
        // The claw swings, so the test waits until it is more than 0.8 to the right of its parent.
        // No hint is up here, so it takes the toy below it and the moment of the press decides the
        // catch.
        game.Until("the claw is over the ball", () => arm.Position.X - arm.Parent!.Position.X > 0.8f, 5);
        Claw(game, level);
        Assert.Equal(3, level._buyBoxUsedPos.Count);
        game.Until("the box has come back empty", () => level._buyBoxUsedPos.Count == 0, 4);
        // The goods return under the names the level looks them up by, so the names are compared
        // and not the objects that were put in.
        var names = level.toyParent!.Transform.Children.Select(c => c.GameObject.Name).ToList();
        Assert.Contains(FlowerName, names);
        Assert.Contains(TowelName, names);
        // Checks both that no walk downstairs is scheduled and that the first buyer is not already
        // there, so a late purchase cannot slip through.
        Assert.False(level.IsInvoking(nameof(Game.Levels.Action79.PeopleMoveToLevel2Door)));
        Assert.False(level._people1InLevel1);
    }

    /// <summary>
    /// Renaming the first toy takes it out of the price table, so the claw has to settle for the
    /// next dearest, the second toy.
    /// </summary>
    [Fact]
    public void Under_the_buttons_hint_the_claw_brings_up_the_dearest_toy_that_has_a_price()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        ArmInTheMachine(game, level);
        // A toy without a row in the price table is passed over.
        game.Object(Scene.toys[0]).Name = "Gift";
        game.TakeIntoBar(Scene.flower, FlowerItemId);
        game.UseBarItem(FlowerItemId, Scene.buyBoxRect);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.ClickBtn, game.Hints.helpStep);
        Claw(game, level);
        var caught = level.buyBoxTransList[1].Transform.GetChild(0).GameObject;
        Assert.Equal(game.Object(Scene.toys[1]), caught);
        // Flower 110 and robot 120 stay below the price: the hint is still up, and nobody comes down.
        Assert.True(game.Hints.isHelping);
        // 110 and 120 make 230, and the digits are stored from the units upwards: 0 at index 0, 3
        // at index 1 and 2 at index 2.
        Assert.Equal(3, level.priceImgList.Count(d => d.GameObject.ActiveSelf));
        Assert.Equal(Game.Levels.Action79.DigitSprites + "0", level.priceImgList[0].sprite);
        Assert.Equal(Game.Levels.Action79.DigitSprites + "3", level.priceImgList[1].sprite);
        Assert.Equal(Game.Levels.Action79.DigitSprites + "2", level.priceImgList[2].sprite);
    }

    [Fact]
    public void The_lamp_stays_on_its_cord_below_its_rest_and_released_short_glides_back_straight()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        var lamp = game.Object(Scene.light).Transform;
        var rest = lamp.Position;
        var anchor = game.Object(Scene.anchor).Transform.Position;
        // The length is measured before the drag, while everything hangs at rest, and serves as
        // the limit for how far the lamp may get from its anchor.
        float cord = Vector3.Distance(game.Object(Scene.fire).Transform.Position, anchor);
        var from = game.ScreenPointOf(lamp.GameObject);
        game.PointerDown(from);
        // The press has to reach the game before the pointer moves, or the moves would not count
        // as dragging the lamp.
        game.WaitUntilPressesReachTheGame();
        // Far up and to the right: held on its cord and at its rest height.
        for (int i = 1; i <= 10; i++) game.PointerMove(from + new Vector2(40 * i, -30 * i));
        Assert.True(Vector3.Distance(lamp.Position, anchor) <= cord + 0.01f);
        Assert.True(lamp.Position.Y <= rest.Y + 0.001f);
        Assert.True(lamp.LocalRotation > 0);
        game.PointerUp(from + new Vector2(400, -300));
        // Position and rotation are both required, since the lamp could pass its resting place
        // while still tilted.
        game.Until("the lamp hangs straight again", () => Vector3.Distance(lamp.Position, rest) < 0.001f && lamp.LocalRotation == 0, 3);
        Assert.False(level._callOnce);
    }
}
