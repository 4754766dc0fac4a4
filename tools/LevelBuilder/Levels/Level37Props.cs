using Game.Levels;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 37: the robot, its screen and disc socket, the bucket, the safe's door, the button and the disc.</summary>
public static class Level37Props
{
    private const string Grey = "#90a4ae", DarkGrey = "#546e7a", Tyre = "#37474f";

    /// <summary>The robot: a base with its wheel (shown once fitted), a body, a head and a punching arm towards the shaft.</summary>
    public static JsonObject Robot()
    {
        static JsonObject WheelIn() => Keys.Attachment("wheel", (0, "wheel"));
        return new Prop("robot")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("arm", "body", x: 150, y: 380), Prop.Bone("head", "body", y: 500))
            .Slot("wheel", "root", "ellipse", new { y = 55, width = 100, height = 100, fill = Tyre }, shown: false)
            .Slot("base", "body", "roundedRectangle", new { y = 120, width = 220, height = 60, radius = 14, fill = DarkGrey })
            .Slot("torso", "body", "roundedRectangle", new { y = 300, width = 300, height = 300, radius = 30, fill = Grey })
            .Slot("head", "head", "roundedRectangle", new { y = 60, width = 260, height = 170, radius = 26, fill = Grey })
            .Slot("antenna", "head", "rectangle", new { y = 170, width = 10, height = 60, fill = DarkGrey })
            .Slot("bulb", "head", "ellipse", new { y = 200, width = 28, height = 28, fill = "#ffeb3b" })
            .Slot("arm", "arm", "roundedRectangle", new { x = 50, width = 110, height = 44, radius = 18, fill = DarkGrey })
            .Slot("fist", "arm", "ellipse", new { x = 115, width = 70, height = 70, fill = Grey })
            .Anim(Action37.RobotIdle1, 2, Keys.Rotate("head", (0, -6), (1, -4), (2, -6)))
            .Anim(Action37.RobotIdle3, 2, Keys.Move("body", (0, 0, 0), (1, 0, 6), (2, 0, 0)), WheelIn())
            .Anim(Action37.RobotIdle2, 1, Keys.Rotate("head", (0, 0), (0.5f, 5), (1, 0)), WheelIn())
            .Anim(Action37.RobotOpen1, 1, Keys.Rotate("arm", (0, 0), (0.3f, 20), (0.6f, 0)), WheelIn())
            .Anim(Action37.RobotOpen2, 1, Keys.Rotate("arm", (0, 0), (0.3f, -15), (0.6f, 0)))
            .Anim(Action37.RobotAttack, 1, Keys.All(Keys.Move("arm", (0, 0, 0), (0.3f, -30, 0), (0.5f, 110, 0), (1, 110, 0)),
                Keys.Rotate("arm", (0, 0), (0.3f, 10), (0.5f, 0))), WheelIn())
            .ToJson();
    }

    /// <summary>The robot's face screen: a flashing empty battery, still, or the snow of a disc being read.</summary>
    public static JsonObject Screen() => new Prop("screen")
        .Slot("glass", "body", "roundedRectangle", new { width = 200, height = 120, radius = 16, fill = "#102027" })
        .Slot("battery", "body", "rectangle", new { width = 70, height = 40, fill = "#e53935" }, shown: false)
        .Slot("tip", "body", "rectangle", new { x = 42, width = 12, height = 18, fill = "#e53935" }, shown: false)
        .Slot("snow1", "body", "rectangle", new { y = 24, width = 180, height = 14, fill = "#eceff1", outlineWidth = 0 }, shown: false)
        .Slot("snow2", "body", "rectangle", new { y = -10, width = 180, height = 14, fill = "#b0bec5", outlineWidth = 0 }, shown: false)
        .Anim("idle", 1)
        .Anim(Action37.ScreenNoPower, 0.6f, slotKeys: Keys.All(Keys.Attachment("battery", (0, "battery"), (0.3f, null)), Keys.Attachment("tip", (0, "tip"), (0.3f, null))))
        .Anim(Action37.ScreenNoPowerStill, 1, slotKeys: Keys.All(Keys.Attachment("battery", (0, "battery")), Keys.Attachment("tip", (0, "tip"))))
        .Anim(Action37.ScreenSnow, 0.3f, slotKeys: Keys.All(Keys.Attachment("snow1", (0, "snow1"), (0.15f, null)), Keys.Attachment("snow2", (0.15f, "snow2"))))
        .ToJson();

    /// <summary>The disc socket: a slot whose lamp turns green when a disc goes in.</summary>
    public static JsonObject Socket() => new Prop("socket")
        .Slot("plate", "body", "roundedRectangle", new { width = 120, height = 110, radius = 14, fill = "#263238" })
        .Slot("slot", "body", "rectangle", new { y = 10, width = 90, height = 12, fill = "#000000" })
        .Slot("lamp", "body", "ellipse", new { y = -30, width = 22, height = 22, fill = "#e53935" })
        .Anim("idle", 1)
        .Anim(Action37.SocketTakes, 0.5f, slotKeys: Keys.Colour("lamp", (0, "#e53935ff"), (0.5f, "#66bb6aff")))
        .ToJson();

    /// <summary>A bucket upside down; tipped, it falls on its side and rolls away from the disc.</summary>
    public static JsonObject Bucket() => new Prop("bucket")
        .Slot("pail", "body", "polygon", new { points = new[] { -95, 0, 95, 0, 70, 170, -70, 170 }, fill = "#1e88e5" })
        .Slot("rim", "body", "rectangle", new { y = 6, width = 200, height = 16, fill = "#1565c0" })
        .Slot("bail", "body", "ellipse", new { y = 190, width = 110, height = 50, fill = "#00000000" })
        .Anim("idle", 1)
        .Anim(Action37.BucketClick, 0.4f, Keys.Rotate("body", (0, 0), (0.1f, 6), (0.2f, -6), (0.3f, 3), (0.4f, 0)))
        .Anim(Action37.BucketTips, 0.5f, Keys.All(Keys.Rotate("body", (0, 0), (0.3f, -90), (0.5f, -90)), Keys.Move("body", (0, 0, 0), (0.3f, 10, 20), (0.5f, 15, 95))))
        .ToJson();

    /// <summary>The safe's steel door with its dial, swinging open.</summary>
    public static JsonObject Safe() => new Prop("safe")
        .Bones(Prop.Bone("root"), Prop.Bone("door", "root", x: -115))
        .Slot("door", "door", "rectangle", new { x = 115, width = 230, height = 210, fill = "#78909c" })
        .Slot("dial", "door", "ellipse", new { x = 160, width = 60, height = 60, fill = "#cfd8dc" })
        .Slot("handle", "door", "rectangle", new { x = 60, width = 14, height = 60, fill = "#37474f" })
        .Anim("idle", 1)
        .Anim(Action37.SafeOpens, 0.5f, Keys.Scale("door", (0, 1, 1), (0.5f, 0.08f, 1)))
        .ToJson();

    /// <summary>The big red control button: pressed down, held, and up again.</summary>
    public static JsonObject Button() => new Prop("button")
        .Slot("cap", "body", "ellipse", new { width = 120, height = 120, fill = "#e53935" })
        .Slot("shine", "body", "ellipse", new { x = -20, y = 22, width = 36, height = 22, fill = "#ef9a9a", outlineWidth = 0 })
        .Anim("idle", 1)
        .Anim(Action37.ButtonDown, 0.067f, Keys.Scale("body", (0, 1, 1), (0.067f, 0.85f, 0.85f)))
        .Anim(Action37.ButtonHeld, 0.5f, Keys.Scale("body", (0, 0.85f, 0.85f), (0.5f, 0.85f, 0.85f)))
        .Anim(Action37.ButtonUp, 0.2f, Keys.Scale("body", (0, 0.85f, 0.85f), (0.2f, 1, 1)))
        .ToJson();

    /// <summary>The disc, spinning into the socket.</summary>
    public static JsonObject Disc() => new Prop("disc")
        .Slot("face", "body", "ellipse", new { width = 96, height = 96, fill = "#b3e5fc" })
        .Slot("hole", "body", "ellipse", new { width = 22, height = 22, fill = "#d7dde2" })
        .Anim("idle", 1)
        .Anim(Action37.DiscGoesIn, Action37.UseCdCardSeconds, Keys.All(Keys.Rotate("body", (0, 0), (Action37.UseCdCardSeconds, -360)),
            Keys.Scale("body", (0, 1, 1), (Action37.UseCdCardSeconds, 0.1f, 0.1f))))
        .ToJson();
}
