namespace Game.Hell;

/// <summary>A floor's info screen's script on its template: its objects; it keeps the cycle time current while it is shown.</summary>
public sealed class HellInfoUI : Component
{
    public Button btn_Back = null!, btn_WorkerLevelUp = null!;
    public Text lbl_ProductTime = null!, lbl_Product = null!, lbl_WorkerLevelCost = null!, lbl_WorkerNum = null!, lbl_WorkPerOutPut = null!,
        lbl_Persent = null!, lbl_ProductAdd = null!, lbl_Title = null!;
    /// <summary>The workstation's picture, and the grid of the decorations' items.</summary>
    public Image img_Icon = null!;
    public GameObject tra_itemRoot = null!;
    [NonSerializedState] public HellFloorData? _hellFloorData;

    public void InitData(HellFloorData data) => _hellFloorData = data;

    protected override void Update()
    {
        if (_hellFloorData is not null) lbl_ProductTime.text = HellInfoView.CycleText(_hellFloorData);
    }
}
