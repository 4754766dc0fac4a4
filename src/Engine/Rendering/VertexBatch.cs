using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine;

/// <summary>
/// The renderer's own vertex stream: indexed triangles are gathered in managed arrays with the
/// frame's other GL steps (scissors, clears, targets) in drawing order, and <see cref="Submit"/> then
/// sends the whole stream in one upload and draws one call per run of the same texture and blending,
/// instead of one native call per vertex through rlgl (and a shared corner is sent and shaded once).
/// Gathering needs no GL, so it runs while the driver still rasterizes the frame before. Flat colour
/// has a shader of its own that reads no texture, and opaque flat shapes are drawn without blending:
/// software GL fills both much faster. Positions are target pixels (origin top-left, y down).
/// Needs an open window.
/// </summary>
internal sealed unsafe class VertexBatch : IDisposable
{
    // A chunk's corners (16-bit indices reach 65,536). A frame's stream goes, in one upload a chunk, into
    // buffers the frame before did not draw from: software GL cannot rewrite a buffer it has not
    // finished reading without waiting for the whole frame. Only the part that differs from what those
    // buffers already hold is sent (nothing at all on a screen that stands still).
    private const int Capacity = 65536, IndexCapacity = Capacity * 3;
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    [StructLayout(LayoutKind.Sequential)]
    internal struct Vertex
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

    internal enum RunKind { Textured, Outlined, Flat, OpaqueFlat }

    internal enum StepKind { Run, Scissor, EndScissor, Clear, BeginTarget, EndTarget, Screen, Custom }

    /// <summary>
    /// One piece of the frame's GL work, in drawing order: a run of triangles (<see cref="RunKind"/>, its
    /// texture, its chunk and index range), a scissor, a clear, the start or end of a render target, or
    /// something the renderer draws itself (<see cref="Custom"/>).
    /// </summary>
    internal readonly record struct Step(StepKind Kind, RunKind Run = default, uint Texture = 0, int Chunk = 0, int FirstIndex = 0, int IndexCount = 0,
                                        int X = 0, int Y = 0, int Width = 0, int Height = 0, Raylib_cs.Color Colour = default, RenderTexture2D Target = default);

    /// <summary>A part of the stream that 16-bit indices reach: its corners and indices, uploaded to one buffer set.</summary>
    private readonly record struct Chunk(int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);

    private Vertex[] vertices = new Vertex[Capacity];
    private ushort[] indices = new ushort[IndexCapacity];
    private readonly List<Step> steps = new();
    private readonly List<Chunk> chunks = new();
    // Buffer sets by frame parity, as many as a frame's chunks: a frame never writes the set the frame
    // before it draws from.
    private readonly List<BufferSet>[] sets = [new(), new()];

    /// <summary>A chunk's GL buffers with a copy of what they hold, so an upload sends only what changed.</summary>
    private sealed class BufferSet(uint vao, uint vbo, uint ebo)
    {
        public readonly uint Vao = vao, Vbo = vbo, Ebo = ebo;
        public Vertex[] Corners = [];
        public ushort[] Indices = [];
        public int CornerCount, IndexCount;
    }
    private int parity;
    // The frame's corners and indices so far, where the current chunk and run start.
    private int count, indexCount, chunkVertex, chunkIndex, runIndex;
    private uint texture;
    private RunKind kind;
    private Shader textured, outlined, flat;
    private int texturedTarget, outlinedTarget, flatTarget;

    /// <summary>Most corners one <see cref="Prepare"/> may ask for.</summary>
    public const int MaxVertices = 16384;

    /// <summary>The shaders, made at the first <see cref="Submit"/> (recording needs no GL).</summary>
    private void LoadShaders()
    {
        if (flat.Id != 0) return;
        textured = Raylib.LoadShaderFromMemory(VertexShader, TexturedFragment);
        texturedTarget = Raylib.GetShaderLocation(textured, "target");
        outlined = Raylib.LoadShaderFromMemory(VertexShader, OutlinedFragment);
        outlinedTarget = Raylib.GetShaderLocation(outlined, "target");
        flat = Raylib.LoadShaderFromMemory(VertexShader, FlatFragment);
        flatTarget = Raylib.GetShaderLocation(flat, "target");
    }

    /// <summary>The steps recorded so far, closed off as <see cref="Submit"/> would find them (for tests).</summary>
    internal IReadOnlyList<Step> RecordedSteps()
    {
        Close();
        return steps;
    }

