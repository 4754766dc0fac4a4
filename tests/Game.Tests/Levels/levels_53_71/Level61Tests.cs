using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels5371;

/// <summary>
/// Level 61 (the warehouse crane: the closet's hammer mends the rail, the magnet drops goods on the people
/// and carries person 0 to the live generator), played by hand through the real input. The hint bot's win
/// is proven by the per-position bot test.
/// </summary>
public class Level61Tests
{
    private static readonly Level61 Scene = AllLevels.Get<Level61>();
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);

    private static GameHarness Play()
    {
        var game = new GameHarness();
        game.PlaySettled(Scene);
        return game;
    }

    private static void Travel(GameHarness game, Vector2 direction, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            game.Swipe(Scene.lever, direction);
            game.Wait(Action61.MoveEndDelay + 0.1f);
        }
    }

    /// <summary>The magnet's button: on (it lifts what lies under it) or off (it drops what it holds).</summary>
    private static void Magnet(GameHarness game)
    {
        game.Tap(Scene.button);
        game.Wait(0.5f);
    }

    private static void Power(GameHarness game, int i, Vector2 direction)
    {
        game.Swipe(Scene.switches[i], direction);
        game.Wait(0.3f);
    }

    private static float CraneX(GameHarness game) => game.Object(Scene.crane).RectTransform!.AnchoredPosition.X;

    private static float X(GameHarness game, Node node) => game.Object(node).Transform.Position.X;

    /// <summary>The heap, the key, the lock, the door, the hammer on the rail: the crane can reach the right end.</summary>
    private static void MendTheRail(GameHarness game)
    {
        game.Tap(Scene.rubbish[1]);
        game.Until("the key shows", () => game.Shown(Scene.key), 1f);
        game.TakeIntoBar(Scene.key, Action61.KeyItemId);
        game.UseBarItem(Action61.KeyItemId, Scene.doorLock);
        game.Wait(0.6f);
        game.Tap(Scene.door);
        game.Wait(0.6f);
        game.TakeIntoBar(Scene.hammer, Action61.HummerItemId);
        game.UseBarItem(Action61.HummerItemId, Scene.lineRect);
        game.Wait(Action61.LineFixDelay + 0.2f);
    }

    /// <summary>The first piece over person 1: he runs to the right end.</summary>
    private static void ScarePerson1(GameHarness game)
    {
        Travel(game, Left, 2);
        Magnet(game);
        Travel(game, Right, 2);
        Magnet(game);
        game.Until("person 1 runs to the pair", () => MathF.Abs(X(game, Scene.people[1].Mover) - X(game, Scene.rightPos)) < 0.05f, 4f);
    }

    /// <summary>The top piece of the second stack dropped on the right end.</summary>
    private static void CrushTheRightEnd(GameHarness game)
    {
        Travel(game, Left);
        Magnet(game);
        Travel(game, Right, 2);
        Magnet(game);
    }

    private static void UntilPerson0IsOnTheStack(GameHarness game) =>
        game.Until("person 0 comes down by the lift onto the stack", () =>
            MathF.Abs(X(game, Scene.people[0].Mover) - X(game, Scene.rightPos)) < 0.05f && !game.Level!.IsInvokingOnce(), 10f);

    public static TheoryData<string> WinningRoads() => new() { "carried to the live generator", "the generator coming live under him", "the right switch turned back off" };

    [Theory]
    [MemberData(nameof(WinningRoads))]
    public void Person_0_carried_to_the_generator_dies_after_the_three_crushed(string road)
    {
        using var game = Play();
        MendTheRail(game);
        Power(game, 2, Up);
        ScarePerson1(game);
        CrushTheRightEnd(game);
        game.Until("three crushed", () => game.KillCounter == "3/4", 2f);
        Power(game, 1, Up);
        if (road == "the generator coming live under him") Power(game, 0, Up);
        UntilPerson0IsOnTheStack(game);
        Magnet(game);
        Travel(game, Left, 3);
        Assert.Equal(Level61.PosX[0], CraneX(game), 1f);
        if (road == "the right switch turned back off")
        {
            Power(game, 2, Down);
            Power(game, 0, Up);
            // With its own hint spent, the hints bring it back rather than none at all.
            Assert.True(game.Hints.Help());
            Assert.Equal((int)Action61.Step.SwichEleRight, game.Hints.helpStep);
            Power(game, 2, Up);
        }
        if (road == "carried to the live generator") Power(game, 0, Up);
        game.Until("person 0 is electrocuted", () => GameHarness.State == GameState.Win, 3f);
        Assert.Equal("4/4", game.KillCounter);
        Assert.Equal(Action61.Generator.Live, game.Playing(Scene.generator));
        // His body drops from the magnet and comes to rest on the floor, not through it.
        game.Wait(1.5f);
        float floor = game.Object(Scene.effectPos[0]).Transform.Position.Y - 0.4f;
        Assert.InRange(game.Object(Scene.people[0].Mover).Transform.Position.Y, floor, floor + 1f);
    }

    public static TheoryData<string, int, int[]> FailureRoads() => new()
    {
        { "a heavy piece on person 1", 1, [0, 2, 3] },
        { "the light piece on the pair", 1, [0, 1, 3] },
        { "a heavy piece on the pair before person 1 came", 2, [0, 1] },
    };

    [Theory]
    [MemberData(nameof(FailureRoads))]
    public void The_survivors_run_off_and_the_level_fails(string road, int kills, int[] survivors)
    {
        using var game = Play();
        switch (road)
        {
            case "a heavy piece on person 1":
                Travel(game, Left);
                Magnet(game);
                Travel(game, Right);
                Magnet(game);
                break;
            case "the light piece on the pair":
                MendTheRail(game);
                Travel(game, Left, 2);
                Magnet(game);
                Travel(game, Right, 3);
                Magnet(game);
                break;
            default:
                MendTheRail(game);
                CrushTheRightEnd(game);
                break;
        }
        game.FailsWith($"{kills}/4", survivors.Select(i => Scene.people[i].Look), 8f);
    }

    [Fact]
    public void A_piece_dropped_on_person_0s_stack_sends_him_running()
    {
        using var game = Play();
        MendTheRail(game);
        ScarePerson1(game);
        CrushTheRightEnd(game);
        UntilPerson0IsOnTheStack(game);
        // The light piece, left on the third stack, back onto him.
        Travel(game, Left);
        Magnet(game);
        Travel(game, Right);
        Magnet(game);
        game.FailsWith("3/4", [Scene.people[0].Look], 8f);
    }

    [Fact]
    public void The_crane_takes_one_move_at_a_time_and_stops_at_the_broken_rail()
    {
        using var game = Play();
        // A second swipe while the crane is on its way does nothing: it stops at the next stack.
        game.Swipe(Scene.lever, Left);
        game.Swipe(Scene.lever, Left);
        game.Wait(1f);
        Assert.Equal(Level61.PosX[1], CraneX(game), 1f);
        Travel(game, Right);
        Travel(game, Right);
        Assert.Equal(Level61.PosX[2], CraneX(game), 1f);
        Assert.Equal(Action61.Magnet.Blocked, game.Playing(Scene.magnet));
        MendTheRail(game);
        Travel(game, Right);
        Assert.Equal(Level61.PosX[3], CraneX(game), 1f);
    }

    [Fact]
    public void Two_switches_move_the_needle_and_the_third_blows_the_ammeter_and_locks_them()
    {
        using var game = Play();
        Power(game, 0, Up);
        Assert.Equal(Action61.Ammeter.Up1, game.Playing(Scene.ammeter));
        Power(game, 0, Left);
        Power(game, 0, Down);
        Assert.Equal(Action61.Ammeter.Down1, game.Playing(Scene.ammeter));
        Power(game, 0, Up);
        Power(game, 1, Up);
        Power(game, 2, Up);
        game.Until("the ammeter blows into a generator", () => game.Shown(Scene.generator), 2f);
        Assert.Equal(Action61.Generator.Live, game.Playing(Scene.generator));
        Power(game, 2, Down);
        Assert.Equal(Action61.PowerSwitch.On, game.Playing(Scene.switches[2]));
    }
}
