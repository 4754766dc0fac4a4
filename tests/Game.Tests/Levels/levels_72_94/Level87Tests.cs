/*
 * Plays level 87, where a light is moved between stops and a tap on it throws whatever box is in
 * the pipe. The stop decides the outcome: from the right the dummy breaks the box that holds the
 * knife, from the middle nothing follows, and from the left the throw comes back. FreeTheRealBomb
 * uses the right stop to reach the knife, opens the nailed board and swaps the dummy for the real
 * bomb, leaving the light at the right. The tests then throw from a chosen stop and check blasts,
 * deaths and survivors. Another test follows the hint finger and reads the level's own light
 * position.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels7294;

/// <summary>
/// Level 87 (the signal light on its rail, the dummy and the real bomb, the knife and the nailed board), played by
/// hand through the real input. EveryLevelBotTests proves that its hints win.
/// </summary>
public class Level87Tests
{
    private static readonly Level87 Scene = AllLevels.Get<Level87>();

    /// <summary>
    /// One tap moves the light one stop, and the 60 frames let it arrive before the next tap. The
    /// level starts in the middle: one press right reaches the right stop, and two presses left
    /// from there reach the left one.
    /// </summary>
    private static void MoveLight(GameHarness game, Node button, int presses)
    {
        for (int i = 0; i < presses; i++)
        {
            game.Tap(button);
            game.Step(60);
        }
    }

    /// <summary>A click on the light; the throw starts 1.563 s later and lands within a second.</summary>
    private static void Throw(GameHarness game)
    {
        game.Tap(Scene.light);
        game.Step((int)((Action87.CreateBombSeconds + Action87.ThrowDelay) / GameHarness.Frame) + 2);
        // This makes a loaded pipe a precondition: with an empty one no bomb appears and the
        // helper fails here. The test of the empty pipe therefore taps the light itself.
        Assert.True(game.Shown(Scene.bomb));
        game.Step(100);
    }

    /// <summary>
    /// Expects a fresh level with the light in the middle. It ends with the real bomb in the pipe
    /// and the light at the right stop, which its callers rely on when they count presses.
    /// </summary>
    private static void FreeTheRealBomb(GameHarness game)
    {
        MoveLight(game, Scene.rightButton, 1);
        Throw(game);
        Assert.Equal(Action87.Box.Break, game.Playing(Scene.box));
        game.Until("the knife can be taken", () => game.Touchable(Scene.knife), 2);
        game.TakeIntoBar(Scene.knife, Action87.KnifeItemId);
        game.UseBarItem(Action87.KnifeItemId, Scene.nailSpots[0]);
        game.Step((int)(Action87.KnifeEndDelay / GameHarness.Frame) + 2);
        // The first nail does not use up the knife, and the board stays fixed until the second
        // nail is out too.
        Assert.True(game.BarItem(Action87.KnifeItemId).ActiveSelf);
        Assert.False(game.Touchable(Scene.board));
        game.UseBarItem(Action87.KnifeItemId, Scene.nailSpots[1]);
        game.Until("the board can be slid", () => game.Touchable(Scene.board), 2);
        game.Swipe(Scene.board, new Vector2(0, -1), 120);
        game.Until("the real box can be taken", () => game.Touchable(Scene.realBox), 2);
        game.TakeIntoBar(Scene.realBox, Action87.RealBombItemId);
        // Taking the dummy out empties the pipe, which frees the slot for the real bomb.
        game.TakeIntoBar(Scene.dummyBox, Action87.BombBoxItemId);
        Assert.Equal(Action87.Pipe.Empty, game.Playing(Scene.pipe));
        game.UseBarItem(Action87.RealBombItemId, Scene.slot);
        game.Step((int)(Action87.RealBombBoxEndDelay / GameHarness.Frame) + 5);
    }

    [Fact]
    public void The_real_bomb_thrown_left_comes_back_onto_the_container_and_kills_everybody()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        FreeTheRealBomb(game);
        // Two presses: right to middle, then middle to left.
        MoveLight(game, Scene.leftButton, 2);
        Throw(game);
        Assert.Equal(Action87.Blast.Boom, game.Playing(Scene.boom));
        game.Until("everybody dies", () => GameHarness.State == GameState.Win, 3);
        Assert.Equal("3/3", game.KillCounter);
        Assert.Equal(Action87.Flag.Collapse, game.Playing(Scene.flag));
    }

    /// <summary>
    /// The hint to move the light left stands over two swipes (right stop to middle, middle to left): a player copying its
    /// finger each time moves the light a stop. A finger starting on the light gives the stroke to the light, which does
    /// not slide (and, tapped, throws).
    /// </summary>
    [Fact]
    public void Copying_the_left_hint_finger_moves_the_light_a_stop_each_time_and_never_throws()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        FreeTheRealBomb(game);
        var hints = Singleton.Instance.m_GameMgr.m_HelpMgr!;
        // Counts down from the right stop and ends before the left one, so each pass expects
        // exactly one stop of movement.
        for (int stop = Action87.RightStop; stop > Action87.LeftStop; stop--)
        {
            Assert.Equal(stop, level._curLightPos);
            // The hint may still be showing from the pass before, so it is asked for only when
            // none is up.
            if (!hints.isHelping) Assert.True(hints.Help());
            Assert.Equal(Action87.Number(Action87.Step.SlideLightLeft), hints.helpStep);
            var finger = hints.m_HelpItem!;
            game.Stroke(HintBot.ScreenPointOf(finger.dragBeginpos), HintBot.ScreenPointOf(finger.dragEndPos));
            game.Step(5);
            // Checked 5 frames after the stroke, before the longer wait, so that a throw started
            // by the stroke is seen while it would still be under way.
            Assert.False(level.isSignalLighting, "the stroke pressed the light, which throws");
            game.Step(60);
            Assert.Equal(stop - 1, level._curLightPos);
        }
    }

    [Fact]
    public void The_real_bomb_thrown_right_only_frightens_them_and_two_run_off()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        FreeTheRealBomb(game);
        // The light is still at the right stop where FreeTheRealBomb left it, so the bomb goes off
        // as the small blast and all three survive.
        Throw(game);
        Assert.Equal(Action87.Blast.Boom, game.Playing(Scene.smallBoom));
        var survivors = game.UntilFailedScreen(10);
        Assert.Equal(3, survivors.Count);
    }

    [Fact]
    public void The_dummy_thrown_left_comes_back_and_only_startles_the_thrower_and_in_the_middle_nothing_follows()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // This first throw is from the middle, where the level starts, and it leaves the box
        // whole.
        Throw(game);
        Assert.Equal(Action87.Box.Idle, game.Playing(Scene.box));
        MoveLight(game, Scene.leftButton, 1);
        Throw(game);
        // The bomb is hidden again once the throw is over, although Throw saw it in the air.
        Assert.False(game.Shown(Scene.bomb));
        Assert.Equal(Action87.Box.Idle, game.Playing(Scene.box));
        Assert.Equal("0/3", game.KillCounter);
    }

    [Fact]
    public void An_empty_pipe_throws_nothing_and_the_dummy_put_back_throws_again()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.dummyBox, Action87.BombBoxItemId);
        game.Tap(Scene.light);
        // 200 frames are far more than the throw needs to start, so a bomb still not shown means
        // that none was thrown.
        game.Step(200);
        Assert.False(game.Shown(Scene.bomb));
        game.UseBarItem(Action87.BombBoxItemId, Scene.slot);
        game.Step(3);
        // The pipe's idle state shows that the dummy is loaded again; the throw from the right
        // then breaks the box as it does in a fresh level.
        Assert.Equal(Action87.Pipe.IdleUnreal, game.Playing(Scene.pipe));
        MoveLight(game, Scene.rightButton, 1);
        Throw(game);
        Assert.Equal(Action87.Box.Break, game.Playing(Scene.box));
    }
}
