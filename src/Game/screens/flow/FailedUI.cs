namespace Game.Screens.Flow;

/// <summary>The failed screen's script on its template: the objects its view fills and listens to.</summary>
public sealed class FailedUI : Component
{
    public Button btn_Retry = null!, btn_Skip = null!;
    public Text lbl_ActionLevel = null!, Txt_Skip = null!;
    /// <summary>The grid the survivors run in.</summary>
    public GameObject peopleOutGrid = null!;
}