    /// <summary>Each chunk's corners and indices, as the recorded steps' chunk numbers count them (for tests).</summary>
    internal IReadOnlyList<(Vertex[] Corners, ushort[] Indices)> RecordedChunks()
    {
        Close();
        return chunks.Select(c => (vertices[c.FirstVertex..(c.FirstVertex + c.VertexCount)], indices[c.FirstIndex..(c.FirstIndex + c.IndexCount)])).ToList();
    }

    private void Close()
    {
        EndRun();
        EndChunk();
    }

    private static BufferSet NewBufferSet()
    {
        uint vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        uint vbo = Rlgl.LoadVertexBuffer(null, Capacity * sizeof(Vertex), true);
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
        uint ebo = Rlgl.LoadVertexBufferElement(null, IndexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        return new BufferSet(vao, vbo, ebo);
    }

    /// <summary>Starts recording a frame: no corners, no steps.</summary>
    public void BeginFrame()
    {
        steps.Clear();
        chunks.Clear();
        count = indexCount = chunkVertex = chunkIndex = runIndex = 0;
    }

    /// <summary>From here on the runs draw into a target of this many pixels (the screen).</summary>
    public void BeginScreen(int width, int height)
    {
        EndRun();
        steps.Add(new Step(StepKind.Screen, Width: Math.Max(1, width), Height: Math.Max(1, height)));
    }

    /// <summary>From here on the runs draw into a render target, until <see cref="EndTarget"/>.</summary>
    public void BeginTarget(RenderTexture2D target)
    {
        EndRun();
        steps.Add(new Step(StepKind.BeginTarget, Width: Math.Max(1, target.Texture.Width), Height: Math.Max(1, target.Texture.Height), Target: target));
    }

    public void EndTarget()
    {
        EndRun();
        steps.Add(new Step(StepKind.EndTarget));
    }

    /// <summary>Clips what follows to a rectangle of target pixels (origin top-left).</summary>
    public void Scissor(int x, int y, int width, int height)
    {
        EndRun();
        steps.Add(new Step(StepKind.Scissor, X: x, Y: y, Width: width, Height: height));
    }

    public void EndScissor()
    {
        EndRun();
        steps.Add(new Step(StepKind.EndScissor));
    }

    /// <summary>Clears the scissor rectangle (or the whole target) to a colour, after what is already recorded.</summary>
    public void Clear(Raylib_cs.Color colour)
    {
        EndRun();
        steps.Add(new Step(StepKind.Clear, Colour: colour));
    }

    /// <summary>A place in the drawing order where <see cref="Submit"/> calls back with this number.</summary>
    public void Custom(int id)
    {
        EndRun();
        steps.Add(new Step(StepKind.Custom, X: id));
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
            EndRun();
            kind = wanted;
            texture = textureId;
        }
        if (count - chunkVertex + vertices > Capacity || indexCount - chunkIndex + indices > IndexCapacity)
        {
            EndRun();
            EndChunk();
        }
        Grow(vertices, indices);
        return count - chunkVertex;
    }

