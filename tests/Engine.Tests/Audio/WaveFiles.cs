namespace Engine.Tests.Audio;

/// <summary>Writes 16-bit PCM WAVE files for tests.</summary>
internal static class WaveFiles
{
    public static string Write(string path, int rate, short channels, short[] samples, bool chunkBeforeFormat = false)
    {
        using var w = new BinaryWriter(File.Create(path));
        int data = samples.Length * 2;
        w.Write("RIFF"u8); w.Write(36 + (chunkBeforeFormat ? 12 : 0) + data); w.Write("WAVE"u8);
        if (chunkBeforeFormat) { w.Write("LIST"u8); w.Write(4); w.Write("INFO"u8); }
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write(channels); w.Write(rate);
        w.Write(rate * channels * 2); w.Write((short)(channels * 2)); w.Write((short)16);
        w.Write("data"u8); w.Write(data);
        foreach (var s in samples) w.Write(s);
        return path;
    }

    /// <summary>A mono clip of the given samples (−1 to 1) at the recording device's rate.</summary>
    public static string WriteMono(string path, Func<int, float> sample, float seconds)
    {
        var samples = new short[(int)MathF.Round(seconds * RecordingAudioDevice.Rate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)MathF.Round(Math.Clamp(sample(i), -1f, 1f) * short.MaxValue);
        return Write(path, RecordingAudioDevice.Rate, 1, samples);
    }

    /// <summary>What a 16-bit sample is once decoded.</summary>
    public static float Decoded(short sample) => sample / 32768f;
}
