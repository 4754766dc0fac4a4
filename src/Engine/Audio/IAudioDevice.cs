namespace Engine;

/// <summary>The sound output behind <see cref="AudioSystem"/>; raylib's in the game, fakes in tests.</summary>
internal interface IAudioDevice : IDisposable
{
    /// <summary>Opens the output; false means there is none and the device is never called again.</summary>
    bool Open();

    /// <summary>A voice playing one clip, or null when the clip has no sound the device can play.</summary>
    IAudioVoice? CreateVoice(AudioClip clip);
}

/// <summary>One clip being played by the device.</summary>
internal interface IAudioVoice : IDisposable
{
    void Play(float fromSeconds, bool loop);
    void Stop();
    void Pause();
    void Resume();
    void Seek(float seconds);
    void SetVolume(float volume);
    /// <summary>Feeds the stream; called once a frame.</summary>
    void Update();
}
