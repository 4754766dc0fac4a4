/*
 * Runs the cross-promotion client, SmallAdMgr, against a LoopbackServer and checks what it
 * requests, stores, shows and opens. Fixture boots a game, points its data folder and server
 * address at temporary ones, and steps frames while real requests finish. The usual path is Offer
 * and Route to set the replies, Init to start the fetch, Settle to wait, then a look at the
 * recorded requests, the saved data, the video file or a panel. The last two tests call
 * SmallAdAddress directly and need no fixture.
 */
using System.Diagnostics;
using System.Text.Json;
using Game.Tests.Harness;

namespace Game.Tests.Services;

public class SmallAdTests
{
    /// <summary>
    /// Compared byte for byte with the file on disk, and different from the single byte some tests
    /// put there beforehand.
    /// </summary>
    private static readonly byte[] Video = { 0x00, 0x00, 0x00, 0x18, 0x66, 0x74, 0x79, 0x70, 1, 2, 3 };

    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so the server is already listening
        /// when its address is stored below.
        /// </summary>
        public readonly LoopbackServer Server = new();
        public readonly GameHarness Game = new();
        public readonly DirectoryInfo Data = Directory.CreateTempSubdirectory("smallad");

        public Fixture()
        {
            Game.Boot();
            // Set after Boot but before a test calls Init, so the client's video goes to this
            // folder and its requests to this server.
            Engine.Platform.PersistentDataPath = Data.FullName;
            Prefs.SetString(SmallAdMgr.BaseUrlKey, Server.BaseUrl + "/v1");
        }

        public SmallAdMgr Client => Singleton.Instance.m_SmallAdMgr;

        /// <summary>
        /// The video served as /media/v.mp4 is expected under this name, so the file name does not
        /// follow the address.
        /// </summary>
        public string VideoFile => Path.Combine(Data.FullName, "ad_video.mp4");

        /// <summary>
        /// Sets a reply with exactly one offer; calling it again replaces that reply. A null
        /// creative means the server's own video address. The braces in the click address are left
        /// for the client to fill. The serializer escapes non-ASCII names by default, so a Chinese
        /// name also tests the client's unescaping.
        /// </summary>
        public void Offer(int id, string name = "Other Game", string? creative = null, string click = "https://track.example.com/c?app={appid}&aff={affid}&t={tid}&id={advertisingId}") =>
            Server.Route("/v1/offer", JsonSerializer.Serialize(new
            {
                code = 200, msg = "ok",
                offers = new[] { new { offer_id = id, offer_name = name, click_url = click, creative_url = creative ?? Server.BaseUrl + "/media/v.mp4" } },
            }));

