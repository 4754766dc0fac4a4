using LevelBuilder.Authoring;

namespace Game.Tests.Harness;

/// <summary>The item bar, the level's endings and what the player sees of them, as the level play-throughs use them.</summary>
public sealed partial class GameHarness
{
    public static GameState State => Singleton.Instance.m_GameMgr.m_GameState;

    /// <summary>The bar entry of an item once it has flown into the bar (a pick-up is waited for up to 3 s).</summary>
    public GameObject BarItem(int itemId)
    {
        Until($"item {itemId} reaches the bar", () => Level?.GetItem(itemId) is { } entry && entry.GetComponent<Item>()!.isFlyEnd, 3f);
        return Level!.GetItem(itemId)!;
    }

    /// <summary>Taps a scene object and waits until its bar entry has landed; returns the entry.</summary>
    public GameObject TakeIntoBar(string name, int itemId)
    {
        Tap(name);
        return BarItem(itemId);
    }

    /// <summary>Taps a scene object and waits until its bar entry has landed; returns the entry.</summary>
    public GameObject TakeIntoBar(Node node, int itemId)
    {
        Tap(node);
        return BarItem(itemId);
    }

    /// <summary>Drags a bar entry onto a scene object.</summary>
    public void UseBarItem(int itemId, string onto) => Drag(BarItem(itemId), Object(onto));

    public void UseBarItem(int itemId, Node onto) => Drag(BarItem(itemId), Object(onto));

    /// <summary>Waits for the failure and its screen, and answers the survivors the failed screen shows.</summary>
    public List<PeopleType> UntilFailedScreen(float seconds = 10f)
    {
        Until("the level fails", () => State == GameState.Faild, seconds);
        Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 2f);
        return Level!.listPeopleOut.ToList();
    }

    /// <summary>Waits for the failure; the kill counter at that moment and the survivors its screen shows are these.</summary>
    public void FailsWith(string killCounter, IEnumerable<PeopleType> survivors, float seconds = 10f)
    {
        Until("the level fails", () => State == GameState.Faild, seconds);
        Assert.Equal(killCounter, KillCounter);
        Assert.Equal(survivors, UntilFailedScreen());
    }

    /// <summary>The animation a skeleton plays on track 0, or "" when none.</summary>
    public static string Playing(SkeletonGraphic? spine) => spine?.AnimationState?.GetCurrent(0)?.Animation.Name ?? "";

    /// <summary>The body animation a person plays for <paramref name="type"/>, as <see cref="Playing(Node)"/> reads it on his body.</summary>
    public static string BodyAnimation(AnimationType type) => AnimationVocabulary.TryBody(type, false, out var name, out _) ? name : "";

    /// <summary>The animation the skeleton of a builder node plays on track 0, or "" when none.</summary>
    public string Playing(Node node) => Playing(Object(node).GetComponent<SkeletonGraphic>());

    /// <summary>The object of a builder node is shown (it and its parents are active).</summary>
    public bool Shown(Node node) => Object(node).ActiveInHierarchy;

    /// <summary>The object of a builder node takes touches: its picture (an image or a skeleton) is a touch target.</summary>
    public bool Touchable(Node node) => Object(node).GetComponent<Graphic>()!.raycastTarget;

    /// <summary>The in-level screen's kill counter as the player reads it ("2/3").</summary>
    public string KillCounter => InLevelScreen.lbl_Program?.text ?? "";
}
