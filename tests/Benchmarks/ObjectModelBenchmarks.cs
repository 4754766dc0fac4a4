/*
 * Times three costs of the object model, each in its own Runtime so that one workload adds nothing
 * to another's frame. Setup builds all three worlds, and creating a Runtime directs the objects
 * made next into it, so the order of its statements decides which world owns what. The two frame
 * benchmarks only step their own world, while the instantiation benchmark first makes its runtime
 * current.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks;

/// <summary>The object model's hot paths: instantiating templates, a frame, pending delayed calls.</summary>
[MemoryDiagnoser]
public class ObjectModelBenchmarks
{
    public class Spinner : Component
    {
        public float speed = 1f;
        protected internal override void Update() => Transform.LocalRotation += speed;
    }

    public class Waiter : Component
    {
        public int rings;
        public void Ring() => rings++;
    }

    private Runtime runtime = null!;
    private GameObject prototype = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(1);
        // 1,000 objects: 10 groups of 10 rows of 10 leaves, each leaf with a component.
        var leaves = string.Join(",", Enumerable.Range(0, 9).Select(i => $$"""{ "name": "Leaf{{i}}", "components": [ { "type": "Spinner" } ] }"""));
        var rows = string.Join(",", Enumerable.Range(0, 10).Select(i => $$"""{ "name": "Row{{i}}", "children": [ {{leaves}} ] }"""));
        var groups = string.Join(",", Enumerable.Range(0, 10).Select(i => $$"""{ "name": "Group{{i}}", "children": [ {{rows}} ] }"""));
        prototype = TemplateLoader.BuildPrototype($$"""{ "name": "Root", "rect": { "size": [1080, 1920] }, "children": [ {{groups}} ] }""", "bench");

        // The 1,000 objects sit directly under one root, so this world measures component updates
        // rather than deep hierarchies.
        frameWorld = new Runtime(2);
        var root = new GameObject("root");
        for (int i = 0; i < 1000; i++)
        {
            var go = new GameObject("s" + i);
            go.Transform.SetParent(root.Transform, false);
            go.AddComponent<Spinner>();
        }
        frameWorld.Step(0.01f);

        invokeWorld = new Runtime(3);
        waiter = new GameObject("w").AddComponent<Waiter>();
        // The calls fall due from 1,000 s on, so the first is 100,000 frames of 0.01 s away and
        // the frames before it only carry the pending list.
        for (int i = 0; i < 10_000; i++) waiter.Invoke(nameof(Waiter.Ring), 1000f + i);
        runtime.MakeCurrent();
    }

    private Runtime frameWorld = null!;
    private Runtime invokeWorld = null!;
    private Waiter waiter = null!;

    [Benchmark(Description = "instantiate a 1,111-object template")]
    public GameObject Instantiate()
    {
        runtime.MakeCurrent();
        var copy = EngineObject.Instantiate(prototype);
        // Destroying the copy inside the measured call keeps copies from piling up between
        // invocations, so the result includes tear-down.
        EngineObject.DestroyImmediate(copy);
        return copy;
    }

    [Benchmark(Description = "one frame over 1,000 active components")]
    public void Frame()
    {
        frameWorld.Step(0.01f);
    }

    [Benchmark(Description = "one frame with 10,000 pending delayed calls")]
    public void PendingCalls()
    {
        invokeWorld.Step(0.01f);
    }
}
