/*
 * Runs each screen in two stages. ButtonPaths opens it in one game and notes where its visible
 * buttons are; the test then starts a new game for each path, so no press can be affected by what
 * an earlier button closed or changed. In each of those games the level is entered first, then
 * AddCatcher covers it, then the screen opens, and AssertPressStopsAtTheScreen looks at what
 * InputMgr took as touched. The ad video's overlay is put through the same check.
 */
using System.Numerics;
using Game.Screens.Flow;
using Game.Screens.Rewards;
using Game.Tests.Harness;

namespace Game.Tests.Screens;

/// <summary>
/// Every button of every screen that can open over a level is pressed through the real input path
/// while the level is live, over a level-wide touchable catcher: the press must stop at the screen.
/// </summary>
[Trait(Tier.Name, Tier.Long)]
public class ScreensTakeThePressTests
{
    /// <summary>
    /// Open runs inside a game that has already entered the level, and returns the root object of
    /// the opened screen, or null if it did not open.
    /// </summary>
    public sealed record Case(string Name, Func<GameHarness, GameObject?> Open)
    {
        /// <summary>
        /// Test runners show the case by this text; a record's own would also print the delegate.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Closes a view already open under this name first, so the one returned is the view just
    /// passed in. The result is null when the manager holds none.
    /// </summary>
    private static ViewBase? Show(ViewName name, ViewBase view)
    {
        var ui = Singleton.Instance.m_UIMgr;
        ui.CloseView(name);
        ui.Show(name, view);
        return ui.GetView(name);
    }

    /// <summary>The tutorial overlay at one of its rows: the rows before it are done.</summary>
    private static GameObject? Tutorial(GameHarness game, int position, int row, int frames)
    {
        Singleton.Instance.m_GameDataMgr.m_CurActionLevel = position;
        // Marks rows 1 to row - 1 as done: for row 8 that is 1 to 7, which leaves 8 as the first
        // one open.
        for (int id = 1; id < row; id++) GuideView.SetGuideFinished(id);
        var view = Show(ViewName.Guide, new GuideView());
        // These frames come on top of the 30 that the callers step after opening; the finger case
        // asks for 150 of them, the others for 60.
        game.Step(frames);
        return view?.m_UI;
    }

