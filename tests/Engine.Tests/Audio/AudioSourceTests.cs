/*
 * Tests playback as seen from AudioSource: the clock that tracks a clip with or without a device,
 * looping, pausing, one-shots, and the calls that reach a device's voices. Game objects are
 * created without naming a runtime, so each test makes its Runtime first and disposes it at the
 * end. Time moves only through Step, usually by way of Run in frames of 0.01 s. Silent clips give
 * exact lengths without any files, and FakeAudioDevice stands in where the device calls matter.
 */
using Engine;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float Dt = 0.01f;

    private static AudioSource MakeSource(AudioClip clip, bool loop = false)
    {
        var go = new GameObject("Speaker");
        var source = go.AddComponent<AudioSource>();
        // Playing on awake is on unless cleared, as the play-on-awake test relies on. Clearing it
        // here means a source starts only when a test calls Play.
        source.playOnAwake = false;
        source.clip = clip;
        source.loop = loop;
        return source;
    }

    private static void Run(Runtime rt, float seconds)
    {
        // Rounded rather than cut, because a float division can land just under a whole number and
        // lose a frame.
        int frames = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < frames; i++) rt.Step(Dt);
    }

    [Fact]
    public void Without_a_device_a_clip_plays_for_its_length_in_silence()
    {
        using var rt = new Runtime(seed: 1);
        var source = MakeSource(AudioClip.CreateSilent("beep", 0.5f));
        source.Play();
        Assert.True(source.IsPlaying);

        Run(rt, 0.3f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 3);

        // 30 frames and 25 more make 0.55 s, past the 0.5 s clip, so the source has stopped and
        // its time is back at 0.
        Run(rt, 0.25f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.False(rt.GetSystem<AudioSystem>().DeviceReady);
    }

    [Fact]
    public void A_looping_clip_wraps_and_plays_until_stopped()
    {
        using var rt = new Runtime(seed: 1);
        var source = MakeSource(AudioClip.CreateSilent("tune", 0.5f), loop: true);
        source.Play();
        Run(rt, 1.2f);
        Assert.True(source.IsPlaying);
        // 1.2 s through a 0.5 s clip is two full turns and 0.2 s of the third.
        Assert.Equal(0.2f, source.Time, 2);
        source.Stop();
        Run(rt, 0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, rt.GetSystem<AudioSystem>().PlayingCount);
    }

    [Fact]
    public void Pause_holds_the_clock_and_unpause_goes_on()
    {
        using var rt = new Runtime(seed: 1);
        var source = MakeSource(AudioClip.CreateSilent("beep", 1f));
        source.Play();
        Run(rt, 0.2f);
        source.Pause();
        // Two seconds is longer than the whole clip, so a clock that still ran while paused would
        // have ended it.
        Run(rt, 2f);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.2f, source.Time, 3);
        source.UnPause();
        Run(rt, 0.5f);
        Assert.Equal(0.7f, source.Time, 3);
    }

    [Fact]
    public void Audio_runs_on_real_time_even_while_the_game_is_paused()
    {
        using var rt = new Runtime(seed: 1);
        // With the time scale at 0 game time stands still, yet 40 frames of 0.01 s must still move
        // the clip to 0.4 s.
        rt.TimeScale = 0f;
        var source = MakeSource(AudioClip.CreateSilent("beep", 1f));
        source.Play();
        Run(rt, 0.4f);
        Assert.Equal(0.4f, source.Time, 3);
    }

    [Fact]
    public void Play_on_awake_starts_when_the_object_is_switched_on_and_disabling_stops()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Music");
        // Switched off before the source is added, so that the clip and loop are set by the time
        // switching on starts it.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = AudioClip.CreateSilent("bgm", 10f);
        source.loop = true;
        Assert.False(source.IsPlaying);
        go.SetActive(true);
        Assert.True(source.IsPlaying);
        go.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.35f, 0.35f)]
    public void Volume_is_kept_between_zero_and_one(float set, float read)
    {
        using var rt = new Runtime(seed: 1);
        var source = MakeSource(AudioClip.CreateSilent("beep", 1f));
        source.Volume = set;
        Assert.Equal(read, source.Volume);
    }

    [Fact]
    public void A_one_shot_is_destroyed_in_the_frame_its_clip_ends()
    {
        using var rt = new Runtime(seed: 1);
        var source = AudioSystem.PlayOneShot(AudioClip.CreateSilent("scream", 0.8f), 0.5f)!;
        var go = source.GameObject;
        Assert.Equal(AudioSystem.OneShotObjectName, go.Name);
        Assert.Equal(0.5f, source.Volume);

        // 79 frames end at 0.79 s, just short of the 0.8 s clip; the two after them reach 0.81 s
        // and cross its end.
        Run(rt, 0.79f);
        Assert.True(go != null);
        Assert.True(source.IsPlaying);
        Run(rt, 0.02f);
        // The variable still holds its reference, so this is true only through the engine's own
        // equality, which treats a destroyed object as null. Assert.Null would look at the bare
        // reference and fail.
        Assert.True(go == null);
    }

    [Fact]
    public void A_one_shot_without_a_clip_makes_nothing()
    {
        using var rt = new Runtime(seed: 1);
        Assert.Null(AudioSystem.PlayOneShot(null));
        // The null clip is turned away before a game object is made, so no empty speaker is left
        // in the scene.
        Assert.Empty(rt.Roots);
    }

    [Fact]
    public void A_device_that_fails_to_open_is_never_called_again()
    {
        using var rt = new Runtime(seed: 1);
        var device = new FakeAudioDevice(opens: false);
        var audio = rt.GetSystem<AudioSystem>();
        audio.AllowDevice(device);

        var first = MakeSource(AudioClip.CreateSilent("a", 0.2f));
        first.Play();
        MakeSource(AudioClip.CreateSilent("b", 0.2f)).Play();
        AudioSystem.PlayOneShot(AudioClip.CreateSilent("c", 0.2f));
        Run(rt, 0.1f);

        // Three sounds were started, yet the device saw one Open and no CreateVoice. The first
        // source still plays on the clock alone, 0.1 s into its 0.2 s.
        Assert.Equal(new[] { "Open" }, device.Calls);
        Assert.False(audio.DeviceReady);
        Assert.True(first.IsPlaying);
    }

    [Fact]
    public void With_a_device_voices_follow_the_source_and_play_out_their_clip()
    {
        using var rt = new Runtime(seed: 1);
        var device = new FakeAudioDevice(opens: true);
        rt.GetSystem<AudioSystem>().AllowDevice(device);
        var source = MakeSource(AudioClip.CreateSilent("beep", 0.3f));
        source.Volume = 0.6f;

        source.Play();
        var voice = Assert.Single(device.Voices);
        Assert.Empty(voice.Calls); // it starts at the frame's end
        rt.Step(Dt);
        // The fake voice starts at a volume of -1, so 0.6 can only have come from a SetVolume call
        // during the step.
        Assert.Equal(0.6f, voice.Volume);
        source.mute = true;
        rt.Step(Dt);
        Assert.Equal(0f, voice.Volume);
        source.Pause();
        source.UnPause();
        Run(rt, 0.3f);

        // The clock's end leaves the voice to finish what the output has not played yet.
        Assert.False(source.IsPlaying);
        // Volume changes are not logged as calls, so muting leaves no entry. A Stop here would
        // mean the voice was cut off when the clock ran out.
        Assert.Equal(new[] { "Play", "Pause", "Resume" }, voice.Calls);
        EngineObject.Destroy(source.GameObject);
        rt.Step(Dt);
        Assert.Equal("Dispose", voice.Calls[^1]);
    }

    [Fact]
    public void A_source_without_a_clip_or_switched_off_does_not_play()
    {
        using var rt = new Runtime(seed: 1);
        var empty = new GameObject("Empty").AddComponent<AudioSource>();
        empty.Play();
        Assert.False(empty.IsPlaying);

        var off = MakeSource(AudioClip.CreateSilent("beep", 1f));
        off.Enabled = false;
        off.Play();
        Assert.False(off.IsPlaying);
        // The count covers both sources, so neither the one without a clip nor the disabled one
        // was registered as playing.
        Assert.Equal(0, rt.GetSystem<AudioSystem>().PlayingCount);
    }
}
