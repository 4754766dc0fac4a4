namespace Game.Core;

/// <summary>
/// The characters' and props' skeleton data are read on a worker thread while the game starts:
/// parsing the shared character animations was most of a first level build.
/// </summary>
public static class SkeletonWarmUp
{
    public const string Folder = "Spine";
    private const string Suffix = "_SkeletonData.json";

    // The folder is listed on the worker too: walking it took the start-up's thread a dozen milliseconds.
    public static Task Start() => Task.Run(() =>
    {
        var root = Path.Combine(AssetPaths.Root, Folder);
        if (!Directory.Exists(root)) return Task.CompletedTask;
        var paths = Directory.EnumerateFiles(root, "*" + Suffix, SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(AssetPaths.Root, f).Replace('\\', '/')[..^".json".Length])
            .Order(StringComparer.Ordinal)
            .ToList();
        return SkeletonData.PreloadInBackground(paths);
    });
}
