/*
 * Plays level 24 through GameHarness and checks which orders of moves win, fail or leave the game
 * open. Each test starts its own harness, loads the one shared Scene and chains the helpers, which
 * carry the moves and some checks of their own. The winning chain has a fixed core: bucket on the
 * well, water drawn, water poured on the stove, and the cover laid once the water has stopped
 * falling. The nest can be seated before or after the pouring. Outcomes are read from the static
 * GameHarness.State, the kill counter, the bar items and the animation now playing.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 24, the farmyard, played by hand through the real pointer and physics. The hint bot's win is proven by
/// the per-position bot test; these are the roads a player takes.
/// </summary>
public class Level24Tests
{
    /// <summary>
    /// Shared by the tests, which use it only to look up nodes and characters; the running state
    /// belongs to the harness that each test creates.
    /// </summary>
    private static readonly Level24 Scene = AllLevels.Get<Level24>();

    /// <summary>
    /// Has to come before any hold that should draw water: with no bucket on the well the crank
    /// does not move.
    /// </summary>
    private static void HangTheBucket(GameHarness game)
    {
        game.TakeIntoBar(Scene.bucket, Action24.BucketItemId);
        game.UseBarItem(Action24.BucketItemId, Scene.well);
        Assert.True(game.Shown(Scene.waterBucket), "the bucket does not hang on the well");
    }

    /// <summary>
    /// Needs the bucket hung. A single hold of 1.3 seconds is enough, while 0.6 is not, and the
    /// wait on the Well hint step lets the drawing finish before the caller reaches for the full
    /// bucket.
    /// </summary>
    private static void DrawTheWater(GameHarness game)
    {
        game.LongPress(Scene.crank, 1.3f);
        game.Until("the water is drawn", () => game.Hints.isDoStep(Action24.Number(Action24.Step.Well)), 5);
    }

    /// <summary>The full bucket on the stove: the small fire turns to smoke and the water is still falling.</summary>
    private static void PourOnTheStove(GameHarness game)
    {
        game.TakeIntoBar(Scene.waterBucket, Action24.WaterBucketItemId);
        game.UseBarItem(Action24.WaterBucketItemId, Scene.stove);
        // Returns as soon as the smoke shows, so callers go on while the water is still falling
        // and have to wait out the rest before covering the stove.
        game.Until("the fire turns to smoke", () => game.Shown(Scene.effectSmoke), Action24.ShowSmokeDelay + 0.2f);
        Assert.False(game.Shown(Scene.effectSmall));
        Assert.Equal(Action24.Smoke.ThinLoop, game.Playing(Scene.smoke));
    }

    /// <summary>
    /// Works on a burning stove as well as on a smoking one, so it checks only that the swarm
    /// appears and leaves what the swarm does next to the caller.
    /// </summary>
    private static void SeatTheNest(GameHarness game)
    {
        game.TakeIntoBar(Scene.nest, Action24.HornetNestItemId);
        game.UseBarItem(Action24.HornetNestItemId, Scene.smokeOut);
        Assert.True(game.Shown(Scene.swarm), "the seated nest has no swarm");
    }

    /// <summary>
    /// Asserts nothing, because the result depends on the stove: a burning one kills the cook, a
    /// smoking one drives the swarm out. It takes the cover from the scene, so a test that already
    /// has it in the bar calls UseBarItem directly.
    /// </summary>
    private static void CoverTheStove(GameHarness game)
    {
        game.TakeIntoBar(Scene.racnskin, Action24.RacnskinItemId);
        game.UseBarItem(Action24.RacnskinItemId, Scene.stove);
    }

    /// <summary>The crank's place in its turn, which the hold scrubs.</summary>
    private static float Crank(GameHarness game) => game.Object(Scene.well).GetComponent<SkeletonGraphic>()!.AnimationState!.GetCurrent(0)!.AnimationStart;

    /// <summary>
    /// The whole winning road in one go, with the nest seated while the water is still falling.
    /// </summary>
    [Fact]
    public void Water_on_the_fire_the_nest_on_the_chimney_and_the_cover_on_the_smoke_set_the_swarm_on_both()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        HangTheBucket(game);
        DrawTheWater(game);
        PourOnTheStove(game);
        SeatTheNest(game);
        // Step counts frames, so the seconds are divided by the frame length. Without this wait
        // the cover would go back to the bar instead of staying on the stove.
        game.Step((int)(Action24.WaterFallSeconds / GameHarness.Frame));
        CoverTheStove(game);
        Assert.True(game.Shown(Scene.rainSkin));
        Assert.Equal(Action24.Smoke.ThinEnd, game.Playing(Scene.smoke));
        game.Until("the swarm has stung both", () => GameHarness.State == GameState.Win, 8);
        Assert.Equal("2/2", game.KillCounter);
    }

    /// <summary>
    /// The cover is laid with no water poured, so the fire is still burning: one death, and the
    /// other character is the only one left for the failed screen.
    /// </summary>
    [Fact]
    public void Covering_the_burning_stove_burns_the_cook_and_the_other_runs_off_and_fails_it()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        CoverTheStove(game);
        Assert.True(game.Shown(Scene.effectBig));
        Assert.Equal("1/2", game.KillCounter);
        // An item that was used up stays in the level's list but is inactive, so the check is on
        // ActiveSelf and not on null.
        Assert.False(level.GetItem(Action24.RacnskinItemId)!.ActiveSelf, "the rain cover came back");
        Assert.Equal([Scene.peoples[Action24.Runner].Look], game.UntilFailedScreen(5));
    }

    /// <summary>
    /// Columns are: bucket hung, hold lengths in seconds, whether water is drawn, and the crank
    /// position expected if it is not. One hold of 0.6 stops the crank at 1.1, while 0.65 + 0.65 =
    /// 1.3 draws the water just as a single hold of 1.3 does.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1.3f }, false, 0f)]                       // no bucket: the crank does not move
    [InlineData(true, new[] { 0.6f }, false, 1.1f)]
    [InlineData(true, new[] { 1.3f }, true, 0f)]
    [InlineData(true, new[] { 0.65f, 0.65f }, true, 0f)]                 // holds add up
    public void Holding_the_crank_with_the_bucket_hung_draws_the_water(bool hung, float[] holds, bool drawn, float crank)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        if (hung) HangTheBucket(game);
        foreach (var seconds in holds)
        {
            game.LongPress(Scene.crank, seconds);
            game.Step(10);
        }
        // A long wait, so that the drawing can finish in the rows that draw water, and so that the
        // other rows show the crank staying where the hold left it.
        game.Step(400);
        // The crank value is compared only when no water was drawn, so the 0 in the drawn rows is
        // a filler that nothing reads.
        if (drawn) Assert.Equal(Action24.WetBucketSprite, game.Object(Scene.waterBucket).GetComponent<Image>()!.sprite);
        else Assert.Equal(crank, Crank(game), 0.03f);
        // Only drawn water can be taken.
        if (hung) game.Tap(Scene.waterBucket);
        game.Step(100);
        // Here null is the right check: the full bucket gets a bar item only when it is taken, so
        // an item exists exactly in the rows where water was drawn.
        Assert.Equal(drawn, level.GetItem(Action24.WaterBucketItemId) is not null);
    }

    /// <summary>
    /// An early tap must neither take the bucket nor mark its hint step as done, otherwise the hint
    /// would be lost for the rest of the level.
    /// </summary>
    [Fact]
    public void Clicking_the_hanging_bucket_before_the_water_is_up_keeps_its_hint_and_the_road_still_wins()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        HangTheBucket(game);
        game.Tap(Scene.waterBucket);
        game.Step(100);
        Assert.Null(level.GetItem(Action24.WaterBucketItemId));
        Assert.False(game.Hints.isDoStep(Action24.Number(Action24.Step.GetWaterBucket)));
        DrawTheWater(game);
        PourOnTheStove(game);
        Assert.True(game.Hints.isDoStep(Action24.Number(Action24.Step.GetWaterBucket)));
        SeatTheNest(game);
        game.Step((int)(Action24.WaterFallSeconds / GameHarness.Frame));
        CoverTheStove(game);
        game.Until("the swarm has stung both", () => GameHarness.State == GameState.Win, 8);
    }

    /// <summary>
    /// The cover is refused while water falls and accepted afterwards, with the same item used both
    /// times.
    /// </summary>
    [Fact]
    public void The_rain_cover_goes_back_to_the_bar_while_the_water_falls()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        // Taken first, so that the cover can be used in the short time between the first smoke and
        // the end of the falling water.
        game.TakeIntoBar(Scene.racnskin, Action24.RacnskinItemId);
        HangTheBucket(game);
        DrawTheWater(game);
        PourOnTheStove(game);
        game.UseBarItem(Action24.RacnskinItemId, Scene.stove);
        Assert.True(level.GetItem(Action24.RacnskinItemId)!.ActiveSelf, "the rain cover did not come back");
        Assert.False(game.Shown(Scene.rainSkin));
        Assert.Equal(Action24.Smoke.ThinLoop, game.Playing(Scene.smoke));
        // About ShowSmokeDelay has already passed inside PourOnTheStove, so only the rest of the
        // fall is waited out. The 5 extra frames cover the fraction lost in the cast to int.
        game.Step((int)((Action24.WaterFallSeconds - Action24.ShowSmokeDelay) / GameHarness.Frame) + 5);
        game.UseBarItem(Action24.RacnskinItemId, Scene.stove);
        Assert.True(game.Shown(Scene.rainSkin));
        Assert.Equal(Action24.Smoke.ThinEnd, game.Playing(Scene.smoke));
    }

    /// <summary>
    /// Seating the nest early must not waste it: the swarm stays idle through the fire and the
    /// smoke, and only the cover sends it off.
    /// </summary>
    [Fact]
    public void A_nest_seated_on_the_burning_stove_idles_until_the_smoking_stove_is_covered()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        SeatTheNest(game);
        var swarm = game.Object(Scene.swarm).GetComponent<ClipPlayer>()!;
        Assert.True(swarm.IsPlaying(Action24.BeeIdleClip));
        HangTheBucket(game);
        DrawTheWater(game);
        PourOnTheStove(game);
        // Long enough for the water to stop falling, which shows that smoke alone does not move
        // the swarm and also makes the stove ready for the cover.
        game.Step(400);
        Assert.True(swarm.IsPlaying(Action24.BeeIdleClip));
        Assert.Equal("0/2", game.KillCounter);
        CoverTheStove(game);
        game.Until("the swarm goes for the stove", () => swarm.IsPlaying(Action24.BeeMoveClip), 1.5f);
        game.Until("the swarm has stung both", () => GameHarness.State == GameState.Win, 8);
    }
}
