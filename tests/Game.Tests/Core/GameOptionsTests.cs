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
            "--seed", "7", "--lang", "ja", "--level", "3", "--autoplay", "--ads", "offline", "--dev",
            "--fps-cap", "0", "--frame-times", "frames.csv",
        });
        Assert.True(o.Host.Headless);
        Assert.Equal(200, o.Host.Frames);
        Assert.Equal("a.png", o.Host.ScreenshotFile);
        Assert.Equal("/tmp/x", o.Host.DataDir);
        Assert.Equal((720, 1280), (o.Host.WindowWidth, o.Host.WindowHeight));
        Assert.Equal(7, o.Host.Seed);
        Assert.Equal(("ja", 3, true, "offline", true), (o.Language, o.Level, o.Autoplay, o.Ads, o.Dev));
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
        Assert.Null(o.Host.FrameRateCap);
    }

    [Theory]
    [InlineData("ko", "ko")]
    [InlineData("ZH-tw", "zh-TW")]
    public void A_language_code_is_read_whatever_its_case(string given, string read)
        => Assert.Equal(read, GameOptions.Parse(new[] { "--lang", given }).Language);

    [Theory]
    [InlineData(new[] { "--frames" }, "needs a value")]
    [InlineData(new[] { "--frames", "ten" }, "whole number")]
    [InlineData(new[] { "--frames", "-1" }, "negative")]
    [InlineData(new[] { "--window", "540" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--ads", "sometimes" }, "always, never or offline")]
    [InlineData(new[] { "--lang", "fr" }, "one of en, zh, zh-TW, ja, ko, not 'fr'")]
    [InlineData(new[] { "--level", "0" }, "1 or more")]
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
    [InlineData(new[] { "--autoplay" }, false)]
    [InlineData(new[] { "--autoplay", "--dev" }, true)]
    [InlineData(new[] { "--level", "3", "--data-dir", "/tmp/bot" }, true)]
    [InlineData(new[] { "--headless", "--frames", "5" }, true)]
    public void Progress_writing_options_need_dev_or_a_data_folder_of_their_own(string[] args, bool accepted)
    {
        if (accepted) GameOptions.Parse(args);
        else Assert.Contains("--dev", Assert.Throws<ArgumentException>(() => GameOptions.Parse(args)).Message);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(107, true)]
    [InlineData(1001, true)]
    [InlineData(108, false)]
    [InlineData(999, false)]
    [InlineData(9999, false)]
    public void A_level_outside_the_shipped_play_positions_is_refused(int level, bool accepted)
    {
        var options = GameOptions.Parse(["--level", level.ToString(), "--dev"]);
        var positions = TableMgr.ReadPlayPositions();
        Assert.NotNull(positions);
        if (accepted) options.CheckLevel(positions);
        else Assert.Contains($"--level {level}: there is no such play position", Assert.Throws<ArgumentException>(() => options.CheckLevel(positions)).Message);
    }
}
