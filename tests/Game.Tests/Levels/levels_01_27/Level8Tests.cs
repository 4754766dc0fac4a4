/*
 * Drives level 8 with simulated swipes, taps and bar items, then checks the kill counter, game
 * state, animations and hint steps. The curtain helpers are chained: HangRedCurtain runs
 * MakeRedCurtain, which runs TakeCurtain, which runs SwipeCurtain, so a test picks how far along
 * that path it starts. Each test plays the level in its own GameHarness, while Scene is shared and
 * names the nodes to touch. The order of the two main acts decides the outcome: curtain before
 * rope wins, rope before curtain fails.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 8 (the farmyard, the cows and the rope), played by hand through the real input and physics. The
/// hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level8Tests
{
    private static readonly Level08 Scene = AllLevels.Get<Level08>();
    private static readonly string Running = WalkerLevel<Action8.Step>.RunAnimation;

    private static void SwipeCurtain(GameHarness game, Vector2 direction) => game.Swipe(Scene.windowEvent, direction, 90);

    /// <summary>
    /// Crosses the rope from 30 above the segment's current screen point to 30 below it: with the
    /// segment at (400, 300), the stroke runs from (400, 330) to (400, 270).
    /// </summary>
    private static void CutRope(GameHarness game)
    {
        var at = game.ScreenPointOf(game.Object(Scene.ropeSegment));
        game.Stroke(at + new Vector2(0, 30), at - new Vector2(0, 30));
    }

    private static void TakeCurtain(GameHarness game)
    {
        SwipeCurtain(game, -Vector2.UnitY);
        game.Until("the curtain lies on the sill", () => game.Shown(Scene.windowPart), 1);
        // The part is shown as soon as the fall begins, so these extra frames let the curtain come
        // down before it is tapped.
        game.Step(40);
        game.Tap(Scene.windowPart);
    }

    /// <summary>
    /// The bucket turns the plain curtain item into the red one, which is then used from the bar
    /// under its own id.
    /// </summary>
    private static void MakeRedCurtain(GameHarness game)
    {
        TakeCurtain(game);
        game.UseBarItem(Action8.CurtainItemId, Scene.bucket);
    }

    private static void HangRedCurtain(GameHarness game)
    {
        MakeRedCurtain(game);
        game.UseBarItem(Action8.RedCurtainItemId, Scene.fenceRect);
        Assert.True(game.Shown(Scene.windowPartRedFence));
    }

    /// <summary>
    /// Reads cowA alone; the rearing that comes before the charge does not count.
    /// </summary>
    private static bool Charging(GameHarness game) => game.Playing(Scene.cowA.Spine) == Action8.Cow.Rush;

    [Fact]
    public void The_red_curtain_sends_the_cows_at_persons_2_and_3_and_the_cut_rope_drops_person_1_each_counted_once()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var progress = new List<int>();
        // Subscribed before the curtain is hung, or the first counts would be missed.
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateProgress, (_, count) => progress.Add((int)count!));
        HangRedCurtain(game);
        game.Until("persons 2 and 3 die", () => game.KillCounter == "2/3", Action8.CowDelay + 3);
        CutRope(game);
        game.Until("the win", () => GameHarness.State == GameState.Win, 4);
        // Playing on after the win gives a late second report of a death time to reach the list,
        // where it would break the exact 1, 2, 3.
        game.Step(200);
        Assert.Equal(new[] { 1, 2, 3 }, progress);
    }

    [Fact]
    public void Cutting_the_rope_before_the_cows_charge_sends_persons_2_and_3_running_and_fails_with_both_listed()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        CutRope(game);
        game.Until("person 1 hits the ground", () => game.KillCounter == "1/3", 3);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 4);
        // Still 1/3 after the failure: the runners got away alive, and the failed screen lists
        // them in this order.
        Assert.Equal("1/3", game.KillCounter);
        Assert.Equal(new[] { PeopleType.People1, PeopleType.People6 }, game.UntilFailedScreen(3));
    }

    [Fact]
    public void Runners_the_cows_throw_on_their_way_finish_the_walk_without_failing_the_level()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        CutRope(game);
        // Both must already be running, so that the charge meets them on their way and not at
        // their places.
        game.Until("the runners are off", () => game.Playing(Scene.person2.Spine) == Running && game.Playing(Scene.person3.Spine) == Running, 4);
        // The cows charge while both run for the way out.
        ((Action8)game.Level!).CowMove();
        // Waits for any end and not just a win, so a failure stops the wait at once and the next
        // assertion reports it.
        game.Until("both are thrown and die", () => GameHarness.State != GameState.Gaming, 3);
        Assert.Equal(GameState.Win, GameHarness.State);
        // Their walk goes on to the way out, where a dead runner fails nothing.
        game.Step(200);
        Assert.Equal(GameState.Win, GameHarness.State);
    }

    /// <summary>
    /// Follows the curtain through drawn back, spread and fallen. The Window step is marked only by
    /// the fall, so the hint has to be asked for twice: first it wants the swipe left, then the
    /// pull down.
    /// </summary>
    [Fact]
    public void A_drawn_back_curtain_must_be_spread_again_before_it_can_be_pulled_down()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        SwipeCurtain(game, Vector2.UnitX);
        Assert.Equal(Action8.Curtain.DrawBack, game.Playing(Scene.window));
        SwipeCurtain(game, -Vector2.UnitY);
        Assert.False(game.Shown(Scene.windowPart), "the drawn-back curtain came down");
        // The hint now starts with spreading it; spreading ends that hint without marking the step.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)HelpType.SwipeLeft, game.Hints.tdHelp!.Type);
        SwipeCurtain(game, -Vector2.UnitX);
        Assert.Equal(Action8.Curtain.Spread, game.Playing(Scene.window));
        Assert.False(game.Hints.isHelping);
        Assert.False(game.Hints.isDoStep((int)Action8.Step.Window));
        game.Step(60);
        Assert.True(game.Hints.Help());
        Assert.Equal(Action8.CurtainDownHint, game.Hints.tdHelp!.Id);
        SwipeCurtain(game, -Vector2.UnitY);
        Assert.Equal(Action8.Curtain.Fall, game.Playing(Scene.window));
        Assert.True(game.Shown(Scene.windowPart));
        Assert.True(game.Hints.isDoStep((int)Action8.Step.Window));
    }

    [Fact]
    public void The_plain_curtain_hangs_on_the_fence_and_the_hint_asks_for_it_back_before_the_bucket()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeCurtain(game);
        game.UseBarItem(Action8.CurtainItemId, Scene.fenceRect);
        game.Step(5);
        Assert.True(game.Shown(Scene.windowPartFence));
        // While the curtain hangs on the fence its bar item is inactive; tapping the hung curtain
        // brings it back for the bucket.
        Assert.False(game.Level!.GetItem(Action8.CurtainItemId)!.ActiveSelf);
        Assert.False(Charging(game) || game.Playing(Scene.cowA.Spine) == Action8.Cow.Rear, "the plain curtain upset the cows");
        Assert.True(game.Hints.Help());
        Assert.Equal(Scene.windowPartFence.Name, game.Hints.tdHelp!.Obj);
        game.Tap(Scene.windowPartFence);
        game.UseBarItem(Action8.CurtainItemId, Scene.bucket);
        game.BarItem(Action8.RedCurtainItemId);
        Assert.True(game.Hints.isDoStep((int)Action8.Step.UseWindowPart));
    }

    [Fact]
    public void The_rope_swiped_under_another_hint_stays_whole_and_is_cut_afterwards()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Assert.True(game.Hints.Help());
        CutRope(game);
        Assert.True(game.Shown(Scene.ropeSegment));
        Assert.False(game.Object(Scene.ropeSegment).GetComponent<Action8_Line>()!.isCut);
        // Completing step 0 ends the running hint, after which the same stroke that was ignored
        // before cuts the rope.
        Singleton.Instance.m_GameMgr.m_HelpMgr!.DoStep(0);
        CutRope(game);
        Assert.False(game.Shown(Scene.ropeSegment));
        // A kinematic body is not moved by gravity, so person 1 can fall only once this flag is
        // off.
        Assert.False(game.Object(Scene.person1.Root).GetComponent<Rigidbody2D>()!.IsKinematic, "person 1 did not fall");
    }

    [Fact]
    public void The_red_curtain_on_the_fence_makes_the_cows_charge_and_throw_persons_2_and_3()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        HangRedCurtain(game);
        Assert.Equal(Action8.Cow.Rear, game.Playing(Scene.cowA.Spine));
        game.Until("the cows charge", () => Charging(game), 3);
        Assert.True(game.Shown(Scene.cowA.Effect));
        game.Until("both are thrown", () => game.Object(Scene.person2.Root).GetComponent<ClipPlayer>()!.IsPlaying(Action8.PeopleJumpClip)
            && game.Object(Scene.person3.Root).GetComponent<ClipPlayer>()!.IsPlaying(Action8.PeopleJumpClip), 1);
        // Being thrown does not count as a death; the counter moves only afterwards, from 0/3 to
        // 2/3.
        Assert.Equal("0/3", game.KillCounter);
        game.Until("they die", () => game.KillCounter == "2/3", 2);
        // Person 1 is still alive on the rope, so two deaths do not end the level.
        Assert.Equal(GameState.Gaming, GameHarness.State);
    }
}
