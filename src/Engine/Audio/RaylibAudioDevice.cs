using Raylib_cs;

namespace Engine;

/// <summary>raylib's audio output. Every voice is a music stream, so any clip can loop, pause and seek.</summary>
internal sealed class RaylibAudioDevice : IAudioDevice
{
    private bool open;

    public bool Open()
    {
        // Without any sound output the audio library would print its failed probes to the console.
        if (!OutputLikely()) return false;
        Raylib.InitAudioDevice();
        open = Raylib.IsAudioDeviceReady();
        return open;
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

    public IAudioVoice? CreateVoice(AudioClip clip)
    {
        if (!open || clip.FilePath is null) return null;
        var music = Raylib.LoadMusicStream(clip.FilePath);
        if (!Raylib.IsMusicValid(music))
        {
            Log.Warning($"Sound '{clip.FilePath}' cannot be streamed.");
            return null;
        }
        return new Voice(music);
    }

    public void Dispose()
    {
        if (open) Raylib.CloseAudioDevice();
        open = false;
    }

    private sealed class Voice : IAudioVoice
    {
        private Music music;
        private bool disposed;

        public Voice(Music music) => this.music = music;

        public void Play(float fromSeconds, bool loop)
        {
            music.Looping = loop;
            Raylib.PlayMusicStream(music);
            if (fromSeconds > 0f) Raylib.SeekMusicStream(music, fromSeconds);
        }

        public void Stop() => Raylib.StopMusicStream(music);
        public void Pause() => Raylib.PauseMusicStream(music);
        public void Resume() => Raylib.ResumeMusicStream(music);
        public void Seek(float seconds) => Raylib.SeekMusicStream(music, seconds);
        public void SetVolume(float volume) => Raylib.SetMusicVolume(music, volume);
        public void Update() => Raylib.UpdateMusicStream(music);

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
    }
}
