/*
 * Plays the level through the hammer, the rifle's sight, the pipe and the picture, and checks the
 * running Action80 and the kill counter. Ready calls TakeTheHammer and Swing to free the bullets,
 * loads the rifle and, if asked, arms the figure. BurstThePipe opens the sight and fires twice,
 * which sets off person 2's death and later the broken window. From the burst until that window
 * the touches are locked through the same isHelping flag the hints use, so the tests treat it as
 * the lock. The remaining tests try the doors and bricks, the unloaded rifle, the refill and an
 * early closing of the sight.
 */
using System.Numerics;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action80;

namespace Game.Tests.Levels.Levels7294;

/// <summary>Level 80: the cupboard, the bricks, the rifle's sight, the water pipe, the picture and the figure, played by hand.</summary>
public class Level80Tests
{
    private static readonly Level80 Scene = AllLevels.Get<Level80>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0);

    private static void TakeTheHammer(GameHarness game, Game.Levels.Action80 level)
    {
        game.Tap(Scene.doors[HammerDoor - 1]);
        var body = level.hummer!;
        // The hammer starts out kinematic and motionless, so low speed alone would pass before the
        // door lets it go. Being non-kinematic, slow and low together mean it has landed.
        game.Until("the hammer lies on the floor", () => !body.IsKinematic && body.Velocity.Length() < 0.05f && body.Transform.Position.Y < 2f, 4);
        game.TakeIntoBar(Scene.hammer, HammerItemId);
    }

    private static void Swing(GameHarness game, Game.Levels.Action80 level, LevelBuilder.Authoring.Node brick)
    {
        game.UseBarItem(HammerItemId, brick);
        // hummerObj is the hammer at work on the brick. While it exists the item is away from the
        // bar, so a second swing has to wait until it is null or destroyed.
        game.Until("the hammer is back in the bar", () => level.hummerObj == null || level.hummerObj.IsDestroyed, 2);
        game.Step(5);
    }

    /// <summary>The rifle loaded and the pistol with the figure, or not.</summary>
    private static void Ready(GameHarness game, Game.Levels.Action80 level, bool armed)
    {
        TakeTheHammer(game, level);
        // The bullets are behind the right brick; breaking the left one would not free them.
        Swing(game, level, Scene.brickRight);
        game.TakeIntoBar(Scene.bulletBox, BulletItemId);
        game.UseBarItem(BulletItemId, Scene.rifle);
        Assert.True(level.isBulletFit);
        if (!armed) return;
        game.TakeIntoBar(Scene.pistol, GunItemId);
        game.UseBarItem(GunItemId, Scene.figureRect);
        Assert.True(level.isTovrelHaveGun);
    }

    private static void OpenTheSight(GameHarness game, Game.Levels.Action80 level)
    {
        game.Tap(Scene.rifle);
        // Both the flag and the visible view are awaited, and 30 more steps let the opening finish
        // before the sight is dragged.
        game.Until("the sight is open", () => level.isGunsight && game.Shown(Scene.view), 1);
        game.Step(30);
    }

    /// <summary>
    /// Letting go of the dragged sight is what fires, so there is no separate trigger to tap.
    /// </summary>
    private static void Shoot(GameHarness game, LevelBuilder.Authoring.Node at)
    {
        game.Drag(Scene.sight, at);
        game.Step(5);
    }

    /// <summary>
    /// The first hit is merely counted and the second bursts the pipe. The rifle must be loaded
    /// first, since unloaded it has a single shot.
    /// </summary>
    private static void BurstThePipe(GameHarness game, Game.Levels.Action80 level)
    {
        OpenTheSight(game, level);
        Shoot(game, Scene.pipe);
        Assert.Equal(1, level.hitWaterPipeTimes);
        Shoot(game, Scene.pipe);
        Assert.True(level.isWaterPipeBroken);
    }

    /// <summary>
    /// The picture is opened after the window breaks, because the lock holds other touches until
    /// then. The armed figure makes the difference between two deaths and three.
    /// </summary>
    [Fact]
    public void The_burst_pipe_the_open_picture_and_the_armed_figure_kill_all_three()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        Ready(game, level, armed: true);
        BurstThePipe(game, level);
        game.Until("person 2 dies", () => level.peoples[2].isDeath, 2);
        // Thrown up by the jet, he falls back onto the bathroom floor in the sight, and leaves with it.
        var inside = game.Object(Scene.people[2].Root);
        // The body sits on the object that holds the collider, so it is fetched from there and not
        // from the person's root.
        var body = level.peoples[2].peopleCollider!.GetComponent<Rigidbody2D>()!;
        // A non-kinematic body at rest shows that the physics has taken over and the fall has
        // ended.
        game.Until("person 2 lies on the bathroom floor", () => !body.IsKinematic && body.Velocity.Length() < 0.05f, 2.5f);
        Assert.True(game.Shown(Scene.view));
        Assert.True(inside.ActiveInHierarchy && inside.Transform.IsChildOf(game.Object(Scene.view).Transform));
        game.Until("the window breaks", () => game.Shown(Scene.effectWindow), 5);
        Assert.False(game.Hints.isHelping);
        // The dead man hangs under the sight's view, so he has to vanish with it when the sight
        // closes and must not stay behind in the main scene.
        Assert.False(inside.ActiveInHierarchy);
        game.Swipe(Scene.picture, Left);
        Assert.True(level.isPicOpen);
        game.Until("all three die", () => GameHarness.State == GameState.Win, 10);
        Assert.Equal("3/3", game.KillCounter);
        Assert.Equal(Figure.FallArmed, game.Playing(Scene.figure));
    }

    /// <summary>
    /// Same course without the pistol: persons 0 and 2 die, person 1 escapes, and the counter stops
    /// at 2/3.
    /// </summary>
    [Fact]
    public void An_unarmed_figure_only_falls_and_person_1_runs_off_to_fail_the_level()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        Ready(game, level, armed: false);
        // The picture first: person 0 goes straight on to it once he is in the house.
        game.Swipe(Scene.picture, Right);
        // A swipe to the right must not open the picture; the one to the left does.
        Assert.False(level.isPicOpen);
        game.Swipe(Scene.picture, Left);
        Assert.True(level.isPicOpen);
        BurstThePipe(game, level);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 15);
        Assert.Equal("2/3", game.KillCounter);
        Assert.Equal(Figure.Fall, game.Playing(Scene.figure));
        Assert.Equal([level.peoples[1].peopleType], game.UntilFailedScreen());
    }

    /// <summary>
    /// The first two doors leave the hammer kinematic and the door hint in the list. The hint goes
    /// once the hammer has been dropped and taken.
    /// </summary>
    [Fact]
    public void Only_the_third_door_drops_the_hammer_and_the_left_brick_breaks_without_the_bullets()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Tap(Scene.doors[0]);
        game.Tap(Scene.doors[1]);
        game.Step(30);
        Assert.True(level.hummer!.IsKinematic);
        Assert.Contains(game.Hints.listHelpAction, row => row.Step == (int)Step.CubDoor);
        TakeTheHammer(game, level);
        Assert.DoesNotContain(game.Hints.listHelpAction, row => row.Step == (int)Step.CubDoor);
        Swing(game, level, Scene.brickLeft);
        // The left brick breaks without freeing the bullets, so they take no touch and the
        // hammer's hint stays. It also shows that a wrong brick does not use the hammer up.
        Assert.False(level.bulletEvent!.raycastTarget);
        Assert.Contains(game.Hints.listHelpAction, row => row.Step == (int)Step.UseHummer);
        // The hammer is back in the bar and breaks the other brick too.
        Swing(game, level, Scene.brickRight);
        Assert.True(level.bulletEvent!.raycastTarget);
        game.Until("the pieces are gone", () => level.brickRightPart!.Transform.ChildCount == 0, 4);
    }

    /// <summary>
    /// The single shot of the unloaded rifle goes into the mirror and leaves one hole, which later
    /// fades. After that the duck cannot be hit, and once shut the sight does not open again.
    /// </summary>
    [Fact]
    public void Unloaded_the_rifle_fires_once_then_shows_red_and_the_mirror_takes_a_shot_before_the_duck()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        OpenTheSight(game, level);
        Shoot(game, Scene.mirror);
        Assert.Equal(0, level.bulletNum);
        Assert.Single(game.Object(Scene.holes).Transform.Children);
        // Red has to show on all the bullet lights together, each visible and playing RedAppear,
        // before the next shot is tried.
        game.Until("the counter turns red", () => level.gunBullet.All(b => b.GameObject.ActiveSelf && GameHarness.Playing(b) == BulletLight.RedAppear), 1);
        Shoot(game, Scene.duck);
        Assert.False(level.isDuckDeath);
        game.Until("the hole has faded away", () => game.Object(Scene.holes).Transform.ChildCount == 0, 3);
        game.Tap(Scene.closeSight);
        game.Until("the sight is shut", () => !game.Shown(Scene.view), 1);
        game.Tap(Scene.rifle);
        Assert.False(level.isGunsight);
    }

    /// <summary>
    /// Duck, towel and two hits on the pipe make four shots, which empty the loaded rifle exactly.
    /// The count then returns to Bullets while the sight is still open.
    /// </summary>
    [Fact]
    public void Loaded_four_shots_refill_and_a_third_hit_on_the_burst_pipe_does_nothing_more()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        Ready(game, level, armed: true);
        OpenTheSight(game, level);
        Shoot(game, Scene.duck);
        Assert.True(level.isDuckDeath);
        Shoot(game, Scene.towel);
        Assert.Equal(Towel.Shot, game.Playing(Scene.towel));
        Shoot(game, Scene.pipe);
        Shoot(game, Scene.pipe);
        Assert.Equal(0, level.bulletNum);
        Assert.True(level.isWaterPipeBroken);
        // The lock holds every other touch until the sight has closed on the death.
        Assert.True(game.Hints.isHelping);
        game.Tap(Scene.closeSight);
        // The close button is refused under the lock, so the sight is still open for the refill
        // and the extra shot.
        Assert.True(level.isGunsight);
        game.Until("the bullets are back", () => level.bulletNum == Bullets, 2);
        Shoot(game, Scene.pipe);
        // The pipe keeps playing its burst animation: a third hit neither restarts its story nor
        // stops the window from breaking afterwards.
        Assert.Equal(Pipe.Burst, game.Playing(Scene.pipe));
        game.Until("the window breaks", () => game.Shown(Scene.effectWindow), 5);
        Assert.False(game.Hints.isHelping);
    }

    /// <summary>
    /// Covers the one way to leave the sight during the lock. The window and the release of the
    /// touches must not depend on the sight still being open, or the player would be stuck.
    /// </summary>
    [Fact]
    public void The_sight_shut_by_the_hinted_close_before_the_death_still_breaks_the_window_and_frees_the_touch()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        Ready(game, level, armed: true);
        OpenTheSight(game, level);
        Shoot(game, Scene.pipe);
        // The last hint showed the close: under the lock that step alone passes.
        game.Hints.helpStep = (int)Step.GunClose;
        Shoot(game, Scene.pipe);
        game.Tap(Scene.closeSight);
        Assert.False(level.isGunsight);
        game.Until("the window breaks", () => game.Shown(Scene.effectWindow), 6);
        Assert.False(game.Hints.isHelping);
    }
}
