/*
 * Pins down the results of the Gutil helpers for short number text, angles, rectangle overlap,
 * object search, rank text and numbers read from names. The plain functions are called straight
 * from the data rows, while the tests that build objects create a Runtime first and dispose it
 * when they end. Two tests change something outside themselves, the current culture and the
 * Log.Written handlers, and put it back in a finally block so that a failed assertion cannot leak
 * into later tests.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Core;

public class GutilTests
{
    /// <summary>
    /// 9999 is still written whole; from 10000 the value is divided and gets one decimal and a
    /// suffix, so 10000 / 1000 gives "10.0K". After B the next suffix is AA: 2e12 / 1e12 gives
    /// "2.0AA".
    /// </summary>
    [Theory]
    [InlineData(9999f, "9999")]
    [InlineData(10000f, "10.0K")]
    [InlineData(1500000f, "1.5M")]
    [InlineData(2.5e9f, "2.5B")]
    [InlineData(2e12f, "2.0AA")]
    [InlineData(0f, "0")]
    public void Compact_numbers(float n, string expected) => Assert.Equal(expected, Gutil.ConvertLongNum(n));

    [Fact]
    public void Compact_numbers_ignore_the_system_culture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes the decimal mark as a comma, so formatting by the current culture
            // would give "1,5M".
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("1.5M", Gutil.ConvertLongNum(1_500_000f));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// Zero points down and the angle grows anticlockwise: right is 90, up 180, left 270 rather
    /// than -90. The final 3 in the assertion is the number of decimals compared.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 90)]
    [InlineData(0, -1, 0)]
    [InlineData(0, 1, 180)]
    [InlineData(-1, 0, 270)]
    public void Angle_on_the_down_zero_circle(float x, float y, float expected)
        => Assert.Equal(expected, Gutil.angle_360(new Vector3(x, y, 0), Vector3.Zero), 3);

    private static RectTransform Box(Transform parent, float x, float y, float w, float h)
    {
        var go = new GameObject("box", rect: true);
        go.Transform.SetParent(parent, false);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>
    /// Both boxes are 100 wide, so an offset of 100 makes them touch along an edge with no shared
    /// area, while 99 leaves a strip 1 wide.
    /// </summary>
    [Theory]
    [InlineData(100, 0, false)] // sharing only an edge
    [InlineData(99, 0, true)]
    [InlineData(0, 0, true)]   // itself
    [InlineData(300, 300, false)]
    public void Rectangle_overlap_needs_a_positive_area(float dx, float dy, bool expected)
    {
        using var rt = new Runtime(1);
        var canvas = new GameObject("Canvas", rect: true);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        var a = Box(canvas.Transform, 0, 0, 100, 100);
        var b = Box(canvas.Transform, dx, dy, 100, 100);
        Assert.Equal(expected, Gutil.IsRectTransformOverlap(a, b));
    }

    [Fact]
    public void Depth_first_search_takes_the_first_match_in_child_order()
    {
        using var rt = new Runtime(1);
        var root = new GameObject("root");
        GameObject Child(GameObject parent, string name)
        {
            var c = new GameObject(name);
            c.Transform.SetParent(parent.Transform, false);
            return c;
        }
        var a = Child(root, "a");
        var deep = Child(a, "target");
        Child(root, "target");
        // The direct child "target" is nearer the root but comes after "a", so finding the deeper
        // one shows that a branch is searched to its end before the next.
        Assert.Same(deep, Gutil.FindChirdInParent("target", root.Transform));
        // The object the search starts from is not itself a candidate.
        Assert.Null(Gutil.FindChirdInParent("root", root.Transform));
    }

    /// <summary>
    /// The thresholds differ at their edges: 1000 and 5000 already get the "&gt;" text, but 10000
    /// is shown as itself and 10001 is the first to read "&gt;10000".
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, ">1000")]
    [InlineData(5000, ">5000")]
    [InlineData(10000, "10000")]
    [InlineData(10001, ">10000")]
    public void Rank_text(int rank, string expected) => Assert.Equal(expected, Gutil.GetRankInfo(rank));

    /// <summary>
    /// Spaces around the number and a minus sign are allowed, and reading stops at the first other
    /// character, so "3 (1)" gives 3. 99999999999 is beyond int.MaxValue (2147483647) and falls
    /// back to 7, as text with no leading number does.
    /// </summary>
    [Theory]
    [InlineData("3", 3, false)]
    [InlineData(" 12 ", 12, false)]
    [InlineData("3 (1)", 3, false)]
    [InlineData("-2", -2, false)]
    [InlineData("", 7, true)]
    [InlineData("x3", 7, true)]
    [InlineData("99999999999", 7, true)]
    public void A_name_number_is_read_from_its_leading_digits_or_falls_back_with_one_warning(string text, int expected, bool warns)
    {
        var warnings = new List<string>();
        void Note(LogLevel level, string message) { if (level == LogLevel.Warning) warnings.Add(message); }
        Log.Written += Note;
        try { Assert.Equal(expected, Gutil.ParseNameNumber(text, 7, "link")); }
        finally { Log.Written -= Note; }
        // Log.Written is static and may carry other messages, so the count takes just the warnings
        // that begin with the label passed in.
        Assert.Equal(warns ? 1 : 0, warnings.Count(w => w.StartsWith("link:", StringComparison.Ordinal)));
    }
}
