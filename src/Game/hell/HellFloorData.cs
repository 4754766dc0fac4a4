using System.Globalization;

namespace Game.Hell;

/// <summary>One idle-mode floor: whether it is open, its production cycle and its output.</summary>
public sealed class HellFloorData
{
    public readonly Td_HellSort.Param _tdHellSort;
    private bool isUnlock;

    public HellFloorData(Td_HellSort.Param row)
    {
        _tdHellSort = row;
        isUnlock = row.defaultUnlock == 1 || Prefs.GetInt(UnlockKey, 0) == 1;
    }

    public int Id => _tdHellSort.ID;

    private string UnlockKey => "Hell" + Id.ToString(CultureInfo.InvariantCulture) + "_Unlock";
    private string CycleKey => "Hell" + Id.ToString(CultureInfo.InvariantCulture) + "_CycleStart";

    /// <summary>Share of the base cycle that decorations and workers take off (0 until they exist).</summary>
    public float CoolDownFraction { get; set; }

    public bool IsUnlock
    {
        get => isUnlock;
        set
        {
            if (isUnlock == value) return;
            isUnlock = value;
            Prefs.SetInt(UnlockKey, value ? 1 : 0);
            if (value && !Prefs.HasKey(CycleKey)) Prefs.SetString(CycleKey, TimeUtil.GetNowTimeSecontFrom1970().ToString(CultureInfo.InvariantCulture));
            if (Singleton.Instance.m_GameMgr.m_TaskMgr?.m_TaskDataMgr is { } tasks) tasks.m_UnLockHellNum += 1;
        }
    }

    public long CycleStart
        => long.TryParse(Prefs.GetString(CycleKey, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) ? t : 0L;

    /// <summary>The current production cycle has ended.</summary>
    public bool IsTimeEnd()
        => TimeUtil.GetNowTimeSecontFrom1970() >= CycleStart + (long)(_tdHellSort.baseTime * (1f - CoolDownFraction));

    /// <summary>Bulbs one cycle yields.</summary>
    public float ProductNum => _tdHellSort.basicOutput;
}
