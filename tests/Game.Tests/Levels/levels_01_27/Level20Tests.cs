/*
 * Plays level 20 in a simulated game and checks which orders of moves win it, which lose it and
 * who is left alive. Each test builds its own GameHarness, loads the shared Scene with PlayLevel
 * and acts through ParkTrolley, SpillOil and DropFruit. Scene only names the nodes; game.Object
 * turns a name into the live object. Dropping the fruit sets the shopper going, so the trolley and
 * the oil must both be in place before it for a win. The remaining tests cover the shelf's click
 * count, a misplaced trolley, the bottles and a repeated hit.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 20 (the supermarket aisle), played by hand through the real input and physics. The hint bot's win
/// is proven by the per-position bot test; these are the roads a player takes.
/// </summary>
public class Level20Tests
{
    /// <summary>
    /// When a move is made relative to the fruit: First is before it, Late is after a later event
    /// the test waits for, Never leaves the move out.
    /// </summary>
    public enum When { Never, First, Late }

    private static readonly Level20 Scene = AllLevels.Get<Level20>();

    private static People Person(GameHarness game, int slot) => game.Object(Scene.cast[slot].Root).GetComponent<People>()!;

    /// <summary>The trolley parked by the tall shelf: its copy stands there, under the parking place.</summary>
    private static Rigidbody2D? Parked(GameHarness game) => game.Object(Scene.shopCarPos).GetComponentInChildren<Rigidbody2D>();

    private static void ParkTrolley(GameHarness game)
    {
        game.Drag(game.TakeIntoBar(Scene.shopCar, Action20.ShopCarItemId), Scene.shopCarPos);
    }

    /// <summary>
    /// Returns once the oil is shown, not at the tap, so a caller that drops the fruit next can
    /// count on the oil being there.
    /// </summary>
    private static void SpillOil(GameHarness game)
    {
        game.Tap(Scene.skidsSpine);
        game.Until("the oil is on the floor", () => game.Shown(Scene.skids), 1.5f);
    }

    /// <summary>
    /// The shelf needs three clicks: the first two make it wobble and the third lets the fruit
    /// fall.
    /// </summary>
    private static void DropFruit(GameHarness game)
    {
        for (int i = 0; i < 3; i++) game.Tap(Scene.fruitShelfSpine);
    }

    [Fact]
    public void With_the_trolley_parked_and_the_oil_spilt_the_fruit_sends_the_shopper_into_the_fridge_and_the_shelf_onto_the_other_two()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        ParkTrolley(game);
        SpillOil(game);
        DropFruit(game);
        game.Until("the shopper slides into the fridge", () => game.Shown(Scene.glassEffect), 5);
        game.Until("the tall shelf falls on the other two", () => GameHarness.State == GameState.Win, 6);
        Assert.Equal("3/3", game.KillCounter);
        // The counter gives a number but not who died, so each cast member is checked as well.
        Assert.All(Enumerable.Range(0, Scene.cast.Count), i => Assert.True(Person(game, i).isDeath, $"shopper {i} lives"));
    }

    // Without the oil under him the shopper leaves by the door; without the trolley the other two run off.
    [Theory]
    [InlineData(When.Never, When.First, new[] { PeopleType.People15, PeopleType.People9, PeopleType.People17 })]
    [InlineData(When.Late, When.First, new[] { PeopleType.People15, PeopleType.People9, PeopleType.People17 })]
    [InlineData(When.First, When.Never, new[] { PeopleType.People9, PeopleType.People17 })]
    [InlineData(When.First, When.Late, new[] { PeopleType.People9, PeopleType.People17 })]
    public void The_level_fails_with_the_living_listed(When oil, When trolley, PeopleType[] survivors)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        if (trolley == When.First) ParkTrolley(game);
        if (oil == When.First) SpillOil(game);
        DropFruit(game);
        if (oil == When.Late)
        {
            var runner = Person(game, Action20.Runner);
            float door = game.Object(Scene.moveDoorPos).Transform.Position.X;
            // isMove is also true on the way to the spot. The target's x tells the two runs apart:
            // once it is within 0.01 of the door, he has passed the spot and oil comes too late.
            game.Until("the shopper reaches the spot and runs on to the door", () => runner.isMove && MathF.Abs(runner.endPos.X - door) < 0.01f, 4);
            SpillOil(game);
        }
        if (trolley == When.Late)
        {
            // The first kill marks the fall, so the trolley is parked after the shopper is down
            // but before the level has failed.
            game.Until("the shopper falls", () => game.KillCounter == "1/3", 5);
            ParkTrolley(game);
        }
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 8);
        // Three survivors give "0/3" and two give "1/3". The next check compares sequences, so the
        // survivors in the test data must stand in the order the failed screen lists them.
        Assert.Equal($"{3 - survivors.Length}/3", game.KillCounter);
        Assert.Equal(survivors, game.UntilFailedScreen(2));
    }

    [Fact]
    public void The_fruit_falls_at_the_third_click_only_and_only_then_is_its_hint_done()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var played = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            game.Tap(Scene.fruitShelfSpine);
            // Each entry is the animation name, with "+" added once the hint step is done, so one
            // list checks both. The expected run is wobble, wobble, drop+, drop+; the fourth click
            // shows that the result holds.
            played.Add(game.Playing(Scene.fruitShelfSpine) + (game.Hints.isDoStep((int)Action20.Step.FruitShelf) ? "+" : ""));
        }
        var (wobble, drop) = (Action20.FruitShelf.Wobble, Action20.FruitShelf.Drop + "+");
        Assert.Equal(new[] { wobble, wobble, drop, drop }, played);
        Assert.Equal(Action20.FruitShadow.Drop, game.Playing(Scene.fruitShelfShodow));
    }

    [Fact]
    public void A_trolley_dropped_away_from_its_place_goes_back_and_a_parked_one_stays()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var entry = game.TakeIntoBar(Scene.shopCar, Action20.ShopCarItemId);
        // The fruit shelf is a wrong target: the entry must be active in the bar again, with no
        // copy parked and no hint step done.
        game.Drag(entry, Scene.fruitShelfSpine);
        game.Step(3);
        Assert.True(entry.ActiveSelf);
        Assert.Null(Parked(game));
        Assert.False(game.Hints.isDoStep((int)Action20.Step.UseShopCar));
        game.Drag(entry, Scene.shopCarPos);
        Assert.True(game.Hints.isDoStep((int)Action20.Step.UseShopCar));
        var parked = Parked(game)!;
        // With TouchType.None the parked copy takes no more input, so it cannot be dragged off
        // again.
        Assert.Equal(TouchType.None, parked.GetComponent<InputItem>()!.touchType);
        game.Step(50);
        Assert.True(parked.Velocity.Length() < 0.05f, "the parked trolley does not stand still");
        Assert.Equal(game.Object(Scene.shopCarPos).Transform, parked.Transform.Parent);
    }

    [Fact]
    public void Bottles_spin_every_time_the_other_ones_by_a_new_random_torque()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Rigidbody2D Body(int bottle) => game.Object(Scene.bottles[bottle]).GetComponent<Rigidbody2D>()!;
        game.Step(30);
        game.Tap(Scene.bottles[0]);
        game.Tap(Scene.bottles[1]);
        game.Step(2);
        // The first two bottles have opposite turning directions, so the signs of their spin are
        // compared, not the amounts.
        Assert.True(Body(0).AngularVelocity > 0 && Body(1).AngularVelocity < 0);
        var other = Body(2);
        var spins = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            // Clearing the spin before each tap makes the reading after one step the effect of
            // that tap alone, not a sum of earlier ones.
            other.AngularVelocity = 0;
            game.Tap(Scene.bottles[2]);
            game.Step(1);
            spins.Add(other.AngularVelocity);
        }
        Assert.True(spins.Distinct().Count() > 1, string.Join(", ", spins));
    }

    [Fact]
    public void A_second_hit_on_a_dead_shopper_counts_nothing()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        var shopper = game.Object(Scene.cast[2].Root);
        // The trigger handler is called directly, twice for the same shopper, so the repeat does
        // not depend on physics. The counter must stop at "1/3".
        level.OnTriggerEnterEvent(null!, shopper);
        level.OnTriggerEnterEvent(null!, shopper);
        Assert.Equal("1/3", game.KillCounter);
        Assert.True(Person(game, 2).isDeath && !Person(game, 1).isDeath);
        // The hit startles the one beside them.
        Assert.True(AnimationVocabulary.TryBody(AnimationType.Startle, false, out var startle, out _));
        Assert.Equal(startle, game.Playing(Scene.cast[1].Body));
    }
}
