/*
 * Builds the drawn skeletons and animation clips of level 95's props. Skeletons() is the way in:
 * it yields one asset per prop, each made by a private method that chains slots, bones and clips
 * onto a Prop and ends with Asset(). Clip names come from the classes nested in Action95, so the
 * builder and the game use the same constants. Clips move bones and the slots ride on them; a prop
 * that lists no bones still hangs its slots on "body". Slots are listed from back to front, so
 * reordering Slot calls changes what covers what.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 95: the music window and its strings, the music machine, the notes, a drawer, the music box, the bell, a door, the pipe, the photo viewer and the guitar.</summary>
public static class Level95Props
{
    /// <summary>Each string's colour, string 1 first: the sheet on the wall shows the tune in these colours.</summary>
    public static readonly string[] StringColours = [Red, Orange, Yellow, Green, Blue, Violet, Pink];
    /// <summary>
    /// StringColours above may use these although they stand below it: constants are put in place
    /// at compile time, so the order of static initialisation does not matter.
    /// </summary>
    private const string Orange = "#f28c28ff", Violet = "#7e57c2ff", Pink = "#ec6fb0ff";
    /// <summary>
    /// The digits are red, green, blue and then alpha, and every colour here ends in ff, fully
    /// opaque. A translucent shade is made at the point of use with WithAlpha, as the door's panel
    /// does with 0x60.
    /// </summary>
    public const string Frame = "#5d4037ff", WindowBack = "#fff8e1ff", Brass = "#c9a227ff", NoteInk = "#3949abff", DrawerFront = "#a1887fff", BoxBlue = "#4f7cacff",
        Bronze = "#b8860bff", DoorGreen = "#4e8a5cff", DoorBrown = "#8d6e63ff", PipeGrey = "#78909cff", PhotoSky = "#bfe3f2ff", PhotoSea = "#4a90d9ff",
        PhotoSun = "#f4d35eff", PhotoGrass = "#5fae6bff", PhotoNight = "#2c3e70ff", GuitarBody = "#d4893fff";
    /// <summary>
    /// These are slot tints, not fills. Both are white and differ in alpha alone, so a key from one
    /// to the other fades a slot without shifting its hue.
    /// </summary>
    private static readonly string Shown = WithAlpha(White, 0xff), Hidden = WithAlpha(White, 0);
    /// <summary>
    /// StringLength sizes the string and also places the window's bridges, so the two props stay
    /// matched when it changes. The photo's pictures are 60 smaller than its frame each way, 580 by
    /// 400, which leaves a border of 30 on every side.
    /// </summary>
    public const float WindowWidth = 860, WindowHeight = 600, StringGap = 105, StringLength = 420, PhotoWidth = 640, PhotoHeight = 460;
    /// <summary>
    /// These are floats, so halving one keeps the fraction: a door 131 wide would hinge at -65.5.
    /// </summary>
    public const float DoorWidth = 130, DoorHeight = 280, DrawerWidth = 180, DrawerHeight = 64;

    /// <summary>
    /// The sequence is lazy: a prop is built when the caller reaches it, and enumerating twice
    /// builds them all twice. A new prop must be yielded here to be included.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        // The bridges sit 420 / 2 + 10 = 220 above and below the centre and are 20 high, so their
        // inner edges, at 210, meet the ends of a string of StringLength centred in the window.
        yield return Window();
        yield return MusicString();
        // The three strings on the box take entries 0, 3 and 6 of StringColours, so that array
        // must keep at least seven entries. The horn's bone is a child of the body, so it rocks
        // with the box while its own scale pulses to 1.15.
        yield return Machine();
        // Move keys are offsets from a bone's own place: note "a" has its bone at -30 and starts
        // at -30 more, so at -60. The second note's colour keys begin at 0.2 s, so it fades over 1
        // s and the first over 1.2 s. Head and stem are separate slots and need matching colour
        // keys, or a stem would outlast its note.
        yield return Notes();
        // The knob shares the front's bone, so both slide and grow together. The last keys of Open
        // leave the drawer shifted by (40, -10) at 1.1 times its size; nothing in that clip brings
        // it back.
        yield return Drawer();
        // The lid's bone is at the box's left edge, x -70, and its slot is shifted back by 70, so
        // the lid turns about that edge and not its middle. It has one key, 40 degrees at time 0,
        // so it stands open from the start of Play. The crank ends at 360, the same angle as 0, so
        // a repeat joins without a jump.
        yield return MusicBox();
        // The bone at y 50 is the pivot and the parts hang at negative y below it, so turning the
        // bone swings the bell from its top. The clapper is on the same bone and swings with it.
        yield return Bell();
        yield return Door();
        yield return Pipe();
        yield return Photo();
        // "body" names both a bone and a slot here. Strum turns the bone, so the neck and head
        // shake along with the sound box.
        yield return Guitar();
    }

    /// <summary>The music window's frame and its board, grown open from nothing and shrunk shut.</summary>
    private static Asset Window() => new Prop("window", typeof(Action95.MusicWindow))
        .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = WindowWidth, height = WindowHeight, radius = 30, fill = Frame })
        .Slot("board", "body", ImageShape.RoundedRectangle, new { width = WindowWidth - 50, height = WindowHeight - 50, radius = 20, fill = WindowBack })
        .Slot("bridgeTop", "body", ImageShape.Rectangle, new { y = StringLength / 2 + 10, width = WindowWidth - 110, height = 20, fill = Brass })
        .Slot("bridgeBottom", "body", ImageShape.Rectangle, new { y = -StringLength / 2 - 10, width = WindowWidth - 110, height = 20, fill = Brass })
        .Anim(Action95.MusicWindow.Idle, 1)
        .Anim(Action95.MusicWindow.Open, 0.3f, Keys.Scale("body", (0, 0.1f, 0.1f), (0.3f, 1, 1)))
        .Anim(Action95.MusicWindow.Close, 0.35f, Keys.Scale("body", (0, 1, 1), (0.35f, 0.05f, 0.05f), (0.36f, 0, 0)))
        .Asset();

    /// <summary>A string drawn white and tinted by its slot's colour; plucked, it shivers.</summary>
    private static Asset MusicString()
    {
        // Widens and narrows the string about its centre, dying away to 1. With 1.5 the widths run
        // 1, 2.5, -0.5, 1.75, 1; the negative one mirrors the shape, which looks the same for a
        // centred bar. With 0.6 they run 1, 1.6, 0.4, 1.3, 1. The last key, at 0.4 s, matches the
        // length of both clips.
        JsonObject Shiver(float amount) => Keys.Scale("body", (0, 1, 1), (0.08f, 1 + amount, 1), (0.16f, 1 - amount, 1), (0.24f, 1 + amount / 2, 1), (0.4f, 1, 1));
        // Idle sets the scale to 1, so a pluck that is cut short does not leave the string
        // stretched.
        return new Prop("string", typeof(Action95.MusicString))
            .Slot("string", "body", ImageShape.Rectangle, new { width = 16, height = StringLength, fill = White })
            .Slot("peg", "body", ImageShape.Circle, new { y = StringLength / 2 + 24, radius = 16, fill = Brass })
            .Anim(Action95.MusicString.Idle, 0.1f, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action95.MusicString.Pluck, 0.4f, Shiver(1.5f))
            .Anim(Action95.MusicString.PluckAgain, 0.4f, Shiver(0.6f))
            .Asset();
    }

    /// <summary>The music machine: a wooden box with a horn, which rocks while it plays.</summary>
    private static Asset Machine() => new Prop("machine", typeof(Action95.MusicMachine))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("horn", "body", x: 40, y: 80))
        .Slot("horn", "horn", ImageShape.Polygon, new { points = new[] { 0, -20, 0, 20, 90, 70, 90, -70 }, fill = Brass })
        .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 170, height = 150, radius = 14, fill = WoodDark })
        .Slot("window", "body", ImageShape.Rectangle, new { y = 10, width = 120, height = 70, fill = WindowBack })
        .Slot("s1", "body", ImageShape.Rectangle, new { x = -30, y = 10, width = 6, height = 64, fill = StringColours[0], outline = Clear })
        .Slot("s2", "body", ImageShape.Rectangle, new { x = 0, y = 10, width = 6, height = 64, fill = StringColours[3], outline = Clear })
        .Slot("s3", "body", ImageShape.Rectangle, new { x = 30, y = 10, width = 6, height = 64, fill = StringColours[6], outline = Clear })
        .Anim(Action95.MusicMachine.Idle, 1)
        .Anim(Action95.MusicMachine.Play, 0.8f, Keys.All(Keys.Rotate("body", (0, 0), (0.2f, 3), (0.6f, -3), (0.8f, 0)), Keys.Scale("horn", (0, 1, 1), (0.4f, 1.15f, 1.15f), (0.8f, 1, 1))))
        .Asset();

    /// <summary>Two notes that float up and fade, over and over.</summary>
    private static Asset Notes() => new Prop("notes", typeof(Action95.Notes))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("a", "body", x: -30), Prop.Bone("b", "body", x: 30))
        .Slot("a", "a", ImageShape.Ellipse, new { width = 34, height = 26, fill = NoteInk }, color: Hidden)
        .Slot("aStem", "a", ImageShape.Rectangle, new { x = 14, y = 26, width = 6, height = 46, fill = NoteInk, outline = Clear }, color: Hidden)
        .Slot("b", "b", ImageShape.Ellipse, new { width = 34, height = 26, fill = NoteInk }, color: Hidden)
        .Slot("bStem", "b", ImageShape.Rectangle, new { x = 14, y = 26, width = 6, height = 46, fill = NoteInk, outline = Clear }, color: Hidden)
        .Anim(Action95.Notes.Idle, 1)
        .Anim(Action95.Notes.Float, 1.2f, Keys.All(Keys.Move("a", (0, -30, 0), (1.2f, -50, 70)), Keys.Move("b", (0, 30, -20), (1.2f, 50, 60))),
            Keys.All(Keys.Colour("a", (0, Shown), (1.2f, Hidden)), Keys.Colour("aStem", (0, Shown), (1.2f, Hidden)),
                Keys.Colour("b", (0.2f, Shown), (1.2f, Hidden)), Keys.Colour("bStem", (0.2f, Shown), (1.2f, Hidden))))
        .Asset();

    /// <summary>A drawer front that slides out, down and to the left, when it opens.</summary>
    private static Asset Drawer() => new Prop("drawer", typeof(Action95.Drawer))
        .Slot("front", "body", ImageShape.Rectangle, new { width = DrawerWidth, height = DrawerHeight, fill = DrawerFront })
        .Slot("knob", "body", ImageShape.Circle, new { radius = 10, fill = Brass })
        .Anim(Action95.Drawer.Idle, 1)
        .Anim(Action95.Drawer.Open, 0.3f, Keys.All(Keys.Move("body", (0, 0, 0), (0.3f, 40, -10)), Keys.Scale("body", (0, 1, 1), (0.3f, 1.1f, 1.1f))))
        .Asset();

    /// <summary>The music box: its lid opens and its crank turns while it plays.</summary>
    private static Asset MusicBox() => new Prop("musicbox", typeof(Action95.MusicBox))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -70, y: 30), Prop.Bone("crank", "body", x: 80))
        .Slot("crank", "crank", ImageShape.Rectangle, new { x = 15, width = 30, height = 10, fill = Brass })
        .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 150, height = 70, radius = 8, fill = BoxBlue })
        .Slot("lid", "lid", ImageShape.Rectangle, new { x = 70, y = 8, width = 150, height = 16, fill = BoxBlue })
        .Slot("band", "body", ImageShape.Rectangle, new { width = 150, height = 10, fill = Brass })
        .Anim(Action95.MusicBox.Idle, 1)
        .Anim(Action95.MusicBox.Play, 1f, Keys.All(Keys.Rotate("lid", (0, 40)), Keys.Rotate("crank", (0, 0), (0.5f, 180), (1f, 360))))
        .Asset();

    /// <summary>The bell on its bracket: it swings when rung.</summary>
    private static Asset Bell() => new Prop("bell", typeof(Action95.Bell))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 50))
        .Slot("bell", "body", ImageShape.Polygon, new { points = new[] { -50, -90, 50, -90, 22, -10, -22, -10 }, fill = Bronze })
        .Slot("top", "body", ImageShape.Ellipse, new { y = -12, width = 50, height = 30, fill = Bronze })
        .Slot("clapper", "body", ImageShape.Circle, new { y = -95, radius = 12, fill = Ink })
        .Anim(Action95.Bell.Idle, 1)
        .Anim(Action95.Bell.Ring, 0.8f, Keys.Rotate("body", (0, 0), (0.2f, 25), (0.4f, -25), (0.6f, 15), (0.8f, 0)))
        .Asset();

    /// <summary>A wooden door hinged on its left: "open" swings it open.</summary>
    private static Asset Door()
    {
        // Half the width to the left: -130 / 2 = -65. The slots add it back with -hinge, so the
        // leaf spans 0 to 130 from the bone and stays centred on the root.
        const float hinge = -DoorWidth / 2;
        // Opening squeezes the body to 0.15 of its width, 130 * 0.15 = 19.5, towards the bone on
        // the left edge. The panel and knob share that bone and are squeezed with it.
        return new Prop("door", typeof(Action95.Door))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: hinge))
            .Slot("leaf", "body", ImageShape.Rectangle, new { x = -hinge, width = DoorWidth, height = DoorHeight, fill = DoorBrown })
            .Slot("panel", "body", ImageShape.Rectangle, new { x = -hinge, y = 50, width = DoorWidth - 40, height = 90, fill = WithAlpha(White, 0x60) })
            .Slot("knob", "body", ImageShape.Circle, new { x = -hinge + 45, y = -10, radius = 9, fill = Brass })
            .Anim(Action95.Door.Idle, 1)
            .Anim(Action95.Door.Open, 0.4f, Keys.Scale("body", (0, 1, 1), (0.4f, 0.15f, 1)))
            .Asset();
    }

    /// <summary>The pipe under the yard: its seats shake as the valve part leaves or lands, and "5_fang2" swells it as the water comes.</summary>
    private static Asset Pipe()
    {
        // A dip of 6 that is back at zero by 0.25 s, so the seat is at rest again when any of the
        // four clips ends.
        JsonObject Nudge(string bone) => Keys.Move(bone, (0, 0, 0), (0.1f, 0, -6), (0.25f, 0, 0));
        // PutRight lasts as long as Action95.SpawnWaterDelay, so the swelling has settled when
        // that delay is over. Its middle key is fixed at 0.5 s, so the delay must stay above 0.5
        // for the keys to remain in order. The swell is on the body, the parent of both seats,
        // which stretch with it.
        return new Prop("pipe", typeof(Action95.WaterPipe))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body", x: -110), Prop.Bone("right", "body", x: 110))
            .Slot("pipe", "body", ImageShape.RoundedRectangle, new { width = 300, height = 40, radius = 18, fill = PipeGrey })
            .Slot("grate", "body", ImageShape.Rectangle, new { y = 30, width = 90, height = 20, fill = Ink })
            .Slot("leftSeat", "left", ImageShape.Rectangle, new { width = 70, height = 60, fill = Metal })
            .Slot("rightSeat", "right", ImageShape.Rectangle, new { width = 70, height = 60, fill = Metal })
            .Anim(Action95.WaterPipe.Idle, 1)
            .Anim(Action95.WaterPipe.TakeLeft, 0.25f, Nudge("left"))
            .Anim(Action95.WaterPipe.PutLeft, 0.25f, Nudge("left"))
            .Anim(Action95.WaterPipe.TakeRight, 0.25f, Nudge("right"))
            .Anim(Action95.WaterPipe.PutRight, Action95.SpawnWaterDelay, Keys.All(Nudge("right"), Keys.Scale("body", (0, 1, 1), (0.5f, 1, 1.3f), (Action95.SpawnWaterDelay, 1, 1))))
            .Asset();
    }

    /// <summary>The photo viewer: three pictures (the beach, the meadow, the night sky), one shown at a time.</summary>
    private static Asset Photo()
    {
        // The pictures lie on top of each other and start hidden; the frame has no tint of its own
        // and is hidden by scale alone.
        var prop = new Prop("photo", typeof(Action95.Photo))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = PhotoWidth, height = PhotoHeight, radius = 24, fill = Ink })
            .Slot("p1", "body", ImageShape.Rectangle, new { width = PhotoWidth - 60, height = PhotoHeight - 60, fill = PhotoSea }, color: Hidden)
            .Slot("p1sun", "body", ImageShape.Circle, new { x = 150, y = 100, radius = 50, fill = PhotoSun }, color: Hidden)
            .Slot("p2", "body", ImageShape.Rectangle, new { width = PhotoWidth - 60, height = PhotoHeight - 60, fill = PhotoGrass }, color: Hidden)
            .Slot("p2tree", "body", ImageShape.Circle, new { x = -120, y = 40, radius = 80, fill = Green }, color: Hidden)
            .Slot("p3", "body", ImageShape.Rectangle, new { width = PhotoWidth - 60, height = PhotoHeight - 60, fill = PhotoNight }, color: Hidden)
            .Slot("p3moon", "body", ImageShape.Circle, new { x = 140, y = 110, radius = 44, fill = White }, color: Hidden);
        // Row i holds the slots of picture i + 1. The names must match the slots above, and a slot
        // added to a picture must be listed here too or it never appears.
        string[][] slots = [["p1", "p1sun"], ["p2", "p2tree"], ["p3", "p3moon"]];
        // Keys every listed slot at 0 and at t, so whatever an earlier clip left showing is
        // overwritten. Picture numbers count from 1: Show(1, 2, 0.3) fades p1 out, p2 in, and
        // holds p3 hidden. With from equal to to, that picture is simply held.
        JsonObject Show(int from, int to, float t) => Keys.All(slots.SelectMany((s, i) => s.Select(slot =>
            Keys.Colour(slot, (0, i + 1 == from ? Shown : Hidden), (t, i + 1 == to ? Shown : Hidden)))).ToArray());
        // Zero scale hides the whole viewer, frame included, until a picture is opened.
        prop.Anim(Action95.Photo.Idle, 1, Keys.Scale("body", (0, 0, 0)));
        // The count comes from Action95, but the pictures are drawn above: a fourth photo without
        // its own row in slots would open as an empty frame.
        for (int p = 1; p <= Action95.Photos; p++)
        {
            prop.Anim(Action95.Photo.Open(p), 0.3f, Keys.Scale("body", (0, 0.1f, 0.1f), (0.3f, 1, 1)), Show(p, p, 0));
            prop.Anim(Action95.Photo.Close(p), 0.2f, Keys.Scale("body", (0, 1, 1), (0.19f, 0.05f, 0.05f), (0.2f, 0, 0)), Show(p, p, 0));
        }
        // Slides exist between neighbours alone; there is no clip from 1 to 3 or back. Each holds
        // the scale at 1, since Idle's scale is 0.
        foreach (var (from, to) in new[] { (1, 2), (2, 1), (2, 3), (3, 2) })
            prop.Anim(Action95.Photo.Slide(from, to), 0.3f, Keys.Scale("body", (0, 1, 1)), Show(from, to, 0.3f));
        return prop.Asset();
    }

    /// <summary>The guitar on the wall: it shakes as if strummed.</summary>
    private static Asset Guitar() => new Prop("guitar", typeof(Action95.Guitar))
        .Slot("neck", "body", ImageShape.Rectangle, new { y = 70, width = 24, height = 150, fill = WoodDark })
        .Slot("head", "body", ImageShape.RoundedRectangle, new { y = 150, width = 36, height = 40, radius = 8, fill = WoodDark })
        .Slot("body", "body", ImageShape.Ellipse, new { y = -40, width = 110, height = 120, fill = GuitarBody })
        .Slot("hole", "body", ImageShape.Circle, new { y = -30, radius = 18, fill = Ink })
        .Anim(Action95.Guitar.Idle, 1)
        .Anim(Action95.Guitar.Strum, 0.5f, Keys.Rotate("body", (0, 0), (0.1f, 8), (0.25f, -8), (0.4f, 4), (0.5f, 0)))
        .Asset();
}
