/*
 * Measures the time and allocations of a runtime frame in which many clip players animate at once.
 * Setup builds one canvas of items that share a single parsed clip, Frame advances that same
 * runtime on each call, and Cleanup disposes it. The clip loops, so players keep working however
 * many frames are run.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks;

/// <summary>A screenful of UI animation: 200 clip players, each moving, scaling, turning and fading its object, sampled every frame.</summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private const int Players = 200;
    private Runtime runtime = null!;

    private sealed class Tinted : Graphic { }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(seed: 1);
        var clip = AnimationClip.Parse("""
        { "name": "Bob", "wrapMode": "loop", "length": 1, "curves": [
          { "component": "RectTransform", "property": "anchoredPosition.x", "interpolation": "smooth", "keys": [[0, 0], [0.5, 40], [1, 0]] },
          { "component": "RectTransform", "property": "anchoredPosition.y", "interpolation": "smooth", "keys": [[0, 0], [0.25, 10], [0.75, -10], [1, 0]] },
          { "component": "Transform", "property": "localScale.x", "keys": [[0, 1], [0.5, 1.2], [1, 1]] },
          { "component": "Transform", "property": "localScale.y", "keys": [[0, 1], [0.5, 1.2], [1, 1]] },
          { "component": "Transform", "property": "localRotation", "keys": [[0, -10], [0.5, 10], [1, -10]] },
          { "path": "Icon", "component": "Graphic", "property": "color.a", "keys": [[0, 1], [0.5, 0.4], [1, 1]] }
        ], "events": [ { "time": 0.5, "function": "Nothing" } ] }
        """, "benchmark");
        var canvas = new GameObject("Canvas", rect: true);
        for (int i = 0; i < Players; i++)
        {
            var item = new GameObject("Item" + i, rect: true);
            item.Transform.SetParent(canvas.Transform, false);
            // The name must match the "path" of the clip's colour curve, which fades this child
            // rather than the item.
            var icon = new GameObject("Icon", rect: true);
            icon.Transform.SetParent(item.Transform, false);
            icon.AddComponent<Tinted>();
            var player = item.AddComponent<ClipPlayer>();
            player.AddClip(clip);
            player.Play("Bob");
            // Spreads the players evenly over the one-second clip, from 0 to 0.995, so a frame
            // samples all phases instead of one shared pose.
            player["Bob"]!.Time = i * 0.005f;
        }
        Log.EchoToConsole = false;
        // Runs one frame ahead of measurement, keeping first-frame work out of the results.
        runtime.Step(0.01f);
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    /// <summary>One 100 fps frame of the whole runtime with the 200 players.</summary>
    [Benchmark]
    public void Frame()
    {
        runtime.MakeCurrent();
        runtime.Step(0.01f);
    }
}
