/*
 * Keeps template paths as compile-time constants, grouped by folder: most screens and their list
 * items sit directly under UI, with puzzle and task templates in subfolders. Constants are copied
 * into the assemblies that use them, so changing a path means rebuilding those too. PlayerNotice
 * holds its own path in PlayerNotice.TemplatePath rather than here.
 */
namespace Game.UI;

/// <summary>Resource paths of the screen templates.</summary>
public static class PathMgr
{
    public const string pathMainUI = "UI/MainUI";
    public const string pathGameUI = "UI/GameUI";
    public const string pathWinUI = "UI/WinUI";
    public const string pathSignInRewardUI = "UI/SignInRewardUI";
    public const string pathActionGotUI = "UI/ActionGotUI";
    public const string pathFailedUI = "UI/FailedUI";
    public const string pathItem = "UI/Item";
    public const string pathNoticeUI = "UI/NoticeUI";
    public const string pathSkipUI = "UI/SkipUI";
    public const string pathGetKeyUI = "UI/GetKeyUI";
    public const string pathSelectActionUI = "UI/SelectActionUI";
    public const string pathSelectActionItem = "UI/SelectActionItem";
    public const string pathSkinRewardUI = "UI/SkinRewardUI";
    public const string pathSettingUI = "UI/SettingUI";
    public const string pathRotarytableUI = "UI/RotarytableUI";
    public const string pathRotarytableItem = "UI/RotarytableItem";
    public const string pathStoreUI = "UI/StoreUI";
    public const string pathStoreItem = "UI/StoreItem";
    public const string pathHellUI = "UI/HellUI";
    /// <summary>
    /// Unlike the other Hell templates, this one has a folder of its own, so the path cannot be
    /// built from the item's name alone.
    /// </summary>
    public const string pathHellItem = "UI/HellItem/HellItem";
    public const string pathHellInfoUI = "UI/HellInfoUI";
    public const string pathHellInfoItem = "UI/HellInfoItem";
    public const string pathHellCoin = "UI/HellCoin";
    public const string pathHellCoinUI = "UI/HellCoinUI";
    public const string pathBoxRewardUI = "UI/BoxRewardUI";
    public const string pathBoxRewardItem = "UI/BoxRewardItem";
    public const string pathHellGuideUI = "UI/HellGuideUI";
    public const string pathRateUI = "UI/RateUI";
    /// <summary>
    /// The path ends in GuideAniUI, not in the constant's name; a search for the template must use
    /// the value.
    /// </summary>
    public const string pathHelpGuideUI = "UI/GuideAniUI";
    public const string pathSkinSelectUI = "UI/SkinSelectUI";
    public const string pathSkinSelectItem = "UI/SkinSelectItem";
    public const string pathDeathActionSelectItem = "UI/DeathActionSelectItem";
    public const string pathLangangeTest = "UI/LangangeTestUI";
    public const string pathGuideUI = "UI/GuideUI";
    public const string pathGuideChallengeUI = "UI/GuideChallengeUI";
    public const string pathResult = "UI/ResultUI";
    /// <summary>
    /// Lies outside the UI folder, so code must not assume a common "UI/" prefix.
    /// </summary>
    public const string pathHelp = "Help/Help";
    public const string pathGM = "UI/GMUI";
    public const string pathPuzzlePartUI = "UI/Puzzle/PuzzlePartUI";
    public const string pathPuzzleUI = "UI/Puzzle/PuzzleUI";
    /// <summary>
    /// Page numbers have gaps: 3, 4 and 6 are listed, so paths cannot be found by counting up.
    /// </summary>
    public const string pathPuzzlePage3 = "UI/Puzzle/PuzzlePage3";
    public const string pathPuzzlePage4 = "UI/Puzzle/PuzzlePage4";
    public const string pathPuzzlePage6 = "UI/Puzzle/PuzzlePage6";
    public const string pathTaskItem = "UI/Task/TaskItem";
    public const string pathTaskRewardItem = "UI/Task/TaskRewardItem";
}
