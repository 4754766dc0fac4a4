using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 1 (play position 4): the lightning rod, the signal tower and the water, through the real input and physics.</summary>
public class Level1Tests
{
    [Fact]
    public void The_hint_bot_wins_it_by_cutting_the_rod_and_fixing_it_on_the_mount()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action1>(1);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 0, 1, 2, 3 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.True(level.isSpireFix);
    }

    [Fact]
    public void The_cut_rod_sends_the_strikes_into_character_0_only_and_lies_where_a_finger_can_take_it()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action1>(1);
        game.Tap("Spire");
        game.Step(5);
        Assert.Null(level.GetItem(Action1.SpireItemId));
        game.TakeIntoBar("Knife", Action1.KnifeItemId);
        game.Drag(game.BarItem(Action1.KnifeItemId), game.Object("Spire"));
        Assert.True(level.isUseKnife);
        game.Until("the rod falls", () => level.isSpireFail, 1);
        game.Until("character 0 is struck", () => level.peoples[0].isDeath, Action1.StrikeInterval + 2);
        Assert.Equal(1, level.KillNum);
        game.Step(400);
        Assert.False(level.peoples[1].isDeath || level.peoples[2].isDeath, "the water was struck with the rod off its mount");
        var rod = game.Object("Spire");
        Assert.True(rod.GetComponent<Rigidbody2D>()!.Velocity.Length() < 0.2f, "the fallen rod is still moving");
        var at = CanvasPoint(rod);
        var centre = new StageArea("the fallen rod", at.X - 1, at.Y - 1, at.X + 1, at.Y + 1);
        Assert.True(new StageArea("the stage", -540, -960, 540, 960).Contains(centre), $"the fallen rod left the stage: {centre}");
        foreach (var keepOut in LevelStage.KeepOut) Assert.False(keepOut.Overlaps(centre), $"the fallen rod lies under {keepOut.Name}");
        game.TakeIntoBar("Spire", Action1.SpireItemId);
    }

    [Theory]
    [InlineData(Action1.KnifeItemId, "Water")]
    [InlineData(Action1.SpireItemId, "Tower")]
    public void A_copy_dropped_off_its_target_goes_back_to_the_bar(int itemId, string where)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action1>(1);
        game.TakeIntoBar("Knife", Action1.KnifeItemId);
        if (itemId == Action1.SpireItemId)
        {
            game.Drag(game.BarItem(Action1.KnifeItemId), game.Object("Spire"));
            game.Until("the rod falls", () => level.isSpireFail, 1);
            game.Step(200);
            game.TakeIntoBar("Spire", itemId);
        }
        game.Drag(game.BarItem(itemId), game.Object(where));
        game.Step(3);
        Assert.True(game.BarItem(itemId).ActiveSelf, "the bar item did not come back");
        Assert.DoesNotContain(Singleton.Instance.m_UIMgr.m_Item!.Transform.Children, c => c.Name.StartsWith(itemId == Action1.KnifeItemId ? "Knife" : "Spire", StringComparison.Ordinal));
        Assert.False(level.isUseKnife && itemId == Action1.KnifeItemId);
        Assert.False(level.isSpireFix);
    }

    [Fact]
    public void The_flower_startles_characters_1_and_2_once_and_they_swap_places_in_the_pool()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action1>(1);
        game.Tap("Flower");
        game.Until("they startle", () => level.peoples[1].peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name == "startle", 1);
        Assert.Equal("startle", level.peopleSpineCopy[2]!.AnimationState!.GetCurrent(0)!.Animation.Name);
        game.Until("they arrive", () => !level.peoples[1].isMove && !level.peoples[2].isMove && level.peoples[1].moveRoot!.Transform.Position.X > 0, 4);
        Assert.Equal(level.targentPos2!.Transform.Position.X, level.peoples[1].moveRoot!.Transform.Position.X, 2);
        Assert.Equal(level.targentPos3!.Transform.Position.X, level.peoples[2].moveRoot!.Transform.Position.X, 2);
        Assert.Equal("idle", level.peopleSpineCopy[1]!.AnimationState!.GetCurrent(0)!.Animation.Name);
        game.Tap("Flower");
        game.Step(30);
        Assert.False(level.IsInvoking(nameof(Action1.Down)), "the flower took a second touch");
    }

    private static System.Numerics.Vector2 CanvasPoint(GameObject go)
    {
        var c = go.RectTransform!.GetWorldCorners();
        var world = (c[0] + c[2]) / 2f;
        return new System.Numerics.Vector2(world.X * 100f, world.Y * 100f);
    }
}
