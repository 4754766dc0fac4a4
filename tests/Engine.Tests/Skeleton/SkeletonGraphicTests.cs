/*
 * Drives SkeletonGraphic and BoneFollower through a Runtime stepped by hand, and checks playback
 * time, mesh and follower placement. A test creates the Runtime first, builds the arm with
 * MakeArm, then calls Frames to let time pass. The expected numbers follow from the skeletons in
 * TestSkeletons, where the hand rests at x = 10 + 20 = 30. The last test loads real data by path
 * instead.
 */
using System.Numerics;

namespace Engine.Tests.Skeleton;

public class SkeletonGraphicTests
{
    /// <summary>
    /// The starting animation and loop flag are set before ChangeSkeletonData, so they are in place
    /// when the data arrives.
    /// </summary>
    private static SkeletonGraphic MakeArm(string animation = "swing", bool loop = true, Vector3 at = default)
    {
        var go = new GameObject("arm", rect: true);
        go.Transform.Position = at;
        var g = go.AddComponent<SkeletonGraphic>();
        g.startingAnimation = animation;
        g.startingLoop = loop;
        g.ChangeSkeletonData(TestSkeletons.Arm());
        return g;
    }

    /// <summary>
    /// Each step is 0.01 s, so count / 100 is the time in seconds: 20 frames are 0.2 s.
    /// </summary>
    private static void Frames(Runtime rt, int count)
    {
        for (int i = 0; i < count; i++) rt.Step(0.01f);
    }

    /// <summary>
    /// 20 frames make 0.2 s, so a scale of 2 gives 0.4. The last row keeps scale 1 and still
    /// expects 0, which shows that freeze wins over the scale.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.2f)]
    [InlineData(2f, false, 0.4f)]
    [InlineData(0f, false, 0f)]
    [InlineData(1f, true, 0f)]
    public void The_graphic_advances_by_frame_time_times_its_time_scale_unless_frozen(float timeScale, bool freeze, float expected)
    {
        using var rt = new Runtime(seed: 1);
        var g = MakeArm();
        g.timeScale = timeScale;
        g.freeze = freeze;
        Frames(rt, 20);
        Assert.Equal(expected, g.AnimationState!.GetCurrent(0)!.TrackTime, 3);
    }

    [Fact]
    public void The_mesh_draws_each_attachment_on_its_bone_tinted_and_mirrored_by_the_flip()
    {
        using var rt = new Runtime(seed: 1);
        var g = MakeArm("lift", false);
        g.color = new Color(1, 1, 1, 0.5f);
        var mesh = new Mesh2D();
        g.BuildMesh(mesh);
        Assert.Equal(4, mesh.VertexCount);   // the box; the hand's slot shows nothing yet
        // The box is centred 10 along the arm and is 20 wide; with the arm at x = 10 it spans 20 -
        // 10 to 20 + 10.
        Assert.Equal(10f, mesh.Positions.Min(p => p.X), 3);
        Assert.Equal(30f, mesh.Positions.Max(p => p.X), 3);
        Assert.All(mesh.Colors, c => Assert.Equal(new Color(1, 0, 0, 0.5f), c));

        Frames(rt, 30);                      // the fist shows from 0.25 s, half transparent from its slot colour
        g.Skeleton!.FlipX = true;
        // A step of zero time poses the skeleton again with the flip and leaves the animation at
        // 0.3 s.
        g.UpdateAnimation(0);
        // Without the clear, the count of 8 could not be told from vertices left by the first
        // build.
        mesh.Clear();
        g.BuildMesh(mesh);
        Assert.Equal(8, mesh.VertexCount);
        Assert.Equal(-34f, mesh.Positions.Min(p => p.X), 3);   // the fist reaches 4 units past the hand
        // The slot's alpha 0x80 / 255 is about 0.5, times the graphic's 0.5 gives 0.25.
        Assert.Equal(0.25f, mesh.Colors[^1].a, 2);
    }

