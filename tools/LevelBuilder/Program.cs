using LevelBuilder.Levels;

namespace LevelBuilder;

/// <summary>
/// Writes every level's assets and hint and item rows (no arguments), checks that the committed assets
/// are the builder's output and that every level's layout keeps clear of the in-level controls, its bar
/// items are drawings, its touch areas lie over their pictures and its swipe hints start on them (--check), or starts a new level from
/// the model (new N [--people]; challenge 2 is 1002).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "new") return NewLevel(args[1..]);
        bool check = args.Contains("--check");
        var assets = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? Output.FindAssets();
        if (assets is null)
        {
            Console.Error.WriteLine("No assets folder found; pass it as an argument.");
            return 1;
        }
        var files = Output.Files(AllLevels.List, assets);
        var pictures = Output.Pictures(AllLevels.List);
        var layout = AllLevels.List.SelectMany(Checks.LevelLayout.Problems).Concat(PictureProblems()).ToList();
        foreach (var p in layout) Console.Error.WriteLine(p);
        if (check)
        {
            var differ = Output.Differences(assets, files).Concat(Output.Differences(assets, pictures)).ToList();
            foreach (var f in differ) Console.Error.WriteLine($"{f} is not what the level builder writes; run the builder.");
            return differ.Count == 0 && layout.Count == 0 ? 0 : 1;
        }
        Output.Write(assets, files);
        Output.Write(assets, pictures);
        Console.WriteLine($"Wrote {files.Count + pictures.Count} files for {AllLevels.List.Count} levels under {assets}.");
        return layout.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// The bar-item, touch and swipe-start checks: any fault of any level fails the build.
    /// </summary>
    private static List<string> PictureProblems()
    {
        return AllLevels.List.SelectMany(level =>
                Checks.BarItems.Findings(level).Concat(Checks.TouchLayout.Findings(level)).Concat(Checks.SwipeStarts.Findings(level))
                    .Select(f => $"{level.TemplatePath}: {f}"))
            .ToList();
    }

    private static int NewLevel(string[] args)
    {
        if (args.Length == 0 || !int.TryParse(args[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int level)
            || level < 1 || level > 107 && (level <= 1000 || level > 1006))
        {
            Console.Error.WriteLine("Usage: LevelBuilder new N [--people]   (N: a level 1 to 107, or a challenge 1001 to 1006)");
            return 2;
        }
        var assets = Output.FindAssets();
        if (assets is null) { Console.Error.WriteLine("Run it inside the repository."); return 1; }
        var written = Scaffold.Files(Path.GetDirectoryName(assets)!, level, walkers: !args.Contains("--people"));
        foreach (var path in written) Console.WriteLine("Created " + path);
        if (written.Count == 0) Console.WriteLine("Every file of that level exists already; nothing was written.");
        return 0;
    }
}
