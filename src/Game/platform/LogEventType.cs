/*
 * Gives fixed texts for the name and type halves of the pairs that TolvikSdk.MyEvent logs, keeps
 * and records. The texts pass through unchanged, so editing a value changes what is recorded from
 * then on, while renaming a constant alone does not.
 */
namespace Game.Platform;

/// <summary>Event-type names of the plain analytics pairs; each value equals its name.</summary>
public static class LogEventType
{
    public const string IntoGame = "IntoGame";
    public const string IntoGameUser = "IntoGameUser";
    public const string LevelPlay = "LevelPlay";
    public const string LevelUser = "LevelUser";
    public const string LevelUser30 = "LevelUser30";
    public const string LevelUser50 = "LevelUser50";
    public const string LevelUser65 = "LevelUser65";
    public const string LevelUser74 = "LevelUser74";
    public const string LevelUser80 = "LevelUser80";
    public const string LevelUser96 = "LevelUser96";
    public const string LevelUser100 = "LevelUser100";
    public const string LevelUser104 = "LevelUser104";
    /// <summary>
    /// The spelling is part of the recorded text, so correcting it would start a separate event
    /// type.
    /// </summary>
    public const string LevelFaild = "LevelFaild";
    public const string LevelSkip = "LevelSkip";
    public const string LevelKey = "LevelKey";
    /// <summary>
    /// Sent as the type half when an ad completes, with the placement as the name: placement "X"
    /// gives the pair ("X", "AD").
    /// </summary>
    public const string AD = "AD";
    /// <summary>
    /// Fills both halves of the pair that follows the AD one.
    /// </summary>
    public const string ADReward = "ADReward";
    public const string PageView = "PageView";
    /// <summary>
    /// TolvikSdk.DisplayAd sends the same text as its own literal, so a change here does not reach
    /// that call.
    /// </summary>
    public const string DisplayAd = "DisplayAd";
    public const string HellUser = "HellUser";
    public const string SkipAdComplate = "SkipAdComplate";
    public const string SkipLevel = "SkipLevel";
    public const string ReviveAdComplate = "ReviveAdComplate";
    public const string OnAdClose = "OnAdClose";
    public const string onAdCompleted = "onAdCompleted";
    public const string onAdImpressed = "onAdImpressed";
    public const string shakeOn = "shakeOn";
    public const string shakeOff = "shakeOff";
    public const string SoundOn = "SoundOn";
    public const string SoundOff = "SoundOff";
    public const string AppQuitLevel = "AppQuitLevel";
    public const string IntoFarmModel = "IntoFarmModel";
    public const string IntoCutModel = "IntoCutModel";
    public const string ShowRewardAction = "ShowRewardAction";
    public const string PlayRewardAction = "PlayRewardAction";
}
