/*
 * Tests small scene components one by one: fading out, drawing a striped texture, looping a cloud,
 * timed destruction, copying another figure, and posing a skeleton. Each test opens its own
 * Runtime, builds objects in it and advances time by hand in frames of 0.01 s. Where a component
 * reads its fields on activation, the object is kept inactive until they are set.
 */
using System.Numerics;

namespace Game.Tests.LevelFramework.Scene;

public class SmallComponentTests
{
    [Fact]
    public void Hide_obj_fades_from_full_opacity_over_a_second_then_destroys()
    {
        using var rt = new Runtime(1);
        var go = new GameObject("Prop", rect: true);
        var image = go.AddComponent<Image>();
        // Starting at 0.5 tells the two possible fades apart: halfway through the second, a fade
        // from full opacity gives about 0.5, while one from the image's own alpha would give about
        // 0.25.
        image.color = image.color with { a = 0.5f };
        var child = new GameObject("Part", rect: true);
        child.Transform.SetParent(go.Transform, false);
        var part = child.AddComponent<Image>();
        var hidden = new GameObject("Hidden", rect: true);
        hidden.Transform.SetParent(go.Transform, false);
        var ghost = hidden.AddComponent<Image>();
        ghost.color = ghost.color with { a = 0f };
        go.AddComponent<HideObj>().InitHide(0f);
        for (int i = 0; i < 51; i++) rt.Step(0.01f);
        Assert.InRange(image.color.a, 0.45f, 0.55f);
        Assert.Equal(image.color.a, part.color.a);
        // An image that was fully transparent must stay so; being pulled into the shared fade
        // would make it flash into view.
        Assert.Equal(0f, ghost.color.a);
        for (int i = 0; i < 52; i++) rt.Step(0.01f);
        // After 103 frames, 1.03 s, the fade is over. The comparison with null is true for a
        // destroyed object although the variable still holds a reference.
        Assert.True(go == null);
    }

    [Fact]
    public void A_flat_texture_is_its_colour_with_a_line_every_so_many_rows_from_the_bottom()
    {
        using var rt = new Runtime(1);
        var go = new GameObject("Sheet", rect: true);
        go.SetActive(false);
        var image = go.AddComponent<RawImage>();
        var flat = go.AddComponent<FlatTexture>();
        (flat.width, flat.height, flat.lineEvery, flat.color, flat.lineColor) = (3, 4, 2, Color.Red, Color.Black);
        go.SetActive(true);
        var texture = Assert.IsType<Texture2D>(image.texture);
        // With a line every 2 rows and y counted from the bottom, rows 0 and 2 are black and rows
        // 1 and 3 red.
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 3; x++)
                Assert.Equal((Color32)(y % 2 == 0 ? Color.Black : Color.Red), texture.GetPixel32(x, y));
    }

    [Fact]
    public void A_cloud_placed_beyond_its_end_jumps_back_on_its_second_frame()
    {
        using var rt = new Runtime(1);
        var go = new GameObject("Cloud", rect: true);
        go.Transform.LocalPosition = new Vector3(15, 0, 0);
        go.SetActive(false);
        var cloud = go.AddComponent<CloudMove>();
        cloud.beginPos = Vector3.Zero;
        cloud.endPos = new Vector3(10, 0, 0);
        go.SetActive(true);
        // The timer is the fraction of the way already covered, set on activation: 15 / 10 = 1.5,
        // which is past the end at 1.
        Assert.Equal(1.5f, cloud.timer, 3);
        rt.Step(0.01f);
        // The first frame only resets the timer; the position follows from it on the next frame,
        // hence the second step before X is checked.
        Assert.Equal(0f, cloud.timer);
        rt.Step(0.01f);
        Assert.Equal(0f, go.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void Destory_obj_destroys_after_its_time_even_when_enabled_twice()
    {
        using var rt = new Runtime(1);
        var go = new GameObject("Spark", rect: true);
        go.AddComponent<DestoryObj>().destoryTime = 1f;
        for (int i = 0; i < 50; i++) rt.Step(0.01f);
        // Switching off and on at 0.5 s must not postpone the end: at 1.02 s in total the object
        // is gone, though only 0.52 s have passed since the second enabling.
        go.SetActive(false);
        go.SetActive(true);
        for (int i = 0; i < 52; i++) rt.Step(0.01f);
        Assert.True(go == null);
    }

    [Fact]
    public void Copy_ani_mirrors_a_new_animation_and_copy_scale_mirrors_vertically_and_fllow_keeps_its_offset()
    {
        using var rt = new Runtime(1);
        SkeletonGraphic Figure(string name)
        {
            var go = new GameObject(name, rect: true);
            var s = go.AddComponent<SkeletonGraphic>();
            s.skeletonDataPath = "Spine/npc1/npc1_SkeletonData";
            return s;
        }
        var leader = Figure("Leader");
        var mirror = Figure("Mirror");
        mirror.GameObject.SetActive(false);
        mirror.GameObject.AddComponent<CopyAni>().copySpine = leader;
        mirror.GameObject.AddComponent<CopyScale>().copy = leader.GameObject;
        mirror.GameObject.SetActive(true);
        leader.AnimationState!.SetAnimation(0, "walk2", false);
        leader.Transform.LocalScale = new Vector3(-1, 1, 1);
        rt.Step(0.01f);
        Assert.Equal("walk2", mirror.AnimationState!.GetCurrent(0)!.Animation.Name);
        // The leader plays walk2 once, but the mirror loops it: the animation's name is copied,
        // not its loop flag.
        Assert.True(mirror.AnimationState.GetCurrent(0)!.Loop);
        // X is copied as it is and Y is negated, so (-1, 1, 1) becomes (-1, -1, 1).
        Assert.Equal(new Vector3(-1, -1, 1), mirror.Transform.LocalScale);

        var follower = new GameObject("Tag", rect: true);
        follower.Transform.Position = new Vector3(1, 1, 0);
        follower.SetActive(false);
        follower.AddComponent<Fllow>().targent = leader.GameObject;
        // The offset is taken here, while the leader is still at the origin: (1, 1, 0). Moving the
        // leader to (5, 0, 0) then gives (6, 1, 0); activating after that move would record
        // another offset.
        follower.SetActive(true);
        leader.Transform.Position = new Vector3(5, 0, 0);
        rt.Step(0.01f);
        Assert.Equal(new Vector3(6, 1, 0), follower.Transform.Position);
    }

    [Fact]
    public void Spine_progress_holds_a_pose_and_the_preview_lists_the_animations_in_order()
    {
        using var rt = new Runtime(1);
        var go = new GameObject("Pose", rect: true);
        go.SetActive(false);
        var s = go.AddComponent<SkeletonGraphic>();
        s.skeletonDataPath = "Spine/npc1/npc1_SkeletonData";
        s.startingAnimation = "walk2";
        go.AddComponent<SpineProgress>().progress = 0.3f;
        var preview = go.AddComponent<SpinePlayInScene>();
        go.SetActive(true);
        rt.Step(0.01f);
        var entry = s.AnimationState!.GetCurrent(0)!;
        // Start and end at the same time leave the entry no length to play, so the skeleton holds
        // the pose at 0.3.
        Assert.Equal(0.3f, entry.AnimationStart);
        Assert.Equal(0.3f, entry.AnimationEnd);
        Assert.Equal(s.SkeletonData!.AnimationNames, preview.GetSkeletonNames());
    }
}
