/*
 * Plays level 12, where the explosion needs two things: fuel flowing from the pump and the cut
 * wire on the ground. CutWire and OpenPump each bring about one of them, and the theory runs them
 * in both orders to compare the walkers' faces and the moment of the blast. The other tests cover
 * a swipe made while a hint is running, and repeated taps on the board and the padlock.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 12 (the petrol station and the live wire), played by hand through the real input and physics.
/// The hint bot's win is proven by the per-position bot test; these are the roads a player takes.
/// </summary>
public class Level12Tests
{
    private static readonly Level12 Scene = AllLevels.Get<Level12>();

    /// <summary>
    /// Strokes 60 screen units from right to left, centred on the wire, so the stroke passes right
    /// across it.
    /// </summary>
    private static void CutWire(GameHarness game)
    {
        var at = game.ScreenPointOf(game.Object(Scene.cutWire));
        game.Stroke(at + new Vector2(30, 0), at - new Vector2(30, 0));
    }

    /// <summary>
    /// The first tap on the board uncovers the key, which goes to the bar and from there to the
    /// padlock. It works once per game, since the board shows no second key.
    /// </summary>
    private static void OpenPump(GameHarness game)
    {
        game.Tap(Scene.flagBoard);
        game.Step(5);
        game.Tap(Scene.key);
        game.UseBarItem(Action12.KeyItemId, Scene.oilLock);
    }

    private static string Face(GameHarness game, int walker) => game.Playing(Scene.walkers[walker].Face);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fuel_and_the_fallen_wire_blow_the_station_up_in_either_order_each_death_counted_as_it_comes(bool wireFirst)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var progress = new List<int>();
        // Records each reported death count. The expected 1, 2, 3 shows three separate reports,
        // which the final counter alone could not tell from a single jump to 3.
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateProgress, (_, count) => progress.Add((int)count!));
        if (wireFirst)
        {
            CutWire(game);
            // When the wire falls with no fuel about, all the walkers put on the wenhao face. With
            // the fuel already flowing, none of them does.
            Assert.All(Enumerable.Range(0, Scene.walkers.Count), i => Assert.Equal(AnimationVocabulary.Face(FaceType.wenhao), Face(game, i)));
            game.Step(300);
            Assert.False(game.Shown(Scene.boom), "the wire alone blew the station up");
            OpenPump(game);
            game.Until("the fuel flows", () => game.Shown(Scene.waterRoot), 4);
            // The fuel does not set off the blast at once, although the wire is already down: the
            // delay runs from the start of the flow.
            game.Step(150);
            Assert.False(game.Shown(Scene.boom));
            game.Until("the explosion, 2 s after the fuel", () => game.Shown(Scene.boom), 1);
        }
        else
        {
            OpenPump(game);
            game.Until("the fuel flows", () => game.Shown(Scene.waterRoot), 4);
            CutWire(game);
            Assert.All(Enumerable.Range(0, Scene.walkers.Count), i => Assert.NotEqual(AnimationVocabulary.Face(FaceType.wenhao), Face(game, i)));
            game.Until("the explosion as the wire lands", () => game.Shown(Scene.boom), 3);
        }
        Assert.Equal(new[] { 1, 2, 3 }, progress);
        Assert.Equal("3/3", game.KillCounter);
        Assert.Equal(GameState.Win, GameHarness.State);
    }

    [Fact]
    public void The_wire_swiped_under_another_hint_stays_whole_and_can_be_cut_afterwards()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // Starts the hint for the board. While it runs, the wire ignores the stroke, and once step
        // 0 is reported the very same stroke cuts it.
        Assert.True(game.Hints.Help());
        CutWire(game);
        Assert.True(game.Shown(Scene.cutWire), "the hint for the board let the wire be cut");
        game.Hints.DoStep(0);
        CutWire(game);
        Assert.False(game.Shown(Scene.cutWire));
    }

    [Fact]
    public void The_board_reveals_one_key_and_the_lock_only_rattles_while_the_pump_is_shut()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.oilLock);
        Assert.Equal(Action12.Padlock.Rattle, game.Playing(Scene.oilLock));
        OpenPump(game);
        Assert.Equal(Action12.Padlock.Open, game.Playing(Scene.oilLock));
        Assert.False(game.Shown(Scene.key));
        game.Step(100);
        // The board still flips at a second tap, but the key stays hidden because it has already
        // been given out.
        game.Tap(Scene.flagBoard);
        game.Step(5);
        Assert.False(game.Shown(Scene.key), "the board showed a second key");
        Assert.Equal(Action12.Board.FlipUp, game.Playing(Scene.flagBoard));
        // An opened padlock no longer rattles: the tap leaves its open animation in place.
        game.Tap(Scene.oilLock);
        Assert.Equal(Action12.Padlock.Open, game.Playing(Scene.oilLock));
        Assert.True(game.Hints.isDoStep((int)Action12.Step.Oil));
    }
}
