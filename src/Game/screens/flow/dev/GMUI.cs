namespace Game.Screens.Flow;

/// <summary>The cheat panel's script on its template: its buttons and fields.</summary>
public sealed class GMUI : Component
{
    public Button btn_Close = null!, btn_Coin = null!, btn_Key = null!, btn_Skeleton = null!, btn_Action = null!, btn_Skin = null!, btn_ClearData = null!;
    public DevInputField inputCoin = null!, inputKey = null!, inputSkeleton = null!, inputAction = null!, inputSkin = null!;
}
