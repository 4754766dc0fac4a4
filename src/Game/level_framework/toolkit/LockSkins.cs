namespace Game.LevelFramework;

/// <summary>Animation and key names shared by the pads and keyboards of the code locks.</summary>
public static class LockSkins
{
    public const string KeyPress = "jianpan_an_", KeyLight = "jianpan_liang_";
    public const string Wrong = "jianpan_cuowufankui", Close = "jianpan_shouhui", Open = "jianpan_tanchu";

    /// <summary>Keys are numbered 1 to 10, digit 0 being key 10.</summary>
    public static int KeyNumber(int digit) => digit == 0 ? 10 : digit;

    /// <summary>The object name of a digit's key, by which a level's code hint names the keys to press.</summary>
    public static string KeyObject(int digit) => "Key" + digit.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void PlayOnce(SkeletonGraphic? spine, string name)
    {
        if (spine?.AnimationState is not { } state) return;
        state.TimeScale = 1f;
        state.SetAnimation(0, name, false);
    }
}
