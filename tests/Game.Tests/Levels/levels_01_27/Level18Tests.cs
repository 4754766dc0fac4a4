/*
 * Plays one level through GameHarness taps, drags and swipes, then checks sprites, animations,
 * bodies, the kill counter and the final state. Each test owns its harness and starts the level
 * before touching it; the tests share only the authored Scene, whose nodes the harness resolves
 * into live objects. RunTreadmill, LureShoppers and DropTheFloor are the parts of a full win, and
 * each waits for its own result before returning. Chained in that order they win, while leaving
 * out either of the first two leaves survivors and a failed level. The remaining tests check the
 * limits of single props, such as the speed button, the signs and the bin.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 18 (the gym over the shop), played by hand through the real input and physics. The hint bot's win
/// is proven by the per-position bot test; these are the roads a player takes.
/// </summary>
public class Level18Tests
{
    /// <summary>
    /// Authored nodes serve only as keys here. Live state belongs to the harness, so a component
    /// must be looked up again through each test's own game.
    /// </summary>
    private static readonly Level18 Scene = AllLevels.Get<Level18>();

    private static Move Walk(GameHarness game, Walker walker) => game.Object(walker.Root).GetComponent<Move>()!;

    private static ClipPlayer Clips(GameHarness game, Walker walker) => game.Object(walker.Root).GetComponent<ClipPlayer>()!;

    /// <summary>
    /// Fails if the node has no Image, but passes on a null sprite, so callers can compare the
    /// absence of one.
    /// </summary>
    private static string? Sprite(GameHarness game, Node node) => game.Object(node).GetComponent<Image>()!.sprite;

    /// <summary>The speed the treadmill's screen shows.</summary>
    private static int ShownSpeed(GameHarness game) => int.Parse(Sprite(game, Scene.speed)![Action18.NumberSprite.Length..], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Screen on, the 9 stuck on it: the belt flings the runner into the lifter, and the kills reach <paramref name="kills"/>.</summary>
    private static void RunTreadmill(GameHarness game, int kills)
    {
        // The screen has to be lit first, because a number dropped on the dark screen returns to
        // its place and starts nothing.
        game.Tap(Scene.console);
        game.Drag(Scene.number, Scene.sceen);
        // The argument is the total on the counter, not the number of new deaths. A caller that
        // has already killed the runner still passes 2, since the mirror then adds only the
        // lifter.
        game.Until("the runner and the lifter die in the mirror", () => game.KillCounter == $"{kills}/4", 6);
        Assert.True(game.Shown(Scene.effectGlass));
    }

    private static void LureShoppers(GameHarness game)
    {
        // Each sign needs exactly two touches: the second one makes it free and a third would undo
        // that. Both signs are set before the walk is awaited.
        foreach (var sign in new[] { Scene.offLeft, Scene.offLeft, Scene.offRight, Scene.offRight }) game.Tap(sign);
        game.Until("the shoppers reach the sale shelves", () => !Walk(game, Scene.shopperA).isMove && !Walk(game, Scene.shopperB).isMove, 4);
    }

    private static void DropTheFloor(GameHarness game)
    {
        // The floor breaks in two stages. The dumbbells only crack it, and the lamp cut from the
        // rope brings it down, so the rope is swiped after the cracked boards are showing.
        game.Tap(Scene.dumbbells);
        game.Until("the dumbbells land on the old boards", () => game.Shown(Scene.broken), 3);
        game.Swipe(Scene.rope, Vector2.UnitX);
        game.Until("the floor gives way", () => !game.Shown(Scene.midCollider), 3);
    }

    /// <summary>
    /// The full win: the mirror takes the first two, and the falling boards take the two shoppers
    /// standing at the shelves, which makes 4/4.
    /// </summary>
    [Fact]
    public void The_treadmill_flings_its_two_into_the_mirror_and_the_floor_falls_on_the_lured_shoppers()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        RunTreadmill(game, kills: 2);
        LureShoppers(game);
        DropTheFloor(game);
        game.Until("the boards fall on the shoppers", () => GameHarness.State == GameState.Win, 4);
        Assert.Equal("4/4", game.KillCounter);
    }

    // Whoever still stands when the floor lands runs off, and the first one out fails the level.
    [Theory]
    [InlineData(false, false, new[] { PeopleType.People5, PeopleType.People12, PeopleType.People11, PeopleType.People8 })]
    [InlineData(false, true, new[] { PeopleType.People5, PeopleType.People11 })]
    [InlineData(true, false, new[] { PeopleType.People12, PeopleType.People8 })]
    public void The_floor_landing_on_the_shop_floor_sends_the_living_running_and_fails(bool treadmill, bool lure, PeopleType[] survivors)
    {
        // Traced through the rows: with neither preparation all four survive and the counter reads
        // 0/4. With only the lure the boards kill the two shoppers, leaving People5 and People11
        // from the treadmill side. With only the treadmill, People12 and People8 are left. Both of
        // these read 2/4.
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        if (treadmill) RunTreadmill(game, kills: 2);
        if (lure) LureShoppers(game);
        DropTheFloor(game);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 6);
        Assert.Equal($"{4 - survivors.Length}/4", game.KillCounter);
        // Compares the sequence as well as the members, so the order of the survivors in the row
        // data matters.
        Assert.Equal(survivors, game.UntilFailedScreen(3));
    }

    /// <summary>
    /// Screen and belt are sampled together after each press, so a number that changes without its
    /// belt is caught at the press where it happens.
    /// </summary>
    [Fact]
    public void The_button_raises_the_speed_to_4_showing_one_less_than_the_belt_plays()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.console);
        var seen = new List<(string?, string)>();
        for (int i = 0; i < 5; i++)
        {
            game.Tap(Scene.plus);
            seen.Add((Sprite(game, Scene.speed), game.Playing(Scene.running)));
        }
        // Five presses show 1, 2, 3, 4, 4 while the belt plays 2, 3, 4, 5, 5. The repeated last
        // pair proves that the fifth press changes nothing.
        var expected = new[] { 1, 2, 3, 4, 4 }.Select(n => ((string?)(Action18.NumberSprite + n), Action18.Treadmill.Belt(n + 1)));
        Assert.Equal(expected, seen);
        // Four is still below the speed at which the runner breaks into a run, so the walk stays
        // and only its time scale has changed.
        Assert.Equal(AnimationVocabulary.WalkName, game.Playing(Scene.runner.Spine));
        Assert.Equal(1.4f, game.Object(Scene.runner.Spine).GetComponent<SkeletonGraphic>()!.timeScale, 0.001f);
    }

    /// <summary>
    /// The second argument is the belt animation at the first automatic step up. It is still the
    /// one the presses left behind: idle after none, Speed5 after four.
    /// </summary>
    [Theory]
    [InlineData(0, Action18.Treadmill.Idle)]
    [InlineData(4, Action18.Treadmill.Speed5)]
    public void The_number_on_the_screen_climbs_the_speed_to_9_and_the_runner_runs_from_5(int presses, string beltAtFirstClimb)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.console);
        for (int i = 0; i < presses; i++) game.Tap(Scene.plus);
        game.Drag(Scene.number, Scene.sceen);
        var speeds = new List<int>();
        string? belt = null;
        game.Until("the speed reaches 9", () =>
        {
            // Until polls this condition repeatedly, so a speed is recorded only when it differs
            // from the last one. The starting value takes the first place, which makes the second
            // entry the first climb.
            int speed = ShownSpeed(game);
            if (speeds.Count == 0 || speeds[^1] != speed)
            {
                speeds.Add(speed);
                if (speeds.Count == 2) belt = game.Playing(Scene.running);
                if (speed == Action18.RunFromSpeed) Assert.Equal(WalkerLevel<Action18.Step>.RunAnimation, game.Playing(Scene.runner.Spine));
            }
            return speed == 9;
        }, 2);
        // From 0 the list must be 0 to 9, ten values; from 4 it must be 4 to 9, six values. A
        // skipped or repeated speed fails here.
        Assert.Equal(Enumerable.Range(presses, 10 - presses), speeds);
        Assert.Equal(beltAtFirstClimb, belt);
        // The button is dead from here on, and the fling follows 1.5 s later.
        game.Tap(Scene.plus);
        Assert.Equal(9, ShownSpeed(game));
        Assert.False(Clips(game, Scene.runner).IsPlaying(Action18.Fling1));
        // The limit is only a tenth above the expected delay, so a late fling fails as well as a
        // missing one.
        game.Until("the runner is flung", () => Clips(game, Scene.runner).IsPlaying(Action18.Fling1), 1.6f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_number_off_the_lit_screen_does_nothing_and_its_hint_stays(bool screenOn)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // The hint for the number shows: after the console's step, or with that row out of the way.
        if (screenOn) game.Tap(Scene.console);
        else game.Hints.listHelpAction.RemoveAt(0);
        // The hint has to be up before the drag, otherwise its survival at the end would prove
        // nothing.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action18.Step.NumberDrag, game.Hints.helpStep);
        var number = game.Object(Scene.number);
        var home = number.Transform.Position;
        // Onto the dark screen, or beside the lit one.
        game.Drag(number, screenOn ? Scene.mirror : Scene.sceen);
        Assert.Equal(home, number.Transform.Position);
        // Gives a delayed reaction time to appear before the speed is checked for 0.
        game.Step(30);
        Assert.Equal(0, ShownSpeed(game));
        Assert.True(game.Hints.isHelping);
    }

    [Fact]
    public void A_sign_takes_two_touches_to_say_free_and_a_third_sets_its_hint_back()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        var shown = new List<(string?, bool)>();
        for (int i = 0; i < 3; i++)
        {
            game.Tap(Scene.offLeft);
            shown.Add((Sprite(game, Scene.offLeft), level.IsPreHelpFinish((int)Action18.Step.OffLeft)));
        }
        // The sign goes through sprites 2, 1 and 3. Its hint step counts as finished only at
        // sprite 1, so the third touch reopens the step.
        Assert.Equal(new (string?, bool)[] { (Action18.SignSprite(2, "L"), false), (Action18.SignSprite(1, "L"), true), (Action18.SignSprite(3, "L"), false) }, shown);
        Assert.True(game.Object(Scene.offLeft).GetComponent<Image>()!.HasSprite);
        // One free sign alone lures nobody.
        game.Tap(Scene.offLeft);
        game.Tap(Scene.offRight);
        game.Step(20);
        Assert.False(Walk(game, Scene.shopperA).isMove);
    }

    [Fact]
    public void Two_dumbbells_count_as_one_hit_and_the_lamp_landing_on_one_brings_the_whole_floor_down()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var weights = Scene.dumbbell.Select(d => game.Object(d).GetComponent<Rigidbody2D>()!).ToList();
        game.Tap(Scene.dumbbells);
        // The cracked boards can show while one dumbbell is still falling, so both bodies must
        // also be nearly at rest.
        game.Until("both dumbbells have landed", () => game.Shown(Scene.broken) && weights.All(d => d.Velocity.Length() < 0.05f), 3);
        // Extra time in which a second hit would show itself. Cracked boards with the collider
        // still present mean that only one was counted.
        game.Step(50);
        Assert.True(game.Shown(Scene.broken) && game.Shown(Scene.midCollider), "two dumbbells broke the floor");
        // Hang the lamp over the first dumbbell, then cut it down.
        var rope = game.Object(Scene.rope);
        var lamp = game.Object(Scene.lamp).GetComponent<Rigidbody2D>()!;
        // Rope and lamp move by the same distance, so the lamp keeps its place under the rope.
        // With the lamp at 1 and the dumbbell at 3, both shift by 2. The lamp is moved through its
        // body, the rope through its transform.
        float dx = weights[0].Position.X - lamp.Position.X;
        rope.Transform.Position += new Vector3(dx, 0, 0);
        lamp.Position += new Vector2(dx, 0);
        game.Step(5);
        game.Swipe(rope, Vector2.UnitX);
        game.Until("the floor gives way", () => !game.Shown(Scene.midCollider), 3);
        Assert.False(game.Shown(Scene.broken));
        var boards = Scene.boards.Select(b => game.Object(b).GetComponent<Rigidbody2D>()!).ToList();
        // The boards must have been handed over to physics; a kinematic board would not fall under
        // gravity.
        Assert.All(boards, b => Assert.False(b.IsKinematic));
        game.Until("the boards fall", () => boards.All(b => b.Position.Y < -2f), 2);
    }

    [Fact]
    public void The_mirror_counts_the_runner_and_the_lifter_once_even_when_one_died_before()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        var souls = new List<object?>();
        // Collects the body of each Soul event, so a double announcement is noticed even if the
        // counter itself stays right.
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, body) => souls.Add(body));
        var runner = game.Object(Scene.runner.Root);
        level.HitPeople(null!, runner);
        level.HitPeople(null!, runner);
        Assert.Equal("1/4", game.KillCounter);
        RunTreadmill(game, kills: 2);
        // Leaves time for a late second count after the mirror has broken.
        game.Step(100);
        Assert.Equal("2/4", game.KillCounter);
        Assert.Equal(new object?[] { runner, game.Object(Scene.lifter.Root) }, souls);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Tipping_the_bin_throws_out_the_second_bone_unless_it_was_found(bool found, bool thrown)
    {
        using var game = new GameHarness();
        // Boot comes before PlayLevel because the table has to be readable, and the saved find
        // written, before the level starts.
        game.Boot();
        // The saved key uses the ID of the table row that plays this level, not the level number.
        int position = TableMgr.Instance.GetActionSortList().First(r => r.ActionLevel == Scene.Number).ID;
        if (found) Prefs.SetInt($"Skeleton_{position}pos2", 1);
        game.PlayLevel(Scene);
        var holder = game.Object(Scene.skeleton);
        float x = holder.Transform.Position.X;
        game.Swipe(Scene.rubbish, Vector2.UnitX);
        Assert.Equal(Action18.Bin.Tip, game.Playing(Scene.rubbish));
        game.Step(60);
        // The holder becomes active only when the bone has not been found yet; a found bone leaves
        // it hidden after the tip.
        Assert.Equal(thrown, holder.ActiveSelf);
        if (thrown) Assert.True(holder.Transform.Position.X > x + 0.5f, "the bone was not thrown out to the right");
    }
}
