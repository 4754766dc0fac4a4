/*
 * Plays level 74 through simulated input, from the first key to the lantern that ends the level.
 * The helpers follow a chain in which one tool gives access to the next: the key opens the bin,
 * the bin holds the hammer, the hammer breaks the glass over the pliers, and the pliers open the
 * valves. The win needs both valves open and person 2 sent left by a gong before the left rope is
 * cut. The failure rows leave out or swap one of those conditions, and the other tests check
 * refusals, hints and the choice of showcase.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;
using static Game.Levels.Action74;

namespace Game.Tests.Levels.Levels7294;

/// <summary>Level 74: the key, the bin, the showcases, the valves, the gongs and the lanterns, played by hand through the real input.</summary>
public class Level74Tests
{
    private static readonly Level74 Scene = AllLevels.Get<Level74>();
    private static readonly Vector2 Right = new(1, 0);

    private static void GetHammer(GameHarness game)
    {
        game.Tap(Scene.ring);
        game.Until("the key shows", () => game.Shown(Scene.key), 2);
        game.TakeIntoBar(Scene.key, KeyItemId);
        game.UseBarItem(KeyItemId, Scene.binLock);
        // The bin ignores a tap until its lock has turned, so the wait has to cover
        // RubbishLockOpenedDelay before the bin is touched.
        game.Step((int)(RubbishLockOpenedDelay * 100) + 10);
        game.Tap(Scene.bin);
        game.Until("the hammer shows", () => game.Shown(Scene.hammer), 2);
        game.TakeIntoBar(Scene.hammer, HummerItemId);
    }

    private static void GetPliers(GameHarness game)
    {
        GetHammer(game);
        game.UseBarItem(HummerItemId, Scene.cases[0]);
        game.Step((int)(BrokenGlassEndDelay * 100) + 10);
        game.TakeIntoBar(Scene.pliers, PliersItemId);
    }

    /// <summary>
    /// Needs the pliers in the bar, so GetPliers comes first. One pick-up serves both valves,
    /// provided the delay is waited out between them.
    /// </summary>
    private static void OpenValve(GameHarness game, Node valve)
    {
        game.UseBarItem(PliersItemId, valve);
        game.Step((int)(PliersOpenDelay * 100) + 10);
    }

    private static void StrikeGong(GameHarness game, Action74 level, Node gong)
    {
        // The finished hint step records that the drumstick was already picked up, so a second
        // strike in the same test does not try to take it from the scene again.
        if (!game.Hints.isDoStep(Action74.Number(Step.GetDrumstick))) game.TakeIntoBar(Scene.drumstick, DrumstickItemId);
        game.UseBarItem(DrumstickItemId, gong);
        game.Until("person 2's answer to the gong ends", () => !level.isMoving, 5);
    }

    private static void Cut(GameHarness game, Node rope)
    {
        game.WaitUntilPressesReachTheGame();
        // The point is read after the wait, so it matches where the rope is when the stroke
        // begins. The stroke runs level from 60 left of the rope's centre to 60 right of it,
        // crossing it in the middle.
        var at = game.ScreenPointOf(game.Object(rope));
        game.Stroke(at - new Vector2(60, 0), at + new Vector2(60, 0));
    }

    [Fact]
    public void Both_valves_open_and_person_2_under_the_board_the_left_lantern_kills_all_three()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        GetPliers(game);
        OpenValve(game, Scene.valveUp);
        OpenValve(game, Scene.valveDown);
        StrikeGong(game, level, Scene.gongL);
        Assert.Equal(PeopleStayArray.Left, level.m_PeopleStayArray);
        Cut(game, Scene.ropeLeft);
        game.Until("the lantern sets the house alight", () => game.Shown(Scene.fireLeft), 3);
        game.Until("everyone dies", () => GameHarness.State == GameState.Win, 5);
        Assert.Equal("3/3", game.KillCounter);
        Assert.False(game.Shown(Scene.valveUp));
        Assert.False(game.Shown(Scene.valveDown));
    }

    /// <summary>
    /// Survivors are zero-based indexes into level.peoples, and kills plus survivors make three in
    /// each row. In the last row, for example, "2/3" with [0] means that persons 1 and 2 died and
    /// person 0 got away.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, string, int[]> Failures => new()
    {
        // road, upper valve, lower valve, person 2 sent left, the right lantern instead, kills, survivors
        { "the right lantern", true, true, true, true, "0/3", [0, 1, 2] },
        { "both valves shut", false, false, true, false, "0/3", [0, 1, 2] },
        { "the board lands on person 1 but misses person 2", true, true, false, false, "2/3", [2] },
        { "only the lower valve open: the board kills person 2 before he runs", false, true, true, false, "2/3", [0] },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Each_failure_road_ends_on_the_failed_screen_with_its_survivors(string road, bool up, bool down, bool sendLeft, bool rightLantern,
        string kills, int[] survivors)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // The pliers are fetched just for rows that open a valve; the row with both shut goes
        // straight to the gong and the rope.
        if (up || down) GetPliers(game);
        if (up) OpenValve(game, Scene.valveUp);
        if (down) OpenValve(game, Scene.valveDown);
        if (sendLeft) StrikeGong(game, level, Scene.gongL);
        Cut(game, rightLantern ? Scene.ropeRight : Scene.ropeLeft);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 10);
        Assert.Equal(kills, game.KillCounter);
        var listed = game.UntilFailedScreen(2);
        Assert.Equal(survivors.Select(i => level.peoples[i].peopleType).OrderBy(t => t), listed.OrderBy(t => t));
        // This matters for rows that cut the left rope, where the left lantern must still be shown
        // at the end; the right lantern's row passes through the second operand.
        Assert.True(game.Shown(Scene.lanternLeft) || rightLantern, road);
    }

    [Fact]
    public void Touching_the_bin_before_its_lock_turns_or_the_pliers_behind_whole_glass_does_nothing_and_keeps_their_hints()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Tap(Scene.bin);
        game.Tap(Scene.pliers);
        game.Step(60);
        Assert.False(game.Shown(Scene.hammer));
        Assert.False(game.Hints.isDoStep(Action74.Number(Step.Rubbish)));
        Assert.False(game.Hints.isDoStep(Action74.Number(Step.GetPliers)));
        game.Tap(Scene.jade);
        Assert.Equal(Jade.Idle, game.Playing(Scene.jade));
        // The early touches must not spoil the real route: the same bin now gives up the hammer,
        // and its step is reported at last.
        GetHammer(game);
        Assert.True(game.Hints.isDoStep(Action74.Number(Step.Rubbish)));
    }

    [Fact]
    public void The_hammer_breaks_the_first_intact_showcase_it_overlaps_in_the_order_pliers_tiger_buddha_jade_and_comes_back()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        GetHammer(game);
        // Dropping the hammer midway between two cases makes it overlap both, so the level has to
        // choose. Between cases 2 and 3 the tiger's glass breaks and the buddha's holds; between 0
        // and 1 the pliers' breaks and the jade's holds. The order therefore runs through the
        // indexes as 0, 2, 3, 1, not as they are numbered.
        void DropBetween(Node a, Node b)
        {
            game.WaitUntilPressesReachTheGame();
            var to = (game.ScreenPointOf(game.Object(a)) + game.ScreenPointOf(game.Object(b))) / 2;
            game.Stroke(game.ScreenPointOf(game.BarItem(HummerItemId)), to);
            game.Step((int)(BrokenGlassEndDelay * 100) + 10);
        }
        DropBetween(Scene.cases[2], Scene.cases[3]);
        Assert.True(level.isShowTriggerOpen);
        Assert.False(level.isShowBuddhaOpen);
        Assert.Equal(ShowcaseGlass.Broken, game.Playing(Scene.cases[2]));
        DropBetween(Scene.cases[0], Scene.cases[1]);
        Assert.True(level.isShowPliersOpen);
        Assert.False(level.isShowJadeOpen);
        Assert.True(game.BarItem(HummerItemId).ActiveSelf);
        game.Tap(Scene.tiger);
        Assert.Equal(Tiger.Roar, game.Playing(Scene.tiger));
    }

    [Fact]
    public void The_upper_valve_only_dismisses_the_pliers_hint_and_then_counts_as_done_for_it()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        GetPliers(game);
        Assert.True(game.Hints.Help());
        Assert.Equal(Scene.valveUp.Name, game.Hints.tdHelp!.DragToObj);
        OpenValve(game, Scene.valveUp);
        // Opening the upper valve closes the hint without completing UsePliers, so the next
        // request for help moves on to the lower valve.
        Assert.False(game.Hints.isHelping);
        Assert.False(game.Hints.isDoStep(Action74.Number(Step.UsePliers)));
        Assert.True(game.Hints.Help());
        Assert.Equal(Scene.valveDown.Name, game.Hints.tdHelp!.DragToObj);
        OpenValve(game, Scene.valveDown);
        Assert.True(game.Shown(Scene.gasUp));
        Assert.True(game.Shown(Scene.gasDown));
        // Both open: the upper valve's hint does not come back before the lantern.
        Assert.True(level.IsPreHelpFinish(Action74.Number(Step.UsePliers)));
    }

    [Fact]
    public void A_gong_on_person_2s_side_only_puzzles_him_and_a_strike_while_he_walks_is_refused()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // He crosses the room in a blink; a spot set far off keeps him walking while the second strike comes.
        var right = game.Object(Scene.rightPos).Transform;
        // Vector3 is a value type, so this keeps the old spot while the transform moves, ready to
        // be put back below.
        var near = right.Position;
        right.Position += new Vector3(40, 0, 0);
        game.TakeIntoBar(Scene.drumstick, DrumstickItemId);
        game.UseBarItem(DrumstickItemId, Scene.gongR);
        // He sets off once HitGongDelay has passed; the two extra steps make sure he is walking
        // when the other gong is struck. The drumstick's return to the bar shows the refusal.
        game.Step((int)(HitGongDelay * 100) + 2);
        Assert.True(level.isMoving);
        game.UseBarItem(DrumstickItemId, Scene.gongL);
        Assert.True(game.BarItem(DrumstickItemId).ActiveSelf);
        game.Until("he reaches the right", () => !level.isMoving, 8);
        Assert.Equal(PeopleStayArray.Right, level.m_PeopleStayArray);
        right.Position = near;
        // He already stands on the right, so this strike rings the gong but must not change his
        // place.
        StrikeGong(game, level, Scene.gongR);
        Assert.Equal(PeopleStayArray.Right, level.m_PeopleStayArray);
        Assert.Equal(Gong.Ring, game.Playing(Scene.gongR));
    }
}
