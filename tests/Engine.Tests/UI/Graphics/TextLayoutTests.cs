/*
 * Checks how text is broken into lines, aligned, fitted, outlined and registered for font loading.
 * The wrapping and alignment tests call the layout directly through Lay and read the glyph origins
 * it returns, so they need no runtime. The other tests put a Text component on a canvas inside a
 * Runtime and read the glyphs or sizes it reports. Expected positions follow from the fixed
 * advances at size 20: 11 units for a narrow letter, 20 for a wide one and 6 for a space.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI.Graphics;

/// <summary>Layout with the headless fixed advances (0.55 em narrow, 1 em wide, 0.3 em space).</summary>
public class TextLayoutTests
{
    private static TextLayout.Result Lay(string text, float width, TextAnchor align = TextAnchor.UpperLeft, bool wrap = true, float size = 20)
        => TextLayout.Layout(RichText.Parse(text), new TextLayout.Settings(new Rect(0, 0, width, 200), size, align, 1f, wrap, Color.White));

    /// <summary>
    /// Y points up, so sorting the origins in descending order gives the lines from top to bottom.
    /// Spaces yield no glyph, which is why "aaa bbb" is expected as "aaabbb".
    /// </summary>
    private static string[] Lines(TextLayout.Result r, string text)
    {
        // Group the laid-out characters by line (their origin's y).
        return r.Glyphs.GroupBy(g => g.Origin.Y).OrderByDescending(g => g.Key)
            .Select(g => string.Concat(g.Select(x => char.ConvertFromUtf32(x.Codepoint)))).ToArray();
    }

    /// <summary>
    /// At size 20, "aaa bbb" takes 33 + 6 + 33 = 72 units and fits in 80, while a third word would
    /// need 111. In the full stop case 三四 would fill the second line and leave 。 alone, so 四 moves
    /// down with it.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 80f, new[] { "aaabbb", "ccc" })]        // "aaa bbb" = 3.3 + 0.3 + 3.3 = 6.9 em = 69 units
    [InlineData("aaa bbb ccc", 1000f, new[] { "aaabbbccc" })]
    [InlineData("aaaaaaaaaa", 40f, new[] { "aaa", "aaa", "aaa", "a" })] // a word longer than a line breaks between letters
    [InlineData("一二三四五", 45f, new[] { "一二", "三四", "五" })]       // CJK breaks anywhere
    [InlineData("ab\ncd", 1000f, new[] { "ab", "cd" })]
    [InlineData("一二三四。", 45f, new[] { "一二", "三", "四。" })]      // a full stop never starts a line
    [InlineData("가나 다라.", 50f, new[] { "가나", "다라." })]          // nor after Hangul, even past the edge
    [InlineData("가나다 라마바", 100f, new[] { "가나다", "라마바" })]    // Korean breaks between words
    public void Lines_wrap_at_the_rect_width(string text, float width, string[] expected)
        => Assert.Equal(expected, Lines(Lay(text, width), text));

    [Fact]
    public void Without_wrap_a_line_runs_past_the_rect()
        => Assert.Single(Lines(Lay("aaa bbb ccc", 30f, wrap: false), ""));

    /// <summary>
    /// The rect is 100 × 200 and the block 22 × 24, so centring gives x = 39 and a top edge at 112.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 200f)]
    [InlineData(TextAnchor.MiddleCenter, 50f - 11f, 100f + 12f)]
    [InlineData(TextAnchor.LowerRight, 100f - 22f, 24f)]
    public void Alignment_places_the_block_in_the_rect(TextAnchor align, float x, float top)
    {
        var r = Lay("ab", 100f, align); // 2 × 11 units wide, one 24-unit line
        Assert.Equal(new Vector2(22, 24), r.Size);
        Assert.Equal(x, r.Glyphs[0].Origin.X, 3);
        Assert.Equal(top, r.Glyphs[0].Origin.Y, 3);
    }

    [Fact]
    public void Best_fit_shrinks_until_the_text_fits()
    {
        using var rt = new Runtime(seed: 1);
        var canvas = UiScene.Canvas();
        var t = UiScene.Rect(canvas, "Label", size: new Vector2(200, 30)).GameObject.AddComponent<Text>();
        t.text = "aaaa aaaa aaaa";
        t.fontSize = 40;
        Assert.Equal(40, t.ShownFontSize);
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 10;
        // At 25 the text is 7.2 em = 180 units wide, so height is the limit: 26 would need 31.2
        // units.
        Assert.Equal(25, t.ShownFontSize); // one 30-unit line: 25 × 1.2
        Assert.True(t.preferredHeight <= 30.01f && t.preferredWidth <= 200f);
    }

    [Fact]
    public void An_outline_is_one_outlined_copy_of_each_glyph_under_the_text()
    {
        using var rt = new Runtime(seed: 1);
        var canvas = UiScene.Canvas();
        var t = UiScene.Rect(canvas, "Label", size: new Vector2(400, 100)).GameObject.AddComponent<Text>();
        t.text = "Hi"; t.color = Color.White;
        // Kept as an array so the glyphs from before the outline can be compared with the later
        // ones.
        var plain = t.Glyphs.ToArray();
        Assert.Equal(2, plain.Length);
        Assert.All(plain, g => Assert.Equal(0f, g.Outline));
        t.outlineWidth = 3; t.outlineColor = Color.Black;
        var glyphs = t.Glyphs;
        Assert.Equal(4, glyphs.Count);
        Assert.All(glyphs.Take(2), g => { Assert.Equal(Color.Black, g.Color); Assert.Equal(3f, g.Outline); });
        Assert.Equal(plain.Select(g => g.Origin), glyphs.Take(2).Select(g => g.Origin));
        Assert.Equal(plain, glyphs.Skip(2));
    }

    [Fact]
    public void Texts_ask_for_their_characters_to_be_loaded()
    {
        using var rt = new Runtime(seed: 1);
        var canvas = UiScene.Canvas();
        var t = UiScene.Rect(canvas, "Label").GameObject.AddComponent<Text>();
        t.text = "꿀벌";
        _ = t.Glyphs;
        // The character fits in one UTF-16 unit, so the cast gives its whole codepoint.
        Assert.Contains((int)'꿀', FontLibrary.RequiredCodepoints());
    }
}
