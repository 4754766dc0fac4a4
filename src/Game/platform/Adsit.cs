/*
 * Names each ad placement by a constant string, distinct from the rest, so one placement can be
 * told from another by comparing values.
 */
namespace Game.Platform;

/// <summary>Rewarded-ad placement names. A screen grants its reward when a completed ad carries its placement.</summary>
public static class Adsit
{
    public const string MoreReward = "MoreReward";
    public const string MoreBone = "MoreBone";
    public const string MoreBrain = "MoreBrain";
    public const string UnlockAction = "UnlockAction";
    /// <summary>
    /// The value differs from the member's name, so text built with nameof would not match it.
    /// </summary>
    public const string ChallengeAction = "UnlockLevel";
    public const string GetSkin = "GetSkin";
    public const string RotarytableSpin = "Wheel";
    public const string SignIn = "SignIn";
    public const string UnlockPhoto = "UnlockPhoto";
    public const string BuyBrain = "BuyBrain";
    public const string HellCoin = "HellCoin";
    /// <summary>
    /// The p is lower case; C# string equality is case-sensitive, so "HellProp" would not match.
    /// </summary>
    public const string Hellprop = "Hellprop";
    public const string UnlockHell = "UnlockHell";
    public const string HellBoost = "HellBoost";
    public const string Skip = "Skip";
    public const string Double = "DoubleCoin";
}
