namespace Game.Data;

/// <summary>
/// The road's play positions, each with the level it plays (level 9 at position 1), and the levels
/// that are built (have a template). A level that appears at several positions is first met at the lowest.
/// </summary>
public sealed record PlayRoad(IReadOnlyDictionary<int, int> LevelAt, IReadOnlySet<int> Built)
{
    public const int FirstChallenge = 1001;

    public IEnumerable<int> Numbered => LevelAt.Keys.Where(p => p < FirstChallenge).Order();
    public IEnumerable<int> Challenges => LevelAt.Keys.Where(p => p >= FirstChallenge).Order();

    /// <summary>The lowest play position of <paramref name="level"/>, or null when the road does not play it.</summary>
    public int? PositionOf(int level) => LevelAt.Where(kv => kv.Value == level).Select(kv => (int?)kv.Key).Min();

    public bool HasLevel(int position) => LevelAt.TryGetValue(position, out int level) && Built.Contains(level);
}
