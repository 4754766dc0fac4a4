/*
 * Checks the two endings of the loose wheel, a win when the customers queue in its path and a
 * failure when they do not, along with the rules of the switch, the screw and the window. The
 * helpers must run in order: ReadyTheWrench puts the wrench in the bar and leaves the wheel
 * switched off, Unscrew needs both of these, and another tap on the switch then sets the wheel
 * loose. QueueTheCustomers is independent of them but has to finish before that last tap if the
 * customers are to be hit. In Scene.people, index 0 is the seller and 1 to 3 are the customers.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 4 (play position 37): the ferris wheel, the booth and its queue, played by hand through the real
/// input and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level4Tests
{
    private static readonly Level04 Scene = AllLevels.Get<Level04>();

    /// <summary>
    /// Looks the bar entry up on each call, so it can be used only once the wrench has been taken
    /// into the bar.
    /// </summary>
    private static GameObject Wrench(GameHarness game) => game.BarItem(Action4.RawItemId);

    /// <summary>
    /// Reads the state off the sprite the player sees, not from a flag in the level script.
    /// </summary>
    private static bool SwitchedOn(GameHarness game) => game.Object(Scene.sprSwich).GetComponent<Image>()!.sprite == Action4.SpriteOn;

    /// <summary>Opens the booth, takes the wrench when it has fallen, and switches the wheel off.</summary>
    private static void ReadyTheWrench(GameHarness game)
    {
        game.Tap(Scene.shutter);
        Assert.Equal(Action4.Booth.ShutterUp, game.Playing(Scene.booth));
        // The wrench counts as landed when it has been released to the physics (no longer
        // kinematic) and has almost stopped. Speed alone would also match a wrench that has not
        // begun to fall.
        game.Until("the wrench lands", () => game.Object(Scene.raw).GetComponent<Rigidbody2D>() is { IsKinematic: false } body && body.Velocity.Length() < 0.05f, 3);
        game.TakeIntoBar(Scene.raw, Action4.RawItemId);
        // The wheel runs when the level starts, so one tap turns it off. Callers rely on this:
        // their next tap on the switch turns it on again.
        game.Tap(Scene.sprSwich);
        Assert.False(SwitchedOn(game));
    }

    private static void Unscrew(GameHarness game)
    {
        game.Drag(Wrench(game), Scene.screw);
        // The screw disappears only after the turning has played for UseRawEndDelay; the half
        // second on top is slack.
        game.Until("the screw is out", () => !game.Shown(Scene.screw), Action4.UseRawEndDelay + 0.5f);
    }

    private static void QueueTheCustomers(GameHarness game)
    {
        game.Tap(Scene.window);
        // Both conditions are needed: a customer may be at the right X while still walking, or
        // idle at the old place before setting off. Index i pairs person i with queue spot i, and
        // the range skips the seller at 0.
        game.Until("the customers queue", () => Enumerable.Range(1, 3).All(i =>
            MathF.Abs(game.Object(Scene.people[i].Mover).Transform.Position.X - game.Object(Scene.queue[i]).Transform.Position.X) < 0.02f
            && game.Playing(Scene.people[i].Body) == PeopleLevel<Action4.Step>.IdleAnimation), 4);
    }

    [Fact]
    public void With_the_customers_queued_the_loose_wheel_rolls_over_everyone_but_the_seller()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        QueueTheCustomers(game);
        ReadyTheWrench(game);
        Unscrew(game);
        game.Tap(Scene.sprSwich);
        game.Until("the win", () => GameHarness.State == GameState.Win, 15);
        Assert.Equal("7/7", game.KillCounter);
        Assert.Equal(Action4.Booth.Crush, game.Playing(Scene.booth));
        Assert.NotEqual(GameHarness.BodyAnimation(AnimationType.Death), game.Playing(Scene.people[0].Body));
    }

    [Fact]
    public void A_wheel_that_rolls_past_the_customers_sends_the_living_off_and_the_level_fails_with_them()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        ReadyTheWrench(game);
        Unscrew(game);
        game.Tap(Scene.sprSwich);
        // Without the queue the wheel gets only four of the seven. Four types are listed as left
        // over, although 7 − 4 is 3, so the list is not simply the missing kills.
        game.FailsWith("4/7", new[] { PeopleType.People3, PeopleType.People14, PeopleType.People7, PeopleType.People21 }, 20);
    }

    [Fact]
    public void The_wrench_on_the_screw_with_the_wheel_running_goes_back_to_the_bar_and_ends_no_hint()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        ReadyTheWrench(game);
        game.Tap(Scene.sprSwich);
        Assert.True(SwitchedOn(game));
        game.Drag(Wrench(game), Scene.screw);
        game.Step(3);
        Assert.True(Wrench(game).ActiveSelf, "the wrench did not come back");
        Assert.False(game.Hints.isDoStep(LevelScript<Action4.Step>.Number(Action4.Step.UseRaw)));
        // Waits as long as a successful unscrewing would take, so a screw that came out late would
        // still be caught.
        game.Step((int)((Action4.UseRawEndDelay + 0.5f) / GameHarness.Frame));
        Assert.True(game.Shown(Scene.screw), "the refused wrench took the screw out");
    }

    [Fact]
    public void The_switch_does_nothing_while_the_screw_turns_and_once_the_screw_is_out_it_puzzles_everyone()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        ReadyTheWrench(game);
        game.Drag(Wrench(game), Scene.screw);
        game.Tap(Scene.sprSwich);
        // The tap came while the screw was still turning, so the switch must remain off as
        // ReadyTheWrench left it.
        Assert.False(SwitchedOn(game));
        Assert.True(game.Hints.isDoStep(LevelScript<Action4.Step>.Number(Action4.Step.skyWheelSwitch)));
        game.Until("the screw is out", () => !game.Shown(Scene.screw), Action4.UseRawEndDelay + 0.5f);
        game.Tap(Scene.sprSwich);
        Assert.True(SwitchedOn(game));
        var puzzled = AnimationVocabulary.Face(FaceType.wenhao);
        // Skips index 0 because the seller does not share the puzzled face, as the next assertion
        // confirms.
        Assert.All(Scene.people.Skip(1), p => Assert.Equal(puzzled, game.Playing(p.Face)));
        Assert.NotEqual(puzzled, game.Playing(Scene.people[0].Face));
    }

    [Fact]
    public void Opening_the_window_stops_the_grumbling_sends_the_three_customers_to_the_queue_and_a_second_opening_sends_nobody()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        QueueTheCustomers(game);
        for (int i = 1; i <= 3; i++) Assert.True(game.Object(Scene.people[i].Body).Transform.LocalScale.X > 0, $"customer {i} does not face the window");
        // ToArray takes the positions now. A lazy query would be evaluated only in the comparison
        // below, after the second tap, and would then compare the positions with themselves.
        var queued = Scene.people.Take(4).Select(p => game.Object(p.Mover).Transform.Position).ToArray();
        game.Tap(Scene.window);
        // Lets the face delay and its largest extra delay pass, converted from seconds to frames,
        // so a late walk or a late grumble would have shown by now.
        game.Step((int)((Action4.ShowFaceDelay + Action4.FaceDelayMax) / GameHarness.Frame));
        Assert.Equal(queued, Scene.people.Take(4).Select(p => game.Object(p.Mover).Transform.Position));
        // The window opened before the first grumble: nobody grumbled at all.
        Assert.DoesNotContain(Scene.people.Skip(1).Take(3), p => game.Playing(p.Face) == AnimationVocabulary.Face(FaceType.shengqi));
        Assert.NotEqual(AnimationVocabulary.Face(FaceType.xin), game.Playing(Scene.people[7].Face));
    }
}
