namespace Game.LevelFramework;

/// <summary>
/// The pick-up side of the in-level item bar: answers <see cref="EventName.GetItem"/> while enabled by
/// flying the object to the slot of its rank and adding a "UI/Item" entry under the grid. The in-level
/// screen owns the grid and its five slots and hands them over with <see cref="Init"/>.
/// </summary>
public sealed class ItemBar : Component
{
    public const int SlotCount = 5;
    public const string EntryTemplate = "UI/Item";

    [NonSerializedState] public Transform? grid;
    [NonSerializedState] public List<Transform> slots = new();
    /// <summary>The most recent entry; a second pick-up of it while it flies is ignored.</summary>
    [NonSerializedState] public Item? lastItem;

    // The next entry, copied ahead: a pick-up moves it into the grid instead of copying the template in its frame.
    private SpareCopy? spareEntry;

    public void Init(Transform grid, IEnumerable<Transform> slots)
    {
        this.grid = grid;
        this.slots = slots.Take(SlotCount).ToList();
        (spareEntry ??= new SpareCopy(EntryTemplate, Transform)).Prepare();
    }

    protected override void Update() => spareEntry?.Refill();

    protected override void OnEnable() => Singleton.Instance.m_EventMgr.AddEvent(EventName.GetItem, OnGetItem);
    protected override void OnDisable() => Singleton.Instance.m_EventMgr.RemoveEvent(EventName.GetItem, OnGetItem);

    public int ShownEntries()
    {
        if (grid is null) return 0;
        int n = 0;
        foreach (var child in grid.Children) if (child.GameObject.ActiveSelf) n++;
        return n;
    }

    public void OnGetItem(int id, object? param)
    {
        if (param is not ItemData d || d.item == null || grid is null) return;
        if (lastItem != null && lastItem!.tdItem?.itemId == d.itemId && !lastItem.isFlyEnd) return;
        var row = TableMgr.Instance.GetItem(d.itemId);
        if (row is null) { Log.Error($"No item row {d.itemId}; the pick-up is ignored."); return; }
        // The bar shows five entries; a sixth pick-up has no slot and leaves the object where it is.
        int rank = ShownEntries() + 1;
        if (rank > slots.Count) { Log.Warning($"The item bar is full; item {d.itemId} stays in the level."); return; }

        var home = d.item.Transform.Parent;
        var layer = Singleton.Instance.m_UIMgr.m_Item;
        if (layer != null) d.item.Transform.SetParent(layer!.Transform, true);
        var entry = (spareEntry ??= new SpareCopy(EntryTemplate, Transform)).Take(grid);
        if (entry is null) return;
        var item = entry.GetComponent<Item>() ?? entry.AddComponent<Item>();
        item.Init(row);
        item.HideRoot();
        var slot = slots[rank - 1];
        // The entry stands in its place at once, so a finger or a drag can find it in this frame.
        if (grid.GameObject.GetComponent<GridLayoutGroup>() is { } layout) layout.LayoutNow();
        else entry.Transform.Position = slot.Position;
        var move = d.item.GetComponent<ItemMove>() ?? d.item.AddComponent<ItemMove>();
        move.Init(d.item.Transform.Position, slot.Position, entry, d.isDestory);
        move.home = home;
        lastItem = item;
        Singleton.Instance.m_GameMgr.m_ActionMgr?.m_ActionBase?.AddItem(item);
    }
}
