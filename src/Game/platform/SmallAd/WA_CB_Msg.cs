namespace Game.Platform;

/// <summary>The server's reply to a report.</summary>
[Serializable]
public sealed class WA_CB_Msg
{
    public int code;
    public string msg = "";
}
