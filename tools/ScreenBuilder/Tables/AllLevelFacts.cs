using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace ScreenBuilder.Tables;

/// <summary>
/// The facts the tables hold of every level: a built level's from its builder file, the others' from
/// <see cref="NotYetBuiltFacts"/>. A level is stated in one place only.
/// </summary>
public static class AllLevelFacts
{
    /// <summary>The facts of a level or challenge (1001 to 1006).</summary>
    public static LevelFacts Of(int level) => Facts.Value[level];

    private static readonly Lazy<IReadOnlyDictionary<int, LevelFacts>> Facts = new(() =>
    {
        var all = new SortedDictionary<int, LevelFacts>(NotYetBuiltFacts.Rows.ToDictionary());
        foreach (var build in AllLevels.List)
        {
            if (build.StatesItsFacts && NotYetBuiltFacts.Rows.ContainsKey(build.Number))
                throw new InvalidOperationException($"Level {build.Number}'s builder states its facts: take its row out of NotYetBuiltFacts.");
            all[build.Number] = build.Facts;
        }
        return all;
    });

    private static IEnumerable<int> Numbered => Facts.Value.Keys.Where(n => n <= LevelTables.LevelCount);

    /// <summary>Kills that win each numbered level, and where the number comes from.</summary>
    public static IReadOnlyDictionary<int, (int Kills, string Why)> Kills =>
        new SortedDictionary<int, (int, string)>(Numbered.ToDictionary(n => n, n => (Of(n).Kills, Of(n).Why)));

    /// <summary>Kills that win each challenge (by its number, 1 to 6), and where the number comes from.</summary>
    public static IReadOnlyDictionary<int, (int Kills, string Why)> ChallengeKills =>
        new SortedDictionary<int, (int, string)>(Enumerable.Range(1, LevelTables.ChallengeCount)
            .ToDictionary(k => k, k => (Of(PlayOrder.ChallengeBase + k).Kills, Of(PlayOrder.ChallengeBase + k).Why)));

    /// <summary>The level that hides picture piece <paramref name="piece"/> (its Td_PuzzlePart id); one level, and one only, states it.</summary>
    public static int LevelHiding(int piece)
    {
        var levels = Numbered.Where(n => Of(n).Piece == piece).ToList();
        return levels.Count == 1 ? levels[0]
            : throw new InvalidOperationException($"Picture piece {piece} is hidden by {(levels.Count == 0 ? "no level" : "levels " + string.Join(", ", levels))}.");
    }

    /// <summary>The picture pieces the levels say they hide.</summary>
    public static IEnumerable<int> StatedPieces => Numbered.Select(n => Of(n).Piece).OfType<int>();
}
