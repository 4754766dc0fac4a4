/*
 * Shows effects under a parent placed off the origin and checks where they sit, how long they live
 * and how loud they are. Booted supplies the running game and that parent. Lifetimes are tested by
 * stepping to just before the expected end and then just past it. A destroyed effect compares
 * equal to null although the variable still refers to it, so the tests use the == operator and not
 * a reference check.
 */
using System.Numerics;
using Game.Tests.Harness;

namespace Game.Tests.Services;

public class EffectMgrTests
{
    /// <summary>
    /// Resource paths of the effects, each run as its own case.
    /// </summary>
    public static TheoryData<string> EffectPaths() => new()
    {
        "FX/mission_click", "FX/gacha_dummy", "FX/Mission_27/Mission_27_music", "FX/Mission_61/Mission_61_yanwu",
        "FX/Mission_hell/Hell_AP_FX", "FX/UI/Mission_ui_jiangli/ui_laba_jiangli", "FX/Mission_25/Mission_25_suikuai", "FX/Blood_Water",
    };

    /// <summary>
    /// The caller disposes the game. The parent's offset of (120, -40) makes a local position
    /// distinguishable from one beside the parent.
    /// </summary>
    private static (GameHarness game, Transform parent) Booted()
    {
        var game = new GameHarness();
        game.Boot();
        var parent = new GameObject("Spot", rect: true);
        parent.Transform.SetParent(Singleton.Instance.m_UIMgr.m_Normal!.Transform, false);
        parent.Transform.LocalPosition = new Vector3(120, -40, 0);
        return (game, parent.Transform);
    }

    [Theory]
    [MemberData(nameof(EffectPaths))]
    public void EveryNamedEffectExistsAndEnds(string path)
    {
        var (game, parent) = Booted();
        using var _ = game;
        var fx = EffectMgr.Instance.ShowEffectLocal(path, parent, Vector3.Zero, false)!;
        Assert.NotNull(fx);
        float lifetime = EffectMgr.Lifetime(fx);
        Assert.InRange(lifetime, 0.2f, 3f);
        Assert.NotEmpty(fx.GetComponentsInChildren<ParticleSystem>(true));

        // Stops two frames short of the end and then goes two past it: a lifetime of 60 frames is
        // checked at 58 and at 62.
        game.Step((int)(lifetime / GameHarness.Frame) - 2);
        Assert.True(fx != null, "gone before its lifetime");
        game.Step(4);
        Assert.True(fx == null, "still there after its lifetime");
    }

    [Fact]
    public void ShowEffectSitsBesideItsParentAndOutlivesItsParticlesByTwoSeconds()
    {
        var (game, parent) = Booted();
        using var _ = game;
        var fx = EffectMgr.Instance.ShowEffect("FX/mission_click", parent, new Vector3(10, 20, 0), false)!;
        Assert.Same(parent.Parent, fx.Transform.Parent);
        // The offset is added to the parent's own position: 120 + 10 and -40 + 20.
        Assert.Equal(new Vector3(130, -20, 0), fx.Transform.LocalPosition);
        float lifetime = EffectMgr.Lifetime(fx);
        // The same four-frame window as for the local effects, moved two seconds later.
        game.Step((int)((lifetime + 2f) / GameHarness.Frame) - 2);
        Assert.True(fx != null);
        game.Step(4);
        Assert.True(fx == null);
    }

    [Fact]
    public void ALoopingEffectBelongsToItsCaller()
    {
        var (game, parent) = Booted();
        using var _ = game;
        // The last argument asks for a loop, which leaves the effect without a timed end.
        var trail = EffectMgr.Instance.ShowEffectLocal("FX/gacha_dummy", parent, true)!;
        var notes = EffectMgr.Instance.ShowEffect("FX/Mission_27/Mission_27_music", parent, Vector3.Zero, true)!;
        game.Step(600);
        Assert.True(trail != null && notes != null);
        Assert.All(notes.GetComponentsInChildren<ParticleSystem>(true), ps => Assert.True(ps.looping));
    }

    [Theory]
    [InlineData(true, 0.6f)]
    [InlineData(false, 0f)]
    public void AClickBurstClicksOnlyWithSoundOnWhileThePianoNoteAlwaysKeepsItsSound(bool soundOn, float clickVolume)
    {
        var (game, parent) = Booted();
        using var _ = game;
        // Set before the burst is shown, so that its click starts with the volume this setting
        // calls for.
        Singleton.Instance.m_GameDataMgr.m_SoundOpen = soundOn;
        var burst = EffectMgr.Instance.ShowEffectLocal(ActionMgr.ClickEffectTemplate, parent, false)!;
        var note = EffectMgr.Instance.ShowEffect(Game.Levels.Action27.NoteEffect, parent, Vector3.Zero, false)!;
        var click = burst.GetComponent<AudioSource>()!;
        Assert.Equal(("click", clickVolume), (click.clip!.Name, click.Volume));
        // The same 0.8 in both cases, whatever the sound setting.
        Assert.Equal(0.8f, note.GetComponent<AudioSource>()!.Volume, 3);
    }

    [Fact]
    public void A_burst_copied_ahead_shows_and_goes_as_a_fresh_copy_does_and_the_next_is_copied_in_a_later_frame()
    {
        var (game, parent) = Booted();
        using var _ = game;
        Singleton.Instance.m_GameDataMgr.m_SoundOpen = false;
        var owner = new GameObject("Owner");
        var spare = new SpareCopy(ActionMgr.ClickEffectTemplate, owner.Transform);
        Assert.True(spare.Prepare());
        // The fresh copy is the reference: the prepared one must look the same and end at the same
        // time.
        var fresh = EffectMgr.Instance.ShowEffectLocal(ActionMgr.ClickEffectTemplate, parent, false)!;
        var ahead = EffectMgr.Instance.ShowEffectLocal(spare, parent, false)!;
        // Joins name, parent, visibility, placement, volume and particle count into one string, so
        // a mismatch prints both sides in full.
        string Shown(GameObject fx) => string.Join(" | ", fx.Name, fx.Transform.Parent == parent, fx.ActiveInHierarchy, fx.Transform.LocalPosition,
            fx.Transform.LocalScale, fx.GetComponent<AudioSource>()!.Volume, fx.GetComponentsInChildren<ParticleSystem>(true).Length);
        Assert.Equal(Shown(fresh), Shown(ahead));
        // Counts inactive particle systems too, since a waiting copy is kept switched off under
        // its owner.
        int Waiting() => owner.GetComponentsInChildren<ParticleSystem>(true).Length;
        // The prepared copy was used in this same frame, so this refill must do nothing; the one
        // after the step makes the copy.
        spare.Refill();
        Assert.Equal(0, Waiting()); // not in the frame that took the last
        game.Step(1);
        spare.Refill();
        Assert.Equal(fresh.GetComponentsInChildren<ParticleSystem>(true).Length, Waiting());
        // A waiting copy must stay inactive, or it would play before it is wanted.
        Assert.All(owner.GetComponentsInChildren<ParticleSystem>(true), ps => Assert.False(ps.GameObject.ActiveInHierarchy));
        game.Step((int)(EffectMgr.Lifetime(fresh) / GameHarness.Frame) + 2);
        Assert.True(fresh == null && ahead == null);
    }
}
