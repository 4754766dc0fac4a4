/*
 * Builds the skeleton assets for the props of level 37, one static factory for each prop, sharing
 * nothing but the colour constants. A factory starts a Prop with its type from Action37, adds
 * bones where the prop needs its own joints, hangs shapes on bones as slots, adds timed clips
 * under that type's names and ends with Asset(). Slot and bone names are plain strings, so a key
 * frame has to repeat the name its slot or bone was given. Clips that follow on from one another
 * share a pose: the button's Down ends at scale 0.85, Held stays there and Up starts from it.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 37: the robot, its screen and disc socket, the bucket, the safe's door, the button and the disc.</summary>
public static class Level37Props
{
    /// <summary>
    /// Members of the class win over names brought in by the static import of Palette, so a shade
    /// declared here is the one used below. Some are shared between props: Alarm paints the
    /// screen's battery, the socket's lamp and the button's cap, and is also the first key of the
    /// lamp's colour change; Tyre paints the robot's wheel and the safe's handle. Changing one of
    /// those alters more than one prop. LampGreen writes its alpha as a last pair of digits, ff,
    /// which is fully opaque.
    /// </summary>
    private const string Grey = "#90a4ae", DarkGrey = "#546e7a", Tyre = "#37474f", Bulb = "#ffeb3b", Glass = "#102027", Alarm = "#e53935", Snow = "#eceff1",
        SnowDark = "#b0bec5", SocketPlate = "#263238", Black = "#000000", LampGreen = "#66bb6aff", Pail = "#1e88e5", PailRim = "#1565c0", SafeDoor = "#78909c",
        Dial = "#cfd8dc", Shine = "#ef9a9a", DiscFace = "#b3e5fc", DiscHole = "#d7dde2";

    /// <summary>The robot: a base with its wheel (shown once fitted), a body, a head and a punching arm towards the shaft.</summary>
    public static Asset Robot()
    {
        // The wheel's slot starts hidden, so a clip in which the robot has its wheel must show it
        // with this key at time 0. Idle2, Idle3, Open1 and Attack carry the key; Idle1 and Open2
        // leave the slot alone. A new clip needs the same choice. It is a function and not a
        // shared value because a JsonObject can have only one parent, so each clip gets an object
        // of its own.
        static JsonObject WheelIn() => Keys.Attachment("wheel", (0, "wheel"));
        // The joints decide what moves together. The wheel hangs on root, so the bob of 6 units in
        // Idle3, which moves body, leaves it on the ground, while arm and head are children of
        // body and go along. The arm bone sits at x 150, the right edge of the 300 wide torso, and
        // its shapes reach out from there, so a rotation swings the arm about the shoulder. Attack
        // draws the arm back 30 by 0.3 seconds, throws it out to 110 by 0.5, and a second key of
        // 110 at 1 keeps it stretched to the end.
        return new Prop("robot", typeof(Action37.Robot))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("arm", "body", x: 150, y: 380), Prop.Bone("head", "body", y: 500))
            .Slot("wheel", "root", ImageShape.Ellipse, new { y = 55, width = 100, height = 100, fill = Tyre }, shown: false)
            .Slot("base", "body", ImageShape.RoundedRectangle, new { y = 120, width = 220, height = 60, radius = 14, fill = DarkGrey })
            .Slot("torso", "body", ImageShape.RoundedRectangle, new { y = 300, width = 300, height = 300, radius = 30, fill = Grey })
            .Slot("head", "head", ImageShape.RoundedRectangle, new { y = 60, width = 260, height = 170, radius = 26, fill = Grey })
            .Slot("antenna", "head", ImageShape.Rectangle, new { y = 170, width = 10, height = 60, fill = DarkGrey })
            .Slot("bulb", "head", ImageShape.Ellipse, new { y = 200, width = 28, height = 28, fill = Bulb })
            .Slot("arm", "arm", ImageShape.RoundedRectangle, new { x = 50, width = 110, height = 44, radius = 18, fill = DarkGrey })
            .Slot("fist", "arm", ImageShape.Ellipse, new { x = 115, width = 70, height = 70, fill = Grey })
            .Anim(Action37.Robot.Idle1, 2, Keys.Rotate("head", (0, -6), (1, -4), (2, -6)))
            .Anim(Action37.Robot.Idle3, 2, Keys.Move("body", (0, 0, 0), (1, 0, 6), (2, 0, 0)), WheelIn())
            .Anim(Action37.Robot.Idle2, 1, Keys.Rotate("head", (0, 0), (0.5f, 5), (1, 0)), WheelIn())
            .Anim(Action37.Robot.Open1, 1, Keys.Rotate("arm", (0, 0), (0.3f, 20), (0.6f, 0)), WheelIn())
            .Anim(Action37.Robot.Open2, 1, Keys.Rotate("arm", (0, 0), (0.3f, -15), (0.6f, 0)))
            .Anim(Action37.Robot.Attack, 1, Keys.All(Keys.Move("arm", (0, 0, 0), (0.3f, -30, 0), (0.5f, 110, 0), (1, 110, 0)),
                Keys.Rotate("arm", (0, 0), (0.3f, 10), (0.5f, 0))), WheelIn())
            .Asset();
    }

    /// <summary>The robot's face screen: a flashing empty battery, still, or the snow of a disc being read.</summary>
    public static Asset Screen() => new Prop("screen", typeof(Action37.Screen))
        .Slot("glass", "body", ImageShape.RoundedRectangle, new { width = 200, height = 120, radius = 16, fill = Glass })
        .Slot("battery", "body", ImageShape.Rectangle, new { width = 70, height = 40, fill = Alarm }, shown: false)
        .Slot("tip", "body", ImageShape.Rectangle, new { x = 42, width = 12, height = 18, fill = Alarm }, shown: false)
        .Slot("snow1", "body", ImageShape.Rectangle, new { y = 24, width = 180, height = 14, fill = Snow, outlineWidth = 0 }, shown: false)
        .Slot("snow2", "body", ImageShape.Rectangle, new { y = -10, width = 180, height = 14, fill = SnowDark, outlineWidth = 0 }, shown: false)
        .Anim(Action37.Screen.Idle, 1)
        .Anim(Action37.Screen.NoPower, 0.6f, slotKeys: Keys.All(Keys.Attachment("battery", (0, "battery"), (0.3f, null)), Keys.Attachment("tip", (0, "tip"), (0.3f, null))))
        .Anim(Action37.Screen.NoPowerStill, 1, slotKeys: Keys.All(Keys.Attachment("battery", (0, "battery")), Keys.Attachment("tip", (0, "tip"))))
        .Anim(Action37.Screen.Snow, 0.3f, slotKeys: Keys.All(Keys.Attachment("snow1", (0, "snow1"), (0.15f, null)), Keys.Attachment("snow2", (0.15f, "snow2"))))
        .Asset();

    /// <summary>The disc socket: a slot whose lamp turns green when a disc goes in.</summary>
    public static Asset Socket() => new Prop("socket", typeof(Action37.Socket))
        .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 120, height = 110, radius = 14, fill = SocketPlate })
        .Slot("slot", "body", ImageShape.Rectangle, new { y = 10, width = 90, height = 12, fill = Black })
        .Slot("lamp", "body", ImageShape.Ellipse, new { y = -30, width = 22, height = 22, fill = Alarm })
        .Anim(Action37.Socket.Idle, 1)
        .Anim(Action37.Socket.Take, 0.5f, slotKeys: Keys.Colour("lamp", (0, Alarm), (0.5f, LampGreen)))
        .Asset();

    /// <summary>A bucket upside down; tipped, it falls on its side and rolls away from the disc.</summary>
    public static Asset Bucket() => new Prop("bucket", typeof(Action37.Bucket))
        .Slot("pail", "body", ImageShape.Polygon, new { points = new[] { -95, 0, 95, 0, 70, 170, -70, 170 }, fill = Pail })
        .Slot("rim", "body", ImageShape.Rectangle, new { y = 6, width = 200, height = 16, fill = PailRim })
        .Slot("bail", "body", ImageShape.Polygon, new { y = 170, points = new[] { -55, 0, -55, 30, -40, 45, 40, 45, 55, 30, 55, 0, 45, 0, 45, 25, 35, 35, -35, 35, -45, 25, -45, 0 }, fill = PailRim })
        .Anim(Action37.Bucket.Idle, 1)
        .Anim(Action37.Bucket.Rattle, 0.4f, Keys.Rotate("body", (0, 0), (0.1f, 6), (0.2f, -6), (0.3f, 3), (0.4f, 0)))
        .Anim(Action37.Bucket.Tip, 0.5f, Keys.All(Keys.Rotate("body", (0, 0), (0.3f, -90), (0.5f, -90)), Keys.Move("body", (0, 0, 0), (0.3f, 10, 20), (0.5f, 15, 95))))
        .Asset();

    /// <summary>The safe's steel door with its dial, swinging open.</summary>
    public static Asset Safe() => new Prop("safe", typeof(Action37.Safe))
        .Bones(Prop.Bone("root"), Prop.Bone("door", "root", x: -115))
        .Slot("door", "door", ImageShape.Rectangle, new { x = 115, width = 230, height = 210, fill = SafeDoor })
        .Slot("dial", "door", ImageShape.Ellipse, new { x = 160, width = 60, height = 60, fill = Dial })
        .Slot("handle", "door", ImageShape.Rectangle, new { x = 60, width = 14, height = 60, fill = Tyre })
        .Anim(Action37.Safe.Idle, 1)
        .Anim(Action37.Safe.Open, 0.5f, Keys.Scale("door", (0, 1, 1), (0.5f, 0.08f, 1)))
        .Asset();

    /// <summary>The big red control button: pressed down, held, and up again.</summary>
    public static Asset Button() => new Prop("button", typeof(Action37.Button))
        .Slot("cap", "body", ImageShape.Ellipse, new { width = 120, height = 120, fill = Alarm })
        .Slot("shine", "body", ImageShape.Ellipse, new { x = -20, y = 22, width = 36, height = 22, fill = Shine, outlineWidth = 0 })
        .Anim(Action37.Button.Idle, 1)
        .Anim(Action37.Button.Down, 0.067f, Keys.Scale("body", (0, 1, 1), (0.067f, 0.85f, 0.85f)))
        .Anim(Action37.Button.Held, 0.5f, Keys.Scale("body", (0, 0.85f, 0.85f), (0.5f, 0.85f, 0.85f)))
        .Anim(Action37.Button.Up, 0.2f, Keys.Scale("body", (0, 0.85f, 0.85f), (0.2f, 1, 1)))
        .Asset();

    /// <summary>The disc, spinning into the socket.</summary>
    public static Asset Disc() => new Prop("disc", typeof(Action37.Disc))
        .Slot("face", "body", ImageShape.Ellipse, new { width = 96, height = 96, fill = DiscFace })
        .Slot("hole", "body", ImageShape.Ellipse, new { width = 22, height = 22, fill = DiscHole })
        .Anim(Action37.Disc.Idle, 1)
        .Anim(Action37.Disc.GoIn, Action37.UseCdCardSeconds, Keys.All(Keys.Rotate("body", (0, 0), (Action37.UseCdCardSeconds, -360)),
            Keys.Scale("body", (0, 1, 1), (Action37.UseCdCardSeconds, 0.1f, 0.1f))))
        .Asset();
}
