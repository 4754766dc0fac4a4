namespace Engine;

/// <summary>
/// An output that plays the engine's <see cref="AudioMixer"/>, read by the output's own thread. It
/// notices when that reading stops (a sound server that goes away mid-run), and its shutdown never
/// holds up the exit: every stored value is committed when it is written, so nothing is lost when the
/// game leaves a closing device behind.
/// </summary>
internal abstract class MixingAudioDevice : IAudioDevice
{
    /// <summary>Real time without a read after which the output counts as gone.</summary>
    public const float StallSeconds = 3f;

    /// <summary>Silence the output must have taken before it closes: more than it holds in its buffers.</summary>
    public const float DrainSeconds = 0.1f;

    private static readonly TimeSpan DrainWait = TimeSpan.FromMilliseconds(300), ReadPause = TimeSpan.FromMilliseconds(100);

    private long lastRead = -1;
    private float quiet;
    private bool warned;

    protected MixingAudioDevice(int sampleRate) => Mixer = new AudioMixer(sampleRate);

    public AudioMixer Mixer { get; }

    public bool IsOpen { get; private set; }

    /// <summary>True while the output has read nothing for <see cref="StallSeconds"/>.</summary>
    public bool Lost { get; private set; }

    /// <summary>How long the shutdown may take before the game exits without it.</summary>
    public TimeSpan CloseTimeout { get; init; } = TimeSpan.FromSeconds(2);

    public bool Open() => IsOpen = OpenOutput();

    protected abstract bool OpenOutput();

    /// <summary>Stops and releases the output; may block, on a thread of its own.</summary>
    protected abstract void CloseOutput();

    public IAudioVoice? CreateVoice(AudioClip clip)
    {
        if (!IsOpen || clip.SamplesAt(Mixer.SampleRate) is not { } samples) return null;
        return Mixer.CreateVoice(samples);
    }

    public void Watch(float unscaledDeltaTime)
    {
        if (!IsOpen) return;
        long read = Mixer.FramesRead;
        if (read != lastRead)
        {
            lastRead = read;
            quiet = 0f;
            if (Lost) { Lost = false; Log.Info("The sound output plays again."); }
            return;
        }
        quiet += unscaledDeltaTime;
        if (Lost || quiet < StallSeconds) return;
        Lost = true;
        const string message = "The sound output stopped playing (its sound server may be gone): the game goes on in silence.";
        if (warned) Log.Info(message);
        else { warned = true; Log.Warning(message); }
    }

    public void Dispose()
    {
        if (!IsOpen) return;
        IsOpen = false;
        // A lost server's device would wait for it for ever.
        if (Lost) { Log.Info("The sound output is left unclosed: it had stopped."); return; }
        FadeOutBeforeClosing();
        var closing = new Thread(CloseQuietly) { IsBackground = true, Name = "Audio shutdown" };
        closing.Start();
        if (!closing.Join(CloseTimeout))
            Log.Warning($"The sound output did not close within {CloseTimeout.TotalSeconds:0.#} s: the game exits without waiting for it.");
    }

    // Closing drops what the output still holds, so the voices fade out first and the fade has to
    // reach the loudspeaker: otherwise the exit cuts the music short with a tick. An output that has
    // stopped reading has nothing to drain.
    private void FadeOutBeforeClosing()
    {
        Mixer.FadeAll();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        var sinceRead = System.Diagnostics.Stopwatch.StartNew();
        long read = Mixer.FramesRead, silentFrom = -1;
        long drainFrames = (long)(DrainSeconds * Mixer.SampleRate);
        while (waited.Elapsed < DrainWait && sinceRead.Elapsed < ReadPause)
        {
            Thread.Sleep(1);
            long now = Mixer.FramesRead;
            if (now != read) { read = now; sinceRead.Restart(); }
            if (Mixer.SoundingCount > 0) continue;
            if (silentFrom < 0) silentFrom = now;
            if (now - silentFrom >= drainFrames) return;
        }
    }

    private void CloseQuietly()
    {
        try { CloseOutput(); }
        catch (Exception e) { Log.Warning($"The sound output did not close cleanly: {e.Message}"); }
    }
}
