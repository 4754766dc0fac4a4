using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using S = Game.Levels.ActionSpecial5;

namespace LevelBuilder.Levels;

/// <summary>
/// The prop skeletons of challenge 5: the painting, the bell, the cat, the scissors' box, the drawn paper, the
/// scissors, the cat bag and the swing; and the pictures the scene and the bar copies share.
/// </summary>
public static class Special5Props
{
    public const string Frame = "#c9982fff", FrameDark = "#8f6a1fff", CanvasBlue = "#2f4f7aff", Moon = "#f3ecc2ff", BoneWhite = "#efe8d6ff",
        Fur = "#e59a3cff", FurDark = "#b8732aff", PaperTone = "#f5ecd2ff", Pencil = "#6d6256ff", Bag = "#7b5fb0ff", BagDark = "#5b4390ff",
        Wool = "#e0567cff", WoolDark = "#b03a5cff", Brass = "#e0b43cff", Rope = "#d8c08aff", CanGreen = "#4f9e6bff", Water = "#7cc7f0ff",
        Glow = "#ffe88aff", FishGold = "#f2a93bff", Steel = "#c9d1d8ff", Shade = "#3f7fbfff", Sea = "#24406aff", Nose = "#e27a8aff",
        Mesh = "#3b2d55ff", Hole = "#4a3c30ff", Copper = "#d9822bff";
    /// <summary>The painting's empty places, a pale outline; its glow; slots an animation shows or hides.</summary>
    private const string PlaceFill = "#ffffff30", PlaceLine = "#ffffffa0", Hidden = "#ffffff00", Seen = "#ffffffff", HalfSeen = "#ffffffc0", Faint = "#ffffff60";

    /// <summary>The paper's sheet, hanging from its roll when open.</summary>
    public const float SheetWidth = 300, SheetHeight = 330;
    /// <summary>The drawn skeleton on the sheet, from the roll.</summary>
    public const float DrawingY = -175;
    /// <summary>The sheet's height, rolled up under the rod.</summary>
    private const float Rolled = 0.22f;
    /// <summary>Each half of the box's lid, hinged at the chest's edge, and how far it swings open (a little past upright).</summary>
    private const float LidHalf = 72, LidOpen = 100;

    public static IEnumerable<Asset> Skeletons()
    {
        yield return Painting();
        yield return BellProp();
        yield return CatProp();
        yield return BoxProp();
        yield return PaperProp();
        yield return ScissorsProp();
        yield return CatBagProp();
        yield return SwingProp();
        yield return CableSparks();
    }

