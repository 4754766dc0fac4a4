/*
 * Advances a fixed cast of skeleton graphics by calling UpdateAnimation directly, with no runtime
 * frame around it. Setup loads the characters and stops the run if any lacks its data. Both
 * benchmarks carry the animation state on from one invocation to the next, which the looping
 * animations allow for any number of calls.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks;

/// <summary>A level's worth of characters (40) advancing one 0.01 s frame, with and without building their meshes.</summary>
[MemoryDiagnoser]
public class SkeletonBenchmarks
{
    private static readonly string[] Animations = ["idle", "walk2", "run2", "dancing1", "death", "swim", "Play_guitar", "electr_death"];
    private const int Count = 40;

    private Runtime runtime = null!;
    private SkeletonGraphic[] graphics = null!;
    private readonly Mesh2D mesh = new();

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(seed: 1);
        graphics = new SkeletonGraphic[Count];
        for (int i = 0; i < Count; i++)
        {
            var g = new GameObject($"npc{i}", rect: true).AddComponent<SkeletonGraphic>();
            // With 40 characters the modulo never wraps, so looks 1 to 40 are each used once,
            // while the eight animations are shared by five characters each.
            int look = i % 43 + 1;
            g.skeletonDataPath = $"Spine/npc{look}/npc{look}_SkeletonData";
            g.startingAnimation = Animations[i % Animations.Length];
            g.startingLoop = true;
            // A zero step runs the update path without moving time, ahead of the validity check
            // below.
            g.UpdateAnimation(0);
            graphics[i] = g;
        }
        if (graphics.Any(g => !g.IsValid)) throw new InvalidOperationException("Character data missing: run tools/RigGen.");
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark]
    public void Update40Skeletons()
    {
        foreach (var g in graphics) g.UpdateAnimation(0.01f);
    }

    [Benchmark]
    public int Update40SkeletonsAndBuildMeshes()
    {
        int vertices = 0;
        foreach (var g in graphics)
        {
            g.UpdateAnimation(0.01f);
            // The mesh is shared, so it must be emptied before each character or VertexCount would
            // include the earlier ones.
            mesh.Clear();
            g.BuildMesh(mesh);
            vertices += mesh.VertexCount;
        }
        return vertices;
    }
}
