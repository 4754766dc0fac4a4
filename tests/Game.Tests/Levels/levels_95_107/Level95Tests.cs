/*
 * Plays level 95 from the tune to the water jet and checks who stands where when the water comes.
 * The tune drops the tape, the tape and the radio bring characters 1 and 2 to their spots, and the
 * bell brings character 0 to his. The valve on the right seat then releases the jet, which kills
 * those who are out and fails the level if anyone is not. Helpers perform these stages and wait
 * for their end, using the delays that Action95 defines plus a small margin. The remaining tests
 * cover wrong plucking, the valve's other seat and the photo viewer.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action95;

namespace Game.Tests.Levels.Levels95107;

/// <summary>
/// Level 95 (the tune on the music machine, the tape, the radio on the music box, the bell, the valve part and the
/// water jet), played by hand through the real input and physics. EveryLevelBotTests proves that its hints win.
/// </summary>
public class Level95Tests
{
    private static readonly Level95 Scene = AllLevels.Get<Level95>();
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1);

    private static void OpenWindow(GameHarness game)
    {
        game.Tap(Scene.machineTouch);
        game.Wait(MusicWindOpenedDelay + 0.05f);
    }

    /// <summary>
    /// Takes strings numbered from 1, as Tune does, while stringTouches counts from 0: string 3
    /// taps stringTouches[2].
    /// </summary>
    private static void Pluck(GameHarness game, params int[] strings)
    {
        foreach (var s in strings)
        {
            game.Tap(Scene.stringTouches[s - 1]);
            game.Step(3);
        }
    }

    private static void PlayTheTune(GameHarness game)
    {
        OpenWindow(game);
        Pluck(game, Tune.ToArray());
        game.Until("the tape drops out", () => game.Shown(Scene.tape), MusicPassDelay + DropTapeDelay + 0.2f);
    }

    /// <summary>
    /// Needs the tape already on show, so PlayTheTune has to run first.
    /// </summary>
    private static void SendOneAndTwoOut(GameHarness game)
    {
        game.TakeIntoBar(Scene.tape, TapeItemId);
        game.UseBarItem(TapeItemId, Scene.tapeRect);
        game.TakeIntoBar(Scene.radio, RadioItemId);
        game.UseBarItem(RadioItemId, Scene.radioRect);
        // The two set off after this delay. Without the wait, isMove would still be false and the
        // next line would take them as having arrived.
        game.Wait(PeopleMove2CoverDelay + 0.1f);
        game.Until("characters 1 and 2 are at their spots", () => !Person(game, 1).isMove && !Person(game, 2).isMove, 5);
    }

    private static void CallZeroOut(GameHarness game)
    {
        game.Tap(Scene.bell);
        game.Wait(AttractPeopleDelay + 0.1f);
        // isMove is also false before character 0 starts, so the check asks as well that no
        // PeopleMoveOut call is still pending.
        game.Until("character 0 is at his spot", () => !Person(game, 0).isMove && !game.Level!.IsInvoking(nameof(Action95.PeopleMoveOut)), 5);
    }

    private static void OpenTheWater(GameHarness game)
    {
        game.TakeIntoBar(Scene.valve, WaterDoorItemId);
        game.UseBarItem(WaterDoorItemId, Scene.rightSeat);
    }

    /// <summary>
    /// Matches the People component to the cast member by the name of its root object. Single
    /// throws if no object or more than one has that name.
    /// </summary>
    private static People Person(GameHarness game, int i) => game.Level!.GetComponentsInChildren<People>().Single(p => p.GameObject.Name == Scene.cast[i].Root.Name);

    [Fact]
    public void The_water_jet_throws_up_and_kills_all_three_at_their_spots()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PlayTheTune(game);
        Assert.Equal(MusicMachine.Play, game.Playing(Scene.machine));
        Assert.All(Scene.drawers, d => Assert.Equal(Drawer.Open, game.Playing(d)));
        SendOneAndTwoOut(game);
        CallZeroOut(game);
        OpenTheWater(game);
        Assert.Equal(WaterPipe.PutRight, game.Playing(Scene.pipe));
        game.Wait(SpawnWaterDelay + 0.05f);
        Assert.True(game.Shown(Scene.water));
        // The height is read once the water shows and before the jet reaches character 0, so that
        // the later reading can prove he was thrown up.
        float y = Person(game, 0).moveRoot!.Transform.Position.Y;
        game.Wait(HandlePeople0Delay + 0.2f);
        Assert.True(Person(game, 0).moveRoot!.Transform.Position.Y > y, "the jet throws character 0 up");
        game.Until("all three die", () => GameHarness.State == GameState.Win, PeopleDeathDelay + 1);
        Assert.Equal("3/3", game.KillCounter);
    }

    /// <summary>
    /// The bell is left out, so character 0 is not at his spot. The other two die, and he is the
    /// survivor who fails the level.
    /// </summary>
    [Fact]
    public void Water_before_the_bell_kills_characters_1_and_2_and_fails_on_character_0()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PlayTheTune(game);
        SendOneAndTwoOut(game);
        OpenTheWater(game);
        game.FailsWith("2/3", [Scene.cast[0].Look], SpawnWaterDelay + HandlePeople0Delay + FailedDelay + 2);
    }

    /// <summary>
    /// The reverse case: the tune, tape and radio are skipped and just character 0 is out. The
    /// counter is read at the moment of failure, when it must still be 0/3, and the survivors are
    /// taken from the failed screen afterwards.
    /// </summary>
    [Fact]
    public void Water_with_only_character_0_out_fails_on_the_other_two_before_he_dies()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        CallZeroOut(game);
        OpenTheWater(game);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, SpawnWaterDelay + HandlePeople12Delay + FailedDelay + 0.2f);
        Assert.Equal("0/3", game.KillCounter);
        var survivors = game.UntilFailedScreen();
        Assert.Contains(Scene.cast[1].Look, survivors);
        Assert.Contains(Scene.cast[2].Look, survivors);
    }

    /// <summary>
    /// The last case plucks 2, 4, 7, 5 and then the tune 3, 6, 1, 5, so a wrong attempt must not
    /// block a right one after it.
    /// </summary>
    [Theory]
    // A wrong fourth string, a string twice, the tune after a wrong start.
    [InlineData(new[] { 3, 6, 1, 4 }, false)]
    [InlineData(new[] { 3, 3, 6, 1 }, false)]
    [InlineData(new[] { 2, 4, 7, 5, 3, 6, 1, 5 }, true)]
    public void Only_the_four_strings_of_the_tune_in_order_open_the_drawers(int[] plucked, bool opens)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenWindow(game);
        Pluck(game, plucked);
        // Waits the full time in the failing cases too, so that a tape dropping late would still
        // be noticed.
        game.Wait(MusicPassDelay + DropTapeDelay + 0.2f);
        Assert.Equal(opens, game.Shown(Scene.tape));
        Assert.Equal(opens ? MusicMachine.Play : MusicMachine.Idle, game.Playing(Scene.machine));
        Assert.Equal(!opens, game.Touchable(Scene.machineTouch));
    }

    [Fact]
    public void Strings_plucked_before_the_window_has_opened_do_not_count()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.machineTouch);
        game.Step(2);
        // The first string is plucked two steps after the tap, while the window is still opening.
        // The other three follow once it is open, so three of the four count and the tape must not
        // drop.
        Pluck(game, Tune[0]);
        game.Wait(MusicWindOpenedDelay);
        Pluck(game, Tune.Skip(1).ToArray());
        game.Wait(MusicPassDelay + DropTapeDelay + 0.2f);
        Assert.False(game.Shown(Scene.tape));
    }

    [Fact]
    public void The_valve_put_back_on_the_left_seat_can_be_taken_again_and_does_not_open_the_water()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.valve, WaterDoorItemId);
        Assert.Equal(WaterPipe.TakeLeft, game.Playing(Scene.pipe));
        game.UseBarItem(WaterDoorItemId, Scene.leftSeat);
        game.Step(3);
        Assert.Equal(WaterPipe.PutLeft, game.Playing(Scene.pipe));
        // The valve on the seat is found as the InputItem below it. It must carry the same step
        // and item id as at the start, or a tap could not bring it back to the bar.
        var placed = game.Object(Scene.leftSeat).GetComponentInChildren<InputItem>()!;
        Assert.Equal((TouchType.Click, (int)Step.GetWaterDoor, WaterDoorItemId), (placed.touchType, placed.stepIndex, placed.itemId));
        game.Tap(placed.GameObject);
        game.Until("the valve is in the bar again", () => game.Level!.GetItem(WaterDoorItemId) is { ActiveInHierarchy: true }, 3);
        game.UseBarItem(WaterDoorItemId, Scene.photoFrame);
        game.Step(3);
        Assert.True(game.BarItem(WaterDoorItemId).ActiveSelf, "a drop off both seats goes back to the bar");
        // Waits past the moment when the jet would have come, since the valve has touched the left
        // seat but not the right one.
        game.Wait(SpawnWaterDelay + 0.2f);
        Assert.False(game.Shown(Scene.water));
    }

    /// <summary>
    /// The viewer opens on picture 3. A swipe past an end starts no new animation, so the last one
    /// is still playing: Open3 after the swipe up, TwoToOne after the third swipe down. Closing
    /// then plays Close1, because picture 1 is showing.
    /// </summary>
    [Fact]
    public void The_photo_viewer_slides_between_its_three_pictures_and_stops_at_the_ends()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.photoFrame);
        Assert.Equal(Photo.Open3, game.Playing(Scene.photo));
        game.Wait(PhotoOpenedDelay + 0.05f);
        // From the third picture: up is past the end, down goes to 2 and to 1, and down again is past the other end.
        (Vector2 Swipe, string Playing)[] swipes = [(Up, Photo.Open3), (Down, Photo.ThreeToTwo), (Down, Photo.TwoToOne), (Down, Photo.TwoToOne)];
        foreach (var (direction, playing) in swipes)
        {
            game.Swipe(Scene.photoSwipe, direction, 120);
            game.Step(3);
            Assert.Equal(playing, game.Playing(Scene.photo));
        }
        game.Tap(Scene.closePhoto);
        Assert.Equal(Photo.Close1, game.Playing(Scene.photo));
        game.Wait(PhotoClosedDelay + 0.05f);
        Assert.False(game.Shown(Scene.photoGo));
        game.Tap(Scene.guitar);
        Assert.Equal(Guitar.Strum, game.Playing(Scene.guitar));
    }
}
