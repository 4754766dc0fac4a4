using System.Numerics;
using LevelBuilder.Authoring;

namespace Game.Tests.Harness;

/// <summary>Levels and gestures at objects, as a player makes them, through the real input path.</summary>
public sealed partial class GameHarness
{
    public ActionMgr Levels => Singleton.Instance.m_GameMgr.m_ActionMgr!;
    public HelpMgr Hints => Singleton.Instance.m_GameMgr.m_HelpMgr!;
    public ActionBase? Level => Levels.m_ActionBase;

    /// <summary>
    /// Boots, closes the tutorial, builds level <paramref name="level"/> (a Td_Action id: 9, or 1002 for
    /// challenge 2) at its play position and starts playing it, as a player past the tutorial. Its script must be a
    /// <typeparamref name="T"/> (any level's: <see cref="ActionBase"/>).
    /// </summary>
    public T PlayLevel<T>(int level) where T : ActionBase
    {
        Boot();
        CloseTutorial();
        var tables = TableMgr.Instance;
        int position = tables.GetActionSortList().FirstOrDefault(r => r.ActionLevel == level)?.ID
            ?? tables.GetSpeialActionList().FirstOrDefault(r => r.ActionLevel == level)?.ID
            ?? throw new InvalidOperationException($"Level {level} has no play position.");
        PlayAtPosition(position);
        return Assert.IsAssignableFrom<T>(Level);
    }

    /// <summary>Level <paramref name="build"/>'s number played as <see cref="PlayLevel{T}(int)"/> does; the test names its objects through the builder's nodes.</summary>
    public TLevel PlayLevel<TLevel, TStep>(LevelBuild<TLevel, TStep> build) where TLevel : LevelScript<TStep> where TStep : struct, Enum
    {
        var level = PlayLevel<TLevel>(build.Number);
        // Resolved while every object stands where the template put it: a level may move one under another parent later.
        builtObjects.Clear();
        foreach (var node in build.Root().SelfAndDescendants().Skip(1))
            if (Levels.m_Action!.Transform.Find(node.Path) is { } found) builtObjects[node] = found.GameObject;
        return level;
    }

    private readonly Dictionary<Node, GameObject> builtObjects = new();

    /// <summary>Frames a level's test gives its opening (people walking in, props taking their idle) before it acts.</summary>
    public const int SettleFrames = 40;

    /// <summary>Level <paramref name="build"/> played as <see cref="PlayLevel{TLevel, TStep}"/> does, then left to settle for <paramref name="frames"/> frames.</summary>
    public TLevel PlaySettled<TLevel, TStep>(LevelBuild<TLevel, TStep> build, int frames = SettleFrames)
        where TLevel : LevelScript<TStep> where TStep : struct, Enum
    {
        var level = PlayLevel(build);
        Step(frames);
        return level;
    }

    /// <summary>The challenge overlay of the characters, while it shows.</summary>
    public Game.Screens.Flow.GuideChallengeView? ChallengeOverlay =>
        Singleton.Instance.m_UIMgr.GetView(ViewName.GuideChallenge) as Game.Screens.Flow.GuideChallengeView;

    /// <summary>
    /// A challenge as a player first enters it: played as <see cref="PlayLevel{TLevel, TStep}"/> does, then its overlay of the
    /// characters (shown to <paramref name="look"/>) dismissed by its button.
    /// </summary>
    public TLevel PlayChallenge<TLevel, TStep>(LevelBuild<TLevel, TStep> build, Action<Game.Screens.Flow.GuideChallengeView>? look = null)
        where TLevel : LevelScript<TStep> where TStep : struct, Enum
    {
        var level = PlayLevel(build);
        Until("the challenge overlay shows", () => ChallengeOverlay is not null, 1);
        Step(50);
        look?.Invoke(ChallengeOverlay!);
        Tap(ChallengeOverlay!.btn_GotIt.GameObject);
        Until("the overlay closes", () => ChallengeOverlay is null, 2);
        Step(10);
        return level;
    }

