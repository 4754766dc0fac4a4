using Game.Levels;
using Game.Screens.Flow;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Tutorial;

/// <summary>
/// The tutorial survives a quit: a game closed at any moment of the tutorial road and started again
/// resumes the tutorial where a player expects, never past a step not done in the level being played.
/// A quit is the end of one game on the store and the next start a new game on the same store.
/// </summary>
[Trait(Tier.Name, Tier.Long)]
public class TutorialResumeTests
{
    private static GameDataMgr Data => Singleton.Instance.m_GameDataMgr;

    /// <summary>A start of the game under --autoplay, whose options act once the start-up has finished.</summary>
    private static GameHarness StartUnderAutoplay(SettingsStore store)
    {
        var game = new GameHarness(store);
        game.Boot();
        GameLauncher.StartOptions(GameOptions.Parse(["--autoplay", "--dev"]));
        return game;
    }

    /// <summary>The first launch under --autoplay, quit after <paramref name="frames"/> frames.</summary>
    private static List<(int position, bool won)> FirstLaunchQuitAfter(SettingsStore store, int frames)
    {
        using var game = StartUnderAutoplay(store);
        game.Step(frames);
        var player = GameObject.Find("Autoplay")?.GetComponent<TutorialPlayer>();
        return player?.results.Select(r => (r.position, r.won)).ToList() ?? new();
    }

    [Theory]
    [InlineData(150)]     // position 1's first dialog
    [InlineData(600)]     // position 1: the billboard has dropped, its walkers are dying
    [InlineData(1000)]    // position 1's win screen, or the way to position 2
    [InlineData(1800)]    // position 2, the saw in play
    [InlineData(2600)]    // position 3's finger and hint
    [InlineData(3400)]    // position 3, after the wall
    public void Quitting_at_any_moment_the_next_start_under_autoplay_wins_positions_1_to_3_through_the_tutorial(int quitAfter)
    {
        using var store = SettingsStore.OpenInMemory();
        var won = FirstLaunchQuitAfter(store, quitAfter).Where(r => r.won).Select(r => r.position).ToList();

        using var game = StartUnderAutoplay(store);
        var overlaySeen = new HashSet<int>();
        TutorialPlayer? player = null;
        Assert.True(game.StepUntil(() =>
        {
            if (game.Tutorial is not null) overlaySeen.Add(Data.m_ActionLevel);
            player ??= GameObject.Find("Autoplay")?.GetComponent<TutorialPlayer>();
            return player is { isDone: true };
        }, 30000), $"the tutorial road did not end after the restart: position {Data.m_ActionLevel}, state {Singleton.Instance.m_GameMgr.m_GameState}, "
            + $"overlay {game.Tutorial?._curGuideId}, player {player?.results.Count}, won before {string.Join(",", won)}");

        Assert.All(player!.results, r => Assert.True(r.won, $"position {r.position} was not won"));
        won.AddRange(player.results.Select(r => r.position));
        Assert.Equal(new[] { 1, 2, 3 }, won.Distinct().Order());
        // Every position played after the restart was played with its tutorial.
        Assert.Superset(player.results.Select(r => r.position).ToHashSet(), overlaySeen);
        Assert.All(new[] { 1, 2, 3 }, p => Assert.Equal(1, store.GetInt("ActionComplate" + p, 0)));
    }

    [Fact]
    public void A_quit_after_the_first_kill_of_level_9_brings_its_hint_row_back_over_a_fresh_level()
    {
        using var store = SettingsStore.OpenInMemory();
        {
            using var game = StartUnderAutoplay(store);
            Assert.True(game.StepUntil(() => game.Level is { KillNum: > 0 }, 3000), "level 9 saw no kill");
            Assert.Equal(0, store.GetInt("ActionComplate1", 0));
        }
        using var again = new GameHarness(store);
        again.Boot();
        var main = (MainView)Singleton.Instance.m_UIMgr.GetView(ViewName.Main)!;
        main.OnClickBegin();
        again.Step(30);
        Assert.IsType<Action9>(again.Level);
        Assert.Equal(0, again.Level!.KillNum);
        var overlay = again.Tutorial;
        Assert.NotNull(overlay);
        Assert.Equal(3, overlay!._curGuideId);
        var screen = (GameView)Singleton.Instance.m_UIMgr.GetView(ViewName.GamePlay)!;
        Assert.False(screen.btn_Notice!.GameObject.ActiveSelf);
        Assert.False(screen.btn_Skip!.GameObject.ActiveSelf);
        Assert.True(again.StepUntil(() => again.Hints.isHelping, 300), "the hint row gives no free hint");
    }

    [Fact]
    public void A_won_tutorial_position_replayed_from_the_list_has_no_overlay()
    {
        using var store = SettingsStore.OpenInMemory();
        store.SetInt("FirstInGame", 1);
        store.SetInt("MaxLevel", 2);
        store.SetInt("ActionLock_2", 1);
        store.SetInt("ActionComplate1", 1);
        using var game = new GameHarness(store);
        game.Boot();
        game.PlayAtPosition(1);
        Assert.Null(game.Tutorial);
        Assert.Equal(0, store.GetInt("GuideAction1", 1));
    }
}
