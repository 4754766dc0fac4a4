using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine;

/// <summary>
/// The renderer's own vertex stream: indexed triangles are gathered in managed arrays and sent to
/// the GPU in one upload and one draw call per run of the same texture and blending, instead of one
/// native call per vertex through rlgl (and a shared corner is sent and shaded once). Flat colour
/// has a shader of its own that reads no texture, and opaque flat shapes are drawn without blending:
/// software GL fills both much faster. Positions are target pixels (origin top-left, y down).
/// Needs an open window.
/// </summary>
internal sealed unsafe class VertexBatch : IDisposable
{
    // One frame's corners (16-bit indices reach 65,536). Each run is appended behind the last one
    // rather than written over it: a buffer that software GL has not finished reading cannot be
    // rewritten without waiting for the whole frame. Frames take turns between two buffer sets.
    private const int Capacity = 65536, IndexCapacity = Capacity * 3, BufferSets = 2;
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    [StructLayout(LayoutKind.Sequential)]
    private struct Vertex
    {
        public float X, Y, U, V;
        public uint Rgba;
        // Outlined glyphs only: the glyph's cell in the atlas (u0, v0, u1, v1) and the outline's width in texture units.
        public float CellU0, CellV0, CellU1, CellV1, ReachU, ReachV;
    }

    private const string VertexShader = """
        #version 330
        in vec2 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        in vec2 vertexTexCoord2;
        uniform vec2 target;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec4 fragCell;
        out vec2 fragReach;
        void main() {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragCell = vertexTangent;
            fragReach = vertexTexCoord2;
            gl_Position = vec4(vertexPosition.x / target.x * 2.0 - 1.0, 1.0 - vertexPosition.y / target.y * 2.0, 0.0, 1.0);
        }
        """;

