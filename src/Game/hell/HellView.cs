using System.Numerics;
using Game.Screens.Flow;
using Game.Screens.Rewards;

namespace Game.Hell;

/// <summary>
/// The idle-mode screen: the bulb count, the scrolling floor rows, the player's skin idling, and the
/// bulbs that fly from a collected floor to the counter. Registered hidden at start-up and only ever
/// hidden when closed, so its floor models live for the whole run; it grants the floor and
/// decoration ads recorded at the tap.
/// </summary>
public sealed class HellView : ViewBase
{
    public const string FloorAdPosition = "内容_解锁炼狱关卡", AdPositionType = "内容";
    public const int MinFlyingBulbs = 5, MaxFlyingBulbs = 7;
    private const float WideAspect = 1.7777778f, CanvasWidth = 1080f;

    public HellUI m_HellUI = null!;
    public Button btn_Back => m_HellUI.btn_Back;
    /// <summary>The currency bar's own "+", which opens the store itself.</summary>
    public Button btn_AddCoin => topBarUI.btn_AddCoin;
    public Button btn_clear => m_HellUI.btn_clear;
    public Button btn_add => m_HellUI.btn_add;
    public Button btn_Shop => m_HellUI.btn_Shop;
    public Button btn_Skin => m_HellUI.btn_Skin;
    public GameObject itemRoot => m_HellUI.itemRoot;
    public GameObject hellTail => m_HellUI.hellTail;
    public GameObject DeathRoot => m_HellUI.DeathRoot;
    public GameObject coinRoot => m_HellUI.coinRoot;
    public GameObject targetCoin => m_HellUI.targetCoin;
    /// <summary>The shop's and the skin button's idle animations.</summary>
    public const string ShopIdle = "idle1_2", SkinIdle = "idle";
    public SkeletonGraphic shopSpine => m_HellUI.shopSpine;
    public SkeletonGraphic skinSpine => m_HellUI.skinSpine;
    public SkeletonGraphic? _curDeathSpine;
    public HellDoubleBonusData? _bonusData;
    /// <summary>One entry per floor, in the floor table's order; the badges of other screens read it every frame.</summary>
    public readonly Dictionary<int, HellFloorData> hellFloorDataDic = new();
    public readonly Dictionary<int, HellItem> uiHellItemLDic = new();
    public readonly List<HellFlyCoin> _coinList = new();
    public readonly List<HellFlyCoin> _flyCoinList = new();
    public TopBarUI topBarUI => m_HellUI.topBarUI;
    public int _propADFloorID = -1;
    public int _propADDecIndex = -1;

    /// <summary>A floor collection has just changed the bulb count: the bulb label waits for the flying bulbs.</summary>
    public bool IsReward { get; set; }

    private static Singleton S => Singleton.Instance;
    private static EventMgr Events => S.m_EventMgr;

    public override ViewState GetViewState() => ViewState.OnlyHide;

    /// <summary>Floor rows built in one piece of <see cref="InitInPieces"/> after the first: some 1 ms each.</summary>
    public const int RowsAPiece = 7;

    public override void Init()
    {
        foreach (var _ in InitInPieces()) { }
    }

    /// <summary>
    /// The screen's build in pieces a frame apart, for the start-up: first the floor rows, a few a piece,
    /// each piece's rows parked under a switched-off holder (so nothing of them starts, steps or draws
    /// between frames), then the screen itself in one piece, which takes the rows in and is whole and
    /// shown when it ends, as a build in one go leaves it.
    /// </summary>
    public override IEnumerable<object?> InitInPieces()
    {
        var parked = new List<GameObject>();
        foreach (var piece in BuildRows(parked))
        {
            piece.SetActive(false);
            yield return null;
        }
        m_HellUI = Create<HellUI>(PathMgr.pathHellUI);
        btn_Back.onClick.AddListener(OnClickBack);
        btn_clear.onClick.AddListener(OnClickClear);
        btn_add.onClick.AddListener(OnClickAdd);
        // Deleting every setting and free coins are for developers only.
        btn_clear.GameObject.SetActive(DevPanels.Allowed);
        btn_add.GameObject.SetActive(DevPanels.Allowed);
        btn_Shop.onClick.AddListener(OnClickShop);
        btn_Skin.onClick.AddListener(OnClickSkin);
        btn_Skin.GameObject.SetActive(ScreenCatalog.Has(ViewName.SkinSelect));
        topBarUI.InitData();
        m_HellUI.InitData(_bonusData!);
        foreach (var row in parked) row.Transform.SetParent(itemRoot.Transform, false);
        foreach (var holder in parkedHolders) EngineObject.DestroyImmediate(holder);
        parkedHolders.Clear();
        hellTail.Transform.SetAsLastSibling();
        FitList();
        BackToMe();
        InitIpad();
    }

