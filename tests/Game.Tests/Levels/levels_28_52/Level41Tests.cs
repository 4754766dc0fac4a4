using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 41, the shooting gallery and the balloon, played by hand through the real pointer and physics. The
/// hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level41Tests
{
    private static readonly Level41 Scene = AllLevels.Get<Level41>();

    /// <summary>The prizes a ball has hit: each comes to life where it hung.</summary>
    private static int Hits(GameHarness game) => game.Object(Scene.shelf).GetComponentsInChildren<Action41_Shelf>(true).Length;

    private static string Face(GameHarness game, int person) => game.Playing(Scene.cast[person].Face);

    /// <summary>Fires the gun about twice a second until the prizes hit reach the count.</summary>
    private static void ShootUntil(GameHarness game, int hits, float seconds = 60f)
    {
        for (int frames = 0; Hits(game) < hits && frames < seconds * 60; frames += 30)
        {
            game.Tap(Scene.gun);
            game.Step(30);
        }
        Assert.True(Hits(game) >= hits, $"only {Hits(game)} prizes hit");
    }

    private static void PaySeller(GameHarness game)
    {
        ShootUntil(game, 1);
        game.Until("the king's money shows", () => game.Shown(Scene.kingMoney), 3);
        game.TakeIntoBar(Scene.kingMoney, Action41.MoneyItemId);
        game.UseBarItem(Action41.MoneyItemId, Scene.airBallRect);
        Assert.Equal(AnimationVocabulary.Face(FaceType.xin), Face(game, 2));
    }

    private static void GiveTheBalloon(GameHarness game)
    {
        game.TakeIntoBar(Scene.balloons, Action41.AirBallItemId);
        game.UseBarItem(Action41.AirBallItemId, Scene.peopleRect);
        Assert.True(game.Shown(Scene.airBallPeople));
    }

    private static bool PizzaFalls(GameHarness game) => !game.Object(Scene.pizza).GetComponent<Rigidbody2D>()!.IsKinematic;

    private static bool BirdsAtRest(GameHarness game) => Scene.birds.All(b => !game.Object(b).GetComponent<Move>()!.isMove);

    [Fact]
    public void With_the_birds_out_the_flyer_clips_the_board_whose_pizza_kills_the_seller_and_lands_on_his_companion()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PaySeller(game);
        game.Tap(Scene.birdTree);
        Assert.Equal(Action41.Tree.Open, game.Playing(Scene.birdTree));
        GiveTheBalloon(game);
        game.Until("he clips the board", () => PizzaFalls(game), 20);
        game.Until("all three die", () => GameHarness.State == GameState.Win, 10);
        Assert.Equal("3/3", game.KillCounter);
        // Home again, the birds stay put rather than setting off once more every other frame.
        game.Step(10);
        Assert.True(BirdsAtRest(game), "a bird still flying after the win");
    }

    /// <summary>
    /// A loaded machine's frames: a seeded mix of the window's longest frame (0.1 s) and shorter uneven ones.
    /// The birds may be home before he reaches the spot they push him to; he must still get over the board.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    public void The_chain_wins_with_uneven_frame_times(int seed)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PaySeller(game);
        game.Tap(Scene.birdTree);
        game.Wait(2);
        GiveTheBalloon(game);
        var frames = new Random(seed);
        for (float played = 0; played < 20 && GameHarness.State == GameState.Gaming; )
        {
            float frame = frames.NextDouble() < 0.3 ? WindowHost.MaxFrameTime : (float)(0.005 + frames.NextDouble() * 0.06);
            game.StepFrameOf(frame);
            played += frame;
        }
        Assert.True(GameHarness.State == GameState.Win, $"{GameHarness.State} with {game.KillCounter}");
        Assert.True(PizzaFalls(game));
    }

    [Fact]
    public void Balloons_tapped_before_paying_only_anger_the_seller_and_spend_no_hint()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.balloons);
        game.Step(60);
        Assert.Null(game.Level!.GetItem(Action41.AirBallItemId));
        Assert.Equal(AnimationVocabulary.Face(FaceType.shengqi), Face(game, 2));
        Assert.False(game.Hints.isDoStep((int)Action41.Step.GetAirBall));
        // Paid, the seller hands one over.
        PaySeller(game);
        GiveTheBalloon(game);
        Assert.True(game.Hints.isDoStep((int)Action41.Step.GetAirBall));
    }

    [Fact]
    public void Without_the_birds_he_lets_go_over_his_companion_and_the_seller_runs_off()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PaySeller(game);
        GiveTheBalloon(game);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 20);
        string kills = game.KillCounter;
        var survivors = game.UntilFailedScreen();
        Assert.False(PizzaFalls(game));
        Assert.Equal(GameHarness.BodyAnimation(AnimationType.Death), game.Playing(Scene.cast[0].Body));
        Assert.Contains(Scene.cast[2].Look, survivors);
        Assert.DoesNotContain(Scene.cast[0].Look, survivors);
        Assert.Equal($"{Scene.cast.Count - survivors.Count}/{Scene.cast.Count}", kills);
    }

    [Fact]
    public void The_ninth_prize_sets_the_gift_task_and_only_the_first_coin_reaches_the_bar()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var tasks = Singleton.Instance.m_GameMgr.m_TaskMgr!.m_TaskDataMgr!;
        ShootUntil(game, Action41.GiftHits - 1);
        Assert.Equal(Action41.GiftHits - 1, Hits(game));
        Assert.Equal(0, tasks.m_GiftNum);
        ShootUntil(game, Action41.GiftHits);
        Assert.Equal(1, tasks.m_GiftNum);
        game.Step(70);
        var coins = game.Object(Scene.shelf).GetComponentsInChildren<InputItem>(true).Where(i => i.itemId == Action41.CoinItemId).ToList();
        var released = coins.Where(c => c.GameObject.ActiveInHierarchy).ToList();
        Assert.True(released.Count >= 2, $"{released.Count} coins released");
        game.Tap(released[0].GameObject);
        game.BarItem(Action41.CoinItemId);
        game.Tap(released[1].GameObject);
        game.Step(60);
        // The next coin tapped is only hidden where it was; it never flies into the bar.
        Assert.Single(coins, c => c.GameObject != null && !c.GameObject.ActiveSelf);
    }

    /// <summary>The first ball hits the prize in front of the gun at any frame time, up to the window's longest frame.</summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(1f / 60)]
    [InlineData(1f / 30)]
    [InlineData(WindowHost.MaxFrameTime)]
    public void A_ball_hits_the_prize_in_its_way_however_long_the_frames(float frame)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.gun);
        for (float played = 0; played < 1.5f; played += frame) game.StepFrameOf(frame);
        Assert.Equal(1, Hits(game));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_ball_flies_as_far_in_half_a_second_at_any_frame_rate(int fps)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var ball = new GameObject("Ball").AddComponent<Action41_Ball>();
        ball.Init();
        for (int i = 0; i < fps / 2; i++) game.StepFrameOf(1f / fps);
        Assert.Equal(ball.moveSpeed * Action41_Ball.ReferenceFps * 0.5f, ball.Transform.Position.Y, 0.5f);
    }
}
