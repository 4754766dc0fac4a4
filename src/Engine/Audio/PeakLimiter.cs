namespace Engine;

/// <summary>
/// Keeps a stereo mix under a ceiling without clipping it. The signal is delayed by a short look-ahead
/// so the gain can come down smoothly before a peak arrives; the gain is the lowest any sample in reach
/// needs, averaged over the look-ahead (an average of values each no higher than the peak's own need,
/// so no sample ever leaves above the ceiling), and it comes back up with a slow release. A mix that
/// stays under the ceiling passes unchanged, only delayed, so the voices keep their volumes relative
/// to one another.
/// </summary>
internal sealed class PeakLimiter
{
    /// <summary>About −1 dBFS: room for the device's own resampling, which may overshoot a little.</summary>
    public const float Ceiling = 0.89f;
    public const float LookAheadSeconds = 0.0015f, ReleaseSeconds = 0.15f;

    private readonly int lookAhead;
    private readonly float[] delayed;   // stereo frames waiting to leave
    private readonly float[] needs;     // the gain each of the last lookAhead + 1 frames needs
    private readonly float[] envelope;  // the last lookAhead envelope values, averaged into the gain
    private readonly float release;
    private double envelopeSum;
    private float current = 1f;
    private int slot, needSlot;

    public PeakLimiter(int sampleRate)
    {
        lookAhead = Math.Max(1, (int)MathF.Round(LookAheadSeconds * sampleRate));
        delayed = new float[lookAhead * 2];
        needs = new float[lookAhead + 1];
        envelope = new float[lookAhead];
        Array.Fill(needs, 1f);
        Array.Fill(envelope, 1f);
        envelopeSum = lookAhead;
        release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    }

    /// <summary>Frames by which the output lags the input.</summary>
    public int Latency => lookAhead;

    /// <summary>Limits interleaved stereo frames in place.</summary>
    public void Process(Span<float> frames)
    {
        for (int i = 0; i + 1 < frames.Length; i += 2)
        {
            float left = frames[i], right = frames[i + 1];
            float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            needs[needSlot] = peak > Ceiling ? Ceiling / peak : 1f;
            needSlot = needSlot + 1 == needs.Length ? 0 : needSlot + 1;

            float need = 1f;
            foreach (float n in needs) need = MathF.Min(need, n);
            current = MathF.Min(need, current + (1f - current) * release);
            envelopeSum += current - envelope[slot];
            envelope[slot] = current;
            float gain = (float)(envelopeSum / lookAhead);

            frames[i] = delayed[2 * slot] * gain;
            frames[i + 1] = delayed[2 * slot + 1] * gain;
            delayed[2 * slot] = left;
            delayed[2 * slot + 1] = right;
            slot = slot + 1 == lookAhead ? 0 : slot + 1;
            // The running sum is made exact again once a round, so rounding never builds up.
            if (slot == 0)
            {
                envelopeSum = 0;
                foreach (float e in envelope) envelopeSum += e;
            }
        }
    }
}
