namespace Game.Screens.Rewards;

/// <summary>
/// The coin and bulb bar, with a "+" beside each counter that opens the store. A reward that flies
/// in (10001 or 10008 with a <see cref="FlyData"/>) starts the flying icons from here and holds the
/// counter at the old value; each icon that arrives (10025) climbs one step in 0.2 s, the last
/// steps reaching the new value. Both counters share one step timer.
/// </summary>
public sealed class TopBarUI : Component
{
    public const float StepSpeed = 5f;
    /// <summary>The arrivals from this many before the last one on show the whole gain.</summary>
    public const int FinalArrivals = 2;

    public Button btn_AddCoin = null!, btn_AddKey = null!;
    public Text lbl_Coin = null!, lbl_Key = null!;
    public bool isRemove;
    public bool isCoinFlying, isKeyFlying;
    public float preCoinNum, preKeyNum;
    public float curCoinNum, curKeyNum;
    public float nowCoinNum, nowKeyNum;
    public int coinNum, keyNum;
    public float timer;
    private readonly EventSubscriptions subscriptions = new();

    private static Singleton S => Singleton.Instance;
    private static GameDataMgr Data => S.m_GameDataMgr;

    protected override void Awake()
    {
        btn_AddCoin.onClick.AddListener(OnClickAddCoin);
        btn_AddKey.onClick.AddListener(OnClickAddKey);
        InitData();
    }

    protected override void OnEnable()
    {
        subscriptions.Add(EventName.UpdateCoin, UpdateCoin);
        subscriptions.Add(EventName.UpdateKey, UpdateKey);
        subscriptions.Add(EventName.FlyCoinItem, FlyCoinItem);
    }

    // Hidden, the bar keeps listening once it has been hidden before (the bus never doubles a listener).
    protected override void OnDisable()
    {
        if (isRemove) return;
        isRemove = true;
        subscriptions.Clear();
    }

    // Gone, it listens no more: a destroyed bar must not start bursts or write dead labels.
    protected override void OnDestroy()
    {
        isRemove = true;
        subscriptions.Clear();
    }

    /// <summary>Both counters show the current values at once.</summary>
    public void InitData()
    {
        Show(lbl_Coin, Data.m_Coin);
        Show(lbl_Key, Data.KeyNum);
    }

    public void UpdateCoin(int id, object? param)
    {
        if (param is not FlyData data)
        {
            Show(lbl_Coin, Data.m_Coin);
            return;
        }
        S.m_GameMgr.m_FlyEffectMgr?.ShowCoin(data);
        preCoinNum = curCoinNum = nowCoinNum = data.preNum;
        isCoinFlying = true;
        coinNum = 0;
    }

    public void UpdateKey(int key, object? param)
    {
        if (param is not FlyData data)
        {
            Show(lbl_Key, Data.KeyNum);
            return;
        }
        S.m_GameMgr.m_FlyEffectMgr?.ShowBrain(data);
        preKeyNum = curKeyNum = nowKeyNum = data.preNum;
        isKeyFlying = true;
        keyNum = 0;
    }

    public void FlyCoinItem(int id, object? param)
    {
        if (param is not FlyItemData item) return;
        timer = 0f;
        if (item.flyType == FlyType.Brain)
        {
            curKeyNum = nowKeyNum;
            keyNum += 1;
            isKeyFlying = true;
            nowKeyNum = NextTarget(nowKeyNum, keyNum, item.spliceNum, preKeyNum, Data.KeyNum);
        }
        else
        {
            curCoinNum = nowCoinNum;
            coinNum += 1;
            isCoinFlying = true;
            nowCoinNum = NextTarget(nowCoinNum, coinNum, item.spliceNum, preCoinNum, Data.m_Coin);
        }
    }

    /// <summary>
    /// Where a counter climbs at an icon's arrival: one share of the gain per arrival, and the whole
    /// gain from the third last arrival on (with 5 icons: 1/5, 2/5, then all of it).
    /// </summary>
    public static float NextTarget(float target, int arrived, int icons, float before, float after)
        => arrived < icons - FinalArrivals ? target + (after - before) / icons : after;

    protected override void Update()
    {
        Step(ref isKeyFlying, curKeyNum, nowKeyNum, lbl_Key);
        Step(ref isCoinFlying, curCoinNum, nowCoinNum, lbl_Coin);
    }

    private void Step(ref bool flying, float from, float to, Text label)
    {
        if (!flying) return;
        if (timer < 1f)
        {
            timer += Time.DeltaTime * StepSpeed;
            Show(label, Mathf.Lerp(from, to, timer));
            return;
        }
        Show(label, to);
        flying = false;
    }

    private static void Show(Text label, float value) => label.text = Gutil.ConvertLongNum(value);

    public void OnClickAddCoin() => S.m_UIMgr.Show(ViewName.Store, new StoreView());

    public void OnClickAddKey() => S.m_UIMgr.Show(ViewName.Store, new StoreView());
}
