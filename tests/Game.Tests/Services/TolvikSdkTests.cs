/*
 * Checks TolvikSdk, which stands between the game and its ads, host messages and analytics. Calls
 * go in through AdAvailable and DisplayAd, or as named text messages sent with Messages.Send, and
 * come out as events, which EventLog records, or as name pairs in SentEvents. Booted applies the
 * launch options before Boot, so the ad mode is settled when the game starts. An ad runs on
 * stepped frames, and its outcome is seen only after enough of them.
 */
using System.Text.Json;
using Game.Tests.Harness;

namespace Game.Tests.Services;

public class TolvikSdkTests
{
    private const int VideoFrames = 310; // the stand-in's 3 s video, with a little to spare

    /// <summary>Records every raise of the given events with its parameter.</summary>
    private sealed class EventLog
    {
        public readonly List<(EventName id, object? param)> Raised = new();

        /// <summary>
        /// Subscribes on the running game's event manager, so create it after Boot and before the
        /// action under test; earlier raises are not recorded.
        /// </summary>
        public EventLog(params EventName[] ids)
        {
            foreach (var id in ids) Singleton.Instance.m_EventMgr.AddEvent(id, (i, p) => Raised.Add(((EventName)i, p)));
        }
    }

    /// <summary>
    /// The caller disposes the result. The modes used here are "always", "never" and "offline".
    /// </summary>
    private static GameHarness Booted(string ads = "always")
    {
        var game = new GameHarness();
        GameLauncher.ApplyPlatformOptions(game.Runtime, new GameOptions { Ads = ads, Host = new HostOptions { Headless = true } }, null);
        game.Boot();
        return game;
    }

    /// <summary>
    /// Looked up on each use instead of cached, so it belongs to the game the current test has
    /// booted.
    /// </summary>
    private static TolvikSdk Sdk => Singleton.Instance.m_TolvikSdk;

    [Fact]
    public void AWatchedAdRaisesItsCompletionTextLogsBothPairsAndClearsTheTimers()
    {
        using var game = Booted();
        var events = new EventLog(EventName.AdMoiveEnd, EventName.AdClose);
        // A 100 s timer cannot run out within the ad's 310 frames, so an empty list at the end
        // means that the completion cleared it.
        Singleton.Instance.m_TimeUtil.AddTimer(new TimerData(100f, () => { }));
        // No frame is stepped between this reading and DisplayAd, so it has to match adReqTime to
        // the millisecond.
        long asked = game.Clock.UtcNow.ToUnixTimeMilliseconds();
        // Pairs already sent, such as those from starting the game, are skipped in the comparison
        // below.
        int sentBefore = Sdk.SentEvents.Count;

        Assert.True(Sdk.AdAvailable(Adsit.MoreBone, 0));
        Sdk.DisplayAd(Adsit.MoreBone, 0);
        Assert.Empty(events.Raised);
        game.Step(VideoFrames);

        var (id, param) = Assert.Single(events.Raised);
        Assert.Equal(EventName.AdMoiveEnd, id);
        // The event's parameter is JSON text, not an object, so listeners have to parse it
        // themselves.
        Assert.Equal($"{{\"adSite\":\"MoreBone\",\"adReqTime\":{asked}}}", param);
        Assert.Equal(new[] { ("DisplayAd", "MoreBone"), ("MoreBone", "AD"), ("ADReward", "ADReward") }, Sdk.SentEvents.Skip(sentBefore));
        Assert.Empty(Singleton.Instance.m_TimeUtil.list);
    }

    [Theory]
    [InlineData(true, 0.35f)]
    [InlineData(false, 0f)]
    public void AClosedAdRaisesTheCloseAndSetsTheMusicBackToItsOwnVolumeOnlyWithMusicOn(bool musicOn, float volumeAfter)
    {
        using var game = Booted();
        Singleton.Instance.m_GameDataMgr.m_MusicOpen = musicOn;
        var music = Singleton.Instance.m_MusicMgr.m_AudioSource!;
        Assert.Equal(musicOn ? 0.35f : 0f, music.Volume, 3);
        var events = new EventLog(EventName.AdMoiveEnd, EventName.AdClose);

        Sdk.DisplayAd(Adsit.MoreBrain, 0);
        // Well short of the video's length, so the ad is still playing when it is closed.
        game.Step(50);
        // Whatever the music was turned to while the ad played.
        if (musicOn) Singleton.Instance.m_MusicMgr.SetMusicVolume(0.1f);
        AdService.Current.Close();
        // Enough frames for the whole video, to show that no completion follows once the ad has
        // been closed.
        game.Step(VideoFrames);

        var (id, param) = Assert.Single(events.Raised);
        Assert.Equal(EventName.AdClose, id);
        Assert.Equal("MoreBrain", JsonUtility.FromJson<AdsitData>((string)param!)!.adSite);
        // The 0.1 set during the ad is not kept: the volume returns to the config's 0.35. With
        // music off it stays at 0, so closing an ad does not make muted music audible.
        Assert.Equal(volumeAfter, music.Volume, 3);
        Assert.DoesNotContain(Sdk.SentEvents, e => e.type == "AD");
    }

