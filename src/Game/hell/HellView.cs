namespace Game.Hell;

/// <summary>The idle-mode screen: registered hidden at start-up and only ever hidden when closed.</summary>
public sealed class HellView : ViewBase
{
    /// <summary>One entry per floor, in the floor table's order; the badges of other screens read it every frame.</summary>
    public readonly Dictionary<int, HellFloorData> hellFloorDataDic = new();

    public override ViewState GetViewState() => ViewState.OnlyHide;

    public override void Init()
    {
        Create("UI/HellUI");
        foreach (var row in TableMgr.Instance.GetHellSortList())
            hellFloorDataDic.TryAdd(row.ID, new HellFloorData(row));
    }
}
