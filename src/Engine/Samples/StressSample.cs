/*
 * Takes the canvas from LiquidSample.Build, with its cup and drops, and hangs a crowd of looping
 * skeletons under it, so that physics, liquid and skeleton work load the same frames.
 */
using System.Numerics;

namespace Engine;

/// <summary>A busy screen for frame-rate checks: 40 characters animating over a 300-particle liquid pour.</summary>
public static class StressSample
{
    public static GameObject Build(Runtime runtime)
    {
        var canvas = LiquidSample.Build(runtime, particles: 300);
        var crowd = new GameObject("Crowd", rect: true) { Layer = Layers.UI };
        crowd.Transform.SetParent(canvas.Transform, false);
        string[] moves = { "walk", "run", "idle", "walk2" };
        for (int i = 0; i < 40; i++)
        {
            var go = new GameObject("Person" + i, rect: true) { Layer = Layers.UI };
            go.Transform.SetParent(crowd.Transform, false);
            go.RectTransform!.SizeDelta = new Vector2(100, 200);
            // Eight columns by five rows: person 0 sits at (-450, 760) and person 39 at (446,
            // -240).
            go.RectTransform.AnchoredPosition = new Vector2(-450 + (i % 8) * 128, 760 - (i / 8) * 250);
            go.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
            var spine = go.AddComponent<SkeletonGraphic>();
            spine.skeletonDataPath = $"Spine/npc{i % 43 + 1}/npc{i % 43 + 1}_SkeletonData";
            // Eight columns divide evenly by four moves, so the people in one column share a move.
            spine.startingAnimation = moves[i % moves.Length];
            spine.startingLoop = true;
            spine.raycastTarget = false;
        }
        return canvas;
    }
}
