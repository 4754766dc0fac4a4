namespace Game.UI;

public sealed partial class UIManager
{
    /// <summary>The screens after a won level.</summary>
    public void ShowSucess() => ShowBoxRewardOrWinUi();

    public void ShowBoxRewardOrWinUi() { }
}
