/*
 * Plays level 34 through its two endings and checks the rules of the keypad, the hints and the
 * door panels. The winning path breaks the bridge first, then opens the door so that the
 * passengers board, uncovers the car's button with the code and presses it; without the broken
 * bridge the same steps let the car cross and the level fails. OpenDoor and UncoverButton wait out
 * the game's own delays, so the button can be tapped as soon as both have returned. Every test
 * starts a fresh harness, while Scene is shared and only read.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 34 (the gorge, the garage's turning door, the keypad and the car), played by hand through the real
/// input. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level34Tests
{
    private static readonly Level34 Scene = AllLevels.Get<Level34>();

    /// <summary>
    /// Rounds the time up to whole frames and adds one, so the delay has surely run out: a time
    /// worth 20.3 frames steps 22.
    /// </summary>
    private static void Wait(GameHarness game, float seconds) => game.Step((int)MathF.Ceiling(seconds / GameHarness.Frame) + 1);

    private static void TapTimes(GameHarness game, Action34.Step panel, int times)
    {
        for (int i = 0; i < times; i++)
        {
            game.Tap(Scene.panels[panel]);
            // A panel takes no touches until the frame after a tap, so without these steps a
            // following tap would be lost and the count would fall short.
            game.Step(2);
        }
    }

    private static float PanelAngle(GameHarness game, Action34.Step panel) => game.Object(Scene.panels[panel]).Transform.LocalEulerAngles.Z;

    private static bool TakesTouches(GameHarness game, Action34.Step panel) => game.Object(Scene.panels[panel]).GetComponent<Image>()!.raycastTarget;

    /// <summary>Every panel turned to its mark: the door opens, the passengers take their seats and the car is ready to go.</summary>
    private static void OpenDoor(GameHarness game)
    {
        // Three panels are turned and the top-left one is left alone, as it stands at its mark
        // from the start.
        TapTimes(game, Action34.Step.ClickDoorTr, Action34.DoorTrEndCount);
        TapTimes(game, Action34.Step.ClickDoorBl, Action34.DoorBlEndCount);
        TapTimes(game, Action34.Step.ClickDoorBr, Action34.DoorBrEndCount);
        game.Until("the passengers walk to the car", () => game.Playing(Scene.people[1].Body) == AnimationVocabulary.WalkName, 1);
        game.Until("the third one sits and the car shakes", () => game.Playing(Scene.carSpine) == Action34.Car.Ready, 6);
        // The Ready animation starts before the car can be sent, so the delay is waited out here
        // and callers may press the button at once.
        Wait(game, Action34.ReadyDelay);
    }

    private static void OpenKeypad(GameHarness game)
    {
        game.Tap(Scene.keypad);
        Assert.True(game.Shown(Scene.pad));
        // Keys are pressed only after the opening time has passed, so that the pad is ready to
        // take them.
        Wait(game, NumKeyboard.OpenSeconds);
    }

    /// <summary>The right keys close the pad and lift the cover off the car's button.</summary>
    private static void UncoverButton(GameHarness game, IEnumerable<int> keys)
    {
        OpenKeypad(game);
        game.PressKeys(keys);
        // Two spans follow the last key, the pause after the right code and then the animation,
        // and both must end before the button is tapped.
        Wait(game, Action34.KeyboardPassDelay + Action34.KeyboardAnimSeconds);
    }

    /// <summary>The digits whose key lights are on.</summary>
    private static int[] Lit(GameHarness game) =>
        Enumerable.Range(0, 10).Where(d => game.Object(Scene.lights[d]).GetComponent<Image>()!.color.a > 0).ToArray();

    [Fact]
    public void The_car_sent_off_the_broken_bridge_falls_on_the_gunman_and_all_four_die()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // One tap on the gun starts a chain that runs without more input: nest, birds, balloon,
        // anvil, bridge. Each wait below checks one link, so a failure names the link that broke.
        game.Tap(Scene.gun);
        game.Until("the nest falls", () => game.Playing(Scene.nest) == Action34.Nest.Falls, 2);
        game.Until("the birds burst the balloon", () => game.Playing(Scene.balloon) == Action34.Balloon.Falls, 5);
        game.Until("the anvil breaks the bridge", () => game.Playing(Scene.bridge) == Action34.Bridge.Breaks, 2);
        OpenDoor(game);
        UncoverButton(game, Level34.NoteKeys);
        game.Tap(Scene.button);
        Assert.Equal(Action34.Car.OffBridge, game.Playing(Scene.carSpine));
        // The car is drawn by two skeletons, carSpine and carFront, and both have to play the same
        // ending.
        Assert.Equal(Action34.Car.OffBridge, game.Playing(Scene.carFront));
        game.Until("all four die", () => GameHarness.State == GameState.Win, Action34.DeathDelay + 1);
        Assert.Equal("4/4", game.KillCounter);
    }

    [Fact]
    public void Sent_over_the_standing_bridge_the_car_crosses_and_the_gunman_runs_off_four_seconds_later_failing_the_level()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenDoor(game);
        // The same three digits are entered as 9, 3, 1 here and as 1, 3, 9 in the button test, and
        // both orders open the pad.
        UncoverButton(game, [9, 3, 1]);
        game.Tap(Scene.button);
        Assert.Equal(Action34.Car.OverBridge, game.Playing(Scene.carFront));
        // The flight is pinned to a window of ten frames: at 395 frames after the tap the gunman
        // must not be running yet, and at 405 he must be.
        game.Step(395);
        Assert.Equal(Action34.Bridge.Breaks, game.Playing(Scene.bridge));
        Assert.NotEqual(AnimationVocabulary.RunName, game.Playing(Scene.people[0].Body));
        game.Step(10);
        Assert.Equal(AnimationVocabulary.RunName, game.Playing(Scene.people[0].Body));
        game.Until("the gunman has fled", () => GameHarness.State == GameState.Faild, 3);
        Assert.Equal("0/4", game.KillCounter);
        var survivors = game.UntilFailedScreen();
        // Both lists are sorted because the order in which the survivors are reported does not
        // matter here.
        Assert.Equal(Scene.people.Select(p => p.Look).Order(), survivors.Order());
    }

    [Fact]
    public void Only_the_right_three_keys_in_any_order_count_and_every_light_goes_dark_again()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // Pressed before the pad has been opened, a key lights nothing.
        game.PressKeys([1]);
        Assert.Empty(Lit(game));
        OpenKeypad(game);
        // Lit lists digits and not presses, so 0, 1, 1 gives two lights; adding 2 and 4 brings it
        // to four and the entry is judged wrong.
        game.PressKeys([0, 1, 1]);
        Assert.Equal([0, 1], Lit(game));
        game.PressKeys([2, 4]);
        Assert.Equal(LockSkins.Wrong, game.Playing(Scene.padSpine));
        Assert.Equal([0, 1, 2, 4], Lit(game));
        // The lights stay on while the wrong entry is shown and are dark 50 frames later, without
        // any further input.
        game.Step(50);
        Assert.Empty(Lit(game));
        // A key pressed and the pad closed: the entry starts again, dark.
        game.PressKeys([3]);
        game.Tap(Scene.close);
        game.Step(20);
        Assert.False(game.Shown(Scene.pad));
        Assert.Empty(Lit(game));
        OpenKeypad(game);
        game.PressKeys(Level34.NoteKeys);
        game.Step(20);
        Assert.False(game.Shown(Scene.pad));
        Assert.Empty(Lit(game));
        // Opened, the keypad stays shut and its keys light nothing.
        game.Tap(Scene.keypad);
        game.Step(20);
        Assert.False(game.Shown(Scene.pad));
        game.PressKeys([5]);
        Assert.Empty(Lit(game));
    }

    /// <summary>
    /// The hinted step decides whether key 9 counts: under ClickDoorTr key 8 lights but 9 does not,
    /// while under Input0 key 9 lights.
    /// </summary>
    [Theory]
    [InlineData(Action34.Step.ClickDoorTr, 8, true)]
    [InlineData(Action34.Step.ClickDoorTr, 9, false)]
    [InlineData(Action34.Step.Input0, 9, true)]
    public void Under_another_hint_keys_0_to_8_still_work_and_key_9_only_under_the_code_hint(Action34.Step hinted, int key, bool counts)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenKeypad(game);
        // The hint state is set by hand after the pad is open, which puts the level under a chosen
        // hint without running the hint itself.
        game.Hints.isHelping = true;
        game.Hints.helpStep = (int)hinted;
        game.PressKeys([key]);
        Assert.Equal(counts, Lit(game).Contains(key));
        // While a hint is running the close button is ignored, so the pad is still shown after the
        // full closing time.
        game.Tap(Scene.close);
        Wait(game, NumKeyboard.CloseSeconds);
        Assert.True(game.Shown(Scene.pad));
    }

    [Fact]
    public void The_button_before_the_door_only_angers_the_passengers_and_the_panels_turn_once_each_tap()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // The code works before the door is open, so the button can be reached early; pressing it
        // then only changes the faces of people 1 and up. The gunman, person 0, is skipped.
        UncoverButton(game, [1, 3, 9]);
        game.Tap(Scene.button);
        Assert.All(Scene.people.Skip(1), p => Assert.Equal(AnimationVocabulary.Face(FaceType.shengqi), game.Playing(p.Face)));
        Assert.NotEqual(Action34.Car.OverBridge, game.Playing(Scene.carSpine));
        // The top-left panel is set from the start: a tap only stops it taking touches.
        game.Tap(Scene.panels[Action34.Step.ClickDoorTl]);
        Assert.False(TakesTouches(game, Action34.Step.ClickDoorTl));
        Assert.Equal(0f, PanelAngle(game, Action34.Step.ClickDoorTl));
        // The tap shuts off touches at once while the angle reads 270. One frame later it reads
        // 180 and touches are back; two more taps bring it to 0, where the panel is set and stays
        // untouchable.
        game.Tap(Scene.panels[Action34.Step.ClickDoorBr]);
        Assert.Equal(270f, PanelAngle(game, Action34.Step.ClickDoorBr), 3);
        Assert.False(TakesTouches(game, Action34.Step.ClickDoorBr));
        game.Step();
        Assert.Equal(180f, PanelAngle(game, Action34.Step.ClickDoorBr), 3);
        Assert.True(TakesTouches(game, Action34.Step.ClickDoorBr));
        TapTimes(game, Action34.Step.ClickDoorBr, 2);
        Assert.Equal(0f, PanelAngle(game, Action34.Step.ClickDoorBr), 3);
        Assert.False(TakesTouches(game, Action34.Step.ClickDoorBr));
        // With the bottom-right panel already home, one turn here and two on the bottom-left
        // finish the door and start the boarding.
        TapTimes(game, Action34.Step.ClickDoorTr, 1);
        TapTimes(game, Action34.Step.ClickDoorBl, 2);
        // While the passengers board, the button does nothing; once they sit, it sends the car.
        game.Step(40);
        game.Tap(Scene.button);
        Assert.NotEqual(Action34.Car.OverBridge, game.Playing(Scene.carSpine));
        game.Until("the third one sits and the car shakes", () => game.Playing(Scene.carSpine) == Action34.Car.Ready, 6);
        Wait(game, Action34.ReadyDelay);
        game.Tap(Scene.button);
        Assert.Equal(Action34.Car.OverBridge, game.Playing(Scene.carSpine));
    }
}
