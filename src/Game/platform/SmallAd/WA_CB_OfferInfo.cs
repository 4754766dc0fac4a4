namespace Game.Platform;

/// <summary>The server's reply to an offer fetch.</summary>
[Serializable]
public sealed class WA_CB_OfferInfo
{
    public int code;
    public string msg = "";
    public List<WA_CB_Offer> offers = new();
}
