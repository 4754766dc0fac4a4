namespace Game.Tests.Harness;

/// <summary>The item bar and the level's endings, as the level play-throughs use them.</summary>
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

    /// <summary>Drags a bar entry onto a scene object.</summary>
    public void UseBarItem(int itemId, string onto) => Drag(BarItem(itemId), Object(onto));

    /// <summary>Waits for the failure and its screen, and answers the survivors the failed screen shows.</summary>
    public List<PeopleType> UntilFailedScreen(float seconds = 10f)
    {
        Until("the level fails", () => State == GameState.Faild, seconds);
        Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 2f);
        return Level!.listPeopleOut.ToList();
    }

    /// <summary>The animation a skeleton plays on track 0, or "" when none.</summary>
    public static string Playing(SkeletonGraphic? spine) => spine?.AnimationState?.GetCurrent(0)?.Animation.Name ?? "";
}
