namespace Engine;

/// <summary>A number of particles emitted at once at a time of each cycle of a particle system.</summary>
[Serializable]
public sealed class ParticleBurst
{
    /// <summary>Seconds from the start of the cycle.</summary>
    public float time;
    public int count;

    public ParticleBurst() { }

    public ParticleBurst(float time, int count) { this.time = time; this.count = count; }
}
