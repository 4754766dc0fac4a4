using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Draws a runtime's cameras with raylib, between BeginDrawing and the buffer swap. Cameras with a
/// target texture render first (by depth) into it; then the screen cameras by depth, the first one
/// filling its viewport with its background (outside it the screen stays black: the letterbox).
/// Each camera draws its draw list from its last cover on (an opaque rectangle over the whole
/// viewport): meshes transformed by the graphic's world matrix and the camera to pixels, tinted by
/// the canvas-group alpha, clipped by masks (scissor), and text glyphs, all through
/// <see cref="VertexBatch"/> (texts held back by <see cref="GlyphQueue"/> while nothing overlaps them).
/// Only the drawing needs GL; <see cref="DrawListBuilder"/> does the rest headless.
/// </summary>
public sealed class CanvasRenderer : IDisposable
{
    // The thresholded liquid image goes through rlgl, in quad mode (its draws start in that mode).
    private const int RlQuads = 7;

    private readonly DrawListBuilder builder = new();
    private VertexBatch? batch;
    private readonly GlyphQueue glyphs = new();
    private readonly record struct Placement(bool Shown, Matrix3x2 ToPixels, Rect Clip);
    private readonly RaylibFonts fonts = new();
    private readonly GpuTextures textures = new();
    private readonly List<Camera> cameras = new();
    private Rect? scissor;
    private int frame;

    public CanvasRenderer() => FontLibrary.Metrics = fonts;

    /// <summary>
    /// What one camera draws this frame, worked out by <see cref="Prepare"/>: where, from which item on,
    /// and where each item goes and whether it shows at all.
    /// </summary>
    private sealed class CameraPlan
    {
        public Camera Camera = null!;
        public IReadOnlyList<DrawItem> Items = null!;
        public PixelMapping Map;
        public RenderTexture? Target;
        public RenderTexture2D TargetTexture;
        /// <summary>A target with nothing to draw: cleared once, then left as it is.</summary>
        public bool Nothing;
        /// <summary>A screen camera whose whole viewport a later camera's cover hides: not drawn at all.</summary>
        public bool Hidden;
        public int First;
        public Color? CoverColor;
        /// <summary>A flat translucent rectangle over the whole view (a screen's dim), folded into the colours under it (-1: none).</summary>
        public int DimAt = -1;
        public Color Dim;
        public Placement[] Placements = new Placement[256];
    }

    private readonly List<CameraPlan> plans = new();
    private int planned;

    /// <summary>A screen camera's viewport, and whether its draw list starts with a cover over all of it.</summary>
    internal readonly record struct ScreenView(Rect Viewport, bool Covered);

    private readonly List<ScreenView> screens = new();

    /// <summary>
    /// Whether screen camera <paramref name="index"/> (of <paramref name="screens"/>, in drawing order)
    /// shows nothing: a camera drawn after it covers all of its viewport with opaque colour.
    /// </summary>
    internal static bool HiddenByLater(IReadOnlyList<ScreenView> screens, int index)
    {
        for (int later = index + 1; later < screens.Count; later++)
            if (screens[later].Covered && Holds(screens[later].Viewport, screens[index].Viewport)) return true;
        return false;
    }

    /// <summary>
    /// Whether the first camera drawn on screen leaves no pixel of a window this size from the frame before:
    /// its viewport holds the window and it starts with a clear of it (of its cover's or its background's colour).
    /// </summary>
    internal static bool ClearsWindow(Rect viewport, bool plainCover, bool covered, int width, int height) =>
        (plainCover || !covered) && Holds(viewport, new Rect(0, 0, width, height));

    /// <summary>Prepares and draws a frame (<see cref="Prepare"/>, then <see cref="Draw"/>).</summary>
    public void Render(Runtime runtime)
    {
        Prepare(runtime);
        Draw();
    }

