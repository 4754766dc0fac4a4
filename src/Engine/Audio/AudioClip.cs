using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// A sound asset: its file and length. Loading reads only the header, so clips have lengths (and
/// game code that waits for them behaves the same) whether or not an audio device exists.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private static readonly ConcurrentDictionary<string, AudioClip> Cache = new();

    private AudioClip(string name, string? file, float length, int frequency, int channels)
    {
        Name = name; FilePath = file; Length = length; Frequency = frequency; Channels = channels;
    }

    /// <summary>Seconds of sound.</summary>
    public float Length { get; }
    public int Frequency { get; }
    public int Channels { get; }

    /// <summary>The decoded file; null for a clip made in code, which plays in silence.</summary>
    public string? FilePath { get; }

    /// <summary>
    /// The clip of a resource path ("Music/Bgm" is assets/Music/Bgm.wav or .ogg), cached; null
    /// (with a log line) when there is no such file or it cannot be read.
    /// </summary>
    public static AudioClip? Load(string resourcePath)
    {
        var file = AssetPaths.Resolve(resourcePath, ".wav", ".ogg");
        if (file is null) return null;
        return LoadFile(file);
    }

    /// <summary>The clip of a sound file (.wav or .ogg), cached by its full path.</summary>
    public static AudioClip? LoadFile(string file)
    {
        var full = Path.GetFullPath(file);
        if (Cache.TryGetValue(full, out var cached)) return cached;
        var clip = ReadClip(full);
        return clip is null ? null : Cache.GetOrAdd(full, clip);
    }

    private readonly object decodeGate = new();
    private ClipSamples? samples;
    private int samplesRate;

    /// <summary>
    /// The clip's sound decoded at <paramref name="sampleRate"/>, decoded once (on first play, when a
    /// device is open); null for a clip made in code or a file that cannot be decoded.
    /// </summary>
    internal ClipSamples? SamplesAt(int sampleRate)
    {
        if (FilePath is null) return null;
        lock (decodeGate)
        {
            if (samplesRate != sampleRate)
            {
                samples = ClipSamples.Decode(FilePath, sampleRate);
                samplesRate = sampleRate;
            }
            return samples;
        }
    }

    /// <summary>A clip without sound of the given length (placeholders and tests).</summary>
    public static AudioClip CreateSilent(string name, float length, int frequency = 22050)
        => new(name, null, MathF.Max(0f, length), frequency, 1);

    private static AudioClip? ReadClip(string file)
    {
        if (!File.Exists(file)) return null;
        string name = Path.GetFileNameWithoutExtension(file);
        try
        {
            if (file.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
            {
                var info = WaveHeader.Read(file);
                return new AudioClip(name, file, info.Seconds, info.SampleRate, info.Channels);
            }
            return ReadWithDecoder(name, file);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or EndOfStreamException)
        {
            Log.Error($"Sound '{file}' cannot be read: {e.Message}");
            return null;
        }
    }

    // Formats other than WAV are measured by raylib's decoder, which needs no audio device
    // (its "sample count" is the number of frames).
    private static AudioClip? ReadWithDecoder(string name, string file)
    {
        var wave = Raylib_cs.Raylib.LoadWave(file);
        try
        {
            if (wave.SampleRate == 0 || wave.SampleCount == 0)
            {
                Log.Error($"Sound '{file}' cannot be decoded.");
                return null;
            }
            return new AudioClip(name, file, wave.SampleCount / (float)wave.SampleRate, (int)wave.SampleRate, (int)wave.Channels);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadWave(wave);
        }
    }
}
