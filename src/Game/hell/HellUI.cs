using System.Collections;
using System.Globalization;

namespace Game.Hell;

/// <summary>
/// The hell screen's script on its template: its objects, the bulb label, scroll hint and coin-popup button.
/// After a collection the label waits a second for the flying bulbs, then counts up in half a second to the latest total.
/// </summary>
public sealed class HellUI : Component
{
    public const float CountSeconds = 0.5f, ArrivalDelay = 1f;

    public Button btn_GetCoin = null!;
    public Animator _animAD = null!;
    public Text lbl_HellKey = null!, lbl_GetCoin = null!;
    public GameObject img_Arrow = null!;
    public ScrollRect _scrollRect = null!;
    /// <summary>The objects the screen's view works with: the currency bar, its buttons, the floors' list and its tail, the skin's place, the flying bulbs' layer and their target.</summary>
    public Screens.Rewards.TopBarUI topBarUI = null!;
    public Button btn_Back = null!, btn_clear = null!, btn_add = null!, btn_Shop = null!, btn_Skin = null!;
    public GameObject itemRoot = null!, hellTail = null!, DeathRoot = null!, coinRoot = null!, targetCoin = null!;
    /// <summary>The shop's and the skin button's idling pictures.</summary>
    public SkeletonGraphic shopSpine = null!, skinSpine = null!;
    [NonSerializedState] public HellDoubleBonusData? _bonusData;
    public float _adTimer;
    [NonSerializedState] public Coroutine? _updataCoin;
    [NonSerializedState] public readonly Stack<float> endCoinStack = new();

    private static Singleton S => Singleton.Instance;

    protected override void Awake()
    {
        btn_GetCoin.onClick.AddListener(OnClickDoubleBonus);
        // The coin popup is not in the game yet: its button waits for it.
        btn_GetCoin.GameObject.SetActive(Screens.Flow.ScreenCatalog.Has(ViewName.HellCoin));
    }

    public void InitData(HellDoubleBonusData bonusData)
    {
        _bonusData = bonusData;
        lbl_GetCoin.text = "+" + (TableMgr.Instance.GetDefault(10006)?.intValue ?? 0).ToString(CultureInfo.InvariantCulture);
        RefreshUI();
    }

    public void RefreshUI()
    {
        _scrollRect.verticalNormalizedPosition = 1f;
        img_Arrow.SetActive(true);
        lbl_HellKey.text = Gutil.ConvertLongNum(S.m_GameDataMgr.KeyNum);
    }

    protected override void Update()
    {
        if (img_Arrow.ActiveSelf && _scrollRect.verticalNormalizedPosition < 1f) img_Arrow.SetActive(false);
        Screens.Flow.AdButtonPoll.Tick(ref _adTimer, _animAD, btn_GetCoin.GameObject, Adsit.HellCoin);
    }

    public void OnClickDoubleBonus() => Screens.Flow.ScreenCatalog.Open(ViewName.HellCoin);

    /// <summary>A collection: the label counts up when the bulbs arrive.</summary>
    public void WaitUpdataCoin()
    {
        endCoinStack.Push(S.m_GameDataMgr.KeyNum);
        Invoke(nameof(UpdataCoin), ArrivalDelay);
    }

    /// <summary>Any other bulb change: the label counts to the count of this moment at once.</summary>
    public void NormalUpdataCoin()
    {
        StopAllCoroutines();
        CancelInvoke();
        endCoinStack.Clear();
        StartCount(S.m_GameDataMgr.KeyNum);
    }

    public void UpdataCoin()
    {
        if (endCoinStack.Count == 0) return;
        // Overlapping collections: the label ends on the latest total, not on an earlier one.
        float latest = endCoinStack.Peek();
        endCoinStack.Clear();
        CancelInvoke(nameof(UpdataCoin));
        StartCount(latest);
    }

    private void StartCount(float end)
    {
        if (_updataCoin is not null) StopCoroutine(_updataCoin);
        _updataCoin = GameObject.ActiveInHierarchy ? StartCoroutine(AnimUpdataCoin(end)) : null;
        if (_updataCoin is null) lbl_HellKey.text = Gutil.ConvertLongNum(end);
    }

    private IEnumerator AnimUpdataCoin(float end)
    {
        float start = ParseShown(lbl_HellKey.text);
        for (float t = 0f; t < CountSeconds; t += Time.DeltaTime)
        {
            lbl_HellKey.text = Gutil.ConvertLongNum((int)Mathf.Lerp(start, end, Math.Min(1f, 2f * t)));
            yield return null;
        }
        lbl_HellKey.text = Gutil.ConvertLongNum(end);
        _updataCoin = null;
    }

    /// <summary>The number a label shows, its K, M or B suffix read back.</summary>
    public static float ParseShown(string text)
    {
        foreach (var (letter, scale) in new[] { ("K", 1e3), ("M", 1e6), ("B", 1e9) })
        {
            if (!text.Contains(letter, StringComparison.Ordinal)) continue;
            return double.TryParse(text.Replace(letter, "", StringComparison.Ordinal), NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
                ? (long)(v * scale) : 0f;
        }
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0f;
    }

    public void OnExit()
    {
        StopAllCoroutines();
        CancelInvoke();
        _updataCoin = null;
        endCoinStack.Clear();
    }
}