    private void Grow(int moreVertices, int moreIndices)
    {
        if (count + moreVertices > this.vertices.Length) Array.Resize(ref this.vertices, Math.Max(count + moreVertices, this.vertices.Length * 2));
        if (indexCount + moreIndices > this.indices.Length) Array.Resize(ref this.indices, Math.Max(indexCount + moreIndices, this.indices.Length * 2));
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

    /// <summary>A corner already in target pixels with its colour packed.</summary>
    public void Add(in Vertex corner) => vertices[count++] = corner;

    /// <summary>Corners already in target pixels (a graphic's, as <see cref="DrawnCorners"/> keeps them).</summary>
    public void AddCorners(ReadOnlySpan<Vertex> corners)
    {
        corners.CopyTo(vertices.AsSpan(count));
        count += corners.Length;
    }

    /// <summary>A mesh's indices, counted from the corner <paramref name="baseVertex"/>.</summary>
    public void AddIndices(ReadOnlySpan<int> meshIndices, int baseVertex)
    {
        var into = indices.AsSpan(indexCount, meshIndices.Length);
        for (int k = 0; k < meshIndices.Length; k++) into[k] = (ushort)(baseVertex + meshIndices[k]);
        indexCount += meshIndices.Length;
    }

    /// <summary>Closes the run being gathered (the next corners start another).</summary>
    public void EndRun()
    {
        if (indexCount == runIndex) return;
        steps.Add(new Step(StepKind.Run, kind, texture, chunks.Count, runIndex - chunkIndex, indexCount - runIndex));
        runIndex = indexCount;
    }

    private void EndChunk()
    {
        if (count > chunkVertex || indexCount > chunkIndex)
            chunks.Add(new Chunk(chunkVertex, count - chunkVertex, chunkIndex, indexCount - chunkIndex));
        chunkVertex = count;
        chunkIndex = runIndex = indexCount;
    }

    /// <summary>
    /// Does the recorded frame's GL work, in order: each chunk of corners uploaded once, then the runs,
    /// scissors, clears and targets; <paramref name="custom"/> draws the renderer's own steps.
    /// </summary>
    public void Submit(Action<int> custom)
    {
        LoadShaders();
        Close();
        parity ^= 1;
        var pool = sets[parity];
        while (pool.Count < chunks.Count) pool.Add(NewBufferSet());
        for (int c = 0; c < chunks.Count; c++)
        {
            var chunk = chunks[c];
            var set = pool[c];
            var corners = Changed(vertices.AsSpan(chunk.FirstVertex, chunk.VertexCount), ref set.Corners, ref set.CornerCount);
            var cornerIndices = Changed(indices.AsSpan(chunk.FirstIndex, chunk.IndexCount), ref set.Indices, ref set.IndexCount);
            if (corners.Count == 0 && cornerIndices.Count == 0) continue;
            // The element buffer is the vertex array's: it is bound for both.
            Rlgl.EnableVertexArray(set.Vao);
            if (corners.Count > 0)
                fixed (Vertex* data = vertices)
                    Rlgl.UpdateVertexBuffer(set.Vbo, data + chunk.FirstVertex + corners.First, corners.Count * sizeof(Vertex), corners.First * sizeof(Vertex));
            if (cornerIndices.Count > 0)
                fixed (ushort* data = indices)
                    Rlgl.UpdateVertexBufferElements(set.Ebo, data + chunk.FirstIndex + cornerIndices.First, cornerIndices.Count * sizeof(ushort), cornerIndices.First * sizeof(ushort));
        }
        Rlgl.DisableVertexArray();

        // Scissor rectangles count from the bottom of the target, as raylib's scissor mode does.
        int targetHeight = Raylib.GetScreenHeight();
        var target = new Vector2(1, 1);
        foreach (var step in steps)
        {
            switch (step.Kind)
            {
                case StepKind.Run: Draw(step, pool[step.Chunk].Vao, target); break;
                case StepKind.Screen:
                    target = new Vector2(step.Width, step.Height);
                    targetHeight = step.Height;
                    break;
                case StepKind.BeginTarget:
                    Unbind();
                    Raylib.BeginTextureMode(step.Target);
                    Rlgl.DisableBackfaceCulling();
                    target = new Vector2(step.Width, step.Height);
                    targetHeight = step.Height;
                    break;
                case StepKind.EndTarget:
                    Unbind();
                    Raylib.EndTextureMode();
                    targetHeight = Raylib.GetScreenHeight();
                    break;
                case StepKind.Scissor:
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor(step.X, targetHeight - (step.Y + step.Height), step.Width, step.Height);
                    break;
                case StepKind.EndScissor: Rlgl.DisableScissorTest(); break;
                case StepKind.Clear:
                    Rlgl.ClearColor(step.Colour.R, step.Colour.G, step.Colour.B, step.Colour.A);
                    Rlgl.ClearScreenBuffers();
                    break;
                case StepKind.Custom:
                    Unbind();
                    custom(step.X);
                    Rlgl.DrawRenderBatchActive();
                    break;
            }
        }
        Unbind();
        BeginFrame();
    }

    /// <summary>
    /// The span of <paramref name="now"/> that differs from what a buffer holds (<paramref name="kept"/>,
    /// its first <paramref name="keptCount"/> elements), copied into <paramref name="kept"/>: the part to upload.
    /// A shorter stream leaves the buffer's tail as it was (nothing draws from it).
    /// </summary>
    internal static (int First, int Count) Changed<T>(ReadOnlySpan<T> now, ref T[] kept, ref int keptCount) where T : unmanaged
    {
        int same = Math.Min(now.Length, keptCount);
        var nowBytes = MemoryMarshal.AsBytes(now[..same]);
        var keptBytes = MemoryMarshal.AsBytes(kept.AsSpan(0, same));
        int first = nowBytes.CommonPrefixLength(keptBytes) / sizeof(T);
        if (first == same && now.Length <= keptCount) return (0, 0);
        int end = now.Length;
        if (now.Length <= keptCount)
        {
            // From the end, in blocks, then element by element: the first block that differs holds the last change.
            const int Block = 64;
            while (end - Block > first && Same(now.Slice(end - Block, Block), kept.AsSpan(end - Block, Block))) end -= Block;
            while (end > first && Same(now.Slice(end - 1, 1), kept.AsSpan(end - 1, 1))) end--;
        }
        if (kept.Length < now.Length) Array.Resize(ref kept, Math.Max(now.Length, kept.Length * 2));
        now[first..end].CopyTo(kept.AsSpan(first));
        keptCount = Math.Max(keptCount, now.Length);
        return (first, end - first);
    }

    // The bytes themselves: a float's -0 and +0 are not the same upload.
    private static bool Same<T>(ReadOnlySpan<T> a, ReadOnlySpan<T> b) where T : unmanaged =>
        MemoryMarshal.AsBytes(a).SequenceEqual(MemoryMarshal.AsBytes(b));

    // What the runs left bound, so the next run changes only what differs (every change of program
    // or blending costs software GL a new look at its state); unknown again after raylib draws.
    private uint boundProgram, boundTexture, boundVao;
    private bool bound, unblended;
    private readonly Vector2[] uniformTargets = new Vector2[4];

    private void Draw(Step run, uint vao, Vector2 target)
    {
        if (!bound)
        {
            boundProgram = boundTexture = boundVao = uint.MaxValue;
            unblended = false;
            bound = true;
        }
        var (shader, location) = run.Run switch
        {
            RunKind.Textured => (textured, texturedTarget),
            RunKind.Outlined => (outlined, outlinedTarget),
            _ => (flat, flatTarget),
        };
        if (boundProgram != shader.Id)
        {
            Rlgl.EnableShader(shader.Id);
            boundProgram = shader.Id;
        }
        // A program keeps its uniforms: the target's size is set again only when it changes.
        int slot = (int)run.Run;
        if (uniformTargets[slot] != target)
        {
            Rlgl.SetUniform(location, &target, (int)ShaderUniformDataType.Vec2, 1);
            uniformTargets[slot] = target;
        }
        if (run.Run is RunKind.Textured or RunKind.Outlined && boundTexture != run.Texture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(run.Texture);
            boundTexture = run.Texture;
        }
        if (boundVao != vao)
        {
            Rlgl.EnableVertexArray(vao);
            boundVao = vao;
        }
        bool opaque = run.Run == RunKind.OpaqueFlat;
        if (opaque != unblended)
        {
            if (opaque) Rlgl.DisableColorBlend();
            else Rlgl.EnableColorBlend();
            unblended = opaque;
        }
        Rlgl.DrawVertexArrayElements(run.FirstIndex, run.IndexCount, null);
    }

    /// <summary>Leaves GL as raylib expects it: nothing bound, blending on.</summary>
    private void Unbind()
    {
        if (!bound) return;
        if (unblended) Rlgl.EnableColorBlend();
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        bound = false;
    }

    /// <summary>Packs a colour as raylib's RGBA bytes, with an extra alpha factor.</summary>
    public static uint Pack(Color c, float alpha) =>
        (uint)Byte(c.r) | (uint)Byte(c.g) << 8 | (uint)Byte(c.b) << 16 | (uint)Byte(c.a * alpha) << 24;

    private static byte Byte(float c) => (byte)MathF.Round(Mathf.Clamp01(c) * 255f);

    public void Dispose()
    {
        BeginFrame();
        foreach (var pool in sets)
        {
            foreach (var set in pool)
            {
                Rlgl.UnloadVertexBuffer(set.Vbo);
                Rlgl.UnloadVertexBuffer(set.Ebo);
                Rlgl.UnloadVertexArray(set.Vao);
            }
            pool.Clear();
        }
        if (textured.Id != 0) Raylib.UnloadShader(textured);
        if (outlined.Id != 0) Raylib.UnloadShader(outlined);
        if (flat.Id != 0) Raylib.UnloadShader(flat);
        textured = outlined = flat = default;
    }
}
