/*
 * Stands in for a real output by logging calls as strings, so tests can compare exact sequences.
 * The constructor decides whether Open succeeds, and each CreateVoice adds a FakeVoice with a log
 * of its own, apart from the device's.
 */
using Engine;

namespace Engine.Tests.Audio;

/// <summary>Records what the audio system asks of a device.</summary>
internal sealed class FakeAudioDevice : IAudioDevice
{
    private readonly bool opens;

    public FakeAudioDevice(bool opens) => this.opens = opens;

    public List<string> Calls { get; } = new();
    public List<FakeVoice> Voices { get; } = new();

    public bool Open() { Calls.Add("Open"); return opens; }

    public IAudioVoice? CreateVoice(AudioClip clip)
    {
        Calls.Add("CreateVoice " + clip.Name);
        var v = new FakeVoice();
        Voices.Add(v);
        return v;
    }

    /// <summary>
    /// Left out of the log, so that per-frame calls would not break an exact comparison of Calls.
    /// </summary>
    public void Watch(float unscaledDeltaTime) { }

    public void Dispose() => Calls.Add("Dispose");

    internal sealed class FakeVoice : IAudioVoice
    {
        public List<string> Calls { get; } = new();
        /// <summary>
        /// -1 lies outside the 0 to 1 range of a source's volume, so it marks a voice whose volume
        /// was never set.
        /// </summary>
        public float Volume { get; private set; } = -1f;
        public void Play(float fromSeconds, bool loop) => Calls.Add(loop ? "Play loop" : "Play");
        public void Stop() => Calls.Add("Stop");
        public void Pause() => Calls.Add("Pause");
        public void Resume() => Calls.Add("Resume");
        public void Seek(float seconds) => Calls.Add($"Seek {seconds}");
        public void SetVolume(float volume) => Volume = volume;
        public void Dispose() => Calls.Add("Dispose");
    }
}
