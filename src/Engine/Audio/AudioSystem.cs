namespace Engine;

/// <summary>
/// Steps every playing <see cref="AudioSource"/> and hands the audio device their voices. The device
/// opens lazily, on the first sound, and only after the host allowed it: headless runs and tests stay
/// silent. When it cannot open (no sound card, a virtual X screen) the game is silent and no
/// further audio call is made; clocks, lengths and <c>IsPlaying</c> work the same either way.
/// Each frame: the clocks move at its start; sounds asked for start at its end, with their volumes.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    public const string OneShotObjectName = "One shot audio";

    private readonly List<AudioSource> playing = new();
    private Func<IAudioDevice>? deviceFactory;
    private IAudioDevice? device;
    private bool deviceTried;

    /// <summary>True once a device is open and ready.</summary>
    public bool DeviceReady => device is not null;

    /// <summary>Sources playing (or paused) now.</summary>
    public int PlayingCount => playing.Count;

    /// <summary>Lets this world open the real audio device (the windowed host calls it).</summary>
    public void AllowDevice() => deviceFactory = static () => new RaylibAudioDevice();

    internal void AllowDevice(IAudioDevice custom) => deviceFactory = () => custom;

    internal static AudioSystem Of(Component c) => (c.GameObject.Runtime ?? Runtime.Current).GetSystem<AudioSystem>();

    /// <summary>
    /// Plays a clip once on a new object named "One shot audio", which is destroyed in the frame
    /// its clip ends. Returns the source, or null without a clip.
    /// </summary>
    public static AudioSource? PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip is null) return null;
        var go = new GameObject(OneShotObjectName);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.Volume = volume;
        source.destroyWhenDone = true;
        source.Play();
        return source;
    }

    internal void Register(AudioSource source)
    {
        if (!playing.Contains(source)) playing.Add(source);
    }

    internal IAudioVoice? CreateVoice(AudioClip clip)
    {
        var d = OpenDevice();
        return d?.CreateVoice(clip);
    }

    private IAudioDevice? OpenDevice()
    {
        if (device is not null || deviceTried || deviceFactory is null) return device;
        deviceTried = true;
        IAudioDevice? candidate = null;
        try
        {
            candidate = deviceFactory();
            if (candidate.Open()) { device = candidate; Log.Info("The sound output is open."); }
            else Log.Warning("No audio device is ready: the game runs in silence.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            Log.Warning($"The audio device cannot open ({e.Message}): the game runs in silence.");
        }
        return device;
    }

    public override void PreUpdate()
    {
        float dt = Runtime.UnscaledDeltaTime;
        device?.Watch(dt);
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var s = playing[i];
            if (s.IsDestroyed || !s.Advance(dt))
            {
                playing.RemoveAt(i);
                if (s.destroyWhenDone && !s.IsDestroyed) EngineObject.Destroy(s.GameObject);
            }
        }
    }

    public override void EndOfFrame()
    {
        foreach (var s in playing)
            if (!s.IsDestroyed) s.SyncVoice();
    }

    public override void Dispose()
    {
        playing.Clear();
        device?.Dispose();
        device = null;
    }
}