    private readonly List<GameObject> parkedHolders = new();

    /// <summary>The floors' data and rows, <see cref="RowsAPiece"/> rows under each holder it returns.</summary>
    private IEnumerable<GameObject> BuildRows(List<GameObject> rows)
    {
        _bonusData = new HellDoubleBonusData();
        GameObject? holder = null;
        foreach (var row in TableMgr.Instance.GetHellSortList())
        {
            var floor = new HellFloorData(row, _bonusData, this);
            if (!hellFloorDataDic.TryAdd(row.ID, floor)) continue;
            if (holder is null)
            {
                holder = new GameObject("HellRows", rect: true);
                holder.Transform.SetParent(S.m_UIMgr.m_Normal?.Transform, false);
                parkedHolders.Add(holder);
            }
            var rowObject = Gutil.InstanceGameObject(PathMgr.pathHellItem + row.HellId.ToString(System.Globalization.CultureInfo.InvariantCulture), holder.Transform);
            if (rowObject is null) continue;
            var item = rowObject.GetComponent<HellItem>()!;
            item.Init(floor);
            uiHellItemLDic[row.ID] = item;
            rows.Add(rowObject);
            // The first row pays what every row's first build needs (some ten times a row): it has a piece of its own.
            if (rows.Count > 1 && holder.Transform.ChildCount < RowsAPiece) continue;
            yield return holder;
            holder = null;
        }
        if (holder is not null) yield return holder;
    }

