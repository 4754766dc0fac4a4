/*
 * Tests joints by letting bodies hang, swing or turn for a while and then measuring where they end
 * up. Chains come from PhysicsSample.BuildChain and single bodies from PhysicsFixture.Box, and Run
 * advances the simulation in fixed steps. Several tests then disable, destroy or deactivate
 * something and check that the held body falls, which shows that the joint was what carried it.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class JointTests
{
    /// <summary>
    /// Maps both anchors from their local spaces to world space and returns the distance between
    /// them, which is zero for a perfect joint. The hinge must have a connected body, since
    /// connectedBody is dereferenced.
    /// </summary>
    private static float GapAt(HingeJoint2D hinge)
    {
        var own = hinge.Transform.TransformPoint(new Vector3(hinge.anchor, 0)).XY();
        var other = hinge.connectedBody!.Transform.TransformPoint(new Vector3(hinge.connectedAnchor, 0)).XY();
        return Vector2.Distance(own, other);
    }

    [Fact]
    public void HingedChainHangsAndStaysJoinedForTenSeconds()
    {
        using var rt = new Runtime(seed: 1);
        var root = new GameObject("Root");
        var chain = PhysicsSample.BuildChain(root.Transform, new Vector2(0, 5), 10, 0.4f);
        // A sideways kick so the chain swings rather than hanging untouched.
        rt.Step(Step);
        chain[^1].GetComponent<Rigidbody2D>()!.Velocity = new Vector2(3, 0);

        for (int second = 0; second < 10; second++)
        {
            // Checking after each second catches a chain that drifts apart for a while and later
            // recovers.
            Run(rt, 1f);
            foreach (var hinge in chain) Assert.True(GapAt(hinge) < 0.03f, $"link {hinge.Name} drifted {GapAt(hinge)} at {second} s");
        }
        var lastY = chain[^1].Transform.Position.Y;
        // Ten links of 0.4 reach 4 units down from y = 5, so the last link must end between 1 and
        // 2.
        Assert.InRange(lastY, 5f - 4f, 5f - 3f);
        Assert.All(chain, h => Assert.True(h.IsConnected));
    }

    /// <summary>
    /// Hinge 4 ties link 4 to link 3, so each case cuts the chain at the same place: by switching
    /// off that hinge or by taking away link 3.
    /// </summary>
    [Theory]
    [InlineData("disable hinge")]
    [InlineData("destroy link")]
    [InlineData("deactivate link")]
    public void BreakingOneLinkDropsTheLinksBelowIt(string how)
    {
        using var rt = new Runtime(seed: 1);
        var root = new GameObject("Root");
        var chain = PhysicsSample.BuildChain(root.Transform, new Vector2(0, 5), 10, 0.4f);
        Run(rt, 1f);

        switch (how)
        {
            case "disable hinge": chain[4].Enabled = false; break;
            case "destroy link": EngineObject.Destroy(chain[3].GameObject); break;
            case "deactivate link": chain[3].GameObject.SetActive(false); break;
        }
        Run(rt, 1f);

        // Links 0 to 2 must stay up and links 4 onwards must fall. Link 3 is left out because two
        // of the cases remove it. The gap check starts at hinge 5, as hinge 4 is the broken one.
        Assert.All(chain.Take(3), h => Assert.InRange(h.Transform.Position.Y, 3.2f, 5f));
        Assert.All(chain.Skip(4), h => Assert.True(h.Transform.Position.Y < -1f, $"{h.Name} at {h.Transform.Position.Y}"));
        Assert.All(chain.Skip(5), h => Assert.True(GapAt(h) < 0.05f));
        Assert.False(chain[4].IsConnected);

        // Only the disabled hinge can be switched back on; in the other cases its partner link is
        // gone or inactive.
        if (how != "disable hinge") return;
        chain[4].Enabled = true;
        rt.Step(Step);
        Assert.True(chain[4].IsConnected);
    }

    [Fact]
    public void HingeBuiltAtRunTimeWithManualAnchorsHangsThatFarBelow()
    {
        using var rt = new Runtime(seed: 1);
        var hook = Box("Hook", new Vector2(0, 3), new Vector2(0.2f, 0.2f), RigidbodyType2D.Static);
        Run(rt, 0.1f);
        var weight = Box("Weight", new Vector2(1, 1), new Vector2(0.4f, 0.4f));
        var hinge = weight.GameObject.AddComponent<HingeJoint2D>();
        // With automatic anchors off, the values set by hand decide the rest position: the hook at
        // (0, 3) plus (0, -0.6) gives (0, 2.4), where the weight's own centre must settle although
        // it starts at (1, 1).
        hinge.autoConfigureConnectedAnchor = false;
        hinge.connectedBody = hook;
        hinge.anchor = Vector2.Zero;
        hinge.connectedAnchor = new Vector2(0, -0.6f);
        Run(rt, 6f);
        Assert.Equal(new Vector2(0, 2.4f), weight.Transform.Position.XY(), new Vector2Comparer(0.05f));

        EngineObject.Destroy(hinge);
        Run(rt, 0.5f);
        Assert.True(weight.Transform.Position.Y < 1.5f);
    }

    /// <summary>
    /// Neither hinge has a connected body, so both are fixed to the world. The wheel turns about
    /// its centre and must not wander. The bar hangs by its left end at x = 4, so gravity turns it
    /// clockwise to the lower limit of -10, with a small overshoot allowed.
    /// </summary>
    [Fact]
    public void HingeMotorTurnsAtItsSpeedAndLimitsStopTheSwing()
    {
        using var rt = new Runtime(seed: 1);
        var wheel = Box("Wheel", new Vector2(0, 0), new Vector2(1, 1));
        var motor = wheel.GameObject.AddComponent<HingeJoint2D>();
        motor.useMotor = true;
        motor.motor = new JointMotor2D(90f, 1000f);
        var bar = Box("Bar", new Vector2(5, 0), new Vector2(2, 0.2f));
        var limited = bar.GameObject.AddComponent<HingeJoint2D>();
        limited.anchor = new Vector2(-1, 0);
        limited.useLimits = true;
        limited.limits = new JointAngleLimits2D(-10f, 10f);

        Run(rt, 2f);

        Assert.Equal(90f, motor.JointSpeed, 0);
        Assert.Equal(90f, wheel.AngularVelocity, 0);
        Assert.InRange(limited.JointAngle, -12f, -9f);
        Assert.Equal(Vector2.Zero, wheel.Transform.Position.XY(), new Vector2Comparer(0.01f));
    }

    /// <summary>
    /// The last two numbers bound the body's distance from the origin. The rope limits only the
    /// maximum, so its lower bound is looser, and the spring stretches under the weight, so its
    /// lower bound lies above 1.
    /// </summary>
    public static TheoryData<string, Func<GameObject, Joint2D>, float, float> DistanceJoints => new()
    {
        { "distance", go => go.AddComponent<DistanceJoint2D>(), 0.99f, 1.01f },
        { "rope", go => { var d = go.AddComponent<DistanceJoint2D>(); d.maxDistanceOnly = true; return d; }, 0.9f, 1.01f },
        { "spring", go => { var s = go.AddComponent<SpringJoint2D>(); s.frequency = 3f; s.dampingRatio = 1f; return s; }, 1.01f, 1.2f },
        { "fixed", go => go.AddComponent<FixedJoint2D>(), 0.99f, 1.01f },
    };

    [Theory]
    [MemberData(nameof(DistanceJoints))]
    public void JointsHoldABodyToTheWorld(string kind, Func<GameObject, Joint2D> add, float minDistance, float maxDistance)
    {
        using var rt = new Runtime(seed: 1);
        var body = Box(kind, new Vector2(0, -1), new Vector2(0.2f, 0.2f));
        var joint = add(body.GameObject);
        // The anchor one unit above the body at (0, -1) falls on the world origin, where
        // connectedAnchor also lies. A joint that holds therefore keeps the body about 1 unit from
        // the origin.
        joint.anchor = new Vector2(0, 1);
        joint.connectedAnchor = Vector2.Zero;
        Run(rt, 3f);

        float distance = body.Transform.Position.XY().Length();
        Assert.InRange(distance, minDistance, maxDistance);
        Assert.Equal(Vector2.Zero, joint.connectedAnchor);

        // Letting go proves that the joint, and nothing else, was holding the body.
        joint.Enabled = false;
        Run(rt, 0.5f);
        Assert.True(body.Transform.Position.Y < -1.5f, $"{kind} still holds at {body.Transform.Position.Y}");
    }

    /// <summary>
    /// The boxes overlap by half a unit from the start, and gravity is off for B. If they collided
    /// they would be pushed apart, so B staying at x = 0.5 shows that the contact is ignored.
    /// </summary>
    [Fact]
    public void BodiesJoinedByAHingeDoNotCollideUnlessAsked()
    {
        using var rt = new Runtime(seed: 1);
        var a = Box("A", new Vector2(0, 0), new Vector2(1, 1), RigidbodyType2D.Static);
        var b = Box("B", new Vector2(0.5f, 0), new Vector2(1, 1));
        b.gravityScale = 0f;
        var hinge = b.GameObject.AddComponent<HingeJoint2D>();
        hinge.connectedBody = a;
        Run(rt, 0.5f);
        Assert.Equal(0.5f, b.Transform.Position.X, 2);
    }
}
