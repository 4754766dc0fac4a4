/*
 * Plays level 68 through a GameHarness, which sends the touches, drags and swipes and steps the
 * running level. The static helpers each play one stage (bucket, chain, song, throw), and the
 * tests string them together in different orders or leave some out. PlaySettled hands back the
 * running level, so a test can wait on its flags and then check the kill counter, the playing
 * animations and the failed screen. Order matters: the football sets off whatever has been
 * prepared by then, so the throw comes last.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action68;

namespace Game.Tests.Levels.Levels5371;

/// <summary>Level 68: the bucket, the chute's chain, the record player and the live sign, played by hand through the real input and physics.</summary>
public class Level68Tests
{
    private static readonly Level68 Scene = AllLevels.Get<Level68>();

    /// <summary>
    /// Leaves the full bucket standing on its spot above the sign's side of the chain, ready to be
    /// knocked over. The bucket changes its item id on the way: it goes under the tap as
    /// BucketItemId and has to be taken back as WaterBucketItemId.
    /// </summary>
    private static void FillTheBucket(GameHarness game)
    {
        game.TakeIntoBar(Scene.bucketSpot, BucketItemId);
        game.UseBarItem(BucketItemId, Scene.underTapRect);
        game.Tap(Scene.tapTouch);
        // The item under the tap gets the step GetWaterBucket once the water is in, so the wait
        // ends when the next line has a water bucket to take.
        game.Until("the bucket is full", () => game.Object(Scene.underTap).GetComponentInChildren<InputItem>() is { stepIndex: (int)Step.GetWaterBucket }, 25);
        game.TakeIntoBar(Scene.underTap, WaterBucketItemId);
        game.UseBarItem(WaterBucketItemId, Scene.bucketRect);
    }

    /// <summary>
    /// Places the box and then, unless egg is false, the egg on the board. Stopping after the box
    /// gives the half-built chain, in which a throw moves the box but leaves the bucket standing.
    /// </summary>
    private static void SetTheChain(GameHarness game, bool egg = true)
    {
        game.TakeIntoBar(Scene.box, BoxItemId);
        game.UseBarItem(BoxItemId, Scene.boxRect);
        if (!egg) return;
        game.Tap(Scene.machineTouch);
        // The egg takes touches only while its raycastTarget is on, so taking it before that would
        // pick up nothing.
        game.Until("the machine gives the egg", () => game.Object(Scene.eggInMachine).GetComponent<Image>()!.raycastTarget, 3);
        game.TakeIntoBar(Scene.eggInMachine, EggItemId);
        game.UseBarItem(EggItemId, Scene.boardRect);
    }

    /// <summary>
    /// Turns the dial until the needle can be touched, carries the needle to the bar, and sets it
    /// on its rest inside the opened record player.
    /// </summary>
    private static void PlayTheSong(GameHarness game)
    {
        game.Circle(game.Object(Scene.dial), 45, 120, until: () => game.Object(Scene.needle).GetComponent<Image>()!.raycastTarget);
        game.TakeIntoBar(Scene.needle, PointerItemId);
        game.Tap(Scene.recordPlayer);
        // The tap needs these steps to open the player's window; the rest for the needle is used
        // only after that.
        game.Step(30);
        game.UseBarItem(PointerItemId, Scene.needleRest);
    }

    /// <summary>
    /// Drops the football into the funnel and returns without waiting. What follows depends on the
    /// chain: with no box it ends in the tray, with the box alone the box lands on the board, with
    /// box and egg the bucket tips.
    /// </summary>
    private static void ThrowTheFootball(GameHarness game)
    {
        game.TakeIntoBar(Scene.football, FootballItemId);
        game.UseBarItem(FootballItemId, Scene.funnel);
    }

    /// <summary>
    /// The winning road. Both waits come before the throw, so that person 0 already stands by the
    /// sign when the water arrives; without him there the same water kills one person, as the
    /// second row of Failures shows.
    /// </summary>
    [Fact]
    public void The_song_draws_person_0_beside_the_sign_and_the_full_bucket_knocked_over_electrocutes_both()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        FillTheBucket(game);
        SetTheChain(game);
        PlayTheSong(game);
        game.Until("person 0 waits by the sign", () => level._people0Wait4Death, 4);
        game.Until("the record player closes", () => !game.Shown(Scene.window), 4);
        ThrowTheFootball(game);
        // Read straight after the drop with no wait between, so the bucket has to be tipping by
        // the time the drop returns.
        Assert.Equal(Bucket.Tips, game.Playing(Scene.bucketSpine));
        game.Until("both die", () => GameHarness.State == GameState.Win, 6);
        Assert.Equal("2/2", game.KillCounter);
        Assert.Equal(Sign.Shock, game.Playing(Scene.sign));
    }

    /// <summary>
    /// The columns are a label for the failure message, whether the bucket is filled, the expected
    /// kill counter and the number of survivors. Kills and survivors add up to the two people of
    /// the level: 0 and 2, or 1 and 1.
    /// </summary>
    public static TheoryData<string, bool, string, int> Failures => new()
    {
        // The bucket standing there at the start is an empty one: both take fright and run.
        { "the empty bucket", false, "0/2", 2 },
        // The water reaches the sign while person 0 stands elsewhere: person 1 dies, person 0 runs.
        { "the full bucket without the song", true, "1/2", 1 },
    };

    /// <summary>
    /// Skips the song in both rows, so person 0 is never called to the sign. He survives either
    /// way, which is why his run is the moment to read the counter and why his look must be on the
    /// failed screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void The_chain_knocking_over_a_bucket_with_no_one_waiting_by_the_sign_ends_on_the_failed_screen(string road, bool fill, string kills, int survivors)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        if (fill) FillTheBucket(game);
        SetTheChain(game);
        ThrowTheFootball(game);
        game.Until("person 0 runs off", () => level.peoples[0].isMove, 6);
        Assert.Equal(kills, game.KillCounter);
        var left = game.UntilFailedScreen();
        Assert.True(left.Count == survivors, road);
        Assert.Contains(Scene.people[0].Look, left);
    }

    /// <summary>
    /// Follows one football through two incomplete throws. The first ends in the tray and the
    /// second on the board, and after both the level is still in play, so the player can gather the
    /// pieces and try again.
    /// </summary>
    [Fact]
    public void A_throw_without_the_box_only_reaches_the_tray_and_one_without_the_egg_puts_the_box_on_the_board_and_leaves_the_bucket()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        ThrowTheFootball(game);
        game.Until("the football lies in the tray", () => level._footballInSign, 2);
        Assert.Equal(Bucket.Idle, game.Playing(Scene.bucketSpine));
        // Taken back from the tray, the football frees the chute for the next throw.
        game.TakeIntoBar(Scene.footballInSign, FootballItemId);
        SetTheChain(game, egg: false);
        game.UseBarItem(FootballItemId, Scene.funnel);
        Assert.Equal(Board.Flick, game.Playing(Scene.board));
        game.Until("the box lands on the board", () => level._boxInBoard, 2);
        Assert.Equal(Bucket.Stands, game.Playing(Scene.bucketSpine));
        Assert.Equal(GameState.Gaming, GameHarness.State);
        // The box goes from the board back to its spot, for the chain to be set again.
        game.TakeIntoBar(Scene.boxInBoard, BoxItemId);
        game.UseBarItem(BoxItemId, Scene.boxRect);
        Assert.Equal(Box.Placed, game.Playing(Scene.boxSpine));
    }

    /// <summary>
    /// Puts the empty bucket on its final spot and takes it from there again, which proves the
    /// early placing is no dead end. Then it checks that a filled bucket ends the flow of water.
    /// </summary>
    [Fact]
    public void An_empty_bucket_set_back_on_its_spot_is_taken_again_and_filled_and_once_full_the_tap_runs_no_more()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.TakeIntoBar(Scene.bucketSpot, BucketItemId);
        game.UseBarItem(BucketItemId, Scene.bucketRect);
        Assert.True(game.Shown(Scene.bucketSpine));
        game.TakeIntoBar(Scene.bucketSpot, BucketItemId);
        game.UseBarItem(BucketItemId, Scene.underTapRect);
        game.Tap(Scene.tapTouch);
        game.Until("the bucket is full", () => level._waterFull, 25);
        var drops = game.Object(Scene.spawn).GetComponent<LiquidEmitter>()!;
        // Drops already falling get 60 steps to settle before the count. After 120 more steps the
        // count may shrink but not grow: with 5 active drops first, 5 or 3 later pass and 6 does
        // not.
        game.Step(60);
        int shown = game.Object(Scene.spawn).GetComponentsInChildren<DynamicParticle>().Count(d => d.GameObject.ActiveSelf);
        game.Step(120);
        Assert.False(level.IsInvoking(nameof(Action68.SpawnWater)));
        Assert.True(game.Object(Scene.spawn).GetComponentsInChildren<DynamicParticle>().Count(d => d.GameObject.ActiveSelf) <= shown);
        Assert.True(drops.PoolCount > 0);
    }

    /// <summary>
    /// A running hint must not lock the player inside the window: the swipe closes it, while
    /// isHelping stays true because the hinted step is still to be done.
    /// </summary>
    [Fact]
    public void Under_a_hint_for_another_step_a_swipe_on_the_open_record_player_closes_it()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Tap(Scene.recordPlayer);
        game.Step(30);
        Assert.True(level._songBoxOpened);
        Assert.True(game.Hints.Help());
        game.Swipe(Scene.playerSwipe, new System.Numerics.Vector2(1, 0));
        game.Step(40);
        Assert.False(level._songBoxOpened);
        Assert.False(game.Shown(Scene.window));
        Assert.True(game.Hints.isHelping);
    }
}
