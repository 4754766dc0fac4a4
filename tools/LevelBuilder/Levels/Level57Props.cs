/*
 * Builds the drawn and animated data of level 57 from plain shapes and lists of timed keys.
 * Skeletons yields finished assets, while Clips and Pictures yield pairs of a name and its JSON
 * and leave the storing to the caller. The three sequences share nothing but the colour and
 * duration constants, so they can be enumerated in any order. Skeleton clips take their names from
 * members of Action57, which ties them to the script that plays them. Pictures puts the caller's
 * folder into the names it yields, whereas Clips puts it into the references inside its timeline.
 */
using Game.Levels;

using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 57's prop skeletons, clips, timeline and the bar's pictures of its tiles and magnifier, with the names its script plays.</summary>
internal static class Level57Props
{
    private const string Snow = "#ffffff", Night = "#2b2b2bff";
    /// <summary>
    /// These colours have no alpha digits, so code that needs an opaque eight-digit value appends
    /// "ff": Lit becomes "#b5f25aff". Adding alpha digits to a constant here would make such a
    /// value ten digits long.
    /// </summary>
    private const string Ink = "#2b2b2b", Wood = "#b07a45", WoodDark = "#7d5330", Off = "#5b6870", Lit = "#b5f25a", Chalk = "#f4f4f4";
    private const string BoardGreen = "#2f4f3f", Metal = "#9aa5ad", Glass = "#7ec8e3", Alarm = "#e2574c", Glow = "#ffe14d";
    /// <summary>
    /// Each duration serves both as a clip's length and as the time of its last key, so changing it
    /// here keeps the two in step.
    /// </summary>
    private const float Slide = 0.4f, CubeTurn = 0.5f, CubeRoll = 0.6f, ScreenMove = 0.4f, Magic = 1.2f;

