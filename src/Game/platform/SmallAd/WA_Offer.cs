namespace Game.Platform;

/// <summary>The query values of an offer fetch.</summary>
[Serializable]
public sealed class WA_Offer
{
    public string package_name = "";
    public string platform = "android";
}
