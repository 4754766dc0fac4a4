/*
 * Steps walkers by hand inside a LevelFixture, whose State decides whether they may move.
 * Action4_People makes a single walk set up by Init, with a callback on arrival, while
 * Action4_PeopleMoveLoop goes between two points and calls back at each stop. The tests read
 * position, facing, current animation and callback counts after a number of steps.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.LevelFramework;

namespace Game.Tests.Levels.Levels0127;

/// <summary>The walkers of levels 4 and 7: straight walks that run only while the game is in play, and the back-and-forth walker.</summary>
public class Action4PeopleTests
{
    private static (T walker, SkeletonGraphic spine) Walker<T>(LevelFixture f, Vector3 at) where T : Action4_People, new() => f.Walker<T>(at);

    private static string? Anim(SkeletonGraphic s) => s.AnimationState?.GetCurrent(0)?.Animation.Name;

    private static GameObject Point(LevelFixture f, float x)
    {
        // The position is set in world space after parenting, so x is the world coordinate
        // whatever the level's own transform is.
        var go = new GameObject("Point", rect: true);
        go.Transform.SetParent(f.Level.Transform, false);
        go.Transform.Position = new Vector3(x, 0, 0);
        return go;
    }

    /// <summary>
    /// Five units at speed 5 take about 1 s either way, hence the 0.98 to 1.04 window. The figure
    /// is drawn facing left, so a walk to the right flips x scale to -1. An empty end animation
    /// falls back to "idle".
    /// </summary>
    [Theory]
    [InlineData(5f, -1f, "", "idle")]
    [InlineData(-5f, 1f, "drink", "drink")]
    public void A_walk_faces_its_way_lasts_its_length_over_the_speed_and_ends_in_its_end_animation(float to, float facing, string endAni, string ending)
    {
        using var f = new LevelFixture();
        var (walker, spine) = Walker<Action4_People>(f, Vector3.Zero);
        f.Step();
        int calls = 0;
        walker.Init(new Vector3(to, 0, 0), 5f, "run2", endAni, () => calls++);
        Assert.Equal(new Vector3(facing, 1, 1), walker.Transform.LocalScale);
        Assert.Equal("run2", Anim(spine));
        float took = f.SecondsUntil(() => calls > 0);
        Assert.InRange(took, 0.98f, 1.04f);
        Assert.Equal(to, walker.Transform.Position.X, 3);
        Assert.Equal(ending, Anim(spine));
        Assert.True(spine.AnimationState!.GetCurrent(0)!.Loop);
        // Steps on after the arrival to show that the callback fires once and not on every later
        // frame.
        f.Step(20);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Outside_play_the_walker_stands_still_and_a_stopped_walk_never_calls_back()
    {
        using var f = new LevelFixture();
        var (walker, spine) = Walker<Action4_People>(f, Vector3.Zero);
        f.Step();
        bool arrived = false;
        // This Init overload names no animation, and the walker then uses "walk2".
        walker.Init(new Vector3(4, 0, 0), 4f, () => arrived = true);
        Assert.Equal("walk2", Anim(spine));
        f.State = GameState.Faild;
        f.Step(200);
        Assert.Equal(0f, walker.Transform.Position.X, 4);
        f.State = GameState.Gaming;
        f.Step(50);
        // Stop freezes the walker where it is and drops the callback, but leaves the walking
        // animation playing.
        walker.Stop();
        float x = walker.Transform.Position.X;
        f.Step(200);
        Assert.False(arrived);
        Assert.Equal(x, walker.Transform.Position.X, 4);
        Assert.Equal("walk2", Anim(spine));
    }

    [Fact]
    public void The_back_and_forth_walker_goes_to_its_end_point_first_and_stop_cancels_the_next_leg()
    {
        using var f = new LevelFixture();
        var (walker, spine) = Walker<Action4_PeopleMoveLoop>(f, Vector3.Zero);
        walker.BeginPoint = Point(f, 0);
        walker.EndPoint = Point(f, 5);
        int turns = 0;
        walker.callBack = () => turns++;
        f.Step(2);
        Assert.Equal("idle", Anim(spine));
        // The callback already fires at the start, while the walker idles at its begin point. So
        // the count is 1 before the first leg, 2 at x = 5 and 3 back at x = 0.
        Assert.Equal(1, turns);
        f.Step(101);
        Assert.Equal("walk2", Anim(spine));
        Assert.Equal(new Vector3(-1, 1, 1), walker.Transform.LocalScale);
        f.SecondsUntil(() => turns == 2);
        Assert.Equal(5f, walker.Transform.Position.X, 2);
        f.SecondsUntil(() => walker.isMove);
        Assert.Equal(Vector3.One, walker.Transform.LocalScale);
        f.SecondsUntil(() => turns == 3);
        Assert.Equal(0f, walker.Transform.Position.X, 2);
        // Stops during the pause between legs. The 300 steps outlast that pause, which the first
        // leg showed to be about 100 steps, so a leg that was not cancelled would show up as
        // movement.
        walker.Stop();
        f.Step(300);
        Assert.False(walker.isMove);
        Assert.Equal(3, turns);
    }
}
