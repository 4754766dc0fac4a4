using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>
/// Rewards granted by the task rows and the picture book: coins and bulbs fly from the row to the
/// currency bar (the change event carries the burst, then the value is written); a skin is owned,
/// worn and shown for two seconds.
/// </summary>
public static class RewardGrant
{
    public const string SkinShowPath = "UI/Puzzle/puzzleDeathShow";
    public const float SkinShowSeconds = 2f;

    private static Singleton S => Singleton.Instance;

    /// <summary>Coins or bulbs with flying icons from <paramref name="from"/>, and the analytics of <paramref name="method"/>; false for another kind.</summary>
    public static bool Currency(Td_DropItem.Param drop, GameObject from, string method)
    {
        var data = S.m_GameDataMgr;
        if (drop.Type == (int)DropItemType.Key)
        {
            S.m_EventMgr.DisEvent(EventName.UpdateKey, new FlyData(data.KeyNum, from, null));
            data.KeyNum += drop.Num;
            VarnowEvent.Instance.GetCoin("灯泡", method, drop.Num);
            return true;
        }
        if (drop.Type == (int)DropItemType.Coin)
        {
            S.m_EventMgr.DisEvent(EventName.UpdateCoin, new FlyData((int)data.m_Coin, from, null));
            data.m_Coin += drop.Num;
            VarnowEvent.Instance.GetCoin("金币", method, drop.Num);
            return true;
        }
        return false;
    }

    /// <summary>Owns and wears the skin, and shows its figure idling under <paramref name="parent"/> for two seconds.</summary>
    public static void SkinWithShow(int skinId, Transform parent)
    {
        S.m_GameDataMgr.UnlockAndWearSkin(skinId);
        var show = Gutil.InstanceGameObject(SkinShowPath, parent);
        if (show is null) return;
        var stage = show.GetComponent<SkinShow>()!.figure;
        if (TableMgr.Instance.GetSkin(skinId) is not null) SkinFigure.PlayLoop(SkinFigure.Spawn(stage.Transform, skinId), "idle");
        EngineObject.Destroy(show, SkinShowSeconds);
    }
}
