/*
 * Each test starts a fresh GameHarness, plays the shared Scene on it and checks which animation
 * plays, what can be touched and how the kill counter ends. The private helpers carry out one move
 * each and then wait out the game's own delay, so the next move is not refused. Order matters: the
 * shell must be loaded before a shot, the cannon starts at position 2, and the helpers do not
 * track where it points. A winning run frees the box at position 1, sets it down, plugs the stick
 * into the ice and fires at position 4.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action94;

namespace Game.Tests.Levels.Levels7294;

/// <summary>
/// Level 94 (the cannon of four positions, the shell behind the door, the stones over the box, the stick from the sail
/// in the ice), played by hand through the real input and physics. EveryLevelBotTests proves that its hints win.
/// </summary>
public class Level94Tests
{
    /// <summary>
    /// One level description serves all the tests. Its members only name things; the live object
    /// comes from the harness, as in game.Object(Scene.stick), so no state passes between tests
    /// through it.
    /// </summary>
    private static readonly Level94 Scene = AllLevels.Get<Level94>();
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);
    /// <summary>
    /// The theories pass an index into this array, so its order is part of their data: 0 is up, 1
    /// down, 2 left, 3 right.
    /// </summary>
    private static readonly Vector2[] Directions = [Up, Down, Left, Right];

    /// <summary>
    /// The shell cannot be touched until the door has been open for AfterSlideDoorDelay, and the
    /// button works only some time after the shell is in. Both waits add 0.1 s so that the delay
    /// has surely passed.
    /// </summary>
    private static void LoadShell(GameHarness game)
    {
        game.Swipe(Scene.door, Left, 120);
        game.Wait(AfterSlideDoorDelay + 0.1f);
        game.TakeIntoBar(Scene.shell, ShellItemId);
        game.UseBarItem(ShellItemId, Scene.shellRect);
        game.Wait(CanClickBtnDelay + 0.1f);
    }

    /// <summary>One swipe on the cannon, and the lock after the turn waited out.</summary>
    private static void Turn(GameHarness game, Vector2 direction)
    {
        game.Swipe(Scene.cannonTouch, direction, 120);
        game.Wait(CanTouchCannonDelay + 0.1f);
    }

    /// <summary>
    /// The position counts from 1 while ImpactDelays counts from 0, so position 4 reads
    /// ImpactDelays[3]. It only picks the wait: the caller must already have turned the cannon
    /// there.
    /// </summary>
    private static void Fire(GameHarness game, int position)
    {
        game.Tap(Scene.buttonTouch);
        game.Wait(ImpactDelays[position - 1] + 0.1f);
    }

    /// <summary>From position 2, the shot at the stones.</summary>
    private static void FreeTheBox(GameHarness game)
    {
        Turn(game, Left);
        Fire(game, 1);
    }

    /// <summary>
    /// Leaves the cannon at position 1, so a caller that wants the ice next needs three turns to
    /// the right, not two.
    /// </summary>
    private static void FreeAndPlaceTheBox(GameHarness game)
    {
        FreeTheBox(game);
        game.TakeIntoBar(Scene.box, BoxItemId);
        game.UseBarItem(BoxItemId, Scene.boxRect);
    }

    private static void PlugTheStick(GameHarness game)
    {
        game.Swipe(Scene.sailTouch, Up, 120);
        // A stick that has not begun to fall is also at rest, so low speed alone would end the
        // wait too early. It must also lie at least 0.5 below the sail's touch area.
        game.Until("the stick lies on the cliff", () => game.Shown(Scene.stick) && game.Object(Scene.stick).GetComponent<Rigidbody2D>()!.Velocity.Length() < 0.05f
            && game.Object(Scene.stick).Transform.Position.Y < game.Object(Scene.sailTouch).Transform.Position.Y - 0.5f, DropStickDelay + 3);
        game.TakeIntoBar(Scene.stick, StickItemId);
        game.UseBarItem(StickItemId, Scene.stickRect);
    }

    /// <summary>
    /// Each turn waits out its lock, so no swipe is lost. From position 2, two turns to the right
    /// reach position 4.
    /// </summary>
    private static void Turns(GameHarness game, Vector2 direction, int times)
    {
        for (int i = 0; i < times; i++) Turn(game, direction);
    }

    /// <summary>
    /// Finds the person by the name of the root object in the cast. Single throws if no person or
    /// more than one has that name.
    /// </summary>
    private static People Person(GameHarness game, int i) => game.Level!.GetComponentsInChildren<People>().Single(p => p.GameObject.Name == Scene.cast[i].Root.Name);

    /// <summary>
    /// The winning order: person 0 must have reached the box before the ice is flung, or only
    /// person 1 dies.
    /// </summary>
    [Fact]
    public void The_flung_ice_kills_person_0_at_the_box_and_person_1()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        LoadShell(game);
        FreeAndPlaceTheBox(game);
        Assert.Equal(Box.Open, GameHarness.Playing(game.Object(Scene.boxParent).GetComponentInChildren<SkeletonGraphic>()));
        // He does not move before AttractPeople0Delay is over. Without this wait the next
        // condition would hold at once, while he still stands at his start.
        game.Wait(AttractPeople0Delay + 0.05f);
        game.Until("person 0 waits by the box", () => !Person(game, 0).isMove, 10);
        PlugTheStick(game);
        Assert.Equal(Ice.Plug, game.Playing(Scene.ice));
        // The shot at the stones left the cannon at 1, so three turns lead through 2 and 3 to 4.
        Turns(game, Right, 3);
        Assert.Equal(Cannon.Turn3To4, game.Playing(Scene.cannon));
        game.Tap(Scene.buttonTouch);
        game.Wait(ImpactDelays[3] + 0.05f);
        Assert.Equal(Ice.Fly, game.Playing(Scene.ice));
        game.Until("both die", () => GameHarness.State == GameState.Win, HandlePeople0LogicDelay + People1DeathDelay + 1);
        Assert.Equal("2/2", game.KillCounter);
    }

    /// <summary>
    /// The stick goes in first and the box stays in the bar, so that setting the box down is the
    /// last act and can be timed against the landing ice.
    /// </summary>
    [Fact]
    public void Ice_flung_while_person_0_still_walks_to_the_box_fails_the_level_with_him_alive()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        LoadShell(game);
        PlugTheStick(game);
        FreeTheBox(game);
        game.TakeIntoBar(Scene.box, BoxItemId);
        Turns(game, Right, 3);
        // The box is carried over its place as the cannon fires and let go so that person 0 sets off just before the ice lands.
        game.Tap(Scene.buttonTouch);
        // The time at which the ice decides person 0's fate, counted from the tap on the button.
        float landing = Time.TimeSinceStart + ImpactDelays[3] + HandlePeople0LogicDelay;
        var from = game.ScreenPointOf(game.BarItem(BoxItemId));
        var to = game.ScreenPointOf(game.Object(Scene.boxRect));
        game.PointerDown(from);
        for (int i = 1; i <= 20; i++) game.PointerMove(Vector2.Lerp(from, to, i / 20f));
        // He sets off AttractPeople0Delay after the box is let go, so letting go 0.05 s earlier
        // than that before the landing has him walking for only about 0.05 s when the ice comes
        // down.
        game.Until("the moment to let go", () => Time.TimeSinceStart >= landing - AttractPeople0Delay - 0.05f, 2);
        game.PointerUp(to);
        game.Until("the ice lands", () => Time.TimeSinceStart >= landing + 0.02f, 1);
        Assert.True(Person(game, 0).isMove, "the ice lands while he walks");
        game.FailsWith("1/2", [Scene.cast[0].Look], FailedDelay + 1);
    }

    /// <summary>
    /// The box is never freed here, so nothing draws person 0 to the place where the ice lands.
    /// </summary>
    [Fact]
    public void Ice_flung_before_the_box_is_set_down_kills_only_person_1()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        LoadShell(game);
        PlugTheStick(game);
        Turns(game, Right, 2);
        Fire(game, 4);
        game.FailsWith("1/2", [Scene.cast[0].Look], FailedDelay + 1);
    }

    /// <summary>
    /// The shell stays loaded after the first shot, so the second Fire needs no reloading and no
    /// turn; only the stick has changed in between.
    /// </summary>
    [Fact]
    public void A_shot_at_the_ice_before_the_stick_is_in_only_explodes_and_a_later_one_flings_it()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        LoadShell(game);
        Turns(game, Right, 2);
        Fire(game, 4);
        Assert.Equal(Boom.Bomb, game.Playing(Scene.booms[3]));
        Assert.Equal(Ice.Idle, game.Playing(Scene.ice));
        game.Wait(2);
        Assert.Equal("0/2", game.KillCounter);
        PlugTheStick(game);
        Fire(game, 4);
        Assert.Equal(Ice.Fly, game.Playing(Scene.ice));
    }

    /// <summary>
    /// The first number is an index into Directions: the row with 2 swipes left and expects the
    /// turn from 2 to 1.
    /// </summary>
    [Theory]
    // From position 2: left and down turn to 1, right and up to 3.
    [InlineData(2, Cannon.Turn2To1)]
    [InlineData(1, Cannon.Turn2To1)]
    [InlineData(0, Cannon.Turn2To3)]
    [InlineData(3, Cannon.Turn2To3)]
    public void Every_direction_turns_the_cannon_one_position(int direction, string turn)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Turn(game, Directions[direction]);
        Assert.Equal(turn, game.Playing(Scene.cannon));
    }

    [Fact]
    public void The_cannon_stops_at_its_ends_and_takes_no_swipe_while_it_turns()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Turn(game, Left);
        // The cannon is already at position 1. A further turn would play another animation, so the
        // old one still showing proves that nothing happened.
        Turn(game, Left);
        Assert.Equal(Cannon.Turn2To1, game.Playing(Scene.cannon));
        game.Swipe(Scene.cannonTouch, Right, 120);
        Assert.False(game.Touchable(Scene.cannonTouch));
        // This swipe falls within the lock. Had it been taken or kept for later, the cannon would
        // end on the turn from 2 to 3 instead of 1 to 2.
        game.Swipe(Scene.cannonTouch, Right, 120);
        game.Wait(CanTouchCannonDelay + 0.1f);
        Assert.Equal(Cannon.Turn1To2, game.Playing(Scene.cannon));
        // From position 2 the first two swipes reach 4 and the third finds the end.
        Turns(game, Up, 3);
        Assert.Equal(Cannon.Turn3To4, game.Playing(Scene.cannon));
        Assert.True(game.Touchable(Scene.cannonTouch));
    }

    /// <summary>
    /// Both things get the same swipe, so each row checks the two at once: only index 2 (left)
    /// opens the door and only index 0 (up) moves the sail.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, false, false)]
    public void The_door_opens_only_to_the_left_and_the_sail_goes_only_up(int direction, bool doorOpens, bool sailGoesUp)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Swipe(Scene.door, Directions[direction], 120);
        game.Swipe(Scene.sailTouch, Directions[direction], 120);
        game.Step(5);
        Assert.Equal(doorOpens ? Door.Open : Door.Idle, game.Playing(Scene.door));
        Assert.Equal(sailGoesUp ? Sail.Act : Sail.Idle, game.Playing(Scene.sail));
        Assert.False(game.Touchable(Scene.shell), "the shell is behind the door for two seconds yet");
        Assert.False(game.Shown(Scene.stick));
    }

    [Fact]
    public void The_button_fires_only_once_the_shell_is_in_and_the_first_shot_at_the_stones_frees_the_box()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // Turned before loading, to show that aiming at the stones alone enables neither the
        // button nor the box.
        Turn(game, Left);
        Assert.False(game.Touchable(Scene.buttonTouch));
        Assert.False(game.Touchable(Scene.box));
        LoadShell(game);
        Assert.Equal(CannonBase.Load, game.Playing(Scene.cannonBase));
        Assert.True(game.Touchable(Scene.buttonTouch));
        game.Tap(Scene.buttonTouch);
        Assert.Equal(Cannon.Shot1, game.Playing(Scene.cannon));
        Assert.False(game.Touchable(Scene.buttonTouch));
        game.Wait(ImpactDelays[0] + 0.1f);
        Assert.True(game.Touchable(Scene.box));
        Assert.True(game.Touchable(Scene.buttonTouch), "a shot does not use the shell up");
        var stones = game.Object(Scene.stones1).GetComponentsInChildren<Rigidbody2D>();
        // Stones that are no longer kinematic are moved by the physics, which the blast needs in
        // order to throw them.
        Assert.All(stones, s => Assert.False(s.IsKinematic));
        Assert.All(stones, s => Assert.True(s.Velocity.X < 0, "every stone is blasted to the left"));
    }

    [Fact]
    public void The_stones_on_the_right_cliff_go_at_the_first_shot_at_position_3()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        LoadShell(game);
        Turn(game, Right);
        // Collected before the shot, so the same bodies are seen held still first and flying
        // afterwards.
        var stones = game.Object(Scene.stones2).GetComponentsInChildren<Rigidbody2D>();
        Assert.All(stones, s => Assert.True(s.IsKinematic));
        Fire(game, 3);
        Assert.Equal(Boom.Bomb, game.Playing(Scene.booms[2]));
        Assert.All(stones, s => Assert.True(s.Velocity.X < 0));
        Assert.False(game.Touchable(Scene.box), "only the shot at position 1 frees the box");
    }

    /// <summary>
    /// Each item is dropped on the other one's place, which shows that a place accepts its own item
    /// and not just anything from the bar.
    /// </summary>
    [Fact]
    public void Drops_beside_their_places_go_back_to_the_bar()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Swipe(Scene.door, Left, 120);
        game.Wait(AfterSlideDoorDelay + 0.1f);
        game.TakeIntoBar(Scene.shell, ShellItemId);
        game.UseBarItem(ShellItemId, Scene.stickRect);
        game.Step(3);
        Assert.True(game.BarItem(ShellItemId).ActiveSelf);
        Assert.Equal(CannonBase.Idle, game.Playing(Scene.cannonBase));
        game.Swipe(Scene.sailTouch, Up, 120);
        game.Wait(DropStickDelay + 2);
        game.TakeIntoBar(Scene.stick, StickItemId);
        game.UseBarItem(StickItemId, Scene.shellRect);
        game.Step(3);
        Assert.True(game.BarItem(StickItemId).ActiveSelf);
        Assert.Equal(Ice.Idle, game.Playing(Scene.ice));
    }
}
