/*
 * Plays the hook-and-gem level through the test harness, with each test starting its own game and
 * using helpers for the gestures that several tests share. Hooking the sailfish comes before
 * cutting the line, because the scissors are refused until the first character hangs on it. Where
 * the boat stands when the line is cut decides the outcome: at the left the octopus gets him, at
 * the right the level fails. The main routes then fill four moulds, with the red scale last, and
 * end when the kill counter reads 4/4. Timed steps wait for the level script's own delay constants
 * plus a small margin.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;
using static Game.Levels.Action102;

namespace Game.Tests.Levels.Levels95107;

/// <summary>
/// Level 102 (the hooked sailfish, the cut over the octopus, the radar and the hatch, the four moulds and the electric
/// fish), played by hand through the real input and physics. EveryLevelBotTests proves that its hints win.
/// </summary>
public class Level102Tests
{
    /// <summary>
    /// The authored scene is shared by the tests as a set of node handles. The live objects belong
    /// to one harness and are looked up through game.Object, so no play state is kept here.
    /// </summary>
    private static readonly Level102 Scene = AllLevels.Get<Level102>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0), Up = new(0, 1);

    /// <summary>
    /// Gives the running script, whose flags the tests read. It needs a level already started by
    /// PlayLevel, since the cast has nothing to work on before that.
    /// </summary>
    private static Action102 Level(GameHarness game) => (Action102)game.Level!;

    /// <summary>Shoots the hook until it catches the sailfish, then waits for the first character to hang on it.</summary>
    private static void HookTheFish(GameHarness game)
    {
        // One shot may miss, so up to ten are tried, stopping once the sailfish is out or the boat
        // shakes. Each pass waits for the hook's whole trip out and back, because a tap made while
        // it is still travelling starts no new shot.
        for (int shot = 0; shot < 10 && Level(game).isSailfishOut == false && game.Playing(Scene.boatBack) != Boat.Shake; shot++)
        {
            game.Tap(Scene.hookButton);
            game.Wait(HookBackDelay + HookBackEndDelay + 0.1f);
        }
        // The loop also ends quietly after ten misses, so this check is what tells a catch from
        // running out of shots.
        Assert.Equal(Sailfish.Struggle, game.Playing(Scene.sailfishBody));
        game.Wait(FallWaterDelay + PeopleOnHookDelay + 0.2f);
        // Hanging is read from the hierarchy: the first character's root has become a child of the
        // hook. Cut relies on this state.
        Assert.Same(game.Object(Scene.hook).Transform, game.Object(Scene.cast[0].Root).Transform.Parent);
    }

    /// <summary>
    /// The extra tenth of a second takes the wait past the end of the move, so a caller's next
    /// gesture finds the boat at rest.
    /// </summary>
    private static void SailTo(GameHarness game, Vector2 direction)
    {
        game.Swipe(Scene.boatControl, direction, 150);
        game.Wait(BoatMoveEndDelay + 0.1f);
    }

    /// <summary>
    /// Needs HookTheFish first, or the scissors go back to the bar. The boat's side at this moment
    /// decides who dies, so callers choose whether to sail before calling it.
    /// </summary>
    private static void Cut(GameHarness game)
    {
        game.TakeIntoBar(Scene.scissors, ScissorsItemId);
        game.UseBarItem(ScissorsItemId, Scene.links[1]);
        game.Wait(CutEndDelay + 0.1f);
    }

    private static void FindTheGem(GameHarness game)
    {
        game.Tap(Scene.radar);
        game.Wait(0.4f);
        // Circling goes on with the red point as its condition. The assertion after it is still
        // needed, because a search that never found the point would otherwise pass on to the
        // waits.
        game.Circle(game.Object(Scene.scanner), 150, 720, () => game.Shown(Scene.redPoint));
        Assert.True(game.Shown(Scene.redPoint));
        // The radar closes by itself after the find, in two delays one after the other, so both
        // are waited for before checking that it is gone.
        game.Wait(HideRadarDelay + HideRadarFllowDelay + 0.1f);
        Assert.False(game.Shown(Scene.radarFllow));
    }

    /// <summary>Takes a piece into the bar and drops it in its mould.</summary>
    private static void Place(GameHarness game, Node piece, int itemId, string mould)
    {
        // The piece must already be uncovered and touchable. The mould is looked up by its key,
        // for example "Fork", and its filled picture showing is the proof that the drop was
        // accepted.
        game.TakeIntoBar(piece, itemId);
        game.UseBarItem(itemId, Scene.moulds[mould].rect);
        game.Step(3);
        Assert.True(game.Shown(Scene.moulds[mould].filled));
    }

    private static void TakeTheFlower(GameHarness game)
    {
        game.Until("the pink fish uncovers the flower", () => game.Shown(Scene.blueFlower), 12);
        game.Step(5);
        game.TakeIntoBar(Scene.blueFlower, BlueFlowerItemId);
    }

    /// <summary>Fork, gold and flower in their moulds, with the boat at the right.</summary>
    private static void ThreePieces(GameHarness game)
    {
        // The order matters within each pair: the fork cannot be touched until the door is open,
        // nor the gold until the stone has rolled left. The flower depends on neither, but has to
        // be waited for until the pink fish uncovers it.
        game.Tap(Scene.shipDoor);
        game.Wait(0.4f);
        Place(game, Scene.fork, ForkItemId, "Fork");
        game.Swipe(Scene.stoneBig, Left, 150);
        game.Wait(0.7f);
        Place(game, Scene.gold, GoldItemId, "Gold");
        TakeTheFlower(game);
        game.UseBarItem(BlueFlowerItemId, Scene.moulds["Flower"].rect);
        game.Step(3);
    }

    /// <summary>
    /// Follows the full route. Sailing left before the cut gives the first character to the
    /// octopus, then radar and hatch bring two more into the water, and the boat returns right for
    /// the moulds.
    /// </summary>
    [Fact]
    public void Cut_over_the_octopus_the_first_dies_and_the_four_pieces_send_the_other_three_to_the_electric_fish()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        HookTheFish(game);
        SailTo(game, Left);
        Cut(game);
        game.Until("the octopus takes the first character", () => game.KillCounter == "1/4", 6);
        Assert.Equal(Octopus.Attack, game.Playing(Scene.octopus));
        Assert.True(game.Shown(Scene.screll));
        FindTheGem(game);
        game.Tap(Scene.hatchSwitch);
        // The limit is the sum of the two delays the script runs through, plus four seconds for
        // the movement itself.
        game.Until("the two leave the boat and wait in the water", () => Level(game).isPeopleInWater, JumpToWaterDelay + MoveToSideDelay + 4);
        SailTo(game, Right);
        ThreePieces(game);
        // Three filled moulds must kill nobody. The counter stays at 1/4 until the scale completes
        // the set, and then goes to 4/4.
        Assert.Equal("1/4", game.KillCounter);
        Place(game, Scene.redscale, RedScaleItemId, "Scale");
        Assert.Equal(EleFish.Out, game.Playing(Scene.elefish));
        game.Until("the electric fish kills the three at the gems", () => GameHarness.State == GameState.Win, 15);
        Assert.Equal("4/4", game.KillCounter);
    }

    /// <summary>
    /// Taken by the octopus while still on the hook (no cut), the first character lets go, sinks to the sea floor and
    /// stays on it when the view scrolls back, instead of hanging dead in mid-water under the boat.
    /// </summary>
    [Fact]
    public void Killed_on_the_hook_the_first_character_sinks_to_the_floor_and_scrolls_with_it()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        HookTheFish(game);
        SailTo(game, Left);
        game.Until("the octopus takes the first character", () => game.KillCounter == "1/4", PeopleHitDelay + 2);
        var victim = game.Object(Scene.cast[0].Root);
        // The physics body sits on the character's moveRoot, not on his root, so resting and
        // position are read there. Turning kinematic is the sign that he has stopped falling.
        var body = victim.GetComponent<People>()!.moveRoot!.GetComponent<Rigidbody2D>()!;
        game.Until("he comes to rest on the floor", () => body.IsKinematic, 4);
        Assert.Same(game.Object(Scene.boatOut).Transform, victim.Transform.Parent);
        var floor = game.Object(Scene.seaFloor).Transform;
        // The offset is taken from the floor and not from the world, because scrolling moves both.
        // If he is carried along, the offset after sailing right matches this one to within 0.01.
        var onFloor = body.Transform.Position - floor.Position;
        SailTo(game, Right);
        game.Step(20);
        Assert.True(Vector3.Distance(onFloor, body.Transform.Position - floor.Position) < 0.01f, "he moved with the sea floor");
    }

    /// <summary>Let down, the line still hangs from the bow: the cable over it is as long as the line has gone down.</summary>
    [Fact]
    public void The_lowered_line_hangs_from_the_bow()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var cable = game.Object(Scene.cable).Transform;
        Assert.Equal(0f, cable.LocalScale.Y, 3);
        HookTheFish(game);
        Assert.Equal(1f, cable.LocalScale.Y, 3);
    }

    /// <summary>
    /// Radar and hatch are left alone here, so the two are still on deck when the last mould is
    /// filled. The red scale is picked up early, while the boat is at the left, and kept in the bar
    /// to be used last.
    /// </summary>
    [Fact]
    public void The_four_pieces_before_the_two_leave_the_boat_send_them_straight_from_the_deck()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        HookTheFish(game);
        SailTo(game, Left);
        Cut(game);
        game.Until("the red scale shows", () => game.Shown(Scene.redscale), 6);
        game.Wait(PeopleHitDelay);
        game.TakeIntoBar(Scene.redscale, RedScaleItemId);
        SailTo(game, Right);
        ThreePieces(game);
        game.UseBarItem(RedScaleItemId, Scene.moulds["Scale"].rect);
        game.Until("all three die at the gems", () => GameHarness.State == GameState.Win, 20);
        Assert.Equal("4/4", game.KillCounter);
    }

    /// <summary>
    /// The boat is not moved before the cut, so the octopus gets nobody. The fourth character's
    /// ScaleX is already false when the cut has ended, well before the level fails with the counter
    /// at 0/4.
    /// </summary>
    [Fact]
    public void Cutting_with_the_boat_at_the_right_sends_the_fourth_swimming_off_and_the_level_fails()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        HookTheFish(game);
        Cut(game);
        Assert.False(game.Object(Scene.cast[3].Root).GetComponent<People>()!.ScaleX);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 15);
        Assert.Equal("0/4", game.KillCounter);
    }

    /// <summary>
    /// HookTheFish is skipped on purpose. A refusal shows in two ways: the scissors are still
    /// active in the bar, and the link is still there.
    /// </summary>
    [Fact]
    public void The_scissors_refuse_the_line_before_the_character_hangs_on_it()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.scissors, ScissorsItemId);
        game.UseBarItem(ScissorsItemId, Scene.links[1]);
        game.Step(3);
        Assert.True(game.BarItem(ScissorsItemId).ActiveSelf);
        Assert.True(game.Shown(Scene.links[1]));
    }

    /// <summary>
    /// Sailing left takes the boat away from the sailfish, so the shot must miss. The second tap
    /// comes during the return; had it started another shot, isShooting would still be true once
    /// the first return is over.
    /// </summary>
    [Fact]
    public void Away_from_the_sailfish_the_hook_comes_back_and_shoots_again_only_once_back()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        SailTo(game, Left);
        game.Tap(Scene.hookButton);
        Assert.True(Level(game).isShooting);
        game.Wait(HookBackDelay + 0.05f);
        Assert.True(Level(game).isHookBack);
        game.Tap(Scene.hookButton);
        game.Wait(HookBackEndDelay);
        Assert.False(Level(game).isShooting);
        Assert.NotEqual(Boat.Shake, game.Playing(Scene.boatBack));
    }

    /// <summary>
    /// Both actions are needed and neither has to come first. Right after the second one the flag
    /// is still false, because the jump follows after its delays.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Radar_and_hatch_in_either_order_send_the_two_into_the_water(bool radarFirst)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        if (radarFirst) FindTheGem(game);
        game.Tap(Scene.hatchSwitch);
        Assert.Equal(HatchSwitch.On, game.Playing(Scene.hatchSwitch));
        if (!radarFirst) FindTheGem(game);
        Assert.False(Level(game).isPeopleInWater);
        game.Until("the second character goes into the water", () => Level(game).isPeopleInWater, JumpToWaterDelay + MoveToSideDelay + 4);
        // Three more seconds in the water show that waiting there neither kills anyone nor ends
        // the level.
        game.Wait(3);
        Assert.Equal("0/4", game.KillCounter);
        Assert.Equal(GameState.Gaming, GameHarness.State);
    }

    [Fact]
    public void The_big_stone_rolls_aside_only_when_swiped_left_and_the_door_opens_on_the_fork()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Assert.False(game.Touchable(Scene.gold));
        Assert.False(game.Touchable(Scene.fork));
        // The wrong directions go first, on the same stone, so a swipe that moved it would leave
        // it out of Idle and be caught before the left swipe.
        foreach (var direction in new[] { Up, Right })
        {
            game.Swipe(Scene.stoneBig, direction, 150);
            game.Step(5);
            Assert.Equal(Action102.StoneBig.Idle, game.Playing(Scene.stoneBig));
        }
        game.Swipe(Scene.stoneBig, Left, 150);
        Assert.Equal(Action102.StoneBig.Move, game.Playing(Scene.stoneBig));
        Assert.True(game.Touchable(Scene.gold));
        game.Tap(Scene.shipDoor);
        Assert.Equal(ShipDoor.Open, game.Playing(Scene.shipDoor));
        Assert.True(game.Touchable(Scene.fork));
    }

    [Fact]
    public void The_radar_and_the_scroll_open_and_close()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.radar);
        Assert.True(game.Shown(Scene.radarFllow));
        game.Wait(0.4f);
        game.Tap(Scene.radarClose);
        Assert.Equal(RadarScreen.Close, game.Playing(Scene.radarShow));
        // Closing by the button needs just the second of the two delays that FindTheGem waits for,
        // since the first belongs to the automatic close after a find.
        game.Wait(HideRadarFllowDelay + 0.1f);
        Assert.False(game.Shown(Scene.radarFllow));
    }
}
