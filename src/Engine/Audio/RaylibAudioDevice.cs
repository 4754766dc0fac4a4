using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine;

/// <summary>
/// raylib's audio output carrying one stream: the engine's mix, which raylib's audio thread asks for
/// through a callback whenever the device needs more. The mix does not depend on the game's frames, so
/// a long frame never starves the sound.
/// </summary>
internal sealed class RaylibAudioDevice : MixingAudioDevice
{
    /// <summary>
    /// The rate the game's clips are made at: playing them needs no resampling, and raylib converts
    /// the mix to the device's own rate as it reads it.
    /// </summary>
    public const int SampleRate = 22050;

    // raylib passes its callback no state, and it has one audio device per process.
    private static volatile AudioMixer? feeding;
    private AudioStream stream;

    public RaylibAudioDevice() : base(SampleRate) { }

    protected override unsafe bool OpenOutput()
    {
        // Without any sound output the audio library would print its failed probes to the console.
        if (!OutputLikely()) return false;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return false;
        stream = Raylib.LoadAudioStream(SampleRate, 32, AudioMixer.Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            return false;
        }
        feeding = Mixer;
        Raylib.SetAudioStreamCallback(stream, &Feed);
        Raylib.PlayAudioStream(stream);
        return true;
    }

    protected override void CloseOutput()
    {
        feeding = null;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Feed(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * AudioMixer.Channels);
        try
        {
            if (feeding is { } mixer) mixer.Read(output);
            else output.Clear();
        }
        catch (Exception)
        {
            // An exception must not cross into the audio thread's native code: a buffer of silence instead.
            output.Clear();
        }
    }

    /// <summary>
    /// Whether the system seems to have a sound output: on Linux a PulseAudio or PipeWire server, or
    /// an ALSA playback device; on other systems there is assumed to be one.
    /// </summary>
    internal static bool OutputLikely()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtimeDir)
            && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"))))
            return true;
        try { return Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcmC*p").Any(); }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }
}
