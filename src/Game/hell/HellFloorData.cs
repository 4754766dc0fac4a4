using System.Globalization;

namespace Game.Hell;

/// <summary>
/// One idle-mode floor, kept in the settings store: open or locked, its workers, its decorations
/// and the start of its production cycle (whole Unix seconds, 64 bits). A cycle's end is an
/// absolute time, so a closed game finds at most one cycle's output ready; collecting it starts
/// the next cycle at the moment of collection.
/// </summary>
public sealed class HellFloorData
{
    /// <summary>Workers and decorations never take more of the cycle than this.</summary>
    public const float MaxCoolTimePersent = 0.9f;
    /// <summary>The shortest cycle, in seconds, whatever the table says.</summary>
    public const long MinCycleSeconds = 1;
    // Tenths added as floats (0.1 + 0.1 + 0.1) land a hair under the whole second they mean.
    private const double SecondsTolerance = 1e-3;

    public readonly int _id;
    public bool _isUnlock;
    public int _levelNum;
    public int _workerNum;
    public readonly List<int> _unlockDesIndexList = new();
    public long _lastTime;
    public int _unclaimedOutput;
    public float _CoolTimePersent;
    public float productAdd;
    public readonly HellDoubleBonusData? _bonusData;
    public readonly HellView? _view;
    public readonly Td_HellSort.Param _tdHellSort;
    public readonly Td_Hell.Param? _tdHell;

    private static Singleton S => Singleton.Instance;
    private static GameDataMgr Data => S.m_GameDataMgr;

    public HellFloorData(Td_HellSort.Param tdHellSort, HellDoubleBonusData? bonusData, HellView? view)
    {
        _tdHellSort = tdHellSort;
        _bonusData = bonusData;
        _view = view;
        _tdHell = TableMgr.Instance.GetHell(tdHellSort.HellId);
        _id = tdHellSort.ID;
        _isUnlock = tdHellSort.defaultUnlock == 1 || Prefs.GetInt(Key("_Unlock"), 0) == 1;
        _levelNum = Prefs.GetInt(Key("_LevelNum"), 0);
        _workerNum = Prefs.GetInt(Key("_WorkerNum"), 1);
        _lastTime = Prefs.GetLong(Key("_Timestamp"), 0L);
        _unclaimedOutput = Prefs.GetInt(Key("_UnclaimedOutput"), 0);
        if (_isUnlock && _lastTime == 0) LastTime = Now;
        var decorations = _tdHell?.decIDLIst ?? new List<int>();
        for (int i = 0; i < decorations.Count; i++)
        {
            if (Prefs.GetInt(DecorationKey(i), 0) == 1) _unlockDesIndexList.Add(i);
            // A decoration the floor comes with is given, never charged.
            else if (TableMgr.Instance.GetHellDecorations(decorations[i])?.defaultUnlock == 1) UnlockDecWithIndex(i, true);
        }
        RefreshCoolTime();
    }

    public static long Now => TimeUtil.GetNowTimeSecontFrom1970();

    private string Key(string suffix) => "Hell" + _id.ToString(CultureInfo.InvariantCulture) + suffix;

    private string DecorationKey(int index) => Key("_UnlockDesIndex" + index.ToString(CultureInfo.InvariantCulture) + "_");

    public int Id => _id;

    public bool IsUnlock
    {
        get => _isUnlock;
        set
        {
            if (_isUnlock == value) return;
            _isUnlock = value;
            Prefs.SetInt(Key("_Unlock"), value ? 1 : 0);
            // A timestamp set before the opening stays (the tutorial's first cycle lies in the past).
            if (value && _lastTime == 0) LastTime = Now;
            RefreshCoolTime();
            if (S.m_GameMgr.m_TaskMgr?.m_TaskDataMgr is { } tasks) tasks.m_UnLockHellNum += 1;
        }
    }

    /// <summary>Stored, never changed by the game.</summary>
    public int LevelNum
    {
        get => _levelNum;
        set
        {
            _levelNum = value;
            Prefs.SetInt(Key("_LevelNum"), value);
            S.m_EventMgr.DisEvent(EventName.RefrshHellViewItemUI, _id);
        }
    }

    public int WorkerNum
    {
        get => _workerNum;
        set
        {
            _workerNum = value;
            Prefs.SetInt(Key("_WorkerNum"), value);
            RefreshCoolTime();
            S.m_EventMgr.DisEvent(EventName.RefrshHellViewItemUI, _id);
        }
    }

    /// <summary>The start of the current cycle; setting it starts a new one.</summary>
    public long LastTime
    {
        get => _lastTime;
        set
        {
            _lastTime = value;
            Prefs.SetLong(Key("_Timestamp"), value);
        }
    }

    public int UnclaimedOutput
    {
        get => _unclaimedOutput;
        set
        {
            _unclaimedOutput = value;
            Prefs.SetInt(Key("_UnclaimedOutput"), value);
        }
    }

