/*
 * Builds the effects sample without a window, runs it for 60 steps (0.6 s), and checks that its
 * four graphics each give vertices and that the scratch card's texture has a fully transparent
 * pixel.
 */
using Engine;

namespace Engine.Tests.Effects;

public class EffectsSampleTests
{
    [Fact]
    public void The_sample_runs_headless_and_every_graphic_has_something_to_draw()
    {
        using var rt = new Runtime(seed: 3);
        var root = EffectsSample.Build();
        for (int i = 0; i < 60; i++) rt.Step(0.01f);

        var graphics = root.GetComponentsInChildren<Graphic>();
        Assert.Equal(4, graphics.Length);
        foreach (var g in graphics)
        {
            var mesh = new Mesh2D();
            g.BuildMesh(mesh);
            Assert.True(mesh.VertexCount > 0, g.Name);
        }
        var card = root.Transform.Find("ScratchCard")!.GameObject.GetComponents<Graphic>().Single();
        var cardMesh = new Mesh2D();
        card.BuildMesh(cardMesh);
        // Looks at alpha only, and one such pixel is enough.
        Assert.Contains(cardMesh.Texture!.GetPixels32(), c => c.a == 0);
    }
}
