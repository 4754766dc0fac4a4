using Game.Tests.Harness;
using Game.Tests.Screens;

namespace Game.Tests.Levels;

/// <summary>
/// Following the hints always wins: the hint bot plays every play position whose level is built, as a
/// player past the tutorial, with the real physics; nothing may be logged at warning or error level on the way.
/// </summary>
public class EveryLevelBotTests
{
    public static TheoryData<int, string> BuiltPositions()
    {
        using var game = new GameHarness();
        game.Boot();
        var tables = TableMgr.Instance;
        var positions = tables.GetActionSortList().Select(r => (r.ID, r.ActionLevel))
            .Concat(tables.GetSpeialActionList().Select(r => (r.ID, r.ActionLevel)));
        var data = new TheoryData<int, string>();
        foreach (var (position, level) in positions)
        {
            var prefab = tables.GetActionLevel(level)?.Prefab ?? "";
            if (prefab != "" && AssetPaths.Resolve(ActionMgr.pathAction + prefab, ".json") is not null) data.Add(position, prefab);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BuiltPositions))]
    public void The_hint_bot_wins_the_level_at(int position, string prefab)
    {
        using var game = new GameHarness();
        game.Boot();
        game.CloseTutorial();
        using var log = new ErrorLog(LogLevel.Warning);
        game.PlayAtPosition(position);
        var bot = game.RunHintBot(timeLimit: 180f, maxFrames: 20000);
        Assert.True(bot.outcome == HintBotOutcome.Won, $"{prefab}: {bot.outcome} after {bot.elapsed:0.0} s; " + string.Join("; ", bot.steps));
        Assert.True(log.Errors.Count == 0, $"{prefab} logged on its winning run:\n" + string.Join("\n", log.Errors));
    }
}
