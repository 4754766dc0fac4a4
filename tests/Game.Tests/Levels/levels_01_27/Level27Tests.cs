using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 27, the haunted hall: played through the real pointer.</summary>
public class Level27Tests
{
    private static GameState State => Singleton.Instance.m_GameMgr.m_GameState;

    private static void Play(GameHarness game, params int[] keys)
    {
        foreach (var key in keys)
        {
            game.Tap("PianoKey" + key);
            game.Step(15);
        }
    }

    private static void StirTheGargoyle(GameHarness game, Action27 level)
    {
        game.Tap("PianoTouch");
        Play(game, 5, 5, 5);
        Assert.True(level.isPasswordSame, "the tune did not open the piano");
        game.Step(30);
        game.TakeIntoBar("RedGem", Action27.RedGemItemId);
        game.UseBarItem(Action27.RedGemItemId, "EyeSocket");
        Assert.True(level.isRedGem);
    }

    private static void PullTheSwitch(GameHarness game) => game.Swipe(game.Object("Switch"), -Vector2.UnitY, 60);

    [Fact]
    public void The_hint_bot_wins_it_with_the_armed_knight()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action27>(27);
        var bot = game.RunHintBot(timeLimit: 120f, maxFrames: 15000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome + " kills " + level.KillNum);
        Assert.Equal(new[] { 8, 1, 11, 12, 9, 10, 13 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.Equal(3, level.KillNum);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // the knife given while the swing is under way comes too late
    public void The_unarmed_knight_only_frightens_them_and_they_run_out(bool knifeDuringTheSwing)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action27>(27);
        StirTheGargoyle(game, level);
        game.Until("the gargoyle has moved", () => level.isBatSculptureMoveEnd, 5);
        if (knifeDuringTheSwing) game.TakeIntoBar("Knife", Action27.KnifeItemId);
        PullTheSwitch(game);
        if (knifeDuringTheSwing)
        {
            game.UseBarItem(Action27.KnifeItemId, "Knight");
            Assert.True(level.isKnifeFit);
        }
        game.Until("they get away", () => State == GameState.Faild, 6);
        game.Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 2);
        Assert.Equal(new[] { PeopleType.People31, PeopleType.People12, PeopleType.People36 }, level.listPeopleOut);
        Assert.Equal(0, level.KillNum);
    }

    [Theory]
    [InlineData(new[] { 5, 5, 5 }, false, true, 0)]
    [InlineData(new[] { 5, 4, 5 }, false, false, 1)]
    [InlineData(new[] { 1, 2, 3, 5, 5, 5 }, false, true, 1)]   // a wrong group, then a fresh one
    [InlineData(new[] { 5, 5, 5, 5 }, true, false, 0)]         // the panel closed after two keys: they are gone
    public void The_tune_is_compared_three_keys_at_a_time(int[] keys, bool closeAfterTwo, bool opened, int wrong)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action27>(27);
        int wrongs = 0;
        level.piano!.AnimationState!.Start += e => { if (e.Animation.Name == Action27.PanelWrong) wrongs++; };
        game.Tap("PianoTouch");
        for (int i = 0; i < keys.Length; i++)
        {
            if (closeAfterTwo && i == 2)
            {
                game.Tap("PianoTouch");
                game.Tap("PianoTouch");
            }
            Play(game, keys[i]);
        }
        Assert.Equal(opened, level.isPasswordSame);
        Assert.Equal(opened, level.redGemObj!.ActiveSelf);
        Assert.Equal(wrong, wrongs);
    }

    [Fact]
    public void A_swipe_on_the_switch_before_the_gargoyle_has_moved_does_nothing_and_the_hints_still_win()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action27>(27);
        StirTheGargoyle(game, level);
        PullTheSwitch(game);
        game.Step(200);
        Assert.False(game.Hints.isDoStep(Action27.Number(Action27.Step.Swich)));
        Assert.Equal(GameState.Gaming, State);
        var bot = game.RunHintBot(timeLimit: 120f, maxFrames: 15000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome);
    }

    [Fact]
    public void The_stirred_gargoyle_moves_again_at_a_click()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action27>(27);
        StirTheGargoyle(game, level);
        game.Until("the gargoyle has moved", () => level.isBatSculptureMoveEnd, 5);
        game.Tap("Gargoyle");
        Assert.Equal(Action27.BatMove, level.batSculpture!.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.True(level.IsInvoking(nameof(Action27.BatSculptureMoveEnd)));
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, false)]
    public void The_curtains_close_only_at_a_swipe_to_the_right(float direction, bool closed)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action27>(27);
        game.Swipe(game.Object("Window"), new Vector2(direction, 0), 60);
        Assert.Equal(closed, level.window!.AnimationState!.GetCurrent(0)!.Animation.Name == Action27.WindowClose);
        Assert.Equal(!closed, game.Object("Window").GetComponent<Image>()!.Enabled);
    }
}
