/*
 * Checks the life of a screen in UIManager, from Show or Catch to CloseView, and the conversion of
 * window points to canvas points. Each test boots its own GameHarness and takes the manager from
 * Singleton.Instance. ProbeView logs the callbacks it receives, so the tests can compare which
 * ones ran and in what order, while BoundView checks the script bound to a template. Frames are
 * stepped wherever the result appears only after later updates.
 */
using System.Numerics;
using Game.Tests.Harness;

namespace Game.Tests.UI;

public class UIManagerTests
{
    /// <summary>
    /// A screen whose state and closing transition are chosen by the test, and which notes its
    /// callbacks in Calls in the order they arrive.
    /// </summary>
    private sealed class ProbeView : ViewBase
    {
        public readonly List<string> Calls = new();
        private readonly ViewState state;
        private readonly OutType outType;
        public ProbeView(ViewState state = ViewState.None, OutType outType = OutType.None) { this.state = state; this.outType = outType; }
        public override ViewState GetViewState() => state;
        public override OutType OnOutType() => outType;
        /// <summary>
        /// A real template is created because the tests also look at m_UI: its place among its
        /// siblings, whether it is active and whether it is destroyed.
        /// </summary>
        public override void Init() { Calls.Add("Init"); Create("UI/FlyEffect/FlyEffetMgr"); }
        public override void OnRegister() => Calls.Add("OnRegister");
        public override void OnUnRegister() => Calls.Add("OnUnRegister");
        public override void BackToMe() => Calls.Add("BackToMe");
        public override void Exit() { Calls.Add("Exit"); base.Exit(); }
    }

    /// <summary>
    /// Get the manager through here, after booting, since it is read from the singleton that the
    /// boot sets up.
    /// </summary>
    private static UIManager Boot(GameHarness game)
    {
        game.Boot();
        return Singleton.Instance.m_UIMgr;
    }

    [Fact]
    public void Show_registers_once_and_a_second_show_brings_the_same_screen_back_on_top()
    {
        using var game = new GameHarness();
        var ui = Boot(game);
        var first = new ProbeView();
        ui.Show(ViewName.Store, first);
        var other = new ProbeView();
        ui.Show(ViewName.Setting, other);
        var ignored = new ProbeView();
        // Store is already registered, so the manager reuses the first view and drops this one
        // without calling it.
        ui.Show(ViewName.Store, ignored);

        Assert.Same(first, ui.GetView(ViewName.Store));
        Assert.Empty(ignored.Calls);
        // A first show registers listeners before Init. A repeated show runs no second Init: it
        // calls BackToMe, then OnRegister.
        Assert.Equal(new[] { "OnRegister", "Init", "BackToMe", "OnRegister" }, first.Calls);
        // The last child is drawn over its siblings, so being last means being on top.
        Assert.Same(first.m_UI!.Transform, ui.m_Normal!.Transform.GetChild(ui.m_Normal.Transform.ChildCount - 1));
        var pageViews = Singleton.Instance.m_TolvikSdk.SentEvents.Where(e => e.type == "PageView").Select(e => e.name);
        // Bringing a screen back counts as a page view too, hence Store twice.
        Assert.Equal(new[] { "Store", "Setting", "Store" }, pageViews.TakeLast(3));
    }

    [Fact]
    public void Closing_unregisters_and_destroys_a_plain_screen_and_only_hides_an_only_hide_one()
    {
        using var game = new GameHarness();
        var ui = Boot(game);
        var plain = new ProbeView();
        var keep = new ProbeView(ViewState.OnlyHide);
        ui.Show(ViewName.Store, plain);
        ui.Show(ViewName.HellInfo, keep);
        game.Step(40);
        ui.CloseView(ViewName.Store);
        ui.CloseView(ViewName.HellInfo);
        game.Step();

        Assert.Null(ui.GetView(ViewName.Store));
        // Compared with == because Assert.Null looks only at the bare reference and would bypass
        // an equality operator of the object's type.
        Assert.True(plain.m_UI == null);
        Assert.Same(keep, ui.GetView(ViewName.HellInfo));
        Assert.False(keep.m_UI!.ActiveSelf);
        // Listeners are removed before Exit runs.
        Assert.Equal(new[] { "OnUnRegister", "Exit" }, plain.Calls.TakeLast(2));
        ui.CloseView(ViewName.Rate); // not registered: nothing happens
    }

