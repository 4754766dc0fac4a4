using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 22 (the garage), played by hand through the real input and physics. The hint bot's win is proven by
/// the per-position bot test; these are the roads a player takes.
/// </summary>
public class Level22Tests
{
    private static readonly Level22 Scene = AllLevels.Get<Level22>();

    private static People Person(GameHarness game, int slot) => game.Object(Scene.cast[slot].Root).GetComponent<People>()!;

    /// <summary>The spanner turns the wheel: the copy sits on it.</summary>
    private static bool Turning(GameHarness game) => game.Object(Scene.wheelPos).Transform.Children.Any(c => c.GameObject.ActiveSelf);

    private static GameObject Spanner(GameHarness game)
    {
        game.Tap(Scene.box);
        game.Until("the spanner drops out of the box", () => game.Shown(Scene.spner), 1);
        game.Step(60);
        return game.TakeIntoBar(Scene.spner, Action22.SpnerItemId);
    }

    private static void LoosenWheel(GameHarness game)
    {
        game.Drag(Spanner(game), Scene.wheel);
        game.Until("the spanner has turned the wheel", () => game.Playing(Scene.carRight) == Action22.Car.Loosened, 3);
    }

    private static void FanOn(GameHarness game)
    {
        game.Tap(Scene.wheelHeap);
        game.Swipe(Scene.eleSwich, Vector2.UnitY, 100);
    }

    private static void Crane(GameHarness game, float direction) => game.Swipe(Scene.trolleySpine, new Vector2(direction, 0), 120);

    /// <summary>The crane has run its way and stands still (its trolley's move played through).</summary>
    private static void CraneArrives(GameHarness game, string move) =>
        game.Until($"the crane runs {move}", () => game.Playing(Scene.craneUp) == move && !game.Level!.IsInvoking(), 2);

