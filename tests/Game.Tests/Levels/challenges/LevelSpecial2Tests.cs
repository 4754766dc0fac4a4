using System.Numerics;
using Game.Levels;
using Game.Screens.Flow;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.ActionSpecial2;

namespace Game.Tests.Levels.Challenges;

/// <summary>
/// Challenge 2 (the tightrope, the knife target, the balloons over the pole), played by hand through the real
/// input and physics. EveryLevelBotTests proves that its hints win; these are the other roads and the failures.
/// </summary>
public class LevelSpecial2Tests
{
    private static readonly Special2 Scene = AllLevels.Get<Special2>();
    private static readonly Vector2 Down = new(0, -1), Up = new(0, 1);

    private static void DropCoin(GameHarness game)
    {
        game.Swipe(Scene.handLeft, Down, 100);
        Assert.Equal(Hand.Switch, game.Playing(Scene.handLeft));
        game.Wait(PeopleMoveCoinDelay + 2f);
    }

    /// <summary>Every balloon popped; the pole is out once the last over it goes.</summary>
    private static void PopBalloons(GameHarness game)
    {
        foreach (var balloon in Scene.balloons)
        {
            game.Tap(balloon);
            game.Step(5);
        }
        game.Wait(BalloonDestroyDelay + 0.2f);
    }

    private static void PoleToWalker(GameHarness game)
    {
        game.TakeIntoBar(Scene.pole, PoleItemId);
        game.UseBarItem(PoleItemId, Scene.BalancingPoleRect);
    }

    /// <summary>The knife loaded and thrown until the fireworks fly into the bar (a knife in the skeleton costs a few more).</summary>
    private static void ThrowUntilFireworks(GameHarness game)
    {
        game.Tap(Scene.box);
        game.Until("the knife shows", () => game.Shown(Scene.knife), ShowKnifeDelay + 0.2f);
        game.TakeIntoBar(Scene.knife, KnifeItemId);
        game.UseBarItem(KnifeItemId, Scene.knifeShootRect);
        for (int throws = 0; throws < 60 && game.Level!.GetItem(FireShootItemId) is null; throws++)
        {
            game.Tap(Scene.knifeShoot);
            game.Wait(0.5f);
        }
        game.Until("the fireworks fly into the bar", () => game.Level!.GetItem(FireShootItemId) is not null, 2);
        game.Step(40);
    }

    private static bool TaskFlagSet => Singleton.Instance.m_GameMgr.m_TaskMgr!.m_TaskDataMgr!.m_AirBallNum == 1;

