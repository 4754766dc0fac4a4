using System.Globalization;
using Game.Screens.Flow;

namespace Game.Hell;

/// <summary>
/// A floor's info screen: its output and cycle time with the bonuses in force, its workers with the
/// next one's price, and one item per decoration. A purchase closes it; the floor row then pops the
/// new worker or decoration in.
/// </summary>
public sealed class HellInfoView : ViewBase
{
    public const int EffectTextId = 10024;
    public const string ToolIconFolder = "Texture/UI/Hell/Item/";

    public HellInfoUI m_HellInfoUI = null!;
    public Button btn_Back => m_HellInfoUI.btn_Back;
    public Button btn_WorkerLevelUp => m_HellInfoUI.btn_WorkerLevelUp;
    public Text lbl_ProductTime => m_HellInfoUI.lbl_ProductTime;
    public Text lbl_Product => m_HellInfoUI.lbl_Product;
    public Text lbl_WorkerLevelCost => m_HellInfoUI.lbl_WorkerLevelCost;
    public Text lbl_WorkerNum => m_HellInfoUI.lbl_WorkerNum;
    public Text lbl_WorkPerOutPut => m_HellInfoUI.lbl_WorkPerOutPut;
    public Text lbl_Persent => m_HellInfoUI.lbl_Persent;
    public Text lbl_ProductAdd => m_HellInfoUI.lbl_ProductAdd;
    public Text lbl_Title => m_HellInfoUI.lbl_Title;
    public Image img_Icon => m_HellInfoUI.img_Icon;
    public GameObject tra_itemRoot => m_HellInfoUI.tra_itemRoot;
    public readonly HellFloorData _hellFloorData;
    public readonly List<HellInfoItem> listItem = new();

    private static Singleton S => Singleton.Instance;

    public HellInfoView(HellFloorData data) => _hellFloorData = data;

    public override ShowType OnShowType() => ShowType.Left;
    public override OutType OnOutType() => OutType.Left;

    public override void Init()
    {
        m_HellInfoUI = Create<HellInfoUI>(PathMgr.pathHellInfoUI);
        m_HellInfoUI.InitData(_hellFloorData);
        btn_Back.onClick.AddListener(OnClickBack);
        btn_WorkerLevelUp.onClick.AddListener(OnClickWorkerLevelUp);
        InitData();
    }

    /// <summary>"Cycle time -10%": the effect of one worker or one cool-down decoration.</summary>
    public static string EffectText(float fraction, Text? label)
        => S.m_GameLanguage.GetInfo(EffectTextId, label) + " -" + Percent(fraction) + "%";

    /// <summary>A fraction as a percentage, to two decimals at most (summed tenths read 30, not 30.000002).</summary>
    public static string Percent(float fraction) => (fraction * 100f).ToString("0.##", CultureInfo.InvariantCulture);

    public void InitData()
    {
        var row = _hellFloorData._tdHellSort;
        var look = _hellFloorData._tdHell;
        lbl_WorkPerOutPut.text = EffectText(row.workerCoolPersent, lbl_WorkPerOutPut);
        if (look is not null) lbl_Title.text = S.m_GameLanguage.GetInfo(look.Title, lbl_Title);
        // The drawn workstation stays when the floor has no tool picture.
        if (look is not null && AssetPaths.Resolve(ToolIconFolder + look.toolIcon, ".png") is not null)
        {
            img_Icon.sprite = ToolIconFolder + look.toolIcon;
            img_Icon.SetNativeSize();
        }
        int count = look?.decIDLIst.Count ?? 0;
        for (int i = 0; i < count; i++)
        {
            var itemObject = Gutil.InstanceGameObject(PathMgr.pathHellInfoItem, tra_itemRoot.Transform);
            if (itemObject is null) continue;
            var item = itemObject.GetComponent<HellInfoItem>()!;
            item.Init(_hellFloorData, i);
            listItem.Add(item);
        }
        tra_itemRoot.GetComponent<GridLayoutGroup>()?.LayoutNow();
        RefreshUI();
    }

    /// <summary>The cycle the timing uses (three workers' 30 % reads 7:00, not the float's 6:59).</summary>
    public static string CycleText(HellFloorData floor) => TimeUtil.ConvertTimeHellDoubleBonus((int)floor.CycleSeconds());

    public void RefreshUI()
    {
        var floor = _hellFloorData;
        var prices = floor._tdHellSort.unlockWorkerCostList;
        int n = floor.WorkerNum, m = prices.Count;
        lbl_Product.text = "+" + floor.GrantNum.ToString(CultureInfo.InvariantCulture);
        lbl_ProductTime.text = CycleText(floor);
        lbl_Persent.text = floor.CoolTimePersent >= 0.0001f ? "(-" + Percent(floor.CoolTimePersent) + "%)" : "";
        lbl_ProductAdd.text = floor.productAdd > 0f ? "(+" + floor.productAdd.ToString(CultureInfo.InvariantCulture) + ")" : "";
        if (n < m) lbl_WorkerLevelCost.text = prices[n].ToString(CultureInfo.InvariantCulture);
        lbl_WorkerNum.text = n.ToString(CultureInfo.InvariantCulture) + "/" + m.ToString(CultureInfo.InvariantCulture);
        btn_WorkerLevelUp.GameObject.SetActive(n < m);
        if (n < m) btn_WorkerLevelUp.interactable = S.m_GameDataMgr.m_Coin >= prices[n];
        foreach (var item in listItem) item.RefreshUI();
    }

    public void OnClickBack() => S.m_UIMgr.CloseView(ViewName.HellInfo);

    public void OnClickWorkerLevelUp()
    {
        if (_hellFloorData.WorkerNum >= _hellFloorData._tdHellSort.unlockWorkerCostList.Count || !_hellFloorData.WorkerLevelUp()) return;
        RefreshUI();
        OnClickBack();
    }
}
