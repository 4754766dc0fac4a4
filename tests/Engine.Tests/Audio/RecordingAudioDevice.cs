using Engine;

namespace Engine.Tests.Audio;

/// <summary>
/// An output that records the engine's mix, read when the test says, as a device's thread would read
/// it. Its shutdown can be made to hang, as a device whose sound server has gone does.
/// </summary>
internal sealed class RecordingAudioDevice : MixingAudioDevice
{
    public const int Rate = 48000;
    private readonly ManualResetEventSlim? closeBlocker;

    public RecordingAudioDevice(bool closeHangs = false) : base(Rate)
    {
        if (closeHangs) closeBlocker = new ManualResetEventSlim(false);
    }

    /// <summary>Left channel of everything read so far (the mix is the same on both for mono clips).</summary>
    public List<float> Left { get; } = new();
    public List<float> Right { get; } = new();
    public int Closes { get; private set; }

    protected override bool OpenOutput() => true;

    protected override void CloseOutput()
    {
        Closes++;
        closeBlocker?.Wait();
    }

    public void Record(float seconds)
    {
        var frames = new float[(int)MathF.Round(seconds * Rate) * AudioMixer.Channels];
        Mixer.Read(frames);
        for (int i = 0; i < frames.Length; i += 2)
        {
            Left.Add(frames[i]);
            Right.Add(frames[i + 1]);
        }
    }

    /// <summary>Lets a hung shutdown finish, so the test leaves no thread behind.</summary>
    public void ReleaseClose() => closeBlocker?.Set();
}
