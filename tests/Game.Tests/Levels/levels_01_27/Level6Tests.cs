/*
 * Plays the gas through the building and checks who dies, who flees and what the failed screen
 * lists. The car drops the can when the rolling door opens, so the camera must be turned
 * beforehand: three clicks point it right, and otherwise the alarms flash and the building
 * empties. The can then goes into the intake, and the gas reaches the floors whose air
 * conditioners run. Person 3 wears a mask until the pizza lures it off, so leaving out the pizza
 * or an air conditioner gives the partial results. Tests that count deaths listen to the game's
 * own events, added after the level has loaded.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 6 (the building and the gas), played by hand through the real input and physics. The hint bot's
/// win is proven by the per-position bot test.
/// </summary>
public class Level6Tests
{
    private static readonly Level06 Scene = AllLevels.Get<Level06>();
    private static readonly PeopleType[] EveryoneButTheCourier = [PeopleType.People2, PeopleType.People14, PeopleType.People5, PeopleType.People11];

    private static void TurnCamera(GameHarness game, int clicks)
    {
        // Clicks add up from the camera's starting direction: two leave it down, three turn it
        // right and a fourth takes it past. The five frames between taps keep them apart as
        // separate clicks.
        for (int i = 0; i < clicks; i++)
        {
            game.Tap(Scene.camera);
            game.Step(5);
        }
    }

    /// <summary>Takes a scene object into the bar and drags its bar entry onto a target.</summary>
    private static void Give(GameHarness game, Node sceneObject, int itemId, Node target)
    {
        // The tap must come first, as it creates the bar entry that the next line finds by itemId.
        // The id therefore has to belong to the same object.
        game.Tap(sceneObject);
        game.UseBarItem(itemId, target);
    }

    private static void GivePizza(GameHarness game) => Give(game, Scene.pizza, Action6.PizzaItemId, Scene.pizzaRect);

    private static void OpenRollingDoor(GameHarness game) => game.Swipe(Scene.rolling, Vector2.UnitY, 100);

    /// <summary>
    /// The can is visible while its drop clip still plays, so the wait also asks for the clip to be
    /// over before anyone tries to take it.
    /// </summary>
    private static void WaitForTheCan(GameHarness game) =>
        game.Until("the car drops the can", () => game.Shown(Scene.gasCan) && !game.Object(Scene.gasCan).GetComponent<ClipPlayer>()!.isPlaying, 5);

    /// <summary>The alarms of every floor flash: the building is being left.</summary>
    private static bool AlarmsFlash(GameHarness game) => Scene.warnings.All(w => game.Object(w).GetComponent<SkeletonGraphic>()!.timeScale == 1f);

    /// <summary>
    /// The clouds start at floor 2, so floor 2 is index 0 and floor 4 is index 2. A time scale of 0
    /// means the cloud stands still and 1 that it is flowing.
    /// </summary>
    private static float GasTime(GameHarness game, int floor) => game.Object(Scene.gasClouds[floor - 2]).GetComponent<SkeletonGraphic>()!.timeScale;

    [Fact]
    public void The_gas_through_every_running_air_conditioner_wins_it_and_persons_1_and_2_count_as_one_step_of_the_kill_count()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // Collects the count from each progress event, so the steps on the way can be checked and
        // not just the final 4/4.
        var progress = new List<int>();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateProgress, (_, count) => progress.Add((int)count!));
        TurnCamera(game, 3);
        GivePizza(game);
        Assert.Equal(Action6.Pizza.Open, game.Playing(Scene.pizzaSpine));
        game.Tap(Scene.airConditions[0]);
        game.Tap(Scene.airConditions[1]);
        // Only two air conditioners were tapped yet all must be on, so the others are running from
        // the start.
        Assert.All(Scene.airConditions, a => Assert.Equal(Action6.AirConditioner.On, game.Playing(a)));
        OpenRollingDoor(game);
        WaitForTheCan(game);
        Assert.False(AlarmsFlash(game), "the camera saw the can");
        Give(game, Scene.gasCan, Action6.GasItemId, Scene.intake);
        game.Until("the win", () => GameHarness.State == GameState.Win, 8);
        Assert.Equal("4/4", game.KillCounter);
        // The jump from 2 to 4 is persons 1 and 2 being reported together; a 3 in the list would
        // mean they were counted one by one.
        Assert.Equal(new[] { 1, 2, 4 }, progress);
    }

    /// <summary>
    /// Three clicks is the only case without alarms. The fourth is included to show that turning
    /// past the right position is as bad as stopping short.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Only_a_camera_turned_right_when_the_can_drops_keeps_everyone_in(int clicks, bool runOut)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TurnCamera(game, clicks);
        OpenRollingDoor(game);
        WaitForTheCan(game);
        // Once the car is in, the camera no longer turns.
        var looking = game.Playing(Scene.camera);
        TurnCamera(game, 2);
        Assert.Equal(looking, game.Playing(Scene.camera));
        Assert.Equal(runOut, AlarmsFlash(game));
    }

    [Fact]
    public void While_the_camera_hint_shows_only_its_turn_to_the_right_ends_it()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Assert.True(game.Hints.Help());
        // Two clicks bring the camera to Down, a direction that does not complete the step, so the
        // hint must stay up.
        TurnCamera(game, 2);
        Assert.Equal(Action6.Camera.Down, game.Playing(Scene.camera));
        Assert.True(game.Hints.isHelping);
        TurnCamera(game, 1);
        Assert.Equal(Action6.Camera.Right, game.Playing(Scene.camera));
        Assert.False(game.Hints.isHelping);
        Assert.True(game.Hints.isDoStep((int)Action6.Step.Camera));
    }

    /// <summary>
    /// The camera is not turned in either case, so the can is seen. What varies is whether person 3
    /// still has his mask, which decides who ends the level.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_can_dropped_under_the_cameras_eye_fails_with_everyone_listed(bool pizzaFirst, bool failedByPerson3)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        if (pizzaFirst)
        {
            GivePizza(game);
            // The door may open only after he has started running for the pizza; until then he
            // would still count as masked.
            game.Until("the mask is off and he goes for the pizza", () => game.Playing(Scene.person3.Spine) == Action6.PizzaRun, 4);
        }
        OpenRollingDoor(game);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 10);
        Assert.Equal("0/4", game.KillCounter);
        // Person 3 through his door in the mask fails it; without the mask he only vanishes, and person 1 fails it.
        Assert.False(game.Shown(Scene.person3.Root));
        // Person 1 is still in view when person 3 is the one who fails the level, and gone when he
        // fails it himself.
        Assert.Equal(failedByPerson3, game.Shown(Scene.person1.Root));
        Assert.Equal(EveryoneButTheCourier, game.UntilFailedScreen(3));
    }

    [Fact]
    public void Gas_on_the_man_in_the_mask_sends_him_out_and_fails_with_him_and_person_5_listed()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TurnCamera(game, 3);
        // The first air conditioner is left off, which keeps person 5 alive, and no pizza is
        // given, which keeps the mask on. That leaves two kills and two survivors.
        game.Tap(Scene.airConditions[1]);
        OpenRollingDoor(game);
        WaitForTheCan(game);
        Give(game, Scene.gasCan, Action6.GasItemId, Scene.intake);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 10);
        Assert.Equal("2/4", game.KillCounter);
        Assert.False(game.Shown(Scene.person3.Root));
        Assert.Equal(new[] { PeopleType.People5, PeopleType.People11 }, game.UntilFailedScreen());
    }

    [Fact]
    public void An_air_conditioner_switched_on_after_the_gas_gasses_its_floor_at_once()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TurnCamera(game, 3);
        OpenRollingDoor(game);
        WaitForTheCan(game);
        Give(game, Scene.gasCan, Action6.GasItemId, Scene.intake);
        game.Until("floor 4 dies", () => game.KillCounter == "2/4", 5);
        // The gas is in the building but floor 2 is still closed to it, so its cloud must not have
        // moved before the switch is tapped.
        Assert.Equal(0f, GasTime(game, 2));
        game.Tap(Scene.airConditions[0]);
        Assert.False(game.Shown(Scene.winds[0]), "the floor got fresh air rather than the gas");
        Assert.Equal(Action6.AirConditioner.Gassing, game.Playing(Scene.airConditions[0]));
        Assert.Equal(1f, GasTime(game, 2));
        game.Until("person 5 dies", () => game.KillCounter == "3/4", 5);
        // Person 3 still has his mask at 3/4, and the level must go on rather than end early.
        Assert.Equal(GameState.Gaming, GameHarness.State);
    }

    [Fact]
    public void The_mask_coming_off_in_the_gas_and_the_gas_itself_kill_person_3_once()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // Counts soul events, which would show a person killed twice even where the kill counter
        // does not.
        var souls = 0;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, _) => souls++);
        TurnCamera(game, 3);
        game.Tap(Scene.airConditions[0]);
        game.Tap(Scene.airConditions[1]);
        OpenRollingDoor(game);
        WaitForTheCan(game);
        game.Tap(Scene.gasCan);
        // Fetches the bar entry before the pizza is given, so the can can be dragged the moment
        // the pizza has been dropped.
        var can = game.BarItem(Action6.GasItemId);
        // The gas goes in just after the pizza: the mask comes off first and kills him, then the gas strikes his floor.
        GivePizza(game);
        game.Drag(can, Scene.intake);
        game.Until("the win", () => GameHarness.State == GameState.Win, 6);
        // Runs on for 300 frames after the win to give a second death of person 3 time to appear.
        game.Step(300);
        Assert.Equal("4/4", game.KillCounter);
        Assert.Equal(4, souls);
    }
}
