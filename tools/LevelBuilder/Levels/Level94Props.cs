using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 94: the shed's door, the sail, the ice block, the fire button, the cannon and its base, the blasts and the box.</summary>
public static class Level94Props
{
    public const string Steel = "#607d8bff", SteelDark = "#37474fff", Canvas = "#f4efe1ff", IceBlue = "#bfeaffff", IceEdge = "#8fd3f4ff", Flash = "#ff8f2eff",
        FlashCore = "#ffe066ff", GiftRed = "#d84343ff", Ribbon = "#f4d35eff", Heart = "#ff5c8aff", Stick = "#8d6e63ff", Brass = "#c9a227ff";
    private static readonly string Shown = WithAlpha(White, 0xff), Hidden = WithAlpha(White, 0);
    public const float DoorWidth = 150, DoorHeight = 220, IceWidth = 190, IceHeight = 140, BarrelLength = 210, ButtonSize = 120;
    /// <summary>How long a turn of the barrel takes: within the lock before the cannon can be touched again.</summary>
    private const float TurnSeconds = 0.3f, ShotSeconds = 0.5f;

    /// <param name="angles">The barrel's angle at positions 1 to 4, degrees counter-clockwise from the right.</param>
    /// <param name="flight">Where the flung ice passes person 0's spot, person 1 and leaves the stage, from where it sits.</param>
    public static IEnumerable<Asset> Skeletons(float[] angles, (float x, float y)[] flight)
    {
        yield return Door();
        yield return Sail();
        yield return IceBlock(flight);
        yield return Button();
        yield return Cannon(angles);
        yield return Boom();
        yield return Base();
        yield return Box();
    }

