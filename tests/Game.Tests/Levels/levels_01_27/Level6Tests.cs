using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 6 (the building and the gas), played through the real input and physics.</summary>
public class Level6Tests
{
    private static readonly PeopleType[] EveryoneButTheCourier = [PeopleType.People2, PeopleType.People14, PeopleType.People5, PeopleType.People11];

    private static GameState State => Singleton.Instance.m_GameMgr.m_GameState;

    private static void TurnCamera(GameHarness game, int clicks)
    {
        for (int i = 0; i < clicks; i++)
        {
            game.Tap("Camera");
            game.Step(5);
        }
    }

    /// <summary>Takes a scene object into the bar and drags its bar entry onto a target.</summary>
    private static void Give(GameHarness game, string sceneObject, int itemId, string target)
    {
        game.Tap(sceneObject);
        game.Drag(game.BarItem(itemId), game.Object(target));
    }

    private static void GivePizza(GameHarness game) => Give(game, "Pizza", Action6.PizzaItemId, "pizzaRect");

    private static void OpenRollingDoor(GameHarness game) => game.Swipe(game.Object("RollingDoor"), Vector2.UnitY, 100);

    private static void WaitForTheCan(GameHarness game, Action6 level) =>
        game.Until("the car drops the can", () => level.GasDrop != null && level.GasDrop.GameObject.ActiveSelf && !level.GasDrop.isPlaying, 5);

    [Fact]
    public void The_hint_bot_wins_it_and_persons_1_and_2_count_as_one_step_of_the_kill_count()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action6>(6);
        var progress = new List<int>();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateProgress, (_, count) => progress.Add((int)count!));
        var bot = game.RunHintBot(timeLimit: 120f, maxFrames: 20000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome + " kills " + level.KillNum);
        Assert.Equal(new[] { 1, 2, 3, 7, 8, 4, 5, 6 }, bot.steps.Select(s => s.Step));
        Assert.Equal(new[] { true, true, true, true, true }, level.peopleState);
        Assert.Equal(new[] { 1, 2, 4 }, progress);
        Assert.False(level.isPeopleRunOut);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Only_a_camera_turned_right_when_the_can_drops_keeps_everyone_in(int clicks, bool runOut)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action6>(6);
        TurnCamera(game, clicks);
        OpenRollingDoor(game);
        WaitForTheCan(game, level);
        // Once the car is in, the camera no longer turns.
        var direction = level.cameraArray;
        TurnCamera(game, 2);
        Assert.Equal(direction, level.cameraArray);
        Assert.Equal(runOut, level.isPeopleRunOut);
    }

    [Fact]
    public void While_the_camera_hint_shows_only_its_turn_to_the_right_ends_it()
    {
        using var game = new GameHarness();
        game.PlayLevel<Action6>(6);
        Assert.True(game.Hints.Help());
        TurnCamera(game, 2);
        Assert.True(game.Hints.isHelping);
        TurnCamera(game, 1);
        Assert.False(game.Hints.isHelping);
        Assert.True(game.Hints.isDoStep((int)Action6.Step.Camera));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_can_dropped_under_the_cameras_eye_fails_with_everyone_listed(bool pizzaFirst, bool failedByPerson3)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action6>(6);
        if (pizzaFirst)
        {
            GivePizza(game);
            game.Until("the mask is off", () => level.isPeopleTakeOffGasMask, 4);
        }
        OpenRollingDoor(game);
        game.Until("the level fails", () => State == GameState.Faild, 10);
        Assert.Equal(0, level.KillNum);
        Assert.Equal(EveryoneButTheCourier, level.listPeopleOut);
        // Person 3 through his door in the mask fails it; without the mask he only vanishes, and person 1 fails it.
        Assert.False(level.people[Action6.Person3].GameObject.ActiveSelf);
        Assert.Equal(failedByPerson3, level.people[Action6.Person1].GameObject.ActiveSelf);
        game.Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 3);
        Assert.Equal(EveryoneButTheCourier, level.listPeopleOut);
    }

    [Fact]
    public void Gas_on_the_man_in_the_mask_sends_him_out_and_fails_with_him_and_person_5_listed()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action6>(6);
        TurnCamera(game, 3);
        game.Tap("AirCondition3");
        OpenRollingDoor(game);
        WaitForTheCan(game, level);
        Give(game, "GasCan", Action6.GasItemId, "AirIntake");
        game.Until("the level fails", () => State == GameState.Faild, 10);
        Assert.Equal(2, level.KillNum);
        Assert.Equal(new[] { PeopleType.People5, PeopleType.People11 }, level.listPeopleOut);
        Assert.False(level.people[Action6.Person3].GameObject.ActiveSelf);
    }

    [Fact]
    public void An_air_conditioner_switched_on_after_the_gas_gasses_its_floor_at_once()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action6>(6);
        TurnCamera(game, 3);
        OpenRollingDoor(game);
        WaitForTheCan(game, level);
        Give(game, "GasCan", Action6.GasItemId, "AirIntake");
        game.Until("floor 4 dies", () => level.IsDead(Action6.Person1) && level.IsDead(Action6.Person2), 5);
        Assert.False(level.IsDead(Action6.Person5));
        game.Tap("AirCondition2");
        Assert.False(level.wind[0].ActiveSelf);
        Assert.Equal(1f, level.GasFloor[0].timeScale);
        game.Until("person 5 dies", () => level.IsDead(Action6.Person5), 5);
        Assert.Equal(3, level.KillNum);
        Assert.Equal(GameState.Gaming, State);
    }

    [Fact]
    public void The_mask_coming_off_in_the_gas_and_the_gas_itself_kill_person_3_once()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action6>(6);
        var souls = 0;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, _) => souls++);
        TurnCamera(game, 3);
        game.Tap("AirCondition2");
        game.Tap("AirCondition3");
        OpenRollingDoor(game);
        WaitForTheCan(game, level);
        game.Tap("GasCan");
        var can = game.BarItem(Action6.GasItemId);
        // The gas goes in just after the pizza: the mask comes off first and kills him, then the gas strikes his floor.
        GivePizza(game);
        game.Drag(can, game.Object("AirIntake"));
        game.Until("the win", () => State == GameState.Win, 6);
        game.Step(300);
        Assert.Equal(4, level.KillNum);
        Assert.Equal(4, souls);
    }
}
