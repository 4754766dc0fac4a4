/*
 * Checks the main screen as a returning player meets it: starting a level, which buttons are
 * visible, and when the idle mode opens. The main screen is wanted straight after the boot, so a
 * test must first get past the first launch, either by booting once through SecondLaunch or by
 * storing that mark itself.
 */
using Game.Screens.Flow;
using Game.Tests.Harness;

namespace Game.Tests.Screens;

public class MainViewTests
{
    /// <summary>
    /// Boots twice over one store: the first game is disposed before the second starts, and what it
    /// saved makes the second a later launch. The caller owns both the store and the returned
    /// harness.
    /// </summary>
    private static GameHarness SecondLaunch(SettingsStore store)
    {
        using (var first = new GameHarness(store)) first.Boot();
        var game = new GameHarness(store);
        game.Boot();
        game.Step(40);
        return game;
    }

    /// <summary>
    /// The screens change within the tap, but the game state needs one more frame to move from
    /// Begin to Gaming.
    /// </summary>
    [Fact]
    public void The_play_button_closes_the_main_screen_and_starts_the_level()
    {
        using var store = SettingsStore.OpenInMemory();
        using var game = SecondLaunch(store);
        var ui = Singleton.Instance.m_UIMgr;
        var main = (MainView)ui.GetView(ViewName.Main)!;
        Assert.Equal(GameState.Begin, Singleton.Instance.m_GameMgr.m_GameState);

        game.Tap(main.btn_Begin!.GameObject);
        Assert.Null(ui.GetView(ViewName.Main));
        Assert.NotNull(ui.GetView(ViewName.GamePlay));
        game.Step();
        Assert.Equal(GameState.Gaming, Singleton.Instance.m_GameMgr.m_GameState);
    }

    /// <summary>
    /// The hidden buttons still exist on the view, so they are checked for being inactive and not
    /// for being absent.
    /// </summary>
    [Fact]
    public void Buttons_of_screens_the_game_lacks_are_hidden()
    {
        using var store = SettingsStore.OpenInMemory();
        using var game = SecondLaunch(store);
        var main = (MainView)Singleton.Instance.m_UIMgr.GetView(ViewName.Main)!;
        foreach (var shown in new[] { main.btn_Begin, main.btn_Skin, main.btn_Store, main.btn_Setting })
            Assert.True(shown!.GameObject.ActiveSelf, shown.Name);
        foreach (var hidden in new[] { main.btn_Rotarytable, main.btn_Puzzle, main._signInRewardBtn })
            Assert.False(hidden!.GameObject.ActiveSelf, hidden.Name);
    }

    /// <summary>
    /// Level 4 is the last locked value and 5 the first open one. The locked and unlocked pictures
    /// must swap together, so exactly one of them shows.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_idle_mode_entrance_opens_from_level_five(int maxLevel, bool open)
    {
        using var store = SettingsStore.OpenInMemory();
        store.SetInt("MaxLevel", maxLevel);
        store.SetInt("FirstInGame", 1);
        using var game = new GameHarness(store);
        game.Boot();
        var main = (MainView)Singleton.Instance.m_UIMgr.GetView(ViewName.Main)!;
        Assert.Equal(open, main.m_HellUnLock!.ActiveSelf);
        Assert.Equal(!open, main.m_HellLock!.ActiveSelf);
    }
}