    /// <summary>A steel door in the rock, with rivets, hinged on its left; "open" swings it open to the left.</summary>
    private static Asset Door()
    {
        const float hinge = -DoorWidth / 2;
        var prop = new Prop("door", typeof(Action94.Door))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: hinge))
            .Slot("door", "body", ImageShape.Rectangle, new { x = -hinge, width = DoorWidth, height = DoorHeight, fill = Steel })
            .Slot("bar", "body", ImageShape.Rectangle, new { x = -hinge, y = 20, width = DoorWidth - 30, height = 16, fill = SteelDark })
            .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = -hinge + 50, y = -20, width = 18, height = 50, radius = 8, fill = Yellow });
        foreach (var (x, y) in new[] { (-55f, 90f), (55f, 90f), (-55f, -90f), (55f, -90f) })
            prop.Slot($"rivet{x}{y}", "body", ImageShape.Circle, new { x = x - hinge, y, radius = 7, fill = SteelDark, outline = Clear });
        return prop
            .Anim(Action94.Door.Idle, 1)
            .Anim(Action94.Door.Open, 0.6f, Keys.Scale("body", (0, 1, 1), (0.6f, 0.12f, 1)))
            .Asset();
    }

    /// <summary>A mast with its sail furled round the stick; "act" hoists the sail, and the stick is gone from the roll.</summary>
    private static Asset Sail() => new Prop("sail", typeof(Action94.Sail))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("cloth", "body", y: 220))
        .Slot("mast", "body", ImageShape.Rectangle, new { y = 90, width = 16, height = 420, fill = WoodDark })
        .Slot("yard", "body", ImageShape.Rectangle, new { y = 220, width = 200, height = 14, fill = WoodDark })
        .Slot("cloth", "cloth", ImageShape.Polygon, new { points = new[] { -90, 0, 90, 0, 0, -280 }, fill = Canvas })
        .Slot("roll", "body", ImageShape.RoundedRectangle, new { width = 200, height = 44, radius = 20, fill = Canvas })
        .Slot("stickEnd", "body", ImageShape.RoundedRectangle, new { x = 105, width = 40, height = 16, radius = 6, fill = Stick })
        .Slot("rope", "body", ImageShape.Rectangle, new { x = -40, width = 10, height = 48, fill = WoodDark, outline = Clear })
        .Anim(Action94.Sail.Idle, 1, Keys.Scale("cloth", (0, 1, 0.01f)))
        .Anim(Action94.Sail.Act, 0.5f, Keys.Scale("cloth", (0, 1, 0.01f), (0.5f, 1, 1)),
            Keys.All(Keys.Colour("roll", (0, Shown), (0.3f, Hidden)), Keys.Colour("rope", (0, Shown), (0.2f, Hidden)),
                Keys.Attachment("stickEnd", (0.45f, null))))
        .Asset();

    /// <summary>The ice block: "plug" stands the stick up in it; "action_fly" flings it across the gorge, spinning.</summary>
    private static Asset IceBlock((float x, float y)[] flight)
    {
        var (p0, p1, gone) = (flight[0], flight[1], flight[2]);
        return new Prop("ice", typeof(Action94.Ice))
            .Slot("stick", "body", ImageShape.RoundedRectangle, new { y = IceHeight / 2 + 40, width = 24, height = 130, radius = 8, fill = Stick }, shown: false)
            .Slot("block", "body", ImageShape.RoundedRectangle, new { width = IceWidth, height = IceHeight, radius = 18, fill = IceBlue })
            .Slot("shine", "body", ImageShape.RoundedRectangle, new { x = -45, y = 30, width = 50, height = 18, radius = 8, fill = White, outline = Clear })
            .Slot("crack", "body", ImageShape.Polygon, new { points = new[] { 20, 60, 40, 10, 30, -40 }, fill = IceEdge, outline = Clear })
            .Anim(Action94.Ice.Idle, 1)
            .Anim(Action94.Ice.Plug, 0.3f, Keys.Move("body", (0, 0, 0), (0.1f, 0, -8), (0.3f, 0, 0)), Keys.Attachment("stick", (0, "stick")))
            .Anim(Action94.Ice.Fly, 1f, Keys.All(
                    Keys.Move("body", (0, 0, 0), (0.22f, p0.x * 0.45f, 260), (Action94.HandlePeople0LogicDelay, p0.x, p0.y),
                        (Action94.People1DeathDelay, p1.x, p1.y), (1f, gone.x, gone.y)),
                    Keys.Rotate("body", (0, 0), (Action94.HandlePeople0LogicDelay, 200), (1f, 540))),
                Keys.Attachment("stick", (0, "stick")))
            .Asset();
    }

    /// <summary>The fire button on its box: "anniu_2" pushes it in, "anniu_1" lets it back up.</summary>
    private static Asset Button()
    {
        JsonObject Cap(float from, float to) => Keys.Move("cap", (0, 0, from), (0.1f, 0, to));
        return new Prop("button", typeof(Action94.FireButton))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("cap", "body", y: 30))
            .Slot("cap", "cap", ImageShape.Ellipse, new { width = 80, height = 44, fill = Red })
            .Slot("box", "body", ImageShape.RoundedRectangle, new { y = -15, width = ButtonSize, height = 80, radius = 10, fill = Yellow })
            .Slot("stripe", "body", ImageShape.Rectangle, new { y = -35, width = ButtonSize - 20, height = 14, fill = Ink, outline = Clear })
            .Anim(Action94.FireButton.Idle, 0.1f, Cap(-14, 0))
            .Anim(Action94.FireButton.Pressed, 0.1f, Cap(0, -14))
            .Asset();
    }

    /// <summary>The barrel on its pivot, from the setup pose at position 2: a turn swings it to the neighbouring position, a shot kicks it back with a flash.</summary>
    private static Asset Cannon(float[] angles)
    {
        float At(int position) => angles[position - 1];
        JsonObject Turn(int from, int to) => Keys.Rotate("barrel", (0, At(from) - At(Action94.StartPosition)), (TurnSeconds, At(to) - At(Action94.StartPosition)));
        JsonObject Shot(int position) => Keys.All(Keys.Rotate("barrel", (0, At(position) - At(Action94.StartPosition))),
            Keys.Move("tube", (0, 0, 0), (0.08f, -30, 0), (ShotSeconds, 0, 0)));
        JsonObject Fired() => Keys.Colour("flash", (0, Shown), (0.25f, Hidden));
        var prop = new Prop("cannon", typeof(Action94.Cannon))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Bone("barrel", "body", At(Action94.StartPosition)), Prop.Bone("tube", "barrel"))
            .Slot("flash", "tube", ImageShape.Ellipse, new { x = BarrelLength + 30, width = 90, height = 70, fill = Flash, outline = Clear }, color: Hidden)
            .Slot("tube", "tube", ImageShape.RoundedRectangle, new { x = BarrelLength / 2, width = BarrelLength, height = 64, radius = 22, fill = SteelDark })
            .Slot("muzzle", "tube", ImageShape.RoundedRectangle, new { x = BarrelLength - 10, width = 30, height = 80, radius = 8, fill = Steel })
            .Slot("band", "tube", ImageShape.Rectangle, new { x = 60, width = 18, height = 70, fill = Brass })
            .Slot("hub", "body", ImageShape.Circle, new { radius = 44, fill = Steel });
        prop.Anim(Action94.Cannon.Idle, 1);
        foreach (var (from, to) in new[] { (1, 2), (2, 1), (2, 3), (3, 2), (3, 4), (4, 3) })
            prop.Anim(Action94.Cannon.Turn(from, to), TurnSeconds, Turn(from, to));
        for (int p = 1; p <= 4; p++) prop.Anim(Action94.Cannon.Shot(p), ShotSeconds, Shot(p), Fired());
        return prop.Asset();
    }

    private static JsonObject Bone(string name, string parent, float rotation)
    {
        var bone = Prop.Bone(name, parent);
        bone["rotation"] = Json.Number(rotation);
        return bone;
    }

    /// <summary>A blast: a flash that swells and fades.</summary>
    private static Asset Boom() => new Prop("boom", typeof(Action94.Boom))
        .Slot("flash", "body", ImageShape.Ellipse, new { width = 220, height = 180, fill = Flash, outline = Clear }, color: Hidden)
        .Slot("core", "body", ImageShape.Ellipse, new { width = 120, height = 100, fill = FlashCore, outline = Clear }, color: Hidden)
        .Anim(Action94.Boom.Idle, 1)
        .Anim(Action94.Boom.Bomb, 0.6f, Keys.Scale("body", (0, 0.3f, 0.3f), (0.25f, 1.2f, 1.2f), (0.6f, 1.4f, 1.4f)),
            Keys.All(Keys.Colour("flash", (0, Shown), (0.6f, Hidden)), Keys.Colour("core", (0, Shown), (0.45f, Hidden))))
        .Asset();

    /// <summary>The cannon's carriage on its wheels, the hatch on top; "tan" drops the shell in through it.</summary>
    private static Asset Base() => new Prop("base", typeof(Action94.CannonBase))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("shell", "body", y: 120))
        .Slot("shell", "shell", ImageShape.RoundedRectangle, new { width = 50, height = 90, radius = 22, fill = Brass }, shown: false)
        .Slot("carriage", "body", ImageShape.Polygon, new { points = new[] { -120, -30, 120, -30, 70, 50, -70, 50 }, fill = WoodDark })
        .Slot("hatch", "body", ImageShape.Rectangle, new { y = 50, width = 70, height = 14, fill = SteelDark })
        .Slot("wheelL", "body", ImageShape.Circle, new { x = -75, y = -30, radius = 32, fill = Wood })
        .Slot("wheelR", "body", ImageShape.Circle, new { x = 75, y = -30, radius = 32, fill = Wood })
        .Anim(Action94.CannonBase.Idle, 1)
        .Anim(Action94.CannonBase.Load, 0.5f, Keys.Move("shell", (0, 0, 0), (0.5f, 0, -90)),
            Keys.All(Keys.Attachment("shell", (0, "shell"), (0.5f, null))))
        .Asset();

    /// <summary>A gift box with a bow; "open" lifts the lid and a heart floats up.</summary>
    private static Asset Box() => new Prop("box", typeof(Action94.Box))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", y: 35), Prop.Bone("heart", "body", y: 10))
        .Slot("heart", "heart", ImageShape.Ellipse, new { width = 50, height = 44, fill = Heart }, color: Hidden)
        .Slot("box", "body", ImageShape.Rectangle, new { y = -15, width = 110, height = 80, fill = GiftRed })
        .Slot("ribbon", "body", ImageShape.Rectangle, new { y = -15, width = 18, height = 80, fill = Ribbon })
        .Slot("lid", "lid", ImageShape.Rectangle, new { width = 126, height = 26, fill = GiftRed })
        .Slot("bow", "lid", ImageShape.Ellipse, new { y = 22, width = 50, height = 26, fill = Ribbon })
        .Anim(Action94.Box.Idle, 1)
        .Anim(Action94.Box.Open, 0.8f, Keys.All(Keys.Move("lid", (0, 0, 0), (0.3f, -30, 40)), Keys.Rotate("lid", (0, 0), (0.3f, 30)),
                Keys.Move("heart", (0, 0, 0), (0.8f, 0, 110))),
            Keys.Colour("heart", (0, Shown), (0.8f, Shown)))
        .Asset();
}
