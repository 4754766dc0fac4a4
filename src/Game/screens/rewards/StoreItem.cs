using System.Globalization;
using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>
/// One ad good of the store, the script on its tile's template: its icon, amount and bonus, and the button
/// that plays a "BuyBrain" ad for it. While the button shows, it polls the ad once a second.
/// </summary>
public sealed class StoreItem : Component
{
    public const string Background = "Texture/UI/Store/store_bg03";

    public Button btn_Free = null!;
    public Animator _animAD = null!;
    public Image spr_Icon = null!, Bg = null!;
    public Text lbl_Num = null!, lbl_Extra = null!;
    /// <summary>The bonus badge.</summary>
    public GameObject extra = null!;
    [NonSerializedState] public Td_Shop.Param? tdShop;
    [NonSerializedState] public StoreView? storeView;
    public float _adTimer;

    private static Singleton S => Singleton.Instance;

    protected override void Awake() => btn_Free.onClick.AddListener(OnClickFree);

    public void Init(Td_Shop.Param tdShop, StoreView storeView)
    {
        this.tdShop = tdShop;
        this.storeView = storeView;
        btn_Free.GameObject.SetActive(true);
        if (AssetPaths.Resolve(Background, ".png") is not null) Bg.sprite = Background;
        VarnowEvent.Instance.AdShow(AdType.Video, StoreView.AdPosition, StoreView.AdPositionType, Adsit.BuyBrain);
        var drop = StoreView.GoodOf(tdShop);
        if (drop?.Type == (int)DropItemType.Key) RewardIcon.Show(spr_Icon, RewardIcon.HomeKey);
        else if (drop?.Type == (int)DropItemType.Coin) RewardIcon.Show(spr_Icon, RewardIcon.HomeCoin);
        if (drop is not null) lbl_Num.text = "+" + drop.Num.ToString(CultureInfo.InvariantCulture);
        bool bonus = tdShop.OffPersent > 0.001f;
        extra.SetActive(bonus);
        if (bonus) lbl_Extra.text = (tdShop.OffPersent * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%";
    }

    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAD, btn_Free.GameObject, Adsit.BuyBrain);

    public void OnClickFree()
    {
        storeView?.ClickAds(this);
        VarnowEvent.Instance.AdClick(AdType.Video, StoreView.AdPosition, StoreView.AdPositionType, Adsit.BuyBrain);
        var sdk = S.m_TolvikSdk;
        if (!sdk.AdAvailable(Adsit.BuyBrain, 0)) return;
        btn_Free.interactable = false;
        sdk.DisplayAd(Adsit.BuyBrain, 0);
    }

    /// <summary>The ad was closed early: the button can be pressed again.</summary>
    public void CallBack()
    {
        btn_Free.interactable = true;
    }
}
