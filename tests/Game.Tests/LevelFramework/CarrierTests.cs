using System.Numerics;

namespace Game.Tests.LevelFramework;

public class CarrierTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Two_runners_lift_the_person_and_run_off_right_then_the_carrier_closes(bool fromRight, bool facingRight)
    {
        using var f = new LevelFixture();
        var p = f.Person(new Vector3(0, -2, 0));
        p.isRight = fromRight;
        var body = p.moveRoot!.AddComponent<Rigidbody2D>();
        f.Step(60);
        p.ScaleX = facingRight;
        p.Play(AnimationType.Death, false);
        p.Death();
        var carrierGo = Gutil.InstanceGameObject("Game/ActionTakePeople", f.Level.Transform)!;
        var carrier = carrierGo.AddComponent<ActionTakePeople>();
        int closed = 0;
        carrier.TakePeopleOut(p, () => closed++);
        Assert.True(body.IsKinematic);
        var r1 = carrier.takeOffPeople1!;
        var r2 = carrier.takeOffPeople2!;
        float localX = carrierGo.Transform.InverseTransformPoint(p.moveRoot.Transform.Position).X;
        Assert.Equal(fromRight ? 580f : -730f, r1.Transform.LocalPosition.X, 2);
        Assert.Equal(fromRight ? 730f : -580f, r2.Transform.LocalPosition.X, 2);
        float s = facingRight ? -50f : 50f;
        Assert.Equal(carrierGo.Transform.TransformPoint(new Vector3(localX - 75 + s, 0, 0)).X, r1.endPos.X, 3);
        Assert.Equal(carrierGo.Transform.TransformPoint(new Vector3(localX + 75 + s, 0, 0)).X, r2.endPos.X, 3);
        Assert.Equal("run2", r1.peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name);

        f.SecondsUntil(() => carrier.isTargentUp);
        Assert.Equal("lift", r1.peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name);
        float startY = p.moveRoot.Transform.LocalPosition.Y;
        f.SecondsUntil(() => r1.peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name == "run_lift");
        Assert.True(p.moveRoot.Transform.LocalPosition.Y > startY + 60f, "the person is lifted");
        Assert.True(ReferenceEquals(p.Transform.Parent, r1.moveRoot!.Transform));
        f.SecondsUntil(() => closed > 0);
        f.Step();
        Assert.Equal(1, closed);
        Assert.True(carrierGo == null);
        Assert.True(p == null);
    }

    [Fact]
    public void Runner_looks_are_one_to_nine()
    {
        using var f = new LevelFixture();
        var carrier = Gutil.InstanceGameObject("Game/ActionTakePeople", f.Level.Transform)!.AddComponent<ActionTakePeople>();
        var seen = Enumerable.Range(0, 400).Select(_ => carrier.GetPeopleType()).ToList();
        Assert.All(seen, t => Assert.InRange((int)t, 1, 9));
        Assert.InRange(seen.Count(t => t == PeopleType.People1), 50, 110);
    }
}
