namespace Game.Core;

/// <summary>
/// While the game starts, a worker thread reads the template of the level the player is most likely
/// to enter first (the highest unlocked play position that has one). Besides having that level ready,
/// this does the one-time work every first level build shares (the component types' reflection data,
/// code that runs for the first time), so a level built later no longer pays it.
/// </summary>
public static class LevelWarmUp
{
    public static Task? Start(int maxPosition)
    {
        var tables = TableMgr.Instance;
        for (int position = maxPosition; position >= 1; position--)
        {
            if (tables.GetActionSort(position) is not { } sort || tables.GetActionLevel(sort.ActionLevel)?.Prefab is not { Length: > 0 } prefab)
                continue;
            string path = LevelFramework.ActionMgr.pathAction + prefab;
            if (AssetPaths.Resolve(path, ".json") is null) continue;
            // A template that fails here fails again, and is reported, when the level is really built.
            return Task.Run(() =>
            {
                try { Resources.Load<GameObject>(path); }
                catch (Exception) { }
            });
        }
        return null;
    }
}
