using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 48: the egg, the three flaps, the lamp and the gear's trapdoor, played by hand through the real
/// input and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level48Tests
{
    private static readonly Level48 Scene = AllLevels.Get<Level48>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0);

    private static void SwipeSwitch(GameHarness game, Node area, Vector2 direction)
    {
        game.Swipe(area, direction, 90);
        game.Step(20);
    }

    private static void CutLine(GameHarness game)
    {
        game.Swipe(Scene.line, Left, 80);
        game.Step(2);
    }

    private static float Turn(GameHarness game, Node flap) => Mathf.DeltaAngle(0, game.Object(flap).Transform.LocalEulerAngles.Z);

    private static float StandsAt(GameHarness game, int person) => game.Object(Scene.people[person].Mover).Transform.Position.X;

    private static string Body(AnimationType type) => AnimationVocabulary.TryBody(type, false, out var name, out _) ? name : "";

    /// <summary>Swipes before the cut ("top": open the top flap, "mid": open the middle one); the pair on the side the egg drops on runs out.</summary>
    [Theory]
    [InlineData("", new[] { 2, 3 })]
    [InlineData("top", new[] { 0, 1 })]
    [InlineData("top mid", new[] { 2, 3 })]
    public void A_side_drop_sends_that_pair_running_and_fails_the_level(string opened, int[] runners)
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        if (opened.Contains("top")) SwipeSwitch(game, Scene.topTouch, Left);
        if (opened.Contains("mid")) SwipeSwitch(game, Scene.midTouch, Right);
        CutLine(game);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 10);
        Assert.Equal("0/4", game.KillCounter);
        // Nobody dies: all four are listed; the pair on the egg's side is at its exit, the other pair where it stood.
        Assert.Equal(Scene.people.Select(p => p.Look), game.UntilFailedScreen(10));
        for (int i = 0; i < 4; i++) Assert.Equal(runners.Contains(i), MathF.Abs(StandsAt(game, i)) > 6);
    }

    [Fact]
    public void The_egg_waits_on_the_closed_trapdoor_until_the_lamp_opens_the_gear_and_then_the_snake_and_the_arrows_kill_all_four()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        SwipeSwitch(game, Scene.topTouch, Left);
        SwipeSwitch(game, Scene.leftTouch, Left);
        var places = Enumerable.Range(0, 4).Select(i => StandsAt(game, i)).ToList();
        CutLine(game);
        CutLine(game);
        game.Step(240);
        Assert.True(game.Shown(Scene.egg));
        Assert.Equal("0/4", game.KillCounter);
        Assert.Equal(places, Enumerable.Range(0, 4).Select(i => StandsAt(game, i)));

        game.Tap(Scene.light);
        Assert.Equal(Action48.Lamp.Turn, game.Playing(Scene.lamp));
        Assert.Equal(TouchType.None, game.Object(Scene.light).GetComponent<InputItem>()!.touchType);
        game.Until("all four die", () => GameHarness.State == GameState.Win, 5);
        Assert.Equal("4/4", game.KillCounter);
        Assert.False(game.Shown(Scene.egg));
        Assert.Equal(Action48.Snake.Strike, game.Playing(Scene.snake));
        Assert.Equal(Action48.Arrows.Shoot, game.Playing(Scene.array));
    }

    [Fact]
    public void The_left_flap_starts_open_a_right_swipe_keeps_it_and_a_left_swipe_closes_it()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        Assert.Equal(Level48.TopClosed, Turn(game, Scene.swichTop), 1);
        Assert.Equal(Level48.MidClosed, Turn(game, Scene.swichMid), 1);
        Assert.Equal(Level48.LeftOpen, Turn(game, Scene.swichLeft), 1);
        SwipeSwitch(game, Scene.leftTouch, Right);
        Assert.Equal(Level48.LeftOpen, Turn(game, Scene.swichLeft), 1);
        SwipeSwitch(game, Scene.topTouch, Right);
        Assert.Equal(Level48.TopClosed, Turn(game, Scene.swichTop), 1);
        SwipeSwitch(game, Scene.leftTouch, Left);
        SwipeSwitch(game, Scene.topTouch, Left);
        Assert.Equal(Level48.LeftClosed, Turn(game, Scene.swichLeft), 1);
        Assert.Equal(Level48.TopOpen, Turn(game, Scene.swichTop), 1);
        Assert.Equal(Level48.MidClosed, Turn(game, Scene.swichMid), 1);
        SwipeSwitch(game, Scene.topTouch, Right);
        Assert.Equal(Level48.TopClosed, Turn(game, Scene.swichTop), 1);
    }

    /// <summary>After a side drop the one the egg lands on is spared by his own contacts; the egg rolled on into his neighbour kills him.</summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(false, 3, 2)]
    public void After_a_side_drop_only_the_character_under_the_chute_is_spared(bool left, int spared, int neighbour)
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene);
        if (left) SwipeSwitch(game, Scene.topTouch, Left);
        CutLine(game);
        game.Until("the pair looks up", () => game.Playing(Scene.people[spared].Body) == Body(AnimationType.LookUp), 5);
        var egg = game.Object(Scene.egg).Transform;
        foreach (int i in new[] { spared, neighbour, neighbour })
        {
            egg.Position = game.Object(Scene.people[i].Mover).Transform.Position + new Vector3(0, 0.6f, 0);
            game.Step(3);
        }
        Assert.Equal("1/4", game.KillCounter);
        Assert.DoesNotContain(Scene.people[neighbour].Look, game.UntilFailedScreen(10));
        Assert.Equal(3, game.Level!.listPeopleOut.Count);
    }
}
