/*
 * Checks that a PlayableDirector runs several clips on one timeline, each on the child its path
 * names and from its own start time, and then stops once. A single test follows the timeline in
 * quarter-second steps and looks at the moments where a track starts, ends or holds.
 */
using Engine;

namespace Engine.Tests.Animation;

public class PlayableDirectorTests
{
    [Fact]
    public void RunsItsClipsOnceInParallelThenStops()
    {
        using var rt = new Runtime(seed: 1);
        var root = new GameObject("Level");
        var lamp = new GameObject("Lamp");
        lamp.Transform.SetParent(root.Transform, false);
        var smoke = new GameObject("Smoke");
        smoke.Transform.SetParent(lamp.Transform, false);
        var counter = smoke.AddComponent<EventCounter>();
        var puff = AnimationTestKit.MoveX("Puff", to: 5f);
        puff.AddEvent(new AnimationEvent(0f, "Hit"));

        var director = root.AddComponent<PlayableDirector>();
        director.AddTrack(AnimationTestKit.MoveX("Swing"), "Lamp");
        director.AddTrack(puff, "Lamp/Smoke", start: 0.5f);
        int stops = 0;
        director.stopped += _ => stops++;
        // The duration is the latest track end: Puff starts at 0.5 s and lasts 2 s.
        Assert.Equal(2.5f, director.Duration);

        director.Play();
        rt.Steps(1);
        Assert.Equal(PlayState.Playing, director.State);
        Assert.Equal(2.5f, lamp.Transform.LocalPosition.X);
        Assert.Equal(0f, smoke.Transform.LocalPosition.X);
        Assert.Empty(counter.calls);
        // This step reaches 0.5 s, Puff's start, so its event at clip time 0 fires now and not
        // when the director starts.
        rt.Steps(1);
        Assert.Equal(new[] { "Hit" }, counter.calls);
        // At 2.25 s Swing has ended and holds 20, while Puff is at its own 1.75 s: 1.75 * 5 =
        // 8.75.
        rt.Steps(7);
        Assert.Equal(20f, lamp.Transform.LocalPosition.X);
        Assert.Equal(8.75f, smoke.Transform.LocalPosition.X, 4);
        Assert.Equal(PlayState.Playing, director.State);
        rt.Steps(1);
        Assert.Equal(PlayState.Paused, director.State);
        Assert.Equal(1, stops);
        Assert.Equal(10f, smoke.Transform.LocalPosition.X);
        Assert.Equal(0f, director.Time);
        // Further steps must neither raise stopped again nor replay the event.
        rt.Steps(4);
        Assert.Equal(1, stops);
        Assert.Equal(new[] { "Hit" }, counter.calls);
    }
}
