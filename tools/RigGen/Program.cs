using System.Text.Json;
using System.Text.Json.Nodes;

namespace RigGen;

/// <summary>
/// Writes the characters' skeleton data: assets/Spine/npcN/npcN_SkeletonData.json for the 43 looks
/// (sharing the body animations in assets/Spine/people/people_Animations.json) and
/// assets/Spine/face/face_SkeletonData.json. Usage: RigGen [assets folder].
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
        Check(body, Vocabulary.Body, "the body animations");
        Write(Path.Combine(assets, BodySkeleton.SharedAnimationsPath + ".json"), body, options);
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
        Check(face, Vocabulary.Face, "face");
        Write(Path.Combine(assets, "Spine", "face", "face_SkeletonData.json"), face, options);
        Console.WriteLine($"Wrote {Look.Count} looks and the face under {Path.Combine(assets, "Spine")}.");
        return 0;
    }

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
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json.ToJsonString(options) + "\n");
    }

    private static string? FindAssets()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.sln")) && Directory.Exists(Path.Combine(dir.FullName, "assets")))
                return Path.Combine(dir.FullName, "assets");
        return null;
    }
}
