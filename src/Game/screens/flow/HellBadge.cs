using Game.Hell;

namespace Game.Screens.Flow;

/// <summary>
/// The idle-mode badge shown on the main and win screens: "HellUp" when the next floor in line can
/// be bought, otherwise "+N" bulbs waiting (each floor's output truncated by itself).
/// </summary>
public static class HellBadge
{
    /// <summary>Refreshes the badge objects; returns the bulbs waiting.</summary>
    public static int Refresh(HellView hell, GameObject? brainPoint, Text? pointLabel, GameObject? hellUp)
    {
        var data = Singleton.Instance.m_GameDataMgr;
        int waiting = 0;
        bool canBuy = false, tested = false;
        foreach (var floor in hell.hellFloorDataDic.Values)
        {
            if (floor.IsUnlock && floor.IsTimeEnd()) waiting += floor.GrantNum;
            if (!floor.IsUnlock && !tested && (floor.Id == 1 || data.HellFloorIsUnlocked(floor.Id - 1)))
            {
                tested = true;
                canBuy = data.m_Coin >= floor._tdHellSort.unlockCost;
            }
        }
        hellUp?.SetActive(canBuy);
        if (canBuy)
        {
            brainPoint?.SetActive(false);
            return waiting;
        }
        brainPoint?.SetActive(waiting >= 1);
        if (waiting >= 1 && pointLabel is not null) pointLabel.text = "+" + waiting;
        return waiting;
    }
}
