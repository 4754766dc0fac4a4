/*
 * Renders short one-shot effects and lists them by name in All. The sound writer goes through All
 * and uses each key as the file name, so a new effect needs only a method and an entry here.
 */
namespace SoundGen;

/// <summary>The short effects that effect templates carry, each a few lines of synthesis.</summary>
public static class EffectSounds
{
    public static readonly IReadOnlyDictionary<string, Func<float[]>> All = new Dictionary<string, Func<float[]>>
    {
        ["click"] = Click, // the level's click burst
        ["pop"] = Pop,     // level 27's piano note
    };

    private static float Noise(Random rng) => (float)(rng.NextDouble() * 2 - 1);

    public static float[] Click()
    {
        var buf = Synth.Buffer(0.06f);
        var rng = new Random(1);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            // A fast-fading 1800 Hz tone, with noise that dies away sooner still and so marks only
            // the onset.
            buf[i] = MathF.Exp(-t / 0.008f) * (0.8f * Synth.Sine(t * 1800) + 0.4f * Noise(rng) * MathF.Exp(-t / 0.002f));
        }
        return Synth.Fade(Synth.Normalize(buf, 0.7f), 0.001f);
    }

    public static float[] Pop()
    {
        var buf = Synth.Buffer(0.12f);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            // The pitch falls from 900 Hz toward 250 Hz; summing the phase keeps that slide
            // smooth.
            phase += (250 + 650 * MathF.Exp(-t / 0.02f)) / Synth.Rate;
            buf[i] = Synth.Pluck(t, 0.002f, 0.03f) * Synth.Sine(phase);
        }
        return Synth.Fade(Synth.Normalize(buf, 0.8f), 0.002f);
    }
}
