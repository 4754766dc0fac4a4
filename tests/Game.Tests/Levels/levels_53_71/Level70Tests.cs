/*
 * Plays level 70 through a GameHarness and watches how a drop on the cushion changes the running
 * Action70. Goods and the barbell are dragged from the scene with Throw, while the durian, the
 * discs and the bucket go through the bar first. The level's state decides each result:
 * m_BarbellType tells how much of the barbell is built, m_WaterType which way the tap is turned,
 * and the two people indexes who is on the cushion and who holds. The tests cover the winning
 * order, the bursting cushion, single goods, a half-built barbell and the tap used before the
 * bucket.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action70;

namespace Game.Tests.Levels.Levels5371;

/// <summary>Level 70: the goods on the cushion, the barbell, the tap and the bucket, and the durian, played by hand through the real input and physics.</summary>
public class Level70Tests
{
    private static readonly Level70 Scene = AllLevels.Get<Level70>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0);

    /// <summary>
    /// The bar has to be on its stand before the barbell can be thrown at all. The steps let it
    /// settle there before anything is added to it.
    /// </summary>
    private static void PutTheBarOn(GameHarness game)
    {
        game.TakeIntoBar(Scene.bar, BarItemId);
        game.UseBarItem(BarItemId, Scene.standRect);
        game.Step(40);
    }

    /// <summary>
    /// Puts one disc on each end of the bar, which brings m_BarbellType to All. Two discs on the
    /// same end do not work: the second goes back to the bar.
    /// </summary>
    private static void BuildTheBarbell(GameHarness game)
    {
        PutTheBarOn(game);
        game.TakeIntoBar(Scene.disc, DiscItemId);
        game.UseBarItem(DiscItemId, Scene.endLeft);
        game.TakeIntoBar(Scene.discUp, DiscUpItemId);
        game.UseBarItem(DiscUpItemId, Scene.endRight);
        game.Step(40);
    }

    /// <summary>
    /// Returns with the full bucket still standing under the tap, so the caller has to take it from
    /// there as WaterBucketItemId.
    /// </summary>
    private static void FillTheBucket(GameHarness game, Action70 level)
    {
        game.TakeIntoBar(Scene.bucket, BucketItemId);
        game.UseBarItem(BucketItemId, Scene.bucketRect);
        game.Swipe(Scene.tap, Right);
        game.Until("the bucket is full", () => level.isWaterFull, 3);
    }

    /// <summary>
    /// Waits for isDraging to drop and then gives the bump and the people's reaction 250 steps. A
    /// drag the level refuses leaves isDraging false too, so the wait passes at once; callers have
    /// to check the outcome themselves.
    /// </summary>
    private static void Throw(GameHarness game, Action70 level, LevelBuilder.Authoring.Node good)
    {
        game.Drag(good, Scene.airBagRect);
        game.Until("the drop lands on the cushion", () => !level.isDraging, 4);
        game.Step(250);
    }

    /// <summary>
    /// The winning road in two parts: the complete barbell takes the counter to 2/3, and the bucket
    /// poured over the shower brings the third. It stands against the half-built barbell further
    /// down, which kills no one.
    /// </summary>
    [Fact]
    public void The_full_barbell_kills_the_pair_and_the_bucket_poured_over_the_shower_sends_the_third_onto_the_soap()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        BuildTheBarbell(game);
        Assert.Equal(BarbellType.All, level.m_BarbellType);
        Throw(game, level, Scene.barbell);
        Assert.Equal(AirBag.Bump3, game.Playing(Scene.airBag));
        Assert.Equal("2/3", game.KillCounter);
        FillTheBucket(game, level);
        game.TakeIntoBar(Scene.waterBucket, WaterBucketItemId);
        game.UseBarItem(WaterBucketItemId, Scene.overShower);
        game.Until("he slips on the soap", () => GameHarness.State == GameState.Win, 6);
        Assert.Equal("3/3", game.KillCounter);
        // The poured bucket comes back to the bar, empty.
        game.BarItem(BucketItemId);
    }

    /// <summary>
    /// The losing road. The durian is an item for the bar, so it is used from there and not with
    /// Throw, and both people of the pair must turn up among the survivors.
    /// </summary>
    [Fact]
    public void The_durian_bursts_the_cushion_and_the_pair_run_out()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        game.TakeIntoBar(Scene.durian, DurianItemId);
        game.UseBarItem(DurianItemId, Scene.airBagRect);
        game.Until("the cushion bursts", () => game.Playing(Scene.airBag) == AirBag.Broken, 4);
        var left = game.UntilFailedScreen(8);
        Assert.Contains(Scene.people[1].Look, left);
        Assert.Contains(Scene.people[2].Look, left);
    }

    /// <summary>
    /// Rows carry the field's name, not the node, and the flag says whether the good is heavy
    /// enough to throw the one on the cushion.
    /// </summary>
    public static TheoryData<string, bool> Goods => new()
    {
        { nameof(Scene.stick), false }, { nameof(Scene.pin), false }, { nameof(Scene.basketball), false },
        { nameof(Scene.bowling), true }, { nameof(Scene.rugby), true },
    };

    /// <summary>
    /// The pair starts with person 1 on the cushion and person 2 holding, which is how a light good
    /// leaves them. A heavy ball swaps the indexes to 2 and 1, and neither kind kills.
    /// </summary>
    [Theory]
    [MemberData(nameof(Goods))]
    public void A_heavy_ball_throws_the_one_on_the_cushion_and_the_two_change_places_while_a_light_good_only_puzzles_them(string good, bool throws)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // Turns the row's name back into the node by reading the public field of that name from
        // the scene.
        var node = (LevelBuilder.Authoring.Node)typeof(Level70).GetField(good)!.GetValue(Scene)!;
        Throw(game, level, node);
        Assert.Equal(throws ? 2 : 1, level.onAirPeopleIndex);
        Assert.Equal(throws ? 1 : 2, level.holdPeopleIndex);
        Assert.Equal(throws ? AirBag.Bump1 : AirBag.Idle, game.Playing(Scene.airBag));
        Assert.Equal("0/3", game.KillCounter);
        // Each good is thrown once: it is gone from the shelf.
        Assert.False(game.Shown(node));
    }

    /// <summary>
    /// Walks the barbell through its stages: no bar, one disc, both discs. The disc put on first
    /// survives the throw, which is why adding only the second one afterwards is enough to reach
    /// All.
    /// </summary>
    [Fact]
    public void A_barbell_not_fully_built_throws_and_comes_back_to_its_stand_and_a_disc_on_a_taken_end_goes_back_to_the_bar()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // Without its bar on the stand the barbell is not thrown.
        game.Drag(Scene.barbell, Scene.airBagRect);
        Assert.False(level.isDraging);
        PutTheBarOn(game);
        game.TakeIntoBar(Scene.disc, DiscItemId);
        game.UseBarItem(DiscItemId, Scene.endLeft);
        game.TakeIntoBar(Scene.discUp, DiscUpItemId);
        game.UseBarItem(DiscUpItemId, Scene.endLeft);
        game.BarItem(DiscUpItemId);
        Assert.Equal(BarbellType.Left, level.m_BarbellType);
        // With one disc the cushion plays Bump2, not the Bump3 of the full barbell, and the
        // barbell is shown on its stand again so that building can go on.
        Throw(game, level, Scene.barbell);
        Assert.Equal(AirBag.Bump2, game.Playing(Scene.airBag));
        game.Until("the barbell is back on its stand", () => game.Shown(Scene.barbell), 6);
        Assert.Equal("0/3", game.KillCounter);
        game.UseBarItem(DiscUpItemId, Scene.endRight);
        Assert.Equal(BarbellType.All, level.m_BarbellType);
    }

    /// <summary>
    /// With no full bucket the running tap cannot be turned back: the swipe right leaves it at
    /// Left. Once the bucket is full, the same swipe brings it to Mid and the water stops.
    /// </summary>
    [Fact]
    public void The_tap_turned_on_first_stays_until_a_bucket_is_filled_and_the_bucket_is_not_taken_while_it_fills()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Swipe(Scene.tap, Left);
        Assert.True(game.Shown(Scene.fog));
        game.Swipe(Scene.tap, Right);
        Assert.Equal(WaterType.Left, level.m_WaterType);
        game.TakeIntoBar(Scene.bucket, BucketItemId);
        game.UseBarItem(BucketItemId, Scene.bucketRect);
        // A tap on the bucket during filling must not move it to the bar, so it is still shown
        // under the tap 20 steps later.
        game.Tap(Scene.waterBucket);
        game.Step(20);
        Assert.True(game.Shown(Scene.waterBucket));
        game.Until("the bucket is full", () => level.isWaterFull, 3);
        game.Swipe(Scene.tap, Right);
        Assert.Equal(WaterType.Mid, level.m_WaterType);
        Assert.False(game.Shown(Scene.water));
        game.TakeIntoBar(Scene.waterBucket, WaterBucketItemId);
        // Poured anywhere but over the shower, the bucket goes back to the bar.
        game.UseBarItem(WaterBucketItemId, Scene.airBagRect);
        game.BarItem(WaterBucketItemId);
        Assert.False(level.isFallWater);
    }
}
