/*
 * Builds the animated props and still pictures for one level. Each prop builder names a Prop and
 * its script type, hangs slots on a tree of bones, adds clips under the script's animation names,
 * and finishes with Asset(). A clip takes a name, a length, a bone track and then an optional slot
 * track, so movement and colour can change together. All() hands out the finished props one at a
 * time, while the pictures are separate public methods returning a VectorPicture. The builders
 * share nothing but the constants.
 */
using System.Text.Json.Nodes;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 61's prop skeletons, with the animation names its script plays, and the bar's pictures.</summary>
internal static class Level61Props
{
    /// <summary>
    /// Colours are red, green, blue and alpha, two hex digits each. Visible and Faded are both
    /// white and differ only in alpha, so a key from one to the other changes opacity and not hue.
    /// Faded is also the see-through fill of the padlock's shackle, which leaves just its outline.
    /// </summary>
    private const string Junk = "#8a7a5cff", JunkDark = "#6b5d44ff", Brass = "#d9b44aff", DoorGreen = "#4e7a5aff", DoorDark = "#355642ff",
        Plate = "#c9ced6ff", Lever = "#d8453bff", Dial = "#f4f4f4ff", Needle = "#d8453bff", Case = "#5c6670ff", Spark = "#ffe14dff",
        Coil = "#b8652fff", Steel = "#6f7a84ff", SteelDark = "#4b5159ff", Glow = "#9fd6f0ff", ButtonRed = "#e04848ff", ButtonGreen = "#3fa65aff",
        LiftDoor = "#aab4bfff", LiftDark = "#7d8793ff", Lamp = "#ff8a2aff", LampDim = "#8a4a1aff", Handle = "#8c5a34ff", Head = "#4b5159ff",
        Smoke = "#8b8b8bff", Visible = "#ffffffff", Faded = "#ffffff00";

    /// <summary>
    /// The builders are private, so a new prop reaches a caller only when it is yielded here. Each
    /// is built as the caller asks for it, and a second walk builds them afresh.
    /// </summary>
    public static IEnumerable<Asset> All()
    {
        yield return RubbishHeap();
        // The steps overlap in time: the shackle lifts 14 by 0.2, the root then falls 60 by 0.6,
        // and the fade waits until 0.3 so the opening is seen first. The shackle's bone is a child
        // of the root, so it falls with the body.
        yield return Lock();
        // The leaf bone sits at -70, the hinge edge, and the door is drawn 70 to its right.
        // Scaling the bone to 0.12 therefore pulls the door in towards the hinge, from 140 wide to
        // about 17, and takes the panel and knob along.
        yield return Door();
        // On raises the lever by 45, taking its centre from -25 to 20, and Off starts from there.
        // The clips must stay mirror images, or lever and lamp would jump when one follows the
        // other.
        yield return PowerSwitch();
        yield return Ammeter();
        yield return Generator();
        // Both slots start hidden and are shown by attachment keys: the flash from 0 to 0.25, the
        // smoke from 0.1 to 0.8 as it fades. The closing null keys leave nothing showing
        // afterwards. Both hang on the flash bone, so one scale track grows them together.
        yield return Bomb();
        yield return Magnet();
        // Move keys are offsets from where the bone is set up, not positions: the cap's bone
        // stands at 8, so a key of 0 is the raised cap and -8 brings it level with the root.
        yield return Button();
        yield return TravelLever();
        yield return Elevator();
        yield return WarningLight();
        yield return Hammer();
    }

    /// <summary>A heap of junk; cleared, it sinks and fades.</summary>
    private static Asset RubbishHeap() => new Prop("rubbish", typeof(Action61.Rubbish))
        .Bones(Prop.Bone("root"), Prop.Bone("heap", "root"))
        .Slot("heap", "heap", ImageShape.Polygon, new { points = new float[] { -60, 0, 60, 0, 40, 45, 10, 70, -30, 55 }, fill = Junk })
        .Slot("can", "heap", ImageShape.RoundedRectangle, new { x = 20, y = 30, width = 30, height = 40, radius = 6, fill = JunkDark })
        .Slot("box", "heap", ImageShape.Rectangle, new { x = -25, y = 20, width = 40, height = 30, rotation = 15, fill = JunkDark })
        .Anim(Action61.Rubbish.Clear, 0.5f, Keys.All(Keys.Move("heap", (0, 0, 0), (0.5f, 0, -30)), Keys.Scale("heap", (0, 1, 1), (0.5f, 0.6f, 0.2f))),
            Keys.All(new[] { "heap", "can", "box" }.Select(s => Keys.Colour(s, (0, Visible), (0.5f, Faded))).ToArray()))
        .Asset();

