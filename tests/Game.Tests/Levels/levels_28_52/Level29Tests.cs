using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 29: the fire cabinet, the minute hand, the peel, the drinks machine and the train, through the real input and physics.</summary>
public class Level29Tests
{
    /// <summary>Opens the cabinet, cuts the rope with the pliers and mounts the fallen hand on the clock.</summary>
    private static void MountHand(GameHarness game, Action29 level)
    {
        game.Tap("Firebox");
        game.Step(120);
        game.Tap("Pliers");
        game.DragFromBar(Action29.PliersItemId, "HangingHand");
        game.Until("the hand drops", () => level._canGetPointer, 3);
        game.Step(120);
        game.Tap("MinuteHand");
        game.DragFromBar(Action29.PointerItemId, "Clock");
        Assert.True(level._canAdjustClock, "the hand is not on the clock");
    }

    private static void SetClock(GameHarness game, Action29 level) =>
        game.Circle(game.Object("Clock"), 80, 720, until: () => !level._canAdjustClock);

    [Fact]
    public void The_hint_bot_wins_it_the_train_runs_down_all_three_on_the_track()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action29>(29);
        var bot = game.RunHintBot(timeLimit: 150, maxFrames: 20000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome);
        Assert.Equal(new[] { 1, 8, 2, 3, 4, 5, 6, 7 }, bot.steps.Select(s => s.Step));
        Assert.All(level._peopleStates, Assert.True);
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        // Thrown clear of the train, the bodies are handed to the layer in front of it.
        game.Step(100);
        Assert.Contains(level.peoples, p => p.Transform.Parent == game.Object("Flung").Transform);
    }

    [Fact]
    public void The_clock_set_before_the_slip_sends_the_train_away_and_person_0_runs_off()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action29>(29);
        MountHand(game, level);
        SetClock(game, level);
        Assert.False(level._canAdjustClock, "the clock did not come right");
        game.Until("the failed screen", () => game.FailedScreenOpen, 15);
        Assert.True(level._gameFailed);
        Assert.True(level.trainAnim!.GetBool(Action29.Leave));
        Assert.Equal(level.peoples.Select(p => p.peopleType), level.listPeopleOut);
    }

    [Fact]
    public void Turned_the_wrong_way_the_hour_hand_misses_its_window_and_no_train_comes()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action29>(29);
        MountHand(game, level);
        game.Circle(game.Object("Clock"), 80, -200);
        Assert.True(level._canAdjustClock);
        Assert.False(level.trainAnim!.GetBool(Action29.Play));
    }

    /// <summary>With the floors gone, the pliers and the minute hand fall onto the track: they are drawn over the pit and the track.</summary>
    [Fact]
    public void The_pliers_and_the_hand_fallen_onto_the_track_stay_in_sight()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action29>(29);
        game.Tap("Bin");
        game.Tap("DrinksMachine");
        game.Until("persons 1 and 2 jump down after person 0", () => level._peopleStates.Length == 3 && level._peopleStates[2], 12);
        game.Step(300);
        game.Tap("Firebox");
        game.Step(200);
        var behind = new[] { "Pit", "TrackBed", "Base" }.Select(n => game.Object(n).Transform.GetSiblingIndex()).Max();
        foreach (var name in new[] { "Pliers", "MinuteHand" })
        {
            var prop = game.Object(name);
            Assert.Same(game.Object("Pit").Transform.Parent, prop.Transform.Parent);
            Assert.True(prop.Transform.GetSiblingIndex() > behind, $"{name} is drawn behind the pit or the track");
        }
        Assert.True(game.Object("Pliers").Transform.Position.Y * 100f < -300f, "the pliers did not fall past the platform");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    public void Lured_onto_the_peel_person_0_lies_on_the_rails_and_the_others_jump_after_him(int tableCount)
    {
        using var game = new GameHarness();
        game.Boot();
        // A table that counts fewer people still leaves persons 0 to 2 indexed.
        TableMgr.Instance.GetActionLevel(29)!.People = tableCount;
        var level = game.PlayLevel<Action29>(29);
        game.Tap("Bin");
        game.Tap("DrinksMachine");
        game.Until("persons 1 and 2 jump down after person 0", () => level._peopleStates.Length == 3 && level._peopleStates[2], 12);
        var lying = level.peoples[0].peopleCollider!.Transform.Position * 100f;
        Assert.InRange(lying.X, -540f, 540f);
        Assert.InRange(lying.Y, -530f, -510f);
        game.Until("both land on the track", () => level.peoples.Skip(1).All(p => p.peopleCollider!.Transform.Position.Y * 100f < -500f), 3);
    }

    [Theory]
    [InlineData(true, 0f, 1f, 90f)]
    [InlineData(true, 0f, -1f, -90f)]
    [InlineData(true, -1f, 0f, 180f)]
    [InlineData(true, 0f, 0f, 0f)]
    [InlineData(false, 0f, 1f, 30f)]
    public void The_camera_turns_towards_the_finger_while_it_is_dragged(bool enable, float dx, float dy, float angle)
    {
        using var game = new GameHarness();
        game.PlayLevel<Action29>(29);
        var drag = game.Object("Camera").GetComponent<PointerDrag29>()!;
        drag.enable = enable;
        drag.dragTarget!.Transform.LocalEulerAngles = new Vector3(0, 0, 30f);
        drag.OnDrag(new PointerEventData(null) { position = drag._origin + new Vector2(dx, dy) * 50f });
        Assert.Equal(0f, Mathf.DeltaAngle(angle, drag.dragTarget.Transform.LocalEulerAngles.Z), 3);
    }
}
