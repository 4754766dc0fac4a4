using Game.Hell;

namespace Game.Screens.Flow;

/// <summary>
/// A screen with the idle-mode badge on its hell button (the main, win and skip screens), refreshed every
/// frame: "HellUp" when the next floor in line can be bought, otherwise "+N" bulbs waiting (each floor's
/// output truncated by itself). The badge's objects are bound by the screen's template.
/// </summary>
public abstract class HellBadge : Component
{
    public GameObject BrainPoint = null!;
    public Text lbl_HellPointNum = null!;
    public GameObject hellUp = null!;
    [NonSerializedState] public HellView? m_HellView;
    /// <summary>The bulbs waiting, as the badge last showed them.</summary>
    [NonSerializedState] public int hellNum;

    protected override void Start() => m_HellView = Singleton.Instance.m_UIMgr.GetView(ViewName.Hell) as HellView;

    protected override void Update() => RefreshHellBadge();

    /// <summary>Refreshes the badge; nothing while the idle mode's screen is not registered.</summary>
    public void RefreshHellBadge()
    {
        if (m_HellView is null) return;
        var data = Singleton.Instance.m_GameDataMgr;
        int waiting = 0;
        bool canBuy = false, tested = false;
        foreach (var floor in m_HellView.hellFloorDataDic.Values)
        {
            if (floor.IsUnlock && floor.IsTimeEnd()) waiting += floor.GrantNum;
            if (!floor.IsUnlock && !tested && (floor.Id == 1 || data.HellFloorIsUnlocked(floor.Id - 1)))
            {
                tested = true;
                canBuy = data.m_Coin >= floor._tdHellSort.unlockCost;
            }
        }
        hellNum = waiting;
        hellUp.SetActive(canBuy);
        if (canBuy)
        {
            BrainPoint.SetActive(false);
            return;
        }
        BrainPoint.SetActive(waiting >= 1);
        if (waiting >= 1) lbl_HellPointNum.text = "+" + waiting;
    }
}
