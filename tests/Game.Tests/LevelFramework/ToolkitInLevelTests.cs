using System.Numerics;

namespace Game.Tests.LevelFramework;

/// <summary>The toolkit parts that go through the game's pointer marker and people list.</summary>
public class ToolkitInLevelTests
{
    private static Vector3 Screen(Vector3 world) => Singleton.Instance.m_UIMgr.m_UICamera!.WorldToScreenPoint(world);

    [Fact]
    public void The_primed_scroll_only_places_the_pointer_on_the_first_call_of_a_hold()
    {
        using var f = new LevelFixture();
        var centre = new GameObject("Dial", rect: true);
        centre.Transform.SetParent(f.Level.Transform, false);
        var c = centre.Transform.Position;
        var s = new ScrollRotate { form = ScrollRotateForm.Turn, centre = centre.Transform, turned = centre.Transform, primed = true };
        s.BeginPress();
        Vector3 At(float deg) => Screen(c + new Vector3(2f * MathF.Cos(deg * Mathf.Deg2Rad), 2f * MathF.Sin(deg * Mathf.Deg2Rad), 0));
        Assert.Equal(0f, s.ScrollAt(At(0)));
        Assert.Equal(0f, centre.Transform.LocalEulerAngles.Z);
        float sum = 0;
        for (int deg = 10; deg <= 90; deg += 10) sum += s.ScrollAt(At(deg));
        Assert.Equal(90f, sum, 0);
        Assert.Equal(90f, centre.Transform.LocalEulerAngles.Z, 0);
    }

    [Fact]
    public void A_contact_finds_its_person_and_the_kill_idiom_counts_one_death()
    {
        using var f = new LevelFixture();
        var p = f.Person(Vector3.Zero);
        f.Step(60);
        p.InitMove(new Vector3(3, 0, 0), 5f, () => { });
        Assert.Same(p, PeopleIdioms.FindPerson(f.Level, p.GameObject));
        Assert.Null(PeopleIdioms.FindPerson(f.Level, p.moveRoot));
        PeopleIdioms.Kill(p, AnimationType.Death_electr);
        PeopleIdioms.Kill(p);
        Assert.Equal(1, f.Level.KillNum);
        Assert.False(p.isMove);
        Assert.Equal("electr_death", p.peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name);
    }
}
