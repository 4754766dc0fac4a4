namespace LevelBuilder.Levels;

/// <summary>
/// The facts of the levels that have no builder file yet (the challenges are levels 1001 to 1006). A level's
/// row moves into its builder file when it is started (<c>LevelBuilder new N</c> writes it there and takes it
/// out of here); a builder file that states no facts of its own still reads its row here.
/// </summary>
public static class NotYetBuiltFacts
{
    public static readonly IReadOnlyDictionary<int, LevelFacts> Rows = new SortedDictionary<int, LevelFacts>
    {
    };
}
