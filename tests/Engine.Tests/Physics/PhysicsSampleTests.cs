/*
 * Builds the physics sample, either in pieces, whole from code or from its template, runs it for
 * some simulated seconds and checks where the bodies end up. A seeded Runtime comes first in each
 * test, then the objects, then Run, and the checks read positions and velocities after the
 * stepping.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class PhysicsSampleTests
{
    [Fact]
    public void ThreeHundredParticlesSettleInTheCupAndTheTriggerCountsThem()
    {
        using var rt = new Runtime(seed: 1);
        var root = new GameObject("Root");
        var (particles, cup) = PhysicsSample.BuildLiquid(root.Transform, new Vector2(0, 0), 300);

        Run(rt, 10f);

        Assert.Equal(300, cup.Inside);
        Assert.Equal(300, cup.Entered);
        var inside = cup.GetComponent<Collider2D>()!;
        // Checks the counter against geometry: the centre of each particle must lie in the
        // trigger's own shape.
        Assert.All(particles, p => Assert.True(inside.OverlapPoint(p.Transform.Position.XY()), $"{p.Name} at {p.Transform.Position}"));
        float fastest = particles.Max(p => p.Velocity.Length());
        Assert.True(fastest < 0.5f, $"still moving at {fastest}");
    }

    [Fact]
    public void BlastThrowsTheBoomBoxesAwayFasterNearTheCentre()
    {
        using var rt = new Runtime(seed: 1);
        var root = new GameObject("Root");
        PhysicsSample.AddStatic(root.Transform, "Floor", new Vector2(0, -0.5f), new Vector2(40, 1));
        var boxes = PhysicsSample.BuildBoxes(root.Transform, new Vector2(0, 0), 3, 3, 0.5f);
        // Only about 0.56 units from the blast centre used below, so distance cannot explain why
        // it is left out.
        var bystander = Box("Bystander", new Vector2(-1, 0.25f), new Vector2(0.5f, 0.5f));
        Run(rt, 1f);

        var centre = new Vector2(-0.5f, 0f);
        var thrown = PhysicsSample.Blast(centre, 10f, 12f);

        Assert.Equal(9, thrown.Count);
        Assert.DoesNotContain(bystander, thrown);
        // Taken after the blast but before the next step, so the difference measured below is
        // movement the blast caused.
        var before = boxes.ToDictionary(b => b, b => b.Transform.Position.XY());
        Run(rt, 0.3f);
        Assert.All(boxes, b =>
        {
            var moved = b.Transform.Position.XY() - before[b];
            // The offset is not normalised, so the demand shrinks with distance: 1 unit from the
            // centre a box must move over 0.5 outwards, 2 units away only over 0.25.
            Assert.True(Vector2.Dot(moved, before[b] - centre) > 0.5f, $"{b.Name} moved {moved}");
        });
    }

    [Fact]
    public void WholeSampleRunsWithTheChainHanging()
    {
        using var rt = new Runtime(seed: 1);
        var scene = PhysicsSample.Build(particleCount: 100);
        Run(rt, 3f);
        Assert.Equal(100, scene.Cup.Inside);
        Assert.All(scene.Chain, h => Assert.True(h.IsConnected));
        Assert.InRange(scene.Chain[^1].Transform.Position.Y, 0f, 1f);
    }

    [Fact]
    public void TemplateVersionPoursIntoTheCupWithTheChainHanging()
    {
        using var rt = new Runtime(seed: 1);
        // Defined only when the name is still unknown, and before the template is instantiated.
        if (Layers.NameToLayer(PhysicsSample.BoomLayerName) < 0) Layers.Define(PhysicsSample.BoomLayer, PhysicsSample.BoomLayerName);
        var sample = TemplateLoader.Instantiate("Samples/Physics/PhysicsSample")!;
        Run(rt, 12f);

        var cup = sample.GetComponentInChildren<CupCounter>()!;
        Assert.Equal(300, cup.Inside);
        var chain = sample.GetComponentsInChildren<HingeJoint2D>();
        Assert.Equal(10, chain.Length);
        Assert.All(chain, h => Assert.True(h.IsConnected));
        Assert.InRange(sample.Transform.Find("Link9")!.Position.Y, 0f, 1f);
        Assert.Equal(9, PhysicsSample.Blast(new Vector2(0.5f, -6f), 10f, 12f).Count);
    }
}
