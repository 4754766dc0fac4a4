using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using static Game.Tests.Harness.GameHarness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 13, the drive-in diner, played through the real input and physics.</summary>
public class Level13Tests
{
    private static void SwipeMenu(GameHarness game, float direction = -1) => game.Swipe(game.Object("Screen"), new Vector2(direction, 0), 120);

    /// <summary>Menu to the drink, bell, and the customer leaves the drink on the counter.</summary>
    private static void OrderDrink(GameHarness game, Action13 level)
    {
        if (level.isHamburger) SwipeMenu(game);
        game.Tap("Bell");
        game.Until("the drink is left on the counter", () => level.drinkDesk!.ActiveSelf, 6f);
    }

    private static void BreakPipe(GameHarness game, Action13 level)
    {
        game.Tap("Box");
        game.Until("the hammer shows", () => level.Hummer!.ActiveSelf, 1f);
        game.TakeIntoBar("Hummer", Action13.HammerItemId);
        game.UseBarItem(Action13.HammerItemId, "WaterEvent");
    }

    [Fact]
    public void The_hint_bot_wins_it_with_the_drink_on_the_car()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action13>(13);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 8, 1, 2, 3, 5, 6, 7 }, bot.steps.Select(s => s.Step));
        Assert.True(level.isDrinkOnCar);
        Assert.All(level.peopleState, Assert.True);
        Assert.Equal(3, level.KillNum);
    }

    [Fact]
    public void Breaking_the_pipe_without_the_drink_on_the_car_kills_the_customer_and_the_cooks_run_off()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action13>(13);
        var souls = new List<object?>();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, p) => souls.Add(p));
        BreakPipe(game, level);
        var survivors = game.UntilFailedScreen(8f);
        Assert.Equal(new[] { PeopleType.People6, PeopleType.People11 }, survivors);
        Assert.Equal(1, level.KillNum);
        Assert.Equal(new object?[] { level.people[0].GameObject }, souls);
        Assert.True(level.peopleBlood[0].ActiveSelf);
    }

    [Fact]
    public void Two_left_swipes_bring_the_burger_back_and_a_right_swipe_does_nothing()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action13>(13);
        SwipeMenu(game, +1);
        Assert.True(level.isHamburger);
        SwipeMenu(game);
        Assert.False(level.isHamburger);
        Assert.Equal(Action13.BurgerToDrink, Playing(level.screen));
        SwipeMenu(game);
        Assert.True(level.isHamburger);
        Assert.Equal(Action13.DrinkToBurger, Playing(level.screen));
        game.Tap("Bell");
        game.Until("the customer eats", () => Playing(level.peopleSpine[0]) == Action13.EatAnimation, 3f);
        game.Step(400);
        Assert.False(level.isHaveDrink || level.drinkDesk!.ActiveSelf);
    }

    [Fact]
    public void The_menu_is_read_when_the_food_is_made_and_the_bell_is_dead_until_it_comes_out()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action13>(13);
        game.Tap("Bell");
        game.Step(20);
        // Within the 0.6 s the swipe still changes the order, and a second ring does nothing.
        SwipeMenu(game);
        game.Tap("Bell");
        Assert.True(level.isMaking);
        game.Until("the drink comes out", () => level.drinking!.GameObject.ActiveSelf, 2f);
        Assert.False(level.hamburger!.GameObject.ActiveSelf);
        Assert.False(level.isMaking);
        Assert.False(level.IsInvoking(nameof(Action13.MakeFood)));
    }

    [Fact]
    public void A_second_drink_puzzles_the_customer_and_a_taken_drink_cannot_be_taken_again()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action13>(13);
        OrderDrink(game, level);
        game.TakeIntoBar("DrinkDesk", Action13.DrinkItemId);
        game.Tap("Bell");
        game.Until("the second drink comes out", () => level.drinking!.GameObject.ActiveSelf, 2f);
        Assert.Equal(Action13.QuestionFace, Playing(level.peopleFace[0]));
        game.Until("the drink is back on the counter", () => level.drinkDesk!.ActiveSelf, 6f);
        game.Tap("DrinkDesk");
        game.Step(60);
        Assert.Single(level.listItem);
        Assert.True(level.drinkDesk!.ActiveSelf);
    }

    [Fact]
    public void A_drink_dropped_beside_the_car_goes_back_to_the_bar_and_reports_nothing()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action13>(13);
        OrderDrink(game, level);
        game.TakeIntoBar("DrinkDesk", Action13.DrinkItemId);
        game.UseBarItem(Action13.DrinkItemId, "Sun");
        Assert.True(game.BarItem(Action13.DrinkItemId).ActiveSelf);
        Assert.False(level.isDrinkOnCar || game.Hints.isDoStep((int)Action13.Step.UseDrinking));
        game.UseBarItem(Action13.DrinkItemId, "DrinkingEvent");
        Assert.True(level.isDrinkOnCar && level.drinkObj!.ActiveSelf);
        Assert.True(game.Hints.isDoStep((int)Action13.Step.UseDrinking));
    }

    [Fact]
    public void While_the_menu_shows_the_drink_the_first_hint_is_the_bell()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action13>(13);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action13.Step.Screen, game.Hints.helpStep);
        SwipeMenu(game);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action13.Step.Ling, game.Hints.helpStep);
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
        var level = game.PlayLevel<Action13>(13);
        game.Tap("Box");
        game.Step(60);
        Assert.True(level.Hummer!.ActiveSelf);
        level.boxSpine!.AnimationState!.SetAnimation(0, "idle", true);
        game.Tap("Box");
        Assert.Equal("idle", Playing(level.boxSpine));
        for (int i = 0; i < 2; i++)
        {
            level.dinoSpine!.AnimationState!.SetAnimation(0, "idle", true);
            game.Tap("DinoSpine");
            Assert.Equal(Action13.DinoAnimation, Playing(level.dinoSpine));
        }
    }

    [Fact]
    public void A_drink_served_after_the_crash_does_not_stand_the_dead_customer_up()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action13>(13);
        OrderDrink(game, level);
        game.TakeIntoBar("DrinkDesk", Action13.DrinkItemId);
        game.UseBarItem(Action13.DrinkItemId, "DrinkingEvent");
        game.Tap("Bell");
        BreakPipe(game, level);
        game.Until("the car runs the customer over", () => level.peopleState[0], 4f);
        Assert.False(level.drinkDesk!.ActiveSelf);
        game.Until("the late drink is left on the counter", () => level.drinkDesk!.ActiveSelf, 6f);
        Assert.Equal(WalkerLevel<Action13.Step>.DeathAnimation, Playing(level.peopleSpine[0]));
        game.Until("the fire wins it", () => State == GameState.Win, 3f);
    }

    [Fact]
    public void The_crate_on_the_roof_hides_three_bones_and_a_picture_piece()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action13>(13);
        Assert.False(level.Skeleton!.ActiveSelf || level.puzzlePart!.ActiveSelf);
        game.Tap("Crate");
        Assert.True(level.Skeleton.ActiveSelf && level.puzzlePart!.ActiveSelf);
        int before = Singleton.Instance.m_GameDataMgr.m_SkeletonNum;
        game.Tap("Bone2");
        Assert.Equal("Bone2", level.m_InputItem?.Name);
        Assert.Equal(before + 1, Singleton.Instance.m_GameDataMgr.m_SkeletonNum);
        Assert.True(level.IsHaveGetSkeleton(2));
    }
}
