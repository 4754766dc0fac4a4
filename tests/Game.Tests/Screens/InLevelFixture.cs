using System.Numerics;
using Game.Screens.Flow;
using Game.Tests.Harness;

namespace Game.Tests.Screens;

/// <summary>The framework's test level played under the real in-level screen, from a store past the first launch.</summary>
public static class InLevelFixture
{
    public static SettingsStore Store(int bulbs, bool tutorialDone = true)
    {
        var store = SettingsStore.OpenInMemory();
        store.SetInt("FirstInGame", 1);
        store.SetInt("KeyNum", bulbs);
        // The test level plays at position 999: a first play there would start the tutorial set-up.
        if (tutorialDone) store.SetInt("GuideAction" + TestLevel.Level, 0);
        return store;
    }

    /// <summary>Boots, builds the test level and enters it as the play button does; returns the open in-level screen.</summary>
    public static GameView Enter(GameHarness game)
    {
        game.Boot();
        TableMgr.Instance.Init(TestLevel.Source());
        game.Levels.InitAction(TestLevel.Level);
        game.StartPlaying();
        game.Step(60);
        return Screen<GameView>(ViewName.GamePlay)!;
    }

    /// <summary>
    /// Boots and enters the test level as the level of play position <paramref name="position"/>
    /// (its sorting row is pointed at the test level), so that rebuilding the position rebuilds it.
    /// </summary>
    public static GameView EnterAtPosition(GameHarness game, int position)
    {
        game.Boot();
        var source = TestLevel.Source();
        // A reload keeps rows already indexed: start from empty tables so the changed row counts.
        TableMgr.Forget();
        int displaced = Rows(source("Td_ActionSort")).Where(row => (int)row!["ID"]! == position).Select(row => (int)row!["ActionLevel"]!).FirstOrDefault();
        TableMgr.Instance.Init(name =>
        {
            var text = source(name);
            if (text is null) return text;
            if (name == "Td_ActionSort") return Rewrite(text, "ID", position, "ActionLevel", TestLevel.Level);
            // Rows that name the displaced level (a task, a picture piece) name the test level in its place, so the tables stay whole.
            if (displaced != 0 && text.Contains("\"ActionId\"", StringComparison.Ordinal)) return Rewrite(text, "ActionId", displaced, "ActionId", TestLevel.Level);
            return text;
        });
        AutoplayDirector.BuildAtPosition(position);
        game.StartPlaying();
        game.Step(60);
        return Screen<GameView>(ViewName.GamePlay)!;
    }

    private static System.Text.Json.Nodes.JsonArray Rows(string? table) =>
        table is null ? new() : System.Text.Json.Nodes.JsonNode.Parse(table)!["sheets"]![0]!["list"]!.AsArray();

    /// <summary>The table with <paramref name="set"/> = <paramref name="value"/> in every row whose <paramref name="key"/> is <paramref name="match"/>.</summary>
    private static string Rewrite(string table, string key, int match, string set, int value)
    {
        var root = System.Text.Json.Nodes.JsonNode.Parse(table)!;
        foreach (var row in root["sheets"]![0]!["list"]!.AsArray())
            if (row?[key] is { } k && (int)k == match) row[set] = value;
        return root.ToJsonString();
    }

    /// <summary>Cuts the test level's rope, which loses it, and waits for the failed screen.</summary>
    public static FailedView FailByCuttingTheRope(GameHarness game)
    {
        game.Swipe(game.Object("Rope"), Vector2.UnitY);
        Assert.True(game.StepUntil(() => Screen<FailedView>(ViewName.Failed) is not null, 600));
        return Screen<FailedView>(ViewName.Failed)!;
    }

    public static T? Screen<T>(ViewName name) where T : ViewBase => Singleton.Instance.m_UIMgr.GetView(name) as T;

    public static void UseAds(AdAvailability mode) => AdService.Current.Mode = mode;
}
