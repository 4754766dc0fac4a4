/*
 * Plays the billboard level in two ways: by taps on the board and the bin, and by calling
 * OnHitPeople on the level script to report a contact without dropping the board. Results are read
 * from the kill counter, the game state, the animations playing and the board's touch type, which
 * turns to None once its tap is spent. Most tests start the level straight from its scene; the
 * last one boots the game and enters by position, which brings up the tutorial overlay.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Tutorial;

/// <summary>
/// Level 9 (play position 1): the billboard drop, played by hand through the real input and physics. The
/// hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level9Tests
{
    private static readonly Level09 Scene = AllLevels.Get<Level09>();

    /// <summary>
    /// IsType demands exactly Action9 and returns it typed, so a test can call OnHitPeople on the
    /// running level.
    /// </summary>
    private static Action9 Level(GameHarness game) => Assert.IsType<Action9>(game.Level);

    [Fact]
    public void One_tap_on_the_billboard_kills_all_three_and_walker_0_drops_into_the_open_manhole()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var runner = game.Object(Scene.walkers[0].Root);
        game.Tap(Scene.board);
        Assert.Equal(Action9.Billboard.Shake, game.Playing(Scene.board));
        game.Until("the win", () => GameHarness.State == GameState.Win, 8);
        Assert.Equal(Action9.Bin.TipOver, game.Playing(Scene.bucket));
        // Into the manhole: drawn behind the pavement, the warning lamp gone.
        Assert.Same(game.Object(Scene.peopleRoot).Transform, runner.Transform.Parent);
        Assert.False(game.Shown(Scene.light));
    }

    [Fact]
    public void Tapping_the_bin_first_changes_nothing_and_the_billboard_still_wins()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.bucket);
        Assert.Equal(Action9.Bin.Lift, game.Playing(Scene.bucket));
        game.Tap(Scene.bucket);
        // Gives a delayed effect of the two bin taps time to show before the counter and the bin's
        // animation are checked.
        game.Step(200);
        Assert.Equal("0/3", game.KillCounter);
        Assert.NotEqual(Action9.Bin.TipOver, game.Playing(Scene.bucket));
        Assert.Equal(GameState.Gaming, GameHarness.State);
        game.Tap(Scene.board);
        game.Until("the win", () => GameHarness.State == GameState.Win, 8);
        // A second tap on the dropped billboard runs nothing.
        Assert.Equal(TouchType.None, game.Object(Scene.board).GetComponent<InputItem>()!.touchType);
    }

    [Fact]
    public void A_walker_reported_twice_counts_one_kill_and_the_fall_does_not_count_a_dead_walker_again()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var souls = 0;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, _) => souls++);
        var runner = game.Object(Scene.walkers[0].Root);
        // The billboard's relay, as its contacts report them.
        Level(game).OnHitPeople(null!, game.Object(Scene.walkers[1].Root));
        Level(game).OnHitPeople(null!, game.Object(Scene.walkers[1].Root));
        Assert.Equal("1/3", game.KillCounter);
        Assert.Equal(1, souls);
        Level(game).OnHitPeople(null!, runner);
        Assert.Equal("2/3", game.KillCounter);
        // Walker 0 was startled by the first contact and runs into the manhole, already dead.
        game.Step(250);
        // Three reports and a fall make two kills: walker 1 counts once (1/3, one soul), his
        // repeat adds nothing, walker 0 makes it 2/3 with a second soul, and his later fall leaves
        // both numbers alone.
        Assert.Equal("2/3", game.KillCounter);
        Assert.Equal(2, souls);
        Assert.Same(game.Object(Scene.peopleRoot).Transform, runner.Transform.Parent);
    }

    [Fact]
    public void The_first_contact_knocks_the_bin_over_even_from_an_object_that_is_no_walker()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // The bin is passed as the object hit, so no kill is counted, but being the first contact
        // it still sets things off: the bin tips and walker 0 runs. The 1/3 reached later is his
        // fall alone, as the billboard was never tapped.
        Level(game).OnHitPeople(null!, game.Object(Scene.bucket));
        Assert.Equal("0/3", game.KillCounter);
        Assert.Equal(Action9.Bin.TipOver, game.Playing(Scene.bucket));
        game.Step(250);
        Assert.Equal("1/3", game.KillCounter);
        // The fall kills walker 0 as he falls: no death animation replaces it.
        Assert.Equal(Action9.FallAnimation, game.Playing(Scene.walkers[0].Spine));
        Assert.True(game.Shown(Scene.walkers[0].Blood));
    }

    [Fact]
    public void Under_the_step_1_hint_the_bin_is_ignored()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Assert.True(game.Hints.Help());
        game.Tap(Scene.bucket);
        Assert.NotEqual(Action9.Bin.Lift, game.Playing(Scene.bucket));
        // The ignored tap does not use up the hint either; it goes on waiting for its own step.
        Assert.True(game.Hints.isHelping);
    }

    [Fact]
    public void Under_the_overlay_taps_do_nothing_until_the_hinted_tap_hands_over_and_the_next_tap_drops_the_billboard()
    {
        using var game = new GameHarness();
        game.Boot();
        game.PlayAtPosition(1);
        Assert.IsType<Action9>(game.Level);
        var finished = 0;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.GuideFinished, (_, _) => finished++);
        var board = game.Object(Scene.board).GetComponent<InputItem>()!;
        Assert.True(Singleton.Instance.m_GameMgr.IsGuide);
        // With the overlay up and no hint open, both taps are swallowed. The touch type still
        // being Click shows that the board was not dropped, since a drop sets it to None.
        game.Tap(Scene.board);
        game.Tap(Scene.bucket);
        Assert.Equal(0, finished);
        Assert.Equal(TouchType.Click, board.touchType);
        Assert.NotEqual(Action9.Bin.Lift, game.Playing(Scene.bucket));

        Assert.True(game.Hints.Help());
        // With the hint open the same tap raises GuideFinished, but it only hands over: the hint
        // stays open and the board keeps its Click, so the drop is left to a later tap.
        game.Tap(Scene.board);
        Assert.Equal(1, finished);
        Assert.True(game.Hints.isHelping);
        Assert.Equal(TouchType.Click, board.touchType);

        // The test closes the overlay itself and steps a frame, after which IsGuide is false. The
        // third tap on the board is then an ordinary one: it ends the hint, spends the board and
        // leads to the win.
        Singleton.Instance.m_UIMgr.CloseView(ViewName.Guide);
        game.Step();
        Assert.False(Singleton.Instance.m_GameMgr.IsGuide);
        game.Tap(Scene.board);
        Assert.False(game.Hints.isHelping);
        Assert.Equal(TouchType.None, board.touchType);
        game.Until("the win", () => GameHarness.State == GameState.Win, 8);
    }
}
