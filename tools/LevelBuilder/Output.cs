using System.Text.Json.Nodes;
using LevelBuilder.Levels;

namespace LevelBuilder;

/// <summary>
/// Everything the builder writes, as text by path below assets/: every level's files, and the whole
/// Td_Help and Td_Item tables (their rows belong to the levels).
/// </summary>
public static class Output
{
    public static SortedDictionary<string, string> Files(IEnumerable<LevelBuild> levels)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var hints = new List<JsonObject>();
        var items = new List<JsonObject>();
        foreach (var level in levels)
        {
            foreach (var asset in level.Assets())
                if (!files.TryAdd(asset.Path + ".json", Json.Text(asset.Content)))
                    throw new InvalidOperationException($"Level {level.Number} writes {asset.Path} twice.");
            hints.AddRange(level.Hints());
            items.AddRange(level.Items());
        }
        files["Table/Td_Help.json"] = Table("Td_Help", hints);
        files["Table/Td_Item.json"] = Table("Td_Item", items);
        return files;
    }

    private static string Table(string name, IEnumerable<JsonObject> rows) =>
        Json.Text(new JsonObject
        {
            ["sheets"] = new JsonArray(new JsonObject { ["name"] = name, ["list"] = new JsonArray(rows.ToArray<JsonNode?>()) }),
        });

    /// <summary>The files whose text on disk differs from the builder's, or that are missing.</summary>
    public static List<string> Differences(string assets, IReadOnlyDictionary<string, string> files) =>
        files.Where(f =>
            {
                var path = Path.Combine(assets, f.Key);
                return !File.Exists(path) || File.ReadAllText(path).ReplaceLineEndings("\n") != f.Value;
            })
            .Select(f => f.Key)
            .ToList();

    public static void Write(string assets, IReadOnlyDictionary<string, string> files)
    {
        foreach (var (relative, text) in files)
        {
            var path = Path.Combine(assets, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!File.Exists(path) || File.ReadAllText(path) != text) File.WriteAllText(path, text);
        }
    }

    /// <summary>The assets folder of this checkout: the one above the working folder or the program.</summary>
    public static string? FindAssets()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (Directory.Exists(Path.Combine(dir.FullName, "assets", "Action"))) return Path.Combine(dir.FullName, "assets");
        return null;
    }
}
