namespace Game.Screens.Flow;

/// <summary>The main screen's script on its template: its buttons and marks, and the idle-mode entrance badge refreshed every frame.</summary>
public sealed class MainUI : HellBadge
{
    public Button btn_Begin = null!, btn_Skin = null!, btn_Store = null!, btn_SelectAction = null!, btn_Setting = null!, btn_Rotarytable = null!,
        btn_Hell = null!, btn_Puzzle = null!, btn_SignInReward = null!;
    public GameObject deathPos = null!, m_HellUnLock = null!, m_HellLock = null!, puzzleRed = null!, signInRed = null!;
    public Text lbl_Hell = null!;
}