    [Fact]
    public void A_closing_transition_destroys_the_screen_when_it_ends_and_every_close_cancels_the_timers()
    {
        using var game = new GameHarness();
        var ui = Boot(game);
        var view = new ProbeView(outType: OutType.Up);
        ui.Show(ViewName.Store, view);
        game.Step(40);
        bool fired = false;
        // The timer belongs to no screen, yet closing Store must cancel it.
        Singleton.Instance.m_TimeUtil.AddTimer(new TimerData(0.5f, () => fired = true));
        ui.CloseView(ViewName.Store);
        // With a transition, CloseView returns while the object still exists; it goes during the
        // frames that follow.
        Assert.False(view.m_UI == null);
        game.Step(30);
        Assert.True(view.m_UI == null);
        // Closing through a transition does not call Exit, unlike the plain close above, so
        // cleanup placed only in Exit would not run here.
        Assert.DoesNotContain("Exit", view.Calls);
        game.Step(60);
        Assert.False(fired);
    }

    /// <summary>
    /// Script stays null until Show runs Init, which creates the template and takes its component
    /// of type T.
    /// </summary>
    private sealed class BoundView<T>(string template) : ViewBase where T : Component
    {
        public T? Script;
        public override void Init() => Script = Create<T>(template);
    }

    [Fact]
    public void A_screen_gets_the_script_its_template_binds_and_a_template_without_it_stops_the_screen_naming_both()
    {
        using var game = new GameHarness();
        var ui = Boot(game);
        var skip = new BoundView<Game.Screens.Flow.SkipUI>("UI/SkipUI");
        ui.Show(ViewName.Skip, skip);
        // Create must hand back the component already on the created object, not a second one.
        Assert.Same(skip.m_UI!.GetComponent<Game.Screens.Flow.SkipUI>(), skip.Script);
        Assert.NotNull(skip.Script!.btn_Skip);

        // The notice template carries no SkipUI. The exception thrown during Init must pass
        // through Show, naming the template and the missing script.
        var e = Assert.Throws<InvalidOperationException>(() => ui.Show(ViewName.Notice, new BoundView<Game.Screens.Flow.SkipUI>("UI/NoticeUI")));
        Assert.Contains("\"UI/NoticeUI\"", e.Message);
        Assert.Contains(nameof(Game.Screens.Flow.SkipUI), e.Message);
    }

    [Fact]
    public void Catch_registers_hidden_without_listeners()
    {
        using var game = new GameHarness();
        var ui = Boot(game);
        var view = new ProbeView();
        ui.Catch(ViewName.Puzzle, view);
        // Catch builds the screen ahead of time but does not register listeners; the first Show
        // does that.
        Assert.Equal(new[] { "Init" }, view.Calls);
        Assert.False(view.m_UI!.ActiveSelf);
        // The new view is ignored because the cached one holds the name. Showing it follows the
        // path of a returning screen, so BackToMe runs without a second Init.
        ui.Show(ViewName.Puzzle, new ProbeView());
        Assert.True(view.m_UI.ActiveSelf);
        Assert.Equal(new[] { "Init", "BackToMe", "OnRegister" }, view.Calls);
    }

    /// <summary>
    /// The canvas is 1080 units wide, two per pixel in a 540-pixel window, and its points are
    /// measured from the centre. A height of 960 pixels is 1920 units, so the top is at 960; 1200
    /// pixels put it at 1200.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 960f)]     // 16:9: the canvas is 1920 tall
    [InlineData(540, 1200, 0f, 1200f)]   // taller: extra height, 2400 in all
    [InlineData(800, 960, -540f, 960f)]  // wider: letterboxed, the left bar is no canvas
    public void Screen_points_convert_to_canvas_points_on_any_window(int w, int h, float leftEdgeX, float topY)
    {
        using var game = new GameHarness();
        var ui = Boot(game);
        Screen.Width = w;
        Screen.Height = h;
        // The canvas takes up the new window size during these frames, so converting earlier would
        // use the old one.
        game.Step(2);
        var canvas = ui.GetCanvas()!.RectTransform!;
        Assert.Equal(Vector2.Zero, Round(Gutil.ConvertMouseToUI(new Vector3(w / 2f, h / 2f, 0), canvas)));
        Assert.Equal(topY, Round(Gutil.ConvertMouseToUI(new Vector3(w / 2f, h, 0), canvas)).Y);
        // At 800 × 960 the picture is 960 * 9/16 = 540 pixels wide, leaving bars of (800 - 540) /
        // 2 = 130 pixels. The extra 1 keeps rounding from turning an exact fit into a letterbox.
        float leftPixel = w > h * 9f / 16f + 1 ? (w - h * 9f / 16f) / 2f : 0f;
        // A leftEdgeX of 0 in the data stands for the usual edge at -540.
        Assert.Equal(leftEdgeX == 0 ? -540f : leftEdgeX, Round(Gutil.ConvertMouseToUI(new Vector3(leftPixel, h / 2f, 0), canvas)).X);
    }

    /// <summary>
    /// Removes float error so that points can be compared exactly.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}
