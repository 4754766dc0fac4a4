using System.Globalization;
using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>
/// One ad good of the store: its icon, amount and bonus, and the button that plays a "BuyBrain"
/// ad for it. While the button shows, it polls the ad once a second.
/// </summary>
public sealed class StoreItem : Component
{
    public const string Background = "Texture/UI/Store/store_bg03";

    [NonSerializedState] public Button? btn_Free;
    [NonSerializedState] public Animator? _animAD;
    [NonSerializedState] public Image? spr_Icon, Bg;
    [NonSerializedState] public Text? lbl_Num, lbl_Extra;
    [NonSerializedState] public GameObject? extra;
    [NonSerializedState] public Td_Shop.Param? tdShop;
    [NonSerializedState] public StoreView? storeView;
    public float _adTimer;

    private static Singleton S => Singleton.Instance;

    protected override void Awake()
    {
        T? Find<T>(string name) where T : class => Gutil.FindChirdInParent(name, Transform)?.GetComponent<T>();
        btn_Free = Find<Button>("btn_Free");
        btn_Free?.onClick.AddListener(OnClickFree);
        _animAD = btn_Free?.GetComponent<Animator>();
        spr_Icon = Find<Image>("spr_Icon");
        Bg = Find<Image>("Bg");
        lbl_Num = Find<Text>("lbl_Num");
        extra = Gutil.FindChirdInParent("Extra", Transform);
        lbl_Extra = Find<Text>("lbl_Extra");
    }

    public void Init(Td_Shop.Param tdShop, StoreView storeView)
    {
        this.tdShop = tdShop;
        this.storeView = storeView;
        btn_Free?.GameObject.SetActive(true);
        if (Bg is not null && AssetPaths.Resolve(Background, ".png") is not null) Bg.sprite = Background;
        VarnowEvent.Instance.AdShow(AdType.Video, StoreView.AdPosition, StoreView.AdPositionType, Adsit.BuyBrain);
        var drop = StoreView.GoodOf(tdShop);
        if (drop?.Type == (int)DropItemType.Key) RewardIcon.Show(spr_Icon, RewardIcon.HomeKey);
        else if (drop?.Type == (int)DropItemType.Coin) RewardIcon.Show(spr_Icon, RewardIcon.HomeCoin);
        if (lbl_Num is not null && drop is not null) lbl_Num.text = "+" + drop.Num.ToString(CultureInfo.InvariantCulture);
        bool bonus = tdShop.OffPersent > 0.001f;
        extra?.SetActive(bonus);
        if (bonus && lbl_Extra is not null) lbl_Extra.text = (tdShop.OffPersent * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%";
    }

    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAD, btn_Free?.GameObject, Adsit.BuyBrain);

    public void OnClickFree()
    {
        storeView?.ClickAds(this);
        VarnowEvent.Instance.AdClick(AdType.Video, StoreView.AdPosition, StoreView.AdPositionType, Adsit.BuyBrain);
        var sdk = S.m_TolvikSdk;
        if (!sdk.AdAvailable(Adsit.BuyBrain, 0)) return;
        if (btn_Free is not null) btn_Free.interactable = false;
        sdk.DisplayAd(Adsit.BuyBrain, 0);
    }

    /// <summary>The ad was closed early: the button can be pressed again.</summary>
    public void CallBack()
    {
        if (btn_Free is not null) btn_Free.interactable = true;
    }
}
