namespace Game.Hell;

/// <summary>Keeps the info screen's cycle time current while it is shown.</summary>
public sealed class HellInfoUI : Component
{
    [NonSerializedState] public Text? lbl_ProductTime;
    [NonSerializedState] public HellFloorData? _hellFloorData;

    protected override void Awake() => lbl_ProductTime = Gutil.FindChirdInParent("lbl_ProductTime", Transform)?.GetComponent<Text>();

    public void InitData(HellFloorData data) => _hellFloorData = data;

    protected override void Update()
    {
        if (_hellFloorData is not null && lbl_ProductTime is not null) lbl_ProductTime.text = HellInfoView.CycleText(_hellFloorData);
    }
}