    /// <summary>The list grows to hold every row and the tail.</summary>
    private void FitList()
    {
        if (itemRoot.GetComponent<GridLayoutGroup>() is not { } grid || itemRoot.RectTransform is not { } rect) return;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, grid.SizeFor(itemRoot.Transform.ChildCount).Y);
        grid.LayoutNow();
    }

    /// <summary>On a screen wider than 9:16 the list is scaled up to fill it.</summary>
    public void InitIpad()
    {
        float a = WideAspect / ((float)Screen.Height / Screen.Width);
        if (a <= 1f || itemRoot.RectTransform is not { } rect) return;
        rect.LocalScale = new Vector3(a, a, a);
        rect.OffsetMin = new Vector2((a * CanvasWidth - CanvasWidth) * -2f, 0f);
    }

    public override void BackToMe()
    {
        ChangeDeathSpine();
        m_HellUI.RefreshUI();
        foreach (var row in uiHellItemLDic.Values)
        {
            row._alchemyProp?.PlayIdleAnim();
            row.ShowAdsEvent();
        }
        topBarUI.InitData();
        skinSpine.AnimationState?.SetAnimation(0, SkinIdle, true);
        shopSpine.AnimationState?.SetAnimation(0, ShopIdle, true);
    }

    public override void OnRegister()
    {
        Subscriptions.Add(EventName.AdMoiveEnd, AdMoiveEnd);
        Subscriptions.Add(EventName.UpdateKey, UpdateKey);
        Subscriptions.Add(EventName.RefrshHellViewItemUI, RefrshHellViewItemUI);
        Subscriptions.Add(EventName.FlyCoin, FlyCoin);
        Subscriptions.Add(EventName.UpdateDeathIcon, UpdateDeathIcon);
    }

    public override void Exit()
    {
        base.Exit();
        foreach (var coin in _flyCoinList)
        {
            coin.StopAllCoroutines();
            coin.GameObject.SetActive(false);
            _coinList.Add(coin);
        }
        _flyCoinList.Clear();
        m_HellUI.OnExit();
    }

    /// <summary>The chosen skin's figure idles under "DeathRoot"; a skin without a row leaves it empty.</summary>
    public void ChangeDeathSpine()
    {
        if (_curDeathSpine != null) EngineObject.Destroy(_curDeathSpine!.GameObject);
        _curDeathSpine = null;
        var skin = TableMgr.Instance.GetSkin(Prefs.GetInt("CurSkinID", 1));
        if (skin is null) return;
        var figure = Gutil.InstanceGameObject("UI/DeathPrefab/" + skin.SkinName, DeathRoot.Transform);
        _curDeathSpine = figure?.GetComponentInChildren<SkeletonGraphic>();
        _curDeathSpine?.AnimationState?.SetAnimation(0, "idle3", true);
    }

    public void SetHellUnLockFloor(int floorId) => _propADFloorID = floorId;

    public void SetPropADData(int floorID, int DecIndex)
    {
        _propADFloorID = floorID;
        _propADDecIndex = DecIndex;
    }

    public void AdMoiveEnd(int id, object? param)
    {
        switch (AdPlacement.Of(param))
        {
            case Adsit.UnlockHell:
                if (_propADFloorID != -1 && uiHellItemLDic.TryGetValue(_propADFloorID, out var row)) row.UnLockHell();
                _propADFloorID = -1;
                break;
            case Adsit.Hellprop:
                if (_propADDecIndex != -1 && _propADFloorID != -1 && hellFloorDataDic.TryGetValue(_propADFloorID, out var floor)
                    && floor.UnlockDecWithIndex(_propADDecIndex, true))
                    S.m_UIMgr.CloseView(ViewName.HellInfo);
                _propADFloorID = -1;
                _propADDecIndex = -1;
                break;
            case Adsit.HellBoost:
                _bonusData?.UseDoubleBonus();
                break;
        }
    }

    public void UpdateKey(int id, object? param)
    {
        if (IsReward)
        {
            m_HellUI.WaitUpdataCoin();
            IsReward = false;
        }
        else m_HellUI.NormalUpdataCoin();
    }

    public void RefrshHellViewItemUI(int id, object? param)
    {
        if (param is not int floorId) return;
        if (floorId == -1)
            foreach (var row in uiHellItemLDic.Values) row.RefreshLevelUp();
        else if (uiHellItemLDic.TryGetValue(floorId, out var one)) one.RefreshLevelUp();
    }

    /// <summary>5 to 7 bulbs scatter round the collected floor's bulb and fly to the counter.</summary>
    public void FlyCoin(int id, object? param)
    {
        if (param is not Vector3 from) return;
        int n = Rand.Shared.Range(MinFlyingBulbs, MaxFlyingBulbs + 1);
        var target = targetCoin.Transform.Position + new Vector3(0.5f, 1f, 0f);
        for (int i = 0; i < n; i++)
        {
            var coin = GetCoin();
            if (coin is null) continue;
            var d = new Vector3(Rand.Shared.Range(-1f, 1f), Rand.Shared.Range(-1f, 1f), 0f);
            if (d != Vector3.Zero) d = Vector3.Normalize(d);
            coin.Transform.Position = from + d * Rand.Shared.Range(5f, 10f);
            coin.Fly(target, i);
            _flyCoinList.Add(coin);
        }
    }

    public HellFlyCoin? GetCoin()
    {
        if (_coinList.Count == 0)
        {
            var coin = Gutil.InstanceGameObject(PathMgr.pathHellCoin, coinRoot.Transform)?.GetComponent<HellFlyCoin>();
            coin?.Init(this);
            return coin;
        }
        var pooled = _coinList[0];
        _coinList.RemoveAt(0);
        pooled.GameObject.SetActive(true);
        return pooled;
    }

    /// <summary>A bulb that has landed goes back to the pool.</summary>
    public void RemoveFlyCoin(HellFlyCoin coin)
    {
        coin.StopAllCoroutines();
        coin.GameObject.SetActive(false);
        _flyCoinList.Remove(coin);
        _coinList.Add(coin);
    }

    public void UpdateDeathIcon(int id, object? param) => ChangeDeathSpine();

    public void OnClickBack()
    {
        if (S.m_UIMgr.GetView(ViewName.Win) is WinView win) win.HellBack();
        S.m_UIMgr.CloseView(ViewName.Hell);
    }

    public void OnClickAddCoin() => ScreenCatalog.Open(ViewName.Store);

    public void OnClickShop()
    {
        S.m_UIMgr.m_Preview = ViewName.Hell;
        ScreenCatalog.Open(ViewName.Store);
    }

    public void OnClickSkin()
    {
        S.m_UIMgr.m_Preview = ViewName.Hell;
        ScreenCatalog.Open(ViewName.SkinSelect);
    }

    public void OnClickClear()
    {
        if (DevPanels.Allowed) Prefs.DeleteAll();
    }

    public void OnClickAdd()
    {
        if (DevPanels.Allowed) S.m_GameDataMgr.m_Coin += 100f;
    }
}
