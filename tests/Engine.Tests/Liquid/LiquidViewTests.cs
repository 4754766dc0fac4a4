/*
 * Checks that a LiquidView draws its layer into a texture kept out of the main camera and releases
 * that texture when destroyed, and that SoftParticle builds a fading round mesh. The view tests
 * create a Runtime, build a small scene with BuildScene, step once and then read the state of the
 * view.
 */
using System.Numerics;

namespace Engine.Tests.Liquid;

public class LiquidViewTests
{
    private static GameObject BuildScene()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var canvas = new GameObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>().worldCamera = camera;
        var view = new GameObject("Liquid", rect: true);
        view.Transform.SetParent(canvas.Transform, false);
        view.AddComponent<LiquidView>();
        return canvas;
    }

    [Fact]
    public void The_view_renders_its_layer_into_a_texture_the_main_camera_leaves_out()
    {
        using var rt = new Runtime(1);
        var canvas = BuildScene();
        rt.Step(0.01f);
        var view = canvas.GetComponentInChildren<LiquidView>()!;
        Assert.NotNull(view.texture);
        Assert.Same(view.texture, canvas.GetComponentInChildren<RawImage>()!.texture);
        Assert.Equal(1 << view.liquidLayer, view.liquidCamera!.cullingMask);
        Assert.False(Layers.InMask(view.liquidLayer, canvas.GetComponent<Canvas>()!.worldCamera!.cullingMask));
        Assert.True(canvas.GetComponentInChildren<RawImage>()!.alphaThreshold > 0);
    }

    [Fact]
    public void Fifty_rebuilds_leave_no_texture_behind()
    {
        using var rt = new Runtime(1);
        // The counter is static, so the test compares with its starting value and not with zero.
        int before = LiquidView.LiveTextures;
        var released = new List<RenderTexture>();
        for (int i = 0; i < 50; i++)
        {
            var scene = BuildScene();
            rt.Step(0.01f);
            released.Add(scene.GetComponentInChildren<LiquidView>()!.texture!);
            EngineObject.Destroy(scene);
            // The camera is a root object outside the canvas, so destroying the scene leaves it
            // behind. ToArray copies the matches first, so destroying them cannot disturb the
            // enumeration.
            foreach (var cam in rt.AllObjects(activeOnly: false).Where(o => o.Name == "Main Camera").ToArray()) EngineObject.Destroy(cam);
            rt.Step(0.01f);
        }
        Assert.Equal(before, LiquidView.LiveTextures);
        Assert.All(released, t => Assert.True(t.Released));
    }

    [Fact]
    public void A_soft_particle_fades_from_its_colour_at_the_centre_to_clear_at_the_rim()
    {
        using var rt = new Runtime(1);
        var go = new GameObject("p", rect: true);
        go.RectTransform!.SizeDelta = new Vector2(40, 40);
        var p = go.AddComponent<SoftParticle>();
        p.color = Color.Blue;
        var mesh = new Mesh2D();
        p.BuildMesh(mesh);
        Assert.Equal(Color.Blue, mesh.Colors[0]);
        // Vertex 0 is the centre and the rest form the rim. The 40 by 40 rectangle puts each rim
        // vertex 20 units from the origin.
        Assert.All(mesh.Colors.Skip(1), c => Assert.Equal(0f, c.a));
        Assert.All(mesh.Positions.Skip(1), v => Assert.Equal(20f, v.Length(), 3));
    }
}
