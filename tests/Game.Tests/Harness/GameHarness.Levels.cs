using System.Numerics;

namespace Game.Tests.Harness;

/// <summary>Levels and gestures at objects, as a player makes them, through the real input path.</summary>
public sealed partial class GameHarness
{
    public ActionMgr Levels => Singleton.Instance.m_GameMgr.m_ActionMgr!;
    public HelpMgr Hints => Singleton.Instance.m_GameMgr.m_HelpMgr!;
    public ActionBase? Level => Levels.m_ActionBase;

    /// <summary>Builds the level of a play position and starts playing it.</summary>
    public void PlayAtPosition(int position)
    {
        AutoplayDirector.BuildAtPosition(position);
        StartPlaying();
    }

    /// <summary>Adds the test level's rows (its hints, or the given ones) to the tables, builds it and plays it.</summary>
    public ActionTest PlayTestLevel(object[]? hints = null)
    {
        TableMgr.Instance.Init(TestLevel.Source(hints));
        Levels.InitAction(TestLevel.Level);
        StartPlaying();
        return (ActionTest)Level!;
    }

    /// <summary>The in-level screen, which keeps the item bar.</summary>
    public Game.Screens.Flow.GameView InLevelScreen => (Game.Screens.Flow.GameView)Singleton.Instance.m_UIMgr.GetView(ViewName.GamePlay)!;

    public void StartPlaying()
    {
        AutoplayDirector.EnterLevel();
        Assert.True(StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming, 10), "the level did not start");
    }

    public GameObject Object(string name) => Gutil.FindChirdInParent(name, Levels.m_Action!.Transform)
        ?? throw new InvalidOperationException($"The level has no object \"{name}\".");

    public void Tap(string name) => Tap(Object(name));

    public void LongPress(GameObject go, float seconds)
    {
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

    public void Drag(GameObject from, GameObject to) => Stroke(ScreenPointOf(from), ScreenPointOf(to));

    public void Swipe(GameObject go, Vector2 direction, float pixels = 80)
    {
        var at = ScreenPointOf(go);
        Stroke(at, at + Vector2.Normalize(direction) * pixels);
    }

    /// <summary>Runs the hint bot to its end; fails the test when it does not end within the frames.</summary>
    public HintBot RunHintBot(float timeLimit = 60f, int maxFrames = 10000)
    {
        var go = new GameObject("HintBotTest");
        var bot = go.AddComponent<HintBot>();
        bot.timeLimit = timeLimit;
        Assert.True(StepUntil(() => bot.IsDone, maxFrames), "the hint bot did not finish");
        return bot;
    }
}
