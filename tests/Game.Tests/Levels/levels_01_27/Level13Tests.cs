/*
 * Plays level 13, where swiping the menu picks the order, the bell has it made, and a broken pipe
 * sends the car into the customer. A drink left on the car beforehand is thrown into the oven and
 * burns the cooks, and without it they escape and the level fails. The helpers build on each
 * other: OrderDrink gets the drink onto the counter, DrinkOnTheCar adds its use, and BreakPipe
 * starts the crash. The remaining tests cover repeated orders, refused drops, hints and the side
 * toys.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 13, the drive-in diner, played by hand through the real input and physics. The hint bot's win
/// is proven by the per-position bot test; these are the roads a player takes.
/// </summary>
public class Level13Tests
{
    private static readonly Level13 Scene = AllLevels.Get<Level13>();

    /// <summary>
    /// The default direction is left, the one that turns the menu.
    /// </summary>
    private static void SwipeMenu(GameHarness game, float direction = -1) => game.Swipe(Scene.screen, new Vector2(direction, 0), 120);

    private static string CustomerFace(GameHarness game) => game.Playing(Scene.customer.Face);

    /// <summary>Menu to the drink, bell, and the customer leaves the drink on the counter.</summary>
    private static void OrderDrink(GameHarness game)
    {
        // The menu starts on the burger, so one left swipe brings up the drink. Called a second
        // time in the same game, this helper would swipe back to the burger and order that.
        SwipeMenu(game);
        game.Tap(Scene.bell);
        game.Until("the drink is left on the counter", () => game.Shown(Scene.drinkDesk), 6f);
    }

    private static void DrinkOnTheCar(GameHarness game)
    {
        OrderDrink(game);
        game.TakeIntoBar(Scene.drinkDesk, Action13.DrinkItemId);
        game.UseBarItem(Action13.DrinkItemId, Scene.drinkingEvent);
    }

    /// <summary>
    /// The hammer appears only after the box has opened, so it is waited for before being taken.
    /// The method returns once the hammer is used. The burst and the crash follow later, and
    /// callers wait for them.
    /// </summary>
    private static void BreakPipe(GameHarness game)
    {
        game.Tap(Scene.box);
        game.Until("the hammer shows", () => game.Shown(Scene.hammer), 1f);
        game.TakeIntoBar(Scene.hammer, Action13.HammerItemId);
        game.UseBarItem(Action13.HammerItemId, Scene.waterEvent);
    }

    [Fact]
    public void With_the_drink_on_the_car_the_crash_throws_it_into_the_oven_and_the_fire_kills_the_cooks()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        DrinkOnTheCar(game);
        Assert.True(game.Shown(Scene.drinkObj), "the drink is not on the car");
        BreakPipe(game);
        // The waits follow the chain in order: the pipe bursts, the crash throws the drink, the
        // oven catches fire and the ground fire finishes the cooks.
        game.Until("the pipe bursts", () => game.Shown(Scene.pipeBroken), 2f);
        game.Until("the oven catches fire", () => game.Shown(Scene.fire1), 4f);
        Assert.Equal(Action13.OvenFire.Blaze, game.Playing(Scene.fire1));
        game.Until("the fire wins it", () => GameHarness.State == GameState.Win, 3f);
        Assert.Equal(Action13.GroundFire.Blaze, game.Playing(Scene.fire2));
        Assert.Equal("3/3", game.KillCounter);
        // The cooks burn: no blood under them, as under the customer the car hit.
        Assert.True(game.Shown(Scene.customer.Blood));
        Assert.False(game.Shown(Scene.cook1.Blood) || game.Shown(Scene.cook2.Blood));
    }

    [Fact]
    public void Breaking_the_pipe_without_the_drink_on_the_car_kills_the_customer_and_the_cooks_run_off()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var souls = new List<object?>();
        // Has to be subscribed before the pipe breaks, or the customer's soul would be missed.
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, p) => souls.Add(p));
        BreakPipe(game);
        game.Until("the car runs the customer over", () => game.KillCounter == "1/3", 4f);
        Assert.Equal(WalkerLevel<Action13.Step>.StartleFace, game.Playing(Scene.cook1.Face));
        var survivors = game.UntilFailedScreen(8f);
        // The failed screen lists the two cooks in this order and leaves out the dead customer.
        Assert.Equal(new[] { Scene.cook1.Look, Scene.cook2.Look }, survivors);
        // One soul is raised, for the customer the car hit, and the event carries that customer's
        // root object.
        Assert.Equal(new object?[] { game.Object(Scene.customer.Root) }, souls);
        Assert.True(game.Shown(Scene.customer.Blood));
        Assert.False(game.Shown(Scene.fire1));
    }

    [Fact]
    public void Two_left_swipes_bring_the_burger_back_and_a_right_swipe_does_nothing()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        SwipeMenu(game, +1);
        Assert.Equal(Action13.Menu.Idle, game.Playing(Scene.screen));
        SwipeMenu(game);
        Assert.Equal(Action13.Menu.BurgerToDrink, game.Playing(Scene.screen));
        SwipeMenu(game);
        Assert.Equal(Action13.Menu.DrinkToBurger, game.Playing(Scene.screen));
        game.Tap(Scene.bell);
        game.Until("the customer eats", () => game.Playing(Scene.customer.Spine) == Action13.EatAnimation, 3f);
        // Leaves plenty of time after the meal, so a drink put on the counter late would still be
        // noticed.
        game.Step(400);
        Assert.False(game.Shown(Scene.drinkDesk), "a burger left a drink on the counter");
    }

    [Fact]
    public void The_menu_is_read_when_the_food_is_made_and_the_bell_is_dead_until_it_comes_out()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.bell);
        game.Step(20);
        // Within the 0.6 s the swipe still changes the order, and a second ring does nothing.
        SwipeMenu(game);
        game.Tap(Scene.bell);
        game.Until("the drink comes out", () => game.Shown(Scene.drink), 2f);
        // One order, one drink: no burger follows it and the customer is never served twice.
        for (int i = 0; i < 300; i++)
        {
            // Checks after each single step, so that a burger or a puzzled face showing for only a
            // moment is caught as well.
            game.Step(1);
            Assert.False(game.Shown(Scene.burger), "the first ring served a burger too");
            Assert.NotEqual(AnimationVocabulary.Face(FaceType.wenhao), CustomerFace(game));
        }
    }

    [Fact]
    public void A_second_drink_puzzles_the_customer_and_a_taken_drink_cannot_be_taken_again()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OrderDrink(game);
        game.TakeIntoBar(Scene.drinkDesk, Action13.DrinkItemId);
        // The menu still shows the drink from the first order, so ringing again is enough to get a
        // second one.
        game.Tap(Scene.bell);
        game.Until("the second drink comes out", () => game.Shown(Scene.drink), 2f);
        Assert.Equal(AnimationVocabulary.Face(FaceType.wenhao), CustomerFace(game));
        game.Until("the drink is back on the counter", () => game.Shown(Scene.drinkDesk), 6f);
        game.Tap(Scene.drinkDesk);
        game.Step(60);
        // The bar already holds a drink, so the tap adds no second entry and the new one stays on
        // the counter.
        Assert.Single(game.Level!.listItem);
        Assert.True(game.Shown(Scene.drinkDesk));
    }

    [Fact]
    public void A_drink_dropped_beside_the_car_goes_back_to_the_bar_and_reports_nothing()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OrderDrink(game);
        game.TakeIntoBar(Scene.drinkDesk, Action13.DrinkItemId);
        // The pipe's spot is where the hammer belongs, so the drink is refused there and its icon
        // becomes active in the bar again. The step counts as done only after the drop on the car,
        // so the refused one does not use up its hint.
        game.UseBarItem(Action13.DrinkItemId, Scene.waterEvent);
        Assert.True(game.BarItem(Action13.DrinkItemId).ActiveSelf);
        Assert.False(game.Shown(Scene.drinkObj) || game.Hints.isDoStep((int)Action13.Step.UseDrinking));
        game.UseBarItem(Action13.DrinkItemId, Scene.drinkingEvent);
        Assert.True(game.Shown(Scene.drinkObj));
        Assert.True(game.Hints.isDoStep((int)Action13.Step.UseDrinking));
    }

    [Fact]
    public void While_the_menu_shows_the_drink_the_first_hint_is_the_bell()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action13.Step.Screen, game.Hints.helpStep);
        SwipeMenu(game);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action13.Step.Ling, game.Hints.helpStep);
        // Step 0 is reported between the two hints. The next one must still name the menu although
        // it has been swiped before, so the choice follows what the menu shows now.
        game.Hints.DoStep(0);
        // Swiped back to the burger, the bell's hint points at the menu again.
        SwipeMenu(game);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action13.Step.Screen, game.Hints.helpStep);
    }

    [Fact]
    public void The_box_opens_once_and_the_dinosaur_roars_at_every_tap()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var box = game.Object(Scene.box).GetComponent<SkeletonGraphic>();
        var dino = game.Object(Scene.dinoSpine).GetComponent<SkeletonGraphic>();
        game.Tap(Scene.box);
        game.Step(60);
        Assert.True(game.Shown(Scene.hammer));
        // Puts the box back to its idle animation by hand, so that a second opening would be
        // visible as a change.
        LevelScript.PlaySpine(box, Action13.Toolbox.Idle, loop: true);
        game.Tap(Scene.box);
        Assert.Equal(Action13.Toolbox.Idle, game.Playing(Scene.box));
        for (int i = 0; i < 2; i++)
        {
            // Without this reset the roar left from the first tap would satisfy the check for the
            // second.
            LevelScript.PlaySpine(dino, Action13.Dino.Idle, loop: true);
            game.Tap(Scene.dinoSpine);
            Assert.Equal(Action13.Dino.Roar, game.Playing(Scene.dinoSpine));
        }
    }

    [Fact]
    public void A_drink_served_after_the_crash_does_not_stand_the_dead_customer_up()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        DrinkOnTheCar(game);
        // Rings before the pipe is broken, so that the serving is still under way when the car
        // hits the customer.
        game.Tap(Scene.bell);
        BreakPipe(game);
        game.Until("the car runs the customer over", () => game.KillCounter == "1/3", 4f);
        Assert.False(game.Shown(Scene.drinkDesk));
        game.Until("the late drink is left on the counter", () => game.Shown(Scene.drinkDesk), 6f);
        // The late serving still puts the drink on the counter, but it must not replace the
        // customer's death animation.
        Assert.Equal(WalkerLevel<Action13.Step>.DeathAnimation, game.Playing(Scene.customer.Spine));
        game.Until("the fire wins it", () => GameHarness.State == GameState.Win, 3f);
    }

    [Fact]
    public void The_crate_on_the_roof_hides_three_bones_and_a_picture_piece()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Assert.False(game.Shown(Scene.bones) || game.Shown(Scene.piece));
        game.Tap(Scene.crate);
        Assert.True(game.Shown(Scene.bones) && game.Shown(Scene.piece));
        // The total lives in the game data and not in the level, so the test compares it with its
        // value before the tap instead of with a fixed number.
        int before = Singleton.Instance.m_GameDataMgr.m_SkeletonNum;
        game.Tap(Scene.boneList[1]);
        Assert.Equal(before + 1, Singleton.Instance.m_GameDataMgr.m_SkeletonNum);
        // Bones are numbered from 1 while the list starts at 0, so the bone at index 1 is number
        // 2.
        Assert.True(game.Level!.IsHaveGetSkeleton(2));
    }
}
