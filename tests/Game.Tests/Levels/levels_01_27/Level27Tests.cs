/*
 * Plays level 27 through GameHarness, from the piano tune to the knight's blow. The tune opens the
 * piano and gives a red gem, the gem in the eye makes the gargoyle move, and only after it has
 * come to rest does the switch work. Pulling the switch makes the knight strike, which kills all
 * three if he already holds the knife and otherwise scares them out. The helpers follow that
 * chain, and each test runs them on its own harness.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 27, the haunted hall, played by hand through the real pointer. The hint bot's win is proven by the
/// per-position bot test; these are the roads a player takes.
/// </summary>
public class Level27Tests
{
    private static readonly Level27 Scene = AllLevels.Get<Level27>();

    /// <summary>
    /// Keys are numbered from 1 while the node array starts at 0, so key 5 taps keys[4]. The 15
    /// frames after each tap let the panel handle it before the next one.
    /// </summary>
    private static void Play(GameHarness game, params int[] keys)
    {
        foreach (var key in keys)
        {
            game.Tap(Scene.keys[key - 1]);
            game.Step(15);
        }
    }

    /// <summary>
    /// Opens the panel, plays the tune, and puts the gem in the eye. It returns while the gargoyle
    /// is still moving, so callers wait with UntilTheGargoyleRests before pulling the switch.
    /// </summary>
    private static void StirTheGargoyle(GameHarness game)
    {
        game.Tap(Scene.pianoTouch);
        Play(game, 5, 5, 5);
        Assert.True(game.Shown(Scene.redGemObj), "the tune did not open the piano");
        Assert.Equal(Action27.Piano.Open, game.Playing(Scene.pinao));
        game.Step(30);
        game.TakeIntoBar(Scene.redGemObj, Action27.RedGemItemId);
        game.UseBarItem(Action27.RedGemItemId, Scene.eye);
        Assert.Equal(Action27.Gargoyle.Move, game.Playing(Scene.bat));
    }

    /// <summary>
    /// The limit is the length of the move plus half a second of slack, so it has to be called soon
    /// after the move starts or once it is over.
    /// </summary>
    private static void UntilTheGargoyleRests(GameHarness game) =>
        game.Until("the gargoyle has moved", () => game.Playing(Scene.bat) == Action27.Gargoyle.Rest, Action27.BatMoveSeconds + 0.5f);

    /// <summary>
    /// The animation checked here shows that the knight took the knife, not that his blow will
    /// kill: it also plays when the knife arrives too late.
    /// </summary>
    private static void ArmTheKnight(GameHarness game)
    {
        game.TakeIntoBar(Scene.knife, Action27.KnifeItemId);
        game.UseBarItem(Action27.KnifeItemId, Scene.knight);
        Assert.Equal(Action27.Knight.StrikeArmed, game.Playing(Scene.knight));
    }

    private static void PullTheSwitch(GameHarness game) => game.Swipe(Scene.swich, -Vector2.UnitY, 60);

    /// <summary>
    /// The knife is handed over while the gargoyle is still moving, which is allowed; only the
    /// switch has to wait for it to rest.
    /// </summary>
    [Fact]
    public void The_armed_knight_struck_by_the_switch_kills_all_three()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        StirTheGargoyle(game);
        ArmTheKnight(game);
        UntilTheGargoyleRests(game);
        PullTheSwitch(game);
        Assert.Equal(Action27.Switch.Open, game.Playing(Scene.swich));
        game.Until("the knight's blow kills them", () => GameHarness.State == GameState.Win, Action27.StrikeDelay + 0.5f);
        Assert.Equal("3/3", game.KillCounter);
    }

    /// <summary>
    /// Both rows end the same way, with no deaths, because what counts is whether the knight was
    /// armed when the switch was pulled.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // the knife given while the swing is under way comes too late
    public void The_unarmed_knight_only_frightens_them_and_they_run_out(bool knifeDuringTheSwing)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        StirTheGargoyle(game);
        UntilTheGargoyleRests(game);
        // Fetched before the pull, so that handing it over is the only move that has to fit into
        // the swing.
        if (knifeDuringTheSwing) game.TakeIntoBar(Scene.knife, Action27.KnifeItemId);
        PullTheSwitch(game);
        if (knifeDuringTheSwing)
        {
            game.UseBarItem(Action27.KnifeItemId, Scene.knight);
            Assert.Equal(Action27.Knight.StrikeArmed, game.Playing(Scene.knight));
        }
        game.Until("they get away", () => GameHarness.State == GameState.Faild, 6);
        Assert.Equal("0/3", game.KillCounter);
        Assert.Equal(Scene.peoples.Select(p => p.Look), game.UntilFailedScreen());
    }

    /// <summary>
    /// Columns are: keys, whether the panel is closed and reopened after two, whether the piano
    /// opens, and how many wrong groups are signalled. For 1,2,3,5,5,5 the first three count as one
    /// wrong group and the next three open the piano. With 5,5 then 5,5 around a closing, only two
    /// keys are left, so no group is complete and nothing is judged.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 5, 5 }, false, true, 0)]
    [InlineData(new[] { 5, 4, 5 }, false, false, 1)]
    [InlineData(new[] { 1, 2, 3, 5, 5, 5 }, false, true, 1)]   // a wrong group, then a fresh one
    [InlineData(new[] { 5, 5, 5, 5 }, true, false, 0)]         // the panel closed after two keys: they are gone
    public void The_tune_is_compared_three_keys_at_a_time(int[] keys, bool closeAfterTwo, bool opened, int wrong)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        int wrongs = 0;
        // Counts the starts of the Wrong animation as they happen, because a look at the end would
        // show only the animation playing then.
        game.Object(Scene.piano).GetComponent<SkeletonGraphic>()!.AnimationState!.Start += e => { if (e.Animation.Name == Action27.Panel.Wrong) wrongs++; };
        game.Tap(Scene.pianoTouch);
        for (int i = 0; i < keys.Length; i++)
        {
            if (closeAfterTwo && i == 2)
            {
                // The same spot toggles the panel: the first tap closes it and drops the keys
                // entered so far, the second opens it again.
                game.Tap(Scene.pianoTouch);
                game.Tap(Scene.pianoTouch);
            }
            Play(game, keys[i]);
        }
        Assert.Equal(opened, game.Shown(Scene.redGemObj));
        Assert.Equal(opened, game.Playing(Scene.pinao) == Action27.Piano.Open);
        Assert.Equal(wrong, wrongs);
    }

    /// <summary>
    /// A swipe that comes too early must be ignored completely: the switch stays shut, its hint
    /// step stays open, and the same swipe works later.
    /// </summary>
    [Fact]
    public void A_swipe_on_the_switch_before_the_gargoyle_has_moved_keeps_its_hint_and_the_road_still_wins()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        StirTheGargoyle(game);
        PullTheSwitch(game);
        // Long enough for an early swipe to have shown any effect before the checks say that there
        // was none.
        game.Step(200);
        Assert.False(game.Hints.isDoStep(Action27.Number(Action27.Step.Swich)));
        Assert.NotEqual(Action27.Switch.Open, game.Playing(Scene.swich));
        Assert.Equal(GameState.Gaming, GameHarness.State);
        ArmTheKnight(game);
        UntilTheGargoyleRests(game);
        PullTheSwitch(game);
        Assert.True(game.Hints.isDoStep(Action27.Number(Action27.Step.Swich)));
        game.Until("the knight's blow kills them", () => GameHarness.State == GameState.Win, Action27.StrikeDelay + 0.5f);
    }

    /// <summary>
    /// After the first move, started by the gem, a plain tap is enough to start another, and the
    /// gargoyle comes to rest again.
    /// </summary>
    [Fact]
    public void The_stirred_gargoyle_moves_again_at_a_click()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        StirTheGargoyle(game);
        UntilTheGargoyleRests(game);
        game.Tap(Scene.bat);
        Assert.Equal(Action27.Gargoyle.Move, game.Playing(Scene.bat));
        UntilTheGargoyleRests(game);
    }

    /// <summary>
    /// Closing also disables the Image on the swiped node, so the two checks always expect opposite
    /// values; a swipe to the left changes neither.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, false)]
    public void The_curtains_close_only_at_a_swipe_to_the_right(float direction, bool closed)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Swipe(Scene.window, new Vector2(direction, 0), 60);
        Assert.Equal(closed, game.Playing(Scene.windowSpine) == Action27.Curtains.Close);
        Assert.Equal(!closed, game.Object(Scene.window).GetComponent<Image>()!.Enabled);
    }
}
