/*
 * Drives the settings popup by tapping its buttons in a booted game, then checks the stored
 * switches, the widgets that mirror them and the open screens. Each test builds its own store,
 * boots to the main screen through the shared fixture and opens the popup with OpenSettings. The
 * store is declared before the game, so the game is disposed first. A toggle is checked straight
 * after its tap, while the close and the forgetting of corner taps need the game stepped forward.
 */
using Game.Screens.Rewards;
using Game.Tests.Harness;
using Game.Tests.Screens;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Rewards;

/// <summary>The settings popup: the switches store at once, the two pages open in the browser, the close animates first.</summary>
public class SettingsTests
{
    private static SettingView OpenSettings(GameHarness game) => Open<SettingView>(game, MainScreen.btn_Setting, ViewName.Setting);

    [Fact]
    public void Toggling_sound_and_vibration_stores_them_and_the_music_follows()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        using var game = AtMainScreen(store);
        var music = Singleton.Instance.m_MusicMgr;
        var settings = OpenSettings(game);
        Assert.True(SentPair("Setting", "PageView"));
        Assert.True(settings.toggle_Sound!.isOn);
        Assert.True(settings.openSound!.ActiveSelf);

        game.Tap(settings.toggle_Sound.GameObject);
        // The fallback is the opposite of the expected value, so a key that was never written
        // reads 1 and fails. One sound tap has to write both Sound and Music.
        Assert.Equal(0, store.GetInt("Sound", 1));
        Assert.Equal(0, store.GetInt("Music", 1));
        Assert.Equal(0f, music.m_AudioSource!.Volume);
        Assert.True(settings.closeSound!.ActiveSelf);
        Assert.False(settings.openSound.ActiveSelf);

        game.Tap(settings.toggle_Vibration!.GameObject);
        Assert.Equal(0, store.GetInt("MobelShake", 1));
        Assert.True(settings.closeVibration!.ActiveSelf);

        game.Tap(settings.toggle_Sound.GameObject);
        Assert.Equal(1, store.GetInt("Sound", 0));
        Assert.Equal(1, store.GetInt("Music", 0));
        Assert.True(music.m_AudioSource.Volume > 0f);
        // Still 0 from the earlier tap: turning the sound back on must not touch the vibration
        // switch.
        Assert.Equal(0, store.GetInt("MobelShake", 1));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_popup_opens_with_the_stored_switches(int sound, int vibration)
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        // Stored before the boot, so the popup has to read the values. The rows give the two
        // switches opposite values, which exposes a toggle bound to the other's key.
        store.SetInt("Sound", sound);
        store.SetInt("MobelShake", vibration);
        using var game = AtMainScreen(store);
        var settings = OpenSettings(game);
        Assert.Equal(sound == 1, settings.toggle_Sound!.isOn);
        Assert.Equal(sound == 0, settings.closeSound!.ActiveSelf);
        Assert.Equal(vibration == 1, settings.toggle_Vibration!.isOn);
        Assert.Equal(vibration == 0, settings.closeVibration!.ActiveSelf);
        // Putting the toggle in its first state must not count as a tap: a stored 0 is still 0
        // after opening.
        Assert.Equal(sound, store.GetInt("Sound", -1));
    }

    [Fact]
    public void The_privacy_and_terms_buttons_open_their_pages_and_the_close_waits_for_its_animation()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        using var game = AtMainScreen(store);
        var settings = OpenSettings(game);
        game.Tap(settings.btn_Privacy!.GameObject);
        game.Tap(settings.btn_Tearm!.GameObject);
        Assert.Equal(new[] { GameDefine.GDPRURL, GameDefine.TEAMURL }, Engine.Platform.OpenedUrls);

        game.Tap(settings.btn_Close!.GameObject);
        Assert.True(settings.m_SettingUI!.aniSetting!.GetCurrentAnimatorStateInfo().IsName(SettingUI.CloseState));
        // Still open after 40 steps and gone after 55, which brackets the length of the close
        // animation.
        game.Step(40);
        Assert.Same(settings, View(ViewName.Setting));
        game.Step(15);
        Assert.Null(View(ViewName.Setting));
        Assert.NotNull(View(ViewName.Main));
    }

    [Fact]
    public void Corner_taps_change_nothing_and_are_forgotten_after_a_second()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        using var game = AtMainScreen(store);
        var settings = OpenSettings(game);
        var ui = settings.m_SettingUI!;
        foreach (var corner in new[] { ui.btn_UpL, ui.btn_DownR, ui.btn_UpR }) game.Tap(corner!.GameObject);
        // Keys are kept in tap order, not sorted: btn_UpL adds 1, btn_DownR 4 and btn_UpR 2.
        Assert.Equal(new[] { 1, 4, 2 }, ui.listCurKey);
        game.Step(110);
        Assert.Empty(ui.listCurKey);
        Assert.Equal(1, store.GetInt("Sound", 1));
        Assert.Same(settings, View(ViewName.Setting));
    }
}
