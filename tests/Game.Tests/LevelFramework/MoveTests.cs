/*
 * Pins the timing, facing, animation and callback rules of Move and its patrol variant MoveLoop,
 * then the local-space walk of People. Each test puts a walker into a LevelFixture, steps one
 * frame so its components start, begins a move and steps until the callback or animation shows the
 * result. Several rules concern what one Init leaves behind for the next, so the order of the
 * moves inside a test matters.
 */
using System.Numerics;

namespace Game.Tests.LevelFramework;

public class MoveTests
{
    private static (Move move, SkeletonGraphic spine) Walker<T>(LevelFixture f, Vector3 at) where T : Move, new() => f.Walker<T>(at);

    /// <summary>
    /// Reads the current clip on track 0, or null when there is no state or nothing is playing.
    /// </summary>
    private static string? Anim(SkeletonGraphic s) => s.AnimationState?.GetCurrent(0)?.Animation.Name;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1170)]
    public void A_move_of_ten_units_at_speed_five_takes_two_seconds_on_any_screen(int width, int height)
    {
        using var f = new LevelFixture(width, height);
        var (move, spine) = Walker<Move>(f, new Vector3(-5, 0, 0));
        f.Step();
        bool arrived = false;
        move.Init(new Vector3(5, 0, 0), 5f, "walk2", "", () => arrived = true);
        // The mirrored X scale is how a walker faces right; a move to the left keeps the scale at
        // one.
        Assert.Equal(new Vector3(-1, 1, 1), move.Transform.LocalScale);
        float took = f.SecondsUntil(() => arrived);
        // The range allows three frames either way. The tall screen must give the same 2 s, unlike
        // People.InitMove, which corrects for the aspect ratio.
        Assert.InRange(took, 1.97f, 2.03f);
        // An empty end animation falls back to idle.
        Assert.Equal("idle", Anim(spine));
    }

    [Fact]
    public void The_loop_flag_sticks_for_later_moves()
    {
        using var f = new LevelFixture();
        var (move, spine) = Walker<Move>(f, Vector3.Zero);
        f.Step();
        bool a = false, b = false;
        // The false is the loop flag, and it already applies to the walking clip, not just to the
        // end animation.
        move.Init(new Vector3(-1, 0, 0), 10f, "run2", "drink", false, () => a = true);
        Assert.False(spine.AnimationState!.GetCurrent(0)!.Loop);
        Assert.Equal(Vector3.One, move.Transform.LocalScale);
        f.SecondsUntil(() => a);
        Assert.Equal("drink", Anim(spine));
        // This overload passes no loop flag, so the false from the first move must still be in
        // force when drink plays.
        move.Init(new Vector3(0, 0, 0), 10f, "walk2", "drink", () => b = true);
        f.SecondsUntil(() => b);
        Assert.False(spine.AnimationState!.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void A_move_straight_up_mirrors_and_both_callbacks_fire_after_a_param_move()
    {
        using var f = new LevelFixture();
        var (move, _) = Walker<Move>(f, Vector3.Zero);
        f.Step();
        var calls = new List<string>();
        move.Init(new Vector3(0, 1, 0), 10f, "walk2", "", () => calls.Add("A"));
        // With no horizontal travel the walker is mirrored as for a move to the right; only a
        // target to the left leaves it unmirrored.
        Assert.Equal(new Vector3(-1, 1, 1), move.Transform.LocalScale);
        f.SecondsUntil(() => calls.Count == 1);
        // The param overload does not clear the plain callback of the earlier move, so this
        // arrival fires A again and then B with its argument, making three calls in all.
        move.Init(new Vector3(1, 1, 0), 10f, "walk2", "", (object)"x", o => calls.Add("B" + o));
        f.SecondsUntil(() => calls.Count == 3);
        Assert.Equal(new[] { "A", "A", "Bx" }, calls);
    }

    [Fact]
    public void A_plain_move_after_a_param_move_does_not_call_the_param_callback_again()
    {
        using var f = new LevelFixture();
        var (move, _) = Walker<Move>(f, Vector3.Zero);
        f.Step();
        var calls = new List<string>();
        move.Init(new Vector3(1, 0, 0), 10f, "walk2", "", (object)"x", o => calls.Add("B" + o));
        f.SecondsUntil(() => calls.Count == 1);
        bool home = false;
        move.Init(Vector3.Zero, 10f, "walk2", "", () => home = true);
        f.SecondsUntil(() => home);
        // Half a second of extra frames would expose a param callback that fires late.
        f.Step(50);
        Assert.Equal(new[] { "Bx" }, calls);
    }

    [Fact]
    public void A_plain_object_moves_without_a_skeleton_and_stop_drops_the_callback()
    {
        using var f = new LevelFixture();
        var go = new GameObject("Box", rect: true);
        go.Transform.SetParent(f.Level.Transform, false);
        var move = go.AddComponent<Move>();
        f.Step();
        bool arrived = false;
        move.InitMoveNullSpine(new Vector3(2, 0, 0), 4f, () => arrived = true);
        f.SecondsUntil(() => arrived);
        Assert.Equal(2f, go.Transform.Position.X, 3);
        arrived = false;
        // This leg takes 0.5 s. Stop comes after 0.1 s, and the 100 frames that follow would be
        // ample for an arrival if the move were still alive.
        move.InitMoveNullSpine(new Vector3(4, 0, 0), 4f, () => arrived = true);
        f.Step(10);
        move.Stop();
        f.Step(100);
        Assert.False(arrived);
    }

    [Fact]
    public void A_patrol_walks_only_while_the_level_is_played()
    {
        using var f = new LevelFixture();
        var begin = new GameObject("Begin", rect: true); begin.Transform.SetParent(f.Level.Transform, false);
        var end = new GameObject("End", rect: true); end.Transform.SetParent(f.Level.Transform, false); end.Transform.Position = new Vector3(5, 0, 0);
        var (move, spine) = Walker<MoveLoop>(f, Vector3.Zero);
        var patrol = (MoveLoop)move;
        patrol.BeginPoint = begin; patrol.EndPoint = end;
        patrol.idleName = "idle"; patrol.moveName = "walk1";
        f.Step();
        Assert.Equal("idle", Anim(spine));
        // The patrol stands idle for about a second at its start before it sets off.
        f.Step(101);
        Assert.Equal("walk1", Anim(spine));
        f.Step(40);
        // Leaving Gaming freezes the walk where it is, about 0.4 s into a leg of about one second.
        f.State = GameState.Win;
        float x = move.Transform.Position.X;
        f.Step(200);
        Assert.Equal(x, move.Transform.Position.X, 4);
        f.State = GameState.Gaming;
        float rest = f.SecondsUntil(() => Anim(spine) == "idle");
        // Only the rest of the leg is left, about 0.6 s, which shows that the paused time was not
        // counted and the walk did not start over.
        Assert.InRange(rest, 0.5f, 0.7f);
        Assert.Equal(5f, move.Transform.Position.X, 2);
        patrol.Stop();
        // Three seconds is well beyond the wait between legs, so a patrol that was still active
        // would be walking again.
        f.Step(300);
        Assert.Equal("idle", Anim(spine));
    }
}

public class LocalWalkTests
{
    [Fact]
    public void Local_walks_go_twenty_times_faster_per_unit_of_their_parent()
    {
        using var f = new LevelFixture();
        var p = f.Person(Vector3.Zero);
        f.Step();
        bool arrived = false;
        // 200 canvas units (2 world units) at speed 5: 200 / (5 × 20) = 2 s.
        p.InitMoveLocal(p.moveRoot!.Transform.Parent!.TransformPoint(new Vector3(200, 0, 0)), 5f, "run2", "", () => arrived = true);
        Assert.True(p.ScaleX);
        float took = f.SecondsUntil(() => arrived);
        Assert.InRange(took, 1.97f, 2.03f);
        // The target was passed as a world point, yet the walk ends on the matching position in
        // the parent's own units.
        Assert.Equal(200f, p.moveRoot.Transform.LocalPosition.X, 2);
        Assert.Equal("idle", p.peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name);
    }
}
