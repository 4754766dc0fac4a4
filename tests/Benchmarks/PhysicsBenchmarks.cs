using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks;

/// <summary>
/// The liquid sample: 300 small circle bodies poured into a cup, stepped for 1,000 fixed steps
/// (the pour, the slump and the settled, sleeping pool). Reported per fixed step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int Steps = 1000;
    private Runtime? runtime;

    [Params(300)]
    public int Particles { get; set; }

    [IterationSetup]
    public void Build()
    {
        runtime = new Runtime(seed: 1);
        var root = new GameObject("Root");
        PhysicsSample.BuildLiquid(root.Transform, Vector2.Zero, Particles);
    }

    [IterationCleanup]
    public void TearDown() => runtime?.Dispose();

    [Benchmark(OperationsPerInvoke = Steps)]
    public void LiquidFixedStep()
    {
        var rt = runtime!;
        for (int i = 0; i < Steps; i++) rt.Step(rt.FixedDeltaTime);
    }
}
