/*
 * Drives the ad service frame by frame and checks which message it sends back about a request.
 * World sets up a runtime, a fake clock, a camera and an object named "Bridge", whose Receiver
 * records the calls the service makes by method name. Step moves runtime and clock together, and
 * Click uses the button position that CloseButtonOnScreen projects from the overlay. The frame
 * counts rest on a video that ends between frames 290 and 310, or 2.9 to 3.1 seconds.
 */
using System.Numerics;

namespace Engine.Tests.Platform;

public class AdServiceTests
{
    private const float Frame = 0.01f;

    /// <summary>Stands for the game's bridge object: records every message by name.</summary>
    private sealed class Receiver : Component
    {
        public readonly List<(string method, string text)> Got = new();
        /// <summary>
        /// The service reaches these two methods by name, so renaming one breaks delivery.
        /// </summary>
        public void onAdPlayCompleted(string text) => Got.Add((nameof(onAdPlayCompleted), text));
        public void onAdClosed(string text) => Got.Add((nameof(onAdClosed), text));
    }

    private sealed class World : IDisposable
    {
        public readonly FakeClock Clock = new(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero));
        public readonly Runtime Runtime;
        public readonly AdService Ads;
        public readonly Receiver Receiver;
        public readonly Camera Camera;

        public World()
        {
            Runtime = new Runtime(seed: 1, Clock);
            // Screen and input are static, so they are set for each World and do not depend on
            // what ran before.
            Screen.Width = 540;
            Screen.Height = 960;
            Input.Reset();
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.Transform.LocalPosition = new Vector3(0, 0, -10);
            Camera = cam.AddComponent<Camera>();
            Receiver = new GameObject("Bridge").AddComponent<Receiver>();
            Ads = Runtime.GetSystem<AdService>();
            Ads.ReceiverName = "Bridge";
        }

        public void Step(int frames = 1)
        {
            // The clock moves after the frame, so during the first frame it still shows the start
            // time.
            for (int i = 0; i < frames; i++) { Runtime.Step(Frame); Clock.Advance(TimeSpan.FromSeconds(Frame)); }
        }

        public void Click(Vector2 at)
        {
            // Press and release get a frame each, so that the input sees two separate changes at
            // the same spot.
            Input.SetPointer(at, true); Step();
            Input.SetPointer(at, false); Step();
        }

        public Vector2 CloseButtonOnScreen()
        {
            // Needs an ad on show: without an overlay this throws.
            var p = Camera.WorldToScreenPoint(Ads.Overlay!.CloseButton.Position);
            return new Vector2(p.X, p.Y);
        }

