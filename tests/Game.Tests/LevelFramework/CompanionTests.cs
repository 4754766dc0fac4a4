/*
 * Small components that act on a timer are each put on an object and stepped past their moment,
 * with one look just before the change and one just after. Frames are about a hundredth of a
 * second, so 95 and 105 frames bracket one second. A destroyed object compares equal to null,
 * which is how the tests see a removal.
 */
using System.Numerics;

namespace Game.Tests.LevelFramework;

public class CompanionTests
{
    [Fact]
    public void A_soul_shows_one_second_after_its_spawn_and_is_gone_five_seconds_later()
    {
        using var f = new LevelFixture();
        var go = Gutil.InstanceGameObject("Action/Soul", f.Level.Transform)!;
        var soul = go.AddComponent<Soul>();
        soul.Init(new Vector3(1, 2, 0));
        Assert.Equal(new Vector3(1, 2, 0), go.Transform.Position);
        var spine = Gutil.FindChirdInParent("spine", go.Transform)!;
        var fx = Gutil.FindChirdInParent("soul_FX", go.Transform)!;
        // The looks fall at about 0.95, 1.05, 5.95 and 6.15 s, around the appearance at 1 s and
        // the removal 5 s later.
        f.Step(95);
        Assert.False(spine.ActiveSelf);
        f.Step(10);
        Assert.True(spine.ActiveSelf && fx.ActiveSelf);
        f.Step(490);
        Assert.False(go == null);
        f.Step(20);
        Assert.True(go == null);
    }

    [Fact]
    public void Blood_shows_its_effect_once_after_it_is_first_shown()
    {
        using var f = new LevelFixture();
        var splash = new GameObject("Splash", rect: true);
        splash.Transform.SetParent(f.Level.Transform, false);
        var fx = new GameObject("fx", rect: true);
        fx.Transform.SetParent(splash.Transform, false);
        fx.SetActive(false);
        splash.SetActive(false);
        splash.AddComponent<Blood>();
        // These frames pass while the object is hidden and must not count: the effect is still off
        // 25 frames after showing and on by 35.
        f.Step(50);
        splash.SetActive(true);
        f.Step(25);
        Assert.False(fx.ActiveSelf);
        f.Step(10);
        Assert.True(fx.ActiveSelf);
    }

    /// <summary>
    /// The figures differ in the idle they play: npc9 must use idle_water, while npc4 uses the
    /// plain idle.
    /// </summary>
    [Theory]
    [InlineData("Spine/npc9/npc9_SkeletonData", "idle_water")]
    [InlineData("Spine/npc4/npc4_SkeletonData", "idle")]
    public void A_random_idle_figure_stands_and_replays_its_own_idle(string data, string idle)
    {
        using var f = new LevelFixture();
        var go = new GameObject("Figure", rect: true);
        go.Transform.SetParent(f.Level.Transform, false);
        var spine = go.AddComponent<SkeletonGraphic>();
        spine.skeletonDataPath = data;
        var r = go.AddComponent<RandomIdle>();
        r.TrackTime = 0f;
        r.spaceTime = 0.5f;
        f.Step();
        Assert.Equal(idle, spine.AnimationState!.GetCurrent(0)!.Animation.Name);
        // The first replay comes at once and plays once.
        Assert.False(spine.AnimationState.GetCurrent(0)!.Loop);
        // About 6 s covers a number of replays at 0.5 s spacing, after which the figure must still
        // be on the same idle.
        f.Step(600);
        Assert.Equal(idle, spine.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Wait_destory_removes_its_object_after_the_delay()
    {
        using var f = new LevelFixture();
        var go = new GameObject("Gone", rect: true);
        go.Transform.SetParent(f.Level.Transform, false);
        go.AddComponent<WaitDestory>().Init(0.6f);
        // 55 frames stay just short of the 0.6 s delay, and the 10 that follow carry it past.
        f.Step(55);
        Assert.False(go == null);
        f.Step(10);
        Assert.True(go == null);
    }
}
