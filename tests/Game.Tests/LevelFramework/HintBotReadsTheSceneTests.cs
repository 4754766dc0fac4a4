/*
 * Checks two things HintBot works out from the scene: CodeFor turns a hint row into the key
 * objects to press, and LevelAtRest tells whether something is still moving. The tests build
 * locks, clips and moving parts as children of a bare level, then ask the bot. The rotation test
 * uses a scripted level instead, and the finger point tests check how HelpItem prints a world
 * position.
 */
using Game.Tests.Harness;
using Game.Tests.Screens;

namespace Game.Tests.LevelFramework;

/// <summary>What the hint bot reads from the level instead of asking it: the code a lock shows, and whether anything still moves.</summary>
public class HintBotReadsTheSceneTests
{
    /// <summary>
    /// CodeFor is matched to a lock by this Step; the tests vary nothing else in the row.
    /// </summary>
    private static Td_Help.Param Row(int step) => new() { Id = 999001, Step = step };

    private static GameObject Child(Component parent, string name)
    {
        var go = new GameObject(name, rect: true);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    [Fact]
    public void The_code_of_a_hint_is_the_keys_of_the_lock_that_shows_it_in_the_order_of_its_code()
    {
        using var f = new LevelFixture();
        var keys = Enumerable.Range(0, 4).Select(i => Child(f.Level, "Key" + i)).ToList();
        var code = Child(f.Level, "Lock").AddComponent<CodeLock>();
        code.codeStep = 5;
        // With firstKey 1 a digit d means keys[d - 1], so the code 3, 4, 1, 2 picks the indices 2,
        // 3, 0, 1.
        code.firstKey = 1;
        code.keys = keys;
        code.code = [3, 4, 1, 2];
        Assert.Equal(new[] { keys[2], keys[3], keys[0], keys[1] }, HintBot.CodeFor(f.Level, Row(5)));
        // No lock carries step 6, and the answer is then null, not an empty list.
        Assert.Null(HintBot.CodeFor(f.Level, Row(6)));
    }

    [Fact]
    public void A_keypad_and_a_pad_press_the_keys_of_the_digits_of_their_code()
    {
        using var f = new LevelFixture();
        var keypadKeys = Enumerable.Range(0, 10).Select(d => Child(f.Level, "Key" + d).AddComponent<SkeletonGraphic>()).ToList();
        var keyboard = Child(f.Level, "Keypad").AddComponent<NumKeyboard>();
        keyboard.inputSpineList = keypadKeys.Cast<SkeletonGraphic?>().ToList();
        // keyZeroStep is what ties the keypad to hint step 6, while the pad below is tied to step
        // 1 by its codeStep. Both share the same ten keys, so only the step decides which code
        // comes back.
        keyboard.Setup([4, 7, 1], keyZeroStep: 6, digitSprites: "", success: null);
        var pad = Child(f.Level, "Pad").AddComponent<PasswordPad>();
        pad.passWordNumbtn = keypadKeys.Cast<SkeletonGraphic?>().ToArray();
        pad.rightKey = [2, 0];
        pad.codeStep = 1;
        // Digits index the key list directly here, with no firstKey offset: 4, 7, 1 are the keys
        // at those indices.
        Assert.Equal(new[] { 4, 7, 1 }.Select(d => keypadKeys[d].GameObject), HintBot.CodeFor(f.Level, Row(6)));
        Assert.Equal(new[] { 2, 0 }.Select(d => keypadKeys[d].GameObject), HintBot.CodeFor(f.Level, Row(1)));
    }

    [Fact]
    public void Two_locks_that_show_a_code_for_one_hint_are_a_fault_the_bot_reports()
    {
        using var f = new LevelFixture();
        using var log = new ErrorLog(LogLevel.Error);
        foreach (var name in new[] { "A", "B" }) Child(f.Level, name).AddComponent<CodeLock>().codeStep = 3;
        // The bot still answers when two locks claim step 3; the ambiguity shows up as exactly one
        // logged error.
        Assert.NotNull(HintBot.CodeFor(f.Level, Row(3)));
        Assert.Single(log.Errors);
    }

    public enum Mover { None, ClipOnce, ClipLooping, MovingPart }

    /// <summary>
    /// A minimal part that the bot can notice only through IMoving, since it has no clip and does
    /// not change its transform.
    /// </summary>
    private sealed class Door : Component, IMoving
    {
        public bool sliding;
        public bool IsMoving => sliding;
    }

    [Theory]
    [InlineData(Mover.None, true)]
    [InlineData(Mover.ClipOnce, false)]
    [InlineData(Mover.ClipLooping, true)]
    [InlineData(Mover.MovingPart, false)]
    public void The_level_is_at_rest_unless_a_clip_plays_once_or_a_part_of_its_own_moves(Mover mover, bool atRest)
    {
        using var f = new LevelFixture();
        // Lets the start-up settle, so that a false reading later can come only from the mover
        // added below.
        f.Step(60);
        Assert.True(HintBot.LevelAtRest(), "the bare level is not at rest");
        var go = Child(f.Level, "Mover");
        switch (mover)
        {
            case Mover.ClipOnce or Mover.ClipLooping:
                var clips = go.AddComponent<ClipPlayer>();
                clips.playAutomatically = false;
                // Five seconds is far longer than the two frames stepped before the check, so the
                // one-shot clip is still running then. The looping clip plays too, but must not
                // count, or a level with an idle loop would never be at rest.
                var clip = new AnimationClip("swing", mover == Mover.ClipOnce ? WrapMode.Once : WrapMode.Loop) { Length = 5f };
                clips.AddClip(clip);
                clips.Play("swing");
                break;
            case Mover.MovingPart:
                go.AddComponent<Door>().sliding = true;
                break;
        }
        f.Step(2);
        Assert.Equal(atRest, HintBot.LevelAtRest());
    }

    [Fact]
    public void The_toolkits_rotations_keep_the_level_from_rest_while_one_turns()
    {
        using var game = new GameHarness();
        var level = Game.Tests.Levels.ScriptedLevel.Resident(game);
        var rotations = level.MakeRotations();
        var dial = Child(level, "Dial");
        game.Step(60);
        Assert.True(HintBot.LevelAtRest());
        rotations.CreateRotateTask(1, dial.Transform, -90f, null);
        Assert.False(HintBot.LevelAtRest());
        // The rotation is ticked by hand at 0.01 s, at most 300 times (3 s), so a task that never
        // ends fails the next assertion instead of looping forever.
        for (int i = 0; i < 300 && rotations.IsMoving; i++) rotations.TickRotateTask(0.01f);
        Assert.False(rotations.IsMoving);
        Assert.True(HintBot.LevelAtRest());
    }
}

/// <summary>
/// Pins the text HelpItem.Placed gives for a world point. One world unit is 100 canvas units, and
/// at a window width of 540 one canvas unit is half a pixel. Pixels count from the top left: (2.84,
/// -8.4) in a 540 by 960 window gives 270 + 142 = 412 and 480 + 420 = 900.
/// </summary>
public class FingerPointTests
{
    [Theory]
    [InlineData(540, 960, 0f, 0f, "canvas (0, 0), window pixel (270, 480)")]
    [InlineData(540, 960, 2.84f, -8.4f, "canvas (284, -840), window pixel (412, 900)")]
    [InlineData(540, 1200, -1f, 1f, "canvas (-100, 100), window pixel (220, 550)")]
    public void A_finger_point_reads_in_canvas_units_and_window_pixels(int width, int height, float x, float y, string placed)
    {
        using var f = new LevelFixture(width, height);
        f.Step();
        Assert.Equal(placed, HelpItem.Placed(new System.Numerics.Vector3(x, y, 0)));
    }
}