    /// <summary>A brass padlock; opened, its shackle springs up and it drops away.</summary>
    private static Asset Lock() => new Prop("lock", typeof(Action61.DoorLock))
        .Bones(Prop.Bone("root"), Prop.Bone("shackle", "root", y: 20))
        .Slot("shackle", "shackle", ImageShape.Ellipse, new { width = 36, height = 40, fill = Faded, outline = SteelDark, outlineWidth = 6 })
        .Slot("body", "root", ImageShape.RoundedRectangle, new { width = 50, height = 40, radius = 6, fill = Brass })
        .Slot("hole", "root", ImageShape.Circle, new { radius = 5, fill = Ink })
        .Anim(Action61.DoorLock.Open, 0.6f, Keys.All(Keys.Move("shackle", (0, 0, 0), (0.2f, 0, 14)), Keys.Move("root", (0.2f, 0, 0), (0.6f, 0, -60))),
            Keys.All(new[] { "shackle", "body", "hole" }.Select(s => Keys.Colour(s, (0.3f, Visible), (0.6f, Faded))).ToArray()))
        .Asset();

    /// <summary>A closet door on its hinge at the left; opened, it swings aside, narrowing to its edge.</summary>
    private static Asset Door() => new Prop("door", typeof(Action61.Door))
        .Bones(Prop.Bone("root"), Prop.Bone("leaf", "root", x: -70))
        .Slot("leaf", "leaf", ImageShape.Rectangle, new { x = 70, y = 115, width = 140, height = 230, fill = DoorGreen })
        .Slot("panel", "leaf", ImageShape.Rectangle, new { x = 70, y = 150, width = 100, height = 100, fill = DoorDark })
        .Slot("knob", "leaf", ImageShape.Circle, new { x = 120, y = 110, radius = 8, fill = Brass })
        .Anim(Action61.Door.Open, 0.5f, Keys.Scale("leaf", (0, 1, 1), (0.5f, 0.12f, 1)))
        .Asset();

    /// <summary>A power switch: a plate with a lever, down when off; on, the lever flips up and its lamp lights.</summary>
    private static Asset PowerSwitch() => new Prop("switch", typeof(Action61.PowerSwitch))
        .Bones(Prop.Bone("root"), Prop.Bone("lever", "root"))
        .Slot("plate", "root", ImageShape.RoundedRectangle, new { width = 70, height = 120, radius = 10, fill = Plate })
        .Slot("lamp", "root", ImageShape.Circle, new { y = 46, radius = 8, fill = LampDim })
        .Slot("lever", "lever", ImageShape.RoundedRectangle, new { y = -25, width = 26, height = 50, radius = 8, fill = Lever })
        .Anim(Action61.PowerSwitch.On, 0.25f, Keys.Move("lever", (0, 0, 0), (0.25f, 0, 45)), Keys.Colour("lamp", (0, LampDim), (0.25f, Lamp)))
        .Anim(Action61.PowerSwitch.Off, 0.25f, Keys.Move("lever", (0, 0, 45), (0.25f, 0, 0)), Keys.Colour("lamp", (0, Lamp), (0.25f, LampDim)))
        .Asset();

