/*
 * Builds a canvas scene in which physics drops fall into an open cup and a full-screen raw image
 * carries the liquid view. Build makes the camera and canvas first, then the view, the walls
 * through Wall, and last the drops, since view, walls and drops all hang under the same canvas
 * root. View and drops are tied together by one layer number. The canvas object is returned so
 * that a caller can add more to the scene.
 */
using System.Numerics;

namespace Engine;

/// <summary>Liquid poured into a cup: soft particles with physics, drawn merged by a liquid view.</summary>
public static class LiquidSample
{
    public const int LiquidLayer = 10;

    public static GameObject Build(Runtime runtime, int particles = 300)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().backgroundColor = new Color(0.96f, 0.94f, 0.88f);
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var canvasObject = new GameObject("Canvas", rect: true) { Layer = Layers.UI };
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.worldCamera = camera.GetComponent<Camera>();
        var root = canvasObject.RectTransform!;

        var view = new GameObject("Liquid", rect: true) { Layer = Layers.UI };
        view.Transform.SetParent(root, false);
        view.RectTransform!.AnchorMin = Vector2.Zero;
        view.RectTransform.AnchorMax = Vector2.One;
        view.RectTransform.SizeDelta = Vector2.Zero;
        var raw = view.AddComponent<RawImage>();
        raw.color = new Color(0.2f, 0.55f, 0.95f);
        var liquid = view.AddComponent<LiquidView>();
        // The drops below are put on this same layer; change one without the other and the view no
        // longer matches them.
        liquid.liquidLayer = LiquidLayer;

        // The cup: three static walls.
        Wall(root, "Bottom", new Vector2(0, -600), new Vector2(620, 40));
        Wall(root, "Left", new Vector2(-300, -420), new Vector2(40, 400));
        Wall(root, "Right", new Vector2(300, -420), new Vector2(40, 400));

        var rand = runtime.Random;
        for (int i = 0; i < particles; i++)
        {
            var p = new GameObject("Drop" + i, rect: true) { Layer = LiquidLayer };
            p.Transform.SetParent(root, false);
            p.RectTransform!.SizeDelta = new Vector2(64, 64);
            // Start heights are 6 units apart, from 200 for drop 0 to 1994 for drop 299, so the
            // drops arrive as a stream. An x within ±180 keeps them between the walls, whose inner
            // faces are at -280 and 280.
            p.RectTransform.AnchoredPosition = new Vector2(rand.Range(-180f, 180f), 200 + i * 6f);
            var look = p.AddComponent<SoftParticle>();
            look.color = Color.White;
            look.raycastTarget = false;
            p.AddComponent<CircleCollider2D>().radius = 12f; // canvas units: the soft picture overhangs the body
            p.AddComponent<Rigidbody2D>();
        }
        return canvasObject;
    }

    private static void Wall(RectTransform parent, string name, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, rect: true) { Layer = Layers.UI };
        go.Transform.SetParent(parent, false);
        go.RectTransform!.AnchoredPosition = pos;
        go.RectTransform.SizeDelta = size;
        var img = go.AddComponent<Image>();
        img.color = new Color(0.45f, 0.35f, 0.3f);
        img.shape = ImageShape.RoundedRectangle;
        img.cornerRadius = 16;
        // With no Rigidbody2D the wall is static scenery, and autoSize ties the collider to the
        // rect's size.
        go.AddComponent<BoxCollider2D>().autoSize = true;
    }
}