    /// <summary>Bulbs one cycle yields: the base output and what decorations add.</summary>
    public float ProductNum => _tdHellSort.basicOutput + productAdd;

    /// <summary>The bulbs a collection grants and the labels show: the whole part of <see cref="ProductNum"/>.</summary>
    public int GrantNum => (int)ProductNum;

    public float CoolTimePersent => _CoolTimePersent;

    public bool DesIsUnlockWithIndex(int index) => _unlockDesIndexList.Contains(index);

    /// <summary>The cycle length the timing uses: whole seconds, at least <see cref="MinCycleSeconds"/>.</summary>
    public long CycleSeconds()
        => Math.Max(MinCycleSeconds, (long)Math.Floor((double)_tdHellSort.baseTime * (1.0 - _CoolTimePersent) + SecondsTolerance));

    /// <summary>The cycle length the progress bar uses, not cut to whole seconds.</summary>
    public float TotalProductTime() => _tdHellSort.baseTime * (1f - _CoolTimePersent);

    /// <summary>Seconds until the output is ready; 0 or less when it is. A clock set back lengthens it.</summary>
    public float LeftTime() => _lastTime + CycleSeconds() - Now;

    public bool IsTimeEnd() => LeftTime() <= 0f;

    public void RefreshCoolTime()
    {
        var row = _tdHellSort;
        float cool = 0f, add = 0f;
        for (int i = 0; i < row.unLockDecIDLIstCost.Count; i++)
        {
            if (!DesIsUnlockWithIndex(i) || i >= row.DecCoolTime.Count) continue;
            float v = row.DecCoolTime[i];
            if (i < row.DecAddType.Count && row.DecAddType[i] != 0) add += v;
            else cool += v;
        }
        _CoolTimePersent = Math.Min(MaxCoolTimePersent, cool + row.workerCoolPersent * (_workerNum - 1));
        productAdd = add;
    }

    /// <summary>Buys the next worker with coins; false at the maximum or without the coins.</summary>
    public bool WorkerLevelUp()
    {
        var prices = _tdHellSort.unlockWorkerCostList;
        if (_workerNum >= prices.Count) return false;
        int price = prices[_workerNum];
        if (Data.m_Coin < price) return false;
        // The price and the worker are stored together.
        Prefs.Batch(() =>
        {
            Data.m_Coin -= price;
            WorkerNum = _workerNum + 1;
        });
        VarnowEvent.Instance.CostCoin("金币", "炼狱工人获取消耗", price);
        return true;
    }

    /// <summary>Acquires decoration <paramref name="index"/>: bought with coins, or given (<paramref name="force"/>: an ad's reward, a default).</summary>
    public bool UnlockDecWithIndex(int index, bool force)
    {
        if (DesIsUnlockWithIndex(index)) return false;
        int price = 0;
        if (!force)
        {
            var costs = _tdHellSort.unLockDecIDLIstCost;
            if (index < 0 || index >= costs.Count) return false;
            price = costs[index];
            if (Data.m_Coin < price) return false;
        }
        // The price and the decoration are stored together.
        Prefs.Batch(() =>
        {
            if (price > 0) Data.m_Coin -= price;
            Prefs.SetInt(DecorationKey(index), 1);
        });
        if (price > 0) VarnowEvent.Instance.CostCoin("金币", "炼狱装饰获取消耗", price);
        _unlockDesIndexList.Add(index);
        RefreshCoolTime();
        S.m_EventMgr.DisEvent(EventName.RefrshHellViewItemUI, _id);
        return true;
    }

    /// <summary>Grants one cycle's output and starts the next cycle now; the floor row checks that it is ready.</summary>
    public bool RewardCoin()
    {
        Grant(GrantNum, "炼狱产出");
        return true;
    }

    /// <summary>The tutorial's collection: a fixed amount, whatever the floor makes.</summary>
    public void RewardGuideCoin() => Grant(GuideOutput, "炼狱产出引导");

    public static int GuideOutput => TableMgr.Instance.GetDefault(10009)?.intValue ?? 0;

    private void Grant(int amount, string method)
    {
        // The screen's bulb label reads the flag when the bulb change arrives, inside the next line.
        if (_view is not null) _view.IsReward = true;
        // The output and the new cycle are stored together: a kill never pays a cycle twice.
        Prefs.Batch(() =>
        {
            Data.KeyNum += amount;
            LastTime = Now;
            UnclaimedOutput = 0;
        });
        VarnowEvent.Instance.GetCoin("灯泡", method, amount);
    }

    /// <summary>Nothing is left to buy: every worker and every decoration of the floor's own look.</summary>
    public bool IsAllUnlockedAndLevelMax()
        => _workerNum >= _tdHellSort.unlockWorkerCostList.Count && _unlockDesIndexList.Count >= (_tdHell?.decIDLIst.Count ?? 0);
}
