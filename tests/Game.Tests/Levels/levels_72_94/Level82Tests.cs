/*
 * Plays level 82 by hand inputs on a new GameHarness per test, then checks the Action82 flags, the
 * playing animations and the final state. Two chains of steps lead to the end: SmashTheLock frees
 * the pipes, and StartTheCar, which runs TakeTheKey first, makes the handbrake release the car.
 * The win needs both chains finished before the handbrake is swiped. The other tests leave out or
 * reorder a step and check what the level does instead.
 */
using System.Numerics;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action82;

namespace Game.Tests.Levels.Levels7294;

/// <summary>Level 82: the windows, the stick and the box, the hammer on the lock, the bird and the key, the car's handbrake, played by hand.</summary>
public class Level82Tests
{
    private static readonly Level82 Scene = AllLevels.Get<Level82>();
    private static readonly Vector2 Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);

    private static Game.Levels.Action82 Start(GameHarness game)
    {
        var level = game.PlayLevel(Scene);
        game.Wait(1.5f);
        return level;
    }

    /// <summary>
    /// Each step uncovers the next: the second window gives access to the stick, the stick breaks
    /// the board, and the box then yields the hammer. With wait false the method returns while the
    /// hammer is still swinging, before _lockBroken is set.
    /// </summary>
    private static void SmashTheLock(GameHarness game, Game.Levels.Action82 level, bool wait = true)
    {
        game.Swipe(Scene.windows[1], Right);
        game.Wait(1.5f);
        game.TakeIntoBar(Scene.stick, StickItemId);
        game.UseBarItem(StickItemId, Scene.stickRect);
        game.Until("the board breaks", () => !game.Shown(Scene.boards[0]), 3);
        game.Tap(Scene.box);
        game.Wait(1.5f);
        game.TakeIntoBar(Scene.hammer, HammerItemId);
        game.UseBarItem(HammerItemId, Scene.lockRect);
        if (wait) game.Until("the lock breaks", () => level._lockBroken, 3);
    }

    /// <summary>The stone gun shaken out of the tree scares the bird off the key window; the key goes to the bar.</summary>
    private static void TakeTheKey(GameHarness game)
    {
        game.Swipe(Scene.stoneGun, Down);
        game.Wait(1.5f);
        game.TakeIntoBar(Scene.stoneGun, StoneGunItemId);
        game.UseBarItem(StoneGunItemId, Scene.stoneGunRect);
        game.Wait(1.5f);
        game.Swipe(Scene.keyWindow, Right);
        game.Wait(1.5f);
        game.TakeIntoBar(Scene.key, KeyItemId);
    }

    /// <summary>
    /// The door has to be open before the key is used, or the key is refused. The assert makes sure
    /// that a later handbrake result is not due to a car that never started.
    /// </summary>
    private static void StartTheCar(GameHarness game, Game.Levels.Action82 level)
    {
        TakeTheKey(game);
        game.Tap(Scene.carDoor);
        game.Wait(1.5f);
        game.UseBarItem(KeyItemId, Scene.keyRect);
        Assert.True(level._carStart);
    }

    [Fact]
    public void The_pipes_rolled_off_the_smashed_trailer_kill_all_three()
    {
        using var game = new GameHarness();
        var level = Start(game);
        SmashTheLock(game, level);
        StartTheCar(game, level);
        game.Swipe(Scene.handbrake, Left);
        game.Until("the pipes roll into everyone", () => GameHarness.State == GameState.Win, 8);
        Assert.Equal("3/3", game.KillCounter);
        Assert.False(game.Shown(Scene.barrier));
    }

    /// <summary>
    /// In both cases the lock is still whole when the handbrake is swiped: either the hammer was
    /// not fetched at all, or its blow has not landed yet. Using the hammer is therefore not
    /// enough; the break itself must come first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_handbrake_before_the_lock_is_smashed_sends_everyone_running(bool hammerStillSwinging)
    {
        using var game = new GameHarness();
        var level = Start(game);
        StartTheCar(game, level);
        if (hammerStillSwinging) SmashTheLock(game, level, wait: false);
        game.Swipe(Scene.handbrake, Left);
        // The car is released just as in the winning run, so the unbroken lock is what makes the
        // difference.
        Assert.Equal(Car.Release, game.Playing(Scene.car));
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 15);
        Assert.Equal("0/3", game.KillCounter);
        Assert.Equal(level.peoples.Select(p => p.peopleType).OrderBy(t => t), game.UntilFailedScreen().OrderBy(t => t));
    }

    [Fact]
    public void The_handbrake_without_the_key_only_jerks_and_stays_touchable()
    {
        using var game = new GameHarness();
        var level = Start(game);
        game.Swipe(Scene.handbrake, Left);
        Assert.Equal(Car.Brake, game.Playing(Scene.car));
        game.Step(120);
        Assert.Equal(GameState.Gaming, GameHarness.State);
        // A second swipe that jerks the car again shows that the first one did not use up the
        // handbrake.
        game.Swipe(Scene.handbrake, Left);
        Assert.Equal(Car.Brake, game.Playing(Scene.car));
    }

    [Fact]
    public void The_key_does_not_fit_the_lock_nor_go_in_before_the_door_is_open()
    {
        using var game = new GameHarness();
        var level = Start(game);
        TakeTheKey(game);
        // The wrong lock does not consume the key: the same bar item is used twice more below,
        // first refused at the shut door and then accepted.
        game.UseBarItem(KeyItemId, Scene.lockRect);
        Assert.Equal(Padlock.WrongKey, game.Playing(Scene.lockSpine));
        game.UseBarItem(KeyItemId, Scene.keyRect);
        Assert.False(level._carStart);
        game.Tap(Scene.carDoor);
        game.Wait(1.5f);
        game.UseBarItem(KeyItemId, Scene.keyRect);
        Assert.True(level._carStart);
    }

    [Fact]
    public void Window_5_rattles_at_every_swipe_and_never_opens()
    {
        using var game = new GameHarness();
        Start(game);
        // The array counts from zero, so index 4 is window 5. A left swipe leaves it idle; the
        // rattle answers the right swipe.
        game.Swipe(Scene.windows[4], Left);
        Assert.Equal(Window.Idle, game.Playing(Scene.windows[4]));
        for (int i = 0; i < 2; i++)
        {
            game.Swipe(Scene.windows[4], Right);
            Assert.Equal(Window.FastLoop, game.Playing(Scene.windows[4]));
            game.Step(70);
        }
        // The same right swipe opens window 1, which shows that the gesture is good and that
        // window 5 is the exception.
        game.Swipe(Scene.windows[0], Right);
        Assert.Equal(Window.Open, game.Playing(Scene.windows[0]));
    }
}
