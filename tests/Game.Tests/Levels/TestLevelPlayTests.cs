using System.Numerics;
using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>The test level played through the real input path and physics: by the hint bot, and in a wrong order.</summary>
public class TestLevelPlayTests
{
    [Fact]
    public void The_hint_bot_wins_the_test_level_by_following_its_hints()
    {
        using var game = new GameHarness();
        game.Boot();
        var level = game.PlayTestLevel();
        var bot = game.WinByHints();
        Assert.Equal(new[] { 1, 2, 3, 4 }, bot.steps.Select(s => s.Step));
        Assert.All(bot.steps, s => Assert.True(s.Taken && s.Seconds < HintBot.StepTimeout, s.ToString()));   // each at the first try
        Assert.Equal(3, level.KillNum);
        Assert.True(level.isSucess);
        Assert.Empty(level.listPeopleOut);
    }

    [Fact]
    public void A_hint_the_level_shows_by_itself_while_its_gag_runs_is_followed_at_once()
    {
        using var game = new GameHarness();
        game.Boot();
        var level = game.PlayTestLevel();
        bool shown = false;
        float shownAt = 0;
        var bot = game.RunHintBot(eachFrame: () =>
        {
            if (game.Find("HintBotTest")?.GetComponent<HintBot>() is not { steps.Count: 1 } playing || shown) return;
            // A gag that keeps the level from rest well past the bot's wait; a moment in, the level shows the next hint itself.
            if (!level.IsInvokingOnce()) level.Invoke(nameof(ActionTest.ListMissingPeople), 60f);
            else if (playing.elapsed > playing.steps[0].StartedAt + playing.steps[0].Seconds + 0.5f && game.Hints.Help())
            {
                shown = true;
                shownAt = playing.elapsed;
            }
        });
        Assert.True(shown);
        Assert.InRange(bot.steps[1].StartedAt - shownAt, 0f, 1f);
        Assert.Equal(HintBotOutcome.Won, bot.outcome);
    }

    [Fact]
    public void Cutting_the_rope_first_fails_with_person_0_as_the_survivor()
    {
        using var game = new GameHarness();
        game.Boot();
        var level = game.PlayTestLevel();
        game.Swipe(game.Object("Rope"), Vector2.UnitY);
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Faild, 500), "the level did not fail");
        Assert.Equal(2, level.KillNum);
        Assert.Empty(level.listPeopleOut);
        game.Step(85);
        Assert.Equal(new[] { PeopleType.People3 }, level.listPeopleOut);
    }
}
