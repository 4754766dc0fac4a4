/*
 * Plays level 69 through a GameHarness, with Scene naming the places to touch and the running
 * Action69 giving the flags to wait on. The usual road is to find the purple and green notes, open
 * the staff, take the red note from its page and set the three on their slots, which makes
 * _musicRight true and lets the singer be asked to sing. The helpers cover those stages and have
 * to run in that order, since the later ones use notes the earlier ones put in the bar. The
 * remaining tests cover misplaced notes, the rope's swipes, the pen's clue and closing the staff
 * during a hint.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action69;

namespace Game.Tests.Levels.Levels5371;

/// <summary>Level 69: the notes on the staff, the pen's clue, the song, the ceiling and the rope, played by hand through the real input and physics.</summary>
public class Level69Tests
{
    private static readonly Level69 Scene = AllLevels.Get<Level69>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0), Up = new(0, 1), Down = new(0, -1);

    /// <summary>
    /// Swiping the poster left and the chair right uncovers one note each, and both go to the bar.
    /// The red note is missing here because it lies on the staff's own page and can be taken only
    /// after the window opens.
    /// </summary>
    private static void FindTheNotes(GameHarness game)
    {
        game.Swipe(Scene.posterTouch, Left);
        game.TakeIntoBar(Scene.purpleNote, PurpleNoteItemId);
        game.Swipe(Scene.chairTouch, Right);
        game.TakeIntoBar(Scene.greenNote, GreenNoteItemId);
    }

    /// <summary>
    /// Waits for _musicWindowOpened and not just for the tap, so that the notes dropped next meet a
    /// staff that accepts them.
    /// </summary>
    private static void OpenTheStaff(GameHarness game, Action69 level)
    {
        game.Tap(Scene.sheet);
        game.Until("the staff takes notes", () => level._musicWindowOpened, 2);
    }

    /// <summary>The window opened and the red note on its page taken.</summary>
    private static void OpenTheStaffAndTakeRed(GameHarness game, Action69 level)
    {
        OpenTheStaff(game, level);
        game.TakeIntoBar(Scene.redNote, RedNoteItemId);
    }

    /// <summary>
    /// The singer's touch area is found under person 0's root. It is a live object of one game, so
    /// it is looked up anew for the harness passed in.
    /// </summary>
    private static GameObject Singer(GameHarness game) => game.Object(Scene.people[0].Root, Scene.singerTouch);

    /// <summary>
    /// Needs FindTheNotes first, since the purple and green notes must already be in the bar. With
    /// the third note on its slot the staff is right, and it then closes by itself.
    /// </summary>
    private static void PlaceAll(GameHarness game, Action69 level)
    {
        OpenTheStaffAndTakeRed(game, level);
        game.UseBarItem(PurpleNoteItemId, Scene.purpleSlot);
        game.UseBarItem(GreenNoteItemId, Scene.greenSlot);
        game.UseBarItem(RedNoteItemId, Scene.redSlot);
    }

    /// <summary>
    /// A placed note becomes a child of its slot, so the child count tells whether the slot is
    /// empty (0) or holds a note (1).
    /// </summary>
    private static Transform SlotOf(GameHarness game, LevelBuilder.Authoring.Node slot) => game.Object(slot).Transform;

    /// <summary>
    /// The winning road. The rope is drawn across before the singer is tapped, because the tap
    /// starts the song and the song leads on to his run.
    /// </summary>
    [Fact]
    public void The_right_staff_opens_the_book_and_the_song_brings_the_ceiling_down_on_three_and_the_rope_and_lamp_on_the_singer()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        FindTheNotes(game);
        PlaceAll(game, level);
        Assert.True(level._musicRight);
        Assert.Equal(Book.Open, game.Playing(Scene.book));
        game.Until("the staff closes", () => !game.Shown(Scene.window), 1);
        game.Swipe(Scene.ropeTouch, Down);
        game.Tap(Singer(game));
        Assert.Equal(MusicBox.Open, game.Playing(Scene.musicBox));
        game.Until("the ceiling falls", () => game.Playing(Scene.ceiling) == Ceiling.Fall, 4);
        // The three under the ceiling die one after another. At the count of one, person 3 is dead
        // and person 2 still lives, which fixes the order as well as the number.
        game.Until("the first of the three dies", () => game.KillCounter == "1/4", 3);
        Assert.True(level.peoples[3].isDeath);
        Assert.False(level.peoples[2].isDeath);
        game.Until("the singer trips at the rope", () => game.Playing(Scene.lamp) == Lamp.Falls, 6);
        game.Until("all four die", () => GameHarness.State == GameState.Win, 2);
        Assert.Equal("4/4", game.KillCounter);
    }

    /// <summary>
    /// The same road with the rope left alone: the ceiling still kills three, and the singer gets
    /// away.
    /// </summary>
    [Fact]
    public void Without_the_rope_the_singer_runs_out_of_the_door_and_the_level_fails_with_him_alone_left()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        FindTheNotes(game);
        PlaceAll(game, level);
        // Gives the staff time to close before the singer behind it is tapped.
        game.Step(60);
        game.Tap(Singer(game));
        // Three conditions together pick out the singer's own run: person 1 is dead, the singer is
        // moving, and People0Run is no longer pending. The 100 steps after it leave him time to
        // pass the rope's spot, and the counter must still read 3/4.
        game.Until("the singer runs on past the rope's spot", () => level.peoples[1].isDeath && level.peoples[0].isMove && !level.IsInvoking(nameof(Action69.People0Run)), 10);
        game.Step(100);
        Assert.Equal("3/4", game.KillCounter);
        Assert.Equal([Scene.people[0].Look], game.UntilFailedScreen());
    }

    /// <summary>
    /// The purple note is dropped on the frame while the window is shut, and must be back in the
    /// bar since it is used again further down. If that drop had marked the purple place as taken
    /// by colour, the green note could wrongly settle there.
    /// </summary>
    [Fact]
    public void A_note_dropped_while_the_staff_is_shut_leaves_no_claim_on_its_place_so_another_colour_cannot_take_it()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        FindTheNotes(game);
        game.UseBarItem(PurpleNoteItemId, Scene.frame);
        game.BarItem(PurpleNoteItemId);
        OpenTheStaffAndTakeRed(game, level);
        // The green note over the purple note's place goes back to the bar; on its own place it stays.
        game.UseBarItem(GreenNoteItemId, Scene.purpleSlot);
        Assert.Equal(0, SlotOf(game, Scene.purpleSlot).ChildCount);
        game.UseBarItem(GreenNoteItemId, Scene.greenSlot);
        Assert.Equal(1, SlotOf(game, Scene.greenSlot).ChildCount);
        game.UseBarItem(PurpleNoteItemId, Scene.purpleSlot);
        game.UseBarItem(RedNoteItemId, Scene.redSlot);
        Assert.True(level._musicRight);
    }

    /// <summary>
    /// Separates two things the level keeps: the claims on places, which a miss clears, and the
    /// notes really lying on the staff, which a miss must leave alone.
    /// </summary>
    [Fact]
    public void A_note_dropped_on_a_place_not_its_own_goes_back_and_the_miss_leaves_the_placed_notes_right()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        FindTheNotes(game);
        OpenTheStaffAndTakeRed(game, level);
        game.UseBarItem(PurpleNoteItemId, Scene.purpleSlot);
        // The red note over the green place, then over the template's own note, goes back and clears the claims.
        game.UseBarItem(RedNoteItemId, Scene.greenSlot);
        game.UseBarItem(RedNoteItemId, Scene.newSlot);
        // The purple claim is gone although the purple note still lies in its slot, and
        // CheckNoteRight still accepts it. The new slot keeps a count of 1, its own note; a red
        // note left there would make it 2.
        Assert.False(level._purpleUsed);
        Assert.Equal(1, SlotOf(game, Scene.newSlot).ChildCount);
        Assert.True(level.CheckNoteRight(NoteType.Purple));
        // A placed note has touch type None, so it cannot be picked up from the staff again.
        Assert.Equal(TouchType.None, SlotOf(game, Scene.purpleSlot).GetChild(0).GameObject.GetComponent<InputItem>()!.touchType);
        game.UseBarItem(GreenNoteItemId, Scene.greenSlot);
        game.UseBarItem(RedNoteItemId, Scene.redSlot);
        Assert.True(level._musicRight);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the swipe, and whether the rope should end
    /// up across.
    /// </summary>
    public static TheoryData<string, Vector2, bool> RopeSwipes => new()
    {
        { "left", Left, true }, { "down", Down, true }, { "up", Up, false }, { "right", Right, false },
    };

    /// <summary>
    /// Every direction gets the same 150 steps, so a rope that stays put has had as long to move as
    /// one that slides.
    /// </summary>
    [Theory]
    [MemberData(nameof(RopeSwipes))]
    public void The_rope_slides_across_on_a_left_or_down_swipe_only(string direction, Vector2 swipe, bool slides)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Swipe(Scene.ropeTouch, swipe);
        game.Step(150);
        Assert.True(level._ropeBind == slides, direction);
    }

    /// <summary>
    /// Two clues in one game. A tap on the singer before the staff is right plays his look up,
    /// keeps ClickPeople0 among the hint's steps and schedules nothing, so the player can ask him
    /// again later.
    /// </summary>
    [Fact]
    public void The_singer_asked_early_only_looks_up_and_the_pen_over_the_frame_shows_the_staff_which_fades_once_it_leaves()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Tap(Singer(game));
        Assert.True(AnimationVocabulary.TryBody(AnimationType.LookUp, false, out var lookUp, out _));
        Assert.Equal(lookUp, GameHarness.Playing(level.peoples[0].peopleSpine));
        Assert.Contains(game.Hints.listHelpAction, row => row.Step == (int)Step.ClickPeople0);
        Assert.False(level.IsInvoking(nameof(Action69.AttractPeople1)));
        game.TakeIntoBar(Scene.pen, PenItemId);
        game.UseBarItem(PenItemId, Scene.frame);
        // The clue is well visible right after the drop, with alpha above 0.5, and 100 steps later
        // it has faded fully to 0.
        Assert.True(level.noteImg!.color.a > 0.5f);
        game.Step(100);
        Assert.Equal(0f, level.noteImg.color.a);
        // The pen comes back to the bar after every use.
        game.UseBarItem(PenItemId, Scene.frame);
    }

    /// <summary>
    /// Whether the staff may be closed depends on the hinted step. The pen lies outside the window,
    /// so its hint lets the window shut; the red note lies on the page, so its hint holds the
    /// window open.
    /// </summary>
    [Fact]
    public void Under_the_pens_hint_a_step_dropped_shuts_the_open_staff_but_under_a_notes_hint_it_stays_open()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        FindTheNotes(game);
        OpenTheStaff(game, level);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.GetPen, game.Hints.helpStep);
        game.Tap(Scene.closeWindow);
        game.Until("the staff closes", () => !game.Shown(Scene.window), 1);
        Assert.True(game.Hints.isHelping);
        game.TakeIntoBar(Scene.pen, PenItemId);
        game.UseBarItem(PenItemId, Scene.frame);
        // Opened without taking the red note, so that once the pen is used the next hint asks for
        // that note.
        OpenTheStaff(game, level);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.GetRedNote, game.Hints.helpStep);
        game.Tap(Scene.closeWindow);
        game.Step(20);
        Assert.True(level._musicWindowOpened);
        Assert.True(game.Shown(Scene.window));
    }
}
