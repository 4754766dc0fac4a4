namespace Game.Screens.Flow;

/// <summary>The language switcher's script on its template: a button per language.</summary>
public sealed class LangangeTestUI : Component
{
    public Button btn_Cn = null!, btn_En = null!, btn_JP = null!, btn_KO = null!;
}
