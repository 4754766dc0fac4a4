using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 24, the farmyard: played through the real pointer and physics.</summary>
public class Level24Tests
{
    private static GameState State => Singleton.Instance.m_GameMgr.m_GameState;

    private static void HangTheBucket(GameHarness game)
    {
        game.TakeIntoBar("Bucket", Action24.BucketItemId);
        game.UseBarItem(Action24.BucketItemId, "Well");
        Assert.True(game.Object("WaterBucket").ActiveSelf, "the bucket does not hang on the well");
    }

    private static void PourOnTheStove(GameHarness game, Action24 level)
    {
        HangTheBucket(game);
        game.LongPress(game.Object("WellCrank"), 1.3f);
        game.Until("the water is drawn", () => level.isGetWater, 5);
        game.TakeIntoBar("WaterBucket", Action24.WaterBucketItemId);
        game.UseBarItem(Action24.WaterBucketItemId, "Stove");
        Assert.Equal(Action24.FireState.Smoke, level.m_FireState);
    }

    [Fact]
    public void The_hint_bot_wins_it_with_the_swarm()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action24>(24);
        var bot = game.RunHintBot(timeLimit: 120f, maxFrames: 15000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome + " kills " + level.KillNum);
        Assert.Equal(new[] { 1, 2, 10, 7, 8, 3, 4, 5, 6 }, bot.steps.Select(s => s.Step));
        Assert.Equal(Action24.FireState.None, level.m_FireState);
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.Equal(2, level.KillNum);
    }

    [Fact]
    public void Covering_the_burning_stove_burns_the_cook_and_the_other_runs_off_and_fails_it()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action24>(24);
        game.TakeIntoBar("Racnskin", Action24.RacnskinItemId);
        game.UseBarItem(Action24.RacnskinItemId, "Stove");
        Assert.True(game.Object("FireBig").ActiveSelf);
        Assert.True(level.peoples[Action24.Cook].isDeath);
        Assert.False(level.GetItem(Action24.RacnskinItemId)!.ActiveSelf, "the rain cover came back");
        game.Until("the runner gets away", () => State == GameState.Faild, 5);
        game.Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 2);
        Assert.Equal(new[] { PeopleType.People4 }, level.listPeopleOut);
        Assert.Equal(1, level.KillNum);
    }

    [Theory]
    [InlineData(false, new[] { 1.3f }, false, 0.5f)]          // no bucket: the crank does not move
    [InlineData(true, new[] { 0.6f }, false, 1.1f)]
    [InlineData(true, new[] { 1.3f }, true, 0f)]
    [InlineData(true, new[] { 0.65f, 0.65f }, true, 0f)]      // holds add up
    public void Holding_the_crank_with_the_bucket_hung_draws_the_water(bool hung, float[] holds, bool drawn, float wellTime)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action24>(24);
        if (hung) HangTheBucket(game);
        foreach (var seconds in holds)
        {
            game.LongPress(game.Object("WellCrank"), seconds);
            game.Step(10);
        }
        game.Step(400);
        Assert.Equal(drawn, level.isGetWater);
        if (!drawn) Assert.Equal(wellTime, level.wellTime, 0.03f);
        else Assert.Equal(Action24.WetBucketSprite, game.Object("WaterBucket").GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void Clicking_the_hanging_bucket_before_the_water_is_up_does_nothing_and_the_hints_still_win()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action24>(24);
        HangTheBucket(game);
        game.Tap("WaterBucket");
        game.Step(100);
        Assert.Null(level.GetItem(Action24.WaterBucketItemId));
        Assert.False(game.Hints.isDoStep(Action24.Number(Action24.Step.GetWaterBucket)));
        var bot = game.RunHintBot(timeLimit: 120f, maxFrames: 15000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome);
    }

    [Fact]
    public void The_rain_cover_goes_back_to_the_bar_while_the_water_falls()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action24>(24);
        game.TakeIntoBar("Racnskin", Action24.RacnskinItemId);
        PourOnTheStove(game, level);
        Assert.True(level.isWaterFalling);
        game.UseBarItem(Action24.RacnskinItemId, "Stove");
        Assert.True(level.GetItem(Action24.RacnskinItemId)!.ActiveSelf, "the rain cover did not come back");
        Assert.Equal(Action24.FireState.Smoke, level.m_FireState);
        game.Until("the water has fallen", () => !level.isWaterFalling, 3.5f);
        game.UseBarItem(Action24.RacnskinItemId, "Stove");
        Assert.Equal(Action24.FireState.None, level.m_FireState);
    }

    [Fact]
    public void A_nest_seated_on_the_burning_stove_idles_until_the_smoking_stove_is_covered()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action24>(24);
        game.TakeIntoBar("HornetNest", Action24.HornetNestItemId);
        game.UseBarItem(Action24.HornetNestItemId, "SmokeOut");
        Assert.True(level.isBeeOnSmoke);
        var swarm = game.Object("Swarm").GetComponent<ClipPlayer>()!;
        Assert.True(swarm.IsPlaying(Action24.BeeIdleClip));
        PourOnTheStove(game, level);
        game.Step(400);
        Assert.True(swarm.IsPlaying(Action24.BeeIdleClip));
        Assert.False(level.IsInvoking(nameof(Action24.BeeMovePeople1)));
        game.TakeIntoBar("Racnskin", Action24.RacnskinItemId);
        game.UseBarItem(Action24.RacnskinItemId, "Stove");
        game.Until("the swarm goes for the stove", () => swarm.IsPlaying(Action24.BeeMoveClip), 1.5f);
        game.Until("the swarm has stung both", () => State == GameState.Win, 8);
    }
}
