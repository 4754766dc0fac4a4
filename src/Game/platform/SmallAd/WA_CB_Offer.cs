namespace Game.Platform;

/// <summary>One offer: another game to advertise.</summary>
[Serializable]
public sealed class WA_CB_Offer
{
    public int offer_id;
    public string offer_name = "";
    /// <summary>Address template with the placeholders {appid}, {affid}, {tid} and {advertisingId}.</summary>
    public string click_url = "";
    /// <summary>The video's address, or the local file once downloaded.</summary>
    public string creative_url = "";

    public WA_CB_Offer Copy() => (WA_CB_Offer)MemberwiseClone();
}
