namespace Game.Core;

/// <summary>Background music and one-shot sounds.</summary>
public sealed class MusicMgr : Component
{
    [NonSerializedState] public AudioSource? m_AudioSource;

    public void Init()
    {
        m_AudioSource = GameObject.AddComponent<AudioSource>();
        m_AudioSource.loop = true;
    }

    public void PlayerBgMusic(string name)
    {
        if (m_AudioSource is null) Init();
        var clip = AudioClip.Load("Music/" + name);
        if (clip is null) return;
        m_AudioSource!.clip = clip;
        m_AudioSource.Volume = Singleton.Instance.m_GameDataMgr.m_MusicOpen ? 1f : 0f;
        m_AudioSource.Play();
    }

    public void SetMusicVolume(float volume)
    {
        if (m_AudioSource is not null) m_AudioSource.Volume = volume;
    }
}
