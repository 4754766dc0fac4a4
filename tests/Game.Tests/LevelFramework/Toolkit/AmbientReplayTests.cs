/*
 * Tests that props replay their animations on separate intervals driven by Tick. Begin plays each
 * animation at once, and Tick then adds up the time it is given.
 */
namespace Game.Tests.LevelFramework.Toolkit;

public class AmbientReplayTests
{
    private static SkeletonGraphic Prop(string name)
    {
        var spine = new GameObject(name, rect: true).AddComponent<SkeletonGraphic>();
        spine.skeletonDataPath = "Spine/npc1/npc1_SkeletonData";
        spine.startingAnimation = "idle";
        return spine;
    }

    private static string Playing(SkeletonGraphic spine) => spine.AnimationState!.GetCurrent(0)!.Animation.Name;

    [Fact]
    public void Each_prop_replays_at_its_own_interval_counted_from_the_start()
    {
        using var rt = new Runtime(1);
        var flag = Prop("Flag");
        var lamp = Prop("Lamp");
        var ambient = new AmbientReplay().Add(flag, "walk2", 1.5f).Add(lamp, "run2", 2f);
        ambient.Begin();
        Assert.Equal(("walk2", "run2"), (Playing(flag), Playing(lamp)));
        var replays = new List<string>();
        for (int frame = 1; frame <= 24; frame++)
        {
            // Both props go back to idle before each tick, so finding walk2 or run2 afterwards
            // proves that this very tick replayed it.
            flag.AnimationState!.SetAnimation(0, "idle", false);
            lamp.AnimationState!.SetAnimation(0, "idle", false);
            ambient.Tick(0.125f);
            if (Playing(flag) == "walk2") replays.Add($"flag {frame}");
            if (Playing(lamp) == "run2") replays.Add($"lamp {frame}");
        }
        // Due times move on by the interval, so a late frame does not shift the next replay.
        Assert.Equal(new[] { "flag 12", "lamp 16", "flag 24" }, replays);
    }
}