    private const string TexturedFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }
        """;

    // An outlined glyph is the glyph's coverage at eight points around each pixel, each limited to the
    // glyph's cell and blended over the others as eight drawn copies would be: software GL pays for a
    // glyph quad far more than for the samples in it. It is a shader of its own: software GL runs both
    // sides of a branch, so in one shader with the plain texture every textured pixel took nine samples.
    private const string OutlinedFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec4 fragCell;
        in vec2 fragReach;
        uniform sampler2D texture0;
        out vec4 finalColor;
        const float d = 0.70710678;
        const vec2 around[8] = vec2[8](vec2(1.0, 0.0), vec2(d, d), vec2(0.0, 1.0), vec2(-d, d),
                                       vec2(-1.0, 0.0), vec2(-d, -d), vec2(0.0, -1.0), vec2(d, -d));
        void main() {
            float through = 1.0;
            for (int i = 0; i < 8; i++) {
                // Canvas y is up, the atlas's v down.
                vec2 uv = fragTexCoord - around[i] * vec2(fragReach.x, -fragReach.y);
                vec2 inside = step(fragCell.xy, uv) * step(uv, fragCell.zw);
                through *= 1.0 - fragColor.a * texture(texture0, uv).a * inside.x * inside.y;
            }
            finalColor = vec4(fragColor.rgb, 1.0 - through);
        }
        """;

    private const string FlatFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private enum RunKind { Textured, Outlined, Flat, OpaqueFlat }

    private readonly Vertex[] vertices = new Vertex[Capacity];
    private readonly ushort[] indices = new ushort[IndexCapacity];
    private readonly uint[] vao = new uint[BufferSets], vbo = new uint[BufferSets], ebo = new uint[BufferSets];
    private int set;
    // Corners and indices gathered this frame, and how many of them are already drawn.
    private int count, indexCount, drawnVertices, drawnIndices;
    private uint texture;
    private RunKind kind;
    private Shader textured, outlined, flat;
    private int texturedTarget, outlinedTarget, flatTarget;
    private Vector2 target = new(1, 1);

    /// <summary>Most corners one <see cref="Prepare"/> may ask for.</summary>
    public const int MaxVertices = 16384;

    public VertexBatch()
    {
        textured = Raylib.LoadShaderFromMemory(VertexShader, TexturedFragment);
        texturedTarget = Raylib.GetShaderLocation(textured, "target");
        outlined = Raylib.LoadShaderFromMemory(VertexShader, OutlinedFragment);
        outlinedTarget = Raylib.GetShaderLocation(outlined, "target");
        flat = Raylib.LoadShaderFromMemory(VertexShader, FlatFragment);
        flatTarget = Raylib.GetShaderLocation(flat, "target");
        for (int i = 0; i < BufferSets; i++)
        {
            vao[i] = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(vao[i]);
            vbo[i] = Rlgl.LoadVertexBuffer(null, Capacity * sizeof(Vertex), true);
            int stride = sizeof(Vertex);
            Rlgl.SetVertexAttribute(0, 2, GlFloat, false, stride, 0);
            Rlgl.EnableVertexAttribute(0);
            Rlgl.SetVertexAttribute(1, 2, GlFloat, false, stride, 8);
            Rlgl.EnableVertexAttribute(1);
            Rlgl.SetVertexAttribute(3, 4, GlUnsignedByte, true, stride, 16);
            Rlgl.EnableVertexAttribute(3);
            // raylib binds "vertexTangent" to 4 and "vertexTexCoord2" to 5.
            Rlgl.SetVertexAttribute(4, 4, GlFloat, false, stride, 20);
            Rlgl.EnableVertexAttribute(4);
            Rlgl.SetVertexAttribute(5, 2, GlFloat, false, stride, 36);
            Rlgl.EnableVertexAttribute(5);
            ebo[i] = Rlgl.LoadVertexBufferElement(null, IndexCapacity * sizeof(ushort), true);
            Rlgl.DisableVertexArray();
            Rlgl.DisableVertexBuffer();
        }
    }

    /// <summary>Starts a frame: the other buffer set, empty.</summary>
    public void BeginFrame()
    {
        Flush();
        NextSet();
    }

    private void NextSet()
    {
        set = (set + 1) % BufferSets;
        count = indexCount = drawnVertices = drawnIndices = 0;
    }

    /// <summary>Starts drawing into a target of this many pixels (the screen or a render texture).</summary>
    public void BeginTarget(int width, int height)
    {
        Flush();
        target = new Vector2(Math.Max(1, width), Math.Max(1, height));
    }

    /// <summary>
    /// An opaque flat shape smaller than this (in target pixels) joins a blended flat run rather than
    /// starting a run without blending: a draw call costs software GL more than blending that many
    /// pixels, and blending an opaque colour changes nothing.
    /// </summary>
    public const float SmallOpaquePixels = 40_000f;

    /// <summary>
    /// Makes room for <paramref name="vertices"/> more corners and <paramref name="indices"/> more
    /// indices drawn with <paramref name="textureId"/> (0: flat colour only), without blending when
    /// <paramref name="opaqueFlat"/> (covering about <paramref name="pixels"/>), as outlined glyphs
    /// (<see cref="AddOutlined"/>) when <paramref name="outline"/>; returns the index of the first
    /// new corner, which the indices added next count from.
    /// </summary>
    public int Prepare(int vertices, int indices, uint textureId, bool opaqueFlat = false, bool outline = false, float pixels = float.MaxValue)
    {
        var wanted = textureId == 0 ? (opaqueFlat ? RunKind.OpaqueFlat : RunKind.Flat) : outline ? RunKind.Outlined : RunKind.Textured;
        if (wanted == RunKind.OpaqueFlat && kind == RunKind.Flat && pixels < SmallOpaquePixels) wanted = RunKind.Flat;
        if (wanted != kind || (textureId != 0 && textureId != texture))
        {
            Flush();
            kind = wanted;
            texture = textureId;
        }
        if (count + vertices > Capacity || indexCount + indices > IndexCapacity)
        {
            Flush();
            NextSet();
        }
        return count;
    }

    public void AddFlat(Vector2 p, uint rgba) =>
        vertices[count++] = new Vertex { X = p.X, Y = p.Y, Rgba = rgba };

    public void AddTextured(Vector2 p, Vector2 uv, uint rgba) =>
        vertices[count++] = new Vertex { X = p.X, Y = p.Y, U = uv.X, V = uv.Y, Rgba = rgba };

    /// <summary>A corner of an outlined glyph: its cell in the atlas and the outline's width in texture units.</summary>
    public void AddOutlined(Vector2 p, Vector2 uv, uint rgba, Vector4 cell, Vector2 reach) =>
        vertices[count++] = new Vertex
        {
            X = p.X, Y = p.Y, U = uv.X, V = uv.Y, Rgba = rgba,
            CellU0 = cell.X, CellV0 = cell.Y, CellU1 = cell.Z, CellV1 = cell.W, ReachU = reach.X, ReachV = reach.Y,
        };

    public void AddIndex(int vertex) => indices[indexCount++] = (ushort)vertex;

    /// <summary>Draws what is gathered (call before any other GL work: clears, scissors, rlgl drawing, the end of a target).</summary>
    public void Flush()
    {
        if (indexCount == drawnIndices) return;
        Rlgl.DrawRenderBatchActive();
        bool isTextured = kind is RunKind.Textured or RunKind.Outlined;
        var (shader, location) = kind switch
        {
            RunKind.Textured => (textured, texturedTarget),
            RunKind.Outlined => (outlined, outlinedTarget),
            _ => (flat, flatTarget),
        };
        Raylib.SetShaderValue(shader, location, target, ShaderUniformDataType.Vec2);
        Rlgl.EnableShader(shader.Id);
        if (isTextured)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture);
        }
        Rlgl.EnableVertexArray(vao[set]);
        fixed (Vertex* data = vertices)
            Rlgl.UpdateVertexBuffer(vbo[set], data + drawnVertices, (count - drawnVertices) * sizeof(Vertex), drawnVertices * sizeof(Vertex));
        fixed (ushort* data = indices)
            Rlgl.UpdateVertexBufferElements(ebo[set], data + drawnIndices, (indexCount - drawnIndices) * sizeof(ushort), drawnIndices * sizeof(ushort));
        bool opaque = kind == RunKind.OpaqueFlat;
        if (opaque) Rlgl.DisableColorBlend();
        Rlgl.DrawVertexArrayElements(drawnIndices, indexCount - drawnIndices, null);
        if (opaque) Rlgl.EnableColorBlend();
        Rlgl.DisableVertexArray();
        if (isTextured) Rlgl.DisableTexture();
        Rlgl.DisableShader();
        drawnVertices = count;
        drawnIndices = indexCount;
    }

    /// <summary>Packs a colour as raylib's RGBA bytes, with an extra alpha factor.</summary>
    public static uint Pack(Color c, float alpha) =>
        (uint)Byte(c.r) | (uint)Byte(c.g) << 8 | (uint)Byte(c.b) << 16 | (uint)Byte(c.a * alpha) << 24;

    private static byte Byte(float c) => (byte)MathF.Round(Mathf.Clamp01(c) * 255f);

    public void Dispose()
    {
        count = indexCount = drawnVertices = drawnIndices = 0;
        for (int i = 0; i < BufferSets; i++)
        {
            if (vbo[i] != 0) Rlgl.UnloadVertexBuffer(vbo[i]);
            if (ebo[i] != 0) Rlgl.UnloadVertexBuffer(ebo[i]);
            if (vao[i] != 0) Rlgl.UnloadVertexArray(vao[i]);
            vbo[i] = ebo[i] = vao[i] = 0;
        }
        if (textured.Id != 0) Raylib.UnloadShader(textured);
        if (outlined.Id != 0) Raylib.UnloadShader(outlined);
        if (flat.Id != 0) Raylib.UnloadShader(flat);
        textured = outlined = flat = default;
    }
}
