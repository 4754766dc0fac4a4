/*
 * Exercises 2D colliders through whole simulation steps: the mass they give a body, which body
 * they attach to, and which contact calls they cause. Each test creates its own Runtime first,
 * builds objects with the PhysicsFixture helpers, steps the simulation, and then compares
 * positions, masses or the strings gathered by ContactLog components. Logs are attached before the
 * steps whose calls they must record. The expected lists are exact, so a missing, repeated or
 * reordered call fails the test.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class ColliderTests
{
    /// <summary>
    /// Each row gives a name, a function that adds the shape, and the expected mass, which equals
    /// the area unless the row sets a density. The 1 by 3 capsule is a 1 by 2 rectangle plus two
    /// half circles of radius 0.5, so 2 + 0.25π. The L is a 2 by 1 slab plus a 1 by 1 block, so 3.
    /// The triangle is listed clockwise and the L counter-clockwise, so both windings must give a
    /// positive mass.
    /// </summary>
    public static TheoryData<string, Func<GameObject, Component>, float> Shapes => new()
    {
        { "box 2x1", go => { var b = go.AddComponent<BoxCollider2D>(); b.size = new Vector2(2, 1); return b; }, 2f },
        { "circle r1", go => { var c = go.AddComponent<CircleCollider2D>(); c.radius = 1f; return c; }, MathF.PI },
        { "capsule 1x3", go => { var c = go.AddComponent<CapsuleCollider2D>(); c.size = new Vector2(1, 3); return c; }, 2f + MathF.PI * 0.25f },
        { "capsule 3x1 sideways", go => { var c = go.AddComponent<CapsuleCollider2D>(); c.size = new Vector2(3, 1); c.direction = CapsuleDirection2D.Horizontal; return c; }, 2f + MathF.PI * 0.25f },
        { "triangle", go => { var p = go.AddComponent<PolygonCollider2D>(); p.points = new[] { new Vector2(0, 0), new Vector2(0, 2), new Vector2(2, 0) }; return p; }, 2f },
        { "concave L", go => { var p = go.AddComponent<PolygonCollider2D>(); p.points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) }; return p; }, 3f },
        { "box density 3", go => { var b = go.AddComponent<BoxCollider2D>(); b.size = new Vector2(1, 1); b.density = 3f; return b; }, 3f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void MassComesFromAreaTimesDensity(string shape, Func<GameObject, Component> add, float expectedMass)
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject(shape);
        var body = go.AddComponent<Rigidbody2D>();
        add(go);
        // Mass is read after a step, with the collider added after the body.
        rt.Step(Step);
        Assert.Equal(expectedMass, body.Mass, 2);
    }

    /// <summary>
    /// The collider gets no size of its own, so its box must come from the rectangle and the
    /// combined scale: 200 × 0.01 × 2 = 4 wide and 100 × 0.01 × 1 = 1 high, giving mass 4.
    /// </summary>
    [Fact]
    public void ScaleAndTheUiRectangleSizeTheShape()
    {
        using var rt = new Runtime(seed: 1);
        var canvas = new GameObject("Canvas", rect: true);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        var card = new GameObject("Card", rect: true);
        card.Transform.SetParent(canvas.Transform, false);
        ((RectTransform)card.Transform).SizeDelta = new Vector2(200, 100);
        card.Transform.LocalScale = new Vector3(2, 1, 1);
        var body = card.AddComponent<Rigidbody2D>();
        card.AddComponent<BoxCollider2D>();
        rt.Step(Step);
        Assert.Equal(4f * 1f, body.Mass, 3);

        ((RectTransform)card.Transform).SizeDelta = new Vector2(100, 100);
        // Halving the rectangle's width to 100 must rebuild the shape on the next step: 100 × 0.01
        // × 2 = 2 wide, so mass 2.
        rt.Step(Step);
        Assert.Equal(2f * 1f, body.Mass, 3);
    }

    /// <summary>
    /// The wheel has no Rigidbody2D, so its collider attaches to the one on its parent. The body
    /// then weighs both boxes: 2 × 1 + 1 × 1 = 3.
    /// </summary>
    [Fact]
    public void ChildCollidersJoinTheAncestorsBody()
    {
        using var rt = new Runtime(seed: 1);
        var parent = new GameObject("Cart");
        var body = parent.AddComponent<Rigidbody2D>();
        parent.AddComponent<BoxCollider2D>().size = new Vector2(2, 1);
        var wheel = new GameObject("Wheel");
        wheel.Transform.SetParent(parent.Transform, false);
        wheel.Transform.LocalPosition = new Vector3(0, -1, 0);
        wheel.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        rt.Step(Step);

        Assert.Same(body, wheel.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        Assert.Equal(3f, body.Mass, 3);
        // The step has let the cart fall a little, so the point is taken relative to its current
        // position. One unit below the centre lies inside the wheel but outside the cart's box,
        // which ends 0.5 below.
        Assert.Same(wheel.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(parent.Transform.Position.XY() + new Vector2(0, -1)));
    }

    [Fact]
    public void ColliderAddedBeforeItsRigidbodyStillJoinsIt()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Late");
        go.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        // This step runs while the collider has no body, so the later AddComponent must take over
        // a collider the simulation already knows. A mass of 1 and a fall of over 4 units in one
        // second show that it did.
        rt.Step(Step);
        var body = go.AddComponent<Rigidbody2D>();
        Run(rt, 1f);
        Assert.Equal(1f, body.Mass, 3);
        Assert.True(go.Transform.Position.Y < -4f);
    }

    /// <summary>
    /// The zone covers y from -0.5 to 0.5, so a ball of radius 0.25 enters when its centre passes
    /// 0.75 and leaves at -0.75. Steps spent inside must add no further calls, and both objects are
    /// told about each other.
    /// </summary>
    [Fact]
    public void TriggerReportsEnterAndExitOnceWithTheOtherCollider()
    {
        using var rt = new Runtime(seed: 1);
        var zone = Static("Zone", new Vector2(0, 0), new Vector2(4, 1));
        zone.GetComponent<BoxCollider2D>()!.isTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();
        var ball = Ball("Ball", new Vector2(0, 3), 0.25f);
        var ballLog = ball.GameObject.AddComponent<ContactLog>();

        Run(rt, 1.5f);

        Assert.Equal(new[] { "TriggerEnter:Ball", "TriggerExit:Ball" }, zoneLog.Calls);
        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerExit:Zone" }, ballLog.Calls);
        Assert.True(ball.Transform.Position.Y < -1f, "a trigger pushes nothing");
    }

    /// <summary>
    /// The crate's bottom starts level with the floor's top at y = 0, so a solid contact exists
    /// before the switch. Turning the crate into a trigger must end that contact before the trigger
    /// contact starts.
    /// </summary>
    [Fact]
    public void TriggerSwitchedOnWhileTouchingReportsEnterOnce()
    {
        using var rt = new Runtime(seed: 1);
        var floor = Static("Floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var floorLog = floor.AddComponent<ContactLog>();
        var crate = Box("Crate", new Vector2(0, 0.5f), new Vector2(1, 1));
        Run(rt, 0.5f);
        Assert.Equal(new[] { "CollisionEnter:Crate" }, floorLog.Calls);

        crate.GetComponent<BoxCollider2D>()!.isTrigger = true;
        rt.Step(Step);
        rt.Step(Step);

        Assert.Equal(new[] { "CollisionEnter:Crate", "CollisionExit:Crate", "TriggerEnter:Crate" }, floorLog.Calls);
        // With nothing solid under it, the crate now sinks through the one-unit floor, which must
        // add a single exit and no second enter.
        Run(rt, 1f);
        Assert.Equal(1, floorLog.Count("TriggerEnter:Crate"));
        Assert.Equal(1, floorLog.Count("TriggerExit:Crate"));
    }

    /// <summary>
    /// The body sits on Cart and the only falling collider on its child Foot. The same contact must
    /// reach the logs on both objects.
    /// </summary>
    [Fact]
    public void CallsReachTheBodysObjectAndCarryTheContact()
    {
        using var rt = new Runtime(seed: 1);
        Static("Floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var cart = new GameObject("Cart");
        cart.Transform.Position = new Vector3(0, 2, 0);
        cart.AddComponent<Rigidbody2D>();
        var cartLog = cart.AddComponent<ContactLog>();
        var foot = new GameObject("Foot");
        foot.Transform.SetParent(cart.Transform, false);
        foot.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        var footLog = foot.AddComponent<ContactLog>();

        Run(rt, 1.5f);

        Assert.Equal(new[] { "CollisionEnter:Floor" }, footLog.Calls);
        Assert.Equal(new[] { "CollisionEnter:Floor" }, cartLog.Calls);
        var hit = footLog.Collisions[0];
        // The collision is seen from the receiver's side: Collider is the object that was hit,
        // while OtherCollider is the receiver's own shape.
        Assert.Equal("Foot", hit.OtherCollider.Name);
        Assert.NotEmpty(hit.Contacts);
        // The normal points up from the floor towards the foot, and the contact points lie near
        // the floor's top at y = 0. The relative velocity is that of the impact, not the near-zero
        // speed after landing.
        Assert.All(hit.Contacts, c => Assert.True(c.Normal.Y > 0.9f, $"normal {c.Normal}"));
        Assert.All(hit.Contacts, c => Assert.InRange(c.Point.Y, -0.05f, 0.05f));
        Assert.True(hit.RelativeVelocity.Y > 3f, $"relative velocity {hit.RelativeVelocity}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RemovingAFloorDropsWhatRestsOnItAndReportsTheExit(bool destroy)
    {
        using var rt = new Runtime(seed: 1);
        var floor = Static("Floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var crate = Box("Crate", new Vector2(0, 0.5f), new Vector2(1, 1));
        var log = crate.GameObject.AddComponent<ContactLog>();
        Run(rt, 1f);

        // Both ways of removing the collider leave the floor object itself in place. The resting
        // crate must notice the loss, get an exit call and fall.
        if (destroy) EngineObject.Destroy(floor.GetComponent<BoxCollider2D>());
        else floor.GetComponent<BoxCollider2D>()!.Enabled = false;
        Run(rt, 1f);

        Assert.Equal(new[] { "CollisionEnter:Floor", "CollisionExit:Floor" }, log.Calls);
        Assert.True(crate.Transform.Position.Y < -2f);
    }

    /// <summary>
    /// The edge forms a shallow V with its lowest point at (0, -1). Its sides have slope 0.2, so a
    /// ball of radius 0.25 settles with its centre about 0.25 × √1.04 ≈ 0.255 above that point,
    /// near y = -0.745.
    /// </summary>
    [Fact]
    public void EdgeColliderHoldsBodiesWithoutMass()
    {
        using var rt = new Runtime(seed: 1);
        var ground = new GameObject("Ground");
        ground.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-5, 0), new Vector2(0, -1), new Vector2(5, 0) };
        var ball = Ball("Ball", new Vector2(0, 2), 0.25f);
        Run(rt, 3f);
        Assert.InRange(ball.Transform.Position.Y, -0.8f, -0.7f);
        // At x = 2.5 the ray meets the right side halfway between (0, -1) and (5, 0), hence y =
        // -0.5.
        var hit = Physics2D.Raycast(new Vector2(2.5f, 5), new Vector2(0, -1));
        Assert.Equal("Ground", hit.Collider!.Name);
        Assert.Equal(-0.5f, hit.Point.Y, 2);
    }

    [Fact]
    public void ContactOrderIsTheSameEveryRun()
    {
        // Each run builds its own Runtime with the same seed, and it is disposed on return, so the
        // second run starts from a fresh simulation.
        string RunOnce()
        {
            using var rt = new Runtime(seed: 1);
            var floor = Static("Floor", new Vector2(0, -0.5f), new Vector2(10, 1));
            var log = floor.AddComponent<ContactLog>();
            // Balls 0, 3 and 6 start at the same height, as do 1, 4, 7 and 2, 5, so several can
            // land in one step and the order within a step matters. The spacing of 0.6 exceeds the
            // diameter of 0.5, which keeps the balls apart.
            for (int i = 0; i < 8; i++) Ball($"Ball{i}", new Vector2(i * 0.6f - 2.4f, 1 + (i % 3) * 0.2f), 0.25f);
            Run(rt, 2f);
            return string.Join(",", log.Calls);
        }
        var first = RunOnce();
        Assert.Contains("CollisionEnter:Ball0", first);
        Assert.Equal(first, RunOnce());
    }

    /// <summary>
    /// One trigger flag on either side is enough to make the pair a trigger contact, so all three
    /// combinations expect the same calls.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void KinematicBodyWalkedByCodeTripsAStaticTrigger(bool walkerIsTrigger, bool zoneIsTrigger)
    {
        using var rt = new Runtime(seed: 1);
        var zone = Static("Zone", new Vector2(3, 0), new Vector2(1, 2));
        zone.GetComponent<BoxCollider2D>()!.isTrigger = zoneIsTrigger;
        var zoneLog = zone.AddComponent<ContactLog>();
        var walker = Box("Walker", Vector2.Zero, new Vector2(0.5f, 1), RigidbodyType2D.Kinematic);
        walker.GetComponent<BoxCollider2D>()!.isTrigger = walkerIsTrigger;
        var walkerLog = walker.GameObject.AddComponent<ContactLog>();

        // The walker moves by writing its Transform, not by a velocity. 150 steps of 0.04 carry it
        // from x = 0 to 6, across the zone at 2.5 to 3.5; with a half width of 0.25 it touches the
        // zone between about 2.25 and 3.75.
        for (int i = 0; i < 150; i++)
        {
            walker.Transform.Position += new Vector3(0.04f, 0, 0);
            rt.Step(Step);
        }

        Assert.Equal(new[] { "TriggerEnter:Walker", "TriggerExit:Walker" }, zoneLog.Calls);
        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerExit:Zone" }, walkerLog.Calls);
    }

    /// <summary>
    /// A spans x from -0.5 to 0.5 and B from -0.3 to 0.7, so they overlap from the start. With no
    /// Rigidbody2D on either, even a trigger flag must produce no call.
    /// </summary>
    [Fact]
    public void StaticCollidersNeverReportEachOther()
    {
        using var rt = new Runtime(seed: 1);
        var a = Static("A", Vector2.Zero, new Vector2(1, 1));
        a.GetComponent<BoxCollider2D>()!.isTrigger = true;
        var log = a.AddComponent<ContactLog>();
        Static("B", new Vector2(0.2f, 0), new Vector2(1, 1));
        Run(rt, 0.2f);
        Assert.Empty(log.Calls);
    }

    [Fact]
    public void RemovingTheRigidbodyLeavesItsCollidersStatic()
    {
        using var rt = new Runtime(seed: 1);
        var crate = Box("Crate", new Vector2(0, 2), new Vector2(1, 1));
        Run(rt, 0.2f);
        // crate is the Rigidbody2D, so this destroys that component and leaves the object and its
        // collider. The step afterwards lets the removal take effect before the height is read.
        EngineObject.Destroy(crate);
        rt.Step(Step);
        var y = crate.Transform.Position.Y;
        Run(rt, 0.5f);
        // The comparison is exact because a static collider must not move at all, not even by the
        // last bit of a fall.
        Assert.Equal(y, crate.Transform.Position.Y);
        var collider = crate.GameObject.GetComponent<BoxCollider2D>()!;
        Assert.Null(collider.AttachedRigidbody);
        Assert.Same(collider, Physics2D.OverlapPoint(new Vector2(0, y)));
    }

    /// <summary>
    /// The body itself stays put, so the shape has to follow a change in the child's local position
    /// alone. The arm starts inside the cart's box, which is why the first query checks only that
    /// it is among the results.
    /// </summary>
    [Fact]
    public void ChildColliderMovedOnItsBodyMovesTheShape()
    {
        using var rt = new Runtime(seed: 1);
        var cart = Box("Cart", Vector2.Zero, new Vector2(1, 1), RigidbodyType2D.Kinematic);
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(cart.Transform, false);
        arm.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 0.2f);
        rt.Step(Step);
        Assert.Contains("Arm", Physics2D.OverlapPointAll(Vector2.Zero).Select(c => c.Name));

        arm.Transform.LocalPosition = new Vector3(3, 0, 0);
        rt.Step(Step);
        Assert.Equal(new[] { "Arm" }, Physics2D.OverlapPointAll(new Vector2(3, 0)).Select(c => c.Name));
        Assert.DoesNotContain("Arm", Physics2D.OverlapPointAll(Vector2.Zero).Select(c => c.Name));
        Assert.Same(cart, arm.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
    }

    /// <summary>
    /// Each case makes the zone start touching the crate in a different way after the crate has
    /// fallen asleep. A sleeping body does not move, so the new contact has to be found without any
    /// motion from it.
    /// </summary>
    [Theory]
    [InlineData("moved")]
    [InlineData("enabled")]
    [InlineData("switched")]
    public void TriggerReachesABodyAsleepOnTheFloor(string how)
    {
        using var rt = new Runtime(seed: 1);
        Static("Floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var crate = Box("Crate", new Vector2(0, 0.5f), new Vector2(1, 1));
        // In the moved case the zone starts clear of the crate. Otherwise it covers the crate from
        // the start and is kept silent by a disabled collider or by the ignored layer pair 0 and
        // 3.
        var zone = Static("Zone", how == "moved" ? new Vector2(5, 3) : new Vector2(0, 1), new Vector2(2, 2));
        var box = zone.GetComponent<BoxCollider2D>()!;
        box.isTrigger = true;
        box.Enabled = how != "enabled";
        zone.Layer = 3;
        if (how == "switched") Physics2D.IgnoreLayerCollision(0, 3);
        var log = zone.AddComponent<ContactLog>();
        Run(rt, 3f);
        // These checks fix the starting point: the crate must really be asleep and the zone
        // unheard, or the later enter would prove nothing.
        Assert.True(crate.IsSleeping());
        Assert.Empty(log.Calls);

        switch (how)
        {
            case "moved": zone.Transform.Position = new Vector3(0, 1, 0); break;
            case "enabled": box.Enabled = true; break;
            case "switched": Physics2D.IgnoreLayerCollision(0, 3, false); break;
        }
        Run(rt, 0.1f);

        Assert.Equal(new[] { "TriggerEnter:Crate" }, log.Calls);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, new[] { "TriggerEnter:Saw" })]
    [InlineData(RigidbodyType2D.Static, new[] { "TriggerEnter:Saw", "TriggerExit:Saw", "TriggerEnter:Saw" })]
    public void ChangingTheBodyTypeInsideATriggerReportsOnlyRealChanges(RigidbodyType2D type, string[] expected)
    {
        using var rt = new Runtime(seed: 1);
        var zone = Static("Zone", Vector2.Zero, new Vector2(4, 4));
        zone.GetComponent<BoxCollider2D>()!.isTrigger = true;
        var log = zone.AddComponent<ContactLog>();
        var saw = Box("Saw", Vector2.Zero, new Vector2(1, 1));
        // Without gravity the saw stays inside the zone, so any call after the first enter comes
        // from the type changes.
        saw.gravityScale = 0f;
        Run(rt, 0.2f);

        // Static bodies meet no static trigger, so that round trip leaves and comes back.
        saw.bodyType = type;
        Run(rt, 0.2f);
        saw.bodyType = RigidbodyType2D.Dynamic;
        Run(rt, 0.2f);

        Assert.Equal(expected, log.Calls);
    }

    /// <summary>On its first trigger call adds a log to its object and removes the object's other log.</summary>
    private sealed class Rewirer : Component
    {
        public ContactLog? Added;
        public ContactLog? Removed;

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            // Only the first call acts, so later contacts neither add another log nor destroy the
            // removed one again. Removed must be assigned before that first call.
            if (Added is not null) return;
            Added = GameObject.AddComponent<ContactLog>();
            Destroy(Removed!);
        }
    }

    /// <summary>
    /// The rewirer sits before both logs on the zone and changes the set of listeners during
    /// First's enter call. Removed still gets that call, while Added starts with First's exit.
    /// Third starts at the same height as First over a second zone, so both zones have contacts to
    /// deliver at the same time.
    /// </summary>
    [Fact]
    public void ListenersChangedByAContactCallTakeEffectFromTheNextContact()
    {
        using var rt = new Runtime(seed: 1);
        var zone = Static("Zone", new Vector2(0, 0), new Vector2(4, 1));
        zone.GetComponent<BoxCollider2D>()!.isTrigger = true;
        var rewirer = zone.AddComponent<Rewirer>();
        var kept = zone.AddComponent<ContactLog>();
        rewirer.Removed = zone.AddComponent<ContactLog>();
        var otherZone = Static("OtherZone", new Vector2(10, 0), new Vector2(4, 1));
        otherZone.GetComponent<BoxCollider2D>()!.isTrigger = true;
        var otherLog = otherZone.AddComponent<ContactLog>();
        Ball("First", new Vector2(0, 3), 0.25f);
        Ball("Second", new Vector2(0, 6), 0.25f);
        Ball("Third", new Vector2(10, 3), 0.25f);

        Run(rt, 2f);

        // The removed log had heard the first ball, being on the object when the contact was delivered;
        // the added one hears only the second.
        Assert.Equal(new[] { "TriggerEnter:First" }, rewirer.Removed!.Calls);
        Assert.Equal(new[] { "TriggerExit:First", "TriggerEnter:Second", "TriggerExit:Second" }, rewirer.Added!.Calls);
        Assert.Equal(new[] { "TriggerEnter:First", "TriggerExit:First", "TriggerEnter:Second", "TriggerExit:Second" }, kept.Calls);
        // Another object's calls in the same steps reach only its own components.
        Assert.Equal(new[] { "TriggerEnter:Third", "TriggerExit:Third" }, otherLog.Calls);
    }
}
