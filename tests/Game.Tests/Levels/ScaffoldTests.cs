namespace Game.Tests.Levels;

/// <summary>A new level's files: its row of facts moves from the not-yet-built list into its builder file.</summary>
public class ScaffoldTests
{
    private static string Repository => Path.GetDirectoryName(AssetPaths.Root)!;

    [Theory]
    [InlineData(103, "    public override LevelFacts Facts => new(3, \"the leg scar kills the three characters\", Bones: true);")]
    [InlineData(101, "    public override LevelFacts Facts => new(3, \"the laser chain kills the three characters\", Piece: 606);")]
    [InlineData(1006, "    public override LevelFacts Facts => new(3, \"person 0 by the knife, persons 1 and 2 in the fire\");")]
    public void A_new_level_s_builder_states_its_facts_and_their_row_leaves_the_not_yet_built_list(int level, string stated)
    {
        var root = Directory.CreateTempSubdirectory("scaffold").FullName;
        try
        {
            var list = Path.Combine(root, "tools", "LevelBuilder", "Levels", "NotYetBuiltFacts.cs");
            Directory.CreateDirectory(Path.GetDirectoryName(list)!);
            var before = File.ReadAllLines(Path.Combine(Repository, "tools", "LevelBuilder", "Levels", "NotYetBuiltFacts.cs")).ToList();
            // A level started since has taken its row out of the list: the copy gets it back as it stood.
            if (!before.Any(l => l.TrimStart().StartsWith($"[{level}] =", StringComparison.Ordinal)))
                before.Insert(before.FindIndex(l => l.Contains("Rows =", StringComparison.Ordinal)) + 2, $"        [{level}] = {stated[(stated.IndexOf("=> ", StringComparison.Ordinal) + 3)..^1]},");
            File.WriteAllLines(list, before);

            var written = LevelBuilder.Scaffold.Files(root, level, walkers: false);

            var builder = written.Single(p => Path.GetFileNameWithoutExtension(p) == LevelBuilder.Scaffold.BuilderName(level));
            Assert.Contains(stated, File.ReadAllLines(builder));
            var after = File.ReadAllLines(list);
            Assert.Equal(before.Where(l => !l.TrimStart().StartsWith($"[{level}] =", StringComparison.Ordinal)), after);
            Assert.Equal(before.Count - 1, after.Length);

            // Started again, the level keeps its files and the list stays as it is.
            Assert.Empty(LevelBuilder.Scaffold.Files(root, level, walkers: false));
            Assert.Equal(after, File.ReadAllLines(list));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
