using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 48: the egg, the three flaps, the lamp and the gear's trapdoor, through the real input and physics.</summary>
public class Level48Tests
{
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0);

    private static void SwipeSwitch(GameHarness game, string name, Vector2 direction)
    {
        game.Swipe(game.Object(name), direction, 90);
        game.Step(20);
    }

    private static void CutLine(GameHarness game)
    {
        game.Swipe(game.Object("Line"), Left, 80);
        game.Step(2);
    }

    [Fact]
    public void The_hint_bot_wins_it_the_snake_and_the_arrows_kill_all_four()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action48>(48);
        var bot = game.WinByHints();
        Assert.Equal([2, 4, 5, 1], bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.Equal(4, level.KillNum);
    }

    /// <summary>Swipes before the cut ("top": open the top flap, "mid": open the middle one); the pair on the side the egg drops on runs out.</summary>
    [Theory]
    [InlineData("", new[] { 2, 3 })]
    [InlineData("top", new[] { 0, 1 })]
    [InlineData("top mid", new[] { 2, 3 })]
    public void A_side_drop_sends_that_pair_running_and_fails_the_level(string opened, int[] runners)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action48>(48);
        game.Step(40);
        if (opened.Contains("top")) SwipeSwitch(game, "SwichTop", Left);
        if (opened.Contains("mid")) SwipeSwitch(game, "SwichMid", Right);
        CutLine(game);
        var listed = game.UntilFailedScreen(10);
        // Nobody dies: all four are listed; the pair on the egg's side is at its exit, the other pair where it stood.
        Assert.Equal(level.peoples.Select(p => p.peopleType), listed);
        for (int i = 0; i < 4; i++)
            Assert.Equal(runners.Contains(i), MathF.Abs(level.peoples[i].moveRoot!.Transform.Position.X) > 6);
        Assert.Equal(runners.Contains(0), level.isLeftDrop);
        Assert.Equal(runners.Contains(3), level.isRightDrop);
        Assert.Equal(0, level.KillNum);
    }

    [Fact]
    public void The_egg_waits_on_the_closed_trapdoor_until_the_lamp_opens_the_gear()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action48>(48);
        game.Step(40);
        SwipeSwitch(game, "SwichTop", Left);
        SwipeSwitch(game, "SwichLeft", Left);
        CutLine(game);
        CutLine(game);
        game.Step(240);
        Assert.True(level.egg!.GameObject.ActiveInHierarchy);
        Assert.Equal(0, level.KillNum);
        Assert.False(level.isLeftDrop || level.isRightDrop);

        game.Tap("Light");
        game.Until("all four die", () => level.KillNum == 4, 5);
        Assert.False(level.egg.GameObject.ActiveInHierarchy);
        Assert.Equal(TouchType.None, game.Object("Light").GetComponent<InputItem>()!.touchType);
    }

    [Fact]
    public void The_left_flap_starts_open_a_right_swipe_keeps_it_and_a_left_swipe_closes_it()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action48>(48);
        game.Step(40);
        Assert.Equal([false, false, true], level.swichState);
        SwipeSwitch(game, "SwichLeft", Right);
        Assert.True(level.swichState[2]);
        SwipeSwitch(game, "SwichTop", Right);
        Assert.False(level.swichState[0]);
        SwipeSwitch(game, "SwichLeft", Left);
        SwipeSwitch(game, "SwichTop", Left);
        Assert.Equal([true, false, false], level.swichState);
        SwipeSwitch(game, "SwichTop", Right);
        Assert.False(level.swichState[0]);
    }

    /// <summary>After a side drop the one the egg lands on is spared by his own contacts, his neighbour is not.</summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(false, 3, 2)]
    public void After_a_side_drop_only_the_character_under_the_chute_is_immune(bool left, int immune, int other)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action48>(48);
        game.Step(40);
        if (left) level.isLeftDrop = true;
        else level.isRightDrop = true;
        var egg = level.egg!.GetComponent<Collider2D>()!;
        level.OnTriggerEnterEvent(egg, level.peoples[immune].GameObject);
        level.OnTriggerEnterEvent(egg, level.peoples[other].GameObject);
        level.OnTriggerEnterEvent(egg, level.peoples[other].GameObject);
        Assert.False(level.peoples[immune].isDeath);
        Assert.True(level.peoples[other].isDeath);
        Assert.Equal(1, level.KillNum);
    }
}
