namespace Game.LevelFramework;

/// <summary>
/// The pick-up into the in-level item bar: the object flies to the slot of its rank while a "UI/Item"
/// entry appears under the bar's grid, revealed when the object arrives. The in-level screen calls it
/// with its grid, its slot rule and its most recent entry.
/// </summary>
public static class ItemBar
{
    public const int SlotCount = 5;
    public const string EntryTemplate = "UI/Item";

    public static int ShownEntries(Transform grid) => grid.Children.Count(c => c.GameObject.ActiveSelf);

    /// <summary>
    /// Takes a <see cref="ItemData"/> into the bar; returns the new entry, or null when the pick-up is
    /// ignored (a second touch on the item still flying, no row, or a full bar: the object stays).
    /// </summary>
    /// <param name="slotOfNewest">The slot for the newest entry, asked once the entry is in the grid.</param>
    public static Item? Receive(Transform? grid, Func<GameObject?> slotOfNewest, Item? newest, object? param)
    {
        if (param is not ItemData d || d.item == null || grid is null) return null;
        if (newest != null && newest!.tdItem?.itemId == d.itemId && !newest.isFlyEnd) return null;
        var row = TableMgr.Instance.GetItem(d.itemId);
        if (row is null) { Log.Error($"No item row {d.itemId}; the pick-up is ignored."); return null; }
        if (ShownEntries(grid) >= SlotCount) { Log.Warning($"The item bar is full; item {d.itemId} stays in the level."); return null; }

        var entry = Gutil.InstanceGameObject(EntryTemplate, grid);
        if (entry is null) return null;
        var item = entry.GetComponent<Item>() ?? entry.AddComponent<Item>();
        item.Init(row);
        item.HideRoot();
        var slot = slotOfNewest();
        if (slot is null) { EngineObject.DestroyImmediate(entry); return null; }
        // The entry stands in its cell at once, so a finger or a drag can find it in this frame.
        if (grid.GameObject.GetComponent<GridLayoutGroup>() is { } layout) layout.LayoutNow();
        else entry.Transform.Position = slot.Transform.Position;

        var home = d.item.Transform.Parent;
        var layer = Singleton.Instance.m_UIMgr.m_Item;
        if (layer != null) d.item.Transform.SetParent(layer!.Transform, true);
        var move = d.item.GetComponent<ItemMove>() ?? d.item.AddComponent<ItemMove>();
        move.Init(d.item.Transform.Position, slot.Transform.Position, entry, d.isDestory);
        move.home = home;
        Singleton.Instance.m_GameMgr.m_ActionMgr?.m_ActionBase?.AddItem(item);
        return item;
    }

    /// <summary>A taken bone flies to its slot in the same way and is destroyed there.</summary>
    public static void FlyBone(GameObject bone, GameObject? slot, Action onArrival)
    {
        if (bone == null || slot is null) { onArrival(); return; }
        var move = bone.GetComponent<ItemMove>() ?? bone.AddComponent<ItemMove>();
        move.Init(bone.Transform.Position, slot.Transform.Position, null, true);
        move.callBack = onArrival;
    }
}
