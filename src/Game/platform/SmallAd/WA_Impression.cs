namespace Game.Platform;

/// <summary>The body of an impression report.</summary>
[Serializable]
public sealed class WA_Impression
{
    public string package_name = "";
    public string platform = "android";
    public int offer_id;
    /// <summary>Unix seconds as decimal text.</summary>
    public string impression_time = "";
    public string idfa = "";
    public string aid = "";
    public string gaid = "";
}
