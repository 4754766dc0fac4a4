namespace Engine;

/// <summary>The one seedable random source of a run.</summary>
public sealed class Rand
{
    private System.Random rng;

    public Rand(int seed) { rng = new System.Random(seed); Seed = seed; }

    public int Seed { get; private set; }

    public void Reseed(int seed) { rng = new System.Random(seed); Seed = seed; }

    /// <summary>Integer in [min, max); reversed bounds are accepted (then (max, min]); equal bounds give min.</summary>
    public int Range(int min, int max)
    {
        if (min == max) return min;
        if (min < max) return rng.Next(min, max);
        return max + 1 + rng.Next(0, min - max);
    }

    /// <summary>Float in [min, max], either order.</summary>
    public float Range(float min, float max)
    {
        float t = (float)(rng.NextDouble() * (1.0 + 1e-7));
        if (t > 1f) t = 1f;
        return min + (max - min) * t;
    }

    /// <summary>Float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    public static Rand Shared => Runtime.Current.Random;
}
