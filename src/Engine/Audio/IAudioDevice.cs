namespace Engine;

/// <summary>The sound output behind <see cref="AudioSystem"/>; raylib's in the game, fakes in tests.</summary>
internal interface IAudioDevice : IDisposable
{
    /// <summary>Opens the output; false means there is none and the device is never called again.</summary>
    bool Open();

    /// <summary>A voice playing one clip, or null when the clip has no sound the device can play.</summary>
    IAudioVoice? CreateVoice(AudioClip clip);

    /// <summary>Called once a frame with the frame's real time: notices an output that stopped playing.</summary>
    void Watch(float unscaledDeltaTime);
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
}
