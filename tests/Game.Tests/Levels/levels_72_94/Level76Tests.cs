using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action76;

namespace Game.Tests.Levels.Levels7294;

/// <summary>Level 76: the hook, the wrench, the camera and TV, the safe's dial and person 0's flight, played by hand through the real input.</summary>
public class Level76Tests
{
    private static readonly Level76 Scene = AllLevels.Get<Level76>();
    private static readonly Vector2 Up = new(0, 1);

    private static void FireHook(GameHarness game)
    {
        game.Tap(Scene.backpack);
        game.Step(70);
        game.TakeIntoBar(Scene.hook, HookItemId);
        game.UseBarItem(HookItemId, Scene.launcher);
        game.Tap(Scene.launcher);
        game.Step((int)(HookSpawnEndDelay * 100) + 10);
    }

    private static void LoosenNail(GameHarness game)
    {
        game.Tap(Scene.cabinet);
        game.Step(150);
        game.TakeIntoBar(Scene.wrench, WrenchItemId);
        game.UseBarItem(WrenchItemId, Scene.nail);
        game.Step((int)(UseWrenchEndDelay * 100) + 10);
    }

    private static void SwingCamera(GameHarness game)
    {
        for (int i = 0; i < 2; i++)
        {
            game.Swipe(Scene.camera, Up, 100);
            game.Step(30);
        }
    }

    private static void OpenPanel(GameHarness game)
    {
        game.Tap(Scene.safePanel);
        game.Step((int)(MoneyDoorOpenedDelay * 100) + 10);
    }

    /// <summary>One hold on the dial that turns it clockwise (as the stage shows it) until it points at <paramref name="position"/>, then lets go.</summary>
    private static void Turn(GameHarness game, Action76 level, int position)
    {
        game.Circle(game.Object(Scene.dial), 80, -360, until: () => level.CalcCursor() == position);
        game.Step(5);
    }

    private static void DialCode(GameHarness game, Action76 level)
    {
        foreach (int p in RightPositions) Turn(game, level, p);
    }

    /// <summary>Everything the win needs, then the code: person 0 sets off on his flight.</summary>
    private static void ReadyAndDial(GameHarness game, Action76 level)
    {
        FireHook(game);
        LoosenNail(game);
        SwingCamera(game);
        OpenPanel(game);
        DialCode(game, level);
    }

    private static bool MelonChannelShows(GameHarness game) =>
        game.Playing(Scene.tv) == string.Format(System.Globalization.CultureInfo.InvariantCulture, TvIdle, MelonChannel);

