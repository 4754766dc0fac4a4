/*
 * Mixes the tune into one float buffer, bar by bar. Render takes each bar's melody row and chord,
 * and the Add methods add their samples on top of what is already there, so layers can overlap
 * freely. Times are in seconds from the start of the tune and become sample indexes inside each
 * Add method, which wrap at the buffer's end. Render scales the finished mix once, after the last
 * layer.
 */
namespace SoundGen;

/// <summary>
/// The looping background tune: 12 bars at 120 beats a minute (24 s) in C major, a pulse lead,
/// a bouncing triangle bass, plucked off-beat chords and a light drum kit. Notes that ring past
/// the end wrap to the start, so the loop has no seam.
/// </summary>
public static class BackgroundTune
{
    private const float Beat = 0.5f;
    private const float Eighth = Beat / 2;
    /// <summary>
    /// Both markers are 0 or less, so one test in AddMelodyBar tells them from MIDI note numbers,
    /// which must be above 0 here.
    /// </summary>
    private const int Hold = -1;
    private const int Rest = 0;

    // One bar of eighths per row; Hold extends the note before.
    private static readonly int[][] Melody =
    {
        new[] { 76, Hold, 79, Hold, 84, 79, 76, 79 },
        new[] { 74, Hold, 79, Hold, 83, 79, 74, 79 },
        new[] { 76, Hold, 81, Hold, 84, 81, 76, 81 },
        new[] { 77, Hold, 81, Hold, 84, Hold, 83, 81 },
        new[] { 79, 79, 76, 72, 74, 76, 79, Hold },
        new[] { 79, 79, 74, 71, 74, 76, 74, Hold },
        new[] { 77, 77, 81, 77, 76, 74, 72, Hold },
        new[] { 74, 76, 77, 79, 81, 83, Hold, Rest },
        new[] { 84, Hold, 83, 81, 79, Hold, 76, 79 },
        new[] { 81, Hold, 79, 76, 72, Hold, 76, Rest },
        new[] { 77, 81, 84, 81, 77, 81, 84, 86 },
        new[] { 83, Hold, 79, Hold, 74, Hold, 71, Rest },
    };

    // Root of each bar's chord (bass octave) and whether the chord is minor.
    private static readonly (int root, bool minor)[] Chords =
    {
        (48, false), (43, false), (45, true), (41, false),
        (48, false), (43, false), (41, false), (43, false),
        (48, false), (45, true), (41, false), (43, false),
    };