    /// <summary>
    /// The delegates run only once a game is up, so they may use Singleton.Instance although this
    /// list is made earlier. A case that needs other conditions sets them itself before showing its
    /// view, such as KeyNum = 0 over the 12 bulbs of the store.
    /// </summary>
    public static TheoryData<Case> Screens() => new()
    {
        new("in-level screen", _ => Singleton.Instance.m_UIMgr.GetView(ViewName.GamePlay)?.m_UI),
        new("skip popup", _ => Show(ViewName.Skip, new SkipView())?.m_UI),
        new("hint-refill popup, no bulbs", _ => { Singleton.Instance.m_GameDataMgr.KeyNum = 0; return Show(ViewName.Notice, new NoticeView())?.m_UI; }),
        new("hint-refill popup, bulbs", _ => Show(ViewName.Notice, new NoticeView())?.m_UI),
        new("tutorial dialog", game => Tutorial(game, 1, 1, 60)),
        new("tutorial target page", game => Tutorial(game, 1, 2, 60)),
        new("tutorial finger", game => Tutorial(game, 3, 8, 150)),
        new("tutorial last dialog", game => Tutorial(game, 3, 10, 60)),
        new("challenge tutorial", _ => Show(ViewName.GuideChallenge, new GuideChallengeView())?.m_UI),
        new("interaction help", _ => Show(ViewName.HelpGuide, new HelpGuideView(1))?.m_UI),
        new("rate-us prompt", _ => Show(ViewName.Rate, new RateView())?.m_UI),
        new("store", _ => Show(ViewName.Store, new StoreView())?.m_UI),
        new("skins and moves, skins tab", _ => Show(ViewName.SkinSelect, new SkinSelectView())?.m_UI),
        new("skins and moves, moves tab", _ => { var v = (SkinSelectView?)Show(ViewName.SkinSelect, new SkinSelectView()); v?.OnActionTabClick(); return v?.m_UI; }),
        new("skin reward", _ => Show(ViewName.SkinReward, new SkinRewardView())?.m_UI),
        new("settings", _ => Show(ViewName.Setting, new SettingView())?.m_UI),
        new("failed screen", _ => Show(ViewName.Failed, new FailedView())?.m_UI),
        new("new-death-action popup", _ => Show(ViewName.ActionGot, new ActionGotView())?.m_UI),
        new("chest room", _ => Show(ViewName.BoxReward, new BoxRewardView())?.m_UI),
        new("win screen", _ => Show(ViewName.Win, new WinView())?.m_UI),
        new("cheat panel", _ => { DevPanels.Allowed = true; return Show(ViewName.GM, new GMView())?.m_UI; }),
        new("language panel", _ => { DevPanels.Allowed = true; return Show(ViewName.LangageTest, new LangangeTestView())?.m_UI; }),
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_press_on_any_button_of_the_screen_touches_nothing_of_the_level(Case screen)
    {
        var names = ButtonPaths(screen);
        // Without this a screen that shows no buttons would pass with nothing pressed.
        Assert.NotEmpty(names);
        foreach (var path in names)
        {
            // The store has the same 12 bulbs as in ButtonPaths, and the same 30 frames follow, so
            // that the paths found there fit the screen opened here.
            using var game = new GameHarness(InLevelFixture.Store(bulbs: 12));
            InLevelFixture.Enter(game);
            AddCatcher(game);
            var root = screen.Open(game);
            game.Step(30);
            // Looked up again by path, since the button ButtonPaths saw belonged to another game,
            // already disposed.
            var button = root?.Transform.Find(path)?.GameObject;
            Assert.True(button is { ActiveInHierarchy: true }, $"{screen.Name}: button {path} is not shown");
            AssertPressStopsAtTheScreen(game, button!, $"{screen.Name}: {path}");
        }
    }

    [Fact]
    public void A_press_on_the_ad_video_touches_nothing_of_the_level()
    {
        using var game = new GameHarness(InLevelFixture.Store(bulbs: 0));
        InLevelFixture.Enter(game);
        AddCatcher(game);
        var notice = (NoticeView)Show(ViewName.Notice, new NoticeView())!;
        game.Step(30);
        game.Tap(notice.btn_Ads!.GameObject);
        var overlay = AdService.Current.Overlay;
        Assert.NotNull(overlay);
        foreach (var at in new[] { overlay!.CloseButton.GameObject, overlay.GameObject })
            AssertPressStopsAtTheScreen(game, at, "ad video: " + at.Name);
    }

    /// <summary>The paths, below the screen's root, of its buttons that show once it has opened.</summary>
    private static List<string> ButtonPaths(Case screen)
    {
        using var game = new GameHarness(InLevelFixture.Store(bulbs: 12));
        InLevelFixture.Enter(game);
        var root = screen.Open(game);
        game.Step(30);
        Assert.True(root != null, screen.Name + " did not open");
        // Inactive buttons are left out because a player could not press them. ToList matters: the
        // game is disposed on return, so the paths must be read before that.
        return root!.GetComponentsInChildren<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy)
            .Select(b => PathBelow(root!.Transform, b.Transform))
            .ToList();
    }

    private static string PathBelow(Transform root, Transform t)
    {
        var parts = new List<string>();
        // Climbs from the button up to the root, leaving the root out. The names come child first,
        // "btn_Close" then "Panel", and are reversed to give "Panel/btn_Close".
        for (var at = t; at is not null && at != root; at = at.Parent) parts.Add(at.GameObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }

    /// <summary>A touchable sheet over the whole level, on top of its own objects: any press that leaks reaches it.</summary>
    private static void AddCatcher(GameHarness game)
    {
        var catcher = new GameObject("Catcher", rect: true) { Layer = Layers.UI };
        catcher.Transform.SetParent(game.Levels.m_Action!.Transform, false);
        var rt = catcher.RectTransform!;
        // Anchors at the parent's two opposite corners with no extra size make the catcher exactly
        // as large as the level's rectangle.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        catcher.AddComponent<Image>().color = Color.Clear;
        catcher.AddComponent<InputItem>().touchType = TouchType.Click;
        game.Step();
    }

    private static void AssertPressStopsAtTheScreen(GameHarness game, GameObject target, string what)
    {
        // The level is live, so the touch input looks at every press.
        Singleton.Instance.m_GameMgr.m_GameState = GameState.Gaming;
        var level = game.Levels.m_Action!.Transform;
        var at = game.ScreenPointOf(target);
        game.PointerDown(at);
        // Read while the pointer is still down: the release can click the button, which may close
        // the screen or leave the level.
        var touched = Singleton.Instance.m_InputMgr.TouchedUI;
        game.PointerUp(at);
        // Touching nothing passes, and so does touching the screen's own objects; only an object
        // under the level, such as the catcher, fails.
        Assert.False(touched != null && touched!.Transform.IsChildOf(level), $"{what}: the press reached the level's {touched?.Name}");
    }
}