    /// <summary>
    /// The frame's work that draws nothing: the cameras, their draw lists, each item's place and mesh
    /// (built at the scale it is drawn), the characters texts ask for. The host runs it before the
    /// last frame's swap, while the GL driver still rasterizes that frame; <see cref="Draw"/> draws it.
    /// </summary>
    public void Prepare(Runtime runtime)
    {
        planned = 0;
        onScreenPlanned = false;
        var system = runtime.FindSystem<CanvasSystem>();
        if (system is null) return;
        cameras.Clear();
        foreach (var c in system.Cameras) if (c.IsActiveAndEnabled) cameras.Add(c);
        cameras.Sort(static (a, b) => a.depth.CompareTo(b.depth));
        builder.BuildAll(runtime, cameras);

        // Cameras with a target texture first, then the screen's, each group in depth order.
        for (int pass = 0; pass < 2; pass++)
            for (int k = 0; k < cameras.Count; k++)
            {
                var cam = cameras[k];
                // A camera whose target texture is released draws nowhere.
                if (!(pass == 0 ? cam.targetTexture is { Released: false } : cam.targetTexture is null)) continue;
                if (plans.Count == planned) plans.Add(new CameraPlan());
                var plan = plans[planned++];
                plan.Camera = cam;
                plan.Items = builder.ItemsOf(k);
                plan.Target = cam.targetTexture;
                plan.Nothing = plan.Hidden = false;
                if (plan.Target is { } rt)
                {
                    // A render texture needs no more pixels than the window has to show it (a canvas-sized
                    // one is stored at the window's resolution).
                    float scale = MathF.Min(1f, (float)Math.Max(1, Raylib.GetScreenHeight()) / Math.Max(1, rt.Height));
                    plan.TargetTexture = textures.Target(rt, scale);
                    plan.Map = PixelMapping.For(cam, plan.TargetTexture.Texture.Height, scale);
                    // With nothing to draw (a liquid layer without particles) a cleared target stays as it is.
                    plan.Nothing = cam.backgroundColor.a <= 0f && !AnyVisible(plan.Items);
                }
                else plan.Map = PixelMapping.For(cam, Raylib.GetScreenHeight());
                // Nothing under an opaque graphic that fills the viewport shows: drawing starts there, and a
                // plain one is drawn as a clear of the viewport in its colour.
                if (!plan.Nothing) plan.First = LastCover(plan.Items, plan.Map, plan.Map.Viewport, out plan.CoverColor);
            }
        // A screen camera under another's cover (the boot camera under the game's, while both are
        // there) would be drawn in full and then painted over: it is neither placed nor drawn.
        screens.Clear();
        for (int p = 0; p < planned; p++)
            if (plans[p].Target is null) screens.Add(new ScreenView(plans[p].Map.Viewport, plans[p].First >= 0));
        for (int p = 0, s = 0; p < planned; p++)
            if (plans[p].Target is null) plans[p].Hidden = HiddenByLater(screens, s++);
        for (int p = 0; p < planned; p++)
        {
            var plan = plans[p];
            if (plan.Nothing || plan.Hidden) continue;
            Place(plan);
            // Only the first camera drawn on screen draws everything under its dim itself.
            plan.DimAt = -1;
            if (plan.Target is null && !onScreenPlanned)
            {
                onScreenPlanned = true;
                plan.DimAt = LastDim(plan.Items, plan.First, plan.Map, plan.Map.Viewport, out plan.Dim);
                if (plan.DimAt >= 0 && !AllFlatUnder(plan)) plan.DimAt = -1;
            }
        }
        // Texts asked for their characters while their meshes were built: the fonts load them before
        // anything is drawn (and the texts lay out again with the real metrics).
        fonts.Update();
        // A text with characters still being rasterised waits for them rather than show without them.
        if (ShowsPendingGlyph()) fonts.WaitForPending();
        Record();
    }

