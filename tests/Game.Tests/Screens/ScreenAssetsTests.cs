/*
 * Compares the asset files under AssetPaths.Root with the set that AllAssets.Build returns, then
 * checks by themselves the rules those files depend on: number text, rounding, quoting, table rows
 * and bindings. The formatter tests compare whole strings, because one changed character in Num or
 * Json would change the text of the generated files. The tests share no state: those that write
 * create their own Assets, so the written-twice rule only sees the writes of its own test.
 */
using ScreenBuilder;
using ScreenBuilder.Kit;
using ScreenBuilder.Tables;

namespace Game.Tests.Screens;

/// <summary>
/// The committed screens, popups, their clips and animators, the hint finger and the tables are the screen
/// builder's output: a builder changed without rerunning it fails here. And the builder's own tools: the
/// exact figures of the files, one write per file, the tables' columns.
/// </summary>
public class ScreenAssetsTests
{
    [Fact]
    public void Every_screen_clip_finger_and_table_file_is_what_the_builder_writes()
    {
        var files = AllAssets.Build(AssetPaths.Root).Files;
        var differ = LevelBuilder.Output.Differences(AssetPaths.Root, files);
        Assert.True(differ.Count == 0,
            "These assets are not what tools/ScreenBuilder writes (run `dotnet run --project tools/ScreenBuilder`):\n" + string.Join("\n", differ));
    }

    /// <summary>
    /// The flag picks the conversion to Num: through long the value is a whole number and prints no
    /// point, as a double it keeps one. So 3.0 gives "3" with true and "3.0" with false.
    /// </summary>
    [Theory]
    // Whole numbers stay whole; fractions keep a fraction, also when whole; exponents outside 1e-4 .. 1e16.
    [InlineData(3.0, true, "3")]
    [InlineData(3.0, false, "3.0")]
    [InlineData(-0.0, false, "-0.0")]
    [InlineData(0.1, false, "0.1")]
    [InlineData(0.30000000000000004, false, "0.30000000000000004")]
    [InlineData(0.0001, false, "0.0001")]
    [InlineData(0.00001, false, "1e-05")]
    [InlineData(1e15, false, "1000000000000000.0")]
    [InlineData(1e16, false, "1e+16")]
    [InlineData(123456789012345678.0, false, "1.2345678901234568e+17")]
    [InlineData(-57.800000000000004, false, "-57.800000000000004")]
    public void A_number_is_written_in_its_exact_shortest_form(double value, bool whole, string text) =>
        Assert.Equal(text, (whole ? (Num)(long)value : (Num)value).ToString());

    /// <summary>
    /// A tie goes to the even neighbour, so 0.5 gives 0 and 1.5 gives 2. A negative value that
    /// rounds to zero keeps its sign: -0.04 to one decimal is "-0.0".
    /// </summary>
    [Theory]
    // Half to even on the exact binary value: 0.125 is a true half, 2.675 lies just under one.
    [InlineData(0.125, 2, "0.12")]
    [InlineData(0.375, 2, "0.38")]
    [InlineData(2.675, 2, "2.67")]
    [InlineData(0.5, 0, "0")]
    [InlineData(1.5, 0, "2")]
    [InlineData(-0.04, 1, "-0.0")]
    [InlineData(1.3333333333333333, 2, "1.33")]
    public void Fixed_decimals_round_the_exact_value_half_to_even(double value, int decimals, string text) =>
        Assert.Equal(text, Num.Fixed(value, decimals));

    [Fact]
    public void Wholeness_follows_the_arithmetic()
    {
        // The literal's type decides: 6 comes from an int and is whole, 0.5 from a double and is a
        // fraction.
        Num six = 6, half = 0.5;
        // Division gives a fraction even when it comes out even, so 6 / 2 prints "3.0"; Floor(2)
        // divides too but keeps a whole number whole.
        Assert.Equal("3.0", (six / 2).ToString());
        Assert.Equal("3", six.Floor(2).ToString());
        Assert.Equal("3.0", (six * half).ToString());
        // On a tie the first argument is kept together with its wholeness, here the whole 3.
        Assert.Equal("3", Num.Max(3, 3.0).ToString());
        Assert.Equal("2.0", ((Num)2.5).Floor(1).ToString());
        Assert.Equal("7", ((Num)7).Round(2).ToString());
    }

    [Fact]
    public void A_file_written_twice_must_be_written_alike()
    {
        var a = new Assets();
        a.Write("UI/Clips/Twice", new Obj { ["name"] = "Twice" });
        // Repeating a path with equal content is accepted; only the third write, with another name
        // under the same path, throws.
        a.Write("UI/Clips/Twice", new Obj { ["name"] = "Twice" });
        Assert.Contains("written twice", Assert.Throws<InvalidOperationException>(() => a.Write("UI/Clips/Twice", new Obj { ["name"] = "Other" })).Message);
    }

    [Fact]
    public void Texts_are_quoted_with_only_quotes_backslashes_and_control_characters_escaped() =>
        Assert.Equal("{\"a\": \"×\\\"\\\\\\n\\u0001한\", \"b\": [1, 0.5, true, null]}",
            Json.Line(new Obj { ["a"] = "×\"\\\n\u0001한", ["b"] = new object?[] { 1, 0.5, true, null } }));

    [Fact]
    public void A_table_row_has_every_column_in_order_and_refuses_an_unknown_one()
    {
        // Only ID is given; SkinId is filled in with its default, an empty list, so that the row
        // still has its column.
        Assert.Equal("{\"ID\": 7, \"SkinId\": []}", Json.Line(TableSchema.Row("Td_SkinReward", ("ID", 7))));
        Assert.Contains("unknown fields [Skin]", Assert.Throws<KeyNotFoundException>(() => TableSchema.Row("Td_SkinReward", ("Skin", 1))).Message);
    }

    [Theory]
    [InlineData(false, "is bound but is not in the template")]
    [InlineData(true, "is bound, but an earlier object has that path")]
    public void A_binding_must_reach_its_object_by_its_path(bool placedBehindATwin, string error)
    {
        // Both nodes are named Close, so under the root both have the path "Close". With false the
        // target is in no children list at all; with true the path leads to the twin, which comes
        // first.
        var twin = Ui.Node("Close");
        var target = Ui.Node("Close");
        var root = Ui.Stretch("Popup", children: placedBehindATwin ? [twin, target] : [twin]).Bind("SkipUI", ("btn_Close", target));
        // Bind itself accepts the wrong target; the check runs when the template is written, which
        // is why only Write is inside the Throws.
        Assert.Contains(error, Assert.Throws<InvalidOperationException>(() => new Assets().Write("UI/Popup", root)).Message);
    }
}
