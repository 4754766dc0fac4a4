/*
 * Generates the asset files in one pass: shared body animations, the looks, the face, the bulb and
 * the skin figures. The Build methods return JSON in memory, Check tests the animation names where
 * a list of required ones exists, and Write saves the result. Each check comes before the write of
 * the same data, so a faulty set is not saved, but files written earlier in the run remain. A
 * failed check throws and ends the run.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.LevelFramework;

namespace RigGen;

/// <summary>
/// Writes the characters' skeleton data: assets/Spine/npcN/npcN_SkeletonData.json for the 43 looks
/// (sharing the body animations in assets/Spine/people/people_Animations.json) and
/// assets/Spine/face/face_SkeletonData.json, the hint bulb, and one skin figure per Td_Skin row
/// (assets/Spine/death and the templates assets/UI/DeathPrefab/&lt;SkinName&gt;). Usage: RigGen [assets folder].
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var assets = args.Length > 0 ? args[0] : FindAssets();
        if (assets is null)
        {
            Console.Error.WriteLine("No assets folder found; pass it as the first argument.");
            return 1;
        }
        var options = new JsonSerializerOptions { WriteIndented = false };
        var body = BodySkeleton.SharedAnimations();
        Check(body, [.. AnimationVocabulary.RigBody], "the body animations");
        Write(Path.Combine(assets, BodySkeleton.SharedAnimationsPath + ".json"), body, options);
        // Holds the slots of the looks so far as text. Only the slots are compared, so a
        // difference elsewhere in the skeleton does not make a look count as new.
        var signatures = new HashSet<string>();
        for (int n = 1; n <= Look.Count; n++)
        {
            var look = Look.Make(n);
            var json = BodySkeleton.Build(look);
            var slotsText = json["slots"]!.ToJsonString();
            if (!signatures.Add(slotsText)) throw new InvalidOperationException($"Look {n} looks like an earlier one.");
            Write(Path.Combine(assets, "Spine", $"npc{n}", $"npc{n}_SkeletonData.json"), json, options);
        }
        var face = FaceSkeleton.Build();
        Check(face, [.. AnimationVocabulary.RigFace], "face");
        Write(Path.Combine(assets, "Spine", "face", "face_SkeletonData.json"), face, options);
        Write(Path.Combine(assets, Bulb.Path + ".json"), Bulb.Build(), options);
        int skins = WriteDeathFigures(assets, options);
        Console.WriteLine($"Wrote {Look.Count} looks, the face, the bulb and {skins} skin figures under {Path.Combine(assets, "Spine")}.");
        return 0;
    }

    /// <summary>One skeleton and one figure template per skin row; the death actions come from their table with their lengths.</summary>
    private static int WriteDeathFigures(string assets, JsonSerializerOptions options)
    {
        // The list is made once because the actions are used twice: to build the animations and to
        // check that each of them is there.
        var actions = TableRows(assets, "Td_Actions").Select(r => ((string)r["AnimName"]!, (float)r["AnimTime"]!)).ToList();
        var shared = DeathFigure.SharedAnimations(actions);
        Check(shared, ["idle", "idle3", .. actions.Select(a => a.Item1)], "the skin animations");
        Write(Path.Combine(assets, DeathFigure.SharedAnimationsPath + ".json"), shared, options);
        var skins = TableRows(assets, "Td_Skin").ToList();
        // SkinName forms the name of both files, so it must be unique among the rows; a repeated
        // name would overwrite the earlier figure.
        foreach (var row in skins)
        {
            int id = (int)row["ID"]!;
            string name = (string)row["SkinName"]!;
            Write(Path.Combine(assets, "Spine", "death", $"{name}_SkeletonData.json"), DeathFigure.Build(id, name), options);
            Write(Path.Combine(assets, "UI", "DeathPrefab", $"{name}.json"), DeathFigure.Template(name), new JsonSerializerOptions { WriteIndented = true });
        }
        return skins.Count;
    }

    /// <summary>
    /// Returns the rows of the table's first sheet. The file is read and parsed at the call, while
    /// the rows are handed out as the caller goes through them.
    /// </summary>
    private static IEnumerable<JsonNode> TableRows(string assets, string table)
    {
        var doc = JsonNode.Parse(File.ReadAllText(Path.Combine(assets, "Table", table + ".json")))!;
        return doc["sheets"]![0]!["list"]!.AsArray().Select(r => r!);
    }

    /// <summary>
    /// Requires every listed name and forbids duplicates, but accepts additional names. The
    /// comparison is case sensitive, so "Idle" does not stand in for "idle".
    /// </summary>
    private static void Check(JsonObject skeleton, string[] required, string what)
    {
        var names = skeleton["animations"]!.AsArray().Select(a => (string)a!["name"]!).ToList();
        var missing = required.Except(names).ToList();
        if (missing.Count > 0) throw new InvalidOperationException($"{what} lacks animations: {string.Join(", ", missing)}");
        var twice = names.GroupBy(x => x).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        if (twice.Count > 0) throw new InvalidOperationException($"{what} has animations twice: {string.Join(", ", twice)}");
    }

    private static void Write(string file, JsonObject json, JsonSerializerOptions options)
    {
        // Creates missing parent folders and does nothing if they exist, so the tool can fill an
        // empty assets folder. An existing file is replaced.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json.ToJsonString(options) + "\n");
    }

    /// <summary>
    /// Walks up from the current directory and takes the nearest folder that holds both Game.sln
    /// and assets, so the tool also works when started in a subfolder. Returns null once the root
    /// has been passed, which Main turns into exit code 1.
    /// </summary>
    private static string? FindAssets()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.sln")) && Directory.Exists(Path.Combine(dir.FullName, "assets")))
                return Path.Combine(dir.FullName, "assets");
        return null;
    }
}
