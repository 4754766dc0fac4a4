namespace Game.Screens.Rewards;

/// <summary>The store's script on its template: its back button, the scrolled grid of goods, and where the bought coins and bulbs fly to.</summary>
public sealed class StoreUI : Component
{
    public Button btn_Back = null!;
    public ScrollRect m_Scroll = null!;
    public GridLayoutGroup m_Grid = null!;
    public GameObject coinPos = null!, brainPos = null!;
}
