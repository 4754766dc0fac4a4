/*
 * Checks how command-line arguments become a GameOptions and how a chosen start is looked up on
 * the road of levels. Parse sees just the argument array, and either returns the options or throws
 * an ArgumentException whose message the tests read. ResolveStart is a second step that needs a
 * road from TableMgr.ReadRoad, so a level or position can pass Parse and still be refused there.
 * The tests that go on to ResolveStart add --dev, because Parse would otherwise turn the start
 * option down first.
 */
using Game.Core;

namespace Game.Tests.Core;

public class GameOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = GameOptions.Parse(new[]
        {
            "--headless", "--frames", "200", "--screenshot", "a.png", "--data-dir", "/tmp/x", "--window", "720x1280",
            "--seed", "7", "--lang", "ja", "--position", "3", "--autoplay", "--ads", "offline", "--dev",
            "--fps-cap", "0", "--frame-times", "frames.csv",
        });
        Assert.True(o.Host.Headless);
        Assert.Equal(200, o.Host.Frames);
        Assert.Equal("a.png", o.Host.ScreenshotFile);
        Assert.Equal("/tmp/x", o.Host.DataDir);
        Assert.Equal((720, 1280), (o.Host.WindowWidth, o.Host.WindowHeight));
        Assert.Equal(7, o.Host.Seed);
        // --position 3 and --autoplay get through because the same arguments carry --dev and
        // --data-dir; either one is enough.
        Assert.Equal(("ja", 3, true, "offline", true), (o.Language, o.Position, o.Autoplay, o.Ads, o.Dev));
        Assert.Equal(0, o.Host.FrameRateCap);
        Assert.Equal("frames.csv", o.Host.FrameTimesFile);
    }

    [Fact]
    public void Defaults_are_a_window_with_simulated_ads_and_no_developer_keys()
    {
        var o = GameOptions.Parse(Array.Empty<string>());
        Assert.False(o.Host.Headless);
        Assert.Null(o.Host.Frames);
        Assert.Equal((540, 960), (o.Host.WindowWidth, o.Host.WindowHeight));
        Assert.Equal("always", o.Ads);
        Assert.False(o.Dev);
        // Null means the option was not given, which differs from 0: "--fps-cap 0" is read as 0
        // and asks for no cap.
        Assert.Null(o.Host.FrameRateCap);
    }

    /// <summary>
    /// Case is ignored when matching, but the result has the listed spelling: "ZH-tw" comes back as
    /// "zh-TW", not as it was typed.
    /// </summary>
    [Theory]
    [InlineData("ko", "ko")]
    [InlineData("ZH-tw", "zh-TW")]
    public void A_language_code_is_read_whatever_its_case(string given, string read)
        => Assert.Equal(read, GameOptions.Parse(new[] { "--lang", given }).Language);

    /// <summary>
    /// Each row checks a fragment of the message, so the words around it may change. The --level
    /// and --position rows lack --dev on purpose or not, yet expect the range or "give one of them"
    /// message, so those checks must run before the demand for --dev.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "needs a value")]
    [InlineData(new[] { "--frames", "ten" }, "whole number")]
    [InlineData(new[] { "--frames", "-1" }, "negative")]
    [InlineData(new[] { "--window", "540" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--ads", "sometimes" }, "always, never or offline")]
    [InlineData(new[] { "--lang", "fr" }, "one of en, zh, zh-TW, ja, ko, not 'fr'")]
    [InlineData(new[] { "--level", "0" }, "1 or more")]
    [InlineData(new[] { "--position", "-2" }, "1 or more")]
    [InlineData(new[] { "--level", "9", "--position", "1" }, "give one of them")]
    [InlineData(new[] { "--fps-cap", "-5" }, "0 (no cap) or more")]
    [InlineData(new[] { "--frame-times" }, "needs a value")]
    [InlineData(new[] { "--fly" }, "Unknown option")]
    public void Bad_arguments_say_what_is_wrong(string[] args, string message)
    {
        var e = Assert.Throws<ArgumentException>(() => GameOptions.Parse(args));
        Assert.Contains(message, e.Message);
    }

    // These two record progress the player never earned: never on the player's own data by accident.
    [Theory]
    [InlineData(new[] { "--level", "3" }, false)]
    [InlineData(new[] { "--position", "3" }, false)]
    [InlineData(new[] { "--autoplay" }, false)]
    [InlineData(new[] { "--autoplay", "--dev" }, true)]
    [InlineData(new[] { "--level", "3", "--data-dir", "/tmp/bot" }, true)]
    [InlineData(new[] { "--headless", "--frames", "5" }, true)]
    public void Progress_writing_options_need_dev_or_a_data_folder_of_their_own(string[] args, bool accepted)
    {
        // For an accepted row the assertion is that Parse does not throw. The last row has no
        // progress option, so it needs neither --dev nor a data folder.
        if (accepted) GameOptions.Parse(args);
        else Assert.Contains("--dev", Assert.Throws<ArgumentException>(() => GameOptions.Parse(args)).Message);
    }

    /// <summary>
    /// Refusals are compared by their start, which lets the level 1006 row stop before the highest
    /// built level, a number that changes with the road. Position 1005 lies inside 1001 to 1006, so
    /// it exists but is not built; 108 falls between the two ranges, so it does not exist.
    /// </summary>
    public static TheoryData<string[], string?> Starts => new()
    {
        // the start option, the refusal (null: accepted)
        { ["--position", "1"], null },
        { ["--position", "46"], null },
        { ["--level", "9"], null },
        { ["--level", "52"], null },
        { ["--position", "1005"], "--position 1005: play position 1005 plays level 1005, which is not built yet." },
        { ["--position", "108"], "--position 108: there is no such play position (positions 1 to 107, challenges 1001 to 1006)." },
        { ["--position", "1001"], null },
        { ["--position", "1006"], "--position 1006: play position 1006 plays level 1006, which is not built yet." },
        { ["--level", "1006"], "--level 1006: level 1006 is not built yet (built levels: 1 to " },
        { ["--level", "999"], "--level 999: there is no such level on the road (levels 1 to 107, challenges 1001 to 1006)." },
    };

    /// <summary>
    /// Must agree with Starts: the rows refused as not built use these two numbers, while 1001 has
    /// to stay out for its row to be accepted.
    /// </summary>
    static readonly int[] StillUnbuilt = [1005, 1006];

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_start_without_a_built_level_is_refused(string[] start, string? refusal)
    {
        // Parse runs outside Assert.Throws, so a refusal at this stage fails the test and cannot
        // pass for one from ResolveStart.
        var options = GameOptions.Parse([.. start, "--dev"]);
        var shipped = TableMgr.ReadRoad();
        Assert.NotNull(shipped);
        // The road as it stands while these levels are still being written, so the refusal is tested once all are built.
        var road = shipped with { Built = shipped.Built.Except(StillUnbuilt).ToHashSet() };
        if (refusal is null) Assert.True(options.ResolveStart(road).Position is > 0);
        else Assert.StartsWith(refusal, Assert.Throws<ArgumentException>(() => options.ResolveStart(road)).Message);
    }

    /// <summary>
    /// Level numbers and play positions are different scales: level 9 is played first, and level 1
    /// comes fourth. ResolveStart translates one into the other through the road.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(11, 2)]
    [InlineData(1, 4)]
    public void A_level_number_starts_at_its_play_position(int level, int position)
        => Assert.Equal(position, GameOptions.Parse(["--level", level.ToString(), "--dev"]).ResolveStart(TableMgr.ReadRoad()).Position);

    [Fact]
    public void A_bad_value_is_repeated_cut_to_a_readable_length()
    {
        // The 100,000 characters must shrink to a message of at most 200, which still states the
        // full length so the reader knows the value was cut.
        var e = Assert.Throws<ArgumentException>(() => GameOptions.Parse(["--lang", new string('x', 100_000)]));
        Assert.InRange(e.Message.Length, 1, 200);
        Assert.Contains("(100000 characters)", e.Message);
    }
}
