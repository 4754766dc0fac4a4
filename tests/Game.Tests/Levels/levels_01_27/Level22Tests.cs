using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 22 (the garage), played through the real input and physics.</summary>
public class Level22Tests
{
    private static GameState State => Singleton.Instance.m_GameMgr.m_GameState;

    private static GameObject Spanner(GameHarness game, Action22 level)
    {
        game.Tap("ToolBox");
        game.Until("the spanner drops out of the box", () => level.spner!.GameObject.ActiveSelf, 1);
        game.Step(60);
        return game.TakeIntoBar("Spanner", Action22.SpnerItemId);
    }

    private static void LoosenWheel(GameHarness game, Action22 level)
    {
        game.Drag(Spanner(game, level), game.Object("Wheel"));
        game.Until("the spanner has turned the wheel", () => level.isWheelBroken && !level.isSpnering, 3);
    }

    private static void FanOn(GameHarness game)
    {
        game.Tap("WheelHeap");
        game.Swipe(game.Object("FanSwitch"), Vector2.UnitY, 100);
    }

    private static void Crane(GameHarness game, float direction) => game.Swipe(game.Object("CraneLever"), new Vector2(direction, 0), 120);

    [Fact]
    public void The_hint_bot_wins_it_tyre_first_then_the_crane()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action22>(22);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 4, 5, 6, 7, 3, 2, 1 }, bot.steps.Select(s => s.Step));
        Assert.Equal(new[] { 22003, 22004, 22005, 22006, 22007, 22002, 22001 }, bot.steps.Select(s => s.HelpId));
        Assert.True(level.isCutLine && level.isHitCar);
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
    }

    // The air on a fast wheel bursts the tyre and sends him running; the crane first kills only the man under the lift.
    [Theory]
    [InlineData(false, new[] { PeopleType.People32, PeopleType.People33 })]
    [InlineData(true, new[] { PeopleType.People33 })]
    public void Character_1_running_out_alive_fails_the_level(bool craneFirst, PeopleType[] survivors)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action22>(22);
        if (craneFirst)
        {
            FanOn(game);
            Crane(game, -1);
            game.Until("the lift comes down on character 0", () => level.peoples[Action22.Under].isDeath, 4);
        }
        else
        {
            game.Tap("AirTank");
            Assert.True(level.isAirBottle && !level.isWheelBroken);
            // The burst tyre takes no spanner any more.
            var entry = Spanner(game, level);
            game.Drag(entry, game.Object("Wheel"));
            game.Step(3);
            Assert.False(level.isWheelBroken);
            Assert.True(entry.ActiveSelf);
        }
        game.Until("the level fails", () => State == GameState.Faild, 8);
        game.Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 2);
        Assert.Equal(survivors, level.listPeopleOut);
    }

    [Fact]
    public void The_tyre_on_its_way_still_wins_after_the_crane_sends_character_1_running()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action22>(22);
        LoosenWheel(game, level);
        game.Tap("AirTank");
        FanOn(game);
        Crane(game, -1);
        game.Until("character 0 dies under the lift", () => level.peoples[Action22.Under].isDeath, 3);
        Assert.True(level.isMoveOut);
        game.Until("the level is won", () => State == GameState.Win, 3);
        Assert.Equal(2, level.KillNum);
    }

    [Fact]
    public void The_air_waits_while_the_spanner_turns_and_the_spanner_comes_back_to_the_bar()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action22>(22);
        var entry = Spanner(game, level);
        game.Drag(entry, game.Object("Wheel"));
        Assert.True(level.isSpnering);
        Assert.True(entry.ActiveSelf);
        game.Tap("AirTank");
        Assert.False(level.isAirBottle);
        game.Until("the spanner has turned the wheel", () => !level.isSpnering, 2.1f);
        Assert.Equal(Vector3.Zero, level.aniWheel!.Transform.LocalEulerAngles);
        // A second fitting only puts the copy away.
        game.Drag(entry, game.Object("Wheel"));
        game.Step(2);
        Assert.DoesNotContain(level.wheelPos!.Transform.Children, c => c.GameObject.ActiveSelf);
        game.Tap("AirTank");
        Assert.True(level.isAirBottle);
        game.Step(345);
        Assert.False(level.peoples[Action22.ByTheWheel].isDeath);
        game.Step(10);
        Assert.True(level.peoples[Action22.ByTheWheel].isDeath);
        Assert.Equal("wenhao", level.peoples[Action22.Under].peopleFace!.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_hook_comes_off_only_when_the_crane_arrives_left_with_the_fan_running()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action22>(22);
        // The tyres stand in front of the switch: a swipe there reaches only them.
        game.Swipe(game.Object("FanSwitch"), Vector2.UnitY, 100);
        Assert.False(level.isFanWork);
        // A swipe the wrong way moves no crane, but its step is taken for the hints.
        Crane(game, 1);
        Assert.False(level.isCraneMoving);
        Assert.True(game.Hints.isDoStep((int)Action22.Step.Trolley));
        Crane(game, -1);
        game.Until("the crane stands left", () => level.isCranLeft && !level.isCraneMoving, 2);
        Assert.False(level.isCutLine);
        FanOn(game);
        game.Step(50);
        Assert.False(level.isCutLine);
        Crane(game, 1);
        game.Until("the crane is back right", () => !level.isCranLeft && !level.isCraneMoving, 2);
        Assert.False(level.isCutLine);
        Crane(game, -1);
        game.Until("the hook comes off", () => level.isCutLine, 2);
        Assert.False(level.fllowDown!.Enabled);
        Assert.Equal(level.craneCollider!.Transform, level.craneDown!.Transform.Parent);
        Assert.True(level.lineRoot!.GetComponentsInChildren<Rigidbody2D>().All(b => b.IsKinematic == (b.GameObject.Name == Action22.KeepName)));
        game.Until("the hook hits the raised car", () => level.isHitCar, 2);
    }

    // A row the level chooses: the fan while it is off, then the crane to the left, or back to the right from the left.
    [Theory]
    [InlineData(false, false, Action22.FanHint)]
    [InlineData(true, false, Action22.CraneLeftHint)]
    [InlineData(true, true, Action22.CraneRightHint)]
    public void The_level_chooses_the_fan_then_the_crane(bool fan, bool craneLeft, int row)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action22>(22);
        if (craneLeft)
        {
            Crane(game, -1);
            game.Until("the crane stands left", () => level.isCranLeft && !level.isCraneMoving, 2);
        }
        if (fan) FanOn(game);
        Assert.Equal(row, level.HelpIndex());
        Assert.Equal(fan, level.IsPreHelpFinish((int)Action22.Step.EleSwich));
    }
}
