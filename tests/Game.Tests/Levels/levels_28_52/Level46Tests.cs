using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 46: the knife, the rail, the door, its chain and the thermostat, through the real input.</summary>
public class Level46Tests
{
    private const int KnifeItemId = 46001, ChainItemId = 46002;
    private static readonly System.Numerics.Vector2 Left = new(-1, 0), Right = new(1, 0), Down = new(0, -1), Up = new(0, 1);

    private static void Pull(GameHarness game, System.Numerics.Vector2 direction, int times)
    {
        for (int i = 0; i < times; i++)
        {
            game.Swipe(game.Object("PullRod"), direction);
            game.Step(60);
        }
    }

    [Fact]
    public void The_hint_bot_wins_it_the_chained_room_freezes_all_three()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action46>(46);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 1, 2, 5, 3, 6, 4, 7 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.True(level.isLock);
        Assert.Equal(Action46.PullrodType.RR, level.pullrodType);
    }

    [Fact]
    public void Turned_down_with_the_door_unchained_all_three_run_out_and_the_level_fails()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action46>(46);
        game.Step(60);
        game.Swipe(game.Object("TemBtn"), Down);
        var listed = game.UntilFailedScreen(8);
        Assert.Equal(level.peoples.Select(p => p.peopleType), listed);
        Assert.All(level.peoples, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.Equal(0, level.KillNum);
    }

    [Fact]
    public void Twice_turned_down_with_the_chain_kills_each_once()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action46>(46);
        game.Step(60);
        Pull(game, Right, 2);
        game.TakeIntoBar("Chain", ChainItemId);
        game.Swipe(game.Object("DoorHandle"), Left);
        game.Swipe(game.Object("DoorHandle"), Up);
        game.Step(5);
        Assert.True(level.isDoorOpen);
        game.UseBarItem(ChainItemId, "DoorRect");
        game.Step(5);
        Assert.False(level.isLock);
        game.Swipe(game.Object("DoorHandle"), Right);
        game.Step(5);
        Assert.False(level.isDoorOpen);
        game.UseBarItem(ChainItemId, "DoorRect");
        game.Until("the door is chained", () => level.isLock, 2);
        game.Swipe(game.Object("TemBtn"), Down);
        game.Step(30);
        game.Swipe(game.Object("TemBtn"), Down);
        game.Until("the win", () => GameHarness.State != GameState.Gaming, 5);
        Assert.Equal(3, level.KillNum);
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
    }

    [Theory]
    [InlineData(new[] { 1, 1, 1 }, Action46.PullrodType.RR, Action46.RodRightEnd)]
    [InlineData(new[] { -1, -1 }, Action46.PullrodType.Left, Action46.RodLeftEnd)]
    [InlineData(new[] { 1, 1, -1 }, Action46.PullrodType.Right, Action46.RodLeft)]
    public void The_rod_moves_the_rail_one_place_a_swipe_and_at_an_end_only_wobbles(int[] swipes, Action46.PullrodType at, string last)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action46>(46);
        game.Step(60);
        foreach (int s in swipes) Pull(game, s > 0 ? Right : Left, 1);
        Assert.Equal(at, level.pullrodType);
        Assert.Equal(last, GameHarness.Playing(level.pullrod));
    }

    [Fact]
    public void The_knife_cuts_only_whole_fish_and_comes_back_two_seconds_after_a_cut()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action46>(46);
        game.Step(60);
        game.TakeIntoBar("Knife", KnifeItemId);
        game.UseBarItem(KnifeItemId, "Fish0");
        game.Step(5);
        Assert.True(game.BarItem(KnifeItemId).ActiveSelf, "a cut fish sends the knife back");
        Assert.Equal(new[] { true, false, true, false, false }, level.fishCutState);
        game.UseBarItem(KnifeItemId, "Fish1");
        game.Step(5);
        Assert.True(level.fishCutState[1]);
        Assert.False(level.GetItem(KnifeItemId)!.ActiveSelf);
        game.Until("the knife is back", () => level.GetItem(KnifeItemId)!.ActiveSelf, 3);
        Assert.Equal(Action46.Cut, GameHarness.Playing(level.fishUp[1]));
    }
}
