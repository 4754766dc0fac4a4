/*
 * Checks how a 2D body answers to forces, settings and changes of its transform, mostly against
 * numbers worked out by hand. Bodies come from the shared fixture, whose Box, Ball and Static
 * build them in world space and whose Step and Run advance the Runtime. Gravity is switched off
 * where it would blur the number under test. Several tests step once before acting, so that the
 * body has been through the simulation before it is pushed or read. Vector2Comparer, at the end,
 * gives the position checks their tolerance.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void DroppedBodyLandsWhenFreeFallPredicts()
    {
        using var rt = new Runtime(seed: 1);
        Static("Floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        const float drop = 2f;
        // The floor's top is at y = 0 and the box is 1 high, so its underside falls exactly the
        // drop of 2 units.
        var ball = Box("Ball", new Vector2(0, drop + 0.5f), new Vector2(1, 1));
        var log = ball.GameObject.AddComponent<ContactLog>();

        Run(rt, 1.5f);

        Assert.Equal(new[] { "CollisionEnter:Floor" }, log.Calls);
        // From s = g·t²/2: the square root of 4 / 9.81 is about 0.64 s. One step of leeway either
        // way is needed because contact is only found on a step.
        float predicted = MathF.Sqrt(2 * drop / 9.81f);
        Assert.InRange(log.Times[0], predicted - Step, predicted + Step);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void AKinematicBodyMadeDynamicTakesAPushInTheSameFrame()
    {
        using var rt = new Runtime(seed: 1);
        var body = Box("Body", Vector2.Zero, new Vector2(2, 2));
        body.gravityScale = 0f;
        body.IsKinematic = true;
        rt.Step(Step);

        // No step lies between the switch and the push, so the force must already count for a
        // dynamic body instead of being dropped as for a kinematic one.
        body.IsKinematic = false;
        body.AddForce(new Vector2(20f, 0));
        rt.Step(Step);
        // Speed is force times step over mass, and the 2 by 2 box has a mass of 4.
        Assert.Equal(20f * Step / 4f, body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(ForceMode2D.Force, 20f, 20f * Step / 4f)]
    [InlineData(ForceMode2D.Impulse, 2f, 2f / 4f)]
    public void ForceActsOneStepImpulseAtOnce(ForceMode2D mode, float push, float expectedSpeed)
    {
        using var rt = new Runtime(seed: 1);
        var body = Box("Body", Vector2.Zero, new Vector2(2, 2));
        body.gravityScale = 0f;
        rt.Step(Step);
        Assert.Equal(4f, body.Mass, 3);

        body.AddForce(new Vector2(push, 0), mode);
        // An impulse shows in Velocity before any step, while a force needs the next step to act.
        if (mode == ForceMode2D.Impulse) Assert.Equal(expectedSpeed, body.Velocity.X, 4);
        rt.Step(Step);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
        // A second step without a new push must leave the speed alone, which shows that the force
        // was used up and not applied again.
        rt.Step(Step);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Fact]
    public void ExplicitMassReplacesTheAreaMass()
    {
        using var rt = new Runtime(seed: 1);
        var body = Box("Body", Vector2.Zero, new Vector2(2, 2));
        body.gravityScale = 0f;
        // With the mass taken from the field, an impulse of 10 gives 10 / 10 = 1; the area mass of
        // 4 would give 2.5.
        body.useAutoMass = false;
        body.mass = 10f;
        rt.Step(Step);
        body.AddForce(new Vector2(10, 0), ForceMode2D.Impulse);
        Assert.Equal(10f, body.Mass, 3);
        Assert.Equal(1f, body.Velocity.X, 4);
    }

    [Fact]
    public void ForceAtAnOffsetPointTurnsTheBody()
    {
        using var rt = new Runtime(seed: 1);
        var body = Box("Body", Vector2.Zero, new Vector2(2, 1));
        body.gravityScale = 0f;
        body.angularDrag = 0f;
        rt.Step(Step);

        // An upward push at the middle of the right edge, 1 unit from the centre, both lifts the
        // box and turns it counter-clockwise, which counts as positive.
        body.AddForceAtPosition(new Vector2(0, 50), new Vector2(1, 0));
        Run(rt, 0.2f);

        Assert.True(body.AngularVelocity > 10f, $"angular velocity {body.AngularVelocity}");
        Assert.InRange(body.Transform.Rotation, 1f, 90f);
        Assert.True(body.Velocity.Y > 0f);
    }

    /// <summary>
    /// The expected speed is -scale × 9.81 after one second, so a scale of 0.5 gives -4.905. It is
    /// compared to one decimal.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -0.5f * 9.81f)]
    [InlineData(2f, -2f * 9.81f)]
    public void GravityScaleScalesTheFall(float scale, float expectedSpeedAfterOneSecond)
    {
        using var rt = new Runtime(seed: 1);
        var body = Box("Body", Vector2.Zero, new Vector2(1, 1));
        body.gravityScale = scale;
        Run(rt, 1f);
        Assert.Equal(expectedSpeedAfterOneSecond, body.Velocity.Y, 1);
    }

    [Fact]
    public void ConstraintsFreezeTheirAxes()
    {
        using var rt = new Runtime(seed: 1);
        var body = Box("Body", new Vector2(3, 2), new Vector2(1, 1));
        // X stays free, so a speed of 1 carries the box from 3 to 4 in a second, while gravity and
        // the spin set below must have no effect on the frozen axes.
        body.constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;
        body.Velocity = new Vector2(1, 0);
        body.AngularVelocity = 90f;
        Run(rt, 1f);
        Assert.Equal(2f, body.Transform.Position.Y, 3);
        Assert.Equal(4f, body.Transform.Position.X, 1);
        Assert.Equal(0f, body.Transform.Rotation, 3);
    }

    [Fact]
    public void KinematicBodyMovedByItsObjectPushesADynamicOne()
    {
        using var rt = new Runtime(seed: 1);
        Static("Floor", new Vector2(0, -0.5f), new Vector2(40, 1));
        var pusher = Box("Pusher", new Vector2(-2, 0.5f), new Vector2(1, 1), RigidbodyType2D.Kinematic);
        var crate = Box("Crate", new Vector2(0, 0.5f), new Vector2(1, 1));
        rt.Step(Step);

        // 100 moves of 0.04 take the pusher from -2 to 2. The gap to the crate is 1 unit, so
        // contact comes after about 25 moves and the rest is pushing.
        for (int i = 0; i < 100; i++)
        {
            pusher.Transform.Position += new Vector3(0.04f, 0, 0);
            rt.Step(Step);
            // The body must follow its object within the same step, not one step late.
            Assert.Equal(pusher.Transform.Position.X, pusher.Position.X, 3);
        }

        Assert.Equal(2f, pusher.Transform.Position.X, 3);
        // Two touching boxes of width 1 have centres 1 apart; the 0.05 allows for slight overlap
        // in the contact.
        Assert.True(crate.Transform.Position.X >= pusher.Transform.Position.X + 0.95f, $"crate at {crate.Transform.Position.X}");
        // Being moved through the transform must not leave a velocity on the body, or it would
        // drift on when the moves stop.
        Assert.Equal(Vector2.Zero, pusher.Velocity);
    }

    [Fact]
    public void KinematicBodyWithAVelocityMovesItsObject()
    {
        using var rt = new Runtime(seed: 1);
        var platform = Box("Platform", Vector2.Zero, new Vector2(1, 1), RigidbodyType2D.Kinematic);
        platform.Velocity = new Vector2(0, 2);
        Run(rt, 1f);
        Assert.Equal(2f, platform.Transform.Position.Y, 2);
    }

    [Fact]
    public void DynamicBodyInsideAMovedScaledParentWritesTheRightLocalPose()
    {
        using var rt = new Runtime(seed: 1);
        var canvas = new GameObject("Canvas", rect: true);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        canvas.Transform.Position = new Vector3(5, 3, 0);
        var panel = new GameObject("Panel", rect: true);
        panel.Transform.SetParent(canvas.Transform, false);
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        panel.Transform.LocalRotation = 90f;
        var item = new GameObject("Item", rect: true);
        item.Transform.SetParent(panel.Transform, false);
        ((RectTransform)item.Transform).AnchoredPosition = new Vector2(50, 0);
        var body = item.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        item.AddComponent<CircleCollider2D>().radius = 10f;

        // The scales multiply to 0.02, so 50 local units are 1 world unit, and the quarter turn
        // points them along +y: (5, 3) becomes (5, 4).
        Assert.Equal(new Vector2(5, 4), item.Transform.Position.XY(), new Vector2Comparer(1e-4f));
        rt.Step(Step);
        // The collider radius is scaled too: 10 × 0.02 = 0.2 in the world, and the mass is the
        // area of that circle.
        Assert.Equal(0.2f * 0.2f * MathF.PI, body.Mass, 3);

        body.Velocity = new Vector2(1, 0);
        Run(rt, 1f);
        Assert.Equal(new Vector2(6, 4), item.Transform.Position.XY(), new Vector2Comparer(1e-3f));
        // World +x is the panel's -y after its quarter turn; its scale is 0.02 world units per local unit.
        Assert.Equal(new Vector2(50, -50), item.Transform.LocalPosition.XY(), new Vector2Comparer(0.05f));

        // Moving an ancestor carries the body along, from y = 4 to 3, while its own speed takes x
        // on from 6 to 7. In the panel's space only the second movement shows, as another -50 on
        // y.
        canvas.Transform.Position += new Vector3(0, -1, 0);
        Run(rt, 1f);
        Assert.Equal(new Vector2(7, 3), item.Transform.Position.XY(), new Vector2Comparer(1e-3f));
        Assert.Equal(new Vector2(50, -100), item.Transform.LocalPosition.XY(), new Vector2Comparer(0.05f));
        Assert.Equal(1f, body.Velocity.X, 3);
    }

    [Fact]
    public void BodiesSharingATurnedParentAndOneRidingAnotherLandWhereTheirBodiesAre()
    {
        using var rt = new Runtime(seed: 1);
        var tray = new GameObject("Tray", rect: true);
        tray.Transform.Position = new Vector3(1, 1, 0);
        tray.Transform.LocalRotation = 30f;
        tray.Transform.LocalScale = new Vector3(2, 2, 1);
        var drops = new[] { (new Vector2(0, 0), new Vector2(1, 0), 45f), (new Vector2(1, 0), new Vector2(0, -1), 0f), (new Vector2(0, 1), new Vector2(-1, 1), -90f) }
            .Select((d, i) =>
            {
                var drop = Ball("Drop" + i, d.Item1, 0.1f);
                // The drop was placed in world space, and passing true keeps that world pose under
                // the turned and scaled tray.
                drop.Transform.SetParent(tray.Transform, true);
                (drop.Velocity, drop.AngularVelocity) = (d.Item2, d.Item3);
                return drop;
            }).ToArray();
        // Carried on the first drop: its parent moves in the same write-back, just before it.
        var rider = Ball("Rider", new Vector2(0, 0.5f), 0.1f);
        rider.Transform.SetParent(drops[0].Transform, true);
        rider.Velocity = new Vector2(0, 2);
        var all = drops.Append(rider).ToArray();
        foreach (var body in all) body.gravityScale = 0f;

        for (int step = 0; step < 25; step++)
        {
            rt.Step(Step);
            // Compared after each step, so that a pose written from a parent's old transform shows
            // at once and cannot cancel out later.
            foreach (var body in all) Assert.Equal(body.Position, body.Transform.Position.XY(), new Vector2Comparer(1e-4f));
            // Compared as a difference of angles, so that readings a full turn apart count as
            // equal.
            foreach (var drop in drops) Assert.Equal(0f, Mathf.DeltaAngle(drop.Rotation, drop.Transform.Rotation), 2);
        }
        // Makes sure that the rider really moved from its start at 0.5; otherwise the comparisons
        // could pass with nothing moving.
        Assert.True(rider.Transform.Position.Y > 1f);
    }

    [Fact]
    public void SettingTheBodyPositionJumpsWithoutPushing()
    {
        using var rt = new Runtime(seed: 1);
        var mover = Box("Mover", Vector2.Zero, new Vector2(1, 1), RigidbodyType2D.Kinematic);
        var crate = Box("Crate", new Vector2(1.5f, 0), new Vector2(1, 1));
        crate.gravityScale = 0f;
        rt.Step(Step);

        // The crate stands at 1.5, between start and target, so a sweep along the way would hit
        // it. At the target the turned box reaches left to about 2.29, clear of the crate's edge
        // at 2.
        mover.Position = new Vector2(3, 0);
        mover.Rotation = 45f;
        // The object shows the new position at once, before any step.
        Assert.Equal(new Vector2(3, 0), mover.Transform.Position.XY());
        rt.Step(Step);

        Assert.Equal(Vector2.Zero, crate.Velocity);
        Assert.Equal(45f, mover.Transform.Rotation, 3);
        Assert.Equal(new Vector2(3, 0), mover.Position, new Vector2Comparer(1e-5f));
    }

    [Fact]
    public void ParentReSetToTheSameValuesEveryFrameLetsTheBodySleep()
    {
        using var rt = new Runtime(seed: 1);
        Static("Floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var holder = new GameObject("Holder");
        var crate = Box("Crate", new Vector2(0, 0.5f), new Vector2(1, 1));
        crate.Transform.SetParent(holder.Transform);
        for (int i = 0; i < 150; i++)
        {
            // Writing an unchanged scale must not count as a move, since treating it as one would
            // keep waking the crate.
            holder.Transform.LocalScale = Vector3.One;
            rt.Step(Step);
        }
        Assert.True(crate.IsSleeping());
        Assert.InRange(crate.Transform.Position.Y, 0.49f, 0.53f);
    }

    [Fact]
    public void NonSimulatedBodyNeitherFallsNorCollides()
    {
        using var rt = new Runtime(seed: 1);
        var body = Box("Body", new Vector2(0, 1), new Vector2(1, 1));
        body.simulated = false;
        var other = Box("Other", new Vector2(0, 3), new Vector2(1, 1));
        Run(rt, 1f);
        Assert.Equal(1f, body.Transform.Position.Y, 3);
        // A free fall of one second covers about 4.9 units, from 3 to below -1. Had it landed on
        // the body at y = 1, it would have stopped near 2.
        Assert.True(other.Transform.Position.Y < -1f);
    }
}

/// <summary>
/// Compares by straight-line distance, not by component, and a distance equal to the tolerance
/// still passes.
/// </summary>
internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// Two vectors within tolerance count as equal but can have different bits, so only a constant
    /// hash keeps equal values on equal hashes.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