    [Fact]
    public void The_tyre_blown_off_the_loosened_wheel_kills_the_one_beside_it_and_the_hook_brings_the_lift_down_on_the_other()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        LoosenWheel(game);
        game.Tap(Scene.airBottle);
        Assert.Equal(Action22.Wheel.FlyOff, game.Playing(Scene.wheel));
        game.Until("the tyre kills character 1", () => game.KillCounter == "1/2", 4);
        FanOn(game);
        Crane(game, -1);
        game.Until("the hook brings the lift down on character 0", () => GameHarness.State == GameState.Win, 4);
        Assert.Equal(Action22.Lift.Lower, game.Playing(Scene.carLeft));
        Assert.Equal("2/2", game.KillCounter);
    }

    // The air on a fast wheel bursts the tyre and sends him running; the crane first kills only the man under the lift.
    [Theory]
    [InlineData(false, new[] { PeopleType.People32, PeopleType.People33 })]
    [InlineData(true, new[] { PeopleType.People33 })]
    public void Character_1_running_out_alive_fails_the_level(bool craneFirst, PeopleType[] survivors)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        if (craneFirst)
        {
            FanOn(game);
            Crane(game, -1);
            game.Until("the lift comes down on character 0", () => Person(game, Action22.Under).isDeath, 4);
        }
        else
        {
            game.Tap(Scene.airBottle);
            Assert.Equal(Action22.Wheel.Burst, game.Playing(Scene.wheel));
            // The burst tyre takes no spanner any more.
            var entry = Spanner(game);
            game.Drag(entry, Scene.wheel);
            game.Step(3);
            Assert.False(Turning(game));
            Assert.True(entry.ActiveSelf);
        }
        Assert.Equal(survivors, game.UntilFailedScreen(8));
    }

    [Fact]
    public void The_tyre_on_its_way_still_wins_after_the_crane_sends_character_1_running()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        LoosenWheel(game);
        game.Tap(Scene.airBottle);
        FanOn(game);
        Crane(game, -1);
        game.Until("character 0 dies under the lift", () => Person(game, Action22.Under).isDeath, 3);
        Assert.Equal(AnimationVocabulary.Face(FaceType.tanhao), game.Playing(Scene.cast[Action22.ByTheWheel].Face));
        game.Until("the level is won", () => GameHarness.State == GameState.Win, 3);
        Assert.Equal("2/2", game.KillCounter);
    }

    [Fact]
    public void The_air_waits_while_the_spanner_turns_and_the_spanner_comes_back_to_the_bar()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var entry = Spanner(game);
        game.Drag(entry, Scene.wheel);
        Assert.True(Turning(game));
        Assert.True(entry.ActiveSelf);
        game.Tap(Scene.airBottle);
        Assert.NotEqual(Action22.Wheel.FlyOff, game.Playing(Scene.wheel));
        game.Until("the spanner has turned the wheel", () => game.Playing(Scene.carRight) == Action22.Car.Loosened, 2.1f);
        Assert.Equal(Vector3.Zero, game.Object(Scene.wheel).Transform.LocalEulerAngles);
        // A second fitting only puts the copy away.
        game.Drag(entry, Scene.wheel);
        game.Step(2);
        Assert.False(Turning(game));
        game.Tap(Scene.airBottle);
        Assert.Equal(Action22.Wheel.FlyOff, game.Playing(Scene.wheel));
        game.Step(345);
        Assert.False(Person(game, Action22.ByTheWheel).isDeath);
        game.Step(10);
        Assert.True(Person(game, Action22.ByTheWheel).isDeath);
        Assert.Equal(AnimationVocabulary.Face(FaceType.wenhao), game.Playing(Scene.cast[Action22.Under].Face));
    }

    [Fact]
    public void The_hook_comes_off_only_when_the_crane_arrives_left_with_the_fan_running()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // The tyres stand in front of the switch: a swipe there reaches only them.
        game.Swipe(Scene.eleSwich, Vector2.UnitY, 100);
        Assert.NotEqual(Action22.FanSwitch.On, game.Playing(Scene.eleSwich));
        // A swipe the wrong way moves no crane, but its step is taken for the hints.
        Crane(game, 1);
        Assert.Equal(Action22.Lever.Idle, game.Playing(Scene.trolleySpine));
        Assert.True(game.Hints.isDoStep((int)Action22.Step.Trolley));
        Crane(game, -1);
        CraneArrives(game, Action22.Crane.Left);
        Assert.True(game.Shown(Scene.cutLine), "the hook came off without the fan");
        FanOn(game);
        game.Step(50);
        Assert.True(game.Shown(Scene.cutLine));
        Crane(game, 1);
        CraneArrives(game, Action22.Crane.Right);
        Assert.True(game.Shown(Scene.cutLine));
        Crane(game, -1);
        game.Until("the hook comes off", () => !game.Shown(Scene.cutLine), 2);
        Assert.False(game.Object(Scene.fllowDown).GetComponent<BoneFollower>()!.Enabled);
        Assert.Equal(game.Object(Scene.craneCollider).Transform, game.Object(Scene.craneDown).Transform.Parent);
        Assert.True(game.Object(Scene.lineRoot).GetComponentsInChildren<Rigidbody2D>().All(b => b.IsKinematic == (b.GameObject.Name == Action22.KeepName)));
        game.Until("the hook hits the raised car", () => game.Playing(Scene.carLeft) == Action22.Lift.Lower, 2);
    }

    // A row the level chooses: the fan while it is off, then the crane to the left, or back to the right from the left.
    [Theory]
    [InlineData(false, false, Action22.FanHint)]
    [InlineData(true, false, Action22.CraneLeftHint)]
    [InlineData(true, true, Action22.CraneRightHint)]
    public void The_level_chooses_the_fan_then_the_crane(bool fan, bool craneLeft, int row)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        if (craneLeft)
        {
            Crane(game, -1);
            CraneArrives(game, Action22.Crane.Left);
        }
        if (fan) FanOn(game);
        Assert.Equal(row, level.HelpIndex());
        Assert.Equal(fan, level.IsPreHelpFinish((int)Action22.Step.EleSwich));
    }
}
