namespace Engine;

/// <summary>How one particle is drawn.</summary>
public enum ParticleLook { Square, Circle }
