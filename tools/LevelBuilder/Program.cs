using LevelBuilder.Levels;

namespace LevelBuilder;

/// <summary>
/// Writes every level's assets and hint and item rows (no arguments), or checks that the committed
/// assets are the builder's output (--check). Usage: LevelBuilder [--check] [assets folder].
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        bool check = args.Contains("--check");
        var assets = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? Output.FindAssets();
        if (assets is null)
        {
            Console.Error.WriteLine("No assets folder found; pass it as an argument.");
            return 1;
        }
        var files = Output.Files(AllLevels.List);
        if (check)
        {
            var differ = Output.Differences(assets, files);
            foreach (var f in differ) Console.Error.WriteLine($"{f} is not what the level builder writes; run the builder.");
            return differ.Count == 0 ? 0 : 1;
        }
        Output.Write(assets, files);
        Console.WriteLine($"Wrote {files.Count} files for {AllLevels.List.Count} levels under {assets}.");
        return 0;
    }
}
