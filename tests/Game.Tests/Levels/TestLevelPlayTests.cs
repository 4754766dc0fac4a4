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
