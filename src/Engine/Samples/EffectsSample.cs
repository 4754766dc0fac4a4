/*
 * Builds a tree of UI objects that runs by itself once Build has returned its root. Two children
 * are particle systems that need only their settings. The other two pair something drawn with a
 * private driver component, whose Update changes it as time passes: one rewrites a line's points,
 * the other erases pixels from a generated texture. Each driver looks up its partner on its own
 * object, so the two must be added to the same GameObject.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A canvas showing what the effects layer draws, for a windowed look: a fountain and a
/// repeating burst of particles, a waving line, and a picture scratched away by a moving brush.
/// </summary>
public static class EffectsSample
{
    /// <summary>
    /// Without a parent the root gets its own Canvas and a 1080 by 1920 size. Under a parent it
    /// adds no canvas, and the zero SizeDelta with anchors from 0 to 1 makes it fill the parent's
    /// rect.
    /// </summary>
    public static GameObject Build(Transform? parent = null)
    {
        var root = new GameObject("EffectsSample", rect: true);
        if (parent is null) root.AddComponent<Canvas>();
        else root.Transform.SetParent(parent, false);
        var rect = root.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = parent is null ? new Vector2(1080, 1920) : Vector2.Zero;

        AddFountain(root.Transform);
        AddBurst(root.Transform);
        AddWave(root.Transform);
        AddScratchCard(root.Transform);
        return root;
    }

    private static GameObject Child(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, rect: true);
        go.Transform.SetParent(parent, false);
        go.RectTransform!.AnchoredPosition = position;
        go.RectTransform.SizeDelta = size;
        return go;
    }

    private static void AddFountain(Transform parent)
    {
        var go = Child(parent, "Fountain", new Vector2(-250, -500), new Vector2(100, 100));
        // The object stays inactive until the settings below are in place, so the system first
        // becomes active with them and not with its defaults.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.startLifetime = 1.2f; ps.startLifetimeMax = 1.8f;
        ps.startSpeed = 900f; ps.startSpeedMax = 1200f;
        ps.startSize = 18f; ps.startSizeMax = 30f;
        ps.startColor = new Color(0.35f, 0.7f, 1f);
        ps.gravityModifier = 1f;
        ps.rateOverTime = 60f;
        ps.shapeAngle = 15f; ps.shapeRadius = 20f;
        ps.colorOverLifetime = true;
        go.SetActive(true);
    }

    private static void AddBurst(Transform parent)
    {
        var go = Child(parent, "Burst", new Vector2(250, -450), new Vector2(100, 100));
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.duration = 1.5f;
        ps.startLifetime = 0.9f;
        ps.startSpeed = 300f; ps.startSpeedMax = 700f;
        ps.startSize = 24f;
        ps.startColor = new Color(1f, 0.8f, 0.2f);
        // With no steady rate, the particles come only from the burst of 40 at time 0.
        ps.rateOverTime = 0f;
        ps.bursts.Add(new ParticleBurst(0f, 40));
        ps.shape = ParticleShape.Circle; ps.shapeRadius = 30f;
        ps.look = ParticleLook.Square;
        ps.colorOverLifetime = true; ps.sizeOverLifetime = true; ps.endSizeMultiplier = 0.2f;
        go.SetActive(true);
    }

    private static void AddWave(Transform parent)
    {
        var go = Child(parent, "Wave", new Vector2(0, 0), new Vector2(800, 200));
        var line = go.AddComponent<LineRenderer>();
        line.startWidth = 24f; line.endWidth = 6f;
        line.startColor = new Color(1f, 0.3f, 0.4f);
        line.endColor = new Color(0.5f, 0.3f, 1f);
        go.AddComponent<WaveDriver>();
    }

    private static void AddScratchCard(Transform parent)
    {
        var go = Child(parent, "ScratchCard", new Vector2(0, 500), new Vector2(600, 400));
        var picture = go.AddComponent<TexturePatch>();
        picture.texture = StripedTexture(300, 200);
        go.AddComponent<ScratchDriver>();
    }

    private static Texture2D StripedTexture(int w, int h)
    {
        var tex = new Texture2D(w, h) { Name = "Stripes" };
        // Integer division makes diagonal bands 20 wide along x + y: sums 0 to 19 give 0 (dark),
        // 20 to 39 give 1 (light), and 40 starts dark again.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                tex.SetPixel32(x, y, ((x + y) / 20) % 2 == 0 ? new Color32(90, 90, 100, 255) : new Color32(160, 160, 175, 255));
        tex.Apply();
        return tex;
    }

    /// <summary>Sets the line's points every frame: a travelling sine wave across the rect.</summary>
    private sealed class WaveDriver : Component
    {
        private const int Points = 40;

        protected internal override void Update()
        {
            var line = GetComponent<LineRenderer>()!;
            var size = RectTransform!.RectSize;
            line.PositionCount = Points;
            float phase = global::Engine.Time.TimeSinceStart * 3f;
            for (int i = 0; i < Points; i++)
            {
                // Dividing by Points - 1 makes u run from exactly 0 to exactly 1, so the line
                // reaches both edges of the rect.
                float u = i / (float)(Points - 1);
                // For the 800 by 200 rect, x runs from -400 to 400 and y swings 80 either side of
                // the middle. Subtracting the growing phase moves the crests towards positive x.
                line.SetPosition(i, new Vector3((u - 0.5f) * size.X, MathF.Sin(u * 10f - phase) * size.Y * 0.4f, 0));
            }
        }
    }

    /// <summary>Moves a brush along a looping path over the picture, then starts over with a fresh picture.</summary>
    private sealed class ScratchDriver : Component
    {
        private Eraser? eraser;
        private float t;

        protected internal override void Update()
        {
            var picture = GetComponent<TexturePatch>()!;
            if (picture.texture is null) return;
            eraser ??= new Eraser(picture.texture);
            t += global::Engine.Time.DeltaTime;
            var tex = picture.texture;
            // The brush is in texture pixels. Each axis stays between 0.1 and 0.9 of its size, so
            // on a 300 by 200 picture the centre keeps to 30 to 270 and 20 to 180, and a disc of
            // radius 14 never crosses the border.
            var brush = new Vector2((0.5f + 0.4f * MathF.Sin(t * 1.3f)) * tex.Width, (0.5f + 0.4f * MathF.Sin(t * 2.1f)) * tex.Height);
            eraser.EraseDisc(brush, 14f);
            if (t > 12f)
            {
                picture.texture = StripedTexture(tex.Width, tex.Height);
                // The texture is a plain field, so the graphic has to be told to rebuild;
                // BuildMesh then hands the new texture to the mesh.
                picture.SetDirty();
                // The eraser was made for the old texture; clearing it lets the next Update create
                // one for the new picture.
                eraser = null;
                t = 0f;
            }
        }
    }

    /// <summary>Draws a texture over its whole rect.</summary>
    private sealed class TexturePatch : Graphic
    {
        public Texture2D? texture;

        public override void BuildMesh(Mesh2D mesh)
        {
            mesh.Clear();
            var r = RectTransform!.Rect;
            mesh.AddQuad(new Vector2(r.xMin, r.yMin), new Vector2(r.xMin, r.yMax), new Vector2(r.xMax, r.yMax), new Vector2(r.xMax, r.yMin), color);
            mesh.Texture = texture;
            meshDirty = false;
        }
    }
}
