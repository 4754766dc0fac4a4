/*
 * Runs the arcade's chain from coin to cake to mice, whose racing wheel breaks the swing, and
 * checks who is under it when it falls. The money is a separate branch: offered before the fall it
 * lures person 0 under the swing and the level is won, otherwise he survives and runs off.
 * SetTheMiceRunning and TakeTheMoney play these branches, so a test picks its outcome by which it
 * calls and in what order. Every test builds a fresh harness around the static Scene.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 40, the arcade, played by hand through the real pointer and physics. The hint bot's win is proven by
/// the per-position bot test.
/// </summary>
public class Level40Tests
{
    private static readonly Level40 Scene = AllLevels.Get<Level40>();

    private static float WheelAngle(GameHarness game) => game.Object(Scene.wheel).Transform.LocalEulerAngles.Z;

    /// <summary>Coin from the cabinet, coin into the pusher, the pushed-down cake onto the hook: the mice set off.</summary>
    private static void SetTheMiceRunning(GameHarness game)
    {
        game.Tap(Scene.pacManTouch);
        Assert.Equal(Action40.PacMan.Win, game.Playing(Scene.pacMan));
        game.Until("the coin lands", () => game.Shown(Scene.coinGo), 6);
        game.TakeIntoBar(Scene.coinGo, Action40.CoinItemId);
        game.UseBarItem(Action40.CoinItemId, Scene.coinRect);
        game.Until("the cake lands", () => game.Shown(Scene.cakeGo), 6);
        Assert.Equal(Action40.Cake.Fall, game.Playing(Scene.cakeSpine));
        game.TakeIntoBar(Scene.cakeGo, Action40.CakeItemId);
        game.UseBarItem(Action40.CakeItemId, Scene.cakeRect);
        Assert.Equal(Action40.Mouse.Run, game.Playing(Scene.mice[0].Children[0]));
    }

    /// <summary>
    /// The changer pays out over time, so the money is taken only once its image accepts raycasts.
    /// </summary>
    private static void TakeTheMoney(GameHarness game)
    {
        game.Tap(Scene.titleTouch);
        Assert.Equal(Action40.Changer.Pay, game.Playing(Scene.changer));
        game.Until("the money can be taken", () => game.Object(Scene.money).GetComponent<Image>()!.raycastTarget, 3);
        game.TakeIntoBar(Scene.money, Action40.MoneyItemId);
    }

    /// <summary>
    /// The money is used before the mice start, which gives person 0 the whole run-up of the wheel
    /// to get under the swing. One fall then accounts for both kills.
    /// </summary>
    [Fact]
    public void Lured_under_the_swing_by_the_money_person_0_dies_with_person_1_when_the_racing_wheel_breaks_it()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeTheMoney(game);
        game.UseBarItem(Action40.MoneyItemId, Scene.moneyRect);
        Assert.Equal(AnimationVocabulary.Face(FaceType.xin), game.Playing(Scene.peoples[0].Face));
        Assert.Equal(Action40.LuredRunAnimation, game.Playing(Scene.peoples[0].Body));
        SetTheMiceRunning(game);
        game.Until("the swing breaks", () => game.Playing(Scene.swing) == Action40.Swing.Break, 20);
        Assert.Equal(Action40.SwingMount.Break, game.Playing(Scene.swingBase));
        game.Until("it lands on both", () => GameHarness.State == GameState.Win, Action40.PeopleDeadDelay + 0.5f);
        Assert.Equal("2/2", game.KillCounter);
    }

    /// <summary>
    /// Both cases must fail alike. With true, the money is already in the bar but is offered only
    /// after the swing has fallen, when it must no longer win person 0 over.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_person_0_in_place_the_fall_kills_person_1_and_he_runs_off_to_fail_it(bool moneyOfferedAsHeRuns)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        if (moneyOfferedAsHeRuns) TakeTheMoney(game);
        SetTheMiceRunning(game);
        game.Until("the swing falls on person 1", () => game.KillCounter == "1/2", 20);
        // The counter reaches 1/2 on the fall itself, so person 0 must already be startled here,
        // before the run-away delay has passed.
        Assert.Equal(GameHarness.BodyAnimation(AnimationType.Startle), game.Playing(Scene.peoples[0].Body));
        if (moneyOfferedAsHeRuns)
        {
            game.UseBarItem(Action40.MoneyItemId, Scene.moneyRect);
            Assert.NotEqual(AnimationVocabulary.Face(FaceType.xin), game.Playing(Scene.peoples[0].Face));
        }
        game.Until("he runs off", () => game.Playing(Scene.peoples[0].Body) == AnimationVocabulary.RunName, Action40.PeopleRunAwayDelay + 0.5f);
        game.FailsWith("1/2", new[] { Scene.peoples[0].Look });
    }

    /// <summary>
    /// The first payout leaves the jackpot touchable. The second tap plays Light in place of Pay,
    /// and 200 frames later the touch flag must be off while the money is still in the bar.
    /// </summary>
    [Fact]
    public void Tapping_the_jackpot_again_after_the_money_only_lights_it_and_it_stays_off()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeTheMoney(game);
        var jackpot = game.Object(Scene.titleTouch).GetComponent<Image>()!;
        Assert.True(jackpot.raycastTarget);
        game.Tap(Scene.titleTouch);
        Assert.Equal(Action40.Changer.Light, game.Playing(Scene.changer));
        game.Step(200);
        Assert.False(jackpot.raycastTarget);
        Assert.True(game.BarItem(Action40.MoneyItemId).ActiveInHierarchy, "the money left the bar");
    }

    [Fact]
    public void The_wheel_turns_only_while_the_level_is_played_and_races_once_a_mouse_is_in()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        float Turned(int frames)
        {
            float before = WheelAngle(game);
            game.Step(frames);
            // DeltaAngle gives the shortest signed turn, so passing 360 does no harm: from 350 to
            // 8 degrees reads as 18, not -342. It holds only while the wheel turns less than half
            // a circle in the measured frames.
            return Mathf.DeltaAngle(before, WheelAngle(game));
        }
        // 18 degrees in 10 frames is 1.8 a frame; the racing wheel below must reach 36, twice
        // that.
        Assert.Equal(18f, Turned(10), 1);
        var mgr = Singleton.Instance.m_GameMgr;
        // The state is set directly to stop play without ending the level, then put back to Gaming
        // so that the mice can run.
        mgr.m_GameState = GameState.Begin;
        Assert.Equal(0f, Turned(10));
        mgr.m_GameState = GameState.Gaming;
        SetTheMiceRunning(game);
        var firstMouse = game.Object(Scene.mice[0].Children[0]).GetComponent<SkeletonGraphic>()!;
        // The mouse's time scale changes to the wheel value when it gets in, which serves as the
        // signal that the wheel is racing.
        game.Until("a mouse is in the wheel", () => firstMouse.timeScale == Action40.WheelMouseTimeScale, 15);
        Assert.Equal(36f, Turned(10), 1);
    }
}
