namespace Game.Core;

/// <summary>The currency a flying burst carries.</summary>
public enum FlyType
{
    Coin = 0,
    /// <summary>A bulb.</summary>
    Brain = 1,
}