    /// <summary>The ammeter: a dial whose needle steps right with each switch on, back with each off, and shakes at the overload.</summary>
    private static Asset Ammeter()
    {
        // The needle is 56 high and centred 28 above its bone, so its lower end lies on the bone
        // and it turns about that point.
        var prop = new Prop("ammeter", typeof(Action61.Ammeter))
            .Bones(Prop.Bone("root"), Prop.Bone("needle", "root", y: -30))
            .Slot("case", "root", ImageShape.RoundedRectangle, new { width = 150, height = 110, radius = 12, fill = Case })
            .Slot("dial", "root", ImageShape.Ellipse, new { y = 5, width = 120, height = 80, fill = Dial })
            .Slot("red", "root", ImageShape.Rectangle, new { x = 45, y = 20, width = 16, height = 30, rotation = -30, fill = Needle, outline = Needle })
            .Slot("needle", "needle", ImageShape.Rectangle, new { y = 28, width = 4, height = 56, fill = Ink, outline = Ink });
        // Needle angle for each resting step, 0 to 3; more negative leans further right. The steps
        // below hold indexes into this array, so changing an angle moves every up and down clip
        // that meets there.
        float[] angle = [0, -30, -60, -85];
        (string Name, int From, int To)[] steps =
        [
            (Action61.Ammeter.Up1, 0, 1), (Action61.Ammeter.Up2, 1, 2), (Action61.Ammeter.Up3, 2, 3),
            (Action61.Ammeter.Down1, 1, 0), (Action61.Ammeter.Down2, 2, 1), (Action61.Ammeter.Down3, 3, 2),
        ];
        // Each clip runs between neighbouring angles: Up2 turns from -30 to -60 and Down2 from -60
        // back to -30. A clip starts where its neighbour ended, so playing them out of order makes
        // the needle jump. Anim's result is dropped because the clip is added to prop itself.
        foreach (var (name, from, to) in steps) prop.Anim(name, 0.3f, Keys.Rotate("needle", (0, angle[from]), (0.3f, angle[to])));
        // The overload starts at -85, where Up3 ends, so it belongs after the third step. That
        // number is written out here and must follow the last entry of angle. The needle comes to
        // rest at -95.
        return prop.Anim(Action61.Ammeter.OverLoad, 0.4f, Keys.Rotate("needle", (0, -85), (0.1f, -100), (0.2f, -75), (0.3f, -105), (0.4f, -95))).Asset();
    }

    /// <summary>The blown ammeter turned generator: a coil crackling with sparks, over and over.</summary>
    private static Asset Generator() => new Prop("generator", typeof(Action61.Generator))
        .Bones(Prop.Bone("root"), Prop.Bone("sparks", "root", y: 40))
        .Slot("case", "root", ImageShape.RoundedRectangle, new { width = 150, height = 100, radius = 12, fill = SteelDark })
        .Slot("coil", "root", ImageShape.Ellipse, new { width = 100, height = 60, fill = Coil })
        .Slot("spark", "sparks", ImageShape.Polygon, new { points = new float[] { -40, 0, -10, 30, 0, 5, 30, 40, 10, -5, 0, 20 }, fill = Spark, outline = Spark })
        .Anim(Action61.Generator.Live, 0.4f, Keys.All(Keys.Scale("sparks", (0, 1, 1), (0.1f, 1.4f, 0.7f), (0.2f, 0.8f, 1.3f), (0.4f, 1, 1)),
            Keys.Rotate("sparks", (0, 0), (0.2f, 180), (0.4f, 360))))
        .Asset();

    /// <summary>The ammeter's blow-out: a flash and a puff of smoke.</summary>
    private static Asset Bomb() => new Prop("bomb", typeof(Action61.Bomb))
        .Bones(Prop.Bone("root"), Prop.Bone("flash", "root"))
        .Slot("smoke", "flash", ImageShape.Circle, new { radius = 90, fill = Smoke, outline = Smoke, outlineWidth = 0 }, shown: false)
        .Slot("flash", "flash", ImageShape.Polygon, new { points = new float[] { 0, 80, 25, 25, 80, 0, 25, -25, 0, -80, -25, -25, -80, 0, -25, 25 }, fill = Spark }, shown: false)
        .Anim(Action61.Bomb.Blow, 0.8f, Keys.Scale("flash", (0, 0.3f, 0.3f), (0.2f, 1.3f, 1.3f), (0.8f, 1.6f, 1.6f)),
            Keys.All(Keys.Attachment("flash", (0, "flash"), (0.25f, null)), Keys.Attachment("smoke", (0.1f, "smoke"), (0.8f, null)),
                Keys.Colour("smoke", (0.1f, Visible), (0.8f, Faded))))
        .Asset();

