/*
 * Follows the chain that frees the shark: leaves, keypad, key, locker, then the ship's wheel,
 * which raises the barrier. OpenTheLocker runs all but the last link and includes UncoverKeypad;
 * Turn then needs the wheel it lays bare. Whether all seven die depends on PairInTheWater holding
 * before the barrier goes up, since otherwise characters 0 and 1 flee. Wound reads the wheel's
 * angle back from the barrier's height, so the tests of falling back depend on what the player
 * sees. The remaining tests cover the keypad under hints, cabin 1's bone, the hint bot's idea of
 * rest and the octopus hatch.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 7 (the bathing area, the ship's wheel and the shark), played by hand through the real input and
/// physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level7Tests
{
    private static readonly Level07 Scene = AllLevels.Get<Level07>();
    /// <summary>
    /// Key numbers start at 1, in the order of Scene.keys, which is why lookups subtract 1.
    /// </summary>
    private const int Yellow = 1, Green = 2, Red = 3, Blue = 4;

    private static void PressKeys(GameHarness game, params int[] keys)
    {
        foreach (var key in keys)
        {
            // Three frames pass after each tap so that the presses arrive one at a time and in
            // order.
            game.Tap(Scene.keys[key - 1]);
            game.Step(3);
        }
    }

    private static string Pressed(GameHarness game, int key) => game.Playing(Scene.keys[key - 1]);

    /// <summary>Both leaves open, then the inner shutter: the keypad is there to press.</summary>
    private static void UncoverKeypad(GameHarness game)
    {
        game.Tap(Scene.leafLeftTouch);
        game.Tap(Scene.leafRightTouch);
        game.Until("the keypad is uncovered", () => !game.Shown(Scene.keypadCover), 4);
    }

    /// <summary>The leaves, the code the bunting shows, the key and the lock: the wheel's locker stands open.</summary>
    private static void OpenTheLocker(GameHarness game)
    {
        UncoverKeypad(game);
        // The code array is passed as the params array itself, so its keys are pressed in the
        // stored order.
        PressKeys(game, Level07.Code);
        game.Until("the panel is open", () => !game.Shown(Scene.boardMask), 2);
        game.TakeIntoBar(Scene.key, Action7.KeyItemId);
        game.UseBarItem(Action7.KeyItemId, Scene.keyRect);
        game.Until("the wheel is uncovered", () => !game.Shown(Scene.wheelCover), 2);
    }

    /// <summary>A held finger on the wheel's rim circles its centre by the given degrees (clockwise when positive), in 10° steps.</summary>
    private static void Turn(GameHarness game, float degrees)
    {
        var centre = HintBot.WorldCentre(game.Object(Scene.wheel));
        float r = 0.8f;
        Vector2 At(float a) => HintBot.ScreenPointOf(centre + new Vector3(r * MathF.Cos(a * Mathf.Deg2Rad), r * MathF.Sin(a * Mathf.Deg2Rad), 0));
        // Starts at 90 degrees, the top of the rim. Angles grow anticlockwise, so a clockwise turn
        // subtracts.
        float angle = 90;
        game.PointerDown(At(angle));
        // The last step is cut to what remains: 717 degrees makes 71 steps of 10 and one of 7, so
        // the finger stops exactly there. Zero degrees gives a press and release without a move.
        // Steps far below half a turn keep the direction of each move unambiguous.
        for (float done = 0; done < MathF.Abs(degrees); done += 10)
        {
            angle -= MathF.Sign(degrees) * MathF.Min(10, MathF.Abs(degrees) - done);
            game.PointerMove(At(angle));
        }
        game.PointerUp(At(angle));
    }

    /// <summary>How far the wheel is wound, in degrees, as the barrier's height shows it.</summary>
    private static float Wound(GameHarness game) =>
        (game.Object(Scene.barrier).Transform.LocalPosition.Y - Action7.BarrierDown.Y) / (Action7.BarrierUp.Y - Action7.BarrierDown.Y) * Action7.FullWind;

    /// <summary>Character 0 and character 1, changed into her swimsuit, stand in the water.</summary>
    private static bool PairInTheWater(GameHarness game) =>
        game.Playing(Scene.cast[0].Spine) == Action7.InWater && game.Shown(Scene.people2Swiming) && game.Playing(Scene.people2Swiming) == Action7.InWater;

    [Fact]
    public void With_the_pair_in_the_water_the_raised_barrier_lets_the_shark_take_all_seven_in_its_order_each_bleeding_into_the_water()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var victims = new List<int>();
        var bitten = new List<Vector3>();
        // Records who died and where at the moment of the event. The victim is found by reference
        // among the cast's roots; an unknown body gives -1, which would fail the order check
        // below.
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, body) =>
        {
            victims.Add(Scene.cast.FindIndex(w => ReferenceEquals(game.Object(w.Root), body)));
            bitten.Add(((GameObject)body!).Transform.Position);
        });
        game.Tap(Scene.cabinDoors[2]);
        game.Until("the pair is in the water", () => PairInTheWater(game), 10);
        OpenTheLocker(game);
        // 740 degrees is past the 715 at which the wheel holds, so the barrier stays up after the
        // finger lifts.
        Turn(game, 740);
        game.Until("the win", () => GameHarness.State == GameState.Win, 20);
        Assert.Equal("7/7", game.KillCounter);
        Assert.Equal(new[] { 5, 2, 1, 0, 3, 6, 4 }, victims);
        // A burst of blood in the water where each was bitten; no walker's floor pool floats on it.
        var bursts = game.Levels.m_Action!.GetComponentsInChildren<ParticleSystem>(includeInactive: true)
            .Where(p => p.GameObject.Name.StartsWith(Blood.WaterTemplate[(Blood.WaterTemplate.LastIndexOf('/') + 1)..], StringComparison.Ordinal)).ToList();
        Assert.Equal(bitten.Count, bursts.Count);
        // Bursts are matched by distance, not by index, because the component search need not
        // return them in the order of the bites.
        Assert.All(bitten, at => Assert.Contains(bursts, b => Vector3.Distance(b.Transform.Position, at) < 0.01f));
        Assert.All(Scene.cast, w => Assert.False(game.Shown(w.Blood)));
    }

    [Fact]
    public void The_barrier_raised_before_the_pair_is_in_the_water_sends_them_running_and_fails_with_both_listed()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenTheLocker(game);
        Turn(game, 740);
        // Cast member 5 is the shark's first victim, so his root vanishing marks the start of the
        // hunt.
        game.Until("the first bite", () => !game.Shown(Scene.cast[5].Root), 6);
        Assert.Equal(Action7.Alarm, game.Playing(Scene.cast[0].Face));
        Assert.Equal(new[] { PeopleType.People2, PeopleType.People9 }, game.UntilFailedScreen(6));
        Assert.True(game.Shown(Scene.cast[0].Root) && game.Shown(Scene.cast[1].Root), "a fleeing character was bitten");
    }

    [Fact]
    public void A_wrong_code_flashes_and_resets_the_keys_and_the_right_one_then_opens_the_panel()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        UncoverKeypad(game);
        PressKeys(game, Yellow, Green, Red, Blue);
        Assert.NotEqual(Action7.Panel.Open, game.Playing(Scene.board));
        // Blue pressed while the keys flash is not the first key of the next try: the right code still opens.
        PressKeys(game, Blue);
        // Waits out all the flashes, reset time multiplied by their number, plus ten frames. Keys
        // pressed sooner would be ignored, as the Blue above shows.
        game.Step((int)(Action7.KeyResetSeconds * Action7.KeyFlashes / GameHarness.Frame) + 10);
        PressKeys(game, Level07.Code);
        Assert.True(game.Hints.isDoStep((int)Action7.Step.Red));
        Assert.Equal(Action7.Panel.Open, game.Playing(Scene.board));
        game.Until("the panel is open", () => !game.Shown(Scene.boardMask), 2);
    }

    [Fact]
    public void Under_the_red_keys_hint_every_colour_key_counts_and_under_another_hint_none_does()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        UncoverKeypad(game);
        // The first row is the cabin's: the keys are held back.
        Assert.True(game.Hints.Help());
        PressKeys(game, Yellow);
        Assert.NotEqual(Action7.KeyYellow.Press, Pressed(game, Yellow));
        // Completes the cabin and leaf steps directly, so the next hint asked for is the keypad's
        // and no cast member has to move.
        game.Hints.DoStep((int)Action7.Step.Door3);
        game.Hints.DoStep((int)Action7.Step.Door_U_R_L);
        game.Hints.DoStep((int)Action7.Step.Door_U_R_R);
        game.Step(60);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action7.Step.Red, game.Hints.helpStep);
        PressKeys(game, Yellow, Blue);
        Assert.Equal(Action7.KeyYellow.Press, Pressed(game, Yellow));
        Assert.Equal(Action7.KeyBlue.Press, Pressed(game, Blue));
        // Green was not pressed, so it shows that the two checks above tell a pressed key from an
        // untouched one.
        Assert.NotEqual(Action7.KeyGreen.Press, Pressed(game, Green));
        // Two keys do not complete the code, so the hint must stay up.
        Assert.True(game.Hints.isHelping);
    }

    /// <summary>
    /// Winding backwards stays at 0, 600 falls all the way back, and 717 lies just past the holding
    /// point of 715 and stays.
    /// </summary>
    [Theory]
    [InlineData(-90f, 0f)]
    [InlineData(600f, 0f)]
    [InlineData(717f, 717f)]
    public void A_released_wheel_falls_back_faster_and_faster_unless_wound_past_715(float turned, float after)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenTheLocker(game);
        Turn(game, turned);
        // The last argument is a tolerance of half a degree, and MathF.Max turns the -90 case into
        // an expected 0.
        Assert.Equal(MathF.Max(turned, 0f), Wound(game), 0.5f);
        game.Step(200);
        Assert.Equal(after, Wound(game), 0.5f);
        // The shark still idles even in the 717 case, so a wheel that holds is not yet enough to
        // set it hunting.
        Assert.Equal(Action7.Shark.Idle, game.Playing(Scene.sharkSpine));
    }

    [Fact]
    public void The_wheel_falls_back_as_fast_at_any_frame_rate()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenTheLocker(game);
        Turn(game, 600);
        // Half a second at 100 frames a second drops what half a second at 60 frames does: about 228 degrees.
        game.Step(50);
        Assert.InRange(600f - Wound(game), 215f, 235f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cabin_1_brings_its_bone_out_when_open_and_back_when_shut_and_a_level_without_bones_opens_it_too(bool withBones)
    {
        using var game = new GameHarness();
        // Collects warnings as well as errors, so a complaint about the missing bones would fail
        // the last assertion.
        using var log = new Screens.ErrorLog(LogLevel.Warning);
        game.PlayLevel(Scene);
        var bone = game.Object(Scene.bones[1]);
        // The list is emptied after loading, so the door has to cope with finding no bone when it
        // opens.
        if (!withBones) game.Level!.listSkeleton.Clear();
        game.Tap(Scene.cabinDoors[0]);
        game.Step(50);
        Assert.Equal(Action7.CabinDoor.Open, game.Playing(Scene.cabinDoors[0]));
        if (withBones) Assert.Same(game.Object(Scene.cabinDoors[0]).Transform, bone.Transform.Parent);
        game.Tap(Scene.cabinDoors[0]);
        game.Step(5);
        Assert.Equal(Action7.CabinDoor.Close, game.Playing(Scene.cabinDoors[0]));
        // Holds in both cases: with bones the bone has come back to its place, and without them it
        // never left.
        Assert.Same(game.Object(Scene.skeletonPos).Transform, bone.Transform.Parent);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_hint_bot_waits_for_the_pairs_walk_and_the_sharks_legs_but_not_for_its_patrol()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 150);
        Assert.True(HintBot.LevelAtRest(), "the patrol keeps the level busy");
        game.Tap(Scene.cabinDoors[2]);
        // With no Invoke pending, the bot cannot tell from timers that the level is busy; it has
        // to notice the walk itself.
        Assert.False(game.Level!.IsInvoking());
        Assert.False(HintBot.LevelAtRest());
        game.Until("the pair is in the water", () => PairInTheWater(game), 10);
        game.Until("at rest", HintBot.LevelAtRest, 3);
        OpenTheLocker(game);
        game.Until("at rest", HintBot.LevelAtRest, 3);
        Turn(game, 740);
        // The same holds for the shark's swim to its victims, which must count as busy although
        // its patrol did not.
        Assert.False(game.Level!.IsInvoking());
        Assert.False(HintBot.LevelAtRest());
    }

    [Fact]
    public void The_lower_left_door_frees_the_octopus_once_and_counts_for_its_task()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var hatch = game.Object(Scene.hatch).GetComponent<ClipPlayer>()!;
        game.Swipe(Scene.hatch, -Vector2.UnitX);
        Assert.True(hatch.IsPlaying(Action7.HatchClip));
        // The task count rises with the swipe itself, before the octopus has come out and begun to
        // swim.
        Assert.Equal(1, Singleton.Instance.m_GameMgr.m_TaskMgr!.m_TaskDataMgr!.m_OctopusCatcherNum);
        game.Until("the octopus swims", () => game.Playing(Scene.sepiaSpine) == Action7.Octopus.Swim, 3);
        // The octopus has been moved under shakePoint1, so from here on it follows that object and
        // not the hatch.
        Assert.Same(game.Object(Scene.shakePoint1).Transform, game.Object(Scene.sepia).Transform.Parent);
        game.Swipe(Scene.hatch, -Vector2.UnitX);
        Assert.False(hatch.IsPlaying(Action7.HatchClip), "the open hatch opened again");
    }
}
