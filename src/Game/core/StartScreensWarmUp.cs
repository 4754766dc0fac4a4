using Game.UI;

namespace Game.Core;

/// <summary>
/// From the first moment of the start-up, a worker thread reads the templates of the screens every
/// start builds (the idle-mode screen with its floor rows and workstation skeletons, the main
/// screen): the start-up's main thread reaches them a quarter of a second later and finds them ready.
/// </summary>
public static class StartScreensWarmUp
{
    public const string HellSkeletons = "UI/Skeletons/Hell";

    public static Task Start() => Task.Run(() =>
    {
        SkeletonData.PreloadInBackground(ResourcesIn(HellSkeletons)).Wait();
        LevelWarmUp.Read([PathMgr.pathHellUI, .. ResourcesIn(Folder(PathMgr.pathHellItem)), PathMgr.pathHellCoin, PathMgr.pathMainUI]);
    });

    private static string Folder(string path) => path[..path.LastIndexOf('/')];

    /// <summary>The resource paths of the JSON files in a resource folder, in name order.</summary>
    private static List<string> ResourcesIn(string folder)
    {
        var dir = Path.Combine(AssetPaths.Root, folder);
        if (!Directory.Exists(dir)) return [];
        return Directory.EnumerateFiles(dir, "*.json")
            .Select(f => folder + "/" + Path.GetFileNameWithoutExtension(f))
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}
