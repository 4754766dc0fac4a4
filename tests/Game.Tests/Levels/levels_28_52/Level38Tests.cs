/*
 * Checks how the laser puzzle ends for different orders of the player's moves: the mirror turns
 * the beam onto the bomb, and whether the pump has emptied the tank decides between a win by fire
 * and a fail with nobody killed. Each test starts its own harness, loads the static Scene and
 * alternates gestures with stepped frames. The helpers do the setup moves and assert their own
 * outcome, so a broken step fails there and not further down the chain. Scene only describes
 * nodes; state is read from the live objects the harness finds for them.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 38 (the laser, the mirror and the bomb; the pump that empties the tank), played by hand through the
/// real input and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level38Tests
{
    private static readonly Level38 Scene = AllLevels.Get<Level38>();

    private static void SwipeRight(GameHarness game, Node node) => game.Swipe(node, new Vector2(1, 0), 100);

    /// <summary>
    /// The beam is identified by the name of the animator's current state, so straight, slow turned
    /// and fast turned beams compare as plain strings.
    /// </summary>
    private static string Beam(GameHarness game) => game.Object(Scene.laser).GetComponent<Animator>()!.GetCurrentAnimatorStateInfo().name;

    private static bool ShelfMoving(GameHarness game) => game.Object(Scene.shelf).GetComponent<ClipPlayer>()!.IsPlaying(Action38.ShelfMoves);

    /// <summary>
    /// Order matters: the shelf is swiped and given 60 frames before the loose switch is taken, and
    /// the switch must sit in the socket before the tap can throw it.
    /// </summary>
    private static void PumpOn(GameHarness game)
    {
        SwipeRight(game, Scene.shelf);
        game.Step(60);
        game.TakeIntoBar(Scene.looseSwitch, Action38.PumperSwichItemId);
        game.UseBarItem(Action38.PumperSwichItemId, Scene.pumpSocket);
        game.Tap(Scene.pumpSwitch);
        Assert.Equal(Action38.Lever.Throw, game.Playing(Scene.pumpSwitchSpine));
        Assert.Equal(Action38.Tank.Pump, game.Playing(Scene.tank));
    }

    /// <summary>
    /// Works on either side of the laser switch: called before it, the beam starts out turned;
    /// called after it, a beam that is already on changes state.
    /// </summary>
    private static void PlaceMirror(GameHarness game)
    {
        SwipeRight(game, Scene.rubbish);
        game.Step(40);
        game.TakeIntoBar(Scene.mirror, Action38.MirrorItemId);
        game.UseBarItem(Action38.MirrorItemId, Scene.mirrorRect);
        Assert.True(game.Shown(Scene.mirrorDesk));
    }

    /// <summary>
    /// PumpOn is left out on purpose. The waits follow the chain in order, smoke, then water, then
    /// smoke that no longer loops, and the counter must still read 0/2.
    /// </summary>
    [Fact]
    public void Without_the_pump_the_tank_lowers_its_water_pours_and_both_run_out_failing_the_level()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PlaceMirror(game);
        game.Tap(Scene.laserSwitch);
        Assert.Equal(Action38.BeamTurnedSlow, Beam(game));
        game.Until("the bomb goes off", () => game.Shown(Scene.smoke), 3);
        Assert.Equal(Action38.Tank.Lower, game.Playing(Scene.tank));
        Assert.Equal(AnimationVocabulary.Face(FaceType.wenhao), game.Playing(Scene.people[0].Face));
        game.Until("the water pours", () => game.Shown(Scene.water), 3);
        game.Until("the water reaches the floor and the smoke dies down", () => !game.Object(Scene.smoke).GetComponent<ParticleSystem>()!.looping, 3);
        Assert.False(game.Shown(Scene.water));
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 10);
        Assert.Equal("0/2", game.KillCounter);
        var survivors = game.UntilFailedScreen();
        Assert.Equal(Scene.people.Select(p => p.Look).Order(), survivors.Order());
    }

    [Fact]
    public void The_laser_before_the_mirror_only_shows_its_beam_and_the_mirror_then_fires_it_at_once_and_the_fire_kills_both()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PumpOn(game);
        game.Tap(Scene.laserSwitch);
        Assert.Equal(Action38.BeamStraight, Beam(game));
        // The exclamation must outlast these 120 frames, because its disappearance marks the blast
        // below; if it were already hidden, that wait would pass at once.
        game.Step(120);
        Assert.True(game.Shown(Scene.exclamation));
        PlaceMirror(game);
        Assert.Equal(Action38.BeamTurnedFast, Beam(game));
        game.Until("the bomb goes off", () => !game.Shown(Scene.exclamation), 1.5f);
        Assert.Equal(Action38.BombProp.Blast, game.Playing(Scene.bomb));
        game.Until("the fire", () => GameHarness.State == GameState.Win, 3);
        Assert.True(game.Shown(Scene.fire));
        Assert.Equal("2/2", game.KillCounter);
    }

    [Fact]
    public void The_decor_reacts_once_and_the_sock_uncovers_the_bones()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Swipe(Scene.shelf, new Vector2(-1, 0), 100);
        game.Step(5);
        Assert.False(ShelfMoving(game));
        SwipeRight(game, Scene.shelf);
        Assert.True(ShelfMoving(game));
        // Lets the first clip run out, so that a clip playing after the second swipe could only be
        // a replay.
        game.Step(100);
        SwipeRight(game, Scene.shelf);
        Assert.False(ShelfMoving(game));
        SwipeRight(game, Scene.rubbish);
        Assert.False(game.Object(Scene.rubbish).GetComponent<Graphic>()!.raycastTarget);
        Assert.Equal(Action38.Rubbish.Scatter, game.Playing(Scene.rubbish));
        game.Tap(Scene.pictures[1]);
        Assert.Equal(Action38.Picture2.Swing, game.Playing(Scene.pictures[1]));
        Assert.False(game.Shown(Scene.sockBones));
        game.Tap(Scene.sock);
        Assert.True(game.Shown(Scene.sockBones));
    }
}
