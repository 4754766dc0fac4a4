/*
 * Each test plays the level afresh and reads the outcome from the flags of the running Action100,
 * the animations and the kill counter. The saw can cut the tree at treeUp, which brings out a
 * further knob for the rope, or at treeDown, which fells it. The rope must reach the stake before
 * the board sends the upper person down, and the way it runs round the knobs decides where he
 * ends. To win, cut above, lead the rope, press the board, wait until he stands below and only
 * then cut below.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action100;

namespace Game.Tests.Levels.Levels95107;

/// <summary>
/// Level 100 (the saw, the rope round the tree's knobs, the slide, the falling tree), played by hand through the real
/// input and physics. EveryLevelBotTests proves that its hints win.
/// </summary>
public class Level100Tests
{
    private static readonly Level100 Scene = AllLevels.Get<Level100>();

    /// <summary>
    /// Gives the tests the level's own flags, such as isRopeFit and isPeopleOnFloor. The cast
    /// throws if another level is being played.
    /// </summary>
    private static Action100 Level(GameHarness game) => (Action100)game.Level!;

    /// <summary>
    /// The saw must already be in the bar. It can be used again after a cut, so a test takes it
    /// only once. The wait covers the sawing, after which the result can be checked.
    /// </summary>
    private static void Saw(GameHarness game, LevelBuilder.Authoring.Node trunk)
    {
        game.UseBarItem(SawItemId, trunk);
        game.Wait(SawEndDelay + 0.2f);
    }

    /// <summary>One press that leads the rope's end out past the stump, under the lower knob and onto the stake.</summary>
    private static void LeadRope(GameHarness game)
    {
        // The start, the points of the route and the stake, turned into screen points before the
        // press, so the path stays fixed while the rope moves.
        var points = new[] { Scene.circleItem }.Concat(Scene.ropeRoute).Append(Scene.ropeEnd).Select(n => game.ScreenPointOf(game.Object(n))).ToList();
        game.PointerDown(points[0]);
        for (int i = 1; i < points.Count; i++)
        {
            // Splits each leg into moves of at most 12 screen units, so the end is led along the
            // line and does not jump past a knob. A leg of 100 gives 9 moves; two equal points
            // still give one.
            int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(points[i - 1], points[i]) / 12));
            for (int k = 1; k <= n; k++) game.PointerMove(Vector2.Lerp(points[i - 1], points[i], (float)k / n));
        }
        game.PointerUp(points[^1]);
        game.Wait(0.2f);
    }

    /// <summary>
    /// The cut must come first, because the stump's knob shows only after it. The check at the end
    /// stops a test here if the rope did not reach the stake.
    /// </summary>
    private static void CutBranchAndLeadRope(GameHarness game)
    {
        game.TakeIntoBar(Scene.saw, SawItemId);
        Saw(game, Scene.treeUp);
        LeadRope(game);
        Assert.True(Level(game).isRopeFit);
    }

    [Fact]
    public void The_rope_round_the_stump_and_the_lower_knob_brings_him_down_beside_the_other_and_the_tree_kills_both()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        CutBranchAndLeadRope(game);
        game.Tap(Scene.beginBoard);
        // He touches the floor first and then walks to his place, so both conditions are needed
        // before the tree may fall.
        game.Until("he stands beside the lower person", () => Level(game).isPeopleOnFloor && !game.Level!.GetComponentsInChildren<People>()[0].isMove, 20);
        Assert.False(Level(game).isMonkeyHit || Level(game).isSnakeHit || Level(game).isTreeRect);
        Saw(game, Scene.treeDown);
        game.Until("the tree kills both", () => GameHarness.State == GameState.Win, 10);
        Assert.Equal("2/2", game.KillCounter);
    }

    [Fact]
    public void The_board_pressed_again_during_the_slide_neither_sends_him_back_up_nor_lets_the_rope_be_moved()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        CutBranchAndLeadRope(game);
        game.Tap(Scene.beginBoard);
        // Long enough for the slide to have begun and short enough that he is still on the rope.
        game.Wait(0.3f);
        Assert.False(game.Touchable(Scene.circleItem));
        game.Tap(Scene.beginBoard);
        // His target must not be the place at the top of the rope, which it would be if the second
        // press had sent him back.
        Assert.NotEqual(game.Object(Scene.ropePos).Transform.Position, game.Level!.GetComponentsInChildren<People>()[0].endPos);
        game.Until("he lands", () => Level(game).isPeopleOnFloor, 20);
        game.Until("he stands beside the lower person", () => !game.Level!.GetComponentsInChildren<People>()[0].isMove, 10);
        // Compared to two decimals, since he comes to rest by walking.
        Assert.Equal(game.Object(Scene.downRightPos).Transform.Position.X, game.Object(Scene.cast[0].Mover).Transform.Position.X, 2);
        Assert.False(Singleton.Instance.m_GameMgr.m_HelpMgr!.isHelpWaitTime);
    }

    [Fact]
    public void The_board_without_a_fitted_rope_sends_nobody_down()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var start = game.Object(Scene.cast[0].Mover).Transform.Position;
        game.Tap(Scene.beginBoard);
        game.Wait(1f);
        // The board still answers the press, so his exact, unchanged position shows that the
        // missing rope is what holds him back.
        Assert.Equal(Board.Press, game.Playing(Scene.beginBoard));
        Assert.Equal(start, game.Object(Scene.cast[0].Mover).Transform.Position);
    }

    [Fact]
    public void A_rope_end_let_go_off_the_stake_goes_back_to_its_rest()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var rest = game.Object(Scene.ropeBeginPos).Transform.Position;
        game.Drag(Scene.circleItem, Scene.snakeRect);
        game.Wait(0.2f);
        Assert.Equal(rest, game.Object(Scene.circleItem).Transform.Position);
        Assert.False(Level(game).isRopeFit);
        // Two positions are just the rope's two ends, so no bend round a knob is left over.
        Assert.Equal(2, Level(game).ropeAround!.ropePositions.Count);
    }

    [Fact]
    public void A_saw_let_go_off_both_trunks_goes_back_to_the_bar_and_cuts_nothing()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.saw, SawItemId);
        // Dropped on the snake's area, which belongs to neither trunk.
        Saw(game, Scene.snakeRect);
        Assert.False(Level(game).isFallUp);
        Assert.False(Level(game).isFallDown);
        Assert.NotNull(game.BarItem(SawItemId));
    }

    /// <summary>
    /// With the upper person still in his place, the falling tree reaches only the lower one, so
    /// the count stops at one of two.
    /// </summary>
    [Fact]
    public void Felling_the_tree_before_the_slide_kills_the_lower_person_and_the_upper_one_runs()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.saw, SawItemId);
        Saw(game, Scene.treeDown);
        Assert.Equal(Tree.Fall, game.Playing(Scene.tree));
        game.FailsWith("1/2", [Scene.cast[0].Look], 15);
    }

    [Fact]
    public void The_upper_cut_shows_the_stump_knob_and_the_lower_cut_stays_possible()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.saw, SawItemId);
        Assert.False(game.Shown(Scene.circleTree[2]));
        Saw(game, Scene.treeUp);
        Assert.True(game.Shown(Scene.circleTree[2]));
        Assert.Equal(Tree.CutUp, game.Playing(Scene.tree));
        Saw(game, Scene.treeDown);
        // The tree falls with a different animation here than when it is felled uncut, which shows
        // that the first cut is remembered.
        Assert.Equal(Tree.FallAfterCut, game.Playing(Scene.tree));
    }

    [Fact]
    public void A_rope_round_the_lower_knob_alone_runs_the_slider_into_the_monkey_and_the_lower_person_runs()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // A straight pull with no cut and no route. The rope still counts as fitted, so isRopeFit
        // says that it reached the stake, not that the way down is a good one.
        game.Drag(Scene.circleItem, Scene.ropeEnd);
        game.Wait(0.2f);
        Assert.True(Level(game).isRopeFit);
        game.Tap(Scene.beginBoard);
        game.Until("the monkey swipes", () => Level(game).isMonkeyHit, 20);
        Assert.Equal(Monkey.Attack, game.Playing(Scene.monkey));
        game.FailsWith("1/2", [Scene.cast[1].Look], 20);
    }
}
