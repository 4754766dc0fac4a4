using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Software GL compiles the code for a way of drawing (a shader with a blend state, a kind of texture,
/// a kind of target) the first time something is drawn that way, tens of milliseconds in all. Before
/// the first frame the renderer draws one pixel's worth of each way it draws into the hidden back
/// buffer and a small render target, so no frame of the game pays for it; the frame's clear wipes it.
/// </summary>
internal static class RenderWarmUp
{
    /// <summary>
    /// Textures as the renderer makes them (bilinear, clamped, RGBA): software GL keeps apart those whose
    /// sides are powers of two and those whose sides are not, so each mix is drawn once.
    /// </summary>
    private static readonly (int Width, int Height)[] TextureShapes = [(1, 1), (3, 3), (1, 3), (3, 1)];

    /// <summary>Flat colour with and without blending, each kind of texture, and the threshold shader over a render target.</summary>
    public static void Basics(VertexBatch batch, Action<uint> thresholded)
    {
        var textures = new List<uint>();
        var made = new List<Raylib_cs.Texture2D>();
        foreach (var (w, h) in TextureShapes)
        {
            var image = Raylib.GenImageColor(w, h, new Raylib_cs.Color(255, 255, 255, 255));
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            made.Add(texture);
            textures.Add(texture.Id);
        }
        // A liquid's layer: a render target drawn into, then shown through the threshold shader.
        var target = Raylib.LoadRenderTexture(4, 4);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        Draw(batch, target, textures, glyphAtlases: [], () => thresholded(target.Texture.Id));
        Raylib.UnloadRenderTexture(target);
        foreach (var t in made) Raylib.UnloadTexture(t);
    }

    /// <summary>Glyphs, plain and outlined, from each font atlas.</summary>
    public static void Atlases(VertexBatch batch, IReadOnlyList<uint> glyphAtlases)
    {
        var target = Raylib.LoadRenderTexture(4, 4);
        Draw(batch, target, textures: [], glyphAtlases, thresholded: null);
        Raylib.UnloadRenderTexture(target);
    }

    private static void Draw(VertexBatch batch, RenderTexture2D target, IReadOnlyList<uint> textures, IReadOnlyList<uint> glyphAtlases, Action? thresholded)
    {
        batch.BeginFrame();
        batch.BeginTarget(target);
        EveryWay(batch, textures, glyphAtlases, flat: thresholded is not null);
        batch.EndTarget();
        batch.BeginScreen(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        EveryWay(batch, textures, glyphAtlases, flat: thresholded is not null);
        if (thresholded is not null) batch.Custom(0);
        batch.Submit(_ => thresholded?.Invoke());
        Rlgl.DrawRenderBatchActive();
    }

    private static void EveryWay(VertexBatch batch, IReadOnlyList<uint> textures, IReadOnlyList<uint> glyphAtlases, bool flat)
    {
        batch.Scissor(0, 0, 1, 1);
        if (flat)
        {
            Triangle(batch, 0);
            Triangle(batch, 0, opaque: true);
        }
        foreach (var t in textures) Triangle(batch, t);
        foreach (var atlas in glyphAtlases)
        {
            Triangle(batch, atlas);
            Triangle(batch, atlas, outline: true);
        }
        batch.EndScissor();
    }

    private static void Triangle(VertexBatch batch, uint texture, bool opaque = false, bool outline = false)
    {
        int first = batch.Prepare(3, 3, texture, opaqueFlat: opaque, outline: outline);
        uint colour = VertexBatch.Pack(Color.White, 1f);
        var corners = (ReadOnlySpan<Vector2>)[new(0, 0), new(1, 0), new(0, 1)];
        for (int i = 0; i < 3; i++)
        {
            if (outline) batch.AddOutlined(corners[i], corners[i], colour, new Vector4(0, 0, 1, 1), new Vector2(0.1f, 0.1f));
            else batch.AddTextured(corners[i], corners[i], colour);
            batch.AddIndex(first + i);
        }
        batch.EndRun();
    }
}