    /// <summary>The crane's electromagnet on its rope: a steel disc that glows blue when on and sways as the crane moves.</summary>
    private static Asset Magnet()
    {
        var prop = new Prop("magnet", typeof(Action61.Magnet))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
            .Slot("rope", "body", ImageShape.Rectangle, new { y = 40, width = 6, height = 80, fill = Ink, outline = Ink })
            .Slot("cap", "body", ImageShape.RoundedRectangle, new { y = -5, width = 50, height = 20, radius = 6, fill = SteelDark })
            .Slot("disc", "body", ImageShape.RoundedRectangle, new { y = -25, width = 130, height = 30, radius = 10, fill = Steel })
            .Slot("glow", "body", ImageShape.Rectangle, new { y = -42, width = 120, height = 6, fill = Glow, outline = Glow }, shown: false);
        JsonObject Sway(float degrees) => Keys.Rotate("body", (0, 0), (0.2f, degrees), (0.5f, 0));
        JsonObject Shake() => Keys.Rotate("body", (0, 0), (0.1f, -8), (0.2f, 6), (0.3f, -4), (0.5f, 0));
        JsonObject Lit(bool on) => Keys.Attachment("glow", (0, on ? "glow" : null));
        // Each clip carries its own Lit track, including those that hide the glow, so the glow is
        // right whichever clip played before. A clip added without one would leave that to chance.
        return prop
            .Anim(Action61.Magnet.Hum, 0.4f, Keys.Scale("body", (0, 1, 1), (0.2f, 1.02f, 0.98f), (0.4f, 1, 1)), Lit(true))
            .Anim(Action61.Magnet.OffRight, 0.5f, Sway(-10), Lit(false))
            .Anim(Action61.Magnet.OffLeft, 0.5f, Sway(10), Lit(false))
            .Anim(Action61.Magnet.OnRight, 0.5f, Sway(-10), Lit(true))
            .Anim(Action61.Magnet.OnLeft, 0.5f, Sway(10), Lit(true))
            .Anim(Action61.Magnet.Blocked, 0.5f, Shake(), Lit(false))
            .Anim(Action61.Magnet.OnBlocked, 0.5f, Shake(), Lit(true))
            .Asset();
    }

    /// <summary>The magnet's switch: a red button that turns green, pressed in, when on.</summary>
    private static Asset Button() => new Prop("button", typeof(Action61.MagnetSwitch))
        .Bones(Prop.Bone("root"), Prop.Bone("cap", "root", y: 8))
        .Slot("base", "root", ImageShape.RoundedRectangle, new { width = 90, height = 30, radius = 8, fill = Case })
        .Slot("cap", "cap", ImageShape.Ellipse, new { y = 10, width = 60, height = 34, fill = ButtonRed })
        .Anim(Action61.MagnetSwitch.On, 0.2f, Keys.Move("cap", (0, 0, 0), (0.2f, 0, -8)), Keys.Colour("cap", (0, ButtonRed), (0.2f, ButtonGreen)))
        .Anim(Action61.MagnetSwitch.Off, 0.2f, Keys.Move("cap", (0, 0, -8), (0.2f, 0, 0)), Keys.Colour("cap", (0, ButtonGreen), (0.2f, ButtonRed)))
        .Asset();

    /// <summary>The crane's travel lever, upright at rest; it leans the way it is pushed and springs back.</summary>
    private static Asset TravelLever() => new Prop("lever", typeof(Action61.TravelSwitch))
        .Bones(Prop.Bone("root"), Prop.Bone("stick", "root", y: 10))
        .Slot("base", "root", ImageShape.RoundedRectangle, new { width = 100, height = 24, radius = 8, fill = Case })
        .Slot("stick", "stick", ImageShape.Rectangle, new { y = 40, width = 12, height = 80, fill = SteelDark })
        .Slot("knob", "stick", ImageShape.Circle, new { y = 84, radius = 16, fill = Lever })
        .Anim(Action61.TravelSwitch.Left, 0.5f, Keys.Rotate("stick", (0, 0), (0.15f, 30), (0.5f, 0)))
        .Anim(Action61.TravelSwitch.Right, 0.5f, Keys.Rotate("stick", (0, 0), (0.15f, -30), (0.5f, 0)))
        .Asset();

    /// <summary>
    /// The door leaves are centred at LiftHeight / 2, which is 115, so they stand on their floor's
    /// bone. FloorGap raises the upper pair, which spans 610 to 840 above the root.
    /// </summary>
    public const float LiftHeight = 230, FloorGap = 610;

