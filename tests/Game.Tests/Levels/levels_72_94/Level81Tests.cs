/*
 * Plays level 81 through a GameHarness, with a new game for each test and the static Scene
 * supplying the nodes to touch. PlaySettled returns the running Action81, whose fields the tests
 * read beside the playing animation, the game state and the hint list. The helpers BuildTheBurger,
 * TapTheCan and HeatTo bring that game to a wanted state by hand inputs. The two outcome tests
 * differ in whether the cow or the oven comes first.
 */
using System.Numerics;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action81;

namespace Game.Tests.Levels.Levels7294;

/// <summary>Level 81: the burger, the cola can, the screw and the cow, the oven and the radio, played by hand.</summary>
public class Level81Tests
{
    private static readonly Level81 Scene = AllLevels.Get<Level81>();
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);

    /// <summary>
    /// The bun can be dragged once the food has been swiped up twice, from Chease through drumstick
    /// to HamburgT, so both swipes and their pauses come before the last drag. The closing assert
    /// stops a test here if a part did not land.
    /// </summary>
    private static void BuildTheBurger(GameHarness game, Game.Levels.Action81 level)
    {
        game.Drag(Scene.meat, Scene.plateRect);
        game.Drag(Scene.vegetables, Scene.plateRect);
        game.Swipe(Scene.food, Up);
        game.Step(50);
        game.Swipe(Scene.food, Up);
        game.Step(50);
        game.Drag(Scene.bun, Scene.plateRect);
        Assert.True(level.isMeatFit && level.isVegetablesFit && level.isHamburgTFit);
    }

    private static void TapTheCan(GameHarness game, int times)
    {
        for (int i = 0; i < times; i++)
        {
            game.Tap(Scene.can);
            game.Step(30);
        }
    }

    /// <summary>
    /// Adds taps to the current heat instead of setting it, so the oven ends at the given level
    /// when it starts from zero with its door shut. With the door open the taps change nothing.
    /// </summary>
    private static void HeatTo(GameHarness game, int level)
    {
        for (int i = 0; i < level; i++)
        {
            game.Tap(Scene.heatUp);
            game.Step(5);
        }
    }

    [Fact]
    public void The_cow_on_the_two_buyers_and_the_oven_on_person_0_kill_all_three()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        BuildTheBurger(game, level);
        TapTheCan(game, CanTaps);
        // Checking isMove alone could pass in the gap before a scheduled walk begins, so the
        // pending PeopleMove and PeopleMoveMid invokes must be gone as well.
        game.Until("both wait under the cow", () => game.Shown(Scene.hamburgDesk) && !level.IsInvoking(nameof(Game.Levels.Action81.PeopleMove))
            && !level.IsInvoking(nameof(Game.Levels.Action81.PeopleMoveMid)) && !level.peoples[1].isMove && !level.peoples[2].isMove, 15);
        game.Tap(Scene.board);
        game.Until("the screw shows", () => game.Shown(Scene.screw), 1);
        game.TakeIntoBar(Scene.screw, ScrewItemId);
        game.UseBarItem(ScrewItemId, Scene.cattleRect);
        game.Until("the cow falls on both", () => level.peoples[1].isDeath && level.peoples[2].isDeath, 3);
        // The oven comes last because heating it first kills person 0 alone and sends the other
        // two running, which ends at 1/3.
        HeatTo(game, TopHeat);
        game.Until("the oven blows up person 0", () => GameHarness.State == GameState.Win, 3);
        Assert.Equal("3/3", game.KillCounter);
    }

    [Fact]
    public void The_oven_before_the_cow_kills_person_0_and_the_others_run_out()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        HeatTo(game, TopHeat);
        Assert.Equal(Bomb.Blow, game.Playing(Scene.bomb));
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 10);
        Assert.Equal("1/3", game.KillCounter);
        // Both sides are sorted, so the test checks who is on the failed screen and not in which
        // order.
        Assert.Equal(new[] { level.peoples[1].peopleType, level.peoples[2].peopleType }.OrderBy(t => t), game.UntilFailedScreen().OrderBy(t => t));
    }

    [Fact]
    public void The_can_flies_only_after_three_taps_none_six_seconds_after_the_last()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        TapTheCan(game, 2);
        game.Until("the count is forgotten", () => level.zelkTimes == 0, 7);
        // Had the first two taps still counted, this one would be the third and the can would fly.
        // Two more taps then make 1 + 2 = 3, and it does.
        TapTheCan(game, 1);
        Assert.False(level.isZelkBomb);
        TapTheCan(game, 2);
        Assert.True(level.isZelkBomb);
        Assert.DoesNotContain(game.Hints.listHelpAction, row => row.Step == (int)Step.Zelk);
    }

    [Fact]
    public void The_food_turns_only_up_and_back_down_and_its_bun_then_goes_on_the_burger()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        foreach (var way in new[] { Left, Right, Down })
        {
            game.Swipe(Scene.food, way);
            Assert.Equal(FoodType.Chease, level.m_FoodType);
        }
        game.Swipe(Scene.food, Up);
        Assert.Equal(FoodType.drumstick, level.m_FoodType);
        game.Step(50);
        // The same downward swipe that did nothing on Chease turns drumstick back to Chease, so
        // two upward swipes are needed again before the bun is there.
        game.Swipe(Scene.food, Down);
        Assert.Equal(FoodType.Chease, level.m_FoodType);
        // The bun cannot be dragged before it is one.
        game.Drag(Scene.bun, Scene.plateRect);
        Assert.False(level.isHamburgTFit);
        game.Step(50);
        game.Swipe(Scene.food, Up);
        game.Step(50);
        game.Swipe(Scene.food, Up);
        Assert.Equal(FoodType.HamburgT, level.m_FoodType);
        Assert.DoesNotContain(game.Hints.listHelpAction, row => row.Step == (int)Step.FoodDrag);
        game.Drag(Scene.bun, Scene.plateRect);
        Assert.True(level.isHamburgTFit);
        Assert.True(game.Shown(Scene.stackTop));
    }

    [Fact]
    public void The_open_oven_hides_its_heat_and_takes_no_key_and_the_heat_hint_shuts_it_first()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        HeatTo(game, 2);
        // Heat 2 lights the second of the four lamps, index 1, and leaves the lower one dark.
        Assert.Equal([false, true, false, false], level.KovrasilTem.Select(l => l.ActiveSelf));
        game.Tap(Scene.ovenDoor);
        Assert.True(level.isKovrasilOpen);
        Assert.All(level.KovrasilTem, l => Assert.False(l.ActiveSelf));
        HeatTo(game, 3);
        Assert.Equal(2, level.KovrasilTemIndex);
        game.Tap(Scene.heatDown);
        Assert.Equal(2, level.KovrasilTemIndex);
        // With the door open the heat's hint points at the door.
        while (game.Hints.listHelpAction.Any(r => r.Step != (int)Step.KovrasilAdd)) game.Hints.listHelpAction.RemoveAt(0);
        // No row of another step is left in the list, so the KovrasilDoor step shown here comes
        // from the KovrasilAdd row itself.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.KovrasilDoor, game.Hints.helpStep);
        game.Tap(Scene.ovenDoor);
        Assert.False(level.isKovrasilOpen);
        // The heat was kept while the door was open, so the same lamp comes back on.
        Assert.Equal([false, true, false, false], level.KovrasilTem.Select(l => l.ActiveSelf));
    }
}
