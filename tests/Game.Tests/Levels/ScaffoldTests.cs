namespace Game.Tests.Levels;

/// <summary>A new level's files: its row of facts moves from the not-yet-built list into its builder file.</summary>
public class ScaffoldTests
{
    private static string Repository => Path.GetDirectoryName(AssetPaths.Root)!;

    // Each case brings its row: the list copied holds it even once the real level has been built.
    [Theory]
    [InlineData(103, "[103] = new(3, \"the leg scar kills the three characters\", Bones: true),",
        "    public override LevelFacts Facts => new(3, \"the leg scar kills the three characters\", Bones: true);")]
    [InlineData(101, "[101] = new(3, \"the laser chain kills the three characters\", Piece: 606),",
        "    public override LevelFacts Facts => new(3, \"the laser chain kills the three characters\", Piece: 606);")]
    [InlineData(1006, "[1006] = new(3, \"person 0 by the knife, persons 1 and 2 in the fire\"),",
        "    public override LevelFacts Facts => new(3, \"person 0 by the knife, persons 1 and 2 in the fire\");")]
    public void A_new_level_s_builder_states_its_facts_and_their_row_leaves_the_not_yet_built_list(int level, string row, string stated)
    {
        var root = Directory.CreateTempSubdirectory("scaffold").FullName;
        try
        {
            var list = Path.Combine(root, "tools", "LevelBuilder", "Levels", "NotYetBuiltFacts.cs");
            Directory.CreateDirectory(Path.GetDirectoryName(list)!);
            var before = WithRow(File.ReadAllLines(Path.Combine(Repository, "tools", "LevelBuilder", "Levels", "NotYetBuiltFacts.cs")), level, row);
            File.WriteAllLines(list, before);

            var written = LevelBuilder.Scaffold.Files(root, level, walkers: false);

            var builder = written.Single(p => Path.GetFileNameWithoutExtension(p) == LevelBuilder.Scaffold.BuilderName(level));
            Assert.Contains(stated, File.ReadAllLines(builder));
            var after = File.ReadAllLines(list);
            Assert.Equal(before.Where(l => !l.TrimStart().StartsWith($"[{level}] =", StringComparison.Ordinal)), after);
            Assert.Equal(before.Length - 1, after.Length);

            // Started again, the level keeps its files and the list stays as it is.
            Assert.Empty(LevelBuilder.Scaffold.Files(root, level, walkers: false));
            Assert.Equal(after, File.ReadAllLines(list));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>The list with the level's row, put in before the list's end when the level has left it.</summary>
    private static string[] WithRow(string[] lines, int level, string row)
    {
        if (lines.Any(l => l.TrimStart().StartsWith($"[{level}] =", StringComparison.Ordinal))) return lines;
        int end = Array.FindLastIndex(lines, l => l.Trim() == "};");
        return [.. lines[..end], "        " + row, .. lines[end..]];
    }
}
