namespace Engine;

/// <summary>Force acts over one fixed step (Δv = F·Δt/m); Impulse changes the velocity at once (Δv = J/m).</summary>
public enum ForceMode2D { Force, Impulse }
