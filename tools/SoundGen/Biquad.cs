/*
 * Filters a signal one sample at a time, from the last two inputs and outputs. Call HighPass or
 * BandPass before Process, because the initial coefficients are zero and give silence. Use one
 * instance per signal, since the history belongs to it.
 */
namespace SoundGen;

/// <summary>A two-pole filter (the usual audio cookbook forms); coefficients can change every sample for sweeps.</summary>
public sealed class Biquad
{
    private readonly int rate;
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public Biquad(int sampleRate) => rate = sampleRate;

    public Biquad HighPass(float freq, float q = 0.707f) => Set(freq, q, Kind.High);
    /// <summary>Band pass with 0 dB at the centre.</summary>
    public Biquad BandPass(float freq, float q) => Set(freq, q, Kind.Band);

    private enum Kind { High, Band }

    /// <summary>
    /// Changes only the coefficients and keeps the history, so retuning in mid-signal does not
    /// restart the filter.
    /// </summary>
    private Biquad Set(float freq, float q, Kind kind)
    {
        // Keeps the frequency below half the sample rate; at 22050 the top is 9922.5 Hz.
        freq = Math.Clamp(freq, 10f, rate * 0.45f);
        double w = 2 * Math.PI * freq / rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        (double nb0, double nb1, double nb2) = kind switch
        {
            Kind.High => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        // Dividing by a0 here spares Process that division.
        b0 = (float)(nb0 / a0); b1 = (float)(nb1 / a0); b2 = (float)(nb2 / a0);
        a1 = (float)(-2 * cos / a0); a2 = (float)((1 - alpha) / a0);
        return this;
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x; y2 = y1; y1 = y;
        return y;
    }
}