        public void Dispose() => Runtime.Dispose();
    }

    /// <summary>
    /// Doubled braces stand for single ones, giving {"adSite":"MoreBone","adReqTime":...} with the
    /// time in Unix milliseconds. The tests compare the whole text, so key order and spacing count.
    /// </summary>
    private static string ResultText(string placement, DateTimeOffset at) =>
        $"{{\"adSite\":\"{placement}\",\"adReqTime\":{at.ToUnixTimeMilliseconds()}}}";

    [Fact]
    public void AWatchedVideoReportsCompletionWithItsPlacementAndRequestTime()
    {
        using var w = new World();
        // Read before the request, because the report must carry the time of asking and not that
        // of completion about three seconds later.
        var asked = w.Clock.UtcNow;
        Assert.True(w.Ads.Show("MoreBone"));
        var overlay = w.Ads.Overlay!;
        Assert.Equal(AdOverlay.SortingOrder, overlay.GetComponent<Canvas>()!.sortingOrder);
        Assert.True(overlay.GetComponent<Canvas>()!.IsRootCanvas);

        w.Step(290);
        Assert.Empty(w.Receiver.Got);
        Assert.True(w.Ads.IsShowing);
        w.Step(20);

        Assert.Equal(new[] { ("onAdPlayCompleted", ResultText("MoreBone", asked)) }, w.Receiver.Got);
        Assert.False(w.Ads.IsShowing);
        // The ad stops counting as shown with the report, but its object is only expected to be
        // gone a frame later.
        w.Step();
        Assert.Null(GameObject.Find(AdOverlay.ObjectName));
    }

    [Fact]
    public void ClickingCloseBeforeTheEndReportsClosed()
    {
        using var w = new World();
        var asked = w.Clock.UtcNow;
        w.Ads.Show("MoreBrain");
        w.Step(50);
        w.Click(w.CloseButtonOnScreen());
        Assert.Equal(new[] { ("onAdClosed", ResultText("MoreBrain", asked)) }, w.Receiver.Got);
        // Runs well past the video's natural end, to show that closing early also cancels the
        // completion message.
        w.Step(400);
        Assert.Single(w.Receiver.Got);
    }

    [Fact]
    public void AClickBesideTheCloseButtonDoesNothing()
    {
        using var w = new World();
        w.Ads.Show("MoreBrain");
        w.Step(10);
        // The middle of the 540 by 960 screen, away from the button.
        w.Click(new Vector2(270, 480));
        Assert.Empty(w.Receiver.Got);
        Assert.True(w.Ads.IsShowing);
    }

    [Fact]
    public void AtAWindowAFinishedVideoWaitsForTheCloseButtonAndThenCompletes()
    {
        using var w = new World();
        w.Ads.WaitForCloseClick = true;
        w.Ads.Show("Wheel");
        // Five seconds, so the video is over; in this mode the report is held back until the
        // click, which then counts as completion and not as closing.
        w.Step(500);
        Assert.True(w.Ads.Overlay!.Complete);
        Assert.Empty(w.Receiver.Got);
        w.Click(w.CloseButtonOnScreen());
        Assert.Equal("onAdPlayCompleted", Assert.Single(w.Receiver.Got).method);
    }

    [Fact]
    public void TheCountdownRunsOnUnscaledTime()
    {
        using var w = new World();
        // With scaled time the countdown would stand still and no message would come.
        Time.TimeScale = 0f;
        w.Ads.Show("Skip");
        w.Step(310);
        Assert.Equal("onAdPlayCompleted", Assert.Single(w.Receiver.Got).method);
    }

    [Fact]
    public void AnAdOnShowSurvivesASceneLoad()
    {
        using var w = new World();
        // The receiver must outlive the load to record the message. The overlay gets no such help
        // here, so the service has to keep it alive itself.
        EngineObject.DontDestroyOnLoad(w.Receiver.GameObject);
        w.Ads.Show("MoreBone");
        SceneManager.Of(w.Runtime).LoadScene("Sample");
        w.Step(310);
        Assert.Equal("onAdPlayCompleted", Assert.Single(w.Receiver.Got).method);
    }

    /// <summary>
    /// Never and Offline both leave no ad to show, but only Offline also makes the network
    /// unreachable.
    /// </summary>
    [Theory]
    [InlineData(AdAvailability.Always, true, true)]
    [InlineData(AdAvailability.Never, false, true)]
    [InlineData(AdAvailability.Offline, false, false)]
    public void ModesDecideAvailabilityAndReachability(AdAvailability mode, bool available, bool reachable)
    {
        using var w = new World();
        w.Ads.Mode = mode;
        Assert.Equal(available, w.Ads.IsAvailable("MoreReward"));
        Assert.Equal(reachable, Engine.Platform.InternetReachable);
    }

    [Theory]
    [InlineData(AdAvailability.Never)]
    [InlineData(AdAvailability.Offline)]
    public void WithoutAnAdNothingShowsAndTheRequestIsReportedClosed(AdAvailability mode)
    {
        using var w = new World();
        w.Ads.Mode = mode;
        Assert.False(w.Ads.Show("MoreReward"));
        Assert.False(w.Ads.IsShowing);
        // The report comes during Show itself, as no frame is stepped here.
        Assert.Equal("onAdClosed", Assert.Single(w.Receiver.Got).method);
    }

    [Fact]
    public void ASecondRequestWhileOneShowsIsIgnored()
    {
        using var w = new World();
        w.Ads.Show("MoreBone");
        // Unlike a request with no ad available, a refused second request sends no closed message:
        // the one message recorded belongs to the first.
        Assert.False(w.Ads.Show("MoreReward"));
        w.Step(310);
        Assert.Contains("MoreBone", Assert.Single(w.Receiver.Got).text);
    }

    /// <summary>
    /// Case and surrounding spaces do not matter; an unknown name or null gives null, not a default
    /// mode.
    /// </summary>
    [Theory]
    [InlineData("always", AdAvailability.Always)]
    [InlineData(" Never ", AdAvailability.Never)]
    [InlineData("OFFLINE", AdAvailability.Offline)]
    [InlineData("sometimes", null)]
    [InlineData(null, null)]
    public void ModeNamesParse(string? name, AdAvailability? mode) => Assert.Equal(mode, AdService.ParseMode(name));
}
