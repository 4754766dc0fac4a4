/*
 * Builds a static canvas once and then times DrawListBuilder on it, reusing one builder for all
 * calls. Setup creates the panels through Child, checks the number of graphics and runs one frame
 * before any measurement. The two benchmarks differ only in fetching each item's mesh, so the gap
 * between their results is the cost of GetMesh. Both return a number computed from the list, which
 * keeps the work from being optimised away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks;

/// <summary>
/// A screen of 500 graphics: 50 panels (some masked, some faded) of 9 images and a label each,
/// laid out by grids. Measures the draw list alone and with the meshes fetched as the renderer does.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private Runtime runtime = null!;
    private Camera camera = null!;
    private readonly DrawListBuilder builder = new();

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(seed: 1);
        var camGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera = camGo.AddComponent<Camera>();
        var canvasGo = new GameObject("Canvas", rect: true);
        canvasGo.AddComponent<Canvas>();
        int count = 0;
        for (int p = 0; p < 50; p++)
        {
            var panel = Child(canvasGo.Transform, "Panel" + p, new Vector2(400, 300));
            // Panels fill three columns 300 apart and rows 100 apart, from y 800 down to -800 for
            // panel 49; at 400 by 300 each they overlap their neighbours.
            panel.AnchoredPosition = new Vector2(-300 + (p % 3) * 300, 800 - (p / 3) * 100);
            if (p % 5 == 0) panel.GameObject.AddComponent<RectMask2D>();
            // Ten panels get a mask and eight a fade; panels 0 and 35 get both.
            if (p % 7 == 0) panel.GameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
            var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
            grid.cellSize = new Vector2(120, 80);
            grid.constraint = GridConstraint.FixedColumnCount;
            grid.constraintCount = 3;
            // The loop header also advances count, so each panel adds nine images here and one
            // label below, giving 50 × 10 = 500.
            for (int i = 0; i < 9; i++, count++)
            {
                var img = Child(panel, "Img" + i, new Vector2(120, 80)).GameObject.AddComponent<Image>();
                img.shape = (ImageShape)(i % 4);
                img.color = new Engine.Color(i / 9f, 0.5f, 1 - i / 9f);
            }
            var label = Child(panel, "Label", new Vector2(300, 60)).GameObject.AddComponent<Text>();
            label.text = "Panel " + p;
            count++;
        }
        if (count != 500) throw new InvalidOperationException($"{count} graphics, not 500");
        // Gives the grids a frame to run in before the first draw list is built.
        runtime.Step(0.01f);
    }

    private static RectTransform Child(Transform parent, string name, Vector2 size)
    {
        var go = new GameObject(name, rect: true);
        go.Transform.SetParent(parent, false);
        go.RectTransform!.SizeDelta = size;
        return go.RectTransform;
    }

    [Benchmark]
    public int BuildDrawList() => builder.Build(runtime, camera).Count;

    [Benchmark]
    public int BuildDrawListAndFetchMeshes()
    {
        int vertices = 0;
        foreach (var item in builder.Build(runtime, camera)) vertices += item.Graphic.GetMesh().VertexCount;
        return vertices;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
