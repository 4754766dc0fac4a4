/*
 * Covers the layer collision matrix and the Physics2D queries: overlaps, rays and lines. The
 * static constructor names the two layers used here, so tests can refer to them by number or by
 * name. Physics2D is static but works on the current Runtime, so each test creates one before
 * touching the matrix or placing colliders. Several queries run without any step, so colliders
 * must be visible to them as soon as they are added.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class LayerAndQueryTests
{
    private const int Gas = 9;
    private const int Boom = 8;

    static LayerAndQueryTests()
    {
        Layers.Define(Gas, "Gas");
        Layers.Define(Boom, "Boom");
    }

    /// <summary>
    /// The floor's top is at y = 0, so a ball that lands ends above it and one that passes through
    /// ends below. The pair is ignored in one order only while the cases try both, and Boom against
    /// itself must still collide.
    /// </summary>
    [Theory]
    [InlineData(Gas, Boom, false)]
    [InlineData(Boom, Gas, false)]
    [InlineData(Gas, 0, true)]
    [InlineData(0, Boom, true)]
    [InlineData(Boom, Boom, true)]
    public void CollisionMatrixKeepsGasOutOfWhatItExcludes(int ballLayer, int floorLayer, bool lands)
    {
        using var rt = new Runtime(seed: 1);
        Physics2D.IgnoreLayerCollision(Layers.NameToLayer("Gas"), Layers.NameToLayer("Boom"));
        Static("Floor", new Vector2(0, -0.5f), new Vector2(10, 1), floorLayer);
        var ball = Ball("Ball", new Vector2(0, 1), 0.25f, ballLayer);
        Run(rt, 1f);
        Assert.Equal(lands, ball.Transform.Position.Y > 0f);
    }

    [Fact]
    public void MatrixIsSymmetricAndPerRuntime()
    {
        using (var rt = new Runtime(seed: 1))
        {
            Physics2D.IgnoreLayerCollision(Gas, Boom, true);
            Assert.True(Physics2D.GetIgnoreLayerCollision(Boom, Gas));
            Assert.False(Physics2D.GetIgnoreLayerCollision(Gas, 0));
            // The mask has every bit set except bit 8, the one layer that Gas ignores.
            Assert.Equal(~(1 << Boom), Physics2D.GetLayerCollisionMask(Gas));
            Physics2D.IgnoreLayerCollision(Boom, Gas, false);
            Assert.False(Physics2D.GetIgnoreLayerCollision(Gas, Boom));
            // The pair is left ignored when this Runtime is disposed, so the check on the fresh
            // one would fail if the matrix carried over.
            Physics2D.IgnoreLayerCollision(Gas, Boom, true);
        }
        using var fresh = new Runtime(seed: 1);
        Assert.False(Physics2D.GetIgnoreLayerCollision(Gas, Boom));
        // Layers are bits of a 32-bit mask, so 31 is the highest index and 32 must be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(32, 0));
    }

    [Fact]
    public void ParticleMovedToAnIgnoredLayerInFlightFallsThrough()
    {
        using var rt = new Runtime(seed: 1);
        Physics2D.IgnoreLayerCollision(Gas, Boom);
        Static("Floor", new Vector2(0, -0.5f), new Vector2(10, 1), Boom);
        var ball = Ball("Ball", new Vector2(0, 0.25f), 0.25f);
        Run(rt, 0.5f);
        Assert.True(ball.Transform.Position.Y > 0.2f);

        // The ball is already resting on the floor, so the layer change has to end an existing
        // contact and not just prevent new ones.
        ball.GameObject.Layer = Gas;
        Run(rt, 0.5f);
        Assert.True(ball.Transform.Position.Y < -0.5f);
    }

    /// <summary>
    /// Near, Gas and Sensor each come within 0.5 of the origin, while Far starts at x = 3.5,
    /// outside the radius of 2. The expected names follow the order of creation.
    /// </summary>
    [Fact]
    public void OverlapCircleRespectsTheMaskAndTriggerSetting()
    {
        using var rt = new Runtime(seed: 1);
        Static("Near", new Vector2(1, 0), new Vector2(1, 1), Boom);
        Static("Far", new Vector2(4, 0), new Vector2(1, 1), Boom);
        Static("Gas", new Vector2(0, 1), new Vector2(1, 1), Gas);
        var sensor = Static("Sensor", new Vector2(-1, 0), new Vector2(1, 1), Boom);
        sensor.GetComponent<BoxCollider2D>()!.isTrigger = true;

        var boom = Physics2D.OverlapCircleAll(Vector2.Zero, 2f, Layers.Mask("Boom"));
        Assert.Equal(new[] { "Near", "Sensor" }, boom.Select(c => c.Name));
        Assert.Equal(new[] { "Near", "Gas", "Sensor" }, Physics2D.OverlapCircleAll(Vector2.Zero, 2f).Select(c => c.Name));
        Assert.Equal("Gas", Physics2D.OverlapCircle(Vector2.Zero, 2f, Layers.Mask("Gas"))!.Name);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(10, 10), 1f));

        // With this off, the trigger Sensor drops out even though its layer is in the mask.
        Physics2D.QueriesHitTriggers = false;
        Assert.Equal(new[] { "Near" }, Physics2D.OverlapCircleAll(Vector2.Zero, 2f, Layers.Mask("Boom")).Select(c => c.Name));
    }

    [Fact]
    public void LinecastHitsTheFirstColliderInTheMask()
    {
        using var rt = new Runtime(seed: 1);
        Static("Knob1", new Vector2(2, 0), new Vector2(1, 1), Gas);
        Static("Knob2", new Vector2(5, 0), new Vector2(1, 1), Boom);

        var any = Physics2D.Linecast(Vector2.Zero, new Vector2(10, 0));
        Assert.Equal("Knob1", any.Collider!.Name);
        // Knob1 spans x from 1.5 to 2.5, so the line enters at 1.5, the normal faces back to the
        // start, and the fraction is 1.5 / 10 = 0.15.
        Assert.Equal(new Vector2(1.5f, 0), any.Point, new Vector2Comparer(0.02f));
        Assert.Equal(new Vector2(-1, 0), any.Normal, new Vector2Comparer(1e-3f));
        Assert.Equal(1.5f, any.Distance, 1);
        Assert.Equal(0.15f, any.Fraction, 2);

        var boomOnly = Physics2D.Linecast(Vector2.Zero, new Vector2(10, 0), Layers.Mask("Boom"));
        Assert.Equal("Knob2", boomOnly.Collider!.Name);
        Assert.Equal(4.5f, boomOnly.Point.X, 1);

        // A hit converts to false when nothing was struck: the first line stops at x = 1, short of
        // Knob1, and the second asks for a layer with no collider.
        Assert.False(Physics2D.Linecast(Vector2.Zero, new Vector2(1, 0)));
        Assert.False(Physics2D.Linecast(Vector2.Zero, new Vector2(10, 0), Layers.Mask("UI")));

        // The "Ignore Raycast" layer is skipped unless a mask asks for it.
        Static("Ignored", new Vector2(1, 0), new Vector2(0.5f, 0.5f), Layers.NameToLayer("Ignore Raycast"));
        Assert.Equal("Knob1", Physics2D.Linecast(Vector2.Zero, new Vector2(10, 0)).Collider!.Name);
        Assert.Equal("Ignored", Physics2D.Linecast(Vector2.Zero, new Vector2(10, 0), Layers.AllLayers).Collider!.Name);
    }

    [Fact]
    public void ZeroLengthRayAndOverlapPointFindWhatLiesUnderAPoint()
    {
        using var rt = new Runtime(seed: 1);
        var link = Box("Link", new Vector2(3, 3), new Vector2(0.5f, 0.5f));
        link.gravityScale = 0f;
        link.Tag = "Link";

        // A ray with no direction and no length acts as a point test. The link covers 2.75 to 3.25
        // on both axes, so (3.1, 3.1) is inside at distance 0 and (4, 4) is outside.
        var hit = Physics2D.Raycast(new Vector2(3.1f, 3.1f), Vector2.Zero, 0f);
        Assert.True(hit);
        Assert.Equal("Link", hit.Collider!.Tag);
        Assert.Same(link, hit.Rigidbody);
        Assert.Equal(0f, hit.Distance);
        Assert.Same(link.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(2.8f, 3.2f)));
        Assert.False(Physics2D.Raycast(new Vector2(4, 4), Vector2.Zero, 0f));
        Assert.True(link.GetComponent<Collider2D>()!.OverlapPoint(new Vector2(3, 3)));
    }

    [Fact]
    public void RaycastSeesBodiesWhereTheLastStepLeftThem()
    {
        using var rt = new Runtime(seed: 1);
        var ball = Ball("Ball", new Vector2(0, 0), 0.5f);
        ball.gravityScale = 0f;
        ball.Velocity = new Vector2(0, 1);
        Run(rt, 1f);
        // One second at speed 1 moves the ball to (0, 1). A ray at y = 1 would miss it at its
        // starting place, where it reaches only y = 0.5, and now meets its left edge at x = -0.5.
        var hit = Physics2D.Raycast(new Vector2(-5, 1), new Vector2(1, 0));
        Assert.Equal("Ball", hit.Collider!.Name);
        Assert.Equal(-0.5f, hit.Point.X, 1);
    }
}
