/*
 * Checks how the launch options take effect: GameLauncher.StartOptions is given parsed arguments,
 * then the harness steps frames until the level, the bot or the game state shows the result. Some
 * tests boot first and pass the options afterwards, while one passes them before the first frame
 * to cover the start-up itself. Progress is read back from Prefs and the shared game data.
 */
using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>--autoplay, --level and --position act once the start-up is over, as the launcher wires them.</summary>
public class AutoplayTests
{
    [Fact]
    public void Autoplay_enters_the_resident_level_and_its_bot_wins_it()
    {
        using var game = new GameHarness();
        game.Boot();
        game.CloseTutorial();
        Prefs.SetInt("GuideAction" + TestLevel.Level, 0);
        TableMgr.Instance.Init(TestLevel.Source());
        game.Levels.InitAction(TestLevel.Level);
        GameLauncher.StartOptions(GameOptions.Parse(["--autoplay", "--dev"]));
        HintBot? bot = null;
        // The condition stores the bot on each poll, so the variable is filled even while IsDone
        // is still false. Until the Autoplay object and its bot exist, the ?. chain yields null
        // and stepping goes on, for at most 6000 frames.
        Assert.True(game.StepUntil(() => (bot = GameObject.Find("Autoplay")?.GetComponent<AutoplayDirector>()?.bot) is { IsDone: true }, 6000));
        Assert.Equal(HintBotOutcome.Won, bot!.outcome);
        // Once the bot is done, input must no longer be in scripted mode.
        Assert.False(Input.Scripted);
    }

    [Fact]
    public void A_start_position_is_set_unlocked_and_entered()
    {
        using var game = new GameHarness();
        game.Boot();
        GameLauncher.StartOptions(GameOptions.Parse(["--position", "2", "--dev"]));
        // Setting the state back to Begin means the wait below can only be met by a level entered
        // from here on.
        Singleton.Instance.m_GameMgr.m_GameState = GameState.Begin;
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming, 20));
        Assert.Equal(2, Singleton.Instance.m_GameDataMgr.m_ActionLevel);
        Assert.Equal(2, Singleton.Instance.m_GameDataMgr.m_CurActionLevel);
        Assert.Equal(1, Prefs.GetInt("ActionLock_2", 0));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(24)]
    public void A_start_position_given_at_launch_is_the_one_level_the_start_up_builds_and_the_one_entered(int position)
    {
        using var game = new GameHarness();
        // As the launcher does: the options before the start-up's first frame.
        GameLauncher.StartOptions(GameOptions.Parse(["--position", position.ToString(System.Globalization.CultureInfo.InvariantCulture), "--dev"]));
        // There was no Boot call, so Singleton may not exist yet; Exists is tested before Instance
        // is touched.
        Assert.True(game.StepUntil(() => Singleton.Exists && Singleton.Instance.m_GameMgr.m_ActionMgr?.residentPosition is not null, 200));
        var built = game.Levels.m_ActionBase;
        Assert.Equal(position, game.Levels.residentPosition);
        Assert.Equal(1, Prefs.GetInt("ActionLock_" + position, 0));
        // The default of 1 makes a missing key fail, so the 0 must really have been stored.
        Assert.Equal(0, Prefs.GetInt("GuideAction" + position, 1));
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming, 20));
        // The same object before and after entry proves that the level built at start-up is
        // reused, not built a second time.
        Assert.Same(built, game.Levels.m_ActionBase);
        Assert.Equal(position, Singleton.Instance.m_GameDataMgr.m_ActionLevel);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(24, true)]
    [InlineData(2, false)]
    public void A_start_position_past_the_tutorial_road_offers_no_tutorial_and_keeps_the_hint_button(int position, bool hintButton)
    {
        using var game = new GameHarness();
        game.Boot();
        GameLauncher.StartOptions(GameOptions.Parse(["--position", position.ToString(System.Globalization.CultureInfo.InvariantCulture), "--dev"]));
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming, 20));
        game.Step(5);
        Assert.Equal(hintButton, game.InLevelScreen.btn_Notice!.GameObject.ActiveSelf);
        // The hint button and the Guide view exclude each other: position 2 opens the guide and
        // hides the button, while 7 and 24 do the reverse.
        Assert.Equal(!hintButton, Singleton.Instance.m_UIMgr.GetView(ViewName.Guide) is not null);
    }

    [Fact]
    public void The_screens_of_a_win_cut_short_are_answered_as_a_player_does_before_the_bot_plays()
    {
        using var store = Game.Tests.Screens.TestLevelAtEveryPosition.Store(maxLevel: 5);
        // Position 4 was won, and a kill came while its new-death-action popup was up.
        store.SetInt("ActionPlayed4", 1);
        store.SetInt("ActionComplate4", 1);
        store.SetInt("PendingWinPosition", 4);
        store.SetInt("PendingWinFirst", 1);
        store.SetInt("DeathAction_Unlock_2", 1);
        store.SetInt("PendingWinAction", 2);
        store.SetInt("PendingWinMaxLevel", 4);
        using var game = Game.Tests.Screens.TestLevelAtEveryPosition.Boot(store);
        // The popup is open again straight after the boot, restored from the pending values in the
        // store.
        Assert.NotNull(Singleton.Instance.m_UIMgr.GetView(ViewName.ActionGot));
        GameLauncher.StartOptions(GameOptions.Parse(["--autoplay", "--dev"]));
        AutoplayDirector? director = null;
        // The director may exist before it has a bot, so the wait is for the bot, which comes only
        // after the win's screens are answered.
        game.Until("the bot plays the next position", () => (director = GameObject.Find("Autoplay")?.GetComponent<AutoplayDirector>())?.bot is not null, 30f);
        Assert.False(AfterWinPlayer.Showing);
        // Position 4 was the one won, so play goes on at 5.
        Assert.Equal(5, Singleton.Instance.m_GameDataMgr.m_ActionLevel);
        Assert.Equal(0, store.GetInt("PendingWinPosition"));
    }
}
