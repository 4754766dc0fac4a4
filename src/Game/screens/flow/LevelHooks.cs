using Game.LevelFramework;

namespace Game.Screens.Flow;

/// <summary>Where the in-level screens reach into the level framework: the hint request, the bar item's flight and the bone's flight.</summary>
public static class LevelHooks
{
    /// <summary>True when a hint finger now shows (only then is the hint paid).</summary>
    public static bool AskHint() => Singleton.Instance.m_GameMgr.m_HelpMgr?.Help() ?? false;

    public static void ReceiveItem(GameView view, object? param)
    {
        var item = ItemBar.Receive(view.ItemGrid?.Transform, view.GetItemPos, view.curItem, param);
        if (item is not null) view.curItem = item;
    }

    public static void FlyBone(GameObject bone, GameObject? slot, Action onArrival) => ItemBar.FlyBone(bone, slot, onArrival);
}
