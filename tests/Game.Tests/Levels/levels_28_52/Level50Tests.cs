using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 50: the shelf, the safe, the chase and the lamp, through the real input and physics.</summary>
public class Level50Tests
{
    [Fact]
    public void The_hint_bot_wins_it_the_policeman_shoots_the_three_and_the_stones_kill_him()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action50>(50);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 6, 2, 2, 2, 3, 4, 5, 7, 8, 9 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.Equal(4, level.KillNum);
    }
}
