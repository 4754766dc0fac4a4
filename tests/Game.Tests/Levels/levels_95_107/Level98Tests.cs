/*
 * Plays the two deaths of the level, together and in the wrong order, and the rules of each device
 * on the way, with a fresh GameHarness in each test. One chain goes from the worm to the scissors,
 * the line and the airlock, and kills person 1. The other needs the red ball from the research
 * page and the green one from the capsule; both on the rail panel free the gravity switch, with
 * which person 0 is dropped. The helpers take these chains in steps, and each expects its devices
 * to be still unused.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action98;

namespace Game.Tests.Levels.Levels95107;

/// <summary>
/// Level 98 (the camera and the bottle, the capsule and the worm, the line and the airlock, the central screen, the
/// rail-way panel and the gravity switch), played by hand through the real input and physics. EveryLevelBotTests proves
/// that its hints win.
/// </summary>
public class Level98Tests
{
    private static readonly Level98 Scene = AllLevels.Get<Level98>();
    private static readonly Vector2 Up = new(0, 1), Left = new(-1, 0);

    /// <summary>
    /// The index follows the order of the people in the level's tree. Inactive ones are included,
    /// so an index keeps its person even when another has been switched off.
    /// </summary>
    private static People Person(GameHarness game, int i) => game.Level!.GetComponentsInChildren<People>(true)[i];

    private static void TakeBottle(GameHarness game)
    {
        game.Tap(Scene.hat);
        game.Wait(GetBottleDelay);
        game.BarItem(BottleItemId);
    }

    private static void TakeGreenBall(GameHarness game)
    {
        game.Tap(Scene.capsule);
        game.Wait(GetGreenBallDelay);
        game.BarItem(GreenBallItemId);
    }

    /// <summary>
    /// Only an upward swipe opens the worm, and the scissors can be picked up only after
    /// ShowCutDelay. The left part must still be closed.
    /// </summary>
    private static void TakeScissors(GameHarness game)
    {
        game.Swipe(Scene.wormLeft, Up, 80);
        game.Wait(ShowCutDelay + 0.1f);
        game.TakeIntoBar(Scene.cutItem, CutItemId);
    }

    private static void CutLine(GameHarness game)
    {
        TakeScissors(game);
        game.UseBarItem(CutItemId, Scene.line);
        game.Wait(CutEndDelay + 0.1f);
    }

    /// <summary>
    /// The bottle has to break the camera first: until then the central screen shows the camera's
    /// picture, and afterwards it opens on the file page, where the research button is. The last
    /// wait lets the screen close, so that callers go on with a free view.
    /// </summary>
    private static void TakeRedBall(GameHarness game)
    {
        TakeBottle(game);
        game.UseBarItem(BottleItemId, Scene.cameraRect);
        game.Tap(Scene.centerScreen);
        game.Tap(Scene.research);
        game.TakeIntoBar(Scene.redBall, RedBallItemId);
        game.Wait(HideScreenDelay + 0.1f);
    }

    private static void OpenPanel(GameHarness game)
    {
        game.Tap(Scene.railButton);
        game.Wait(0.4f);
    }

    /// <summary>Both balls on their ways: the gravity switch works.</summary>
    private static void UnlockGravity(GameHarness game)
    {
        // Both balls are fetched before the panel is opened, because a tap elsewhere, such as the
        // one on the capsule, shuts the panel, and a ball is accepted only while it is open.
        TakeRedBall(game);
        TakeGreenBall(game);
        OpenPanel(game);
        game.UseBarItem(GreenBallItemId, Scene.slots[1]);
        game.UseBarItem(RedBallItemId, Scene.slots[0]);
        // The door control opens with the second ball; one ball alone leaves it shut.
        Assert.Equal(DoorControl.Open, game.Playing(Scene.doorControl));
        game.Wait(HideRailWayFllowDelay + 0.1f);
        Assert.False(game.Shown(Scene.railWayFllow));
    }

    /// <summary>
    /// The middle floor slides only while the switch is On, so the order is switch, floor, switch.
    /// The second tap brings person 0 down through the gap. UnlockGravity must have run, or the
    /// switch does not answer.
    /// </summary>
    private static void DropFloater(GameHarness game)
    {
        game.Tap(Scene.swichG);
        Assert.Equal(GravitySwitch.On, game.Playing(Scene.swichG));
        game.Wait(1);
        game.Swipe(Scene.floorMid, Left, 120);
        Assert.Equal(FloorMid.Slide, game.Playing(Scene.floorMid));
        game.Wait(1);
        game.Tap(Scene.swichG);
    }

    [Fact]
    public void Person_1_blown_out_of_the_airlock_and_person_0_dropped_without_gravity_win_the_level()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        CutLine(game);
        Assert.False(game.Shown(Scene.line));
        game.Tap(Scene.airlock);
        game.Until("the wind blows person 1 out", () => game.KillCounter == "1/2", 5);
        Assert.True(game.Shown(Scene.effectWind));
        UnlockGravity(game);
        DropFloater(game);
        game.Until("person 0 falls onto the lower floor", () => GameHarness.State == GameState.Win, 8);
        Assert.Equal("2/2", game.KillCounter);
    }

    [Fact]
    public void Opened_first_the_airlock_holds_person_1_until_the_line_is_cut()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.airlock);
        // Goes well past the moment at which person 1 would have left had the line been cut.
        game.Wait(PeopleOutDelay + 2);
        Assert.Equal("0/2", game.KillCounter);
        Assert.False(Person(game, 1).isMove);
        CutLine(game);
        // No second tap on the airlock is needed: it stays open, and cutting the line is enough.
        game.Until("the cut sends person 1 out", () => game.KillCounter == "1/2", 5);
    }

    [Fact]
    public void Person_0_dead_before_the_airlock_opens_sends_person_1_out_of_the_exit_door_and_the_level_fails()
    {
        using var game = new GameHarness();
        // Neither the line nor the airlock is touched in this test, so person 1 is still inside
        // when person 0 dies.
        game.PlayLevel(Scene);
        UnlockGravity(game);
        DropFloater(game);
        game.Until("person 0 dies", () => game.KillCounter == "1/2", 8);
        game.Wait(PeopleOutDoorDelay + 0.1f);
        Assert.Equal(ExitDoor.Open, game.Playing(Scene.doorNasa));
        // Person 0 is dead, so person 1 is the only one expected among those who got away.
        Assert.Equal([Scene.cast[1].Look], game.UntilFailedScreen(10));
    }

    [Fact]
    public void A_ball_is_placed_only_on_its_own_way_and_only_while_the_panel_is_open()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeRedBall(game);
        // The panel is still closed here, so dropping the ball on its button must leave it in the
        // bar.
        game.UseBarItem(RedBallItemId, Scene.railButton);
        Assert.True(game.BarItem(RedBallItemId).ActiveSelf);
        OpenPanel(game);
        // Now the panel is open but the slot belongs to the green ball, so the red one is refused
        // again.
        game.UseBarItem(RedBallItemId, Scene.slots[1]);
        Assert.True(game.BarItem(RedBallItemId).ActiveSelf);
        game.UseBarItem(RedBallItemId, Scene.slots[0]);
        // The bar item can still be looked up after its use; being inactive is what marks it as
        // spent.
        Assert.False(game.BarItem(RedBallItemId).ActiveSelf);
        Assert.True(game.Shown(Scene.railWayFllow));
        Assert.NotEqual(DoorControl.Open, game.Playing(Scene.doorControl));
        // The blue ball dragged off its way comes back to it.
        var blue = game.Object(Scene.blueBall);
        // Vector3 is a value type, so home keeps the starting place while the ball is dragged
        // about.
        var home = blue.Transform.Position;
        game.Drag(Scene.blueBall, Scene.slots[3]);
        game.Step(2);
        Assert.True(Vector3.Distance(home, blue.Transform.Position) < 0.01f);
        // With the green ball not placed, the gravity switch must stay dead.
        game.Tap(Scene.swichG);
        Assert.NotEqual(GravitySwitch.On, game.Playing(Scene.swichG));
    }

    [Fact]
    public void Gravity_off_with_the_middle_floor_in_place_sets_person_0_down_on_it_and_gravity_can_go_on_again()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        UnlockGravity(game);
        // The switch has not been turned yet, so the middle floor refuses the swipe and stays in
        // place to catch person 0 later.
        game.Swipe(Scene.floorMid, Left, 120);
        Assert.Equal(FloorMid.Refuse, game.Playing(Scene.floorMid));
        game.Tap(Scene.swichG);
        game.Wait(1.5f);
        game.Tap(Scene.swichG);
        Assert.Equal(GravitySwitch.Off, game.Playing(Scene.swichG));
        // Time enough for person 0 to come down; landing on the middle floor does not kill, unlike
        // the fall to the lower one.
        game.Wait(3);
        Assert.False(Person(game, 0).isDeath);
        game.Tap(Scene.swichG);
        Assert.Equal(GravitySwitch.On, game.Playing(Scene.swichG));
    }

    /// <summary>
    /// In the state names the letter is the side and the digit the turn in which it opened. Left
    /// first plays "open_L1" and then "open_R2"; right first plays "open_R1" and then "open_L2".
    /// </summary>
    [Theory]
    [InlineData(false, "open_L1", "open_R2")]
    [InlineData(true, "open_R1", "open_L2")]
    public void Each_part_of_the_worm_opens_once_upwards_and_the_second_knows_the_first(bool rightFirst, string first, string second)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var (a, b) = rightFirst ? (Scene.wormRight, Scene.wormLeft) : (Scene.wormLeft, Scene.wormRight);
        // A sideways swipe must leave the part closed and still able to open with the upward swipe
        // that follows.
        game.Swipe(a, Left, 80);
        Assert.DoesNotContain("open", game.Playing(Scene.worm));
        game.Swipe(a, Up, 80);
        Assert.Equal(first, game.Playing(Scene.worm));
        game.Wait(1);
        game.Swipe(b, Up, 80);
        Assert.Equal(second, game.Playing(Scene.worm));
        game.Wait(1);
        // The first part is already open, so another upward swipe on it must not replace the
        // animation of the second.
        game.Swipe(a, Up, 80);
        Assert.Equal(second, game.Playing(Scene.worm));
    }

    [Fact]
    public void Under_the_research_hint_another_tap_shuts_the_panel_but_not_the_screen_and_is_ignored()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeBottle(game);
        game.UseBarItem(BottleItemId, Scene.cameraRect);
        OpenPanel(game);
        game.Tap(Scene.centerScreen);
        Assert.True(game.Shown(Scene.filePage));
        // With the other rows removed, the research step is the only one that Help can choose.
        game.Hints.listHelpAction.RemoveAll(row => row.Step != (int)Step.Research);
        Assert.True(game.Hints.Help());
        game.Tap(Scene.capsule);
        // The tap on the capsule is only half ignored: it still shuts the rail panel, while the
        // screen that the hint needs stays open and the capsule stays closed.
        Assert.Equal(RailPanel.Close, game.Playing(Scene.railWay));
        Assert.True(game.Shown(Scene.centerScreenFllow));
        Assert.NotEqual(Capsule.Open, game.Playing(Scene.capsule));
    }

    [Fact]
    public void A_screen_left_on_the_cameras_picture_closes_as_the_bottle_breaks_the_camera_and_then_opens_on_its_file_page()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.centerScreen);
        Assert.Equal(MainScreen.CameraIn, game.Playing(Scene.centerScreen));
        TakeBottle(game);
        game.UseBarItem(BottleItemId, Scene.cameraRect);
        Assert.Equal(SpyCamera.Broken, game.Playing(Scene.camera));
        // Nobody taps the screen shut; breaking the camera closes it, and the next tap opens it on
        // the file page.
        Assert.False(game.Shown(Scene.centerScreenFllow));
        game.Tap(Scene.centerScreen);
        Assert.True(game.Shown(Scene.filePage));
        game.Tap(Scene.research);
        Assert.True(game.Shown(Scene.researchPage));
    }

    [Fact]
    public void A_swipe_the_wrong_way_on_the_worm_does_not_leave_the_hint_pointing_at_scissors_still_hidden()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Swipe(Scene.wormLeft, Left, 80);
        // The level counts the step as done even though the worm did not open, so the hint cannot
        // rely on this mark alone.
        Assert.True(game.Hints.isDoStep((int)Step.WormLeft));
        game.Hints.listHelpAction.RemoveAll(row => row.Step != (int)Step.GetCut);
        Assert.True(game.Hints.Help());
        // Only the row for the scissors is left, yet the hint goes back to the worm, because the
        // scissors are still hidden.
        Assert.Equal((int)Step.WormLeft, game.Hints.helpStep);
        game.Swipe(Scene.wormLeft, Up, 80);
        game.Wait(ShowCutDelay + 0.1f);
        Assert.True(game.Shown(Scene.cutItem));
    }

    [Fact]
    public void Under_the_hint_to_switch_gravity_back_a_tap_elsewhere_still_works()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // The hint as it stands while gravity is on and the floor has gone.
        game.Hints.isHelping = true;
        game.Hints.helpStep = (int)Step.SwichGravity2;
        game.Tap(Scene.capsule);
        Assert.Equal(Capsule.Open, game.Playing(Scene.capsule));
    }
}
