using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 36 (the hut's wheel, the hatchet put together on the block, the grass on the grill), played through the real input.</summary>
public class Level36Tests
{
    private static void OpenRoof(GameHarness game, Action36 level)
    {
        game.Swipe(game.Object("Roof"), new Vector2(-1, 0), 100);
        game.Step(2);
        Assert.True(level.isHouseOpen);
    }

    /// <summary>The stone ground on the wheel: the blade reaches the bar by itself.</summary>
    private static void GrindBlade(GameHarness game, Action36 level, bool inBar = false)
    {
        if (!inBar) game.TakeIntoBar("Stone", Action36.StoneItemId);
        game.UseBarItem(Action36.StoneItemId, "Gear");
        game.Until("the blade is ground", () => level.GetItem(Action36.BladeItemId) is not null, 3);
        game.BarItem(Action36.BladeItemId);
    }

    [Fact]
    public void The_hint_bot_wins_it_the_cook_burnt_at_the_flare_up_and_the_runner_caught_by_the_oil_can()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action36>(36);
        var bot = game.WinByHints(timeLimit: 120f, maxFrames: 20000);
        Assert.Equal(new[] { 11, 1, 2, 4, 5, 6, 7, 8, 12, 13, 10 }, bot.steps.Select(s => s.Step));
        Assert.Equal(2, level.KillNum);
        Assert.False(level.oil!.ActiveSelf);
        Assert.Equal(Action36.Blast, GameHarness.Playing(level.bomb));
    }

    [Theory]
    [InlineData(-1f, 0f, true)]
    [InlineData(1f, 0f, false)]
    [InlineData(0f, 1f, false)]
    [InlineData(0f, -1f, false)]
    public void Only_a_left_swipe_slides_the_roof_off(float x, float y, bool opens)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action36>(36);
        game.Swipe(game.Object("Roof"), new Vector2(x, y), 100);
        game.Step(40);
        Assert.Equal(opens, level.isHouseOpen);
        Assert.Equal(opens ? Action36.RoofOpens : "idle", GameHarness.Playing(level.houseTop));
    }

    [Fact]
    public void The_stone_goes_back_into_the_bar_while_the_roof_is_shut_and_off_the_wheel_and_is_ground_once()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action36>(36);
        game.TakeIntoBar("Stone", Action36.StoneItemId);
        game.UseBarItem(Action36.StoneItemId, "Gear");
        game.Step(5);
        Assert.True(game.BarItem(Action36.StoneItemId).ActiveSelf);
        Assert.Null(level.stroneObj);
        OpenRoof(game, level);
        game.UseBarItem(Action36.StoneItemId, "Block");
        game.Step(5);
        Assert.True(game.BarItem(Action36.StoneItemId).ActiveSelf);
        game.UseBarItem(Action36.StoneItemId, "Gear");
        // The stone on the wheel takes no second drag, which would grind it again.
        var grinding = level.stroneObj!;
        var at = grinding.Transform.Position;
        game.Drag(grinding, game.Object("Block"));
        Assert.Same(grinding, level.stroneObj);
        Assert.Equal(at, grinding.Transform.Position);
        game.Until("the blade is ground", () => level.GetItem(Action36.BladeItemId) is not null, 3);
        game.BarItem(Action36.BladeItemId);
        Assert.Null(level.stroneObj);
        Assert.False(level.GetItem(Action36.StoneItemId) is { } entry && entry.ActiveSelf);
    }

    [Fact]
    public void The_hatchet_stays_on_the_block_until_its_three_parts_are_fitted_and_a_missed_drop_changes_nothing()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action36>(36);
        OpenRoof(game, level);
        GrindBlade(game, level);
        game.TakeIntoBar("Line", Action36.LineItemId);
        game.TakeIntoBar("Pole", Action36.PoleItemId);
        game.UseBarItem(Action36.PoleItemId, "TallGrass");
        game.Step(5);
        Assert.False(level.isPoleFit);
        Assert.True(game.BarItem(Action36.PoleItemId).ActiveSelf);
        // The parts fit in any order.
        game.UseBarItem(Action36.PoleItemId, "HatchetSpot");
        game.UseBarItem(Action36.LineItemId, "HatchetSpot");
        Assert.True(level.isPoleFit && level.isLineFit && !level.isStoneFit);
        game.Tap("HatchetSpot");
        game.Step(60);
        Assert.Null(level.GetItem(Action36.HatchetItemId));
        // The unfinished hatchet is not taken, and its hint stays to give.
        Assert.False(game.Hints.isDoStep((int)Action36.Step.GetHatChet));
        game.UseBarItem(Action36.BladeItemId, "HatchetSpot");
        Assert.True(level.hatchet_Stone!.ActiveSelf);
        game.TakeIntoBar("HatchetSpot", Action36.HatchetItemId);
        game.UseBarItem(Action36.HatchetItemId, "TallGrass");
        game.Until("the grass is cut into the bar", () => level.GetItem(Action36.GrassItemId) is not null, 2);
        Assert.Null(level.hatObj);
        game.UseBarItem(Action36.GrassItemId, "Hut");
        game.Step(5);
        Assert.Equal(0, level.KillNum);
        game.UseBarItem(Action36.GrassItemId, "GrillTop");
        Assert.True(level.peoples[1].isDeath);
        Assert.Equal("tanhao", GameHarness.Playing(level.peoples[0].peopleFace));
        game.Until("the runner sets off", () => level.peoples[0].isMove, 1.5f);
        game.Until("the oil can blows", () => level.peoples[0].isDeath, 1.5f);
        Assert.Equal(2, level.KillNum);
    }
}