    /// <summary>A gilt frame round a night sea under the moon, two pale outlines where a fish and a skeleton belong: "action" makes it glow and shiver.</summary>
    private static Asset Painting() => new Prop("paint", typeof(S.Paint))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 400, height = 330, radius = 10, fill = Frame })
        .Slot("canvas", "body", ImageShape.Rectangle, new { width = 350, height = 280, fill = CanvasBlue, outline = FrameDark, outlineWidth = 6 })
        .Slot("moon", "body", ImageShape.Ellipse, new { x = -110, y = 90, width = 60, height = 60, fill = Moon, outline = Clear })
        .Slot("sea", "body", ImageShape.Rectangle, new { y = -95, width = 350, height = 90, fill = Sea, outline = Clear })
        // Each empty place is the outline of what fits it (a fish, a standing skeleton), so it reads as a gap and not as the sea.
        .Slot("fishPlace", "body", ImageShape.Ellipse, new { x = -90, y = -75, width = 100, height = 56, fill = PlaceFill, outline = PlaceLine, outlineWidth = 3 })
        .Slot("fishPlaceTail", "body", ImageShape.Polygon, new { points = new[] { -42, -75, -10, -50, -10, -100 }, fill = PlaceFill, outline = PlaceLine, outlineWidth = 3 })
        .Slot("skeletonPlace", "body", ImageShape.RoundedRectangle, new { x = 100, y = 20, width = 70, height = 110, radius = 20, fill = PlaceFill, outline = PlaceLine, outlineWidth = 3 })
        .Slot("skeletonPlaceArms", "body", ImageShape.RoundedRectangle, new { x = 100, y = 50, width = 110, height = 16, radius = 8, fill = PlaceFill, outline = PlaceLine, outlineWidth = 3 })
        .Slot("skeletonPlaceLegL", "body", ImageShape.RoundedRectangle, new { x = 84, y = -70, width = 18, height = 90, radius = 8, rotation = -10, fill = PlaceFill, outline = PlaceLine, outlineWidth = 3 })
        .Slot("skeletonPlaceLegR", "body", ImageShape.RoundedRectangle, new { x = 116, y = -70, width = 18, height = 90, radius = 8, rotation = 10, fill = PlaceFill, outline = PlaceLine, outlineWidth = 3 })
        .Slot("skeletonPlaceSkull", "body", ImageShape.Ellipse, new { x = 100, y = 88, width = 56, height = 52, fill = PlaceFill, outline = PlaceLine, outlineWidth = 3 })
        .Slot("shine", "body", ImageShape.RoundedRectangle, new { width = 400, height = 330, radius = 10, fill = Glow, outline = Clear }, color: Hidden)
        .Anim(S.Paint.Idle, 1)
        .Anim(S.Paint.Action, 1, Keys.Rotate("body", (0, 0), (0.15f, 3), (0.3f, -3), (0.45f, 3), (0.6f, -3), (1, 0)),
            Keys.Colour("shine", (0, Hidden), (0.5f, HalfSeen), (1, Faint)))
        .Asset();

    /// <summary>A brass bell on a wall bracket: "action" swings it.</summary>
    private static Asset BellProp() => new Prop("bell", typeof(S.Bell))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("bell", "body", y: 50))
        .Slot("bracket", "body", ImageShape.Rectangle, new { y = 55, width = 90, height = 14, fill = WoodDark })
        .Slot("cup", "bell", ImageShape.Polygon, new { points = new[] { -20, 0, 20, 0, 45, -80, -45, -80 }, fill = Brass })
        .Slot("lip", "bell", ImageShape.RoundedRectangle, new { y = -82, width = 100, height = 16, radius = 8, fill = FrameDark })
        .Slot("clapper", "bell", ImageShape.Ellipse, new { y = -98, width = 22, height = 22, fill = Ink })
        .Anim(S.Bell.Idle, 1)
        .Anim(S.Bell.Ring, 0.8f, Keys.Rotate("bell", (0, 0), (0.15f, 25), (0.35f, -25), (0.55f, 15), (0.7f, -8), (0.8f, 0)))
        .Asset();

    /// <summary>
    /// A ginger cat sitting, facing left: "move2" stretches it awake, "move" trots, "playing" bats a paw at the ball,
    /// "jump" crouches and springs.
    /// </summary>
    private static Asset CatProp() => new Prop("cat", typeof(S.Cat))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("head", "body", x: -45, y: 70), Prop.Bone("paw", "body", x: -40, y: 20),
            Prop.Bone("tail", "body", x: 50, y: 20))
        .Slot("tail", "tail", ImageShape.RoundedRectangle, new { x = 20, y = 35, width = 18, height = 80, radius = 9, rotation = -20, fill = FurDark })
        .Slot("body", "body", ImageShape.Ellipse, new { y = 35, width = 130, height = 80, fill = Fur })
        .Slot("paw", "paw", ImageShape.RoundedRectangle, new { y = -10, width = 22, height = 45, radius = 10, fill = FurDark })
        .Slot("earL", "head", ImageShape.Polygon, new { points = new[] { -30, 15, -10, 20, -26, 48 }, fill = FurDark })
        .Slot("earR", "head", ImageShape.Polygon, new { points = new[] { 10, 20, 30, 15, 26, 48 }, fill = FurDark })
        .Slot("head", "head", ImageShape.Ellipse, new { width = 72, height = 66, fill = Fur })
        .Slot("eyeL", "head", ImageShape.Ellipse, new { x = -14, y = 6, width = 10, height = 14, fill = Ink, outline = Clear })
        .Slot("eyeR", "head", ImageShape.Ellipse, new { x = 12, y = 6, width = 10, height = 14, fill = Ink, outline = Clear })
        .Slot("nose", "head", ImageShape.Polygon, new { points = new[] { -6, -8, 6, -8, 0, -15 }, fill = Nose, outline = Clear })
        .Anim(S.Cat.Idle, 2, Keys.Scale("body", (0, 1, 1), (1, 1.03f, 0.97f), (2, 1, 1)))
        .Anim(S.Cat.Stretch, 0.5f, Keys.Scale("body", (0, 1, 1), (0.25f, 1.25f, 0.8f), (0.5f, 1, 1)))
        .Anim(S.Cat.Move, 0.4f, Keys.Move("body", (0, 0, 0), (0.2f, 0, 10), (0.4f, 0, 0)))
        .Anim(S.Cat.Playing, 0.6f, Keys.Rotate("paw", (0, 0), (0.3f, -50), (0.6f, 0)))
        .Anim(S.Cat.Jump, 0.4f, Keys.All(Keys.Scale("body", (0, 1, 0.75f), (0.15f, 1.1f, 1.2f), (0.4f, 1, 1)), Keys.Rotate("tail", (0, 0), (0.2f, 40), (0.4f, 0))))
        .Asset();

    /// <summary>
    /// A wooden box with a brass clasp and a lid in two halves: "action" throws them open, each to its own side. Each
    /// half stands up beside the scissors, short enough to stay clear of the Retry button above the shelf.
    /// </summary>
    private static Asset BoxProp() => new Prop("box", typeof(S.Box))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lidLeft", "body", x: -LidHalf, y: 90), Prop.Bone("lidRight", "body", x: LidHalf, y: 90))
        .Slot("chest", "body", ImageShape.RoundedRectangle, new { y = 45, width = 150, height = 90, radius = 6, fill = Wood })
        .Slot("band", "body", ImageShape.Rectangle, new { y = 30, width = 150, height = 12, fill = WoodDark })
        .Slot("lidLeft", "lidLeft", ImageShape.RoundedRectangle, new { x = LidHalf / 2, y = 12, width = LidHalf, height = 26, radius = 8, fill = WoodDark })
        .Slot("lidRight", "lidRight", ImageShape.RoundedRectangle, new { x = -LidHalf / 2, y = 12, width = LidHalf, height = 26, radius = 8, fill = WoodDark })
        .Slot("clasp", "body", ImageShape.Rectangle, new { y = 84, width = 22, height = 24, fill = Brass })
        .Anim(S.Box.Idle, 1)
        .Anim(S.Box.Open, 0.5f, Keys.All(Keys.Rotate("lidLeft", (0, 0), (0.5f, LidOpen)), Keys.Rotate("lidRight", (0, 0), (0.5f, -LidOpen))))
        .Asset();

    /// <summary>
    /// A paper rolled up under its rod, a skeleton drawn on it: "open" unrolls it, "close" rolls it up again, "cut" leaves a
    /// hole where the drawing was, "close2" rolls it up with the hole.
    /// </summary>
    private static Asset PaperProp()
    {
        return new Prop("paper", typeof(S.Paper))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("sheet", "body"))
            .Slot("sheet", "sheet", ImageShape.Rectangle, new { y = -SheetHeight / 2, width = SheetWidth, height = SheetHeight, fill = PaperTone })
            .Slot("skull", "sheet", ImageShape.Ellipse, new { y = DrawingY + 95, width = 56, height = 52, fill = Clear, outline = Pencil, outlineWidth = 5 })
            .Slot("spine", "sheet", ImageShape.Rectangle, new { y = DrawingY + 10, width = 8, height = 120, fill = Pencil, outline = Clear })
            .Slot("ribs", "sheet", ImageShape.RoundedRectangle, new { y = DrawingY + 35, width = 70, height = 50, radius = 16, fill = Clear, outline = Pencil, outlineWidth = 5 })
            .Slot("arms", "sheet", ImageShape.Rectangle, new { y = DrawingY + 50, width = 130, height = 7, fill = Pencil, outline = Clear })
            .Slot("legL", "sheet", ImageShape.Rectangle, new { x = -14, y = DrawingY - 88, width = 8, height = 80, rotation = -12, fill = Pencil, outline = Clear })
            .Slot("legR", "sheet", ImageShape.Rectangle, new { x = 14, y = DrawingY - 88, width = 8, height = 80, rotation = 12, fill = Pencil, outline = Clear })
            .Slot("hole", "sheet", ImageShape.RoundedRectangle, new { y = DrawingY, width = 140, height = 250, radius = 40, fill = Hole, outline = Pencil, outlineWidth = 3 },
                color: Hidden)
            .Slot("rod", "body", ImageShape.RoundedRectangle, new { width = SheetWidth + 40, height = 30, radius = 14, fill = WoodDark })
            .Slot("roll", "body", ImageShape.RoundedRectangle, new { y = -4, width = SheetWidth + 10, height = 44, radius = 20, fill = PaperTone })
            .Anim(S.Paper.Idle, 1, Keys.Scale("sheet", (0, 1, Rolled)))
            .Anim(S.Paper.Open, 0.5f, Keys.Scale("sheet", (0, 1, Rolled), (0.5f, 1, 1)))
            .Anim(S.Paper.Close, 0.5f, Keys.Scale("sheet", (0, 1, 1), (0.5f, 1, Rolled)))
            .Anim(S.Paper.Cut, 0.3f, Keys.Scale("sheet", (0, 1, 1), (0.3f, 1, 1)), Keys.All(DrawingColour(Seen, Hidden, 0.3f), Keys.Colour("hole", (0, Hidden), (0.3f, Seen))))
            .Anim(S.Paper.CloseCut, 0.5f, Keys.Scale("sheet", (0, 1, 1), (0.5f, 1, Rolled)), Keys.All(DrawingColour(Hidden, Hidden, 0.5f), Keys.Colour("hole", (0, Seen), (0.5f, Seen))))
            .Asset();
    }

    private static JsonObject DrawingColour(string from, string to, float t) =>
        Keys.All(new[] { "skull", "spine", "ribs", "arms", "legL", "legR" }.Select(slot => Keys.Colour(slot, (0, from), (t, to))).ToArray());

    /// <summary>The scissors on their copy: "jiandao_jian" snaps the blades shut and open.</summary>
    private static Asset ScissorsProp() => new Prop("scissors", typeof(S.Scissors))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("bladeA", "body"), Prop.Bone("bladeB", "body"))
        .Slot("bladeA", "bladeA", ImageShape.Polygon, new { points = new[] { -6, 0, 6, 0, 3, 70, -1, 70 }, rotation = 12, fill = Steel })
        .Slot("bladeB", "bladeB", ImageShape.Polygon, new { points = new[] { -6, 0, 6, 0, 1, 70, -3, 70 }, rotation = -12, fill = Steel })
        .Slot("ringA", "bladeA", ImageShape.Ellipse, new { x = -22, y = -28, width = 36, height = 36, fill = Red })
        .Slot("ringB", "bladeB", ImageShape.Ellipse, new { x = 22, y = -28, width = 36, height = 36, fill = Red })
        .Slot("pin", "body", ImageShape.Ellipse, new { width = 12, height = 12, fill = Ink })
        .Anim(S.Scissors.Idle, 1)
        .Anim(S.Scissors.Snip, 0.3f, Keys.All(Keys.Rotate("bladeA", (0, 0), (0.15f, -12), (0.3f, 0)), Keys.Rotate("bladeB", (0, 0), (0.15f, 12), (0.3f, 0))))
        .Asset();

    /// <summary>A padded cat bag with cat ears and a mesh window: "action" squashes it flat.</summary>
    private static Asset CatBagProp() => new Prop("catbag", typeof(S.CatBag))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("bag", "body", ImageShape.RoundedRectangle, new { y = 55, width = 190, height = 110, radius = 30, fill = Bag })
        .Slot("earL", "body", ImageShape.Polygon, new { points = new[] { -80, 100, -40, 108, -70, 140 }, fill = BagDark })
        .Slot("earR", "body", ImageShape.Polygon, new { points = new[] { 40, 108, 80, 100, 70, 140 }, fill = BagDark })
        .Slot("mesh", "body", ImageShape.RoundedRectangle, new { y = 55, width = 90, height = 60, radius = 14, fill = Mesh })
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { y = 115, width = 70, height = 16, radius = 8, fill = BagDark })
        .Anim(S.CatBag.Idle, 1)
        .Anim(S.CatBag.Hit, 0.5f, Keys.Scale("body", (0, 1, 1), (0.15f, 1.3f, 0.55f), (0.5f, 1.15f, 0.8f)))
        .Asset();

    /// <summary>A swing on two ropes from the top of the stage: "action_c05" sways it.</summary>
    private static Asset SwingProp() => new Prop("swing", typeof(S.Swing))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("ropeL", "body", ImageShape.Rectangle, new { x = -85, y = -340, width = 8, height = 680, fill = Rope })
        .Slot("ropeR", "body", ImageShape.Rectangle, new { x = 85, y = -340, width = 8, height = 680, fill = Rope })
        .Slot("seat", "body", ImageShape.RoundedRectangle, new { y = -685, width = 210, height = 24, radius = 8, fill = Wood })
        .Anim(S.Swing.Idle, 1)
        .Anim(S.Swing.Sway, 1.2f, Keys.Rotate("body", (0, 0), (0.3f, 4), (0.9f, -4), (1.2f, 0)))
        .Asset();

    /// <summary>The path of the frayed cable's sparks, which only ever crackle.</summary>
    public const string CableSparksPath = Props + "cable_SkeletonData";
    private const string Props = "Spine/special_5/";

    /// <summary>Sparks round the cable's frayed end, flickering all the time so the eye finds the danger.</summary>
    private static Asset CableSparks()
    {
        var bursts = new[] { ("sparkA", -34f, 18f, 34f), ("sparkB", 30f, 26f, 28f), ("sparkC", 6f, 44f, 24f), ("sparkD", -10f, -8f, 20f) };
        var prop = new Prop("cable");
        foreach (var (slot, x, y, r) in bursts)
            prop.Slot(slot, "body", ImageShape.Polygon, new { points = Star(x, y, r), fill = Danger, outline = Red, outlineWidth = 3 });
        const float beat = 0.45f;
        prop.Anim("idle", beat, Keys.Scale("body", (0, 1, 1), (beat / 2, 1.15f, 1.15f), (beat, 1, 1)), Keys.All(bursts.Select((b, i) => Keys.Colour(b.Item1,
            (0, i % 2 == 0 ? Seen : Hidden), (beat / 2, i % 2 == 0 ? Hidden : Seen), (beat, i % 2 == 0 ? Seen : Hidden))).ToArray()));
        return new Asset(CableSparksPath, prop.ToJson());
    }

    /// <summary>A four-pointed spark round (x, y).</summary>
    private static int[] Star(float x, float y, float r)
    {
        var points = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            double angle = Math.PI / 4 * i, reach = i % 2 == 0 ? r : r * 0.35;
            points.Add((int)Math.Round(x + reach * Math.Cos(angle)));
            points.Add((int)Math.Round(y + reach * Math.Sin(angle)));
        }
        return points.ToArray();
    }

    // ---- pictures the scene and the bar copies share ----

    public static Node FishSkeletonShape() => new Node("Picture", 0, 0, 130, 60).Add(
        new Node("Spine", -5, 0, 90, 8).With(C.Image(BoneWhite, outline: false)),
        new Node("Rib1", -30, 0, 8, 46).With(C.Image(BoneWhite, ImageShape.RoundedRectangle, radius: 4)),
        new Node("Rib2", -10, 0, 8, 50).With(C.Image(BoneWhite, ImageShape.RoundedRectangle, radius: 4)),
        new Node("Rib3", 10, 0, 8, 42).With(C.Image(BoneWhite, ImageShape.RoundedRectangle, radius: 4)),
        new Node("Head", -52, 0, 40, 40).With(C.Image(BoneWhite, ImageShape.Circle)),
        new Node("Eye", -56, 4, 10, 10).With(C.Image(Ink, ImageShape.Circle, outline: false)),
        new Node("Tail", 50, 0, 40, 46).With(C.Polygon(BoneWhite, (0, 0.5f), (1, 1), (1, 0))));

    public static Node SkeletonShape() => new Node("Picture", 0, 0, 110, 230).Add(
        new Node("Skull", 0, 85, 52, 48).With(C.Image(BoneWhite, ImageShape.Ellipse)),
        new Node("EyeL", -10, 88, 12, 12).With(C.Image(Ink, ImageShape.Circle, outline: false)),
        new Node("EyeR", 10, 88, 12, 12).With(C.Image(Ink, ImageShape.Circle, outline: false)),
        new Node("Spine", 0, 10, 10, 110).With(C.Image(BoneWhite, outline: false)),
        new Node("Ribs", 0, 30, 64, 46).With(C.Image(BoneWhite, ImageShape.RoundedRectangle, radius: 16)),
        new Node("Arms", 0, 50, 110, 10).With(C.Image(BoneWhite, ImageShape.RoundedRectangle, radius: 5)),
        new Node("LegL", -16, -70, 12, 90).Turned(-10).With(C.Image(BoneWhite, ImageShape.RoundedRectangle, radius: 6)),
        new Node("LegR", 16, -70, 12, 90).Turned(10).With(C.Image(BoneWhite, ImageShape.RoundedRectangle, radius: 6)));

    public static Node ScissorsShape() => new Node("Picture", 0, 0, 90, 110).Add(
        new Node("BladeA", 6, 20, 14, 80).Turned(-12).With(C.Image(Steel, ImageShape.RoundedRectangle, radius: 6)),
        new Node("BladeB", -6, 20, 14, 80).Turned(12).With(C.Image(Steel, ImageShape.RoundedRectangle, radius: 6)),
        new Node("RingA", -22, -30, 36, 36).With(C.Image(Red, ImageShape.Circle)),
        new Node("RingB", 22, -30, 36, 36).With(C.Image(Red, ImageShape.Circle)));

    /// <summary>A watering can facing right: body, spout and its rose, handle.</summary>
    public static Node CanShape() => new Node("Picture", 0, 0, 130, 100).Add(
        new Node("Spout", 50, 10, 70, 14).Turned(-30).With(C.Image(CanGreen, ImageShape.RoundedRectangle, radius: 6)),
        new Node("Rose", 82, 30, 22, 26).With(C.Image(CanGreen, ImageShape.Ellipse)),
        new Node("Handle", -40, 20, 50, 70).With(C.Image(Clear, ImageShape.Ellipse, outline: true)),
        new Node("Body", -12, -10, 90, 70).With(C.Image(CanGreen, ImageShape.RoundedRectangle, radius: 12)));

    /// <summary>A desk lamp: base, arm, a blue shade and its bulb.</summary>
    public static Node LampShape() => new Node("Picture", 0, 0, 110, 140).Add(
        new Node("Base", 0, -60, 90, 18).With(C.Image(Shade, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Arm", 0, -15, 10, 90).Turned(-15).With(C.Image(Metal, outline: false)),
        new Node("Bulb", -8, 32, 30, 30).With(C.Image(Glow, ImageShape.Circle)),
        new Node("Shade", 0, 45, 90, 50).With(C.Polygon(Shade, (0.3f, 1), (0.7f, 1), (1, 0), (0, 0))));

    public static Node WoolBallShape() => new Node("Picture", 0, 0, 100, 100).Add(
        new Node("Ball", 0, 0, 96, 96).With(C.Image(Wool, ImageShape.Circle)),
        new Node("StrandA", 0, 0, 80, 8).Turned(30).With(C.Image(WoolDark, outline: false)),
        new Node("StrandB", 0, 0, 80, 8).Turned(-40).With(C.Image(WoolDark, outline: false)),
        new Node("Loose", 40, -48, 44, 8).With(C.Image(WoolDark, outline: false)));
}
