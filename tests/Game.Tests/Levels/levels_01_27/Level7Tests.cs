using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 7 (the bathing area, the ship's wheel and the shark), played through the real input and physics.</summary>
public class Level7Tests
{
    private static readonly string[] Code = ["KeyRed", "KeyBlue", "KeyYellow", "KeyGreen"];

    private static GameState State => Singleton.Instance.m_GameMgr.m_GameState;

    private static void PressKeys(GameHarness game, params string[] keys)
    {
        foreach (var key in keys)
        {
            game.Tap(key);
            game.Step(3);
        }
    }

    /// <summary>Both leaves open, then the inner shutter: the keypad is there to press.</summary>
    private static void UncoverKeypad(GameHarness game, Action7 level)
    {
        game.Tap("LeafLeftHandle");
        game.Tap("LeafRightHandle");
        game.Until("the keypad is uncovered", () => !level.doorU_RMask!.ActiveSelf, 4);
    }

    /// <summary>The leaves, the code, the key and the lock: the wheel's locker stands open.</summary>
    private static void OpenTheLocker(GameHarness game, Action7 level)
    {
        UncoverKeypad(game, level);
        PressKeys(game, Code);
        game.Until("the panel is open", () => !level.BoardMask!.ActiveSelf, 2);
        game.Tap("Key");
        game.Drag(game.BarItem(Action7.KeyItemId), game.Object("Lock"));
        game.Until("the wheel is uncovered", () => !level.doorULMask!.ActiveSelf, 2);
    }

    /// <summary>A held finger on the wheel's rim circles its centre by the given degrees (clockwise when positive), in 10° steps.</summary>
    private static void Turn(GameHarness game, float degrees)
    {
        var centre = HintBot.WorldCentre(game.Object("Wheel"));
        float r = 0.8f;
        Vector2 At(float a) => HintBot.ScreenPointOf(centre + new Vector3(r * MathF.Cos(a * Mathf.Deg2Rad), r * MathF.Sin(a * Mathf.Deg2Rad), 0));
        float angle = 90;
        game.PointerDown(At(angle));
        for (float done = 0; done < MathF.Abs(degrees); done += 10)
        {
            angle -= MathF.Sign(degrees) * MathF.Min(10, MathF.Abs(degrees) - done);
            game.PointerMove(At(angle));
        }
        game.PointerUp(At(angle));
    }

    [Fact]
    public void The_hint_bot_wins_it_and_the_shark_takes_the_seven_in_its_order()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action7>(7);
        var victims = new List<int>();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, body) => victims.Add(Array.FindIndex(level.people, p => ReferenceEquals(p.GameObject, body))));
        var bot = game.RunHintBot(timeLimit: 150f, maxFrames: 30000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome + " kills " + level.KillNum);
        Assert.Equal(new[] { 12, 1, 2, 5, 7, 8, 9 }, bot.steps.Select(s => s.Step));
        Assert.Equal(new[] { 5, 2, 1, 0, 3, 6, 4 }, victims);
        Assert.All(level.peopleState, Assert.True);
    }

    [Fact]
    public void The_barrier_raised_before_the_pair_is_in_the_water_sends_them_running_and_fails_with_both_listed()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action7>(7);
        OpenTheLocker(game, level);
        Turn(game, 740);
        Assert.True(level.isRudderLock);
        game.Until("the level fails", () => State == GameState.Faild, 6);
        Assert.Equal(new[] { PeopleType.People2, PeopleType.People9 }, level.listPeopleOut);
        Assert.False(level.peopleState[0] || level.peopleState[1]);
        Assert.True(level.peopleState[5]);
        game.Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 3);
        Assert.Equal(new[] { PeopleType.People2, PeopleType.People9 }, level.listPeopleOut);
    }

    [Fact]
    public void A_wrong_code_resets_the_keys_and_the_right_one_then_opens_the_panel_for_good()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action7>(7);
        UncoverKeypad(game, level);
        PressKeys(game, "KeyYellow", "KeyGreen", "KeyRed", "KeyBlue");
        Assert.True(level.isKeyCleaning);
        PressKeys(game, "KeyRed");
        Assert.Empty(level.listPressKey);
        game.Until("the keys reset", () => !level.isKeyCleaning, 1);
        Assert.DoesNotContain(true, level.dicPress.Values);
        PressKeys(game, Code);
        Assert.True(game.Hints.isDoStep((int)Action7.Step.Red));
        game.Until("the panel is open", () => !level.BoardMask!.ActiveSelf, 2);
        PressKeys(game, "KeyYellow");
        Assert.Equal(4, level.listPressKey.Count);
    }

    [Fact]
    public void Under_the_red_keys_hint_every_colour_key_counts_and_under_another_hint_none_does()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action7>(7);
        UncoverKeypad(game, level);
        // The first row is the cabin's: the keys are held back.
        Assert.True(game.Hints.Help());
        PressKeys(game, "KeyYellow");
        Assert.Empty(level.listPressKey);
        game.Hints.DoStep((int)Action7.Step.Door3);
        game.Hints.DoStep((int)Action7.Step.Door_U_R_L);
        game.Hints.DoStep((int)Action7.Step.Door_U_R_R);
        game.Step(60);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action7.Step.Red, game.Hints.helpStep);
        PressKeys(game, "KeyYellow", "KeyBlue");
        Assert.Equal(new[] { 1, 4 }, level.listPressKey);
        Assert.True(game.Hints.isHelping);
    }

    [Theory]
    [InlineData(-90f, 0f)]
    [InlineData(600f, 0f)]
    [InlineData(717f, 717f)]
    public void A_released_wheel_falls_back_faster_and_faster_unless_wound_past_715(float turned, float after)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action7>(7);
        OpenTheLocker(game, level);
        Turn(game, turned);
        Assert.Equal(MathF.Max(turned, 0f), level.totalAngle, 0.5f);
        game.Step(200);
        Assert.Equal(after, level.totalAngle, 0.5f);
        Assert.False(level.isRudderLock);
    }

    [Fact]
    public void The_wheel_falls_back_as_fast_at_any_frame_rate()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action7>(7);
        level.totalAngle = 600f;
        // Half a second at 100 frames a second drops what half a second at 60 frames does: about 228 degrees.
        game.Step(50);
        Assert.InRange(600f - level.totalAngle, 215f, 235f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cabin_1_brings_its_bone_out_when_open_and_back_when_shut_and_a_level_without_bones_opens_it_too(bool withBones)
    {
        using var game = new GameHarness();
        using var log = new Screens.ErrorLog(LogLevel.Warning);
        var level = game.PlayLevel<Action7>(7);
        var bone = level.listSkeleton[1];
        if (!withBones) level.listSkeleton.Clear();
        game.Tap("CabinDoor1");
        game.Step(50);
        Assert.True(level.isDRDoor1Open);
        if (withBones) Assert.Same(level.doorDR1!.Transform, bone.Transform.Parent);
        game.Tap("CabinDoor1");
        game.Step(5);
        Assert.False(level.isDRDoor1Open);
        Assert.Same(level.SkeletonPos!.Transform, bone.Transform.Parent);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_hint_bot_waits_for_the_pairs_walk_and_the_sharks_legs_but_not_for_its_patrol()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action7>(7);
        game.Step(150);
        Assert.True(HintBot.LevelAtRest(), "the patrol keeps the level busy");
        game.Tap("CabinDoor3");
        Assert.False(level.IsInvoking());
        Assert.False(HintBot.LevelAtRest());
        game.Until("the pair is in the water", () => level.isPeople1InWater && level.isPeople2InWater, 10);
        game.Until("at rest", HintBot.LevelAtRest, 3);
        level.ShakeMove();
        Assert.False(level.IsInvoking());
        Assert.False(HintBot.LevelAtRest());
    }

    [Fact]
    public void The_lower_left_door_frees_the_octopus_once_and_counts_for_its_task()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action7>(7);
        game.Swipe(game.Object("Hatch"), -Vector2.UnitX);
        Assert.True(level.isDoorDLOpen);
        Assert.Equal(1, Singleton.Instance.m_GameMgr.m_TaskMgr!.m_TaskDataMgr!.m_OctopusCatcherNum);
        game.Until("the octopus swims", () => level.sepiaMove!.isMove, 3);
        Assert.Same(level.shakePoint1!.Transform, level.sepiaMove!.Transform.Parent);
        game.Swipe(game.Object("Hatch"), -Vector2.UnitX);
        Assert.False(level.IsInvoking(nameof(Action7.SepiaStartle)));
    }
}