    /// <summary>The lift's two pairs of doors, upstairs and downstairs; each pair slides apart to open and back to close.</summary>
    private static Asset Elevator()
    {
        var prop = new Prop("elevator", typeof(Action61.Elevator))
            .Bones(Prop.Bone("root"), Prop.Bone("up", "root", y: FloorGap), Prop.Bone("upLeft", "up"), Prop.Bone("upRight", "up"),
                Prop.Bone("down", "root"), Prop.Bone("downLeft", "down"), Prop.Bone("downRight", "down"));
        // Names are put together from the floor, for example the slot upLeftDoor on the bone
        // upLeft, and must match the bones above. The leaves are 60 wide and centred 30 either
        // side of the middle, so they meet there when closed.
        foreach (var floor in new[] { "up", "down" })
            prop.Slot(floor + "LeftDoor", floor + "Left", ImageShape.Rectangle, new { x = -30, y = LiftHeight / 2, width = 60, height = LiftHeight, fill = LiftDoor })
                .Slot(floor + "RightDoor", floor + "Right", ImageShape.Rectangle, new { x = 30, y = LiftHeight / 2, width = 60, height = LiftHeight, fill = LiftDark });
        // Opening moves the left leaf from 0 to -50 and the right from 0 to 50, a gap of 100.
        // Closing swaps the ends, so it starts exactly where opening stopped.
        JsonObject Slide(string floor, bool open) => Keys.All(
            Keys.Move(floor + "Left", (0, open ? 0 : -50, 0), (0.4f, open ? -50 : 0, 0)), Keys.Move(floor + "Right", (0, open ? 0 : 50, 0), (0.4f, open ? 50 : 0, 0)));
        return prop.Anim(Action61.Elevator.Open2, 0.4f, Slide("up", true)).Anim(Action61.Elevator.Close2, 0.4f, Slide("up", false))
            .Anim(Action61.Elevator.Open1, 0.4f, Slide("down", true)).Anim(Action61.Elevator.Close1, 0.4f, Slide("down", false))
            .Asset();
    }

    /// <summary>An orange warning lamp that flashes.</summary>
    private static Asset WarningLight() => new Prop("warning", typeof(Action61.WarningLight))
        .Bones(Prop.Bone("root"))
        .Slot("base", "root", ImageShape.Rectangle, new { y = -20, width = 40, height = 10, fill = Case })
        .Slot("lamp", "root", ImageShape.Ellipse, new { width = 36, height = 36, fill = LampDim })
        .Anim(Action61.WarningLight.Blink, 0.6f, null, Keys.Colour("lamp", (0, LampDim), (0.3f, Lamp), (0.6f, LampDim)))
        .Asset();

    /// <summary>The hammer's copy on the rail: it swings down twice.</summary>
    private static Asset Hammer() => new Prop("hammer", typeof(Action61.Hammer))
        .Bones(Prop.Bone("root"), Prop.Bone("hammer", "root", x: -40))
        .Slot("handle", "hammer", ImageShape.RoundedRectangle, new { x = 40, width = 90, height = 14, radius = 5, fill = Handle })
        .Slot("head", "hammer", ImageShape.Rectangle, new { x = 85, width = 24, height = 50, fill = Head })
        .Anim(Action61.Hammer.Strike, 1f, Keys.Rotate("hammer", (0, 30), (0.25f, -20), (0.5f, 30), (0.75f, -20), (1f, 0)))
        .Asset();

    // ---- pictures ----

    public static VectorPicture KeyPicture() => new VectorPicture(90, 50)
        .Shape(ImageShape.Circle, 2, 8, 38, 44, Brass)
        .Shape(ImageShape.Rectangle, 34, 20, 86, 30, Brass)
        .Shape(ImageShape.Rectangle, 66, 8, 74, 22, Brass)
        .Shape(ImageShape.Rectangle, 78, 8, 86, 22, Brass);

    /// <summary>
    /// The four numbers are two opposite corners, not a position and a size: the head runs from 80
    /// to 106 in a picture 110 wide. It is added after the handle, which reaches 90, and covers its
    /// end.
    /// </summary>
    public static VectorPicture HammerPicture() => new VectorPicture(110, 60)
        .Shape(ImageShape.RoundedRectangle, 2, 24, 90, 36, Handle, radius: 5)
        .Shape(ImageShape.Rectangle, 80, 4, 106, 56, Head);

    public static VectorPicture MetalPicture() => new VectorPicture(150, 60)
        .Shape(ImageShape.Rectangle, 2, 2, 148, 58, Steel)
        .Shape(ImageShape.Rectangle, 10, 24, 140, 36, SteelDark, outline: false);
}
