namespace SoundGen;

/// <summary>Oscillators, envelopes and buffer helpers shared by the sounds.</summary>
public static class Synth
{
    public const int Rate = 22050;

    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    public static float Sine(double phase) => (float)Math.Sin(2 * Math.PI * phase);

    public static float Triangle(double phase)
    {
        double p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    public static float Saw(double phase) => (float)(2 * (phase - Math.Floor(phase)) - 1);

    public static float Pulse(double phase, double duty) => phase - Math.Floor(phase) < duty ? 1f : -1f;

    /// <summary>Attack, then exponential decay toward zero with the given time constant.</summary>
    public static float Pluck(float t, float attack, float decay)
        => t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Linear attack, hold, linear release: a flat note of a given length.</summary>
    public static float Gate(float t, float length, float attack, float release)
    {
        if (t < 0 || t > length) return 0;
        if (t < attack) return t / attack;
        if (t > length - release) return MathF.Max(0, (length - t) / release);
        return 1;
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.85f)
    {
        float max = samples.Max(MathF.Abs);
        if (max > 0) for (int i = 0; i < samples.Length; i++) samples[i] *= peak / max;
        return samples;
    }

    /// <summary>Short fades at both ends so a sound starts and stops without a click.</summary>
    public static float[] Fade(float[] samples, float seconds = 0.005f)
    {
        int n = Math.Min(samples.Length / 2, (int)(seconds * Rate));
        for (int i = 0; i < n; i++)
        {
            float g = i / (float)n;
            samples[i] *= g;
            samples[^(i + 1)] *= g;
        }
        return samples;
    }
}
