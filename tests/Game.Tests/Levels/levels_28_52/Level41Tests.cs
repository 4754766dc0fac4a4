using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 41, the shooting gallery and the balloon, through the real pointer and physics.</summary>
public class Level41Tests
{
    /// <summary>Fires the gun about twice a second until the prizes hit reach the count.</summary>
    private static void ShootUntil(GameHarness game, Action41 level, int hits, float seconds = 60f)
    {
        for (int frames = 0; level.ballNum < hits && frames < seconds * 60; frames += 30)
        {
            game.Tap("Gun");
            game.Step(30);
        }
        Assert.True(level.ballNum >= hits, $"only {level.ballNum} prizes hit");
    }

    private static void PayTheSellerAndGiveTheBalloon(GameHarness game, Action41 level)
    {
        ShootUntil(game, level, 1);
        game.Until("the king's money shows", () => game.Object("Money").ActiveInHierarchy, 3);
        game.TakeIntoBar("Money", Action41.MoneyItemId);
        game.UseBarItem(Action41.MoneyItemId, "SellerSpot");
        Assert.True(level.isUseMoney);
        game.TakeIntoBar("Balloons", Action41.AirBallItemId);
        game.UseBarItem(Action41.AirBallItemId, "FlyerSpot");
        Assert.True(level.airBallPeople!.ActiveInHierarchy);
    }

    [Fact]
    public void The_hint_bot_wins_it_the_flyer_clips_the_board_and_lands_on_his_companion()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action41>(41);
        game.WinByHints(timeLimit: 120f, maxFrames: 20000);
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.True(level.isBoardHit);
        Assert.True(level.isMoveRight);
    }

    [Fact]
    public void Balloons_tapped_before_paying_only_anger_the_seller_and_spend_no_hint()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action41>(41);
        game.Tap("Balloons");
        game.Step(60);
        Assert.Null(level.GetItem(Action41.AirBallItemId));
        game.WinByHints(timeLimit: 120f, maxFrames: 20000);
    }

    [Fact]
    public void Without_the_birds_he_lets_go_over_his_companion_and_the_seller_runs_off()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action41>(41);
        PayTheSellerAndGiveTheBalloon(game, level);
        var survivors = game.UntilFailedScreen(20);
        Assert.False(level.isBoardHit);
        Assert.True(level.peoples[0].isDeath);
        Assert.Equal(level.peoples.Where(p => !p.isDeath).Select(p => p.peopleType), survivors);
        Assert.Contains(level.peoples[2].peopleType, survivors);
    }

    [Fact]
    public void The_ninth_prize_sets_the_gift_task_and_only_the_first_coin_reaches_the_bar()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action41>(41);
        var tasks = Singleton.Instance.m_GameMgr.m_TaskMgr!.m_TaskDataMgr!;
        ShootUntil(game, level, Action41.GiftHits - 1);
        Assert.Equal(Action41.GiftHits - 1, level.ballNum);
        Assert.Equal(0, tasks.m_GiftNum);
        ShootUntil(game, level, Action41.GiftHits);
        Assert.Equal(1, tasks.m_GiftNum);
        game.Step(70);
        var coins = level.shelf!.GetComponentsInChildren<InputItem>(true).Where(i => i.itemId == Action41.CoinItemId).ToList();
        var released = coins.Where(c => c.GameObject.ActiveInHierarchy).ToList();
        Assert.True(released.Count >= 2, $"{released.Count} coins released");
        game.Tap(released[0].GameObject);
        game.BarItem(Action41.CoinItemId);
        Assert.True(level.isGetCoin);
        game.Tap(released[1].GameObject);
        game.Step(60);
        // The next coin tapped is only hidden where it was; it never flies into the bar.
        Assert.Single(coins, c => c.GameObject != null && !c.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_ball_flies_as_far_in_half_a_second_at_any_frame_rate(int fps)
    {
        using var game = new GameHarness();
        game.PlayLevel<Action41>(41);
        var ball = new GameObject("Ball").AddComponent<Action41_Ball>();
        ball.Init();
        for (int i = 0; i < fps / 2; i++)
        {
            game.Runtime.Step(1f / fps);
            game.Clock.Advance(TimeSpan.FromSeconds(1.0 / fps));
        }
        Assert.Equal(ball.moveSpeed * Action41_Ball.ReferenceFps * 0.5f, ball.Transform.Position.Y, 0.5f);
    }
}
