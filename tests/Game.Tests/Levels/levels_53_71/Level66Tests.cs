using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels5371;

/// <summary>
/// Level 66, played by hand through the real input and physics. EveryLevelBotTests proves that its
/// hints win; these are the gestures a player makes: the other order of the chain, the torn tape alone.
/// </summary>
public class Level66Tests
{
    private static readonly Level66 Scene = AllLevels.Get<Level66>();

    [Fact]
    public void Tape_torn_before_the_shock_only_puzzles_person_0()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Swipe(Scene.tapeTouch, new System.Numerics.Vector2(-1, 0), 150);
        game.Wait(2.5f);
        Assert.True(game.Shown(Scene.waterGo));
        Assert.Equal("0/3", game.KillCounter);
    }
}
