using System.Collections;
using System.Globalization;

namespace Game.Hell;

/// <summary>
/// The hell screen's bulb label, scroll hint and coin-popup button. After a collection the label
/// waits a second for the flying bulbs, then counts up in half a second to the latest total.
/// </summary>
public sealed class HellUI : Component
{
    public const float CountSeconds = 0.5f, ArrivalDelay = 1f;

    [NonSerializedState] public Button? btn_GetCoin;
    [NonSerializedState] public Animator? _animAD;
    [NonSerializedState] public Text? lbl_HellKey, lbl_GetCoin;
    [NonSerializedState] public GameObject? img_Arrow;
    [NonSerializedState] public ScrollRect? _scrollRect;
    [NonSerializedState] public HellDoubleBonusData? _bonusData;
    public float _adTimer;
    [NonSerializedState] public Coroutine? _updataCoin;
    [NonSerializedState] public readonly Stack<float> endCoinStack = new();

    private static Singleton S => Singleton.Instance;

    protected override void Awake()
    {
        T? Find<T>(string name) where T : class => Gutil.FindChirdInParent(name, Transform)?.GetComponent<T>();
        btn_GetCoin = Find<Button>("btn_GetCoin");
        btn_GetCoin?.onClick.AddListener(OnClickDoubleBonus);
        // The coin popup is not in the game yet: its button waits for it.
        btn_GetCoin?.GameObject.SetActive(Screens.Flow.ScreenCatalog.Has(ViewName.HellCoin));
        _animAD = btn_GetCoin?.GetComponent<Animator>();
        lbl_HellKey = Find<Text>("lbl_HellKey");
        lbl_GetCoin = Find<Text>("lbl_GetCoinNum") ?? (btn_GetCoin is null ? null : Gutil.FindChirdInParent("Gain", btn_GetCoin.Transform)?.GetComponent<Text>());
        img_Arrow = Gutil.FindChirdInParent("img_Arrow", Transform);
        _scrollRect = Find<ScrollRect>("ScrollView");
    }

    public void InitData(HellDoubleBonusData bonusData)
    {
        _bonusData = bonusData;
        if (lbl_GetCoin is not null) lbl_GetCoin.text = "+" + (TableMgr.Instance.GetDefault(10006)?.intValue ?? 0).ToString(CultureInfo.InvariantCulture);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (_scrollRect is not null) _scrollRect.verticalNormalizedPosition = 1f;
        img_Arrow?.SetActive(true);
        if (lbl_HellKey is not null) lbl_HellKey.text = Gutil.ConvertLongNum(S.m_GameDataMgr.KeyNum);
    }

    protected override void Update()
    {
        if (img_Arrow is { ActiveSelf: true } && _scrollRect is not null && _scrollRect.verticalNormalizedPosition < 1f) img_Arrow.SetActive(false);
        Screens.Flow.AdButtonPoll.Tick(ref _adTimer, _animAD, btn_GetCoin?.GameObject, Adsit.HellCoin);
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
        if (_updataCoin is null && lbl_HellKey is not null) lbl_HellKey.text = Gutil.ConvertLongNum(end);
    }

    private IEnumerator AnimUpdataCoin(float end)
    {
        float start = ParseShown(lbl_HellKey?.text ?? "");
        for (float t = 0f; t < CountSeconds; t += Time.DeltaTime)
        {
            if (lbl_HellKey is not null) lbl_HellKey.text = Gutil.ConvertLongNum((int)Mathf.Lerp(start, end, Math.Min(1f, 2f * t)));
            yield return null;
        }
        if (lbl_HellKey is not null) lbl_HellKey.text = Gutil.ConvertLongNum(end);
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
