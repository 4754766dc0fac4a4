/*
 * Checks the two music tracks of MusicMgr and the short-lived objects it makes for sounds. Each
 * test boots a game, flips the switches on m_GameDataMgr or calls the manager, then steps frames
 * and reads volume, play state or the sound objects found by SoundObjects. Time moves only by
 * stepping, so fades and lifetimes are checked by frame counts.
 */
using Game.Tests.Harness;

namespace Game.Tests.Services;

public class MusicMgrTests
{
    private static GameObject[] SoundObjects() =>
        Runtime.Current.AllObjects(activeOnly: true).Where(o => o.Name == MusicMgr.SoundObjectName).ToArray();

    [Fact]
    public void TheVolumesComeFromTheDeathConfigAndTheMusicPlaysFromTheStart()
    {
        using var game = new GameHarness();
        game.Boot();
        var music = Singleton.Instance.m_MusicMgr;
        var config = DeathConfig.Load()!;
        // The tests below repeat 0.35 and 0.8 as literals, so a change to the config has to be
        // carried over to them.
        Assert.Equal((0.35f, 0.8f, 0.8f), (config.bgmVomlue, config.boyVomlue, config.girlVomlue));
        Assert.Equal(config.bgmVomlue, music.mus1Value);
        Assert.Equal("Bgm", music.m_AudioSource!.clip!.Name.Split('/')[^1]);
        Assert.True(music.m_AudioSource.IsPlaying);
        Assert.True(music.m_AudioSource.loop);
        Assert.Equal(0.35f, music.m_AudioSource.Volume, 3);
    }

    [Fact]
    public void MusicOffSilencesBothTracksAndTheMusicRunsOnToBeHeardAgainWhereItIs()
    {
        using var game = new GameHarness();
        game.Boot();
        var data = Singleton.Instance.m_GameDataMgr;
        var music = Singleton.Instance.m_MusicMgr;
        data.m_MusicOpen = false;
        Assert.Equal((0f, 0f), (music.m_AudioSource!.Volume, music.m_AudioSource2!.Volume));
        // Switching music off only takes the volume to zero. Playback goes on, so the time read
        // after the 50 steps is later than this one.
        float before = music.m_AudioSource.Time;
        game.Step(50);
        Assert.True(music.m_AudioSource.IsPlaying);
        data.m_MusicOpen = true;
        Assert.Equal((0.35f, 1f), (music.m_AudioSource.Volume, music.m_AudioSource2.Volume));
        Assert.True(music.m_AudioSource.Time > before);
    }

    [Fact]
    public void AScreamPlaysOnItsOwnObjectGoneASecondAfterItsClip()
    {
        using var game = new GameHarness();
        game.Boot();
        var music = Singleton.Instance.m_MusicMgr;
        music.PlayerGirl();
        music.PlayerBoy();
        var objects = SoundObjects();
        Assert.Equal(2, objects.Length);
        // PlayerGirl was called first, so this relies on objects being listed in the order of
        // creation.
        var girl = objects[0].GetComponent<AudioSource>()!;
        Assert.Equal(0.8f, girl.Volume, 3);
        float lifetime = girl.clip!.Length + 1f;
        // Stops about 3 frames before the clip's length plus one second; the 6 steps below go
        // about 3 frames past it.
        game.Step((int)(lifetime / GameHarness.Frame) - 3);
        Assert.True(objects[0] != null);
        game.Step(6);
        // The array still holds the reference; a destroyed engine object compares equal to null.
        Assert.True(objects[0] == null);
    }

    [Fact]
    public void WithSoundOffNoScreamObjectIsMade()
    {
        using var game = new GameHarness();
        game.Boot();
        Singleton.Instance.m_GameDataMgr.m_SoundOpen = false;
        Singleton.Instance.m_MusicMgr.PlayerGirl();
        Singleton.Instance.m_MusicMgr.PlayerSound("no_such_clip", 1f);
        Assert.Empty(SoundObjects());
        Singleton.Instance.m_GameDataMgr.m_SoundOpen = true;
        // With sound back on, an unknown clip name is the only thing left to prevent an object.
        Singleton.Instance.m_MusicMgr.PlayerSound("no_such_clip", 1f);
        Assert.Empty(SoundObjects());
    }

    [Fact]
    public void ANewBackgroundMusicStopsAFadeOut()
    {
        using var game = new GameHarness();
        game.Boot();
        var music = Singleton.Instance.m_MusicMgr;
        music.PlayerMusicEnd();
        game.Step(35);
        // Three fade steps of 0.033 have been applied by now: 0.35 - 0.099 = 0.251.
        Assert.Equal(0.35f - 3 * 0.033f, music.m_AudioSource!.Volume, 3);
        music.PlayerBgMusic(MusicMgr.Bgm1);
        game.Step(50);
        // A fade still running beside the new music would have lowered the volume again during
        // these 50 steps.
        Assert.Equal(0.35f, music.m_AudioSource.Volume, 3);
    }
}
