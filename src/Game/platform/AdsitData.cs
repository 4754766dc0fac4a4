namespace Game.Platform;

/// <summary>The record of a completed or closed ad, exchanged as JSON.</summary>
[Serializable]
public sealed class AdsitData
{
    public string adSite = "";
    public long adReqTime;
}
