using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels5371;

/// <summary>
/// Level 59 (the seashore: the anchor's fish on the grill, the bucket, the knife on the net, the swordfish
/// fired from the ship's cannon), played by hand through the real input. The hint bot's win is proven by
/// the per-position bot test.
/// </summary>
public class Level59Tests
{
    private static readonly Level59 Scene = AllLevels.Get<Level59>();
    /// <summary>Time for the knife to fall out of the broken bucket.</summary>
    private const float KnifeFall = 1.2f;

    private static GameHarness Play()
    {
        var game = new GameHarness();
        game.PlaySettled(Scene);
        return game;
    }

    private static bool AnchorAtRest(GameHarness game) => game.Object(Scene.anchor).GetComponent<Graphic>()!.raycastTarget;

    private static void HookAFish(GameHarness game)
    {
        game.Tap(Scene.anchor);
        game.Step(5);
        game.Until("the anchor comes back up", () => AnchorAtRest(game), 5f);
    }

    private static Vector3 Where(GameHarness game, Node node) => game.Object(node).Transform.Position;

    private static bool Arrived(GameHarness game, int person, Node point) => MathF.Abs(Where(game, Scene.people[person].Mover).X - Where(game, point).X) < 0.05f;

    /// <summary>The fish hooked, taken and grilled; person 0 walked down to the grill.</summary>
    private static void GrillAFish(GameHarness game)
    {
        HookAFish(game);
        game.TakeIntoBar(Scene.fishSpot, Action59.FishItemId);
        game.UseBarItem(Action59.FishItemId, Scene.barbecue);
        Assert.Equal(Action59.Barbecue.Grill, game.Playing(Scene.barbecue));
        game.Until("person 0 stands at the grill", () => Arrived(game, 0, Scene.points[1]), 12f);
    }

    private static void PlaceTheBucket(GameHarness game)
    {
        game.TakeIntoBar(Scene.bucket, Action59.BucketItemId);
        game.UseBarItem(Action59.BucketItemId, Scene.bucketSpot);
    }

    private static GameObject ShakeACoconut(GameHarness game)
    {
        game.Tap(Scene.treeTouch);
        var drop = game.Object(Scene.cocoParent).Transform;
        return drop.GetChild(drop.ChildCount - 1).GameObject;
    }

    /// <summary>The bucket broken by the first coconut, the knife on the net and the swordfish taken: the ship is up and the cannon can fire.</summary>
    private static GameObject RaiseTheShip(GameHarness game)
    {
        PlaceTheBucket(game);
        var coconut = ShakeACoconut(game);
        game.Wait(KnifeFall);
        game.TakeIntoBar(Scene.knifeSpot, Action59.KnifeItemId);
        game.UseBarItem(Action59.KnifeItemId, Scene.net);
        game.Until("the ship floats up and the swordfish can be taken", () => game.Object(Scene.flagFish).GetComponent<Graphic>()!.raycastTarget, 6f);
        Assert.Equal(Action59.Net.Torn, game.Playing(Scene.net));
        game.TakeIntoBar(Scene.flagFish, Action59.FlagFishItemId);
        game.Wait(Action59.ShipFloatUpDone2Delay + 0.1f);
        return coconut;
    }

    private static void Load(GameHarness game, int shell) => game.UseBarItem(shell, Scene.muzzle);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_swordfish_fired_with_person_0_at_the_grill_runs_both_through(bool coconutLoadedFirst)
    {
        using var game = Play();
        GrillAFish(game);
        var coconut = RaiseTheShip(game);
        if (coconutLoadedFirst)
        {
            game.Tap(coconut);
            game.BarItem(Action59.CocoItemId);
            Load(game, Action59.CocoItemId);
        }
        Load(game, Action59.FlagFishItemId);
        // A coconut loaded first is swapped out for the swordfish and comes back to the bar.
        if (coconutLoadedFirst) game.BarItem(Action59.CocoItemId);
        // The loaded shell sits over the cannon and must not take the press meant for it.
        game.Tap(Scene.cannon);
        Assert.Equal(Action59.Cannon.Fire, game.Playing(Scene.cannonSpine));
        game.Until("the swordfish runs both through", () => GameHarness.State == GameState.Win, 4f);
        Assert.Equal("2/2", game.KillCounter);
    }

    public static TheoryData<string, int, int[]> FailureRoads() => new()
    {
        // Person 0 is out of reach on the boardwalk: the swordfish kills person 1, and person 0 flees down the steps.
        { "the swordfish fired before the fish is grilled", 1, [0] },
        { "a coconut fired", 0, [0, 1] },
    };

    [Theory]
    [MemberData(nameof(FailureRoads))]
    public void The_survivors_run_off_and_the_level_fails(string road, int kills, int[] survivors)
    {
        using var game = Play();
        var coconut = RaiseTheShip(game);
        if (road == "a coconut fired")
        {
            game.Tap(coconut);
            game.BarItem(Action59.CocoItemId);
            Load(game, Action59.CocoItemId);
        }
        else Load(game, Action59.FlagFishItemId);
        game.Tap(Scene.cannon);
        game.FailsWith($"{kills}/2", survivors.Select(i => Scene.people[i].Look), 8f);
    }

    [Fact]
    public void A_cannon_pressed_before_the_ship_is_up_does_nothing_and_keeps_its_hint()
    {
        using var game = Play();
        game.Tap(Scene.cannon);
        game.Step(30);
        Assert.Equal("", game.Playing(Scene.cannonSpine));
        GrillAFish(game);
        RaiseTheShip(game);
        Load(game, Action59.FlagFishItemId);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action59.Step.ClickCannon, game.Hints.helpStep);
    }

    [Fact]
    public void The_anchor_hooks_one_fish_and_a_second_dive_brings_up_nothing()
    {
        using var game = Play();
        HookAFish(game);
        Assert.Equal(1, game.Object(Scene.fishSpot).Transform.ChildCount);
        game.Step(120);
        // The others fled off the stage.
        var spot = game.Object(Scene.fishSpot).Transform;
        Assert.All(Scene.fishes.Select(f => game.Object(f)).Where(f => f.Transform.Parent != spot),
            fish => Assert.True(MathF.Abs(fish.Transform.Position.X) > 6f, $"{fish.Name} still in the water"));
        HookAFish(game);
        Assert.Equal(1, game.Object(Scene.fishSpot).Transform.ChildCount);
        Assert.Empty(game.Object(Scene.anchor).GetComponentsInChildren<Move>());
    }

    [Fact]
    public void Only_the_first_coconut_shaken_down_stays_to_be_taken()
    {
        using var game = Play();
        var first = ShakeACoconut(game);
        game.Wait(0.3f);
        var second = ShakeACoconut(game);
        game.Wait(Action59_DestroySelf.Lifetime + 0.1f);
        Assert.True(second.IsDestroyed, "the second coconut vanishes");
        Assert.False(first.IsDestroyed);
        game.Tap(first);
        game.BarItem(Action59.CocoItemId);
    }
}
