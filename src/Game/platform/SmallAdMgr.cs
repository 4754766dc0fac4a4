namespace Game.Platform;

/// <summary>The cross-promotion client; the game never starts it.</summary>
public sealed class SmallAdMgr : Component
{
}
