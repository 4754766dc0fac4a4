using LevelBuilder;

namespace ScreenBuilder;

/// <summary>
/// Writes the screens' and popups' templates, clips and animators, the hint finger and the tables (no
/// arguments), or checks that the committed assets are its output (--check).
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
        var files = AllAssets.Build(assets).Files;
        if (check)
        {
            var differ = Output.Differences(assets, files);
            foreach (var f in differ) Console.Error.WriteLine($"{f} is not what the screen builder writes; run the builder.");
            return differ.Count == 0 ? 0 : 1;
        }
        Output.Write(assets, files);
        Console.WriteLine($"Wrote {files.Count} files under {assets}.");
        return 0;
    }
}
