namespace Engine;

/// <summary>Where the game's asset folder is: set by the host, found next to the binaries or up the tree.</summary>
public static class AssetPaths
{
    private static readonly object Gate = new();
    private static string? root;

    public static string Root
    {
        get => Find() ?? throw new DirectoryNotFoundException(Missing);
        set => root = Path.GetFullPath(value);
    }

    /// <summary>The asset folder, or null when there is none (where <see cref="Root"/> would throw).</summary>
    public static string? Find()
    {
        if (root is { } found) return found;
        // Workers read assets from the first moment: the folder is looked for (and a bad GAME_ASSETS said) once.
        lock (Gate) return root ??= Locate();
    }

    /// <summary>Why there is no asset folder, in one line.</summary>
    public static string Missing =>
        $"No 'assets' folder next to the program ({AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)}) or above it, and GAME_ASSETS names none.";

    private static string? Locate()
    {
        var env = Environment.GetEnvironmentVariable("GAME_ASSETS");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return Path.GetFullPath(env);
        string? found = null;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null && found is null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(candidate, "README.md"))) found = candidate;
        }
        if (!string.IsNullOrEmpty(env))
            Log.Warning($"GAME_ASSETS names {env}, which is not a folder; {(found is null ? "there are no other assets" : "the assets at " + found + " are used")}.");
        return found;
    }

    /// <summary>
    /// The file of a resource path ("Table/Td_Action") with one of the given extensions, or null.
    /// Paths that climb out of the asset folder are refused.
    /// </summary>
    public static string? Resolve(string resourcePath, params string[] extensions)
    {
        if (string.IsNullOrWhiteSpace(resourcePath)) return null;
        var full = Path.GetFullPath(Path.Combine(Root, resourcePath.Replace('\\', '/')));
        var rootWithSep = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSep, StringComparison.Ordinal)) return null;
        if (Path.HasExtension(full) && File.Exists(full)) return full;
        foreach (var ext in extensions)
        {
            var f = full + ext;
            if (File.Exists(f)) return f;
        }
        return null;
    }

    /// <summary>The text of a resource ("Table/Td_Action" reads assets/Table/Td_Action.json), or null.</summary>
    public static string? ReadText(string resourcePath, string extension = ".json")
    {
        var f = Resolve(resourcePath, extension, ".txt");
        return f is null ? null : File.ReadAllText(f);
    }
}
