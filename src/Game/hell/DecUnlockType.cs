namespace Game.Hell;

/// <summary>How a floor's decoration is acquired (the floor rules' per-decoration list).</summary>
public enum DecUnlockType
{
    Coin = 0,
    AD = 1,
}
