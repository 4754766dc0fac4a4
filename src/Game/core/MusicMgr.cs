namespace Game.Core;

/// <summary>
/// The background music and one-shot sounds, under the player's music and sound switches.
/// Track 1 plays "Bgm" for the whole run, silently while music is off, so it is heard again from
/// where it is when music comes back. Each scream plays on an object of its own, so they overlap.
/// </summary>
public sealed class MusicMgr : Component
{
    public const string Bgm1 = "Bgm";
    public const string Boy = "boy";
    public const string Girl = "girl";
    public const string SoundObjectName = "AudioSource";
    private const float FadeStep = 0.033f;

    [NonSerializedState] public AudioSource? m_AudioSource;
    [NonSerializedState] public AudioSource? m_AudioSource2;
    public float mus1Value = 0.35f;
    public float mus2Value = 1f;
    public float clickValue = 0.6f;
    [NonSerializedState] public List<AudioClip> listClip = new();
    [NonSerializedState] public DeathConfig m_DeathConfig = new();

    private static GameDataMgr Data => Singleton.Instance.m_GameDataMgr;

    protected override void Awake()
    {
        m_AudioSource = AddTrack();
        m_AudioSource2 = AddTrack();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.MusicUpdate, MusicUpdateCallBack);
    }

    protected override void OnDestroy()
    {
        if (Singleton.Exists) Singleton.Instance.m_EventMgr.RemoveEvent(EventName.MusicUpdate, MusicUpdateCallBack);
    }

    private AudioSource AddTrack()
    {
        var track = GameObject.AddComponent<AudioSource>();
        track.loop = true;
        track.playOnAwake = false;
        return track;
    }

    /// <summary>Start-up step 3: the volumes from "Config/DeathConfig" (built-in values when it is missing).</summary>
    public void Init()
    {
        var config = DeathConfig.Load();
        if (config is null) Log.Error($"\"{DeathConfig.Path}\" missing: default volumes are used.");
        m_DeathConfig = config ?? new DeathConfig();
        mus1Value = m_DeathConfig.bgmVomlue;
    }

    public void MusicUpdateCallBack(int id, object? param)
    {
        bool on = Data.m_MusicOpen;
        if (m_AudioSource is not null) m_AudioSource.Volume = on ? mus1Value : 0f;
        if (m_AudioSource2 is not null) m_AudioSource2.Volume = on ? mus2Value : 0f;
    }

    public void PlayerBgMusic(string sound)
    {
        CancelInvoke();
        var clip = AudioClip.Load("Music/" + sound);
        if (m_AudioSource is null) return;
        m_AudioSource.Volume = Data.m_MusicOpen ? mus1Value : 0f;
        m_AudioSource.Stop();
        m_AudioSource.clip = clip;
        if (clip is not null) m_AudioSource.Play();
    }

    /// <summary>As <see cref="PlayerBgMusic"/> on track 2, which keeps playing when it already has the clip.</summary>
    public void PlayerBgMusic2(string sound)
    {
        CancelInvoke();
        var clip = AudioClip.Load("Music/" + sound);
        if (m_AudioSource2 is null) return;
        m_AudioSource2.Volume = Data.m_MusicOpen ? mus2Value : 0f;
        if (clip is not null && ReferenceEquals(m_AudioSource2.clip, clip)) return;
        m_AudioSource2.Stop();
        m_AudioSource2.clip = clip;
        if (clip is not null) m_AudioSource2.Play();
    }

    /// <summary>Sets track 1's volume as it is (the ad bridge sets it back after an ad).</summary>
    public void SetMusicVolume(float volume)
    {
        if (m_AudioSource is not null) m_AudioSource.Volume = volume;
    }

    /// <summary>Plays a clip once on its own object, destroyed a second after the clip; nothing with sound off.</summary>
    public void PlayerSound(string sound, float soundValue)
    {
        if (!Data.m_SoundOpen) return;
        var clip = LoadSound(sound);
        if (clip is null) return;
        var source = NewSoundSource(clip, soundValue, loop: false);
        source.Play();
        Destroy(source.GameObject, clip.Length + 1f);
    }

    /// <summary>A looping sound the caller owns; null with sound off or without the clip.</summary>
    public AudioSource? PlaySound(string sound, bool isLoop, float soundValue)
    {
        if (!Data.m_SoundOpen) return null;
        var clip = LoadSound(sound);
        if (clip is null) return null;
        var source = NewSoundSource(clip, soundValue, loop: true);
        source.Play();
        return source;
    }

    public void PlayerGirl() => PlayerSound(Girl, m_DeathConfig.girlVomlue);

    public void PlayerBoy() => PlayerSound(Boy, m_DeathConfig.boyVomlue);

    /// <summary>Fades track 1 out until the next background music starts.</summary>
    public void PlayerMusicEnd() => InvokeRepeating(nameof(BgMusicEnd), 0.1f, 0.1f);

    public void BgMusicEnd()
    {
        if (m_AudioSource is not null) m_AudioSource.Volume -= FadeStep;
    }

    public void StopBG() => m_AudioSource?.Stop();

    public void PlayerSoundNormal() { }

    private static AudioClip? LoadSound(string sound)
    {
        var clip = AudioClip.Load("Music/" + sound);
        if (clip is null) Log.Info("<color=#0037FF>Clip</color>" + sound + " Not found");
        return clip;
    }

    private static AudioSource NewSoundSource(AudioClip clip, float volume, bool loop)
    {
        var source = new GameObject(SoundObjectName).AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.loop = loop;
        source.Volume = volume;
        return source;
    }
}
