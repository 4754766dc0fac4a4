namespace Game.Platform;

/// <summary>The ad kinds named in analytics; the game shows only rewarded videos.</summary>
public enum AdType
{
    Video = 0,
    GameEnd = 1,
    Banner = 2,
}
