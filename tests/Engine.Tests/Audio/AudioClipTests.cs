/*
 * Checks that clips take their length, rate and channel count from a WAV header, are shared per
 * file and come back null when they cannot be loaded, then loads the game's own sounds by resource
 * path and inspects their decoded samples. xUnit builds a new instance for each test case, so each
 * gets its own temporary folder, which Dispose deletes with the files written there.
 */
using Engine;

namespace Engine.Tests.Audio;

public class AudioClipTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("clips").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // A chunk before the format is skipped.
    private string WriteWav(string name, int rate, short channels, int frames) =>
        WaveFiles.Write(Path.Combine(dir, name + ".wav"), rate, channels, new short[frames * channels], chunkBeforeFormat: true);

    [Theory]
    [InlineData(22050, 1, 11025, 0.5f)]
    [InlineData(44100, 2, 44100, 1f)]
    public void A_wav_clip_knows_its_length_from_its_header(int rate, short channels, int frames, float seconds)
    {
        // Length is frames over rate, not samples over rate: 44100 stereo frames at 44100 Hz are
        // 88200 samples but last 1 s, and 11025 mono frames at 22050 Hz last 0.5 s.
        var clip = AudioClip.LoadFile(WriteWav($"tone{rate}", rate, channels, frames))!;
        Assert.Equal(seconds, clip.Length, 4);
        Assert.Equal(rate, clip.Frequency);
        Assert.Equal(channels, clip.Channels);
    }

    [Fact]
    public void Clips_are_cached_by_file()
    {
        var path = WriteWav("pop", 22050, 1, 100);
        Assert.Same(AudioClip.LoadFile(path), AudioClip.LoadFile(path));
    }

    [Fact]
    public void A_missing_or_broken_file_gives_no_clip()
    {
        Assert.Null(AudioClip.LoadFile(Path.Combine(dir, "none.wav")));
        var broken = Path.Combine(dir, "broken.wav");
        // This file exists but has no RIFF header, so the load has to turn a parse failure, not
        // just a missing file, into null.
        File.WriteAllText(broken, "not a sound");
        Assert.Null(AudioClip.LoadFile(broken));
    }

    [Theory]
    [InlineData("Music/Bgm", 20f, 30f)]
    [InlineData("Music/boy", 0.3f, 2f)]
    [InlineData("Music/girl", 0.3f, 2f)]
    [InlineData("Music/click", 0.01f, 1f)]
    public void The_game_sounds_load_by_resource_path(string resourcePath, float minSeconds, float maxSeconds)
    {
        var clip = AudioClip.Load(resourcePath);
        Assert.NotNull(clip);
        Assert.InRange(clip!.Length, minSeconds, maxSeconds);
        Assert.Same(clip, AudioClip.Load(resourcePath));
    }

    [Theory]
    [InlineData("Music/Bgm", true)]
    [InlineData("Music/boy", false)]
    [InlineData("Music/girl", false)]
    [InlineData("Music/click", false)]
    [InlineData("Music/pop", false)]
    public void A_game_sound_ends_without_a_tick(string resourcePath, bool loops)
    {
        var clip = AudioClip.Load(resourcePath)!;
        var samples = ClipSamples.Decode(clip.FilePath!, clip.Frequency)!.Data;
        if (loops)
        {
            // Its end runs into its start: that step is no larger than the tune's own steps.
            float largestStep = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
            Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0f, largestStep);
        }
        else
        {
            // A sound played once starts from silence and falls back to it, so a first or last
            // sample further than 0.001 from zero would be heard as a click.
            Assert.InRange(MathF.Abs(samples[0]), 0f, 1e-3f);
            Assert.InRange(MathF.Abs(samples[^1]), 0f, 1e-3f);
        }
    }

    [Fact]
    public void An_unknown_resource_path_gives_no_clip() => Assert.Null(AudioClip.Load("Music/no_such_sound"));
}
