namespace Game.Platform;

/// <summary>Request kinds of the cross-promotion client; only FetchAD, Impression and Click have endpoints.</summary>
public enum EPostType
{
    Fetch = 0,
    Upload = 1,
    FetchAD = 2,
    Report = 3,
    Impression = 4,
    Click = 5,
}