    [Fact]
    public void A_follower_sits_on_its_bone_after_the_bone_turns()
    {
        using var rt = new Runtime(seed: 1);
        var g = MakeArm("swing", false, new Vector3(100, 50, 0));
        var follower = new GameObject("fx", rect: true).AddComponent<BoneFollower>();
        follower.skeletonGraphic = g;
        follower.boneName = "hand";
        Frames(rt, 1);
        // One frame has already turned the arm 0.9 degrees, which moves the hand by under 0.01 in
        // x, hence the single decimal.
        Assert.Equal(130f, follower.Transform.Position.X, 1);

        Frames(rt, 110);                     // past the end of the quarter turn
        var p = follower.Transform.Position;
        // The animation does not loop, so at 1.11 s it holds its end pose: the hand stands 20
        // above the arm's origin at (100 + 10, 50).
        Assert.Equal(110f, p.X, 2);
        Assert.Equal(70f, p.Y, 2);
        Assert.Equal(90f, follower.Transform.Rotation, 2);
    }

    [Fact]
    public void A_follower_of_a_mirrored_skeleton_is_mirrored_not_upside_down()
    {
        using var rt = new Runtime(seed: 1);
        var g = MakeArm("lift", false);
        g.Transform.LocalScale = new Vector3(-1, 1, 1);
        var follower = new GameObject("fx", rect: true).AddComponent<BoneFollower>();
        follower.skeletonGraphic = g;
        follower.boneName = "hand";
        Frames(rt, 2);
        Assert.Equal(-30f, follower.Transform.Position.X, 2);
        // A mirrored x axis could also be read as a turn of 180 degrees, which would put the
        // follower on its head; the mirroring must show in the scale alone.
        Assert.Equal(0f, follower.Transform.Rotation, 2);
        Assert.Equal(-1f, follower.Transform.LocalScale.X);
    }

    [Fact]
    public void Swapping_data_keeps_the_entry_while_initialize_starts_afresh()
    {
        using var rt = new Runtime(seed: 1);
        var g = MakeArm("swing", true);
        Frames(rt, 50);
        var entry = g.AnimationState!.GetCurrent(0)!;

        g.ChangeSkeletonData(TestSkeletons.OtherArm());
        // The entry object survives the swap and keeps its 0.5 s, but now points to the new data's
        // "swing".
        Assert.Same(entry, g.AnimationState!.GetCurrent(0));
        Assert.Equal(2f, entry.Animation.Duration);
        Frames(rt, 50);
        // A restarted entry would be at 0.5 s and show 45 degrees; the old looping 1 s animation
        // would have wrapped round.
        Assert.Equal(90f, g.FindBone("arm")!.Rotation, 1);   // 1 s into the new 2 s half turn

        // Initialize(true) drops the working state even though the new path has no data, leaving
        // the graphic invalid rather than showing the old arm.
        g.skeletonDataPath = "Spine/no_such/no_such_SkeletonData";
        g.Initialize(true);
        Assert.False(g.IsValid);
        Assert.Null(g.AnimationState);
    }

    [Fact]
    public void Fields_set_after_the_component_is_added_take_effect_on_the_next_frame()
    {
        using var rt = new Runtime(seed: 1);
        var g = new GameObject("body", rect: true).AddComponent<SkeletonGraphic>();
        g.skeletonDataPath = "Spine/npc1/npc1_SkeletonData";
        g.startingAnimation = "walk2";
        g.startingLoop = true;
        g.initialFlipX = true;
        Frames(rt, 10);

        Assert.True(g.IsValid);
        var entry = g.AnimationState!.GetCurrent(0)!;
        Assert.Equal(("walk2", true), (entry.Animation.Name, entry.Loop));
        // Ten frames give the full 0.1 s, so the frame that picks up the fields also advances the
        // animation.
        Assert.Equal(0.1f, entry.TrackTime, 3);
        Assert.True(g.Skeleton!.FlipX);
    }
}
