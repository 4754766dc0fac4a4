using System.Numerics;
using Game.Tests.Harness;

namespace Game.Tests.LevelFramework;

/// <summary>A level that does nothing by itself, so the framework's parts can be played against it.</summary>
public sealed class BareLevel : NoInputLevel
{
    public readonly List<int> steps = new();
    public readonly List<(Collider2D co, object? obj)> triggers = new();
    public override void DoStep(int stepIndex) { steps.Add(stepIndex); base.DoStep(stepIndex); }
    public override void OnTriggerEnterEvent(Collider2D co, object? obj) => triggers.Add((co, obj));
}

/// <summary>The booted game with a bare resident level in the game layer, in state Gaming.</summary>
public sealed class LevelFixture : IDisposable
{
    public GameHarness Game { get; }
    public BareLevel Level { get; }

    public LevelFixture(int width = 540, int height = 960)
    {
        Game = new GameHarness();
        Game.Boot();
        Screen.Width = width;
        Screen.Height = height;
        var layer = Singleton.Instance.m_UIMgr.m_Game!;
        var mgr = Singleton.Instance.m_GameMgr.m_ActionMgr!;
        var go = new GameObject("BareLevel", rect: true);
        go.Transform.SetParent(layer.Transform, false);
        go.RectTransform!.AnchorMin = Vector2.Zero;
        go.RectTransform!.AnchorMax = Vector2.One;
        Level = go.AddComponent<BareLevel>();
        // The start-up built the first position's level: this scene takes its place.
        mgr.AdoptResident(Level);
        Level.Init();
        State = GameState.Gaming;
    }

    public GameState State
    {
        get => Singleton.Instance.m_GameMgr.m_GameState;
        set => Singleton.Instance.m_GameMgr.m_GameState = value;
    }

    /// <summary>A person from the shared template, standing at a world position.</summary>
    public People Person(Vector3 at, PeopleType look = PeopleType.People1)
    {
        var go = Gutil.InstanceGameObject("Game/People", Level.Transform)!;
        go.Transform.Position = at;
        var p = go.GetComponent<People>()!;
        if (look != PeopleType.People1) p.ChangePeople(look);
        return p;
    }

    /// <summary>An object with a walker component <typeparamref name="T"/> and a body skeleton below it, at a world position.</summary>
    public (T walker, SkeletonGraphic spine) Walker<T>(Vector3 at) where T : Component, new()
    {
        var go = new GameObject("Walker", rect: true);
        go.Transform.SetParent(Level.Transform, false);
        go.Transform.Position = at;
        var body = new GameObject("spine", rect: true);
        body.Transform.SetParent(go.Transform, false);
        var spine = body.AddComponent<SkeletonGraphic>();
        spine.skeletonDataPath = "Spine/npc2/npc2_SkeletonData";
        return (go.AddComponent<T>(), spine);
    }

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Seconds until the condition holds, stepping 0.01 s frames.</summary>
    public float SecondsUntil(Func<bool> condition, float max = 20f)
    {
        int frames = 0;
        while (!condition())
        {
            Assert.True(frames * GameHarness.Frame < max, "the condition did not come true in time");
            Game.Step();
            frames++;
        }
        return frames * GameHarness.Frame;
    }

    public void Dispose() => Game.Dispose();
}
