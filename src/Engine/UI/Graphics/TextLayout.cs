using System.Numerics;

namespace Engine;

/// <summary>
/// Lays coloured runs out in a rect: hard line breaks, optional word wrap (CJK and Hangul may
/// break between any two characters), line spacing and the nine alignments. Pure and headless.
/// </summary>
public static class TextLayout
{
    public readonly record struct Settings(Rect Rect, float FontSize, TextAnchor Alignment, float LineSpacing, bool Wrap, Color BaseColor);

    public readonly record struct Result(List<PlacedGlyph> Glyphs, Vector2 Size, int LineCount);

    private record struct Ch(int Codepoint, Color Color, float Advance);

    public static float LineHeight(float fontSize, float lineSpacing) => fontSize * FontLibrary.LineHeightEm * lineSpacing;

    public static Result Layout(IReadOnlyList<TextRun> runs, in Settings s)
    {
        var chars = new List<Ch>();
        foreach (var run in runs)
        {
            var c = run.Color is { } rc ? rc with { a = rc.a * s.BaseColor.a } : s.BaseColor;
            foreach (var rune in run.Text.EnumerateRunes())
                chars.Add(new Ch(rune.Value, c, rune.Value == '\n' ? 0 : FontLibrary.Advance(rune.Value, s.FontSize)));
        }

        var lines = BreakLines(chars, s.Wrap ? s.Rect.width : float.PositiveInfinity);
        float lineH = LineHeight(s.FontSize, s.LineSpacing);
        float blockH = lines.Count * lineH;
        float widest = 0;
        foreach (var l in lines) widest = MathF.Max(widest, Width(l));

        int col = (int)s.Alignment % 3, row = (int)s.Alignment / 3;
        var r = s.Rect;
        float top = row switch { 0 => r.yMax, 1 => r.center.Y + blockH / 2, _ => r.yMin + blockH };
        var glyphs = new List<PlacedGlyph>(chars.Count);
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float w = Width(line);
            float x = col switch { 0 => r.xMin, 1 => r.center.X - w / 2, _ => r.xMax - w };
            float y = top - li * lineH;
            foreach (var ch in line)
            {
                if (ch.Codepoint > ' ') glyphs.Add(new PlacedGlyph(ch.Codepoint, new Vector2(x, y), s.FontSize, ch.Color));
                x += ch.Advance;
            }
        }
        return new Result(glyphs, new Vector2(widest, blockH), lines.Count);
    }

    /// <summary>Width of a line without its trailing spaces.</summary>
    private static float Width(List<Ch> line)
    {
        int end = line.Count;
        while (end > 0 && line[end - 1].Codepoint == ' ') end--;
        float w = 0;
        for (int i = 0; i < end; i++) w += line[i].Advance;
        return w;
    }

    private static List<List<Ch>> BreakLines(List<Ch> chars, float maxWidth)
    {
        var lines = new List<List<Ch>>();
        var line = new List<Ch>();
        float width = 0;      // of the line, trailing spaces included
        int i = 0;
        while (i < chars.Count)
        {
            var c = chars[i];
            if (c.Codepoint == '\n') { lines.Add(line); line = new List<Ch>(); width = 0; i++; continue; }
            if (c.Codepoint == ' ') { line.Add(c); width += c.Advance; i++; continue; }

            // A word: one wide character, or a run of narrow non-space characters.
            int end = i + 1;
            if (!FontLibrary.IsWide(c.Codepoint))
                while (end < chars.Count && chars[end].Codepoint is not (' ' or '\n') && !FontLibrary.IsWide(chars[end].Codepoint)) end++;
            float wordW = 0;
            for (int k = i; k < end; k++) wordW += chars[k].Advance;

            if (width + wordW > maxWidth && HasInk(line))
            {
                TrimTrailingSpaces(line);
                lines.Add(line); line = new List<Ch>(); width = 0;
            }
            if (wordW > maxWidth)
            {
                // Longer than a whole line: split it between characters.
                for (int k = i; k < end; k++)
                {
                    if (width + chars[k].Advance > maxWidth && line.Count > 0) { lines.Add(line); line = new List<Ch>(); width = 0; }
                    line.Add(chars[k]); width += chars[k].Advance;
                }
            }
            else
            {
                for (int k = i; k < end; k++) line.Add(chars[k]);
                width += wordW;
            }
            i = end;
        }
        lines.Add(line);
        return lines;
    }

    private static bool HasInk(List<Ch> line) => line.Exists(c => c.Codepoint != ' ');

    private static void TrimTrailingSpaces(List<Ch> line)
    {
        while (line.Count > 0 && line[^1].Codepoint == ' ') line.RemoveAt(line.Count - 1);
    }
}
