namespace Engine;

/// <summary>Where particles are born and which way they first fly (local +y is "up").</summary>
public enum ParticleShape
{
    /// <summary>From a base line of width 2 × radius, within ±angle of up.</summary>
    Cone,
    /// <summary>From anywhere in a disc, flying outward from its centre.</summary>
    Circle,
    /// <summary>From anywhere in a box, flying up.</summary>
    Box,
}
