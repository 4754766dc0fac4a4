using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Draws a runtime's cameras with raylib, between BeginDrawing and EndDrawing. Cameras with a
/// target texture render first (by depth) into it; then the screen cameras by depth, the first one
/// filling its viewport with its background (outside it the screen stays black: the letterbox).
/// Each camera draws its draw list: meshes transformed by the graphic's world matrix and the camera
/// to pixels, tinted by the canvas-group alpha, clipped by masks (scissor), then text glyphs.
/// Only this last step needs GL; <see cref="DrawListBuilder"/> does the rest headless.
/// </summary>
public sealed class CanvasRenderer : IDisposable
{
    // Quads, not triangles: rlgl resets a draw call's texture when the primitive mode changes, and
    // its fresh draw calls start in quad mode, so textured draws must stay in quad mode. A triangle
    // is sent as a quad with its last corner repeated (as raylib's own shapes do).
    private const int RlQuads = 7;
    private const int TrianglesPerChunk = 1024;

    private readonly DrawListBuilder builder = new();
    private readonly RaylibFonts fonts = new();
    private readonly GpuTextures textures = new();
    private readonly List<Camera> cameras = new();
    private Rect? scissor;
    private int frame;

    public CanvasRenderer() => FontLibrary.Metrics = fonts;

    public void Render(Runtime runtime)
    {
        fonts.Update();
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        if (++frame % 300 == 0) textures.CollectUnused();

        var system = runtime.FindSystem<CanvasSystem>();
        if (system is null) return;
        cameras.Clear();
        foreach (var c in system.Cameras) if (c.IsActiveAndEnabled) cameras.Add(c);
        cameras.Sort(static (a, b) => a.depth.CompareTo(b.depth));

        foreach (var cam in cameras)
        {
            if (cam.targetTexture is not { Released: false } rt) continue;
            var target = textures.Target(rt);
            Raylib.BeginTextureMode(target);
            Rlgl.DisableBackfaceCulling();
            Raylib.ClearBackground(ToRaylib(cam.backgroundColor));
            DrawCamera(runtime, cam, rt.Height, fillBackground: false);
            Raylib.EndTextureMode();
        }

        bool first = true;
        foreach (var cam in cameras)
        {
            if (cam.targetTexture is not null) continue;
            DrawCamera(runtime, cam, Raylib.GetScreenHeight(), fillBackground: first);
            first = false;
        }
    }

    private void DrawCamera(Runtime runtime, Camera cam, int height, bool fillBackground)
    {
        var map = PixelMapping.For(cam, height);
        var view = map.Viewport;
        if (fillBackground)
            Raylib.DrawRectangle((int)MathF.Round(view.x), (int)MathF.Round(view.y), (int)MathF.Round(view.width), (int)MathF.Round(view.height),
                ToRaylib(cam.backgroundColor));

        var items = builder.Build(runtime, cam);
        // Build meshes first: texts ask for their characters then, so the fonts can load them
        // before anything is drawn (and the texts lay out again with the real metrics).
        foreach (var item in items) item.Graphic.GetMesh();
        fonts.Update();
        scissor = null;
        SetScissor(view);
        foreach (var item in items)
        {
            if (item.Alpha <= 0f || !item.Graphic.IsActiveAndEnabled) continue;
            var clip = item.Clip is { } c ? DrawListBuilder.Intersect(view, map.ToPixels(c)) : view;
            if (clip.width < 0.5f || clip.height < 0.5f) continue;
            var m = item.World * map.WorldToPixel;
            // Inside a mask (a scroll view's viewport) most graphics lie outside: skip them early.
            if (item.Clip is not null && OutsideClip(item.Graphic.LocalRect, m, clip)) continue;
            SetScissor(clip);
            if (item.Graphic is RawImage { alphaThreshold: > 0f } liquid) DrawThresholded(liquid, m, item.Alpha);
            else DrawMesh(item.Graphic.GetMesh(), m, item.Alpha);
            if (item.Graphic is IGlyphGraphic text) DrawGlyphs(text.Glyphs, m, item.Alpha);
        }
        Raylib.EndScissorMode();
        scissor = null;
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

    private void DrawThresholded(RawImage image, Matrix3x2 m, float alpha)
    {
        if (thresholdShader is null)
        {
            thresholdShader = Raylib.LoadShaderFromMemory(null, ThresholdFragment);
            thresholdLocation = Raylib.GetShaderLocation(thresholdShader.Value, "threshold");
        }
        var shader = thresholdShader.Value;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, thresholdLocation, image.alphaThreshold, ShaderUniformDataType.Float);
        DrawMesh(image.GetMesh(), m, alpha);
        Raylib.EndShaderMode();
    }