    [Fact]
    public void The_walker_cut_off_the_rope_over_the_coin_kills_both_and_the_carriers_take_them()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        DropCoin(game);
        Assert.False(TaskFlagSet);
        PopBalloons(game);
        Assert.True(TaskFlagSet, "popping every balloon is the one-off feat");
        Assert.True(level.isPoleOut);
        Assert.False(level.heldPole!.ActiveInHierarchy);
        PoleToWalker(game);
        game.Until("character 0 is on the rope", () => level.isPeopleOnLine, 10);
        Assert.True(level.heldPole.ActiveInHierarchy, "the walker holds the pole on the rope");
        ThrowUntilFireworks(game);
        game.Wait(4f);
        game.UseBarItem(FireShootItemId, Scene.canmonRect);
        Assert.Equal(Mortar.FireShoot, game.Playing(Scene.Canmon));
        game.Until("the rope snaps", () => game.Playing(Scene.line) == Tightrope.Disconnect, ShowFireShootEffectDelay + 0.2f);
        game.Until("both die", () => GameHarness.State == GameState.Win, 5);
        Assert.Equal("2/2", game.KillCounter);
        // The walker lands on the floor after his fall: the level stays won.
        game.Wait(2f);
        Assert.Equal(GameState.Win, GameHarness.State);
        var people = level.peoples.ToList();
        game.Until("everyone is carried off", () => people.All(p => p == null), 20);
    }

    /// <summary>
    /// Each throw shows what it did: a knife that strikes stands in the target's face (not beside its rim) and lights
    /// one more lamp of the podium's tally; a knife in the skeleton knocks them off and the tally goes dark.
    /// </summary>
    [Fact]
    public void Every_stuck_knife_stands_in_the_target_and_lights_one_lamp_and_the_skeleton_darkens_them()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        game.Tap(Scene.box);
        game.Until("the knife shows", () => game.Shown(Scene.knife), ShowKnifeDelay + 0.2f);
        game.TakeIntoBar(Scene.knife, KnifeItemId);
        game.UseBarItem(KnifeItemId, Scene.knifeShootRect);
        int Lit() => level.listTally.Count(lamp => lamp.ActiveInHierarchy);
        Assert.Equal(0, Lit());
        bool grew = false, darkened = false;
        for (int throws = 0; throws < 60 && !(grew && darkened); throws++)
        {
            int before = level.listShootedKnife.Count;
            game.Tap(Scene.knifeShoot);
            game.Wait(0.5f);
            int now = level.listShootedKnife.Count;
            Assert.Equal(Math.Min(now, FireShootKnives), Lit());
            if (now == before + 1)
            {
                grew = true;
                // The knife's tip is its pivot, in the target's turning frame: well inside the rim, so the blade stands in the face.
                var tip = level.listShootedKnife[^1].Transform.LocalPosition;
                Assert.True(new Vector2(tip.X, tip.Y).Length() < Scene.Circle.Size.X / 3, $"a stuck knife's tip at {tip}, by the rim");
            }
            else if (now == 0 && before > 0) darkened = true;
        }
        Assert.True(grew && darkened, "a knife stuck and the skeleton hit within 60 throws");
    }

    [Fact]
    public void Fireworks_before_the_walker_is_on_the_rope_make_him_run_off()
    {
        using var game = new GameHarness();
        game.PlayChallenge(Scene);
        ThrowUntilFireworks(game);
        game.UseBarItem(FireShootItemId, Scene.canmonRect);
        game.FailsWith("0/2", [Scene.cast[0].Look, Scene.cast[1].Look], 10);
    }

    [Fact]
    public void Without_the_coin_the_walker_falls_on_the_bare_floor_and_the_other_runs_off()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        PopBalloons(game);
        PoleToWalker(game);
        game.Until("character 0 is on the rope", () => level.isPeopleOnLine, 10);
        ThrowUntilFireworks(game);
        game.Wait(4f);
        game.UseBarItem(FireShootItemId, Scene.canmonRect);
        game.FailsWith("1/2", [Scene.cast[1].Look], 10);
    }

    [Fact]
    public void The_pole_comes_out_once_a_part_of_it_is_bare_and_a_swipe_up_drops_no_coin()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        game.Swipe(Scene.handLeft, Up, 100);
        Assert.NotEqual(Hand.Switch, game.Playing(Scene.handLeft));
        // Each part of the pole is under two balloons, or under the front one alone: one popped bares none.
        game.Tap(Scene.balloons[0]);
        game.Wait(BalloonDestroyDelay + PoleCheckMargin + 0.1f);
        Assert.False(level.isPoleOut);
        Assert.Equal(TouchType.None, level.pole!.touchType);
        game.Tap(Scene.balloons[1]);
        // Popped in the same click, it still covers until it is gone; then the pole is looked at again, its top bare.
        Assert.False(level.isPoleOut);
        game.Wait(BalloonDestroyDelay + PoleCheckMargin + 0.1f);
        Assert.True(level.isPoleOut);
        Assert.False(TaskFlagSet);
        game.Tap(Scene.balloons[2]);
        Assert.True(TaskFlagSet, "popping every balloon is the one-off feat");
        Assert.Equal(TouchType.Click, level.pole.touchType);
    }
}
