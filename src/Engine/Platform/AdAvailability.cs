namespace Engine;

/// <summary>How the desktop ad stand-in answers availability.</summary>
public enum AdAvailability
{
    /// <summary>Every placement has an ad.</summary>
    Always,
    /// <summary>No placement ever has one.</summary>
    Never,
    /// <summary>As without a network: no ad, and the network reads as unreachable.</summary>
    Offline,
}
