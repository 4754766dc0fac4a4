using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 20 (the supermarket aisle), played through the real input and physics.</summary>
public class Level20Tests
{
    public enum When { Never, First, Late }

    private static GameState State => Singleton.Instance.m_GameMgr.m_GameState;

    private static void ParkTrolley(GameHarness game)
    {
        game.Drag(game.TakeIntoBar("ShopCar", Action20.ShopCarItemId), game.Object("ShopCarPos"));
    }

    private static void SpillOil(GameHarness game, Action20 level)
    {
        game.Tap("OilBottles");
        game.Until("the oil is on the floor", () => level.isSkidesFloor, 1.5f);
    }

    private static void DropFruit(GameHarness game)
    {
        for (int i = 0; i < 3; i++) game.Tap("FruitShelf");
    }

    [Fact]
    public void The_hint_bot_wins_it_with_the_trolley_and_the_oil_before_the_fruit()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action20>(20);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 1, 2, 4, 3 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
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
        var level = game.PlayLevel<Action20>(20);
        if (trolley == When.First) ParkTrolley(game);
        if (oil == When.First) SpillOil(game, level);
        DropFruit(game);
        if (oil == When.Late)
        {
            var runner = level.peoples[Action20.Runner];
            game.Until("the shopper reaches the spot and runs on to the door", () => runner.isMove && MathF.Abs(runner.endPos.X - level.moveDoorPos!.Transform.Position.X) < 0.01f, 4);
            SpillOil(game, level);
        }
        if (trolley == When.Late)
        {
            game.Until("the shopper falls", () => level.peoples[Action20.Runner].isDeath, 5);
            ParkTrolley(game);
        }
        game.Until("the level fails", () => State == GameState.Faild, 8);
        game.Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 2);
        Assert.Equal(survivors, level.listPeopleOut);
        Assert.Equal(3 - survivors.Length, level.KillNum);
    }

    [Fact]
    public void The_fruit_falls_at_the_third_click_only_and_only_then_is_its_hint_done()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action20>(20);
        var played = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            game.Tap("FruitShelf");
            played.Add(level.fruitShelfSpine!.AnimationState!.GetCurrent(0)!.Animation.Name + (game.Hints.isDoStep((int)Action20.Step.FruitShelf) ? "+" : ""));
        }
        Assert.Equal(new[] { "idle1", "idle1", "death+", "death+" }, played);
        Assert.Equal(2, level.clickFruitShelfTimes);
        Assert.True(level.isFruitDrop);
    }

    [Fact]
    public void A_trolley_dropped_away_from_its_place_goes_back_and_a_parked_one_stays()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action20>(20);
        var entry = game.TakeIntoBar("ShopCar", Action20.ShopCarItemId);
        game.Drag(entry, game.Object("FruitShelf"));
        game.Step(3);
        Assert.True(entry.ActiveSelf);
        Assert.False(level.isShopCarOnFloor || game.Hints.isDoStep((int)Action20.Step.UseShopCar));
        game.Drag(entry, game.Object("ShopCarPos"));
        Assert.True(level.isShopCarOnFloor && game.Hints.isDoStep((int)Action20.Step.UseShopCar));
        var parked = level.shopCar!;
        Assert.Equal(level.ShopCarPos!.Transform, parked.Transform.Parent);
        Assert.Equal(TouchType.None, parked.GetComponent<InputItem>()!.touchType);
        game.Step(50);
        Assert.True(parked.Velocity.Length() < 0.05f, "the parked trolley does not stand still");
    }

    [Fact]
    public void Bottles_spin_every_time_the_other_ones_by_a_new_random_torque()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action20>(20);
        game.Step(30);
        game.Tap("RedBottle");
        game.Tap("GreenBottle");
        game.Step(2);
        Assert.True(level.redBottle!.AngularVelocity > 0 && level.greenBottle!.AngularVelocity < 0);
        var other = game.Object("Bottle1").GetComponent<Rigidbody2D>()!;
        var spins = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            other.AngularVelocity = 0;
            game.Tap("Bottle1");
            game.Step(1);
            spins.Add(other.AngularVelocity);
        }
        Assert.True(spins.Distinct().Count() > 1, string.Join(", ", spins));
    }

    [Fact]
    public void A_second_hit_on_a_dead_shopper_counts_nothing()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action20>(20);
        level.OnTriggerEnterEvent(null!, level.peoples[2].GameObject);
        level.OnTriggerEnterEvent(null!, level.peoples[2].GameObject);
        Assert.Equal(1, level.KillNum);
        Assert.True(level.peoples[2].isDeath && !level.peoples[1].isDeath);
    }
}
