/*
 * Records small frames into a VertexBatch and reads them back as steps and chunks, then checks
 * VertexBatch.Changed, which finds the range of a stream that differs from what a buffer held. A
 * frame starts with BeginFrame; each shape then reserves its room with Prepare before it adds its
 * corners and indices.
 */
using System.Numerics;
using Engine;
using static Engine.VertexBatch;

namespace Engine.Tests.Rendering;

/// <summary>How the frame's stream is cut into runs and chunks while it is recorded (no GL needed until it is submitted).</summary>
public class VertexBatchTests
{
    /// <summary>
    /// Two different non-zero texture ids; the helpers below take 0 as no texture.
    /// </summary>
    private const uint Atlas = 7, Sprite = 9;

    /// <summary>
    /// Adds a fan of corners - 2 triangles around the first corner: 4 corners give first, +1, +2
    /// and first, +2, +3. Prepare has to come first, as it is told the counts and returns the
    /// number that the indices start from. The default for pixels makes an opaque shape count as
    /// big unless the caller gives a size.
    /// </summary>
    private static void Shape(VertexBatch batch, int corners, uint texture = 0, bool opaque = false, bool outline = false, float pixels = float.MaxValue)
    {
        int first = batch.Prepare(corners, (corners - 2) * 3, texture, opaque, outline, pixels);
        for (int v = 0; v < corners; v++) batch.AddTextured(new Vector2(v, v), Vector2.Zero, 0xffffffff);
        for (int t = 0; t < corners - 2; t++) { batch.AddIndex(first); batch.AddIndex(first + t + 1); batch.AddIndex(first + t + 2); }
    }

    /// <summary>
    /// Counts a run in triangles, not indices, and names the texture only when there is one: 12
    /// indices with texture 7 read "Textured@7:4".
    /// </summary>
    private static string Describe(Step s) => s.Kind switch
    {
        StepKind.Run => $"{s.Run}{(s.Texture != 0 ? $"@{s.Texture}" : "")}:{s.IndexCount / 3}",
        StepKind.Scissor => $"scissor {s.X},{s.Y} {s.Width}x{s.Height}",
        _ => s.Kind.ToString(),
    };

    /// <summary>
    /// The theory below lists only the keys, since an attribute cannot hold a delegate. A frame
    /// added here is tested only once its key is added there too.
    /// </summary>
    private static readonly Dictionary<string, (Action<VertexBatch> frame, string[] expected)> Frames = new()
    {
        ["shapes of one kind share a run"] = (b => { Shape(b, 4); Shape(b, 3); }, ["Flat:3"]),
        ["a texture change starts a run"] = (b => { Shape(b, 4, Sprite); Shape(b, 4, Atlas); Shape(b, 4, Atlas); }, ["Textured@9:2", "Textured@7:4"]),
        ["outlined glyphs are a run of their own"] = (b => { Shape(b, 4, Atlas); Shape(b, 4, Atlas, outline: true); }, ["Textured@7:2", "Outlined@7:2"]),
        ["a big opaque shape is drawn unblended"] = (b => { Shape(b, 4); Shape(b, 4, opaque: true); }, ["Flat:2", "OpaqueFlat:2"]),
        ["a small opaque shape joins the blended run"] = (b => { Shape(b, 4); Shape(b, 4, opaque: true, pixels: 100); }, ["Flat:4"]),
        ["scissors and clears keep their place between runs"] = (
            b => { b.Scissor(1, 2, 30, 40); Shape(b, 3); b.Clear(default); Shape(b, 3); b.EndScissor(); },
            ["scissor 1,2 30x40", "Flat:1", "Clear", "Flat:1", "EndScissor"]),
        ["nothing drawn, no run"] = (b => { b.Scissor(0, 0, 1, 1); b.EndScissor(); }, ["scissor 0,0 1x1", "EndScissor"]),
    };

    [Theory]
    [InlineData("shapes of one kind share a run")]
    [InlineData("a texture change starts a run")]
    [InlineData("outlined glyphs are a run of their own")]
    [InlineData("a big opaque shape is drawn unblended")]
    [InlineData("a small opaque shape joins the blended run")]
    [InlineData("scissors and clears keep their place between runs")]
    [InlineData("nothing drawn, no run")]
    public void A_frame_is_recorded_as_runs_and_steps_in_drawing_order(string why)
    {
        var (frame, expected) = Frames[why];
        using var batch = new VertexBatch();
        batch.BeginFrame();
        frame(batch);
        Assert.True(expected.SequenceEqual(batch.RecordedSteps().Select(Describe)), $"{why}: {string.Join(", ", batch.RecordedSteps().Select(Describe))}");
    }

