namespace Game.Platform;

/// <summary>Sharing and vibration of the phone build; nothing creates it, and a desktop only logs the calls.</summary>
public sealed class AndroidMoble : Component
{
    public const string ShareTitle = "this is my title";
    public const string ShareContent = "this is my content";

    /// <summary>Shares the fixed texts; the argument is ignored.</summary>
    public void Share(string shareInfo) => Log.Info($"ShareText {ShareTitle} / {ShareContent} (nothing to share with here)");

    public void Shake(long time, int power) => Log.Info($"Shake {time} {power} (no vibration here)");
}
