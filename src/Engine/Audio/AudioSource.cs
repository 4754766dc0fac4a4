namespace Engine;

/// <summary>
/// Plays one clip. Playback keeps its own clock (real time, not slowed by the time scale), so
/// <see cref="IsPlaying"/> and <see cref="Time"/> behave the same with or without an audio device.
/// Plays on enable when <see cref="playOnAwake"/>; stops when disabled. The sound itself starts at the
/// end of the frame that asked for it, with the volume set by then (a sound muted in the frame it
/// starts is never heard), and a clip that runs to its end is heard to its last sample, even when
/// its source is gone by then: the device's output lags the clock.
/// </summary>
public class AudioSource : Component
{
    public AudioClip? clip;
    public bool loop;
    public bool mute;
    public bool playOnAwake = true;
    [SerializeField] private float volume = 1f;

    private float time;
    private bool playing;
    private bool paused;
    private AudioClip? voiceClip;
    private IAudioVoice? voice;
    private bool startDue;
    private float startAt;
    private float volumeSent;
    internal bool destroyWhenDone;

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Volume { get => volume; set => volume = Mathf.Clamp01(value); }

    /// <summary>Playing and not paused.</summary>
    public bool IsPlaying => playing && !paused;

    public bool IsPaused => playing && paused;

    /// <summary>Seconds into the clip; setting it seeks.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = Mathf.Clamp(value, 0f, clip?.Length ?? 0f);
            if (startDue) startAt = time;
            else if (playing) voice?.Seek(time);
        }
    }

    internal float EffectiveVolume => mute ? 0f : Mathf.Clamp01(volume);

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        Stop();
        ReleaseVoice();
    }

    /// <summary>Plays the clip from its start (also when already playing or paused); a switched-off source stays silent.</summary>
    public void Play()
    {
        if (clip is null) { Log.Warning($"'{Name}' has no clip to play."); return; }
        if (!IsActiveAndEnabled) { Log.Warning($"'{Name}' cannot play while it is switched off."); return; }
        var system = AudioSystem.Of(this);
        time = 0f;
        playing = true;
        paused = false;
        system.Register(this);
        if (!ReferenceEquals(voiceClip, clip)) { ReleaseVoice(); voice = system.CreateVoice(clip); voiceClip = clip; }
        startDue = true;
        startAt = 0f;
    }

    /// <summary>Stops now: the sound fades out over a few milliseconds.</summary>
    public void Stop()
    {
        if (!playing) return;
        playing = false;
        paused = false;
        time = 0f;
        startDue = false;
        voice?.Stop();
    }

    public void Pause()
    {
        if (!playing || paused) return;
        paused = true;
        voice?.Pause();
    }

    public void UnPause()
    {
        if (!playing || !paused) return;
        paused = false;
        voice?.Resume();
    }

    /// <summary>Moves the clock on; returns false once playback has ended.</summary>
    internal bool Advance(float dt)
    {
        if (!playing) return false;
        if (paused) return true;
        float length = clip?.Length ?? 0f;
        time += dt;
        if (time < length) return true;
        if (loop && length > 0f)
        {
            time %= length;
            return true;
        }
        // The clock has reached the end, the output has not yet: the voice plays on to its last sample.
        playing = false;
        time = 0f;
        startDue = false;
        return false;
    }

    /// <summary>At the end of each frame: starts a sound asked for and hands the voice its volume.</summary>
    internal void SyncVoice()
    {
        if (voice is null) return;
        float effective = EffectiveVolume;
        if (startDue && !paused)
        {
            startDue = false;
            voice.SetVolume(effective);
            voice.Play(startAt, loop);
            volumeSent = effective;
        }
        else if (effective != volumeSent)
        {
            voice.SetVolume(effective);
            volumeSent = effective;
        }
    }

    private void ReleaseVoice()
    {
        voice?.Dispose();
        voice = null;
        voiceClip = null;
    }
}
