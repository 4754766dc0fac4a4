/*
 * Checks which font serves which character, how coverage is read from font files, and what text
 * measures when no window is open. FontLibrary tries its faces in chain order, so the order
 * checked first decides the results of the per-character test. Coverage is held as a CodepointSet,
 * which is also tested alone with hand-made ranges.
 */
using Engine;

namespace Engine.Tests.UI.Graphics;

/// <summary>The font chain: the three fonts shipped in assets/Font, no system font.</summary>
public class FontLibraryTests
{
    [Fact]
    public void The_chain_takes_the_three_shipped_fonts_in_order()
    {
        Assert.Equal(FontLibrary.ChainFileNames, FontLibrary.Faces.Select(f => f.FileName));
        Assert.All(FontLibrary.Faces, f => Assert.StartsWith(AssetPaths.Root, f.Path));
    }

    [Fact]
    public void Each_font_reports_the_line_box_its_rasteriser_sizes_it_by()
    {
        // The line box is ascent plus descent over units per em, for example 2384 / 2048 = 1.164.
        var lineBoxes = FontLibrary.Faces.ToDictionary(f => f.FileName, f => f.Metrics.LineBoxEm);
        // DejaVu: (1901 + 483) / 2048; Droid: (267 + 68) / 256; Nanum: (920 + 230) / 1000.
        Assert.Equal(1.164f, lineBoxes["DejaVuSans.ttf"], 3);
        Assert.Equal(1.309f, lineBoxes["DroidSansFallbackFull.ttf"], 3);
        Assert.Equal(1.150f, lineBoxes["NanumGothic.ttf"], 3);
    }

    [Theory]
    [InlineData('A', "DejaVuSans.ttf")]
    [InlineData('é', "DejaVuSans.ttf")]
    [InlineData('中', "DroidSansFallbackFull.ttf")]
    [InlineData('あ', "DroidSansFallbackFull.ttf")]
    [InlineData('ア', "DroidSansFallbackFull.ttf")]
    [InlineData('한', "NanumGothic.ttf")]
    [InlineData('\uE000', null)]    // private use: no font has it, raylib's own font stands in
    public void Each_character_goes_to_the_first_font_that_has_it(char c, string? font)
    {
        // A negative index means that no face in the chain has the character.
        int i = FontLibrary.FaceIndexFor(c);
        Assert.Equal(font, i < 0 ? null : FontLibrary.Faces[i].FileName);
    }

    [Fact]
    public void Coverage_comes_from_the_character_map_not_the_glyph_count()
    {
        // This font lacks both Latin 'A' and Hangul, which is why the chain needs the other two
        // fonts around it.
        var droid = FontLibrary.Faces.Single(f => f.FileName == "DroidSansFallbackFull.ttf").Coverage;
        Assert.False(droid.Contains('A'));
        Assert.False(droid.Contains('한'));
        Assert.True(droid.Contains('字'));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0 })]   // claims nine tables, has none
    public void A_broken_font_file_covers_nothing_instead_of_failing(byte[] content)
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(file, content);
            var set = TrueTypeCoverage.Read(file);
            Assert.Equal(0, set.RangeCount);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void Headless_measurement_uses_fixed_advances()
    {
        // Without loaded metrics the advance is a fixed share of the font size: at 20, a Latin
        // letter takes 11, a CJK or Hangul character 20 and a space 6.
        Assert.Null(FontLibrary.Metrics);
        Assert.Equal(0.55f * 20, FontLibrary.Advance('a', 20));
        Assert.Equal(20f, FontLibrary.Advance('字', 20));
        Assert.Equal(20f, FontLibrary.Advance('한', 20));
        Assert.Equal(0.3f * 20, FontLibrary.Advance(' ', 20));
    }

    [Fact]
    public void Merged_ranges_answer_membership_at_their_edges()
    {
        // The ranges are inclusive, overlapping and out of order. 10–20 joins 15–30, and 31–35
        // joins too because it starts right after 30, leaving 10–35 and 40.
        var set = new CodepointSet([(10, 20), (15, 30), (40, 40), (31, 35)]);
        Assert.Equal(2, set.RangeCount);
        Assert.True(set.Contains(10) && set.Contains(35) && set.Contains(40));
        Assert.False(set.Contains(9) || set.Contains(36) || set.Contains(41));
    }
}
