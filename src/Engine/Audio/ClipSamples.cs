using Raylib_cs;

namespace Engine;

/// <summary>A clip decoded for the mixer: interleaved float samples at the mixer's rate, mono or stereo.</summary>
internal sealed class ClipSamples
{
    public ClipSamples(float[] data, int channels)
    {
        Data = data;
        Channels = channels;
        Frames = data.Length / channels;
    }

    public float[] Data { get; }
    public int Channels { get; }
    public int Frames { get; }

    /// <summary>
    /// Decodes a sound file (raylib's decoders, which need no audio device) and converts it to
    /// <paramref name="sampleRate"/>; null with a log line when the file cannot be decoded.
    /// </summary>
    public static unsafe ClipSamples? Decode(string file, int sampleRate)
    {
        var wave = Raylib.LoadWave(file);
        try
        {
            if (wave.SampleCount == 0 || wave.SampleRate == 0 || wave.Channels is < 1 or > 2)
            {
                Log.Warning($"Sound '{file}' cannot be decoded for playing.");
                return null;
            }
            int channels = (int)wave.Channels;
            // raylib hands out the samples as floats whatever their size; only another rate needs converting.
            if (wave.SampleRate != sampleRate) Raylib.WaveFormat(ref wave, sampleRate, 32, channels);
            float* samples = Raylib.LoadWaveSamples(wave);
            try
            {
                var data = new ReadOnlySpan<float>(samples, (int)wave.SampleCount * channels).ToArray();
                return new ClipSamples(data, channels);
            }
            finally
            {
                Raylib.UnloadWaveSamples(samples);
            }
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
