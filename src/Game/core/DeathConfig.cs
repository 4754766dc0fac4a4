namespace Game.Core;

/// <summary>The volumes of the background music and the two death screams ("Config/DeathConfig").</summary>
[Serializable]
public sealed class DeathConfig
{
    public const string Path = "Config/DeathConfig";

    public float bgmVomlue = 0.35f;
    public float boyVomlue = 1f;
    public float girlVomlue = 1f;

    /// <summary>The asset, or null (with a log line) when it is missing or unreadable.</summary>
    public static DeathConfig? Load()
    {
        var asset = Resources.Load<TextAsset>(Path);
        if (asset is null) return null;
        try { return JsonUtility.FromJson<DeathConfig>(asset.Text); }
        catch (FormatException e)
        {
            Log.Error($"\"{Path}\" is unreadable: {e.Message}");
            return null;
        }
    }
}
