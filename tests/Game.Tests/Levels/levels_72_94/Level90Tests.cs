/*
 * Plays level 90, where one person jumps to a tree and another from a house onto an air bag.
 * ThreadStick prepares the branch, and pulling the stick starts both jumps. FeedCat opens the
 * right window, winds up the fish and trades it for bones that can burst the bag. The bag must be
 * burst before the pull, or the house jumper survives. The remaining tests pin down the input
 * rules: swipe directions, items dropped in the wrong place, the reel's angle and lock, and a
 * stick that works once.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action90;

namespace Game.Tests.Levels.Levels7294;

/// <summary>
/// Level 90 (the windows, the stick in the tree, the wound reel, the cat and the air bag), played by hand through
/// the real input and physics. EveryLevelBotTests proves that its hints win.
/// </summary>
public class Level90Tests
{
    private static readonly Level90 Scene = AllLevels.Get<Level90>();
    /// <summary>
    /// Up is positive Y. The theories below pick from these by index in this same order: 0 up, 1
    /// down, 2 left, 3 right.
    /// </summary>
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);
    private const float ReelRadius = 60;

    /// <summary>
    /// Reads where the current animation on track 0 starts, which follows the wound angle at 180
    /// degrees to one unit: 360 degrees gives 2 and 270 gives 1.5. It throws if the track is empty.
    /// </summary>
    private static float ReelPose(GameHarness game) =>
        game.Object(Scene.fishPole).GetComponent<SkeletonGraphic>()!.AnimationState!.GetCurrent(0)!.AnimationStart;

    /// <summary>
    /// The leaf has to be swiped aside first, because until then a tap on the stick does not put it
    /// in the bar. The waits let the leaf and then the threading finish.
    /// </summary>
    private static void ThreadStick(GameHarness game)
    {
        game.Swipe(Scene.leaf, Left, 100);
        game.Step(60);
        game.TakeIntoBar(Scene.stick, StickItemId);
        game.UseBarItem(StickItemId, Scene.stickRect);
        game.Step(40);
    }

    /// <summary>
    /// Asks for 60 degrees more than FullWind but stops as soon as the level locks the reel, so it
    /// works from a fresh reel as well as from one that is partly wound.
    /// </summary>
    private static void WindReel(GameHarness game, Action90 level) =>
        game.Circle(game.Object(Scene.reel), ReelRadius, FullWind + 60, until: () => level.isFishPoleLock);

    /// <summary>The fish fed to the cat through the opened right window; the cat leaves its bones.</summary>
    private static void FeedCat(GameHarness game, Action90 level)
    {
        // With this window shut the cat would not take the fish, which would go back to the bar.
        game.Swipe(Scene.windows[2], Up, 100);
        game.Step(50);
        WindReel(game, level);
        game.Until("the fish is up", () => game.Shown(Scene.fish), 1);
        game.TakeIntoBar(Scene.fish, FishItemId);
        game.UseBarItem(FishItemId, Scene.catRect);
        game.Until("the cat eats", () => game.Playing(Scene.cat) == Cat.EatFish, 1);
        game.Until("it leaves the bones", () => game.Shown(Scene.fishSkeleton), ShowFishSkeletonDelay + 0.2f);
    }

    private static float FeetY(GameHarness game, int person) => game.Object(Scene.cast[person].Mover).Transform.Position.Y;

    [Fact]
    public void With_the_air_bag_burst_the_tree_jumper_falls_to_his_death_and_the_house_jumper_lands_on_the_flat_bag()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        ThreadStick(game);
        Assert.Equal(Tree.Thread, game.Playing(Scene.tree));
        FeedCat(game, level);
        game.TakeIntoBar(Scene.fishSkeleton, FishSkeletonItemId);
        game.UseBarItem(FishSkeletonItemId, Scene.airBagRect);
        Assert.Equal(AirBag.Broken, game.Playing(Scene.airBag));
        // Taken before the pull so that the fall can be measured from where he stood.
        float onTheDeck = FeetY(game, 1);
        game.Tap(Scene.stickInTree);
        Assert.Equal(Tree.Pull, game.Playing(Scene.tree));
        // The limit is the sum of the delays that lead to the break, plus 0.2 s of slack, so a
        // late break fails the test.
        game.Until("the branch breaks", () => game.Playing(Scene.tree) == Tree.Break, JumpToTreeDelay + TreeFallDelay + 0.2f);
        // The tree jumper is counted as soon as the branch breaks; the house jumper follows only
        // after the house falls.
        Assert.Equal("1/2", game.KillCounter);
        game.Until("the house falls", () => game.Playing(Scene.house) == House.Fall, HouseFallDelay + 0.1f);
        game.Until("both die", () => GameHarness.State == GameState.Win, JumpToFloorDelay + DropFloorDelay + 0.3f);
        Assert.Equal("2/2", game.KillCounter);
        Assert.True(FeetY(game, 1) < onTheDeck, "the tree jumper fell from the branch");
        // The cat that moves is a separate node, shown in place of the one that sat there.
        Assert.True(game.Shown(Scene.catMove));
        Assert.False(game.Shown(Scene.cat));
    }

    [Fact]
    public void On_the_whole_air_bag_the_house_jumper_bounces_and_runs_off_and_the_level_fails()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // The cat and the reel are left alone, so there are no bones and the bag is whole when he
        // lands.
        ThreadStick(game);
        game.Tap(Scene.stickInTree);
        game.Until("the house jumper lands", () => game.Playing(Scene.airBag) == AirBag.Bump, 5);
        Assert.Equal("1/2", game.KillCounter);
        var survivors = game.UntilFailedScreen(10);
        // Person 0 is the house jumper, saved by the bag; person 1 died at the tree and gives the
        // 1/2 above.
        Assert.Equal([Scene.cast[0].Look], survivors);
    }

    /// <summary>
    /// The second number indexes the directions: the row 0, 1 swipes window 0 down, which leaves it
    /// shut, and 0, 0 swipes it up, which opens it.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 0, true)]
    [InlineData(2, 2, false)]
    [InlineData(2, 0, true)]
    [InlineData(1, 3, false)]
    public void A_window_opens_only_when_swiped_up(int window, int direction, bool opens)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Swipe(Scene.windows[window], new[] { Up, Down, Left, Right }[direction], 100);
        game.Step(5);
        Assert.Equal(opens ? Window.Open : Window.Idle, game.Playing(Scene.windows[window]));
        // An opened window stops taking touches, while one that stayed shut can still be swiped.
        Assert.Equal(!opens, game.Touchable(Scene.windows[window]));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void The_leaf_moves_only_when_swiped_left_and_only_then_the_stick_can_be_taken(int direction, bool moves)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Swipe(Scene.leaf, new[] { Up, Down, Left, Right }[direction], 100);
        game.Step(60);
        Assert.Equal(moves ? Leaf.Move : Leaf.Idle, game.Playing(Scene.leaf));
        // The stick is tapped in every row; it reaches the bar only if the leaf has moved, and
        // otherwise GetItem gives null.
        game.Tap(Scene.stick);
        game.Step(70);
        Assert.Equal(moves, game.Level!.GetItem(StickItemId) is not null);
    }

    [Fact]
    public void The_fish_waits_for_the_open_window_and_the_stick_and_the_bones_go_back_when_dropped_beside_their_place()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        game.Swipe(Scene.leaf, Left, 100);
        game.Step(60);
        game.TakeIntoBar(Scene.stick, StickItemId);
        // A wrong target on purpose: the stick must stay active in the bar and leave the tree
        // idle.
        game.UseBarItem(StickItemId, Scene.airBagRect);
        game.Step(3);
        Assert.True(game.BarItem(StickItemId).ActiveSelf);
        Assert.Equal(Tree.Idle, game.Playing(Scene.tree));
        WindReel(game, level);
        game.Until("the fish is up", () => game.Shown(Scene.fish), 1);
        game.TakeIntoBar(Scene.fish, FishItemId);
        // The right place but too early, since the window is still shut. The same drop is repeated
        // below once it is open and then succeeds.
        game.UseBarItem(FishItemId, Scene.catRect);
        game.Step(3);
        Assert.True(game.BarItem(FishItemId).ActiveSelf);
        Assert.Equal(Cat.Idle, game.Playing(Scene.cat));
        game.Swipe(Scene.windows[2], Up, 100);
        game.Step(50);
        game.UseBarItem(FishItemId, Scene.catRect);
        game.Until("it leaves the bones", () => game.Shown(Scene.fishSkeleton), ShowFishSkeletonDelay + 0.2f);
        game.TakeIntoBar(Scene.fishSkeleton, FishSkeletonItemId);
        game.UseBarItem(FishSkeletonItemId, Scene.stickRect);
        game.Step(3);
        Assert.True(game.BarItem(FishSkeletonItemId).ActiveSelf);
        Assert.Equal(AirBag.Idle, game.Playing(Scene.airBag));
    }

    [Fact]
    public void The_reel_winds_clockwise_only_scrubs_back_and_locks_after_two_turns()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        var reel = game.Object(Scene.reel);
        game.Circle(reel, ReelRadius, -270);
        // Turning backwards from zero does not go negative, so a later clockwise turn has nothing
        // to make up for.
        Assert.Equal(0f, level.totalAngle);
        Assert.Equal(FishPole.Idle, game.Playing(Scene.fishPole));
        // A full turn from the top ends where the next hold starts.
        game.Circle(reel, ReelRadius, 360);
        Assert.Equal(FishPole.Wind, game.Playing(Scene.fishPole));
        Assert.Equal(2f, ReelPose(game), 1);
        game.Circle(reel, ReelRadius, -90);
        // 360 less 90 leaves 270 degrees, and 270 / 180 is 1.5.
        Assert.Equal(1.5f, ReelPose(game), 1);
        // That hold ended on the left: the next one, begun at the top, first counts the quarter turn between.
        game.Circle(reel, ReelRadius, 3);
        // The quarter turn brings 270 back to 360 and the stroke adds 3: 363 / 180 is 2.02, which
        // is 2.0 to one decimal place.
        Assert.Equal(2f, ReelPose(game), 1);
        Assert.False(game.Shown(Scene.fish));
        WindReel(game, level);
        // The total ends exactly on FullWind although WindReel asks for more, so the angle is
        // capped at the lock.
        Assert.Equal(FullWind, level.totalAngle);
        Assert.Equal(FishPole.Caught, game.Playing(Scene.fishPole));
        Assert.True(game.Shown(Scene.fish));
        // Once locked, turning back changes neither the angle nor the catch.
        game.Circle(reel, ReelRadius, -200);
        Assert.Equal(FullWind, level.totalAngle);
        Assert.Equal(FishPole.Caught, game.Playing(Scene.fishPole));
    }

    [Fact]
    public void The_stick_pulls_only_once_it_is_in_the_tree_and_only_once()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.stickInTree);
        // Waits as long as a real pull would need to break the branch, so a pull started by
        // mistake would show in the tree or the count.
        game.Wait(JumpToTreeDelay + TreeFallDelay + 0.2f);
        Assert.Equal(Tree.Idle, game.Playing(Scene.tree));
        Assert.Equal("0/2", game.KillCounter);
        ThreadStick(game);
        game.Tap(Scene.stickInTree);
        // The first pull takes away the stick's touch at once, so a second one cannot begin while
        // the jump is under way.
        Assert.False(game.Touchable(Scene.stickInTree));
        game.Until("the branch breaks", () => game.Playing(Scene.tree) == Tree.Break, JumpToTreeDelay + TreeFallDelay + 0.2f);
        Assert.Equal("1/2", game.KillCounter);
    }
}