        /// <summary>Steps frames (real time passes for the server) until the condition holds, at most 20 s (a loaded machine runs the other tests alongside).</summary>
        public bool Until(Func<bool> condition)
        {
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < TimeSpan.FromSeconds(20))
            {
                // Tested before stepping, so a condition that already holds costs no frame.
                if (condition()) return true;
                Game.Step();
                Thread.Sleep(2);
            }
            // One last look, since the final step may have met the condition just as the time ran
            // out.
            return condition();
        }

        /// <summary>Lets every request started so far finish.</summary>
        public void Settle() => Assert.True(Until(() => Client.m_SmallAdWWW.PendingCount == 0), "requests did not finish");

        /// <summary>
        /// The folder goes last because the game saves its video there.
        /// </summary>
        public void Dispose()
        {
            Game.Dispose();
            Server.Dispose();
            Data.Delete(recursive: true);
        }
    }

    [Fact]
    public void TheFetchAsksForTheOfferDownloadsItsVideoAndSavesIt()
    {
        using var f = new Fixture();
        f.Offer(7, "中文游戏");
        f.Server.Route("/media/v.mp4", Video, "video/mp4");

        f.Client.Init();
        f.Settle();
        f.Settle(); // the download starts from the fetch's reply

        var paths = f.Server.Requests.Select(r => (r.Method, r.PathAndQuery)).ToList();
        // The order counts: the video's address is known only from the offer's reply.
        Assert.Equal(new[] { ("GET", "/v1/offer?package_name=com.tinytroubles.game&platform=android"), ("GET", "/media/v.mp4") }, paths);
        Assert.Equal(Video, File.ReadAllBytes(f.VideoFile));
        Assert.Equal(7, Prefs.GetInt("windowsADIdentifier", 0));
        Assert.True(f.Client.m_IsSaveNetData);
        var saved = f.Client.GetSaveNetData();
        // The saved creative_url is the path of the local file, no longer the address the server
        // gave.
        Assert.Equal((7, "中文游戏", f.VideoFile), (saved.offer_id, saved.offer_name, saved.creative_url));

        f.Client.GetFeched();
        f.Settle();
        Assert.Equal(2, f.Server.Requests.Count); // once per run
    }

    /// <summary>
    /// The test saves no offer beforehand, yet id 2 already counts as the one the file belongs to.
    /// So only an existing file with offer 2 skips the download; a missing file or the new offer 9
    /// causes one.
    /// </summary>
    [Theory]
    [InlineData(true, 2, false)]
    [InlineData(false, 2, true)]
    [InlineData(true, 9, true)]
    public void TheVideoIsDownloadedUnlessTheSameOffersFileIsOnDisk(bool fileExists, int offerId, bool downloads)
    {
        using var f = new Fixture();
        if (fileExists) File.WriteAllBytes(f.VideoFile, new byte[] { 9 });
        f.Offer(offerId);
        f.Server.Route("/media/v.mp4", Video, "video/mp4");

        f.Client.Init();
        f.Settle();
        f.Settle();

        Assert.Equal(downloads, f.Server.Requests.Any(r => r.PathAndQuery == "/media/v.mp4"));
        // The one-byte content tells a file that was kept from one that was overwritten.
        Assert.Equal(downloads ? Video : new byte[] { 9 }, File.ReadAllBytes(f.VideoFile));
        Assert.Equal(f.VideoFile, f.Client.GetSaveNetData().creative_url);
    }

    [Fact]
    public void APanelReportsItsImpressionAndAClickOpensTheFilledAddress()
    {
        using var f = new Fixture();
        f.Offer(7, "Other Game");
        f.Server.Route("/media/v.mp4", Video, "video/mp4");
        f.Server.Route("/v1/impression", "{\"code\":200,\"msg\":\"ok\"}");
        f.Server.Route("/v1/click", "{\"code\":200,\"msg\":\"ok\"}");
        f.Client.Init();
        f.Settle();
        f.Settle();

        var panel = f.Client.CreateSmallAd(Singleton.Instance.m_UIMgr.m_Normal!.Transform)!;
        Assert.False(panel.m_LocalVideo!.ActiveSelf);
        Assert.True(panel.m_NetVideo!.ActiveSelf);
        Assert.Equal("Other Game", panel.lbl_PackageName!.text);
        // The impression is posted when the panel is created, so it has to finish before the
        // requests are read.
        f.Settle();
        long seconds = f.Game.Clock.UtcNow.ToUnixTimeSeconds();

        panel.OnClickAd();
        // Read with no frame stepped since the click, so it equals the time put into the opened
        // address. That one is in milliseconds, while the impression's time is in seconds.
        long millis = f.Game.Clock.UtcNow.ToUnixTimeMilliseconds();
        f.Settle();

        var impression = f.Server.Requests.Single(r => r.PathAndQuery == "/v1/impression");
        var click = f.Server.Requests.Single(r => r.PathAndQuery == "/v1/click");
        Assert.Equal(("POST", "application/json; charset=utf-8"), (impression.Method, impression.ContentType));
        // The whole body is compared, so the order of fields matters, as does the type: offer_id
        // is a number and impression_time a string.
        Assert.Equal($"{{\"package_name\":\"com.tinytroubles.game\",\"platform\":\"android\",\"offer_id\":7,\"impression_time\":\"{seconds}\",\"idfa\":\"\",\"aid\":\"\",\"gaid\":\"\"}}", impression.Body);
        Assert.Contains("\"offer_id\":7,\"click_time\":", click.Body);
        // {appid} becomes the package name and {affid} the offer's name, escaped for an address:
        // "Other Game" turns into "Other%20Game".
        Assert.Equal(new[] { $"https://track.example.com/c?app=com.tinytroubles.game&aff=Other%20Game&t={millis}&id=deviceid0xsddfsfuwe" }, Engine.Platform.OpenedUrls);
    }

    [Fact]
    public void WithoutANetworkNothingIsFetchedAndThePanelShowsTheBuiltInOffer()
    {
        using var f = new Fixture();
        f.Offer(7);
        // Has to be off before Init, which is what starts the fetch.
        Engine.Platform.InternetReachable = false;
        f.Client.Init();
        var panel = f.Client.CreateSmallAd(Singleton.Instance.m_UIMgr.m_Normal!.Transform)!;
        f.Settle(); // a fetch, had one started, has reached the server by now, beside the panel's impression
        Assert.DoesNotContain(f.Server.Requests, r => r.Method == "GET");
        Assert.True(panel.m_LocalVideo!.ActiveSelf);
        Assert.Equal(GL_WindowAD.LocalOfferName, panel.lbl_PackageName!.text);
        Assert.Equal(SmallAdMgr.DefaultLocalClickUrl, panel.m_Info!.click_url);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://127.0.0.1/v.mp4")]
    [InlineData("../../../.bashrc")]
    public void AVideoAddressThatIsNotHttpIsNeverRequested(string creative)
    {
        using var f = new Fixture();
        f.Offer(7, creative: creative);
        f.Client.Init();
        f.Settle();
        // The one request is for the offer itself. With its video address refused, the offer is
        // not saved either, so no entry exists without a playable file.
        Assert.Single(f.Server.Requests);
        Assert.False(File.Exists(f.VideoFile));
        Assert.False(f.Client.m_IsSaveNetData);
    }

    [Theory]
    [InlineData("javascript:alert('{appid}')")]
    [InlineData("file:///home/{appid}")]
    [InlineData("intent://{appid}#Intent;end")]
    public void AClickAddressThatIsNotHttpIsNotOpened(string click)
    {
        using var f = new Fixture();
        // An existing file together with offer 2 is the case that needs no download, so the offer
        // is accepted without a route for its video.
        File.WriteAllBytes(f.VideoFile, Video);
        f.Offer(2, click: click);
        f.Client.Init();
        f.Settle();
        var panel = f.Client.CreateSmallAd(Singleton.Instance.m_UIMgr.m_Normal!.Transform)!;
        panel.OnClickAd();
        f.Settle();
        Assert.Empty(Engine.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/v1")]
    [InlineData("not an address")]
    public void AServerAddressThatIsNotHttpIsNeverRequested(string baseUrl)
    {
        using var f = new Fixture();
        Prefs.SetString(SmallAdMgr.BaseUrlKey, baseUrl);
        f.Client.Init();
        // Settle would return at once here, as nothing is pending from the start; fixed steps give
        // a wrongly started request the chance to show up.
        f.Game.Step(20);
        Assert.Equal(0, f.Client.m_SmallAdWWW.PendingCount);
        Assert.Empty(f.Server.Requests);
    }

    [Theory]
    [InlineData("{\"code\":400,\"msg\":\"bad\",\"offers\":[]}")]
    [InlineData("{\"code\":200,\"msg\":\"ok\",\"offers\":[]}")]
    [InlineData("<html>oops</html>")]
    public void AServerErrorLeavesThePreviousState(string reply)
    {
        using var f = new Fixture();
        // Sent with HTTP status 200 in all three cases, so the client has to judge by the body: an
        // error code, a success without offers, and text that is not JSON.
        f.Server.Route("/v1/offer", reply);
        f.Client.Init();
        f.Settle();
        Assert.Single(f.Server.Requests);
        Assert.False(f.Client.m_IsSaveNetData);
        Assert.Null(f.Client.m_WindowAD._networkADInof);
    }

    /// <summary>
    /// Only the last path segment is kept and a NUL character is dropped. A name with nothing
    /// usable left, such as ".." or an empty one, becomes "ad_video.mp4".
    /// </summary>
    [Theory]
    [InlineData("ad_video.mp4", "ad_video.mp4")]
    [InlineData("../../etc/passwd", "passwd")]
    [InlineData("/abs/path/clip.mp4", "clip.mp4")]
    [InlineData("..", "ad_video.mp4")]
    [InlineData("", "ad_video.mp4")]
    [InlineData("a\0b.mp4", "ab.mp4")]
    public void FileNamesAreReducedToAPlainName(string name, string expected) =>
        Assert.Equal(expected, SmallAdAddress.SafeFileName(name));

    /// <summary>
    /// The number 42 is written as plain digits, and an address without placeholders comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://x.example/c?a={appid}&b={affid}&c={tid}&d={advertisingId}", "https://x.example/c?a=app&b=aff&c=42&d=gaid")]
    [InlineData("https://x.example/plain", "https://x.example/plain")]
    public void ClickPlaceholdersAreReplacedLiterally(string template, string expected) =>
        Assert.Equal(expected, SmallAdAddress.FillClickUrl(template, "app", "aff", 42, "gaid"));
}