    [Fact]
    public void A_stream_past_what_16_bit_indices_reach_goes_on_in_a_second_chunk_counted_from_its_own_start()
    {
        using var batch = new VertexBatch();
        batch.BeginFrame();
        Shape(batch, 16000);
        Shape(batch, 16000);
        Shape(batch, 16000);
        Shape(batch, 16000);
        // 64,000 corners so far: the fifth shape does not fit.
        Shape(batch, 16000);
        var runs = batch.RecordedSteps().Where(s => s.Kind == StepKind.Run).ToList();
        var chunks = batch.RecordedChunks();

        // The shapes share kind and texture, so the first four make one run. The fifth would bring
        // the corners to 80,000, past the 65,536 that a 16-bit index can tell apart, and that
        // alone starts the second run.
        Assert.Equal([0, 1], runs.Select(r => r.Chunk));
        Assert.Equal([64000, 16000], chunks.Select(c => c.Corners.Length));
        // Indices count from their own chunk's first corner, so each must be below that chunk's
        // corner count.
        Assert.All(chunks, c => Assert.True(c.Indices.Max() < c.Corners.Length));
        Assert.Equal(0, runs[1].FirstIndex);
        // The fifth shape's first triangle starts at its chunk's first corner.
        Assert.Equal([0, 1, 2], chunks[1].Indices[..3].Select(i => (int)i));
    }

    // What a buffer held, then the next frame's stream: the part that has to go up, and what the buffer holds after it.
    public static TheoryData<string, int[], int[], int, int> Uploads => new()
    {
        { "a new buffer takes the whole stream", [], [1, 2, 3], 0, 3 },
        { "the same stream sends nothing", [1, 2, 3], [1, 2, 3], 0, 0 },
        { "one change in the middle sends only it", [1, 2, 3, 4], [1, 2, 9, 4], 2, 1 },
        { "changes far apart send what lies between", [1, 2, 3, 4, 5], [7, 2, 3, 4, 8], 0, 5 },
        { "a longer stream sends its new tail", [1, 2], [1, 2, 3, 4], 2, 2 },
        { "a longer stream with an earlier change sends from it", [1, 2], [5, 2, 3], 0, 3 },
        { "a shorter stream that is a head of the old one sends nothing", [1, 2, 3, 4], [1, 2], 0, 0 },
        { "a shorter stream sends up to its last change", [1, 2, 3, 4], [1, 6, 3], 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Uploads))]
    public void Only_the_part_of_a_stream_that_differs_from_its_buffer_is_uploaded(string why, int[] held, int[] now, int first, int count)
    {
        // Changed also brings kept and keptCount up to date, so it works on a copy and held stays
        // as it was for the expected result below.
        var kept = held.ToArray();
        int keptCount = held.Length;
        var changed = VertexBatch.Changed<int>(now, ref kept, ref keptCount);

        // Going from [1, 2, 3, 4] to [1, 2, 9, 4] gives (2, 1): the first index that differs and
        // the length up to the last one that does.
        Assert.True((first, count) == changed, $"{why}: {changed}");
        // What the buffer holds now: the new stream, with the old tail where the new one is shorter.
        int[] expected = [.. now, .. held.Length > now.Length ? held[now.Length..] : []];
        Assert.True(expected.SequenceEqual(kept.Take(keptCount)), why);
    }

    [Fact]
    public void A_change_deep_in_a_long_stream_is_found_past_the_blocks_that_match()
    {
        var held = Enumerable.Range(0, 1000).ToArray();
        var now = held.ToArray();
        now[3] = -1;
        now[700] = -1;
        var kept = held.ToArray();
        int keptCount = held.Length;

        // The range runs from the first change to the last, both included: 700 - 3 + 1 = 698,
        // although nearly all of it matches.
        Assert.Equal((3, 698), VertexBatch.Changed<int>(now, ref kept, ref keptCount));
        Assert.Equal(now, kept);
    }

    /// <summary>
    /// The two zeros are equal as floats but differ in their bits. A comparison by value would
    /// report no change here and leave the old bits in the buffer.
    /// </summary>
    [Fact]
    public void Negative_zero_is_not_the_zero_a_buffer_holds()
    {
        float[] kept = [0f, 1f];
        int keptCount = 2;
        Assert.Equal((0, 1), VertexBatch.Changed<float>([-0f, 1f], ref kept, ref keptCount));
    }
}
