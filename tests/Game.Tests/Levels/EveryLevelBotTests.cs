using Game.Tests.Harness;
using Game.Tests.Screens;

namespace Game.Tests.Levels;

/// <summary>
/// Following the hints always wins: the hint bot plays every play position whose level is built, as a
/// player past the tutorial, with the real physics; nothing may be logged at warning or error level on the way.
/// All play long the scene reads (<see cref="StageWatch"/>): at every rest and after the win nothing is under the
/// corner buttons, and a hinted object is not hidden. The positions are dealt round to the nested
/// slices, which run side by side.
/// </summary>
public static class EveryLevelBotTests
{
    /// <summary>Every play position whose level is built, with its level's prefab: found once, by a boot, for every slice.</summary>
    public static IEnumerable<object[]> BuiltPositions() => built.Value;

    private static readonly Lazy<List<object[]>> built = new(FindBuiltPositions);

    private static List<object[]> FindBuiltPositions()
    {
        using var game = new GameHarness();
        game.Boot();
        var tables = TableMgr.Instance;
        var positions = tables.GetActionSortList().Select(r => (r.ID, r.ActionLevel))
            .Concat(tables.GetSpeialActionList().Select(r => (r.ID, r.ActionLevel)));
        var data = new List<object[]>();
        foreach (var (position, level) in positions)
        {
            var prefab = tables.GetActionLevel(level)?.Prefab ?? "";
            if (prefab != "" && AssetPaths.Resolve(ActionMgr.pathAction + prefab, ".json") is not null) data.Add(new object[] { position, prefab });
        }
        return data;
    }

    public const int SliceCount = 16;

    public static IEnumerable<object[]> Slice(int slice) => Slices.Of(BuiltPositions(), slice, SliceCount);

    public static void Run(int position, string prefab)
    {
        using var game = new GameHarness();
        game.Boot();
        game.CloseTutorial();
        using var log = new ErrorLog(LogLevel.Warning);
        game.PlayAtPosition(position);
        var watch = new StageWatch();
        var bot = game.RunHintBot(timeLimit: 180f, maxFrames: 20000, eachFrame: watch.Frame);
        Assert.True(bot.outcome == HintBotOutcome.Won, $"{prefab}: {bot.outcome} after {bot.elapsed:0.0} s; " + string.Join("; ", bot.steps));
        // The last deaths and what they knocked down come to rest during the finishing period.
        game.Step(StageWatch.SettleFrames);
        if (game.Level is { } level) watch.AtRest(level);
        Assert.True(log.Errors.Count == 0, $"{prefab} logged on its winning run:\n" + string.Join("\n", log.Errors));
        Assert.True(watch.Findings.Count == 0, $"{prefab}:\n" + string.Join("\n", watch.Findings));
    }

    public class Slice0 { [Theory, MemberData(nameof(Slice), 0, MemberType = typeof(EveryLevelBotTests))] public void The_hint_bot_wins_the_level_at(int position, string prefab) => Run(position, prefab); }
    public class Slice1 { [Theory, MemberData(nameof(Slice), 1, MemberType = typeof(EveryLevelBotTests))] public void The_hint_bot_wins_the_level_at(int position, string prefab) => Run(position, prefab); }
    public class Slice2 { [Theory, MemberData(nameof(Slice), 2, MemberType = typeof(EveryLevelBotTests))] public void The_hint_bot_wins_the_level_at(int position, string prefab) => Run(position, prefab); }
    public class Slice3 { [Theory, MemberData(nameof(Slice), 3, MemberType = typeof(EveryLevelBotTests))] public void The_hint_bot_wins_the_level_at(int position, string prefab) => Run(position, prefab); }
    public class Slice4 { [Theory, MemberData(nameof(Slice), 4, MemberType = typeof(EveryLevelBotTests))] public void The_hint_bot_wins_the_level_at(int position, string prefab) => Run(position, prefab); }
    public class Slice5 { [Theory, MemberData(nameof(Slice), 5, MemberType = typeof(EveryLevelBotTests))] public void The_hint_bot_wins_the_level_at(int position, string prefab) => Run(position, prefab); }
    public class Slice6 { [Theory, MemberData(nameof(Slice), 6, MemberType = typeof(EveryLevelBotTests))] public void The_hint_bot_wins_the_level_at(int position, string prefab) => Run(position, prefab); }
    public class Slice7 { [Theory, MemberData(nameof(Slice), 7, MemberType = typeof(EveryLevelBotTests))] public void The_hint_bot_wins_the_level_at(int position, string prefab) => Run(position, prefab); }
    public class Slice8 { [Theory, MemberData(nameof(Slice), 8, MemberType = typeof(EveryLevelBotTests))] public void The_hint_bot_wins_the_level_at(int position, string prefab) => Run(position, prefab); }
    public class Slice9 { [Theory, MemberData(nameof(Slice), 9, MemberType = typeof(EveryLevelBotTests))] public void The_hint_bot_wins_the_level_at(int position, string prefab) => Run(position, prefab); }
    public class Slice10 { [Theory, MemberData(nameof(Slice), 10, MemberType = typeof(EveryLevelBotTests))] public void The_hint_bot_wins_the_level_at(int position, string prefab) => Run(position, prefab); }
    public class Slice11 { [Theory, MemberData(nameof(Slice), 11, MemberType = typeof(EveryLevelBotTests))] public void The_hint_bot_wins_the_level_at(int position, string prefab) => Run(position, prefab); }
    public class Slice12 { [Theory, MemberData(nameof(Slice), 12, MemberType = typeof(EveryLevelBotTests))] public void The_hint_bot_wins_the_level_at(int position, string prefab) => Run(position, prefab); }
    public class Slice13 { [Theory, MemberData(nameof(Slice), 13, MemberType = typeof(EveryLevelBotTests))] public void The_hint_bot_wins_the_level_at(int position, string prefab) => Run(position, prefab); }
    public class Slice14 { [Theory, MemberData(nameof(Slice), 14, MemberType = typeof(EveryLevelBotTests))] public void The_hint_bot_wins_the_level_at(int position, string prefab) => Run(position, prefab); }
    public class Slice15 { [Theory, MemberData(nameof(Slice), 15, MemberType = typeof(EveryLevelBotTests))] public void The_hint_bot_wins_the_level_at(int position, string prefab) => Run(position, prefab); }
}
