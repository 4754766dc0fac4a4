using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>What a win unlocks, and the one catch-up step at start-up.</summary>
public class ActionMgrUnlockTests
{
    [Theory]
    [InlineData(3, 7, 4, 7)]       // an earlier position: the next unlocks, the highest stays
    [InlineData(7, 7, 8, 8)]       // the highest: it rises
    [InlineData(107, 107, 0, 107)] // the last numbered position unlocks nothing
    [InlineData(1002, 20, 0, 20)]  // a challenge only marks itself played
    public void A_win_unlocks_the_next_numbered_position(int position, int maxLevel, int unlocked, int maxAfter)
    {
        using var game = new GameHarness();
        game.Boot();
        var data = Singleton.Instance.m_GameDataMgr;
        data.m_ActionLevel = position;
        game.Levels.MaxLevel = maxLevel;
        game.Levels.OpenNextAction();
        Assert.Equal(1, Prefs.GetInt("ActionPlayed" + position, 0));
        if (unlocked > 0) Assert.Equal(1, Prefs.GetInt("ActionLock_" + unlocked, 0));
        Assert.Equal(0, Prefs.GetInt("ActionLock_" + (position + 1 == unlocked ? unlocked + 1 : position + 1), 0));
        Assert.Equal(maxAfter, game.Levels.MaxLevel);
        // The unlocked level is read while the win screen shows; nothing is read past the road's end or after a challenge.
        if (unlocked > 0) Assert.True(LevelWarmUp.Finish(ActionMgr.TemplatePathOf(unlocked)!));
        else if (ActionMgr.TemplatePathOf(position + 1) is { } next) Assert.False(LevelWarmUp.Finish(next));
    }

    [Theory]
    [InlineData(new[] { 5 }, 6)]
    [InlineData(new[] { 5, 6 }, 6)]      // one step only
    [InlineData(new int[0], 5)]
    public void Start_up_unlocks_one_position_past_a_played_highest(int[] played, int expected)
    {
        using var game = new GameHarness();
        game.Boot();
        Prefs.SetInt("MaxLevel", 5);
        foreach (var p in played) Prefs.SetInt("ActionPlayed" + p, 1);
        game.Levels.Init();
        Assert.Equal(expected, game.Levels.MaxLevel);
        if (played.Length > 0) Assert.Equal(1, Prefs.GetInt("ActionLock_" + expected, 0));
        // The road resumes at the farthest position up to the highest whose level exists.
        int position = Singleton.Instance.m_GameDataMgr.m_ActionLevel;
        Assert.True(position <= expected && game.Levels.HasLevel(position));
        Assert.All(Enumerable.Range(position + 1, expected - position), p => Assert.False(game.Levels.HasLevel(p)));
        Assert.Equal(position, game.Levels.residentPosition);
    }
}
