using System.Numerics;

namespace Engine;

/// <summary>
/// Lays coloured runs out in a rect: hard line breaks, optional word wrap, line spacing and the
/// nine alignments. Pure and headless. Chinese and Japanese may break between any two characters;
/// Korean, written with spaces, breaks between words as Latin does; closing punctuation never
/// starts a line, it stays with the character before it.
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

            // A word: one character that may break anywhere, or a run of the others up to a space.
            int end = i + 1;
            if (!BreaksAnywhere(c.Codepoint))
                while (end < chars.Count && chars[end].Codepoint is not (' ' or '\n') && !BreaksAnywhere(chars[end].Codepoint)) end++;
            while (end < chars.Count && ClosesPunctuation(chars[end].Codepoint)) end++;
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
                    bool fits = width + chars[k].Advance <= maxWidth || ClosesPunctuation(chars[k].Codepoint);
                    if (!fits && line.Count > 0) { lines.Add(line); line = new List<Ch>(); width = 0; }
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

    /// <summary>Chinese and Japanese characters, which a line may break after: wide ones other than Hangul.</summary>
    private static bool BreaksAnywhere(int c) => FontLibrary.IsWide(c) && !IsHangul(c);

    private static bool IsHangul(int c) => c is >= 0xAC00 and <= 0xD7A3 or >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F;

    /// <summary>Marks that end a phrase and must not begin a line.</summary>
    public static bool ClosesPunctuation(int c) => c switch
    {
        '.' or ',' or '!' or '?' or ':' or ';' or ')' or ']' or '}' or '%' or '\u2019' or '\u201D' or '\u2026' or '\u00BB' => true,
        '\u3001' or '\u3002' or '\u300D' or '\u300F' or '\u3011' or '\u3009' or '\u300B' or '\u3015' or '\u30FC' or '\u30FB' => true,
        '\uFF01' or '\uFF09' or '\uFF0C' or '\uFF0E' or '\uFF1A' or '\uFF1B' or '\uFF1F' or '\uFF5D' => true,
        _ => false,
    };

    private static bool HasInk(List<Ch> line) => line.Exists(c => c.Codepoint != ' ');

    private static void TrimTrailingSpaces(List<Ch> line)
    {
        while (line.Count > 0 && line[^1].Codepoint == ' ') line.RemoveAt(line.Count - 1);
    }
}