    /// <summary>
    /// Being an iterator, this builds nothing until it is enumerated, and a second enumeration
    /// builds the assets anew.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        yield return Drawer();
        // The lamp's Off clip starts from the lit colour, so it belongs after Lighten; played on a
        // dark lamp it would flash first. Lighten reaches full colour at 0.1 and holds it until
        // 0.2.
        yield return Lamp();
        yield return new Prop("redlamp", typeof(Action57.RedLamp))
            .Slot("lamp", "body", ImageShape.Circle, new { radius = 32, fill = Alarm })
            .Slot("shine", "body", ImageShape.Circle, new { x = -10, y = 10, radius = 8, fill = Snow, outlineWidth = 0 })
            .Anim(Action57.RedLamp.Idle, 1).Asset();
        // The magnifier's three pieces are part of the hook from the start but hidden. Placed
        // swaps them in for the faint outline with single keys at time 0, so the change is instant
        // and the 0.3 is just the clip's length.
        yield return Hook();
        // The chalk cross is two bars with one centre, (-120, 210), turned 45 degrees either way;
        // move both together. Opens overshoots to 1.05 and settles at 1, the size from which
        // Closes starts.
        yield return View();
        // The ring's fill is fully transparent so that what lies under the lens stays visible.
        // Found turns the ring yellow by 0.3 and holds the colour to the end of the clip.
        yield return new Prop("lens", typeof(Action57.Lens))
            .Slot("ring", "body", ImageShape.Circle, new { radius = 78, fill = WithAlpha(Snow, 0x00), outline = Ink, outlineWidth = 10 }, Snow)
            .Anim(Action57.Lens.Idle, 1)
            .Anim(Action57.Lens.Found, 0.6f, slotKeys: Keys.Colour("ring", (0, Snow), (0.3f, Glow + "ff"), (0.6f, Glow + "ff")))
            .Asset();
        // The shake swings 3, -3, 2, -2 degrees and ends level, so the next clip starts without a
        // jump. Shows has two level keys that hold the board still for 0.3; the tile is no part of
        // this skeleton.
        yield return Board();
        // The cabinet hangs on the body bone and the front and knob on their own bone, so the
        // front slides while the cabinet stays. The front drops 30 and grows by 12 percent, which
        // reads as coming nearer.
        yield return new Prop("sidedrawer", typeof(Action57.SideDrawer))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("front", "body", y: 60))
            .Slot("cabinet", "body", ImageShape.Rectangle, new { y = 70, width = 160, height = 140, fill = WoodDark })
            .Slot("front", "front", ImageShape.RoundedRectangle, new { width = 140, height = 50, radius = 6, fill = Wood })
            .Slot("knob", "front", ImageShape.Circle, new { radius = 8, fill = Glow })
            .Anim(Action57.SideDrawer.Idle, 1)
            .Anim(Action57.SideDrawer.Open, Slide, Keys.All(Keys.Move("front", (0, 0, 0), (Slide, 0, -30)), Keys.Scale("front", (0, 1, 1), (Slide, 1.12f, 1.12f))))
            .Asset();
    }

    /// <summary>A drawer of the cupboard: its front slides out towards the player, and back.</summary>
    private static Asset Drawer()
    {
        // Here 0 means shut and 1 means open: Out(0, 1) goes from y 0 and scale 1 to y -14 and
        // scale 1.1. Out(1, 0) runs the same path back, so closing starts exactly where opening
        // ended.
        JsonObject Out(float from, float to) => Keys.All(Keys.Move("front", (0, 0, from * -14), (Slide, 0, to * -14)),
            Keys.Scale("front", (0, 1 + from * 0.1f, 1 + from * 0.1f), (Slide, 1 + to * 0.1f, 1 + to * 0.1f)));
        return new Prop("drawer", typeof(Action57.Drawer))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("front", "body"))
            .Slot("front", "front", ImageShape.RoundedRectangle, new { width = 210, height = 110, radius = 8, fill = Wood })
            .Slot("handle", "front", ImageShape.RoundedRectangle, new { width = 70, height = 16, radius = 6, fill = WoodDark })
            .Anim(Action57.Drawer.Idle, 1)
            .Anim(Action57.Drawer.Opening, Slide, Out(0, 1))
            .Anim(Action57.Drawer.Closing, Slide, Out(1, 0))
            .Asset();
    }

    /// <summary>A button, a green lamp or a screen's light: dark at rest, "lighten" it glows, "idle_off" it goes dark again.</summary>
    private static Asset Lamp() => new Prop("lamp", typeof(Action57.Lamp))
        .Slot("cap", "body", ImageShape.Circle, new { radius = 40, fill = Snow }, Off + "ff")
        .Slot("shine", "body", ImageShape.Circle, new { x = -12, y = 12, radius = 8, fill = WithAlpha(Snow, 0x80), outlineWidth = 0 })
        .Anim(Action57.Lamp.Idle, 1, slotKeys: Keys.Colour("cap", (0, Off + "ff")))
        .Anim(Action57.Lamp.Lighten, 0.2f, slotKeys: Keys.Colour("cap", (0, Off + "ff"), (0.1f, Lit + "ff"), (0.2f, Lit + "ff")))
        .Anim(Action57.Lamp.Off, 0.2f, slotKeys: Keys.Colour("cap", (0, Lit + "ff"), (0.2f, Off + "ff")))
        .Asset();

    /// <summary>The hook by the blackboard: empty, or ("2_jz") with the magnifier hung on it.</summary>
    private static Asset Hook() => new Prop("hook", typeof(Action57.MagnifierHook))
        .Slot("nail", "body", ImageShape.Circle, new { y = 40, radius = 10, fill = Metal })
        .Slot("outline", "body", ImageShape.Circle, new { radius = 40, fill = WithAlpha(Snow, 0x30), outline = WithAlpha(Night, 0x60), outlineWidth = 3 })
        .Slot("rim", "body", ImageShape.Circle, new { radius = 40, fill = Metal }, shown: false)
        .Slot("glass", "body", ImageShape.Circle, new { radius = 30, fill = Glass }, shown: false)
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { y = -60, width = 16, height = 50, radius = 6, fill = WoodDark }, shown: false)
        .Anim(Action57.MagnifierHook.Idle, 1)
        .Anim(Action57.MagnifierHook.Placed, 0.3f, slotKeys: Keys.All(Keys.Attachment("rim", (0, "rim")), Keys.Attachment("glass", (0, "glass")),
            Keys.Attachment("handle", (0, "handle")), Keys.Attachment("outline", (0, null))))
        .Asset();

    /// <summary>The magnifier's view: the blackboard close up, a chalk cross where the lens is to go.</summary>
    private static Asset View() => new Prop("view", typeof(Action57.View))
        .Slot("disc", "body", ImageShape.Circle, new { radius = 330, fill = BoardGreen, outline = WoodDark, outlineWidth = 16 })
        .Slot("scribble1", "body", ImageShape.Rectangle, new { x = 80, y = -120, width = 260, height = 8, rotation = 8, fill = Chalk, outlineWidth = 0 })
        .Slot("scribble2", "body", ImageShape.Rectangle, new { x = 60, y = -60, width = 200, height = 8, rotation = -6, fill = Chalk, outlineWidth = 0 })
        .Slot("crossA", "body", ImageShape.Rectangle, new { x = -120, y = 210, width = 70, height = 10, rotation = 45, fill = Chalk, outlineWidth = 0 })
        .Slot("crossB", "body", ImageShape.Rectangle, new { x = -120, y = 210, width = 70, height = 10, rotation = -45, fill = Chalk, outlineWidth = 0 })
        .Anim(Action57.View.Idle, 1)
        .Anim(Action57.View.Opens, 0.3f, Keys.Scale("body", (0, 0.2f, 0.2f), (0.2f, 1.05f, 1.05f), (0.3f, 1, 1)))
        .Anim(Action57.View.Closes, 0.266f, Keys.Scale("body", (0, 1, 1), (0.266f, 0.1f, 0.1f)))
        .Asset();

    /// <summary>The blackboard on the wall: "3_doudong" it shakes, "3_doudong_xs" it settles with tile 1 dropped from behind it.</summary>
    private static Asset Board() => new Prop("board", typeof(Action57.Blackboard))
        .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 310, height = 180, radius = 8, fill = WoodDark })
        .Slot("board", "body", ImageShape.Rectangle, new { width = 280, height = 150, fill = BoardGreen, outlineWidth = 0 })
        .Slot("line1", "body", ImageShape.Rectangle, new { x = -20, y = 30, width = 180, height = 6, rotation = 4, fill = Chalk, outlineWidth = 0 })
        .Slot("line2", "body", ImageShape.Rectangle, new { x = 10, y = -10, width = 150, height = 6, rotation = -3, fill = Chalk, outlineWidth = 0 })
        .Slot("cross", "body", ImageShape.Circle, new { x = -90, y = 45, radius = 10, fill = Chalk, outlineWidth = 0 })
        .Anim(Action57.Blackboard.Idle, 1)
        .Anim(Action57.Blackboard.Shakes, 0.5f, Keys.Rotate("body", (0, 0), (0.1f, 3), (0.2f, -3), (0.3f, 2), (0.4f, -2), (0.5f, 0)))
        .Anim(Action57.Blackboard.Shows, 0.3f, Keys.Rotate("body", (0, 0), (0.3f, 0)))
        .Asset();

    /// <summary>The cube's turn and roll, the screens' moves between their places, the room's final effect and its timeline.</summary>
    public static IEnumerable<(string, JsonObject)> Clips(string folder, float gap)
    {
        yield return (Action57.CubeRot, Keys.Clip(Action57.CubeRot, CubeTurn, Keys.Curve("", "localRotation", [(0, 0), (CubeTurn, -90)], "Transform")));
        // The roll covers 140 units, from x -130 to x 10, and lasts 0.1 longer than the turn
        // above.
        yield return (Action57.CubeMoveClip, Keys.Clip(Action57.CubeMoveClip, CubeRoll, Keys.Curve("", "anchoredPosition.x", [(0, -130), (CubeRoll, 10)])));
        // Screen 2 is the middle place, at x 0. With a gap of 1000, screen 1 is at -1000 and
        // screen 3 at 1000, so the move from 1 to 2 runs from -1000 to 0.
        JsonObject Move(string name, int from, int to) =>
            Keys.Clip(name, ScreenMove, Keys.Curve("", "anchoredPosition.x", [(0, (from - 2) * gap), (ScreenMove, (to - 2) * gap)]));
        yield return (Action57.Screen1To2, Move(Action57.Screen1To2, 1, 2));
        yield return (Action57.Screen2To1, Move(Action57.Screen2To1, 2, 1));
        yield return (Action57.Screen2To3, Move(Action57.Screen2To3, 2, 3));
        yield return (Action57.Screen3To2, Move(Action57.Screen3To2, 3, 2));
        // The flash peaks at 80 percent opacity halfway, at 0.6, and is back to clear at 1.2, so
        // nothing of it is left on the screen.
        yield return ("magicFlash", Keys.Clip("magicFlash", Magic, Keys.Curve("", "color.a", [(0, 0), (Magic * 0.5f, 0.8f), (Magic, 0)], "Image")));
        yield return ("magicRing", Keys.Clip("magicRing", Magic,
            Keys.Curve("", "localScale.x", [(0, 0), (Magic, 5)], "Transform"), Keys.Curve("", "localScale.y", [(0, 0), (Magic, 5)], "Transform")));
        // The timeline starts both clips together and finds them by folder plus name. The caller
        // must therefore store magicFlash and magicRing under that same folder, and the object
        // playing this needs children called Flash and Ring.
        yield return ("magic", new JsonObject
        {
            ["name"] = "magic",
            ["tracks"] = new JsonArray(
                new JsonObject { ["clip"] = folder + "magicFlash", ["path"] = "Flash", ["start"] = 0 },
                new JsonObject { ["clip"] = folder + "magicRing", ["path"] = "Ring", ["start"] = 0 }),
        });
    }

    /// <summary>The bar's pictures: the four tiles with their letter or number drawn, and the magnifier.</summary>
    public static IEnumerable<(string, JsonObject)> Pictures(string folder, string tile)
    {
        // Shape changes the picture it is called on, so this makes a new one per call; a shared
        // base would collect the signs of all four tiles.
        VectorPicture Tile() => new VectorPicture(100, 90).Shape(ImageShape.RoundedRectangle, 4, 4, 96, 86, tile, radius: 10);
        // The points are fractions of the box, so the tip (0.5, 1) lands at (50, 74). The
        // crossbar's left end at x 38 stays inside the leg's outer edge, which is at about 37 at
        // the bar's top.
        yield return (folder + "tileA", Tile().Shape(ImageShape.Polygon, 28, 16, 72, 74, Ink + "ff", points: [0, 0, 0.5f, 1, 1, 0, 0.75f, 0, 0.5f, 0.55f, 0.25f, 0])
            .Shape(ImageShape.Rectangle, 38, 32, 62, 40, Ink + "ff", outline: false).ToJson());
        // The C is a dark ellipse with a smaller one in the tile's colour on it, leaving a ring 12
        // wide at the sides. The last rectangle, also in the tile's colour, cuts the ring open on
        // the right, so the order matters.
        yield return (folder + "tileC", Tile().Shape(ImageShape.Ellipse, 26, 14, 74, 76, Ink + "ff").Shape(ImageShape.Ellipse, 38, 26, 62, 64, tile, outline: false)
            .Shape(ImageShape.Rectangle, 56, 36, 78, 54, tile, outline: false).ToJson());
        yield return (folder + "tile1", Tile().Text("1", 0, 0, 100, 90, Ink + "ff", 60).ToJson());
        yield return (folder + "tile2", Tile().Text("2", 0, 0, 100, 90, Ink + "ff", 60).ToJson());
        // The handle is drawn first so that the rim covers its left end, where the two overlap
        // from x 58 to 62.
        yield return (folder + "magnifier", new VectorPicture(110, 80)
            .Shape(ImageShape.RoundedRectangle, 58, 14, 106, 30, WoodDark + "ff", radius: 6)
            .Shape(ImageShape.Ellipse, 4, 14, 62, 72, Metal + "ff")
            .Shape(ImageShape.Ellipse, 14, 24, 52, 62, Glass + "ff").ToJson());
    }
}
