/*
 * Synthesizes a scream from a Voice, the set of numbers that tells one character from another. For
 * each sample Render works out a pitch, makes a sawtooth with noise, passes it through three
 * band-pass filters side by side and shapes the loudness.
 */
namespace SoundGen;

/// <summary>
/// Cartoon screams: a buzzing voice source whose pitch jumps up and sags, shaped by three
/// vowel formants that slide from "aah" toward "oh", with a little breath noise.
/// </summary>
public static class Screams
{
    public sealed record Voice(float Seconds, float StartPitch, float PeakPitch, float EndPitch,
                               (float f1, float f2, float f3) Open, (float f1, float f2, float f3) Closed, int Seed);

    public static readonly Voice Boy = new(1.0f, 230f, 400f, 170f, (750f, 1150f, 2600f), (550f, 850f, 2400f), 11);
    public static readonly Voice Girl = new(1.1f, 520f, 980f, 640f, (950f, 1500f, 3000f), (700f, 1150f, 2800f), 12);

    public static float[] Render(Voice v)
    {
        var buf = Synth.Buffer(v.Seconds);
        // The seed belongs to the voice, so each run gives the same scream.
        var rng = new Random(v.Seed);
        var formants = new[] { new Biquad(Synth.Rate), new Biquad(Synth.Rate), new Biquad(Synth.Rate) };
        var gains = new[] { 1f, 0.6f, 0.25f };
        double phase = 0;
        float jitter = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float u = t / v.Seconds;
            // Pitch rises in a line for 0.12 s, then bends to EndPitch; Seconds must be longer
            // than 0.12. Boy goes 230, 400, 170 Hz.
            float pitch = t < 0.12f
                ? v.StartPitch + (v.PeakPitch - v.StartPitch) * (t / 0.12f)
                : v.PeakPitch + (v.EndPitch - v.PeakPitch) * MathF.Pow((t - 0.12f) / (v.Seconds - 0.12f), 1.5f);
            // A random walk pulled back by 1 percent each sample, so the wobble cannot drift far.
            jitter += ((float)rng.NextDouble() - 0.5f) * 0.02f - jitter * 0.01f;
            pitch *= 1 + 0.035f * MathF.Sin(2 * MathF.PI * 7f * t) + jitter;
            phase += pitch / Synth.Rate;
            float source = 0.8f * Synth.Saw(phase) + 0.25f * ((float)rng.NextDouble() * 2 - 1);

            // The vowel reaches its closed shape at about 77 percent of the length (1 / 1.3) and
            // stays there.
            float slide = MathF.Min(1, u * 1.3f);
            // Retuned every sample; the filters keep their history, so the slide is smooth.
            formants[0].BandPass(Lerp(v.Open.f1, v.Closed.f1, slide), 6);
            formants[1].BandPass(Lerp(v.Open.f2, v.Closed.f2, slide), 8);
            formants[2].BandPass(Lerp(v.Open.f3, v.Closed.f3, slide), 10);
            float voiced = 0;
            for (int k = 0; k < 3; k++) voiced += gains[k] * formants[k].Process(source);

            float env = Synth.Gate(t, v.Seconds, 0.03f, 0.3f) * (1 - 0.3f * u);
            buf[i] = voiced * env;
        }
        return Synth.Fade(Synth.Normalize(buf, 0.9f));
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
