namespace Game.Hell;

/// <summary>The idle-mode screen: registered hidden at start-up and only ever hidden when closed.</summary>
public sealed class HellView : ViewBase
{
    /// <summary>One entry per floor, in the floor table's order; the badges of other screens read it every frame.</summary>
    public readonly Dictionary<int, HellFloorData> hellFloorDataDic = new();
    public readonly List<HellFlyCoin> _coinList = new();
    public readonly List<HellFlyCoin> _flyCoinList = new();
    public HellDoubleBonusData? _bonusData;

    /// <summary>A floor collection has just changed the bulb count: the bulb label waits for the flying bulbs.</summary>
    public bool IsReward { get; set; }

    public override ViewState GetViewState() => ViewState.OnlyHide;

    public override void Init()
    {
        Create("UI/HellUI");
        _bonusData = new HellDoubleBonusData();
        foreach (var row in TableMgr.Instance.GetHellSortList())
            hellFloorDataDic.TryAdd(row.ID, new HellFloorData(row, _bonusData, this));
    }

    /// <summary>A bulb that has landed goes back to the pool.</summary>
    public void RemoveFlyCoin(HellFlyCoin coin)
    {
        coin.StopAllCoroutines();
        coin.GameObject.SetActive(false);
        _flyCoinList.Remove(coin);
        _coinList.Add(coin);
    }
}