    /// <summary>
    /// The number of bars comes from Chords, so Melody needs a row for each chord.
    /// </summary>
    public static float[] Render()
    {
        // 12 bars x 4 beats x 0.5 s is 24 s, or 529200 samples at 22050 a second.
        var buf = Synth.Buffer(Chords.Length * 4 * Beat);
        // The fixed seed makes each run give the same tune. Hats and snares draw from this one
        // generator, so adding, removing or reordering them changes the noise of the hits that
        // follow.
        var rng = new Random(7);
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            float barStart = bar * 4 * Beat;
            AddMelodyBar(buf, barStart, Melody[bar]);
            var (root, minor) = Chords[bar];
            for (int e = 0; e < 8; e++)
            {
                float t = barStart + e * Eighth;
                // The bass alternates between the root and the octave above: a root of 48 plays
                // 48, 60, 48, 60 and so on.
                AddNote(buf, t, Synth.Midi(root + (e % 2 == 0 ? 0 : 12)), 0.22f, 0.30f, Synth.Triangle, 0.01f, 0.18f);
                // Chords sit two octaves above the bass root, so 48 in major gives 72, 76 and 79.
                if (e % 2 == 1) AddChord(buf, t, root + 24, minor);
                AddHat(buf, t, rng, e % 2 == 0 ? 0.05f : 0.08f);
            }
            // Kick on beats 1 and 3, snare on beats 2 and 4.
            AddKick(buf, barStart);
            AddKick(buf, barStart + 2 * Beat);
            AddSnare(buf, barStart + Beat, rng);
            AddSnare(buf, barStart + 3 * Beat, rng);
        }
        // Summed layers can go beyond 1, so the scaling has to wait until the whole mix is in
        // place.
        return Synth.Normalize(buf, 0.8f);
    }

    private static void AddMelodyBar(float[] buf, float barStart, int[] bar)
    {
        for (int i = 0; i < bar.Length; i++)
        {
            // Held cells were already counted into their note's length. A Hold at the start of a
            // bar would be silent, since notes are not carried over from the bar before.
            if (bar[i] <= 0) continue;
            // 76 followed by one Hold gives len 2, which is 0.5 s, shortened by the 0.95 below to
            // 0.475 s.
            int len = 1;
            while (i + len < bar.Length && bar[i + len] == Hold) len++;
            float f = Synth.Midi(bar[i]);
            // The triangle runs at twice the phase, an octave above the pulse, to brighten the
            // lead.
            AddNote(buf, barStart + i * Eighth, f, len * Eighth * 0.95f, 0.26f,
                    p => 0.6f * Synth.Pulse(p, 0.25) + 0.4f * Synth.Triangle(p * 2), 0.01f, 0.35f, vibrato: true);
        }
    }

    private static void AddChord(float[] buf, float t, int root, bool minor)
    {
        // Semitones above the root: a third of 3 for minor or 4 for major, then the fifth.
        foreach (int step in new[] { 0, minor ? 3 : 4, 7 })
            AddNote(buf, t, Synth.Midi(root + step), 0.15f, 0.07f, Synth.Sine, 0.005f, 0.08f);
    }

    private static void AddNote(float[] buf, float start, float freq, float length, float gain,
                                Func<double, float> wave, float attack, float decay, bool vibrato = false)
    {
        int from = (int)(start * Synth.Rate);
        // Leaves room for the release after the note's length; a bass note of 0.22 s with decay
        // 0.18 takes 0.58 s in all.
        int count = (int)((length + decay * 2) * Synth.Rate);
        // Phase is summed sample by sample, so the vibrato bends the pitch without jumps in the
        // wave.
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Synth.Rate;
            // The release starts from the level reached at length, so there is no step. At the end
            // of the tail it has fallen to e^-6.7, about 0.1 percent, so cutting it off there is
            // not heard.
            float env = t < length ? Synth.Pluck(t, attack, decay * 3) : Synth.Pluck(length, attack, decay * 3) * MathF.Exp(-(t - length) / (decay * 0.3f));
            // Vibrato swings 0.6 percent at 5.5 Hz and fades in over the first quarter second.
            float f = vibrato ? freq * (1 + 0.006f * MathF.Sin(2 * MathF.PI * 5.5f * t) * MathF.Min(1, t * 4)) : freq;
            phase += f / Synth.Rate;
            buf[(from + i) % buf.Length] += gain * env * wave(phase);
        }
    }

    private static void AddKick(float[] buf, float start)
    {
        int from = (int)(start * Synth.Rate);
        double phase = 0;
        for (int i = 0; i < (int)(0.18f * Synth.Rate); i++)
        {
            float t = i / (float)Synth.Rate;
            // The pitch drops from 160 Hz toward 50 Hz, which gives the thump.
            phase += (50 + 110 * MathF.Exp(-t / 0.03f)) / Synth.Rate;
            buf[(from + i) % buf.Length] += 0.5f * MathF.Exp(-t / 0.06f) * Synth.Sine(phase);
        }
    }

    private static void AddSnare(float[] buf, float start, Random rng)
    {
        int from = (int)(start * Synth.Rate);
        // A new filter per hit starts with empty history, so nothing carries over from the hit
        // before.
        var hp = new Biquad(Synth.Rate).HighPass(1200);
        for (int i = 0; i < (int)(0.14f * Synth.Rate); i++)
        {
            float t = i / (float)Synth.Rate;
            float noise = hp.Process((float)(rng.NextDouble() * 2 - 1));
            // The pitch is constant, so time x frequency serves as the phase without summing.
            float tone = Synth.Sine(t * 190);
            buf[(from + i) % buf.Length] += MathF.Exp(-t / 0.045f) * (0.22f * noise + 0.12f * tone);
        }
    }

    /// <summary>
    /// A burst of high-passed noise lasting about 40 ms; gain sets the accent, which Render makes
    /// stronger off the beat.
    /// </summary>
    private static void AddHat(float[] buf, float start, Random rng, float gain)
    {
        int from = (int)(start * Synth.Rate);
        var hp = new Biquad(Synth.Rate).HighPass(6000);
        for (int i = 0; i < (int)(0.04f * Synth.Rate); i++)
        {
            float t = i / (float)Synth.Rate;
            buf[(from + i) % buf.Length] += gain * MathF.Exp(-t / 0.012f) * hp.Process((float)(rng.NextDouble() * 2 - 1));
        }
    }
}
