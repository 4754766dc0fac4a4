namespace LevelBuilder.Checks;

/// <summary>
/// The levels built before the picture checks that still fail them, each fault named by its object and kind (the
/// check prints the figures). The builder and the tests hold every other level, and every new one, to the checks; a
/// listed fault that is mended must leave its list, and a listed level may not gain a fault. Each list only shrinks.
/// </summary>
public static class StillToMend
{
    /// <summary>Bar items that still show a word, not a drawing (<see cref="BarItems"/>).</summary>
    public static readonly IReadOnlyDictionary<int, string[]> BarItems = new Dictionary<int, string[]>
    {
    };

    /// <summary>Touch areas, drop targets and pictures that disagree on the scene as it opens (<see cref="TouchLayout"/>).</summary>
    public static readonly IReadOnlyDictionary<int, string[]> Touch = new Dictionary<int, string[]>
    {
    };

    /// <summary>
    /// What the hint bot's play shows (the tests' stage watch): things that come to rest under the corner buttons,
    /// and objects hidden when their hint points at them.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string[]> Play = new Dictionary<int, string[]>
    {
    };

    /// <summary>
    /// The findings a list does not expect for a level (faults to mend now), and the listed faults no longer found
    /// (mended: to take off the list).
    /// </summary>
    public static (List<Finding> New, List<string> Mended) Against(IReadOnlyDictionary<int, string[]> list, int level, IReadOnlyCollection<Finding> findings)
    {
        var listed = list.TryGetValue(level, out var keys) ? keys : [];
        var found = findings.Select(f => f.Key).ToHashSet();
        return (findings.Where(f => !listed.Contains(f.Key)).ToList(), listed.Where(k => !found.Contains(k)).ToList());
    }
}
