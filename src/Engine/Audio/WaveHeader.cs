/*
 * Walks a RIFF WAVE file chunk by chunk up to its data chunk, keeping the format fields met on the
 * way, and works out the playing time from them.
 */
namespace Engine;

/// <summary>The format and length of a RIFF WAVE file, read from its chunks.</summary>
internal readonly record struct WaveHeader(int SampleRate, int Channels, int BitsPerSample, long DataBytes)
{
    /// <summary>
    /// A zero or negative field gives 0 seconds. At 22050 Hz, mono, 16 bits, a second takes 44100
    /// bytes, so 88200 bytes last 2 s.
    /// </summary>
    public float Seconds => SampleRate <= 0 || Channels <= 0 || BitsPerSample <= 0
        ? 0f
        : DataBytes / (float)(SampleRate * Channels * (BitsPerSample / 8));

    public static WaveHeader Read(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        if (Tag(reader) != "RIFF") throw new InvalidDataException("not a RIFF file");
        reader.ReadInt32();
        if (Tag(reader) != "WAVE") throw new InvalidDataException("not a WAVE file");
        int rate = 0, channels = 0, bits = 0;
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            string id = Tag(reader);
            long size = reader.ReadUInt32();
            // Chunks are padded to an even length that their size leaves out: size 5 moves on 6
            // bytes.
            long next = reader.BaseStream.Position + size + (size & 1);
            if (id == "fmt ")
            {
                reader.ReadInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
            }
            else if (id == "data")
            {
                if (rate == 0) throw new InvalidDataException("data before format");
                // In a file cut short the stated size exceeds what is left, so only the bytes
                // present count.
                long bytes = Math.Min(size, reader.BaseStream.Length - reader.BaseStream.Position);
                return new WaveHeader(rate, channels, bits, bytes);
            }
            reader.BaseStream.Position = next;
        }
        throw new InvalidDataException("no data chunk");
    }

    private static string Tag(BinaryReader reader) => System.Text.Encoding.ASCII.GetString(reader.ReadBytes(4));
}
