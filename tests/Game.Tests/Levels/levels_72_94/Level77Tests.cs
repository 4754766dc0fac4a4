/*
 * Plays the level by swipes, taps and bar items on the nodes of Scene, then reads the result from
 * the running Action77 and from the animations being played. The helpers are stages that build on
 * one another: GetSign ends with the sign in the bar, and the sign stays on the small board only
 * after OpenBoard and RubFlower. TurnLantern belongs after the poster and the dark lantern, since
 * the full win checks isBigLanternRight straight after it. The tests either follow that chain to
 * the win or leave out a stage to see what the level refuses.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action77;

namespace Game.Tests.Levels.Levels7294;

/// <summary>Level 77: the curtains, the board and its flower, the lanterns, the poster and the bell, played by hand through the real input.</summary>
public class Level77Tests
{
    private static readonly Level77 Scene = AllLevels.Get<Level77>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0), Up = new(0, 1), Down = new(0, -1);

    /// <summary>
    /// The key is behind the second curtain, so the first can stay shut. Using the key starts two
    /// delays; their sum times 100 gives the number of steps to wait, and 10 more leave slack so
    /// that callers find the board open.
    /// </summary>
    private static void OpenBoard(GameHarness game)
    {
        game.Swipe(Scene.curtains[1], Up, 120);
        game.Until("the key shows", () => game.Shown(Scene.key), 2);
        game.TakeIntoBar(Scene.key, KeyItemId);
        game.UseBarItem(KeyItemId, Scene.lockNode);
        game.Step((int)((OpenBoardDelay + OpenBoardEndDelay) * 100) + 10);
    }

    /// <summary>
    /// The circling goes on until the level itself reports the colour change, so the test does not
    /// depend on how much rubbing that takes.
    /// </summary>
    private static void RubFlower(GameHarness game, Action77 level) =>
        game.Circle(game.Object(Scene.smallBoardPress), 60, -1080, until: () => level.isSmallBoardColorChanged);

    private static void GetSign(GameHarness game)
    {
        // MoneyLantern counts from 1 and smallLanterns from 0, hence the minus one.
        game.Tap(Scene.smallLanterns[MoneyLantern - 1]);
        game.Until("the money falls", () => game.Shown(Scene.moneyPickUp), 3);
        game.TakeIntoBar(Scene.moneyPickUp, MoneyItemId);
        game.UseBarItem(MoneyItemId, Scene.moneyRect);
        game.Until("the sign comes loose", () => game.Shown(Scene.signPickUp), 8);
        game.TakeIntoBar(Scene.signPickUp, SignItemId);
    }

    /// <summary>Left swipes on big lantern <paramref name="k"/> until it shows its picture.</summary>
    private static void TurnLantern(GameHarness game, Action77 level, int k)
    {
        // bigLantern is indexed from 1 but Targets from 0, so lantern 1 is compared with
        // Targets[0]. The cap of six swipes keeps a lantern that never matches from looping for
        // ever; the assertion after the loop then reports it.
        for (int i = 0; i < 6 && level.bigLantern[k]!.GetShowLight() != Targets[k - 1]; i++)
        {
            game.Swipe(Scene.lanterns[k], Left);
            // A swipe made while the lantern still turns is ignored, so the turn has to finish
            // before the picture is read again.
            game.Step(40);
        }
        Assert.Equal(Targets[k - 1], level.bigLantern[k]!.GetShowLight());
    }

    /// <summary>
    /// The full solution. The flower is rubbed off before the sign is used, because a covered board
    /// sends the sign back to the bar and the poster stays shut.
    /// </summary>
    [Fact]
    public void With_the_lanterns_matching_the_open_poster_the_dropped_bell_falls_on_person_0_as_he_runs()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        OpenBoard(game);
        RubFlower(game, level);
        GetSign(game);
        game.UseBarItem(SignItemId, Scene.smallBoard);
        game.Until("the poster opens", () => level.isAffichOpen, 3);
        game.TakeIntoBar(Scene.darkLantern, LanternDarkItemId);
        game.UseBarItem(LanternDarkItemId, Scene.darkSlot);
        for (int k = 1; k <= Lanterns; k++) TurnLantern(game, level, k);
        Assert.True(level.isBigLanternRight);
        // The last matching lantern sets off the bell and the sun at once, with no further touch.
        // The bell has to have come down before the swipe below can drop it.
        Assert.Equal(Bell.ComeDown, game.Playing(Scene.bell));
        Assert.Equal(Sun.Changing, game.Playing(Scene.sun));
        game.Swipe(Scene.bell, Down, 120);
        game.Until("the bell falls on him", () => GameHarness.State == GameState.Win, 6);
        Assert.Equal("1/1", game.KillCounter);
    }

    /// <summary>
    /// Tries the wrong direction first: a downward swipe leaves the curtain idle, an upward one
    /// opens it. The first curtain shows no key and leaves the hint step undone; the second does
    /// both.
    /// </summary>
    [Fact]
    public void Only_the_second_curtain_hides_the_key_and_each_opens_once()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        game.Swipe(Scene.curtains[0], Down, 120);
        game.Step(30);
        Assert.Equal(Action77.Curtain.Idle, game.Playing(Scene.curtains[0]));
        game.Swipe(Scene.curtains[0], Up, 120);
        game.Step(30);
        Assert.Equal(Action77.Curtain.Open1, game.Playing(Scene.curtains[0]));
        Assert.False(game.Shown(Scene.key));
        Assert.False(game.Hints.isDoStep(Action77.Number(Step.Curtain)));
        game.Swipe(Scene.curtains[1], Up, 120);
        game.Step(30);
        Assert.True(game.Shown(Scene.key));
        Assert.True(game.Hints.isDoStep(Action77.Number(Step.Curtain)));
    }

    /// <summary>
    /// RubFlower is left out on purpose, so the sign is refused and the poster stays closed. With
    /// the lanterns unmatched as well, the swipe that wins the level elsewhere just makes the bell
    /// sway.
    /// </summary>
    [Fact]
    public void The_sign_goes_back_to_the_bar_while_the_flower_covers_the_small_board_and_the_bell_only_sways()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        OpenBoard(game);
        GetSign(game);
        game.UseBarItem(SignItemId, Scene.smallBoard);
        game.Step(10);
        Assert.True(game.BarItem(SignItemId).ActiveSelf);
        Assert.False(level.isAffichOpen);
        game.Swipe(Scene.bell, Down, 120);
        game.Step(20);
        Assert.Equal(Bell.Sway, game.Playing(Scene.bell));
        // The fourth small lantern's money is gone: a tap only swings it and it settles again.
        game.Step(100);
        game.Tap(Scene.smallLanterns[MoneyLantern - 1]);
        game.Step(20);
        Assert.Equal(SmallLanternProp.Click, game.Playing(Scene.smallLanterns[MoneyLantern - 1]));
        // The swing lasts ShowSmallIdleDelay, turned into steps by the factor 100. The 20 steps
        // already played give the margin for the return to idle.
        game.Step((int)(ShowSmallIdleDelay * 100));
        Assert.Equal(SmallLanternProp.Idle, game.Playing(Scene.smallLanterns[MoneyLantern - 1]));
    }

    /// <summary>
    /// The second left swipe follows with no steps between, so it lands during the turn. Two swipes
    /// therefore move curIndex by one, wrapping at the end of m_LightType, and one right swipe
    /// brings it back to the start.
    /// </summary>
    [Fact]
    public void A_lantern_turns_one_picture_a_swipe_and_a_swipe_during_its_turn_is_ignored()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        var lantern = level.bigLantern[1]!;
        int at = lantern.curIndex;
        game.Swipe(Scene.lanterns[1], Left);
        game.Swipe(Scene.lanterns[1], Left);
        game.Step(40);
        Assert.Equal((at + 1) % lantern.m_LightType.Count, lantern.curIndex);
        game.Swipe(Scene.lanterns[1], Right);
        game.Step(40);
        Assert.Equal(at, lantern.curIndex);
    }

    /// <summary>
    /// The wrong lantern does swing, but its tap must not tick off the hint step, or the player
    /// would lose the pointer to the money. The step counts as done at the tap on the right
    /// lantern, before the money has fallen.
    /// </summary>
    [Fact]
    public void A_tap_on_another_small_lantern_keeps_the_hint_that_points_at_the_fourth()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        game.Tap(Scene.smallLanterns[0]);
        game.Step(20);
        Assert.Equal(SmallLanternProp.Click, game.Playing(Scene.smallLanterns[0]));
        Assert.False(game.Hints.isDoStep(Action77.Number(Step.SmallLantern)));
        game.Tap(Scene.smallLanterns[MoneyLantern - 1]);
        Assert.True(game.Hints.isDoStep(Action77.Number(Step.SmallLantern)));
        game.Until("the money falls", () => game.Shown(Scene.moneyPickUp), 3);
    }
}
