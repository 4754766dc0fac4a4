/*
 * Plays level 25 through GameHarness, checking how the pick, the pliers and the lift's cable
 * decide between a win and a loss. The pick comes first, since it both knocks the pliers down and
 * breaks the top of the left rock, which lets the water out. With the cable cut the two miners die
 * in the live water; with it whole they ride away and the level fails. Each test creates its own
 * harness and shares only the Scene lookup.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 25, the mine, played by hand through the real pointer and physics. The hint bot's win is proven by
/// the per-position bot test; these are the roads a player takes.
/// </summary>
public class Level25Tests
{
    private static readonly Level25 Scene = AllLevels.Get<Level25>();

    /// <summary>Link <paramref name="n"/> of the lift's cable, 1 at the top of the shaft.</summary>
    private static Node Link(int n) => Scene.lineRoot.Find(Action25.LinkName + n)!;

    /// <summary>
    /// The 30 frames after the use give the stroke time to play and the pick time to return to the
    /// bar, which the helpers that strike several times in a row depend on.
    /// </summary>
    private static void Use(GameHarness game, int itemId, Node target)
    {
        game.UseBarItem(itemId, target);
        game.Step(30);
    }

    /// <summary>
    /// Two taps on the stone free the pick. Every other helper that strikes needs the pick in the
    /// bar, so this runs first.
    /// </summary>
    private static void TakeThePick(GameHarness game)
    {
        game.Tap(Scene.stone1);
        game.Tap(Scene.stone1);
        game.Until("the pick is left behind", () => game.Shown(Scene.pick), 1);
        game.TakeIntoBar(Scene.pick, Action25.PickItemId);
    }

    /// <summary>Strikes the right rock until its pliers fall; the number of strokes it took.</summary>
    private static int KnockThePliersDown(GameHarness game)
    {
        // The pliers' body is kinematic while the rock holds them, so the end of that state is the
        // sign that they were knocked loose.
        var body = game.Object(Scene.pliers).GetComponent<Rigidbody2D>()!;
        int strokes = 0;
        // The cap of 10 strokes ends the loop if the pliers never come loose; the wait below then
        // fails with a message instead of the test hanging.
        while (body.IsKinematic && strokes < 10)
        {
            Use(game, Action25.PickItemId, Scene.rockR);
            strokes++;
        }
        // Speed alone would not do, since the pliers are also nearly still at the moment they are
        // released. The height check makes sure they have really fallen.
        game.Until("the pliers land", () => body.Velocity.Length() < 0.1f && body.Position.Y < -5f, 3);
        return strokes;
    }

    /// <summary>
    /// Needs the pliers on the ground, so KnockThePliersDown comes first. Link 14 is one below the
    /// top, and cutting it is enough to stop the lift.
    /// </summary>
    private static void CutTheCable(GameHarness game)
    {
        game.TakeIntoBar(Scene.pliers, Action25.PliersItemId);
        Use(game, Action25.PliersItemId, Link(14));
    }

    /// <summary>
    /// The left top takes two strokes to break. Doing so releases the water and starts the miners'
    /// reaction, so a test that wants the cable cut beforehand must do that earlier.
    /// </summary>
    private static void BreakTheTop(GameHarness game)
    {
        Use(game, Action25.PickItemId, Scene.rockL);
        Use(game, Action25.PickItemId, Scene.rockL);
        Assert.False(game.Shown(Scene.partTopL) || game.Shown(Scene.partTopR), "the top of the left rock did not break");
    }

    private static People Person(GameHarness game, int index) => game.Object(Scene.peoples[index].Root).GetComponent<People>()!;

    [Fact]
    public void With_the_cable_cut_the_live_water_kills_both_at_the_lift()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeThePick(game);
        KnockThePliersDown(game);
        CutTheCable(game);
        BreakTheTop(game);
        game.Until("the live water kills them", () => GameHarness.State == GameState.Win, 15);
        Assert.Equal("2/2", game.KillCounter);
        // Checks the cause as well as the count, so that two deaths by some other means would not
        // pass.
        Assert.True(game.Shown(Scene.waterDownEle), "they died without the live water");
    }

    /// <summary>
    /// The same road without the pliers: the water comes, but nothing keeps the miners down.
    /// </summary>
    [Fact]
    public void With_the_cable_whole_the_miners_ride_the_lift_up_and_fail_it()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeThePick(game);
        BreakTheTop(game);
        game.Until("the miners get away", () => GameHarness.State == GameState.Faild, 10);
        Assert.Equal("0/2", game.KillCounter);
        Assert.Equal(Scene.peoples.Select(p => p.Look), game.UntilFailedScreen());
        // Keeps the game running after the loss, to prove that water arriving later does not kill
        // miners who already got away.
        game.Step(500);
        Assert.All(Enumerable.Range(0, 2), i => Assert.False(Person(game, i).isDeath, $"miner {i} died after getting away"));
    }

    /// <summary>
    /// Covers the stroke count on the right rock and how the hints follow the progress.
    /// </summary>
    [Fact]
    public void Each_piece_takes_two_strokes_and_a_stroke_on_no_piece_knocks_the_pliers_down()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        TakeThePick(game);
        // With the pick in hand the level points at the left rock, although the UsePick step is
        // not yet finished; the strokes on the right rock finish it.
        Assert.Equal(Action25.StrikeLeftHint, level.HelpIndex());
        Assert.False(level.IsPreHelpFinish(Action25.Number(Action25.Step.UsePick)));
        // Two pieces, two strokes each, then one that finds none.
        Assert.Equal(5, KnockThePliersDown(game));
        Assert.True(level.IsPreHelpFinish(Action25.Number(Action25.Step.UsePick)));
        Assert.True(level.GetItem(Action25.PickItemId)!.ActiveSelf, "the pick did not come back to the bar");
        BreakTheTop(game);
        // Once the top is broken the strike hint no longer applies and the index falls back to 0.
        Assert.Equal(0, level.HelpIndex());
        Assert.True(game.Shown(Scene.waterParticle), "the broken top lets no water out");
    }

    [Fact]
    public void Cutting_a_link_frees_every_link_but_the_last_and_uses_the_pliers_up()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        TakeThePick(game);
        KnockThePliersDown(game);
        CutTheCable(game);
        var cable = game.Object(Scene.lineRoot);
        // Inactive links are included, so the count covers the whole cable. The array is taken
        // once and keeps the old length for the comparison further down.
        var links = cable.GetComponentsInChildren<Rigidbody2D>(includeInactive: true);
        // Holds in both directions: the kept link must still be kinematic, and every other link
        // must have been released.
        Assert.All(links, l => Assert.Equal(l.GameObject.Name == Action25.KeptLink, l.IsKinematic));
        // The cut link leaves the hierarchy a little after the cut, so the fresh count is awaited,
        // for up to a second, until it is one lower.
        game.Until("the cut link is gone", () => cable.GetComponentsInChildren<Rigidbody2D>(includeInactive: true).Length == links.Length - 1, 1);
        Assert.False(level.GetItem(Action25.PliersItemId)!.ActiveSelf, "the pliers came back");
    }

    /// <summary>
    /// The latest cut tested: the water is already out and one miner has been startled by it.
    /// </summary>
    [Fact]
    public void The_cable_cut_once_the_miners_have_seen_the_water_still_keeps_them_down()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeThePick(game);
        KnockThePliersDown(game);
        // Picked up before the water is released, so that once the miner is startled the cut takes
        // a single move. CutTheCable would spend that time on fetching the pliers.
        game.TakeIntoBar(Scene.pliers, Action25.PliersItemId);
        BreakTheTop(game);
        game.Until("the water startles the breaker",
            () => game.Playing(Scene.peoples[Action25.Breaker].Body) == GameHarness.BodyAnimation(AnimationType.Startle), 4);
        Use(game, Action25.PliersItemId, Link(14));
        game.Until("the live water kills them", () => GameHarness.State == GameState.Win, 8);
        Assert.Equal("2/2", game.KillCounter);
    }
}
