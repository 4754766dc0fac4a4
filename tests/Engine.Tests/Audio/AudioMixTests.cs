using Engine;

namespace Engine.Tests.Audio;

/// <summary>What the engine's mix sends to a device, recorded frame by frame as a device would read it.</summary>
public class AudioMixTests : IDisposable
{
    private const float Dt = 0.01f;
    private readonly string dir = Directory.CreateTempSubdirectory("mix").FullName;
    private readonly Runtime rt = new(seed: 1);
    private readonly RecordingAudioDevice device = new();

    public AudioMixTests() => rt.GetSystem<AudioSystem>().AllowDevice(device);

    public void Dispose()
    {
        rt.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    private AudioClip Clip(string name, Func<int, float> sample, float seconds) =>
        AudioClip.LoadFile(WaveFiles.WriteMono(Path.Combine(dir, name + ".wav"), sample, seconds))!;

    private static AudioSource Source(AudioClip clip, float volume = 1f, bool loop = false)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.loop = loop;
        source.Volume = volume;
        return source;
    }

    // The device reads a frame's worth of sound each frame, some frames behind the game's clock, as
    // an output with buffers does.
    private void Play(float seconds, int framesBehind = 0)
    {
        int frames = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < frames; i++)
        {
            rt.Step(Dt);
            if (i >= framesBehind) device.Record(Dt);
        }
    }

    private static float Peak(IEnumerable<float> samples) => samples.Max(MathF.Abs);

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.1f, false)]
    [InlineData(1f, true)]
    [InlineData(1f, false)]
    public void Every_sample_of_a_clip_is_heard_whatever_its_length(float seconds, bool destroyedAtItsEnd)
    {
        // Never silent, so a lost sample anywhere shows, the last one included.
        Func<int, float> wave = i => 0.5f + 0.3f * MathF.Sin(i * 0.05f);
        var clip = Clip($"tone{seconds}", wave, seconds);
        if (destroyedAtItsEnd) AudioSystem.PlayOneShot(clip, 0.8f);
        else Source(clip, 0.8f).Play();

        // The game's clock reaches the clip's end (and the one-shot is gone) before the device has read it all.
        Play(seconds + 0.3f, framesBehind: 3);

        int first = device.Left.FindIndex(s => s != 0f);
        int count = (int)MathF.Round(seconds * RecordingAudioDevice.Rate);
        Assert.True(first >= 0, "nothing was heard");
        for (int i = 0; i < count; i++)
        {
            float expected = 0.8f * WaveFiles.Decoded((short)MathF.Round(wave(i) * short.MaxValue));
            Assert.True(MathF.Abs(device.Left[first + i] - expected) < 1e-6f, $"sample {i} of {count}: {device.Left[first + i]} for {expected}");
        }
        Assert.All(device.Left.Skip(first + count), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Three_full_scale_voices_and_the_music_never_reach_full_scale_and_the_music_comes_back_alone()
    {
        var scream = Clip("square", i => i / 60 % 2 == 0 ? 1f : -1f, 0.5f);
        var music = Source(Clip("tune", i => MathF.Sin(i * 0.03f), 2f), 0.35f, loop: true);
        music.Play();
        Play(0.2f);
        for (int i = 0; i < 3; i++) AudioSystem.PlayOneShot(scream);
        Play(2.5f);

        var all = device.Left.Concat(device.Right).ToList();
        Assert.InRange(Peak(all), 0.85f, PeakLimiter.Ceiling + 1e-6f);
        // Before the voices and long after them the music is heard at its own volume, untouched.
        int second = RecordingAudioDevice.Rate;
        Assert.Equal(0.35f, Peak(device.Left.Take(second / 10)), 2);
        Assert.Equal(0.35f, Peak(device.Left.Skip(device.Left.Count - second / 5)), 2);
    }

    public enum Ending { Stop, Pause, Mute, Disable }

    [Theory]
    [InlineData(Ending.Stop)]
    [InlineData(Ending.Pause)]
    [InlineData(Ending.Mute)]
    [InlineData(Ending.Disable)]
    public void A_sound_taken_away_midway_glides_to_silence_without_a_jump(Ending ending)
    {
        var source = Source(Clip("hum", _ => 0.5f, 2f));
        source.Play();
        Play(0.3f);
        switch (ending)
        {
            case Ending.Stop: source.Stop(); break;
            case Ending.Pause: source.Pause(); break;
            case Ending.Mute: source.mute = true; break;
            case Ending.Disable: source.Enabled = false; break;
        }
        Play(0.3f);

        var heard = device.Left.SkipWhile(s => s == 0f).ToList();
        float largestStep = heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.True(largestStep < 0.01f, $"a jump of {largestStep}");
        Assert.All(heard.TakeLast(RecordingAudioDevice.Rate / 10), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_paused_sound_goes_on_from_where_it_was()
    {
        var source = Source(Clip("count", i => i / (float)RecordingAudioDevice.Rate, 0.9f));
        source.Play();
        Play(0.2f);
        source.Pause();
        Play(0.5f);
        source.UnPause();
        Play(0.2f);

        // The clip rises by 1 a second: heard for 0.4 s in all, it ends near 0.4, not near 0.2 or 0.9.
        Assert.InRange(device.Left[^1], 0.38f, 0.42f);
    }

    [Fact]
    public void A_sound_muted_in_the_frame_it_starts_is_never_heard()
    {
        var source = Source(Clip("click", _ => 0.7f, 0.1f));
        source.Play();
        source.Volume = 0f;
        Play(0.3f);
        Assert.All(device.Left, s => Assert.Equal(0f, s));
    }
}
