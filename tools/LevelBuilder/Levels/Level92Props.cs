/*
 * Builds the animated props of one level as assets: bones, coloured shapes hung on them, and named
 * animations whose keys are tuples of time in seconds followed by values. Skeletons yields them in
 * turn, calling one private builder per prop. Animation names come from nested types of Action92,
 * so a prop and the code that plays it share one spelling, checked by the compiler. Slots are
 * listed back to front, and that order alone decides what covers what inside a prop. The builders
 * share constants for size, colour and drawer timing but keep no state, so they may run in any
 * order.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 92: the computer's screen, the printer, the coat rack, the microwave, the blast, the statue, the projection, a drawer and the air conditioner.</summary>
public static class Level92Props
{
    /// <summary>
    /// Colours are eight-digit hex: red, green, blue, then alpha, so the closing ff means opaque.
    /// Ink, Clear, White and the other names used below but not declared here come through the
    /// static import of Palette.
    /// </summary>
    public const string ScreenBlue = "#2f6fa8ff", Paper = "#fafafaff", PrinterGrey = "#b0bec5ff", Coat = "#8e44adff", Coat2 = "#27ae60ff", Oven = "#eceff1ff",
        OvenDoor = "#455a64ff", Blast = "#ff8f2eff", BlastCore = "#ffe066ff", Stone = "#9e9e9eff", StoneDark = "#757575ff", Beam = "#fff59dff", DrawerFront = "#a1887fff",
        DrawerInside = "#4e342eff", AirCon = "#f5f5f5ff", Vent = "#90a4aeff";
    /// <summary>A drawer slides quickly: what it holds is there to take at once.</summary>
    private const float DrawerSeconds = 0.15f;
    /// <summary>
    /// GolemHeight counts from the statue's foot: the head's centre sits at 420 - 40 = 380 and its
    /// 80-high ellipse tops out at 420. Changing it moves head and eyes only; the torso still ends
    /// at 270 + 75 = 345. These are floats, so halves such as AirConWidth / 2 lose nothing.
    /// </summary>
    public const float ScreenWidth = 640, ScreenHeight = 420, DrawerWidth = 180, DrawerHeight = 70, GolemHeight = 420, AirConWidth = 260, AirConHeight = 100;

    /// <summary>
    /// Lazy: a builder runs only when the caller reaches its yield. The builders are private and
    /// called from nowhere else here, so a new prop needs a line of its own in this list.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        yield return Screen();
        // The sheet is listed before the case and so lies behind it. Printing slides it from 30
        // below its bone to 30 above: at the start it spans -30 to 30, hidden by a case reaching
        // 40, and at the end 30 to 90, so 50 of its 60 units show. Its bone hangs on the body, so
        // it shakes along.
        yield return PrinterProp();
        // The body bone sits 150 below the root, so the parts can be measured up from the foot
        // while the 300-high rack stays centred on the root. Rolling aside moves that one bone by
        // 230, taking pole, foot and coats together.
        yield return ClothShelf();
        yield return Microwave();
        // Both slots start with alpha 0, so the keyless idle shows nothing. The blast sets full
        // alpha at time 0; the core is gone by 0.6 seconds and the flash by 0.8, while the shared
        // bone swells from 0.3 to 1.5 times its size.
        yield return Bomb();
        // The parts stack up from y 0, so turning the body pivots the statue on its foot. The fall
        // is uneven: 10 degrees in the first 0.15 seconds, then 78 in the next 0.35. Negative
        // angles turn clockwise, which is to the right.
        yield return Golem();
        // Idle is the lit state here, and Dark is the unlit one: both slots start at alpha 0 and
        // Dark has no keys to change that. Open ends at the full alpha that Idle holds, so going
        // from one to the other makes no jump.
        yield return Projection();
        // Open, the front has dropped 70 * 0.55 = 38.5 and shrunk to half height, so it spans
        // about -56 to -21 and uncovers the inside above it. Closing runs the same keys backwards;
        // change both together or the drawer jumps between them.
        yield return Drawer();
        // Opening and Closing have no keys, because the inside stays still. They share
        // DrawerSeconds with the front, so the two skeletons finish together when started
        // together.
        yield return DrawerBack();
        yield return AirConditioner();
    }

    /// <summary>The computer's screen, as big as the room's middle: it grows open from nothing, page 1 a document, page 2 the print dialog.</summary>
    private static Asset Screen()
    {
        // These helpers return a new JsonObject on each call, so no two animations share one.
        JsonObject Grow() => Keys.Scale("body", (0, 0.1f, 0.1f), (0.3f, 1, 1));
        // Shrinks to a twentieth by 0.3 seconds, then drops to nothing at 0.31. The closing
        // animations last 0.31 rather than 0.3 so that this last key is reached.
        JsonObject Shrink() => Keys.Scale("body", (0, 1, 1), (0.3f, 0.05f, 0.05f), (0.31f, 0, 0));
        // The pages slide sideways by one ScreenWidth. The dialog is placed at x 640, so moving
        // the bone to -640 brings it to the screen's middle and takes the document from -80 to
        // -720, past the frame's left edge at -320.
        JsonObject Page(float from, float to) => Keys.Move("pages", (0, from, 0), (0.3f, to, 0));
        // The pages bone hangs on the body, so growing and shrinking scales the page contents too.
        // ClosePage2 also holds the pages at -640 throughout, which keeps the dialog in place
        // while the screen shrinks; ClosePage1 needs no such key, since page 1 is the unmoved
        // position.
        return new Prop("screen", typeof(Action92.ComputerScreen))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("pages", "body"))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = ScreenWidth, height = ScreenHeight, radius = 24, fill = Ink })
            .Slot("glass", "body", ImageShape.Rectangle, new { width = ScreenWidth - 40, height = ScreenHeight - 40, fill = ScreenBlue })
            .Slot("doc", "pages", ImageShape.Rectangle, new { x = -80, width = 260, height = 320, fill = Paper })
            .Slot("docLines", "pages", ImageShape.Rectangle, new { x = -80, y = 60, width = 200, height = 14, fill = Vent, outline = Clear })
            .Slot("arrow", "pages", ImageShape.Polygon, new { points = new[] { 160, 40, 220, 40, 190, 100 }, fill = White })
            .Slot("dialog", "pages", ImageShape.RoundedRectangle, new { x = ScreenWidth, width = 420, height = 300, radius = 16, fill = Paper })
            .Anim(Action92.ComputerScreen.Idle, 1, Keys.Scale("body", (0, 0, 0)))
            .Anim(Action92.ComputerScreen.Open, 0.3f, Grow())
            .Anim(Action92.ComputerScreen.ClosePage1, 0.31f, Shrink())
            .Anim(Action92.ComputerScreen.ClosePage2, 0.31f, Keys.All(Shrink(), Page(-ScreenWidth, -ScreenWidth)))
            .Anim(Action92.ComputerScreen.Page1To2, 0.3f, Page(0, -ScreenWidth))
            .Anim(Action92.ComputerScreen.Page2To1, 0.3f, Page(-ScreenWidth, 0))
            .Asset();
    }

    /// <summary>The printer: "2_doud" shakes it while a sheet comes out.</summary>
    private static Asset PrinterProp() => new Prop("printer", typeof(Action92.PrinterSkeleton))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("sheet", "body", y: 30))
        .Slot("sheet", "sheet", ImageShape.Rectangle, new { width = 90, height = 60, fill = Paper })
        .Slot("case", "body", ImageShape.RoundedRectangle, new { width = 160, height = 80, radius = 12, fill = PrinterGrey })
        .Slot("slotLine", "body", ImageShape.Rectangle, new { y = 20, width = 110, height = 8, fill = Ink, outline = Clear })
        .Anim(Action92.PrinterSkeleton.Idle, 1)
        .Anim(Action92.PrinterSkeleton.Print, 0.6f, Keys.All(Keys.Move("body", (0, 0, 0), (0.15f, 3, 0), (0.3f, -3, 0), (0.6f, 0, 0)),
            Keys.Move("sheet", (0, 0, -30), (0.6f, 0, 30))))
        .Asset();

    /// <summary>A coat rack with two coats, rolled aside to the right by "3_yd".</summary>
    private static Asset ClothShelf() => new Prop("clothshelf", typeof(Action92.ClothShelf))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -150))
        .Slot("pole", "body", ImageShape.Rectangle, new { y = 150, width = 20, height = 300, fill = WoodDark })
        .Slot("foot", "body", ImageShape.Rectangle, new { y = 6, width = 140, height = 12, fill = WoodDark })
        .Slot("coat1", "body", ImageShape.RoundedRectangle, new { x = -40, y = 170, width = 90, height = 190, radius = 30, fill = Coat })
        .Slot("coat2", "body", ImageShape.RoundedRectangle, new { x = 40, y = 160, width = 90, height = 200, radius = 30, fill = Coat2 })
        .Anim(Action92.ClothShelf.Idle, 1)
        .Anim(Action92.ClothShelf.Move, 0.5f, Keys.Move("body", (0, 0, 0), (0.5f, 230, 0)))
        .Asset();

    /// <summary>The microwave with its door; "plug" runs its cable to the socket, the door swings open and shut.</summary>
    private static Asset Microwave()
    {
        // Squeezing the width to a tenth stands in for the swing. The door's shape is 180 wide and
        // centred 90 right of its bone, so its left edge lies on the bone and stays put like a
        // hinge.
        JsonObject Door(float from, float to) => Keys.Scale("door", (0, from, 1), (0.3f, to, 1));
        // The cable starts hidden and appears only in animations that key its attachment. The
        // powered door animations repeat that key, while the unpowered pair moves the door alike
        // and leaves the cable out, so the choice of name must match whether the oven is plugged
        // in.
        return new Prop("microwave", typeof(Action92.Microwave))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("door", "body", x: -110))
            .Slot("case", "body", ImageShape.RoundedRectangle, new { width = 240, height = 150, radius = 12, fill = Oven })
            .Slot("inside", "body", ImageShape.Rectangle, new { x = -20, width = 160, height = 110, fill = Ink })
            .Slot("cable", "body", ImageShape.Rectangle, new { x = -170, y = -60, width = 100, height = 8, fill = Ink, outline = Clear }, shown: false)
            .Slot("door", "door", ImageShape.Rectangle, new { x = 90, width = 180, height = 130, fill = OvenDoor })
            .Slot("panel", "body", ImageShape.Rectangle, new { x = 95, width = 40, height = 120, fill = Vent })
            .Anim(Action92.Microwave.Idle, 1)
            .Anim(Action92.Microwave.Plug, 0.3f, slotKeys: Keys.Attachment("cable", (0, "cable")))
            .Anim(Action92.Microwave.DoorOpen, 0.3f, Door(1, 0.1f), Keys.Attachment("cable", (0, "cable")))
            .Anim(Action92.Microwave.DoorClose, 0.3f, Door(0.1f, 1), Keys.Attachment("cable", (0, "cable")))
            .Anim(Action92.Microwave.DoorOpenUnpowered, 0.3f, Door(1, 0.1f))
            .Anim(Action92.Microwave.DoorCloseUnpowered, 0.3f, Door(0.1f, 1))
            .Asset();
    }

    /// <summary>The blast out of the microwave: a flash that swells and fades.</summary>
    private static Asset Bomb() => new Prop("bomb", typeof(Action92.Bomb))
        .Slot("flash", "body", ImageShape.Ellipse, new { width = 300, height = 240, fill = Blast, outline = Clear }, color: WithAlpha(White, 0))
        .Slot("core", "body", ImageShape.Ellipse, new { width = 160, height = 120, fill = BlastCore, outline = Clear }, color: WithAlpha(White, 0))
        .Anim(Action92.Bomb.Idle, 1)
        .Anim(Action92.Bomb.Blast, 0.8f, Keys.Scale("body", (0, 0.3f, 0.3f), (0.3f, 1.3f, 1.3f), (0.8f, 1.5f, 1.5f)),
            Keys.All(Keys.Colour("flash", (0, WithAlpha(White, 0xff)), (0.8f, WithAlpha(White, 0))), Keys.Colour("core", (0, WithAlpha(White, 0xff)), (0.6f, WithAlpha(White, 0)))))
        .Asset();

    /// <summary>A stone statue on its pedestal, from its foot; "2_dao" topples it to the right.</summary>
    private static Asset Golem() => new Prop("golem", typeof(Action92.GolemSkeleton))
        .Slot("pedestal", "body", ImageShape.Rectangle, new { y = 30, width = 150, height = 60, fill = StoneDark })
        .Slot("legs", "body", ImageShape.Rectangle, new { y = 130, width = 90, height = 140, fill = Stone })
        .Slot("torso", "body", ImageShape.RoundedRectangle, new { y = 270, width = 130, height = 150, radius = 20, fill = Stone })
        .Slot("head", "body", ImageShape.Ellipse, new { y = GolemHeight - 40, width = 80, height = 80, fill = Stone })
        .Slot("eyes", "body", ImageShape.Rectangle, new { y = GolemHeight - 40, width = 44, height = 8, fill = StoneDark, outline = Clear })
        .Anim(Action92.GolemSkeleton.Idle, 1)
        .Anim(Action92.GolemSkeleton.Fall, 0.5f, Keys.All(Keys.Rotate("body", (0, 0), (0.15f, -10), (0.5f, -88)), Keys.Move("body", (0, 0, 0), (0.5f, 30, 0))))
        .Asset();

    /// <summary>The projector's picture on the wall: dark until "open" lights it up.</summary>
    private static Asset Projection() => new Prop("projection", typeof(Action92.Projection))
        .Slot("light", "body", ImageShape.Rectangle, new { width = 300, height = 190, fill = Beam, outline = Clear }, color: WithAlpha(White, 0))
        .Slot("sun", "body", ImageShape.Ellipse, new { x = 80, y = 40, width = 50, height = 50, fill = Blast, outline = Clear }, color: WithAlpha(White, 0))
        .Anim(Action92.Projection.Dark, 1)
        .Anim(Action92.Projection.Idle, 1, slotKeys: Keys.All(Keys.Colour("light", (0, WithAlpha(White, 0xff))), Keys.Colour("sun", (0, WithAlpha(White, 0xff)))))
        .Anim(Action92.Projection.Open, 0.5f, slotKeys: Keys.All(Keys.Colour("light", (0, WithAlpha(White, 0)), (0.5f, WithAlpha(White, 0xff))),
            Keys.Colour("sun", (0, WithAlpha(White, 0)), (0.5f, WithAlpha(White, 0xff)))))
        .Asset();

    /// <summary>A drawer's dark inside, seen above its front once that slides down.</summary>
    private static Asset DrawerBack() => new Prop("drawerinside", typeof(Action92.DrawerInside))
        .Slot("inside", "body", ImageShape.Rectangle, new { width = DrawerWidth - 10, height = DrawerHeight - 6, fill = DrawerInside })
        .Anim(Action92.DrawerInside.Idle, 1)
        .Anim(Action92.DrawerInside.Opening, DrawerSeconds)
        .Anim(Action92.DrawerInside.Closing, DrawerSeconds)
        .Asset();

    /// <summary>A drawer's front: it slides down to show the inside above it.</summary>
    private static Asset Drawer() => new Prop("drawer", typeof(Action92.Drawer))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("front", "body"))
        .Slot("front", "front", ImageShape.Rectangle, new { width = DrawerWidth, height = DrawerHeight, fill = DrawerFront })
        .Slot("knob", "front", ImageShape.Ellipse, new { width = 30, height = 20, fill = Yellow })
        .Anim(Action92.Drawer.Idle, 1)
        .Anim(Action92.Drawer.Opening, DrawerSeconds, Keys.All(Keys.Move("front", (0, 0, 0), (DrawerSeconds, 0, -DrawerHeight * 0.55f)),
            Keys.Scale("front", (0, 1, 1), (DrawerSeconds, 1.08f, 0.5f))))
        .Anim(Action92.Drawer.Closing, DrawerSeconds, Keys.All(Keys.Move("front", (0, 0, -DrawerHeight * 0.55f), (DrawerSeconds, 0, 0)),
            Keys.Scale("front", (0, 1.08f, 0.5f), (DrawerSeconds, 1, 1))))
        .Asset();

    /// <summary>
    /// The air conditioner on its brackets: the first fall tears its left bracket and tilts it, the second drops it to the floor
    /// (<paramref name="drop"/> below), the hose's socket on its right.
    /// </summary>
    private static Asset AirConditioner()
    {
        // Used as the final y of the body, counted from its resting place and not from the tilted
        // pose.
        float drop = Level92.AirConDrop;
        // Half ends at 18 degrees and 60 down; the positive angle turns counter-clockwise, which
        // lowers the left end.
        JsonObject Half() => Keys.All(Keys.Rotate("body", (0, 0), (0.3f, 18)), Keys.Move("body", (0, 0, 0), (0.3f, 0, -60)));
        // Starts exactly where Half ends, at 18 degrees and -60, so it has to follow a Half
        // animation to run without a jump. It tips on to 25 degrees midway and lands level at 0.6
        // seconds.
        JsonObject Down() => Keys.All(Keys.Rotate("body", (0, 18), (0.3f, 25), (0.6f, 0)), Keys.Move("body", (0, 0, -60), (0.6f, 0, drop)));
        // The socket is given in level coordinates, so the unit's own position is subtracted to
        // get its place on the body. The pipe and no-pipe animations get identical keys under
        // separate names.
        return new Prop("aircon", typeof(Action92.AirConditioner))
            .Slot("socket", "body", ImageShape.RoundedRectangle, new { x = Level92.SocketX - Level92.AirConX, y = Level92.SocketY - Level92.AirConY, width = 80, height = 56, radius = 10, fill = Vent })
            .Slot("case", "body", ImageShape.RoundedRectangle, new { width = AirConWidth, height = AirConHeight, radius = 16, fill = AirCon })
            .Slot("vent", "body", ImageShape.Rectangle, new { y = -30, width = AirConWidth - 40, height = 14, fill = Vent, outline = Clear })
            .Slot("lamp", "body", ImageShape.Ellipse, new { x = AirConWidth / 2 - 30, y = 20, width = 14, height = 14, fill = Green, outline = Clear })
            .Anim(Action92.AirConditioner.Idle, 1)
            .Anim(Action92.AirConditioner.HalfNoPipe, 0.3f, Half())
            .Anim(Action92.AirConditioner.HalfPipe, 0.3f, Half())
            .Anim(Action92.AirConditioner.DownNoPipe, 0.6f, Down())
            .Anim(Action92.AirConditioner.DownPipe, 0.6f, Down())
            .Asset();
    }
}
