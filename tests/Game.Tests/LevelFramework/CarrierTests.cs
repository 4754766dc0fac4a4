/*
 * A carrier object brings on two runners, who lift a dead person and run off with them. The first
 * class drives one carrier directly and checks where the runners start and meet, the change of
 * parent during the lift and the closing callback. The second wins a challenge level and lets the
 * game create the carriers one after another. Destroyed engine objects compare equal to null here,
 * even while a variable still holds them, and the tests use that to see that someone is gone.
 */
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
        // The person's physics body turns kinematic as soon as the carrier takes over, so that
        // simulated forces do not move it against the lift.
        Assert.True(body.IsKinematic);
        var r1 = carrier.takeOffPeople1!;
        var r2 = carrier.takeOffPeople2!;
        float localX = carrierGo.Transform.InverseTransformPoint(p.moveRoot.Transform.Position).X;
        // Both runners start on the same side, 150 units apart, and the first is the left one in
        // either case: 580 and 730 from the right, -730 and -580 from the left.
        Assert.Equal(fromRight ? 580f : -730f, r1.Transform.LocalPosition.X, 2);
        Assert.Equal(fromRight ? 730f : -580f, r2.Transform.LocalPosition.X, 2);
        // The meeting points lie 75 units either side of the person, shifted by 50 against the
        // facing. For a person at 0 facing right they are -125 and 25; facing left, -25 and 125.
        float s = facingRight ? -50f : 50f;
        Assert.Equal(carrierGo.Transform.TransformPoint(new Vector3(localX - 75 + s, 0, 0)).X, r1.endPos.X, 3);
        Assert.Equal(carrierGo.Transform.TransformPoint(new Vector3(localX + 75 + s, 0, 0)).X, r2.endPos.X, 3);
        Assert.Equal("run2", r1.peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name);

        f.SecondsUntil(() => carrier.isTargentUp);
        Assert.Equal("lift", r1.peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name);
        float startY = p.moveRoot.Transform.LocalPosition.Y;
        f.SecondsUntil(() => r1.peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name == "run_lift");
        Assert.True(p.moveRoot.Transform.LocalPosition.Y > startY + 60f, "the person is lifted");
        // From here the person belongs to the first runner's root and is carried along by that
        // runner's movement.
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
        // An even draw over nine looks would give about 400 / 9 = 44 of each. The range starts
        // above that, so People1 has to come up more often than its even share.
        Assert.InRange(seen.Count(t => t == PeopleType.People1), 50, 110);
    }
}

public class ChallengeCarryOffTests
{
    [Fact]
    public void A_challenge_win_carries_everyone_off_and_the_last_carrier_closes_the_round()
    {
        using var f = new LevelFixture();
        Singleton.Instance.m_GameDataMgr.m_ActionLevel = 1001;
        // With People set to 1, a single death wins the round while three people stand in the
        // level.
        Singleton.Instance.m_GameMgr.m_ActionMgr!.m_TdAction = f.Level.tdAction = new Td_Action.Param { People = 1 };
        var a = f.Person(new Vector3(-2, -3, 0));
        var b = f.Person(new Vector3(2, -3, 0));
        var stays = f.Person(new Vector3(0, -3, 0));
        // Only this flag keeps the third person from being carried off; the end of the test checks
        // that they remain.
        stays.isTakeOff = false;
        f.Step(60);
        Assert.Equal(3, f.Level.listPeople.Count);
        Assert.True(Singleton.Instance.m_UIMgr.IsShown(ViewName.GamePlay));
        a.Play(AnimationType.Death, false);
        a.Death();
        Assert.Equal(GameState.Win, f.State);
        // No carrier may exist after 140 frames and exactly one after 155, which pins the delay
        // between the win and the first carrier. The second follows within 60 more frames instead
        // of waiting for the first to finish.
        f.Step(140);
        Assert.Empty(f.Level.GetComponentsInChildren<ActionTakePeople>());
        f.Step(15);
        var carriers = f.Level.GetComponentsInChildren<ActionTakePeople>();
        Assert.Single(carriers);
        Assert.Same(a, carriers[0].targentPeople);
        f.Step(60);
        Assert.Equal(2, f.Level.GetComponentsInChildren<ActionTakePeople>().Length);
        // Runners made after the win never join the level.
        f.Step(60);
        Assert.Equal(3, f.Level.listPeople.Count);
        Assert.True(f.Game.StepUntil(() => b == null, 800), "the last person was not carried off");
        Assert.True(a == null);
        Assert.False(stays == null);
        f.Step();
        // The gameplay screen closes only once the last person is gone, one frame after that
        // removal is seen.
        Assert.False(Singleton.Instance.m_UIMgr.IsShown(ViewName.GamePlay));
    }
}
