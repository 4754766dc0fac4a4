/*
 * Finds tables in a font's bytes by tag and turns them into a codepoint set and line metrics.
 * ReadFace loads the file once and gives the same bytes to Parse and VerticalMetrics, which both
 * locate their tables through FindTable. Parse then picks one character map and hands its position
 * to Format12 or Format4. Positions are absolute offsets into the span, and numbers are
 * big-endian. A read past the end throws: ReadFace turns that into an empty result, while direct
 * callers of Parse or VerticalMetrics get the exception.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Reads which codepoints a TrueType/OpenType file maps to a real glyph, from its 'cmap' table
/// (formats 4 and 12), and its vertical metrics. Raylib would silently draw a blank box for the
/// codepoints it lacks, so the font chain asks this before choosing a font for a character.
/// </summary>
public static class TrueTypeCoverage
{
    public static CodepointSet Read(string path) => ReadFace(path).Coverage;

    /// <summary>Coverage and vertical metrics of a font file; a file that cannot be read covers nothing.</summary>
    public static (CodepointSet Coverage, FontVerticalMetrics Metrics) ReadFace(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            return (Parse(bytes), VerticalMetrics(bytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            Log.Warning($"Font '{path}': cannot read its character map ({e.Message}).");
            return (CodepointSet.Empty, FontVerticalMetrics.Unknown);
        }
    }

    /// <summary>Units per em ('head') and the ascender and descender ('hhea'), as stb_truetype reads them.</summary>
    public static FontVerticalMetrics VerticalMetrics(ReadOnlySpan<byte> font)
    {
        int head = FindTable(font, "head"), hhea = FindTable(font, "hhea");
        if (head < 0 || hhea < 0) return FontVerticalMetrics.Unknown;
        int upem = U16(font, head + 18);
        // The casts restore the sign: a stored 0xFF38 is a descender of -200, not 65336.
        short ascender = (short)U16(font, hhea + 4), descender = (short)U16(font, hhea + 6);
        return upem > 0 && ascender > descender ? new FontVerticalMetrics(upem, ascender, descender) : FontVerticalMetrics.Unknown;
    }

    public static CodepointSet Parse(ReadOnlySpan<byte> font)
    {
        int cmap = FindTable(font, "cmap");
        if (cmap < 0) return CodepointSet.Empty;
        int count = U16(font, cmap + 2);
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(font, rec), encoding = U16(font, rec + 2);
            int offset = cmap + (int)U32(font, rec + 4);
            int format = U16(font, offset);
            // Format 12 outranks format 4 because its codes go beyond 0xFFFF. A font offering (4,
            // 3, 1) and (12, 3, 10) scores 3, then 5, and is read as format 12. Rank 0 is never
            // chosen, and the first of equal ranks stays.
            int rank = (format, platform, encoding) switch
            {
                (12, 3, 10) => 5,
                (12, 0, _) => 4,
                (4, 3, 1) => 3,
                (4, 0, _) => 2,
                (4, _, _) => 1,
                _ => 0,
            };
            if (rank > bestRank) { bestRank = rank; best = offset; }
        }
        if (best < 0) return CodepointSet.Empty;
        return U16(font, best) == 12 ? Format12(font, best) : Format4(font, best);
    }

    private static CodepointSet Format12(ReadOnlySpan<byte> f, int at)
    {
        int groups = (int)U32(f, at + 12);
        var ranges = new List<(int, int)>(groups);
        for (int g = 0; g < groups; g++)
        {
            int p = at + 16 + g * 12;
            int start = (int)U32(f, p), end = (int)U32(f, p + 4), glyph = (int)U32(f, p + 8);
            // A group maps consecutive codes to consecutive glyphs, so only its first code can
            // land on glyph 0, the missing one: codes 32 to 40 from glyph 0 cover 33 to 40.
            if (glyph == 0) start++;
            ranges.Add((start, end));
        }
        return new CodepointSet(ranges);
    }

    private static CodepointSet Format4(ReadOnlySpan<byte> f, int at)
    {
        int segCount = U16(f, at + 6) / 2;
        // Four parallel arrays, two bytes per segment, with a padding word after the first. Three
        // segments put them at 14, 22, 28 and 34 past the subtable's start.
        int ends = at + 14, starts = ends + segCount * 2 + 2, deltas = starts + segCount * 2, rangeOffsets = deltas + segCount * 2;
        var ranges = new List<(int, int)>();
        for (int s = 0; s < segCount; s++)
        {
            int end = U16(f, ends + s * 2), start = U16(f, starts + s * 2);
            int delta = (short)U16(f, deltas + s * 2);
            int roAt = rangeOffsets + s * 2, ro = U16(f, roAt);
            int runStart = -1;
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // A nonzero range offset counts bytes from its own position, hence roAt as the
                // base. Otherwise the delta applies modulo 65536: code 65 with delta -29 gives
                // glyph 36.
                int glyph = ro == 0 ? (c + delta) & 0xFFFF : GlyphAt(f, roAt + ro + (c - start) * 2, delta);
                if (glyph != 0) { if (runStart < 0) runStart = c; }
                else if (runStart >= 0) { ranges.Add((runStart, c - 1)); runStart = -1; }
            }
            // Closes a run still open at the segment's end, leaving out 0xFFFF, which the loop
            // skips.
            if (runStart >= 0) ranges.Add((runStart, Math.Min(end, 0xFFFE)));
        }
        return new CodepointSet(ranges);
    }

    private static int GlyphAt(ReadOnlySpan<byte> f, int at, int delta)
    {
        // An entry beyond the data counts as unmapped, so the font's other segments still load.
        if (at + 2 > f.Length) return 0;
        int g = U16(f, at);
        // Zero is tested before the delta is added, which would otherwise make a missing glyph
        // look real.
        return g == 0 ? 0 : (g + delta) & 0xFFFF;
    }

    private static int FindTable(ReadOnlySpan<byte> f, string tag)
    {
        int tables = U16(f, 4);
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + i * 16;
            if (f[rec] == tag[0] && f[rec + 1] == tag[1] && f[rec + 2] == tag[2] && f[rec + 3] == tag[3])
                return (int)U32(f, rec + 8);
        }
        return -1;
    }

    private static int U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f[at..]);
    private static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f[at..]);
}
