using System.Text.Json;
using Game.Screens.Flow;
using Game.Tests.Harness;
using Game.Tests.Screens;

namespace Game.Tests.Rewards;

/// <summary>The main screen of a player past the first launch, and the analytics the rewards screens send.</summary>
public static class RewardsFixture
{
    public static GameHarness AtMainScreen(SettingsStore store)
    {
        var game = TestLevelAtEveryPosition.Boot(store);
        game.Step(30);
        Assert.NotNull(MainScreen);
        return game;
    }

    public static MainView MainScreen => (MainView)Singleton.Instance.m_UIMgr.GetView(ViewName.Main)!;

    public static T Open<T>(GameHarness game, Button? button, ViewName name) where T : ViewBase
    {
        Assert.True(button is { GameObject.ActiveInHierarchy: true }, $"the button to {name} is not shown");
        game.Tap(button!.GameObject);
        game.Step(40);
        return Assert.IsType<T>(Singleton.Instance.m_UIMgr.GetView(name));
    }

    public static ViewBase? View(ViewName name) => Singleton.Instance.m_UIMgr.GetView(name);

    /// <summary>The publisher events of one name, each as its record's fields.</summary>
    public static List<JsonElement> Events(string name) => Singleton.Instance.m_TolvikSdk.VarnowEvents
        .Where(e => e.name == name).Select(e => JsonDocument.Parse(e.json).RootElement).ToList();

    /// <summary>The ad-button events (shown or clicked) of a placement.</summary>
    public static List<JsonElement> AdButtonEvents(string name, string placement)
        => Events(name).Where(e => e.GetProperty("rit_id").GetString() == placement).ToList();

    public static string Field(JsonElement e, string name) => e.GetProperty(name).ToString();

    public static bool SentPair(string name, string type) => Singleton.Instance.m_TolvikSdk.SentEvents.Contains((name, type));

    /// <summary>The SDK's text for an ad of <paramref name="placement"/>, as the bus carries it.</summary>
    public static string AdText(string placement) => JsonUtility.ToJson(new AdsitData { adSite = placement, adReqTime = 1 });

    public static void WatchAdToTheEnd(GameHarness game, string moment) =>
        game.Until(moment, () => !AdService.Current.IsShowing, AdService.DefaultVideoSeconds + 2f);
}
