namespace Game.UI;

/// <summary>The recycling list's example: a thousand numbers; choosing one writes it to the log.</summary>
public sealed class UILoopListEzample : Component
{
    public const int Count = 1000;

    public UILoopList? uiList;

    protected override void Start()
    {
        if (uiList is null) return;
        uiList.onSelectedEvent = OnSelected;
        uiList.Data(Enumerable.Range(0, Count).ToList());
    }

    private static void OnSelected(UILoopItem item) => Log.Error("选择的单元数据为:" + item.GetData());

    protected override void Update() { }
}
