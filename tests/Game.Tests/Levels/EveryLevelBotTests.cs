using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>Following the hints always wins: the hint bot plays every level whose template exists, with the real physics.</summary>
public class EveryLevelBotTests
{
    private static List<(int Position, string Prefab)> BuiltPositions()
    {
        using var game = new GameHarness();
        game.Boot();
        var tables = TableMgr.Instance;
        var positions = tables.GetActionSortList().Select(r => (r.ID, r.ActionLevel))
            .Concat(tables.GetSpeialActionList().Select(r => (r.ID, r.ActionLevel)));
        return positions
            .Select(p => (p.ID, tables.GetActionLevel(p.ActionLevel)?.Prefab ?? ""))
            .Where(p => p.Item2 != "" && AssetPaths.Resolve(ActionMgr.pathAction + p.Item2, ".json") is not null)
            .ToList();
    }

    [Fact]
    public void The_hint_bot_wins_every_built_level()
    {
        var failures = new List<string>();
        foreach (var (position, prefab) in BuiltPositions())
        {
            using var game = new GameHarness();
            game.Boot();
            // The tutorial overlay takes the presses while it shows; the tutorial road has its own tests.
            game.CloseTutorial();
            game.PlayAtPosition(position);
            var bot = game.RunHintBot(timeLimit: 180f, maxFrames: 20000);
            if (bot.outcome != HintBotOutcome.Won)
                failures.Add($"position {position} ({prefab}): {bot.outcome} after {bot.elapsed:0.0} s; " + string.Join("; ", bot.steps));
        }
        Assert.Empty(failures);
    }
}
