using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 29: the fire cabinet, the minute hand, the peel, the drinks machine and the train, played by hand through
/// the real input and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level29Tests
{
    private static readonly Level29 Scene = AllLevels.Get<Level29>();

    private static Animator Train(GameHarness game) => game.Object(Scene.train).GetComponent<Animator>()!;

    private static People Person(GameHarness game, int index) => game.Object(Scene.people[index].Root).GetComponent<People>()!;

    /// <summary>Opens the cabinet, cuts the rope with the pliers and mounts the fallen hand on the clock.</summary>
    private static void MountHand(GameHarness game)
    {
        game.Tap(Scene.firebox);
        game.Step(120);
        game.TakeIntoBar(Scene.pliers, Action29.PliersItemId);
        game.UseBarItem(Action29.PliersItemId, Scene.hanging);
        game.Until("the hand drops", () => !game.Object(Scene.hand).GetComponent<Rigidbody2D>()!.IsKinematic, 3);
        game.Step(120);
        game.TakeIntoBar(Scene.hand, Action29.PointerItemId);
        game.UseBarItem(Action29.PointerItemId, Scene.clock);
        Assert.True(game.Object(Scene.centre).Transform.ChildCount > 0, "the hand is not on the clock");
    }

    private static void SetClock(GameHarness game) =>
        game.Circle(game.Object(Scene.clock), 80, 720, until: () => Train(game).GetBool(Action29.Play));

    /// <summary>The bin's peel and the drinks machine: person 0 slips onto the track and the other two jump after him.</summary>
    private static void LureOntoThePeel(GameHarness game)
    {
        game.Tap(Scene.bin);
        game.Tap(Scene.machine);
        game.Until("persons 1 and 2 jump down after person 0", () => !game.Shown(Scene.floorLeft), 12);
    }

    [Fact]
    public void With_all_three_on_the_track_the_clock_set_to_its_time_brings_the_train_over_them()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        LureOntoThePeel(game);
        MountHand(game);
        SetClock(game);
        Assert.Equal(Action29.Signal.Coming, game.Playing(Scene.signal));
        game.Until("the train runs them down", () => GameHarness.State == GameState.Win, 6);
        Assert.Equal("3/3", game.KillCounter);
        // Thrown clear of the train, the bodies are handed to the layer in front of it.
        game.Step(100);
        Assert.Contains(Enumerable.Range(0, 3), i => Person(game, i).Transform.Parent == game.Object(Scene.flung).Transform);
    }

    [Fact]
    public void The_clock_set_before_the_slip_sends_the_train_away_and_person_0_runs_off()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        MountHand(game);
        SetClock(game);
        game.FailsWith("0/3", Scene.people.Select(p => p.Look), 15);
        Assert.True(Train(game).GetBool(Action29.Leave));
    }

    [Fact]
    public void Turned_the_wrong_way_the_hour_hand_misses_its_window_and_no_train_comes()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        MountHand(game);
        game.Circle(game.Object(Scene.clock), 80, -200);
        Assert.False(Train(game).GetBool(Action29.Play));
        Assert.False(game.Hints.isDoStep(Action29.Number(Action29.Step.AdjustClock)));
    }

    /// <summary>With the floors gone, the pliers and the minute hand fall onto the track: they are drawn over the pit and the track.</summary>
    [Fact]
    public void The_pliers_and_the_hand_fallen_onto_the_track_stay_in_sight()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        LureOntoThePeel(game);
        game.Step(300);
        game.Tap(Scene.firebox);
        game.Step(200);
        var behind = new[] { Scene.pit, Scene.trackBed, Scene.trackBase }.Select(n => game.Object(n).Transform.GetSiblingIndex()).Max();
        foreach (var node in new[] { Scene.pliers, Scene.hand })
        {
            var prop = game.Object(node);
            Assert.Same(game.Object(Scene.pit).Transform.Parent, prop.Transform.Parent);
            Assert.True(prop.Transform.GetSiblingIndex() > behind, $"{node.Name} is drawn behind the pit or the track");
        }
        Assert.True(game.Object(Scene.pliers).Transform.Position.Y * 100f < -300f, "the pliers did not fall past the platform");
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
        game.PlayLevel(Scene);
        LureOntoThePeel(game);
        var lying = Person(game, 0).peopleCollider!.Transform.Position * 100f;
        Assert.InRange(lying.X, -540f, 540f);
        Assert.InRange(lying.Y, -530f, -510f);
        game.Until("both land on the track", () => Enumerable.Range(1, 2).All(i => Person(game, i).peopleCollider!.Transform.Position.Y * 100f < -500f), 3);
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
        game.PlayLevel(Scene);
        var drag = game.Object(Scene.camera).GetComponent<PointerDrag29>()!;
        drag.enable = enable;
        drag.dragTarget!.Transform.LocalEulerAngles = new Vector3(0, 0, 30f);
        drag.OnDrag(new PointerEventData(null) { position = drag._origin + new Vector2(dx, dy) * 50f });
        Assert.Equal(0f, Mathf.DeltaAngle(angle, drag.dragTarget.Transform.LocalEulerAngles.Z), 3);
    }
}
