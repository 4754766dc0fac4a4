namespace Engine;

/// <summary>The text an ad service sends with its outcome messages: the placement and when it was asked for.</summary>
[Serializable]
public sealed class AdResult
{
    public string adSite = "";
    /// <summary>Unix milliseconds of the display request.</summary>
    public long adReqTime;
}