    [Fact]
    public void The_crash_of_the_loosened_airplane_kills_person_0_and_the_melon_eaters_the_tv_sent_to_it()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        ReadyAndDial(game, level);
        Assert.True(level._pwdRight);
        Assert.Equal(SafeDoor.Open, game.Playing(Scene.safe));
        game.Until("the melon eaters set off", () => MelonChannelShows(game), 12);
        game.Until("person 0 boards", () => level._airplaneReadyFly, 15);
        game.Until("the airplane goes down", () => game.Playing(Scene.airplane) == Airplane.Mayday, 6);
        game.Until("everyone dies", () => GameHarness.State == GameState.Win, 6);
        Assert.Equal("3/3", game.KillCounter);
    }

    /// <summary>
    /// A loaded machine's frames as person 0 nears the stairs: one of the window's longest frames lands him at
    /// the end of his run, inside the stairs' trigger, and a quick frame with no physics step moves him on to
    /// the roof. The trigger never sees him there; the TV must still send the melon eaters.
    /// </summary>
    [Fact]
    public void The_melon_eaters_are_sent_even_when_person_0_reaches_and_leaves_the_stairs_between_two_physics_steps()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        ReadyAndDial(game, level);
        var runner = level.peoples[0].moveRoot!.Transform;
        float stairs = game.Object(Scene.points[2]).Transform.Position.X;
        game.Until("person 0 is one long frame from the stairs", () => runner.Position.X <= stairs + RunSpeed * WindowHost.MaxFrameTime, 6);
        game.StepFrameOf(WindowHost.MaxFrameTime);
        game.StepFrameOf(0.001f);
        Assert.True(runner.Position.Y > 0, "person 0 is not on the roof yet");
        Assert.True(game.Find(Scene.stairsTrigger.Name) != null, "the stairs' trigger saw him: the frames did not carry him past it");
        game.Until("the melon eaters set off", () => MelonChannelShows(game), 3);
        game.Until("everyone dies", () => GameHarness.State == GameState.Win, 25);
        Assert.Equal("3/3", game.KillCounter);
    }

    public static TheoryData<string, bool, bool, string, int> Failures => new()
    {
        // what the airplane does, nail loosened, camera swung, kills, survivors: it takes off whole, or
        // it crashes with the melon eaters still indoors
        { Airplane.Up, false, true, "0/3", 3 },
        { Airplane.Mayday, true, false, "1/3", 2 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Each_failure_road_ends_on_the_failed_screen_with_its_survivors(string plane, bool nail, bool camera, string kills, int survivors)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        FireHook(game);
        if (nail) LoosenNail(game);
        if (camera) SwingCamera(game);
        OpenPanel(game);
        DialCode(game, level);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 40);
        Assert.Equal(plane, game.Playing(Scene.airplane));
        Assert.Equal(kills, game.KillCounter);
        Assert.Equal(survivors, game.UntilFailedScreen(2).Count);
    }

    [Fact]
    public void Three_releases_without_the_code_put_the_lamps_out_and_spin_the_dial_back_before_it_takes_a_press_again()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        OpenPanel(game);
        // A wrong position, the first of the code, then a release without turning: three lamps used up.
        Turn(game, level, 1);
        Assert.True(game.Shown(Scene.lamps[0]));
        Turn(game, level, RightPositions[0]);
        Assert.Single(level._curRightList);
        game.LongPress(Scene.dial, 0.3f);
        game.Step(5);
        Assert.False(game.Shown(Scene.lamps[0]));
        Assert.Empty(level._curRightList);
        Assert.True(level._cursorMoveBack);
        game.Until("the dial is back at rest", () => !level._cursorMoveBack, 3);
        Assert.Equal(0f, game.Object(Scene.dial).Transform.LocalEulerAngles.Z, 1);
        Assert.False(level._pwdRight);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-30f, 1)]
    [InlineData(-100f, 3)]
    [InlineData(10f, 12)]
    [InlineData(-350f, 12)]
    public void The_dial_reads_its_position_clockwise_from_rest_and_a_little_anticlockwise_of_rest_reads_12(float z, int position)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Object(Scene.dial).Transform.LocalEulerAngles = new Vector3(0, 0, z);
        Assert.Equal(position, level.CalcCursor());
    }

    [Fact]
    public void Only_the_cameras_second_swing_reports_its_hint_and_the_tv_follows_each_view()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Swipe(Scene.camera, Up, 100);
        game.Step(70);
        Assert.False(game.Hints.isDoStep(Action76.Number(Step.SlideCamera)));
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, TvIdle, 2), game.Playing(Scene.tv));
        game.Swipe(Scene.camera, Up, 100);
        game.Step(70);
        Assert.True(game.Hints.isDoStep(Action76.Number(Step.SlideCamera)));
        Assert.Equal(LastView, level._curShow);
        game.Swipe(Scene.camera, Up, 100);
        game.Step(30);
        Assert.Equal(LastView, level._curShow);
    }

    [Fact]
    public void A_launcher_touched_before_its_hook_keeps_its_hint_and_the_dials_hint_follows_the_codes_order_after_a_position_dialled_by_hand()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Tap(Scene.launcher);
        Assert.False(game.Hints.isDoStep(Action76.Number(Step.ClickHookSpawn)));
        Assert.Equal(HookLauncher.Idle, game.Playing(Scene.launcher));
        OpenPanel(game);
        Turn(game, level, RightPositions[1]);
        Assert.Equal([RightPositions[1]], level._curRightList);
        Assert.Equal(HelpFirst, level.HelpIndex());
    }
}
