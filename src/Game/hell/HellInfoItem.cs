/*
 * Fills one decoration's card from the floor's table rows and keeps its ownership state in step
 * with the floor data. HellInfoView creates the card, calls Init to set its fixed contents, and
 * calls RefreshUI once the cards are built and again after a worker purchase. Init must come
 * first: RefreshUI does nothing until the floor data is set. A coin click unlocks through the
 * floor data here, while an ad click only records the request on the open HellView and starts the
 * ad.
 */
using System.Globalization;
using Game.Screens.Flow;

namespace Game.Hell;

/// <summary>
/// One decoration on a floor's info screen, the script on its template: its picture and effect, and its coin price or ad button
/// until it is owned. A coin purchase closes the screen; an ad's grant closes it through the hell screen.
/// </summary>
public sealed class HellInfoItem : Component
{
    public const string AdPosition = "时间_获取炼狱装饰", AdPositionType = "时间";
    public const string CoinBackground = "Texture/UI/NewUI/Hell/Hell_bg03", AdBackground = "Texture/UI/NewUI/Hell/Hell_bg02";

    public GameObject coolTime = null!, product = null!, unlockRoot = null!;
    public Text lbl_Product = null!, lbl_PerOutPut = null!, lbl_UnlockCost = null!, lbl_Owned = null!;
    public Image img_Bg = null!, img_DesIcon = null!;
    public Button btn_UnlockDec_Coin = null!, btn_UnlockDec_AD = null!;
    public Animator _animAD = null!;
    [NonSerializedState] public HellFloorData? _hellFloorData;
    /// <summary>
    /// Position of the decoration in the floor's parallel lists (ids, costs, unlock types, effects)
    /// and among the drawings under the picture.
    /// </summary>
    public int _index;
    public float _adTimer;
    public Color _lblColor1 = new(238f / 255f, 69f / 255f, 75f / 255f, 1f);
    public Color _lblColor2 = new(238f / 255f, 69f / 255f, 75f / 255f, 1f);

    private static Singleton S => Singleton.Instance;

    protected override void Awake()
    {
        btn_UnlockDec_Coin.onClick.AddListener(OnClickUnlock_Coin);
        btn_UnlockDec_AD.onClick.AddListener(OnClickUnlock_AD);
    }

    /// <summary>
    /// The lists may be shorter than the index, so each read is bounds-checked; a missing cost
    /// leaves the label's text as it was. _index has to be set before ShowPicture, which reads it.
    /// </summary>
    public void Init(HellFloorData floorData, int index)
    {
        _hellFloorData = floorData;
        _index = index;
        var row = floorData._tdHellSort;
        var decoration = floorData._tdHell is { } look && index < look.decIDLIst.Count ? TableMgr.Instance.GetHellDecorations(look.decIDLIst[index]) : null;
        if (index < row.unLockDecIDLIstCost.Count)
            lbl_UnlockCost.text = row.unLockDecIDLIstCost[index].ToString(CultureInfo.InvariantCulture);
        ShowPicture(decoration?.icon);
        // -1 matches neither case below, so a decoration without an unlock type keeps the
        // background and buttons it already has.
        int kind = index < row.unLockDecIDLIstType.Count ? row.unLockDecIDLIstType[index] : -1;
        if (kind == (int)DecUnlockType.Coin) Look(CoinBackground, _lblColor1, coins: true);
        else if (kind == (int)DecUnlockType.AD)
        {
            Look(AdBackground, _lblColor2, coins: false);
            if (!S.IsLoading) VarnowEvent.Instance.AdShow(AdType.Video, AdPosition, AdPositionType, Adsit.Hellprop);
        }
        // One number feeds both labels, and DecAddType picks the group that shows. With type 0,
        // 0.1 reads "-10%" of cycle time; with any other type, 2 reads "+2" output.
        float amount = index < row.DecCoolTime.Count ? row.DecCoolTime[index] : 0f;
        lbl_PerOutPut.text = HellInfoView.EffectText(amount, lbl_PerOutPut);
        lbl_Product.text = "+" + amount.ToString("f0", CultureInfo.InvariantCulture);
        bool addsOutput = index < row.DecAddType.Count && row.DecAddType[index] != 0;
        coolTime.SetActive(!addsOutput);
        product.SetActive(addsOutput);
    }

    /// <summary>The decoration's sprite when it exists, else the drawing of its index.</summary>
    private void ShowPicture(string? icon)
    {
        string path = HellInfoView.ToolIconFolder + icon;
        bool sprite = icon is not null && AssetPaths.Resolve(path, ".png") is not null;
        if (sprite) img_DesIcon.sprite = path;
        for (int i = 0; i < img_DesIcon.Transform.ChildCount; i++) img_DesIcon.Transform.GetChild(i).GameObject.SetActive(!sprite && i == _index);
    }

    private void Look(string background, Color owned, bool coins)
    {
        if (AssetPaths.Resolve(background, ".png") is not null) img_Bg.sprite = background;
        lbl_Owned.color = owned;
        btn_UnlockDec_Coin.GameObject.SetActive(coins);
        btn_UnlockDec_AD.GameObject.SetActive(!coins);
    }

    public void RefreshUI()
    {
        // Only a coin button that is active gets a price check, so ad cards skip it; coins equal
        // to the price are enough.
        if (_hellFloorData is not { } floor) return;
        bool owned = floor.DesIsUnlockWithIndex(_index);
        unlockRoot.SetActive(!owned);
        lbl_Owned.GameObject.SetActive(owned);
        var costs = floor._tdHellSort.unLockDecIDLIstCost;
        if (btn_UnlockDec_Coin is { } coin && coin.GameObject.ActiveInHierarchy && _index < costs.Count)
            coin.interactable = S.m_GameDataMgr.m_Coin >= costs[_index];
    }

    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAD, btn_UnlockDec_AD.GameObject, Adsit.Hellprop);

    public void OnClickUnlock_Coin()
    {
        // The checks run left to right: an owned decoration never reaches the unlock call, and a
        // refused unlock leaves the screen open.
        if (_hellFloorData is not { } floor || floor.DesIsUnlockWithIndex(_index) || !floor.UnlockDecWithIndex(_index, false)) return;
        RefreshUI();
        S.m_UIMgr.CloseView(ViewName.HellInfo);
    }

    public void OnClickUnlock_AD()
    {
        if (S.m_UIMgr.GetView(ViewName.Hell) is not HellView view || _hellFloorData is null) return;
        // Availability is read before the click is reported, so a click with no ad ready is still
        // counted.
        bool available = S.m_TolvikSdk.AdAvailable(Adsit.Hellprop, 0);
        VarnowEvent.Instance.AdClick(AdType.Video, AdPosition, AdPositionType, Adsit.Hellprop);
        if (!available)
        {
            _animAD.SetBool(AdButtonPoll.HasAd, false);
            return;
        }
        // The view must know the floor and decoration before the ad starts, because this card
        // grants nothing itself.
        view.SetPropADData(_hellFloorData.Id, _index);
        S.m_TolvikSdk.DisplayAd(Adsit.Hellprop, 0);
    }
}