    [Theory]
    [InlineData("never")]
    [InlineData("offline")]
    public void WithoutAdsNoPlacementIsAvailable(string mode)
    {
        using var game = Booted(mode);
        foreach (var placement in new[] { Adsit.MoreBone, Adsit.MoreBrain, Adsit.RotarytableSpin, Adsit.ChallengeAction })
            Assert.False(Sdk.AdAvailable(placement, 0));
        // Both modes refuse every placement tried, but only "offline" also reports the network as
        // gone.
        Assert.Equal(mode != "offline", Gutil.IsInternet());
    }

    /// <summary>
    /// The match is exact and case-sensitive: "Up" raises the volume, while "up" and an empty text
    /// count as down.
    /// </summary>
    [Theory]
    [InlineData("Up", EventName.VolumeAdd)]
    [InlineData("Down", EventName.VolumeReduce)]
    [InlineData("", EventName.VolumeReduce)]
    [InlineData("up", EventName.VolumeReduce)]
    public void VolumeKeysBecomeVolumeEvents(string text, EventName expected)
    {
        using var game = Booted();
        var events = new EventLog(EventName.VolumeAdd, EventName.VolumeReduce);
        Assert.True(Messages.Send("TolvikSdk", "onVolumeChanged", text));
        Assert.Equal(expected, Assert.Single(events.Raised).id);
    }

    [Fact]
    public void ExitGameAsksTheHostToQuit()
    {
        using var game = Booted();
        Assert.False(Engine.Platform.QuitRequested);
        Messages.Send("TolvikSdk", "onExitGame", "whatever");
        Assert.True(Engine.Platform.QuitRequested);
    }

    [Theory]
    [InlineData("onAdClicked", EventName.AdClick)]
    [InlineData("onAdImpressed", EventName.AdImpressed)]
    [InlineData("onAdAvailable", EventName.AdRequestCallBack)]
    public void OtherAdMessagesPassTheirTextOn(string message, EventName expected)
    {
        using var game = Booted();
        var events = new EventLog(expected);
        Messages.Send("TolvikSdk", message, "{\"adSite\":\"Wheel\",\"adReqTime\":0}");
        // The text arrives character for character as it was sent, not parsed and written again.
        Assert.Equal((expected, (object?)"{\"adSite\":\"Wheel\",\"adReqTime\":0}"), Assert.Single(events.Raised));
    }

    /// <summary>
    /// Besides broken JSON, this covers valid JSON that is not an object, and no text at all.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData(null)]
    public void AMalformedCompletionIsLoggedAndIgnored(string? text)
    {
        using var game = Booted();
        var events = new EventLog(EventName.AdMoiveEnd);
        Singleton.Instance.m_TimeUtil.AddTimer(new TimerData(100f, () => { }));
        int sentBefore = Sdk.SentEvents.Count;
        var errors = new List<string>();
        // A named local function, so that the finally block can unsubscribe the same handler and
        // later tests do not write into this list.
        void Capture(LogLevel level, string message) { if (level == LogLevel.Error) errors.Add(message); }
        Log.Written += Capture;
        try { Messages.Send("TolvikSdk", "onAdPlayCompleted", text); }
        finally { Log.Written -= Capture; }

        Assert.Empty(events.Raised);
        Assert.Equal(sentBefore, Sdk.SentEvents.Count);
        // The timer survives, unlike after a watched ad: a completion that cannot be read has none
        // of the usual effects and leaves only an error in the log.
        Assert.Single(Singleton.Instance.m_TimeUtil.list);
        Assert.Contains(errors, e => e.StartsWith("onAdPlayCompleted"));
    }

    [Fact]
    public void PairsAndPublisherEventsReachTheAnalyticsFile()
    {
        var dir = Directory.CreateTempSubdirectory("analytics");
        try
        {
            // The game is disposed before the file is read, so that its lines have been written
            // out.
            using (var game = new GameHarness())
            {
                GameLauncher.ApplyPlatformOptions(game.Runtime, new GameOptions(), dir.FullName);
                game.Boot();
            }
            var lines = File.ReadAllLines(Path.Combine(dir.FullName, GameLauncher.AnalyticsFileName));
            // One JSON object per line. GetProperty throws on a missing name, so the searches
            // below also require an "event" field on the lines they pass over.
            var events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
            Assert.Contains(events, e => e.GetProperty("event").GetString() == "IntoGame" && e.GetProperty("type").GetString() == "IntoGame");
            var module = events.First(e => e.GetProperty("event").GetString() == "gt_module_conversion");
            Assert.Equal("sdk初始化", module.GetProperty("data").GetProperty("module_name").GetString());
        }
        finally { dir.Delete(recursive: true); }
    }
}
