using Game.UI;

namespace Game.Core;

/// <summary>
/// From the first moment of the start-up, a worker thread reads the templates of the screens every
/// start builds (the idle-mode screen with its floor rows and workstation skeletons, the main
/// screen, the sign-in popup a new day opens over it, and the layer of flying reward icons): the start-up's main thread reaches them
/// a quarter of a second later and finds them ready.
/// </summary>
public static class StartScreensWarmUp
{
    public const string HellSkeletons = "UI/Skeletons/Hell";

    public static Task Start() => Task.Run(() =>
    {
        SkeletonData.PreloadInBackground(LevelWarmUp.ResourcesIn(HellSkeletons)).Wait();
        LevelWarmUp.Read([PathMgr.pathHellUI, .. LevelWarmUp.ResourcesIn(Folder(PathMgr.pathHellItem)), PathMgr.pathHellCoin, PathMgr.pathMainUI, PathMgr.pathSignInRewardUI, FlyEffectMgr.LayerTemplate]);
    });

    private static string Folder(string path) => path[..path.LastIndexOf('/')];
}
