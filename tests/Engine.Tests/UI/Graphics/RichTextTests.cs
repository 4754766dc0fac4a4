/*
 * Checks that RichText.Parse splits colour-tagged text into runs, and that layout gives each glyph
 * its run's colour.
 */
using Engine;

namespace Engine.Tests.UI.Graphics;

public class RichTextTests
{
    /// <summary>
    /// A run without a tag colour prints as bare text. The hex is cut to '#' and six digits, which
    /// leaves alpha out of the comparison.
    /// </summary>
    private static string Describe(IReadOnlyList<TextRun> runs) =>
        string.Join(" ", runs.Select(r => r.Color is { } c ? $"[{r.Text}|{c.ToHex()[..7]}]" : $"[{r.Text}]"));

    /// <summary>
    /// Closing an inner tag returns to the outer colour. A tag with a bad colour, or without its
    /// partner, stays in the text as typed.
    /// </summary>
    [Theory]
    [InlineData("plain", "[plain]")]
    [InlineData("a <color=#ff0000>red</color> b", "[a ] [red|#ff0000] [ b]")]
    [InlineData("<color=#0F0>x</color>", "[x|#00ff00]")]
    [InlineData("<color=blue>x</color><COLOR=Red>y</COLOR>", "[x|#0000ff] [y|#ff0000]")]
    [InlineData("<color=red>a<color=#00ff00>b</color>c</color>", "[a|#ff0000] [b|#00ff00] [c|#ff0000]")]
    [InlineData("<color=#12>bad</color>", "[<color=#12>bad</color>]")]
    [InlineData("<color=reddish>x</color>", "[<color=reddish>x</color>]")]
    [InlineData("no open</color>", "[no open</color>]")]
    [InlineData("<color=red>never closed", "[<color=red>never closed]")]
    [InlineData("<color=red>one</color></color>", "[one|#ff0000] [</color>]")]
    [InlineData("1 < 2 > 0", "[1 < 2 > 0]")]
    [InlineData("<b>bold</b>", "[<b>bold</b>]")]
    public void Colour_tags_become_runs_and_anything_malformed_stays_literal(string text, string expected)
        => Assert.Equal(expected, Describe(RichText.Parse(text)));

    [Fact]
    public void A_tag_colour_keeps_the_text_alpha()
    {
        // The tag supplies red, green and blue only; the alpha of 0.5 comes from the settings
        // colour, for tagged and untagged glyphs alike.
        var r = TextLayout.Layout(RichText.Parse("<color=red>a</color>b"),
            new TextLayout.Settings(new Rect(0, 0, 500, 100), 20, TextAnchor.UpperLeft, 1, true, new Color(0, 0, 1, 0.5f)));
        Assert.Equal(new Color(1, 0, 0, 0.5f), r.Glyphs[0].Color);
        Assert.Equal(new Color(0, 0, 1, 0.5f), r.Glyphs[1].Color);
    }
}
