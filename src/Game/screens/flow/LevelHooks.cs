namespace Game.Screens.Flow;

/// <summary>Where the in-level screens reach into the level framework: the hint request and the bone's flight.</summary>
public static class LevelHooks
{
    /// <summary>Asks the hint manager for the next hint; true when a finger now shows.</summary>
    public static bool AskHint() => Singleton.Instance.m_GameMgr.m_HelpMgr?.Help() ?? false;

    /// <summary>Flies a found bone to its slot and destroys it there; <paramref name="onArrival"/> then shows the slots.</summary>
    public static void FlyBone(GameObject bone, GameObject? slot, Action onArrival)
    {
        if (slot == null) { onArrival(); return; }
        var move = bone.GetComponent<ItemMove>() ?? bone.AddComponent<ItemMove>();
        move.Init(bone.Transform.Position, slot!.Transform.Position, null, true);
        move.callBack = onArrival;
    }
}
