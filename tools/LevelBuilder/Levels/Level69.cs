/*
 * Lays out level 69 and ties it to its script, Action69. The field initialisers create the nodes,
 * and the constructor, which runs after them, nests those that belong inside others: the singer's
 * touch area, the picture frame, the music window and its slots. Scene then returns the top nodes
 * from back to front, and Bind hands the script the ones it works with. Hints, Items and Extras
 * give the winning steps, the things that can be carried and the assets, and they depend on the
 * same paths, item ids and steps as the nodes do.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 69: a music room under a loose ceiling panel. On the wall the poster (the purple note behind it),
/// the blank frame the pen shows the staff in, the shelf with the music box and the song book;
/// the music sheet on its stand; the chair in front (the green note behind it), the pen on the floor; on the
/// right the singer, the rope coiled on the wall and the hanging lamp by the door. The listener starts on
/// the left, two more stand under the panel.
/// </summary>
public sealed class Level69 : LevelBuild<Action69, Action69.Step>
{
    /// <summary>
    /// Prefixes for the item templates (A) and the pictures (T). Nodes and items refer to assets by
    /// prefix and name, and Extras creates them under the same text, so the two sides must stay
    /// equal.
    /// </summary>
    private const string A = "Action/Action069/";
    private const string T = "Texture/mission_69/";
    /// <summary>
    /// These carry their alpha as the last two digits, so nothing may be added to them. Unseen is
    /// white with alpha 0: present, but not visible.
    /// </summary>
    private const string RoomWall = "#efe6f2ff", Frame = "#7d5330ff", Shade = "#000000a0", Unseen = "#ffffff00";
    /// <summary>
    /// Ground is the floor's upper edge: the floor node is 400 high and centred at Ground - 200.
    /// WindowY is the middle line of the staff, whose five lines run from WindowY - 60 to WindowY +
    /// 60.
    /// </summary>
    private const float Ground = -430, CeilingY = 560, CeilingX = -60, LampX = 440, LampY = 600, WindowY = 120;
    private const float CastScale = 0.8f;
    /// <summary>The four places on the staff, left to right.</summary>
    private static readonly float[] SlotX = [-240, -80, 80, 240];

    public override int Number => 69;
    public override LevelFacts Facts => new(4, "four deaths on the rope path");

    /// <summary>
    /// The order matters: the constructor takes people[0] as the singer and puts the singer's touch
    /// area inside that person.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", 300, Ground, 3),
        new Person("People1", -470, Ground, 9).FacingRight(),
        new Person("People2", -40, Ground, 14),
        new Person("People3", 90, Ground, 19),
    ];
    /// <summary>0 under the panel where the listener stops, 1 the singer's exit, 2 the rope's spot.</summary>
    public readonly List<Node> points = [new("UnderThePanel", -180, Ground, 10, 10), new("Door", 800, Ground, 10, 10), new("AtTheRope", LampX, Ground, 10, 10)];
    /// <summary>
    /// It stands at (0, 0) because the constructor places it inside the singer's collider, so it
    /// follows the singer. For the same reason Scene does not return it.
    /// </summary>
    public readonly Node singerTouch = new Node("Singer", 0, 0, 150, 280).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action69.Step.ClickPeople0));

    // the wall
    public readonly Node poster = new Node("Poster", -380, 300, 10, 10).With(C.Skeleton(Action69.Poster.Path));
    /// <summary>
    /// The skeleton nodes are just 10 by 10, so the swipe is taken by a separate area of about the
    /// poster's size. The chair and the rope are handled in the same way.
    /// </summary>
    public readonly Node posterTouch = new Node("PosterTouch", -380, 300, 200, 260).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action69.Step.SlidePoster));
    /// <summary>
    /// It has its click step from the start but does not take raycasts, so no click reaches it
    /// until raycastTarget is turned on. The green note starts the same way.
    /// </summary>
    public readonly Node purpleNote = Note("PurpleNoteOnWall", -380, 290, Level69Props.PurplePic, Action69.Step.GetPurpleNote, Action69.PurpleNoteItemId, touchable: false);
    public readonly Node frame = new("BlankFrame", -60, 330, 240, 200);
    /// <summary>
    /// The staff's picture is in place from the start with alpha 0. It appears when its colour is
    /// changed, and Bind passes it on as noteImg for that.
    /// </summary>
    public readonly Node clue = new Node("Clue", 0, 0, 200, 160).With(C.Of(nameof(Image), new { sprite = T + Level69Props.StaffPic, color = Unseen, raycastTarget = false }));
    /// <summary>
    /// This note can be clicked from the start, but the constructor puts it inside the music
    /// window, which starts inactive, so it is out of reach until the window opens.
    /// </summary>
    public readonly Node redNote = Note("RedNoteOnTheStaffPage", 330, WindowY - 170, Level69Props.RedPic, Action69.Step.GetRedNote, Action69.RedNoteItemId, touchable: true);
    public readonly Node musicBox = new Node("MusicBox", 150, 168, 10, 10).With(C.Skeleton(Action69.MusicBox.Path));
    public readonly Node book = new Node("SongBook", 360, 180, 10, 10).With(C.Skeleton(Action69.Book.Path));
    public readonly Node ceiling = new Node("CeilingPanel", CeilingX, CeilingY, 10, 10).With(C.Skeleton(Action69.Ceiling.Path));
    public readonly Node dust = new Node("CeilingDust", CeilingX, CeilingY, 10, 10).With(C.Skeleton(Action69.CeilingDust.Path));
    public readonly Node lamp = new Node("Lamp", LampX, LampY, 10, 10).With(C.Skeleton(Action69.Lamp.Path));

    // the music sheet and its window
    public readonly Node sheet = new Node("MusicSheet", 170, -90, 150, 130).OnLayer("UI")
        .With(C.Image(Level69Props.Paper, ImageShape.RoundedRectangle, touch: true, radius: 6), C.Input(TouchType.Click, Action69.Step.OpenMusicWindow));
    /// <summary>
    /// Starts inactive and so keeps its whole content hidden and untouchable: the staff, the slots,
    /// the red note and the close button.
    /// </summary>
    public readonly Node window = new Node("MusicWindow", 0, 0, LevelStage.Width, LevelStage.Height).Inactive();
    public readonly Node windowFrame = new Node("WindowFrame", 0, WindowY, 10, 10).With(C.Skeleton(Action69.MusicWindow.Path));
    public readonly Node closeWindow = new Node("CloseStaff", 380, WindowY + 230, 100, 100).OnLayer("UI")
        .With(C.Image(Red, ImageShape.Circle, touch: true), C.Input(TouchType.Click, Action69.Step.CloseMusicWindow));
    public readonly List<Node> slots;
    public readonly Node purpleSlot, greenSlot, redSlot, newSlot;
    /// <summary>
    /// The note that is on the staff from the beginning. The scale of 0.6 brings it down to 48 by
    /// 66, well inside its slot of 130 by 150.
    /// </summary>
    public readonly Node newNote = new Node(Action69.NewNoteName, 0, -5, 80, 110).Scaled(0.6f)
        .With(C.Of(nameof(Image), new { sprite = T + Level69Props.NewPic, raycastTarget = false }));

    // the floor: the chair and the green note, the pen, the rope
    public readonly Node greenNote = Note("GreenNoteUnderChair", -330, Ground - 10, Level69Props.GreenPic, Action69.Step.GetGreenNote, Action69.GreenNoteItemId, touchable: false);
    public readonly Node chair = new Node("Chair", -330, Ground - 60, 10, 10).With(C.Skeleton(Action69.Chair.Path));
    // The chair's back and seat take the push; the note showing under the seat is not under it.
    public readonly Node chairTouch = new Node("ChairTouch", -330, Ground + 70, 180, 170).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action69.Step.SlideChair));
    public readonly Node pen = new Node("Pen", -200, -500, 160, 70).OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = T + Level69Props.PenPic, raycastTarget = true }), C.Input(TouchType.Click, Action69.Step.GetPen, Action69.PenItemId, isItem: true));
    public readonly Node rope = new Node("Rope", 490, -250, 10, 10).With(C.Skeleton(Action69.Rope.Path));
    public readonly Node ropeTouch = new Node("RopeTouch", 490, -250, 140, 170).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action69.Step.SlideRope));
    public readonly Node songNotes = new Node("SongNotes", 300, -20, 10, 10).With(C.Skeleton(Action69.SongNotes.Path));

    public Level69()
    {
        foreach (var p in people) p.Root.Scaled(CastScale);
        people[0].Root.AddInside(Person.Collider, singerTouch);
        frame.With(C.Image(Frame, ImageShape.RoundedRectangle, radius: 8))
            .Add(new Node("Canvas", 0, 0, 216, 176).With(C.Image(White, outline: false)), clue);
        // This order is the order of the slots from left to right. SlotX, Level69Props.Answer and
        // the four-way assignment below all go by the same index, so a name moved here must be
        // moved there too.
        string[] names = [Action69.RedSlotName, Action69.NewSlotName, Action69.PurpleSlotName, Action69.GreenSlotName];
        // Each slot's height on the staff comes from the answer, counted from the middle line. The
        // purple slot, index 2, stands at x = 80. ToList creates the nodes once; a bare Select
        // would make new ones each time it was read, and the bound slots would not be those in the
        // window.
        slots = names.Select((name, i) => new Node(name, SlotX[i], WindowY + Level69Props.Answer[i].Height, 130, 150)
            .With(C.Image(WithAlpha(Blue, 0x30), ImageShape.RoundedRectangle, outline: false, radius: 12))).ToList();
        (redSlot, newSlot, purpleSlot, greenSlot) = (slots[0], slots[1], slots[2], slots[3]);
        newSlot.Add(newNote);
        // The order is the drawing order: the shade dims the room, the frame lies on it, then come
        // the lines, the slots, the red note and the close button. Putting the shade later would
        // cover the rest.
        window.Add(new Node("Shade", 0, 0, LevelStage.Width, LevelStage.Height).With(C.Image(Shade, outline: false)), windowFrame)
            .Add(Enumerable.Range(0, 5).Select(l => new Node($"StaffLine{l}", 0, WindowY - 60 + 30 * l, 720, 5).With(C.Image(Ink, outline: false))))
            .Add(new Node("Clef", -330, WindowY, 50, 160).With(C.Image(Ink, ImageShape.Ellipse, outline: false)))
            .Add(slots).Add(redNote, closeWindow);
        closeWindow.Add(new Node("X1", 0, 0, 56, 12).Turned(45).With(C.Image(White, outline: false)), new Node("X2", 0, 0, 56, 12).Turned(-45).With(C.Image(White, outline: false)));
        sheet.Add(Enumerable.Range(0, 4).Select(l => new Node($"Line{l}", 0, -36 + 22 * l, 120, 4).With(C.Image(Ink, outline: false))));
    }

    /// <summary>
    /// Makes a note that can be picked up. The parameter touchable sets raycastTarget alone; the
    /// click step and the item id are attached either way.
    /// </summary>
    private static Node Note(string name, float x, float y, string picture, Action69.Step step, int itemId, bool touchable) => new Node(name, x, y, 95, 130).OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = T + picture, raycastTarget = touchable }), C.Input(TouchType.Click, step, itemId, isItem: true));


    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the wall and its ceiling, what hangs on it and stands on its shelf.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(RoomWall, outline: false));
        yield return new Node("Ceiling", 0, 600, 1080, 50).With(C.Image(Level69Props.Plaster, outline: false));
        // Returned before the poster so that the poster hides it.
        yield return purpleNote;
        yield return poster;
        yield return posterTouch;
        yield return frame;
        yield return new Node("Shelf", 250, 160, 320, 16).With(C.Image(WoodDark));
        yield return musicBox;
        yield return book;
        yield return new Node("StandPole", 170, Ground, 14, 280).Standing().With(C.Image(Metal));
        yield return sheet;
        yield return rope;
        yield return ropeTouch;
        // Middle plane: the cast, the notes of the song.
        foreach (var p in people) yield return p.Root;
        yield return songNotes;
        // Front plane: the floor, the green note and the chair, the pen; the panel and the lamp fall over everything.
        yield return new Node("Floor", 0, Ground - 200, 1400, 400).With(C.Image(Floor, outline: false), C.Box(1400, 400));
        // Comes before the chair, which therefore covers it until it is pushed aside.
        yield return greenNote;
        yield return chair;
        yield return chairTouch;
        yield return pen;
        yield return ceiling;
        yield return dust;
        yield return lamp;
        // Marks without a picture: the script reads them by index from movePoints, so their place
        // in the list counts and their place in the drawing order does not.
        foreach (var p in points) yield return p;
        // Last, so that the open window covers the room.
        yield return window;
    }

    /// <summary>
    /// Connects nodes to the script's fields by name; nameof makes a renamed field a compile error.
    /// The frame goes in as penRect, the place where the pen is dropped, and the four slots as the
    /// note rects. The pen, the red note, the singer's area and the close button are not set here:
    /// they reach the script through the step in their C.Input.
    /// </summary>
    protected override void Bind(LevelComponent<Action69> level) => level
        .Cast(people)
        .Set(nameof(Action69.movePoints), points)
        .Set(nameof(Action69.posterSpine), poster)
        .Set(nameof(Action69.chairSpine), chair)
        .Set(nameof(Action69.musicSpine), windowFrame)
        .Set(nameof(Action69.ropeSpine), rope)
        .Set(nameof(Action69.lightSpine), lamp)
        .Set(nameof(Action69.ceilSpine), ceiling)
        .Set(nameof(Action69.ceilRenderSpine), dust)
        .Set(nameof(Action69.musicBoxSpine), musicBox)
        .Set(nameof(Action69.bookSpine), book)
        .Set(nameof(Action69.noteSpine), songNotes)
        .Set(nameof(Action69.posterTouch), posterTouch)
        .Set(nameof(Action69.purpleNoteTouch), purpleNote)
        .Set(nameof(Action69.chairTouch), chairTouch)
        .Set(nameof(Action69.greenNoteTouch), greenNote)
        .Set(nameof(Action69.musicTouch), sheet)
        .Set(nameof(Action69.ropeTouch), ropeTouch)
        .Set(nameof(Action69.purpleNoteRect), purpleSlot)
        .Set(nameof(Action69.greenNoteRect), greenSlot)
        .Set(nameof(Action69.redNoteRect), redSlot)
        .Set(nameof(Action69.newRect), newSlot)
        .Set(nameof(Action69.penRect), frame)
        .Set(nameof(Action69.noteImg), clue)
        .Set(nameof(Action69.musicWindowGo), window);

    // Following these rows in order wins: two notes found, the pen over the frame for the staff's answer,
    // the red note on the open staff's page and the three notes onto the staff, the rope across the door, then the singer's song.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action69.Step.SlidePoster, HelpType.SwipeLeft, posterTouch, distance: 80, des: "roll the poster up"),
        Hint(2, 2, Action69.Step.GetPurpleNote, HelpType.Click, purpleNote, des: "take the purple note"),
        Hint(3, 3, Action69.Step.SlideChair, HelpType.SwipeRight, chairTouch, distance: 80, des: "push the chair aside"),
        Hint(4, 4, Action69.Step.GetGreenNote, HelpType.Click, greenNote, des: "take the green note"),
        Hint(5, 5, Action69.Step.GetPen, HelpType.Click, pen, des: "take the pen"),
        Hint(6, 6, Action69.Step.UsePen, HelpType.Drag, itemId: Action69.PenItemId, dragTo: frame, des: "draw in the frame"),
        Hint(7, 7, Action69.Step.OpenMusicWindow, HelpType.Click, sheet, des: "look at the music sheet"),
        Hint(8, 8, Action69.Step.GetRedNote, HelpType.Click, redNote, needPre: [7], des: "take the red note"),
        Hint(9, 9, Action69.Step.UsePurpleNote, HelpType.Drag, itemId: Action69.PurpleNoteItemId, dragTo: purpleSlot, needPre: [7], des: "put the purple note on the staff"),
        Hint(10, 10, Action69.Step.UseGreenNote, HelpType.Drag, itemId: Action69.GreenNoteItemId, dragTo: greenSlot, needPre: [7], des: "put the green note on the staff"),
        Hint(11, 11, Action69.Step.UseRedNote, HelpType.Drag, itemId: Action69.RedNoteItemId, dragTo: redSlot, needPre: [7], des: "put the red note on the staff"),
        Hint(12, 12, Action69.Step.SlideRope, HelpType.SwipeDown, ropeTouch, distance: 80, des: "lay the rope across the door"),
        Hint(13, 13, Action69.Step.ClickPeople0, HelpType.Click, singerTouch, des: "ask the singer for a song"),
    ];

    /// <summary>
    /// Each path here must be the path of a template in Extras, and each id the one carried by the
    /// matching node.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action69.PenItemId, A + "Pen", "pen", pic: T + Level69Props.PenPic),
        Item(Action69.PurpleNoteItemId, A + "PurpleNote", "purple note", pic: T + Level69Props.PurplePic),
        Item(Action69.GreenNoteItemId, A + "GreenNote", "green note", pic: T + Level69Props.GreenPic),
        Item(Action69.RedNoteItemId, A + "RedNote", "red note", pic: T + Level69Props.RedPic),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // The copy in the bar has the size and id of the thing in the room but a different step:
        // the pen in the room gives GetPen, its copy gives UsePen. The notes follow the same
        // pattern.
        yield return Template(A + "Pen", BarCopyOf("Pen", 160, 70, T + Level69Props.PenPic, Action69.Step.UsePen, Action69.PenItemId));
        yield return Template(A + "PurpleNote", BarCopyOf("PurpleNote", 95, 130, T + Level69Props.PurplePic, Action69.Step.UsePurpleNote, Action69.PurpleNoteItemId));
        yield return Template(A + "GreenNote", BarCopyOf("GreenNote", 95, 130, T + Level69Props.GreenPic, Action69.Step.UseGreenNote, Action69.GreenNoteItemId));
        yield return Template(A + "RedNote", BarCopyOf("RedNote", 95, 130, T + Level69Props.RedPic, Action69.Step.UseRedNote, Action69.RedNoteItemId));
        foreach (var (name, picture) in Level69Props.Pictures()) yield return new Asset(T + name, picture.ToJson());
        // Two distances down to y = -370, which is 60 above the floor: 930 from the ceiling panel
        // and 810 from a point 160 below the lamp's node. They are computed from the constants, so
        // they follow when the panel, the lamp or the floor is moved.
        foreach (var prop in Level69Props.Skeletons(CeilingY - (Ground + 60), LampY - 160 - (Ground + 60))) yield return prop;
    }
}
