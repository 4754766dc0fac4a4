using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 31: the wrench, the spring frame, the seal and the two doors, through the real input and physics.</summary>
public class Level31Tests
{
    private const int WrenchItemId = 31001;

    private static void LoosenTheNail(GameHarness game, Action31 level)
    {
        game.Tap("Wrench");
        game.DragFromBar(WrenchItemId, "Nail");
    }

    [Fact]
    public void The_hint_bot_wins_it_the_right_door_drops_the_floor_into_the_cellar()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action31>(31);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 1, 2, 3 }, bot.steps.Select(s => s.Step));
        Assert.True(level._sealDragging);
        Assert.True(level._triggerRightDoor);
        Assert.False(level._triggerLeftDoor);
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
    }

    [Fact]
    public void Without_the_seal_they_leave_by_the_left_door_and_only_person_1_is_hidden()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action31>(31);
        LoosenTheNail(game, level);
        game.Until("the failed screen", () => game.FailedScreenOpen, 10);
        Assert.True(level.peoples[0].isDeath, "person 0 did not die coming down");
        Assert.True(level._triggerLeftDoor);
        Assert.False(level.peoples[1].GameObject.ActiveSelf);
        Assert.True(level.peoples[2].GameObject.ActiveSelf);
        Assert.Equal(new[] { level.peoples[1].peopleType, level.peoples[2].peopleType }, level.listPeopleOut);
    }

    [Fact]
    public void A_seal_that_touches_its_spot_stays_there_whatever_the_finger_does_and_a_missed_drop_goes_home()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action31>(31);
        var seal = game.Object("Seal");
        var home = seal.Transform.Position;
        var from = game.ScreenPointOf(seal);
        game.Stroke(from, from + new Vector2(-150, -60));
        Assert.False(level._sealDragging);
        Assert.True(Vector3.Distance(home, seal.Transform.Position) < 1e-4f, "the missed seal did not go home");
        // Carried over the spot and on, and let go well above it: the spot held it.
        var spot = game.ScreenPointOf(game.Object("SealSpot"));
        game.PointerDown(from);
        for (int i = 1; i <= 30; i++) game.PointerMove(Vector2.Lerp(from, spot, i / 30f));
        for (int i = 1; i <= 15; i++) game.PointerMove(spot + new Vector2(0, 15 * i));
        game.PointerUp(spot + new Vector2(0, 225));
        Assert.True(level._sealDragging);
        Assert.Equal(level.sealRect, seal.Transform.Parent);
        Assert.Equal(TouchType.None, seal.GetComponent<InputItem>()!.touchType);
    }
}
