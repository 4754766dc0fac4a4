/*
 * Writes a 44-byte header followed by the samples, replacing a file already at that path.
 */
namespace SoundGen;

/// <summary>Writes mono 16-bit PCM WAVE files.</summary>
public static class WavWriter
{
    public static void Write(string path, float[] samples, int sampleRate)
    {
        using var w = new BinaryWriter(File.Create(path));
        int dataBytes = samples.Length * 2;
        // 36 counts the header bytes after this size field: 4 for WAVE, 24 for the format chunk, 8
        // for the data chunk's header.
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(sampleRate); w.Write(sampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        // Clamping first keeps samples beyond 1 from overflowing the 16-bit range.
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
