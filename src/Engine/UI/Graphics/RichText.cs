/*
 * Turns a string with colour tags into runs of text, each with one colour or none. Tokenise cuts
 * the string into literals and well-formed tags, then Parse pairs the tags with a stack and walks
 * the tokens again, joining text until a paired tag changes the colour. Paired tags vanish from
 * the output, while unpaired ones come out as they were written. Strip goes through the same path,
 * so it keeps exactly the text that the runs carry.
 */
using System.Text;

namespace Engine;

/// <summary>
/// Colour markup in texts: <c>&lt;color=#rrggbb&gt;…&lt;/color&gt;</c> (also #rgb, #rrggbbaa) and
/// named colours (<c>&lt;color=red&gt;</c>), nestable. A tag that is malformed, names an unknown
/// colour, or has no partner is shown as literal text, so a broken string stays readable.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex("00ffff"), ["cyan"] = Hex("00ffff"), ["black"] = Hex("000000"), ["blue"] = Hex("0000ff"),
        ["brown"] = Hex("a52a2a"), ["darkblue"] = Hex("0000a0"), ["fuchsia"] = Hex("ff00ff"), ["magenta"] = Hex("ff00ff"),
        ["green"] = Hex("008000"), ["grey"] = Hex("808080"), ["gray"] = Hex("808080"), ["lightblue"] = Hex("add8e6"),
        ["lime"] = Hex("00ff00"), ["maroon"] = Hex("800000"), ["navy"] = Hex("000080"), ["olive"] = Hex("808000"),
        ["orange"] = Hex("ffa500"), ["purple"] = Hex("800080"), ["red"] = Hex("ff0000"), ["silver"] = Hex("c0c0c0"),
        ["teal"] = Hex("008080"), ["white"] = Hex("ffffff"), ["yellow"] = Hex("ffff00"),
    };

    private static Color Hex(string s) { Color.TryParseHex(s, out var c); return c; }

    private enum Kind { Literal, Open, Close }
    /// <summary>
    /// Text holds the tag as written, so an unpaired one can be printed unchanged; Color matters
    /// for Open only.
    /// </summary>
    private record struct Token(Kind Kind, string Text, Color Color);

    public static IReadOnlyList<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var tokens = Tokenise(text);

        // Pair opening and closing tags; whatever stays unpaired is literal text.
        var open = new Stack<int>();
        var paired = new bool[tokens.Count];
        for (int i = 0; i < tokens.Count; i++)
        {
            // A closing tag takes the nearest open one: in "<color=red>a<color=blue>b</color>" it
            // pairs with blue, and the red tag stays literal.
            if (tokens[i].Kind == Kind.Open) open.Push(i);
            else if (tokens[i].Kind == Kind.Close && open.Count > 0) { paired[i] = true; paired[open.Pop()] = true; }
        }

        var colours = new Stack<Color>();
        var sb = new StringBuilder();
        // Null means that no tag applies, leaving the colour to whoever draws the run.
        Color? current = null;
        void Flush()
        {
            if (sb.Length > 0) runs.Add(new TextRun(sb.ToString(), current));
            sb.Clear();
        }
        for (int i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            if (t.Kind == Kind.Literal || !paired[i]) { sb.Append(t.Text); continue; }
            // Must come before the colour changes, because Flush stamps the gathered text with the
            // current one.
            Flush();
            if (t.Kind == Kind.Open) colours.Push(t.Color);
            else colours.Pop();
            // Falls back to the enclosing tag's colour after a close, or to null outside all tags.
            current = colours.Count > 0 ? colours.Peek() : null;
        }
        Flush();
        return runs;
    }

    /// <summary>The text without its colour tags (what the player reads).</summary>
    public static string Strip(string? text) => string.Concat(Parse(text).Select(r => r.Text));

    private static List<Token> Tokenise(string text)
    {
        var tokens = new List<Token>();
        int i = 0, literalStart = 0;
        while (i < text.Length)
        {
            // On failure only one character is skipped, so "<<color=red>" keeps its first "<" as
            // text and still finds the tag at the second.
            if (text[i] == '<' && TryReadTag(text, i, out var tag, out int length))
            {
                if (i > literalStart) tokens.Add(new Token(Kind.Literal, text[literalStart..i], default));
                tokens.Add(tag);
                i += length;
                literalStart = i;
                continue;
            }
            i++;
        }
        if (literalStart < text.Length) tokens.Add(new Token(Kind.Literal, text[literalStart..], default));
        return tokens;
    }

    private static bool TryReadTag(string text, int at, out Token tag, out int length)
    {
        tag = default; length = 0;
        int close = text.IndexOf('>', at + 1);
        if (close < 0) return false;
        var raw = text[at..(close + 1)];
        var inner = raw[1..^1];
        if (inner.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            tag = new Token(Kind.Close, raw, default);
            length = raw.Length;
            return true;
        }
        if (!inner.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) return false;
        // Spaces go first, then quotes, so both color="red" and color= 'red' give red.
        var value = inner[6..].Trim().Trim('"', '\'');
        Color c;
        // Hex needs its "#": a bare ff0000 is looked up as a name, fails and stays text.
        if (value.StartsWith('#')) { if (!Color.TryParseHex(value, out c)) return false; }
        else if (!named.TryGetValue(value, out c)) return false;
        tag = new Token(Kind.Open, raw, c);
        length = raw.Length;
        return true;
    }
}
