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

    /// <summary>The levels whose play position drops bones (SkeletonState 1).</summary>
    public static IReadOnlySet<int> LevelsWithBones => Numbered.Where(n => Of(n).Bones).ToHashSet();

    /// <summary>Levels whose scenes hide a picture piece of their own; the rest of the pieces are spread over the play order.</summary>
    public static IReadOnlySet<int> LevelsWithPieces => Numbered.Where(n => Of(n).OwnPiece).ToHashSet();

    /// <summary>
    /// The levels that hide a picture piece, in play order: those above, and the others spread evenly over the
    /// play order past the tutorial, one every (levels left ÷ pieces left) positions.
    /// </summary>
    public static List<int> PieceLevels(int pieces)
    {
        var own = LevelsWithPieces;
        var pool = PlayOrder.Levels.Skip(3).Where(l => !own.Contains(l)).ToList();
        int extra = pieces - own.Count;
        double step = (double)pool.Count / extra;
        var chosen = new HashSet<int>(own);
        for (int i = 0; i < extra; i++) chosen.Add(pool[(int)(i * step)]);
        if (chosen.Count != pieces) throw new InvalidOperationException($"{chosen.Count} levels hide a piece, not {pieces}.");
        return [.. chosen.OrderBy(PlayOrder.PositionOf)];
    }
}
