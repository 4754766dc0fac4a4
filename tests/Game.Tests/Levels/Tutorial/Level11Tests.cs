/*
 * Plays the saw level by taking the saw into the item bar, dropping it on a leg and waiting for
 * the outcome. The leg chosen decides it: legs[2] wins with 3/3, legs[0] fails with 0/3. Every
 * test starts its own game and finds its objects through the shared scene description, and TakeSaw
 * has to come before UseBarItem. The last test leaves the saw out and calls the level script
 * directly, to report hits and an arrival in an order of its own.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Tutorial;

/// <summary>
/// Level 11 (play position 2): the saw and the platform, played by hand through the real input and
/// physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level11Tests
{
    private static readonly Level11 Scene = AllLevels.Get<Level11>();

    private static Action11 Level(GameHarness game) => Assert.IsType<Action11>(game.Level);

    private static GameObject BarSaw(GameHarness game) => game.BarItem(Action11.SawItemId);

    private static void TakeSaw(GameHarness game) => game.TakeIntoBar(Scene.saw, Action11.SawItemId);

    /// <summary>The saw's copies on the item layer, while it is dragged or saws.</summary>
    private static List<Transform> SawCopies() =>
        Singleton.Instance.m_UIMgr.m_Item!.Transform.Children.Where(c => c.Name.StartsWith(Scene.saw.Name, StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_left_legs_sawn_through_drop_the_platform_on_all_three()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeSaw(game);
        game.UseBarItem(Action11.SawItemId, Scene.legs[2]);
        // Checked before the wait for the win, while the saw's copy is still there; Single also
        // fails the test when there is no copy or more than one.
        Assert.Equal(Action11.Saw.Cut, GameHarness.Playing(LevelScript.SkeletonOf(SawCopies().Single().GameObject)));
        game.Until("the platform falls on them", () => GameHarness.State == GameState.Win, 6);
        Assert.Equal("3/3", game.KillCounter);
        // The saw was dropped on legs[2] alone, yet legs[3] goes with it, while the other pair
        // stays.
        Assert.False(game.Shown(Scene.legs[2]) || game.Shown(Scene.legs[3]));
        Assert.True(game.Shown(Scene.legs[0]) && game.Shown(Scene.legs[1]));
    }

    [Fact]
    public void Sawing_the_right_legs_first_makes_everyone_run_off_and_fails_with_all_three_listed()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeSaw(game);
        game.UseBarItem(Action11.SawItemId, Scene.legs[0]);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 6);
        Assert.Equal("0/3", game.KillCounter);
        Assert.Equal(new[] { PeopleType.People4, PeopleType.People6, PeopleType.People7 }, game.UntilFailedScreen(2));
        Assert.False(game.Shown(Scene.legs[0]));
        Assert.True(game.Shown(Scene.legs[2]));
    }

    [Fact]
    public void A_drop_beside_every_leg_puts_the_saw_back_in_the_bar()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        TakeSaw(game);
        // The tree is no leg, so this drop misses: the saw is active in the bar again and its
        // dragged copy is gone.
        game.UseBarItem(Action11.SawItemId, Scene.tree);
        game.Step(5);
        Assert.True(BarSaw(game).ActiveSelf);
        Assert.Empty(SawCopies());
        Assert.True(Scene.legs.All(game.Shown));
    }

    [Fact]
    public void With_the_tutorial_open_leg_1_refuses_the_saw_and_leg_3_hands_over()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var finished = 0;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.GuideFinished, (_, _) => finished++);
        TakeSaw(game);
        // Taking the saw raises the event once by itself, so the 2 expected further down is this
        // one plus the one from legs[2]; the refused legs[0] adds none.
        Assert.Equal(1, finished);
        Singleton.Instance.m_GameMgr.IsGuide = true;
        game.UseBarItem(Action11.SawItemId, Scene.legs[0]);
        game.Step(5);
        Assert.True(BarSaw(game).ActiveSelf);
        Assert.True(game.Shown(Scene.legs[0]));
        // Works without a second TakeSaw because the refused saw went back to the bar.
        game.UseBarItem(Action11.SawItemId, Scene.legs[2]);
        Assert.Equal(2, finished);
        game.Until("the left legs are cut", () => !game.Shown(Scene.legs[2]), Action11.CutDelay + 0.2f);
    }

    [Fact]
    public void A_walker_killed_on_his_way_out_neither_counts_twice_nor_fails_the_level_on_arrival()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var runner = game.Object(Scene.walkers[2].Root);
        Level(game).PeopleMoveOut();
        // The platform's relay, as two falling parts report the same walker.
        Level(game).WoodHitPeople(null!, runner);
        Level(game).WoodHitPeople(null!, runner);
        Assert.Equal("1/3", game.KillCounter);
        var at = runner.Transform.Position.X;
        game.Step(5);
        Assert.True(runner.Transform.Position.X < at, "a killed walker's run was stopped");
        // Reports walker 2's arrival by hand. As he is already dead the level stays in play, and
        // the list read next holds just the two who got out, without People7.
        Level(game).PeopleMoveOutEnd(2);
        Assert.Equal(GameState.Gaming, GameHarness.State);
        Assert.Equal(new[] { PeopleType.People4, PeopleType.People6 }, game.UntilFailedScreen(3));
    }
}