    /// <summary>
    /// The frame's corners and GL steps, in drawing order, gathered before the swap like the rest of
    /// <see cref="Prepare"/>: <see cref="Draw"/> is left with the GL calls alone.
    /// </summary>
    private void Record()
    {
        batch ??= new VertexBatch();
        batch.BeginFrame();
        thresholded.Clear();
        bool onScreen = false, first = true;
        windowCleared = false;
        for (int p = 0; p < planned; p++)
        {
            var plan = plans[p];
            if (plan.Hidden) continue;
            if (plan.Target is { } rt)
            {
                if (plan.Nothing && textures.IsEmpty(rt)) continue;
                batch.BeginTarget(plan.TargetTexture);
                batch.Clear(ToRaylib(plan.Camera.backgroundColor));
                if (!plan.Nothing) RecordCamera(plan, fillBackground: false);
                batch.EndTarget();
                // What this frame leaves in the target: the cameras after it (a liquid's image) see it.
                textures.SetEmpty(rt, plan.Nothing);
                continue;
            }
            if (!onScreen)
            {
                batch.BeginScreen(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                onScreen = true;
            }
            if (first) windowCleared = ClearsWindow(plan.Map.Viewport, plan.CoverColor is not null, plan.First >= 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            RecordCamera(plan, fillBackground: first);
            first = false;
        }
        planned = 0;
        recorded = true;
    }

    private bool recorded;
    private bool onScreenPlanned;
    // The recorded frame clears the whole window itself, so the clear to black before it is not needed.
    private bool windowCleared;

    /// <summary>
    /// True when everything shown under the plan's dim takes its colour from its corners alone: flat shapes and
    /// texts (the glyph atlases are white), no picture and no liquid image with anything in it. Then the dim
    /// can be folded into those colours.
    /// </summary>
    private bool AllFlatUnder(CameraPlan plan)
    {
        for (int i = Math.Max(0, plan.First); i < plan.DimAt; i++)
        {
            if (!plan.Placements[i].Shown) continue;
            var graphic = plan.Items[i].Graphic;
            if (graphic.GetMesh().Texture is { } t && !(t is RenderTexture rt && textures.IsEmpty(rt))) return false;
        }
        return true;
    }

    private bool ShowsPendingGlyph()
    {
        for (int p = 0; p < planned; p++)
        {
            var plan = plans[p];
            if (plan.Nothing || plan.Hidden) continue;
            for (int i = Math.Max(0, plan.First); i < plan.Items.Count; i++)
            {
                if (!plan.Placements[i].Shown || plan.Items[i].Graphic is not IGlyphGraphic text) continue;
                var glyphs = text.Glyphs;
                for (int g = 0; g < glyphs.Count; g++)
                    if (fonts.IsPending(glyphs[g].Codepoint)) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Before the first frame: the shaders compiled and every way of drawing used once off screen (see
    /// <see cref="RenderWarmUp"/>), while a worker rasterises the characters required so far; then the
    /// scene drawn once where nobody sees it.
    /// </summary>
    public void WarmUp(Runtime runtime)
    {
        fonts.Update();
        batch ??= new VertexBatch();
        RenderWarmUp.Basics(batch, texture => DrawThresholded(new ThresholdedQuad(texture, 0.5f, new Raylib_cs.Color(255, 255, 255, 255),
            new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX)));
        fonts.WaitForPending();
        RenderWarmUp.Atlases(batch, fonts.AtlasTextures().ToList());
        // The scene as it stands, drawn once into the back buffer the first frame clears: its meshes and
        // the drawing's own code are ready before the first frame is timed.
        Prepare(runtime);
        Draw();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Draws what <see cref="Prepare"/> recorded, between BeginDrawing and the buffer swap.</summary>
    public void Draw()
    {
        if (++frame % 300 == 0) textures.CollectUnused();
        Rlgl.DisableBackfaceCulling();
        // Outside the first camera's viewport the window is black (the letterbox).
        if (!recorded || !windowCleared) Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        if (!recorded || batch is null) return;
        recorded = false;
        batch.Submit(drawThresholded ??= DrawThresholded);
    }

    // Made once: a method group passed as a delegate is a new object each frame.
    private Action<int>? drawThresholded;

    /// <summary>
    /// Where each item goes and whether it can show at all, from the last cover on (<see cref="CameraPlan.First"/>): inside a mask (a
    /// scroll view's viewport) most graphics lie outside, and they are neither built nor drawn.
    /// </summary>
    private static void Place(CameraPlan plan)
    {
        var items = plan.Items;
        var map = plan.Map;
        var view = map.Viewport;
        if (plan.Placements.Length < items.Count) plan.Placements = new Placement[Math.Max(items.Count, plan.Placements.Length * 2)];
        var placements = plan.Placements;
        for (int i = Math.Max(0, plan.First); i < items.Count; i++)
        {
            var item = items[i];
            var m = item.World * map.WorldToPixel;
            var clip = view;
            bool shown = item.Alpha > 0f && item.Graphic.IsActiveAndEnabled;
            if (shown && item.Clip is { } c)
            {
                clip = DrawListBuilder.Intersect(view, map.ToPixels(c));
                shown = clip.width >= 0.5f && clip.height >= 0.5f && !OutsideClip(item.Graphic.LocalRect, m, clip);
            }
            placements[i] = new Placement(shown, m, clip);
            // Meshes are built here, at the scale they are drawn.
            if (!shown) continue;
            item.Graphic.SetDrawnScale(Tessellation.PixelsPerUnit(m));
            item.Graphic.GetMesh();
        }
    }

    private void RecordCamera(CameraPlan plan, bool fillBackground)
    {
        var items = plan.Items;
        var placements = plan.Placements;
        int first = plan.First;
        scissor = null;
        SetScissor(plan.Map.Viewport);

        // Under a folded dim every colour is the one the dim would have left there, and the dim is not drawn.
        dimming = plan.DimAt >= 0 ? plan.Dim : null;
        if (plan.CoverColor is { } plain) Clear(Dimmed(plain));
        else if (first < 0 && fillBackground) Clear(Dimmed(plan.Camera.backgroundColor));
        for (int i = Math.Max(0, first); i < items.Count; i++)
        {
            if (i == plan.DimAt) { dimming = null; continue; }
            var (shown, m, clip) = placements[i];
            if (!shown) continue;
            var item = items[i];
            SetScissor(clip);
            if (i != first || plan.CoverColor is null)
            {
                if (item.Graphic is RawImage { alphaThreshold: > 0f } liquid) RecordThresholded(liquid, m, item.Alpha);
                else DrawMesh(item.Graphic, m, item.Alpha);
            }
            if (item.Graphic is IGlyphGraphic text) DrawGlyphs(text.Glyphs, m, item.Alpha);
        }
        glyphs.Emit(batch!);
        batch!.EndScissor();
        scissor = null;
        dimming = null;
    }

    // The dim being folded into the colours drawn (its alpha is how much it covers), or null.
    private Color? dimming;

    /// <summary>A colour as the dim over it leaves it: its own alpha is kept, so it blends over what is under it as before.</summary>
    private Color Dimmed(Color c) => dimming is { } d ? DimmedBy(c, d) : c;

    internal static Color DimmedBy(Color c, Color dim) =>
        new(c.r + (dim.r - c.r) * dim.a, c.g + (dim.g - c.g) * dim.a, c.b + (dim.b - c.b) * dim.a, c.a);

    /// <summary>
    /// The index of the last item after <paramref name="first"/> that lays one flat translucent colour over the
    /// whole viewport (a screen's dim; -1: none), and that colour with the alpha it is drawn at.
    /// </summary>
    internal static int LastDim(IReadOnlyList<DrawItem> items, int first, PixelMapping map, Rect view, out Color dim)
    {
        dim = default;
        for (int i = items.Count - 1; i > first; i--)
        {
            var item = items[i];
            if (item.Alpha <= 0f || item.Graphic is RawImage or IGlyphGraphic { Glyphs.Count: > 0 }) continue;
            if (!FillsView(item, map, view, out var mesh, out bool flat) || !flat) continue;
            float alpha = mesh.Colors[0].a * item.Alpha;
            if (alpha <= 0f || alpha >= 1f) continue;
            dim = mesh.Colors[0] with { a = alpha };
            return i;
        }
        return -1;
    }

    private static bool AnyVisible(IReadOnlyList<DrawItem> items)
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].Alpha > 0f && items[i].Graphic.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Clears the current scissor rectangle (the viewport) to a colour, after what is already batched.</summary>
    private void Clear(Color color)
    {
        glyphs.Emit(batch!);
        batch!.Clear(ToRaylib(color with { a = 1f }));
    }

    /// <summary>
    /// The index of the last item whose mesh covers the whole viewport with opaque colour (-1: none),
    /// and its colour when it is one flat quad that a clear can stand in for.
    /// </summary>
    internal static int LastCover(IReadOnlyList<DrawItem> items, PixelMapping map, Rect view, out Color? plainColor)
    {
        plainColor = null;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Alpha < 1f || item.Graphic is RawImage || !FillsView(item, map, view, out var mesh, out bool flat)) continue;
            bool opaque = true;
            for (int v = 0; v < 4; v++) opaque &= mesh.Colors[v].a >= 1f;
            if (!opaque) continue;
            if (flat) plainColor = mesh.Colors[0];
            return i;
        }
        return -1;
    }

    /// <summary>
    /// True when the item is one untextured rectangle, not turned, over the whole viewport (to within half a
    /// pixel), and its clip does not cut it; <paramref name="flat"/> when its four corners share one colour.
    /// </summary>
    private static bool FillsView(in DrawItem item, PixelMapping map, Rect view, out Mesh2D mesh, out bool flat)
    {
        mesh = null!;
        flat = false;
        if (!item.Graphic.IsActiveAndEnabled) return false;
        var clip = item.Clip is { } c ? DrawListBuilder.Intersect(view, map.ToPixels(c)) : view;
        if (!Holds(clip, view)) return false;
        var m = item.World * map.WorldToPixel;
        if (m.M12 != 0f || m.M21 != 0f) return false;
        mesh = item.Graphic.GetMesh();
        if (mesh.Texture is not null || mesh.VertexCount != 4 || mesh.Indices.Count != 6) return false;
        flat = true;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int v = 0; v < 4; v++)
        {
            flat &= mesh.Colors[v] == mesh.Colors[0];
            var p = Vector2.Transform(mesh.Positions[v], m);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return Holds(new Rect(x0, y0, x1 - x0, y1 - y0), view) && IsRectangle(mesh, m);
    }

    /// <summary>True when <paramref name="outer"/> holds <paramref name="inner"/> to within half a pixel (pixel centres are what is drawn).</summary>
    private static bool Holds(Rect outer, Rect inner) =>
        outer.xMin <= inner.xMin + 0.5f && outer.yMin <= inner.yMin + 0.5f && outer.xMax >= inner.xMax - 0.5f && outer.yMax >= inner.yMax - 0.5f;

    /// <summary>
    /// True when the quad's corners, transformed, take only two x and two y values (a rectangle, not a
    /// kite) and its two triangles cover it once.
    /// </summary>
    private static bool IsRectangle(Mesh2D mesh, Matrix3x2 m)
    {
        Span<Vector2> p = stackalloc Vector2[4];
        for (int v = 0; v < 4; v++) p[v] = Vector2.Transform(mesh.Positions[v], m);
        int sameX = 0, sameY = 0;
        for (int v = 1; v < 4; v++)
        {
            if (MathF.Abs(p[v].X - p[0].X) < 0.01f) sameX++;
            if (MathF.Abs(p[v].Y - p[0].Y) < 0.01f) sameY++;
        }
        if (sameX != 1 || sameY != 1) return false;
        float area = 0f;
        var idx = mesh.Indices;
        for (int k = 0; k < 6; k += 3)
        {
            Vector2 a = p[idx[k]], b = p[idx[k + 1]], c = p[idx[k + 2]];
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
        }
        float width = MathF.Abs(p[0].X - p[2].X) + MathF.Abs(p[0].X - p[1].X) + MathF.Abs(p[0].X - p[3].X);
        float height = MathF.Abs(p[0].Y - p[2].Y) + MathF.Abs(p[0].Y - p[1].Y) + MathF.Abs(p[0].Y - p[3].Y);
        // Of the three other corners one shares x and one shares y with the first, so each sum is twice a side.
        float full = width / 2f * (height / 2f);
        return MathF.Abs(area - full) <= full * 0.001f + 0.01f;
    }

    /// <summary>True when a graphic's rectangle (with a margin for outlines and overhangs) misses the clip.</summary>
    private static bool OutsideClip(Rect local, Matrix3x2 m, Rect clip)
    {
        if (local.width <= 0 || local.height <= 0) return false;
        float mx = local.width * 0.25f, my = local.height * 0.25f;
        var a = Vector2.Transform(new Vector2(local.xMin - mx, local.yMin - my), m);
        var b = Vector2.Transform(new Vector2(local.xMax + mx, local.yMax + my), m);
        var c = Vector2.Transform(new Vector2(local.xMin - mx, local.yMax + my), m);
        var d = Vector2.Transform(new Vector2(local.xMax + mx, local.yMin - my), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return x1 < clip.xMin || x0 > clip.xMax || y1 < clip.yMin || y0 > clip.yMax;
    }

    private Shader? thresholdShader;
    private int thresholdLocation;

    // Texels under the threshold are dropped and the rest drawn in the image's colour, lighter at
    // the rim, so overlapping soft particles read as one body of liquid.
    private const string ThresholdFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float threshold;
        out vec4 finalColor;
        void main() {
            vec4 t = texture(texture0, fragTexCoord);
            if (t.a < threshold) discard;
            float edge = 1.0 - smoothstep(threshold, threshold + 0.04, t.a);
            vec4 tint = colDiffuse * fragColor;
            finalColor = vec4(mix(tint.rgb, vec3(1.0), edge * 0.5), tint.a);
        }
        """;

    /// <summary>A liquid's image as <see cref="Record"/> found it: one quad, drawn through rlgl with the threshold shader.</summary>
    private readonly record struct ThresholdedQuad(uint Texture, float Threshold, Raylib_cs.Color Colour, Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3,
                                                   Vector2 Uv0, Vector2 Uv1, Vector2 Uv2, Vector2 Uv3);

    private readonly List<ThresholdedQuad> thresholded = new();

    private void RecordThresholded(RawImage image, Matrix3x2 m, float alpha)
    {
        if (image.GetMesh() is not { Texture: { } texture } mesh || mesh.VertexCount != 4) return;
        // An empty liquid layer shows nothing: no full-window pass for it.
        if (texture is RenderTexture empty && textures.IsEmpty(empty)) return;
        uint id = textures.TextureId(texture);
        if (id == 0) return;
        glyphs.Emit(batch!);
        bool flipV = texture is RenderTexture;
        Vector2 P(int v) => Vector2.Transform(mesh.Positions[v], m);
        Vector2 Uv(int v) => new(mesh.Uvs[v].X, flipV ? 1f - mesh.Uvs[v].Y : mesh.Uvs[v].Y);
        var c = mesh.Colors[0];
        thresholded.Add(new ThresholdedQuad(id, image.alphaThreshold, new Raylib_cs.Color(B(c.r), B(c.g), B(c.b), B(c.a * alpha)),
            P(0), P(1), P(2), P(3), Uv(0), Uv(1), Uv(2), Uv(3)));
        batch!.Custom(thresholded.Count - 1);
    }

    private void DrawThresholded(int index) => DrawThresholded(thresholded[index]);

    private void DrawThresholded(ThresholdedQuad q)
    {
        if (thresholdShader is null)
        {
            thresholdShader = Raylib.LoadShaderFromMemory(null, ThresholdFragment);
            thresholdLocation = Raylib.GetShaderLocation(thresholdShader.Value, "threshold");
        }
        var shader = thresholdShader.Value;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, thresholdLocation, q.Threshold, ShaderUniformDataType.Float);
        // One quad through rlgl, which this shader is written for.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(q.Texture);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(q.Colour.R, q.Colour.G, q.Colour.B, q.Colour.A);
        Vertex(q.P0, q.Uv0); Vertex(q.P1, q.Uv1); Vertex(q.P2, q.Uv2); Vertex(q.P3, q.Uv3);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
    }

    private void SetScissor(Rect r)
    {
        if (scissor == r) return;
        glyphs.Emit(batch!);
        if (scissor is not null) batch!.EndScissor();
        int x0 = (int)MathF.Floor(r.xMin), y0 = (int)MathF.Floor(r.yMin);
        int x1 = (int)MathF.Ceiling(r.xMax), y1 = (int)MathF.Ceiling(r.yMax);
        batch!.Scissor(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        scissor = r;
    }

    private void DrawMesh(Graphic graphic, Matrix3x2 m, float alpha)
    {
        var mesh = graphic.GetMesh();
        var idx = mesh.Indices;
        int n = idx.Count - idx.Count % 3;
        if (n < 3) return;
        uint tex = 0;
        bool flipV = false;
        if (mesh.Texture is { } t)
        {
            // A render texture that holds only clear pixels (a liquid layer without particles) shows nothing.
            if (t is RenderTexture rt && textures.IsEmpty(rt)) return;
            tex = textures.TextureId(t);
            if (tex == 0) return;
            flipV = t is RenderTexture;
        }
        var drawn = DrawnCorners.Of(graphic, mesh, m, alpha, dimming, textured: tex != 0, flipV);
        // A mesh with no opacity at any corner (a backdrop that only takes presses) changes no pixel.
        if (!drawn.AnyOpacity) return;
        var b = batch!;
        // A held text under this mesh has to be drawn before it.
        if (!glyphs.IsEmpty && glyphs.Overlaps(drawn.Bounds)) glyphs.Emit(b);
        var corners = drawn.Corners;
        if (drawn.Count > VertexBatch.MaxVertices)
        {
            // Too many corners for one upload: every triangle's own three.
            for (int k = 0; k < n; k += 3)
            {
                int first = b.Prepare(3, 3, tex);
                for (int j = 0; j < 3; j++) { b.Add(corners[idx[k + j]]); b.AddIndex(first + j); }
            }
            return;
        }
        bool opaque = tex == 0 && alpha >= 1f && drawn.OpaqueColours;
        int baseVertex = b.Prepare(drawn.Count, n, tex, opaque, pixels: drawn.Bounds.width * drawn.Bounds.height);
        b.AddCorners(corners.AsSpan(0, drawn.Count));
        b.AddIndices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(idx)[..n], baseVertex);
    }

    private void DrawGlyphs(IReadOnlyList<PlacedGlyph> placed, Matrix3x2 m, float alpha)
    {
        var queue = glyphs;
        float pixelUnits = -1f;
        for (int i = 0; i < placed.Count; i++)
        {
            var g = placed[i];
            if (!fonts.TryGetGlyph(g.Codepoint, out var sprite)) continue;
            var whole = GlyphQuad.Of(g, sprite);
            if (pixelUnits < 0f) pixelUnits = UnitsPerPixel(m);
            // Only the part of the glyph's quad where its samples find ink (an outline's grown by its width all round).
            if (whole.Inked(sprite, g.Outline, pixelUnits / whole.Scale) is not { } quad) continue;
            var tl = Vector2.Transform(new Vector2(quad.Left, quad.Top), m);
            var tr = Vector2.Transform(new Vector2(quad.Right, quad.Top), m);
            var bl = Vector2.Transform(new Vector2(quad.Left, quad.Bottom), m);
            var br = Vector2.Transform(new Vector2(quad.Right, quad.Bottom), m);
            uint rgba = VertexBatch.Pack(Dimmed(g.Color), alpha);
            if (g.Outline > 0f)
            {
                float tw = sprite.TextureWidth, th = sprite.TextureHeight;
                queue.Add(sprite.TextureId, tl, bl, br, tr, quad.Uv0, quad.Uv1, rgba, new Vector4(whole.Uv0.X, whole.Uv0.Y, whole.Uv1.X, whole.Uv1.Y),
                          new Vector2(g.Outline / whole.Scale / tw, g.Outline / whole.Scale / th));
            }
            else queue.Add(sprite.TextureId, tl, bl, br, tr, quad.Uv0, quad.Uv1, rgba);
        }
        queue.EndText();
    }

    /// <summary>The most local units a target pixel spans, along either of the target's axes.</summary>
    private static float UnitsPerPixel(Matrix3x2 m)
    {
        if (!Matrix3x2.Invert(m, out var inverse)) return 0f;
        return MathF.Max(Vector2.TransformNormal(Vector2.UnitX, inverse).Length(), Vector2.TransformNormal(Vector2.UnitY, inverse).Length());
    }

    private static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static byte B(float c) => (byte)MathF.Round(Mathf.Clamp01(c) * 255f);

    private static Raylib_cs.Color ToRaylib(Color c) => new(B(c.r), B(c.g), B(c.b), B(c.a));

    public void Dispose()
    {
        batch?.Dispose();
        batch = null;
        if (ReferenceEquals(FontLibrary.Metrics, fonts)) FontLibrary.Metrics = null;
        fonts.Dispose();
        textures.Dispose();
    }
}
