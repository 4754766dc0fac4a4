/*
 * Builds the animated skeletons for the level's props, each as a chain that declares bones, hangs
 * coloured shapes on them as slots, adds named animations and ends in an asset that Level23.Extras
 * yields. Animation names come from the nested classes of Action23, so the script and the
 * skeletons share one set of constants. Slots are listed back to front. Parts that open have their
 * bone on the hinge edge and their shape offset by half its size, so scaling the bone folds the
 * part towards that edge: the door's bone is at -56 and its 112 wide panel at 56.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level23;

namespace LevelBuilder.Levels;

/// <summary>Level 23's prop skeletons, with the animation names its script plays.</summary>
internal static class Level23Props
{
    /// <summary>A slot's setup colour that hides it until an animation keys it in.</summary>
    private const string Hidden = "#ffffff00", Shown = "#ffffffff";
    // The props' own shades beside the palette's and the level's.
    private const string Shutter = "#4f86c6ff", Slat = "#3b6aa3ff", Cream = "#f1ead9ff", Ghost = "#f4f4f4ff", Beak = "#f08a24ff", Icing = "#f2b5c4ff",
        Blind = "#e2a64aff", BlindStripe = "#c9873aff", DoorBrown = "#8a5a3bff", SafeFeet = "#3b3f44ff", SafeGrey = "#6d747bff", SafeInside = "#2f3338ff",
        Dial = "#e0e0e0ff", CatTail = "#d9822bff", CatFur = "#f0a04bff", Rope = "#6b5b45ff", Violet = "#c86dd7ff", Leaf = "#3f7f4aff", Pollen = "#fff3c4ff",
        Terracotta = "#c0634aff", TerracottaDark = "#a14e38ff", SteelLight = "#cfd6dcff", Steel = "#8a949cff", Iron = "#555e66ff";

    /// <summary>
    /// Gives both shutters the same horizontal scale keys and holds the vertical scale at 1, so
    /// they move as mirror images. A key (0.2, 0.15) becomes (0.2, 0.15, 1) on each bone: after 0.2
    /// seconds a 57 wide shutter has shrunk to about 8.6 at its hinge.
    /// </summary>
    private static JsonObject Shutters(params (float t, float x)[] keys) => Keys.All(
        Keys.Scale("shutterL", keys.Select(k => (k.t, k.x, 1f)).ToArray()),
        Keys.Scale("shutterR", keys.Select(k => (k.t, k.x, 1f)).ToArray()));

    /// <summary>
    /// Keys each slot's colour from hidden to shown and back. The first key is at 0, so the slot
    /// fades in until "from", stays up until "to" and is gone 0.1 seconds later. With 0.15 and 1.3
    /// it is visible until 1.4. Times must rise, so "from" has to be above 0 and below "to", and
    /// "to" + 0.1 should fit within the animation's length.
    /// </summary>
    private static JsonObject ShowBetween(float from, float to, params string[] slots) =>
        Keys.All(slots.Select(s => Keys.Colour(s, (0, Hidden), (from, Shown), (to, Shown), (to + 0.1f, Hidden))).ToArray());

    /// <summary>A small window: a frame, a sill and two shutters; windows 3_2 and 3_3 hide a ghost and a bird.</summary>
    public static Asset Window()
    {
        // The ghost and bird slots come first, so the shutters added later cover them, and their
        // hidden setup colour keeps them out of sight in animations that do not key it. The
        // frame's fill is clear, so the room and any prop behind the window show through once the
        // shutters fold. The shutter bones sit at -57 and 57, the outer edges, which act as
        // hinges.
        var p = new Prop("window", typeof(Action23.Window))
            .Bones(Prop.Bone("root"), Prop.Bone("shutterL", "root", x: -57), Prop.Bone("shutterR", "root", x: 57),
                   Prop.Bone("ghost", "root", y: -5), Prop.Bone("bird", "root", y: -30))
            .Slot("ghost", "ghost", ImageShape.Ellipse, new { width = 70, height = 84, fill = Ghost }, Hidden)
            .Slot("ghostEyes", "ghost", ImageShape.Rectangle, new { y = 10, width = 36, height = 10, fill = Ink, outline = Ink, outlineWidth = 0 }, Hidden)
            .Slot("bird", "bird", ImageShape.Ellipse, new { width = 58, height = 46, fill = Yellow }, Hidden)
            .Slot("beak", "bird", ImageShape.Polygon, new { points = new[] { -28, 8, -46, 0, -28, -8 }, fill = Beak }, Hidden)
            .Slot("frame", "root", ImageShape.Rectangle, new { width = 120, height = 130, fill = Clear })
            .Slot("sill", "root", ImageShape.Rectangle, new { y = -71, width = 140, height = 12, fill = Cream });
        // The offset is half a shutter's width, pointing from the hinge to the middle of the
        // window. On the left, -57 + 28.5 = -28.5, so the shutter covers -57 to 0; the right one
        // mirrors it and covers 0 to 57. Closed, they meet at the centre.
        foreach (var (side, x) in new[] { ("L", 28.5f), ("R", -28.5f) })
        {
            // Bone and slot share this name. It must match the bones declared above and the names
            // that Shutters keys.
            string bone = "shutter" + side;
            p.Slot(bone, bone, ImageShape.Rectangle, new { x, width = 57, height = 128, fill = Shutter });
            // Three slats per shutter, hung on the shutter's bone so that they fold with it. The
            // height is part of the name to keep slot names distinct: slatL35, slatL0, slatL-35.
            foreach (var y in new[] { 35, 0, -35 })
                p.Slot($"slat{side}{y}", bone, ImageShape.Rectangle, new { x, y, width = 40, height = 6, fill = Slat, outline = Slat, outlineWidth = 0 });
        }
        // The last shutter key decides how a window is left. OpenShort and both easter eggs return
        // to 1, closed; OpenKeep, OpenHalf and OpenWide end at 0.15, open, with OpenHalf moving
        // just the right shutter. In the easter eggs the shutters start closing at 1.3, when the
        // hidden figure starts to fade; it is gone at 1.4, while they need until 1.6, so it never
        // vanishes behind a half shut window in one jump.
        return p.Anim(Action23.Window.Idle, 1)
            .Anim(Action23.Window.OpenShort, 0.8f, Shutters((0, 1), (0.2f, 0.15f), (0.55f, 0.15f), (0.8f, 1)))
            .Anim(Action23.Window.OpenKeep, 0.4f, Shutters((0, 1), (0.3f, 0.1f), (0.4f, 0.15f)))
            .Anim(Action23.Window.OpenHalf, 0.4f, Keys.Scale("shutterR", (0, 1, 1), (0.3f, 0.1f, 1), (0.4f, 0.15f, 1)))
            .Anim(Action23.Window.OpenWide, 0.5f, Shutters((0, 1), (0.25f, 0.08f), (0.4f, 0.2f), (0.5f, 0.15f)))
            .Anim(Action23.Window.EasterEgg1, 1.6f,
                Keys.All(Shutters((0, 1), (0.2f, 0.15f), (1.3f, 0.15f), (1.6f, 1)),
                         Keys.Rotate("ghost", (0.3f, 0), (0.5f, -15), (0.7f, 15), (0.9f, -15), (1.1f, 15), (1.25f, 0))),
                ShowBetween(0.15f, 1.3f, "ghost", "ghostEyes"))
            .Anim(Action23.Window.EasterEgg2, 1.6f,
                Keys.All(Shutters((0, 1), (0.2f, 0.15f), (1.3f, 0.15f), (1.6f, 1)),
                         Keys.Move("bird", (0.2f, 0, -20), (0.45f, 0, 30), (0.6f, 0, 20), (0.75f, 0, 30), (1.2f, 0, 30), (1.35f, 0, -20))),
                ShowBetween(0.15f, 1.3f, "bird", "beak"))
            .Asset();
    }

    /// <summary>A shop window with a striped blind that rolls up, a cake on show behind it.</summary>
    public static Asset BigWindow() => new Prop("bigwindow", typeof(Action23.BigWindow))
        .Bones(Prop.Bone("root"), Prop.Bone("blind", "root", y: 98))
        .Slot("stand", "root", ImageShape.Ellipse, new { y = -70, width = 80, height = 16, fill = Cream })
        .Slot("cake", "root", ImageShape.RoundedRectangle, new { y = -40, width = 70, height = 46, radius = 10, fill = Icing })
        .Slot("cherry", "root", ImageShape.Circle, new { y = -6, radius = 9, fill = Red })
        .Slot("frame", "root", ImageShape.Rectangle, new { width = 120, height = 200, fill = Clear })
        .Slot("blind", "blind", ImageShape.Rectangle, new { y = -97, width = 114, height = 194, fill = Blind })
        .Slot("stripe1", "blind", ImageShape.Rectangle, new { y = -50, width = 114, height = 18, fill = BlindStripe, outline = BlindStripe, outlineWidth = 0 })
        .Slot("stripe2", "blind", ImageShape.Rectangle, new { y = -130, width = 114, height = 18, fill = BlindStripe, outline = BlindStripe, outlineWidth = 0 })
        .Slot("sill", "root", ImageShape.Rectangle, new { y = -106, width = 136, height = 12, fill = Cream })
        .Anim(Action23.BigWindow.Idle, 1)
        .Anim(Action23.BigWindow.Open, 0.5f, Keys.Scale("blind", (0, 1, 1), (0.5f, 1, 0.1f)))
        .Asset();

    /// <summary>The neighbour's front door, hinged on its left.</summary>
    public static Asset Door() => new Prop("door", typeof(Action23.Door))
        .Bones(Prop.Bone("root"), Prop.Bone("door", "root", x: -56))
        .Slot("frame", "root", ImageShape.Rectangle, new { y = 165, width = 120, height = 330, fill = Clear })
        .Slot("panel", "door", ImageShape.RoundedRectangle, new { x = 56, y = 160, width = 112, height = 316, radius = 6, fill = DoorBrown })
        .Slot("glass", "door", ImageShape.RoundedRectangle, new { x = 56, y = 250, width = 70, height = 80, radius = 8, fill = Sky })
        .Slot("knob", "door", ImageShape.Circle, new { x = 96, y = 150, radius = 8, fill = Yellow })
        .Anim(Action23.Door.Idle, 1)
        .Anim(Action23.Door.Open, 0.4f, Keys.Scale("door", (0, 1, 1), (0.4f, 0.12f, 1)))
        .Asset();

    /// <summary>A safe with a dial and money inside; "open_s" rattles it, "open" swings its door.</summary>
    public static Asset Safe() => new Prop("safe", typeof(Action23.Safe))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("door", "body", x: -45))
        .Slot("legs", "body", ImageShape.Rectangle, new { y = -53, width = 90, height = 10, fill = SafeFeet })
        .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 100, height = 100, radius = 10, fill = SafeGrey })
        .Slot("inside", "body", ImageShape.Rectangle, new { width = 80, height = 80, fill = SafeInside })
        .Slot("cash1", "body", ImageShape.Rectangle, new { y = -20, width = 62, height = 22, fill = Cash })
        .Slot("cash2", "body", ImageShape.Rectangle, new { y = 8, width = 62, height = 22, fill = Cash })
        .Slot("door", "door", ImageShape.RoundedRectangle, new { x = 45, width = 90, height = 90, radius = 6, fill = Metal })
        .Slot("dial", "door", ImageShape.Circle, new { x = 45, radius = 18, fill = Dial })
        .Slot("mark", "door", ImageShape.Rectangle, new { x = 45, y = 11, width = 4, height = 10, fill = Ink, outline = Ink, outlineWidth = 0 })
        .Slot("handle", "door", ImageShape.Rectangle, new { x = 80, width = 8, height = 36, fill = Yellow })
        .Anim(Action23.Safe.Idle, 1)
        .Anim(Action23.Safe.Rattle, 0.5f, Keys.Rotate("body", (0, 0), (0.1f, 5), (0.2f, -5), (0.3f, 4), (0.4f, -2), (0.5f, 0)))
        .Anim(Action23.Safe.Open, 0.5f, Keys.Scale("door", (0, 1, 1), (0.5f, -0.3f, 1)))
        .Asset();

    /// <summary>A cat on the sill: its tail sways; "move" is a stretch.</summary>
    public static Asset Cat() => new Prop("cat", typeof(Action23.Cat))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -55), Prop.Bone("tail", "body", x: 28, y: 10), Prop.Bone("head", "body", x: -12, y: 70))
        .Slot("tail", "tail", ImageShape.Rectangle, new { y = 30, width = 10, height = 60, fill = CatTail })
        .Slot("body", "body", ImageShape.Ellipse, new { y = 30, width = 74, height = 66, fill = CatFur })
        .Slot("earL", "head", ImageShape.Polygon, new { points = new[] { -24, 10, -10, 22, -22, 36 }, fill = CatFur })
        .Slot("earR", "head", ImageShape.Polygon, new { points = new[] { 24, 10, 22, 36, 10, 22 }, fill = CatFur })
        .Slot("head", "head", ImageShape.Circle, new { radius = 26, fill = CatFur })
        .Slot("eyes", "head", ImageShape.Rectangle, new { y = 4, width = 30, height = 6, fill = Ink, outline = Ink, outlineWidth = 0 })
        .Anim(Action23.Cat.Idle, 2, Keys.Rotate("tail", (0, -12), (1, 12), (2, -12)))
        .Anim(Action23.Cat.Stretch, 1.2f, Keys.All(
            Keys.Scale("body", (0, 1, 1), (0.3f, 1.12f, 0.85f), (0.6f, 0.9f, 1.15f), (1.2f, 1, 1)),
            Keys.Rotate("head", (0, 0), (0.4f, 18), (0.8f, -10), (1.2f, 0)),
            Keys.Rotate("tail", (0, 0), (0.4f, -40), (1.2f, -10))))
        .Asset();

    /// <summary>The painter's hanging frame: a crossbar under the beam, two ropes, a railed plank; "jiazi_down" drops it to the street.</summary>
    public static Asset Frame() => new Prop("frame", typeof(Action23.Frame))
        .Bones(Prop.Bone("root"), Prop.Bone("frame", "root"), Prop.Bone("ropes", "frame"))
        .Slot("ropeL", "ropes", ImageShape.Rectangle, new { x = -150, y = 190, width = 6, height = 380, fill = Rope, outlineWidth = 1 })
        .Slot("ropeR", "ropes", ImageShape.Rectangle, new { x = 150, y = 190, width = 6, height = 380, fill = Rope, outlineWidth = 1 })
        .Slot("crossbar", "ropes", ImageShape.RoundedRectangle, new { y = 380, width = 330, height = 14, radius = 6, fill = WoodDark })
        .Slot("postL", "frame", ImageShape.Rectangle, new { x = -165, y = 55, width = 10, height = 110, fill = Metal })
        .Slot("postR", "frame", ImageShape.Rectangle, new { x = 165, y = 55, width = 10, height = 110, fill = Metal })
        .Slot("rail", "frame", ImageShape.Rectangle, new { y = 108, width = 340, height = 10, fill = Metal })
        .Slot("tray", "frame", ImageShape.Rectangle, new { x = -40, y = 8, width = 60, height = 14, fill = Metal })
        .Slot("handle", "frame", ImageShape.Rectangle, new { x = -112, y = 40, width = 5, height = 74, rotation = -20, fill = WoodDark })
        .Slot("roller", "frame", ImageShape.RoundedRectangle, new { x = -98, y = 80, width = 44, height = 18, radius = 8, fill = FreshPaint })
        .Slot("plank", "frame", ImageShape.RoundedRectangle, new { y = -15, width = 340, height = 30, radius = 6, fill = Wood })
        .Anim(Action23.Frame.Idle, 1)
        .Anim(Action23.Frame.Down, 0.6f, Keys.All(
            Keys.Move("frame", (0, 0, 0), (0.15f, 0, -40), (0.3f, 0, -180), (0.45f, 0, -440), (0.6f, 0, -790)),
            Keys.Rotate("frame", (0.45f, 0), (0.6f, -3)),
            Keys.Scale("ropes", (0, 1, 1), (0.45f, 1, 1), (0.6f, 1, 0.15f))))
        .Asset();

    /// <summary>A pot of three flowers: buds at rest, "open" blooms them, "idle" sways them.</summary>
    public static Asset FlowerPot()
    {
        // The stems start at 55 to 60, about the height of the pot's rim. Each stem bone is the
        // foot of its flower, so scaling grows the flower out of the pot and rotating sways it
        // about that point.
        var p = new Prop("flowerpot", typeof(Action23.FlowerPot)).Bones(Prop.Bone("root"),
            Prop.Bone("stem1", "root", x: -28, y: 55), Prop.Bone("stem2", "root", y: 60), Prop.Bone("stem3", "root", x: 28, y: 55));
        // One colour for each stem, read by index in the loop below; a fourth flower needs an
        // entry here, a bone above and a name in stems.
        string[] colours = [Red, Yellow, Violet];
        // Index 0 gives stalk1, flower1 and heart1 on stem1. Each stalk is added before its flower
        // and the flower before its heart, so the heart ends up on top. The flower's centre at 42
        // lies just above the stalk's end at 36, which hides the join.
        for (int i = 0; i < 3; i++)
            p.Slot($"stalk{i + 1}", $"stem{i + 1}", ImageShape.Rectangle, new { y = 18, width = 6, height = 36, fill = Green, outline = Leaf, outlineWidth = 1 })
             .Slot($"flower{i + 1}", $"stem{i + 1}", ImageShape.Circle, new { y = 42, radius = 17, fill = colours[i] })
             .Slot($"heart{i + 1}", $"stem{i + 1}", ImageShape.Circle, new { y = 42, radius = 6, fill = Pollen, outlineWidth = 0, outline = Pollen });
        // These names must match the bones declared above, as the three animations key the bones
        // through them.
        var stems = new[] { "stem1", "stem2", "stem3" };
        // The pot and rim are added after the flowers, so they cover the feet of the stalks. Bud
        // is a single key at 0.4, a still pose: a flower of radius 17 shows as 6.8. Open starts
        // from that same 0.4, so there is no jump, overshoots to 1.15 and settles at 1. Idle keys
        // rotation alone, so the flowers have their full setup size in it; it begins and ends at 0
        // to loop smoothly, and the middle stem leans against the other two.
        return p.Slot("pot", "root", ImageShape.Polygon, new { points = new[] { -40, 0, 40, 0, 52, 56, -52, 56 }, fill = Terracotta })
            .Slot("rim", "root", ImageShape.RoundedRectangle, new { y = 60, width = 118, height = 14, radius = 5, fill = TerracottaDark })
            .Anim(Action23.FlowerPot.Bud, 1, Keys.All(stems.Select(s => Keys.Scale(s, (0, 0.4f, 0.4f))).ToArray()))
            .Anim(Action23.FlowerPot.Open, 0.5f, Keys.All(stems.Select(s => Keys.Scale(s, (0, 0.4f, 0.4f), (0.35f, 1.15f, 1.15f), (0.5f, 1, 1))).ToArray()))
            .Anim(Action23.FlowerPot.Idle, 1, Keys.All(stems.Select((s, i) => Keys.Rotate(s, (0, 0), (0.25f, i == 1 ? -6 : 6), (0.75f, i == 1 ? 6 : -6), (1, 0))).ToArray()))
            .Asset();
    }

    /// <summary>
    /// Hangs its slots on "body" without declaring bones, as the saw and crowbar do, so that bone
    /// has to come from Prop itself. The hole is no real opening but a disc in the room's colour,
    /// which blends in while the key lies in front of a room; change that colour and the hole
    /// follows, as both use the same constant. The drawing runs from -46 to 46, 92 wide, and fits
    /// the 100 wide node that shows it. Idle has no keys, so the key stays still.
    /// </summary>
    public static Asset Key() => new Prop("key", typeof(Action23.Key))
        .Slot("ring", "body", ImageShape.Circle, new { x = -28, radius = 18, fill = Yellow })
        .Slot("hole", "body", ImageShape.Circle, new { x = -28, radius = 7, fill = Room })
        .Slot("shaft", "body", ImageShape.Rectangle, new { x = 14, width = 64, height = 10, fill = Yellow })
        .Slot("tooth1", "body", ImageShape.Rectangle, new { x = 36, y = -11, width = 8, height = 14, fill = Yellow })
        .Slot("tooth2", "body", ImageShape.Rectangle, new { x = 22, y = -9, width = 8, height = 10, fill = Yellow })
        .Anim(Action23.Key.Idle, 1)
        .Asset();

    /// <summary>A hand saw; "motion_f" saws back and forth.</summary>
    public static Asset Saw() => new Prop("saw", typeof(Action23.Saw))
        .Slot("blade", "body", ImageShape.Polygon, new { points = new[] { -40, -20, 75, -10, 75, 12, -40, 20 }, fill = SteelLight })
        .Slot("teeth", "body", ImageShape.Rectangle, new { x = 18, y = -18, width = 112, height = 6, fill = Steel })
        .Slot("grip", "body", ImageShape.RoundedRectangle, new { x = -62, width = 44, height = 40, radius = 12, fill = Red })
        .Anim(Action23.Saw.Idle, 1)
        .Anim(Action23.Saw.Cut, 1.5f, Keys.Move("body", Enumerable.Range(0, 13).Select(i => (i * 0.125f, i % 2 == 1 ? 34f : 0f, 0f)).ToArray()))
        .Asset();

    /// <summary>A crowbar standing on its claw, its hooked end up.</summary>
    public static Asset Crowbar() => new Prop("crowbar", typeof(Action23.Crowbar))
        .Slot("bar", "body", ImageShape.Rectangle, new { y = -6, width = 12, height = 136, fill = Iron })
        .Slot("hook", "body", ImageShape.Rectangle, new { x = 13, y = 66, width = 36, height = 12, rotation = 35, fill = Iron })
        .Slot("claw", "body", ImageShape.Rectangle, new { x = -10, y = -72, width = 28, height = 10, rotation = -25, fill = Iron })
        .Slot("grip", "body", ImageShape.Rectangle, new { y = -30, width = 18, height = 44, fill = Red })
        .Anim(Action23.Crowbar.Idle, 1)
        .Asset();
}
