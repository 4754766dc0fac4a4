using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 31 (the wrench, the spring frame, the seal and the two doors), played by hand through the real
/// input and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level31Tests
{
    private static readonly Level31 Scene = AllLevels.Get<Level31>();

    private static void LoosenTheNail(GameHarness game)
    {
        game.TakeIntoBar(Scene.wrench, Action31.WrenchItemId);
        game.UseBarItem(Action31.WrenchItemId, Scene.nail);
    }

    private static void SitTheSeal(GameHarness game) => game.Drag(Scene.seal, Scene.sealSpot);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_seal_at_the_left_door_the_runners_take_the_right_one_and_fall_into_the_cellar(bool sealFirst)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var boardsAt = Scene.pieces.Select(board => game.Object(board).Transform.Position.Y).ToList();
        if (sealFirst) SitTheSeal(game);
        LoosenTheNail(game);
        if (!sealFirst) SitTheSeal(game);
        game.Until("all three die", () => GameHarness.State == GameState.Win, 12);
        Assert.Equal("3/3", game.KillCounter);
        Assert.NotEqual(Action31.Door.Open, game.Playing(Scene.leftDoor));
        // The boards of the floor lie in the cellar (on its floor or on the crates), a good way under where they were.
        Assert.All(Scene.pieces.Select((board, i) => boardsAt[i] - game.Object(board).Transform.Position.Y), fell => Assert.True(fell > 0.5f, $"a board fell {fell:0.00}"));
    }

    [Fact]
    public void Without_the_seal_they_leave_by_the_left_door_and_only_person_1_is_hidden()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        LoosenTheNail(game);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 10);
        Assert.Equal("1/3", game.KillCounter);
        var survivors = game.UntilFailedScreen();
        Assert.Equal(Action31.Door.Open, game.Playing(Scene.leftDoor));
        Assert.False(game.Shown(Scene.people[1].Root));
        Assert.True(game.Shown(Scene.people[2].Root));
        Assert.Equal(new[] { Scene.people[1].Look, Scene.people[2].Look }, survivors);
    }

    [Fact]
    public void A_seal_that_touches_its_spot_stays_there_whatever_the_finger_does_and_a_missed_drop_goes_home()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var seal = game.Object(Scene.seal);
        var home = seal.Transform.Position;
        var from = game.ScreenPointOf(seal);
        game.Stroke(from, from + new Vector2(-150, -60));
        Assert.True(Vector3.Distance(home, seal.Transform.Position) < 1e-4f, "the missed seal did not go home");
        // Carried over the spot and on, and let go well above it: the spot held it.
        var spot = game.ScreenPointOf(game.Object(Scene.sealSpot));
        game.PointerDown(from);
        for (int i = 1; i <= 30; i++) game.PointerMove(Vector2.Lerp(from, spot, i / 30f));
        for (int i = 1; i <= 15; i++) game.PointerMove(spot + new Vector2(0, 15 * i));
        game.PointerUp(spot + new Vector2(0, 225));
        Assert.Same(game.Object(Scene.sealSpot).Transform, seal.Transform.Parent);
        Assert.Equal(Action31.Seal.Clap, game.Playing(Scene.seal));
        // Sitting, it no longer follows a finger.
        var sitting = seal.Transform.Position;
        game.Stroke(game.ScreenPointOf(seal), game.ScreenPointOf(seal) + new Vector2(200, 100));
        Assert.True(Vector3.Distance(sitting, seal.Transform.Position) < 1e-4f, "the seated seal was dragged away");
    }
}
