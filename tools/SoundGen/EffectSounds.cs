namespace SoundGen;

/// <summary>Short game effects, each a few lines of synthesis.</summary>
public static class EffectSounds
{
    public static readonly IReadOnlyDictionary<string, Func<float[]>> All = new Dictionary<string, Func<float[]>>
    {
        ["click"] = Click,
        ["pop"] = Pop,
        ["splash"] = Splash,
        ["explosion"] = Explosion,
        ["whoosh"] = Whoosh,
        ["coin"] = Coin,
        ["fail"] = Fail,
        ["win"] = Win,
    };

    private static float Noise(Random rng) => (float)(rng.NextDouble() * 2 - 1);

    public static float[] Click()
    {
        var buf = Synth.Buffer(0.06f);
        var rng = new Random(1);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Synth.Rate;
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
            phase += (250 + 650 * MathF.Exp(-t / 0.02f)) / Synth.Rate;
            buf[i] = Synth.Pluck(t, 0.002f, 0.03f) * Synth.Sine(phase);
        }
        return Synth.Fade(Synth.Normalize(buf, 0.8f), 0.002f);
    }

    public static float[] Splash()
    {
        var buf = Synth.Buffer(0.7f);
        var rng = new Random(3);
        var lp = new Biquad(Synth.Rate);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            lp.LowPass(800 + 4000 * MathF.Exp(-t / 0.12f), 0.9f);
            buf[i] = 0.8f * Synth.Pluck(t, 0.006f, 0.15f) * lp.Process(Noise(rng));
        }
        for (int k = 0; k < 6; k++) // bubbles: short rising blips
        {
            float start = 0.08f + 0.07f * k + 0.03f * (float)rng.NextDouble();
            float f0 = 350 + 300 * (float)rng.NextDouble();
            int from = (int)(start * Synth.Rate);
            double phase = 0;
            for (int i = 0; i < (int)(0.05f * Synth.Rate) && from + i < buf.Length; i++)
            {
                float t = i / (float)Synth.Rate;
                phase += f0 * (1 + 12 * t) / Synth.Rate;
                buf[from + i] += 0.25f * MathF.Exp(-t / 0.015f) * Synth.Sine(phase);
            }
        }
        return Synth.Fade(Synth.Normalize(buf, 0.8f));
    }

    public static float[] Explosion()
    {
        var buf = Synth.Buffer(1.4f);
        var rng = new Random(4);
        var lp = new Biquad(Synth.Rate);
        float brown = 0;
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            brown = 0.98f * brown + 0.2f * Noise(rng);
            lp.LowPass(300 + 3000 * MathF.Exp(-t / 0.08f), 0.8f);
            phase += (30 + 50 * MathF.Exp(-t / 0.1f)) / Synth.Rate;
            buf[i] = Synth.Pluck(t, 0.004f, 0.35f) * (lp.Process(brown + 0.3f * Noise(rng)) + 0.6f * Synth.Sine(phase));
        }
        return Synth.Fade(Synth.Normalize(buf, 0.9f));
    }

    public static float[] Whoosh()
    {
        var buf = Synth.Buffer(0.5f);
        var rng = new Random(5);
        var bp = new Biquad(Synth.Rate);
        for (int i = 0; i < buf.Length; i++)
        {
            float u = i / (float)buf.Length;
            bp.BandPass(300 + 2200 * MathF.Sin(MathF.PI * u), 2.5f);
            buf[i] = MathF.Pow(MathF.Sin(MathF.PI * u), 2) * bp.Process(Noise(rng));
        }
        return Synth.Fade(Synth.Normalize(buf, 0.75f));
    }

    public static float[] Coin()
    {
        var buf = Synth.Buffer(0.45f);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float f = t < 0.08f ? Synth.Midi(83) : Synth.Midi(88);
            phase += f / Synth.Rate;
            float env = t < 0.08f ? 1f : MathF.Exp(-(t - 0.08f) / 0.12f);
            buf[i] = 0.5f * env * Synth.Pulse(phase, 0.5);
        }
        return Synth.Fade(Synth.Normalize(buf, 0.6f));
    }

    public static float[] Fail()
    {
        int[] notes = { 67, 66, 65, 64 };
        float[] lengths = { 0.22f, 0.22f, 0.22f, 0.6f };
        var buf = Synth.Buffer(lengths.Sum() + 0.05f);
        float start = 0;
        for (int n = 0; n < notes.Length; n++)
        {
            int from = (int)(start * Synth.Rate);
            double phase = 0;
            var lp = new Biquad(Synth.Rate);
            for (int i = 0; i < (int)(lengths[n] * Synth.Rate); i++)
            {
                float t = i / (float)Synth.Rate;
                float wobble = n == notes.Length - 1 ? 1 + 0.03f * MathF.Sin(2 * MathF.PI * 6 * t) : 1;
                phase += Synth.Midi(notes[n] - 12) * wobble / Synth.Rate;
                lp.LowPass(400 + 1600 * Synth.Gate(t, lengths[n], 0.05f, lengths[n] * 0.6f), 2f); // the "wah"
                buf[from + i] += Synth.Gate(t, lengths[n], 0.01f, 0.05f) * lp.Process(Synth.Saw(phase));
            }
            start += lengths[n];
        }
        return Synth.Fade(Synth.Normalize(buf, 0.75f));
    }

    public static float[] Win()
    {
        int[] notes = { 72, 76, 79, 84 };
        var buf = Synth.Buffer(1.1f);
        for (int n = 0; n < notes.Length; n++)
        {
            float start = n * 0.1f;
            float length = n == notes.Length - 1 ? 0.75f : 0.1f;
            int from = (int)(start * Synth.Rate);
            double phase = 0;
            for (int i = 0; i < (int)(length * Synth.Rate) && from + i < buf.Length; i++)
            {
                float t = i / (float)Synth.Rate;
                phase += Synth.Midi(notes[n]) / Synth.Rate;
                float env = Synth.Gate(t, length, 0.005f, n == notes.Length - 1 ? 0.5f : 0.02f);
                buf[from + i] += 0.4f * env * (0.6f * Synth.Pulse(phase, 0.3) + 0.4f * Synth.Triangle(phase));
            }
        }
        return Synth.Fade(Synth.Normalize(buf, 0.75f));
    }
}
