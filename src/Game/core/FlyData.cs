namespace Game.Core;

/// <summary>
/// The request of one flying burst, raised with 10001 (coins) or 10008 (bulbs). Making one sets
/// the player data's fly flag, which silences the next change event of either currency.
/// </summary>
public sealed class FlyData
{
    /// <summary>The amount before the gain.</summary>
    public int preNum;
    /// <summary>Where the icons start (the rewarding button).</summary>
    public GameObject beginPos;
    /// <summary>Where bulb icons go; null is the layer's "Key" anchor. Coins always go to "Coin".</summary>
    public GameObject? targent;

    public FlyData(int preNum, GameObject beginPos, GameObject? targent)
    {
        this.preNum = preNum;
        this.beginPos = beginPos;
        this.targent = targent;
        Singleton.Instance.m_GameDataMgr.m_IsKeyFly = true;
    }
}
