namespace Game.Hell;

/// <summary>
/// The double-bonus timer of the idle mode, one per run. Only a "HellBoost" ad starts it, no
/// screen offers that ad, and nothing in production reads it.
/// </summary>
public sealed class HellDoubleBonusData
{
    public const string TimestampKey = "HellDoubleBonusTimestamp";

    public long _lastDoubleBonusTime;
    public DoubleBonusState _doubleBonusState;

    public HellDoubleBonusData()
    {
        _lastDoubleBonusTime = Prefs.GetLong(TimestampKey, 0L);
        _doubleBonusState = HellFloorData.Now - _lastDoubleBonusTime < Length ? DoubleBonusState.Enable : DoubleBonusState.Disable;
    }

    /// <summary>The bonus's length in whole seconds.</summary>
    public static long Length => (long)((TableMgr.Instance.GetDefault(10002)?.floatValue ?? 0f) * 60f);

    public long LastDoubleBonusTime
    {
        get => _lastDoubleBonusTime;
        set
        {
            _lastDoubleBonusTime = value;
            Prefs.SetLong(TimestampKey, value);
        }
    }

    public DoubleBonusState DoubleBonusState => _doubleBonusState;

    public void UseDoubleBonus()
    {
        LastDoubleBonusTime = HellFloorData.Now;
        _doubleBonusState = DoubleBonusState.Enable;
        Singleton.Instance.m_EventMgr.DisEvent(EventName.RefrshHellViewItemUI, -1);
    }

    public void UpdateCheckDoubleBonusState()
    {
        if (_doubleBonusState != DoubleBonusState.Enable || HellFloorData.Now - _lastDoubleBonusTime < Length) return;
        _doubleBonusState = DoubleBonusState.Disable;
        Singleton.Instance.m_EventMgr.DisEvent(EventName.RefrshHellViewItemUI, -1);
    }

    public bool IsDoubleBonus() => _doubleBonusState == DoubleBonusState.Enable;

    public long GetRestTime() => _lastDoubleBonusTime + Length - HellFloorData.Now;
}
