namespace Game.Platform;

/// <summary>The body of a click report.</summary>
[Serializable]
public sealed class WA_Click
{
    public string package_name = "";
    public string platform = "android";
    public int offer_id;
    /// <summary>Unix seconds as decimal text.</summary>
    public string click_time = "";
    public string idfa = "";
    public string aid = "";
    public string gaid = "";
}