    private void SetScissor(Rect r)
    {
        if (scissor == r) return;
        if (scissor is not null) Raylib.EndScissorMode();
        int x0 = (int)MathF.Floor(r.xMin), y0 = (int)MathF.Floor(r.yMin);
        int x1 = (int)MathF.Ceiling(r.xMax), y1 = (int)MathF.Ceiling(r.yMax);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        scissor = r;
    }

    private void DrawMesh(Mesh2D mesh, Matrix3x2 m, float alpha)
    {
        var idx = mesh.Indices;
        if (idx.Count < 3) return;
        uint tex = Rlgl.GetTextureIdDefault();
        bool flipV = false;
        if (mesh.Texture is { } t)
        {
            tex = textures.TextureId(t);
            if (tex == 0) return;
            flipV = t is RenderTexture;
        }
        var pos = mesh.Positions; var col = mesh.Colors; var uv = mesh.Uvs;
        bool textured = mesh.Texture is not null;
        for (int start = 0; start + 2 < idx.Count; start += TrianglesPerChunk * 3)
        {
            int end = Math.Min(idx.Count - idx.Count % 3, start + TrianglesPerChunk * 3);
            Rlgl.CheckRenderBatchLimit((end - start) / 3 * 4);
            Rlgl.SetTexture(tex);
            Rlgl.Begin(RlQuads);
            // rlgl keeps the current colour and texture coordinate for every vertex it takes, so
            // they are sent only when they change: most placeholder and skeleton meshes are flat.
            uint lastColor = 0;
            bool colorSent = false;
            for (int k = start; k < end; k += 3)
            {
                MeshVertex(idx[k]); MeshVertex(idx[k + 1]); MeshVertex(idx[k + 2]); MeshVertex(idx[k + 2]);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);

            void MeshVertex(int v)
            {
                var c = col[v];
                uint packed = (uint)B(c.r) | (uint)B(c.g) << 8 | (uint)B(c.b) << 16 | (uint)B(c.a * alpha) << 24;
                if (!colorSent || packed != lastColor)
                {
                    Rlgl.Color4ub((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
                    lastColor = packed;
                    colorSent = true;
                }
                if (textured)
                {
                    var u = uv[v];
                    Rlgl.TexCoord2f(u.X, flipV ? 1f - u.Y : u.Y);
                }
                var p = Vector2.Transform(pos[v], m);
                Rlgl.Vertex2f(p.X, p.Y);
            }
        }
    }

    private void DrawGlyphs(IReadOnlyList<PlacedGlyph> glyphs, Matrix3x2 m, float alpha)
    {
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (!fonts.TryGetGlyph(g.Codepoint, out var sprite)) continue;
            float pad = sprite.Padding;
            float scale = g.Size / sprite.BaseSize;
            // The font's line box (one base size tall) sits centred in our taller line box.
            float top = g.Origin.Y - g.Size * (FontLibrary.LineHeightEm - 1f) / 2f;
            float x0 = g.Origin.X + (sprite.OffsetX - pad) * scale;
            float y1 = top - (sprite.OffsetY - pad) * scale;
            float w = (sprite.Width + 2 * pad) * scale, h = (sprite.Height + 2 * pad) * scale;
            float tw = sprite.TextureWidth, th = sprite.TextureHeight;
            float u0 = (sprite.X - pad) / tw, v0 = (sprite.Y - pad) / th;
            float u1 = (sprite.X + sprite.Width + pad) / tw, v1 = (sprite.Y + sprite.Height + pad) / th;

            var tl = Vector2.Transform(new Vector2(x0, y1), m);
            var tr = Vector2.Transform(new Vector2(x0 + w, y1), m);
            var bl = Vector2.Transform(new Vector2(x0, y1 - h), m);
            var br = Vector2.Transform(new Vector2(x0 + w, y1 - h), m);

            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(sprite.TextureId);
            Rlgl.Begin(RlQuads);
            Rlgl.Color4ub(B(g.Color.r), B(g.Color.g), B(g.Color.b), B(g.Color.a * alpha));
            Vertex(tl, u0, v0); Vertex(bl, u0, v1); Vertex(br, u1, v1); Vertex(tr, u1, v0);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static byte B(float c) => (byte)MathF.Round(Mathf.Clamp01(c) * 255f);

    private static Raylib_cs.Color ToRaylib(Color c) => new(B(c.r), B(c.g), B(c.b), B(c.a));

    public void Dispose()
    {
        if (ReferenceEquals(FontLibrary.Metrics, fonts)) FontLibrary.Metrics = null;
        fonts.Dispose();
        textures.Dispose();
    }
}
