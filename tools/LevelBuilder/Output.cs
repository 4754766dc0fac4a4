using System.Text.Json.Nodes;
using LevelBuilder.Levels;

namespace LevelBuilder;

/// <summary>
/// Everything the builder writes, as text by path below assets/: every level's files, the whole Td_Help
/// and Td_Item tables (their rows belong to the levels), and the levels' rows of Td_Language (from
/// <see cref="LevelBuild.FirstTextId"/> on; the rows below it belong to the tables generator).
/// </summary>
public static class Output
{
    public const string LanguageTable = "Table/Td_Language.json";

    public static SortedDictionary<string, string> Files(IEnumerable<LevelBuild> levels, string assets)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var hints = new List<JsonObject>();
        var items = new List<JsonObject>();
        var texts = new List<JsonObject>();
        foreach (var level in levels)
        {
            // Levels that share an asset (a template several levels load by path) may each write it, alike.
            foreach (var asset in level.Assets())
            {
                var text = Json.Text(asset.Content);
                if (!files.TryAdd(asset.Path + ".json", text) && files[asset.Path + ".json"] != text)
                    throw new InvalidOperationException($"Level {level.Number} writes {asset.Path} unlike another level.");
            }
            foreach (var icon in level.BarIcons()) files[icon.Path + ".json"] = Json.Text(icon.Content);
            hints.AddRange(level.Hints());
            items.AddRange(level.Items());
            texts.AddRange(level.Texts());
        }
        files["Table/Td_Help.json"] = Table("Td_Help", hints);
        files["Table/Td_Item.json"] = Table("Td_Item", items);
        files[LanguageTable] = Languages(assets, texts);
        return files;
    }

    /// <summary>Every level's pictures, as PNG bytes by path below assets/.</summary>
    public static SortedDictionary<string, byte[]> Pictures(IEnumerable<LevelBuild> levels)
    {
        var pictures = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var level in levels)
            foreach (var (path, picture) in level.Pictures())
            {
                // A picture several levels swap in (SharedPictures) is drawn by each of them, alike.
                var png = picture.Png();
                if (!pictures.TryAdd(path + ".png", png) && !pictures[path + ".png"].AsSpan().SequenceEqual(png))
                    throw new InvalidOperationException($"Level {level.Number} draws {path} differently from another level.");
            }
        return pictures;
    }

    /// <summary>
    /// The language table on disk with its level rows replaced by the levels' texts, written as the
    /// tables generator writes it (one row a line), so the two generators agree on every byte.
    /// </summary>
    private static string Languages(string assets, List<JsonObject> levelRows)
    {
        var doc = JsonNode.Parse(File.ReadAllText(Path.Combine(assets, LanguageTable)))!;
        var rows = doc["sheets"]![0]!["list"]!.AsArray().Select(r => r!.AsObject())
            .Where(r => (int)r["ID"]! < LevelBuild.FirstTextId).Concat(levelRows);
        var body = string.Join(",\n", rows.Select(r => "        " + OneLine(r)));
        return "{\n  \"sheets\": [\n    {\n      \"name\": \"Td_Language\",\n      \"list\": [\n" + body + "\n      ]\n    }\n  ]\n}\n";
    }

    /// <summary>A flat row on one line: "key": value pairs joined by ", ", strings escaped as JSON, other letters as they are.</summary>
    private static string OneLine(JsonObject row) =>
        "{" + string.Join(", ", row.Select(kv => Quoted(kv.Key) + ": " + (kv.Value is JsonValue v && v.TryGetValue<string>(out var text) ? Quoted(text) : kv.Value!.ToJsonString()))) + "}";

    private static string Quoted(string s)
    {
        var b = new System.Text.StringBuilder("\"");
        foreach (char c in s)
            b.Append(c switch
            {
                '"' => "\\\"", '\\' => "\\\\", '\n' => "\\n", '\r' => "\\r", '\t' => "\\t", '\b' => "\\b", '\f' => "\\f",
                < ' ' => $"\\u{(int)c:x4}",
                _ => c.ToString(),
            });
        return b.Append('"').ToString();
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

    /// <summary>The pictures whose bytes on disk differ from the builder's, or that are missing.</summary>
    public static List<string> Differences(string assets, IReadOnlyDictionary<string, byte[]> pictures) =>
        pictures.Where(f =>
            {
                var path = Path.Combine(assets, f.Key);
                return !File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(f.Value);
            })
            .Select(f => f.Key)
            .ToList();

    public static void Write(string assets, IReadOnlyDictionary<string, byte[]> pictures)
    {
        foreach (var (path, bytes) in Differences(assets, pictures).Select(k => (Path.Combine(assets, k), pictures[k])))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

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