    /// <summary>Builds the level of a play position and starts playing it.</summary>
    public void PlayAtPosition(int position)
    {
        AutoplayDirector.BuildAtPosition(position);
        StartPlaying();
    }

    /// <summary>
    /// Adds the test level's rows (its hints, or the given ones) to the tables, builds it and plays it,
    /// as a player past the tutorial (the first launch's overlay is closed).
    /// </summary>
    public ActionTest PlayTestLevel(object[]? hints = null)
    {
        CloseTutorial();
        // The in-level screen offers the tutorial once per position while few levels are open.
        Prefs.SetInt("GuideAction" + TestLevel.Level, 0);
        TableMgr.Instance.Init(TestLevel.Source(hints));
        Levels.InitAction(TestLevel.Level);
        StartPlaying();
        return (ActionTest)Level!;
    }

    /// <summary>The failed screen is open (a level lost).</summary>
    public bool FailedScreenOpen => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null;

    /// <summary>The in-level screen, which keeps the item bar.</summary>
    public Game.Screens.Flow.GameView InLevelScreen => Singleton.Instance.m_UIMgr.GetView(ViewName.GamePlay) as Game.Screens.Flow.GameView
        ?? throw new InvalidOperationException("The in-level screen is not open.");

    public void StartPlaying()
    {
        AutoplayDirector.EnterLevel();
        Assert.True(StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming, 10), "the level did not start");
    }

    /// <summary>A bar of five slots along the bottom of the screen layer, as the in-level screen has.</summary>
    public ItemBar AddItemBar()
    {
        var ui = Singleton.Instance.m_UIMgr;
        // One bar answers pick-ups: the in-level screen's steps aside for this one.
        if (ui.GetView(ViewName.GamePlay) is Game.Screens.Flow.GameView { itemBar: { } screenBar }) screenBar.Enabled = false;
        var bar = new GameObject("ItemBarTest", rect: true) { Layer = 5 };
        bar.Transform.SetParent(ui.m_Normal!.Transform, false);
        var grid = new GameObject("Grid", rect: true);
        grid.Transform.SetParent(bar.Transform, false);
        var slots = new List<Transform>();
        for (int i = 0; i < ItemBar.SlotCount; i++)
        {
            var slot = new GameObject("pos" + (i + 1), rect: true);
            slot.Transform.SetParent(bar.Transform, false);
            slot.RectTransform!.AnchoredPosition = new Vector2(-360 + 180 * i, -820);
            slots.Add(slot.Transform);
        }
        var itemBar = bar.AddComponent<ItemBar>();
        itemBar.Init(grid.Transform, slots);
        return itemBar;
    }

    public GameObject Object(string name) => Gutil.FindChirdInParent(name, Levels.m_Action!.Transform)
        ?? throw new InvalidOperationException($"The level has no object \"{name}\".");

    public void Tap(string name) => Tap(Object(name));

    /// <summary>The built level's object of a builder node: the one at its path in the template when the level was built.</summary>
    public GameObject Object(Node node) =>
        (builtObjects.TryGetValue(node, out var built) && built != null ? built : InsideCopy(node) ?? Levels.m_Action!.Transform.Find(node.Path)?.GameObject)
        ?? throw new InvalidOperationException($"The level has no object at \"{node.Path}\".");

    /// <summary>An object inside a copy of a template (<c>Node.Inside</c>: a person's body), below the copy's own object wherever the level has moved it.</summary>
    private GameObject? InsideCopy(Node node) =>
        node.Parent is { } copy && !copy.Children.Contains(node) && builtObjects.TryGetValue(copy, out var root) && root != null
            ? root.Transform.Find(node.Name)?.GameObject
            : null;

    public void Tap(Node node) => Tap(Object(node));

    /// <summary>A child the builder added inside a copy (<c>Node.AddInside</c>, a person's touch that walks with him), found below the copy's object.</summary>
    public GameObject Object(Node copy, Node inside) => Gutil.FindChirdInParent(inside.Name, Object(copy).Transform)
        ?? throw new InvalidOperationException($"\"{copy.Name}\" holds no object \"{inside.Name}\".");

    public void Drag(Node from, Node to) => Drag(Object(from), Object(to));

    public void Drag(GameObject from, Node to) => Drag(from, Object(to));

    public void LongPress(Node node, float seconds) => LongPress(Object(node), seconds);

    public void Swipe(Node node, Vector2 direction, float pixels = 80) => Swipe(Object(node), direction, pixels);

    public void LongPress(GameObject go, float seconds)
    {
        WaitUntilPressesReachTheGame();
        var at = ScreenPointOf(go);
        PointerDown(at);
        for (int i = 0; i < (int)(seconds / Frame); i++) PointerMove(at);
        PointerUp(at);
    }

    /// <summary>Moves the pointer in 12 px steps so that the slop, the drag threshold and swipes see a real stroke.</summary>
    public void Stroke(Vector2 from, Vector2 to)
    {
        PointerDown(from);
        int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / HintBot.StepPixels));
        for (int i = 1; i <= n; i++) PointerMove(Vector2.Lerp(from, to, (float)i / n));
        PointerMove(to);
        PointerUp(to);
    }

    public void Drag(GameObject from, GameObject to)
    {
        WaitUntilPressesReachTheGame();
        Stroke(ScreenPointOf(from), ScreenPointOf(to));
    }

    /// <summary>Waits for a bar item to land in the bar, then drags it onto an object of the level.</summary>
    public void DragFromBar(int itemId, string target)
    {
        Until($"item {itemId} is in the bar", () => Level!.GetItem(itemId) is { ActiveInHierarchy: true });
        Drag(Level!.GetItem(itemId)!, Object(target));
    }

    /// <summary>
    /// A long press that circles round an object's centre, starting above it, <paramref name="radius"/> away in its
    /// own units, 3 degrees a frame, clockwise for positive <paramref name="degrees"/>; ends early once <paramref name="until"/> holds.
    /// </summary>
    public void Circle(GameObject go, float radius, float degrees, Func<bool>? until = null)
    {
        Vector2 At(float a) => HintBot.ScreenPoint(go, new Vector3(radius * MathF.Cos(a * Mathf.Deg2Rad), radius * MathF.Sin(a * Mathf.Deg2Rad), 0f));
        float angle = 90f;
        WaitUntilPressesReachTheGame();
        PointerDown(At(angle));
        for (float turned = 0; turned < MathF.Abs(degrees) && until?.Invoke() != true; turned += 3f)
        {
            angle -= MathF.Sign(degrees) * 3f;
            PointerMove(At(angle));
        }
        PointerUp(At(angle));
    }

    /// <summary>Taps the keys of a code lock's digits (objects named by LockSkins.KeyObject), a few frames apart.</summary>
    public void PressKeys(IEnumerable<int> digits)
    {
        foreach (var d in digits)
        {
            Tap(LockSkins.KeyObject(d));
            Step(3);
        }
    }

    public void Swipe(GameObject go, Vector2 direction, float pixels = 80)
    {
        WaitUntilPressesReachTheGame();
        var at = ScreenPointOf(go);
        Stroke(at, at + Vector2.Normalize(direction) * pixels);
    }

    /// <summary>Runs the hint bot and fails the test, naming the hints it followed, unless it wins the level.</summary>
    public HintBot WinByHints(float timeLimit = 60f, int maxFrames = 10000)
    {
        var bot = RunHintBot(timeLimit, maxFrames);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + $"\n{bot.outcome} with {Level?.KillNum} kills");
        return bot;
    }

    /// <summary>Runs the hint bot to its end; fails the test when it does not end within the frames. <paramref name="eachFrame"/> watches every frame.</summary>
    public HintBot RunHintBot(float timeLimit = 60f, int maxFrames = 10000, Action? eachFrame = null)
    {
        var go = new GameObject("HintBotTest");
        var bot = go.AddComponent<HintBot>();
        bot.timeLimit = timeLimit;
        Assert.True(StepUntil(() => { eachFrame?.Invoke(); return bot.IsDone; }, maxFrames), "the hint bot did not finish");
        return bot;
    }
}
