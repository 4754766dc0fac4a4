/*
 * Takes level 55 through one long chain: the turned windmill uncovers a bone, the bone sends the
 * dog away, the bird moves to the house top and takes the fish, a stone knocks the fish down, and
 * the fish makes the cat knock over the lamp. The helpers cover this chain and must run in that
 * order, because each relies on the state the one before it leaves. The fork is a side branch,
 * open once the dog has left, and it decides between a win and a failed level.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action55;

namespace Game.Tests.Levels.Levels5371;

/// <summary>Level 55: the windmill and its bone, the dog, the bird's fish, the cat and the lamp, and the fork in person 1's way, through the real input and physics.</summary>
public class Level55Tests
{
    private static readonly Level55 Scene = AllLevels.Get<Level55>();
    /// <summary>
    /// The drag has to circle away from the hub, as a press held at the centre does not turn the
    /// blades.
    /// </summary>
    private const float TurnRadius = 110;

    /// <summary>
    /// Reads 0 until the blades have been turned, which is why the tests compare with 0 to tell
    /// whether they moved.
    /// </summary>
    private static float WindmillAngle(Action55 level) => level.windmillRect!.LocalEulerAngles.Z;

    /// <summary>
    /// Stops on the level's own check that SlideWindmill is finished, not on a fixed angle, so the
    /// bone can be taken right after it.
    /// </summary>
    private static void TurnUntilTheBoneShows(GameHarness game, Action55 level) =>
        game.Circle(game.Object(Scene.windmillTouch), TurnRadius, 180, () => level.IsPreHelpFinish((int)Step.SlideWindmill));

    /// <summary>
    /// The dog's flag is set at once, but the bird needs time to move. The wait ends when a tap on
    /// it would count as ClickBird2 and it takes touches again, which KnockTheFishDown relies on.
    /// </summary>
    private static void FeedTheDog(GameHarness game, Action55 level)
    {
        TurnUntilTheBoneShows(game, level);
        game.TakeIntoBar(Scene.bone, BoneItemId);
        game.UseBarItem(BoneItemId, Scene.dogBowl);
        Assert.True(level._dogLeave);
        game.Until("the bird is on the house top", () => level.birdTouch!.GetComponent<InputItem>()!.stepIndex == (int)Step.ClickBird2
            && level.birdTouch.raycastTarget, 8);
    }

    /// <summary>
    /// Needs the bird on the house top; at its first perch a tap sends it round a circuit instead.
    /// The stone must wait for _hadFish, since it is refused before that.
    /// </summary>
    private static void KnockTheFishDown(GameHarness game, Action55 level)
    {
        game.Tap(Scene.birdTouch);
        game.Until("the bird holds the fish", () => level._hadFish, 6);
        game.TakeIntoBar(Scene.stone, StoneItemId);
        game.UseBarItem(StoneItemId, Scene.birdTouch);
        // The fish is ready when its body is under physics, has almost stopped and takes touches.
        // Low speed alone would also fit a fish not yet dropped.
        game.Until("the fish lies in the yard", () => level.fishGo!.GetComponent<Rigidbody2D>() is { IsKinematic: false } body
            && body.Velocity.Length() < 0.05f && level.fishGo.GetComponent<Graphic>()!.raycastTarget, 6);
    }

    private static void FeedTheCat(GameHarness game, Action55 level)
    {
        game.TakeIntoBar(Scene.fish, FishItemId);
        game.UseBarItem(FishItemId, Scene.catBowl);
        Assert.Equal(Cat.KnocksLamp, GameHarness.Playing(level.catSpine));
    }

    [Fact]
    public void With_the_fork_planted_the_fire_burns_person_0_and_person_1_lands_on_the_fork()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        FeedTheDog(game, level);
        // The fork is refused while the dog is there, so this comes after FeedTheDog, and it must
        // be planted before the cat starts the fire that makes person 1 jump.
        game.TakeIntoBar(Scene.forkPick, GrassForkItemId);
        game.UseBarItem(GrassForkItemId, Scene.forkSpot);
        KnockTheFishDown(game, level);
        FeedTheCat(game, level);
        game.Until("both die", () => GameHarness.State == GameState.Win, 12);
        Assert.Equal("2/2", game.KillCounter);
        Assert.True(game.Shown(Scene.fire));
        Assert.Equal(Grass.Open, GameHarness.Playing(level.grassSpine));
        // His body falls from the fork under physics.
        Assert.False(level.peoples[1].peopleCollider!.GetComponent<Rigidbody2D>()!.IsKinematic);
    }

    [Fact]
    public void Without_the_fork_person_1_runs_off_after_the_fire_and_the_level_fails()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // The same chain as the winning run without the fork, so the difference in outcome comes
        // from the fork alone.
        FeedTheDog(game, level);
        KnockTheFishDown(game, level);
        FeedTheCat(game, level);
        var listed = game.UntilFailedScreen(12);
        Assert.True(level.peoples[0].isDeath);
        Assert.Equal(new[] { level.peoples[1].peopleType }, listed);
        // He landed on the trap spot without a fork there: the grass opened and nothing else.
        Assert.True(level._colliderPlayerOnce);
        Assert.Equal(1, level.KillNum);
    }

    [Fact]
    public void The_bone_behind_a_blade_cannot_be_taken_until_the_windmill_is_turned()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Tap(Scene.bone);
        game.Step(60);
        Assert.Null(level.GetItem(BoneItemId));
        Assert.False(game.Hints.isDoStep((int)Step.ClickBone));
        // Held at its centre the windmill does not turn.
        game.LongPress(level.windmillRect!.GameObject, 0.5f);
        Assert.Equal(0f, WindmillAngle(level), 2);
        TurnUntilTheBoneShows(game, level);
        Assert.NotEqual(0f, WindmillAngle(level));
        game.TakeIntoBar(Scene.bone, BoneItemId);
        Assert.True(game.Hints.isDoStep((int)Step.ClickBone));
    }

    [Fact]
    public void The_windmills_hint_stays_up_while_the_blades_turn_and_ends_when_the_bone_shows()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.SlideWindmill, game.Hints.helpStep);
        // Stops at the first angle other than 0, so the blades have turned but the bone is still
        // covered and the hint must remain.
        game.Circle(game.Object(Scene.windmillTouch), TurnRadius, 60, () => WindmillAngle(level) != 0f);
        Assert.NotEqual(0f, WindmillAngle(level));
        Assert.True(game.Hints.isHelping);
        TurnUntilTheBoneShows(game, level);
        // The steps give the hint time to notice that the bone is uncovered and to end.
        game.Step(2);
        Assert.False(game.Hints.isHelping);
        // The next hint points at the bone itself.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.ClickBone, game.Hints.helpStep);
    }

    [Fact]
    public void The_hidden_bone_collectible_counts_only_where_no_blade_covers_it()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // The count is kept in the game data and not in the level, so the test compares with the
        // value before the taps instead of a fixed number.
        int bones = Singleton.Instance.m_GameDataMgr.m_SkeletonNum;
        game.Tap(Scene.skeleton);
        game.Step(10);
        Assert.Equal(bones, Singleton.Instance.m_GameDataMgr.m_SkeletonNum);
        TurnUntilTheBoneShows(game, level);
        game.Tap(Scene.skeleton);
        game.Step(10);
        Assert.Equal(bones + 1, Singleton.Instance.m_GameDataMgr.m_SkeletonNum);
        Assert.True(level.IsHaveGetSkeleton(2));
    }

    /// <summary>
    /// Both items are tried too early and must come back to the bar: the fork while the dog is
    /// still there, the stone while the bird has no fish. After FeedTheDog the same fork is
    /// accepted and its step reported.
    /// </summary>
    [Fact]
    public void The_fork_waits_for_the_dog_to_leave_and_the_stone_for_the_bird_to_hold_the_fish()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.TakeIntoBar(Scene.forkPick, GrassForkItemId);
        game.UseBarItem(GrassForkItemId, Scene.forkSpot);
        Assert.False(level._grassForkInstalled);
        Assert.True(game.BarItem(GrassForkItemId).ActiveSelf);
        game.TakeIntoBar(Scene.stone, StoneItemId);
        game.UseBarItem(StoneItemId, Scene.birdTouch);
        Assert.True(game.BarItem(StoneItemId).ActiveSelf);
        // No pending StoneHurtBird means that the refused stone did not start the hit on the bird.
        Assert.False(level.IsInvoking(nameof(Action55.StoneHurtBird)));
        FeedTheDog(game, level);
        game.UseBarItem(GrassForkItemId, Scene.forkSpot);
        Assert.True(level._grassForkInstalled);
        Assert.True(game.Hints.isDoStep((int)Step.UseGrassFork));
    }

    [Fact]
    public void The_bird_at_its_perch_flies_its_circuit_and_comes_back_touchable()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        var perch = level.birdPoints[0].Transform.Position;
        // This is the bird's first place, before the dog has left. It refuses touches during the
        // flight, so touchable again means landed, and it must be back at birdPoints[0] without
        // having fetched the fish.
        game.Tap(Scene.birdTouch);
        Assert.False(level.birdTouch!.raycastTarget);
        game.Until("the bird is back at its perch", () => level.birdTouch.raycastTarget, 8);
        Assert.Equal(perch.X, level.bird!.Transform.Position.X, 2);
        Assert.Equal(Bird.Land, GameHarness.Playing(level.bird.spine));
    }
}
