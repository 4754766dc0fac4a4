using Game.Screens.Flow;
using System.Numerics;

namespace Game.Screens.Rewards;

/// <summary>
/// The store: one tile per ad good of the shop table. A completed "BuyBrain" ad grants the good of
/// the tile pressed last with a burst of flying icons, and the store closes; a closed ad frees the
/// tile's button again.
/// </summary>
public sealed class StoreView : AdScreen
{
    public const string AdPosition = "道具_商城脑力点", AdPositionType = "道具";
    /// <summary>The list's bottom edge above the screen's bottom: on a 16:9 screen, and on a 2436:1125 one or taller.</summary>
    public const float ListBottomWide = 150f, ListBottomTall = 180f;
    private const float WideAspect = 1.7777778f, AspectRange = 0.38755548f;

    public StoreUI m_StoreUI = null!;
    public Button btn_Close => m_StoreUI.btn_Back;
    public ScrollRect m_Scroll => m_StoreUI.m_Scroll;
    public GridLayoutGroup m_Grid => m_StoreUI.m_Grid;
    public GameObject coinPos => m_StoreUI.coinPos;
    public GameObject brainPos => m_StoreUI.brainPos;
    public StoreItem? curADItem;
    public readonly List<Td_Shop.Param> listShop = new();

    private static Singleton S => Singleton.Instance;

    public override ShowType OnShowType() => ShowType.Up;
    public override OutType OnOutType() => OutType.Up;

    public override void Init()
    {
        m_StoreUI = Create<StoreUI>(PathMgr.pathStoreUI);
        btn_Close.onClick.AddListener(OnClickClose);
        InitData();
        InitPos();
    }

    /// <summary>The first drop of a shop row: the good it sells.</summary>
    public static Td_DropItem.Param? GoodOf(Td_Shop.Param row)
        => row.DropItemId.Count > 0 ? TableMgr.Instance.GetDropItem(row.DropItemId[0]) : null;

    public void InitData()
    {
        listShop.Clear();
        listShop.AddRange(TableMgr.Instance.GetShopList());
        foreach (var row in listShop)
        {
            if (row.ISshop == 1 || row.IsFree != 0) continue;
            var tile = Gutil.InstanceGameObject(PathMgr.pathStoreItem, m_Grid.Transform);
            tile?.GetComponent<StoreItem>()!.Init(row, this);
        }
        // The grid is the scrolled content: it grows to hold every row of tiles.
        var rect = m_Grid.RectTransform!;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, m_Grid.SizeFor(m_Grid.Transform.ChildCount).Y);
        m_Grid.LayoutNow();
    }

    /// <summary>The list's bottom offset for the screen's shape: 150 at 16:9 or wider, 180 from 2436:1125 on.</summary>
    public static float ListBottomFor(float height, float width)
    {
        float t = Mathf.Clamp01((height / width - WideAspect) / AspectRange);
        return Mathf.Lerp(ListBottomWide, ListBottomTall, t);
    }

    public void InitPos()
    {
        var rect = m_Scroll.RectTransform!;
        rect.OffsetMin = new Vector2(rect.OffsetMin.X, ListBottomFor(Screen.Height, Screen.Width));
    }

    public void ClickAds(StoreItem storeItem) => curADItem = storeItem;

    public override void AdMoiveEnd(int id, object? param)
    {
        if (AdPlacement.Of(param) != Adsit.BuyBrain) return;
        // A reward meant for a store closed since has no tile here: nothing is granted.
        if (curADItem == null || curADItem!.tdShop is not { } row)
        {
            Log.Warning("Store: a \"BuyBrain\" reward arrived with no good chosen in this store; ignored.");
            return;
        }
        var good = GoodOf(row);
        var data = S.m_GameDataMgr;
        if (good?.Type == (int)DropItemType.Key)
        {
            S.m_EventMgr.DisEvent(EventName.UpdateKey, new FlyData(data.KeyNum, curADItem.GameObject, brainPos));
            data.KeyNum += good.Num;
            VarnowEvent.Instance.GetCoin("灯泡", "商城广告获取", good.Num);
        }
        else if (good?.Type == (int)DropItemType.Coin)
        {
            S.m_EventMgr.DisEvent(EventName.UpdateCoin, new FlyData((int)data.m_Coin, curADItem.GameObject, coinPos));
            data.m_Coin += good.Num;
            VarnowEvent.Instance.GetCoin("金币", "商城广告获取", good.Num);
        }
        OnClickClose();
    }

    public override void AdClose(int id, object? param)
    {
        if (AdPlacement.Of(param) != Adsit.BuyBrain) return;
        if (curADItem != null) curADItem!.CallBack();
    }

    public void OnClickClose() => S.m_UIMgr.CloseView(ViewName.Store);
}
